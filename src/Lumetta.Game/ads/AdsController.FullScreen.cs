/*
 * Loads, shows and logs the four full-window ad formats, each held in its own field. Every load
 * callback is passed through OnGameThread, then Loaded decides whether the ad is kept and Listen
 * attaches the handlers, so a field changes only after a successful load. The formats differ in
 * what follows a show: an interstitial schedules its next load, an app-open ad starts one
 * immediately, and the two rewarded show methods start none. App-open ads also carry an expiry
 * time that is checked before showing.
 */
using System.Globalization;
using Lumetta.Game.platform.ads;

namespace Lumetta.Game.ads;

/// <summary>Interstitial, rewarded, rewarded interstitial and app-open ads.</summary>
public partial class AdsController
{
    /// <summary>Game seconds after every interstitial show request until a fresh one is loaded.</summary>
    const float InterstitialReloadDelay = 3f;

    public void RequestAndLoadInterstitialAd()
    {
        PrintStatus("Requesting Interstitial ad.");
        // Destroying does not clear the field; it is replaced only once the callback below keeps a
        // new ad.
        interstitialAd?.Destroy();
        network.LoadInterstitialAd(interstitialAdUnitId, CreateAdRequest(), (ad, error) => OnGameThread(() =>
        {
            if (Loaded(ad, error, AdLogTexts.Interstitial)) interstitialAd = ad;
        }));
    }

    /// <summary>Shown or not, every request is followed by a fresh interstitial a few seconds later.</summary>
    public void ShowInterstitialAd()
    {
        if (interstitialAd is not null && interstitialAd.CanShowAd())
        {
            interstitialAd.Show();
            PrintStatus("Interstitial ad is shown");
        }
        else
        {
            PrintStatus("Interstitial ad is not ready yet.");
        }
        // The scheduled method begins by destroying the ad in the field, so the delay also sets
        // how long after this request that happens.
        Invoke(nameof(RequestAndLoadInterstitialAd), InterstitialReloadDelay);
    }

    public void DestroyInterstitialAd() => interstitialAd?.Destroy();

    public void RequestAndLoadRewardedAd()
    {
        PrintStatus("Requesting Rewarded ad.");
        network.LoadRewardedAd(rewardedAdUnitId, CreateAdRequest(), (ad, error) => OnGameThread(() =>
        {
            if (Loaded(ad, error, AdLogTexts.Rewarded)) rewardedAd = ad;
        }));
    }

    public void ShowRewardedAd()
    {
        if (rewardedAd is null)
        {
            PrintStatus("Rewarded ad is not ready yet.");
            return;
        }
        // The reward callback only writes the amount to the log; nothing is credited to the player
        // here.
        rewardedAd.Show(reward => OnGameThread(() => PrintStatus("Rewarded ad granted a reward: " + AmountText(reward))));
    }

    public void RequestAndLoadRewardedInterstitialAd()
    {
        PrintStatus("Requesting Rewarded Interstitial ad.");
        network.LoadRewardedInterstitialAd(rewardedInterstitialAdUnitId, CreateAdRequest(), (ad, error) => OnGameThread(() =>
        {
            if (Loaded(ad, error, AdLogTexts.RewardedInterstitial)) rewardedInterstitialAd = ad;
        }));
    }

    public void ShowRewardedInterstitialAd()
    {
        if (rewardedInterstitialAd is null)
        {
            PrintStatus("Rewarded Interstitial ad is not ready yet.");
            return;
        }
        rewardedInterstitialAd.Show(reward =>
            OnGameThread(() => PrintStatus("Rewarded interstitial granded a reward: " + AmountText(reward))));
    }

    /// <summary>Loaded, showable, and younger than the app-open timeout.</summary>
    public bool IsAppOpenAdAvailable => appOpenAd is not null && appOpenAd.CanShowAd() && LocalNow() < appOpenExpireTime;

    public void RequestAndLoadAppOpenAd()
    {
        PrintStatus("Requesting App Open ad.");
        // This also clears the field, so no app-open ad counts as available while the new load is
        // pending.
        if (appOpenAd is not null) DestroyAppOpenAd();
        network.LoadAppOpenAd(appOpenAdUnitId, ScreenOrientation.Portrait, CreateAdRequest(), (ad, error) => OnGameThread(() =>
        {
            if (!Loaded(ad, error, AdLogTexts.AppOpen)) return;
            appOpenAd = ad;
            // The timeout runs from when this callback is handled, not from the request, so a slow
            // load does not shorten the ad's life.
            appOpenExpireTime = LocalNow() + APPOPEN_TIMEOUT;
        }));
    }

    /// <summary>An app-open ad is used once: showing it starts the next load at once.</summary>
    public void ShowAppOpenAd()
    {
        // An absent or expired ad returns without a log line or a new load.
        if (!IsAppOpenAdAvailable) return;
        appOpenAd!.Show();
        RequestAndLoadAppOpenAd();
    }

    public void DestroyAppOpenAd()
    {
        if (appOpenAd is null) return;
        appOpenAd.Destroy();
        // With the field null, another ShowAppOpenAd call does nothing until the next load
        // succeeds.
        appOpenAd = null;
    }

    /// <summary>The load handling every full-window format shares; true when the ad is to be kept.</summary>
    bool Loaded<T>(T? ad, AdError? error, AdLogTexts texts) where T : class, IFullScreenAd
    {
        // The error is tested first, so an ad delivered together with an error is not kept.
        // Neither ad nor error counts as a failure too, logged with NoAd.
        if (error is not null)
        {
            PrintStatus(texts.LoadError + error.Message);
            return false;
        }
        if (ad is null)
        {
            PrintStatus(texts.NoAd);
            return false;
        }
        PrintStatus(texts.Loaded);
        // Handlers are attached before the caller stores the ad, so it is already being listened
        // to when a show method can reach it.
        Listen(ad, texts);
        return true;
    }

    /// <summary>
    /// Opening and closing also raise the controller's shared events, which carry no argument and
    /// so do not tell listeners which format fired; the other handlers only log.
    /// </summary>
    void Listen(IFullScreenAd ad, AdLogTexts texts)
    {
        ad.OnAdFullScreenContentOpened += () => OnGameThread(() =>
        {
            PrintStatus(texts.Opened);
            OnAdOpeningEvent.Invoke();
        });
        ad.OnAdFullScreenContentClosed += () => OnGameThread(() =>
        {
            PrintStatus(texts.Closed);
            OnAdClosedEvent.Invoke();
        });
        ad.OnAdImpressionRecorded += () => OnGameThread(() => PrintStatus(texts.Impression));
        ad.OnAdClicked += () => OnGameThread(() => PrintStatus(texts.Click));
        ad.OnAdFullScreenContentFailed += error => OnGameThread(() => PrintStatus(texts.FailedToShow + error.Message));
        ad.OnAdPaid += value => OnGameThread(() => PrintStatus(PaidLine(texts.Paid, value)));
    }

    /// <summary>
    /// The invariant culture keeps the log independent of the device's language: a fractional
    /// amount such as 0.5 would read "0.5", not "0,5".
    /// </summary>
    static string AmountText(Reward reward) => reward.Amount.ToString(CultureInfo.InvariantCulture);
}
