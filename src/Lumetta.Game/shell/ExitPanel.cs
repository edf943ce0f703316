using System.Numerics;
using Lumetta.Engine;

namespace Lumetta.Game.shell;

/// <summary>
/// The one exit panel of the run: kept across scene changes, it shows its quit dialog on the back key
/// and switches the background music on and off every frame by "bgsound" (1 is off).
/// Child 0 is the dialog container (its child 0 the dialog box); child 1 is the music object.
/// Later copies, placed in scenes that can open first, remove themselves when created.
/// The back key first closes the panels open over the screen, newest first (<see cref="Panels"/>);
/// the quit dialog comes when none is left, and the back key again answers it No, as every other panel
/// closes on it.
/// </summary>
public class ExitPanel : Behaviour
{
    /// <summary>Where <see cref="No"/> puts the dialog box: off the screen to the right.</summary>
    static readonly Vector3 AwayPosition = new(1700f, 0f, 0f);

    public static ExitPanel? Instance
    {
        get => Runtime.Current.Singletons.Get<ExitPanel>();
        set => Runtime.Current.Singletons.Set(value);
    }

    readonly OpenPanels _panels = new();

    /// <summary>The panels open over the screen, for the back key to close; none without an exit panel.</summary>
    public static OpenPanels? Panels => Instance?._panels;

    GameObject Dialog => Transform.GetChild(0).GameObject;
    Transform DialogBox => Transform.GetChild(0).GetChild(0);
    GameObject Music => Transform.GetChild(1).GameObject;

    protected override void OnCreate()
    {
        var live = Instance;
        if (live is not null && live != this)
        {
            // Gone at once, so the copy's music never starts over the panel that already plays.
            Runtime.DestroyNow(GameObject);
            return;
        }
        Instance = this;
        Runtime.KeepAcrossScenes(GameObject);
    }

    protected override void Update()
    {
        if (Pointer.BackPressed)
        {
            if (DialogShown) No();
            else if (!_panels.CloseTop())
            {
                Dialog.SetActive(true);
                DialogBox.LocalPosition = Vector3.Zero;
            }
        }
        Music.SetActive(Prefs.GetInt(PrefKeys.BgSound) != 1);
    }

    /// <summary>The quit dialog is on top of everything, so while it shows the back key is its own.</summary>
    bool DialogShown => Dialog.ActiveSelf && DialogBox.LocalPosition == Vector3.Zero;

    /// <summary>The dialog's No: the box jumps off the screen; the container stays active.</summary>
    public void No()
    {
        Dialog.SetActive(true);
        DialogBox.LocalPosition = AwayPosition;
    }

    /// <summary>The dialog's Yes.</summary>
    public void ExitApplication() => Runtime.App.Quit();
}
