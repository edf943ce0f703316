/*
 * Notes lifecycle steps and sequence progress as "label.step" entries, which tests compare as
 * whole lists or search for one entry. Lifecycle steps are noted by the overrides as the engine
 * calls them. The iterators are run with StartSequence and note a step around each wait, so the
 * journal shows when the engine resumed them.
 */
using System.Collections;
using Lumetta.Engine.Sequences;

namespace Lumetta.Engine.Tests.Core;

/// <summary>A behaviour that writes each lifecycle step it gets into a shared journal.</summary>
sealed class Probe : Behaviour
{
    /// <summary>
    /// Can be replaced by a shared list to show the order across several probes; otherwise each
    /// probe has its own.
    /// </summary>
    public List<string> Journal = new();
    public string Label = "";

    void Note(string step) => Journal.Add($"{Label}.{step}");

    protected internal override void OnCreate() => Note("create");
    protected internal override void OnEnable() => Note("enable");
    protected internal override void Start() => Note("start");
    protected internal override void Update() => Note("update");
    protected internal override void OnDisable() => Note("disable");
    protected internal override void OnDestroy() => Note("destroy");

    /// <summary>
    /// With 0.5 s, tick0 comes at the start, tick1 at 0.5 s and tick2 at 1 s.
    /// </summary>
    public IEnumerator Ticker(float seconds)
    {
        Note("tick0");
        yield return Wait.Seconds(seconds);
        Note("tick1");
        yield return Wait.Seconds(seconds);
        Note("tick2");
    }

    public IEnumerator RealTicker()
    {
        yield return Wait.RealSeconds(1f);
        Note("real");
    }

    /// <summary>
    /// Starts its successor as its last act, so old and new share the name for a moment.
    /// </summary>
    public IEnumerator Restarter()
    {
        Note("restarter");
        yield return Wait.Seconds(0.5f);
        StartSequence(nameof(Restarter));
    }

    public IEnumerator FrameOrder()
    {
        Note("seq-start");
        yield return null;
        Note("seq-next-frame");
        yield return Wait.EndOfFrame;
        Note("seq-end-of-frame");
    }

    public void Later() => Note("later");
}
