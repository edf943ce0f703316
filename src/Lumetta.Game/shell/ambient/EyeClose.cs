using System.Collections;
using Lumetta.Engine;
using Lumetta.Engine.Sequences;

namespace Lumetta.Game.shell.ambient;

/// <summary>Blinks: the closed-eye picture shows for 0.2 to 0.3 s every 2 to 3 s, for as long as the object is active.</summary>
public class EyeClose : Behaviour
{
    /// <summary>The closed-eye picture laid over the open eye.</summary>
    public GameObject closeEye = null!;

    protected override void Start() => StartSequence(nameof(CloseEye));

    IEnumerator CloseEye()
    {
        yield return new WaitSeconds(Random.Range(2f, 3f));
        closeEye.SetActive(true);
        yield return new WaitSeconds(Random.Range(0.2f, 0.3f));
        closeEye.SetActive(false);
        StartSequence(nameof(CloseEye));
    }
}
