using System.Numerics;

namespace Lumetta.Game.album;

/// <summary>
/// Where the album's cells sit, in canvas pixels: <see cref="Columns"/> across, rows downward from the
/// top of the content, with <see cref="Padding"/> above the first row and below the last.
/// </summary>
public readonly record struct AlbumGrid(int Columns, float CellWidth, float CellHeight, float Gap, float Padding)
{
    public float RowPitch => CellHeight + Gap;

    public int Rows(int photos) => (photos + Columns - 1) / Columns;

    /// <summary>The content's height for this many photos: never less than the view, so a short album sits at the top.</summary>
    public float ContentHeight(int photos, float viewHeight) =>
        Math.Max(viewHeight, 2f * Padding + Rows(photos) * RowPitch - (photos > 0 ? Gap : 0f));

    /// <summary>The centre of cell <paramref name="index"/>, from the content's top centre (y down is negative).</summary>
    public Vector2 CellCentre(int index)
    {
        var row = index / Columns;
        var column = index % Columns;
        var x = (column - (Columns - 1) / 2f) * (CellWidth + Gap);
        return new Vector2(x, -(Padding + row * RowPitch + CellHeight / 2f));
    }

    /// <summary>The first row any part of which shows when the content is scrolled <paramref name="offset"/> pixels up.</summary>
    public int FirstVisibleRow(float offset) => Math.Max(0, (int)MathF.Floor((offset - Padding + Gap) / RowPitch));

    /// <summary>Rows that can show at once in a view this tall, a partly shown one at each end included.</summary>
    public int VisibleRows(float viewHeight) => (int)MathF.Ceiling(viewHeight / RowPitch) + 1;
}
