using System.Runtime.CompilerServices;
using Lumetta.Engine.Rendering;

namespace Lumetta.Game.salon;

/// <summary>
/// The card's mask on the CPU: per texel how much of the surface is scratched away, 0 (shown) to 1
/// (gone), rows from the bottom. It keeps the sum of the counted texels as stamps change them, so
/// the progress is a division rather than a pass over the whole mask, and it remembers the rectangle
/// changed since the renderer last took it, so only that part needs uploading.
/// </summary>
public sealed class ScratchMask : ISurfaceMask
{
    readonly float[] _values;
    readonly bool[]? _counted;
    /// <summary>Per texel 1 where it counts for the progress and 0 where not, so the stamp loop has no branch.</summary>
    readonly float[] _weights;
    readonly int _countedTotal;
    double _sum;
    int[] _columns = [];
    int _dirtyX0, _dirtyY0, _dirtyX1, _dirtyY1;

    /// <param name="counted">per texel, whether it counts for the progress (null: all do)</param>
    public ScratchMask(int width, int height, bool[]? counted = null)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        _values = new float[Width * Height];
        _counted = counted is not null && counted.Length == _values.Length ? counted : null;
        _countedTotal = _counted?.Count(c => c) ?? _values.Length;
        _weights = new float[_values.Length];
        for (var i = 0; i < _weights.Length; i++) _weights[i] = _counted is null || _counted[i] ? 1f : 0f;
        ClearDirty();
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Texel values, row-major from the bottom row.</summary>
    public ReadOnlySpan<float> Values => _values;

    /// <summary>Bumped at every change, so a renderer can tell whether to refresh.</summary>
    public int Version { get; private set; }

    public float this[int x, int y] => _values[y * Width + x];

    /// <summary>The mean scratched-away share of the counted texels.</summary>
    public float Mean => _countedTotal == 0 ? 0f : (float)Math.Clamp(_sum / _countedTotal, 0.0, 1.0);

    /// <summary>True when something changed since the renderer last took the changed rectangle.</summary>
    public bool HasDirty => _dirtyX1 > _dirtyX0 && _dirtyY1 > _dirtyY0;

    public void Fill(float value)
    {
        Array.Fill(_values, value);
        _sum = (double)value * _countedTotal;
        MarkDirty(0, 0, Width, Height);
    }

    /// <summary>Copies another mask's texels (sampled to this size).</summary>
    public void CopyFrom(ScratchMask other)
    {
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
                _values[y * Width + x] = other[x * other.Width / Width, y * other.Height / Height];
        _sum = 0;
        for (var i = 0; i < _values.Length; i++)
            if (_counted is null || _counted[i]) _sum += _values[i];
        MarkDirty(0, 0, Width, Height);
    }

    public ScratchMask Copy()
    {
        var copy = new ScratchMask(Width, Height, _counted);
        copy.CopyFrom(this);
        copy.ClearDirty();
        return copy;
    }

    /// <summary>
    /// Draws the brush over a rectangle given in shares of the mask (lower-left corner and size),
    /// adding its coverage or, with <paramref name="subtract"/>, taking it away; clamped to 0 and 1.
    /// </summary>
    /// <param name="brush">brush coverage 0..1, rows from the top, <paramref name="brushWidth"/> wide</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Stamp(float x, float y, float w, float h, float[] brush, int brushWidth, int brushHeight, bool subtract)
    {
        if (w <= 0f || h <= 0f || brush.Length == 0) return;
        var x0 = Math.Max(0, (int)MathF.Floor(x * Width));
        var y0 = Math.Max(0, (int)MathF.Floor(y * Height));
        var x1 = Math.Min(Width, (int)MathF.Ceiling((x + w) * Width));
        var y1 = Math.Min(Height, (int)MathF.Ceiling((y + h) * Height));
        if (x1 <= x0 || y1 <= y0) return;

        // Which brush column each mask column of the stamp reads, worked out once per stamp so the
        // texel loop does no division; the columns outside the brush are cut off the range.
        if (_columns.Length < x1 - x0) _columns = new int[Math.Max(x1 - x0, Width)];
        int cx0 = x1, cx1 = x0;
        for (var tx = x0; tx < x1; tx++)
        {
            var bu = ((tx + 0.5f) / Width - x) / w;
            if (bu is < 0f or >= 1f) continue;
            _columns[tx - x0] = (int)(bu * brushWidth);
            cx0 = Math.Min(cx0, tx);
            cx1 = tx + 1;
        }
        // A stamp thinner than a texel may fall between texel centres and cover none.
        if (cx1 <= cx0) return;

        var sign = subtract ? -1f : 1f;
        double change = 0;
        for (var ty = y0; ty < y1; ty++)
        {
            var bv = ((ty + 0.5f) / Height - y) / h;
            if (bv < 0f || bv >= 1f) continue;
            var brushRow = (brushHeight - 1 - (int)(bv * brushHeight)) * brushWidth;
            var values = _values.AsSpan(ty * Width + cx0, cx1 - cx0);
            var weights = _weights.AsSpan(ty * Width + cx0, values.Length);
            var columns = _columns.AsSpan(cx0 - x0, values.Length);
            var brushLine = brush.AsSpan(brushRow, brushWidth);
            var rowChange = 0f;
            for (var k = 0; k < values.Length; k++)
            {
                var old = values[k];
                var now = Math.Clamp(old + sign * brushLine[columns[k]], 0f, 1f);
                values[k] = now;
                rowChange += (now - old) * weights[k];
            }
            change += rowChange;
        }
        _sum += change;
        MarkDirty(x0, y0, x1, y1);
    }

    /// <summary>The rectangle changed since the last call (texels: x, y from the bottom, width, height), and forgets it.</summary>
    public (int X, int Y, int Width, int Height) TakeDirty()
    {
        var rect = HasDirty ? (_dirtyX0, _dirtyY0, _dirtyX1 - _dirtyX0, _dirtyY1 - _dirtyY0) : (0, 0, 0, 0);
        ClearDirty();
        return rect;
    }

    void MarkDirty(int x0, int y0, int x1, int y1)
    {
        _dirtyX0 = Math.Min(_dirtyX0, x0);
        _dirtyY0 = Math.Min(_dirtyY0, y0);
        _dirtyX1 = Math.Max(_dirtyX1, x1);
        _dirtyY1 = Math.Max(_dirtyY1, y1);
        Version++;
    }

    void ClearDirty()
    {
        _dirtyX0 = _dirtyY0 = int.MaxValue;
        _dirtyX1 = _dirtyY1 = int.MinValue;
    }
}
