using System.Collections;
using Lumetta.Engine;
using Lumetta.Engine.Scenes;
using Lumetta.Engine.Sequences;
using Lumetta.Engine.UI;

namespace Lumetta.Game.shell;

/// <summary>
/// The loading screen: loads the scene named under "sceneName" in the background while a bar fills
/// by time alone (77 steps of 0.013, one every 0.05 s), and lets the scene in once the bar is full,
/// so even an instant load shows the whole 3.8 s bar.
/// </summary>
public class loading : Behaviour
{
    const float Step = 0.013f;
    const float PassInterval = 0.05f;

    /// <summary>The scene to load, read from the preferences when the screen starts.</summary>
    public string sceneName = "";

    public SceneLoadOperation? asyncLoad;

    /// <summary>The shown progress, 0 to 1.</summary>
    public float myProgress;

    public Image progressBar = null!;

    protected override void Start()
    {
        sceneName = Prefs.GetString(PrefKeys.SceneName);
        if (sceneName == SceneNames.Loading || !Scenes.Registry.Contains(sceneName))
        {
            // Without a real target (or told to load itself) the screen would fill and wait forever, or
            // load itself forever; the menu is the safe way on.
            Log.Error($"loading: no scene named '{sceneName}' to load; loading '{SceneNames.MainScene}' instead.");
            sceneName = SceneNames.MainScene;
        }
        StartSequence(LoadYourAsyncScene());
        StartSequence(LoadScene());
    }

    IEnumerator LoadYourAsyncScene()
    {
        asyncLoad = Scenes.LoadAsync(sceneName);
        if (asyncLoad is null) yield break;
        asyncLoad.AllowSceneActivation = false;
        while (!asyncLoad.IsDone) yield return null;
    }

    IEnumerator LoadScene()
    {
        while (myProgress < 1f)
        {
            myProgress += Step;
            progressBar.FillAmount = myProgress;
            if (myProgress >= 1f)
            {
                myProgress = 1f;
                if (asyncLoad is not null) asyncLoad.AllowSceneActivation = true;
            }
            yield return new WaitSeconds(PassInterval);
        }
    }
}
