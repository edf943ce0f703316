using System.Numerics;
using Lumetta.Engine;
using Lumetta.Engine.Audio;
using Lumetta.Engine.Rendering;
using Lumetta.Engine.Tweening;
using Lumetta.Engine.UI;
using Lumetta.Game.shell.text;

namespace Lumetta.Game.shell;

/// <summary>
/// The settings panel of the main menu, in pages: sound and look (music, sound-effect volume, screen
/// shake, reduced motion, colour names, captions, text size), play (hold-free dragging by kind of input,
/// easy rubbing, pointer speed) and the controls. Each switch is stored and takes effect as it is
/// pressed; the switches show what the store holds whenever the panel opens, so a value survives a
/// restart and shows so.
/// </summary>
public partial class SettingsPanel : Behaviour
{
    /// <summary>The overlay: a backdrop that closes the panel when tapped, and the card beside it.</summary>
    public GameObject panel = null!;

    /// <summary>The card, popped in when the panel opens.</summary>
    public GameObject card = null!;

    public Image musicToggle = null!;
    public Image shakeToggle = null!;
    public Image motionToggle = null!;
    public Image namesToggle = null!;
    public Image captionsToggle = null!;

    /// <summary>The text-size chips, one per entry of <see cref="GameSettings.TextSizes"/>.</summary>
    public Image[] textSizeChips = null!;

    /// <summary>The language chips, one per entry of <see cref="Languages.Offered"/>.</summary>
    public Image[] languageChips = null!;
    public Sprite toggleOn = null!;
    public Sprite toggleOff = null!;

    /// <summary>The sound-effect volume, 0 to 1 along the bar; stored in steps of <see cref="GameSettings.VolumeStep"/> percent.</summary>
    public Slider volumeSlider = null!;
    public Text volumeText = null!;

    /// <summary>Played at each change, at the new volume, so the player hears what was chosen.</summary>
    public AudioSource clickSound = null!;

    /// <summary>The menu's own music button, kept showing the same state as the panel's switch.</summary>
    public MainController menu = null!;
    public Image menuSoundButton = null!;

    int _shownVolume;

    public void Open()
    {
        ShowPage(0);
        panel.SetActive(true);
        card.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1f);
        Tween.ScaleTo(card, new TweenArgs { Scale = Vector3.One, Time = 0.25f, Ease = Ease.OutBack });
        clickSound.Play();
        ExitPanel.Panels?.Opened(panel, Close);
    }

    public void Close()
    {
        panel.SetActive(false);
        ExitPanel.Panels?.Closed(panel);
        clickSound.Play();
    }

    public void ToggleMusic()
    {
        var on = !GameSettings.MusicOn(Prefs);
        GameSettings.SetMusic(Prefs, on);
        // The menu's button press after this must turn the music the other way, as its face says.
        menu.isSound = !on;
        menuSoundButton.Sprite = on ? menu.SoundOn : menu.SoundOff;
        Changed();
    }

    public void ToggleShake()
    {
        var on = !GameSettings.ScreenShake(Prefs);
        GameSettings.SetScreenShake(Runtime, on);
        // Showing it is the clearest answer: the view shakes once when it is turned on.
        if (on) Runtime.App.Vibrate();
        Changed();
    }

    public void ToggleMotion()
    {
        GameSettings.SetReducedMotion(Prefs, !GameSettings.ReducedMotion(Prefs));
        Changed();
    }

    public void ToggleNames()
    {
        GameSettings.SetColourNames(Prefs, !GameSettings.ColourNames(Prefs));
        Changed();
    }

    public void ToggleCaptions()
    {
        GameSettings.SetCaptions(Prefs, !GameSettings.Captions(Prefs));
        Changed();
    }

    /// <summary>A text-size chip: 100, 125 or 150 percent; every text on the screen grows at once.</summary>
    public void ChooseTextSize(int percent)
    {
        GameSettings.SetTextSize(Runtime, percent);
        Changed();
    }

    /// <summary>A language chip, by its place in <see cref="Languages.Offered"/>: every label, this panel's too, speaks it by the next frame.</summary>
    public void ChooseLanguage(int index)
    {
        GameText.Choose(Runtime, Languages.Offered[Math.Clamp(index, 0, Languages.Offered.Count - 1)]);
        Changed();
    }

    protected override void Update()
    {
        if (!panel.ActiveSelf) return;
        var step = GameSettings.VolumeStep;
        var chosen = (int)MathF.Round(volumeSlider.NormalizedValue * 100f / step) * step;
        if (chosen == _shownVolume) return;
        GameSettings.SetEffectsVolume(Runtime, chosen);
        Changed();
    }

    void Changed()
    {
        Refresh();
        clickSound.Play();
    }

    void Refresh()
    {
        musicToggle.Sprite = Face(GameSettings.MusicOn(Prefs));
        shakeToggle.Sprite = Face(GameSettings.ScreenShake(Prefs));
        motionToggle.Sprite = Face(GameSettings.ReducedMotion(Prefs));
        namesToggle.Sprite = Face(GameSettings.ColourNames(Prefs));
        _shownVolume = GameSettings.EffectsVolume(Prefs);
        volumeSlider.NormalizedValue = _shownVolume / 100f;
        var volume = _shownVolume;
        volumeText.Show(language => GameText.Format(language, "settings.percent", volume));
        captionsToggle.Sprite = Face(GameSettings.Captions(Prefs));
        ShowChosen(textSizeChips, IndexOf(GameSettings.TextSizes, GameSettings.TextSize(Prefs, Log)));
        ShowChosen(languageChips, IndexOf(Languages.Offered, GameText.Current(Runtime)));
        RefreshPlay();
    }

    Sprite Face(bool on) => on ? toggleOn : toggleOff;
}
