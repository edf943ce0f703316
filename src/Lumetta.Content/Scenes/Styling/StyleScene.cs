using Lumetta.Content.Framework;
using Lumetta.Content.Scenes.Decoration;
using Lumetta.Content.Scenes.Salon;
using Lumetta.Content.Scenes.Shell;
using Lumetta.Engine.UI;
using Lumetta.Game.salon;
using Lumetta.Game.shell;

namespace Lumetta.Content.Scenes.Styling;

/// <summary>
/// The styling level: the girl walks in ("level1") or is already in her chair after the quick spa
/// ("level2"); the player gives her a new style with the curler, sprays it a new colour and
/// decorates it; the last tick opens the level-complete panel, whose next button leads on to makeup.
/// </summary>
public sealed class StyleScene : SceneBuilder
{
    /// <summary>Where the ticks and the undo button stand, above the tray.</summary>
    const float TickX = 250f;

    public override string Name => SceneNames.Level1;

    public override IReadOnlyList<string> Names => [SceneNames.Level1, SceneNames.Level2];

    public override void Build(SceneKit kit)
    {
        var stage = SalonStage.Build(kit, Name);
        var c = stage.Controller;
        c.styleStage = new StyleStage();
        StyleHair.Build(stage);
        StyleTrayLayout.Build(stage, s => HairDecorationTray.Build(s, StyleTrayLayout.SlotX));
        stage.WireArrows(nameof(level3.arrowCLickStyle));
        BuildTicks(stage);
        // The ticks and the undo button stand beside the tray, where they would peek out past the level-complete panel.
        foreach (var piece in new[] { c.tickBtn1, c.tickBtn2, c.tickBtn3, stage.Ui.Transform.Find("resetHolder")!.GameObject })
            LevelCompletePanel.Covers(stage, piece);
        BuildVoices(stage);
        c.startSound = stage.Sound("startSound", "welcome");
        ShellPrefabs.LastingObjects(kit);
    }

    static void BuildTicks(SalonStage stage)
    {
        var c = stage.Controller;
        c.tickBtn1 = Tick(stage, "tickBtn1", nameof(level3.styleDone));
        c.tickBtn2 = Tick(stage, "tickBtn2", nameof(level3.styleColorDone));
        var undo = stage.Ui.Rect("resetHolder", -TickX, SalonStage.ArrowY, 10f, 10f).With<ShownWhile>(s => s.Source = c.maskStyles);
        undo.Rect("resetStyleBtn", 0f, 0f, 150f, 150f).Image("ui/btnReplay").Button(stage.ControllerNode, nameof(level3.resetStyles)).Inactive();
    }

    static Engine.GameObject Tick(SalonStage stage, string name, string handler)
    {
        var tick = stage.Ui.Rect(name, TickX, SalonStage.ArrowY, 170f, 170f).Image("ui/btnTick").Button(stage.ControllerNode, handler);
        tick.With<HideOnPress>();
        return tick.Button(tick, nameof(HideOnPress.hide)).Inactive();
    }

    /// <summary>
    /// The voice sets: fifteen random ones, then element 15, the gasp of a girl amazed by what the
    /// curler or the spray does. Styling sounds pleased and curious; colouring sounds delighted.
    /// </summary>
    static readonly string[] StyleVoices =
    [
        "voiceMm", "voiceMmHm", "voiceGiggle", "voiceTeeHee", "voiceWow", "voiceOoh", "voiceAhh", "voiceYay",
        "voiceWee", "voiceAww", "voiceLaLa", "voiceTaDa", "voiceOh", "voiceYippee", "voiceHmm", "voiceGasp",
    ];

    static readonly string[] ColourVoices =
    [
        "voiceOoh", "voiceWow", "voiceYay", "voiceAhh", "voiceTaDa", "voiceYippee", "voiceOh", "voiceGiggle",
        "voiceTeeHee", "voiceMm", "voiceMmHm", "voiceWee", "voiceAww", "voiceLaLa", "voiceYum", "voiceGasp",
    ];

    static void BuildVoices(SalonStage stage)
    {
        var c = stage.Controller;
        var voices = c.expSound.ToDictionary(v => v.GameObject.Name);
        c.expSoundStyle = StyleVoices.Select(n => voices[n]).ToArray();
        c.expSoundColor = ColourVoices.Select(n => voices[n]).ToArray();
        c.expSound = c.expSoundStyle;
        c.chooseColor = stage.Sound("chooseColorSound", "voiceLaLa");
    }
}
