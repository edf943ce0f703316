/*
 * Checks the order and number of the lifecycle steps a behaviour gets as its object is built,
 * switched on and off, and destroyed. Probes write their steps to a journal, and the tests run
 * frames and compare the journal with the expected list. Creating and enabling happen when an
 * object becomes active, starting and updating in the frames after that, and destruction at the
 * end of a frame.
 */
using Lumetta.Engine.Hosting;

namespace Lumetta.Engine.Tests.Core;

public class LifecycleTests
{
    [Fact]
    public void A_loaded_scene_creates_everything_before_anything_starts()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        host.Build(rt =>
        {
            // Both probes share one list, which is what makes the order between the two objects
            // visible.
            rt.CreateObject("a").AddComponent(new Probe { Label = "a", Journal = journal });
            rt.CreateObject("b").AddComponent(new Probe { Label = "b", Journal = journal });
        });
        host.Frame();

        // Create and enable run as a pair for each object, while all starts come before the first
        // update.
        Assert.Equal(["a.create", "a.enable", "b.create", "b.enable", "a.start", "b.start", "a.update", "b.update"], journal);
    }

    [Fact]
    public void An_inactive_object_is_created_when_first_activated_and_starts_once()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        GameObject? obj = null;
        host.Build(rt =>
        {
            obj = rt.CreateObject("a");
            // Must come before AddComponent: on an active object the probe would get its create
            // step straight away.
            obj.SetActive(false);
            obj.AddComponent(new Probe { Label = "a", Journal = journal });
        });
        host.Frame();
        Assert.Empty(journal);

        obj!.SetActive(true);
        host.Frame();
        obj.SetActive(false);
        obj.SetActive(true);
        host.Frame();

        // The second activation brings enable and update again but no create or start, as those
        // come once in a behaviour's life.
        Assert.Equal(["a.create", "a.enable", "a.start", "a.update", "a.disable", "a.enable", "a.update"], journal);
    }

    [Fact]
    public void A_destroyed_behaviour_no_longer_reacts_to_enabling()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        Probe? probe = null;
        host.Build(rt => probe = rt.CreateObject("a").AddComponent(new Probe { Label = "a", Journal = journal }));
        host.Frame();
        host.Runtime.Destroy(probe!);
        host.Frame();
        // Drops the steps of its life and its destruction, so that an entry found later can come
        // only from the Enabled changes below.
        journal.Clear();

        probe!.Enabled = false;
        probe.Enabled = true;
        host.Frame();

        Assert.Empty(journal);
    }

    [Fact]
    public void Deactivating_a_parent_disables_children_and_stops_their_sequences()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        GameObject? parent = null;
        Probe? child = null;
        host.Build(rt =>
        {
            parent = rt.CreateObject("parent");
            child = rt.CreateObject("child", parent.Transform).AddComponent(new Probe { Label = "c", Journal = journal });
        });
        host.Frame();
        child!.StartSequence(child.Ticker(0.1f));
        parent!.SetActive(false);
        // One second is far beyond the 0.1 s wait, so a sequence that was still alive would have
        // noted tick1.
        host.Advance(1f);

        // Only the parent was switched off; the child is inactive through it.
        Assert.False(child.GameObject.ActiveInHierarchy);
        Assert.Contains("c.disable", journal);
        Assert.DoesNotContain("c.tick1", journal);
    }

    [Fact]
    public void Destroy_waits_for_the_end_of_the_frame_and_delayed_destroy_for_its_time()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        GameObject? now = null, later = null;
        host.Build(rt =>
        {
            now = rt.CreateObject("now");
            now.AddComponent(new Probe { Label = "n", Journal = journal });
            later = rt.CreateObject("later");
        });
        // Destroyed before its first frame, so the object never starts, yet it still gets the
        // disable and destroy that match its create and enable.
        host.Runtime.Destroy(now!);
        host.Runtime.Destroy(later!, 0.5f);
        Assert.False(now!.IsDestroyed);
        host.Frame();
        Assert.True(now.IsDestroyed);
        Assert.DoesNotContain("n.start", journal);
        Assert.Equal(["n.create", "n.enable", "n.disable", "n.destroy"], journal);

        // One frame and 0.4 s fall short of the 0.5 s delay; the further 0.2 s go past it.
        host.Advance(0.4f);
        Assert.False(later!.IsDestroyed);
        host.Advance(0.2f);
        Assert.True(later.IsDestroyed);
        Assert.Null(host.Runtime.Find("later"));
    }

    [Fact]
    public void Names_and_tags_change_at_run_time_and_lookups_see_the_new_values()
    {
        using var host = new HeadlessHost();
        GameObject? obj = null;
        host.Build(rt => obj = rt.CreateObject("old"));
        obj!.Name = "decoParent";
        obj.Tag = "Lock";

        // Finding the new name and missing the old one shows that lookups do not go by the name
        // given at creation.
        Assert.Same(obj, host.Runtime.Find("decoParent"));
        Assert.Null(host.Runtime.Find("old"));
        Assert.Equal([obj], host.Runtime.FindAllWithTag("Lock"));
    }
}
