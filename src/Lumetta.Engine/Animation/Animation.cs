namespace Lumetta.Engine.Animation;

/// <summary>
/// Plays named clips on its object and the object's descendants, one at a time. With
/// <see cref="PlayAutomatically"/> the default <see cref="Clip"/> starts when the object first runs and
/// each time it becomes active again with no clip playing. The playhead moves only while the object is active and the
/// component enabled; poses are applied by the animation step of the frame, after tweens.
/// </summary>
public sealed class Animation : Component, IAnimated
{
    ClipPlayer _player = new();
    AnimationClip? _clip;
    bool _autoPending;

    /// <summary>The clips this animation can play by name.</summary>
    public List<AnimationClip> Clips { get; } = new();

    /// <summary>The clip <see cref="Play()"/> plays: the one set here, else the first of <see cref="Clips"/>. Setting one adds it to the clips.</summary>
    public AnimationClip? Clip
    {
        get => _clip ?? (Clips.Count > 0 ? Clips[0] : null);
        set
        {
            _clip = value;
            if (value is not null && !Clips.Contains(value)) Clips.Add(value);
        }
    }

    /// <summary>Play the default clip when the object first runs and whenever it becomes active again.</summary>
    public bool PlayAutomatically { get; set; } = true;

    /// <summary>A disabled animation holds its playhead and pose.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>True while a clip plays (a once-only clip stops at its end; the others play until stopped).</summary>
    public bool IsPlaying => _player.IsPlaying;

    /// <summary>The clip playing now, or the last one played.</summary>
    public AnimationClip? CurrentClip => _player.Clip;

    /// <summary>True while the clip of that name plays.</summary>
    public bool IsPlayingClip(string name) => _player.IsPlaying && _player.Clip?.Name == name;

    /// <summary>The clip of that name, or null.</summary>
    public AnimationClip? GetClip(string name)
    {
        foreach (var clip in Clips)
            if (clip.Name == name) return clip;
        return null;
    }

    /// <summary>Adds a clip, replacing one of the same name.</summary>
    public void AddClip(AnimationClip clip)
    {
        for (var i = 0; i < Clips.Count; i++)
        {
            if (Clips[i].Name != clip.Name) continue;
            if (ReferenceEquals(_clip, Clips[i])) _clip = clip;
            Clips[i] = clip;
            return;
        }
        Clips.Add(clip);
    }

    /// <summary>Plays the default clip from its start; false (with a log line) when there is none.</summary>
    public bool Play()
    {
        var clip = Clip;
        if (clip is null)
        {
            Runtime.Log.Error($"Animation on '{Name}' has no clip to play.");
            return false;
        }
        return Play(clip);
    }

    /// <summary>Plays the clip of that name from its start; false (with a log line) when there is no such clip.</summary>
    public bool Play(string name)
    {
        var clip = GetClip(name);
        if (clip is null)
        {
            Runtime.Log.Error($"Animation on '{Name}' has no clip named '{name}'.");
            return false;
        }
        return Play(clip);
    }

    /// <summary>Plays <paramref name="clip"/> from its start.</summary>
    public bool Play(AnimationClip clip)
    {
        _autoPending = false;
        _player.Start(clip, GameObject);
        return true;
    }

    /// <summary>Stops the clip; the pose stays where it is.</summary>
    public void Stop()
    {
        _autoPending = false;
        _player.Stop();
    }

    void IAnimated.Advance(float dt)
    {
        if (!Enabled || IsDestroyed || !GameObject.ActiveInHierarchy) return;
        if (_autoPending)
        {
            _autoPending = false;
            if (PlayAutomatically && Clip is { } clip) _player.Start(clip, GameObject);
        }
        _player.Advance(dt, GameObject);
    }

    /// <inheritdoc />
    protected internal override void OnAttached()
    {
        _autoPending = true;
        Runtime.Animations.Add(this);
    }

    /// <inheritdoc />
    protected internal override void OnDetached() => Runtime.Animations.Remove(this);

    /// <inheritdoc />
    protected internal override void OnActivation(bool active)
    {
        // A clip played while the object was hidden (or one still looping) goes on rather than being replaced.
        if (active && !_player.IsPlaying) _autoPending = true;
    }

    /// <summary>A copy plays on its own tree, from scratch.</summary>
    protected internal override void OnCopied(Component source)
    {
        _player = new ClipPlayer();
        _autoPending = true;
    }
}
