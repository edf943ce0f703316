namespace Lumetta.Engine.Input;

/// <summary>Which pad button plays which action, and how the pad's buttons are named on the controls page.</summary>
public static class PadMapping
{
    /// <summary>The one table: each action's pad button.</summary>
    public static readonly IReadOnlyDictionary<InputAction, PadButtons> Buttons = new Dictionary<InputAction, PadButtons>
    {
        [InputAction.Up] = PadButtons.DpadUp,
        [InputAction.Down] = PadButtons.DpadDown,
        [InputAction.Left] = PadButtons.DpadLeft,
        [InputAction.Right] = PadButtons.DpadRight,
        [InputAction.Press] = PadButtons.A,
        [InputAction.Back] = PadButtons.B,
        [InputAction.PageLeft] = PadButtons.LeftShoulder,
        [InputAction.PageRight] = PadButtons.RightShoulder,
        [InputAction.Next] = PadButtons.Y,
    };

    /// <summary>How far the left stick leans before it counts as a direction on a screen of buttons.</summary>
    public const float StickStep = 0.5f;

    public static string Name(PadButtons button) => button switch
    {
        PadButtons.DpadUp => "D-pad up",
        PadButtons.DpadDown => "D-pad down",
        PadButtons.DpadLeft => "D-pad left",
        PadButtons.DpadRight => "D-pad right",
        PadButtons.LeftShoulder => "LB",
        PadButtons.RightShoulder => "RB",
        _ => button.ToString(),
    };
}
