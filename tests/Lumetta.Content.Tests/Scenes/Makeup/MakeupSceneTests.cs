/*
 * Checks the makeup chair: that its fields and tray are wired, that each kind of makeup is painted
 * on the right part of the face, that swatches show their colour names, and that the built-in
 * player finishes the level. Host loads the scene and runs a frame, after which the tests use the
 * static controller and its makeup stage. Much rests on matching indexes: a kind's number picks
 * its layer, card and look, and a swatch's name is the index of its colour. The expected positions
 * and names come from the art tables, not from figures repeated here.
 */
using System.Numerics;
using Lumetta.Content.Art;
using Lumetta.Content.Framework;
using Lumetta.Content.Scenes.Makeup;
using Lumetta.Content.Scenes.Stage;
using Lumetta.Content.Tests.Framework;
using Lumetta.Content.Tests.Scenes.Salon;
using Lumetta.Engine;
using Lumetta.Engine.Hosting;
using Lumetta.Engine.Physics;
using Lumetta.Engine.Rendering;
using Lumetta.Engine.UI;
using Lumetta.Game.salon;
using Lumetta.Game.shell;

namespace Lumetta.Content.Tests.Scenes.Makeup;

/// <summary>The makeup chair: its wiring, where each kind is painted, the swatch names and its built-in player.</summary>
public sealed class MakeupSceneTests : IDisposable
{
    readonly string _dir = Path.Combine(Path.GetTempPath(), "lumetta-makeup-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Returns after a single frame; tests that compare positions or use the pointer run the clock
    /// on for five seconds themselves.
    /// </summary>
    HeadlessHost Host()
    {
        var host = ContentHost.Open(_dir);
        Assert.True(host.Load(SceneNames.Level3));
        host.Frame();
        return host;
    }

    /// <summary>
    /// Belongs to the scene loaded last, so a host has to be open before it is read.
    /// </summary>
    static level3 Controller => level3.Instance!;

    /// <summary>What the makeup stage itself holds, what each kind's parts hold, and what its tray holds.</summary>
    static readonly string[] StageFields =
    [
        nameof(MakeupStage.salon), nameof(MakeupStage.parts), nameof(MakeupStage.lensSprites), nameof(MakeupStage.stoneSprites),
        nameof(MakeupStage.eyebrowDefault), nameof(MakeupStage.lip1Default), nameof(MakeupStage.lip2Default), nameof(MakeupStage.stones),
    ];

    static readonly string[] PartFields = [nameof(MakeupStage.MakeupParts.Layer), nameof(MakeupStage.MakeupParts.Card), nameof(MakeupStage.MakeupParts.Colours)];

    static readonly string[] TrayFields = [nameof(SalonTray.Buttons), nameof(SalonTray.Tools), nameof(SalonTray.Turns)];

    [Fact]
    public void Every_makeup_field_is_wired_and_the_tray_is_grouped_by_kind()
    {
        using var host = Host();
        var c = Controller;
        Sprite[][] colours =
        [
            c.facePowderSprite, c.eyeShadeSprites, c.blushonSprites, c.eyelinerSprites, c.eyeLashSprites, c.eyebrowSprites,
            c.lipstickSprites, c.eyeShadadesOpenSprites, c.lipstickOpenSprite, c.lensSprites, c.stoneSprites,
        ];
        // Each set needs six pictures or more and no gaps, since swatches pick from them by index.
        Assert.All(colours, set => Assert.True(set.Length >= 6 && set.All(s => s is not null)));
        // Closed and open lids are two pictures of one shade at the same index, so the two arrays
        // must be equally long. The same goes for the closed and open lips below.
        Assert.Equal(c.eyeShadeSprites.Length, c.eyeShadadesOpenSprites.Length);
        Assert.Equal(c.lipstickSprites.Length, c.lipstickOpenSprite.Length);
        Assert.All(new object?[] { c.eyebrowDefault, c.lip1Default, c.lip2Default, c.lens, c.stones, c.tickBtn1, c.eyeBlink3, c.headCollider, c.handIndiM },
            Assert.NotNull);
        // The page scroll field is taken out of the shared list because this scene isn't asked to
        // wire it, and two fields of its own are added.
        Assert.Empty(WiredFields.Missing(c, WiredFields.SalonCore.Except([nameof(level3.scllVal)]).Concat([nameof(level3.makeupArray), nameof(level3.lens)])));
        Assert.Empty(WiredFields.Missing(c.Makeup, StageFields));
        Assert.Same(c, c.Makeup.salon);
        Assert.All(c.Makeup.parts, p => Assert.Empty(WiredFields.Missing(p, PartFields)));
        Assert.Empty(WiredFields.Missing(c.Makeup.tray, TrayFields));
        Assert.Empty(WiredFields.Missing(c.Makeup.lensTray, [nameof(SalonTray.Buttons)]));
        Assert.Equal("headCollider", c.headCollider.Name);
        Assert.Equal(MakeupStage.Kinds.Count, c.makeupArray.Length);
        Assert.Equal(MakeupStage.Kinds.Count, c.scratchCardMakeupPrefabe.Length);
        Assert.Equal(MakeupStage.Kinds.Count, c.toolSoundArray.Length);
        Assert.All(c.toolSoundArray, Assert.NotNull);
        Assert.All(c.toolParticleArray, Assert.NotNull);
        // Child 2 of a card is the surface that shows the colour; the region test below reaches
        // for it by the same index.
        Assert.All(c.scratchCardMakeupPrefabe, t => Assert.NotNull(t.Transform.GetChild(2).GameObject.GetComponent<SpriteRenderer>()));

        Assert.All(c.makeupTools, t =>
        {
            Assert.Equal("tool_makeup", t.Name);
            Assert.NotNull(t.GetComponent<DragTool>());
            Assert.NotNull(t.GetComponent<SpriteRenderer>());
        });
        foreach (var kind in MakeupStage.Kinds)
        {
            var buttons = c.makeupBtns.Where(b => b.Transform.Parent!.GameObject.Name == kind.Parent).ToArray();
            Assert.Equal(kind.Colours(c.Makeup).Length, buttons.Length);
            // Names run 0, 1, 2 and so on within each kind, in the order of the array, which lets
            // a name stand for a colour index.
            Assert.Equal(Enumerable.Range(0, buttons.Length).Select(i => i.ToString()), buttons.Select(b => b.Name));
            // The first child's name carries the kind's Select number, so every swatch of a kind
            // must have the same one.
            Assert.All(buttons, b => Assert.Equal(kind.Select.ToString(), b.Transform.GetChild(0).GameObject.Name));
            Assert.NotNull(c.handIndiM.Transform.GetChild(0).GameObject.GetComponent<Engine.Animation.Animation>()!.GetClip(kind.HandClip));
        }
        // Equal totals mean that no button sits outside the known kinds, which the loop above
        // would not notice.
        Assert.Equal(c.makeupBtns.Length, MakeupStage.Kinds.Sum(k => k.Colours(c.Makeup).Length));
        // Lenses must come before stones in the shared array; the names test relies on that same
        // order.
        Assert.Equal(["lens", "stone"], c.lensBtns.Select(b => b.Transform.Parent!.GameObject.Name).Distinct());
        Assert.Equal(c.lensSprites.Length + c.stoneSprites.Length, c.lensBtns.Length);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void Each_kinds_card_lies_over_its_region_of_her_face(int kind)
    {
        using var host = Host();
        host.Advance(5f);
        var c = Controller;
        // The press handler is called directly, without a pointer, so the selected button has to
        // be set beforehand. The first swatch of the kind will do, as the card's place doesn't
        // depend on the colour.
        host.Runtime.Ui.Selected = c.makeupBtns.First(b => b.Transform.Parent!.GameObject.Name == MakeupStage.Kinds[kind].Parent);
        c.Makeup.makeupBtnPress();
        host.Advance(0.2f);

        var card = c.scratchCardMakeup!;
        Assert.Same(c.makeupArray[kind].Transform, card.Transform.Parent);
        var surface = card.Transform.GetChild(2).GameObject.GetComponent<SpriteRenderer>()!;
        Assert.True(surface.GameObject.ActiveInHierarchy);
        var girl = c.girl.Transform;
        var head = c.headCollider!.GetComponent<BoxCollider2D>()!;
        var look = MakeupLooks.Kinds[kind];
        var regions = look.Regions;
        // The picture is its window of her frame, laid where that window is on her.
        Assert.Equal(look.Crop.Right - look.Crop.Left, surface.Sprite!.Width * 100f, 2);
        // The crop is in frame pixels and the sprite in units of 100 pixels, so a crop 300 high
        // must give a sprite 3 units high, to two decimals.
        Assert.Equal(look.Crop.Bottom - look.Crop.Top, surface.Sprite.Height * 100f, 2);
        // The colour lies within the kind's regions (give or take the brush's reach), and every region holds some.
        const float Reach = 12f;
        var inRegion = new int[regions.Length];
        // Samples the 800 x 1500 frame every 6 pixels, which is 134 by 250 points, or 33,500 in
        // all.
        for (var y = 0f; y < 1500f; y += 6f)
            for (var x = 0f; x < 800f; x += 6f)
            {
                // Turns the frame pixel into figure coordinates, then takes off the card's own
                // place to get a point local to its picture.
                var local = FrameBox.ToFigure(x, y) - look.At;
                if (surface.Sprite!.AlphaAt(local.X, local.Y) <= 0.05f) continue;
                // Each region is widened by Reach on all sides, so one from 100 to 200 accepts 88
                // to 212. FindIndex returns the first match, so a point within reach of two
                // regions counts for the earlier one.
                var index = Array.FindIndex(regions, r => x >= r.Left - Reach && x <= r.Right + Reach && y >= r.Top - Reach && y <= r.Bottom + Reach);
                Assert.True(index >= 0, $"colour at ({x}, {y}) outside the regions");
                inRegion[index]++;
            }
        Assert.All(inRegion, n => Assert.True(n > 0));
        foreach (var region in regions)
        {
            // Each region's middle is on her, at the same place of her frame as the card's, inside the face the tool paints on.
            var figure = FrameBox.ToFigure(region.Centre.X, region.Centre.Y);
            var world = surface.Transform.TransformPoint(new Vector3(figure - look.At, 0f));
            // One point is brought to the world by two routes, through the card's surface and
            // through the girl. They agree when the card lies exactly where its crop was taken
            // from.
            Assert.True(Vector3.Distance(girl.TransformPoint(new Vector3(figure, 0f)), world) < 1e-4f);
            Assert.True(head.OverlapPoint(new Vector2(world.X, world.Y)), $"{region} at {world} is on the face box");
        }
        if (kind == MakeupStage.EyeShadeKind)
            Assert.True(surface.SortingOrder > c.eyeBlink3!.GetComponent<SpriteRenderer>()!.SortingOrder, "painted over her closed lids");
    }

    [Fact]
    public void A_swatch_names_its_colour_when_pressed_or_rested_on()
    {
        using var host = Host();
        host.Advance(5f);
        var c = Controller;
        // Looks the label up at each call, so a reading reflects the scene at that moment.
        Text Label() => host.Get("swatchNameText").GetComponent<Text>()!;
        bool Shown() => host.Get("swatchName").ActiveInHierarchy;
        GameObject Powder(int i) => c.makeupBtns.First(b => b.Transform.Parent!.GameObject.Name == "facePowder" && b.Name == i.ToString());

        // Parks the pointer away from the swatches, so the plate starts out hidden and the rest
        // time starts afresh.
        host.PointerAt(new Vector3(-3.5f, 2f, 0f));
        host.Frame();
        Assert.False(Shown());
        host.PointerAt(Powder(2).Transform.Position);
        host.Frame();
        Assert.False(Shown());
        // One frame of hovering has just proved too short; the extra tenth of a second carries the
        // wait past the threshold.
        host.Advance(SwatchName.RestTime + 0.1f);
        Assert.True(Shown());
        Assert.Equal(Palette.FacePowders[2].Name, Label().Value);

        host.PointerAt(new Vector3(-3.5f, 2f, 0f));
        host.Frame();
        Assert.False(Shown());

        // A press must show the name at once, with no resting time.
        host.Press(Powder(3).Transform.Position);
        Assert.True(Shown());
        Assert.Equal(Palette.FacePowders[3].Name, Label().Value);
        // The plate lies on the swatch it names, inside the tray, never up over her dress.
        var swatch = Powder(3).GetComponent<RectTransform>()!.WorldRect;
        var plate = host.Get("swatchName").GetComponent<RectTransform>()!.WorldRect;
        Assert.True(plate.X < swatch.Center.X && swatch.Center.X < plate.X + plate.Width, $"plate {plate} beside swatch {swatch}");
        // The plate's Y plus its height has to fall within the swatch's own Y range, so that edge
        // may not stand clear of the swatch.
        Assert.InRange(plate.Y + plate.Height, swatch.Y, swatch.Y + swatch.Height);
        Stage.SwatchPlates.AssertFits(Label());
        host.Release();
        // The press chose the colour as well as naming it: decoNo now holds the index of the
        // swatch pressed.
        Assert.Equal(3, c.decoNo);
    }

    [Fact]
    public void With_the_colour_names_setting_every_swatch_wears_its_name()
    {
        using var host = ContentHost.Open(_dir);
        // Saved before the scene loads, unlike in Host, so that the tray is built with the setting
        // already on.
        GameSettings.SetColourNames(host.Runtime.Prefs, true);
        Assert.True(host.Load(SceneNames.Level3));
        host.Frame();
        var c = Controller;
        string NameOn(GameObject button) => Stage.SwatchPlates.NameOn(button);
        for (var kind = 0; kind < MakeupLooks.Kinds.Count; kind++)
        {
            var buttons = c.makeupBtns.Where(b => b.Transform.Parent!.GameObject.Name == MakeupStage.Kinds[kind].Parent);
            // Compared in order, so a name on the wrong swatch fails even when the full set of
            // names is there.
            Assert.Equal(MakeupLooks.Kinds[kind].Shades.Select(s => s.Name), buttons.Select(NameOn));
        }
        Assert.Equal(Palette.Lenses.Concat(Palette.Stones).Select(s => s.Name), c.lensBtns.Select(NameOn));
    }

    [Fact]
    public void The_built_in_player_makes_her_up_and_ends_at_the_panel_with_thirty_coins_and_a_saved_photo()
    {
        using var host = Host();
        host.StartAutoplay(new MakeupPlayer());
        // Waits for the photo, not for the coins, because the file is checked below.
        Assert.True(host.AdvanceUntil(() => host.LogLines.Contains("autoplay: photo saved"), 200f),
            string.Join("\n", host.LogLines.Where(l => l.StartsWith("autoplay")).TakeLast(10)));
        Assert.DoesNotContain(host.LogLines, l => l.StartsWith("autoplay: gave up") || l.StartsWith("ERROR"));
        Assert.Equal(30, host.Runtime.Prefs.GetInt(PrefKeys.TotalCoins));
        Assert.Contains("autoplay: level complete with 30 coins", host.LogLines);
        Assert.True(File.Exists(Path.Combine(_dir, "Pictures", level3.PhotoAlbum, level3.PhotoFileName)));

        // Every kind went on, the lipstick ended in its second colour, the half-painted blush gave way to the one chosen after it.
        var c = Controller;
        // The indexes expected below come from the player's first set of choices, so a change to
        // that set needs no change here.
        var set = MakeupPlayer.Sets[0];
        Sprite Shown(GameObject o) => o.GetComponent<SpriteRenderer>()!.Sprite!;
        Assert.All(c.makeupArray, layer => Assert.True(layer.GetComponent<SpriteRenderer>()!.Enabled));
        Assert.Same(c.lipstickSprites[set.SecondLipstick], Shown(c.lip1Default));
        Assert.Same(c.lipstickOpenSprite[set.SecondLipstick], Shown(c.lip2Default));
        // Guards the next check: were the half-painted blush and the final one the same colour, it
        // couldn't tell whether the first had been replaced.
        Assert.NotEqual(set.HalfBlush, set.Colours[2]);
        Assert.Same(c.blushonSprites[set.Colours[2]], Shown(c.makeupArray[2]));
        // The finished eye shade shows the open-lid picture, found at the index of the closed-lid
        // shade that was painted.
        Assert.Same(c.eyeShadadesOpenSprites[set.Colours[MakeupStage.EyeShadeKind]], Shown(c.makeupArray[MakeupStage.EyeShadeKind]));
        // The chosen brow is looked for on eyebrowDefault, not on the kind's layer in makeupArray.
        Assert.Same(c.eyebrowSprites[set.Colours[MakeupStage.EyebrowKind]], Shown(c.eyebrowDefault));
        Assert.Same(c.lensSprites[set.Lens], Shown(c.lens!));
        Assert.Same(c.stoneSprites[set.Stone], Shown(c.stones));
    }

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }
}
