using Lumetta.Game.platform.ads;

namespace Lumetta.Game.ads;

/// <summary>The build-time settings: ad units, the request keyword, test devices, the consent scene.</summary>
public partial class AdsController
{
    public const string bannerAdUnitId = "lumetta-app/banner-0417";
    public const string interstitialAdUnitId = "lumetta-app/interstitial-0418";
    public const string rewardedAdUnitId = AdTestUnits.Rewarded;
    public const string rewardedInterstitialAdUnitId = AdTestUnits.RewardedInterstitial;
    public const string appOpenAdUnitId = AdTestUnits.AppOpen;

    public const string adRequestKeyword = "beauty salon makeover game";

    /// <summary>The developer's own test device (made up for this game).</summary>
    public const string DeveloperTestDeviceId = "4F1A9C07E2B35D86A0C4E9173B28F";

    public static readonly IReadOnlyList<string> testDeviceIds = [AdTestUnits.SimulatorDevice, DeveloperTestDeviceId];

    public const string consentSceneName = "adsConsent";
}
