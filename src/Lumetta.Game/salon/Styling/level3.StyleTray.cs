using System.Globalization;
using System.Numerics;
using Lumetta.Engine;
using Lumetta.Engine.Tweening;

namespace Lumetta.Game.salon;

/// <summary>
/// The style tray of the styling scenes: ten pages, styles on 0 to 2, colours on 3 to 5 and
/// decorations on 6 to 9. A press on a style or colour button and the arrows that move between the
/// pages of a section.
/// </summary>
public partial class level3
{
    /// <summary>How long both arrows ignore the finger after a press, while the tray scrolls.</summary>
    const float ArrowRest = 1.2f;

    /// <summary>The arrows after a press, by the page before it: right and left shown, hidden, or left as they were.</summary>
    enum ArrowLook { Unchanged, Shown, Hidden }

    /// <summary>
    /// Which arrows a press leaves, by the arrow and the page before it: within pages 0 to 2, 3 to 5
    /// and 6 to 9 the player moves freely, and the sections are entered only by their ticks.
    /// </summary>
    static (ArrowLook Right, ArrowLook Left) ArrowsAfter(bool right, int page) => right
        ? page switch
        {
            0 or 3 or 6 or 7 => (ArrowLook.Shown, ArrowLook.Shown),
            1 or 4 or 8 => (ArrowLook.Hidden, ArrowLook.Shown),
            _ => (ArrowLook.Hidden, ArrowLook.Unchanged),
        }
        : page switch
        {
            1 or 4 or 7 => (ArrowLook.Shown, ArrowLook.Hidden),
            2 or 5 or 8 or 9 => (ArrowLook.Shown, ArrowLook.Shown),
            _ => (ArrowLook.Unchanged, ArrowLook.Hidden),
        };

    public void styleBtnPress()
    {
        var pressed = Runtime.Ui.Selected;
        if (pressed is null) return;
        toolSelect = NumberIn(pressed.Name);
        PressTraySlot(styleTray, pressed, TrayPress.General);
        PutSlotInPlay(styleTray, toolSelect);
        rubIndi.SetActive(true);
        rubIndi.Transform.Position = RubHintAt;

        currToolName = pressed.Transform.Parent!.GameObject.Name;
        switch (currToolName)
        {
            case "curler":
                PressCurler(pressed);
                break;
            case "spray":
                PressSpray(pressed);
                break;
        }
    }

    public void arrowCLickStyle()
    {
        var pressed = Runtime.Ui.Selected;
        darg.Play();
        expSound = expSoundStyle;
        CallOffHint();
        rubIndi.SetActive(false);
        sparkParticle.Stop();
        SetArrowsTakeInput(false);
        clickSound.Play();
        TakeTrayScrollbar();

        var right = pressed?.Name == "arrowR";
        Tween.MoveTo(bg, new TweenArgs
        {
            Position = bg.Transform.Position + new Vector3(right ? 5f : -5f, 0f, 0f),
            Ease = Ease.Linear, Time = 1f,
        });
        arrows[right ? 0 : 1].SetActive(false);
        characterAnimator.Play(right ? "expR" : "expL");

        var (rightLook, leftLook) = ArrowsAfter(right, scllValCounter);
        SetArrow(arrows[0], rightLook);
        SetArrow(arrows[1], leftLook);
        scllValCounter += right ? 1 : -1;
        ScrollTrayToPage(scllValCounter);
        Invoke(nameof(enableArrowTouch), ArrowRest);
    }

    public void enableArrowTouch() => SetArrowsTakeInput(true);

    void SetArrowsTakeInput(bool takes)
    {
        foreach (var arrow in arrows) SalonTray.SetTakesInput(arrow, takes);
    }

    static void SetArrow(GameObject arrow, ArrowLook look)
    {
        if (look != ArrowLook.Unchanged) arrow.SetActive(look == ArrowLook.Shown);
    }

    /// <summary>Scrolls the style tray to the first page of a section and lets the arrows take the finger once it is there.</summary>
    void ScrollToSection(int page)
    {
        scllValCounter = page;
        ScrollTrayToPage(page);
        Invoke(nameof(enableArrowTouch), ArrowRest);
    }

    /// <summary>The style tray's buttons all back at rest, none taking the finger, every tool parked.</summary>
    void RestStyleTray() => styleTray.RestAll(_ => false);

    /// <summary>The whole number a button's name is, or −1.</summary>
    static int NumberIn(string name) =>
        int.TryParse(name, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number : -1;
}
