using System.Collections;
using System.Numerics;
using Lumetta.Content.Scenes.Salon;
using Lumetta.Content.Scenes.Selection;
using Lumetta.Content.Scenes.Stage;
using Lumetta.Engine;
using Lumetta.Engine.Hosting.Autoplay;
using Lumetta.Engine.UI;
using Lumetta.Game.salon;
using Lumetta.Game.shell;
using Lumetta.Game.shell.ambient;
using static Lumetta.Content.Scenes.Salon.SalonPlaySteps;

namespace Lumetta.Content.Scenes.Makeup;

/// <summary>
/// Plays the makeup chair through the finger: scrolls the tray to each colour, presses it and paints
/// the kind's regions row by row until the colour is fixed; leaves one blush half painted and
/// chooses another, changes the lipstick to a second colour, picks a lens and a gem, presses the
/// tick, and at the panel takes the photo and saves it.
/// </summary>
public sealed class MakeupPlayer : AutoPlayer
{
    public override string SceneName => SceneNames.Level3;

    /// <summary>Rows are this share of the brush's width apart, so the soft edges overlap.</summary>
    const float RowSpacing = 0.6f;

    /// <summary>The brush picture's width in surface pixels at scale 1.</summary>
    const float BrushPixels = 72f;

    /// <summary>The colours the player chooses, per kind, and its other choices.</summary>
    public sealed record Choices(int[] Colours, int HalfBlush, int SecondLipstick, int Lens, int Stone);

    /// <summary>Two sets of choices: odd-numbered girls get the second, so both can be seen.</summary>
    public static readonly Choices[] Sets =
    [
        new([1, 3, 0, 2, 0, 1, 0], HalfBlush: 3, SecondLipstick: 3, Lens: 2, Stone: 1),
        new([5, 2, 4, 3, 3, 3, 4], HalfBlush: 1, SecondLipstick: 1, Lens: 0, Stone: 4),
    ];

    bool _done;

    public override bool IsFinished(AutoplayContext play) => play.SceneChanged || _done;

    public override IEnumerator Play(AutoplayContext play)
    {
        _done = false;
        yield return SidewaysTrayIn(play);
        var set = Sets[PrefIndex.Girl(play.Runtime.Prefs, GirlFigure.GirlCount, play.Runtime.Log) % Sets.Length];
        yield return Paint(play, 0, set.Colours[0]);
        yield return Paint(play, 1, set.Colours[1]);
        yield return Paint(play, 2, set.HalfBlush, share: 0.5f);
        play.Note("switch away from the half-painted blush");
        for (var kind = 2; kind < set.Colours.Length; kind++) yield return Paint(play, kind, set.Colours[kind]);
        yield return Paint(play, MakeupStage.LipstickKind, set.SecondLipstick);
        yield return Choose(play, MakeupTray.LensGroup, set.Lens);
        yield return Choose(play, MakeupTray.StoneGroup, set.Stone);

        yield return play.Seconds(0.5f);
        play.Note("press the tick");
        yield return play.Tap(play.Find("tickBtn1")!);
        yield return play.Until(() => play.Find("continueBtn")?.GetComponent<HeartBeatAnimationEffect>() is not null, 15f, "the level-complete panel");
        play.Note("level complete with " + play.Runtime.Prefs.GetInt(PrefKeys.TotalCoins) + " coins");

        play.Note("take a photo");
        yield return play.Tap(play.Find("cameraBtn")!);
        yield return play.Until(() => play.Find("saveBtn") is not null, 5f, "the save button");
        // The flash covers the screen for a moment.
        yield return play.Seconds(0.6f);
        play.Note("save the photo");
        yield return play.Tap(play.Find("saveBtn")!);
        yield return PanelPlaySteps.PhotoNote(play, 5f);
        _done = true;
    }

    /// <summary>Presses a colour of a kind and paints its regions until the colour is fixed, or until <paramref name="share"/> of the rows are done.</summary>
    static IEnumerator Paint(AutoplayContext play, int kind, int colour, float share = 1f)
    {
        var group = MakeupStage.Kinds[kind].Parent;
        yield return PressSwatch(play, group, colour);
        yield return play.Seconds(0.4f);
        play.Note($"paint {group} {colour}");
        var fixedUp = BarCameAndWent(play);
        var rows = Rows(kind);
        var count = Math.Max(1, (int)(rows.Count * share));
        var from = rows[0].From;
        play.PointAt(from);
        play.Down();
        yield return null;
        for (var i = 0; i < count && !fixedUp(); i++)
        {
            yield return Stroke(play, from, rows[i].From);
            yield return Stroke(play, rows[i].From, rows[i].To);
            from = rows[i].To;
        }
        play.Up();
        yield return play.Seconds(0.3f);
        if (share >= 1f && !fixedUp()) play.Note($"gave up painting {group} at {1f - EraseProgress.instance!.currentProgress:P0}");
    }

    static IEnumerator Choose(AutoplayContext play, string group, int index)
    {
        yield return PressSwatch(play, group, index);
        play.Note($"put on {group} {index} at {play.Runtime.Time.Time:0.0} s");
        yield return play.Seconds(0.8f);
    }

    static IEnumerator PressSwatch(AutoplayContext play, string group, int index)
    {
        var button = play.Find("trayContent")!.Transform.Find(group + "/" + index)!.GameObject;
        yield return ScrollTrayTo(play, button);
        play.Note($"press {group} {index}");
        yield return play.Tap(button);
    }

    /// <summary>Rows across each of the kind's regions, where the finger goes so the brush lands on them.</summary>
    static List<(Vector3 From, Vector3 To)> Rows(int kind)
    {
        var step = BrushPixels * MakeupStage.Kinds[kind].Brush.Y * RowSpacing;
        var offset = MakeupStage.Kinds[kind].Offset;
        var rows = new List<(Vector3, Vector3)>();
        foreach (var box in MakeupLooks.Kinds[kind].Regions)
        {
            var flip = false;
            for (var y = box.Top; y <= box.Bottom + 0.01f; y += step)
            {
                var (a, b) = (Finger(box.Left, y, offset), Finger(box.Right, y, offset));
                rows.Add(flip ? (b, a) : (a, b));
                flip = !flip;
            }
        }
        return rows;
    }

    static Vector3 Finger(float x, float y, Vector2 offset)
    {
        var figure = FrameBox.ToFigure(x, y);
        return MakeupScene.CloseUp.On(figure.X, figure.Y) - new Vector3(offset, 0f);
    }
}
