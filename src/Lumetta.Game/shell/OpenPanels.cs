using Lumetta.Engine;

namespace Lumetta.Game.shell;

/// <summary>
/// The panels open over the screen, newest last. The back key closes the newest one that still shows;
/// only with none left does it ask to quit. A panel that went away without saying so (closed by its own
/// buttons, or its scene unloaded) is passed over.
/// </summary>
public sealed class OpenPanels
{
    readonly List<(GameObject Panel, Action Close)> _stack = new();

    /// <summary><paramref name="panel"/> now shows on top; <paramref name="close"/> is what its own close button does.</summary>
    public void Opened(GameObject panel, Action close)
    {
        Closed(panel);
        _stack.Add((panel, close));
    }

    public void Closed(GameObject panel) => _stack.RemoveAll(e => e.Panel == panel);

    /// <summary>Whether any of the panels still shows over the screen.</summary>
    public bool AnyShows => _stack.Exists(e => Shows(e.Panel));

    /// <summary>Closes the newest panel that still shows; false when none does.</summary>
    public bool CloseTop()
    {
        while (_stack.Count > 0)
        {
            var (panel, close) = _stack[^1];
            _stack.RemoveAt(_stack.Count - 1);
            if (!Shows(panel)) continue;
            close();
            return true;
        }
        return false;
    }

    static bool Shows(GameObject panel) => !panel.IsDestroyed && panel.ActiveInHierarchy;
}
