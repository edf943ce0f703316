using System.Collections;
using System.Globalization;
using Lumetta.Engine.Hosting.Autoplay;
using Lumetta.Game.selection;
using Lumetta.Game.shell;

namespace Lumetta.Content.Scenes.Selection;

/// <summary>Picks a girl, waits for Next to pop in, and presses it.</summary>
public sealed class GirlSelectionPlayer : AutoPlayer
{
    public override string SceneName => SceneNames.GirlSelection;

    /// <summary>The girl it chooses.</summary>
    public int Girl { get; init; } = 1;

    public override IEnumerator Play(AutoplayContext play)
    {
        yield return play.Seconds(1f);
        var girl = Girl.ToString(CultureInfo.InvariantCulture);
        play.Note("choosing girl " + girl);
        yield return play.Tap(play.Find(girl)!);
        yield return play.Until(() => play.Find("Next") is { } next && next.Transform.LocalScale.X > 0.95f, 3f, "the Next button");
        yield return play.Tap(play.Find("Next")!);
    }
}

/// <summary>Waits for the list to settle with the first level in the zone, then opens the first level without a lock.</summary>
public sealed class LevelSelectionPlayer : AutoPlayer
{
    public override string SceneName => SceneNames.LevelSelection;

    public override IEnumerator Play(AutoplayContext play)
    {
        yield return LevelListPlay.Settle(play);
        for (var level = 0; level < LevelRoad.Stops.Count; level++)
        {
            var button = play.Find(level.ToString(CultureInfo.InvariantCulture));
            if (button is null || play.Find(LevelRoad.LockName(level)) is not null) continue;
            play.Note($"opening level {level}");
            yield return play.Tap(button);
            yield return play.Until(() => play.SceneChanged, 2f, $"level {level}");
            yield break;
        }
    }
}
