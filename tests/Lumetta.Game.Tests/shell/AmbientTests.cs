/*
 * Checks the small ambient components that move, turn, scale, shake, beat or blink an object,
 * mostly by sampling its transform as time passes. Each test builds a scene with a camera and one
 * object, attaches components while the scene is being built, then steps the host and compares
 * positions, angles or scales with the expected timing. Tolerances leave room for movement being
 * seen only at whole frames. Some tests also switch components on and off or start a competing
 * tween, because helpers on the same object affect each other's tweens.
 */
using System.Numerics;
using Lumetta.Engine;
using Lumetta.Engine.Hosting;
using Lumetta.Engine.Rendering;
using Lumetta.Engine.Tweening;
using Lumetta.Game.shell.ambient;

namespace Lumetta.Game.Tests.shell;

public class AmbientTests
{
    /// <summary>
    /// Builds the common scene and hands back the host still open, so the caller owns it and must
    /// dispose it; the tests do so with a using declaration right after the call. The optional
    /// setup runs inside the build, before the test steps any frame.
    /// </summary>
    static (HeadlessHost Host, GameObject Obj) One(Action<GameObject>? setup = null)
    {
        var host = new HeadlessHost();
        GameObject obj = null!;
        host.Build(rt =>
        {
            rt.CreateObject("Main Camera").AddComponent<Camera>();
            obj = rt.CreateObject("thing");
            setup?.Invoke(obj);
        });
        return (host, obj);
    }

    [Fact]
    public void Scale_helper_pops_to_its_scale_on_each_enable()
    {
        var (host, obj) = One(o =>
        {
            // Starting at zero with the helper disabled lets the first second prove that nothing
            // grows until it is enabled.
            o.Transform.LocalScale = Vector3.Zero;
            o.AddComponent(new ScaleHelper2 { FinalScale = Vector3.One, time = 0.5f, Enabled = false });
        });
        using var _ = host;
        host.Advance(1f);
        Assert.Equal(Vector3.Zero, obj.Transform.LocalScale);

        obj.GetComponent<ScaleHelper2>()!.Enabled = true;
        host.Advance(0.25f);
        // Halfway through the 0.5 s tween the scale should be about half, compared to one decimal
        // only because frames rarely land exactly on the midpoint.
        Assert.Equal(0.5f, obj.Transform.LocalScale.X, 1);
        host.Advance(0.3f);
        Assert.Equal(Vector3.One, obj.Transform.LocalScale);
    }

    [Fact]
    public void Disabling_a_helper_freezes_other_tweens_until_a_helper_is_enabled_again()
    {
        var (host, obj) = One(o =>
        {
            // The target is the object's own position, so this helper moves nothing and only the
            // effect of switching it off is measured.
            o.AddComponent(new MoveHelperCanvas { FinalPosition = o.Transform.Position, Enabled = false });
            o.AddComponent(new ScaleHelper2 { FinalScale = Vector3.One, Enabled = false });
        });
        using var _ = host;
        var canvasMove = obj.GetComponent<MoveHelperCanvas>()!;
        canvasMove.Enabled = true;
        host.Frame();
        // A controller punches the object, then the helper goes off.
        Tween.PunchScale(obj, new Vector3(1, 1, 0), 1f);
        host.Advance(0.1f);
        canvasMove.Enabled = false;
        // The punch has 0.9 s left at this point, so an unchanged scale half a second later can
        // only mean that it is held.
        var frozen = obj.Transform.LocalScale;
        host.Advance(0.5f);
        Assert.Equal(frozen, obj.Transform.LocalScale);

        // Already at its final scale, the scale helper changes nothing itself but lets the punch go on.
        obj.GetComponent<ScaleHelper2>()!.Enabled = true;
        // The punch resumes where it stopped, about 0.1 s in. Another 0.2 s leaves it well inside
        // its one second, before it settles back to rest.
        host.Advance(0.2f);
        Assert.NotEqual(frozen, obj.Transform.LocalScale);
    }

