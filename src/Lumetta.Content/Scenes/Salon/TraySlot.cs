using Lumetta.Engine;
using Lumetta.Engine.Audio;
using Lumetta.Engine.Effects;
using Lumetta.Game.salon;

namespace Lumetta.Content.Scenes.Salon;

/// <summary>One slot of a tool tray: its button, its tool, and the sound and particles of the tool in play.</summary>
public sealed record TraySlot(GameObject Button, GameObject Tool, AudioSource? Sound = null, ParticleEffect? Particle = null)
{
    /// <summary>A slot the scene does not play: present so the slot numbers line up.</summary>
    public static TraySlot Spare(SalonStage stage, int slot)
    {
        var (button, tool) = stage.SpareSlot(slot);
        return new TraySlot(button, tool);
    }

    /// <summary>Hands the slots, in slot order, to one of the controller's trays; the tool sounds and particles go with them.</summary>
    public static void WireTray(level3 controller, SalonTray tray, IReadOnlyList<TraySlot> slots)
    {
        tray.Buttons = slots.Select(s => s.Button).ToArray();
        tray.Tools = slots.Select(s => s.Tool).ToArray();
        tray.Turns = new bool[slots.Count];
        controller.toolSoundArray = slots.Select(s => s.Sound).ToArray();
        controller.toolParticleArray = slots.Select(s => s.Particle).ToArray();
    }
}
