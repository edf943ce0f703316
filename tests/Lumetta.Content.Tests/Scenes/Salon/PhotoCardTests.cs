/*
 * Takes the salon photo, hides the girl, reads the screen again and compares the two images at
 * points around the photo card. A point that differs there is a part of her drawn outside the
 * card. Same does the comparison for one world position, and the test collects the failures so its
 * message can show how many there are and where.
 */
using System.Numerics;
using Lumetta.Content.Tests.Framework;
using Lumetta.Engine.Backend;
using Lumetta.Engine.Hosting;
using Lumetta.Game.salon;
using Lumetta.Game.shell;

namespace Lumetta.Content.Tests.Scenes.Salon;

/// <summary>The photo of every salon scene: the girl, and all she wears, shows only through the card.</summary>
public sealed class PhotoCardTests : IDisposable
{
    readonly string _dir = Path.Combine(Path.GetTempPath(), "lumetta-photocard-" + Guid.NewGuid().ToString("N"));

    [Theory]
    [InlineData(SceneNames.Level0)]
    [InlineData(SceneNames.Level1)]
    [InlineData(SceneNames.Level2)]
    [InlineData(SceneNames.Level3)]
    [InlineData(SceneNames.Level4)]
    public void Nothing_of_her_shows_outside_the_card(string scene)
    {
        using var host = ContentHost.Open(_dir);
        // A band at her crown and one at her temple, as the styling level keeps them.
        host.Runtime.Prefs.SetInt(LookKeys.Girl, 0);
        host.Runtime.Prefs.SetString(LookKeys.HairDecorations, "0 -0.8 2.2 0.8;1 2 0.9 0.8");
        Assert.True(host.Load(scene));
        host.Advance(5f);
        var c = level3.Instance!;
        c.capture();
        host.Advance(0.5f);
        var photo = host.Backend.ReadScreen()!;
        c.character!.SetActive(false);
        host.Frame();
        var without = host.Backend.ReadScreen()!;

        var card = c.frame!.Transform;
        // Half the card's size at its current scale, plus a margin of 0.1 for its edge: at scale
        // 0.5 this is 2.5 by 3.35. Points inside it are skipped.
        var (halfWidth, halfHeight) = (4.8f * card.LocalScale.X + 0.1f, 6.5f * card.LocalScale.Y + 0.1f);
        var spilled = new List<Vector2>();
        for (var x = -8f; x <= 8f; x += 0.25f)
            for (var y = -10f; y <= 10f; y += 0.25f)
            {
                if (Math.Abs(x) < halfWidth && Math.Abs(y) < halfHeight) continue;
                var world = card.Position + new Vector3(x, y, 0f);
                if (!Same(host, photo, without, world)) spilled.Add(new Vector2(world.X, world.Y));
            }
        Assert.True(spilled.Count == 0, $"{spilled.Count} points outside the card show her, first at {string.Join(", ", spilled.Take(3))}");
    }

    static bool Same(HeadlessHost host, RgbImage a, RgbImage b, Vector3 world)
    {
        var at = host.WorldToScreen(world);
        // Screen y counts up from the bottom and image rows count down from the top, so y = 0 in
        // an image 100 high is row 99.
        var (x, y) = ((int)at.X, a.Height - 1 - (int)at.Y);
        // A point off the screen cannot show her, so it counts as unchanged.
        if (x < 0 || y < 0 || x >= a.Width || y >= a.Height) return true;
        return a.At(x, y) == b.At(x, y);
    }

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }
}
