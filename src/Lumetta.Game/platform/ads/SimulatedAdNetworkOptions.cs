namespace Lumetta.Game.platform.ads;

/// <summary>How the simulated network answers (the command line's --ads).</summary>
public enum AdNetworkMode
{
    /// <summary>Every request is filled (unless a fill rate says otherwise).</summary>
    Test,

    /// <summary>No network at all: every load fails with an error.</summary>
    Off,

    /// <summary>The network answers every load with an error message.</summary>
    Fail,
}

public sealed record SimulatedAdNetworkOptions
{
    public AdNetworkMode Mode { get; init; } = AdNetworkMode.Test;

    /// <summary>Seeds the delays, the fill decisions, the products and the paid values.</summary>
    public int Seed { get; init; } = 12345;

    /// <summary>Share of requests filled in test mode, 0 to 1.</summary>
    public double FillRate { get; init; } = 1.0;

    /// <summary>When set, every ad earns exactly this instead of a seeded amount.</summary>
    public AdValue? FixedPaidValue { get; init; }

    /// <summary>"test", "off" or "fail"; anything else counts as test.</summary>
    public static AdNetworkMode ParseMode(string? mode) => mode switch
    {
        "off" => AdNetworkMode.Off,
        "fail" => AdNetworkMode.Fail,
        _ => AdNetworkMode.Test,
    };
}

/// <summary>The network's public test units and device tokens, which always get test ads.</summary>
public static class AdTestUnits
{
    public const string Banner = "sim-test-banner/0000000001";
    public const string Interstitial = "sim-test-interstitial/0000000002";
    public const string Rewarded = "sim-test-rewarded/0000000003";
    public const string RewardedInterstitial = "sim-test-rewarded-interstitial/0000000004";
    public const string AppOpen = "sim-test-app-open/0000000005";

    /// <summary>The device token that stands for any simulator or emulator.</summary>
    public const string SimulatorDevice = "SIMULATOR";

    public static bool IsTestUnit(string adUnitId) => adUnitId.StartsWith("sim-test-", StringComparison.Ordinal);
}
