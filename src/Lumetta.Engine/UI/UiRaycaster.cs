using System.Numerics;

namespace Lumetta.Engine.UI;

/// <summary>
/// Finds the topmost graphic of one canvas that catches the pointer at a world point. The walk follows the
/// drawing order, so the last graphic hit is the one on top. A scroll view keeps presses outside its
/// viewport from reaching its content.
/// </summary>
sealed class UiRaycaster
{
    Graphic? _hit;

    public Graphic? Cast(Transform canvas, Vector3 world)
    {
        _hit = null;
        Walk(canvas, canvas, CanvasGroup.State.Open, world, null);
        var hit = _hit;
        _hit = null;
        return hit;
    }

    void Walk(Transform canvas, Transform t, CanvasGroup.State above, Vector3 world, Transform? clipped)
    {
        var o = t.GameObject;
        if (t == clipped || !o.ActiveInHierarchy || o.IsDestroyed) return;
        if (t != canvas && o.GetComponent<Canvas>() is not null) return;
        var state = above.Below(o);
        var components = o.Components;
        var childrenClipped = false;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Graphic { Enabled: true, RaycastTarget: true, IsDestroyed: false } graphic
                    when state.BlocksRaycasts && graphic.ContainsWorldPoint(world):
                    _hit = graphic;
                    break;
                case ScrollRect { IsDestroyed: false } scroll when scroll.ActiveViewport is { } viewport && !viewport.ContainsWorldPoint(world):
                    if (viewport.Transform == t) childrenClipped = true;
                    else clipped = viewport.Transform;
                    break;
            }
        }
        if (childrenClipped) return;
        for (var i = 0; i < t.ChildCount; i++) Walk(canvas, t.GetChild(i), state, world, clipped);
    }
}
