using System.Collections;
using System.Globalization;
using System.Numerics;
using Lumetta.Engine;
using Lumetta.Engine.Hosting.Autoplay;
using Lumetta.Engine.UI;
using Lumetta.Game.selection;

namespace Lumetta.Content.Scenes.Selection;

/// <summary>What a player does on the level list: waits for it to settle, scrolls a level into the zone, buys its lock, opens it.</summary>
static class LevelListPlay
{
    /// <summary>Where on the list's width the finger drags it: right of the buttons, left of the scrollbar.</summary>
    const float DragAcross = 0.85f;

    public static GameObject? Button(AutoplayContext play, int level) => play.Find(level.ToString(CultureInfo.InvariantCulture));

    /// <summary>The level's lock while it is still on, or null.</summary>
    public static GameObject? Lock(AutoplayContext play, int level) => play.Find(LevelRoad.LockName(level));

    /// <summary>The button in the zone: grown and the only one that takes presses.</summary>
    public static bool Highlighted(GameObject? button) =>
        button?.GetComponent<Image>() is { RaycastTarget: true } && button.Transform.LocalScale.X > 1.05f;

    /// <summary>Waits for the list to scroll in and its first level to take the zone.</summary>
    public static IEnumerator Settle(AutoplayContext play) =>
        play.Until(() => Highlighted(Button(play, 0)), 5f, "the list to settle");

    /// <summary>Drags the list until the level sits in the zone (the list glides the nearest level in when let go).</summary>
    public static IEnumerator Bring(AutoplayContext play, int level)
    {
        for (var tries = 0; tries < 6 && !Highlighted(Button(play, level)); tries++)
        {
            if (Button(play, level) is not { } button || play.Find("dummy") is not { } zone
                || play.Find("ScrollView")?.GetComponent<RectTransform>() is not { } view) yield break;
            var rect = view.WorldRect;
            var from = new Vector3(rect.X + rect.Width * DragAcross, rect.Y + rect.Height / 2f, 0f);
            var by = zone.Transform.Position.Y - button.Transform.Position.Y;
            play.Note($"scroll level {level} into the zone");
            yield return play.Drag(from, from + new Vector3(0f, by, 0f), 0.4f);
            yield return play.Until(() => Highlighted(Button(play, level)), 1.5f, $"level {level} in the zone");
        }
    }

    /// <summary>Presses the level's lock and the purchase pop-up's tick; done once the lock is gone.</summary>
    public static IEnumerator Buy(AutoplayContext play, int level)
    {
        yield return Bring(play, level);
        if (Lock(play, level) is not { } padlock) yield break;
        play.Note($"press the lock on level {level}");
        yield return play.Tap(padlock);
        yield return play.Until(() => play.Find("buy") is not null, 2f, "the purchase pop-up");
        if (play.Find("buy") is not { } buy) yield break;
        play.Note($"buy level {level}");
        yield return play.Tap(buy);
        yield return play.Until(() => Lock(play, level) is null, 2f, $"the lock on level {level} to go");
    }

    /// <summary>Brings the level into the zone and presses it; done once its scene is on the way.</summary>
    public static IEnumerator Open(AutoplayContext play, int level)
    {
        yield return Bring(play, level);
        if (Button(play, level) is not { } button) yield break;
        play.Note($"open level {level}");
        yield return play.Tap(button);
        yield return play.Until(() => play.SceneChanged, 2f, $"level {level}");
    }
}
