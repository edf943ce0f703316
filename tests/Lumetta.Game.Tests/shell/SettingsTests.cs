/*
 * Checks the player settings in two groups. SettingsTests covers storing: values are written
 * through GameSettings, act on the running game, and are read again by a second host that opens
 * the same data folder. ReducedMotionTests covers one setting's effect on animation: it compares a
 * transform at rest with the same transform after simulated time, with the setting on and off.
 * There the setting is only written to the preferences, so the animations have to pick it up from
 * there.
 */
using System.Numerics;
using System.Reflection;
using Lumetta.Engine;
using Lumetta.Engine.Hosting;
using Lumetta.Engine.Rendering;
using Lumetta.Engine.Tweening;
using Lumetta.Game.shell;
using Lumetta.Game.shell.ambient;

namespace Lumetta.Game.Tests.shell;

public sealed class SettingsTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so every case gets its own folder and
    /// starts without stored settings.
    /// </summary>
    readonly string _dir = Path.Combine(Path.GetTempPath(), "lumetta-settings-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Calling this twice in one test stands for a restart, because both hosts use the same folder.
    /// Apply has to run on each start, as it carries the stored settings over to the new runtime.
    /// </summary>
    HeadlessHost Start()
    {
        var host = new HeadlessHost(options: new RuntimeOptions { DataDir = _dir, EchoLog = false });
        GameSettings.Apply(host.Runtime);
        return host;
    }

    [Fact]
    public void A_fresh_game_plays_music_and_effects_at_full_volume_and_shakes_with_motion_and_no_colour_names()
    {
        using var host = Start();
        var prefs = host.Runtime.Prefs;
        Assert.True(GameSettings.MusicOn(prefs));
        Assert.Equal(100, GameSettings.EffectsVolume(prefs));
        Assert.True(GameSettings.ScreenShake(prefs));
        Assert.False(GameSettings.ReducedMotion(prefs));
        Assert.False(GameSettings.ColourNames(prefs));
        Assert.Equal(1f, host.Runtime.Audio.EffectsVolume);
        Assert.True(host.Runtime.App.VibrationEnabled);
    }

    [Fact]
    public void Every_setting_takes_effect_at_once_and_survives_a_restart()
    {
        using (var host = Start())
        {
            var rt = host.Runtime;
            GameSettings.SetMusic(rt.Prefs, false);
            GameSettings.SetEffectsVolume(rt, 40);
            GameSettings.SetScreenShake(rt, false);
            GameSettings.SetReducedMotion(rt.Prefs, true);
            GameSettings.SetColourNames(rt.Prefs, true);

            Assert.Equal(0.4f, rt.Audio.EffectsVolume);
            // The request is still counted by the app, but with screen shake off it must not reach
            // the backend, hence 1 and 0.
            rt.App.Vibrate();
            Assert.Equal(1, rt.App.VibrationCount);
            Assert.Equal(0, host.Backend.Vibrations);
        }

        // The block above has disposed the first host by now, so these values can only come from
        // the data folder.
        using var again = Start();
        var prefs = again.Runtime.Prefs;
        // The stored number is inverted: 1 means that the music is off.
        Assert.Equal(1, prefs.GetInt(PrefKeys.BgSound));
        Assert.Equal(40, GameSettings.EffectsVolume(prefs));
        Assert.Equal(0.4f, again.Runtime.Audio.EffectsVolume);
        Assert.False(again.Runtime.App.VibrationEnabled);
        Assert.True(GameSettings.ReducedMotion(prefs));
        Assert.True(GameSettings.ColourNames(prefs));
    }

    /// <summary>
    /// Out-of-range requests are clamped before they are stored, not only when played: -20 is kept
    /// as 0, and 250 as 100, which gives the runtime a volume of 1.
    /// </summary>
    [Theory]
    [InlineData(-20, 0)]
    [InlineData(250, 100)]
    public void The_volume_stays_between_silent_and_full(int asked, int stored)
    {
        using var host = Start();
        GameSettings.SetEffectsVolume(host.Runtime, asked);
        Assert.Equal(stored, GameSettings.EffectsVolume(host.Runtime.Prefs));
        Assert.Equal(stored / 100f, host.Runtime.Audio.EffectsVolume);
    }

    [Fact]
    public void The_settings_keys_reuse_no_key_of_the_screens()
    {
        // IsLiteral keeps only constants, so a key added later as a public const is checked
        // without editing this test. The cast expects each of them to be a string and throws on
        // another type.
        static IEnumerable<string> Keys(Type t) =>
            t.GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => f.IsLiteral).Select(f => (string)f.GetRawConstantValue()!);
        var all = Keys(typeof(PrefKeys)).Concat(Keys(typeof(SettingsKeys))).ToList();
        Assert.Equal(all.Count, all.Distinct(StringComparer.Ordinal).Count());
        // The purchase key is a prefix: no settings key may start with it either.
        Assert.DoesNotContain(Keys(typeof(SettingsKeys)), k => k.StartsWith(PrefKeys.PurchaseDonePrefix, StringComparison.Ordinal));
    }

    /// <summary>
    /// Runs after the test's own hosts are disposed, since their using scopes end with the test
    /// method. The check avoids an exception when no folder was created.
    /// </summary>
    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }
}

