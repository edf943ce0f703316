/*
 * Checks that box, circle and polygon colliders cover the right area once turn, scale, offset and
 * parent transforms are applied. Tests build objects in a headless host, then ask OverlapPoint,
 * Overlaps or Bounds. Points and boxes are chosen to separate the true shape from a coarser one,
 * such as its bounds or convex hull. Polygons come either from explicit points or from tracing a
 * sprite's picture. The last test also runs contacts through stepping and measures its
 * allocations.
 */
using System.Numerics;
using Lumetta.Engine.Art;
using Lumetta.Engine.Hosting;
using Lumetta.Engine.Physics;
using Lumetta.Engine.Rendering;

namespace Lumetta.Engine.Tests.Physics;

public class ColliderShapeTests
{
    /// <summary>
    /// Converts degrees to radians; a positive angle turns +x towards +y.
    /// </summary>
    static Quaternion TurnZ(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);

    /// <summary>
    /// The box is 2 x 1, so it reaches 1 along its length and 0.5 across. Turned 45 degrees, (0.6,
    /// 0.6) lies 0.85 along the length and is inside, while (0.6, -0.6) lies 0.85 across and is
    /// outside. An offset of 2 turned by 90 degrees puts the centre at (0, 2) and the far end at y
    /// = 3, so 2.9 is inside. An offset of 1 scaled by 2 covers x from 0 to 4.
    /// </summary>
    public static TheoryData<string, float, float, float, float, float, float, bool> BoxPoints => new()
    {
        // case, turn (deg), scale x, scale y, offset x, point x, point y, inside
        { "plain, inside near the long end", 0f, 1f, 1f, 0f, 0.95f, 0f, true },
        { "plain, above the short side", 0f, 1f, 1f, 0f, 0f, 0.6f, false },
        { "turned 90: long side now upright", 90f, 1f, 1f, 0f, 0f, 0.95f, true },
        { "turned 90: no longer wide", 90f, 1f, 1f, 0f, 0.95f, 0f, false },
        { "turned 45: along the diagonal", 45f, 1f, 1f, 0f, 0.6f, 0.6f, true },
        { "turned 45: across the diagonal", 45f, 1f, 1f, 0f, 0.6f, -0.6f, false },
        { "scaled 2x in y", 0f, 1f, 2f, 0f, 0f, 0.9f, true },
        { "scaled 3x in x", 0f, 3f, 1f, 0f, 2.9f, 0f, true },
        { "offset follows the turn", 90f, 1f, 1f, 2f, 0f, 2.9f, true },
        { "offset is scaled too", 0f, 2f, 1f, 1f, 3.9f, 0f, true },
        { "offset leaves the origin uncovered", 0f, 2f, 1f, 1f, -0.1f, 0f, false },
    };

    [Theory]
    [MemberData(nameof(BoxPoints))]
    public void A_box_follows_its_objects_turn_scale_and_offset(string @case, float turn, float scaleX, float scaleY, float offsetX,
        float px, float py, bool inside)
    {
        using var host = new HeadlessHost();
        BoxCollider2D? box = null;
        host.Build(rt =>
        {
            var o = rt.CreateObject("box");
            o.Transform.LocalRotation = TurnZ(turn);
            o.Transform.LocalScale = new Vector3(scaleX, scaleY, 1f);
            box = o.AddComponent(new BoxCollider2D { Size = new Vector2(2f, 1f), Offset = new Vector2(offsetX, 0f) });
        });
        // Comparing with the expected answer inside Assert.True lets the case's name serve as the
        // failure message.
        Assert.True(box!.OverlapPoint(new Vector2(px, py)) == inside, @case);
    }

    [Fact]
    public void A_child_collider_follows_its_parents_move_turn_and_scale()
    {
        using var host = new HeadlessHost();
        BoxCollider2D? box = null;
        GameObject? parent = null;
        host.Build(rt =>
        {
            parent = rt.CreateObject("arm");
            var hand = rt.CreateObject("hand", parent.Transform);
            hand.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
            box = hand.AddComponent(new BoxCollider2D { Size = new Vector2(0.5f, 0.5f) });
        });
        Assert.True(box!.OverlapPoint(new Vector2(1f, 0f)));

        // The hand's local (1, 0) is scaled to (2, 0), turned to (0, 2) and moved to (10, 2). Its
        // box doubles to 1 x 1 and so spans y 1.5 to 2.5, which holds 2.45. No step runs in
        // between: the collider must answer from the current transforms.
        parent!.Transform.LocalRotation = TurnZ(90f);
        parent.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        parent.Transform.Position = new Vector3(10f, 0f, 0f);

        Assert.False(box.OverlapPoint(new Vector2(1f, 0f)));
        Assert.True(box.OverlapPoint(new Vector2(10f, 2.45f)));
        Assert.Equal(1f, box.Bounds.Size.X, 3);
    }

