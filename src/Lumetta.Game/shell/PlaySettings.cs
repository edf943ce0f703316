using System.Runtime.CompilerServices;
using Lumetta.Engine;

namespace Lumetta.Game.shell;

/// <summary>
/// Which kind of input moves the pointer now, per runtime, and so whether things are carried hold-free
/// (the settings are <see cref="GameSettings.HoldFree"/> and <see cref="GameSettings.EasyRubbing"/>,
/// read each time they are asked, so a change takes effect at the next press).
/// </summary>
public static class PlaySettings
{
    static readonly ConditionalWeakTable<Runtime, StrongBox<InputKind>> LastKinds = new();

    /// <summary>The kind of input that moved the pointer last in this runtime; the mouse until the input layer says otherwise.</summary>
    public static InputKind LastInputKind(Runtime runtime) => LastKinds.TryGetValue(runtime, out var box) ? box.Value : InputKind.Mouse;

    /// <summary>The input layer tells which kind of input moved the pointer last.</summary>
    public static void SetLastInputKind(Runtime runtime, InputKind kind) => LastKinds.GetOrCreateValue(runtime).Value = kind;

    /// <summary>Whether hold-free dragging is on for the input in use now.</summary>
    public static bool HoldFree(Runtime runtime) => GameSettings.HoldFree(runtime.Prefs, LastInputKind(runtime));
}
