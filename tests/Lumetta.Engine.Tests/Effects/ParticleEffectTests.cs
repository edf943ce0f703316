/*
 * Tests particle effects by running a headless host frame by frame and looking at the effect's
 * counts, flags and draw commands. Fixture builds a host with one configured effect; a test then
 * calls Play, moves time on with Frame or Advance, and reads the particles back through Draw,
 * which asks the effect for its commands without running a frame. Expected counts rest on the
 * 0.125 s frame and on lifetimes chosen to fall clearly before or after the moment of the check.
 * Fixture hands ownership of the host to the test, which must dispose it.
 */
using System.Numerics;
using Lumetta.Engine.Effects;
using Lumetta.Engine.Hosting;
using Lumetta.Engine.Rendering;

namespace Lumetta.Engine.Tests.Effects;

public class ParticleEffectTests
{
    /// <summary>A host at 0.125 s frames (exact in binary, so counts of streamed particles are exact) with one effect.</summary>
    static (HeadlessHost Host, ParticleEffect Effect) Fixture(Action<ParticleEffect> configure, int seed = 12345)
    {
        // The fixed seed makes runs repeatable, and a frame of 0.125 s turns a rate of 16 a second
        // into exactly 2 particles a frame, with no rounding left to drift.
        var host = new HeadlessHost(options: new RuntimeOptions { EchoLog = false, Seed = seed }, frameTime: 0.125f);
        ParticleEffect? effect = null;
        host.Build(rt =>
        {
            effect = rt.CreateObject("fx").AddComponent<ParticleEffect>();
            // Settings are applied while the world is being built, before a frame has run, so that
            // PlayOnAwake and the like are in place when the effect first runs.
            configure(effect);
        });
        return (host, effect!);
    }

    /// <summary>The length of the command's x axis: the particle's size whatever its turn.</summary>
    static float ScaleOf(DrawCommand c) => new Vector2(c.World.M11, c.World.M12).Length();

    static List<DrawCommand> Draw(ParticleEffect effect)
    {
        // A fresh frame for each call, so the commands of an earlier draw stay untouched and two
        // draws can be compared.
        var frame = new RenderFrame();
        effect.Emit(frame);
        return frame.Commands;
    }

    [Fact]
    public void A_burst_emits_its_count_at_once_and_stops_playing_when_its_last_particle_dies()
    {
        var (host, fx) = Fixture(e => { e.Look = ParticleLook.CoinBurst; e.Burst = 12; e.Lifetime = (0.4f, 0.7f); });
        // Taking the tuple apart disposes nothing, so the host needs its own using. The underscore
        // is a real variable here, not a discard.
        using var _ = host;

        // The burst is born inside Play itself: the count is checked before a frame has run. With
        // no rate set here, the effect is playing but no longer emitting.
        fx.Play();
        Assert.Equal(12, fx.ParticleCount);
        Assert.True(fx.IsPlaying);
        Assert.False(fx.IsEmitting);

        // The lifetimes lie between 0.4 and 0.7 s, so 3 frames end just before the shortest and 6
        // frames just after the longest, whatever the random draw.
        host.Frame(3); // 0.375 s: nobody is old enough to die yet
        Assert.Equal(12, fx.ParticleCount);
        Assert.True(fx.IsPlaying);

        host.Frame(3); // 0.75 s: everybody has
        Assert.Equal(0, fx.ParticleCount);
        Assert.False(fx.IsPlaying);
    }

    [Fact]
    public void A_burst_larger_than_the_pool_is_cut_to_the_most_particles_alive()
    {
        var (host, fx) = Fixture(e => { e.Burst = 50; e.MaxParticles = 30; });
        using var _ = host;
        fx.Play();
        Assert.Equal(30, fx.ParticleCount);
    }

