namespace Lumetta.Engine.Tweening;

/// <summary>Every running tween, advanced in game time once per frame.</summary>
public sealed class TweenSystem
{
    readonly Runtime _runtime;

    internal TweenSystem(Runtime runtime) => _runtime = runtime;

    internal void Step() { _ = _runtime; }

    internal void OnObjectDestroyed(GameObject gameObject) { _ = gameObject; }
}
