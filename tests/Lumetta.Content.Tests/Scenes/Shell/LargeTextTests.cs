/*
 * Loads screens at 150 percent text size and looks for texts larger than their boxes. At150 sets
 * the size and loads a scene, then Overflows walks the texts below the scene's roots, wraps each
 * with Wrap and compares the result with its rectangle. It returns a description per fault, so a
 * failing Assert.Empty names the texts and their measures.
 */
using Lumetta.Content.Scenes.Stage;
using Lumetta.Content.Tests.Framework;
using Lumetta.Engine.Hosting;
using Lumetta.Engine.UI;
using Lumetta.Game.salon;
using Lumetta.Game.shell;

namespace Lumetta.Content.Tests.Scenes.Shell;

/// <summary>
/// At the largest text size every text of every screen and panel stays inside its box. Each text is
/// measured here on its own, with the game's font: its words wrapped at the box's width as the window
/// wraps them, the widest line and the block's height against the box.
/// </summary>
public sealed class LargeTextTests : IDisposable
{
    readonly string _dir = Path.Combine(Path.GetTempPath(), "lumetta-large-text-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Names come from the scene registry, so a newly registered scene is tested without a change
    /// here. The member is static and can't use _dir, hence a directory of its own, deleted once
    /// the host is disposed.
    /// </summary>
    public static TheoryData<string> Screens()
    {
        var dir = Path.Combine(Path.GetTempPath(), "lumetta-large-text-names-" + Guid.NewGuid().ToString("N"));
        var data = new TheoryData<string>();
        using (var host = ContentHost.Open(dir))
            foreach (var name in host.Runtime.Scenes.Registry.Names.Order(StringComparer.Ordinal)) data.Add(name);
        if (Directory.Exists(dir)) Directory.Delete(dir, true);
        return data;
    }

    HeadlessHost At150(string scene)
    {
        var host = ContentHost.Open(_dir);
        // Set before the load, so the scene is built with the large size already in force.
        GameSettings.SetTextSize(host.Runtime, 150);
        host.Load(scene);
        host.Advance(3f);
        return host;
    }

    /// <summary>Words laid in lines no wider than <paramref name="width"/>; a lone word keeps its line.</summary>
    static List<string> Wrap(string text, float size, float width)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Split('\n'))
        {
            var line = "";
            foreach (var word in paragraph.Split(' '))
            {
                var longer = line.Length == 0 ? word : line + " " + word;
                // The length check keeps a word that is too wide by itself from leaving an empty
                // line before it; it then shows up as too wide in Overflows.
                if (line.Length > 0 && LabelFit.Width(longer, size) > width)
                {
                    lines.Add(line);
                    line = word;
                }
                else line = longer;
            }
            // Added even when empty, so blank paragraphs count towards the height and the list has
            // at least one line for Max.
            lines.Add(line);
        }
        return lines;
    }

    /// <summary>Every text below the scene's roots, shown or not, that overflows its box, described.</summary>
    static List<string> Overflows(HeadlessHost host)
    {
        var faults = new List<string>();
        foreach (var root in host.Runtime.Roots)
            foreach (var text in root.GetComponentsInChildren<Text>(includeInactive: true))
            {
                // Empty texts and those without a RectTransform have nothing to compare.
                if (text.Value.Length == 0 || text.GameObject.GetComponent<RectTransform>() is not { } rect) continue;
                var box = rect.LocalRect;
                // The drawn size is used, not FontSize, because only the drawn one includes the
                // text scale.
                var size = text.DrawnFontSize;
                var lines = Wrap(text.Value, size, box.Width);
                var widest = lines.Max(l => LabelFit.Width(l, size));
                // The first line takes the full size and each further one a spacing step. At size
                // 30, a spacing of 1.2 and three lines, that is 30 + 2 × 36 = 102.
                var height = size + size * TextFit.LineSpacing * (lines.Count - 1);
                if (widest > box.Width || height > box.Height)
                    faults.Add($"{text.GameObject.Name} \"{text.Value}\" at {size:0}: {widest:0} x {height:0} in {box.Width:0} x {box.Height:0}");
            }
        return faults;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_text_of_the_screen_fits_its_box_at_150_percent(string scene)
    {
        using var host = At150(scene);
        Assert.Empty(Overflows(host));
    }

    [Fact]
    public void Every_settings_page_fits_at_150_percent_and_its_texts_grew()
    {
        using var host = At150(SceneNames.MainScene);
        host.Tap(host.Get("settingsBtn").Transform.Position);
        host.Advance(0.5f);
        for (var page = 0; page < 3; page++)
        {
            host.Tap(host.Get("settingsTab" + page).Transform.Position);
            host.Frame();
            Assert.Empty(Overflows(host));
        }
        // Fitting alone could be reached by shrinking the text, so these must be drawn at exactly
        // 1.5 times their own size.
        foreach (var grown in new[] { "settingsTitle", "musicToggleLabel", "captionsToggleLabel", "holdFreeHint", "doneLabel" })
        {
            var text = host.Get(grown).GetComponent<Text>()!;
            Assert.Equal(text.FontSize * 1.5f, text.DrawnFontSize);
        }
    }

    [Fact]
    public void The_level_complete_panel_and_a_caption_fit_at_150_percent()
    {
        using var host = At150(SceneNames.Level1);
        var caption = host.Get("captionLine").GetComponent<Text>()!;
        // Playing the cue fills the caption, which could otherwise be empty and be skipped by the
        // measuring.
        host.Get("findHairDec").GetComponent<Engine.Audio.AudioSource>()!.Play();
        host.Frame();
        Assert.Equal(caption.FontSize * 1.5f, caption.DrawnFontSize);
        var controller = level3.Instance!;
        // Starts the level-up sequence directly instead of playing the level through; the eight
        // seconds let it run before the texts are measured.
        controller.StartSequence(controller.levelUpCall());
        host.Advance(8f);
        Assert.Empty(Overflows(host));
    }

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }
}