    [Fact]
    public void A_looping_stream_plays_until_stopped_then_drains()
    {
        // At 2 births a frame and 8 frames of life, the count settles at 16. The looping run lasts
        // 5 s, ten times the duration, to show that the end of a cycle does not end the stream.
        var (host, fx) = Fixture(e =>
        {
            e.Look = ParticleLook.Bubble;
            e.Burst = 0;
            e.Rate = 16f;
            e.Duration = 0.5f;
            e.Looping = true;
            e.Lifetime = 1f;
        });
        using var _ = host;

        fx.Play();
        host.Advance(5f);
        Assert.True(fx.IsPlaying);
        Assert.True(fx.IsEmitting);
        Assert.Equal(16, fx.ParticleCount); // 16 a second, each living one second

        // Stop ends only the births. Particles already alive live out their second, so half a
        // second later 8 of the 16 remain, and IsPlaying turns false only once the last is gone.
        fx.Stop();
        Assert.False(fx.IsEmitting);
        Assert.True(fx.IsPlaying);
        host.Advance(0.5f);
        Assert.Equal(8, fx.ParticleCount); // the younger half is still flying
        Assert.True(fx.IsPlaying);
        host.Advance(0.5f);
        Assert.Equal(0, fx.ParticleCount);
        Assert.False(fx.IsPlaying);
    }

    [Fact]
    public void A_one_cycle_stream_emits_its_burst_plus_rate_times_duration_then_stops_emitting()
    {
        // A lifetime of 10 s keeps deaths out of the count. The stream adds one particle a frame:
        // 4 after 0.5 s, and 8 by the end of its 1 s cycle, on top of the burst of 3.
        var (host, fx) = Fixture(e => { e.Burst = 3; e.Rate = 8f; e.Duration = 1f; e.Lifetime = 10f; });
        using var _ = host;

        fx.Play();
        host.Advance(0.5f);
        Assert.Equal(3 + 4, fx.ParticleCount);
        // Runs to 2 s, a full second past the duration, so a stream that failed to stop would show
        // more than 11.
        host.Advance(1.5f);
        Assert.Equal(3 + 8, fx.ParticleCount);
        Assert.False(fx.IsEmitting);
        Assert.True(fx.IsPlaying);
    }

    [Fact]
    public void Play_on_awake_plays_when_the_effect_first_runs_and_again_each_time_it_is_shown()
    {
        var (host, fx) = Fixture(e => { e.PlayOnAwake = true; e.Burst = 5; e.Lifetime = 10f; });
        using var _ = host;

        host.Frame();
        Assert.Equal(5, fx.ParticleCount);

        // Hiding the effect must also drop its particles. They would live 10 s, so keeping them
        // would make the count 10 instead of 5 when it is shown again.
        fx.GameObject.SetActive(false);
        Assert.False(fx.IsPlaying);
        Assert.False(fx.IsVisible);
        host.Frame();
        fx.GameObject.SetActive(true);
        host.Frame();
        Assert.Equal(5, fx.ParticleCount);
    }

    [Fact]
    public void Time_scale_zero_freezes_particles_and_emission()
    {
        var (host, fx) = Fixture(e => { e.Look = ParticleLook.Confetti; e.Rate = 40f; e.Looping = true; });
        using var _ = host;
        fx.Play();
        host.Advance(0.5f);
        // Copied into an array before time is frozen, so the later comparison is between matrices
        // of two separate draws.
        var before = Draw(fx).Select(c => c.World).ToArray();

        host.Runtime.Time.TimeScale = 0f;
        host.Advance(2f);

        Assert.Equal(before, Draw(fx).Select(c => c.World).ToArray());
        Assert.True(fx.IsPlaying);
    }

    [Fact]
    public void The_same_seed_gives_the_same_particles_and_another_seed_other_ones()
    {
        Matrix3x2[] Run(int seed)
        {
            var (host, fx) = Fixture(e => { e.Look = ParticleLook.Sparkle; e.Burst = 10; e.Rate = 20f; e.Looping = true; }, seed);
            using var _ = host;
            fx.Play();
            host.Advance(0.5f);
            // The matrices must be collected by ToArray before the return, because the host is
            // disposed as the function ends and a lazy query would run after that.
            return Draw(fx).Select(c => c.World).ToArray();
        }

        Assert.Equal(Run(7), Run(7));
        Assert.NotEqual(Run(7), Run(8));
    }

