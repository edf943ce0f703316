/*
 * Runs the loading screen on a headless host and checks when it leaves for the scene named in the
 * "sceneName" preference. LoadingScreen stores that name before the scene is built; each test then
 * advances simulated time and reads the bar, the progress or the active scene. A switch needs both
 * a full bar and a finished load, so the tests hold back one or the other.
 */
using Lumetta.Engine;
using Lumetta.Engine.Hosting;
using Lumetta.Engine.UI;
using Lumetta.Game.shell;

namespace Lumetta.Game.Tests.shell;

public class LoadingTests
{
    /// <summary>A loading screen told to load <paramref name="target"/>; "next" and "MainScene" exist.</summary>
    static (HeadlessHost Host, Image Bar, loading Screen) LoadingScreen(string? target, Func<CancellationToken, Task>? prepareNext = null)
    {
        var host = new HeadlessHost(reg =>
        {
            reg.Register("next", rt => rt.CreateObject("next"), prepareNext);
            reg.Register("MainScene", rt => rt.CreateObject("menu"));
        });
        // A null target leaves the preference unset, which is a different case from storing an
        // empty string.
        if (target is not null) host.Runtime.Prefs.SetString("sceneName", target);
        Image bar = null!;
        loading screen = null!;
        host.Build(rt =>
        {
            bar = rt.CreateObject("bar").AddComponent(new Image { FillAmount = 0f });
            screen = rt.CreateObject("loading").AddComponent(new loading { progressBar = bar });
        }, "loading");
        return (host, bar, screen);
    }

    [Fact]
    public void An_instant_load_still_waits_for_the_whole_bar()
    {
        var (host, bar, screen) = LoadingScreen("next");
        using var _ = host;
        host.Frame();
        Assert.Equal(0.013f, bar.FillAmount, 5);

        // One pass ran in the frame above and 76 more are needed at about 0.05 s each, so 3.7 s
        // stops just short of a full bar.
        host.Advance(3.7f);
        Assert.Equal("loading", host.Runtime.Scenes.ActiveSceneName);
        Assert.InRange(screen.myProgress, 0.9f, 0.999f);

        host.Advance(0.15f);
        Assert.Equal("next", host.Runtime.Scenes.ActiveSceneName);
    }

    [Fact]
    public void The_bar_reaches_exactly_one_on_its_77th_pass()
    {
        var progress = 0f;
        var passes = 0;
        // 76 steps give about 0.988 and the 77th about 1.001, so the exact 1 asserted below also
        // shows that the overshoot is cut off.
        while (progress < 1f)
        {
            progress += 0.013f;
            passes++;
        }
        Assert.Equal(77, passes);

        var (host, bar, screen) = LoadingScreen("next");
        using var _ = host;
        host.Frame();
        host.Advance(3.82f);
        Assert.Equal(1f, screen.myProgress);
        Assert.Equal(1f, bar.FillAmount);
    }

    [Fact]
    public void A_slow_load_keeps_the_full_bar_until_it_is_ready()
    {
        var ready = new TaskCompletionSource();
        var (host, bar, screen) = LoadingScreen("next", _ => ready.Task);
        using var _ = host;
        // An instant load has switched by 3.85 s, so after 5 s only the pending task still holds
        // the scene.
        host.Advance(5f);
        Assert.Equal("loading", host.Runtime.Scenes.ActiveSceneName);
        Assert.Equal(1f, bar.FillAmount);

        ready.SetResult();
        // The preparation finishes on a worker thread; the switch comes at the next frame end after it.
        Assert.True(SpinWait.SpinUntil(() => screen.asyncLoad!.Progress >= 0.9f, TimeSpan.FromSeconds(10)));
        host.Frame();
        Assert.Equal("next", host.Runtime.Scenes.ActiveSceneName);
    }

    /// <summary>
    /// The cases are an unset key, an empty name, an unregistered name and the screen's own scene,
    /// which would otherwise load itself again.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("noSuchScene")]
    [InlineData("loading")]
    public void Without_a_real_target_it_says_so_once_and_falls_back_to_the_menu(string? target)
    {
        var (host, _, screen) = LoadingScreen(target);
        using var _ = host;
        host.Advance(4f);
        Assert.Equal("MainScene", host.Runtime.Scenes.ActiveSceneName);
        Assert.Single(host.LogLines, l => l.Contains("loading: no scene named"));
        Assert.Equal("MainScene", screen.sceneName);
    }

    [Fact]
    public void Nothing_fills_while_the_game_is_paused()
    {
        var (host, bar, _) = LoadingScreen("next");
        using var _ = host;
        host.Frame();
        // Pausing after the first pass pins the expected fill at a single step of 0.013.
        host.Runtime.Time.TimeScale = 0f;
        host.Advance(5f);
        Assert.Equal(0.013f, bar.FillAmount, 5);
        Assert.Equal("loading", host.Runtime.Scenes.ActiveSceneName);
    }
}
