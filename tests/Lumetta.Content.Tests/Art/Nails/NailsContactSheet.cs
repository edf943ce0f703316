using Lumetta.Content.Art;
using Lumetta.Content.Art.Nails;
using Lumetta.Content.Assets;
using Lumetta.Engine.Art;
using SkiaSharp;

namespace Lumetta.Content.Tests.Art.Nails;

/// <summary>
/// Every piece of the nails art on one sheet to look at: each girl's hands bare on the cushion, each
/// girl's hands painted and decorated through the nail places, the polishes as bottles, brushes and
/// painted nails, and the decorations alone and on a nail.
/// </summary>
sealed class NailsContactSheet
{
    public const int Width = 2160;
    const int HandsW = 1080, HandsH = 960, SmallW = 540, SmallH = 480, PolishRow = 440, DecorationRow = 280, FigureRow = 300;
    static readonly GameArt Art = new(null);
    static readonly SKColor Paper = new(0xff, 0xf4, 0xe6), Room = new(0xbf, 0xea, 0xd8), Ink = new(0x5b, 0x2a, 0x4a);

    /// <summary>Every piece laid on the sheet, with where it went and whether it drew anything.</summary>
    public List<(SKRectI Cell, bool Inked)> Pieces { get; } = [];

    public int Height { get; }

    public NailsContactSheet()
    {
        var height = SmallH + 2 * HandsH + 2 * PolishRow + 2 * DecorationRow + 2 * FigureRow + SmallH;
        var info = new SKImageInfo(Width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        var canvas = surface.Canvas;
        canvas.Clear(Paper);
        using var typeface = SKTypeface.FromFile(Path.Combine(AppContext.BaseDirectory, "Fonts", "Quicksand-Bold.ttf"));
        using var font = new SKFont(typeface, 24);
        using var ink = new SKPaint { Color = Ink, IsAntialias = true };

        var y = 0;
        // Each girl's hands, bare, on the cushion.
        for (var girl = 0; girl < Palette.Girls.Count; girl++)
            Hands(canvas, girl * SmallW, y, SmallW, SmallH, girl, null, []);
        y += SmallH;

        // Each girl's hands painted in a polish, with decorations snapped to some nails.
        for (var girl = 0; girl < Palette.Girls.Count; girl++)
        {
            var polish = NailLooks.Polishes[new[] { 0, 9, 11, 4 }[girl]];
            var decorations = Enumerable.Range(0, NailPlaces.All.Count)
                .Where(n => (n + girl) % 2 == 0)
                .Select(n => (NailPlaces.All[n], NailLooks.Decorations[(n + girl * 3) % NailLooks.Decorations.Count]));
            Hands(canvas, girl % 2 * HandsW, y + girl / 2 * HandsH, HandsW, HandsH, girl, polish, decorations.ToArray());
        }
        y += 2 * HandsH;

        // Per polish: the bottle, the brush, the middle nail painted (twice its size), its name and kind.
        const int polishCell = Width / 6;
        var middle = NailPlaces.All.First(n => n.Hand == Hand.Left && n.Finger == Finger.Middle);
        for (var i = 0; i < NailLooks.Polishes.Count; i++)
        {
            var polish = NailLooks.Polishes[i];
            var (x, top) = (i % 6 * polishCell, y + i / 6 * PolishRow);
            var tokens = NailLooks.PolishTokens(polish);
            Place(canvas, Art.Get(NailLooks.BottleArt, tokens).Rasterize(160, 220), x + 20, top);
            Place(canvas, Art.Get(NailLooks.BrushArt, tokens).Rasterize(180, 180), x + 180, top + 30);
            var box = middle.Box;
            Place(canvas, Art.Get(NailLooks.PolishArt, NailLooks.PolishTokens(polish, box)).Rasterize((int)box.Width * 2, (int)box.Height * 2), x + 100, top + 230);
            Label(canvas, $"{polish.Name} ({polish.Kind})", x + polishCell / 2, top + 230 + 2 * (int)box.Height + 34, font, ink);
        }
        y += 2 * PolishRow;

        // Per decoration: its picture at tray size, and on a painted nail at the size it sits there.
        const int decoCell = Width / 5;
        var nail = NailPlaces.All.First(n => n.Hand == Hand.Right && n.Finger == Finger.Index);
        for (var i = 0; i < NailLooks.Decorations.Count; i++)
        {
            var deco = NailLooks.Decorations[i];
            var (x, top) = (i % 5 * decoCell, y + i / 5 * DecorationRow);
            var picture = Art.Get(deco.Art, deco.Tokens);
            Place(canvas, picture.Rasterize(150, 150), x + 30, top + 20);
            var box = nail.Box;
            const float zoom = 2f;
            var nailAt = new SKPoint(x + 250, top + 30);
            Place(canvas, Art.Get(NailLooks.PolishArt, NailLooks.PolishTokens(NailLooks.Polishes[7], box)).Rasterize((int)(box.Width * zoom), (int)(box.Height * zoom)), (int)nailAt.X, (int)nailAt.Y);
            OnNail(canvas, picture, nail, nailAt.X - box.Left * zoom, nailAt.Y - box.Top * zoom, zoom);
            Label(canvas, deco.Name, x + decoCell / 2, top + 240, font, ink);
        }
        y += 2 * DecorationRow;

        // Each girl's own arms in a polish, as the whole girl shows it: her hands' piece of her frame, three times its size.
        for (var girl = 0; girl < Palette.Girls.Count; girl++)
        {
            var polish = NailLooks.Polishes[new[] { 2, 10, 7, 11 }[girl]];
            var x = girl % 2 * HandsW + 60;
            var top = y + girl / 2 * FigureRow;
            using var room = new SKPaint { Color = Room };
            canvas.DrawRect(x, top, 1320 * 3 / 4, 360 * 3 / 4, room);
            foreach (var arm in new[] { "girls/armL", "girls/armR" })
            {
                var frame = Art.Get(arm, Palette.GirlTokens(girl)).Rasterize(1600, 3000);
                using var image = ToImage(frame);
                canvas.DrawImage(image, new SKRect(360, 1800, 1240, 2040), new SKRect(x, top, x + 990, top + 270), new SKSamplingOptions(SKFilterMode.Linear));
            }
            Place(canvas, Art.Get(NailLooks.FigureNailsArt, NailLooks.PolishTokens(polish)).Rasterize(990, 270), x, top);
        }
        y += 2 * FigureRow;

        // The cushion alone and the polish of one hand, cropped to that hand's nails.
        Place(canvas, Art.Get(NailLooks.CushionArt).Rasterize(SmallW, SmallH), 0, y);
        var hand = NailPlaces.HandBox(Hand.Right);
        Place(canvas, Art.Get(NailLooks.PolishArt, NailLooks.PolishTokens(NailLooks.Polishes[5], hand)).Rasterize((int)(hand.Width / 2), (int)(hand.Height / 2)), SmallW + 40, y);

        Height = height;
        using var snapshot = surface.Snapshot();
        _png = snapshot.Encode(SKEncodedImageFormat.Png, 100).ToArray();
    }

    readonly byte[] _png;

    public void Write(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, _png);
    }

