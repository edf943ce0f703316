using System.Numerics;
using Lumetta.Content.Framework;
using Lumetta.Engine.Art;
using Lumetta.Engine.Rendering;

namespace Lumetta.Content.Scenes.Spa;

/// <summary>
/// Her hair as a cut left it, for the scenes after the spa: the hair picture with the shape of every
/// area cut taken out, as the spa's masks took it out, so no mask has to follow her from scene to scene.
/// </summary>
static class CutHair
{
    /// <summary>
    /// <paramref name="hair"/> (drawn at her figure's origin, in her frame) without the areas named in
    /// <paramref name="cut"/>; the picture itself when nothing is cut.
    /// </summary>
    public static Sprite Apply(SceneKit kit, Sprite hair, IReadOnlyList<string> cut)
    {
        var shapes = cut.Where(HairCuttingSet.AllAreas.ContainsKey)
            .Select(name => (Shape: kit.ArtSprite(HairCuttingSet.AllAreas[name].Art), HairCuttingSet.AllAreas[name].At)).ToArray();
        if (shapes.Length == 0) return hair;
        // A window's texture is cut outside the managed heap: it is a full-body frame, dead once uploaded.
        PixelBlock Cut(int width, int height)
        {
            var pixels = hair.RasterizeBlock(width, height);
            // Hair made in the heap may be a picture others hold too: only a copy of it is cut.
            if (pixels.InHeap)
            {
                using var shared = pixels;
                pixels = PixelBlock.Allocate(width, height);
                shared.Bytes.CopyTo(pixels.Bytes);
            }
            foreach (var (shape, at) in shapes) TakeOut(pixels.Bytes, width, height, hair, shape, at);
            return pixels;
        }
        return new Sprite(hair.Name + "|cut " + string.Join(",", cut), hair.Width, hair.Height, (width, height) =>
        {
            using var pixels = Cut(width, height);
            return new PixelImage(width, height, pixels.Bytes.ToArray());
        }, rasterizeBlock: Cut);
    }

    /// <summary>Clears the hair's pixels where the cut's shape is solid (half opaque or more, as a mask cuts).</summary>
    static void TakeOut(Span<byte> pixels, int width, int height, Sprite hair, Sprite shape, Vector2 at)
    {
        var perUnitX = width / hair.Width;
        var perUnitY = height / hair.Height;
        var shapeWidth = Math.Max(1, (int)MathF.Ceiling(shape.Width * perUnitX));
        var shapeHeight = Math.Max(1, (int)MathF.Ceiling(shape.Height * perUnitY));
        var mask = shape.Rasterize(shapeWidth, shapeHeight);
        // The shape's top-left corner in the hair's pixels.
        var left = (at.X - shape.Width / 2f + hair.Width / 2f) * perUnitX;
        var top = (hair.Height / 2f - at.Y - shape.Height / 2f) * perUnitY;
        for (var y = 0; y < height; y++)
        {
            var my = (int)MathF.Floor((y + 0.5f - top) * mask.Height / (shape.Height * perUnitY));
            if (my < 0 || my >= mask.Height) continue;
            for (var x = 0; x < width; x++)
            {
                var mx = (int)MathF.Floor((x + 0.5f - left) * mask.Width / (shape.Width * perUnitX));
                if (mx < 0 || mx >= mask.Width || mask.AlphaAt(mx, my) < 128) continue;
                pixels.Slice((y * width + x) * 4, 4).Clear();
            }
        }
    }
}
