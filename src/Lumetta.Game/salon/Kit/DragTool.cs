using System.Collections;
using System.Numerics;
using Lumetta.Engine;
using Lumetta.Engine.Physics;
using Lumetta.Engine.Sequences;
using Lumetta.Game.shell;
using Lumetta.Game.shell.ambient;

namespace Lumetta.Game.salon;

/// <summary>
/// A salon tool: it follows the finger while in play, parks at the rest point when the finger lifts,
/// goes back where it was picked up otherwise, and turns its contacts with the girl into stage calls.
/// </summary>
public partial class DragTool : CarriedItem
{
    /// <summary>Where a tray tool in play waits beside the girl while the finger is up.</summary>
    public static readonly Vector3 RestPoint = new(1f, 0f, 0f);

    public static DragTool? instance
    {
        get => Runtime.Current.Singletons.Get<DragTool>();
        set => Runtime.Current.Singletons.Set(value);
    }

    public static DragTool? Instance => instance;

    static level3? Controller => level3.Instance;

    protected override void Start()
    {
        instance = this;
        base.Start();
    }

    /// <summary>The cutting tools stay where they are let go.</summary>
    protected override bool StaysWhereLetGo => CompareTag(CuttingTag);

    /// <summary>The object named "steamer1" takes drags without moving.</summary>
    protected override bool HeldInPlace => Name == "steamer1";

    protected override void Pressed()
    {
        SetScaleHelper(false);
        Controller?.clickSound.Play();
    }

    /// <summary>Every spa tool in play goes with the finger too.</summary>
    protected override void Following(Vector3 finger)
    {
        if (Controller is not { } c) return;
        for (var i = 0; i < c.spaTools.Length; i++)
            if (c.spaTray.InPlay(i)) c.spaTools[i].Transform.Position = finger;
    }

    protected override void Dragged() => SetScaleHelper(false);

    protected override void Released() => SetScaleHelper(true);

    protected override void Update()
    {
        base.Update();
        if (Controller is not { } c || c.Scene?.Handling is not { } handling) return;
        var finger = Finger;
        if (finger.Released) OnFingerLifted(c, handling);
        if (finger.Held) OnFingerHeld(c, handling, finger);
    }

    /// <summary>Waits, then shows again the hint that was on before the tool was picked.</summary>
    public IEnumerator showHandIndi()
    {
        yield return new WaitSeconds(1.5f);
        Controller?.currentIndi?.SetActive(true);
    }

    void RestartHint()
    {
        StopSequence(nameof(showHandIndi));
        StartSequence(nameof(showHandIndi));
    }
}
