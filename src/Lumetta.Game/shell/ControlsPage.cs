using Lumetta.Engine;
using Lumetta.Engine.Audio;
using Lumetta.Engine.Input;
using Lumetta.Engine.UI;
using Lumetta.Game.shell.text;

namespace Lumetta.Game.shell;

/// <summary>
/// The settings' controls page: each action's key and pad button; a press on a key asks for the next key
/// pressed, and Reset puts every key back. It lives on the page, so it listens to the keys only while
/// the page shows, and leaving the page gives no later key to a row still waiting.
/// </summary>
public class ControlsPage : Behaviour
{
    /// <summary>The key of the line shown while the keys wait for the next one pressed.</summary>
    public const string Waiting = "controls.waiting";

    /// <summary>The key of each action's name, in the order of <see cref="InputAction"/>.</summary>
    static readonly IReadOnlyDictionary<InputAction, string> ActionNames = new Dictionary<InputAction, string>
    {
        [InputAction.Up] = "controls.up", [InputAction.Down] = "controls.down", [InputAction.Left] = "controls.left",
        [InputAction.Right] = "controls.right", [InputAction.Press] = "controls.press", [InputAction.Back] = "controls.back",
        [InputAction.PageLeft] = "controls.pageLeft", [InputAction.PageRight] = "controls.pageRight", [InputAction.Next] = "controls.next",
    };

    /// <summary>Per action, in the order of <see cref="Controls.Bindings"/>: its name, its key (on the button that rebinds it) and its pad button.</summary>
    public Text[] labels = null!;
    public Text[] keys = null!;
    public Text[] pads = null!;

    public AudioSource clickSound = null!;

    /// <summary>The runtime's keys of every action, which save themselves as they change.</summary>
    public Controls controls = null!;

    protected override void OnEnable()
    {
        controls.Changed += Show;
        Show();
    }

    protected override void OnDisable()
    {
        controls.Changed -= Show;
        controls.StopListening();
    }

    /// <summary>A key button: row <paramref name="row"/> takes the next key pressed.</summary>
    public void Rebind(int row)
    {
        controls.Listen(controls.Bindings[row].Action);
        clickSound.Play();
    }

    public void ResetKeys()
    {
        controls.StopListening();
        controls.ResetToDefaults();
        clickSound.Play();
    }

    void Show()
    {
        var rows = controls.Bindings;
        for (var i = 0; i < rows.Count && i < labels.Length; i++)
        {
            labels[i].Say(ActionNames[rows[i].Action]);
            var (key, pad) = (rows[i].Key, rows[i].Pad);
            if (controls.ListeningFor == rows[i].Action) keys[i].Say(Waiting);
            else keys[i].Show(language => ControlNames.Key(language, key));
            pads[i].Show(language => ControlNames.Pad(language, pad));
        }
    }
}
