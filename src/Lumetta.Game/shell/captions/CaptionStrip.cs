using Lumetta.Engine;
using Lumetta.Engine.Audio;
using Lumetta.Engine.UI;
using Lumetta.Game.shell.text;

namespace Lumetta.Game.shell;

/// <summary>
/// The strip at the top of the view that shows, while captions are on, a line of text for every voiced
/// cue (<see cref="CaptionTexts"/>) for as long as its sound lasts, and never less than
/// <see cref="ShortestShow"/>. It listens to every sound the scene starts, so no stage needs to know of
/// it. A prompt (found by its cue's name) keeps the strip until it has been read; the girl's voices
/// (found by the sound's name) show only while no prompt does. A panel open over the screen (the settings,
/// an album photo) covers the screen's captions: the strip, which lies over the panel's title, goes.
/// </summary>
public class CaptionStrip : Behaviour
{
    /// <summary>Real seconds a line stays at the least: long enough to read a short line.</summary>
    public const float ShortestShow = 1.5f;

    /// <summary>The strip's backing, shown with a line and hidden after it.</summary>
    public GameObject strip = null!;

    public Text line = null!;

    double _hideAt;
    bool _prompt;

    /// <summary>The key of the line on show, or null.</summary>
    public string? ShownKey { get; private set; }

    static bool PanelOpen => ExitPanel.Panels?.AnyShows == true;

    protected override void OnEnable() => Runtime.Audio.Started += Heard;

    protected override void OnDisable() => Runtime.Audio.Started -= Heard;

    /// <summary>The line for a sound started by <paramref name="source"/>: the cue's or sound's name, its line's key in the string tables and whether it is a prompt; null when it says nothing.</summary>
    public static (string Key, string TextKey, bool Prompt)? LineFor(AudioSource source, AudioClip clip)
    {
        var name = source.GameObject.Name;
        // A source named after its own sound (the girl's voices are) is that sound, not a cue.
        if (name != clip.Name && CaptionTexts.Lines.TryGetValue(name, out var cue)) return (name, cue, true);
        if (CaptionTexts.Lines.TryGetValue(clip.Name, out var voice)) return (clip.Name, voice, false);
        return null;
    }

    void Heard(SoundStarted started)
    {
        if (!GameSettings.Captions(Prefs) || PanelOpen || LineFor(started.Source, started.Clip) is not { } found) return;
        var now = Runtime.Time.PreciseRealTime;
        if (!found.Prompt && _prompt && now < _hideAt) return;
        ShownKey = found.Key;
        _prompt = found.Prompt;
        _hideAt = now + Math.Max(ShortestShow, started.Clip.Length);
        line.Say(found.TextKey);
        strip.SetActive(true);
    }

    protected override void Update()
    {
        if (ShownKey is null) return;
        if (Runtime.Time.PreciseRealTime < _hideAt && GameSettings.Captions(Prefs) && !PanelOpen) return;
        ShownKey = null;
        _prompt = false;
        strip.SetActive(false);
    }
}
