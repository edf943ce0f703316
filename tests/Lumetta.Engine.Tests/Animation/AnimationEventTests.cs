/*
 * Tests of the events a clip fires while an Animation plays it. Each playing test builds one
 * object with a clip and an EventProbe that records the calls, runs a fixed number of frames and
 * compares the record. Frame times are chosen so that the number of passes can be worked out by
 * hand.
 */
using Lumetta.Engine.Hosting;

namespace Lumetta.Engine.Tests.Animation;

using Lumetta.Engine.Animation;

public class AnimationEventTests
{
    /// <summary>
    /// Twelve frames of 0.25 s cover 3 s, so a looping 1 s clip passes 0.5 three times. Two frames
    /// of 0.3 s cover six passes of a 0.1 s clip. The ping-pong clip meets 0.25 at 0.25 s and again
    /// at 1.75 s.
    /// </summary>
    [Theory]
    // wrap, clip length, event time, frame time, frames, expected calls
    [InlineData(AnimationWrap.Once, 1f, 0.5f, 0.25f, 12, 1)]
    [InlineData(AnimationWrap.Once, 1f, 0f, 0.25f, 12, 1)]
    [InlineData(AnimationWrap.Once, 1f, 1f, 0.25f, 12, 1)]
    [InlineData(AnimationWrap.ClampForever, 1f, 1f, 0.25f, 12, 1)]
    [InlineData(AnimationWrap.Loop, 1f, 0.5f, 0.25f, 12, 3)]
    [InlineData(AnimationWrap.Loop, 1f, 0f, 0.25f, 12, 4)] // at 0, 1, 2 and 3 s
    [InlineData(AnimationWrap.Loop, 0.1f, 0.05f, 0.3f, 2, 6)] // frames longer than the clip still fire each pass
    [InlineData(AnimationWrap.PingPong, 1f, 0.25f, 0.25f, 8, 2)] // on the way out and on the way back
    public void Events_fire_once_each_time_the_playhead_passes_them(AnimationWrap wrap, float length, float at, float frameTime, int frames, int expected)
    {
        using var host = new HeadlessHost(frameTime: frameTime);
        EventProbe? probe = null;
        host.Build(rt =>
        {
            var o = rt.CreateObject("box");
            probe = o.AddComponent<EventProbe>();
            o.AddComponent(new Animation { Clip = AnimationClip.Create("tick", length, wrap).Event(at, "Ping") });
        });

        host.Frame(frames);

        Assert.Equal(expected, probe!.Calls.Count);
    }

    [Fact]
    public void Events_pass_their_argument_in_time_order_and_one_that_stops_the_clip_ends_the_step()
    {
        using var host = new HeadlessHost(frameTime: 0.25f);
        EventProbe? probe = null;
        Animation? animation = null;
        host.Build(rt =>
        {
            var o = rt.CreateObject("box");
            probe = o.AddComponent<EventProbe>();
            // The events are added out of time order on purpose. Stop falls in the fourth frame,
            // and the clip loops, so without it the other four frames would record both notes
            // again.
            animation = o.AddComponent(new Animation
            {
                Clip = AnimationClip.Create("talk", 1f, AnimationWrap.Loop)
                    .Event(0.6f, "Note", "second")
                    .Event(0.3f, "Note", "first")
                    .Event(0.8f, "Stop"),
            });
            o.AddComponent<Stopper>();
        });

        host.Frame(8);

        Assert.Equal(["first", "second"], probe!.Calls);
        Assert.False(animation!.IsPlaying);
    }

    sealed class Stopper : Behaviour
    {
        /// <summary>
        /// Reached by its name from the clip's "Stop" event, so renaming it breaks the test.
        /// </summary>
        public void Stop() => GetComponent<Animation>()!.Stop();
    }

    [Fact]
    public void An_event_time_outside_the_clip_is_refused()
    {
        var clip = AnimationClip.Create("short", 1f);
        Assert.Throws<ArgumentOutOfRangeException>(() => clip.Event(1.5f, "Ping"));
        Assert.Throws<ArgumentOutOfRangeException>(() => AnimationClip.Create("bad", -1f));
    }
}
