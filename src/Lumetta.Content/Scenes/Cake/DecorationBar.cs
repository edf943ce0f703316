using System.Globalization;
using System.Numerics;
using Lumetta.Content.Art;
using Lumetta.Content.Framework;
using Lumetta.Engine;
using Lumetta.Engine.Effects;
using Lumetta.Engine.Rendering;
using Lumetta.Engine.UI;
using Lumetta.Game.cake;
using Lumetta.Game.salon;

namespace Lumetta.Content.Scenes.Cake;

/// <summary>
/// The decorations: five categories of six items (fruit, chocolate, sprinkles, candles, toppers), the
/// bar of categories with the tick below it, one grid of items a category, and the rings that mark
/// the chosen category and item. Bar and grids wait off to the side until the cake is ready.
/// </summary>
static class DecorationBar
{
    public const int Categories = 5, ItemsPerCategory = 6;

    /// <summary>Where the bar and the grids stand once in view (world units).</summary>
    static readonly Vector2 BarAt = new(0f, 6.2f), GridAt = new(0f, 2.7f);

    const float ControlSize = 170f, ItemSize = 180f;

    /// <summary>Every item sprite, by category; the first category's items also stand for the category on its button.</summary>
    public static IReadOnlyList<Sprite[]> Sprites(SceneKit kit) =>
    [
        Palette.Fruits.Select(f => kit.ArtSprite("cake/decoFruit", new Dictionary<string, string> { ["berry"] = f.Hex, ["berryShade"] = f.ShadeHex, ["leaf"] = Palette.TealMint.Hex })).ToArray(),
        Palette.Chocolates.Select(ch => kit.ArtSprite("cake/decoChoco", new Dictionary<string, string> { ["choco"] = ch.Hex, ["chocoShade"] = ch.ShadeHex })).ToArray(),
        Palette.SprinkleMixes.Select(m => kit.ArtSprite("cake/decoSprinkles", new Dictionary<string, string> { ["a"] = m.A, ["b"] = m.B, ["c"] = m.C })).ToArray(),
        Palette.CandleLooks.Select(l => kit.ArtSprite("cake/decoCandles", new Dictionary<string, string> { ["candle"] = l.Candle, ["stripe"] = l.Stripe })).ToArray(),
        [.. Palette.Toppers.Select(t => kit.ArtSprite("cake/decoTopperStar", Palette.FillTokens(t))), .. Palette.Toppers.Select(t => kit.ArtSprite("cake/decoTopperHeart", Palette.FillTokens(t)))],
    ];

    public static void Build(CakeStage stage, IReadOnlyList<Sprite[]> sprites)
    {
        var c = stage.Controller;
        var kit = stage.Kit;
        c.gridPos1 = kit.Node("gridPos1").At(BarAt.X, BarAt.Y);
        c.gridPos2 = kit.Node("gridPos2").At(GridAt.X, GridAt.Y);
        c.btnSprites = [kit.ArtSprite("cake/decoButton"), kit.ArtSprite("cake/decoButtonSelected")];
        c.decorationSets = [.. sprites];
        c.decSprites = sprites[0];

        // The bar starts off to the left and the grids off to the right, where they leave to.
        var bar = stage.Ui.Rect("gridBtns", -1000f, 100f * BarAt.Y, 1040f, 230f).Image("cake/barPanel", preserveAspect: false).Inactive();
        var categories = bar.Rect("categories", 0f, 0f, 1000f, 200f);
        c.decorationBar.Buttons = [.. Enumerable.Range(0, Categories).Select(category =>
            Control(categories, category, (category - 2) * 190f, 0f, ControlSize, sprites[category][0], stage.ControllerNode, nameof(level2.decgridIn1)))];
        // The tick belongs to the bar, so it goes when the bar goes. It stands to the right of the cake,
        // clear of the candles and of a topper chosen after them.
        c.tickBtnDec = bar.Rect("tickBtnDec", 400f, -760f, 170f, 170f).Image("ui/btnTick").Button(stage.ControllerNode, nameof(level2.tickBtndecPress)).Inactive();
        c.gridBtns = bar;

        c.decGrids = new GameObject[Categories];
        c.decorationGrids = new SalonTray[Categories];
        for (var category = 0; category < Categories; category++)
        {
            var grid = stage.Ui.Rect("grid" + category, 1000f, 100f * GridAt.Y, 640f, 440f).Image("cake/barPanel", preserveAspect: false).Inactive();
            var items = new SalonTray();
            items.Buttons = [.. Enumerable.Range(0, ItemsPerCategory).Select(item =>
                Control(grid, item, (item % 3 - 1) * 200f, item < 3 ? 100f : -100f, ItemSize, sprites[category][item], stage.ControllerNode, nameof(level2.decApply)))];
            c.decGrids[category] = grid.GameObject;
            c.decorationGrids[category] = items;
        }

        // The rings are scaled down onto the control they mark, so they are drawn large.
        c.circle1 = stage.Ui.Rect("circle1", 0f, 0f, ControlSize * 1.15f / 0.06f, ControlSize * 1.15f / 0.06f).Image("cake/ring", catchesPointer: false).Inactive();
        c.circle2 = stage.Ui.Rect("circle2", 0f, 0f, ItemSize * 1.1f / 0.07f, ItemSize * 1.1f / 0.07f).Image("cake/ring", catchesPointer: false).Inactive();
        c.clickEffect = stage.Set.Effect("clickEffect", ParticleLook.Sparkle, 14, "UI", 150);
    }

    /// <summary>A control named by its number: its face, and its picture on a child that takes no presses.</summary>
    static GameObject Control(Node parent, int number, float x, float y, float size, Sprite picture, Node controller, string handler)
    {
        var control = parent.Rect(number.ToString(CultureInfo.InvariantCulture), x, y, size, size).Image("cake/decoButton").Button(controller, handler);
        control.Rect("icon", 0f, 0f, size * 0.8f, size * 0.8f).Picture(picture, catchesPointer: false);
        return control.GameObject;
    }
}
