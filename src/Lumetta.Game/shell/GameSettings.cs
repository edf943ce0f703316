using Lumetta.Engine;
using Lumetta.Engine.Input;
using Lumetta.Engine.Storage;

namespace Lumetta.Game.shell;

/// <summary>
/// The player's settings, read from and written to the preferences store. Every change reaches the
/// running game at once; <see cref="Start"/> hands the stored values to the runtime at start-up.
/// The music itself follows "bgsound" through the exit panel, every frame.
/// </summary>
public static class GameSettings
{
    /// <summary>The sound-effect volume moves in steps of this many percent.</summary>
    public const int VolumeStep = 10;

    public static bool MusicOn(Preferences prefs) => prefs.GetInt(PrefKeys.BgSound) != 1;

    public static void SetMusic(Preferences prefs, bool on) => prefs.SetInt(PrefKeys.BgSound, on ? 0 : 1);

    /// <summary>Sound-effect loudness in percent, 0 to 100.</summary>
    public static int EffectsVolume(Preferences prefs) =>
        prefs.HasKey(SettingsKeys.EffectsVolume) ? Math.Clamp(prefs.GetInt(SettingsKeys.EffectsVolume), 0, 100) : 100;

    public static void SetEffectsVolume(Runtime runtime, int percent)
    {
        runtime.Prefs.SetInt(SettingsKeys.EffectsVolume, Math.Clamp(percent, 0, 100));
        Apply(runtime);
    }

    /// <summary>Whether the desktop's stand-in for vibration, a short shake of the view, plays.</summary>
    public static bool ScreenShake(Preferences prefs) => !prefs.HasKey(SettingsKeys.ScreenShake) || prefs.GetInt(SettingsKeys.ScreenShake) != 0;

    public static void SetScreenShake(Runtime runtime, bool on)
    {
        runtime.Prefs.SetInt(SettingsKeys.ScreenShake, on ? 1 : 0);
        Apply(runtime);
    }

    /// <summary>Whether ambient pulsing, wobbling and shaking stay still (the ambient behaviours ask every frame).</summary>
    public static bool ReducedMotion(Preferences prefs) => prefs.GetInt(SettingsKeys.ReducedMotion) == 1;

    public static void SetReducedMotion(Preferences prefs, bool on) => prefs.SetInt(SettingsKeys.ReducedMotion, on ? 1 : 0);

    /// <summary>Whether colour swatches (style colours, makeup shades, dresses) show their palette names. The trays ask this.</summary>
    public static bool ColourNames(Preferences prefs) => prefs.GetInt(SettingsKeys.ColourNames) == 1;

    public static void SetColourNames(Preferences prefs, bool on) => prefs.SetInt(SettingsKeys.ColourNames, on ? 1 : 0);

    /// <summary>Whether a voiced prompt shows its line of text in the caption strip.</summary>
    public static bool Captions(Preferences prefs) => !prefs.HasKey(SettingsKeys.Captions) || prefs.GetInt(SettingsKeys.Captions) != 0;

    public static void SetCaptions(Preferences prefs, bool on) => prefs.SetInt(SettingsKeys.Captions, on ? 1 : 0);

    /// <summary>The text sizes the player can choose, in percent of the drawn size.</summary>
    public static readonly IReadOnlyList<int> TextSizes = [100, 125, 150];

    /// <summary>The chosen text size in percent; a stored index outside <see cref="TextSizes"/> reads as 100 %.</summary>
    public static int TextSize(Preferences prefs, Log log) => TextSizes[PrefIndex.Read(prefs, SettingsKeys.TextSize, TextSizes.Count, log) ?? 0];

    public static void SetTextSize(Runtime runtime, int percent)
    {
        var index = Math.Max(0, IndexOf(TextSizes, percent));
        runtime.Prefs.SetInt(SettingsKeys.TextSize, index);
        Apply(runtime);
    }

    /// <summary>Whether a tap picks a tool up and the next tap drops it, for the kind of input that moves the pointer.</summary>
    public static bool HoldFree(Preferences prefs, InputKind kind)
    {
        var key = HoldFreeKey(kind);
        return prefs.HasKey(key) ? prefs.GetInt(key) == 1 : kind != InputKind.Mouse;
    }

    public static void SetHoldFree(Preferences prefs, InputKind kind, bool on) => prefs.SetInt(HoldFreeKey(kind), on ? 1 : 0);

    public static string HoldFreeKey(InputKind kind) => kind switch
    {
        InputKind.Mouse => SettingsKeys.HoldFreeMouse,
        InputKind.Keys => SettingsKeys.HoldFreeKeys,
        _ => SettingsKeys.HoldFreePad,
    };

    /// <summary>Whether a tool held over its target counts as rubbing without moving it back and forth.</summary>
    public static bool EasyRubbing(Preferences prefs) => prefs.GetInt(SettingsKeys.EasyRubbing) == 1;

    public static void SetEasyRubbing(Preferences prefs, bool on) => prefs.SetInt(SettingsKeys.EasyRubbing, on ? 1 : 0);

    /// <summary>The speeds of the game's own pointer under the arrow keys and the stick, as factors of the normal speed.</summary>
    public static readonly IReadOnlyList<float> PointerSpeeds = [0.6f, 1f, 1.6f];

    /// <summary>The chosen pointer speed's index into <see cref="PointerSpeeds"/>; absent or out of range: 1 (normal).</summary>
    public static int PointerSpeedIndex(Preferences prefs, Log log) => PrefIndex.Read(prefs, SettingsKeys.PointerSpeed, PointerSpeeds.Count, log) ?? 1;

    /// <summary>The chosen pointer speed as a factor of the normal speed.</summary>
    public static float PointerSpeed(Preferences prefs, Log log) => PointerSpeeds[PointerSpeedIndex(prefs, log)];

    public static void SetPointerSpeedIndex(Runtime runtime, int index)
    {
        runtime.Prefs.SetInt(SettingsKeys.PointerSpeed, Math.Clamp(index, 0, PointerSpeeds.Count - 1));
        Apply(runtime);
    }

    static int IndexOf<T>(IReadOnlyList<T> list, T value)
    {
        for (var i = 0; i < list.Count; i++)
            if (EqualityComparer<T>.Default.Equals(list[i], value)) return i;
        return -1;
    }

    /// <summary>The hand cursor's speed at the normal pointer speed, in view heights a second: across the scene in two seconds.</summary>
    const float NormalCursorSpeed = 0.5f;

    /// <summary>At start-up: the keys are kept under <see cref="SettingsKeys.Controls"/> from now on, and every stored setting reaches the runtime.</summary>
    public static void Start(Runtime runtime)
    {
        runtime.Controls.StoreUnder(SettingsKeys.Controls);
        Apply(runtime);
    }

    /// <summary>Hands the stored volume, shake switch, text size and pointer speed to the runtime's sound, vibration, interface and key play.</summary>
    public static void Apply(Runtime runtime)
    {
        runtime.Audio.EffectsVolume = EffectsVolume(runtime.Prefs) / 100f;
        runtime.App.VibrationEnabled = ScreenShake(runtime.Prefs);
        runtime.Ui.TextScale = TextSize(runtime.Prefs, runtime.Log) / 100f;
        runtime.KeyPlay.CursorSpeed = NormalCursorSpeed * PointerSpeed(runtime.Prefs, runtime.Log);
    }
}
