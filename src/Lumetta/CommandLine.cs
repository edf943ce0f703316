/*
 * Turns the argument array into one immutable set of options for start-up code to read, as
 * Backends does when it picks a window. Parse walks the arguments once, replacing the record with
 * a changed copy per option, then checks the combinations. The first problem ends it through Fail,
 * which hands back null and the message together. Parse touches no file; CanWriteTargets is a
 * separate call on the result that probes the disk for the screenshot.
 */
using System.Globalization;

namespace Lumetta;

/// <summary>The executable's options; <see cref="Parse"/> refuses anything it does not know.</summary>
sealed record CommandLine
{
    public string? Scene { get; init; }
    public string? DataDir { get; init; }
    /// <summary>
    /// Backends.Create tests this first, so a headless run asks for no display; a --window size
    /// still applies, as the size of the headless backend.
    /// </summary>
    public bool Headless { get; init; }
    public bool Autoplay { get; init; }

    /// <summary>With --autoplay: the player plays through keys only (--input keys), not the pointer.</summary>
    public bool KeysOnly { get; init; }

    /// <summary>How many times the built-in player plays the whole game through (--journey); null: it does not.</summary>
    public int? Journey { get; init; }
    /// <summary>
    /// Null when no time limit was given; a parsed value is finite and above zero.
    /// </summary>
    public float? Seconds { get; init; }
    public string? Screenshot { get; init; }
    public bool Bench { get; init; }
    public string Ads { get; init; } = "test";
    /// <summary>
    /// A fixed default, so runs without --seed are given the same number.
    /// </summary>
    public int Seed { get; init; } = 12345;
    public bool Help { get; init; }
    public bool ShowVersion { get; init; }

    /// <summary>The language this run speaks (--language), whatever the settings hold; null: the settings' own.</summary>
    public Game.shell.text.Language? Language { get; init; }

    /// <summary>The window size asked for with --window, in screen pixels; null opens it as the last run left it.</summary>
    public (int Width, int Height)? Window { get; init; }

    /// <summary>The largest side --window takes, the largest a window may have.</summary>
    public const int MaxWindowSide = Engine.Window.WindowPlacement.MaxSide;

    public const string Usage = """
        Usage: lumetta [options]   (from the source: dotnet run --project src/Lumetta -- [options])
          --scene NAME        start in that scene instead of the main menu
          --data-dir DIR      preferences, log, caches and pictures go under DIR
          --headless          no window and no sound; fixed 1/60 s frames as fast as possible
          --autoplay          a built-in player finishes the scene through pointer input only
          --input keys        with --autoplay or --journey: the player plays by keys only (focus ring, hand cursor)
          --journey [N]       a built-in player plays the whole game from the start, N times (1)
          --seconds S         quit after S seconds of game time
          --screenshot FILE   write the last frame as PNG before quitting
          --bench             print frame timing (update and draw, median and 99th percentile)
          --ads MODE          test (default: ads load and show), off, or fail (every load fails)
          --seed N            seed of the game's random numbers
          --window WxH        open the window at W x H pixels (e.g. 1080x1920) instead of its last size
          --language CODE     speak en, es, fr, de or pt-BR for this run, or pseudo (every text
                              accented, 40 % longer, in brackets) to test the layout; nothing is stored
          --version           print the version and quit
          --help              this text
        """;

