/*
 * Checks the extension methods for arrays, ranges, hit tests, tweens, canvas groups and sprites.
 * Tests of pure array logic work on plain values, while the rest use a host with a camera and one
 * object, advance time and compare the result. Tween callbacks are found by method name on a
 * listener component, which logs each call as text so that tests can check order and arguments.
 */
using System.Numerics;
using Lumetta.Engine;
using Lumetta.Engine.Hosting;
using Lumetta.Engine.Rendering;
using Lumetta.Engine.UI;
using Lumetta.Game.shell.helpers;

namespace Lumetta.Game.Tests.shell;

public class ExtensionMethodsTests
{
    /// <summary>Counts the completion calls a tween shortcut sends.</summary>
    sealed class Listener : Behaviour
    {
        public readonly List<string> Calls = new();
        public void Done() => Calls.Add("Done");
        public void DoneWith(int n) => Calls.Add($"DoneWith {n}");
        /// <summary>
        /// At most two decimals are written, so 14 / 3 is logged as 4.67 and 10 without a fraction.
        /// </summary>
        public void Value(float v) => Calls.Add($"Value {v:0.##}");
    }

    static HeadlessHost Host(out GameObject obj)
    {
        // The object is caught in a local first, because the build lambda cannot assign the out
        // parameter.
        var host = new HeadlessHost();
        GameObject made = null!;
        host.Build(rt =>
        {
            rt.CreateObject("Main Camera").AddComponent<Camera>();
            made = rt.CreateObject("thing");
        });
        obj = made;
        return host;
    }

    /// <summary>
    /// A limit of 0 means the whole array. With length 5 and limit 3, the first three slots receive
    /// 0, 1 and 2 in some order and the last two keep their old value.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 5)]
    [InlineData(5, 3, 3)]
    [InlineData(1, 0, 1)]
    public void GenerateRandArray_writes_a_permutation_of_the_first_numbers(int length, int maxN, int expectedCount)
    {
        using var host = Host(out _);
        var orders = new HashSet<string>();
        for (var run = 0; run < 40; run++)
        {
            // The filler -1 is never a generated number, so a slot that was not written stays
            // recognisable.
            var ary = Enumerable.Repeat(-1, length).ToArray();
            Assert.Same(ary, ary.GenerateRandArray(maxN));
            Assert.Equal(Enumerable.Range(0, expectedCount), ary.Take(expectedCount).Order());
            Assert.All(ary.Skip(expectedCount), v => Assert.Equal(-1, v));
            orders.Add(string.Join(",", ary));
        }
        // One element has a single order, so variety is asked for only from three upwards. Three
        // elements have six orders, and forty runs should easily show more than three.
        Assert.True(expectedCount < 3 || orders.Count > 3, "the order changes from call to call");
    }

    [Fact]
    public void GenerateRandArray_beyond_the_array_is_the_callers_error()
    {
        using var host = Host(out _);
        // Four numbers need index 3, which an array of length 3 does not have.
        Assert.Throws<IndexOutOfRangeException>(() => new int[3].GenerateRandArray(4));
    }

    [Fact]
    public void ShuffleArray_keeps_its_own_elements_and_reaches_every_order()
    {
        using var host = Host(out _);
        var orders = new HashSet<string>();
        // If the twelve orders are about equally likely, 200 runs miss one of them with a chance
        // far below one in a million.
        for (var run = 0; run < 200; run++)
        {
            var ary = new[] { 7, 7, 2, 9 };
            ary.ShuffleArray();
            Assert.Equal(new[] { 2, 7, 7, 9 }, ary.Order());
            orders.Add(string.Join(",", ary));
        }
        // 4 elements with one pair alike have 12 distinct orders.
        Assert.Equal(12, orders.Count);
    }

    /// <summary>
    /// Only the character 0 clears a flag; anything else, such as 2 or x, sets it. In the last case
    /// the text is one character short, so the fourth flag keeps the true it started with.
    /// </summary>
    [Theory]
    [InlineData("1010", new[] { true, false, true, false })]
    [InlineData("0000", new[] { false, false, false, false })]
    [InlineData("2x0", new[] { true, true, false, true })]
    public void CheckLevels_sets_each_flag_from_its_character(string text, bool[] expected)
    {
        var flags = new[] { false, false, false, true };
        flags.CheckLevels(text);
        Assert.Equal(expected, flags);
    }

