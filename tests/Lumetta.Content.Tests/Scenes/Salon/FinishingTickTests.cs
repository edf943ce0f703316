using Lumetta.Content.Tests.Framework;
using Lumetta.Engine;
using Lumetta.Engine.Hosting;
using Lumetta.Game.salon;
using Lumetta.Game.shell;
using Lumetta.Game.shell.ambient;

namespace Lumetta.Content.Tests.Scenes.Salon;

/// <summary>A tick that ends a level, tapped twice in quick succession in its real scene, ends it once.</summary>
public sealed class FinishingTickTests : IDisposable
{
    readonly string _dir = Path.Combine(Path.GetTempPath(), "lumetta-ticks-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    /// <summary>Each scene's level-ending tick, by the field that holds it.</summary>
    public static TheoryData<string, string> Ticks => new()
    {
        { SceneNames.Level0, nameof(level3.tickBtn1) },
        { SceneNames.Level1, nameof(level3.tickBtn3) },
        { SceneNames.Level3, nameof(level3.tickBtn1) },
        { SceneNames.Level4, nameof(level3.tickBtn1) },
    };

    [Theory]
    [MemberData(nameof(Ticks))]
    public void A_double_tap_on_the_tick_pays_once_and_opens_one_panel(string scene, string tickField)
    {
        using var host = ContentHost.Open(_dir);
        host.Runtime.Prefs.SetInt(PrefKeys.TotalCoins, 100);
        Assert.True(host.Load(scene));
        host.Advance(5f);
        var c = level3.Instance!;
        // A tick is the controller's own field, or a stage's read through the controller.
        var tick = (GameObject)(typeof(level3).GetField(tickField)?.GetValue(c) ?? typeof(level3).GetProperty(tickField)!.GetValue(c))!;
        tick.SetActive(true);
        host.Frame();

        host.Tap(tick.Transform.Position);
        host.Advance(0.3f);
        host.Tap(tick.Transform.Position);
        host.Advance(14f);

        Assert.True(c.levelUpPanel!.ActiveSelf);
        Assert.Equal(100 + level3.LevelReward, host.Runtime.Prefs.GetInt(PrefKeys.TotalCoins));
        // Each run of the panel's sequence leaves one more pulse on the continue button.
        Assert.Single(c.continueBtn!.GetComponents<HeartBeatAnimationEffect>());
    }
}