    /// <summary>
    /// The turned bar's world box reaches about 1.48 each way, so a small box at (1.35, -1.35)
    /// overlaps it. Along the diagonal the bar reaches 2 from the origin, and (1.35, 1.35) is 1.91
    /// out; across the diagonal it reaches only 0.1.
    /// </summary>
    public static TheoryData<string, float, float, bool> TurnedBarAgainstSmallBox => new()
    {
        // a bar 4 x 0.2 turned 45 degrees at the origin against a 0.2 box at (x, y): their world boxes overlap in every case
        { "on the bar", 1f, 1f, true },
        { "beside the bar, inside its box", 1f, -1f, false },
        { "near the far end", 1.35f, 1.35f, true },
        { "in the bar's box corner", 1.35f, -1.35f, false },
    };

    [Theory]
    [MemberData(nameof(TurnedBarAgainstSmallBox))]
    public void Turned_boxes_overlap_by_their_shape_not_their_bounds(string @case, float x, float y, bool overlap)
    {
        using var host = new HeadlessHost();
        BoxCollider2D? bar = null, small = null;
        host.Build(rt =>
        {
            var b = rt.CreateObject("bar");
            b.Transform.LocalRotation = TurnZ(45f);
            bar = b.AddComponent(new BoxCollider2D { Size = new Vector2(4f, 0.2f) });
            var s = rt.CreateObject("small");
            s.Transform.Position = new Vector3(x, y, 0f);
            small = s.AddComponent(new BoxCollider2D { Size = new Vector2(0.2f, 0.2f) });
        });
        // Confirms the premise of each row: if the bounds were apart, a negative answer would
        // prove nothing about the shape test.
        Assert.True(bar!.Bounds.Overlaps(small!.Bounds), "the fixture should defeat the bounds test");
        Assert.True(bar.Overlaps(small) == overlap, @case);
    }

    [Fact]
    public void A_circle_grows_with_the_larger_scale_and_touches_boxes_by_distance()
    {
        using var host = new HeadlessHost();
        CircleCollider2D? circle = null;
        BoxCollider2D? corner = null, side = null;
        host.Build(rt =>
        {
            var c = rt.CreateObject("curl");
            // The radius takes the larger scale, 0.5 x 2 = 1, while the offset is scaled by axis
            // and stays at x = 1. The circle is therefore centred on (1, 0) with radius 1.
            c.Transform.LocalScale = new Vector3(1f, 2f, 1f);
            circle = c.AddComponent(new CircleCollider2D { Radius = 0.5f, Offset = new Vector2(1f, 0f) });
            var b1 = rt.CreateObject("corner");
            b1.Transform.Position = new Vector3(2.2f, 0.9f, 0f);
            corner = b1.AddComponent(new BoxCollider2D { Size = new Vector2(0.4f, 0.4f) });
            var b2 = rt.CreateObject("side");
            b2.Transform.Position = new Vector3(2.1f, 0f, 0f);
            side = b2.AddComponent(new BoxCollider2D { Size = new Vector2(0.4f, 0.4f) });
        });
        Assert.True(circle!.OverlapPoint(new Vector2(1f, 0.95f)));
        Assert.True(circle.OverlapPoint(new Vector2(1.95f, 0f)));
        // The point is 0.75 away on both axes, 1.06 in all, so it is outside the circle though
        // inside its bounds.
        Assert.False(circle.OverlapPoint(new Vector2(1.75f, 0.75f)));
        // The box's nearest corner is (2, 0.7), 1.22 from the centre and so out of reach. The side
        // box's nearest edge is at x = 1.9, only 0.9 away.
        Assert.False(circle.Overlaps(corner!));
        Assert.True(circle.Overlaps(side!));
    }

