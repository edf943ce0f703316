using System.Numerics;
using Lumetta.Engine;
using Lumetta.Engine.Hosting;
using Lumetta.Engine.Input;
using Lumetta.Engine.Physics;
using Lumetta.Engine.Rendering;
using Lumetta.Engine.UI;
using Lumetta.Game.salon;
using Lumetta.Game.shell;
using InputKeys = Lumetta.Engine.Input.Keys;

namespace Lumetta.Game.Tests.salon;

/// <summary>
/// The finger every carried thing reads: hold-free, a tap that picks up keeps it down until the next tap;
/// with easy rubbing, a finger held still walks a rub's circle. The carried item sees only its press and release.
/// </summary>
public class CarryFingerTests
{
    sealed class Item : CarriedItem
    {
        public readonly List<string> Calls = [];
        protected override void Pressed() => Calls.Add("pressed");
        protected override void Released() => Calls.Add("released");
        protected override void CameHome() => Calls.Add("home");
    }

    static readonly Vector3 Home = new(-2f, 1f, 0f), Away = new(3f, -2f, 0f), Floor = new(6f, 6f, 0f);

    /// <summary>With <paramref name="byKeys"/>, a scene played on the picture whose hand cursor starts over the item.</summary>
    static (HeadlessHost Host, Item Item) Kitchen(bool holdFree, bool easyRubbing = false, bool byKeys = false)
    {
        var host = new HeadlessHost();
        Item item = null!;
        host.Build(rt =>
        {
            var camera = rt.CreateObject("Main Camera");
            camera.AddComponent<Camera>();
            if (byKeys)
            {
                camera.Transform.Position = Home;
                camera.AddComponent<PointerPlay>();
            }
            var o = rt.CreateObject("item");
            o.Transform.Position = Home;
            o.AddComponent<BoxCollider2D>().Size = Vector2.One;
            item = o.AddComponent<Item>();
        });
        GameSettings.SetHoldFree(host.Runtime.Prefs, InputKind.Mouse, holdFree);
        GameSettings.SetEasyRubbing(host.Runtime.Prefs, easyRubbing);
        host.Frame();
        return (host, item);
    }

