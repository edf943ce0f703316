using System.Collections;
using System.Numerics;
using Lumetta.Content.Scenes.Salon;
using Lumetta.Content.Scenes.Stage;
using Lumetta.Engine;
using Lumetta.Engine.Hosting.Autoplay;
using Lumetta.Game.shell;

namespace Lumetta.Content.Scenes.DressUp;

/// <summary>
/// Plays the dress-up through the finger: puts on a dress, swaps it for another, then glasses, a
/// necklace, earrings, a scarf, a bag and a cap, each carried from the tray (scrolled to it) onto its
/// place; drops a necklace beside her, takes the bag off onto the bin and gives her another,
/// presses the tick, and takes and saves a photo at the level-complete panel.
/// </summary>
public sealed class DressUpPlayer : AutoPlayer
{
    /// <summary>Canvas pixels to world units.</summary>
    const float Unit = 0.01f;

    /// <summary>The tray's top margin, above its buttons: a drag there scrolls the strip.</summary>
    static readonly float ScrollY = (TrayStrip.TrayY + TrayStrip.TrayHeight / 2f - 10f) * Unit;

    /// <summary>How far from the view's middle a button may be and still be pressed whole.</summary>
    const float InView = 4.2f;

    public override string SceneName => SceneNames.Level4;

    bool _saved;

    /// <summary>The zones by category, found before the game renames the one in use "decoParent".</summary>
    readonly Dictionary<string, GameObject> _zones = new();

    public override bool IsFinished(AutoplayContext play) => play.SceneChanged || _saved;

    public override IEnumerator Play(AutoplayContext play)
    {
        _saved = false;
        yield return play.Until(() => play.Find("trayScrollView") is not null, 10f, "the tray");
        yield return play.Seconds(1.2f);
        _zones.Clear();
        foreach (var category in DressCatalog.Categories) _zones[category.Name] = play.Find(category.Name + "Zone")!;
        yield return Wear(play, "dress", 0);
        yield return Wear(play, "dress", 2);
        yield return Wear(play, "glasses", 1);
        yield return Wear(play, "necklace", 0);
        yield return Wear(play, "earings", 3);
        yield return Wear(play, "mufler", 3);
        yield return Wear(play, "bag", 0);
        yield return Wear(play, "cap", 4);
        yield return DropAway(play, "necklace", 4);
        yield return TakeOff(play, "bag");
        yield return Wear(play, "bag", 4);

        play.Note("press the tick");
        yield return play.Until(() => play.Find("tickBtn1") is not null, 5f, "the tick");
        yield return play.Tap(play.Find("tickBtn1")!);
        yield return PanelPlaySteps.PhotoAtPanel(play);
        _saved = true;
    }

    static GameObject Button(AutoplayContext play, string category, int item) =>
        play.Find("trayContent")!.Transform.Find(category)!.GetChild(item).GameObject;

    Vector3 Zone(string category) => _zones[category].Transform.Position;

    /// <summary>Drags the strip by its top margin until the button is well inside the view.</summary>
    static IEnumerator ScrollTo(AutoplayContext play, GameObject button)
    {
        for (var tries = 0; tries < 8; tries++)
        {
            var off = button.Transform.Position.X - SalonStage.ViewX;
            if (MathF.Abs(off) < InView) yield break;
            var shift = Math.Clamp(-off, -4f, 4f);
            var from = new Vector3(SalonStage.ViewX - shift / 2f, ScrollY, 0f);
            yield return play.Drag(from, from + new Vector3(shift, 0f, 0f), 0.4f);
            yield return play.Seconds(0.4f);
        }
    }

    /// <summary>Carries a button's item from the tray to a point, holds it there a moment and lets go.</summary>
    static IEnumerator Carry(AutoplayContext play, string category, int item, Vector3 to)
    {
        var button = Button(play, category, item);
        yield return ScrollTo(play, button);
        yield return play.Drag(button.Transform.Position, to, 0.6f, release: false);
        yield return play.Seconds(0.15f);
        play.Up();
        yield return play.Seconds(0.5f);
    }

    IEnumerator Wear(AutoplayContext play, string category, int item)
    {
        play.Note($"put on {category} {item}");
        yield return Carry(play, category, item, Zone(category));
    }

    IEnumerator DropAway(AutoplayContext play, string category, int item)
    {
        play.Note($"drop {category} {item} beside her");
        yield return Carry(play, category, item, Zone(category) + new Vector3(3.2f, 1.5f, 0f));
    }

    /// <summary>Picks a worn item up and drops it on the bin, which shows while it is held.</summary>
    IEnumerator TakeOff(AutoplayContext play, string category)
    {
        play.Note($"take the {category} off");
        var worn = _zones[category].Transform.GetChild(0).GameObject;
        var at = worn.Transform.Position;
        play.PointAt(at);
        play.Down();
        yield return play.Frames(2);
        yield return play.Until(() => play.Find("remove") is not null, 2f, "the remove bin");
        var bin = play.Find("remove")!.Transform.Position;
        yield return play.Drag(at, bin, 0.6f, release: false);
        yield return play.Until(() => worn.IsDestroyed, 2f, $"the {category} gone");
        play.Up();
        yield return play.Seconds(0.4f);
    }
}
