using System.Collections;
using System.Runtime.CompilerServices;
using Lumetta.Engine.Input;
using Lumetta.Engine.Physics;
using Lumetta.Engine.Scenes;
using Lumetta.Engine.Sequences;
using Lumetta.Engine.Storage;

namespace Lumetta.Engine;

/// <summary>
/// A component of the game's own. The runtime calls it in this order:
/// <list type="number">
/// <item><see cref="OnCreate"/>: once, when the object is created active or first becomes active.
///   All creation steps of a newly loaded scene run before any of its start steps.</item>
/// <item><see cref="OnEnable"/>: each time it becomes enabled and active in the hierarchy.</item>
/// <item><see cref="Start"/>: once, before its first frame step.</item>
/// <item>Each frame: <see cref="FixedUpdate"/> (zero or more times, one per 0.02 s of game time, each
///   followed by trigger callbacks), pointer callbacks, <see cref="Update"/>, resumed sequences,
///   tweens, <see cref="LateUpdate"/>, drawing, end-of-frame waits, then scene loads and destroys.</item>
/// <item><see cref="OnDisable"/>: when it stops being enabled and active (also before destruction).</item>
/// <item><see cref="OnDestroy"/>: once, when destroyed, if it was ever created.</item>
/// </list>
/// A destroyed behaviour no longer reacts to enabling.
/// </summary>
public abstract class Behaviour : Component
{
    bool _enabled = true;

    internal bool Created;
    internal bool Started;
    internal bool StartQueued;
    internal bool LiveEnabled;
    internal BehaviourHooks Hooks;

    /// <summary>Whether the behaviour wants to run; it runs only while its object is also active.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (!IsDestroyed && Attached) Runtime.OnBehaviourEnabledChanged(this);
        }
    }

    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && Attached && GameObject.ActiveInHierarchy;

    protected GameTime Time => Runtime.Time;
    protected Pointer Pointer => Runtime.Pointer;
    protected Preferences Prefs => Runtime.Prefs;
    protected SceneLoader Scenes => Runtime.Scenes;
    protected Log Log => Runtime.Log;
    protected GameRandom Random => Runtime.Random;

    protected internal virtual void OnCreate() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>Another collider started overlapping one of this object's colliders.</summary>
    protected internal virtual void OnTriggerEnter(Collider2D other) { }
    /// <summary>Once per physics step while another collider overlaps one of this object's colliders.</summary>
    protected internal virtual void OnTriggerStay(Collider2D other) { }
    /// <summary>An overlap ended (moved apart, collider disabled, object deactivated or destroyed).</summary>
    protected internal virtual void OnTriggerExit(Collider2D other) { }

    /// <summary>The pointer was pressed on this object's collider (it was the topmost one).</summary>
    protected internal virtual void OnPointerDown() { }
    /// <summary>Every frame while the pointer stays held after a press on this object's collider.</summary>
    protected internal virtual void OnPointerDrag() { }
    /// <summary>The pointer was released after a press on this object's collider, wherever it is now.</summary>
    protected internal virtual void OnPointerUp() { }

    /// <summary>
    /// Starts a sequence; it runs up to its first wait before this call returns. It is named after the
    /// method called in the argument (<c>StartSequence(showInterAd())</c> is stopped by "showInterAd").
    /// </summary>
    public Sequence StartSequence(IEnumerator routine, [CallerArgumentExpression(nameof(routine))] string? started = null) =>
        Runtime.Sequences.Start(this, routine, SequenceNames.Of(routine, started));

    /// <summary>Starts the sequence method of that name on this behaviour (optionally with one argument).</summary>
    public Sequence StartSequence(string methodName, object? argument = null) =>
        Runtime.Sequences.Start(this, SequenceNames.Create(this, methodName, argument), methodName);

    /// <summary>Stops every running sequence of that name on this behaviour.</summary>
    public void StopSequence(string methodName) => Runtime.Sequences.Stop(this, methodName);

    public void StopSequence(Sequence sequence) => sequence.Stop();

    public void StopAllSequences() => Runtime.Sequences.StopAll(this);

    public bool IsSequenceRunning(string methodName) => Runtime.Sequences.IsRunning(this, methodName);

    /// <summary>Calls the named method (no arguments) after <paramref name="delay"/> seconds of game time.</summary>
    public void Invoke(string methodName, float delay) => Runtime.Invokes.Schedule(this, methodName, delay);

    public void CancelInvoke(string methodName) => Runtime.Invokes.Cancel(this, methodName);

    public void CancelInvoke() => Runtime.Invokes.Cancel(this, null);

    public bool IsInvoking(string methodName) => Runtime.Invokes.IsPending(this, methodName);

    internal void CallCreate() { Created = true; OnCreate(); }

    internal void ResetLifecycle()
    {
        Created = Started = StartQueued = LiveEnabled = false;
    }
}
