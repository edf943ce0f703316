using Lumetta.Engine;
using Lumetta.Game.shell;

namespace Lumetta.Game.selection;

/// <summary>Shows the tick on every level of the list that has been completed; a locked one shows its lock, an open one neither.</summary>
public sealed class LevelMarks : Behaviour
{
    /// <summary>The ticks, by level number.</summary>
    public GameObject[] ticks = [];

    protected override void Start()
    {
        for (var level = 0; level < ticks.Length; level++)
            ticks[level].SetActive(LevelProgress.IsDone(Prefs, LevelRoad.Stops[level].FinishScene));
    }
}
