using System.Globalization;
using System.Numerics;

namespace Lumetta.Content.Art.Nails;

public enum Hand { Left, Right }

public enum Finger { Little, Ring, Middle, Index, Thumb }

/// <summary>A rectangle of the hands picture in its pixels (y down).</summary>
public readonly record struct NailBox(float Left, float Top, float Width, float Height)
{
    public float Right => Left + Width;
    public float Bottom => Top + Height;

    public Vector2 Centre => new(Left + Width / 2f, Top + Height / 2f);

    /// <summary>The tokens that crop the polish picture to this rectangle: drawn in the hands' coordinates,
    /// but only as large as the rectangle, so a card over one nail or one hand paints nothing else.</summary>
    public IReadOnlyDictionary<string, string> CropTokens() => new Dictionary<string, string>
    {
        ["box"] = string.Join(",", new[] { Left, Top, Width, Height }.Select(v => v.ToString(CultureInfo.InvariantCulture))),
        ["width"] = Width.ToString(CultureInfo.InvariantCulture),
        ["height"] = Height.ToString(CultureInfo.InvariantCulture),
    };

    public static NailBox Around(IEnumerable<NailBox> boxes)
    {
        var all = boxes.ToArray();
        float left = all.Min(b => b.Left), top = all.Min(b => b.Top);
        return new(left, top, all.Max(b => b.Right) - left, all.Max(b => b.Bottom) - top);
    }
}

/// <summary>
/// One nail of the hands picture: where its centre lies, how far it is turned from pointing straight up
/// (clockwise, as drawn) and its size, all in the picture's pixels.
/// </summary>
public readonly record struct NailPlace(int Index, Hand Hand, Finger Finger, Vector2 Centre, float Angle, float Width, float Length)
{
    /// <summary>The share of the nail's width a decoration spans.</summary>
    public const float DecorationShare = 0.8f;

    /// <summary>The centre in the hands picture's own units: origin at the picture's centre, y up, 100 pixels a unit.</summary>
    public Vector2 At => NailPlaces.ToLocal(Centre);

    /// <summary>The counter-clockwise turn a decoration takes to lie along the nail (what <c>Node.Turn</c> takes).</summary>
    public float Turn => -Angle;

    /// <summary>The upright rectangle the turned nail fits in, with room for its outline.</summary>
    public NailBox Box
    {
        get
        {
            var radians = Angle * MathF.PI / 180f;
            var (sin, cos) = (MathF.Abs(MathF.Sin(radians)), MathF.Abs(MathF.Cos(radians)));
            var w = Width * cos + Length * sin + NailPlaces.OutlineRoom * 2f;
            var h = Width * sin + Length * cos + NailPlaces.OutlineRoom * 2f;
            return new(MathF.Floor(Centre.X - w / 2f), MathF.Floor(Centre.Y - h / 2f), MathF.Ceiling(w), MathF.Ceiling(h));
        }
    }

    /// <summary>The scale that makes a decoration <paramref name="pictureWidth"/> picture pixels wide sit on this nail.</summary>
    public float DecorationScale(float pictureWidth) => DecorationShare * Width / pictureWidth;

    /// <summary>Whether a point of the picture (pixels, y down) lies on the nail, judged on the nail's own oval.</summary>
    public bool Covers(Vector2 point)
    {
        var radians = Angle * MathF.PI / 180f;
        var d = point - Centre;
        // Into the nail's own frame: x across it, y along it.
        var across = d.X * MathF.Cos(radians) + d.Y * MathF.Sin(radians);
        var along = -d.X * MathF.Sin(radians) + d.Y * MathF.Cos(radians);
        var (a, b) = (across / (Width / 2f), along / (Length / 2f));
        return a * a + b * b <= 1f;
    }
}

/// <summary>
/// Where the ten nails lie on "nails/hands" (and on "nails/polish", drawn in the same frame), numbered
/// from left to right across the picture: her left hand from the little finger to the thumb, then her
/// right hand from the thumb to the little finger. The hands lie palm down, fingers up, thumbs inward.
/// </summary>
public static class NailPlaces
{
    /// <summary>The hands picture (and the cushion under it) in pixels: 10.8 x 9.6 units.</summary>
    public const float PictureWidth = 1080f, PictureHeight = 960f;

    /// <summary>A nail drawn at scale 1 is this wide and long; each finger's nail is that nail scaled.</summary>
    public const float NailWidth = 60f, NailLength = 72f;

    /// <summary>Half the nail outline's width, kept inside a nail's box.</summary>
    internal const float OutlineRoom = 4f;

    static readonly (Finger Finger, float X, float Y, float Angle, float Scale)[] LeftHand =
    [
        (Finger.Little, 92.1f, 278.9f, -16f, 0.88f),
        (Finger.Ring, 187.8f, 185.2f, -6f, 1f),
        (Finger.Middle, 300.1f, 156.5f, 3f, 1.06f),
        (Finger.Index, 402.8f, 204.5f, 12f, 1f),
        (Finger.Thumb, 446.6f, 488.3f, 38f, 1.14f),
    ];

    /// <summary>The ten nails, left to right; the right hand is the left one mirrored.</summary>
    public static readonly IReadOnlyList<NailPlace> All = Build();

    public static IEnumerable<NailPlace> Of(Hand hand) => All.Where(n => n.Hand == hand);

    /// <summary>The rectangle around one hand's five nails: what one card per hand covers.</summary>
    public static NailBox HandBox(Hand hand) => NailBox.Around(Of(hand).Select(n => n.Box));

    /// <summary>The rectangle around all ten nails: what one card over both hands covers.</summary>
    public static NailBox AllBox => NailBox.Around(All.Select(n => n.Box));

    /// <summary>The nail under a point of the picture (pixels, y down), if any.</summary>
    public static NailPlace? Under(Vector2 point) =>
        All.Where(n => n.Covers(point)).Select(n => (NailPlace?)n).FirstOrDefault();

    /// <summary>A picture pixel in the picture's own units (origin at its centre, y up).</summary>
    public static Vector2 ToLocal(Vector2 pixel) =>
        new((pixel.X - PictureWidth / 2f) / 100f, (PictureHeight / 2f - pixel.Y) / 100f);

    /// <summary>A point in the picture's own units as a picture pixel.</summary>
    public static Vector2 ToPixel(Vector2 local) =>
        new(local.X * 100f + PictureWidth / 2f, PictureHeight / 2f - local.Y * 100f);

    static NailPlace[] Build()
    {
        var left = LeftHand.Select((n, i) => new NailPlace(i, Hand.Left, n.Finger, new Vector2(n.X, n.Y), n.Angle, NailWidth * n.Scale, NailLength * n.Scale));
        var right = LeftHand.Reverse().Select((n, i) => new NailPlace(LeftHand.Length + i, Hand.Right, n.Finger,
            new Vector2(PictureWidth - n.X, n.Y), -n.Angle, NailWidth * n.Scale, NailLength * n.Scale));
        return [.. left, .. right];
    }
}
