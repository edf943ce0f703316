using Lumetta.Engine.Backend;
using Lumetta.Engine.Window;

namespace Lumetta;

/// <summary>Chooses the backend the command line asks for: headless, or the real window.</summary>
static class Backends
{
    /// <summary>The bundled font, copied next to the executable by the content project.</summary>
    static string FontPath => Path.Combine(AppContext.BaseDirectory, "Fonts", "Quicksand-Bold.ttf");

    public static IBackend? Create(CommandLine line, string dataDir, out string? error)
    {
        error = null;
        if (line.Headless) return line.Window is { } size ? new HeadlessBackend(size.Width, size.Height) : new HeadlessBackend();
        if (!RaylibBackend.DisplayAvailable(out var reason))
        {
            error = $"{reason}. Run with --headless, or inside a virtual display: xvfb-run -a dotnet run --project src/Lumetta";
            return null;
        }
        var options = new RaylibBackendOptions { FontPath = FontPath, Restore = WindowPlacementFile.Load(dataDir) };
        if (line.Window is { } asked) options = options with { Width = asked.Width, Height = asked.Height, ExactSize = true };
        return new RaylibBackend(options);
    }

    /// <summary>Shows the window in front when another start on this data folder asked since the last frame.</summary>
    public static void RaiseIfAsked(RaylibBackend window, WindowRaiseSocket raise, Lumetta.Engine.Log log)
    {
        if (!raise.TakeRequest()) return;
        window.BringToFront();
        log.Info("Another start on this data folder: the window is brought to the front.");
    }

    /// <summary>Keeps where the window is for the next start.</summary>
    public static void SavePlacement(IBackend backend, string dataDir)
    {
        if (backend is RaylibBackend window) WindowPlacementFile.Save(dataDir, window.Placement);
    }
}
