using Lumetta.Engine;
using Lumetta.Engine.Audio;
using Lumetta.Engine.Effects;
using Lumetta.Game.salon;

namespace Lumetta.Content.Scenes.Salon;

/// <summary>One slot of the spa tray: its button, its tool, and the sound and particles of the tool in play.</summary>
public sealed record SpaSlot(GameObject Button, GameObject Tool, AudioSource? Sound = null, ParticleEffect? Particle = null)
{
    /// <summary>A slot the scene does not play: present so the slot numbers line up.</summary>
    public static SpaSlot Spare(SalonStage stage, int slot)
    {
        var (button, tool) = stage.SpareSlot(slot);
        return new SpaSlot(button, tool);
    }

    /// <summary>Hands the slots, in slot order, to the controller's spa tray.</summary>
    public static void WireTray(level3 controller, IReadOnlyList<SpaSlot> slots)
    {
        controller.spaBtns = slots.Select(s => s.Button).ToArray();
        controller.spaTools = slots.Select(s => s.Tool).ToArray();
        controller.isToolTurn = new bool[slots.Count];
        controller.toolSoundArray = slots.Select(s => s.Sound).ToArray();
        controller.toolParticleArray = slots.Select(s => s.Particle).ToArray();
    }
}
