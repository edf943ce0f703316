namespace Lumetta.Engine;

/// <summary>What the application can ask of the machine: quit, open an address, vibrate, read the screen.</summary>
public sealed class AppServices
{
    readonly Runtime _runtime;

    internal AppServices(Runtime runtime) => _runtime = runtime;

    /// <summary>Vibrations asked for so far (on the desktop each is a short shake of the view).</summary>
    public int VibrationCount { get; private set; }

    /// <summary>Whether a vibration reaches the machine (the player may turn the desktop's view shake off); it is counted either way.</summary>
    public bool VibrationEnabled { get; set; } = true;

    /// <summary>Addresses asked to open so far, newest last.</summary>
    public List<string> OpenedAddresses { get; } = new();

    public void Quit() => _runtime.QuitRequested = true;

    public void OpenAddress(string address)
    {
        OpenedAddresses.Add(address);
        _runtime.Backend.OpenAddress(address);
    }

    public void Vibrate()
    {
        VibrationCount++;
        if (VibrationEnabled) _runtime.Backend.Vibrate();
    }

    /// <summary>The drawn screen as 24-bit RGB; valid in end-of-frame waits, null where nothing is drawn.</summary>
    public Backend.RgbImage? ReadScreen() => _runtime.Backend.ReadScreen();
}
