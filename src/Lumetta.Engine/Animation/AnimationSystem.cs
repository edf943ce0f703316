namespace Lumetta.Engine.Animation;

/// <summary>Advances animations and animators once per frame.</summary>
public sealed class AnimationSystem
{
    readonly Runtime _runtime;

    internal AnimationSystem(Runtime runtime) => _runtime = runtime;

    internal void Step() { _ = _runtime; }
}
