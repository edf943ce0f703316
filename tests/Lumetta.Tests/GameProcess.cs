using System.Diagnostics;

namespace Lumetta.Tests;

/// <summary>Runs the built executable as a player would, optionally inside a virtual X server.</summary>
static class GameProcess
{
    public sealed record Result(int ExitCode, string Output, string Errors);

    static string GameDll => Path.Combine(AppContext.BaseDirectory, "Lumetta.dll");

    /// <summary>Why windowed runs cannot happen on this machine, or null when they can.</summary>
    public static string? WhyNoWindow()
    {
        if (!OperatingSystem.IsLinux()) return "windowed tests run on Linux under xvfb-run";
        return FindOnPath("xvfb-run") is null ? "xvfb-run is not installed (CI installs it with apt)" : null;
    }

    public static Result Run(IEnumerable<string> args, bool windowed = false, int timeoutSeconds = 120)
    {
        var start = new ProcessStartInfo
        {
            FileName = windowed ? FindOnPath("xvfb-run")! : "dotnet",
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (windowed)
        {
            foreach (var a in XvfbRunArguments()) start.ArgumentList.Add(a);
        }
        start.ArgumentList.Add(GameDll);
        foreach (var a in args) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeoutSeconds * 1000))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the game did not quit within {timeoutSeconds} s");
        }
        return new Result(process.ExitCode, output.Result, errors.Result);
    }

    /// <summary>
    /// xvfb-run's arguments before the game's command. Windowed runs go side by side, and "-a" alone has each
    /// look for a free display from the same number up: two that start together can both take the same one,
    /// and one then draws on the other's display without its key. Each looks from a number of its own instead.
    /// </summary>
    public static string[] XvfbRunArguments() =>
        ["-n", Random.Shared.Next(200, 30000).ToString(System.Globalization.CultureInfo.InvariantCulture), "-a", "-s", "-screen 0 1280x1024x24", "dotnet"];

    static string? FindOnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Select(dir => Path.Combine(dir, program)).FirstOrDefault(File.Exists);
}
