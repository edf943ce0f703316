using System.Numerics;
using Lumetta.Engine;
using Lumetta.Engine.Physics;
using Lumetta.Engine.Rendering;
using Lumetta.Engine.UI;
using Lumetta.Game.shell.ambient;

namespace Lumetta.Game.salon;

/// <summary>
/// One tray of buttons: per slot a button, a tool and a turn flag, and whether the tool in play is
/// touching the girl. The spa, style and makeup trays, the lenses and stones, the hair decorations, each
/// dress-up category and the cake's decoration bar and grids are all of these; what a press, a reset or
/// a stage finish does to a tray is written here once.
/// <para>A button is an image that takes the finger only while its image catches the pointer; its
/// child 0 is the icon (bobbing with a <see cref="MoveHelperCanvas"/> while its slot is chosen) and
/// its child 1 the highlight. A tray whose buttons change face instead shows the chosen one by its
/// face (<see cref="ShowChosen"/>).</para>
/// </summary>
public sealed class SalonTray
{
    /// <summary>Where tools wait, out of view, while they are not in play.</summary>
    public static readonly Vector3 ParkedTool = new(20f, 0f, 0f);

    /// <summary>How far the chosen slot's icon rises, in canvas units.</summary>
    const float RaisedIcon = 40f;

    public GameObject[] Buttons = [];
    public GameObject[] Tools = [];
    public bool[] Turns = [];
    public bool Pick;

    public int Count => Buttons.Length;

    public bool InTurn(int slot) => slot >= 0 && slot < Turns.Length && Turns[slot];

    /// <summary>
    /// The slot's tool is in turn and its stage is not yet done. A done tool is locked and on its way out
    /// of view; it keeps its turn flag until the next press but no longer follows the finger.
    /// </summary>
    public bool InPlay(int slot) =>
        InTurn(slot) && slot < Tools.Length && Tools[slot].GetComponent<DragTool>() is not { isStop: true };

    /// <summary>Every slot back to rest: no turn, icon down and still, highlight off, tool parked;
    /// <paramref name="takesInput"/> says, per slot, whether its button still takes the finger (null leaves it).</summary>
    public void RestAll(Func<int, bool>? takesInput = null)
    {
        for (var i = 0; i < Buttons.Length; i++)
        {
            if (i < Turns.Length) Turns[i] = false;
            if (takesInput is not null) SetTakesInput(Buttons[i], takesInput(i));
            RestButton(Buttons[i]);
            if (i < Tools.Length) Tools[i].Transform.LocalPosition = ParkedTool;
        }
    }

    /// <summary>The pressed button stands out: icon raised and bobbing, highlight on.</summary>
    public static void Raise(GameObject button)
    {
        var icon = button.Transform.GetChild(0);
        icon.LocalPosition += new Vector3(0f, RaisedIcon, 0f);
        icon.GameObject.GetComponent<MoveHelperCanvas>()!.Enabled = true;
        button.Transform.GetChild(1).GameObject.SetActive(true);
    }

    /// <summary>Puts one slot's tool in play: its turn flag up, its collider on and its lock off.</summary>
    public void PutInPlay(int slot)
    {
        Turns[slot] = true;
        var tool = Tools[slot];
        tool.GetComponent<BoxCollider2D>()!.Enabled = true;
        tool.GetComponent<DragTool>()!.isStop = false;
    }

    /// <summary>Every button of a range takes the finger, or stops taking it.</summary>
    public void SetTakesInput(int from, int to, bool takes)
    {
        for (var i = from; i <= to && i < Buttons.Length; i++) SetTakesInput(Buttons[i], takes);
    }

    /// <summary>A tray button back at rest: icon down and still, highlight off.</summary>
    public static void RestButton(GameObject button)
    {
        var icon = button.Transform.GetChild(0);
        icon.GameObject.GetComponent<MoveHelperCanvas>()!.Enabled = false;
        icon.LocalPosition = Vector3.Zero;
        button.Transform.GetChild(1).GameObject.SetActive(false);
    }

    /// <summary>
    /// Buttons that hand out items (the dress-up's): every item shows on its button again and can be
    /// taken, except the one at <paramref name="kept"/>, which she wears, so its button takes no finger.
    /// </summary>
    public static void Offer(IReadOnlyList<GameObject> buttons, int kept = -1)
    {
        for (var i = 0; i < buttons.Count; i++)
        {
            if (i != kept) buttons[i].Transform.GetChild(0).GameObject.SetActive(true);
            SetTakesInput(buttons[i], i != kept);
        }
    }

    /// <summary>Every button shows the face at rest, and the chosen one the chosen face.</summary>
    public void ShowChosen(GameObject chosen, Sprite restFace, Sprite chosenFace)
    {
        foreach (var button in Buttons) button.GetComponent<Image>()!.Sprite = restFace;
        chosen.GetComponent<Image>()!.Sprite = chosenFace;
    }

    /// <summary>A tray button takes the finger only while its image catches the pointer.</summary>
    public static void SetTakesInput(GameObject button, bool takes) => button.GetComponent<Image>()!.RaycastTarget = takes;
}