    [Fact]
    public void A_polygon_traced_from_a_solid_sprite_covers_the_sprite()
    {
        using var host = new HeadlessHost();
        PolygonCollider2D? polygon = null;
        host.Build(rt =>
        {
            var o = rt.CreateObject("decoParent");
            o.AddComponent(new SpriteRenderer { Sprite = Sprite.Solid("hair", 3f, 2f) });
            polygon = o.AddComponent<PolygonCollider2D>();
        });
        // A filled rectangle is convex and needs one piece with its four corners. The bounds are
        // half of 3 x 2 on either side of the origin because the picture is centred on the object.
        Assert.Equal(1, polygon!.Pieces);
        Assert.Equal(4, polygon.Piece(0).Length);
        var bounds = polygon.Bounds;
        Assert.Equal(-1.5f, bounds.Min.X, 4);
        Assert.Equal(-1f, bounds.Min.Y, 4);
        Assert.Equal(1.5f, bounds.Max.X, 4);
        Assert.Equal(1f, bounds.Max.Y, 4);
    }

    [Fact]
    public void A_polygon_traced_from_a_disc_is_round_and_follows_the_transform()
    {
        using var host = new HeadlessHost();
        PolygonCollider2D? polygon = null;
        SpriteRenderer? renderer = null;
        GameObject? o = null;
        host.Build(rt =>
        {
            o = rt.CreateObject("plate");
            // The collider is added before the renderer, which has no sprite yet, so the first
            // frames run with nothing to trace.
            polygon = o.AddComponent<PolygonCollider2D>();
            renderer = o.AddComponent<SpriteRenderer>();
        });
        // The sprite comes after the collider took part in a few steps: it traces once the sprite is there.
        host.Frame(3);
        renderer!.Sprite = PhysicsFixtures.Disc("plate", 2f);

        // This point is 1.13 from the centre: inside the disc's square picture but outside the
        // disc of radius 1.
        Assert.False(polygon!.OverlapPoint(new Vector2(0.8f, 0.8f)));
        Assert.InRange(polygon.Pieces, 4, 40);
        // Every vertex of every piece must lie near the rim, so the disc is cut up without adding
        // points in its interior.
        for (var i = 0; i < polygon.Pieces; i++)
            foreach (var p in polygon.Piece(i)) Assert.InRange(p.Length(), 0.97f, 1.03f);
        for (var angle = 0f; angle < 360f; angle += 30f)
        {
            var direction = new Vector2(MathF.Cos(angle * MathF.PI / 180f), MathF.Sin(angle * MathF.PI / 180f));
            Assert.True(polygon.OverlapPoint(direction * 0.95f), $"inside at {angle} degrees");
            Assert.False(polygon.OverlapPoint(direction * 1.05f), $"outside at {angle} degrees");
        }

        // Centre 5 and radius 2 cover x from 3 to 7. The origin, covered before the move, must now
        // be free.
        o!.Transform.Position = new Vector3(5f, 0f, 0f);
        o.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        Assert.True(polygon.OverlapPoint(new Vector2(6.9f, 0f)));
        Assert.False(polygon.OverlapPoint(new Vector2(0f, 0f)));
    }

