using System.Collections;
using System.Numerics;
using Lumetta.Content.Art.Nails;
using Lumetta.Content.Scenes.Decoration;
using Lumetta.Content.Scenes.Salon;
using Lumetta.Engine;
using Lumetta.Engine.Hosting.Autoplay;
using Lumetta.Engine.UI;
using Lumetta.Game.salon;
using Lumetta.Game.shell;
using static Lumetta.Content.Scenes.Salon.SalonPlaySteps;

namespace Lumetta.Content.Scenes.Nails;

/// <summary>
/// Plays the nail salon through the finger: presses a polish and paints it over the nails, one after
/// another, until it holds; carries two decorations onto two nails, carries the first on to the bin,
/// presses the tick, and at the panel takes the photo and saves it.
/// </summary>
public sealed class NailsPlayer : AutoPlayer
{
    public override string SceneName => SceneNames.Nails;

    /// <summary>The choices, by girl: a polish, two decorations and the nails they go on.</summary>
    public sealed record Choices(int Polish, int FirstDecoration, int FirstNail, int SecondDecoration, int SecondNail);

    public static readonly Choices[] Sets =
    [
        new(0, 0, 2, 4, 7),
        new(9, 3, 1, 6, 8),
        new(11, 2, 3, 8, 6),
        new(5, 5, 0, 1, 9),
    ];

    /// <summary>Game seconds the painting may take before the player gives up.</summary>
    const float PaintLimit = 40f;

    bool _done;

    public override bool IsFinished(AutoplayContext play) => play.SceneChanged || _done;

    public override IEnumerator Play(AutoplayContext play)
    {
        _done = false;
        yield return SidewaysTrayIn(play);
        var set = Sets[play.Runtime.Prefs.GetInt(PrefKeys.GirlSelected) % Sets.Length];

        yield return Press(play, NailsTray.PolishGroup + "/" + set.Polish, "polish " + set.Polish);
        yield return play.Seconds(0.4f);
        yield return Paint(play);

        yield return Decorate(play, set.FirstDecoration, set.FirstNail);
        var first = level3.Instance!.currentDeco;
        yield return Decorate(play, set.SecondDecoration, set.SecondNail);
        if (first is { IsDestroyPending: false })
        {
            play.Note("carry the first decoration to the bin");
            yield return BinPlay.Drop(play, first, first.Transform.Position, "the first decoration");
        }

        yield return play.Until(() => play.Find("nailsTick") is not null, 5f, "the tick");
        play.Note("press the tick");
        yield return play.Tap(play.Find("nailsTick")!);
        yield return PanelPlaySteps.PhotoAtPanel(play);
        _done = true;
    }

    static IEnumerator Press(AutoplayContext play, string path, string what)
    {
        var button = play.Find("trayContent")!.Transform.Find(path)!.GameObject;
        yield return ScrollTrayTo(play, button);
        play.Note("press " + what);
        yield return play.Tap(button);
    }

    /// <summary>Paints every nail in turn, a few strokes across each along its length, until the polish holds.</summary>
    static IEnumerator Paint(AutoplayContext play)
    {
        play.Note("paint the nails");
        var held = BarCameAndWent(play);
        var start = play.Now;
        var spots = NailPlaces.All.SelectMany(Strokes).ToArray();
        var from = spots[0];
        play.PointAt(from);
        play.Down();
        yield return null;
        while (!held() && play.Now - start < PaintLimit)
        {
            foreach (var spot in spots)
            {
                yield return Stroke(play, from, spot);
                from = spot;
                if (held()) break;
            }
        }
        play.Up();
        play.Note(held() ? "the polish holds" : $"gave up painting at {PaintingCard.Painted:P0}");
        yield return play.Seconds(0.5f);
    }

    /// <summary>Where the finger goes so the brush tip passes over a nail: across it near its tip, its middle and its base.</summary>
    static IEnumerable<Vector3> Strokes(NailPlace nail)
    {
        var turn = nail.Turn * MathF.PI / 180f;
        var (across, along) = (new Vector2(MathF.Cos(turn), MathF.Sin(turn)), new Vector2(-MathF.Sin(turn), MathF.Cos(turn)));
        var (w, l) = (nail.Width / 100f * 0.3f, nail.Length / 100f * 0.3f);
        foreach (var (a, b) in new[] { (-w, l), (w, l), (-w, 0f), (w, 0f), (-w, -l), (w, -l) })
            yield return OnHands(nail.At + across * a + along * b) - new Vector3(NailStage.BrushTip, 0f);
    }

    /// <summary>A point of the hands' frame in the world.</summary>
    static Vector3 OnHands(Vector2 local) =>
        Vector3.Transform(new Vector3(local, 0f), level3.Instance!.decoParent.Transform.LocalToWorldMatrix);

    /// <summary>Carries a decoration from its button onto a nail and lets it go there.</summary>
    static IEnumerator Decorate(AutoplayContext play, int decoration, int nail)
    {
        var button = play.Find("trayContent")!.Transform.Find(NailsTray.DecorationGroup + "/decoration" + decoration)!.GameObject;
        yield return ScrollTrayTo(play, button);
        play.Note($"put decoration {decoration} on nail {nail}");
        yield return play.Drag(button.Transform.Position, OnHands(NailPlaces.All[nail].At), 0.6f, release: false);
        yield return play.Seconds(0.15f);
        play.Up();
        yield return play.Seconds(0.8f);
    }
}
