/*
 * Checks the object tree and the scenes that fill it: copying, reparenting, angle conversion,
 * changing scenes and singleton slots. Tree tests build their objects directly with host.Build,
 * while scene tests register named builders with the host and load them by name. A scene change
 * asked for through Runtime.Scenes is checked after a further Frame, and a background load passes
 * through preparation and permission before its scene becomes active.
 */
using System.Numerics;
using Lumetta.Engine.Hosting;

namespace Lumetta.Engine.Tests.Core;

public class HierarchyTests
{
    /// <summary>
    /// Has one field for each kind of reference that copying must handle: objects, a transform, a
    /// behaviour, an array and a list, with a plain number beside them.
    /// </summary>
    sealed class Holder : Behaviour
    {
        public GameObject? Inside;
        public GameObject? Outside;
        public Transform? InsideTransform;
        public Holder? Peer;
        public GameObject[] Items = [];
        public List<Transform> Points = new();
        public int Count;
    }

    [Fact]
    public void Instantiate_copies_the_tree_and_re_points_references_inside_it()
    {
        using var host = new HeadlessHost();
        GameObject? template = null, outside = null;
        host.Build(rt =>
        {
            outside = rt.CreateObject("outside");
            template = rt.CreateObject("template");
            var child = rt.CreateObject("child", template.Transform);
            child.Transform.LocalPosition = new Vector3(1, 2, 0);
            var holder = template.AddComponent(new Holder { Count = 7 });
            holder.Inside = child;
            holder.InsideTransform = child.Transform;
            holder.Outside = outside;
            // Points at itself, so the copy's Peer must be the copied Holder and not the
            // template's.
            holder.Peer = holder;
            holder.Items = [child, outside];
            holder.Points = [child.Transform];
            // Switched off while still being built, so the template's Holder is never created;
            // only the copy, activated below, gets that far.
            template.SetActive(false);
        });

        var copy = host.Runtime.Instantiate(template!);
        copy.SetActive(true);
        var original = template!.GetComponent<Holder>()!;
        var copied = copy.GetComponent<Holder>()!;
        var copiedChild = copy.Transform.GetChild(0).GameObject;

        Assert.NotSame(original, copied);
        Assert.Same(copiedChild, copied.Inside);
        Assert.Same(copiedChild.Transform, copied.InsideTransform);
        Assert.Same(outside, copied.Outside);
        Assert.Same(copied, copied.Peer);
        // The array mixes both cases: the child inside the tree is swapped for its copy, the
        // outside object stays the same.
        Assert.Equal([copiedChild, outside!], copied.Items);
        Assert.NotSame(original.Items, copied.Items);
        Assert.Same(copiedChild.Transform, copied.Points[0]);
        // The template's list must still hold its own child; re-pointing entries in a shared list
        // would have changed it.
        Assert.Same(template.Transform.GetChild(0), original.Points[0]);
        Assert.Equal(7, copied.Count);
        Assert.Equal(new Vector3(1, 2, 0), copiedChild.Transform.LocalPosition);
        Assert.True(copied.Created);
        Assert.False(original.Created);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Reparenting_keeps_or_drops_the_world_position(bool keep)
    {
        using var host = new HeadlessHost();
        GameObject? parent = null, obj = null;
        host.Build(rt =>
        {
            parent = rt.CreateObject("parent");
            parent.Transform.Position = new Vector3(10, 0, 0);
            parent.Transform.LocalScale = new Vector3(2, 2, 1);
            parent.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
            obj = rt.CreateObject("obj");
            obj.Transform.Position = new Vector3(1, 1, 0);
        });

        obj!.Transform.SetParent(parent!.Transform, keep);

        // When the position is not kept, (1, 1, 0) becomes local to the parent: scaled by 2 it is
        // (2, 2, 0), turned 90 degrees about Z it is (-2, 2, 0), and moved by (10, 0, 0) it is (8,
        // 2, 0).
        var expected = keep ? new Vector3(1, 1, 0) : new Vector3(8, 2, 0);
        Assert.True(Vector3.Distance(expected, obj.Transform.Position) < 1e-4f, $"at {obj.Transform.Position}");
        Assert.Same(parent, host.Runtime.FindByPath("parent/obj")!.Transform.Parent!.GameObject);
    }

    /// <summary>
    /// The 270 row expects 270 back, not the equal turn of -90. The last row turns about all three
    /// axes, so a wrong order of rotation in either direction would show.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 90f)]
    [InlineData(0f, 0f, 270f)]
    [InlineData(30f, 45f, 60f)]
    public void Euler_angles_round_trip_through_the_quaternion(float x, float y, float z)
    {
        var back = Euler.ToEuler(Euler.FromEuler(new Vector3(x, y, z)));
        Assert.Equal(x, back.X, 2);
        Assert.Equal(y, back.Y, 2);
        Assert.Equal(z, back.Z, 2);
    }

    [Fact]
    public void Objects_kept_across_scenes_survive_and_the_rest_is_cleared()
    {
        using var host = new HeadlessHost(reg =>
        {
            reg.Register("one", rt =>
            {
                // The kept object is a child, so it has to survive although its parent is cleared
                // with the scene.
                var keeper = rt.CreateObject("keeper", rt.CreateObject("holder").Transform);
                rt.KeepAcrossScenes(keeper);
            });
            reg.Register("two", rt => rt.CreateObject("fresh"));
        });
        host.Load("one");
        host.Runtime.Scenes.Load("two");
        // The load is carried out by this frame; the checks on the new scene rely on it.
        host.Frame();

        Assert.Equal("two", host.Runtime.Scenes.ActiveSceneName);
        Assert.NotNull(host.Runtime.Find("keeper"));
        Assert.Null(host.Runtime.Find("holder"));
        Assert.NotNull(host.Runtime.Find("fresh"));
        Assert.Contains("Scene two loaded", host.LogLines);
    }

    [Theory]
    [InlineData("nowhere")]
    [InlineData("")]
    public void An_unknown_scene_name_is_logged_and_the_current_scene_keeps_running(string name)
    {
        using var host = new HeadlessHost(reg => reg.Register("one", rt => rt.CreateObject("thing")));
        host.Load("one");
        // A refused load returns false, and the frame after it shows that no change was left
        // pending.
        Assert.False(host.Runtime.Scenes.Load(name));
        host.Frame();

        Assert.Equal("one", host.Runtime.Scenes.ActiveSceneName);
        Assert.NotNull(host.Runtime.Find("thing"));
        Assert.Contains(host.LogLines, l => l.StartsWith("ERROR: ") && l.Contains($"'{name}'"));
    }

    [Fact]
    public async Task A_background_load_waits_for_its_preparation_and_for_permission()
    {
        // Holds the "slow" scene's preparation open until the test completes it, so the state
        // before that does not depend on timing.
        var gate = new TaskCompletionSource();
        using var host = new HeadlessHost(reg =>
        {
            reg.Register("menu", rt => rt.CreateObject("menuThing"));
            reg.Register("loading", rt => rt.CreateObject("bar"));
            reg.Register("slow", rt => rt.CreateObject("slowThing"), _ => gate.Task);
        });
        host.Load("loading");
        var op = host.Runtime.Scenes.LoadAsync("slow")!;
        // Set before any frame runs; otherwise the scene could become active as soon as it is
        // prepared.
        op.AllowSceneActivation = false;
        host.Frame(3);
        Assert.Equal(0f, op.Progress);

        gate.SetResult();
        // The preparation finishes on a worker thread; wait for it rather than for frames.
        await op.Prepared.WaitAsync(TimeSpan.FromSeconds(10));
        host.Frame(2);
        // Progress stays at 0.9 while the prepared scene waits for permission, and the old scene
        // remains active.
        Assert.Equal(0.9f, op.Progress);
        Assert.Equal("loading", host.Runtime.Scenes.ActiveSceneName);

        op.AllowSceneActivation = true;
        host.Frame();
        Assert.True(op.IsDone);
        Assert.Equal("slow", host.Runtime.Scenes.ActiveSceneName);
    }

    /// <summary>
    /// With a fallback set, the failed load ends there; with null, the scene that was already
    /// active stays.
    /// </summary>
    [Theory]
    [InlineData("menu", "menu")]
    [InlineData(null, "loading")]
    public async Task A_background_load_whose_preparation_fails_ends_in_the_fallback_scene(string? fallback, string endsIn)
    {
        using var host = new HeadlessHost(reg =>
        {
            reg.Register("menu", rt => rt.CreateObject("menuThing"));
            reg.Register("loading", rt => rt.CreateObject("bar"));
            reg.Register("broken", rt => rt.CreateObject("brokenThing"), _ => Task.FromException(new IOException("disk gone")));
        });
        host.Runtime.Scenes.FallbackScene = fallback;
        host.Load("loading");
        var op = host.Runtime.Scenes.LoadAsync("broken")!;
        // The empty continuation completes normally even though Prepared has failed, so awaiting
        // it does not rethrow the IOException into the test.
        await op.Prepared.ContinueWith(_ => { }, TaskScheduler.Default).WaitAsync(TimeSpan.FromSeconds(10));
        host.Frame(2);

        // A failed load also counts as done, so code that waits on IsDone does not wait for ever.
        Assert.True(op.IsDone);
        Assert.True(op.Failed);
        Assert.Equal(endsIn, host.Runtime.Scenes.ActiveSceneName);
        Assert.Single(host.LogLines, l => l.StartsWith("ERROR: Scene 'broken' failed to prepare (disk gone)", StringComparison.Ordinal));
    }

    /// <summary>
    /// Scene "two" sets nothing in the slot, so a null result means that Get itself does not hand
    /// out a behaviour whose scene is gone. Holder serves here just as a behaviour type.
    /// </summary>
    [Fact]
    public void A_singleton_slot_reads_empty_once_its_behaviour_is_gone()
    {
        using var host = new HeadlessHost(reg =>
        {
            reg.Register("one", rt => rt.Singletons.Set(rt.CreateObject("ctrl").AddComponent<Holder>()));
            reg.Register("two", rt => rt.CreateObject("other"));
        });
        host.Load("one");
        Assert.NotNull(host.Runtime.Singletons.Get<Holder>());
        host.Runtime.Scenes.Load("two");
        host.Frame();
        Assert.Null(host.Runtime.Singletons.Get<Holder>());
    }
}