    /// <summary>
    /// Both curves would be far from the middle at half time: with the usual formulas OutExpo would
    /// be near 1.94 of 2 and InBack slightly below zero. Reading 1 therefore shows that the chosen
    /// ease has no influence.
    /// </summary>
    [Theory]
    [InlineData(Ease.OutExpo)]
    [InlineData(Ease.InBack)]
    public void Move_helper_gen_moves_linearly_in_local_space_whatever_its_ease(Ease ease)
    {
        var (host, obj) = One(o =>
        {
            var parent = o.Runtime.CreateObject("parent");
            // The offset parent separates local from world space. A move to world x = 2 would end
            // at local x = -3, so the final check can tell the two apart.
            parent.Transform.Position = new Vector3(5, 5, 0);
            o.Transform.SetParent(parent.Transform, keepWorldPosition: false);
            o.AddComponent(new MoveHelperGen { FinalScale = new Vector3(2, 0, 0), easeType = ease, time = 1f });
        });
        using var _ = host;
        host.Advance(0.5f);
        Assert.Equal(1f, obj.Transform.LocalPosition.X, 1);
        host.Advance(0.6f);
        Assert.Equal(new Vector3(2, 0, 0), obj.Transform.LocalPosition);
    }

    /// <summary>
    /// Without the canvas flag the delay is ignored, so half of the one-second move is done at 0.5
    /// s. With it the object still waits out its one-second delay at that time. By 2.5 s both forms
    /// have finished, since the slower one needs 1 s + 1 s.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5f)]
    [InlineData(true, 0f)]
    public void Move_helper_canvas_waits_its_delay_only_in_the_move_by_form(bool isCanvas, float movedAtHalfSecond)
    {
        var (host, obj) = One(o => o.AddComponent(new MoveHelperCanvas
        {
            FinalPosition = new Vector3(1, 0, 0), isCanvas = isCanvas, delay = 1f, time = 1f,
        }));
        using var _ = host;
        host.Advance(0.5f);
        Assert.Equal(movedAtHalfSecond, obj.Transform.Position.X, 1);
        host.Advance(2f);
        Assert.Equal(1f, obj.Transform.Position.X, 3);
    }

    [Fact]
    public void Rotate_helper_turns_after_its_delay()
    {
        var (host, obj) = One(o => o.AddComponent(new RotateHelper { FinalScale = new Vector3(0, 0, 90), delay = 0.5f, time = 0.5f }));
        using var _ = host;
        // At 0.45 s the 0.5 s delay is still running, so the angle must be zero; at 1.05 s delay
        // and turn are both over.
        host.Advance(0.45f);
        Assert.Equal(0f, obj.Transform.EulerAngles.Z, 2);
        host.Advance(0.6f);
        Assert.Equal(90f, obj.Transform.EulerAngles.Z, 2);
    }

    [Fact]
    public void Rotate_turns_by_its_speed_every_physics_step()
    {
        var (host, obj) = One(o => o.AddComponent(new Rotate { speed = 2f }));
        using var _ = host;
        // The steps are counted rather than derived from half a second, so the expected angle, 2
        // degrees per step, holds whatever the physics rate is.
        var steps = host.Runtime.Time.FixedStepCount;
        host.Advance(0.5f);
        var turned = (host.Runtime.Time.FixedStepCount - steps) * 2f;
        Assert.Equal(turned, obj.Transform.EulerAngles.Z, 2);
    }

