using Lumetta.Engine;
using Lumetta.Engine.UI;

namespace Lumetta.Game.shell.helpers;

/// <summary>Fades the object's image alpha in real time, so it also runs while the game is paused.</summary>
public sealed class RealTimeFade : Behaviour
{
    float _from;
    float _to;
    float _duration;
    float _elapsed;
    bool _running;

    /// <summary>Starts a fade from <paramref name="from"/> to <paramref name="to"/> over <paramref name="seconds"/>, replacing one that runs.</summary>
    public void Begin(float from, float to, float seconds)
    {
        _from = from;
        _to = to;
        _duration = seconds;
        _elapsed = 0f;
        _running = true;
        if (seconds <= 0f) Finish();
    }

    protected override void Update()
    {
        if (!_running) return;
        _elapsed += Time.UnscaledDeltaTime;
        if (_elapsed >= _duration) Finish();
        else SetAlpha(_from + (_to - _from) * (_elapsed / _duration));
    }

    void Finish()
    {
        _running = false;
        SetAlpha(_to);
    }

    void SetAlpha(float alpha)
    {
        if (GetComponent<Image>() is { } image) image.Color = image.Color.WithAlpha(alpha);
    }
}