    [Fact]
    public void A_wide_effect_bears_its_particles_all_along_its_line_and_no_further()
    {
        var (host, fx) = Fixture(e =>
        {
            e.Burst = 200;
            e.Width = 4f;
            e.Radius = 0.1f;
            e.Speed = 0f;
        });
        using var _ = host;
        // The line is centred on the effect: x runs from 1 - 2 to 1 + 2, and the radius of 0.1
        // widens that to -1.1 to 3.1. In y only the radius counts, giving 1.9 to 2.1. Zero speed
        // and no frame keep the particles where they were born.
        fx.Transform.Position = new Vector3(1f, 2f, 0f);
        fx.Play();

        var xs = Draw(fx).Select(c => c.World.Translation.X).ToArray();
        var ys = Draw(fx).Select(c => c.World.Translation.Y).ToArray();
        Assert.All(xs, x => Assert.InRange(x, -1.1f, 3.1f));
        Assert.All(ys, y => Assert.InRange(y, 1.9f, 2.1f));
        // The ranges alone would also pass if all the particles sat in the middle, so this asks
        // for some near both ends; 200 particles make a miss by chance very unlikely.
        Assert.True(xs.Min() < -0.5f && xs.Max() > 2.5f, "the particles reach both ends of the line");
    }

    [Theory]
    [InlineData(ParticleSpace.Local, 3f)]
    [InlineData(ParticleSpace.World, 1f)]
    public void Draw_commands_follow_the_particles_in_local_or_world_space(ParticleSpace space, float expectedX)
    {
        // Straight to the right at 2 units a second from a point, no pull, no drag: after 0.5 s every
        // particle is 1 unit right of where it was born.
        var (host, fx) = Fixture(e =>
        {
            e.Look = ParticleLook.CoinBurst; // drawn upright unless it spins
            e.Spin = 0f;
            e.Space = space;
            e.Burst = 4;
            e.Speed = 2f;
            e.Direction = 0f;
            e.Spread = 0f;
            e.Radius = 0f;
            e.Gravity = 0f;
            e.Drag = 0f;
            e.Lifetime = 1f;
            e.Size = 0.5f;
            e.EndSize = 1f;
            e.Tint = new Color(1f, 0.5f, 0.25f, 1f);
        });
        using var _ = host;
        fx.Play();
        // Half the lifetime, the last moment at which alpha is still full. The particles stand at
        // x = 1, so moving the effect by 2 gives 3 in local space and 1 in world space.
        host.Advance(0.5f);
        // Moving the effect afterwards carries local particles along and leaves world ones behind.
        fx.Transform.Position = new Vector3(2f, 0f, 0f);

        var commands = Draw(fx);
        Assert.Equal(fx.ParticleCount, commands.Count);
        Assert.Equal(4, commands.Count);
        foreach (var c in commands)
        {
            Assert.Equal(DrawKind.Sprite, c.Kind);
            Assert.NotNull(c.Sprite);
            Assert.Equal(expectedX, c.World.Translation.X, 3);
            Assert.Equal(0f, c.World.Translation.Y, 3);
            // EndSize is a share of Size, not a size of its own: with 1 the particle stays at 0.5,
            // where growing to a size of 1 would give 0.75 at half life.
            Assert.Equal(0.5f, c.World.M11, 3); // size 0.5 of a one-unit picture
            Assert.Equal(0.5f, c.Color.G, 3);
            Assert.Equal(1f, c.Color.A, 3); // not yet into the second half of life
        }
    }