    [Fact]
    public void Shake_hops_every_two_seconds_and_stops_at_once_when_disabled()
    {
        var (host, obj) = One(o => o.AddComponent<ShakePosition>());
        using var _ = host;
        var shake = obj.GetComponent<ShakePosition>()!;
        var heights = new List<float>();
        // Five seconds at 60 frames each fill the list, so index 120 lies about two seconds in,
        // where the second hop begins.
        for (var i = 0; i < 60 * 5; i++)
        {
            host.Frame();
            heights.Add(MathF.Abs(obj.Transform.Position.Y));
        }
        // The hop fills the first second of each 2 s cycle; the object rests in the second.
        float Most(int from, int to) => heights.Skip(from).Take(to - from).Max();
        Assert.True(Most(0, 30) > 0.1f);
        Assert.Equal(0f, Most(65, 115), 3);
        Assert.True(Most(120, 150) > 0.1f);
        Assert.Equal(0f, Most(185, 235), 3);

        host.Advance(0.5f); // 5.5 s: resting, with the next hop due at 6 s
        shake.Enabled = false;
        Assert.False(shake.isRunning);
        host.Advance(3f);
        Assert.Equal(0f, obj.Transform.Position.Y, 3);
        // No tween may remain on the object, or a hop already scheduled could still move it after
        // disabling.
        Assert.Equal(0, Tween.Count(obj));

        shake.Enabled = true;
        var moved = 0f;
        // Fifteen frames are a quarter of a second, far less than the two-second cycle, so
        // movement within them means the cycle restarted instead of resuming its wait.
        for (var i = 0; i < 15; i++)
        {
            host.Frame();
            moved = MathF.Max(moved, MathF.Abs(obj.Transform.Position.Y));
        }
        Assert.True(moved > 0.1f, "enabling again starts a new cycle at once");
    }

    [Fact]
    public void Heartbeat_swells_quickly_returns_slowly_and_rests()
    {
        var (host, obj) = One(o => o.AddComponent<HeartBeatAnimationEffect>());
        using var _ = host;
        // Finer frames than usual make the measured times accurate to about 0.008 s, small against
        // the ranges checked below.
        host.FrameTime = 1f / 120f;
        var times = new List<(float T, float X)>();
        for (var i = 0; i < 120 * 2; i++)
        {
            host.Frame();
            times.Add((host.Runtime.Time.Time, obj.Transform.LocalScale.X));
        }
        // Four moments are picked out of one beat, each search starting after the previous moment:
        // the first movement, the peak, the return to rest and the next movement. Their gaps give
        // a rise of about 0.18 s, a return of about 0.5 s and a pause of about 0.1 s.
        var top = times.First(s => s.X >= 1.1f - 1e-6f).T;
        var firstMove = times.First(s => s.X > 1f).T;
        var back = times.First(s => s.T > top && s.X <= 1f).T;
        var again = times.First(s => s.T > back && s.X > 1f).T;

        Assert.InRange(top - firstMove, 0.15f, 0.21f);
        Assert.InRange(back - top, 0.47f, 0.53f);
        Assert.InRange(again - back, 0.09f, 0.14f);
        Assert.Equal(1.1f, times.Max(s => s.X), 4);
    }

    [Fact]
    public void Heartbeat_with_low_intensity_shrinks_and_returns_beat_after_beat()
    {
        var (host, obj) = One(o => o.AddComponent(new HeartBeatAnimationEffect { intensity = 0.5f }));
        using var _ = host;
        var seen = new List<float>();
        for (var i = 0; i < 60 * 2; i++)
        {
            host.Frame();
            seen.Add(obj.Transform.LocalScale.X);
        }
        Assert.Equal(0.5f, seen.Min(), 4);
        Assert.Equal(1f, seen.Max(), 4);
        // A beat is counted where one sample is at rest and the next is below it, so a pause
        // lasting several frames is not counted twice.
        var beats = seen.Zip(seen.Skip(1)).Count(p => p.First >= 1f && p.Second < 1f);
        Assert.True(beats >= 2, $"{beats} beats in 2 s");
    }

