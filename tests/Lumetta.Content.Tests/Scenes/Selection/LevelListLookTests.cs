/*
 * Opens the level list once per test in the constructor, without a data directory, and lets it run
 * two seconds before a test looks at it. The tests then read the built scene directly: particle
 * state after a tap, rectangles of the road's children, and the texts below each lock.
 */
using System.Numerics;
using Lumetta.Content.Framework;
using Lumetta.Content.Scenes.Selection;
using Lumetta.Engine;
using Lumetta.Engine.Effects;
using Lumetta.Engine.Hosting;
using Lumetta.Engine.UI;
using Lumetta.Game.selection;
using Lumetta.Game.shell;

namespace Lumetta.Content.Tests.Scenes.Selection;

/// <summary>What the level list shows before and at a touch.</summary>
public sealed class LevelListLookTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so no host or wallet state passes from one
    /// test to the next.
    /// </summary>
    readonly HeadlessHost _host = new(options: new RuntimeOptions { EchoLog = false });

    public LevelListLookTests()
    {
        GameContent.Install(_host.Runtime, null, new ContentOptions(null));
        _host.Load(SceneNames.LevelSelection);
        _host.Advance(2f);
    }

    [Fact]
    public void The_finger_sparkle_waits_for_a_press_and_plays_where_it_lands()
    {
        var finger = _host.Get("FingerEffect");
        // This check must come before the tap; without it an effect that plays from the start
        // would pass too.
        Assert.False(finger.GetComponent<ParticleEffect>()!.IsPlaying);

        _host.Tap(new Vector3(-2f, 3f, 0f));

        Assert.True(finger.GetComponent<ParticleEffect>()!.IsPlaying);
        Assert.True(Vector3.Distance(new Vector3(-2f, 3f, 0f), finger.Transform.Position) < 0.05f);
    }

    [Fact]
    public void No_road_dot_hides_behind_a_level_even_a_highlighted_one()
    {
        var content = _host.Get("Content").Transform;
        var rects = content.Children.Select(c => c.GameObject.GetComponent<RectTransform>()!).ToArray();
        var dots = rects.Where(r => r.GameObject.Name == "roadDot").ToArray();
        // Level buttons are the children whose names parse as whole numbers.
        var levels = rects.Where(r => int.TryParse(r.GameObject.Name, out _)).ToArray();
        Assert.NotEmpty(dots);

        foreach (var dot in dots)
            foreach (var level in levels)
            {
                // Half the summed sizes is the distance at which two centred boxes just touch. A
                // level 100 wide grows to 110 by the highlight; with a dot 20 wide the reach is
                // 65. Being that far apart on one axis is enough.
                var reach = (level.SizeDelta * 1.1f + dot.SizeDelta) / 2f;
                var apart = Vector2.Abs(dot.AnchoredPosition - level.AnchoredPosition);
                Assert.True(apart.X >= reach.X || apart.Y >= reach.Y, $"a dot at {dot.AnchoredPosition} is under level {level.GameObject.Name}");
            }
    }

    [Fact]
    public void Each_lock_shows_its_price_once()
    {
        for (var level = 0; level < LevelRoad.Stops.Count; level++)
        {
            // A level priced 0 is skipped, as it has no price to show.
            if (LevelRoad.Stops[level].Price == 0) continue;
            var price = LevelRoad.Stops[level].Price.ToString(System.Globalization.CultureInfo.InvariantCulture);
            // Only active texts count, so a hidden copy of the price does not.
            var shown = _host.Get(LevelRoad.LockName(level)).GetComponentsInChildren<Text>(includeInactive: false)
                .Count(t => t.Value == price);
            Assert.Equal(1, shown);
        }
    }

    public void Dispose() => _host.Dispose();
}
