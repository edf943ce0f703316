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
    /// <summary>The kind of input that moved the pointer last in this runtime, as the key play saw it.</summary>
    public static InputKind LastInputKind(Runtime runtime) => runtime.KeyPlay.LastInput;

    /// <summary>Whether hold-free dragging is on for the input in use now.</summary>
    public static bool HoldFree(Runtime runtime) => GameSettings.HoldFree(runtime.Prefs, LastInputKind(runtime));
}
