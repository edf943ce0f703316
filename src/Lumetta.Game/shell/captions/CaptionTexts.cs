namespace Lumetta.Game.shell;

/// <summary>
/// The line of text shown for each voiced cue, in English: keyed by the cue's object name (a prompt:
/// "choose a colour") or, for the girl's own voices, by the sound's name. One table, so every line the
/// strip can show is here and a translation replaces just this.
/// </summary>
public static class CaptionTexts
{
    public static readonly IReadOnlyDictionary<string, string> Lines = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        // Prompts, by cue.
        ["welcomeSound"] = "Welcome to the beauty salon!",
        ["startSound"] = "Let's get started!",
        ["chooseColorSound"] = "Choose a colour for her hair!",
        ["findHairDec"] = "Find a decoration for her hair!",
        ["makingHairMask"] = "Let's mix a hair mask!",
        ["lasTooCome"] = "Here comes the glowing mask!",
        ["eyeBrowRemove"] = "Hmm... those stray hairs!",
        ["faceMaskDone"] = "Ahh, so fresh!",
        ["cheerSound"] = "Hooray! Level complete!",
        // Sounds, wherever they play: the cheer and the girl's voices.
        ["cheer"] = "Hooray! You did it!",
        ["voiceMm"] = "Mm!",
        ["voiceMmHm"] = "Mm-hm!",
        ["voiceGiggle"] = "Hee-hee-hee!",
        ["voiceTeeHee"] = "Tee-hee!",
        ["voiceWow"] = "Wow!",
        ["voiceOoh"] = "Ooh!",
        ["voiceAhh"] = "Ahh!",
        ["voiceYay"] = "Yay!",
        ["voiceWee"] = "Wee!",
        ["voiceYum"] = "Yum!",
        ["voiceAww"] = "Aww!",
        ["voiceLaLa"] = "La-la-la!",
        ["voiceTaDa"] = "Ta-da!",
        ["voiceOh"] = "Oh!",
        ["voiceYippee"] = "Yippee!",
        ["voiceGasp"] = "Hah!",
        ["voiceHmph"] = "Hmph!",
        ["voiceSadOh"] = "Oh...",
        ["voiceUhOh"] = "Uh-oh!",
        ["voiceEww"] = "Eww!",
        ["voiceHuh"] = "Huh?",
        ["voiceOops"] = "Oops!",
        ["voiceHmm"] = "Hmm...",
    };
}
