/*
 * Switches the language through the settings panel as a player would, by tapping named objects,
 * and reads the labels back from the running menu. It goes from English to German and back, then
 * picks a third language and opens a second host on the same folder to show that the choice was
 * saved.
 */
using Lumetta.Content.Tests.Framework;
using Lumetta.Engine.Hosting;
using Lumetta.Engine.UI;
using Lumetta.Game.shell;
using Lumetta.Game.shell.text;

namespace Lumetta.Content.Tests.Scenes.Translation;

public sealed class LanguageSwitchTests : IDisposable
{
    readonly string _dir = Path.Combine(Path.GetTempPath(), "lumetta-language-switch-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    static void Tap(HeadlessHost host, string name)
    {
        host.Tap(host.Get(name).Transform.Position);
        host.Frame();
    }

    static string Shown(HeadlessHost host, string name) => host.Get(name).GetComponent<Text>()!.Value;

    /// <summary>
    /// Opens the menu on the shared folder and lets 2.5 seconds pass before anything is tapped. The
    /// caller disposes the host.
    /// </summary>
    HeadlessHost Menu()
    {
        var host = ContentHost.Open(_dir);
        host.Load(SceneNames.MainScene);
        host.Advance(2.5f);
        return host;
    }

    [Fact]
    public void A_language_chosen_in_the_settings_shows_on_every_label_at_once_the_open_panel_too_and_is_kept()
    {
        // The inner block closes the first host before the second one opens on the same folder.
        using (var host = Menu())
        {
            Assert.Equal("Play", Shown(host, "playLabel"));
            Tap(host, "settingsBtn");
            host.Advance(0.5f);
            Tap(host, "settingsTab2");
            Tap(host, "settingsTab3");
            Tap(host, "language3");

            Assert.Equal("de", host.Runtime.Prefs.GetString(SettingsKeys.Language));
            (string Label, string Line)[] german =
            [
                ("playLabel", "Spielen"), ("moreLabel", "Mehr Spiele"), ("settingsTitle", "Einstellungen"),
                ("settingsTab0Label", "Ton"), ("settingsTab3Label", "Sprache"), ("doneLabel", "Fertig"),
                ("volumeText", "100\u00A0%"), ("textSize125Label", "125\u00A0%"), ("pointerSpeed2Label", "Schnell"),
                ("controlsKey4Label", "Leertaste"), ("controlsPad0", "Steuerkreuz hoch"), ("controlsAction4", "Drücken / Finger"),
                ("quitQuestion", "Möchtest du aufhören?"), ("language3Label", "Deutsch"),
            ];
            // The label is paired with its text on both sides so that a failure names the label
            // that is wrong.
            foreach (var (label, line) in german) Assert.Equal((label, line), (label, Shown(host, label)));
            Assert.True(host.Get("settingsPanel").ActiveSelf);

            Tap(host, "language0");
            Assert.Equal("Play", Shown(host, "playLabel"));
            Assert.Equal("Settings", Shown(host, "settingsTitle"));
            // Ends on a language that is neither the English the menu first showed nor the German
            // checked above, so "Jogar" after reopening can only come from this last choice.
            Tap(host, "language4");
        }
        using var again = Menu();
        Assert.Equal("Jogar", Shown(again, "playLabel"));
    }
}
