using System.Numerics;
using Lumetta.Engine;
using Lumetta.Engine.Audio;
using Lumetta.Engine.Effects;
using Lumetta.Engine.Tweening;
using Lumetta.Engine.UI;

namespace Lumetta.Content.Scenes.Demo;

/// <summary>
/// Drives the demo: the slider drifts on its own until the player grabs it, the ring fills to the
/// slider's value, and the button throws confetti, cheers, shakes the view and bounces the girl.
/// </summary>
sealed class DemoShowcase : Behaviour
{
    public Slider? Slider { get; set; }
    public Image? Ring { get; set; }
    public Text? Percent { get; set; }
    public ParticleEffect? Confetti { get; set; }
    public GameObject? Girl { get; set; }

    /// <summary>Times the button was pressed.</summary>
    public int Celebrations { get; private set; }

    bool _playerMoved;
    float _lastValue = float.NaN;

    protected override void Update()
    {
        if (Slider is null) return;
        // A value the drift did not set came from the finger: from then on the slider is the player's.
        if (!float.IsNaN(_lastValue) && Slider.Value != _lastValue) _playerMoved = true;
        if (!_playerMoved) Slider.Value = 0.55f + 0.3f * MathF.Sin(Time.Time * 0.9f);
        _lastValue = Slider.Value;
        if (Ring is not null) Ring.FillAmount = Slider.NormalizedValue;
        if (Percent is not null) Percent.Value = $"{MathF.Round(Slider.NormalizedValue * 100f)}%";
    }

    /// <summary>The button's handler.</summary>
    public void Celebrate()
    {
        Celebrations++;
        Log.Info($"demo: celebrate {Celebrations}");
        Confetti?.Play();
        GetComponent<AudioSource>()?.Play();
        Runtime.App.Vibrate();
        if (Girl is not null) Tween.PunchScale(Girl, new Vector3(0.06f, 0.06f, 0f), 0.6f);
    }
}
