using Lumetta.Engine.Backend;
using Lumetta.Engine.Window;

namespace Lumetta;

/// <summary>Chooses the backend the command line asks for: headless, or the real window.</summary>
static class Backends
{
    /// <summary>The bundled font, copied next to the executable by the content project.</summary>
    static string FontPath => Path.Combine(AppContext.BaseDirectory, "Fonts", "Quicksand-Bold.ttf");

    public static IBackend? Create(CommandLine line, out string? error)
    {
        error = null;
        if (line.Headless) return new HeadlessBackend();
        if (!RaylibBackend.DisplayAvailable(out var reason))
        {
            error = $"{reason}. Run with --headless, or inside a virtual display: xvfb-run -a dotnet run --project src/Lumetta";
            return null;
        }
        return new RaylibBackend(new RaylibBackendOptions { FontPath = FontPath });
    }
}
