/*
 * Builds the styling scenes in a headless host and drives them through the level3 controller and
 * its style stage. The tests check that the wired fields are filled, that the tray's slots are
 * grouped and numbered as expected, that curl points lie on inked hair, and that swatches show
 * their colour names. The last test runs the level-up sequence and looks at what it hides. Each
 * test opens its own host first, because the controller is read from a static instance that
 * belongs to the loaded scene.
 */
using System.Numerics;
using Lumetta.Content.Framework;
using Lumetta.Content.Scenes.Styling;
using Lumetta.Content.Tests.Framework;
using Lumetta.Content.Tests.Scenes.Salon;
using Lumetta.Engine;
using Lumetta.Engine.Hosting;
using Lumetta.Engine.Physics;
using Lumetta.Engine.Rendering;
using Lumetta.Game.salon;
using Lumetta.Game.shell;

namespace Lumetta.Content.Tests.Scenes.Styling;

/// <summary>The styling scenes as built: their wiring, their tray, and the curl points over each style.</summary>
public sealed class StyleSceneTests : IDisposable
{
    /// <summary>
    /// A fresh name for each test instance, so preferences saved by one test can't reach another.
    /// </summary>
    readonly string _dir = Path.Combine(Path.GetTempPath(), "lumetta-style-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// These are plain strings, so the compiler won't catch a field renamed in the controller;
    /// change the name here too. The stage's list uses nameof and follows a rename.
    /// </summary>
    static readonly string[] StyleFields =
    [
        "styleBtns", "styleTools", "isStyleToolTurn", "hairStyleSprites", "styleBack", "styleFront", "maskStyles", "decoParent",
        "tickBtn1", "tickBtn2", "expSoundStyle", "expSoundColor", "chooseColor", "colorStyle", "ScratchCardColor", "headCollider",
        "colorStyle1", "colorStyle2", "colorStyle3", "colorStyle4", "colorStyle5", "colorStyle6",
        "colorStyle7", "colorStyle8", "colorStyle9", "colorStyle10", "colorStyle11", "colorStyle12",
        "DecoPrefabe", "hairBandSprite", "tickBtn3", "removeCollider", "destroyParticle", "findHairDec", "expSoundBand",
    ];

    /// <summary>What the style stage itself holds; the controller's names above read it, this proves the stage is the one filled.</summary>
    static readonly string[] StageFields =
    [
        nameof(StyleStage.hairStyleSprites), nameof(StyleStage.styleBack), nameof(StyleStage.styleFront), nameof(StyleStage.maskStyles),
        nameof(StyleStage.chooseColor), nameof(StyleStage.colorStyle), nameof(StyleStage.colourSets), nameof(StyleStage.ScratchCardColor),
        nameof(StyleStage.tickBtn2), nameof(StyleStage.hairBandSprite), nameof(StyleStage.tickBtn3), nameof(StyleStage.findHairDec),
        nameof(StyleStage.expSoundStyle), nameof(StyleStage.expSoundColor), nameof(StyleStage.expSoundBand),
    ];

    /// <summary>
    /// Loads the scene and runs one frame before handing the host over. The caller owns it and must
    /// dispose it before Dispose deletes the folder.
    /// </summary>
    HeadlessHost Host(string scene)
    {
        var host = ContentHost.Open(_dir);
        Assert.True(host.Load(scene));
        host.Frame();
        return host;
    }

    static level3 C => level3.Instance!;

    [Theory]
    [InlineData(SceneNames.Level1)]
    [InlineData(SceneNames.Level2)]
    public void Every_wired_field_is_set_and_the_tray_has_forty_slots_in_its_groups(string scene)
    {
        using var host = Host(scene);
        Assert.Empty(WiredFields.Missing(C, WiredFields.SalonCore.Concat(StyleFields)));
        Assert.Empty(WiredFields.Missing(C.styleStage!, StageFields));
        Assert.All(C.styleStage!.colourSets, set => Assert.NotEmpty(set));
        Assert.Equal(StyleTrayLayout.SlotCount, C.styleBtns.Length);
        Assert.Equal(C.styleBtns.Length, C.styleTools.Length);
        Assert.All(C.styleBtns.Take(12), b => Assert.Equal("curler", b.Transform.Parent!.GameObject.Name));
        Assert.All(C.styleBtns.Skip(12).Take(12), b => Assert.Equal("spray", b.Transform.Parent!.GameObject.Name));
        Assert.All(C.styleTools.Take(12), t => Assert.Equal("tool_curler", t.Name));
        Assert.All(C.styleTools.Skip(12).Take(12), t => Assert.Equal("tool_spray", t.Name));
        // The first 24 buttons carry their index in the whole tray, while the child of a spray
        // button counts from zero again within its group: slot 14 is named "14" and its first
        // child "2".
        Assert.All(Enumerable.Range(0, 24), i => Assert.Equal(i.ToString(), C.styleBtns[i].Name));
        Assert.All(Enumerable.Range(0, 12), k => Assert.Equal(k.ToString(), C.styleBtns[12 + k].Transform.GetChild(0).GameObject.Name));
        Assert.Equal(10, C.scllVal.Length);
        Assert.True(C.expSoundStyle.Length >= 16 && C.expSoundColor.Length >= 16);
        Assert.Equal(nameof(level3.arrowCLickStyle), C.arrows[0].GetComponent<Engine.UI.Button>()!.OnClick.Wired.Single().Method);
    }

    [Fact]
    public void Each_styles_curl_points_lie_on_that_styles_hair()
    {
        using var host = Host(SceneNames.Level1);
        for (var style = 0; style < StyleLooks.StyleCount; style++)
        {
            // The press handler takes no argument, so the button has to be made the selected one
            // before the call.
            host.Runtime.Ui.Selected = C.styleBtns[style];
            C.styleBtnPress();
            host.Frame();
            var picture = C.hairStyleSprites[style];
            var points = C.maskStyles.Transform.Children;
            Assert.InRange(points.Count, 6, StyleHair.MostCurlPoints);
            foreach (var point in points)
            {
                // The point's local position is used directly as a position in the picture, which
                // holds only while the points and the hair sprite share one origin and scale.
                var local = point.LocalPosition;
                Assert.True(picture.AlphaAt(local.X, local.Y) > 0.5f, $"style {style}: curl point {point.GameObject.Name} at {local} is off the hair");
                Assert.True(point.GameObject.GetComponent<CircleCollider2D>()!.Enabled);
            }
            // Clears this style before the next turn, so each style is pressed from a reset state.
            C.resetStyles();
        }
    }

    [Fact]
    public void The_colour_buttons_name_their_colour_when_the_setting_is_on()
    {
        using var host = ContentHost.Open(_dir);
        // The setting is written before the scene loads, so it is already on when the swatches are
        // built. That is why this test opens the host itself instead of using the helper, which
        // loads at once.
        GameSettings.SetColourNames(host.Runtime.Prefs, true);
        Assert.True(host.Load(SceneNames.Level1));
        host.Frame();
        // NameOn also asserts that each plate sits within its button and the text fits, so this
        // checks layout as well as wording. The slots must follow the palette's order.
        var names = C.styleBtns.Skip(level3.FirstColourSlot).Take(12)
            .Select(Stage.SwatchPlates.NameOn);
        Assert.Equal(Lumetta.Content.Art.Palette.StyleColors.Select(k => k.Name), names);
    }

    [Fact]
    public void The_level_complete_panel_puts_away_the_ticks_and_the_undo_button_beside_the_tray()
    {
        using var host = Host(SceneNames.Level1);
        var undo = host.Get("resetHolder");
        // The ticks are switched on by hand, so finding them off afterwards shows that the
        // sequence hid them.
        foreach (var piece in new[] { C.tickBtn1, C.tickBtn2, C.tickBtn3 }) piece.SetActive(true);
        C.StartSequence(C.levelUpCall());
        host.Advance(1.2f);
        Assert.True(C.levelUpPanel!.ActiveSelf);
        Assert.All(new[] { C.tickBtn1, C.tickBtn2, C.tickBtn3, undo }, p => Assert.False(p.ActiveSelf, p.Name));
    }

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }
}
