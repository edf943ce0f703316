using System.Collections;
using System.Globalization;
using System.Numerics;
using Lumetta.Engine;
using Lumetta.Engine.Effects;
using Lumetta.Engine.Physics;
using Lumetta.Engine.Rendering;
using Lumetta.Engine.Sequences;
using Lumetta.Engine.Tweening;
using Lumetta.Engine.UI;
using Lumetta.Game.salon;
using Lumetta.Game.shell.ambient;

namespace Lumetta.Game.cake;

/// <summary>
/// Decorating: a bar of categories slides in, a category brings its grid of items, and an item goes
/// into that category's slot on the cake. The tick shows once the category that finishes a cake (3)
/// has been used. A second way, dragging items onto the cake, is here too for scenes that start it.
/// </summary>
public partial class level2
{
    /// <summary>The category whose item lets the decoration be finished.</summary>
    public const int TickCategory = 3;

    /// <summary>In the drag variant the fourth placed item finishes the decoration.</summary>
    public const int DraggedItemsToFinish = 4;

    /// <summary>How far off to the side the grids and the bar wait.</summary>
    static readonly Vector3 OffRight = new(10f, 0f, 0f), OffLeft = new(-10f, 0f, 0f);

    static readonly Vector3 Enlarged = new(0.05f, 0.05f, 0.05f);

    public int current;
    public int itemCount;
    public int itemDropCount;
    public GameObject[] itemP2 = [];
    public GameObject[] itemsShadow2 = [];
    public GameObject circle1 = null!, circle2 = null!;
    public ParticleEffect clickEffect = null!;
    public GameObject[] decGrids = [];

    /// <summary>The bar's category controls, one slot a category.</summary>
    public readonly SalonTray decorationBar = new();

    /// <summary>Each category's grid of item controls, by category.</summary>
    public SalonTray[] decorationGrids = [];
    public GameObject gridPos1 = null!, gridPos2 = null!;
    public GameObject gridBtns = null!;
    public GameObject[] deco = [];
    public int decoSelected;
    public Sprite[] decSprites = [];

    /// <summary>The item pictures of each category, in category order, as the builder hands them over.</summary>
    public Sprite[][] decorationSets = [[], [], [], [], []];

    public Sprite[] decSprites1 { get => decorationSets[0]; set => decorationSets[0] = value; }
    public Sprite[] decSprites2 { get => decorationSets[1]; set => decorationSets[1] = value; }
    public Sprite[] decSprites3 { get => decorationSets[2]; set => decorationSets[2] = value; }
    public Sprite[] decSprites4 { get => decorationSets[3]; set => decorationSets[3] = value; }
    public Sprite[] decSprites5 { get => decorationSets[4]; set => decorationSets[4] = value; }
    public GameObject tickBtnDec = null!;
    public Sprite[] btnSprites = [];
    public Vector3 tempSize;

    public IEnumerator decBtnsCome()
    {
        yield return new WaitSeconds(0.5f);
        MoveLocal(finalCake, V(0f, -4.07f), Ease.InOutBack, 0.5f);
        ScaleLocal(finalCake, V(0.8f, 0.8f), Ease.InOutBack, 0.5f);
        gridBtns.SetActive(true);
        MoveWorld(gridBtns, gridPos1.Transform.Position, Ease.Linear, 0.4f);
    }

    /// <summary>Marks the pressed control by size; pressing the enlarged one again changes nothing.</summary>
    public void IncreaseSize(GameObject obj, GameObject parent)
    {
        var scale = obj.Transform.LocalScale;
        if (Vector3.DistanceSquared(scale, tempSize) < 1e-10f) return;
        foreach (var child in parent.Transform.Children) child.LocalScale = scale;
        obj.Transform.LocalScale = scale + Enlarged;
        tempSize = obj.Transform.LocalScale;
    }

    /// <summary>A category was pressed: its grid comes in and every other grid leaves.</summary>
    public void decgridIn1()
    {
        var selected = Runtime.Ui.Selected!;
        var parent = selected.Transform.Parent!.GameObject;
        handIndi.SetActive(false);
        clickSound.Play();
        IncreaseSize(selected, parent);
        decorationBar.ShowChosen(selected, btnSprites[0], btnSprites[1]);
        current = Number(selected);
        decoSelected = current;
        PlayClickEffect(selected);
        circle2.SetActive(false);
        Ring(circle1, selected, 0.06f);

        var inView = gridPos2.Transform.Position;
        foreach (var grid in decGrids) MoveWorld(grid, inView + OffRight, Ease.Linear, 0.5f);
        var chosen = decGrids[current];
        chosen.SetActive(true);
        // On the chosen grid this move replaces the one above.
        MoveWorld(chosen, inView, Ease.OutCubic, 0.5f);

        // A number past the sets takes the first category's items.
        decSprites = decorationSets[current > 0 && current < decorationSets.Length ? current : 0];
    }