    [Fact]
    public void The_frames_draw_list_holds_the_particles_in_their_sorting_place_until_they_die()
    {
        // Order 5 lies between the two sprites' 0 and 9, so the six particles must come out as one
        // run between them.
        var (host, fx) = Fixture(e => { e.Burst = 6; e.Lifetime = 0.5f; e.SortingOrder = 5; });
        using var _ = host;
        host.Runtime.CreateObject("back").AddComponent(new SpriteRenderer { Sprite = Sprite.Solid("backdrop", 4f, 4f), SortingOrder = 0 });
        host.Runtime.CreateObject("front").AddComponent(new SpriteRenderer { Sprite = Sprite.Solid("over", 1f, 1f), SortingOrder = 9 });
        fx.Play();

        host.Frame();
        string[] expected = ["backdrop", .. Enumerable.Repeat("particle/sparkle", 6), "over"];
        Assert.Equal(expected, host.Backend.LastFrame!.Commands.Select(c => c.Sprite!.Name));

        // Together with the first frame this makes 0.625 s, past the lifetime of 0.5 s, so only
        // the two sprites are left.
        host.Advance(0.5f);
        Assert.Equal(["backdrop", "over"], host.Backend.LastFrame!.Commands.Select(c => c.Sprite!.Name));
    }

    [Fact]
    public void Particles_shrink_and_fade_as_they_age_and_a_custom_sprite_replaces_the_look()
    {
        var custom = Sprite.Solid("petal", 2f, 1f);
        var (host, fx) = Fixture(e =>
        {
            e.Sprite = custom;
            e.Burst = 1;
            e.Lifetime = 1f;
            e.Size = 1f;
            e.EndSize = 0f;
            e.Spin = 0f;
        });
        using var _ = host;
        fx.Play();

        host.Advance(0.25f);
        var young = Draw(fx).Single();
        host.Advance(0.5f);
        var old = Draw(fx).Single();

        Assert.Same(custom, young.Sprite);
        // Size goes evenly from 1 to 0 over one second, so it is 0.75 at 0.25 s and 0.25 at 0.75
        // s. Alpha holds at 1 for the first half of life, then falls evenly to 0, which gives 0.5
        // at 0.75 s.
        Assert.Equal(0.75f, ScaleOf(young), 3);
        Assert.Equal(0.25f, ScaleOf(old), 3);
        Assert.Equal(1f, young.Color.A, 3);
        Assert.Equal(0.5f, old.Color.A, 3);
    }

    [Fact]
    public void Stepping_and_drawing_a_busy_effect_allocates_nothing()
    {
        var (host, fx) = Fixture(e => { e.Look = ParticleLook.Steam; e.Rate = 60f; e.Looping = true; e.MaxParticles = 500; });
        using var _ = host;
        fx.Play();
        host.Advance(3f);
        var frame = new RenderFrame();
        // Warm-up rounds: the effect is already full of particles, and these let the frame's
        // command list grow to its working size before anything is measured.
        for (var i = 0; i < 10; i++) { frame.Clear(); fx.Emit(frame); host.Runtime.Particles.Step(); }

        Assert.Equal(0, Allocations.Least(() =>
        {
            for (var i = 0; i < 100; i++)
            {
                host.Runtime.Particles.Step();
                frame.Clear();
                fx.Emit(frame);
            }
        }));
        // Guards against a hollow pass, since an effect with few or no particles would allocate
        // nothing either.
        Assert.True(frame.Commands.Count > 50);
    }

    [Theory]
    [InlineData(ParticleLook.Sparkle)]
    [InlineData(ParticleLook.Bubble)]
    [InlineData(ParticleLook.WaterDrop)]
    [InlineData(ParticleLook.Steam)]
    [InlineData(ParticleLook.Confetti)]
    [InlineData(ParticleLook.CoinBurst)]
    [InlineData(ParticleLook.Dust)]
    public void Every_look_draws_a_picture_with_opaque_middle_and_clear_corners(ParticleLook look)
    {
        var (host, fx) = Fixture(e => { e.Look = look; e.Burst = 1; });
        using var _ = host;
        fx.Play();
        var sprite = Draw(fx).Single().Sprite!;

        var image = sprite.Rasterize(64, 64);
        Assert.True(image.AlphaAt(32, 32) > 20, $"{look} is blank in the middle");
        Assert.Equal(0, image.AlphaAt(0, 0));
        var (r, g, b, a) = image.PixelAt(32, 32);
        // With premultiplied alpha a colour channel can never exceed alpha, so a larger one shows
        // that the picture holds straight colours.
        Assert.True(r <= a && g <= a && b <= a, $"{look} is not premultiplied");
    }
}
