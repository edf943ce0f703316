using Lumetta.Content.Scenes.Selection;
using Lumetta.Game.shell;

namespace Lumetta.Content.Framework;

/// <summary>
/// Where the player can go from each screen, most likely first: the menu's buttons, the level road's
/// stops, the level-complete panel's next level and its way back to the list. Their art is prepared
/// while the player is still looking at the screen that leads there.
/// </summary>
static class NextScenes
{
    static readonly Dictionary<string, string[]> From = new()
    {
        [StartUp.LoadingScene] = [SceneNames.MainScene],
        [SceneNames.MainScene] = [SceneNames.GirlSelection, SceneNames.LevelSelection, SceneNames.Album],
        [SceneNames.GirlSelection] = [SceneNames.LevelSelection],
        [SceneNames.LevelSelection] = [.. LevelRoad.Stops.Select(s => s.Scene), SceneNames.MainScene],
        [SceneNames.Selection] = [.. LevelRoad.Stops.Select(s => s.Scene), SceneNames.MainScene],
        [SceneNames.Level0] = [SceneNames.LevelSelection, SceneNames.Level1],
        [SceneNames.BackSpa] = [SceneNames.Level2, SceneNames.LevelSelection],
        [SceneNames.Level1] = [SceneNames.LevelSelection, SceneNames.Level3],
        [SceneNames.Level2] = [SceneNames.LevelSelection, SceneNames.Level3],
        [SceneNames.Level3] = [SceneNames.LevelSelection, SceneNames.Level4],
        [SceneNames.Level4] = [SceneNames.LevelSelection],
        [SceneNames.Level4Cake] = [SceneNames.Selection],
        [SceneNames.Nails] = [SceneNames.LevelSelection],
        [SceneNames.Album] = [SceneNames.MainScene],
    };

    /// <summary>The scenes reachable from <paramref name="scene"/> that exist, in order; none for a screen not listed.</summary>
    public static IEnumerable<string> After(string scene, Func<string, bool> exists) =>
        From.TryGetValue(scene, out var next) ? next.Where(n => n != scene && exists(n)).Distinct() : [];
}
