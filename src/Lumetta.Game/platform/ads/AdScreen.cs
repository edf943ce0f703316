namespace Lumetta.Game.platform.ads;

/// <summary>The ad formats, as the screen and the inspector name them.</summary>
public enum AdFormat
{
    Banner,
    Interstitial,
    Rewarded,
    RewardedInterstitial,
    AppOpen,
}

/// <summary>What the simulated network has on screen right now; the game's content draws it.</summary>
public sealed record AdScreen(BannerOnScreen? Banner, FullScreenOnScreen? FullScreen, InspectorOnScreen? Inspector);

public sealed record BannerOnScreen(string AdUnitId, AdSize Size, AdPosition Position, int Product, bool IsTest);

/// <summary>
/// A full-window ad (or a banner's landing card): its product, the seconds left of its countdown out of
/// <paramref name="CountdownSeconds"/>, and whether it may close.
/// </summary>
public sealed record FullScreenOnScreen(AdFormat Format, string AdUnitId, int Product, bool IsTest,
    double SecondsLeft, double CountdownSeconds, bool CanClose, double RewardAmount);

/// <summary>The inspector overlay: every unit requested so far, and the configuration requests carry.</summary>
public sealed record InspectorOnScreen(IReadOnlyList<AdUnitReport> Units, RequestConfiguration Configuration,
    bool PauseOnBackground, AdNetworkMode Mode);

/// <summary>One unit as the inspector lists it.</summary>
public sealed record AdUnitReport(string AdUnitId, AdFormat Format, string State, string? LastError, IReadOnlyList<string> Keywords);