    [Fact]
    public void A_concave_polygon_leaves_its_notch_open()
    {
        using var host = new HeadlessHost();
        PolygonCollider2D? l = null;
        BoxCollider2D? inNotch = null;
        host.Build(rt =>
        {
            // An L: a 2 x 2 square without its upper right quarter. Its convex hull would close
            // the notch along the line x + y = 3.
            l = rt.CreateObject("L").AddComponent(new PolygonCollider2D
            {
                Points = [new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2)],
            });
            var n = rt.CreateObject("notch");
            n.Transform.Position = new Vector3(1.6f, 1.6f, 0f);
            // The box spans 1.4 to 1.8 on both axes, wholly in the notch. Its corner (1.4, 1.4)
            // lies within the hull, so an overlap test on the hull would wrongly report a touch.
            inNotch = n.AddComponent(new BoxCollider2D { Size = new Vector2(0.4f, 0.4f) });
        });
        Assert.True(l!.OverlapPoint(new Vector2(0.5f, 1.5f)));
        Assert.False(l.OverlapPoint(new Vector2(1.5f, 1.5f)));
        Assert.False(l.Overlaps(inNotch!));
    }

    /// <summary>
    /// A head of hair seen from the front, 4 x 5 units: a crown across the top and a lock down each side,
    /// with the face open between them (x −1..1, y −2.5..1.5) and a clip, an island of its own, on the right lock.
    /// </summary>
    static Sprite HairWithLocks() => new("locks", 4f, 5f, (w, h) =>
    {
        var pixels = new byte[PixelImage.ByteCount(w, h)];
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                // Pixel centres are mapped to units: u runs from -2 to 2 left to right, and v is
                // flipped because row 0 is the top of the picture.
                var u = (x + 0.5f) / w * 4f - 2f;
                var v = 2.5f - (y + 0.5f) / h * 5f;
                // The upper half of an ellipse centred on (0, 1.5), 2 wide to each side and 1
                // high.
                var crown = v > 1.5f && u * u / 4f + (v - 1.5f) * (v - 1.5f) < 1f;
                // The inner edges stay at 1 from the middle while the outer ones taper from 1.9 at
                // the crown to 1.5 at the tips.
                var locks = v <= 1.5f && MathF.Abs(u) > 1f && MathF.Abs(u) < 1.9f - 0.1f * (1.5f - v);
                var clip = Vector2.Distance(new Vector2(u, v), new Vector2(1.85f, 0f)) < 0.12f;
                // Only alpha, the fourth byte of a pixel, is written; opacity is what gives the
                // traced outline its shape.
                if (crown || locks || clip) pixels[(y * w + x) * 4 + 3] = 255;
            }
        return new PixelImage(w, h, pixels);
    });

    /// <summary>
    /// Points near an edge keep a margin for the tracing's coarseness: -0.9 is 0.1 from the left
    /// lock, and at y = -2.3 the right lock spans 1 to 1.52, so 1.3 is well inside.
    /// </summary>
    public static TheoryData<string, float, float, bool> HairPoints => new()
    {
        { "middle of the face, between the locks", 0f, -0.5f, false },
        { "the face just inside the left lock", -0.9f, 0f, false },
        { "the chin, where the convex hull would reach", 0f, -2.3f, false },
        { "the crown", 0f, 2f, true },
        { "the left lock", -1.4f, -1f, true },
        { "the right lock near its tip", 1.3f, -2.3f, true },
        { "beside the hair", 2.1f, 2f, false },
    };

    [Theory]
    [MemberData(nameof(HairPoints))]
    public void A_polygon_traced_from_hair_follows_the_locks_and_leaves_the_face_out(string @case, float x, float y, bool inside)
    {
        using var host = new HeadlessHost();
        PolygonCollider2D? hair = null;
        host.Build(rt =>
        {
            var o = rt.CreateObject("decoParent");
            o.AddComponent(new SpriteRenderer { Sprite = HairWithLocks() });
            hair = o.AddComponent<PolygonCollider2D>();
        });
        Assert.True(hair!.OverlapPoint(new Vector2(x, y)) == inside, @case);
    }

    [Fact]
    public void A_band_on_the_face_misses_traced_hair_and_one_on_a_lock_touches_it_while_stepping_allocation_free()
    {
        using var host = new HeadlessHost();
        GameObject? band = null;
        ContactLog? log = null;
        host.Build(rt =>
        {
            var hair = rt.CreateObject("decoParent");
            hair.AddComponent(new SpriteRenderer { Sprite = HairWithLocks() });
            hair.AddComponent<PolygonCollider2D>();
            // The band is a trigger by the fixture's default, so its log receives the enter
            // callbacks. It spans x -0.3 to 0.3, well clear of the locks, though inside the hair's
            // bounds.
            var b = PhysicsFixtures.Box(rt, "band", new Vector2(0f, -0.5f), size: 0.6f);
            band = b.Object;
            log = b.Log;
        });
        host.Frame(3);
        Assert.Equal(0, log!.Enters);

        band!.Transform.Position = new Vector3(1.4f, -1f, 0f);
        host.Frame(2);
        // Two frames pass with the band on the lock but one enter is counted, since a lasting
        // contact does not enter again.
        Assert.Equal(1, log.Enters);

        // Moving the hair rewrites its pieces in place: steps with it moving allocate nothing.
        var physics = host.Runtime.Physics;
        var hairObject = host.Runtime.Find("decoParent")!;
        // Ten steps beforehand let buffers reach their working size, so the measurement sees the
        // steady state.
        for (var i = 0; i < 10; i++) Sway(i);
        Assert.Equal(0, Allocations.Least(() =>
        {
            for (var i = 0; i < 100; i++) Sway(i);
        }));
        // The sway of 0.05 is too small to part band and lock, so the measured steps did handle a
        // live contact.
        Assert.Equal(1, physics.ContactCount);

        void Sway(int step)
        {
            // Alternates between 0 and 0.05, so successive steps find the hair in a new place and
            // have to update its pieces.
            hairObject.Transform.Position = new Vector3((step % 2) * 0.05f, 0f, 0f);
            physics.Step();
        }
    }
}
