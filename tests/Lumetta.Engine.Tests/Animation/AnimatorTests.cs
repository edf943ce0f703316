/*
 * Tests of the Animator, which plays one clip per named state and moves between states. Fixture
 * builds a host and a "girl" whose states each test configures; the test then steps quarter-second
 * frames and reads the height, the state name or the state time. Most states use the Rise clip,
 * whose height equals the clip time, so the height shows how far a state has come. The last test
 * steps the animation system directly to measure its allocations.
 */
using Lumetta.Engine.Hosting;
using Lumetta.Engine.Rendering;

namespace Lumetta.Engine.Tests.Animation;

using Lumetta.Engine.Animation;

public class AnimatorTests
{
    /// <summary>
    /// Height runs from 0 to 1 in one second, so at normal speed each frame adds 0.25.
    /// </summary>
    static AnimationClip Rise(string name, AnimationWrap wrap = AnimationWrap.Once) =>
        AnimationClip.Create(name, 1f, wrap).Curve("", AnimatedProperty.LocalPositionY, (0f, 0f), (1f, 1f));

    /// <summary>
    /// States are added inside Build, before the first frame, so that the animator can enter its
    /// default state on that frame. The caller owns the returned host and must dispose it, which
    /// the tests do through "using var _".
    /// </summary>
    static (HeadlessHost Host, Animator Animator) Fixture(Action<Animator> configure)
    {
        var host = new HeadlessHost(frameTime: 0.25f);
        Animator? animator = null;
        host.Build(rt =>
        {
            animator = rt.CreateObject("girl").AddComponent<Animator>();
            configure(animator);
        });
        return (host, animator!);
    }

    static float Y(Animator a) => a.Transform.LocalPosition.Y;

    [Fact]
    public void It_enters_its_default_state_and_a_once_state_moves_on_to_its_next_when_it_ends()
    {
        // Idle keys x while wow keys y. That keeps wow's last height visible after the change of
        // state, as idle never writes to it.
        var (host, animator) = Fixture(a => a
            .AddState("idle", AnimationClip.Create("idle", 1f, AnimationWrap.Loop).Curve("", AnimatedProperty.LocalPositionX, (0f, 0f), (1f, 1f)))
            .AddState("wow", Rise("wow"), next: "idle"));
        using var _ = host;

        host.Frame();
        Assert.True(animator.IsInState("idle"));

        animator.Play("wow");
        host.Frame(3);
        Assert.Equal("wow", animator.CurrentState);
        Assert.Equal(0.75f, Y(animator), 4);
        // The fourth frame brings wow to its full second, and the move to idle happens in that
        // same frame.
        host.Frame();
        Assert.True(animator.IsInState("idle"));
        Assert.False(animator.IsInState("wow"));
        Assert.Equal(1f, Y(animator), 4); // the last pose of wow stays; idle keys only x
    }

    [Fact]
    public void Play_restarts_the_state_from_its_start_even_when_already_in_it()
    {
        var (host, animator) = Fixture(a => a.AddState("happy", Rise("happy")));
        using var _ = host;

        host.Frame(3);
        Assert.Equal(0.75f, Y(animator), 4);
        animator.Play("happy");
        host.Frame();
        Assert.Equal(0.25f, Y(animator), 4);
        Assert.Equal(0.25f, animator.StateTime, 4);
    }

    /// <summary>
    /// The two speeds multiply: at 0.5, two frames advance the clip by only 0.25 s. At speed zero
    /// the pose stays at 0 after eight frames, yet the state still counts as playing.
    /// </summary>
    [Theory]
    // animator speed, state speed, frames of 0.25 s, expected y, still playing
    [InlineData(2f, 1f, 1, 0.5f, true)]
    [InlineData(2f, 1f, 2, 1f, false)] // a 1 s clip at speed 2 is done in 0.5 s
    [InlineData(1f, 2f, 2, 1f, false)]
    [InlineData(0.5f, 1f, 2, 0.25f, true)]
    [InlineData(0f, 1f, 8, 0f, true)]
    public void Speed_scales_the_time_a_state_takes(float speed, float stateSpeed, int frames, float expectedY, bool playing)
    {
        var (host, animator) = Fixture(a => { a.AddState("rise", Rise("rise"), stateSpeed); a.Speed = speed; });
        using var _ = host;

        host.Frame(frames);

        Assert.Equal(expectedY, Y(animator), 4);
        Assert.Equal(playing, animator.IsPlaying);
    }

