using System.Runtime.InteropServices;

namespace Lumetta;

/// <summary>
/// SIGTERM, SIGINT (Ctrl-C) and SIGHUP (the terminal closed) end the game as the player's own quit
/// does: the main loop sees <see cref="Received"/> at its next frame and leaves the usual way, so the
/// preferences and the window's placement are kept. A second signal before that ends the process at once.
/// </summary>
sealed class QuitSignals : IDisposable
{
    readonly PosixSignalRegistration[] _registrations;
    volatile string? _received;

    public QuitSignals()
    {
        _registrations = [.. new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP }.Select(s => PosixSignalRegistration.Create(s, Handle))];
    }

    /// <summary>Wakes the game thread where it may sleep (a minimised window); runs on the thread the signal arrives on.</summary>
    public Action? Wake { get; set; }

    /// <summary>The name of the first signal received ("SIGTERM"), or null.</summary>
    public string? Received => _received;

    void Handle(PosixSignalContext context)
    {
        if (_received is not null) return;
        _received = context.Signal.ToString();
        context.Cancel = true;
        Wake?.Invoke();
    }

    public void Dispose()
    {
        foreach (var registration in _registrations) registration.Dispose();
    }
}
