using Lumetta.Game.selection;
using Lumetta.Game.shell;

namespace Lumetta.Content.Framework;

/// <summary>
/// Where the player can go from each screen, most likely first: the menu's buttons, the level road's
/// stops, the scene a stop hands over to, the level-complete panel's way back to the list and its
/// continue button. Their art is prepared while the player is still looking at the screen that leads there.
/// </summary>
static class NextScenes
{
    static readonly Dictionary<string, string[]> From = Screens();

    static Dictionary<string, string[]> Screens()
    {
        string[] road = [.. LevelRoad.Stops.Select(s => s.Scene), SceneNames.MainScene];
        var from = new Dictionary<string, string[]>
        {
            [StartUp.LoadingScene] = [SceneNames.MainScene],
            [SceneNames.MainScene] = [SceneNames.GirlSelection, SceneNames.LevelSelection, SceneNames.Album],
            [SceneNames.GirlSelection] = [SceneNames.LevelSelection],
            [SceneNames.LevelSelection] = road,
            [SceneNames.Selection] = road,
            [SceneNames.Album] = [SceneNames.MainScene],
        };
        foreach (var stop in LevelRoad.Stops)
        {
            if (stop.HandsOver) from[stop.Scene] = [stop.FinishScene, SceneNames.LevelSelection];
            from[stop.FinishScene] = [SceneNames.LevelSelection, stop.Continue];
        }
        return from;
    }

    /// <summary>The scenes reachable from <paramref name="scene"/> that exist, in order; none for a screen not listed.</summary>
    public static IEnumerable<string> After(string scene, Func<string, bool> exists) =>
        From.TryGetValue(scene, out var next) ? next.Where(n => n != scene && exists(n)).Distinct() : [];
}
