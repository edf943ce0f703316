using System.Globalization;
using System.Numerics;
using Lumetta.Content.Framework;
using Lumetta.Content.Scenes.Salon;
using Lumetta.Content.Scenes.Selection;
using Lumetta.Content.Scenes.Stage;
using Lumetta.Engine;
using Lumetta.Engine.UI;
using Lumetta.Game.salon;

namespace Lumetta.Content.Scenes.Decoration;

/// <summary>
/// The decoration section of the style tray (slots 24 to 39, pages 6 to 9): one button a decoration,
/// in a group a kind, each copying the template onto the finger while pressed; the template, the
/// remove target and the tick that ends the level; the voices of placing a band and the announcement
/// of the section.
/// </summary>
public static class HairDecorationTray
{
    /// <summary>Where the tick stands on the canvas, as the styling ticks do.</summary>
    const float TickX = 250f;

    /// <summary>A placed decoration sits above the hair it is on.</summary>
    public const int PlacedOrder = GirlFigure.BaseOrder + 12;

    /// <summary>Beside the girl, above the tray, clear of her hair: where loose decorations are dropped to take them off.</summary>
    public static readonly Vector3 RemoveAt = new(SalonStage.ViewX + 3.7f, -1.6f, 0f);

    /// <summary>
    /// Builds the sixteen slots with <paramref name="buttonX"/> giving each slot's x on the tray strip,
    /// wires the section's pieces to the controller and hands the slots back in slot order for the tray.
    /// </summary>
    public static IReadOnlyList<TraySlot> Build(SalonStage stage, Func<int, float> buttonX)
    {
        var c = stage.Controller;
        var kit = stage.Kit;
        DecorationSet.Build(stage, HairDecorations.TemplateLook.Sprite(kit), RemoveAt);
        c.hairBandSprite = HairDecorations.Sprites(kit);
        c.decOrder = PlacedOrder;
        c.expSoundBand = [stage.Sound("bandVoice0", "voiceYay"), stage.Sound("bandVoice1", "voiceWow")];
        c.findHairDec = stage.Sound("findHairDec", "sparkle");
        c.tickBtn3 = Tick(stage);
        // The decorations she came in with are in her hair to be moved or taken off like new ones.
        if (stage.Girl.Transform.Find(GirlFigure.HeadAnchor + "/hairDecorations") is { } carried)
            foreach (var deco in carried.Children.Select(t => t.GameObject).ToArray())
                DecorationSet.TakeOver(deco, c.decoParent, level3.DecoCopyName, falls: true);

        var slots = new List<TraySlot>();
        var picture = 0;
        var slot = level3.FirstDecoSlot;
        foreach (var group in HairDecorations.Groups)
        {
            var parent = Group(stage, group.Name);
            foreach (var look in group.Looks)
                slots.Add(Slot(stage, parent, slot.ToString(CultureInfo.InvariantCulture), look.Sprite(kit), picture++, buttonX(slot++)));
            if (group.Name == level3.BandGroup)
                slots.Add(Slot(stage, parent, level3.SameAgainButton, HairDecorations.TemplateLook.Sprite(kit), 0, buttonX(slot++)));
        }
        return slots;
    }

    /// <summary>A group of buttons of one kind, named after it, over the whole strip so its buttons keep the strip's positions.</summary>
    static Node Group(SalonStage stage, string name)
    {
        var group = stage.TrayContent.Rect(name, 0f, 0f, 0f, 0f);
        group.GameObject.GetComponent<RectTransform>()!.StretchToParent();
        return group;
    }

    /// <summary>One button: its icon is named by the picture number the game reads; a press carries a copy, the release places it.</summary>
    static TraySlot Slot(SalonStage stage, Node group, string name, Engine.Rendering.Sprite icon, int picture, float x)
    {
        var button = stage.Tray.Button(name, icon, x, group, picture.ToString(CultureInfo.InvariantCulture));
        var events = button.GameObject.AddComponent<Button>();
        events.KeepsGesture = true;
        events.PointerDown.Wire(stage.ControllerNode, nameof(level3.DecoSelect));
        events.PointerUp.Wire(stage.ControllerNode, nameof(level3.DecoUp));
        var tool = stage.Kit.Node("decoTool" + name, stage.Tools).Local(level3.ParkedTool.X, 0f).Inactive();
        return new TraySlot(button, tool);
    }

    /// <summary>The tick that ends the level, where the section ticks stand; it stays out of the photo.</summary>
    static GameObject Tick(SalonStage stage)
    {
        var tick = FinishTick.Build(stage.Ui, "tickBtn3", TickX, SalonStage.ArrowY, stage.ControllerNode, nameof(level3.decoDone), stage.Controller.arrows[0]);
        stage.Controller.HideItems = [.. stage.Controller.HideItems, tick];
        return tick;
    }
}
