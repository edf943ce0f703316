using System.Collections;
using System.Globalization;
using System.Numerics;
using Lumetta.Engine;
using Lumetta.Engine.Audio;
using Lumetta.Engine.Effects;
using Lumetta.Engine.Sequences;
using Lumetta.Engine.Tweening;
using Lumetta.Engine.UI;
using Lumetta.Game.shell;

namespace Lumetta.Game.selection;

/// <summary>
/// Coin locks: shows the balance, hides the locks bought before, and buys a pressed lock when the
/// wallet holds its price (the price is the number written on the lock). A purchase is kept for
/// good under "PurchasDone" + the lock's name; a short wallet shows the fail pop-up instead.
/// </summary>
public sealed class lockManager : Behaviour
{
    public static lockManager? Instance
    {
        get => Runtime.Current.Singletons.Get<lockManager>();
        set => Runtime.Current.Singletons.Set(value);
    }

    public Text? TotalCoins;
    public GameObject[] Locks = [];
    public GameObject? purchasePop;
    public GameObject? purchaseFailPop;
    public GameObject? currentLock;
    public int availableCoins;
    public int requiredCoins;
    public AudioSource? clickSound;
    public AudioSource? unlockSound;
    public ParticleEffect? unLockParticle;

    protected override void Start()
    {
        Instance = this;
        WalletRules.Show(Prefs, TotalCoins!);
        CheckLockStatus();
    }

    public void CheckLockStatus()
    {
        WalletRules.Show(Prefs, TotalCoins!);
        foreach (var lockObject in Locks)
            if (WalletRules.IsBought(Prefs, lockObject.Name)) lockObject.SetActive(false);
    }

    /// <summary>A lock pressed: its price is on the label at its child 0's child 0.</summary>
    public void purchaseItem()
    {
        clickSound!.Play();
        currentLock = SelectedControl.Of(Runtime);
        requiredCoins = Price(currentLock.Transform.GetChild(0).GetChild(0).GameObject);
        Buy();
    }

    /// <summary>A lock pressed where the purchase pop-up asks first: its price is on the label at its child 1.</summary>
    public void purchasePopCome()
    {
        clickSound!.Play();
        currentLock = SelectedControl.Of(Runtime);
        requiredCoins = Price(currentLock.Transform.GetChild(1).GameObject);
        purchasePop!.SetActive(true);
    }

    /// <summary>The purchase pop-up's yes: buys the lock it was opened for.</summary>
    public void confirmPurchase()
    {
        purchasePop!.SetActive(false);
        clickSound!.Play();
        Buy();
    }

    /// <summary>The purchase pop-up's no: nothing is bought.</summary>
    public void closePurchasePop()
    {
        purchasePop!.SetActive(false);
        clickSound!.Play();
    }

    public IEnumerator failPopCome()
    {
        purchaseFailPop!.SetActive(true);
        Tween.ScaleTo(purchaseFailPop, new TweenArgs { Scale = Vector3.One, Time = 0.4f, Ease = Ease.OutBack });
        yield return Wait.Seconds(1.3f);
        Tween.ScaleTo(purchaseFailPop, new TweenArgs { Scale = Vector3.Zero, Time = 0.4f, Ease = Ease.InBack });
    }

    /// <summary>Buys <see cref="currentLock"/> for <see cref="requiredCoins"/>; a balance equal to the price is enough.</summary>
    void Buy()
    {
        var bought = currentLock!;
        availableCoins = WalletRules.Balance(Prefs);
        if (availableCoins < requiredCoins)
        {
            StartSequence(failPopCome());
            return;
        }
        bought.SetActive(false);
        WalletRules.Spend(Prefs, requiredCoins, bought.Name);
        WalletRules.Show(Prefs, TotalCoins!);

        var item = bought.Transform.Parent!;
        Tween.PunchScale(item.GameObject, new Vector3(0.5f, 0.5f, 0.3f), 0.5f);
        unLockParticle!.Transform.LocalPosition = item.Position;
        unLockParticle.Play();
        unlockSound!.Play();
    }

    static int Price(GameObject label) =>
        int.Parse(label.GetComponent<Text>()!.Value, NumberStyles.Integer, CultureInfo.InvariantCulture);
}
