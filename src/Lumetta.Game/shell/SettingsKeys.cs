namespace Lumetta.Game.shell;

/// <summary>
/// The preference keys of the settings panel and the album, kept apart from the screens' shared keys
/// in <see cref="PrefKeys"/> and never reusing one of them. The music switch is "bgsound" there.
/// </summary>
public static class SettingsKeys
{
    /// <summary>Sound-effect loudness in percent, 0 to 100; absent: 100.</summary>
    public const string EffectsVolume = "settingsEffectsVolume";

    /// <summary>0: the view does not shake when the game vibrates; absent or 1: it does.</summary>
    public const string ScreenShake = "settingsScreenShake";

    /// <summary>1: ambient pulsing, wobbling and shaking stay still; absent or 0: they play.</summary>
    public const string ReducedMotion = "settingsReducedMotion";

    /// <summary>1: colour swatches show their palette names; absent or 0: they do not.</summary>
    public const string ColourNames = "settingsColourNames";

    /// <summary>Text: the scene the album's back button returns to; absent: the main menu.</summary>
    public const string AlbumReturn = "albumReturnScene";
}
