/*
 * Copies the network's current screen into the UI once a frame and keeps no ad state of its own. A
 * null part of the screen hides its panel; otherwise the panel's texts are filled in again. The
 * button handlers only pass the press to the network, so its effect shows when a later Update
 * reads the screen. Banner and card texts come from the string tables, while the inspector's
 * labels are fixed English.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Lumetta.Engine;
using Lumetta.Engine.UI;
using Lumetta.Game.shell.text;

namespace Lumetta.Game.platform.ads;

/// <summary>
/// Draws what the simulated ad network has on screen (the banner strip, a full-window card, the
/// inspector) and hands the player's presses back to it. The network decides; this only shows.
/// </summary>
public sealed class AdScreenView : Behaviour
{
    /// <summary>
    /// Must be set before the first Update, which reads it without a null check; productOf is
    /// needed as soon as a banner or card shows.
    /// </summary>
    public SimulatedAdNetwork network = null!;

    /// <summary>The product a product number of the network advertises.</summary>
    public Func<int, AdProduct> productOf = null!;

    public RectTransform banner = null!;
    public Text bannerName = null!;
    public Text bannerTagline = null!;
    public Text bannerAction = null!;

    public GameObject fullScreen = null!;
    public Text cardTitle = null!;
    public Text cardTagline = null!;
    public Text cardAction = null!;
    public Text cardReward = null!;
    public GameObject testTag = null!;
    public GameObject countdown = null!;

    /// <summary>The ring round the countdown: it drains as the seconds run out.</summary>
    public Image countdownRing = null!;

    public Text countdownText = null!;
    public GameObject close = null!;

    public GameObject inspector = null!;
    public Text inspectorText = null!;

    protected override void Update()
    {
        // Read once, so that all three panels are drawn from the same record.
        var screen = network.Screen;
        ShowBanner(screen.Banner);
        ShowFullScreen(screen.FullScreen);
        inspector.SetActive(screen.Inspector is not null);
        if (screen.Inspector is { } report) inspectorText.Value = Describe(report);
    }

    void ShowBanner(BannerOnScreen? shown)
    {
        banner.GameObject.SetActive(shown is not null);
        if (shown is null) return;
        var height = shown.Size.Height;
        banner.SizeDelta = new Vector2(shown.Size.Width, height);
        // Distance from the canvas centre to the banner's centre, which assumes a centred anchor
        // and pivot. With a reference height of 2000 and a banner 100 high it is 1000 - 50 = 950,
        // so y is 950 at the top and -950 at the bottom. Dividing by 2f keeps the half pixel of an
        // odd height.
        var edge = Canvas.ReferenceHeight / 2f - height / 2f;
        banner.AnchoredPosition = new Vector2(0f, shown.Position == AdPosition.Bottom ? -edge : edge);
        var product = productOf(shown.Product);
        // Rewritten every frame the ad shows, so it follows the language without a source of its own.
        var name = GameText.Line(Runtime, product.Name);
        bannerName.Value = shown.IsTest ? GameText.Format(Runtime, "ads.testName", name) : name;
        // The strip shows the tagline on one line, so its breaks become spaces; the card keeps
        // them.
        bannerTagline.Value = GameText.Line(Runtime, product.Tagline).Replace('\n', ' ');
        bannerAction.Value = GameText.Line(Runtime, product.Action);
    }

    void ShowFullScreen(FullScreenOnScreen? shown)
    {
        fullScreen.SetActive(shown is not null);
        if (shown is null) return;
        var product = productOf(shown.Product);
        cardTitle.Value = GameText.Line(Runtime, product.Name);
        cardTagline.Value = GameText.Line(Runtime, product.Tagline);
        cardAction.Value = GameText.Line(Runtime, product.Action);
        testTag.SetActive(shown.IsTest);
        // Countdown and close button exclude each other: CanClose swaps one for the other.
        countdown.SetActive(!shown.CanClose);
        close.SetActive(shown.CanClose);
        // Rounded up, so 4.2 seconds left reads 5 and 0 appears only once the time is up.
        countdownText.Value = Math.Ceiling(shown.SecondsLeft).ToString(CultureInfo.InvariantCulture);
        // The share of time left: 4 of 5 seconds fills 0.8 of the ring. A countdown of zero length
        // gives an empty ring instead of a division by zero.
        countdownRing.FillAmount = shown.CountdownSeconds <= 0 ? 0f : (float)(shown.SecondsLeft / shown.CountdownSeconds);
        // Without a reward the text is emptied, which also clears what an earlier rewarded ad left
        // there.
        cardReward.Value = shown.RewardAmount <= 0 ? ""
            : GameText.Count(Runtime, shown.CanClose ? "ads.rewardEarned" : "ads.watchToEarn", (int)Math.Round(shown.RewardAmount));
    }

    static string Describe(InspectorOnScreen report)
    {
        // Rebuilt each frame while the inspector is open, so state changes appear at once.
        // Keywords and last error get a line only where the unit has them.
        var text = new StringBuilder();
        text.Append("Network: ").Append(report.Mode.ToString().ToLowerInvariant())
            .Append("   pause in background: ").Append(report.PauseOnBackground ? "on" : "off").Append('\n');
        text.Append("Child-directed: ").Append(report.Configuration.TagForChildDirectedTreatment).Append('\n');
        text.Append("Test devices: ").Append(string.Join(", ", report.Configuration.TestDeviceIds)).Append("\n\n");
        foreach (var unit in report.Units)
        {
            text.Append(unit.Format).Append(": ").Append(unit.State).Append('\n');
            text.Append("   ").Append(unit.AdUnitId).Append('\n');
            if (unit.Keywords.Count > 0) text.Append("   keywords: ").Append(string.Join(", ", unit.Keywords)).Append('\n');
            if (unit.LastError is not null) text.Append("   last error: ").Append(unit.LastError).Append('\n');
        }
        return text.ToString();
    }

    public void BannerPressed() => network.ClickBanner();

    public void CardPressed() => network.ClickFullScreen();

    public void ClosePressed() => network.CloseFullScreen();

    public void InspectorClosePressed() => network.CloseInspector();
}
