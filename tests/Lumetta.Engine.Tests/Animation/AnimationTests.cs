/*
 * Tests of the Animation component: how wrap modes shape the pose, how tracks find their targets
 * by path, and how playing, stopping, pausing and copying affect the playhead. Nearly every clip
 * is linear and runs from 0 at the start to a round value at its end, so a position, scale or
 * angle read after some frames tells where the playhead stands. The host advances a quarter second
 * a frame, and objects are created inside Build, then inspected after Frame. Messages about bad
 * names are read from the host's log.
 */
using System.Numerics;
using Lumetta.Engine.Hosting;
using Lumetta.Engine.Rendering;

namespace Lumetta.Engine.Tests.Animation;

using Lumetta.Engine.Animation;

public class AnimationTests
{
    /// <summary>Frames of a quarter second, so clip times land exactly on keys.</summary>
    static HeadlessHost Host() => new(frameTime: 0.25f);

    /// <summary>
    /// X equals the clip time in seconds, so the tests can read the playhead from the position. The
    /// empty path means the object that carries the Animation.
    /// </summary>
    static AnimationClip Slide(AnimationWrap wrap) =>
        AnimationClip.Create("slide", 1f, wrap).Curve("", AnimatedProperty.LocalPositionX, (0f, 0f), (1f, 1f));

    /// <summary>
    /// Five frames are 1.25 s: Loop wraps to 0.25, PingPong is on its way back at 0.75, and Once
    /// and ClampForever both rest at 1, where only ClampForever still counts as playing. Eight
    /// frames bring PingPong back to 0, and nine start it outward again at 0.25.
    /// </summary>
    [Theory]
    [InlineData(AnimationWrap.Once, 2, 0.5f, true)]
    [InlineData(AnimationWrap.Once, 5, 1f, false)]
    [InlineData(AnimationWrap.Loop, 5, 0.25f, true)]
    [InlineData(AnimationWrap.Loop, 9, 0.25f, true)]
    [InlineData(AnimationWrap.PingPong, 5, 0.75f, true)]
    [InlineData(AnimationWrap.PingPong, 8, 0f, true)]
    [InlineData(AnimationWrap.PingPong, 9, 0.25f, true)]
    [InlineData(AnimationWrap.ClampForever, 5, 1f, true)]
    public void Wrap_modes_decide_the_pose_and_whether_the_clip_still_plays(AnimationWrap wrap, int frames, float expectedX, bool playing)
    {
        using var host = Host();
        Animation? animation = null;
        host.Build(rt => animation = rt.CreateObject("box").AddComponent(new Animation { Clip = Slide(wrap) }));

        host.Frame(frames);

        Assert.Equal(expectedX, animation!.Transform.LocalPosition.X, 4);
        Assert.Equal(playing, animation.IsPlaying);
    }

