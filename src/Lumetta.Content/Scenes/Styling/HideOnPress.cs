using Lumetta.Engine;

namespace Lumetta.Content.Scenes.Styling;

/// <summary>A tick that has been pressed goes away, so a section cannot be ended twice.</summary>
sealed class HideOnPress : Behaviour
{
    public void hide() => GameObject.SetActive(false);
}
