/*
 * Loads four level scenes headlessly and checks each one's finish tick: it starts hidden, follows
 * the right arrow directly under the same parent, comes before the level-up panel, and has a
 * single wired handler. xUnit builds a new instance for each data row, so each scene runs in its
 * own folder, which Dispose deletes once the test's using has closed the host.
 */
using Lumetta.Content.Tests.Framework;
using Lumetta.Engine.UI;
using Lumetta.Game.salon;
using Lumetta.Game.shell;

namespace Lumetta.Content.Tests.Scenes.Stage;

/// <summary>The tick that finishes a salon level, as every level that has one builds it.</summary>
public sealed class FinishTickTests : IDisposable
{
    readonly string _dir = Path.Combine(Path.GetTempPath(), "lumetta-finishtick-" + Guid.NewGuid().ToString("N"));

    [Theory]
    [InlineData(SceneNames.Level0, "tickBtn1", nameof(level3.levelDone1))]
    [InlineData(SceneNames.Level1, "tickBtn3", nameof(level3.decoDone))]
    [InlineData(SceneNames.Level3, "tickBtn1", nameof(MakeupStage.levelDone4))]
    [InlineData(SceneNames.Level4, "tickBtn1", nameof(DressUpStage.levelDone5))]
    public void It_waits_hidden_just_above_the_arrows_and_under_the_panel_and_calls_the_levels_finish(string scene, string name, string finish)
    {
        using var host = ContentHost.Open(_dir);
        Assert.True(host.Load(scene));
        host.Frame();

        var tick = host.Get(name);
        var arrow = host.Get("arrowR");
        Assert.False(tick.ActiveSelf);
        Assert.Same(arrow.Transform.Parent, tick.Transform.Parent);
        Assert.Equal(arrow.Transform.SiblingIndex + 1, tick.Transform.SiblingIndex);
        var panel = host.Get("levelUpPanel").Transform;
        Assert.Same(panel.Parent, tick.Transform.Parent);
        Assert.True(tick.Transform.SiblingIndex < panel.SiblingIndex);
        // Single fails on no handler as well as on two, so a tick wired twice is caught here.
        var wired = Assert.Single(tick.GetComponent<Button>()!.OnClick.Wired);
        Assert.Equal(finish, wired.Method);
        Assert.Same(level3.Instance!.GameObject, wired.Target);
    }

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }
}
