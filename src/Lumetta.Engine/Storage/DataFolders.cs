namespace Lumetta.Engine.Storage;

/// <summary>
/// The usual places for the game's files on each desktop: its data folder (preferences, log,
/// caches) and the user's pictures folder (saved photos). Nothing here creates a folder.
/// </summary>
public static class DataFolders
{
    /// <summary>The application's name as its folders spell it.</summary>
    public const string AppName = "Lumetta";

    /// <summary>
    /// The user data folder for the game: $XDG_DATA_HOME/lumetta or ~/.local/share/lumetta on Linux,
    /// %APPDATA%\Lumetta on Windows, ~/Library/Application Support/Lumetta on macOS.
    /// </summary>
    public static string Default() => Default(Current, Environment.GetEnvironmentVariable, Home);

    /// <summary>
    /// The user's pictures folder: $XDG_PICTURES_DIR (from the environment or ~/.config/user-dirs.dirs)
    /// or ~/Pictures on Linux, the system's pictures folder elsewhere.
    /// </summary>
    public static string Pictures() => Current switch
    {
        DesktopPlatform.Linux => LinuxPictures(Environment.GetEnvironmentVariable, Home, ReadTextOrNull),
        _ => Environment.GetFolderPath(Environment.SpecialFolder.MyPictures, Environment.SpecialFolderOption.DoNotVerify) is { Length: > 0 } pictures
            ? pictures
            : Path.Join(Home, "Pictures"),
    };

    internal static string Default(DesktopPlatform platform, Func<string, string?> env, string home) => platform switch
    {
        DesktopPlatform.Windows => Path.Join(env("APPDATA") is { Length: > 0 } appData ? appData : Path.Join(home, "AppData", "Roaming"), AppName),
        DesktopPlatform.MacOS => Path.Join(home, "Library", "Application Support", AppName),
        _ => Path.Join(XdgBase(env("XDG_DATA_HOME")) ?? Path.Join(home, ".local", "share"), AppName.ToLowerInvariant()),
    };

    internal static string LinuxPictures(Func<string, string?> env, string home, Func<string, string?> readText)
    {
        if (XdgBase(env("XDG_PICTURES_DIR")) is { } fromEnvironment) return fromEnvironment;
        var config = XdgBase(env("XDG_CONFIG_HOME")) ?? Path.Join(home, ".config");
        if (readText(Path.Join(config, "user-dirs.dirs")) is { } dirs && FromUserDirs(dirs, home) is { } fromFile) return fromFile;
        return Path.Join(home, "Pictures");
    }

    /// <summary>
    /// The pictures entry of user-dirs.dirs, whose lines read XDG_PICTURES_DIR="$HOME/Pictures"
    /// (the value is either absolute or starts with $HOME).
    /// </summary>
    static string? FromUserDirs(string text, string home)
    {
        const string prefix = "XDG_PICTURES_DIR=";
        foreach (var raw in text.Split('\n'))
        {
            var line = raw.Trim();
            if (!line.StartsWith(prefix, StringComparison.Ordinal)) continue;
            var value = line[prefix.Length..].Trim('"');
            if (value.StartsWith("$HOME", StringComparison.Ordinal)) value = home + value["$HOME".Length..];
            // The folder set to $HOME itself means "no pictures folder": fall back like an unset entry.
            if (XdgBase(value) is { } folder && folder.TrimEnd('/') != home.TrimEnd('/')) return folder;
        }
        return null;
    }

    /// <summary>An XDG variable's folder; unset, empty and relative values are to be ignored.</summary>
    static string? XdgBase(string? value) => string.IsNullOrEmpty(value) || !Path.IsPathRooted(value) ? null : value;

    static string Home => Environment.GetFolderPath(Environment.SpecialFolder.UserProfile) is { Length: > 0 } home
        ? home
        : Environment.GetEnvironmentVariable("HOME") ?? "/";

    static DesktopPlatform Current =>
        OperatingSystem.IsWindows() ? DesktopPlatform.Windows
        : OperatingSystem.IsMacOS() ? DesktopPlatform.MacOS
        : DesktopPlatform.Linux;

    static string? ReadTextOrNull(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllText(path) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