    /// <summary>Reads the arguments; on failure returns null and a message naming the bad option.</summary>
    public static CommandLine? Parse(string[] args, out string? error)
    {
        var line = new CommandLine();
        error = null;
        // A repeated option overwrites the earlier value, so --seed 1 --seed 2 gives 2. Parsing
        // goes on past --help, so a bad option after it still fails.
        for (var i = 0; i < args.Length; i++)
        {
            var arg = args[i];
            // Takes the next argument as the current option's value and moves i onto it, so the
            // loop does not read it as an option. At the end of the array, or before something
            // starting with two dashes, it returns null and leaves i alone. A single dash passes,
            // which lets --seed -5 work.
            string? Value()
            {
                if (i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) return args[++i];
                return null;
            }
            switch (arg)
            {
                case "--help" or "-h": line = line with { Help = true }; break;
                case "--version": line = line with { ShowVersion = true }; break;
                case "--headless": line = line with { Headless = true }; break;
                case "--autoplay": line = line with { Autoplay = true }; break;
                case "--bench": line = line with { Bench = true }; break;
                case "--journey":
                    var passes = 1;
                    // The value is optional, so this peeks before calling Value: a bare --journey,
                    // or --journey --bench, skips the parse and keeps 1. With --journey 3 the call
                    // consumes the 3; 0 or a word fails.
                    if (i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal)
                        && (!int.TryParse(Value(), NumberStyles.Integer, CultureInfo.InvariantCulture, out passes) || passes < 1))
                        return Fail($"{arg} takes a positive number of passes", out error);
                    line = line with { Journey = passes };
                    break;
                case "--scene":
                    if (Value() is not { } scene || string.IsNullOrWhiteSpace(scene)) return Fail($"{arg} needs a scene name", out error);
                    line = line with { Scene = scene };
                    break;
                case "--data-dir":
                    // No path can hold a NUL character, so it is refused here with a plain message
                    // before a file call could throw on it.
                    if (Value() is not { } dir || string.IsNullOrWhiteSpace(dir) || dir.Contains('\0'))
                        return Fail($"{arg} needs a folder", out error);
                    line = line with { DataDir = dir };
                    break;
                case "--screenshot":
                    if (Value() is not { } file || string.IsNullOrWhiteSpace(file) || file.Contains('\0'))
                        return Fail($"{arg} needs a file name", out error);
                    line = line with { Screenshot = file };
                    break;
                case "--seconds":
                    // NaN, infinity and numbers past float's range ("1e309" reads as infinity) would never end the run.
                    if (!float.TryParse(Value(), NumberStyles.Float, CultureInfo.InvariantCulture, out var s) || !float.IsFinite(s) || s <= 0)
                        return Fail($"{arg} needs a positive number of seconds", out error);
                    line = line with { Seconds = s };
                    break;
                case "--seed":
                    if (!int.TryParse(Value(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed))
                        return Fail($"{arg} needs a whole number", out error);
                    line = line with { Seed = seed };
                    break;
                case "--window":
                    if (ParseSize(Value()) is not { } size)
                        return Fail($"{arg} needs WIDTHxHEIGHT in pixels, from {Engine.Window.WindowPlacement.MinWidth}x{Engine.Window.WindowPlacement.MinHeight} to {MaxWindowSide}x{MaxWindowSide}, e.g. 1080x1920", out error);
                    line = line with { Window = size };
                    break;
                case "--input":
                    // The value pointer leaves KeysOnly false, so it passes the later check that
                    // ties --input keys to a built-in player.
                    var input = Value();
                    if (input is not ("keys" or "pointer")) return Fail($"{arg} must be keys or pointer", out error);
                    line = line with { KeysOnly = input == "keys" };
                    break;
                case "--language":
                    // ByCode returns null for a missing value as well as for an unknown code, and
                    // both fail here.
                    if (Game.shell.text.Languages.ByCode(Value()) is not { } language)
                        return Fail($"{arg} must be en, es, fr, de, pt-BR or pseudo", out error);
                    line = line with { Language = language };
                    break;
                case "--ads":
                    var mode = Value();
                    if (mode is not ("test" or "off" or "fail")) return Fail($"{arg} must be test, off or fail", out error);
                    line = line with { Ads = mode };
                    break;
                default:
                    // A stray value lands here too: in --headless foo the flag takes no value, so
                    // foo is read as an option.
                    return Fail($"unknown option '{arg}'", out error);
            }
        }
        // Combinations are checked after the loop, so the order in which the options were typed
        // makes no difference.
        if (line.Journey is not null && (line.Scene is not null || line.Autoplay))
            return Fail("--journey starts from the start on its own: leave out --scene and --autoplay", out error);
        if (line.KeysOnly && !line.Autoplay && line.Journey is null) return Fail("--input keys is for the built-in player: add --autoplay or --journey", out error);
        return line;
    }

    static (int Width, int Height)? ParseSize(string? text)
    {
        // The split must give exactly two parts: 1080 alone or 1x2x3 returns null, and so does a
        // missing value.
        if (text?.Split('x', 'X') is not [var w, var h]) return null;
        // None allows digits only, so signs and spaces are refused: 1080x+1920 returns null. A
        // number past int's range fails the parse as well.
        const NumberStyles digits = NumberStyles.None;
        if (!int.TryParse(w, digits, CultureInfo.InvariantCulture, out var width) || !int.TryParse(h, digits, CultureInfo.InvariantCulture, out var height))
            return null;
        var fits = width is >= Engine.Window.WindowPlacement.MinWidth and <= MaxWindowSide
            && height is >= Engine.Window.WindowPlacement.MinHeight and <= MaxWindowSide;
        return fits ? (width, height) : null;
    }

    /// <summary>
    /// Checks, before anything starts, that the files the run will write can be written: the screenshot
    /// must name a file (not a folder) in a place that takes one. Creates the screenshot's folder.
    /// </summary>
    public bool CanWriteTargets(out string? error)
    {
        error = null;
        if (Screenshot is null) return true;
        if (ScreenshotProblem(Screenshot) is not { } problem) return true;
        error = $"--screenshot {Screenshot}: {problem}";
        return false;
    }

    /// <summary>
    /// Tries a real open for writing, and returns the words CanWriteTargets puts after the path in
    /// its message, or null when the open works.
    /// </summary>
    static string? ScreenshotProblem(string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            // The second test looks at the path as typed: shots/ means a folder even when none
            // exists yet.
            if (Directory.Exists(full) || Path.EndsInDirectorySeparator(path)) return "names a folder, not a file";
            // Must come before the probe, since opening a file does not create missing folders.
            // The folder stays, even if the probe then fails.
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            // Must be read before the open, which creates a missing file; afterwards the two cases
            // look the same.
            var existed = File.Exists(full);
            // Opening for writing without truncating proves the place takes the file and spoils nothing.
            using (new FileStream(full, FileMode.OpenOrCreate, FileAccess.Write)) { }
            // Removes only the empty file the probe itself made; a picture that was there before
            // keeps its contents.
            if (!existed) File.Delete(full);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"cannot be written ({e.Message})";
        }
    }

    static CommandLine? Fail(string message, out string error)
    {
        error = message;
        return null;
    }
}
