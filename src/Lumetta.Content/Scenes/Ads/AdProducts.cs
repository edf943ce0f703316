using Lumetta.Game.platform.ads;

namespace Lumetta.Content.Scenes.Ads;

/// <summary>The made-up products the simulated ads advertise, one per product number of the network.</summary>
static class AdProducts
{
    public static readonly IReadOnlyList<AdProduct> All =
    [
        new("Bloomy Shampoo", "Silky, flower-soft hair\nafter just one wash!", "Shop now"),
        new("Petal Silk Conditioner", "Soft, shiny curls\nall day long!", "Try it"),
        new("Dewdrop Hair Milk", "A drop of dew for\nevery strand!", "Get yours"),
    ];

    public static AdProduct Of(int number) => All[((number % All.Count) + All.Count) % All.Count];
}
