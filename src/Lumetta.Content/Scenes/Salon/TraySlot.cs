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
    public static void WireTray(level3 controller, SalonTray tray, IReadOnlyList<TraySlot> slots) =>
        WireTray(controller, tray, slots.Select(s => s.Button).ToArray(), slots.Select(s => (s.Tool, s.Sound, s.Particle)).ToArray());

    /// <summary>
    /// A tray whose buttons are not one a tool (the makeup's colours, several for each kind's tool): the
    /// buttons as they are, and the tools in slot order with their sounds and particles.
    /// </summary>
    public static void WireTray(level3 controller, SalonTray tray, IReadOnlyList<GameObject> buttons,
        IReadOnlyList<(GameObject Tool, AudioSource? Sound, ParticleEffect? Particle)> tools)
    {
        tray.Buttons = buttons.ToArray();
        tray.Tools = tools.Select(s => s.Tool).ToArray();
        tray.Turns = new bool[tools.Count];
        controller.toolSoundArray = tools.Select(s => s.Sound).ToArray();
        controller.toolParticleArray = tools.Select(s => s.Particle).ToArray();
    }
}
