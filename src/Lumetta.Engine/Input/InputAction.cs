namespace Lumetta.Engine.Input;

/// <summary>What a key or a pad button does in play; each can be given another key.</summary>
public enum InputAction
{
    Up,
    Down,
    Left,
    Right,

    /// <summary>The finger: presses the focused button, or touches the scene under the hand cursor.</summary>
    Press,

    /// <summary>Closes the top panel, or asks to leave, as the back key does.</summary>
    Back,

    /// <summary>Pages the tray (or the list) under the focus or the cursor.</summary>
    PageLeft,
    PageRight,

    /// <summary>The next button in reading order; with Shift, the one before.</summary>
    Next,
}

/// <summary>The gamepad's buttons, as a set of flags: the ones held down in one frame.</summary>
[Flags]
public enum PadButtons
{
    None = 0,
    DpadUp = 1 << 0,
    DpadDown = 1 << 1,
    DpadLeft = 1 << 2,
    DpadRight = 1 << 3,
    A = 1 << 4,
    B = 1 << 5,
    X = 1 << 6,
    Y = 1 << 7,
    LeftShoulder = 1 << 8,
    RightShoulder = 1 << 9,
    Start = 1 << 10,
}
