/*
 * Checks what each kind of tween does to its object: moves, scales, turns, fades, punches, shakes
 * and plain numbers. Fixture puts a box under a moved, turned and scaled parent, so that a mix-up
 * of world and local space gives a wrong number; tests that need no parent build a single object.
 * Tweens are started through Tween, time is advanced through the host, and the object is compared
 * halfway or at the end. Most expected values can be worked out by hand because the tweens use
 * Ease.Linear.
 */
using System.Numerics;
using Lumetta.Engine.Hosting;
using Lumetta.Engine.Rendering;
using Lumetta.Engine.Tweening;

namespace Lumetta.Engine.Tests.Tweening;

public class TweenKindTests
{
    /// <summary>A box under a parent that sits at (5, 0, 0), turned 90 degrees and scaled by 2.</summary>
    static (HeadlessHost Host, GameObject Parent, GameObject Box) Fixture()
    {
        // The caller disposes this host; the objects are set inside Build and are ready when it
        // returns.
        var host = new HeadlessHost();
        GameObject? parent = null, box = null;
        host.Build(rt =>
        {
            parent = rt.CreateObject("parent");
            parent.Transform.Position = new Vector3(5, 0, 0);
            parent.Transform.LocalRotation = Euler.FromZ(90);
            parent.Transform.LocalScale = new Vector3(2, 2, 2);
            // Gets no position of its own, so it sits at its parent's origin, which is (5, 0, 0)
            // in the world.
            box = rt.CreateObject("box", parent.Transform);
        });
        return (host, parent!, box!);
    }

    /// <summary>
    /// Compares by distance, because turning through the parent leaves small rounding errors that
    /// exact equality would reject.
    /// </summary>
    static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// World: from (5, 0) to (2, 1), so halfway is (3.5, 0.5). Local: from (0, 0) to (2, 1), so
    /// halfway is (1, 0.5); at the end the parent doubles this to (4, 2), turns it to (-2, 4) and
    /// adds 5 to x, which gives (3, 4).
    /// </summary>
    [Theory]
    [InlineData(false, 3.5f, 0.5f, 2f, 1f)]
    [InlineData(true, 1f, 0.5f, 3f, 4f)]
    public void Move_to_reaches_a_world_or_a_local_target(bool isLocal, float halfX, float halfY, float endWorldX, float endWorldY)
    {
        var (host, _, box) = Fixture();
        using var h = host;
        Tween.MoveTo(box, new TweenArgs { Position = new Vector3(2, 1, 0), Time = 0.5f, Ease = Ease.Linear, IsLocal = isLocal });
        host.Advance(0.25f);
        // The halfway point is read in the space the tween works in, the end below always in the
        // world.
        AssertNear(new Vector3(halfX, halfY, 0), isLocal ? box.Transform.LocalPosition : box.Transform.Position);
        host.Advance(0.25f);
        AssertNear(new Vector3(endWorldX, endWorldY, 0), box.Transform.Position, 1e-4f);
    }

    [Fact]
    public void Move_from_jumps_to_the_given_place_and_comes_back()
    {
        var (host, _, box) = Fixture();
        using var h = host;
        var home = box.Transform.Position;
        Tween.MoveFrom(box, new TweenArgs { Position = new Vector3(0, 10, 0), Time = 0.5f, Ease = Ease.Linear });
        // No frame has run yet: the jump happens in the call itself, so the object is not drawn at
        // home first.
        AssertNear(new Vector3(0, 10, 0), box.Transform.Position);
        host.Advance(0.5f);
        AssertNear(home, box.Transform.Position, 1e-4f);
    }

    [Fact]
    public void Move_by_follows_the_objects_own_axes_and_move_add_the_worlds()
    {
        var (host, _, box) = Fixture();
        using var h = host;
        // The parent's quarter turn turns the box's own x axis to the world's y axis.
        Tween.MoveBy(box, new Vector3(1, 0, 0), 0.5f);
        host.Advance(0.5f);
        // One unit along y and not two: the box's own axes give the direction, but the parent's
        // scale does not stretch the distance.
        AssertNear(new Vector3(5, 1, 0), box.Transform.Position);

        // The same amount along the world's x axis, so the parent's turn has no effect.
        Tween.MoveAdd(box, new Vector3(1, 0, 0), 0.5f);
        host.Advance(0.5f);
        AssertNear(new Vector3(6, 1, 0), box.Transform.Position);
    }

    [Fact]
    public void Relative_moves_ride_on_top_of_other_moves()
    {
        var (host, parent, _) = Fixture();
        using var h = host;
        // Names no time and so lasts the default 1 s, twice as long as the punch beside it.
        Tween.MoveAdd(parent, new TweenArgs { Amount = new Vector3(0, 4, 0), Ease = Ease.Linear });
        Tween.PunchPosition(parent, new Vector3(1, 0, 0), 0.5f);
        host.Advance(0.5f);
        // Moves the parent by hand while the tween runs. The end at x = 105 shows that a relative
        // tween adds each frame's change to the current position; writing start plus progress
        // would pull x back to 5.
        parent.Transform.Position += new Vector3(100, 0, 0);
        host.Advance(0.5f);
        AssertNear(new Vector3(105, 4, 0), parent.Transform.Position);
    }