    static void Near(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{actual} is not at {expected}");

    /// <summary>Gestures, one a step: "tap X" (press and release at X), "press X", "move X", "release", "frame"; then where the item is and what it heard.</summary>
    public static TheoryData<bool, string, string, string> Gestures => new()
    {
        // A tap picks it up, the pointer carries it with the button up, the next tap lets it go at once.
        { true, "tap home, move away, frame, frame", "away", "pressed" },
        { true, "tap home, move away, tap away", "home", "pressed released home" },
        // The letting-go tap picks nothing up, even on the item itself, and its lift does nothing more.
        { true, "tap home, move away, press away, move floor, release, frame", "home", "pressed released home" },
        // A press held and dragged leaves it carried when the button comes up: the next tap lets go.
        { true, "press home, move away, release, move floor", "floor", "pressed" },
        // After a let-go the next tap picks it up again.
        { true, "tap home, tap home, tap home, move away", "away", "pressed released home pressed" },
        // A tap on the floor carries nothing.
        { true, "tap floor, move away", "home", "" },
        // Hold-free off: the button coming up lets go, as it always did.
        { false, "press home, move away, release", "home", "pressed released home" },
        { false, "tap home, move away", "home", "pressed released home" },
    };

    [Theory]
    [MemberData(nameof(Gestures))]
    public void Each_gesture_ends_with_the_item_where_a_finger_would_leave_it(bool holdFree, string gestures, string endsAt, string heard)
    {
        var (host, item) = Kitchen(holdFree);
        using var _ = host;
        var places = new Dictionary<string, Vector3> { ["home"] = Home, ["away"] = Away, ["floor"] = Floor };
        foreach (var step in gestures.Split(", "))
        {
            var words = step.Split(' ');
            switch (words[0])
            {
                case "tap": host.Tap(places[words[1]]); break;
                case "press": host.Press(places[words[1]]); break;
                case "move": host.MoveTo(places[words[1]]); break;
                case "release": host.Release(); break;
                default: host.Frame(); break;
            }
        }
        Near(places[endsAt], item.Transform.Position);
        Assert.Equal(heard, string.Join(" ", item.Calls));
    }

    [Fact]
    public void Switching_hold_free_off_while_carrying_lets_go_at_once()
    {
        var (host, item) = Kitchen(holdFree: true);
        using var _ = host;
        host.Tap(Home);
        host.MoveTo(Away);
        GameSettings.SetHoldFree(host.Runtime.Prefs, InputKind.Mouse, false);
        host.Frame();
        Near(Home, item.Transform.Position);
        Assert.Equal("pressed released home", string.Join(" ", item.Calls));
    }

    /// <summary>One frame with <paramref name="key"/> newly pressed and <paramref name="held"/> down, as the window gives them.</summary>
    static void KeyFrame(HeadlessHost host, int? key, params int[] held)
    {
        host.Backend.Input = host.Backend.Input with { KeysPressed = key is { } k ? [k] : null, KeysDown = held };
        host.Frame();
    }

    [Theory]
    [InlineData(null, null, true)]
    [InlineData(true, null, true)]
    [InlineData(false, null, false)]
    [InlineData(true, false, false)]
    [InlineData(false, true, true)]
    public void Played_by_keys_the_keys_setting_chooses_the_mode_whatever_the_mouses_is(bool? keysHoldFree, bool? forThisRun, bool follows)
    {
        var (host, item) = Kitchen(holdFree: !follows, byKeys: true);
        using var _ = host;
        if (keysHoldFree is { } on) GameSettings.SetHoldFree(host.Runtime.Prefs, InputKind.Keys, on);
        else host.Runtime.Prefs.DeleteKey(SettingsKeys.HoldFreeKeys);
        // A choice for this run alone wins over the stored one and leaves it as it was.
        if (forThisRun is { } run) PlaySettings.HoldFreeForThisRun(host.Runtime, InputKind.Keys, run);
        var stored = (host.Runtime.Prefs.HasKey(SettingsKeys.HoldFreeKeys), host.Runtime.Prefs.GetInt(SettingsKeys.HoldFreeKeys));
        Assert.Equal(InputKind.Mouse, PlaySettings.LastInputKind(host.Runtime));

        KeyFrame(host, InputKeys.Space, InputKeys.Space);
        KeyFrame(host, null);
        Assert.Equal(InputKind.Keys, PlaySettings.LastInputKind(host.Runtime));
        KeyFrame(host, InputKeys.Right, InputKeys.Right);
        for (var i = 0; i < 30; i++) KeyFrame(host, null, InputKeys.Right);
        KeyFrame(host, null);
        Assert.Equal(follows, Vector3.Distance(Home, item.Transform.Position) > 1f);
        Assert.Equal(stored, (host.Runtime.Prefs.HasKey(SettingsKeys.HoldFreeKeys), host.Runtime.Prefs.GetInt(SettingsKeys.HoldFreeKeys)));

        // The mouse takes the pointer back, and its own setting with it.
        host.MoveTo(Floor);
        Assert.Equal(InputKind.Mouse, PlaySettings.LastInputKind(host.Runtime));
    }

    [Fact]
    public void Held_still_with_easy_rubbing_the_item_circles_near_the_finger_at_a_rubs_pace_and_moving_the_finger_brings_it_back()
    {
        var (host, item) = Kitchen(holdFree: false, easyRubbing: true);
        using var _ = host;
        host.Press(Home);
        host.MoveTo(Away);
        Near(Away, item.Transform.Position);
        var path = 0f;
        var last = item.Transform.Position;
        var farthest = 0f;
        var seconds = 4f;
        for (var t = 0f; t < seconds; t += host.FrameTime)
        {
            host.Frame();
            var at = item.Transform.Position;
            path += Vector3.Distance(last, at);
            farthest = MathF.Max(farthest, Vector3.Distance(Away, at));
            last = at;
        }
        Assert.InRange(path / seconds, 0.8f * CarryFinger.RubSpeed, 1.3f * CarryFinger.RubSpeed);
        Assert.InRange(farthest, CarryFinger.RubRadius, CarryFinger.RubRadius + CarryFinger.RubDrift * MathF.Sqrt(2f) + 1e-3f);
        host.MoveTo(Floor);
        Near(Floor, item.Transform.Position);
    }

    [Fact]
    public void Without_easy_rubbing_a_finger_held_still_keeps_the_item_still()
    {
        var (host, item) = Kitchen(holdFree: false);
        using var _ = host;
        host.Press(Home);
        host.MoveTo(Away);
        host.Advance(1f);
        Near(Away, item.Transform.Position);
    }
}