    [Fact]
    public void Heartbeat_stops_for_good_when_something_else_scales_it_during_the_return()
    {
        var (host, obj) = One(o => o.AddComponent<HeartBeatAnimationEffect>());
        using var _ = host;
        var beat = obj.GetComponent<HeartBeatAnimationEffect>()!;
        host.Advance(0.3f); // in the return
        // Scaling the object from outside during the return must end the beat, not compete with
        // it. The outside tween then reaches 3 undisturbed, and two more seconds, enough for
        // several beats, show that it does not start again.
        Tween.ScaleTo(obj, new Vector3(3), 1f);
        host.Advance(1.5f);
        Assert.False(beat.animationFlag);
        Assert.False(beat.IsSequenceRunning("animatePulse"));
        Assert.Equal(3f, obj.Transform.LocalScale.X, 3);
        host.Advance(2f);
        Assert.Equal(3f, obj.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void Eye_follows_the_finger_at_one_unit_a_second_clamped_and_glides_home()
    {
        var (host, obj) = One(o => o.AddComponent<EyeMovement>());
        using var _ = host;
        host.Press(new Vector3(5, 5, 0));
        host.Advance(0.05f);
        var p = obj.Transform.LocalPosition;
        // At one unit a second, 0.05 s gives about 0.05 on each axis, which is still short of the
        // 0.1 limit.
        Assert.InRange(p.X, 0.02f, 0.06f);
        Assert.Equal(p.X, p.Y, 4);

        // The finger stays pressed for another second, so an unlimited eye would be near 1;
        // instead it stops at 0.1 on both axes.
        host.Advance(1f);
        Assert.Equal(new Vector3(0.1f, 0.1f, 0), obj.Transform.LocalPosition);

        host.Release();
        host.Advance(0.25f);
        // A quarter of a second after release the eye is about halfway home, and after 0.55 s it
        // is exactly at the origin.
        Assert.InRange(obj.Transform.LocalPosition.X, 0.03f, 0.07f);
        host.Advance(0.3f);
        Assert.Equal(Vector3.Zero, obj.Transform.LocalPosition);
    }

    [Fact]
    public void Eye_blinks_every_two_to_three_seconds_for_a_fifth_to_three_tenths_of_one()
    {
        GameObject closed = null!;
        var (host, _) = One(o =>
        {
            closed = o.Runtime.CreateObject("closed");
            closed.SetActive(false);
            o.AddComponent(new EyeClose { closeEye = closed });
        });
        using var __ = host;
        var changes = new List<(float T, bool Shut)>();
        var last = false;
        for (var i = 0; i < 60 * 12; i++)
        {
            host.Frame();
            // Only frames where the lid changes are recorded, so the list alternates between shut
            // and open, starting with shut.
            if (closed.ActiveSelf == last) continue;
            last = closed.ActiveSelf;
            changes.Add((host.Runtime.Time.Time, last));
        }
        // A full cycle takes at most 3.04 + 0.32 = 3.36 s, so twelve seconds hold at least three
        // cycles, or six changes.
        Assert.True(changes.Count >= 6);
        var previousOpen = 0f;
        // Changes are read in pairs of shut and open; a last shut without its opening is left out.
        // The first open stretch is measured from time zero.
        for (var i = 0; i + 1 < changes.Count; i += 2)
        {
            Assert.True(changes[i].Shut);
            Assert.InRange(changes[i].T - previousOpen, 1.99f, 3.04f);
            Assert.InRange(changes[i + 1].T - changes[i].T, 0.19f, 0.32f);
            previousOpen = changes[i + 1].T;
        }
    }

    [Fact]
    public void Nothing_moves_at_time_scale_zero()
    {
        GameObject eye = null!, closed = null!;
        var (host, obj) = One(o =>
        {
            o.AddComponent(new ScaleHelper2 { FinalScale = new Vector3(2) });
            o.AddComponent<ShakePosition>();
            o.AddComponent(new Rotate { speed = 3 });
            o.AddComponent<HeartBeatAnimationEffect>();
            eye = o.Runtime.CreateObject("eye");
            eye.AddComponent<EyeMovement>();
            closed = o.Runtime.CreateObject("closed");
            closed.SetActive(false);
            eye.AddComponent(new EyeClose { closeEye = closed });
        });
        using var _ = host;
        // Time is stopped before the test steps any frame, so even a first movement would be
        // caught. Five seconds exceed the longest wait of a component here, the three seconds
        // before a blink, and the held finger gives the eye a reason to move.
        host.Runtime.Time.TimeScale = 0f;
        host.Press(new Vector3(3, 3, 0));
        host.Advance(5f);
        Assert.Equal(Vector3.One, obj.Transform.LocalScale);
        Assert.Equal(Vector3.Zero, obj.Transform.Position);
        Assert.Equal(Quaternion.Identity, obj.Transform.Rotation);
        Assert.Equal(Vector3.Zero, eye.Transform.Position);
        Assert.False(closed.ActiveSelf);
    }
}
