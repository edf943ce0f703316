namespace Lumetta.Engine.Input;

/// <summary>The kinds of input that move the pointer, for the settings that differ between them.</summary>
public enum InputKind
{
    Mouse,
    Keys,
    Pad,
}
