namespace Lumetta.Game.shell;

/// <summary>One action on the controls page: what it is called, its key and its pad button, as shown.</summary>
public readonly record struct ControlRow(string Label, string Key, string Pad);

/// <summary>
/// What the controls page needs of the keys model: the actions with their keys, a way to give one action
/// the next key pressed, and a reset to the defaults. Changes are saved by the model.
/// </summary>
public interface IControlBindings
{
    IReadOnlyList<ControlRow> Rows { get; }

    /// <summary>The row waiting for its next key, or null.</summary>
    int? ListeningRow { get; }

    /// <summary>The next key pressed goes to <paramref name="row"/>; Escape while waiting cancels.</summary>
    void Listen(int row);

    void StopListening();

    void ResetToDefaults();

    /// <summary>After every bind, reset and end of listening.</summary>
    event Action? Changed;
}
