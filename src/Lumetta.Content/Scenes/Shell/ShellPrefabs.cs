using Lumetta.Content.Scenes.Ads;
using Lumetta.Content.Framework;
using Lumetta.Engine.Audio;
using Lumetta.Engine.Rendering;
using Lumetta.Engine.UI;
using Lumetta.Game.shell;

namespace Lumetta.Content.Scenes.Shell;

/// <summary>
/// The shell's objects that every scene able to open first must hold: the exit panel (with the
/// background music) and the sound registry. Build them after the scene's camera.
/// </summary>
public static class ShellPrefabs
{
    /// <summary>Draw order of the exit panel's canvas, above every screen's own interface.</summary>
    public const int ExitPanelOrder = 1000;

    static readonly Color Dim = new(0.36f, 0.16f, 0.29f, 0.5f);
    static readonly Color Ink = Color.FromHex("#5b2a4a");

    static readonly Dictionary<string, string> YesTokens = new()
    {
        ["face"] = "#ff6f61", ["faceLight"] = "#ffb0a8", ["shade"] = "#e04f45", ["line"] = "#8a3a3e",
    };

    static readonly Dictionary<string, string> NoTokens = new()
    {
        ["face"] = "#26c6da", ["faceLight"] = "#88e0eb", ["shade"] = "#139fb3", ["line"] = "#2d6470",
    };

    /// <summary>
    /// The exit panel: child 0 the dialog container holding the dialog box (parked off the screen to the
    /// right until the back key), child 1 the music, off until the panel switches it on by "bgsound".
    /// </summary>
    public static Node ExitPanel(SceneKit kit)
    {
        var panel = kit.Node("ExitPanel").Canvas(ExitPanelOrder);
        var dialog = panel.Rect("exitDialog", 0, 0, 1080, 1920);
        var box = dialog.Rect("dialogBox", 1700, 0, 1080, 1920).Image(null, Dim);
        box.Rect("quitCard", 0, 40, 900, 700).Image("menu/panel");
        box.Rect("quitQuestion", 0, 170, 800, 240).Line("quit.question", 72, Ink);
        Pill(box, "Yes", -180, YesTokens)
            .Button(panel, nameof(Game.shell.ExitPanel.ExitApplication))
            .Rect("yesLabel", 0, 6, 280, 100).Line("quit.yes", 60, Color.White);
        Pill(box, "No", 180, NoTokens)
            .Button(panel, nameof(Game.shell.ExitPanel.No)).Main()
            .Rect("noLabel", 0, 6, 280, 100).Line("quit.no", 60, Color.White);
        panel.Child("bgMusic").Sound("music", loop: true, playOnAwake: true, volume: 0.6f).Inactive();
        panel.With<ExitPanel>();
        return panel;
    }

    /// <summary>A coral pill (yes, go on) or a turquoise one (no, back) for dialogs, 320 x 130 canvas pixels.</summary>
    public static Node Pill(Node box, string name, float x, bool yes, float y = -120f) => Pill(box, name, x, yes ? YesTokens : NoTokens, y);

    static Node Pill(Node box, string name, float x, IReadOnlyDictionary<string, string> tokens, float y = -120f)
    {
        var pill = box.Rect(name, x, y, 320, 130).Image("shell/pillButton");
        pill.GameObject.GetComponent<Image>()!.Sprite = pill.Kit.ArtSprite("shell/pillButton", tokens);
        return pill;
    }

    /// <summary>
    /// What every scene that can be opened first holds: the ads controller, the exit panel with the
    /// music and the sound registry. The first ads controller and exit panel live for the run; the
    /// copies in later scenes remove themselves.
    /// </summary>
    public static SoundsManagerr LastingObjects(SceneKit kit)
    {
        AdsPrefab.Build(kit);
        ExitPanel(kit);
        return SoundRegistry(kit);
    }

    /// <summary>The scene's sound registry, one child source per named sound.</summary>
    public static SoundsManagerr SoundRegistry(SceneKit kit)
    {
        var node = kit.Node("SoundsManagerr");
        AudioSource S(string name, string sound) => node.Child(name).Sound(sound).GameObject.GetComponent<AudioSource>()!;
        var registry = node.Add<SoundsManagerr>();
        registry.TouchSound = S("TouchSound", "click");
        registry.PickSound = S("PickSound", "pop");
        registry.DropSound = S("DropSound", "pop");
        registry.CompletionSound = S("CompletionSound", "completion");
        registry.CombSound = S("CombSound", "whoosh");
        registry.ShampoSound = S("ShampoSound", "foam");
        registry.rubSound = S("rubSound", "foam");
        registry.ShowerSound = S("ShowerSound", "shower");
        registry.SteamerSound = S("SteamerSound", "steamer");
        registry.DryerSound = S("DryerSound", "dryer");
        registry.SecssorSound = S("SecssorSound", "snip");
        registry.ApplySound = S("ApplySound", "spray");
        registry.GuggleSound = S("GuggleSound", "pour");
        registry.TeethSound = S("TeethSound", "shaver");
        registry.LiquadSound = S("LiquadSound", "pour");
        registry.SugarSound = S("SugarSound", "sparkle");
        registry.MachineSound = S("MachineSound", "mixer");
        registry.DrinkSound = S("DrinkSound", "pour");
        registry.EatSound = S("EatSound", "voiceYum");
        registry.CoinSound = S("CoinSound", "coin");
        registry.failSound = S("failSound", "bonk");
        registry.MusicSound = S("MusicSound", "music");
        registry.hitSound = S("hitSound", "bonk");
        registry.JumpSound = S("JumpSound", "whoosh");
        registry.bp = S("bp", "shutter");
        registry.xray = S("xray", "steamer");
        registry.syrop = S("syrop", "pour");
        registry.heartbeat = S("heartbeat", "pop");
        registry.ExpressionSound =
        [
            S("voiceGiggle", "voiceGiggle"), S("voiceWow", "voiceWow"), S("voiceYay", "voiceYay"),
            S("voiceOoh", "voiceOoh"), S("voiceTeeHee", "voiceTeeHee"), S("voiceLaLa", "voiceLaLa"),
        ];
        registry.audioSource = S("audioSource", "click");
        return registry;
    }
}
