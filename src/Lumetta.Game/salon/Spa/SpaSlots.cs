namespace Lumetta.Game.salon;

/// <summary>
/// The spa tray's slots in playing order, one a stage: the hair spa (shampoo to hair steamer), the face
/// spa (soap to LED mask) and the haircut's four tools. The shower and the towel come back in the face
/// spa at slots of their own, so each return has its own name. The quick spa plays the first slots of
/// the same order.
/// </summary>
public static class SpaSlots
{
    public const int Shampoo = 0, Shower = 1, Towel = 2, Dandruff = 3, HairMask = 4, MaskRinse = 5, Dryer = 6, HairSteamer = 7;

    public const int Soap = 8, SoapRinse = 9, FaceTowel = 10, NoseStrip = 11, Scrub = 12, FaceMask = 13, FaceMaskRinse = 14,
        FaceSteamer = 15, Tweezers = 16, DermaRoller = 17, LedMask = 18;

    public const int Comb = 19, Scissors = 20, Shaver = 21, Grower = 22;

    public const int Count = 23;

    /// <summary>The whole spa plays every slot in order.</summary>
    public static readonly IReadOnlyList<int> FullOrder = [.. Enumerable.Range(0, Count)];

    /// <summary>The quick spa: the hair spa's shampoo, shower and towel, then straight to the dryer.</summary>
    public static readonly IReadOnlyList<int> QuickOrder = [Shampoo, Shower, Towel, Dryer];

    /// <summary>The last slot of the hair spa; the face spa's rub hint stands lower.</summary>
    public const int LastHairSpa = HairSteamer;
}
