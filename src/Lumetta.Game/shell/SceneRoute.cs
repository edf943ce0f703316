using System.Collections;
using Lumetta.Engine;
using Lumetta.Engine.Sequences;

namespace Lumetta.Game.shell;

/// <summary>A button's way out of a screen: the named scene loads once the press feedback has played.</summary>
public sealed class SceneRoute : Behaviour
{
    /// <summary>Seconds between the press and the load (the Play button's punch lasts 0.5 s).</summary>
    public float Delay { get; set; } = 0.5f;

    /// <summary>Wired to a button with the target scene's name as its argument.</summary>
    public void Go(string scene) => StartSequence(LoadAfterDelay(scene));

    IEnumerator LoadAfterDelay(string scene)
    {
        yield return new WaitSeconds(Delay);
        Scenes.Load(scene);
    }
}
