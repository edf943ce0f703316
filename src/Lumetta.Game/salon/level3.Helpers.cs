using System.Numerics;
using Lumetta.Engine;
using Lumetta.Engine.Physics;
using Lumetta.Engine.Tweening;

namespace Lumetta.Game.salon;

/// <summary>Small helpers the stages share: a layer's pieces, local moves, optional switches.</summary>
public partial class level3
{
    /// <summary>
    /// Starts the tool in hand's sound when it is not already playing (the first touch of a rub, or a touch
    /// after it ran out); true when it started now, which is when the girl reacts to the tool.
    /// </summary>
    public bool ToolSoundStarts()
    {
        if (toolSound is not { IsPlaying: false } sound) return false;
        sound.Play();
        return true;
    }

    /// <summary>The pieces of a layer: the children of its child 0.</summary>
    static IEnumerable<GameObject> Pieces(GameObject layer) => ChildrenOf(layer.Transform.GetChild(0));

    /// <summary>
    /// Returns a new array, so a caller's loop is unaffected if the parent's children change
    /// meanwhile.
    /// </summary>
    static GameObject[] ChildrenOf(Transform parent)
    {
        var children = new GameObject[parent.ChildCount];
        for (var i = 0; i < children.Length; i++) children[i] = parent.GetChild(i).GameObject;
        return children;
    }

    static int PieceCount(GameObject layer) => layer.Transform.GetChild(0).ChildCount;

    static TweenArgs LocalMove(Vector3 to, float time) =>
        new() { Position = to, Ease = Ease.Linear, Time = time, IsLocal = true };

    /// <summary>
    /// Takes a GetComponent result directly, found or not.
    /// </summary>
    static void SetEnabled(Collider2D? collider, bool enabled)
    {
        if (collider is not null) collider.Enabled = enabled;
    }

    static void SetEnabled(Behaviour? behaviour, bool enabled)
    {
        if (behaviour is not null) behaviour.Enabled = enabled;
    }
}
