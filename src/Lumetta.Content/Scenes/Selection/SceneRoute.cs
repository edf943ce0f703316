using System.Collections;
using Lumetta.Engine;
using Lumetta.Engine.Sequences;

namespace Lumetta.Content.Scenes.Selection;

/// <summary>Where a level button leads: the scene opens a moment after the press, once its feedback has shown.</summary>
sealed class SceneRoute : Behaviour
{
    public float Delay { get; set; } = 0.6f;

    public void Open(string scene) => StartSequence(OpenAfterDelay(scene));

    IEnumerator OpenAfterDelay(string scene)
    {
        yield return Wait.Seconds(Delay);
        Scenes.Load(scene);
    }
}