    /// <summary>An item was pressed: its sprite goes into the slot of the chosen category.</summary>
    public void decApply()
    {
        var selected = Runtime.Ui.Selected!;
        var parent = selected.Transform.Parent!.GameObject;
        IncreaseSize(selected, parent);
        decorationGrids[Array.IndexOf(decGrids, parent)].ShowChosen(selected, btnSprites[0], btnSprites[1]);
        current = Number(selected);
        PlayClickEffect(selected);
        circle2.SetActive(true);
        Ring(circle2, selected, 0.07f);

        var slot = deco[decoSelected];
        slot.SetActive(true);
        Tween.PunchScale(slot, new Vector3(0.05f, 0.05f, 0.1f), 1f);
        slot.GetComponent<SpriteRenderer>()!.Sprite = decSprites[current];
        completion.Play();
        CompletionBurstAt(slot);
        if (decoSelected == TickCategory) tickBtnDec.SetActive(true);
    }

    public void tickBtndecPress()
    {
        var inView = gridPos2.Transform.Position;
        foreach (var grid in decGrids) MoveWorld(grid, inView + OffRight, Ease.Linear, 0.5f);
        MoveWorld(gridBtns, gridPos1.Transform.Position + OffLeft, Ease.Linear, 0.4f);
        gridBtns.SetActive(false);
        StartSequence(cakeMakingDone());
    }

    /// <summary>Another entrance of the grids; the chain does not start it.</summary>
    public IEnumerator decGridCome()
    {
        yield return new WaitSeconds(0.5f);
        var inView = gridPos2.Transform.Position;
        foreach (var grid in decGrids) MoveWorld(grid, inView + OffRight, Ease.Linear, 0.4f);
        gridBtns.SetActive(true);
        MoveWorld(gridBtns, inView, Ease.Linear, 0.4f);
    }

    /// <summary>The drag variant's items come out; the chain does not start it.</summary>
    public IEnumerator itemBlink()
    {
        yield return new WaitSeconds(0.5f);
        foreach (var item in itemP2)
        {
            item.SetActive(true);
            Box(item).Enabled = true;
            item.GetComponent<ScaleHelper2>()!.Enabled = true;
        }
        itemCount = 0;
        itemDropCount = 0;
    }

    /// <summary>Starts placing a dragged item (it has touched the cake).</summary>
    public void itemPlaceFun2(GameObject obj, GameObject collision) => StartSequence(itemPlace2(obj, collision));

    public IEnumerator itemPlace2(GameObject obj, GameObject collision)
    {
        Box(collision).Enabled = false;
        Box(obj).Enabled = false;
        Drag(obj).isStop = true;
        obj.SetActive(false);
        yield return new WaitSeconds(0.1f);

        var shadow = itemsShadow2[itemCount];
        shadow.SetActive(true);
        shadow.GetComponent<SpriteRenderer>()!.Color = Color.White;
        Tween.PunchScale(deco[itemCount], new Vector3(0.05f, 0.05f, 0.1f), 0.9f);
        dragSound.Play();

        var placed = itemDropCount;
        itemDropCount = placed + 1;
        if (placed != DraggedItemsToFinish - 1) yield break;
        CompletionBurstAt(finalCake);
        itemCount = 0;
        itemDropCount = 0;
        MoveWorld(gridBtns, gridPos1.Transform.Position + OffRight, Ease.Linear, 0.4f);
        StartSequence(cakeMakingDone());
    }

    void PlayClickEffect(GameObject at)
    {
        clickEffect.Transform.Position = at.Transform.Position;
        clickEffect.Play();
    }

    static void Ring(GameObject ring, GameObject control, float scale)
    {
        ring.SetActive(true);
        ring.Transform.SetParent(control.Transform);
        ring.Transform.Position = control.Transform.Position;
        ring.Transform.LocalScale = new Vector3(scale, scale, 0f);
    }

    /// <summary>Decoration controls are named by their number.</summary>
    static int Number(GameObject control) => int.Parse(control.Name, NumberStyles.Integer, CultureInfo.InvariantCulture);
}
