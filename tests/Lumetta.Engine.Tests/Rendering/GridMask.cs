using Lumetta.Engine.Rendering;

namespace Lumetta.Engine.Tests.Rendering;

/// <summary>A surface mask held in a plain array, remembering the rectangle changed since it was last asked.</summary>
sealed class GridMask(int width, int height) : ISurfaceMask
{
    float[] _values = new float[width * height];
    int _x0 = int.MaxValue, _y0 = int.MaxValue, _x1 = int.MinValue, _y1 = int.MinValue;

    public int Width { get; private set; } = width;
    public int Height { get; private set; } = height;
    public ReadOnlySpan<float> Values => _values;
    public int Version { get; private set; }

    public float this[int x, int y]
    {
        get => _values[y * Width + x];
        set
        {
            _values[y * Width + x] = value;
            Version++;
            (_x0, _y0) = (Math.Min(_x0, x), Math.Min(_y0, y));
            (_x1, _y1) = (Math.Max(_x1, x), Math.Max(_y1, y));
        }
    }

    /// <summary>Every texel set to <paramref name="value"/>.</summary>
    public GridMask Fill(float value)
    {
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
                this[x, y] = value;
        return this;
    }

    /// <summary>A new size, all clear, as a card does when its mask is recreated.</summary>
    public void Resize(int newWidth, int newHeight)
    {
        (Width, Height) = (newWidth, newHeight);
        _values = new float[newWidth * newHeight];
        Version++;
    }

    /// <summary>A change that records no rectangle, as when another reader took it first.</summary>
    public void Bump() => Version++;

    public (int X, int Y, int Width, int Height) TakeDirty()
    {
        if (_x1 < _x0) return (0, 0, 0, 0);
        var dirty = (_x0, _y0, _x1 - _x0 + 1, _y1 - _y0 + 1);
        (_x0, _y0, _x1, _y1) = (int.MaxValue, int.MaxValue, int.MinValue, int.MinValue);
        return dirty;
    }
}