    [Fact]
    public void A_clip_keys_the_object_and_its_descendants_by_path_and_leaves_unkeyed_channels_alone()
    {
        using var host = Host();
        GameObject? root = null, arm = null, hand = null, otherHand = null;
        host.Build(rt =>
        {
            root = rt.CreateObject("girl");
            arm = rt.CreateObject("arm", root.Transform);
            hand = rt.CreateObject("hand", arm.Transform);
            // Same name as the keyed hand but directly under the root. It has to stay at zero,
            // which shows that the whole path "arm/hand" is matched and not just its last part.
            otherHand = rt.CreateObject("hand", root.Transform);
            hand.AddComponent<SpriteRenderer>().Color = new Color(0.2f, 0.4f, 0.6f, 1f);
            hand.Transform.LocalPosition = new Vector3(0f, 7f, 3f);
            root.AddComponent(new Animation
            {
                Clip = AnimationClip.Create("wave", 1f)
                    .Rotation("", (0f, 0f), (1f, 90f))
                    .Scale("arm", (0f, 1f), (1f, 2f))
                    .Position("arm/hand", (0f, 0f, 0f), (1f, 4f, -2f))
                    .Alpha("arm/hand", (0f, 1f), (1f, 0f)),
            });
        });

        host.Frame(2); // halfway

        Assert.Equal(45f, root!.Transform.LocalEulerAngles.Z, 3);
        Assert.Equal(new Vector3(1.5f, 1.5f, 1f), arm!.Transform.LocalScale);
        Assert.Equal(new Vector3(2f, -1f, 3f), hand!.Transform.LocalPosition); // z was not keyed
        var color = hand.GetComponent<SpriteRenderer>()!.Color;
        // Only alpha was keyed, so the colour channels set before must come through unchanged.
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.5f), color);
        Assert.Equal(Vector3.Zero, otherHand!.Transform.LocalPosition);
    }

    [Fact]
    public void A_path_that_names_nothing_is_logged_and_the_other_tracks_still_play()
    {
        using var host = Host();
        Animation? animation = null;
        host.Build(rt => animation = rt.CreateObject("box").AddComponent(new Animation
        {
            Clip = AnimationClip.Create("pop", 1f).Scale("", (0f, 0f), (1f, 1f)).Scale("lid", (0f, 0f), (1f, 1f)),
        }));

        host.Frame(2);

        Assert.Equal(0.5f, animation!.Transform.LocalScale.X, 4);
        // The message has to name both the clip and the missing path, so that a broken track can
        // be found.
        Assert.Contains(host.LogLines, l => l.Contains("'pop'") && l.Contains("'lid'"));
    }

    [Fact]
    public void Active_keys_switch_a_child_on_and_off_at_their_times_without_blending()
    {
        using var host = Host();
        GameObject? lid = null;
        host.Build(rt =>
        {
            var box = rt.CreateObject("box");
            lid = rt.CreateObject("lid", box.Transform);
            box.AddComponent(new Animation
            {
                Clip = AnimationClip.Create("blink", 1.5f).Active("lid", (0f, false), (0.5f, true), (1f, false)),
            });
        });

        // Sampled after each frame, since the final state alone would not show when the switches
        // happened. A key counts from its own time on: the lid is already on at 0.5 and already
        // off at 1.
        var seen = new List<bool>();
        for (var i = 0; i < 6; i++)
        {
            host.Frame();
            seen.Add(lid!.ActiveSelf);
        }

        // t = 0.25, 0.5, 0.75, 1, 1.25, 1.5
        Assert.Equal([false, true, true, false, false, false], seen);
    }

    [Fact]
    public void Play_by_name_starts_from_the_beginning_and_unknown_names_are_logged()
    {
        using var host = Host();
        Animation? animation = null;
        host.Build(rt =>
        {
            // With automatic play off, adding clips must not start one; the two frames below
            // confirm it.
            animation = rt.CreateObject("box").AddComponent(new Animation { PlayAutomatically = false });
            animation.AddClip(Slide(AnimationWrap.Once));
            animation.AddClip(AnimationClip.Create("rise", 1f).Curve("", AnimatedProperty.LocalPositionY, (0f, 0f), (1f, 1f)));
        });

        host.Frame(2);
        Assert.False(animation!.IsPlaying);
        Assert.Equal(Vector3.Zero, animation.Transform.LocalPosition);

        Assert.True(animation.Play("rise"));
        host.Frame(3);
        Assert.True(animation.IsPlayingClip("rise"));
        Assert.False(animation.IsPlayingClip("slide"));
        // Played again while already at 0.75. One more frame gives 0.25, where merely continuing
        // would have given 1.
        Assert.True(animation.Play("rise"));
        host.Frame();
        Assert.Equal(0.25f, animation.Transform.LocalPosition.Y, 4);

        animation.Stop();
        host.Frame(2);
        Assert.False(animation.IsPlaying);
        Assert.Equal(0.25f, animation.Transform.LocalPosition.Y, 4); // stopping keeps the pose

        Assert.False(animation.Play("nope"));
        Assert.Contains(host.LogLines, l => l.Contains("'nope'"));
    }

    [Fact]
    public void Time_scale_zero_and_a_disabled_animation_hold_the_playhead()
    {
        using var host = Host();
        Animation? animation = null;
        host.Build(rt => animation = rt.CreateObject("box").AddComponent(new Animation { Clip = Slide(AnimationWrap.Once) }));

        host.Frame();
        // A time scale of zero and a disabled component are tried in turn. Both must hold the
        // playhead at 0.25 without resetting it, so the single frame at the end lands on 0.5.
        host.Runtime.Time.TimeScale = 0f;
        host.Frame(4);
        Assert.Equal(0.25f, animation!.Transform.LocalPosition.X, 4);

        host.Runtime.Time.TimeScale = 1f;
        animation.Enabled = false;
        host.Frame(4);
        Assert.Equal(0.25f, animation.Transform.LocalPosition.X, 4);

        animation.Enabled = true;
        host.Frame();
        Assert.Equal(0.5f, animation.Transform.LocalPosition.X, 4);
    }

    [Fact]
    public void An_instantiated_copy_animates_its_own_tree()
    {
        using var host = Host();
        GameObject? original = null, copy = null;
        host.Build(rt =>
        {
            original = rt.CreateObject("box");
            rt.CreateObject("lid", original.Transform);
            original.AddComponent(new Animation { Clip = AnimationClip.Create("open", 1f).Position("lid", (0f, 0f, 0f), (1f, 0f, 2f)) });
        });
        host.Frame(2);
        // Copied in mid-play, with the original at 0.5 s. One frame later the original's lid is at
        // 0.75 s, height 1.5, and the copy's at 0.25 s, height 0.5: the copy starts from the
        // beginning and moves its own lid.
        copy = host.Runtime.Instantiate(original!);
        host.Frame(1);

        Assert.Equal(1.5f, original!.Transform.GetChild(0).LocalPosition.Y, 4);
        Assert.Equal(0.5f, copy.Transform.GetChild(0).LocalPosition.Y, 4);
    }
}
