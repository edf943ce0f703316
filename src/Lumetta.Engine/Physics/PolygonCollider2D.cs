using System.Numerics;
using Lumetta.Engine.Rendering;

namespace Lumetta.Engine.Physics;

/// <summary>
/// A closed outline of <see cref="Points"/> (local units, shifted by <see cref="Collider2D.Offset"/>); it may be
/// concave. Added without points to an object whose sprite renderer has a sprite, it takes the shape of the
/// sprite's opaque pixels as a union of convex pieces (see <see cref="SpriteOutline"/>), so a drop zone covers
/// the picture it belongs to and nothing of the gaps between its parts.
/// </summary>
public sealed class PolygonCollider2D : Collider2D
{
    Vector2[] _points = [];
    bool _pointsGiven;
    bool _traced;

    // Every piece's corners one after another, piece i from _starts[i] to _starts[i + 1]; the world copies are
    // rewritten in place when the object moves, so a physics step allocates nothing.
    Vector2[] _local = [];
    int[] _starts = [0];
    Vector2[] _world = [];
    Aabb[] _pieceBounds = [];

    /// <summary>The outline in the object's local units, as given. Setting it stops any tracing from the sprite.</summary>
    public Vector2[] Points
    {
        get => _points;
        set
        {
            _points = value ?? [];
            _pointsGiven = true;
            SetPieces([_points]);
        }
    }

    /// <summary>How many pieces the shape is made of: one for given points, several when traced.</summary>
    public int Pieces => _starts.Length - 1;

    /// <summary>One piece's corners in the object's local units.</summary>
    public ReadOnlySpan<Vector2> Piece(int index) => _local.AsSpan(_starts[index], _starts[index + 1] - _starts[index]);

    internal override bool IsCircle => false;
    internal override ReadOnlySpan<Vector2> WorldPoints => _world;
    internal override int PieceCount => Pieces;
    internal override ReadOnlySpan<Vector2> WorldPiece(int piece) => _world.AsSpan(_starts[piece], _starts[piece + 1] - _starts[piece]);
    internal override Aabb PieceBounds(int piece) => _pieceBounds[piece];
    internal override bool WaitsForShape => !_pointsGiven && !_traced;

    /// <summary>Replaces the shape with the pieces of the opaque pixels of the object's sprite; traced once and kept.</summary>
    public void TraceSprite()
    {
        var sprite = GameObject.GetComponent<SpriteRenderer>()?.Sprite;
        if (sprite is null) return;
        _traced = true;
        SetPieces(SpriteOutline.Pieces(sprite));
    }

    void SetPieces(Vector2[][] pieces)
    {
        _starts = new int[pieces.Length + 1];
        for (var i = 0; i < pieces.Length; i++) _starts[i + 1] = _starts[i] + pieces[i].Length;
        _local = new Vector2[_starts[^1]];
        for (var i = 0; i < pieces.Length; i++) pieces[i].CopyTo(_local, _starts[i]);
        _world = new Vector2[_local.Length];
        _pieceBounds = new Aabb[pieces.Length];
        MarkShapeDirty();
    }

    protected override Aabb BuildWorldShape(in Matrix4x4 localToWorld)
    {
        // A scene may give the object its sprite after adding the collider: trace as soon as there is one.
        if (WaitsForShape) TraceSprite();
        for (var i = 0; i < _local.Length; i++) _world[i] = ToWorld(localToWorld, Offset + _local[i]);
        for (var p = 0; p < _pieceBounds.Length; p++) _pieceBounds[p] = Aabb.Around(WorldPiece(p));
        return Aabb.Around(_world);
    }

    protected override bool ContainsWorldPoint(Vector2 point)
    {
        for (var p = 0; p < _pieceBounds.Length; p++)
            if (_pieceBounds[p].Contains(point) && PieceContains(WorldPiece(p), point)) return true;
        return false;
    }

    static bool PieceContains(ReadOnlySpan<Vector2> piece, Vector2 point)
    {
        if (Geometry2D.PointInPolygon(piece, point)) return true;
        for (int i = 0, j = piece.Length - 1; i < piece.Length; j = i++)
            if (Geometry2D.SegmentDistanceSquared(point, piece[j], piece[i]) <= 1e-12f) return true;
        return false;
    }

    protected internal override void OnAttached()
    {
        base.OnAttached();
        if (WaitsForShape) TraceSprite();
    }
}
