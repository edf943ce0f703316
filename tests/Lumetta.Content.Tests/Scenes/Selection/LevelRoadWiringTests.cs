using Lumetta.Content.Framework;
using Lumetta.Content.Tests.Framework;
using Lumetta.Engine.UI;
using Lumetta.Game.selection;
using Lumetta.Game.shell;

namespace Lumetta.Content.Tests.Scenes.Selection;

/// <summary>The built scenes and the look-ahead follow the level road: every continue button and every screen's next scenes.</summary>
public sealed class LevelRoadWiringTests : IDisposable
{
    readonly string _dir = Path.Combine(Path.GetTempPath(), "lumetta-roadwiring-" + Guid.NewGuid().ToString("N"));

    /// <summary>Every scene a stop of the road plays through.</summary>
    public static TheoryData<string> RoadScenes => [.. LevelRoad.Stops.SelectMany(s => new[] { s.Scene, s.FinishScene }).Distinct()];

    [Theory]
    [MemberData(nameof(RoadScenes))]
    public void Its_continue_button_opens_the_scene_the_road_names(string scene)
    {
        using var host = ContentHost.Open(_dir);
        Assert.True(host.Load(scene));
        host.Frame();

        // The salon levels lead on from their panel's continue button, the cake from its Next button.
        var button = host.Find("continueBtn") ?? host.Get("NextBtn");
        button.GetComponent<Button>()!.OnClick.Invoke();

        Assert.True(host.AdvanceUntil(() => host.Runtime.Scenes.ActiveSceneName != scene, 10f), $"{scene} stayed");
        Assert.Equal(LevelRoad.ContinueFrom(scene), host.Runtime.Scenes.ActiveSceneName);
    }

    [Fact]
    public void The_look_ahead_follows_the_road_from_the_list_through_every_hand_over_to_every_continue()
    {
        var list = NextScenes.After(SceneNames.LevelSelection, _ => true).ToArray();
        Assert.All(LevelRoad.Stops, stop => Assert.Contains(stop.Scene, list));
        foreach (var stop in LevelRoad.Stops)
        {
            if (stop.HandsOver) Assert.Equal(stop.FinishScene, NextScenes.After(stop.Scene, _ => true).First());
            var after = NextScenes.After(stop.FinishScene, _ => true).ToArray();
            Assert.Contains(SceneNames.LevelSelection, after);
            Assert.Contains(stop.Continue, after);
        }
    }

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }
}
