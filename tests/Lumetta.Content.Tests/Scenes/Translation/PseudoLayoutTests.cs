using Lumetta.Content.Framework;
using Lumetta.Engine;
using Lumetta.Engine.Hosting;
using Lumetta.Engine.UI;
using Lumetta.Engine.Window;
using Lumetta.Game.selection;
using Lumetta.Game.shell;
using Lumetta.Game.shell.text;
using SkiaSharp;

namespace Lumetta.Content.Tests.Scenes.Translation;

/// <summary>
/// Every screen in the pseudo-language, whose lines run 40 % longer than English and carry accents: each
/// text fits its box at every text size the settings offer, and the font and the window's atlas draw
/// every character any language uses.
/// </summary>
public sealed class PseudoLayoutTests : IDisposable
{
    readonly string _dir = Path.Combine(Path.GetTempPath(), "lumetta-pseudo-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    /// <summary>The screens a player reaches; every panel on them is built with them, closed, and its texts are checked as built.</summary>
    static readonly string[] Screens =
    [
        SceneNames.Loading, SceneNames.MainScene, SceneNames.GirlSelection, SceneNames.LevelSelection, SceneNames.Level0,
        SceneNames.BackSpa, SceneNames.Level1, SceneNames.Level2, SceneNames.Level3, SceneNames.Level4, SceneNames.Level4Cake,
        SceneNames.Nails, SceneNames.Album, "adsConsent",
    ];

    /// <summary>Every screen in the pseudo-language, and in each real one, whose words may run longer still.</summary>
    public static TheoryData<string, string> ScreensAndLanguages()
    {
        var data = new TheoryData<string, string>();
        foreach (var language in Languages.Offered.Prepend(Languages.Pseudo))
            foreach (var scene in Screens) data.Add(Languages.StoredCode(language), scene);
        return data;
    }

    /// <summary>The game's font as the file has it: a character it has no glyph for maps to glyph 0.</summary>
    static readonly Lazy<SKFont> Font = new(() => new SKFont(SKTypeface.FromFile(Path.Combine(AppContext.BaseDirectory, "Fonts", "Quicksand-Bold.ttf"))));

    static IEnumerable<char> MissingFromFont(string text)
    {
        lock (Font)
            foreach (var c in text.Distinct())
                if (!char.IsControl(c) && Font.Value.GetGlyph(c) == 0) yield return c;
    }

    HeadlessHost Open(string scene, Language language)
    {
        var host = new HeadlessHost(options: new RuntimeOptions { DataDir = _dir, EchoLog = false });
        GameContent.Install(host.Runtime, null, new ContentOptions(_dir, Language: language));
        // The colour names on every swatch, the longest way a tray shows them.
        GameSettings.SetColourNames(host.Runtime.Prefs, true);
        host.Runtime.Prefs.SetInt(PrefKeys.TestCoins, 1);
        if (scene == SceneNames.Level0)
        {
            // The spa opens with the break a finished level owes, so the full-screen ad's card is filled in.
            host.Load(SceneNames.MainScene);
            Assert.True(host.AdvanceUntil(() => Game.ads.AdsController.Instance?.interstitialAd is not null, 5f));
            host.Runtime.Prefs.SetInt(PrefKeys.InterAd, 1);
        }
        Assert.True(host.Load(scene), scene);
        // Long enough for the menu's banner ad and the screens' entrances.
        host.Advance(3f);
        if (scene == SceneNames.LevelSelection) ShowTheLongestShortWalletLine(host);
        if (scene == SceneNames.Level0) Assert.NotEmpty(host.Get("adTitle").GetComponent<Text>()!.Value);
        return host;
    }

    /// <summary>
    /// The card of a lock the empty wallet cannot pay, its line written only while it shows: for the dearest
    /// lock, which names the level to play and how many times.
    /// </summary>
    static void ShowTheLongestShortWalletLine(HeadlessHost host)
    {
        host.Tap(host.Get(LevelRoad.LockName(2)).Transform.Position);
        host.Tap(host.Get("buy").Transform.Position);
        var dearest = LevelRoad.Stops.Max(s => s.Price);
        lockManager.Instance!.requiredCoins = dearest;
        host.Advance(0.5f);
        Assert.True(host.Get("purchaseFailPop").ActiveSelf);
        Assert.Contains(dearest.ToString(System.Globalization.CultureInfo.InvariantCulture), host.Get("hint").GetComponent<Text>()!.Value);
    }

    [Theory]
    [MemberData(nameof(ScreensAndLanguages))]
    public void Every_text_of_a_screen_fits_its_box_at_every_text_size_and_is_in_the_font(string code, string scene)
    {
        var language = Languages.ByCode(code)!;
        using var host = Open(scene, language);
        var ui = host.Runtime.Ui;
        var texts = host.Runtime.FindAll<Text>(includeInactive: true).Where(t => t.Value.Length > 0 && t.GetComponent<RectTransform>() is not null).ToList();
        Assert.NotEmpty(texts);
        var problems = new List<string>();
        foreach (var size in GameSettings.TextSizes)
        {
            ui.TextScale = size / 100f;
            foreach (var text in texts)
            {
                var box = text.GetComponent<RectTransform>()!.LocalRect.Size;
                var drawn = text.DrawnFontSize;
                var block = TextFit.Block(text.Value, ui.TextMetrics!, drawn, box.X * TextFit.Slack);
                // Shrunk to the smallest letters the fitting allows and still too big: it does not fit.
                if (block.X > box.X * TextFit.Slack + 0.5f || block.Y > box.Y + 0.5f || drawn < Math.Min(TextFit.SmallestSize, text.FontSize))
                    problems.Add($"{size} %: {text.Name} \"{text.Value}\" needs {block.X:0} x {block.Y:0} in {box.X:0} x {box.Y:0}");
            }
        }
        foreach (var text in texts)
            if (MissingFromFont(text.Value).ToArray() is { Length: > 0 } missing)
                problems.Add($"{text.Name} \"{text.Value}\": the font has no {string.Join(", ", missing.Select(c => $"U+{(int)c:X4}"))}");
        Assert.Empty(problems);
        // The labels really are the pseudo-language's: a line from the tables shows bracketed.
        if (language == Languages.Pseudo) Assert.Contains(texts, t => t.Value.StartsWith('[') && t.Value.EndsWith(']'));
    }

    /// <summary>Every screen in each language besides English, the settings' controls table shown on the menu.</summary>
    public static TheoryData<string, string> ScreensInOtherLanguages()
    {
        var data = new TheoryData<string, string>();
        foreach (var language in Languages.Offered.Where(l => l != Languages.English))
            foreach (var scene in Screens) data.Add(Languages.StoredCode(language), scene);
        return data;
    }

    /// <summary>The size each text of the screen is drawn at, at 100 %, by its name and its place among its namesakes.</summary>
    Dictionary<string, (float Drawn, string Value)> DrawnSizes(string scene, Language language)
    {
        using var host = Open(scene, language);
        if (scene == SceneNames.MainScene)
        {
            host.Tap(host.Get("settingsBtn").Transform.Position);
            host.Advance(0.5f);
            host.Tap(host.Get("settingsTab2").Transform.Position);
            host.Frame();
        }
        host.Runtime.Ui.TextScale = 1f;
        var sizes = new Dictionary<string, (float, string)>();
        var seen = new Dictionary<string, int>();
        foreach (var text in host.Runtime.FindAll<Text>(includeInactive: true).Where(t => t.Value.Length > 0 && !OnASwatch(t)))
        {
            var n = seen[text.Name] = seen.GetValueOrDefault(text.Name) + 1;
            sizes[$"{text.Name}#{n}"] = (text.DrawnFontSize, text.Value);
        }
        return sizes;
    }

    /// <summary>A colour's name on its swatch's plate, set smaller in any language when it is long: the swatch's floating name shows it large.</summary>
    static bool OnASwatch(Text text) => text.Transform.Parent?.GameObject.Name.EndsWith("Plate", StringComparison.Ordinal) == true;

    /// <summary>
    /// A box that holds the English words at their size but not a translation's shrinks the translation
    /// well below its neighbours: a tight column, tag or title shows up here, where it still "fits".
    /// The banner's one line joins the test mark and the product's whole name, and is left to shrink;
    /// so are the colour names on the swatches.
    /// </summary>
    [Theory]
    [MemberData(nameof(ScreensInOtherLanguages))]
    public void No_text_is_drawn_much_smaller_than_in_English(string code, string scene)
    {
        var english = DrawnSizes(scene, Languages.English);
        var translated = DrawnSizes(scene, Languages.ByCode(code)!);
        var problems = new List<string>();
        foreach (var (name, (drawn, value)) in translated)
            if (!name.StartsWith("adBannerName#", StringComparison.Ordinal) && english.TryGetValue(name, out var ours) && drawn < ours.Drawn * 0.8f)
                problems.Add($"{name} \"{value}\" at {drawn:0} where English \"{ours.Value}\" is at {ours.Drawn:0}");
        Assert.Empty(problems);
    }

    [Fact]
    public void The_font_and_the_window_atlas_hold_every_character_of_every_language_and_of_their_numbers()
    {
        var atlas = AtlasGlyphs.Codepoints.ToHashSet();
        var characters = new HashSet<char>();
        foreach (var language in Languages.Offered.Append(Languages.Pseudo))
        {
            foreach (var (key, _) in GameText.EnglishLines()) characters.UnionWith(GameText.Line(language, key));
            characters.UnionWith(language.Number(-1234567));
            characters.UnionWith(language.OwnName);
        }
        characters.ExceptWith(['\n']);
        // The letters the five languages need beyond English are among them, so the check below covers them.
        Assert.Superset("áéíóúñü¡¿çàâêèîûäöüßãõÉ\u00A0’".ToHashSet(), characters);
        Assert.Empty(characters.Where(c => !atlas.Contains(c)).Select(c => $"U+{(int)c:X4} '{c}' is not in the atlas"));
        Assert.Empty(characters.SelectMany(c => MissingFromFont(c.ToString())).Select(c => $"U+{(int)c:X4} '{c}' is not in the font"));
    }
}
