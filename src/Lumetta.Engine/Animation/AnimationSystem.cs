namespace Lumetta.Engine.Animation;

/// <summary>Advances animations and animators once per frame, in game time, after tweens.</summary>
public sealed class AnimationSystem
{
    readonly Runtime _runtime;
    readonly List<IAnimated?> _players = new();
    bool _hasGaps;

    internal AnimationSystem(Runtime runtime) => _runtime = runtime;

    internal void Add(IAnimated player) => _players.Add(player);

    /// <summary>Leaves a gap, so a player removed by an animation event mid-step does not shift the others.</summary>
    internal void Remove(IAnimated player)
    {
        var index = _players.IndexOf(player);
        if (index < 0) return;
        _players[index] = null;
        _hasGaps = true;
    }

    internal void Step()
    {
        var dt = _runtime.Time.DeltaTime;
        // Players added by an event during this step begin next frame.
        var count = _players.Count;
        for (var i = 0; i < count; i++) _players[i]?.Advance(dt);
        if (!_hasGaps) return;
        _players.RemoveAll(static p => p is null);
        _hasGaps = false;
    }
}
