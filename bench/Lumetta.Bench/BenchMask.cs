using Lumetta.Engine.Rendering;

namespace Lumetta.Bench;

/// <summary>A surface mask in a plain array that stamps square brushes and remembers where it changed.</summary>
sealed class BenchMask(int width, int height) : ISurfaceMask
{
    readonly float[] _values = new float[width * height];
    (int X0, int Y0, int X1, int Y1)? _dirty;

    public int Width { get; } = width;
    public int Height { get; } = height;
    public ReadOnlySpan<float> Values => _values;
    public int Version { get; private set; }

    /// <summary>Sets the texels of a rectangle (cut to the mask) to <paramref name="value"/>.</summary>
    public BenchMask Stamp(int x, int y, int w, int h, float value)
    {
        var x0 = Math.Max(0, x);
        var y0 = Math.Max(0, y);
        var x1 = Math.Min(Width, x + w);
        var y1 = Math.Min(Height, y + h);
        if (x1 <= x0 || y1 <= y0) return this;
        for (var row = y0; row < y1; row++) _values.AsSpan(row * Width + x0, x1 - x0).Fill(value);
        _dirty = _dirty is { } d ? (Math.Min(d.X0, x0), Math.Min(d.Y0, y0), Math.Max(d.X1, x1), Math.Max(d.Y1, y1)) : (x0, y0, x1, y1);
        Version++;
        return this;
    }

    public (int X, int Y, int Width, int Height) TakeDirty()
    {
        if (_dirty is not { } d) return (0, 0, 0, 0);
        _dirty = null;
        return (d.X0, d.Y0, d.X1 - d.X0, d.Y1 - d.Y0);
    }
}
