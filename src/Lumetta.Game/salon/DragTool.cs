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
public partial class DragTool : Behaviour
{
    /// <summary>Where a tray tool in play waits beside the girl while the finger is up.</summary>
    public static readonly Vector3 RestPoint = new(1f, 0f, 0f);

    public static DragTool? instance
    {
        get => Runtime.Current.Singletons.Get<DragTool>();
        set => Runtime.Current.Singletons.Set(value);
    }

    public static DragTool? Instance => instance;

    public bool isStop;
    public bool isDone;
    public Vector3 startPos;

    static level3? Controller => level3.Instance;

    protected override void Start()
    {
        instance = this;
        startPos = Transform.Position;
    }

    protected override void OnPointerDown()
    {
        isDone = false;
        SetScaleHelper(false);
        Controller?.clickSound?.Play();
        startPos = Transform.Position;
    }

    protected override void OnPointerDrag()
    {
        isDone = false;
        if (isStop) return;
        var finger = Pointer.WorldPosition;
        var z = Transform.Position.Z;
        var at = new Vector3(finger.X, finger.Y, z);
        if (Controller is { } c)
            for (var i = 0; i < c.spaTools.Length; i++)
                if (c.spaTray.InPlay(i)) c.spaTools[i].Transform.Position = at;
        if (Name == "steamer1") at = new Vector3(Transform.Position.X, Transform.Position.Y, z);
        Transform.Position = at;
        SetScaleHelper(false);
    }

    protected override void OnPointerUp()
    {
        if (isStop) return;
        SetScaleHelper(true);
        isDone = true;
    }

    protected override void Update()
    {
        ReturnHome();
        if (Controller is not { } c || (TrayHandlings.GetValueOrDefault(Scenes.ActiveSceneName) ?? c.sceneStage?.Handling) is not { } handling) return;
        if (Pointer.Released) OnFingerLifted(c, handling);
        if (Pointer.Held) OnFingerHeld(c, handling);
    }

    void ReturnHome()
    {
        if (!isDone || CompareTag(CuttingTag)) return;
        Transform.Position = startPos;
        if (Vector3.DistanceSquared(Transform.Position, startPos) < 1e-10f) isDone = false;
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

    void SetScaleHelper(bool enabled)
    {
        if (GetComponent<ScaleHelper2>() is { } helper) helper.Enabled = enabled;
    }
}
