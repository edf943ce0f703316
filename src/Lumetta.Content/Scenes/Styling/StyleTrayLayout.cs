using Lumetta.Content.Framework;
using Lumetta.Content.Scenes.Salon;
using Lumetta.Content.Scenes.Stage;
using Lumetta.Engine;
using Lumetta.Engine.Effects;
using Lumetta.Game.salon;

namespace Lumetta.Content.Scenes.Styling;

/// <summary>
/// The style tray: ten pages of four slots, one page filling the tray's width. Pages 0 to 2 hold
/// the twelve styles (slots 0 to 11, under "curler"), pages 3 to 5 the twelve colours (slots 12 to
/// 23, under "spray"), pages 6 to 9 the sixteen decorations (slots 24 to 39, in groups by kind).
/// A style or colour button is named by its slot; a colour's icon is named by its colour.
/// </summary>
static class StyleTrayLayout
{
    public const int Pages = 10, SlotsPerPage = 4, SlotCount = Pages * SlotsPerPage;
    public const float PageWidth = 1080f, Pitch = 250f;

    public static float ContentWidth => Pages * PageWidth;

    /// <summary>The tray's scroll value that shows each page.</summary>
    public static float[] ScrollValues => Enumerable.Range(0, Pages).Select(p => p / (float)(Pages - 1)).ToArray();

    /// <summary>A slot's x on the strip.</summary>
    public static float SlotX(int slot)
    {
        var page = slot / SlotsPerPage;
        var pageCentre = -ContentWidth / 2f + PageWidth / 2f + page * PageWidth;
        return pageCentre + (slot % SlotsPerPage - (SlotsPerPage - 1) / 2f) * Pitch;
    }

    /// <summary>The style and colour slots, in slot order; the decoration slots follow from <paramref name="decorations"/>.</summary>
    public static void Build(SalonStage stage, Func<SalonStage, IReadOnlyList<TraySlot>> decorations)
    {
        stage.Tray.SetContentWidth(ContentWidth);
        var curler = stage.TrayContent.Rect("curler", 0f, 0f, 0f, 0f);
        var spray = stage.TrayContent.Rect("spray", 0f, 0f, 0f, 0f);
        var slots = new List<TraySlot>();
        var names = new Dictionary<Engine.GameObject, string>();
        for (var style = 0; style < StyleLooks.StyleCount; style++)
        {
            var slot = Slot(stage, curler, style, StyleLooks.StyleIcon(stage.Kit, style), null, "tool_curler", HairStyles.CurlerArt, "steamer", ParticleLook.Sparkle);
            // The styles are open from the start; the colours and decorations open with their sections.
            Lumetta.Game.salon.SalonTray.SetTakesInput(slot.Button, true);
            slots.Add(slot);
        }
        for (var colour = 0; colour < StyleLooks.ColourCount; colour++)
        {
            var slot = level3.FirstColourSlot + colour;
            var sprayed = Slot(stage, spray, slot, StyleLooks.SprayIcon(stage.Kit, colour), colour.ToString(System.Globalization.CultureInfo.InvariantCulture),
                "tool_spray", null, "spray", ParticleLook.Steam);
            names[sprayed.Button] = StyleLooks.ColourName(colour);
            slots.Add(sprayed);
        }
        slots.AddRange(decorations(stage));
        SwatchNames.Build(stage.Set, stage.ControllerNode, names);
        TraySlot.WireTray(stage.Controller, stage.Controller.styleTray, slots);
        stage.Controller.scllVal = ScrollValues;
        stage.Controller.scValStart = 0f;
    }

    /// <param name="toolArt">the tool's picture; null when it takes the icon's (the spray shows its colour)</param>
    static TraySlot Slot(SalonStage stage, Node group, int slot, Engine.Rendering.Sprite icon, string? iconName,
        string toolName, string? toolArt, string sound, ParticleLook particle)
    {
        var name = slot.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var button = stage.Tray.Button(name, icon, SlotX(slot), group, iconName).Button(stage.ControllerNode, nameof(level3.styleBtnPress));
        var tool = stage.Kit.Node(toolName, stage.Tools).Local(level3.ParkedTool.X, 0f).Scale(0.6f).Box(1.0f, 1.0f, enabled: false).With<DragTool>();
        tool.Sprite(toolArt is null ? icon : stage.Kit.ArtSprite(toolArt), SalonStage.ToolOrder);
        var soundSource = stage.Sound(toolName + "Sound" + slot, sound, loop: true);
        var effect = stage.Effect(toolName + "Particle" + slot, particle, 6, "Default", SalonStage.ToolOrder + 1, looping: true);
        return new TraySlot(button, tool, soundSource, effect);
    }
}
