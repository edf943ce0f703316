/*
 * Gives each full-window ad format its own set of log strings, so that one piece of load and event
 * code can serve them all. A load method in AdsController passes its set to Loaded, which logs one
 * of the three load outcomes and, when the ad is kept, hands the same set to Listen for the later
 * events. LoadError and FailedToShow end in a colon and a space because the error's message is
 * appended to them directly.
 */
namespace Lumetta.Game.ads;

/// <summary>The log lines of one full-window format, word for word (a prefix is followed by the error's message).</summary>
sealed record AdLogTexts(string LoadError, string NoAd, string Loaded, string Opened, string Closed,
    string Impression, string Click, string FailedToShow, string Paid)
{
    /// <summary>Every paid line goes through this; it has no closing parenthesis.</summary>
    public const string PaidFormat = "{0} (currency: {1}, value: {2}";

    /// <summary>
    /// The arguments are positional and all strings, so swapping two still compiles and shows up
    /// only as a wrong line in the log.
    /// </summary>
    public static readonly AdLogTexts Interstitial = new(
        "Interstitial ad failed to load with error: ",
        "Interstitial ad failed to load.",
        "Interstitial ad loaded.",
        "Interstitial ad opening.",
        "Interstitial ad closed.",
        "Interstitial ad recorded an impression.",
        "Interstitial ad recorded a click.",
        "Interstitial ad failed to show with error: ",
        "Interstitial ad received a paid event.");

    public static readonly AdLogTexts Rewarded = new(
        "Rewarded ad failed to load with error: ",
        "Rewarded ad failed to load.",
        "Rewarded ad loaded.",
        "Rewarded ad opening.",
        "Rewarded ad closed.",
        "Rewarded ad recorded an impression.",
        "Rewarded ad recorded a click.",
        "Rewarded ad failed to show with error: ",
        "Rewarded ad received a paid event.");

    public static readonly AdLogTexts RewardedInterstitial = new(
        "Rewarded intersitial ad failed to load with error: ",
        "Rewarded intersitial ad failed to load.",
        "Rewarded interstitial ad loaded.",
        "Rewarded intersitial ad opening.",
        "Rewarded intersitial ad closed.",
        "Rewarded intersitial ad recorded an impression.",
        "Rewarded intersitial ad recorded a click.",
        "Rewarded intersitial ad failed to show with error: ",
        "Rewarded intersitial ad received a paid event.");

    /// <summary>
    /// A template filled with the format's name would not reproduce this set: it says "opened"
    /// where the others say "opening", and its loaded line adds an instruction.
    /// </summary>
    public static readonly AdLogTexts AppOpen = new(
        "App open ad failed to load with error: ",
        "App open ad failed to load.",
        "App Open ad loaded. Please background the app and return.",
        "App open ad opened.",
        "App open ad closed.",
        "App open ad recorded an impression.",
        "App open ad recorded a click.",
        "App open ad failed to show with error: ",
        "App open ad received a paid event.");
}
