/*
 * Covers what happens when an object that already has a tween gets another one. A request of the
 * same kind on the same object is ignored if its arguments are equal and otherwise replaces the
 * running tween; different kinds, different objects and number tweens run side by side. The last
 * two tests play this rule through as a game would use it: a request repeated each frame, and two
 * opposite requests in a row.
 */
using System.Numerics;
using Lumetta.Engine.Hosting;
using Lumetta.Engine.Tweening;

namespace Lumetta.Engine.Tests.Tweening;

public class TweenConflictTests
{
    /// <summary>
    /// The running tween in the table test; the rows below change one field of it at a time.
    /// </summary>
    static readonly TweenArgs Grow = new() { Scale = new Vector3(2, 2, 2), Time = 1f, Ease = Ease.Linear };

    /// <summary>
    /// Each row holds a label for the failure message, the second request, and whether it must
    /// replace the first. The last row sets a position, which a scale tween has no use for, and
    /// still replaces: the arguments are compared as a whole and not just the fields the kind
    /// reads.
    /// </summary>
    public static TheoryData<string, TweenArgs, bool> SecondScaleRequests() => new()
    {
        { "identical", Grow, false },
        { "other target", Grow with { Scale = new Vector3(3, 3, 3) }, true },
        { "other time", Grow with { Time = 0.5f }, true },
        { "other delay", Grow with { Delay = 0.1f }, true },
        { "other curve", Grow with { Ease = Ease.OutBack }, true },
        { "other loop", Grow with { Loop = LoopMode.PingPong }, true },
        { "local flag", Grow with { IsLocal = true }, true },
        { "a callback", Grow with { OnComplete = "Done" }, true },
        { "callback argument", Grow with { OnCompleteParams = 3 }, true },
        { "unused field of another kind", Grow with { Position = Vector3.One }, true },
    };

    [Theory]
    [MemberData(nameof(SecondScaleRequests))]
    public void A_second_tween_of_the_same_kind_replaces_the_first_only_if_something_differs(string change, TweenArgs second, bool replaces)
    {
        using var host = new HeadlessHost();
        GameObject? o = null;
        host.Build(rt => o = rt.CreateObject("o"));
        var first = Tween.ScaleTo(o!, Grow);
        // Halfway from 1 to 2, so the scale is 1.5 and a jump to either end would show.
        host.Advance(0.5f);
        var scaleBefore = o!.Transform.LocalScale;

        var winner = Tween.ScaleTo(o, second);

        Assert.Equal(1, Tween.Count(o));
        // With equal arguments the first handle stays alive; otherwise it dies although its tween
        // had not finished.
        Assert.Equal(!replaces, first.IsAlive);
        Assert.True(winner.IsAlive, change);
        // A replaced tween stops where it was; nothing jumps when the request comes in.
        Assert.Equal(scaleBefore, o.Transform.LocalScale);
        if (!replaces)
        {
            // The running tween keeps its own clock: it ends 0.5 s later, not 1 s later.
            host.Advance(0.5f);
            Assert.Equal(new Vector3(2, 2, 2), o.Transform.LocalScale);
            Assert.Equal(0, Tween.Count(o));
        }
    }

    [Fact]
    public void Tweens_of_different_kinds_run_side_by_side()
    {
        using var host = new HeadlessHost();
        GameObject? o = null;
        host.Build(rt => o = rt.CreateObject("o"));
        Tween.ScaleTo(o!, Vector3.One * 2, 1f);
        Tween.MoveTo(o!, Vector3.One, 1f);
        Tween.PunchScale(o!, Vector3.One, 1f);
        // Two of these move the object and two scale it. Conflicts go by kind and not by the
        // property that is driven, so all four stay.
        Tween.MoveBy(o!, Vector3.One, 1f);
        Assert.Equal(4, Tween.Count(o!));
    }

    [Fact]
    public void Number_tweens_never_conflict()
    {
        using var host = new HeadlessHost();
        GameObject? o = null;
        host.Build(rt => o = rt.CreateObject("o"));
        var seen = new List<float>();
        Tween.ValueTo(o!, 0, 1, 1f, seen.Add);
        // Equal to the request before, which for other kinds would be ignored; each number tween
        // feeds its own callback, so both must run.
        Tween.ValueTo(o!, 0, 1, 1f, seen.Add);
        Tween.ValueTo(o!, 5, 6, 1f, seen.Add);
        Assert.Equal(3, Tween.Count(o!));
    }

    [Fact]
    public void The_same_kind_on_another_object_is_no_conflict()
    {
        using var host = new HeadlessHost();
        GameObject? a = null, b = null;
        host.Build(rt => { a = rt.CreateObject("a"); b = rt.CreateObject("b"); });
        Tween.ScaleTo(a!, Grow);
        // The different time would replace the first tween if the two shared an object.
        Tween.ScaleTo(b!, Grow with { Time = 2f });
        Assert.Equal(1, Tween.Count(a!));
        Assert.Equal(1, Tween.Count(b!));
    }

    [Fact]
    public void A_pupil_asking_every_frame_for_the_same_glide_home_gets_there_in_the_glide_time()
    {
        using var host = new HeadlessHost();
        GameObject? pupil = null;
        host.Build(rt =>
        {
            pupil = rt.CreateObject("pupil");
            pupil.Transform.LocalPosition = new Vector3(1, 0, 0);
        });
        // Built once and passed unchanged each frame, so every repeat equals the running tween and
        // is ignored.
        var home = new TweenArgs { Position = Vector3.Zero, Time = 0.5f, Ease = Ease.Linear, IsLocal = true };
        for (var frame = 0; frame < 15; frame++)
        {
            Tween.MoveTo(pupil!, home);
            host.Frame();
        }
        // 15 of 30 frames are done, so the pupil is halfway. Had each request restarted the glide,
        // each frame would cover 1/30 of the remaining way, leaving it near 0.6 here and never
        // quite home.
        Assert.Equal(0.5f, pupil!.Transform.LocalPosition.X, 3);
        for (var frame = 0; frame < 15; frame++)
        {
            Tween.MoveTo(pupil, home);
            host.Frame();
        }
        Assert.Equal(0f, pupil.Transform.LocalPosition.X, 4);
    }

    [Fact]
    public void A_highlight_that_shrinks_then_grows_the_same_button_ends_grown()
    {
        using var host = new HeadlessHost();
        GameObject? button = null;
        host.Build(rt => button = rt.CreateObject("button"));
        Tween.ScaleTo(button!, new TweenArgs { Scale = Vector3.One * 0.9f, Time = 0.2f, Ease = Ease.InCubic });
        // Differs from the shrink that has just been requested and therefore replaces it. If the
        // second request were dropped, the button would end at 0.9.
        Tween.ScaleTo(button!, new TweenArgs { Scale = Vector3.One * 1.1f, Time = 0.3f, Ease = Ease.OutCubic });
        host.Advance(0.5f);
        Assert.Equal(1.1f, button!.Transform.LocalScale.X, 5);
    }
}
