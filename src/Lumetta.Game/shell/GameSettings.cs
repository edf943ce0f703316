using Lumetta.Engine;
using Lumetta.Engine.Storage;

namespace Lumetta.Game.shell;

/// <summary>
/// The player's settings, read from and written to the preferences store. Every change reaches the
/// running game at once; <see cref="Apply"/> hands the stored values to the runtime at start-up.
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

    /// <summary>The hand cursor's speed in percent of the usual one.</summary>
    public static int CursorSpeed(Preferences prefs) =>
        prefs.HasKey(SettingsKeys.CursorSpeed) ? Math.Clamp(prefs.GetInt(SettingsKeys.CursorSpeed), 25, 200) : 100;

    public static void SetCursorSpeed(Runtime runtime, int percent)
    {
        runtime.Prefs.SetInt(SettingsKeys.CursorSpeed, Math.Clamp(percent, 25, 200));
        runtime.KeyPlay.CursorSpeed = UsualCursorSpeed * CursorSpeed(runtime.Prefs) / 100f;
    }

    /// <summary>View heights a second at 100 %: across the scene in two seconds.</summary>
    const float UsualCursorSpeed = 0.5f;

    /// <summary>Hands the stored keys and cursor speed to the runtime's key play; once, at start-up.</summary>
    public static void ApplyControls(Runtime runtime)
    {
        runtime.Controls.StoreUnder(SettingsKeys.Controls);
        runtime.KeyPlay.CursorSpeed = UsualCursorSpeed * CursorSpeed(runtime.Prefs) / 100f;
    }

    /// <summary>Hands the stored volume and shake switch to the runtime's sound and vibration.</summary>
    public static void Apply(Runtime runtime)
    {
        runtime.Audio.EffectsVolume = EffectsVolume(runtime.Prefs) / 100f;
        runtime.App.VibrationEnabled = ScreenShake(runtime.Prefs);
    }
}
