/*
 * Lays out a grid of panels, pictures and captions and leaves the paging to an ArtboardPages
 * behaviour. Build gives that behaviour its title, sprites, names and cells, and sets Page last,
 * because the setter counts pages from those lists and fills the cells at once. The scene is
 * registered under one name per page, and StartPage turns the active name back into a page index.
 */
using Lumetta.Content.Assets;
using Lumetta.Content.Framework;
using Lumetta.Engine.Rendering;
using Lumetta.Engine.UI;

namespace Lumetta.Content.Scenes.Artboard;

/// <summary>
/// Every art file of the game in a labelled grid, a page at a time, for reviewing the art set:
/// "artboard" opens the first page, "artboard-N" page N, and the arrow buttons page through.
/// </summary>
public sealed class ArtboardScene : SceneBuilder
{
    public const string SceneName = "artboard";
    public const int Columns = 3;
    public const int Rows = 4;
    public const int PerPage = Columns * Rows;

    const float CellWidth = 3.4f;
    const float CellHeight = 3.55f;
    const float TopRowY = 4.75f;

    /// <summary>
    /// Rounds up: 25 names at 12 a page give (25 + 11) / 12 = 3 pages, and an empty set still
    /// counts as one.
    /// </summary>
    public static int PageCount => Math.Max(1, (GameArt.Names.Count + PerPage - 1) / PerPage);

    public override string Name => SceneName;

    /// <summary>
    /// With three pages this gives "artboard", "artboard-2" and "artboard-3"; with one page the
    /// range is empty and the plain name stands alone.
    /// </summary>
    public override IReadOnlyList<string> Names =>
        [SceneName, .. Enumerable.Range(2, PageCount - 1).Select(page => $"{SceneName}-{page}")];

    public override void Build(SceneKit kit)
    {
        kit.Camera(Color.FromHex("#f7eef6"));
        var ui = kit.Node("canvas").Canvas(10);
        ui.Rect("header", 0f, 850f, 1000f, 150f).Image("demo/titleCard", preserveAspect: false);
        var title = ui.Rect("pageTitle", 0f, 855f, 900f, 100f).Label("Artboard", 54f, Color.FromHex(Art.Palette.Plum)).GameObject.GetComponent<Text>()!;

        var pages = kit.Node("artboard").Add<ArtboardPages>();
        pages.Title = title;
        // Sprites and Names come from the same list in the same order, because one index picks
        // both the picture and its caption.
        pages.Sprites = GameArt.Names.Select(name => kit.ArtSprite(name)).ToArray();
        pages.Names = GameArt.Names.ToArray();
        for (var i = 0; i < PerPage; i++)
        {
            var (column, row) = (i % Columns, i / Columns);
            // Centres the columns on zero, at -3.4, 0 and 3.4; the rows step down from 4.75 to
            // -5.9.
            var x = (column - (Columns - 1) / 2f) * CellWidth;
            var y = TopRowY - row * CellHeight;
            kit.Sprite($"cell{i}", "demo/panel", 0).At(x, y).Scale(0.33f, 0.56f);
            var art = kit.Node($"art{i}").At(x, y + 0.25f).Sprite(pages.Sprites[0], 5);
            // Captions live on the canvas, where 100 units match one world unit, so the cell's
            // position is scaled to keep the text under its picture.
            var label = ui.Rect($"label{i}", x * 100f, (y - 1.3f) * 100f, 320f, 60f).Label("", 24f, Color.FromHex(Art.Palette.Plum));
            pages.Cells.Add(new ArtboardCell(art.GameObject.GetComponent<SpriteRenderer>()!, label.GameObject.GetComponent<Text>()!));
        }

        ui.Rect("previous", -380f, -860f, 150f, 150f).Image("ui/btnArrowLeft").Button(pages.GameObject, nameof(ArtboardPages.Previous));
        ui.Rect("next", 380f, -860f, 150f, 150f).Image("ui/btnArrowRight").Button(pages.GameObject, nameof(ArtboardPages.Next));
        pages.Page = StartPage(kit.Runtime.Scenes.ActiveSceneName);
    }

    /// <summary>The page a scene name opens on: "artboard-3" the third, anything else the first (0-based result).</summary>
    public static int StartPage(string sceneName) =>
        sceneName.StartsWith(SceneName + "-", StringComparison.Ordinal) && int.TryParse(sceneName.AsSpan(SceneName.Length + 1), out var page)
            ? Math.Clamp(page - 1, 0, PageCount - 1)
            : 0;
}
