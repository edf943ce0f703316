using System.Numerics;
using Lumetta.Content.Art.Nails;
using Lumetta.Game.salon;

namespace Lumetta.Content.Scenes.Nails;

/// <summary>The nails of the hands picture as the game places decorations on them: in the hands' own units, sized for a decoration picture.</summary>
public static class NailSpots
{
    /// <summary>A decoration picture's width in pixels.</summary>
    public const float DecorationPixels = 120f;

    public static NailSpot Of(NailPlace nail) => new(nail.Index, nail.At, nail.Turn, nail.DecorationScale(DecorationPixels));

    /// <summary>The nail under a point of the hands' frame (units, origin at its centre, y up), if any.</summary>
    public static NailSpot? Under(Vector2 local) => NailPlaces.Under(NailPlaces.ToPixel(local)) is { } nail ? Of(nail) : null;
}
