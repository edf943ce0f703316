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
        public GameObject? foam, waterDrops, hairWet, dandruf, hairDryer, steamer;
        public ParticleEffect? dropsParticle, bubbles;
        public AudioSource? shampooSound, dandrufSound, hairSteamSound;
    }

    /// <summary>The face spa's objects: its layers, its overlays and its voices.</summary>
    public sealed class FaceSpaParts
    {
        public GameObject? headCollider2, foam2, foam3, foam4, waterDrops2;
        public GameObject? strip, blackHeads, faceScrub, steamerF, maskTwizzer, eyeBrowT;
        /// <summary>Overlays that a lifted finger switches off while their tools are in turn.</summary>
        public GameObject? strethcedSkin, ledMask;
        public AudioSource? balckHeadSound, eyeBrowRemove, ledMaskSound, lasTooCome, faceMaskDone;
    }

    /// <summary>The hair mask's close-up: the dimmed room, the zoom, the ingredients, the bowls and the mixer.</summary>
    public sealed class HairMaskParts
    {
        public GameObject? bgBalck, zoomInMask, bowlF, bowlF2, powder2, mixer;
        public GameObject[] falvourArray = [];
        public ParticleEffect? mixParticle, ApplyEffect;
        public AudioSource? pourSound, pourSound2, powderSound, mixSound, makingHairMask;
    }

    /// <summary>The haircut's objects: the cut areas' masks, the hair they cut, and the comb.</summary>
    public sealed class CuttingParts
    {
        public GameObject? hairSpa, cuttingCollider, hairComb;
        public GameObject maskScissor = null!, maskShaver = null!;
    }

    public readonly HairSpaParts hair = new();
    public FaceSpaParts? face;
    public HairMaskParts? mask;
    public CuttingParts? cutting;

    /// <summary>The whole spa: every part, the hair spa's and the rest.</summary>
    public static SpaStage Whole() => new() { face = new(), mask = new(), cutting = new() };

    /// <summary>The face spa has begun: the rinse and towel slots that follow are the face's.</summary>
    public bool isfaceSpaWorking;
    /// <summary>The ingredient in hand, how many have been poured, and where it waits.</summary>
    public GameObject? flavour;
    public int flavourCounter;
    public Vector3 flaourPos;
}
