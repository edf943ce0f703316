namespace Lumetta.Engine.Animation;

/// <summary>
/// A state machine of named clips on an object and its descendants. It enters its default state when
/// it first runs and each time its object becomes active again (unless a state was played while it was
/// hidden); <see cref="Play"/> jumps to a state
/// and starts it from its beginning. A state whose once-only clip ends moves on to its next state, if
/// it names one, or holds its last pose. Advances in game time times <see cref="Speed"/> times the
/// state's speed, only while enabled and active.
/// </summary>
public sealed class Animator : Component, IAnimated
{
    ClipPlayer _player = new();
    AnimatorState? _state;
    bool _defaultPending;
    bool _playedWhileHidden;
    float _speed = 1f;

    /// <summary>The states, found by name.</summary>
    public List<AnimatorState> States { get; } = new();

    /// <summary>The state entered first; null means the first of <see cref="States"/>.</summary>
    public string? DefaultState { get; set; }

    /// <summary>Playback speed of every state, 0 or more: 2 plays each clip in half the time.</summary>
    public float Speed
    {
        get => _speed;
        set => _speed = float.IsFinite(value) ? Math.Max(0f, value) : 0f;
    }

    /// <summary>A disabled animator holds its playhead and pose.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>The name of the state the animator is in, or null before it entered one.</summary>
    public string? CurrentState => _state?.Name;

    /// <summary>True while the current state's clip still moves (false once a once-only clip with no next state ended).</summary>
    public bool IsPlaying => _player.IsPlaying;

    /// <summary>Clip seconds into the current state.</summary>
    public float StateTime => _player.Time;

    /// <summary>True when the animator is in the state of that name.</summary>
    public bool IsInState(string name) => _state?.Name == name;

    /// <summary>Adds a state, replacing one of the same name; returns the animator for chaining.</summary>
    public Animator AddState(string name, AnimationClip clip, float speed = 1f, string? next = null)
    {
        var state = new AnimatorState(name, clip, speed, next);
        var index = States.FindIndex(s => s.Name == name);
        if (index >= 0) States[index] = state;
        else States.Add(state);
        return this;
    }

    /// <summary>The state of that name, or null.</summary>
    public AnimatorState? GetState(string name)
    {
        foreach (var state in States)
            if (state.Name == name) return state;
        return null;
    }

    /// <summary>Enters the state of that name and starts it from its beginning, even when already in it; false (with a log line) for an unknown state.</summary>
    public bool Play(string stateName)
    {
        var state = GetState(stateName);
        if (state is null)
        {
            Runtime.Log.Error($"Animator on '{Name}' has no state named '{stateName}'.");
            return false;
        }
        Enter(state);
        _playedWhileHidden = !GameObject.ActiveInHierarchy;
        return true;
    }

    void Enter(AnimatorState state)
    {
        _defaultPending = false;
        _state = state;
        _player.Start(state.Clip, GameObject);
    }

    void IAnimated.Advance(float dt)
    {
        if (!Enabled || IsDestroyed || !GameObject.ActiveInHierarchy) return;
        if (_defaultPending)
        {
            _defaultPending = false;
            var first = DefaultState is { } name ? GetState(name) : States.Count > 0 ? States[0] : null;
            if (first is not null) Enter(first);
        }
        var state = _state;
        if (state is null || !_player.Advance(dt * _speed * Math.Max(0f, state.Speed), GameObject)) return;
        if (state.Next is { } next && ReferenceEquals(_state, state)) Play(next);
    }

    /// <inheritdoc />
    protected internal override void OnAttached()
    {
        _defaultPending = true;
        Runtime.Animations.Add(this);
    }

    /// <inheritdoc />
    protected internal override void OnDetached() => Runtime.Animations.Remove(this);

    /// <inheritdoc />
    protected internal override void OnActivation(bool active)
    {
        // A state played while the object was hidden is kept; otherwise showing it again starts over from the default state.
        if (active && !_playedWhileHidden) _defaultPending = true;
        _playedWhileHidden = false;
    }

    /// <summary>A copy runs on its own tree, from its default state.</summary>
    protected internal override void OnCopied(Component source)
    {
        _player = new ClipPlayer();
        _state = null;
        _defaultPending = true;
    }
}
