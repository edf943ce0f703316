using System.Numerics;
using Lumetta.Engine;
using Lumetta.Game.shell;

namespace Lumetta.Game.salon;

/// <summary>
/// What the finger held anywhere (or carrying hold-free), and lifted, does to the tray of the scene: the tool in play sticks
/// to the finger, jumps to the rest point when it lifts (a tool whose stage is done leaves for good), and paints through the scratch card while
/// held if its slot is a painting one. The steps act on the whole tray, so every tool may run them
/// in a frame; only the first that finds the pick flag up clears it and brings the hint back.
/// </summary>
public partial class DragTool
{
    /// <param name="Tray">the scene's tray</param>
    /// <param name="OpensEyes">lifting the finger takes the closed-eyes overlay away</param>
    /// <param name="PaintsCard">the slots whose tools paint through the scratch card</param>
    /// <param name="Brush">the card's brush while such a tool is held</param>
    /// <param name="BuzzingSlots">the slots whose tools buzz while held</param>
    /// <param name="PickLifted">what else the tray undoes when a tool that touched the girl is let go</param>
    public sealed record TrayHandling(
        Func<level3, SalonTray> Tray,
        bool OpensEyes,
        Func<int, bool> PaintsCard,
        Func<level3, Vector2> Brush,
        int[] BuzzingSlots,
        Action<level3>? PickLifted = null)
    {
        /// <summary>A tray whose every tool paints through the scratch card with <paramref name="brush"/> while held, and leaves her eyes as they are.</summary>
        public static TrayHandling Painting(SalonTray tray, Func<Vector2> brush) => new(_ => tray, OpensEyes: false, _ => true, _ => brush(), []);
    }

    /// <summary>Style slots from 12 to 23 are the colour sprays.</summary>
    static bool IsColourSlot(int slot) => slot is >= 12 and <= 23;

    internal static readonly TrayHandling Style = new(c => c.styleTray, OpensEyes: true, IsColourSlot, _ => new Vector2(0.6f, 0.6f), []);

    void OnFingerLifted(level3 c, TrayHandling handling)
    {
        if (handling.OpensEyes) c.eyeBlink3.SetActive(false);
        c.isVibrating = false;
        c.StopSequence(nameof(level3.vibrateDevice));
        var tray = handling.Tray(c);
        for (var i = 0; i < tray.Tools.Length; i++)
        {
            if (!tray.InPlay(i)) continue;
            Follow(tray.Tools[i], RestPoint);
            if (handling.PaintsCard(i) && ScratchCard.instance is { } card) card.InputEnabled = false;
        }
        if (!tray.Pick) return;
        tray.Pick = false;
        c.toolSound?.Stop();
        handling.PickLifted?.Invoke(c);
        StopSequence(nameof(showHandIndi));
        StartSequence(nameof(showHandIndi));
    }

    void OnFingerHeld(level3 c, TrayHandling handling, CarryFinger finger)
    {
        var rub = finger.RubPosition;
        var at = new Vector3(rub.X, rub.Y, 0f);
        var tray = handling.Tray(c);
        for (var i = 0; i < tray.Tools.Length; i++)
        {
            if (!tray.InPlay(i)) continue;
            // A press with a tool in play picks it up, wherever it lands (the tray button's own press too).
            if (finger.Pressed) finger.Claim();
            Follow(tray.Tools[i], at);
            // Between a fixed colour and the next press there is no card to paint.
            if (!handling.PaintsCard(i) || ScratchCard.instance is not { } card) continue;
            card.InputEnabled = true;
            card.BrushScale = handling.Brush(c);
        }
        if (c.isVibrating) return;
        foreach (var slot in handling.BuzzingSlots)
        {
            if (!tray.InPlay(slot)) continue;
            c.isVibrating = true;
            c.StartSequence(nameof(level3.vibrateDevice));
            return;
        }
    }

    static void Follow(GameObject tool, Vector3 at)
    {
        tool.SetActive(true);
        tool.Transform.Position = at;
    }
}
