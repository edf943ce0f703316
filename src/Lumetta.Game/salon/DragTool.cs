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

    /// <summary>Spa slots whose tools buzz while held: shower, dryer, hair steamer, face steamer, derma roller, LED mask, shaver.</summary>
    static readonly int[] VibratingSpaSlots = [1, 6, 7, 15, 17, 18, 21];

    /// <summary>Style slots from this one up are the colour sprays that paint through the scratch card.</summary>
    const int FirstColourSlot = 12;
    const int LastColourSlot = 23;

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
            for (var i = 0; i < c.spaTools.Length && i < c.isToolTurn.Length; i++)
                if (c.isToolTurn[i]) c.spaTools[i].Transform.Position = at;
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
        if (Controller is not { } c) return;
        if (Pointer.Released) OnFingerLifted(c);
        if (Pointer.Held) OnFingerHeld(c);
    }

    void ReturnHome()
    {
        if (!isDone || CompareTag(CuttingTag)) return;
        Transform.Position = startPos;
        if (Vector3.DistanceSquared(Transform.Position, startPos) < 1e-10f) isDone = false;
    }

    void OnFingerLifted(level3 c)
    {
        switch (Scenes.ActiveSceneName)
        {
            case SceneNames.Level0 or SceneNames.BackSpa:
                c.eyeBlink3?.SetActive(false);
                StopVibration(c);
                ParkInTurn(c.spaTools, c.isToolTurn);
                if (!c.isSpaToolPick) return;
                c.isSpaToolPick = false;
                c.toolSound?.Stop();
                if (InTurn(c.isToolTurn, 6)) c.hairDryer?.SetActive(false);
                if (InTurn(c.isToolTurn, 17)) c.strethcedSkin?.SetActive(false);
                if (InTurn(c.isToolTurn, 18) && c.ledMask is { Transform.ChildCount: > 0 })
                    c.ledMask.Transform.GetChild(0).GameObject.SetActive(false);
                RestartHint();
                break;
            case SceneNames.Level1 or SceneNames.Level2:
                c.eyeBlink3?.SetActive(false);
                StopVibration(c);
                for (var i = 0; i < c.styleTools.Length && i < c.isStyleToolTurn.Length; i++)
                {
                    if (!c.isStyleToolTurn[i]) continue;
                    Park(c.styleTools[i]);
                    if (IsColourSlot(i)) SetCardInput(false);
                }
                if (!c.isStyleToolPick) return;
                c.isStyleToolPick = false;
                c.toolSound?.Stop();
                RestartHint();
                break;
            case SceneNames.Level3:
                StopVibration(c);
                for (var i = 0; i < c.makeupTools.Length && i < c.isMakeupToolTurn.Length; i++)
                {
                    if (!c.isMakeupToolTurn[i]) continue;
                    Park(c.makeupTools[i]);
                    SetCardInput(false);
                }
                if (!c.isMakeupToolPick) return;
                c.isMakeupToolPick = false;
                c.toolSound?.Stop();
                RestartHint();
                break;
        }
    }

    void OnFingerHeld(level3 c)
    {
        var finger = Pointer.WorldPosition;
        var at = new Vector3(finger.X, finger.Y, 0f);
        switch (Scenes.ActiveSceneName)
        {
            case SceneNames.Level0 or SceneNames.BackSpa:
                FollowInTurn(c.spaTools, c.isToolTurn, at);
                if (c.isVibrating) return;
                foreach (var slot in VibratingSpaSlots)
                {
                    if (!InTurn(c.isToolTurn, slot)) continue;
                    c.isVibrating = true;
                    c.StartSequence(nameof(level3.vibrateDevice));
                    return;
                }
                break;
            case SceneNames.Level1 or SceneNames.Level2:
                for (var i = 0; i < c.styleTools.Length && i < c.isStyleToolTurn.Length; i++)
                {
                    if (!c.isStyleToolTurn[i]) continue;
                    Follow(c.styleTools[i], at);
                    if (IsColourSlot(i)) SetCardBrush(new Vector2(0.6f, 0.6f));
                }
                break;
            case SceneNames.Level3:
                for (var i = 0; i < c.makeupTools.Length && i < c.isMakeupToolTurn.Length; i++)
                {
                    if (!c.isMakeupToolTurn[i]) continue;
                    Follow(c.makeupTools[i], at);
                    SetCardBrush(c.scratchSize);
                }
                break;
        }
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

    static void StopVibration(level3 c)
    {
        c.isVibrating = false;
        c.StopSequence(nameof(level3.vibrateDevice));
    }

    static bool InTurn(bool[] turns, int slot) => slot < turns.Length && turns[slot];

    static bool IsColourSlot(int slot) => slot is >= FirstColourSlot and <= LastColourSlot;

    static void ParkInTurn(GameObject[] tools, bool[] turns)
    {
        for (var i = 0; i < tools.Length && i < turns.Length; i++)
            if (turns[i]) Park(tools[i]);
    }

    static void FollowInTurn(GameObject[] tools, bool[] turns, Vector3 at)
    {
        for (var i = 0; i < tools.Length && i < turns.Length; i++)
            if (turns[i]) Follow(tools[i], at);
    }

    static void Park(GameObject tool) => Follow(tool, RestPoint);

    static void Follow(GameObject tool, Vector3 at)
    {
        tool.SetActive(true);
        tool.Transform.Position = at;
    }

    static void SetCardInput(bool enabled)
    {
        if (ScratchCard.instance is { } card) card.InputEnabled = enabled;
    }

    static void SetCardBrush(Vector2 brush)
    {
        if (ScratchCard.instance is not { } card) return;
        card.InputEnabled = true;
        card.BrushScale = brush;
    }

    void SetScaleHelper(bool enabled)
    {
        if (GetComponent<ScaleHelper2>() is { } helper) helper.Enabled = enabled;
    }
}
