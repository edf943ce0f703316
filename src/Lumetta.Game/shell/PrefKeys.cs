namespace Lumetta.Game.shell;

/// <summary>Every preference key the screens share. Absent integers read 0, absent texts read "".</summary>
public static class PrefKeys
{
    /// <summary>The coin balance.</summary>
    public const string TotalCoins = "TotalCoins";

    /// <summary>Present once the first-run grant of 15 coins has been made.</summary>
    public const string TestCoins = "testCoins";

    /// <summary>1: the next screen that checks it takes an interstitial break.</summary>
    public const string InterAd = "interAd";

    /// <summary>1: background music off; any other value: on.</summary>
    public const string BgSound = "bgsound";

    public const string GirlSelected = "girlSelected";
    public const string LevelSelected = "levelSelected";

    /// <summary>Followed directly by a lock object's name: that lock is bought.</summary>
    public const string PurchaseDonePrefix = "PurchasDone";

    public const string IsAdShow = "isAdShow";
    public const string AppOpenAd = "appOpenAd";

    /// <summary>The scene the loading screen loads.</summary>
    public const string SceneName = "sceneName";

    public const string CycleNumber = "CycleNumber";
    public const string Dress = "dress";
    public const string Helmet = "helmet";
    public const string Shoes = "shoes";
}
