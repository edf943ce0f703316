using Lumetta.Engine.Hosting;

namespace Lumetta.Engine.Tests.Core;

/// <summary>
/// Each per-frame step keeps its own list of the behaviours that have it: every list must step its
/// behaviours in the order they were added, and changes made during a loop take effect as before.
/// </summary>
public class FrameLoopTests
{
    static readonly List<string> Journal = new();

    /// <summary>Has a frame step and a late step.</summary>
    sealed class Stepper : Behaviour
    {
        public Action? OnUpdate;

        protected internal override void Update()
        {
            Journal.Add("U " + Name);
            OnUpdate?.Invoke();
        }

        protected internal override void LateUpdate() => Journal.Add("L " + Name);
    }

    sealed class LateOnly : Behaviour
    {
        protected internal override void LateUpdate() => Journal.Add("L " + Name);
    }

    sealed class FixedOnly : Behaviour
    {
        protected internal override void FixedUpdate() => Journal.Add("F " + Name);
    }

    sealed class Idle : Behaviour;

    // The tests of one class run one after another, so they can share the journal.
    static List<string> Frame(HeadlessHost host)
    {
        Journal.Clear();
        host.Frame();
        return [.. Journal];
    }

    [Fact]
    public void Each_step_visits_only_the_behaviours_that_have_it_in_the_order_they_were_added()
    {
        // One fixed step a frame.
        using var host = new HeadlessHost(frameTime: 0.02f);
        host.Build(rt =>
        {
            rt.CreateObject("a").AddComponent<Stepper>();
            rt.CreateObject("b").AddComponent<LateOnly>();
            var c = rt.CreateObject("c");
            c.AddComponent<FixedOnly>();
            c.AddComponent<Stepper>();
            rt.CreateObject("d").AddComponent<Idle>();
            rt.CreateObject("e").AddComponent<LateOnly>();
            rt.CreateObject("f").AddComponent<FixedOnly>();
        });
        Frame(host);
        Assert.Equal(["F c", "F f", "U a", "U c", "L a", "L b", "L c", "L e"], Frame(host));
    }

    [Fact]
    public void Behaviours_added_disabled_destroyed_and_enabled_again_during_a_loop()
    {
        using var host = new HeadlessHost();
        Stepper? first = null;
        host.Build(rt =>
        {
            first = rt.CreateObject("a").AddComponent<Stepper>();
            foreach (var name in new[] { "b", "c", "d" }) rt.CreateObject(name).AddComponent<Stepper>();
        });
        Frame(host);
        var rt = host.Runtime;

        // The first behaviour's frame step changes the ones after it, in this frame.
        first!.OnUpdate = () =>
        {
            first.OnUpdate = null;
            rt.CreateObject("n").AddComponent<Stepper>();
            host.Find("b")!.GetComponent<Stepper>()!.Enabled = false;
            rt.DestroyNow(host.Find("c")!);
        };
        Assert.Equal(["U a", "U d", "L a", "L d"], Frame(host));
        Assert.Equal(["U a", "U d", "U n", "L a", "L d", "L n"], Frame(host));

        host.Find("b")!.GetComponent<Stepper>()!.Enabled = true;
        Assert.Equal(["U a", "U b", "U d", "U n", "L a", "L b", "L d", "L n"], Frame(host));
    }
}