    [Fact]
    public void Scale_to_drives_the_local_scale()
    {
        var (host, _, box) = Fixture();
        using var h = host;
        // The parent's scale of 2 does not enter the result, and a z of 0 is taken as a real
        // target.
        Tween.ScaleTo(box, new TweenArgs { Scale = new Vector3(0.84f, 0.84f, 0), Time = 0.3f, Ease = Ease.InCubic, IsLocal = true });
        host.Advance(0.3f);
        Assert.Equal(new Vector3(0.84f, 0.84f, 0), box.Transform.LocalScale);
    }

    /// <summary>
    /// From 350 to 10 the short way is 20 degrees through 360, so halfway is 0 and not 180. A
    /// target of -16 reads back as 344. From 0 to 180 both ways are equally long, and the last row
    /// fixes the choice: it passes 90.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 0.5f, 0f)]
    [InlineData(10f, 350f, 0.5f, 0f)]
    [InlineData(0f, 90f, 0.5f, 45f)]
    [InlineData(0f, -16f, 1f, 344f)]
    [InlineData(0f, 180f, 0.5f, 90f)]
    public void Rotate_to_turns_about_z_the_short_way_round(float from, float to, float seconds, float expected)
    {
        using var host = new HeadlessHost();
        GameObject? o = null;
        host.Build(rt => { o = rt.CreateObject("o"); o.Transform.LocalRotation = Euler.FromZ(from); });
        // Without a time the turn lasts 1 s, so 0.5 s in the rows means halfway.
        Tween.RotateTo(o!, new TweenArgs { Rotation = new Vector3(0, 0, to), Ease = Ease.Linear });
        host.Advance(seconds);
        var z = o!.Transform.EulerAngles.Z;
        // Wraps the difference into -180 to 180 before taking its size, because 359.99 and 0 are
        // nearly the same angle: -0.01 comes out and not 359.99. Adding 540 keeps the value
        // positive before the second remainder, since % keeps the sign of its left side.
        var off = MathF.Abs(((z - expected) % 360f + 540f) % 360f - 180f);
        Assert.True(off < 0.05f, $"expected {expected}, got {z}");
    }

    [Fact]
    public void Rotate_to_in_local_space_ignores_the_parents_turn()
    {
        var (host, _, box) = Fixture();
        using var h = host;
        Tween.RotateTo(box, new TweenArgs { Rotation = new Vector3(0, 0, 30), Time = 0.5f, IsLocal = true });
        host.Advance(0.5f);
        Assert.Equal(30f, box.Transform.LocalEulerAngles.Z, 2);
        // The parent's 90 degrees come on top of the 30 in the world, while the local angle stays
        // as asked.
        Assert.Equal(120f, box.Transform.EulerAngles.Z, 2);
    }

    [Fact]
    public void Fade_to_acts_on_every_colour_target_of_the_object_from_its_own_alpha()
    {
        var (host, _, box) = Fixture();
        using var h = host;
        // The two renderers start at different alphas. After half of the 2 s each has lost half of
        // its own, 1 to 0.5 and 0.5 to 0.25; a shared start value would bring them together. Red
        // must stay as it was.
        var opaque = box.AddComponent(new SpriteRenderer { Color = new Color(1, 0, 0, 1) });
        var faint = box.AddComponent(new SpriteRenderer { Color = new Color(0, 1, 0, 0.5f) });
        Tween.FadeTo(box, new TweenArgs { Alpha = 0f, Time = 2f, Ease = Ease.Linear });
        host.Advance(1f);
        Assert.Equal(0.5f, opaque.Color.A, 3);
        Assert.Equal(0.25f, faint.Color.A, 3);
        Assert.Equal(1f, opaque.Color.R);
        host.Advance(1f);
        Assert.Equal(0f, opaque.Color.A);
        Assert.Equal(0f, faint.Color.A);
    }

    /// <summary>
    /// A punch must leave no trace in the scale whichever tween starts first. With the punch first,
    /// the shrink starts three frames into the swing; otherwise the punch starts together with the
    /// shrink. In both orders the shrink ends before the punch does.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_scale_punch_over_a_scale_tween_ends_where_that_tween_rests(bool punchFirst)
    {
        var (host, _, box) = Fixture();
        using var _ = host;
        void Punch() => Tween.PunchScale(box, new Vector3(0.5f, 0.5f, 0.3f), 0.5f);
        void Shrink() => Tween.ScaleTo(box, new TweenArgs { Scale = new Vector3(0.9f, 0.9f, 0.9f), Time = 0.2f, Ease = Ease.InCubic });

        if (punchFirst) Punch();
        host.Frame(3);
        Shrink();
        if (!punchFirst) Punch();
        host.Advance(1f);

        // The punch began at a scale of 1, so restoring its own start would give 1 here and not
        // 0.9.
        AssertNear(new Vector3(0.9f, 0.9f, 0.9f), box.Transform.LocalScale, 1e-5f);
    }

