using System.Runtime.CompilerServices;
using Lumetta.Engine;
using Lumetta.Engine.Input;

namespace Lumetta.Game.shell;

/// <summary>
/// Whether things are carried hold-free by the kind of input that moves the pointer now (the settings are
/// <see cref="GameSettings.HoldFree"/> and <see cref="GameSettings.EasyRubbing"/>, read each time they are
/// asked, so a change takes effect at the next press).
/// </summary>
public static class PlaySettings
{
    // Choices made for one run only (a built-in player's way of holding keys), never stored, so the
    // player's own settings in the data folder stay as they were.
    static readonly ConditionalWeakTable<Runtime, Dictionary<InputKind, bool>> RunOnly = new();

    /// <summary>The kind of input that moved the pointer last in this runtime, as the key play saw it.</summary>
    public static InputKind LastInputKind(Runtime runtime) => runtime.KeyPlay.LastInput;

    /// <summary>Whether hold-free dragging is on for the input in use now.</summary>
    public static bool HoldFree(Runtime runtime)
    {
        var kind = LastInputKind(runtime);
        return RunOnly.TryGetValue(runtime, out var held) && held.TryGetValue(kind, out var on) ? on : GameSettings.HoldFree(runtime.Prefs, kind);
    }

    /// <summary>Sets hold-free dragging for one kind of input for the rest of this run, without storing it.</summary>
    public static void HoldFreeForThisRun(Runtime runtime, InputKind kind, bool on) => RunOnly.GetOrCreateValue(runtime)[kind] = on;
}