    [Fact]
    public void A_disabled_animator_does_not_advance_until_enabled_again()
    {
        var (host, animator) = Fixture(a => a.AddState("rise", Rise("rise")));
        using var _ = host;

        host.Frame();
        animator.Enabled = false;
        host.Frame(4);
        Assert.Equal(0.25f, Y(animator), 4);
        Assert.Equal(0.25f, animator.StateTime, 4);

        animator.Enabled = true;
        host.Frame();
        Assert.Equal(0.5f, Y(animator), 4);
    }

    [Fact]
    public void Showing_the_object_again_returns_to_the_default_state_unless_a_state_was_played_while_hidden()
    {
        var (host, animator) = Fixture(a => a.AddState("idle", Rise("idle", AnimationWrap.Loop)).AddState("sad", Rise("sad")));
        using var _ = host;
        host.Frame();
        animator.Play("sad");
        host.Frame();

        // Hidden and shown with no frame in between, so the return to idle has to come from the
        // switching itself, not from a step taken while hidden.
        animator.GameObject.SetActive(false);
        animator.GameObject.SetActive(true);
        host.Frame();
        Assert.True(animator.IsInState("idle"));

        animator.GameObject.SetActive(false);
        // This request is made while the object is hidden and must outlive the showing, which
        // would otherwise go back to idle.
        animator.Play("sad");
        animator.GameObject.SetActive(true);
        host.Frame();
        Assert.True(animator.IsInState("sad"));
    }

    [Fact]
    public void An_unknown_state_is_logged_and_the_current_one_kept()
    {
        var (host, animator) = Fixture(a => a.AddState("idle", Rise("idle", AnimationWrap.Loop)));
        using var _ = host;
        host.Frame();

        // Play reports the unknown name by returning false instead of throwing, and idle goes on.
        Assert.False(animator.Play("exp7"));

        Assert.True(animator.IsInState("idle"));
        Assert.Contains(host.LogLines, l => l.Contains("'exp7'") && l.Contains("girl"));
    }

    [Fact]
    public void Stepping_looping_clips_and_switching_states_allocates_nothing()
    {
        var bob = AnimationClip.Create("bob", 1f, AnimationWrap.PingPong)
            .Position("", (0f, 0f, 0f), (1f, 1f, 1f))
            .Rotation("", (0f, 0f), (1f, 30f))
            .Alpha("", (0f, 1f), (1f, 0.5f));
        var (host, animator) = Fixture(a =>
        {
            a.GameObject.AddComponent<SpriteRenderer>();
            // Two once-only states that hand over to each other forever: a state change every other frame.
            a.AddState("open", Rise("open"), speed: 2f, next: "close").AddState("close", Rise("close"), speed: 2f, next: "open");
            var other = a.Runtime.CreateObject("other").AddComponent<Animator>();
            other.AddState("bob", bob);
        });
        using var _ = host;
        // Warm-up through frames and then through direct steps, so that one-time allocations are
        // over before measuring starts.
        host.Frame(10);
        for (var i = 0; i < 10; i++) host.Runtime.Animations.Step();

        var changes = 0;
        var last = animator.CurrentState;
        Assert.Equal(0, Allocations.Least(() =>
        {
            // Least may run this work up to three times, so the count starts afresh on each
            // attempt and describes only the last one.
            changes = 0;
            for (var i = 0; i < 200; i++)
            {
                host.Runtime.Animations.Step();
                if (animator.CurrentState != last) { changes++; last = animator.CurrentState; }
            }
        }));
        // A one-second clip at speed 2 lasts 0.5 s, which is two steps of 0.25 s, so 200 steps
        // change the state 100 times. This proves that the measured work did include the switches.
        Assert.Equal(100, changes);
    }
}