    /// <summary>
    /// The kinds that swing and come back, so that one test can hold them all to the same rule.
    /// </summary>
    public static TheoryData<TweenKind> Swings() => new() { TweenKind.PunchScale, TweenKind.PunchPosition, TweenKind.ShakePosition, TweenKind.ShakeRotation };

    [Theory]
    [MemberData(nameof(Swings))]
    public void Punches_and_shakes_swing_away_and_return_to_where_they_started(TweenKind kind)
    {
        using var host = new HeadlessHost();
        GameObject? o = null;
        host.Build(rt =>
        {
            // Position, scale and angle all differ from their defaults, so a return to the default
            // values would not pass for a return to the start.
            o = rt.CreateObject("o");
            o.Transform.Position = new Vector3(2, 3, 0);
            o.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1f);
            o.Transform.LocalRotation = Euler.FromZ(20);
        });
        var t = o!.Transform;
        var (position, scale, angle) = (t.Position, t.LocalScale, t.EulerAngles.Z);
        // The rotation shake takes its amount in degrees about z, the others in units of position
        // or scale; 0.8 s is 48 frames.
        var args = new TweenArgs { Amount = kind == TweenKind.ShakeRotation ? new Vector3(0, 0, 30) : new Vector3(0.7f, 0.7f, 0.3f), Time = 0.8f };
        switch (kind)
        {
            case TweenKind.PunchScale: Tween.PunchScale(o, args); break;
            case TweenKind.PunchPosition: Tween.PunchPosition(o, args); break;
            case TweenKind.ShakePosition: Tween.ShakePosition(o, args); break;
            case TweenKind.ShakeRotation: Tween.ShakeRotation(o, args); break;
        }

        var furthest = 0f;
        // Stops one frame before the end, so the swing is measured while the tween still runs.
        for (var frame = 0; frame < 47; frame++)
        {
            host.Frame();
            // Adds up the change in position, scale and angle, so one threshold serves every kind
            // although each moves a different property.
            furthest = MathF.Max(furthest, Vector3.Distance(t.Position, position) + Vector3.Distance(t.LocalScale, scale) + MathF.Abs(t.EulerAngles.Z - angle));
        }
        Assert.True(furthest > 0.1f, $"{kind} never moved");
        // The 48th frame ends the tween, which must put the object back and leave the list.
        host.Frame();
        Assert.Equal(0, Tween.Count(o));
        AssertNear(position, t.Position, 1e-4f);
        AssertNear(scale, t.LocalScale, 1e-4f);
        Assert.Equal(angle, t.EulerAngles.Z, 2);
    }

    [Fact]
    public void A_scale_punch_swells_toward_its_amount_first()
    {
        using var host = new HeadlessHost();
        GameObject? o = null;
        host.Build(rt => o = rt.CreateObject("o"));
        Tween.PunchScale(o!, new Vector3(0.5f, 0.5f, 0.3f), 1f);
        // Three frames in, near the first peak. The scale starts at 1 and the amount is 0.5, so x
        // may come close to 1.5 but not pass it; z has the smaller amount and swells less.
        host.Advance(0.05f);
        Assert.InRange(o!.Transform.LocalScale.X, 1.2f, 1.5f);
        Assert.True(o.Transform.LocalScale.Z < o.Transform.LocalScale.X);
    }

    [Fact]
    public void A_number_tween_reports_each_value_and_ends_on_its_target()
    {
        using var host = new HeadlessHost();
        GameObject? o = null;
        host.Build(rt => o = rt.CreateObject("o"));
        var values = new List<float>();
        Tween.ValueTo(o!, new TweenArgs { From = 1f, To = 0f, Time = 1.5f, Ease = Ease.Linear, Updated = values.Add });
        host.Advance(1.5f);
        // 1.5 s is 90 frames with one value each. The first value comes after one step, 1 - 1/90,
        // so the start value 1 itself is not reported; index 44 is the 45th frame, halfway.
        Assert.Equal(90, values.Count);
        Assert.Equal(1f - 1f / 90f, values[0], 4);
        Assert.Equal(0.5f, values[44], 4);
        Assert.Equal(0f, values[^1]);
        // Each value is strictly below the one before, so no frame reports a value twice.
        Assert.True(values.Zip(values.Skip(1)).All(p => p.Second < p.First));
    }
}
