using System.Numerics;
using Lumetta.Engine;
using Lumetta.Engine.UI;

namespace Lumetta.Game.shell.helpers;

/// <summary>
/// Small helpers on scene objects for controllers to share: visibility and input through canvas
/// groups, alpha, sprites and fills, positions, rotations and scales, tween shortcuts, random orderings
/// and a few tests. Each works on its first argument.
/// </summary>
public static partial class ExtensionMethods
{
    /// <summary>Lets the pointer reach (and press) the object's branch, or not.</summary>
    public static void EnableDrag(this GameObject obj, bool mode)
    {
        var group = EnsureGroup(obj);
        group.Interactable = mode;
        group.BlocksRaycasts = mode;
    }

    public static void EnableDrag(this GameObject[] obj, bool mode)
    {
        foreach (var o in obj) o.EnableDrag(mode);
    }

    /// <summary>Shows the branch fully and live, or hides it and lets the pointer through, whatever the groups above say.</summary>
    public static void VisibleObj(this GameObject obj, bool mode)
    {
        var group = SetVisible(obj, mode);
        group.IgnoreParentGroups = mode;
    }

    /// <summary>The same for each element, leaving their say of the groups above alone.</summary>
    public static void VisibleObj(this GameObject[] obj, bool mode)
    {
        foreach (var o in obj) SetVisible(o, mode);
    }

    public static float getAlpha(this GameObject obj) => Group(obj).Alpha;

    /// <summary>The elements' canvas-group alphas added up.</summary>
    public static float getAlpha(this GameObject[] obj)
    {
        var sum = 0f;
        foreach (var o in obj) sum += o.getAlpha();
        return sum;
    }

    public static void setAlpha(this GameObject obj, float alpha) => Group(obj).Alpha = alpha;

    public static void setAlpha(this GameObject[] obj, float alpha)
    {
        foreach (var o in obj) o.setAlpha(alpha);
    }

    /// <summary>Sets the alpha the image draws with.</summary>
    public static void SetRenderAlpha(this GameObject obj, float value)
    {
        var image = Image(obj);
        image.Color = image.Color.WithAlpha(value);
    }

    /// <summary>Shows the object and cross-fades its image from one alpha to another in real time (a paused game still fades).</summary>
    public static void FadeTo(this GameObject obj, float startVal, float endVal, float time)
    {
        obj.SetActive(true);
        obj.SetRenderAlpha(startVal);
        var fade = obj.GetComponent<RealTimeFade>() ?? obj.AddComponent<RealTimeFade>();
        fade.Begin(startVal, endVal, time);
    }

    public static void FadeTo(this GameObject[] obj, float startVal, float endVal, float time)
    {
        foreach (var o in obj) o.FadeTo(startVal, endVal, time);
    }

    /// <summary>Parks the interface object at its default corner (-370, -180) and hides it.</summary>
    public static void HAdHideAndSetDefaultPos(this GameObject obj) => obj.HAdHideAndSetPos(new Vector2(-370f, -180f));

    public static void HAdHideAndSetPos(this GameObject obj, Vector2 pos)
    {
        obj.GetComponent<RectTransform>()!.AnchoredPosition = pos;
        obj.SetActive(false);
    }

    /// <summary>
    /// Does nothing: kept as the single-object twin of the array form, which is the one that switches;
    /// a single object is switched with SetActive.
    /// </summary>
    public static void Active(this GameObject obj, bool mode)
    {
    }

    /// <summary>Shows or hides every element that is there.</summary>
    public static void Active(this GameObject?[] obj, bool mode)
    {
        foreach (var o in obj) o?.SetActive(mode);
    }

    /// <summary>Puts the object on the target, shows or hides it, and lets the pointer reach the target.</summary>
    public static void SetPositionAndVisible(this GameObject obj, GameObject targetObj, bool visible)
    {
        obj.Transform.Position = targetObj.Transform.Position;
        obj.SetActive(visible);
        targetObj.EnableDrag(true);
    }

    static CanvasGroup SetVisible(GameObject obj, bool mode)
    {
        var group = EnsureGroup(obj);
        group.Alpha = mode ? 1f : 0f;
        group.Interactable = mode;
        group.BlocksRaycasts = mode;
        return group;
    }

    static CanvasGroup EnsureGroup(GameObject obj) => obj.GetComponent<CanvasGroup>() ?? obj.AddComponent<CanvasGroup>();

    static CanvasGroup Group(GameObject obj) =>
        obj.GetComponent<CanvasGroup>() ?? throw new InvalidOperationException($"'{obj.Name}' has no canvas group.");

    static Image Image(GameObject obj) =>
        obj.GetComponent<Image>() ?? throw new InvalidOperationException($"'{obj.Name}' has no image.");
}
