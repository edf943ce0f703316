using System.Numerics;
using Lumetta.Engine;
using Lumetta.Engine.Physics;
using Lumetta.Engine.Rendering;

namespace Lumetta.Game.salon;

/// <summary>
/// Every style has curl points of its own: when a style button gives the new-style layer its
/// picture, this lays that style's points out under the curl-point holder, in the frame of the
/// press, before any of them can be touched. Points the style does not use wait in a spare holder,
/// so the holder's children are exactly the style's points.
/// </summary>
public sealed class CurlPointsFollowStyle : Behaviour
{
    public SpriteRenderer NewStyle { get; set; } = null!;
    public Transform Points { get; set; } = null!;
    public Transform Spares { get; set; } = null!;

    /// <summary>Each style's points (in the girl's frame, with their radii), by the style's picture.</summary>
    public Dictionary<Sprite, CurlPoint[]> PointsOf { get; } = [];

    /// <summary>The mask picture's width, which a point's scale stretches to twice its radius plus a margin.</summary>
    public float MaskWidth { get; set; } = 1f;

    Sprite? _laidOut;

    protected override void LateUpdate()
    {
        var style = NewStyle.Sprite;
        if (style is null || ReferenceEquals(style, _laidOut) || !PointsOf.TryGetValue(style, out var points)) return;
        _laidOut = style;
        var pool = Points.Children.Concat(Spares.Children).ToList();
        for (var i = 0; i < pool.Count; i++)
        {
            var point = pool[i];
            if (i >= points.Length)
            {
                point.SetParent(Spares, keepWorldPosition: false);
                continue;
            }
            var wasLaidOut = point.Parent == Points;
            point.SetParent(Points, keepWorldPosition: false);
            point.SetSiblingIndex(i);
            point.LocalPosition = new Vector3(points[i].X, points[i].Y, 0f);
            point.LocalScale = Vector3.One * (2.6f * points[i].Radius / MaskWidth);
            point.GameObject.GetComponent<CircleCollider2D>()!.Radius = MaskWidth / 2.6f;
            if (wasLaidOut) continue;
            // A point moved in takes the state the press gave the others: out, touchable, not yet showing.
            point.GameObject.SetActive(true);
            point.GameObject.GetComponent<CircleCollider2D>()!.Enabled = true;
            point.GameObject.GetComponent<SpriteMask>()!.Enabled = false;
        }
    }
}
