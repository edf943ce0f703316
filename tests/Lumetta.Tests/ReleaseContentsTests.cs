using Lumetta.Engine.Window;

namespace Lumetta.Tests;

/// <summary>
/// What the release is made of. The publishes are checked where packaging/build-release left them
/// (artifacts/work/publish, or the folder LUMETTA_RELEASE_DIR names): publishing three systems takes
/// minutes, so the suite does not make them itself and reports these as skipped on a fresh clone.
/// The packaging files are checked always.
/// </summary>
public class ReleaseContentsTests
{
    const string AppId = "com.lumetta.makeover";

    static string RepoRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(dir.FullName, "Lumetta.sln"))) dir = dir.Parent!;
        return dir.FullName;
    }

    static string? PublishFolder()
    {
        var named = Environment.GetEnvironmentVariable("LUMETTA_RELEASE_DIR");
        if (!string.IsNullOrEmpty(named)) return named;
        var built = Path.Combine(RepoRoot(), "artifacts", "work", "publish");
        return Directory.Exists(built) ? built : null;
    }

    public enum Binary { Elf64X64, PeX64, MachOArm64 }

    [SkippableTheory]
    [InlineData("linux-x64", Binary.Elf64X64, "Lumetta", "libraylib.so", "libSkiaSharp.so", "libHarfBuzzSharp.so")]
    [InlineData("win-x64", Binary.PeX64, "Lumetta.exe", "raylib.dll", "libSkiaSharp.dll", "libHarfBuzzSharp.dll")]
    [InlineData("osx-arm64", Binary.MachOArm64, "Lumetta", "libraylib.dylib", "libSkiaSharp.dylib", "libHarfBuzzSharp.dylib")]
    public void Each_publish_holds_its_launcher_and_native_libraries_built_for_its_system(string rid, Binary kind, params string[] natives)
    {
        var root = PublishFolder();
        Skip.If(root is null, "no release publishes here: packaging/build-release makes them");
        var folder = Path.Combine(root!, rid);
        foreach (var file in natives)
        {
            var path = Path.Combine(folder, file);
            Assert.True(File.Exists(path), $"{rid} lacks {file}");
            Assert.True(IsFor(kind, File.ReadAllBytes(path)), $"{rid}/{file} is not a {kind} binary");
        }
        Assert.True(File.Exists(Path.Combine(folder, "Fonts", "Quicksand-Bold.ttf")), $"{rid} lacks the font");
        // The trimmed publish keeps every language's table beside the game.
        foreach (var language in new[] { "es", "fr", "de", "pt-BR" })
            Assert.True(File.Exists(Path.Combine(folder, language, "Lumetta.Game.resources.dll")), $"{rid} lacks the {language} texts");
        // Self-contained: the runtime travels with the game, so no .NET needs to be installed.
        var runtimeConfig = File.ReadAllText(Path.Combine(folder, "Lumetta.runtimeconfig.json"));
        Assert.Contains("includedFrameworks", runtimeConfig);
    }

    /// <summary>Whether <paramref name="bytes"/> start as an executable or library of that system and processor.</summary>
    static bool IsFor(Binary kind, byte[] bytes)
    {
        switch (kind)
        {
            case Binary.Elf64X64:
                // "\x7fELF", 64-bit, machine x86-64 (62).
                return bytes is [0x7f, (byte)'E', (byte)'L', (byte)'F', 2, ..] && BitConverter.ToUInt16(bytes, 18) == 62;
            case Binary.PeX64:
                if (bytes is not [(byte)'M', (byte)'Z', ..]) return false;
                var pe = BitConverter.ToInt32(bytes, 0x3c);
                return BitConverter.ToUInt32(bytes, pe) == 0x00004550 && BitConverter.ToUInt16(bytes, pe + 4) == 0x8664;
            case Binary.MachOArm64:
                const uint arm64 = 0x0100000c;
                if (BitConverter.ToUInt32(bytes, 0) == 0xfeedfacf) return BitConverter.ToUInt32(bytes, 4) == arm64;
                // A universal library: big-endian list of the processors it holds.
                if (System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(bytes) != 0xcafebabe) return false;
                var count = System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(4));
                for (var i = 0; i < count; i++)
                    if (System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(8 + i * 20)) == arm64) return true;
                return false;
            default:
                return false;
        }
    }

    [Fact]
    public void The_menu_entry_names_the_window_class_the_game_window_has_and_the_game_id()
    {
        var entry = File.ReadAllLines(Path.Combine(RepoRoot(), "packaging", AppId + ".desktop"));
        // The window library names the X11 window class after the window's title.
        Assert.Contains($"StartupWMClass={new RaylibBackendOptions().Title}", entry);
        Assert.Contains($"Icon={AppId}", entry);
        Assert.Contains("Categories=Game;KidsGame;", entry);
        Assert.Equal(Lumetta.Game.shell.MainController.ApplicationId, AppId);
        var metainfo = System.Xml.Linq.XDocument.Load(Path.Combine(RepoRoot(), "packaging", AppId + ".metainfo.xml.in"));
        Assert.Equal(AppId, metainfo.Root!.Element("id")!.Value);
        Assert.Equal(AppId + ".desktop", metainfo.Root!.Element("launchable")!.Value);
    }
}
