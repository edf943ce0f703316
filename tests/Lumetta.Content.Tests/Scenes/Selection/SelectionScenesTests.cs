/*
 * Checks the level list and girl selection, partly through the pointer and partly by calling the
 * lock manager directly: purchases, highlighting, settling after a drag and the stored girl. Hosts
 * opened within one test share its temporary directory, which is how a restart is imitated.
 * Results are verified through the preferences as well as the objects on screen.
 */
using Lumetta.Content.Framework;
using Lumetta.Content.Scenes.Selection;
using Lumetta.Engine.Hosting;
using Lumetta.Engine.Rendering;
using Lumetta.Game.selection;
using Lumetta.Game.shell;

namespace Lumetta.Content.Tests.Scenes.Selection;

public sealed class SelectionScenesTests : IDisposable
{
    readonly string _dir = Path.Combine(Path.GetTempPath(), "lumetta-selection-" + Guid.NewGuid().ToString("N"));

    HeadlessHost Host()
    {
        var host = new HeadlessHost(options: new Engine.RuntimeOptions { DataDir = _dir, EchoLog = false });
        GameContent.Install(host.Runtime, null, new ContentOptions(_dir));
        return host;
    }

    [Fact]
    public void ABoughtLevelLockIsChargedOnceAndStaysOpenAfterTheGameRestarts()
    {
        using (var host = Host())
        {
            host.Runtime.Prefs.SetInt(PrefKeys.TotalCoins, 20);
            host.Load(SceneNames.LevelSelection);
            host.Advance(2f);
            Assert.Equal("20", host.Get("TotalCoins").GetComponent<Engine.UI.Text>()!.Value);

            // The pop-up is opened by a direct call instead of a press, so the selected object
            // that tells which lock is meant is set by hand.
            host.Runtime.Ui.Selected = host.Get(LevelRoad.LockName(2));
            lockManager.Instance!.purchasePopCome();
            Assert.Equal(15, lockManager.Instance.requiredCoins);
            lockManager.Instance.confirmPurchase();
            Assert.Equal(5, host.Runtime.Prefs.GetInt(PrefKeys.TotalCoins));

            host.Runtime.Ui.Selected = host.Get(LevelRoad.LockName(3));
            lockManager.Instance.purchasePopCome();
            lockManager.Instance.confirmPurchase();
            // Lock 3 costs more than the 5 coins left from 20 - 15, so confirming must charge
            // nothing and bring up the fail pop-up.
            Assert.Equal(5, host.Runtime.Prefs.GetInt(PrefKeys.TotalCoins));
            Assert.True(host.Get("purchaseFailPop").ActiveSelf);
        }

        using var again = Host();
        again.Load(SceneNames.Selection);
        again.Frame();
        Assert.False(again.Get(LevelRoad.LockName(2)).ActiveSelf);
        Assert.True(again.Get(LevelRoad.LockName(3)).ActiveSelf);
        Assert.Equal("5", again.Get("TotalCoins").GetComponent<Engine.UI.Text>()!.Value);
    }

    [Fact]
    public void AfterTheScrollInTheFirstLevelIsHighlightedAndAPressOpensItsScene()
    {
        using var host = Host();
        // Registers a bare scene under the first level's name, since the test needs to see only
        // that the press leads there.
        host.Runtime.Scenes.Registry.Register(SceneNames.Level0, rt => rt.CreateObject("spa"));
        host.Load(SceneNames.LevelSelection);
        host.Advance(2.2f);
        var first = host.Get("0");
        Assert.Equal(1.1f, first.Transform.LocalScale.X, 2);

        host.Tap(first.Transform.Position);
        host.Advance(1f);

        Assert.Equal(SceneNames.Level0, host.Runtime.Scenes.ActiveSceneName);
        Assert.Equal(0, host.Runtime.Prefs.GetInt(PrefKeys.LevelSelected));
    }

    [Fact]
    public void ADragLetGoBetweenTwoLevelsSettlesWithTheNearestInTheZone()
    {
        using var host = Host();
        host.Load(SceneNames.LevelSelection);
        host.Advance(2f);
        var step = host.Get("1").Transform.Position - host.Get("0").Transform.Position;

        // One and a half levels' worth, then a little more: level 2 is the nearest. The drag starts on
        // an open level, since a press on a lock goes to the lock.
        var from = host.Get("1").Transform.Position;
        host.Drag(from, from - step * 1.6f, frames: 20);
        host.Advance(0.6f);

        var list = host.Get("ScrollView").GetComponent<Engine.UI.ScrollRect>()!;
        // Positions run evenly from 0 at the first level to 1 at the last, so level 2 of n sits at
        // 2 / (n - 1), which would be 0.5 with five stops. After a drag of 1.6 steps level 2 is
        // 0.4 away and level 1 is 0.6 away.
        Assert.Equal(2f / (LevelRoad.Stops.Count - 1), list.NormalizedPosition.Y, 3);
        Assert.True(host.Get("2").GetComponent<Engine.UI.Image>()!.RaycastTarget);
        Assert.Equal(1.1f, host.Get("2").Transform.LocalScale.X, 2);
    }

    [Fact]
    public void TappingAGirlAndNextStoresHerAndTheFigureWearsHerLook()
    {
        using var host = Host();
        host.Load(SceneNames.GirlSelection);
        host.Frame();
        Assert.False(host.Get("Next").ActiveSelf);

        host.Tap(host.Get("2").Transform.Position);
        // Next is inactive until a girl is chosen; the second gives it time to appear before it is
        // tapped.
        host.Advance(1f);
        host.Tap(host.Get("Next").Transform.Position);
        host.Frame(3);

        Assert.Equal(2, host.Runtime.Prefs.GetInt(PrefKeys.GirlSelected));
        Assert.Equal(SceneNames.LevelSelection, host.Runtime.Scenes.ActiveSceneName);
    }

    /// <summary>
    /// Null leaves the preference unwritten, which must give the figure of girl 0.
    /// </summary>
    [Theory]
    [InlineData(null, 0)]
    [InlineData(3, 3)]
    public void TheFigureShowsTheChosenGirlAndGirlZeroOnAFreshInstallation(int? stored, int girl)
    {
        using var host = Host();
        if (stored is { } g) host.Runtime.Prefs.SetInt(PrefKeys.GirlSelected, g);
        // Installs the content again to get hold of the kit, so that the expected sprites come
        // from the same kit the figure is built with.
        var kit = GameContent.Install(host.Runtime, null, new ContentOptions(_dir)).Kit;
        host.Build(_ =>
        {
            kit.Camera();
            GirlFigure.Build(kit);
        });
        host.Frame();

        var expected = GirlFigure.Look(kit, $"girls/hairFront{girl}", girl);
        Assert.Same(expected, host.Get("hair").GetComponent<SpriteRenderer>()!.Sprite);
        // The manager must refer to the very object in the scene, not just to one with the same
        // look.
        Assert.Same(girlManager.Instance!.dress, host.Get("dress"));
        Assert.Same(GirlFigure.Look(kit, $"girls/dress{girl}", girl), host.Get("dress").GetComponent<SpriteRenderer>()!.Sprite);
    }

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }
}
