using Lumetta.Engine;

namespace Lumetta.Game.salon;

/// <summary>
/// How much of the card's surface is scratched away, 0 to 1, recomputed only in frames where the
/// mask changed, and idle once completed until reset or until the mode changes.
/// </summary>
public sealed class EraseProgress : Behaviour
{
    public static EraseProgress? instance
    {
        get => Runtime.Current.Singletons.Get<EraseProgress>();
        set => Runtime.Current.Singletons.Set(value);
    }

    public ScratchCard? Card;
    public Action<float>? OnProgress;
    public Action<float>? OnCompleted;
    public ScratchMode scratchMode;
    public float currentProgress;
    public bool isCompleted;

    int _countedVersion = -1;

    public float GetProgress() => currentProgress;

    /// <summary>Lets the meter complete again; the value itself stays.</summary>
    public void ResetProgress() => isCompleted = false;

    protected override void Start()
    {
        instance = this;
        if (Card is not null) scratchMode = Card.Mode;
    }

    // After the card's frame step, so this frame's stamps are counted.
    protected override void LateUpdate()
    {
        if (Card is null) return;
        if (Card.Mode != scratchMode)
        {
            scratchMode = Card.Mode;
            isCompleted = false;
        }
        // A fill or clear made between two frames counts too, not only this frame's strokes.
        var changed = Card.IsScratched || (Card.RenderTexture is { } mask && mask.Version != _countedVersion);
        if (changed && !isCompleted) UpdateProgress();
    }

    public void UpdateProgress()
    {
        if (Card?.RenderTexture is not { } mask) return;
        _countedVersion = mask.Version;
        currentProgress = mask.Mean;
        OnProgress?.Invoke(currentProgress);
        if (OnCompleted is null) return;
        var done = scratchMode == ScratchMode.Erase ? currentProgress == 1f : currentProgress == 0f;
        if (!done) return;
        OnCompleted(currentProgress);
        isCompleted = true;
    }
}
