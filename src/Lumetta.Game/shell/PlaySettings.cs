using System.Runtime.CompilerServices;
using Lumetta.Engine;
using Lumetta.Engine.Storage;

namespace Lumetta.Game.shell;

/// <summary>
/// The two settings that change how things are carried and rubbed, read from the preferences each time
/// they are asked, so a change takes effect at the next press. Hold-free dragging is chosen per kind of
/// input: on for the keyboard and the gamepad unless switched off, off for the mouse unless switched on.
/// </summary>
public static class PlaySettings
{
    public const string HoldFreeMouseKey = "settingsHoldFreeMouse", HoldFreeKeysKey = "settingsHoldFreeKeys", HoldFreePadKey = "settingsHoldFreePad";
    public const string EasyRubbingKey = "settingsEasyRubbing";

    static readonly ConditionalWeakTable<Runtime, StrongBox<InputKind>> LastKinds = new();

    /// <summary>The kind of input that moved the pointer last in this runtime; the mouse until the input layer says otherwise.</summary>
    public static InputKind LastInputKind(Runtime runtime) => LastKinds.TryGetValue(runtime, out var box) ? box.Value : InputKind.Mouse;

    /// <summary>The input layer tells which kind of input moved the pointer last.</summary>
    public static void SetLastInputKind(Runtime runtime, InputKind kind) => LastKinds.GetOrCreateValue(runtime).Value = kind;

    public static string HoldFreeKey(InputKind kind) => kind switch
    {
        InputKind.Mouse => HoldFreeMouseKey,
        InputKind.Keys => HoldFreeKeysKey,
        _ => HoldFreePadKey,
    };

    /// <summary>Whether a tap picks a thing up and the next tap lets it go, for this kind of input.</summary>
    public static bool HoldFree(Preferences prefs, InputKind kind)
    {
        var key = HoldFreeKey(kind);
        return prefs.HasKey(key) ? prefs.GetInt(key) == 1 : kind != InputKind.Mouse;
    }

    /// <summary>Whether hold-free dragging is on for the input in use now.</summary>
    public static bool HoldFree(Runtime runtime) => HoldFree(runtime.Prefs, LastInputKind(runtime));

    public static void SetHoldFree(Preferences prefs, InputKind kind, bool on) => prefs.SetInt(HoldFreeKey(kind), on ? 1 : 0);

    /// <summary>Whether a tool held still over its target counts as rubbing.</summary>
    public static bool EasyRubbing(Preferences prefs) => prefs.GetInt(EasyRubbingKey) == 1;

    public static void SetEasyRubbing(Preferences prefs, bool on) => prefs.SetInt(EasyRubbingKey, on ? 1 : 0);
}