public class ReducedMotionTests
{
    /// <summary>
    /// The setup callback runs during the scene build, so whatever it assigns to a caller's
    /// variable is set by the time this returns.
    /// </summary>
    static (HeadlessHost Host, GameObject Obj) One(Action<GameObject> setup)
    {
        var host = new HeadlessHost();
        GameObject obj = null!;
        host.Build(rt =>
        {
            rt.CreateObject("Main Camera").AddComponent<Camera>();
            obj = rt.CreateObject("thing");
            setup(obj);
        });
        return (host, obj);
    }

    /// <summary>
    /// Writes the preference alone, without calling Apply, so a running animation has to notice the
    /// change by itself.
    /// </summary>
    static void Calm(HeadlessHost host, bool on) => GameSettings.SetReducedMotion(host.Runtime.Prefs, on);

    /// <summary>The endless wobbles of the four tween helpers, each with what it moves.</summary>
    public static TheoryData<string> Loops => new() { "bob", "sway", "breathe", "drift" };

    /// <summary>
    /// Adds one endless tween and returns a reader for the single axis it moves, so one test body
    /// can serve all four kinds. Any name other than the first three gets the drift, which restarts
    /// on each pass instead of swinging back.
    /// </summary>
    static Func<Transform, float> AddLoop(GameObject o, string kind)
    {
        switch (kind)
        {
            case "bob":
                o.AddComponent(new MoveHelperCanvas { isCanvas = true, FinalPosition = new Vector3(0f, 1f, 0f), time = 0.5f, loopType = LoopMode.PingPong });
                return t => t.LocalPosition.Y;
            case "sway":
                o.AddComponent(new RotateHelper { FinalScale = new Vector3(0f, 0f, 20f), time = 0.5f, loopType = LoopMode.PingPong });
                return t => t.LocalEulerAngles.Z;
            case "breathe":
                o.AddComponent(new ScaleHelper2 { FinalScale = new Vector3(2f, 2f, 1f), time = 0.5f, loopType = LoopMode.PingPong });
                return t => t.LocalScale.X;
            default:
                o.AddComponent(new MoveHelperGen { FinalScale = new Vector3(1f, 0f, 0f), time = 0.5f, loopType = LoopMode.Loop });
                return t => t.LocalPosition.X;
        }
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void An_endless_helper_tween_stops_at_its_rest_while_motion_is_reduced_and_comes_back_after(string kind)
    {
        Func<Transform, float> read = null!;
        var (host, obj) = One(o => read = AddLoop(o, kind));
        using var _ = host;
        // Read before any time passes, so this is the pose the tween must return to.
        var rest = read(obj.Transform);
        // 0.3 s falls inside a 0.5 s pass; a sample taken where a pass begins or ends could equal
        // the rest pose and prove nothing.
        host.Advance(0.3f);
        Assert.NotEqual(rest, read(obj.Transform), 2);

        Calm(host, true);
        // A single frame is enough to be back at rest: the tween may not finish its pass or ease
        // out first.
        host.Frame();
        Assert.Equal(rest, read(obj.Transform), 3);
        host.Advance(1f);
        Assert.Equal(rest, read(obj.Transform), 3);

        Calm(host, false);
        host.Advance(0.3f);
        Assert.NotEqual(rest, read(obj.Transform), 2);
    }

    [Fact]
    public void A_loop_enabled_while_motion_is_reduced_never_starts_but_a_one_pass_pop_still_plays()
    {
        var (host, obj) = One(o =>
        {
            // Starting from zero scale makes the pop visible: a pop that was skipped would leave
            // the object at zero instead of one.
            o.Transform.LocalScale = Vector3.Zero;
            o.AddComponent(new ScaleHelper2 { FinalScale = Vector3.One, time = 0.3f, Enabled = false });
            o.AddComponent(new RotateHelper { FinalScale = new Vector3(0f, 0f, 20f), time = 0.5f, loopType = LoopMode.PingPong, Enabled = false });
        });
        using var _ = host;
        Calm(host, true);
        // Both helpers are enabled only after the setting is on, which tests the start of a tween
        // rather than the stopping of a running one.
        obj.GetComponent<ScaleHelper2>()!.Enabled = true;
        obj.GetComponent<RotateHelper>()!.Enabled = true;
        host.Advance(0.5f);

        Assert.Equal(Vector3.One, obj.Transform.LocalScale);
        Assert.Equal(0f, obj.Transform.LocalEulerAngles.Z, 3);
    }

    [Fact]
    public void Pulses_hops_and_spins_hold_still_while_motion_is_reduced()
    {
        GameObject beat = null!, hop = null!, spin = null!;
        var host = new HeadlessHost();
        using var _ = host;
        host.Build(rt =>
        {
            GameSettings.SetReducedMotion(rt.Prefs, true);
            rt.CreateObject("Main Camera").AddComponent<Camera>();
            beat = rt.CreateObject("beat");
            beat.AddComponent<HeartBeatAnimationEffect>();
            hop = rt.CreateObject("hop");
            hop.AddComponent<ShakePosition>();
            spin = rt.CreateObject("spin");
            spin.AddComponent(new Rotate { speed = 2f });
        });
        host.Frame();
        // Taken after the first frame, so anything the components set up on starting is not
        // mistaken for spinning.
        var spun = spin.Transform.LocalEulerAngles.Z;
        float highestBeat = 0f, highestHop = 0f;
        for (var i = 0; i < 240; i++)
        {
            host.Frame();
            highestBeat = Math.Max(highestBeat, beat.Transform.LocalScale.X);
            highestHop = Math.Max(highestHop, hop.Transform.Position.Y);
        }
        Assert.Equal(1f, highestBeat, 3);
        Assert.Equal(0f, highestHop, 3);
        Assert.Equal(spun, spin.Transform.LocalEulerAngles.Z, 3);

        // Turned off again, the beats, the hops and the spin come back.
        Calm(host, false);
        // The maxima carry over from the still phase, where they were 1 and 0, so any higher value
        // must come from these frames.
        for (var i = 0; i < 180; i++)
        {
            host.Frame();
            highestBeat = Math.Max(highestBeat, beat.Transform.LocalScale.X);
            highestHop = Math.Max(highestHop, hop.Transform.Position.Y);
        }
        Assert.True(highestBeat > 1.05f, $"the pulse came back: {highestBeat}");
        Assert.True(highestHop > 0.2f, $"the hop came back: {highestHop}");
        Assert.NotEqual(spun, spin.Transform.LocalEulerAngles.Z, 1);
    }
}
