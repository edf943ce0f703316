using System.Numerics;
using Lumetta.Engine;
using Lumetta.Engine.Rendering;
using Lumetta.Engine.Tweening;
using Lumetta.Engine.UI;

namespace Lumetta.Game.selection;

/// <summary>The two highlight styles for the button that scrolls into a marked zone.</summary>
public sealed partial class levelSelection
{
    const int RestingOrder = 52;
    const int HighlightOrder = 53;

    /// <summary>Shrinks every button, hides their glows and leaves only <paramref name="obj"/> pressable, grown and glowing.</summary>
    public void scaleCurrBtn(GameObject obj)
    {
        Log.Info("objnName" + obj.Name);
        foreach (var button in selectionBtns)
        {
            button.GetComponent<Image>()!.RaycastTarget = false;
            Scale(button, new Vector3(0.9f), 0.2f, Ease.InCubic);
            Scale(button.Transform.GetChild(1).GameObject, Vector3.Zero, 0.2f, Ease.InCubic);
            button.Transform.GetChild(0).GameObject.GetComponent<SpriteRenderer>()!.SortingOrder = RestingOrder;
        }
        // Its own shrink tweens, started just above, are replaced at once by these.
        Scale(obj, new Vector3(1.1f), 0.3f, Ease.OutCubic);
        Scale(obj.Transform.GetChild(1).GameObject, new Vector3(100f), 0.3f, Ease.OutCubic);
        obj.GetComponent<Image>()!.RaycastTarget = true;
        obj.Transform.GetChild(0).GameObject.GetComponent<SpriteRenderer>()!.SortingOrder = HighlightOrder;
    }

    /// <summary>The quieter style: the same shrink, <paramref name="obj"/> back to its own size; orders untouched.</summary>
    public void scaleCurrBtn2(GameObject obj)
    {
        foreach (var button in selectionBtns)
        {
            button.GetComponent<Image>()!.RaycastTarget = false;
            Scale(button, new Vector3(0.9f, 0.9f, 1f), 0.2f, Ease.InCubic);
            Scale(button.Transform.GetChild(1).GameObject, Vector3.Zero, 0.2f, Ease.InCubic);
        }
        Scale(obj, Vector3.One, 0.3f, Ease.OutCubic);
        Scale(obj.Transform.GetChild(1).GameObject, new Vector3(1.1f), 0.3f, Ease.OutCubic);
        obj.GetComponent<Image>()!.RaycastTarget = true;
    }

    static void Scale(GameObject target, Vector3 scale, float time, Ease ease) =>
        Tween.ScaleTo(target, new TweenArgs { Scale = scale, Time = time, Ease = ease });
}
