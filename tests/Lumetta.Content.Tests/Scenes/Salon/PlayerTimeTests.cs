using System.Collections;
using System.Numerics;
using Lumetta.Content.Scenes.Salon;
using Lumetta.Engine.Hosting;
using Lumetta.Engine.Hosting.Autoplay;
using Lumetta.Engine.Rendering;

namespace Lumetta.Content.Tests.Scenes.Salon;

/// <summary>
/// The built-in players wait as the game does: under load (every frame a whole real second, which the game
/// counts as a third) each timed move still spans its game seconds, so a pour is never given up before the
/// game has poured; and while the game stands still, so do they.
/// </summary>
public sealed class PlayerTimeTests
{
    /// <summary>Runs one move and notes the game seconds it spanned.</summary>
    sealed class Probe(Func<AutoplayContext, IEnumerator> move) : AutoPlayer
    {
        public double? Took;

        public override string SceneName => HeadlessHost.FixtureScene;

        public override IEnumerator Play(AutoplayContext play)
        {
            var start = play.Now;
            yield return move(play);
            Took = play.Now - start;
        }
    }

    static readonly Vector3 Spot = new(1f, 1f, 0f);

    static Func<AutoplayContext, IEnumerator> Move(string name) => name switch
    {
        "seconds" => play => play.Seconds(2f),
        "until gives up" => play => play.Until(() => false, 2f, "nothing"),
        "drag" => play => play.Drag(Vector3.Zero, Spot, 2f),
        "rub" => play => play.Rub(Spot, 0.2f, 2f),
        "circle gives up" => play => SalonPlaySteps.Circle(play, Spot, new Vector2(0.2f, 0.1f), 2f, () => false),
        "glide over" => play => SalonPlaySteps.Over(play, [Spot], lift: 0.5f, glide: 2f, pause: 0f),
        _ => throw new ArgumentOutOfRangeException(nameof(name)),
    };

    static HeadlessHost Host(float frameTime)
    {
        var host = new HeadlessHost(frameTime: frameTime);
        host.Build(rt => rt.CreateObject("Main Camera").AddComponent<Camera>());
        return host;
    }

    [Theory]
    [InlineData("seconds")]
    [InlineData("until gives up")]
    [InlineData("drag")]
    [InlineData("rub")]
    [InlineData("circle gives up")]
    [InlineData("glide over")]
    public void A_timed_move_spans_its_game_seconds_however_slow_the_frames(string name)
    {
        using var host = Host(frameTime: 1f);
        var probe = new Probe(Move(name));
        host.StartAutoplay(probe);
        host.Frame(30);
        Assert.NotNull(probe.Took);
        // Its own press and lift take a frame or two on top.
        Assert.InRange(probe.Took!.Value, 2.0 - 1e-6, 2.0 + 4.0 / 3.0);
    }

    [Fact]
    public void While_the_game_stands_still_a_wait_does_not_run_out()
    {
        using var host = Host(frameTime: 1f / 60f);
        var probe = new Probe(Move("seconds"));
        host.StartAutoplay(probe);
        host.Runtime.Time.TimeScale = 0f;
        host.Frame(600);
        Assert.Null(probe.Took);
        host.Runtime.Time.TimeScale = 1f;
        host.Frame(130);
        Assert.NotNull(probe.Took);
    }
}
