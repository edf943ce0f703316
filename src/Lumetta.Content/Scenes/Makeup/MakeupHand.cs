using System.Numerics;
using Lumetta.Content.Scenes.Salon;
using Lumetta.Engine;
using Lumetta.Engine.Animation;
using Lumetta.Game.salon;

namespace Lumetta.Content.Scenes.Makeup;

/// <summary>
/// The makeup hand's gestures, "handIndi_0" to "handIndi_6": over each kind's regions the finger
/// shows that kind's motion (round on the face and cheeks, along the lids, lash line and brows,
/// up through the lashes, across the lips), where the finger holds the tool rather than where the brush lands.
/// </summary>
static class MakeupHand
{
    /// <summary>From the hand's position to its fingertip: the tap hand hangs above with the finger down.</summary>
    static readonly Vector3 ToFingertip = new(0.3f, -1.2f, 0f);

    public static void AddClips(GameObject hand, SalonStage.GirlPlace place)
    {
        hand.Transform.Position = Vector3.Zero;
        var gesture = hand.Transform.GetChild(0).GameObject.GetComponent<Animation>()!;
        for (var kind = 0; kind < MakeupLooks.Kinds.Count; kind++)
        {
            var offset = MakeupStage.Kinds[kind].Offset;
            var path = Motion(kind).Select(p =>
            {
                var paint = place.On(FrameBox.ToFigure(p.X, p.Y).X, FrameBox.ToFigure(p.X, p.Y).Y);
                var finger = paint - new Vector3(offset, 0f) - ToFingertip;
                return finger;
            }).ToArray();
            var keys = path.Select((p, i) => (i * 0.35f, p.X, p.Y)).ToArray();
            gesture.AddClip(AnimationClip.Create(MakeupStage.Kinds[kind].HandClip, keys[^1].Item1, AnimationWrap.Loop).Position("", keys));
        }
    }

    /// <summary>The fingertip's path over the kind's regions, in frame pixels, ending where it began so it loops.</summary>
    static Vector2[] Motion(int kind)
    {
        var regions = MakeupLooks.Kinds[kind].Regions;
        var points = new List<Vector2>();
        foreach (var r in regions)
        {
            var c = r.Centre;
            var (w, h) = ((r.Right - r.Left) * 0.3f, (r.Bottom - r.Top) * 0.3f);
            switch (kind)
            {
                case 0 or 2:
                    for (var a = 0; a < 8; a++)
                        points.Add(c + new Vector2(MathF.Cos(a * MathF.PI / 4f) * w, MathF.Sin(a * MathF.PI / 4f) * h));
                    break;
                case 4:
                    points.AddRange([c + new Vector2(-w, 0f), c + new Vector2(-w * 1.2f, -h), c + new Vector2(0f, 0f), c + new Vector2(0f, -h * 1.2f), c + new Vector2(w, 0f), c + new Vector2(w * 1.2f, -h)]);
                    break;
                default:
                    points.AddRange([c + new Vector2(-w, h * 0.3f), c + new Vector2(0f, -h * 0.3f), c + new Vector2(w, h * 0.3f), c + new Vector2(0f, -h * 0.3f)]);
                    break;
            }
        }
        points.Add(points[0]);
        return points.ToArray();
    }
}
