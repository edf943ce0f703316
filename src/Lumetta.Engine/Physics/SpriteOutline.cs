using System.Numerics;
using Lumetta.Engine.Art;
using Lumetta.Engine.Rendering;

namespace Lumetta.Engine.Physics;

/// <summary>
/// The shape of a sprite's opaque pixels, traced from its low-resolution alpha copy (<see cref="Sprite.Shape"/>)
/// as a union of convex pieces. Each row's opaque runs are followed down the picture; a run that neither splits
/// nor joins another one continues its strip, and each strip is cut into trapezoids whose sides stay within a
/// pixel of the picture's edge. So the gaps of the picture stay open (the face between two locks of hair is not
/// part of the hair), separate islands each get their own pieces, and a smooth picture needs only a few dozen.
/// </summary>
static class SpriteOutline
{
    /// <summary>Pixels at least this opaque (of 255) belong to the shape: the half-covered edge pixels do.</summary>
    const byte OpaqueAlpha = 128;

    /// <summary>How far (in shape pixels) a trapezoid's side may stray from the edge of any row it covers.</summary>
    const float Tolerance = 1f;

    /// <summary>One row's stretch of opaque pixels, columns <see cref="Left"/> to <see cref="Right"/> (exclusive).</summary>
    readonly record struct Run(int Row, int Left, int Right);

    /// <summary>The convex pieces in the sprite's local units (origin at its centre, y up), four corners each; none if the sprite is clear.</summary>
    public static Vector2[][] Pieces(Sprite sprite)
    {
        var shape = sprite.Shape;
        var pieces = new List<Vector2[]>();
        foreach (var strip in Strips(shape)) Cut(strip, pieces);
        var scaleX = sprite.Width / shape.Width;
        var scaleY = sprite.Height / shape.Height;
        foreach (var piece in pieces)
            for (var i = 0; i < piece.Length; i++)
                piece[i] = new Vector2(piece[i].X * scaleX - sprite.Width / 2f, sprite.Height / 2f - piece[i].Y * scaleY);
        return pieces.ToArray();
    }

    /// <summary>Runs stacked row on row, one a row, where neither the run above nor the one below meets a second run.</summary>
    static List<List<Run>> Strips(PixelImage shape)
    {
        var strips = new List<List<Run>>();
        var above = new List<(Run Run, List<Run> Strip)>();
        for (var y = 0; y < shape.Height; y++)
        {
            var row = RowRuns(shape, y);
            var here = new List<(Run Run, List<Run> Strip)>();
            foreach (var run in row)
            {
                var touching = above.FindAll(a => Meet(a.Run, run));
                var continues = touching.Count == 1 && row.FindAll(r => Meet(touching[0].Run, r)).Count == 1;
                var strip = continues ? touching[0].Strip : [];
                if (!continues) strips.Add(strip);
                strip.Add(run);
                here.Add((run, strip));
            }
            above = here;
        }
        return strips;
    }

    static List<Run> RowRuns(PixelImage shape, int y)
    {
        var runs = new List<Run>();
        var start = -1;
        for (var x = 0; x <= shape.Width; x++)
        {
            var opaque = x < shape.Width && shape.AlphaAt(x, y) >= OpaqueAlpha;
            if (opaque && start < 0) start = x;
            else if (!opaque && start >= 0)
            {
                runs.Add(new Run(y, start, x));
                start = -1;
            }
        }
        return runs;
    }

    static bool Meet(Run a, Run b) => a.Left < b.Right && b.Left < a.Right;

    /// <summary>
    /// Cuts a strip into trapezoids, each as long as its straight sides stay within <see cref="Tolerance"/>
    /// of every row it spans: its top edge is the first row's run, its bottom edge the last row's.
    /// </summary>
    static void Cut(List<Run> strip, List<Vector2[]> pieces)
    {
        var first = 0;
        while (first < strip.Count)
        {
            var last = first;
            while (last + 1 < strip.Count && Straight(strip, first, last + 1)) last++;
            Run top = strip[first], bottom = strip[last];
            pieces.Add(
            [
                new(top.Left, top.Row), new(top.Right, top.Row),
                new(bottom.Right, bottom.Row + 1), new(bottom.Left, bottom.Row + 1),
            ]);
            first = last + 1;
        }
    }

    static bool Straight(List<Run> strip, int first, int last)
    {
        Run top = strip[first], bottom = strip[last];
        float height = bottom.Row + 1 - top.Row;
        for (var k = first + 1; k < last; k++)
        {
            var t = (strip[k].Row + 0.5f - top.Row) / height;
            var left = top.Left + (bottom.Left - top.Left) * t;
            var right = top.Right + (bottom.Right - top.Right) * t;
            if (MathF.Abs(left - strip[k].Left) > Tolerance || MathF.Abs(right - strip[k].Right) > Tolerance) return false;
        }
        return true;
    }
}
