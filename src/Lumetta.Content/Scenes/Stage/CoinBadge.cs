using Lumetta.Content.Framework;
using Lumetta.Engine.Rendering;
using Lumetta.Engine.UI;

namespace Lumetta.Content.Scenes.Stage;

/// <summary>The coin counter in the top corner: the coin pill and the balance written on it.</summary>
public static class CoinBadge
{
    public static Text Build(Node ui, string name = "coinCounter")
    {
        var coins = ui.Rect(name, 330f, 860f, 340f, 120f).Image("menu/coinCounter", preserveAspect: false);
        return coins.Rect("coinText", 40f, 0f, 200f, 80f).LabelText("0", 52f, Color.FromHex(Art.Palette.Plum));
    }
}