    [Fact]
    public void BoolControl_sets_every_flag()
    {
        var flags = new[] { true, false, true };
        flags.BoolControl(false);
        Assert.All(flags, Assert.False);
    }

    /// <summary>
    /// The result is (value - start) / (end - start) without clamping: (0 - 10) / 10 gives -1. A
    /// falling range works as well, since (2 - 4) / (0 - 4) is 0.5.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f, 10f, 0.5f)]
    [InlineData(15f, 10f, 20f, 0.5f)]
    [InlineData(0f, 10f, 20f, -1f)]
    [InlineData(2f, 4f, 0f, 0.5f)]
    public void SetRange_gives_the_fraction_along_the_range(float value, float start, float end, float expected)
    {
        using var host = Host(out var obj);
        Assert.Equal(expected, obj.SetRange(value, start, end), 5);
    }

    /// <summary>
    /// The fraction is laid over the new range: 0.25 on -1 to 1 gives -1 + 0.25 * 2 = -0.5. In the
    /// last case the new range falls, so the end value maps to 0.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f, 10f, 100f, 200f, 150f)]
    [InlineData(0.25f, 0f, 1f, -1f, 1f, -0.5f)]
    [InlineData(10f, 0f, 10f, 1f, 0f, 0f)]
    public void SetRange_maps_onto_a_new_range(float value, float start, float end, float newStart, float newEnd, float expected)
    {
        using var host = Host(out var obj);
        Assert.Equal(expected, obj.SetRange(value, start, end, newStart, newEnd), 5);
    }

    /// <summary>
    /// A gap equal to its limit is a miss, and one axis out of range is enough to miss. The two
    /// objects are 7 apart in z, which does not count.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 1f, 1f, true)]
    [InlineData(1f, 0f, 1f, 1f, false)]
    [InlineData(0f, 1f, 1f, 1f, false)]
    [InlineData(-0.9f, -0.9f, 1f, 1f, true)]
    [InlineData(3f, 0f, 1f, 5f, false)]
    public void CheckHit_needs_both_gaps_strictly_below_their_limits(float dx, float dy, float maxX, float maxY, bool hit)
    {
        using var host = Host(out var obj);
        var other = host.Runtime.CreateObject("other");
        other.Transform.Position = new Vector3(2 + dx, 3 + dy, 7);
        obj.Transform.Position = new Vector3(2, 3, 0);
        Assert.Equal(hit, obj.CheckHit(other, maxX, maxY));
    }

    /// <summary>
    /// The name must fit a 32-bit integer: 2147483648 is one above the largest and is refused, as
    /// is an empty name.
    /// </summary>
    [Theory]
    [InlineData("12", true)]
    [InlineData("-3", true)]
    [InlineData("2147483648", false)]
    [InlineData("1a", false)]
    [InlineData("", false)]
    public void NameCheck_accepts_whole_numbers_only(string name, bool expected)
    {
        using var host = Host(out var obj);
        obj.Name = name;
        Assert.Equal(expected, obj.NameCheck());
    }

    [Fact]
    public void GetObjectsFromGroup_copies_children_in_order_and_refuses_a_short_array()
    {
        using var host = Host(out var group);
        var children = Enumerable.Range(0, 3).Select(i => host.Runtime.CreateObject($"c{i}", group.Transform)).ToArray();
        var into = new GameObject[4];
        // The array may be the receiver or the argument; both forms copy from the group to the
        // array. A longer array is allowed, and only its first three slots are compared here.
        into.getObjectsFromGroup(group);
        Assert.Equal(children, into.Take(3));
        var other = new GameObject[3];
        group.getObjectsFromGroup(other);
        Assert.Equal(children, other);
        Assert.Throws<ArgumentException>(() => group.getObjectsFromGroup(new GameObject[2]));
        Assert.Equal(3, group.Length());
    }

