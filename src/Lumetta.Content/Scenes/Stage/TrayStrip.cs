using System.Numerics;
using Lumetta.Content.Framework;
using Lumetta.Engine;
using Lumetta.Engine.Rendering;
using Lumetta.Engine.Tweening;
using Lumetta.Engine.UI;
using Lumetta.Game.shell.ambient;

namespace Lumetta.Content.Scenes.Stage;

/// <summary>
/// A tool tray along the bottom of the screen: a scroll view (built hidden) whose child 0 is the
/// strip of buttons and child 1 the scrollbar, and the tray buttons on it. Each button's child 0 is
/// its icon (bobbing while its slot is chosen) and child 1 its highlight; a button takes no input
/// until the scene lets it.
/// </summary>
public sealed class TrayStrip
{
    /// <summary>The tray's centre and height on the canvas: clear of the ad banner along the bottom edge (y −960 to −790).</summary>
    public const float TrayY = -640f, TrayHeight = 240f;

    /// <summary>A button's size, and its icon's, in canvas units.</summary>
    public const float ButtonSize = 200f, IconSize = 150f;

    TrayStrip(Node view, Node content)
    {
        View = view;
        Content = content;
    }

    /// <summary>The scroll view, named "trayScrollView".</summary>
    public Node View { get; }

    /// <summary>The strip the buttons sit on.</summary>
    public Node Content { get; }

    public static TrayStrip Build(Node ui, float contentWidth = 1700f)
    {
        var view = ui.Rect("trayScrollView", 0f, TrayY, 1080f, TrayHeight).Image("salon/trayBg", preserveAspect: false).Inactive();
        var content = view.Rect("trayContent", 0f, 0f, contentWidth, TrayHeight - 20f);
        var scrollbarNode = view.Rect("trayScrollbar", 0f, 12f - TrayHeight / 2f, 1000f, 14f).Image(null, Color.FromHex("#f3dcc2"));
        var handle = scrollbarNode.Rect("trayScrollHandle", 0f, 0f, 0f, 0f).Image(null, Color.FromHex("#dc6d93"));
        var scrollbar = scrollbarNode.Add<Scrollbar>(s => s.Size = 0.6f);
        scrollbar.HandleRect = handle.GameObject.GetComponent<RectTransform>();
        view.With<ScrollRect>(s =>
        {
            s.Content = content.GameObject.GetComponent<RectTransform>();
            s.Vertical = false;
            s.HorizontalScrollbar = scrollbar;
        });
        return new TrayStrip(view, content);
    }

    /// <summary>Widens the strip to hold every button.</summary>
    public void SetContentWidth(float width)
    {
        var content = Content.GameObject.GetComponent<RectTransform>()!;
        content.SizeDelta = content.SizeDelta with { X = width };
    }

    /// <summary>
    /// A tray button at x on the strip (or on <paramref name="parent"/>, a group of buttons), with
    /// its icon and highlight; <paramref name="iconName"/> names the icon where the game reads a
    /// number from it. The caller wires what a press does.
    /// </summary>
    public Node Button(string name, Sprite? icon, float x, Node? parent = null, string? iconName = null, float y = 0f)
    {
        var button = (parent ?? Content).Rect(name, x, y, ButtonSize, ButtonSize).Image("salon/trayButton");
        button.GameObject.GetComponent<Image>()!.RaycastTarget = false;
        var iconNode = button.Rect(iconName ?? name + "Icon", 0f, 0f, IconSize, IconSize).Image(null);
        var image = iconNode.GameObject.GetComponent<Image>()!;
        image.Sprite = icon;
        image.Color = Color.White;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        iconNode.With<MoveHelperCanvas>(m =>
        {
            m.Enabled = false;
            m.isCanvas = true;
            // A move-by goes in world units: a small bob.
            m.FinalPosition = new Vector3(0f, 0.16f, 0f);
            m.time = 0.45f;
            m.easeType = Ease.InOutSine;
            m.loopType = LoopMode.PingPong;
        });
        var glow = button.Rect(name + "Glow", 0f, 0f, ButtonSize, ButtonSize).Image("salon/trayButtonHighlight").Inactive();
        glow.GameObject.GetComponent<Image>()!.RaycastTarget = false;
        return button;
    }

    /// <summary>A group of buttons over the whole strip, named for the game to read, so its buttons keep the strip's positions.</summary>
    public Node Group(string name)
    {
        var group = Content.Rect(name, 0f, 0f, 0f, 0f);
        group.GameObject.GetComponent<RectTransform>()!.StretchToParent();
        return group;
    }

    /// <summary>A slot the scene does not use: a whole button, never shown, so the slot numbers line up.</summary>
    public GameObject Spare(int slot) => Button("spareSlot" + slot, (Sprite?)null, 0f).Inactive();

    /// <summary>A tray button showing the named art.</summary>
    public Node Button(string name, string iconArt, float x, Node? parent = null, string? iconName = null, float y = 0f) =>
        Button(name, Content.Kit.ArtSprite(iconArt), x, parent, iconName, y);
}
