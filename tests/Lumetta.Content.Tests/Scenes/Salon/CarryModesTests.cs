using System.Numerics;
using Lumetta.Content.Framework;
using Lumetta.Content.Scenes.Makeup;
using Lumetta.Content.Tests.Framework;
using Lumetta.Engine.Hosting;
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
    readonly string _dir = Path.Combine(Path.GetTempPath(), "lumetta-carry-" + Guid.NewGuid().ToString("N"));

    /// <summary>How a test player carries and rubs.</summary>
    public enum Way { HoldFreeRubbing, HeldStill, HoldFreeStill }

    sealed class Player(HeadlessHost host, Way way)
    {
        public bool HoldFree => way is Way.HoldFreeRubbing or Way.HoldFreeStill;
        public bool Still => way is Way.HeldStill or Way.HoldFreeStill;
        Vector3 _at;
        bool _seen, _done;

        public void Apply()
        {
            PlaySettings.SetHoldFree(host.Runtime.Prefs, InputKind.Mouse, HoldFree);
            PlaySettings.SetEasyRubbing(host.Runtime.Prefs, Still);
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
            _seen |= shown;
            if (!_seen || shown) return;
            _seen = false;
            _done = true;
        }

        /// <summary>True once a stage finished since the last ask.</summary>
        public bool BarCameAndWent()
        {
            Watch();
            var done = _done;
            _done = false;
            return done;
        }

        /// <summary>Rubs round a point until the stage's bar came and went: circling, or held still there.</summary>
        public bool RubUntilDone(Vector3 at, Vector2 radii, float limit = 40f)
        {
            Glide(at);
            var start = host.Runtime.Time.Time;
            while (host.Runtime.Time.Time - start < limit)
            {
                if (Still) host.Frame();
                else
                {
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
            Assert.True(host.AdvanceUntil(() => host.Find("handIndi") is { ActiveInHierarchy: true } h && h.Transform.Position.Y < -5f, 15f), "the hand points at the tray");
            host.Advance(0.2f);
            var box = host.Get(tool + "Btn").GetComponent<RectTransform>()!.WorldRect;
            host.Tap(new Vector3(box.X + box.Width / 2f, box.Y + box.Height / 2f, 0f));
            host.Frame();
            Assert.True(level3.Instance!.spaTray.InTurn(level3.Instance.toolSelect), $"the {tool} is in play");
        }
    }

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

        foreach (var tool in new[] { "shampoo", "shower" })
        {
            play.PressButton(tool);
            var pieces = host.Get("foamPieces").Transform.Children.Select(p => p.Position).ToArray();
            play.PickUp(pieces[0] + new Vector3(0f, 1.5f, 0f));
            if (play.Still)
            {
                var middle = pieces.Aggregate(Vector3.Zero, (s, p) => s + p) / pieces.Length;
                Assert.True(play.RubUntilDone(middle, Vector2.Zero), $"the {tool} held still on the foam finished: slot {c.toolSelect} turn {c.spaTray.InTurn(c.toolSelect)} tool at {c.spaTools[c.toolSelect].Transform.Position} middle {middle} fill {c.fillValue} pieces {string.Join(" ", pieces)} t {host.Runtime.Time.Time}");
            }
            else
            {
                foreach (var piece in pieces) play.Glide(piece);
                Assert.True(host.AdvanceUntil(play.BarCameAndWent, 2f), $"the {tool} over every piece finished");
            }
            play.LetGo();
            host.Advance(0.5f);
        }

        var head = host.Get("headCollider").Transform.Position;
        play.PressButton("towel");
        play.PickUp(head + new Vector3(0f, 1f, 0f));
        Assert.True(play.RubUntilDone(head, new Vector2(0.6f, 0.4f)), "the towel finished");
        play.LetGo();
        host.Advance(0.3f);
        Assert.True(host.AdvanceUntil(() => host.Find("arrowR") is not null, 10f), "the arrow came");
        host.Tap(host.Get("arrowR").Transform.Position);

        play.PressButton("dryer");
        play.PickUp(head + new Vector3(0f, 1f, 0f));
        Assert.True(play.RubUntilDone(head, new Vector2(0.6f, 0.4f)), "the dryer finished");
        host.Frame();
        Assert.True(c.spaTools[SpaSlots.Dryer].GetComponent<DragTool>()!.isStop);
        Assert.False(host.Get("foam").ActiveSelf);
        Assert.Equal(0f, host.Get("hairWet").GetComponent<SpriteRenderer>()!.Color.A);
        Assert.True(host.AdvanceUntil(() => host.Runtime.Scenes.ActiveSceneName == SceneNames.Level2, 3f), "the styling level opened");
    }

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }
}