    [Fact]
    public void Move_shortcuts_activate_jump_to_the_start_and_call_back_with_their_number()
    {
        using var host = Host(out var obj);
        var rt = host.Runtime;
        var listener = rt.CreateObject("listener").AddComponent<Listener>();
        var start = rt.CreateObject("start");
        start.Transform.Position = new Vector3(-2, 0, 0);
        var end = rt.CreateObject("end");
        end.Transform.Position = new Vector3(2, 4, 0);
        // The object is inactive so that the shortcut has to switch it on.
        obj.SetActive(false);

        obj.moveTo(start, end, 1f, listener.GameObject, nameof(Listener.DoneWith), 7);
        Assert.True(obj.ActiveSelf);
        Assert.Equal(start.Transform.Position, obj.Transform.Position);
        host.Advance(0.5f);
        // Halfway between (-2, 0) and (2, 4) lies (0, 2); the tolerance covers the part of a frame
        // by which the sample may miss the middle.
        Assert.Equal(new Vector3(0, 2, 0), obj.Transform.Position, new ToleranceComparer(0.05f));
        host.Advance(0.6f);
        Assert.Equal(end.Transform.Position, obj.Transform.Position);
        Assert.Equal(["DoneWith 7"], listener.Calls);

        // The offset form does not activate and ends at z = 0.
        obj.SetActive(false);
        obj.moveTo(start, 1f, 1f, 0.5f);
        Assert.False(obj.ActiveSelf);
        obj.SetActive(true);
        host.Advance(0.6f);
        // The offset of 1 on both axes is added to the start object: (-2, 0) + (1, 1) = (-1, 1).
        Assert.Equal(new Vector3(-1, 1, 0), obj.Transform.Position);
    }

    [Fact]
    public void Move_from_comes_back_to_where_the_object_is()
    {
        using var host = Host(out var obj);
        var far = host.Runtime.CreateObject("far");
        far.Transform.Position = new Vector3(0, -5, 0);
        obj.Transform.Position = new Vector3(1, 1, 0);
        // The object's own position is the goal and the far object only the starting point, so it
        // jumps away at once and travels back.
        obj.moveFromEffect(far, Lumetta.Engine.Tweening.Ease.Linear, 0.5f);
        Assert.Equal(far.Transform.Position, obj.Transform.Position);
        host.Advance(0.6f);
        Assert.Equal(new Vector3(1, 1, 0), obj.Transform.Position);
    }

    [Fact]
    public void Pop_and_dream_shortcuts_scale_from_their_start()
    {
        using var host = Host(out var obj);
        obj.Transform.LocalScale = new Vector3(0.8f);
        // The scale held at the call, 0.8, is the goal, and the object drops to zero before
        // growing back to it.
        obj.DreamShow();
        Assert.Equal(Vector3.Zero, obj.Transform.LocalScale);
        host.Advance(1.1f);
        Assert.Equal(new Vector3(0.8f), obj.Transform.LocalScale);

        obj.popUp(0.2f, 1.5f, 0.5f);
        Assert.Equal(new Vector3(0.2f), obj.Transform.LocalScale);
        host.Advance(0.6f);
        Assert.Equal(new Vector3(1.5f), obj.Transform.LocalScale);

        obj.HideHand();
        Assert.False(obj.ActiveSelf);
    }

    [Fact]
    public void Rotate_shortcuts_start_from_one_object_and_turn_to_the_other()
    {
        using var host = Host(out var obj);
        var from = host.Runtime.CreateObject("from");
        from.SetRotation(0, 0, 30);
        var to = host.Runtime.CreateObject("to");
        to.SetRotation(0, 0, 120);
        obj.RotateTo(from, to, 0.5f);
        Assert.Equal(30f, obj.Transform.EulerAngles.Z, 2);
        host.Advance(0.6f);
        Assert.Equal(120f, obj.Transform.EulerAngles.Z, 2);

        // The object stands at 120 degrees from the turn before, so reading 30 shows that the
        // start angle comes from the other object.
        obj.RotateToZ(from, 60f, 0.5f);
        Assert.Equal(30f, obj.Transform.EulerAngles.Z, 2);
        host.Advance(0.6f);
        Assert.Equal(60f, obj.Transform.EulerAngles.Z, 2);
    }

