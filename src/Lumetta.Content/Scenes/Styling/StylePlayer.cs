using System.Collections;
using System.Numerics;
using Lumetta.Content.Scenes.Decoration;
using Lumetta.Content.Scenes.Salon;
using Lumetta.Engine;
using Lumetta.Engine.Hosting.Autoplay;
using Lumetta.Engine.Rendering;
using Lumetta.Game.shell;
using static Lumetta.Content.Scenes.Salon.SalonPlaySteps;

namespace Lumetta.Content.Scenes.Styling;

/// <summary>
/// Plays the styling level through the finger: moves one page on and picks a style, touches every
/// curl point with the curler, ticks; moves one colour page on, picks a colour and sprays the hair
/// until the colour holds, ticks; decorates (see <see cref="HairDecorationPlay"/>); and at the level-complete panel takes a photo and saves it.
/// </summary>
public class StylePlayer : AutoPlayer
{
    /// <summary>The style and colour the player picks: the second page's first style, the second colour page's last (pink).</summary>
    public const int PickedStyle = 4, PickedColour = 7;

    /// <summary>How far apart the spray's sweeps over the hair run, in world units.</summary>
    const float SweepStep = 0.3f;

    public override string SceneName => SceneNames.Level1;

    bool _reported;

    public override bool IsFinished(AutoplayContext play) => play.SceneChanged || _reported;

    public override IEnumerator Play(AutoplayContext play)
    {
        _reported = false;
        yield return PressArrow(play, "arrowR", "the right arrow to the second page of styles");
        yield return play.Seconds(1.3f);
        yield return Style(play);
        yield return Colour(play);
        yield return HairDecorationPlay.Decorate(play);
        yield return PanelPlaySteps.PhotoAtPanel(play);
        _reported = true;
    }

    static IEnumerator Style(AutoplayContext play)
    {
        yield return TapButton(play, "curler", PickedStyle, "style " + PickedStyle);
        yield return play.Seconds(0.3f);
        var points = play.Find("maskStyles")!.Transform.Children.Select(p => p.Position).ToArray();
        play.Note("curl " + points.Length + " points");
        yield return Over(play, points, lift: 1.2f, glide: 0.15f, pause: 0.05f);
        yield return play.Until(() => play.Find("tickBtn1") is not null, 5f, "the styling tick");
        yield return play.Seconds(0.5f);
        play.Note("press the styling tick");
        yield return play.Tap(play.Find("tickBtn1")!);
    }

    static IEnumerator Colour(AutoplayContext play)
    {
        yield return PressArrow(play, "arrowR", "the right arrow to the second page of colours");
        yield return play.Seconds(1.3f);
        yield return TapButton(play, "spray", PickedColour, "colour " + PickedColour);
        yield return play.Seconds(0.3f);
        var done = BarCameAndWent(play);
        var hair = HairBox(play);
        play.Note("spray the hair");
        play.PointAt(new Vector3(hair.Min.X, hair.Max.Y, 0f));
        play.Down();
        yield return null;
        for (var pass = 0; pass < 3 && !done(); pass++)
            for (var y = hair.Max.Y; y >= hair.Min.Y && !done(); y -= SweepStep)
            {
                var row = (int)MathF.Round((hair.Max.Y - y) / SweepStep);
                var (from, to) = row % 2 == 0 ? (hair.Min.X, hair.Max.X) : (hair.Max.X, hair.Min.X);
                for (var t = 0f; t <= 1f && !done(); t += 0.1f)
                {
                    play.PointAt(new Vector3(from + (to - from) * t, y, 0f));
                    yield return null;
                }
            }
        // The colour counts only while the spray is over her head.
        var head = play.Find("headCollider")!.Transform.Position;
        yield return Circle(play, head, new Vector2(0.6f, 0.4f), 10f, done);
        play.Up();
        yield return play.Until(() => play.Find("tickBtn2") is not null, 5f, "the colour tick");
        yield return play.Seconds(0.5f);
        play.Note("press the colour tick");
        yield return play.Tap(play.Find("tickBtn2")!);
    }

    /// <summary>The world box of the colour card's picture, where the spray has to go.</summary>
    static (Vector2 Min, Vector2 Max) HairBox(AutoplayContext play)
    {
        var surface = play.Find("ScratchCardColor")!.Transform.GetChild(2);
        var sprite = surface.GameObject.GetComponent<SpriteRenderer>()!.Sprite!;
        var scale = surface.LossyScale;
        var half = new Vector2(sprite.Width * scale.X, sprite.Height * scale.Y) / 2f;
        var centre = new Vector2(surface.Position.X, surface.Position.Y);
        return (centre - half, centre + half);
    }

    /// <summary>Taps the i-th button of a tray group, once it is in view.</summary>
    static IEnumerator TapButton(AutoplayContext play, string group, int index, string what)
    {
        var button = play.Find(group)!.Transform.GetChild(index).GameObject;
        play.Note("press " + what);
        yield return play.Tap(button);
    }
}

/// <summary>The styling level after the quick spa: the same play.</summary>
public sealed class StyleAfterSpaPlayer : StylePlayer
{
    public override string SceneName => SceneNames.Level2;
}
