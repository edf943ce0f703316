namespace Lumetta.Game.shell;

/// <summary>
/// The key of the line shown for each voiced cue: by the cue's object name (a prompt: "choose a colour")
/// or, for the girl's own voices, by the sound's name. One table, so every line the strip can show is
/// here; the lines themselves are in the string tables, one per language.
/// </summary>
public static class CaptionTexts
{
    public static readonly IReadOnlyDictionary<string, string> Lines = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        // Prompts, by cue.
        ["welcomeSound"] = "caption.welcome",
        ["startSound"] = "caption.start",
        ["chooseColorSound"] = "caption.chooseColour",
        ["findHairDec"] = "caption.findDecoration",
        ["makingHairMask"] = "caption.mixMask",
        ["lasTooCome"] = "caption.glowingMask",
        ["eyeBrowRemove"] = "caption.strayHairs",
        ["faceMaskDone"] = "caption.soFresh",
        ["cheerSound"] = "caption.levelComplete",
        // Sounds, wherever they play: the cheer and the girl's voices.
        ["cheer"] = "caption.cheer",
        ["voiceMm"] = "caption.mm",
        ["voiceMmHm"] = "caption.mmHm",
        ["voiceGiggle"] = "caption.giggle",
        ["voiceTeeHee"] = "caption.teeHee",
        ["voiceWow"] = "caption.wow",
        ["voiceOoh"] = "caption.ooh",
        ["voiceAhh"] = "caption.ahh",
        ["voiceYay"] = "caption.yay",
        ["voiceWee"] = "caption.wee",
        ["voiceYum"] = "caption.yum",
        ["voiceAww"] = "caption.aww",
        ["voiceLaLa"] = "caption.laLa",
        ["voiceTaDa"] = "caption.taDa",
        ["voiceOh"] = "caption.oh",
        ["voiceYippee"] = "caption.yippee",
        ["voiceGasp"] = "caption.gasp",
        ["voiceHmph"] = "caption.hmph",
        ["voiceSadOh"] = "caption.sadOh",
        ["voiceUhOh"] = "caption.uhOh",
        ["voiceEww"] = "caption.eww",
        ["voiceHuh"] = "caption.huh",
        ["voiceOops"] = "caption.oops",
        ["voiceHmm"] = "caption.hmm",
    };
}
