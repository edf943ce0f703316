using System.Collections;
using System.Globalization;
using Lumetta.Engine.Hosting.Autoplay;
using Lumetta.Game.shell;

namespace Lumetta.Content.Scenes.Selection;

/// <summary>Picks a girl, waits for Next to pop in, and presses it.</summary>
public sealed class GirlSelectionPlayer : AutoPlayer
{
    public override string SceneName => SceneNames.GirlSelection;

    public override IEnumerator Play(AutoplayContext play)
    {
        yield return play.Seconds(1f);
        play.Note("choosing girl 1");
        yield return play.Tap(play.Find("1")!);
        yield return play.Until(() => play.Find("Next") is { } next && next.Transform.LocalScale.X > 0.95f, 3f, "the Next button");
        yield return play.Tap(play.Find("Next")!);
    }
}

/// <summary>Waits for the list to scroll in, then presses the first level without a lock.</summary>
public sealed class LevelSelectionPlayer : AutoPlayer
{
    public override string SceneName => SceneNames.LevelSelection;

    public override IEnumerator Play(AutoplayContext play)
    {
        yield return play.Seconds(2.2f);
        for (var level = 0; level < LevelRoad.Stops.Count; level++)
        {
            var button = play.Find(level.ToString(CultureInfo.InvariantCulture));
            if (button is null || play.Find(LevelRoad.LockName(level)) is not null) continue;
            play.Note($"opening level {level}");
            yield return play.Tap(button);
            yield break;
        }
    }
}
