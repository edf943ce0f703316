using Lumetta.Content.Scenes.Salon;
using Lumetta.Engine.Effects;
using Lumetta.Engine.UI;
using Lumetta.Game.salon;

namespace Lumetta.Content.Scenes.Spa;

/// <summary>
/// The whole spa tray, its slots in the playing order of <see cref="SpaSlots"/>: the hair spa, the face spa
/// and the cutting tools. The two mask buttons wait hidden until their mask is mixed.
/// </summary>
static class SpaTray
{
    /// <summary>Button pitch and the tray's visible width, in canvas pixels.</summary>
    public const float Pitch = 210f, ViewWidth = 1080f;

    public static float ContentWidth => SpaSlots.Count * Pitch + 20f;

    /// <summary>
    /// The first slot in view after each arrow press, in order: every stretch the player works through
    /// without an arrow (the mask coming in, the shower moving on by itself, the tweezers, roller and LED
    /// mask in a row, the four cutting tools) stays in view.
    /// </summary>
    static readonly int[] FirstInViewAfterArrow =
    [
        SpaSlots.Towel, SpaSlots.Dandruff, SpaSlots.HairMask, SpaSlots.MaskRinse, SpaSlots.HairSteamer, SpaSlots.SoapRinse,
        SpaSlots.FaceTowel, SpaSlots.NoseStrip, SpaSlots.Scrub, SpaSlots.FaceMaskRinse, SpaSlots.LedMask,
    ];

    /// <summary>The tray's scroll value for each arrow press.</summary>
    public static float[] ScrollValues => FirstInViewAfterArrow.Select(s => Math.Min(1f, s * Pitch / (ContentWidth - ViewWidth))).ToArray();

    /// <summary>How a slot that is not one of the hair spa's tools looks and sounds.</summary>
    sealed record Look(string Button, string Tool, string Art, float Scale, float BoxWidth, float BoxHeight,
        string Sound, bool Loop, ParticleLook Particle, string? Icon = null);

    static Look? LookOf(int slot) => slot switch
    {
        SpaSlots.HairMask => new("maskBtn", "tool_mask", "tools/maskBrush", 0.6f, 1.0f, 1.0f, "foam", false, ParticleLook.Sparkle, "spa/hairMaskIcon"),
        SpaSlots.Soap => new("soapBtn", "tool_soap", "tools/soap", 0.55f, 0.9f, 0.8f, "foam", false, ParticleLook.Bubble),
        SpaSlots.NoseStrip => new("stripBtn", "tool_strip", "tools/noseStrip", 0.55f, 1.0f, 0.8f, "towel", true, ParticleLook.Sparkle),
        SpaSlots.Scrub => new("scrubBtn", "tool_scrub", "tools/scrub", 0.55f, 1.0f, 1.0f, "towel", true, ParticleLook.Dust),
        SpaSlots.FaceMask => new("maskBtn", "tool_mask", "tools/maskBrush", 0.6f, 1.0f, 1.0f, "foam", false, ParticleLook.Sparkle, "spa/faceMaskIcon"),
        SpaSlots.FaceSteamer => new("steamerFBtn", "tool_steamerF", "tools/faceSteamer", 0.6f, 1.2f, 1.2f, "steamer", true, ParticleLook.Steam),
        SpaSlots.Tweezers => new("twizzerBtn", "tool_twizzer", "tools/tweezers", 0.5f, 0.35f, 0.35f, "pop", false, ParticleLook.Sparkle),
        SpaSlots.DermaRoller => new("dermaBtn", "tool_derma", "tools/dermaRoller", 0.55f, 1.0f, 1.0f, "towel", true, ParticleLook.Sparkle),
        SpaSlots.LedMask => new("LedMaskBtn", "tool_ledMask", "tools/ledMask", 0.6f, 1.2f, 1.2f, "sparkle", true, ParticleLook.Sparkle),
        SpaSlots.Comb => new("combBtn", "tool_comb", "tools/comb", 0.55f, 1.0f, 1.0f, "towel", true, ParticleLook.Sparkle),
        SpaSlots.Scissors => new("scissorBtn", "tool_scissor", "tools/scissors", 0.55f, 0.7f, 0.7f, "snip", true, ParticleLook.Sparkle),
        SpaSlots.Shaver => new("shaverBtn", "tool_shaver", "tools/shaver", 0.55f, 0.8f, 0.8f, "shaver", true, ParticleLook.Dust),
        SpaSlots.Grower => new("growerBtn", "tool_grower", "tools/hairGrower", 0.55f, 0.8f, 0.8f, "sparkle", true, ParticleLook.Sparkle),
        _ => null,
    };

    /// <summary>The hair-spa tools that come back in the face spa.</summary>
    static int? HairSpaLook(int slot) => slot switch
    {
        SpaSlots.Shampoo => SpaSlots.Shampoo,
        SpaSlots.Shower or SpaSlots.MaskRinse or SpaSlots.SoapRinse or SpaSlots.FaceMaskRinse => SpaSlots.Shower,
        SpaSlots.Towel or SpaSlots.FaceTowel => SpaSlots.Towel,
        SpaSlots.Dandruff => SpaSlots.Dandruff,
        SpaSlots.Dryer => SpaSlots.Dryer,
        SpaSlots.HairSteamer => SpaSlots.HairSteamer,
        _ => null,
    };

    static float ButtonX(int slot) => -ContentWidth / 2f + 10f + Pitch / 2f + slot * Pitch;

    /// <summary>Builds every slot and hands the tray to the controller.</summary>
    public static void Build(SalonStage stage)
    {
        var content = stage.TrayContent.GameObject.GetComponent<RectTransform>()!;
        content.SizeDelta = content.SizeDelta with { X = ContentWidth };
        var slots = new List<TraySlot>();
        for (var slot = 0; slot < SpaSlots.Count; slot++)
        {
            var spaSlot = HairSpaLook(slot) is { } hair ? HairSpaSet.Slot(stage, hair, ButtonX(slot)) : Slot(stage, slot);
            slots.Add(spaSlot);
        }
        TraySlot.WireTray(stage.Controller, stage.Controller.spaTray, slots);
        slots[SpaSlots.HairMask].Button.SetActive(false);
        slots[SpaSlots.FaceMask].Button.SetActive(false);
        foreach (var cutting in slots.Skip(SpaSlots.Scissors)) cutting.Tool.Tag = DragTool.CuttingTag;
        stage.Controller.scllVal = ScrollValues;
        stage.Controller.scValStart = 0f;
    }

    static TraySlot Slot(SalonStage stage, int slot)
    {
        var look = LookOf(slot)!;
        var button = stage.TrayButton(look.Button, look.Icon ?? look.Art, ButtonX(slot));
        // The cutting tools work over the hair from the start.
        var tool = stage.Tool(look.Tool, look.Art, look.Scale, look.BoxWidth, look.BoxHeight, boxOn: slot >= SpaSlots.Comb);
        var sound = stage.Sound(look.Tool + "Sound" + slot, look.Sound, loop: look.Loop);
        var particle = stage.Effect(look.Tool + "Particle" + slot, look.Particle, 6, "Default", SalonStage.ToolOrder + 1, looping: true);
        return new TraySlot(button, tool, sound, particle);
    }
}
