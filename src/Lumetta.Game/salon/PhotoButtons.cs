using Lumetta.Engine;
using Lumetta.Engine.UI;

namespace Lumetta.Game.salon;

/// <summary>
/// Shows the save button once a photo is framed, and hides it when pressed so it is not in the photo.
/// After the photo, the message's buttons lead on as the level-complete panel's next and home buttons do,
/// whatever the scene has wired those to.
/// </summary>
public sealed class PhotoButtons : Behaviour
{
    public GameObject? saveButton;
    public Button panelNext = null!;
    public Button panelHome = null!;

    public void showSave() => saveButton?.SetActive(true);

    public void hideSave() => saveButton?.SetActive(false);

    public void continueOn() => panelNext.OnClick.Invoke();

    public void goHome() => panelHome.OnClick.Invoke();
}
