namespace Lumetta.Engine.UI;

/// <summary>
/// Fades and locks a whole branch of the interface: its alpha multiplies the colours of every graphic
/// below it, and its flags decide whether buttons below react and whether graphics below catch the pointer.
/// Groups above multiply in too, unless <see cref="IgnoreParentGroups"/> is set.
/// </summary>
public sealed class CanvasGroup : Component
{
    float _alpha = 1f;

    /// <summary>0 to 1.</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>False: buttons below take no clicks (they still catch the pointer).</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>False: graphics below let the pointer through to what lies beneath.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>True: groups above this one have no say over this branch.</summary>
    public bool IgnoreParentGroups { get; set; }

    /// <summary>A disabled group has no effect.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>The combined state of the groups over an object, read top down.</summary>
    internal readonly record struct State(float Alpha, bool Interactable, bool BlocksRaycasts)
    {
        public static readonly State Open = new(1f, true, true);

        /// <summary>The state below the groups of <paramref name="o"/>, given the state above it.</summary>
        public State Below(GameObject o)
        {
            var state = this;
            var components = o.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is not CanvasGroup { Enabled: true, IsDestroyed: false } group) continue;
                state = group.IgnoreParentGroups
                    ? new State(group.Alpha, group.Interactable, group.BlocksRaycasts)
                    : new State(state.Alpha * group.Alpha, state.Interactable && group.Interactable, state.BlocksRaycasts && group.BlocksRaycasts);
            }
            return state;
        }

        /// <summary>The state at an object, found by walking up to its canvas (used outside tree walks).</summary>
        public static State At(GameObject o)
        {
            var parent = o.Transform.Parent;
            var above = parent is null || o.GetComponent<Canvas>() is not null ? Open : At(parent.GameObject);
            return above.Below(o);
        }
    }
}
