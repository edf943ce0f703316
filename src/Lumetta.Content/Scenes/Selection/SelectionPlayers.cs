using System.Collections;
using System.Globalization;
using Lumetta.Engine;
using Lumetta.Engine.Hosting.Autoplay;
using Lumetta.Engine.UI;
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

/// <summary>Waits for the list to settle with the first level in the zone, then opens the first level without a lock.</summary>
public sealed class LevelSelectionPlayer : AutoPlayer
{
    public override string SceneName => SceneNames.LevelSelection;

    static bool Highlighted(GameObject? button) =>
        button?.GetComponent<Image>() is { RaycastTarget: true } && button.Transform.LocalScale.X > 1.05f;

    public override IEnumerator Play(AutoplayContext play)
    {
        yield return play.Until(() => Highlighted(play.Find("0")), 5f, "the list to settle");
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
