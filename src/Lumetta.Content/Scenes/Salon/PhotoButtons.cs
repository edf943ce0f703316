using Lumetta.Engine;

namespace Lumetta.Content.Scenes.Salon;

/// <summary>Shows the save button once a photo is framed, and hides it when pressed so it is not in the photo.</summary>
sealed class PhotoButtons : Behaviour
{
    public GameObject? saveButton;

    public void showSave() => saveButton?.SetActive(true);

    public void hideSave() => saveButton?.SetActive(false);
}
