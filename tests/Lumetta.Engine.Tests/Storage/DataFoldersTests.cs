/*
 * Checks how DataFolders picks the data folder of each desktop and the pictures folder on Linux.
 * The environment, the home folder and, for pictures, the file reader are passed in as arguments,
 * so the rules of several platforms can be tried on one machine with invented values.
 */
using Lumetta.Engine.Storage;

namespace Lumetta.Engine.Tests.Storage;

public class DataFoldersTests
{
    const string Home = "/home/ana";

    /// <summary>
    /// Takes names and values in turn, so the count must be even. Env("APPDATA", "/roaming")
    /// answers "/roaming" for APPDATA and null for other names, as for a variable that is not set.
    /// </summary>
    static Func<string, string?> Env(params string[] pairs)
    {
        var map = new Dictionary<string, string>();
        for (var i = 0; i < pairs.Length; i += 2) map[pairs[i]] = pairs[i + 1];
        return name => map.GetValueOrDefault(name);
    }

    /// <summary>
    /// An empty or relative XDG_DATA_HOME counts as not set, and macOS passes over even an absolute
    /// one.
    /// </summary>
    public static TheoryData<string, string[], string> DataFolderCases => new()
    {
        { "Linux", [], "/home/ana/.local/share/lumetta" },
        { "Linux", ["XDG_DATA_HOME", "/data"], "/data/lumetta" },
        { "Linux", ["XDG_DATA_HOME", ""], "/home/ana/.local/share/lumetta" },
        { "Linux", ["XDG_DATA_HOME", "relative/share"], "/home/ana/.local/share/lumetta" },
        { "Windows", ["APPDATA", "/roaming"], "/roaming/Lumetta" },
        { "Windows", [], "/home/ana/AppData/Roaming/Lumetta" },
        { "MacOS", ["XDG_DATA_HOME", "/data"], "/home/ana/Library/Application Support/Lumetta" },
    };

    [Theory]
    [MemberData(nameof(DataFolderCases))]
    internal void The_data_folder_follows_each_desktops_convention(string platform, string[] env, string expected)
    {
        var folder = DataFolders.Default(Enum.Parse<DesktopPlatform>(platform), Env(env), Home);
        Assert.Equal(expected, folder.Replace('\\', '/'));
    }

    /// <summary>
    /// An absolute variable wins over user-dirs.dirs, and a relative one is passed over. An entry
    /// that names the home folder itself falls back to Pictures.
    /// </summary>
    public static TheoryData<string[], string?, string> PicturesCases => new()
    {
        { [], null, "/home/ana/Pictures" },
        { ["XDG_PICTURES_DIR", "/media/photos"], "XDG_PICTURES_DIR=\"$HOME/Bilder\"", "/media/photos" },
        { [], "# written by xdg-user-dirs-update\nXDG_DESKTOP_DIR=\"$HOME/Desktop\"\nXDG_PICTURES_DIR=\"$HOME/Bilder\"\n", "/home/ana/Bilder" },
        { [], "XDG_PICTURES_DIR=\"/srv/pics\"", "/srv/pics" },
        { [], "XDG_PICTURES_DIR=\"$HOME/\"", "/home/ana/Pictures" },
        { ["XDG_PICTURES_DIR", "pics"], null, "/home/ana/Pictures" },
    };

    [Theory]
    [MemberData(nameof(PicturesCases))]
    public void The_pictures_folder_comes_from_the_environment_then_user_dirs_then_home(string[] env, string? userDirs, string expected)
    {
        string? read(string path) => path == "/home/ana/.config/user-dirs.dirs" ? userDirs : null;
        Assert.Equal(expected, DataFolders.LinuxPictures(Env(env), Home, read));
    }

    [Fact]
    public void User_dirs_are_read_from_the_xdg_config_folder_when_it_is_set()
    {
        // Only the file under /cfg answers, so looking in the default .config folder would give
        // Pictures rather than Fotos.
        string? read(string path) => path == "/cfg/user-dirs.dirs" ? "XDG_PICTURES_DIR=\"$HOME/Fotos\"" : null;
        Assert.Equal("/home/ana/Fotos", DataFolders.LinuxPictures(Env("XDG_CONFIG_HOME", "/cfg"), Home, read));
    }
}