    /// <summary>A girl's hands on the cushion in a cell, painted in a polish (or bare) and with decorations on some nails.</summary>
    void Hands(SKCanvas canvas, int x, int y, int w, int h, int girl, NailPolish? polish, (NailPlace Nail, NailDecoration Deco)[] decorations)
    {
        using var room = new SKPaint { Color = Room };
        canvas.DrawRect(x, y, w, h, room);
        Place(canvas, Art.Get(NailLooks.CushionArt).Rasterize(w, h), x, y);
        Place(canvas, Art.Get(NailLooks.HandsArt, NailLooks.HandsTokens(girl)).Rasterize(w, h), x, y);
        if (polish is not null) Place(canvas, Art.Get(NailLooks.PolishArt, NailLooks.PolishTokens(polish)).Rasterize(w, h), x, y);
        foreach (var (nail, deco) in decorations)
            OnNail(canvas, Art.Get(deco.Art, deco.Tokens), nail, x, y, w / NailPlaces.PictureWidth);
    }

    /// <summary>A decoration laid on a nail the way a scene lays it: at the nail's centre, turned along it, at its scale.</summary>
    static void OnNail(SKCanvas canvas, Engine.Rendering.Sprite decoration, NailPlace nail, float originX, float originY, float zoom)
    {
        var size = 120f * nail.DecorationScale(120f) * zoom;
        var image = decoration.Rasterize((int)MathF.Ceiling(size), (int)MathF.Ceiling(size));
        canvas.Save();
        canvas.Translate(originX + nail.Centre.X * zoom, originY + nail.Centre.Y * zoom);
        canvas.RotateDegrees(nail.Angle);
        using var picture = ToImage(image);
        canvas.DrawImage(picture, -image.Width / 2f, -image.Height / 2f, new SKSamplingOptions(SKFilterMode.Linear));
        canvas.Restore();
    }

    void Place(SKCanvas canvas, PixelImage picture, int x, int y)
    {
        using var image = ToImage(picture);
        canvas.DrawImage(image, x, y, new SKSamplingOptions(SKFilterMode.Linear));
        var inked = false;
        for (var i = 3; i < picture.Pixels.Length && !inked; i += 4) inked = picture.Pixels[i] > 8;
        Pieces.Add((new SKRectI(x, y, x + picture.Width, y + picture.Height), inked));
    }

    static SKImage ToImage(PixelImage picture) =>
        SKImage.FromPixelCopy(new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Premul), picture.Pixels);

    static void Label(SKCanvas canvas, string text, int centreX, int baseline, SKFont font, SKPaint ink) =>
        canvas.DrawText(text, centreX, baseline, SKTextAlign.Center, font, ink);
}

public sealed class NailsContactSheetTests
{
    /// <summary>Where the sheet is written on every run, beside the test assembly, to be looked at.</summary>
    public static readonly string SheetPath = Path.Combine(AppContext.BaseDirectory, "sheets", "nails.png");

    [Fact]
    public void TheContactSheetShowsEveryPieceAndIsWritten()
    {
        var sheet = new NailsContactSheet();
        foreach (var (cell, inked) in sheet.Pieces)
            Assert.True(inked, $"the piece at ({cell.Left}, {cell.Top}) of the sheet is blank");
        Assert.True(sheet.Pieces.All(p => p.Cell.Right <= NailsContactSheet.Width && p.Cell.Bottom <= sheet.Height), "a piece runs off the sheet");

        sheet.Write(SheetPath);
        using var written = SKBitmap.Decode(SheetPath);
        Assert.Equal((NailsContactSheet.Width, sheet.Height), (written.Width, written.Height));
    }
}
