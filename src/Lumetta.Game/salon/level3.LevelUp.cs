using System.Collections;
using System.Numerics;
using Lumetta.Engine;
using Lumetta.Engine.Audio;
using Lumetta.Engine.Effects;
using Lumetta.Engine.Sequences;
using Lumetta.Engine.Tweening;
using Lumetta.Engine.UI;
using Lumetta.Game.shell;
using Lumetta.Game.shell.ambient;

namespace Lumetta.Game.salon;

/// <summary>The level-complete panel and its coin reward.</summary>
public partial class level3
{
    /// <summary>Coins a completed salon level pays.</summary>
    public const int LevelReward = 30;

    public GameObject levelUpPanel = null!, confetti = null!, confetti2 = null!, banner = null!, levelUpStar = null!, bar = null!, continueBtn = null!;
    public AudioSource cheerSound = null!, levelUpSound = null!, nextlevelSound = null!, coinsSound = null!;
    public float fillAmount;
    public float fillVal;
    public GameObject coin = null!;
    public ParticleEffect levelUpParticle = null!;
    /// <summary>The panel's counter, which the reward is paid into; <see cref="TotalCoins2"/> is the one at the top of the screen.</summary>
    public Text TotalCoins = null!;
    public Text TotalCoins2 = null!;
    /// <summary>
    /// Holds what WalletRules.Earn returned for the last reward.
    /// </summary>
    public int tempCoins;

    /// <summary>Set by the first press of a control that ends the level; every later press finds it set.</summary>
    bool levelCompleted;

    /// <summary>
    /// The way every finishing tick ends the level: the first press puts the scene away and starts the panel,
    /// and any press after it, however quick, does nothing, so the reward is paid once.
    /// </summary>
    internal void EndLevel(Action putAway)
    {
        if (levelCompleted) return;
        levelCompleted = true;
        putAway();
        StartSequence(levelUpCall());
    }

    public IEnumerator levelUpCall()
    {
        LookRecorder.Record(this);
        Prefs.SetInt(PrefKeys.InterAd, 1);
        WalletRules.Show(Prefs, TotalCoins);
        yield return new WaitSeconds(1f);

        levelUpPanel.SetActive(true);
        cheerSound.Play();
        confetti.SetActive(true);
        yield return new WaitSeconds(1.5f);

        confetti2.SetActive(true);
        Tween.ScaleTo(banner, PopIn);
        yield return new WaitSeconds(0.5f);

        StartSequence(UpdateCoins(LevelReward));
        yield return new WaitSeconds(1f);

        levelUpStar.SetActive(true);
        yield return new WaitSeconds(0.5f);

        levelUpSound.Play();
        yield return new WaitSeconds(1f);

        bar.SetActive(true);
        Tween.PunchScale(bar, new Vector3(0.7f, 0.7f, 0.3f), 0.8f);
        if (bar.Transform.ChildCount > 0 && bar.Transform.GetChild(0).GameObject.GetComponent<Image>() is { } fill)
            fillAmount = fill.FillAmount;
        Tween.ValueTo(GameObject, new TweenArgs
        {
            From = fillAmount, To = fillVal, Time = 0.4f, Ease = Ease.Linear,
            OnUpdate = nameof(tweenOnUpdateCallBack), OnUpdateTarget = GameObject,
        });
        yield return new WaitSeconds(0.4f);

        Tween.ScaleTo(continueBtn, PopIn);
        yield return new WaitSeconds(0.5f);

        Tween.PunchScale(continueBtn, new Vector3(0.7f, 0.7f, 0.3f), 1f);
        yield return new WaitSeconds(1f);

        continueBtn.AddComponent<HeartBeatAnimationEffect>();
        nextlevelSound.Play();
    }

    /// <summary>
    /// Builds new arguments on each use, so the banner and the button do not share an instance.
    /// </summary>
    static TweenArgs PopIn => new() { Scale = Vector3.One, Ease = Ease.OutBack, Time = 0.5f, IsLocal = true };

    /// <summary>The coin flies to the counter; the reward is earned by the wallet's rule, onto the balance read afresh, so nothing earned meanwhile is lost.</summary>
    public IEnumerator UpdateCoins(int coins)
    {
        levelUpParticle.Transform.Position = coin.Transform.Position;
        levelUpParticle.Play();
        coinsSound.Play();
        yield return new WaitSeconds(0.2f);

        coin.SetActive(true);
        Tween.MoveTo(coin, new TweenArgs { Position = TotalCoins.Transform.Position, Ease = Ease.InCubic, Time = 1f, IsLocal = true });
        yield return new WaitSeconds(1f);

        if (coin.Transform.Parent is { } parent) Tween.PunchPosition(parent.GameObject, new Vector3(0.1f, 0.1f, 0.1f), 1f);
        coin.SetActive(false);
        tempCoins = WalletRules.Earn(Prefs, coins, TotalCoins);
    }
}
