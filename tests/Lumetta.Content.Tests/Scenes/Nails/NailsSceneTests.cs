using Lumetta.Content.Art.Nails;
using Lumetta.Content.Scenes.Nails;
using Lumetta.Content.Tests.Framework;
using Lumetta.Content.Tests.Scenes.Salon;
using Lumetta.Engine;
using Lumetta.Engine.Hosting;
using Lumetta.Engine.Rendering;
using Lumetta.Game.salon;
using Lumetta.Game.shell;

namespace Lumetta.Content.Tests.Scenes.Nails;

/// <summary>The nail salon: its wiring, its built-in player, the decorations snapping onto nails and the bin, and her nails carried on.</summary>
public sealed class NailsSceneTests : IDisposable
{
    readonly string _dir = Path.Combine(Path.GetTempPath(), "lumetta-nails-" + Guid.NewGuid().ToString("N"));

    HeadlessHost Host()
    {
        var host = ContentHost.Open(_dir);
        Assert.True(host.Load(SceneNames.Nails));
        host.Frame();
        return host;
    }

    static level3 Controller => level3.Instance!;

    static NailStage Stage => (NailStage)Controller.sceneStage!;

    static string Autoplay(HeadlessHost host) => string.Join("\n", host.LogLines.Where(l => l.StartsWith("autoplay")).TakeLast(12));

    [Fact]
    public void The_built_in_player_paints_decorates_bins_one_and_ends_at_the_panel_with_thirty_coins_and_a_saved_photo()
    {
        using var host = Host();
        host.StartAutoplay(new NailsPlayer());
        Assert.True(host.AdvanceUntil(() => host.LogLines.Contains("autoplay: photo saved"), 200f), Autoplay(host));
        Assert.DoesNotContain(host.LogLines, l => l.StartsWith("autoplay: gave up") || l.StartsWith("ERROR"));
        Assert.Equal(30, host.Runtime.Prefs.GetInt(PrefKeys.TotalCoins));
        Assert.True(File.Exists(Path.Combine(_dir, "Pictures", level3.PhotoAlbum, level3.PhotoFileName)));

        var set = NailsPlayer.Sets[0];
        var layer = Stage.polishLayer.GetComponent<SpriteRenderer>()!;
        Assert.True(layer.Enabled);
        Assert.Same(Stage.polishSprites[set.Polish], layer.Sprite);
        var kept = CarriedLook.Read(host.Runtime.Prefs).Nails;
        Assert.Equal(set.Polish, kept.Polish);
        Assert.Equal([new CarriedNailDecoration(set.SecondDecoration, set.SecondNail)], kept.Decorations);
        // Paid once: more time at the panel pays nothing more.
        host.Advance(5f);
        Assert.Equal(30, host.Runtime.Prefs.GetInt(PrefKeys.TotalCoins));
    }

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }
}
