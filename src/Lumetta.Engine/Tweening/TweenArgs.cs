using System.Numerics;

namespace Lumetta.Engine.Tweening;

/// <summary>
/// Everything a tween request says. Create it with <c>new TweenArgs { ... }</c>: a request that names
/// no value runs 1 s, without delay, on the ease-out-expo curve, once, in world space. Each kind reads
/// only its own target field (<see cref="Position"/>, <see cref="Amount"/>, <see cref="Scale"/>,
/// <see cref="Rotation"/>, <see cref="Alpha"/>, or <see cref="From"/> and <see cref="To"/>).
/// Two requests are "the same" for the conflict rule when every property is equal. A struct, so that
/// code which asks for the same tween every frame allocates nothing.
/// </summary>
public readonly record struct TweenArgs
{
    /// <summary>A request with the defaults.</summary>
    public TweenArgs() { }

    /// <summary>Where a move-to goes, or where a move-from starts.</summary>
    public Vector3 Position { get; init; }

    /// <summary>How far a move-by or move-add goes; how hard a punch or shake swings (degrees for rotation).</summary>
    public Vector3 Amount { get; init; }

    /// <summary>The local scale a scale-to ends at.</summary>
    public Vector3 Scale { get; init; }

    /// <summary>The Euler angles in degrees a rotate-to ends at.</summary>
    public Vector3 Rotation { get; init; }

    /// <summary>The alpha a fade ends at, 0 to 1.</summary>
    public float Alpha { get; init; }

    /// <summary>Where a number tween starts.</summary>
    public float From { get; init; }

    /// <summary>Where a number tween ends.</summary>
    public float To { get; init; }

    /// <summary>Seconds of game time one pass takes.</summary>
    public float Time { get; init; } = 1f;

    /// <summary>Seconds of game time before the tween begins (and reads its starting values).</summary>
    public float Delay { get; init; }

    /// <summary>The curve of each pass; punches and shakes keep their own swing whatever it says.</summary>
    public Ease Ease { get; init; } = Ease.OutExpo;

    /// <summary>What happens at the end of a pass.</summary>
    public LoopMode Loop { get; init; }

    /// <summary>Move, rotate, punch and shake the local values instead of the world ones.</summary>
    public bool IsLocal { get; init; }

    /// <summary>Method called by name when the tween begins, after its delay.</summary>
    public string? OnStart { get; init; }

    /// <summary>The object whose behaviours get <see cref="OnStart"/>; the tweened object when not set.</summary>
    public GameObject? OnStartTarget { get; init; }

    /// <summary>The argument passed with <see cref="OnStart"/>.</summary>
    public object? OnStartParams { get; init; }

    /// <summary>
    /// Method called by name every frame the tween moves. A number tween passes its current value as a
    /// float; other kinds pass <see cref="OnUpdateParams"/>.
    /// </summary>
    public string? OnUpdate { get; init; }

    /// <summary>The object whose behaviours get <see cref="OnUpdate"/>; the tweened object when not set.</summary>
    public GameObject? OnUpdateTarget { get; init; }

    /// <summary>The argument passed with <see cref="OnUpdate"/> by tweens other than number tweens.</summary>
    public object? OnUpdateParams { get; init; }

    /// <summary>Method called by name at the end of every pass (once for a tween that does not loop).</summary>
    public string? OnComplete { get; init; }

    /// <summary>The object whose behaviours get <see cref="OnComplete"/>; the tweened object when not set.</summary>
    public GameObject? OnCompleteTarget { get; init; }

    /// <summary>The argument passed with <see cref="OnComplete"/>.</summary>
    public object? OnCompleteParams { get; init; }

    /// <summary>Called when the tween begins, after <see cref="OnStart"/>.</summary>
    public Action? Started { get; init; }

    /// <summary>
    /// Called every frame the tween moves, after <see cref="OnUpdate"/>: with the current value for a
    /// number tween; for other kinds with how far along its path the tween is (0 at its starting values,
    /// 1 at its end, running back down on the return of a ping-pong).
    /// </summary>
    public Action<float>? Updated { get; init; }

    /// <summary>Called at the end of every pass, after <see cref="OnComplete"/>.</summary>
    public Action? Completed { get; init; }
}
