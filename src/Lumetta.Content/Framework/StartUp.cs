using Lumetta.Engine;
using Lumetta.Game.shell;

namespace Lumetta.Content.Framework;

/// <summary>How a plain start opens the game: the loading screen, told to load the main menu.</summary>
static class StartUp
{
    public const string LoadingScene = SceneNames.Loading;

    public static void Open(Runtime runtime, string firstScene)
    {
        if (firstScene == LoadingScene) runtime.Prefs.SetString(PrefKeys.SceneName, SceneNames.MainScene);
        runtime.Scenes.LoadNow(firstScene);
    }
}
