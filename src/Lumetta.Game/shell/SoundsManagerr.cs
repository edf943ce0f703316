/*
 * Keeps a scene's sounds reachable through one registered behaviour. Start puts it in the
 * runtime's singletons, and callers then take a source from its fields and play it themselves.
 * Voice lines are the exception: they are picked and played here.
 */
using Lumetta.Engine;
using Lumetta.Engine.Audio;

namespace Lumetta.Game.shell;

/// <summary>The scene's sound registry: one source per named sound, wired in the scene, and the voice lines.</summary>
public class SoundsManagerr : Behaviour
{
    /// <summary>
    /// Null until a Start has registered one, so code that runs earlier must allow for null.
    /// </summary>
    public static SoundsManagerr? instance
    {
        get => Runtime.Current.Singletons.Get<SoundsManagerr>();
        set => Runtime.Current.Singletons.Set(value);
    }

    /// <summary>
    /// Reads through the property above and has no setter, so the two spellings cannot disagree.
    /// </summary>
    public static SoundsManagerr? Instance => instance;

    /// <summary>
    /// The null! only quiets the compiler: a source left unwired stays null and fails when used.
    /// </summary>
    public AudioSource TouchSound = null!;
    public AudioSource PickSound = null!;
    public AudioSource DropSound = null!;
    public AudioSource CompletionSound = null!;
    public AudioSource CombSound = null!;
    public AudioSource ShampoSound = null!;
    public AudioSource rubSound = null!;
    public AudioSource ShowerSound = null!;
    public AudioSource SteamerSound = null!;
    public AudioSource DryerSound = null!;
    public AudioSource SecssorSound = null!;
    public AudioSource ApplySound = null!;
    public AudioSource GuggleSound = null!;
    public AudioSource TeethSound = null!;
    public AudioSource LiquadSound = null!;
    public AudioSource SugarSound = null!;
    public AudioSource MachineSound = null!;
    public AudioSource DrinkSound = null!;
    public AudioSource EatSound = null!;
    public AudioSource CoinSound = null!;
    public AudioSource failSound = null!;
    public AudioSource MusicSound = null!;
    public AudioSource hitSound = null!;
    public AudioSource JumpSound = null!;
    public AudioSource bp = null!;
    public AudioSource xray = null!;
    public AudioSource syrop = null!;
    public AudioSource heartbeat = null!;

    /// <summary>The girl's voice lines, one picked at random by <see cref="speakingSound"/>.</summary>
    public AudioSource[] ExpressionSound = [];

    public AudioSource audioSource = null!;

    protected override void Start() => instance = this;

    /// <summary>Plays one voice line chosen uniformly at random.</summary>
    public void speakingSound()
    {
        // With no lines wired there is no valid index, so the call stays silent instead of
        // throwing.
        if (ExpressionSound.Length == 0) return;
        ExpressionSound[Random.Range(0, ExpressionSound.Length)].Play();
    }
}
