using System.Text.RegularExpressions;
using Lumetta.Content.Tests.Framework;
using Lumetta.Game.salon;
using Lumetta.Game.shell;
using Lumetta.Game.shell.text;

namespace Lumetta.Content.Tests.Scenes.Translation;

/// <summary>The keys the code asks for and the keys the tables hold, read both ways.</summary>
public sealed class TextKeysTests : IDisposable
{
    readonly string _dir = Path.Combine(Path.GetTempPath(), "lumetta-text-keys-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    static string RepoRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(dir.FullName, "Lumetta.sln"))) dir = dir.Parent!;
        return dir.FullName;
    }

    static readonly Regex KeyLiteral = new("\"((?:[a-z][A-Za-z0-9]*\\.)+[A-Za-z0-9]+)\"");

    /// <summary>Every string literal of the game's source that is shaped like a key of one of the tables' sections.</summary>
    static HashSet<string> KeysInSource(IReadOnlySet<string> sections)
    {
        var found = new HashSet<string>(StringComparer.Ordinal);
        var sources = Directory.EnumerateFiles(Path.Combine(RepoRoot(), "src"), "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}") && !f.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}"));
        foreach (var file in sources)
            foreach (Match m in KeyLiteral.Matches(File.ReadAllText(file)))
                if (sections.Contains(m.Groups[1].Value[..m.Groups[1].Value.IndexOf('.')])) found.Add(m.Groups[1].Value);
        return found;
    }

    /// <summary>The colour names' keys the trays hand their swatches, read from the built scenes with the names showing.</summary>
    HashSet<string> ColourKeysOfTheTrays()
    {
        var keys = new HashSet<string>(StringComparer.Ordinal);
        foreach (var scene in new[] { SceneNames.Level1, SceneNames.Level3, SceneNames.Nails })
        {
            using var host = ContentHost.Open(_dir);
            GameSettings.SetColourNames(host.Runtime.Prefs, true);
            Assert.True(host.Load(scene), scene);
            host.Frame();
            var names = host.Runtime.FindAll<SwatchName>(includeInactive: true);
            Assert.NotEmpty(names);
            foreach (var swatches in names) keys.UnionWith(swatches.names.Values);
        }
        return keys;
    }

    [Fact]
    public void Every_key_the_code_asks_for_is_in_the_tables_and_every_key_of_the_tables_is_asked_for()
    {
        var table = GameText.EnglishLines().Select(l => l.Key).ToHashSet(StringComparer.Ordinal);
        var sections = table.Select(k => k[..k.IndexOf('.')]).ToHashSet(StringComparer.Ordinal);
        var used = KeysInSource(sections);
        var colours = ColourKeysOfTheTrays();
        // A count is asked for by its stem, its forms are held with ".one" and ".other".
        static string Stem(string key) => key.EndsWith(".one", StringComparison.Ordinal) ? key[..^4] : key.EndsWith(".other", StringComparison.Ordinal) ? key[..^6] : key;

        Assert.Empty(used.Where(k => !table.Contains(k) && !table.Contains(k + ".one")).Order());
        Assert.Empty(colours.Where(k => !table.Contains(k)).Order());
        Assert.Empty(table.Where(k => !used.Contains(Stem(k)) && !used.Contains(k) && !colours.Contains(k)).Order());
    }
}
