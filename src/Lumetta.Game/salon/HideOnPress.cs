using Lumetta.Engine;

namespace Lumetta.Game.salon;

/// <summary>A tick that has been pressed goes away, so a section cannot be ended twice.</summary>
public sealed class HideOnPress : Behaviour
{
    public void hide() => GameObject.SetActive(false);
}
