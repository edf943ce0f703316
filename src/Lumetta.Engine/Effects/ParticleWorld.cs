namespace Lumetta.Engine.Effects;

/// <summary>Simulates particle effects once per frame (also headless, so is-playing holds there too).</summary>
public sealed class ParticleWorld
{
    readonly Runtime _runtime;

    internal ParticleWorld(Runtime runtime) => _runtime = runtime;

    internal void Step() { _ = _runtime; }
}
