/*
 * Drives the nail scene through a headless host and checks what is on screen, in the preferences
 * and on disk. Tests of the scene start from Host, right after it loads, or from Ready, once the
 * tray can be used, and then move one simulated finger in world coordinates. The gesture helpers
 * build on each other: ScrollInto brings a tray button into view, Carry drags a decoration from
 * it, and Finger and OnHands turn points in the hands' frame into world points. Controller and
 * Stage read the live scene through a static instance, so a host must have loaded it first.
 */
using System.Numerics;
using Lumetta.Content.Art.Nails;
using Lumetta.Content.Framework;
using Lumetta.Content.Scenes.Nails;
using Lumetta.Content.Scenes.Salon;
using Lumetta.Content.Scenes.Selection;
using Lumetta.Content.Tests.Framework;
using Lumetta.Content.Tests.Scenes.Salon;
using Lumetta.Engine;
using Lumetta.Engine.Hosting;
using Lumetta.Engine.Rendering;
using Lumetta.Engine.UI;
using Lumetta.Game.salon;
using Lumetta.Game.selection;
using Lumetta.Game.shell;

namespace Lumetta.Content.Tests.Scenes.Nails;

/// <summary>The nail salon: its wiring, its built-in player, the decorations snapping onto nails and the bin, and her nails carried on.</summary>
public sealed class NailsSceneTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so the fresh GUID keeps the photo
    /// and whatever else a host writes here apart from other tests.
    /// </summary>
    readonly string _dir = Path.Combine(Path.GetTempPath(), "lumetta-nails-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// The caller owns the host and disposes it. The single frame lets the scene run once before a
    /// test reads anything from it.
    /// </summary>
    HeadlessHost Host()
    {
        var host = ContentHost.Open(_dir);
        Assert.True(host.Load(SceneNames.Nails));
        host.Frame();
        return host;
    }

    /// <summary>
    /// Looked up again on each access, so after the scene is loaded a second time it gives the
    /// instance current then, which a local copy would not.
    /// </summary>
    static level3 Controller => level3.Instance!;

    static NailStage Stage => (NailStage)Controller.sceneStage!;

    /// <summary>
    /// The last twelve notes of the built-in player, used as the failure message so that a timeout
    /// shows how far it got.
    /// </summary>
    static string Autoplay(HeadlessHost host) => string.Join("\n", host.LogLines.Where(l => l.StartsWith("autoplay")).TakeLast(12));

    /// <summary>Her hands, once the tray has come in and the polishes can be pressed.</summary>
    HeadlessHost Ready()
    {
        var host = Host();
        var tray = host.Get("trayScrollView");
        // An active tray that scrolls sideways is the first sign that it has arrived; the extra
        // 1.2 seconds pass before a test presses anything on it.
        Assert.True(host.AdvanceUntil(() => tray.ActiveInHierarchy && tray.GetComponent<ScrollRect>() is { Horizontal: true }, 10f));
        host.Advance(1.2f);
        return host;
    }

    /// <summary>
    /// Names handed to WiredFields.Missing, which gives back those left unset. A new field that
    /// must be wired has to be added here to be checked, while nameof makes a rename break the
    /// build.
    /// </summary>
    static readonly string[] StageFields =
    [
        nameof(NailStage.salon), nameof(NailStage.brush), nameof(NailStage.nails), nameof(NailStage.polishLayer), nameof(NailStage.cardTemplate),
        nameof(NailStage.tick), nameof(NailStage.polishSprites), nameof(NailStage.brushSprites), nameof(NailStage.decorationSprites),
        nameof(NailStage.nailUnder),
    ];

    static readonly string[] ControllerFields =
    [
        nameof(level3.sceneStage), nameof(level3.DecoPrefabe), nameof(level3.removeCollider), nameof(level3.destroyParticle),
        nameof(level3.decoParent), nameof(level3.character), nameof(level3.toolSoundArray), nameof(level3.toolParticleArray),
    ];

    [Fact]
    public void Every_nail_field_is_wired_and_the_tray_holds_every_polish_then_every_decoration()
    {
        using var host = Host();
        var c = Controller;
        // scllVal belongs to the shared salon list but is not demanded of this scene, so it is
        // taken out before the scene's own names are added.
        Assert.Empty(WiredFields.Missing(c, WiredFields.SalonCore.Except([nameof(level3.scllVal)]).Concat(ControllerFields)));
        Assert.Empty(WiredFields.Missing(Stage, StageFields));
        Assert.Same(Stage, c.sceneStage);
        Assert.Equal(NailStage.BrushName, Stage.brush.Name);
        Assert.NotNull(Stage.brush.GetComponent<DragTool>());
        Assert.Equal(NailStage.NailsName, Stage.nails.Name);

        var tray = Stage.tray;
        Assert.Equal(NailLooks.Polishes.Count, tray.Count);
        // One brush serves every polish: the tray repeats it at each index, so the index chooses
        // the colour and not the tool.
        Assert.All(tray.Tools, t => Assert.Same(Stage.brush, t));
        Assert.Equal(Enumerable.Range(0, tray.Count).Select(i => i.ToString()), tray.Buttons.Select(b => b.Name));
        Assert.Equal(NailLooks.Polishes.Count, Stage.polishSprites.Length);
        var decorations = host.Get(NailsTray.DecorationGroup).Transform.Children;
        Assert.True(decorations.Count >= 6);
        // The order counts: Carry picks a decoration by its child index, and the same index is
        // expected to give its sprite in decorationSprites.
        Assert.Equal(Enumerable.Range(0, decorations.Count).Select(i => i.ToString()), decorations.Select(d => d.GetChild(0).GameObject.Name));
        Assert.All(decorations, d => Assert.Equal(1, d.GameObject.GetComponent<Button>()!.PointerDown.Count));

        // Its next button leads back to the level list.
        Assert.Equal(SceneNames.LevelSelection, c.continueBtn!.GetComponent<Button>()!.OnClick.Wired.Single().Argument);
    }

    [Fact]
    public void A_polish_half_painted_shows_its_share_and_holds_only_past_the_threshold()
    {
        using var host = Ready();
        // The hand points at the first polish, over its button.
        Assert.True(Controller.handIndi.ActiveInHierarchy);
        // The hand's centre may lie up to half a world unit left of the button's centre, but not
        // to its right.
        Assert.InRange(Controller.handIndi.Transform.Position.X - Stage.tray.Buttons[0].Transform.Position.X, -0.5f, 0f);
        ScrollInto(host, Stage.tray.Buttons[3]);
        host.Tap(Stage.tray.Buttons[3].Transform.Position);
        host.Frame(3);
        Assert.NotNull(Stage.card);
        // Pressing a polish only brings up its card; the painted layer stays off until enough has
        // been painted.
        Assert.False(Stage.polishLayer.GetComponent<SpriteRenderer>()!.Enabled);

        // Over the left hand's nails only: at most half of the nails can be painted.
        host.Press(Finger(NailPlaces.All[0].At));
        // Paint only moves the finger, so it has to be down already, and it stays down through
        // both loops until the release below.
        for (var pass = 0; pass < 4; pass++) Paint(host, NailPlaces.Of(Hand.Left));
        var painted = Controller.statusSlider.Value;
        // The lower bound proves that strokes count, and the upper one leaves a little room over
        // the half that one hand can give.
        Assert.InRange(painted, 0.2f, 0.6f);
        Assert.NotNull(Stage.card);
        Assert.False(host.Get("nailsTick").ActiveInHierarchy);

        // The card going away is the sign that the polish holds, so painting stops there; eight
        // passes are the limit if it never does.
        for (var pass = 0; pass < 8 && Stage.card is not null; pass++) Paint(host, NailPlaces.All);
        host.Release();
        host.Frame();
        Assert.Null(Stage.card);
        var layer = Stage.polishLayer.GetComponent<SpriteRenderer>()!;
        Assert.True(layer.Enabled);
        // Index 3 is the button tapped above, which ties the tray's order to that of the sprites.
        Assert.Same(Stage.polishSprites[3], layer.Sprite);
        Assert.True(host.Get("nailsTick").ActiveInHierarchy);
    }

    [Fact]
    public void A_decoration_let_go_on_a_nail_snaps_onto_it_one_let_go_off_the_nails_falls_and_the_bin_takes_a_placed_one()
    {
        using var host = Ready();
        var c = Controller;
        var nail = NailPlaces.All[4];
        // Let go a little off the thumbnail's centre, still on the nail.
        Carry(host, 2, OnHands(nail.At + new Vector2(0.12f, -0.1f)));
        // Kept in a local because the next Carry puts another decoration into currentDeco.
        var placed = c.currentDeco!;
        Assert.False(placed.IsDestroyPending);
        // The decoration lies in the hands' frame, the one nail.At is given in, so local positions
        // compare directly. Matching to three decimals shows that the 0.12 and -0.1 offset of the
        // release is gone.
        Assert.Equal(nail.At.X, placed.Transform.LocalPosition.X, 3);
        Assert.Equal(nail.At.Y, placed.Transform.LocalPosition.Y, 3);
        // Both angles are brought into 0 to 360 first, since one turn can be written two ways: -20
        // and 340 both come out as 340.
        Assert.Equal((nail.Turn + 360f) % 360f, (placed.Transform.LocalEulerAngles.Z + 360f) % 360f, 1);
        var scale = nail.DecorationScale(NailSpots.DecorationPixels);
        // Position and turn are checked straight after the release, the scale only after another
        // second.
        host.Advance(1f);
        Assert.Equal(scale, placed.Transform.LocalScale.X, 3);
        Assert.Same(Stage.decorationSprites[2], placed.GetComponent<SpriteRenderer>()!.Sprite);
        Assert.True(placed.CompareTag(level3.FinishTag));

        // Between the hands, on the cushion: no nail there.
        Carry(host, 5, OnHands(new Vector2(0f, -1.5f)));
        var dropped = c.currentDeco!;
        host.Advance(0.5f);
        Assert.True(dropped.IsDestroyed);
        Assert.False(placed.IsDestroyed);

        // Pressing a placed decoration picks it up again, and the bin is there while it is held;
        // the last check finds the bin hidden once more.
        host.Press(placed.Transform.Position);
        host.Frame(2);
        var bin = host.Get(level3DragTool.RemoveName);
        Assert.True(bin.ActiveInHierarchy);
        host.MoveTo(bin.Transform.Position);
        host.Frame(3);
        host.Release();
        host.Frame(2);
        Assert.True(placed.IsDestroyed);
        Assert.False(bin.ActiveInHierarchy);
    }

    /// <summary>
    /// Drags without releasing, holds still for two frames over the target and only then lets go,
    /// so the drop is judged at the target. The two frames after the release let the outcome show
    /// before the caller looks.
    /// </summary>
    static void Carry(HeadlessHost host, int decoration, Vector3 to)
    {
        var button = host.Get(NailsTray.DecorationGroup).Transform.GetChild(decoration).GameObject;
        ScrollInto(host, button);
        host.Drag(button.Transform.Position, to, frames: 20, release: false);
        host.Frame(2);
        host.Release();
        host.Frame(2);
    }

    /// <summary>The held finger takes the brush's tip across each nail near its tip, its middle and its base.</summary>
    static void Paint(HeadlessHost host, IEnumerable<NailPlace> nails)
    {
        // Six points per nail, in two columns and three rows, with a frame at each so that the
        // scene sees every stop. The offsets follow the axes of the hands' frame and do not turn
        // with the nail.
        foreach (var nail in nails)
            foreach (var (across, along) in new[] { (-0.2f, 0.2f), (0.2f, 0.2f), (-0.2f, 0f), (0.2f, 0f), (-0.2f, -0.2f), (0.2f, -0.2f) })
            {
                host.MoveTo(Finger(nail.At + new Vector2(across, along)));
                host.Frame();
            }
    }

    /// <summary>Drags the tray sideways until the button is well inside the view.</summary>
    static void ScrollInto(HeadlessHost host, GameObject button)
    {
        var y = host.Get("trayScrollView").Transform.Position.Y;
        // Stops once the button is within 3 world units of the view's centre, or after twelve
        // drags without reporting that it fell short.
        for (var tries = 0; tries < 12 && Math.Abs(button.Transform.Position.X - SalonStage.ViewX) > 3f; tries++)
        {
            // The drag is centred on the view and at most 4 units long. With a button 7 units to
            // the right, by is -4: the finger goes from 2 right of the centre to 2 left of it, and
            // if the tray follows exactly, the button ends 3 away and the loop stops.
            var by = Math.Clamp(SalonStage.ViewX - button.Transform.Position.X, -4f, 4f);
            host.Drag(new Vector3(SalonStage.ViewX - by / 2f, y, 0f), new Vector3(SalonStage.ViewX + by / 2f, y, 0f), frames: 20);
            host.Advance(0.5f);
        }
    }

    /// <summary>Where the finger goes for the brush's tip to land on a point of the hands' frame.</summary>
    static Vector3 Finger(Vector2 local) => OnHands(local) - new Vector3(NailStage.BrushTip, 0f);

    /// <summary>
    /// Uses decoParent's current matrix, so the result is a world point that the host can press or
    /// drag to. Finger takes the brush tip's offset off afterwards, in world units.
    /// </summary>
    static Vector3 OnHands(Vector2 local) => Vector3.Transform(new Vector3(local, 0f), Controller.decoParent.Transform.LocalToWorldMatrix);

    [Fact]
    public void The_built_in_player_paints_decorates_bins_one_and_ends_at_the_panel_with_thirty_coins_and_a_saved_photo()
    {
        using var host = Host();
        host.StartAutoplay(new NailsPlayer());
        // The saved photo is the note waited for, with up to 200 seconds for the whole play.
        Assert.True(host.AdvanceUntil(() => host.LogLines.Contains("autoplay: photo saved"), 200f), Autoplay(host));
        Assert.DoesNotContain(host.LogLines, l => l.StartsWith("autoplay: gave up") || l.StartsWith("ERROR"));
        Assert.Equal(30, host.Runtime.Prefs.GetInt(PrefKeys.TotalCoins));
        Assert.True(File.Exists(Path.Combine(_dir, "Pictures", level3.PhotoAlbum, level3.PhotoFileName)));

        var set = NailsPlayer.Sets[0];
        var layer = Stage.polishLayer.GetComponent<SpriteRenderer>()!;
        Assert.True(layer.Enabled);
        Assert.Same(Stage.polishSprites[set.Polish], layer.Sprite);
        // Read back from the preferences and not from the scene, which proves that the look was
        // stored for later levels.
        var kept = CarriedLook.Read(host.Runtime.Prefs, CarriedLookOnFigure.Limits, host.Runtime.Log).Nails;
        Assert.Equal(set.Polish, kept.Polish);
        // Only the second decoration is expected, as the player throws the other one into the bin.
        Assert.Equal([new CarriedNailDecoration(set.SecondDecoration, set.SecondNail)], kept.Decorations);
        // Paid once: more time at the panel pays nothing more.
        host.Advance(5f);
        Assert.Equal(30, host.Runtime.Prefs.GetInt(PrefKeys.TotalCoins));

        // The polish shows on the whole girl's fingertips in a later level, and her nails are as she left them when she comes back.
        Assert.True(host.Load(SceneNames.Level4));
        host.Frame();
        var fingertips = host.Get("figureNails").GetComponent<SpriteRenderer>()!;
        // The sprite's name carries the art and the settings it was drawn with, so the polish
        // colour can be checked without reading pixels.
        Assert.StartsWith(NailLooks.FigureNailsArt + "|", fingertips.Sprite!.Name);
        Assert.Contains("polish=" + NailLooks.Polishes[set.Polish].Hex + ";", fingertips.Sprite.Name);
        Assert.True(host.Load(SceneNames.Nails));
        host.Frame();
        Assert.Same(Stage.polishSprites[set.Polish], Stage.polishLayer.GetComponent<SpriteRenderer>()!.Sprite);
        // Single also fails if the decoration was put back twice.
        var back = Controller.decoParent.Transform.Children.Single(t => t.GameObject.Name == level3.DecoCopyName);
        Assert.Equal(NailPlaces.All[set.SecondNail].At.X, back.LocalPosition.X, 3);
        Assert.True(back.GameObject.CompareTag(level3.FinishTag));
        Assert.Same(Stage.decorationSprites[set.SecondDecoration], back.GameObject.GetComponent<SpriteRenderer>()!.Sprite);
    }

    [Fact]
    public void The_nails_are_the_road_stop_after_the_cake_with_a_lock_of_thirty_coins_that_leads_back_to_the_list()
    {
        var last = LevelRoad.Stops.Count - 1;
        Assert.Equal(SceneNames.Level4Cake, LevelRoad.Stops[last - 1].Scene);
        Assert.Equal(SceneNames.Nails, LevelRoad.Stops[last].Scene);
        Assert.Equal(30, LevelRoad.Stops[last].Price);
        Assert.True(LevelRoad.Stops[last].PaysReward);
        Assert.Equal([SceneNames.LevelSelection], NextScenes.After(SceneNames.Nails, _ => true));
        Assert.Contains(SceneNames.Nails, NextScenes.After(SceneNames.LevelSelection, _ => true));

        using var host = ContentHost.Open(_dir);
        // One coin short of the price: with 29 the spend of 30 is refused and must take nothing,
        // because the single coin earned afterwards has to make it succeed.
        WalletRules.Earn(host.Runtime.Prefs, 29);
        Assert.True(host.Load(SceneNames.LevelSelection));
        host.Frame();
        var lockName = LevelRoad.LockName(last);
        Assert.True(host.Get(lockName).ActiveSelf);
        Assert.Contains(host.Get(lockName).GetComponentsInChildren<Text>(), t => t.Value == "30");
        Assert.False(LevelRoad.IsOpen(host.Runtime.Prefs, last));
        Assert.False(WalletRules.Spend(host.Runtime.Prefs, 30, lockName));
        WalletRules.Earn(host.Runtime.Prefs, 1);
        // The lock's name links the two rules: spending under it is what makes IsOpen true for
        // this stop.
        Assert.True(WalletRules.Spend(host.Runtime.Prefs, 30, lockName));
        Assert.True(LevelRoad.IsOpen(host.Runtime.Prefs, last));
    }

    /// <summary>
    /// Runs after the test method has ended and its host has been disposed, so the folder is no
    /// longer in use by it.
    /// </summary>
    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }
}
