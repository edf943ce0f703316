namespace Lumetta.Engine.Effects;

/// <summary>Simulates particle effects once per frame (also headless, so is-playing holds there too).</summary>
public sealed class ParticleWorld
{
    readonly Runtime _runtime;
    readonly List<ParticleEffect> _effects = new();

    internal ParticleWorld(Runtime runtime) => _runtime = runtime;

    internal void Add(ParticleEffect effect) => _effects.Add(effect);

    internal void Remove(ParticleEffect effect) => _effects.Remove(effect);

    /// <summary>Ages, moves and emits every effect by this frame's game time (after tweens).</summary>
    internal void Step()
    {
        var dt = _runtime.Time.DeltaTime;
        // Nothing a simulation step calls adds or removes effects, so indexing is safe.
        for (var i = 0; i < _effects.Count; i++) _effects[i].Simulate(dt);
    }
}
