using Lumetta.Game.platform.ads;

namespace Lumetta.Content.Scenes.Ads;

/// <summary>The made-up products the simulated ads advertise, one per product number of the network.</summary>
static class AdProducts
{
    public static readonly IReadOnlyList<AdProduct> All =
    [
        new("ads.shampoo.name", "ads.shampoo.tagline", "ads.shampoo.action"),
        new("ads.conditioner.name", "ads.conditioner.tagline", "ads.conditioner.action"),
        new("ads.hairMilk.name", "ads.hairMilk.tagline", "ads.hairMilk.action"),
    ];

    public static AdProduct Of(int number) => All[((number % All.Count) + All.Count) % All.Count];
}
