/*
 * Loads the scratch demo scene on a headless host with a temporary data directory, checks how it
 * looks before a stroke, then lets the built-in player work for five seconds and checks that the
 * erase progress and the percentage on screen moved together.
 */
using Lumetta.Content.Framework;
using Lumetta.Content.Scenes.Salon;
using Lumetta.Content.Tests.Framework;
using Lumetta.Engine;
using Lumetta.Engine.Hosting;
using Lumetta.Engine.Rendering;
using Lumetta.Engine.UI;
using Lumetta.Game.salon;

namespace Lumetta.Content.Tests.Scenes.Salon;

public sealed class ScratchDemoSceneTests : IDisposable
{
    readonly string _dir = Path.Combine(Path.GetTempPath(), "lumetta-scratch-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void The_picture_starts_hidden_and_the_built_in_player_paints_it_back_in()
    {
        using var host = ContentHost.Open(_dir);
        Assert.True(host.Load(ScratchDemoScene.SceneName));
        host.Frame(3);

        var card = ScratchCard.instance!;
        var surface = host.Get("spriteCard").GetComponent<SpriteRenderer>()!;
        Assert.Same(card.RenderTexture, surface.SurfaceMask);
        Assert.Equal((1024f, 1024f), (card.imageSize.X, card.imageSize.Y));
        Assert.Equal(1f, EraseProgress.instance!.currentProgress);
        Assert.Equal("Painted 0%", host.Get("paintedShare").GetComponent<Text>()!.Value);

        host.StartAutoplay(new ScratchDemoPlayer());
        host.Advance(5f);
        var hidden = EraseProgress.instance.currentProgress;
        // Progress counts the share still hidden, from 1 downwards, so the label shows its
        // complement: 0.35 hidden reads as Painted 65%. The range rejects both a player that
        // paints almost nothing and a picture already nearly clear.
        Assert.InRange(hidden, 0.2f, 0.9f);
        Assert.Equal($"Painted {MathF.Round((1f - hidden) * 100f)}%", host.Get("paintedShare").GetComponent<Text>()!.Value);
        Assert.DoesNotContain(host.LogLines, l => l.StartsWith("ERROR"));
    }

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }
}
