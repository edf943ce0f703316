/*
 * Plays the spa, makeup and dress-up scenes on a headless host, carrying things with the button
 * up, rubbing by holding still, or both. Player turns a Way into two game settings and the
 * matching gestures, and knows a stage is finished when the status bar has appeared and gone
 * again. Apply has to follow the loading of a scene and precede the first gesture; a tool then
 * goes through PressButton, PickUp, Glide or RubUntilDone, and LetGo. Rows and Finger turn the
 * makeup regions into pointer targets for the powder test. The dress test uses Player for its
 * settings alone and sends its taps straight to the host.
 */
using System.Numerics;
using Lumetta.Content.Framework;
using Lumetta.Content.Scenes.Makeup;
using Lumetta.Content.Scenes.Stage;
using Lumetta.Content.Tests.Framework;
using Lumetta.Engine.Hosting;
using Lumetta.Engine.Input;
using Lumetta.Engine.Rendering;
using Lumetta.Engine.UI;
using Lumetta.Game.salon;
using Lumetta.Game.shell;

namespace Lumetta.Content.Tests.Scenes.Salon;

/// <summary>
/// Real stages played hold-free (a tap picks up, the pointer carries with the button up, a tap lets go)
/// and with easy rubbing (the tool held still), each ending as a normal rub ends it.
/// </summary>
public sealed class CarryModesTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the random name gives each case its own
    /// data directory and no saved setting or progress passes between cases.
    /// </summary>
    readonly string _dir = Path.Combine(Path.GetTempPath(), "lumetta-carry-" + Guid.NewGuid().ToString("N"));

    /// <summary>How a test player carries and rubs.</summary>
    public enum Way { HoldFreeRubbing, HeldStill, HoldFreeStill }

    /// <summary>
    /// Bound to one host. It remembers where the pointer was last sent and whether the bar was
    /// seen, so gestures have to go through it, not the host, for the next Glide and LetGo to start
    /// from the right place.
    /// </summary>
    sealed class Player(HeadlessHost host, Way way)
    {
        public bool HoldFree => way is Way.HoldFreeRubbing or Way.HoldFreeStill;
        public bool Still => way is Way.HeldStill or Way.HoldFreeStill;
        /// <summary>
        /// The end of the last PickUp or Glide. Circling in RubUntilDone does not change it, so a
        /// hold-free LetGo after a rub taps at the centre of the circle.
        /// </summary>
        Vector3 _at;
        /// <summary>
        /// _seen holds that the bar was up at some point in the current stage; _done holds a finish
        /// that BarCameAndWent has not handed out yet.
        /// </summary>
        bool _seen, _done;

        public void Apply()
        {
            // Both settings are written even when they are off, so a case never depends on a
            // default. Hold-free is set for the mouse only.
            GameSettings.SetHoldFree(host.Runtime.Prefs, InputKind.Mouse, HoldFree);
            GameSettings.SetEasyRubbing(host.Runtime.Prefs, Still);
        }

        /// <summary>A tap picks up hold-free; otherwise the button goes down and stays down.</summary>
        public void PickUp(Vector3 at)
        {
            _at = at;
            if (HoldFree) host.Tap(at);
            else host.Press(at);
        }

        /// <summary>Moves the pointer (button up hold-free, down otherwise) to a point over a few frames.</summary>
        public void Glide(Vector3 to, int frames = 8)
        {
            var from = _at;
            // Counting from 1 makes the last step land exactly on the target: 4 frames stop at a
            // quarter, a half, three quarters and the end. Watching after each move catches a bar
            // that goes away in the middle of a glide.
            for (var i = 1; i <= frames; i++)
            {
                host.MoveTo(Vector3.Lerp(from, to, (float)i / frames));
                Watch();
            }
            _at = to;
        }

        /// <summary>A tap lets go hold-free; otherwise the button comes up.</summary>
        public void LetGo()
        {
            if (HoldFree) host.Tap(_at);
            else host.Release();
            host.Frame();
        }

        /// <summary>Looks at the status bar: once it has been seen and is gone again, a stage is done.</summary>
        void Watch()
        {
            var shown = host.Get("statusSlider").ActiveInHierarchy;
            // Before a stage the bar is hidden and _seen is false, so nothing happens. While it
            // shows, _seen is set; on the first look after it hides, the finish is recorded and
            // _seen is cleared, so the next stage needs a bar of its own.
            _seen |= shown;
            if (!_seen || shown) return;
            _seen = false;
            _done = true;
        }

        /// <summary>True once a stage finished since the last ask.</summary>
        public bool BarCameAndWent()
        {
            // Looking first lets AdvanceUntil poll this method with no other call to Watch.
            // Reading clears the flag, so one finish is reported once, even if it came during an
            // earlier Glide.
            Watch();
            var done = _done;
            _done = false;
            return done;
        }

        /// <summary>Rubs round a point until the stage's bar came and went: circling, or held still there.</summary>
        public bool RubUntilDone(Vector3 at, Vector2 radii, float limit = 40f)
        {
            // The limit is in game seconds and starts after the approach. A finish that falls
            // during the approach still counts, since it stays in _done until the first check in
            // the loop.
            Glide(at);
            var start = host.Runtime.Time.Time;
            while (host.Runtime.Time.Time - start < limit)
            {
                if (Still) host.Frame();
                else
                {
                    // The angle grows by 3π a second, one and a half turns. With radii 0.6 and 0.4
                    // the pointer starts 0.6 to the right of the point and is back there after two
                    // thirds of a second.
                    var a = (host.Runtime.Time.Time - start) * MathF.PI * 3f;
                    host.MoveTo(at + new Vector3(MathF.Cos(a) * radii.X, MathF.Sin(a) * radii.Y, 0f));
                }
                if (BarCameAndWent()) return true;
            }
            return false;
        }

        /// <summary>Once the hand points at the tray, clicks the tool's button, which puts the tool in play.</summary>
        public void PressButton(string tool)
        {
            // A hand that is active but above y = -5 is not accepted, so the click waits until the
            // hint has come down to the tray.
            Assert.True(host.AdvanceUntil(() => host.Find("handIndi") is { ActiveInHierarchy: true } h && h.Transform.Position.Y < -5f, 15f), "the hand points at the tray");
            host.Advance(0.2f);
            // The rectangle is given by a corner and a size, so half the size is added on both
            // axes to hit the middle of the button.
            var box = host.Get(tool + "Btn").GetComponent<RectTransform>()!.WorldRect;
            host.Tap(new Vector3(box.X + box.Width / 2f, box.Y + box.Height / 2f, 0f));
            host.Frame();
            Assert.True(level3.Instance!.spaTray.InTurn(level3.Instance.toolSelect), $"the {tool} is in play");
        }
    }

    /// <summary>
    /// The caller owns the host and disposes it. One frame runs after loading so the scene has
    /// begun before the test uses level3.Instance.
    /// </summary>
    HeadlessHost Host(string scene)
    {
        var host = ContentHost.Open(_dir);
        Assert.True(host.Load(scene));
        host.Frame();
        return host;
    }

    [Theory]
    [InlineData(Way.HoldFreeRubbing)]
    [InlineData(Way.HeldStill)]
    [InlineData(Way.HoldFreeStill)]
    public void The_short_spa_plays_through_to_styling_with_the_foam_washed_and_her_hair_dry(Way way)
    {
        using var host = Host(SceneNames.BackSpa);
        var play = new Player(host, way);
        play.Apply();
        var c = level3.Instance!;

        // The order matters: PressButton waits for the tray's hint and then checks that the
        // selected tool is in turn, so the shower cannot come before the shampoo.
        foreach (var tool in new[] { "shampoo", "shower" })
        {
            play.PressButton(tool);
            var pieces = host.Get("foamPieces").Transform.Children.Select(p => p.Position).ToArray();
            play.PickUp(pieces[0] + new Vector3(0f, 1.5f, 0f));
            if (play.Still)
            {
                // The average of the piece positions: pieces at x = -1, 0 and 4 give 1. Holding
                // the tool at this single point has to finish the whole stage.
                var middle = pieces.Aggregate(Vector3.Zero, (s, p) => s + p) / pieces.Length;
                Assert.True(play.RubUntilDone(middle, Vector2.Zero), $"the {tool} held still on the foam finished: slot {c.toolSelect} turn {c.spaTray.InTurn(c.toolSelect)} tool at {c.spaTools[c.toolSelect].Transform.Position} middle {middle} fill {c.fillValue} pieces {string.Join(" ", pieces)} t {host.Runtime.Time.Time}");
            }
            else
            {
                // One pass over each piece has to be enough. The bar may go away during these
                // glides, in which case the wait below succeeds at once; otherwise it has 2
                // seconds more.
                foreach (var piece in pieces) play.Glide(piece);
                Assert.True(host.AdvanceUntil(play.BarCameAndWent, 2f), $"the {tool} over every piece finished");
            }
            play.LetGo();
            host.Advance(0.5f);
        }

        var head = host.Get("headCollider").Transform.Position;
        play.PressButton("towel");
        play.PickUp(head + new Vector3(0f, 1f, 0f));
        // The radii matter only to the circling way; a still player stays on the head's position.
        Assert.True(play.RubUntilDone(head, new Vector2(0.6f, 0.4f)), "the towel finished");
        play.LetGo();
        host.Advance(0.3f);
        Assert.True(host.AdvanceUntil(() => host.Find("arrowR") is not null, 10f), "the arrow came");
        host.Tap(host.Get("arrowR").Transform.Position);

        play.PressButton("dryer");
        play.PickUp(head + new Vector3(0f, 1f, 0f));
        Assert.True(play.RubUntilDone(head, new Vector2(0.6f, 0.4f)), "the dryer finished");
        host.Frame();
        // Tool, foam and wet hair are checked one frame after the dryer's bar has gone, because
        // the styling level soon replaces the scene that holds them.
        Assert.True(c.spaTools[SpaSlots.Dryer].GetComponent<DragTool>()!.isStop);
        Assert.False(host.Get("foam").ActiveSelf);
        Assert.Equal(0f, host.Get("hairWet").GetComponent<SpriteRenderer>()!.Color.A);
        Assert.True(host.AdvanceUntil(() => host.Runtime.Scenes.ActiveSceneName == SceneNames.Level2, 3f), "the styling level opened");
    }

    [Theory]
    [InlineData(Way.HoldFreeRubbing)]
    [InlineData(Way.HeldStill)]
    [InlineData(Way.HoldFreeStill)]
    public void The_face_powder_paints_through_the_card_until_its_colour_is_fixed(Way way)
    {
        const int kind = 0;
        using var host = Host(SceneNames.Level3);
        var play = new Player(host, way);
        play.Apply();
        var c = level3.Instance!;
        var swatch = host.Get("trayContent").Transform.Find(MakeupStage.Kinds[kind].Parent + "/0")!.GameObject;
        Assert.True(host.AdvanceUntil(() => swatch.GetComponent<Button>() is { IsInteractable: true } && swatch.ActiveInHierarchy, 20f), "the tray came in");
        host.Advance(1f);
        var view = host.Get("trayScrollView").GetComponent<RectTransform>()!.WorldRect;
        var tray = host.Get("trayScrollView").GetComponent<ScrollRect>()!;
        // The position is tested before each step, so a swatch already wholly in view leaves the
        // tray alone. Otherwise scrolling starts at 0 and moves on by 0.05, with a frame each time
        // to update the rectangles.
        for (var stop = 0f; stop <= 1f && !(swatch.GetComponent<RectTransform>()!.WorldRect is var r && r.X >= view.X && r.X + r.Width <= view.X + view.Width); stop += 0.05f)
        {
            tray.NormalizedPosition = new Vector2(stop, 0f);
            host.Frame();
        }
        // Measured again because scrolling has moved the swatch since it was found.
        var box = swatch.GetComponent<RectTransform>()!.WorldRect;
        host.Tap(new Vector3(box.X + box.Width / 2f, box.Y + box.Height / 2f, 0f));
        host.Advance(0.4f);
        Assert.True(c.Makeup.tray.InPlay(c.toolSelect), "the powder brush is in play");

        var rows = Rows(kind);
        var middle = Finger(MakeupLooks.Kinds[kind].Regions[0].Centre, kind);
        if (play.Still)
        {
            play.PickUp(middle);
            Assert.True(play.RubUntilDone(middle, Vector2.Zero, limit: 60f), "the powder held still is fixed");
        }
        else
        {
            play.PickUp(rows[0].From);
            var done = false;
            foreach (var (from, to) in rows)
            {
                play.Glide(from, 4);
                // The frame count keeps each step to about 0.2 units, so the brush does not leap
                // over parts of the row: a row 1.5 long takes 8 frames.
                play.Glide(to, (int)MathF.Ceiling(Vector3.Distance(from, to) / 0.2f));
                // BarCameAndWent clears its flag when read, so the result is kept in done; without
                // it the assertion below would wait for a second finish that never comes.
                if (done = play.BarCameAndWent()) break;
            }
            Assert.True(done || host.AdvanceUntil(play.BarCameAndWent, 2f), "the powder stroked hold-free is fixed");
        }
        play.LetGo();
        Assert.True(c.Makeup.tray.Tools[c.toolSelect].GetComponent<DragTool>()!.isStop, "the brush is put away");
    }

    [Fact]
    public void A_tool_let_go_by_a_tap_before_its_stage_is_done_waits_at_the_rest_point_and_the_next_tap_picks_it_up_again()
    {
        using var host = Host(SceneNames.BackSpa);
        var play = new Player(host, Way.HoldFreeRubbing);
        play.Apply();
        var c = level3.Instance!;
        play.PressButton("shampoo");
        var shampoo = c.spaTools[c.toolSelect];
        // A point 1.5 above the first foam piece, used for both pick-ups.
        var hair = host.Get("foamPieces").Transform.GetChild(0).Position + new Vector3(0f, 1.5f, 0f);
        play.PickUp(hair);
        play.Glide(hair + new Vector3(1f, 0f, 0f));
        Assert.True(Vector3.Distance(hair + new Vector3(1f, 0f, 0f), shampoo.Transform.Position) < 1e-3f, "it follows the pointer with the button up");
        play.LetGo();
        host.Advance(0.5f);
        Assert.True(Vector3.Distance(DragTool.RestPoint, shampoo.Transform.Position) < 1e-3f, $"it waits at the rest point, not at {shampoo.Transform.Position}");
        // The tool now waits at RestPoint, yet this tap lands where the first one did: a tap need
        // not hit the tool to pick it up again.
        play.PickUp(hair);
        play.Glide(hair + new Vector3(0.5f, 0f, 0f));
        Assert.True(Vector3.Distance(hair + new Vector3(0.5f, 0f, 0f), shampoo.Transform.Position) < 1e-3f, "picked up again");
    }

    [Fact]
    public void A_dress_tapped_up_carried_onto_her_and_tapped_down_is_worn_and_one_let_go_beside_her_falls_away()
    {
        using var host = Host(SceneNames.Level4);
        new Player(host, Way.HoldFreeRubbing).Apply();
        var c = level3.Instance!;
        var button = host.Get("trayContent").Transform.Find("dress")!.GetChild(0).GameObject;
        Assert.True(host.AdvanceUntil(() => button.GetComponent<Button>() is { IsInteractable: true } && button.ActiveInHierarchy, 20f), "the tray came in");
        host.Advance(1.2f);
        var zone = host.Get("dressZone");
        var from = button.Transform.Position;

        host.Tap(from);
        host.Frame();
        Assert.True(c.isPick, "the button is up, yet the dress is still carried");
        var dress = c.currentDeco!;
        // Far enough to the side of the zone that letting go there must not dress her.
        var beside = zone.Transform.Position + new Vector3(3.2f, 1.5f, 0f);
        for (var i = 1; i <= 10; i++) host.MoveTo(Vector3.Lerp(from, beside, i / 10f));
        // Compared in x and y only, so the dress may be carried at another depth than the pointer.
        Assert.True(Vector2.Distance(new Vector2(beside.X, beside.Y), new Vector2(dress.Transform.Position.X, dress.Transform.Position.Y)) < 1e-3f, "it follows the pointer");
        host.Tap(beside);
        Assert.False(c.isPick);
        host.Advance(0.3f);
        Assert.True(dress.IsDestroyed, "let go beside her, it fell away");
        Assert.True(button.Transform.GetChild(0).GameObject.ActiveSelf, "its picture is back on the button");

        host.Tap(from);
        host.Frame();
        // Read again because the first dress was destroyed; the second tap on the button puts a
        // new object in currentDeco.
        dress = c.currentDeco!;
        for (var i = 1; i <= 10; i++) host.MoveTo(Vector3.Lerp(from, zone.Transform.Position, i / 10f));
        host.Advance(0.15f);
        host.Tap(zone.Transform.Position);
        host.Advance(0.5f);
        Assert.False(dress.IsDestroyed);
        Assert.Same(zone.Transform, dress.Transform.Parent);
        Assert.Equal("dress", dress.Name);
        Assert.True(c.tickBtn1.ActiveSelf, "the tick shows");
        // Either sign is enough: the button no longer reacts, or its picture is hidden.
        Assert.False(button.GetComponent<Button>()!.IsInteractable && button.Transform.GetChild(0).GameObject.ActiveSelf, "the worn dress's button rests");
    }

    /// <summary>Rows across each of the kind's regions, where the finger goes so the brush lands on them, as the built-in player paints.</summary>
    static List<(Vector3 From, Vector3 To)> Rows(int kind)
    {
        // Rows lie 0.6 of the scaled brush height apart, so neighbouring strokes overlap. A
        // Brush.Y of 1 gives a step of 43.2.
        var step = 72f * MakeupStage.Kinds[kind].Brush.Y * 0.6f;
        var rows = new List<(Vector3, Vector3)>();
        foreach (var box in MakeupLooks.Kinds[kind].Regions)
        {
            var flip = false;
            // The small allowance keeps a row that falls on the bottom edge when repeated adding
            // overshoots slightly. A region from 100 to 200 with a step of 43.2 gets rows at 100,
            // 143.2 and 186.4.
            for (var y = box.Top; y <= box.Bottom + 0.01f; y += step)
            {
                var (a, b) = (Finger(new Vector2(box.Left, y), kind), Finger(new Vector2(box.Right, y), kind));
                // Every second row runs backwards, so the next one starts on the side where the
                // last ended and the move between them is short.
                rows.Add(flip ? (b, a) : (a, b));
                flip = !flip;
            }
        }
        return rows;
    }

    static Vector3 Finger(Vector2 frame, int kind)
    {
        // The frame point is converted to figure units, then to its place in the close-up. The
        // brush sits at Offset from the finger, so the offset is taken off: a target of (2, 3)
        // with an offset of (0, 1) puts the finger at (2, 2).
        var figure = FrameBox.ToFigure(frame.X, frame.Y);
        return MakeupScene.CloseUp.On(figure.X, figure.Y) - new Vector3(MakeupStage.Kinds[kind].Offset, 0f);
    }

    public void Dispose()
    {
        // Runs after the test's host has been disposed. The check covers a test that ended before
        // the directory was made.
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }
}
