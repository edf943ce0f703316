using System.Numerics;
using Lumetta.Engine;
using Lumetta.Engine.Audio;
using Lumetta.Engine.Effects;

namespace Lumetta.Game.salon;

/// <summary>
/// A spa scene's own objects and state, made by its builder: the hair spa's, which every spa has, and the
/// face spa's, the hair mask's and the haircut's, which only the whole spa has. The spa stages on the
/// controller work on these; a part the scene lacks is not there at all.
/// </summary>
public sealed class SpaStage
{
    /// <summary>The hair spa's objects: foam, wet hair and drops, flakes, the dryer's air, the steamer hood and the buttons' sounds.</summary>
    public sealed class HairSpaParts
    {
        public GameObject foam = null!, waterDrops = null!, hairWet = null!, hairDryer = null!;
        /// <summary>The flakes and the steamer hood: the quick spa has neither.</summary>
        public GameObject? dandruf, steamer;
        public ParticleEffect dropsParticle = null!, bubbles = null!;
        public AudioSource shampooSound = null!, dandrufSound = null!, hairSteamSound = null!;
    }

    /// <summary>The face spa's objects: its layers, its overlays and its voices.</summary>
    public sealed class FaceSpaParts
    {
        public GameObject headCollider2 = null!, foam2 = null!, foam3 = null!, foam4 = null!, waterDrops2 = null!;
        public GameObject strip = null!, blackHeads = null!, faceScrub = null!, steamerF = null!, maskTwizzer = null!, eyeBrowT = null!;
        /// <summary>Overlays that a lifted finger switches off while their tools are in turn.</summary>
        public GameObject strethcedSkin = null!, ledMask = null!;
        public AudioSource balckHeadSound = null!, eyeBrowRemove = null!, ledMaskSound = null!, lasTooCome = null!, faceMaskDone = null!;
    }

    /// <summary>The hair mask's close-up: the dimmed room, the zoom, the ingredients, the bowls and the mixer.</summary>
    public sealed class HairMaskParts
    {
        public GameObject bgBalck = null!, zoomInMask = null!, bowlF = null!, bowlF2 = null!, powder2 = null!, mixer = null!;
        public GameObject[] falvourArray = [];
        public ParticleEffect mixParticle = null!;
        /// <summary>The pouring sound in use, and the first one, which the face mask pours with again.</summary>
        public AudioSource pourSound = null!, pourSound2 = null!;
        public AudioSource powderSound = null!, mixSound = null!, makingHairMask = null!;
        /// <summary>The burst of the last poured ingredient or mix: none before the first.</summary>
        public ParticleEffect? ApplyEffect;
    }

    /// <summary>The haircut's objects: the cut areas' masks, the hair they cut, and the comb.</summary>
    public sealed class CuttingParts
    {
        public GameObject hairSpa = null!, cuttingCollider = null!, hairComb = null!;
        public GameObject maskScissor = null!, maskShaver = null!;
    }

    public readonly HairSpaParts hair = new();
    /// <summary>The whole spa's other parts: the quick spa has none of them.</summary>
    public FaceSpaParts? face;
    public HairMaskParts? mask;
    public CuttingParts? cutting;

    /// <summary>The whole spa: every part, the hair spa's and the rest.</summary>
    public static SpaStage Whole() => new() { face = new(), mask = new(), cutting = new() };

    /// <summary>The face spa has begun: the rinse and towel slots that follow are the face's.</summary>
    public bool isfaceSpaWorking;
    /// <summary>The ingredient in hand (none before the first is offered), how many have been poured, and where it waits.</summary>
    public GameObject? flavour;
    public int flavourCounter;
    public Vector3 flaourPos;
}
