using System.Collections.Concurrent;
using System.Diagnostics;

namespace Lumetta.Tests;

/// <summary>
/// The game started and left running, headless or in its own virtual X server, so a test can act on it
/// while it plays: start another copy, send it a signal, take its display away.
/// </summary>
sealed class RunningGame : IDisposable
{
    readonly Process _process;
    readonly BlockingCollection<string> _lines = new();
    readonly List<string> _seen = new();

    RunningGame(Process process)
    {
        _process = process;
        process.OutputDataReceived += (_, e) => Add(e.Data);
        process.ErrorDataReceived += (_, e) => Add(e.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    void Add(string? line)
    {
        if (line is null) return;
        lock (_seen) _seen.Add(line);
        _lines.Add(line);
    }

    public static RunningGame Start(IEnumerable<string> args, bool windowed)
    {
        var start = new ProcessStartInfo
        {
            FileName = windowed ? "xvfb-run" : "dotnet",
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (windowed)
        {
            foreach (var a in GameProcess.XvfbRunArguments()) start.ArgumentList.Add(a);
        }
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Lumetta.dll"));
        foreach (var a in args) start.ArgumentList.Add(a);
        return new RunningGame(Process.Start(start)!);
    }

    /// <summary>Everything the game has written so far, standard output and error together.</summary>
    public string Output
    {
        get { lock (_seen) return string.Join("\n", _seen); }
    }

    /// <summary>Reads the game's lines as they come until one holds <paramref name="text"/>.</summary>
    public void WaitForLine(string text, int timeoutSeconds = 60)
    {
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(timeoutSeconds));
        try
        {
            while (!_lines.Take(timeout.Token).Contains(text, StringComparison.Ordinal)) { }
        }
        catch (OperationCanceledException)
        {
            throw new TimeoutException($"the game never wrote \"{text}\"; it wrote:\n{Output}");
        }
    }

    /// <summary>The game's own process: under xvfb-run the child that runs the game, not the script.</summary>
    int GamePid => Children(_process.Id).FirstOrDefault(pid => CommandLine(pid).Contains("Lumetta.dll"), _process.Id);

    /// <summary>Sends a signal ("TERM", "INT") to the game.</summary>
    public void Signal(string name) => Run("kill", "-s", name, GamePid.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>Ends the virtual X server the windowed game draws on.</summary>
    public void KillDisplay()
    {
        var server = Children(_process.Id).Single(pid => CommandLine(pid).StartsWith("Xvfb", StringComparison.Ordinal));
        Run("kill", "-s", "TERM", server.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    public int WaitForExit(int timeoutSeconds = 60)
    {
        if (!_process.WaitForExit(timeoutSeconds * 1000)) throw new TimeoutException($"the game did not end; it wrote:\n{Output}");
        _process.WaitForExit();
        return _process.ExitCode;
    }

    static IEnumerable<int> Children(int pid)
    {
        var path = $"/proc/{pid}/task/{pid}/children";
        return File.Exists(path) ? File.ReadAllText(path).Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse) : [];
    }

    static string CommandLine(int pid)
    {
        try
        {
            return File.ReadAllText($"/proc/{pid}/cmdline").Replace('\0', ' ');
        }
        catch (IOException)
        {
            return "";
        }
    }

    static void Run(string program, params string[] args)
    {
        using var process = Process.Start(program, args);
        process.WaitForExit();
    }

    public void Dispose()
    {
        if (!_process.HasExited) _process.Kill(entireProcessTree: true);
        _process.Dispose();
    }
}
