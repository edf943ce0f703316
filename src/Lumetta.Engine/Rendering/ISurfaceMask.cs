namespace Lumetta.Engine.Rendering;

/// <summary>
/// A coverage mask that a sprite or image is drawn through, stretched over its rectangle: per texel
/// a value from 0 to 1, rows from the bottom. Whoever owns the mask changes it; the drawing side
/// reads it, and uploads only the rectangle changed since it last asked.
/// </summary>
public interface ISurfaceMask
{
    int Width { get; }
    int Height { get; }

    /// <summary>Texel values, row-major from the bottom row.</summary>
    ReadOnlySpan<float> Values { get; }

    /// <summary>Bumped at every change.</summary>
    int Version { get; }

    /// <summary>The rectangle changed since the last call (texels: x, y from the bottom, width, height), and forgets it.</summary>
    (int X, int Y, int Width, int Height) TakeDirty();
}
