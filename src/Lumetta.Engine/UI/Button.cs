namespace Lumetta.Engine.UI;

/// <summary>How a button shows that it is held down.</summary>
public enum ButtonTransition
{
    /// <summary>No change.</summary>
    None,

    /// <summary>The button and everything on it shrink a little about its pivot while held (drawing only).</summary>
    Scale,
}

/// <summary>
/// A pressable control. A press on any graphic of the button's branch that catches the pointer presses
/// the nearest button above that graphic. <see cref="PointerDown"/> runs at the press and
/// <see cref="PointerUp"/> at the release wherever it happens; <see cref="OnClick"/> runs after
/// <see cref="PointerUp"/> when the release is over the same button and no scroll took the gesture over.
/// A button that is not interactable (itself, or through a canvas group) still catches the pointer but
/// does nothing.
/// </summary>
public sealed class Button : Component
{
    public bool Interactable { get; set; } = true;

    public ButtonTransition Transition { get; set; } = ButtonTransition.Scale;

    /// <summary>
    /// A press that starts on this button keeps the gesture: a scroll view it sits in does not take the drag
    /// over, so a button that hands the finger something to carry (a tray item) does not move the tray with it.
    /// </summary>
    public bool KeepsGesture { get; set; }

    /// <summary>The button the keys' focus starts on when its screen or panel shows (Play, Next, a panel's continue).</summary>
    public bool IsMain { get; set; }

    /// <summary>Scale of the drawn button while held, with <see cref="ButtonTransition.Scale"/>.</summary>
    public float PressedScale { get; set; } = 0.92f;

    public UiEvent OnClick { get; private set; } = new();
    public UiEvent PointerDown { get; private set; } = new();
    public UiEvent PointerUp { get; private set; } = new();

    /// <summary>True while the finger that pressed the button is down over it.</summary>
    public bool IsHeld { get; internal set; }

    /// <summary>True when a press now would do something: interactable itself and through every canvas group above.</summary>
    public bool IsInteractable =>
        Interactable && !IsDestroyed && GameObject.ActiveInHierarchy && CanvasGroup.State.At(GameObject).Interactable;

    protected internal override void OnAttached() => Runtime.Ui.Add(this);

    protected internal override void OnDetached() => Runtime.Ui.Remove(this);

    protected internal override void OnCopied(Component source)
    {
        var original = (Button)source;
        OnClick = original.OnClick.CopyFor(original.GameObject, GameObject);
        PointerDown = original.PointerDown.CopyFor(original.GameObject, GameObject);
        PointerUp = original.PointerUp.CopyFor(original.GameObject, GameObject);
        IsHeld = false;
    }
}
