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

    /// <summary>0: no caption strip when the game voices a prompt; absent or 1: captions show.</summary>
    public const string Captions = "settingsCaptions";

    /// <summary>The text size, as an index of <see cref="GameSettings.TextSizes"/> (0: 100 %, 1: 125 %, 2: 150 %); absent: 100 %.</summary>
    public const string TextSize = "settingsTextSize";

    /// <summary>
    /// Hold-free dragging, one key per kind of input: 1 means a tap picks a tool up and the next tap lets
    /// it go, 0 means the tool is carried while the button is held. Absent: on for the keyboard and the
    /// gamepad, off for the mouse.
    /// </summary>
    public const string HoldFreeMouse = "settingsHoldFreeMouse", HoldFreeKeys = "settingsHoldFreeKeys", HoldFreePad = "settingsHoldFreePad";

    /// <summary>1: a tool held over its target counts as rubbing at a steady rate; absent or 0: it must be rubbed.</summary>
    public const string EasyRubbing = "settingsEasyRubbing";

    /// <summary>How fast the arrow keys and the stick move the game's own pointer, as an index of <see cref="GameSettings.PointerSpeeds"/>; absent: 1 (normal).</summary>
    public const string PointerSpeed = "settingsPointerSpeed";

    /// <summary>Text: the key of each action, "up=265,down=264,..." (the window library's key numbers); absent: the default keys.</summary>
    public const string Controls = "settingsControls";

    /// <summary>Text: the language the game speaks, by its table's code ("en", "es", "fr", "de", "pt-BR"); written at the first start from the system's locale.</summary>
    public const string Language = "settingsLanguage";

    /// <summary>Text: the scene the album's back button returns to; absent: the main menu.</summary>
    public const string AlbumReturn = "albumReturnScene";
}

/// <summary>
/// The keys of the look the girl carries from level to level, beside <see cref="SettingsKeys"/> and
/// never reusing a key of <see cref="PrefKeys"/>. Each is written when a salon level completes (the
/// level-complete panel opens): the styling levels ("level1", "level2") write the hair, the makeup
/// level ("level3") the makeup, the dress-up ("level4") the outfit, the nails ("nails") her nails; every salon scene and the cake's
/// girl read them when they are built. Choosing a different girl on the girl selection deletes them
/// all, so she starts from her own look, as on a fresh start (every key absent).
/// </summary>
public static class LookKeys
{
    /// <summary>The girl the look belongs to; a look of another girl is not shown.</summary>
    public const string Girl = "lookGirl";

    /// <summary>Text "style,colour": her hair style and its tray colour (-1: her own colour); absent: her own hair.</summary>
    public const string Hair = "lookHair";

    /// <summary>Text: the decorations in her hair, "picture x y scale" each, joined by ";", in her head's frame (its place from the middle of her face, its size beside her head); absent or empty: none.</summary>
    public const string HairDecorations = "lookHairDecorations";

    /// <summary>Text: a colour number per makeup kind in the kinds' order, joined by ","; -1: that kind is not on; absent: no makeup.</summary>
    public const string Makeup = "lookMakeup";

    /// <summary>The lens and the gem she wears, by number; absent: none.</summary>
    public const string Lens = "lookLens", Stone = "lookStone";

    /// <summary>Text: the outfit, "category=item" each, joined by ","; absent or empty: her own dress and nothing else.</summary>
    public const string Outfit = "lookOutfit";

    /// <summary>Text: the cutting areas cut in her hair, by name, joined by ","; absent: her hair uncut. Kept until she is restyled.</summary>
    public const string Cut = "lookCut";

    /// <summary>The polish on her nails, by number; absent: bare nails.</summary>
    public const string NailPolish = "lookNailPolish";

    /// <summary>Text: the decorations on her nails, "picture@nail" each (nails 0 to 9, left to right), joined by ","; absent or empty: none.</summary>
    public const string NailDecorations = "lookNailDecorations";

    public static readonly IReadOnlyList<string> All = [Girl, Hair, HairDecorations, Makeup, Lens, Stone, Outfit, Cut, NailPolish, NailDecorations];
}

/// <summary>What the level list knows of the player's road, beside <see cref="LookKeys"/>.</summary>
public static class ProgressKeys
{
    /// <summary>
    /// Followed directly by a level scene's name ("levelDone" + "level1"): present once that level has
    /// been completed, written when its level-complete panel opens (the cake: when it has been eaten).
    /// </summary>
    public const string DonePrefix = "levelDone";
}
