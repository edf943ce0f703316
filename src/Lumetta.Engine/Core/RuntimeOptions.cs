namespace Lumetta.Engine;

/// <summary>How a runtime is set up: where its files go and how it is seeded.</summary>
public sealed record RuntimeOptions
{
    /// <summary>Folder for preferences, the log, caches and saved pictures; null keeps everything in memory (tests).</summary>
    public string? DataDir { get; init; }

    public int Seed { get; init; } = 12345;

    /// <summary>Echo log lines to standard output.</summary>
    public bool EchoLog { get; init; } = true;
}