    [Fact]
    public void ValueUpdate_reports_each_value_and_the_end()
    {
        using var host = Host(out var obj);
        var listener = host.Runtime.CreateObject("listener").AddComponent<Listener>();
        obj.ValueUpdate(0f, 10f, 0.5f, listener.GameObject, nameof(Listener.Value), nameof(Listener.Done));
        host.Advance(0.6f);
        // The exact end value is reported before the completion call, so a listener has the final
        // number by then.
        Assert.Equal("Value 10", listener.Calls[^2]);
        Assert.Equal("Done", listener.Calls[^1]);
        // At 60 frames a second the half second has 30 steps of a third each, so the samples
        // around the middle are 4.67, 5 and 5.33. Accepting any of them allows for a shift of one
        // frame.
        Assert.Contains(listener.Calls, c => c is "Value 5" or "Value 4.67" or "Value 5.33");
    }

    [Fact]
    public void Canvas_group_helpers_show_hide_and_sum()
    {
        using var host = Host(out var obj);
        var other = host.Runtime.CreateObject("other");
        obj.VisibleObj(false);
        var group = obj.GetComponent<CanvasGroup>()!;
        Assert.Equal((0f, false, false, false), (group.Alpha, group.Interactable, group.BlocksRaycasts, group.IgnoreParentGroups));
        obj.VisibleObj(true);
        Assert.Equal((1f, true, true, true), (group.Alpha, group.Interactable, group.BlocksRaycasts, group.IgnoreParentGroups));

        GameObject[] both = [obj, other];
        both.VisibleObj(true);
        both.setAlpha(0.25f);
        // The array form returns the sum and not the average: 0.25 + 0.25 = 0.5.
        Assert.Equal(0.5f, both.getAlpha(), 5);
        // Showing a whole array leaves this flag off, unlike the single-object call above, which
        // turns it on. The second object is checked because it has only been through the array
        // form.
        Assert.False(other.GetComponent<CanvasGroup>()!.IgnoreParentGroups);

        both.EnableDrag(false);
        Assert.False(other.GetComponent<CanvasGroup>()!.BlocksRaycasts);
        // Switching drag off changes only whether the object receives input; its alpha stays at
        // 0.25.
        Assert.Equal(0.25f, other.getAlpha(), 5);
    }

    [Fact]
    public void FadeTo_runs_in_real_time_even_when_the_game_is_paused()
    {
        using var host = Host(out var obj);
        var image = obj.AddComponent<Image>();
        obj.SetActive(false);
        // With game time stopped, a fade that depended on it would stay at alpha 1.
        host.Runtime.Time.TimeScale = 0f;
        obj.FadeTo(1f, 0f, 0.5f);
        Assert.True(obj.ActiveSelf);
        Assert.Equal(1f, image.Color.A);
        host.Advance(0.25f);
        Assert.InRange(image.Color.A, 0.4f, 0.6f);
        host.Advance(0.3f);
        Assert.Equal(0f, image.Color.A);
    }

    [Fact]
    public void SetSprite_sizes_the_rectangle_by_the_ratio()
    {
        using var host = Host(out var obj);
        obj.AddComponent<RectTransform>();
        obj.AddComponent<Image>();
        var sprite = Sprite.Solid("s", 2f, 0.5f);
        // The rectangle is the sprite size times the ratio: 2 * 50 by 0.5 * 50 is 100 by 25. The
        // final false leaves the object inactive.
        obj.SetSprite(sprite, 50f, false);
        Assert.Equal(new Vector2(100, 25), obj.GetComponent<RectTransform>()!.SizeDelta);
        Assert.False(obj.ActiveSelf);
        obj.SetActive(true);
        obj.ChangSprite(sprite);
        // No ratio is passed here and the factor is 100, so the same sprite gives 200 by 50.
        Assert.Equal(new Vector2(200, 50), obj.GetComponent<RectTransform>()!.SizeDelta);
        Assert.Same(sprite, obj.GetSprite());
    }

    /// <summary>
    /// Treats two vectors as equal when they are at most the tolerance apart, for samples taken
    /// while something is moving.
    /// </summary>
    sealed class ToleranceComparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Vectors that count as equal must share a hash, and with a distance rule only a constant
        /// guarantees that.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
