using Lumetta.Engine;

namespace Lumetta.Game.salon;

/// <summary>
/// Put on a panel: when it first shows, the objects it covers for good go away (the top coin
/// counter, whose balance is the one the level began with, while the panel counts the reward).
/// It never shows them again, so the photo's hiding of the same objects holds.
/// </summary>
public sealed class HidesWhenShown : Behaviour
{
    public GameObject[] Covered { get; set; } = [];

    protected override void OnEnable()
    {
        foreach (var covered in Covered) covered.SetActive(false);
    }
}
