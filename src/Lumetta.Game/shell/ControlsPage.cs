using Lumetta.Engine;
using Lumetta.Engine.Audio;
using Lumetta.Engine.UI;

namespace Lumetta.Game.shell;

/// <summary>
/// The settings' controls page: each action's key and pad button; a press on a key asks for the next key
/// pressed, and Reset puts every key back. It lives on the page, so it listens to the model only while
/// the page shows, and leaving the page gives no later key to a row still waiting.
/// </summary>
public class ControlsPage : Behaviour
{
    /// <summary>Shown while the model waits for a key.</summary>
    public const string Waiting = "Press a key...";

    /// <summary>Per action, in the model's order: its name, its key (on the button that rebinds it) and its pad button.</summary>
    public Text[] labels = null!;
    public Text[] keys = null!;
    public Text[] pads = null!;

    public AudioSource clickSound = null!;

    /// <summary>The keys model; set by whatever owns the input (the builder hands it over).</summary>
    public IControlBindings bindings = null!;

    protected override void OnEnable()
    {
        bindings.Changed += Show;
        Show();
    }

    protected override void OnDisable()
    {
        bindings.Changed -= Show;
        bindings.StopListening();
    }

    /// <summary>A key button: row <paramref name="row"/> takes the next key pressed.</summary>
    public void Rebind(int row)
    {
        bindings.Listen(row);
        clickSound.Play();
        Show();
    }

    public void ResetKeys()
    {
        bindings.ResetToDefaults();
        clickSound.Play();
    }

    void Show()
    {
        var rows = bindings.Rows;
        for (var i = 0; i < rows.Count && i < labels.Length; i++)
        {
            labels[i].Value = rows[i].Label;
            keys[i].Value = bindings.ListeningRow == i ? Waiting : rows[i].Key;
            pads[i].Value = rows[i].Pad;
        }
    }
}
