/*
 * Forwards the controller's spa names to the part objects held by the scene's spa stage, so the
 * rub, pour and tray methods can use plain names while the state stays on the stage. Each read or
 * write goes through Spa and then the hair, face, mask or cutting part. Several members are
 * working references that stages reassign as play moves on, so what they point at depends on which
 * steps have already run.
 */
using System.Numerics;
using Lumetta.Engine;
using Lumetta.Engine.Audio;
using Lumetta.Engine.Effects;

namespace Lumetta.Game.salon;

/// <summary>
/// The spa's fields under their own names on the controller, each the spa stage's own. Reading a field of a part the
/// scene lacks fails at once; a field its part may lack (the quick spa's flakes and steamer hood) reads as none.
/// </summary>
public partial class level3
{
    /// <summary>The scene's spa; only the spa scenes have one.</summary>
    public SpaStage? spaStage;

    /// <summary>
    /// Looked up on every access, so spaStage must be set before any forwarded member is used.
    /// </summary>
    SpaStage Spa => spaStage ?? throw new InvalidOperationException("this scene has no spa");
    SpaStage.HairSpaParts Hair => Spa.hair;
    /// <summary>
    /// The hair mask needs this part too, because PressMaskButton takes its pieces from foam2.
    /// </summary>
    SpaStage.FaceSpaParts Face => Spa.face ?? throw new InvalidOperationException("this spa has no face spa");
    SpaStage.HairMaskParts Mask => Spa.mask ?? throw new InvalidOperationException("this spa has no hair mask");
    SpaStage.CuttingParts Cutting => Spa.cutting ?? throw new InvalidOperationException("this spa has no haircut");

    /// <summary>
    /// The layer being worked on, not a fixed object: PressMaskButton points it at foam2. AddPiece
    /// divides by its piece count, so with 10 pieces each touch adds 0.1 and the tenth takes the
    /// slider past ShampooDone (0.95).
    /// </summary>
    public GameObject foam { get => Hair.foam; set => Hair.foam = value; }
    /// <summary>
    /// Fades together with hairWet: in towelRub a slider at 0.5 gives the drops alpha 0.8 and the
    /// hair 0.9, and passing RubDone sets both to 0.
    /// </summary>
    public GameObject waterDrops { get => Hair.waterDrops; set => Hair.waterDrops = value; }
    public GameObject hairWet { get => Hair.hairWet; set => Hair.hairWet = value; }
    public GameObject? dandruf { get => Hair.dandruf; set => Hair.dandruf = value; }
    public GameObject hairDryer { get => Hair.hairDryer; set => Hair.hairDryer = value; }
    public GameObject? steamer { get => Hair.steamer; set => Hair.steamer = value; }
    /// <summary>
    /// Started by showerRub and left running across stages until towelRub or dryerRub finishes.
    /// </summary>
    public ParticleEffect dropsParticle { get => Hair.dropsParticle; set => Hair.dropsParticle = value; }
    public ParticleEffect bubbles { get => Hair.bubbles; set => Hair.bubbles = value; }
    public AudioSource shampooSound { get => Hair.shampooSound; set => Hair.shampooSound = value; }
    public AudioSource dandrufSound { get => Hair.dandrufSound; set => Hair.dandrufSound = value; }
    public AudioSource hairSteamSound { get => Hair.hairSteamSound; set => Hair.hairSteamSound = value; }

    public GameObject headCollider2 { get => Face.headCollider2; set => Face.headCollider2 = value; }
    /// <summary>
    /// In the face spa mixDone replaces this with foam4 before showing the mask button, so the
    /// press lays the face pieces.
    /// </summary>
    public GameObject foam2 { get => Face.foam2; set => Face.foam2 = value; }
    public GameObject foam3 { get => Face.foam3; set => Face.foam3 = value; }
    public GameObject foam4 { get => Face.foam4; set => Face.foam4 = value; }
    public GameObject waterDrops2 { get => Face.waterDrops2; set => Face.waterDrops2 = value; }
    public GameObject strip { get => Face.strip; set => Face.strip = value; }
    public GameObject blackHeads { get => Face.blackHeads; set => Face.blackHeads = value; }
    public GameObject faceScrub { get => Face.faceScrub; set => Face.faceScrub = value; }
    public GameObject steamerF { get => Face.steamerF; set => Face.steamerF = value; }
    public GameObject maskTwizzer { get => Face.maskTwizzer; set => Face.maskTwizzer = value; }
    public GameObject eyeBrowT { get => Face.eyeBrowT; set => Face.eyeBrowT = value; }
    public GameObject strethcedSkin { get => Face.strethcedSkin; set => Face.strethcedSkin = value; }
    public GameObject ledMask { get => Face.ledMask; set => Face.ledMask = value; }
    public AudioSource balckHeadSound { get => Face.balckHeadSound; set => Face.balckHeadSound = value; }
    public AudioSource eyeBrowRemove { get => Face.eyeBrowRemove; set => Face.eyeBrowRemove = value; }
    public AudioSource ledMaskSound { get => Face.ledMaskSound; set => Face.ledMaskSound = value; }
    public AudioSource lasTooCome { get => Face.lasTooCome; set => Face.lasTooCome = value; }
    public AudioSource faceMaskDone { get => Face.faceMaskDone; set => Face.faceMaskDone = value; }

    public GameObject bgBalck { get => Mask.bgBalck; set => Mask.bgBalck = value; }
    public GameObject zoomInMask { get => Mask.zoomInMask; set => Mask.zoomInMask = value; }
    /// <summary>
    /// The bowl in use. When SetUpBowl swaps in bowlF2 it must also refetch mixParticle, which
    /// belongs to the bowl.
    /// </summary>
    public GameObject bowlF { get => Mask.bowlF; set => Mask.bowlF = value; }
    public GameObject bowlF2 { get => Mask.bowlF2; set => Mask.bowlF2 = value; }
    public GameObject powder2 { get => Mask.powder2; set => Mask.powder2 = value; }
    public GameObject mixer { get => Mask.mixer; set => Mask.mixer = value; }
    /// <summary>
    /// Indexed by flavourCounter; the face run overwrites entry 1 with powder2 in place.
    /// </summary>
    public GameObject[] falvourArray { get => Mask.falvourArray; set => Mask.falvourArray = value; }
    public ParticleEffect mixParticle { get => Mask.mixParticle; set => Mask.mixParticle = value; }
    public ParticleEffect? ApplyEffect { get => Mask.ApplyEffect; set => Mask.ApplyEffect = value; }
    /// <summary>
    /// Becomes powderSound after the first ingredient. The hair run saves the first sound in
    /// pourSound2 beforehand, which lets the face run start with it again.
    /// </summary>
    public AudioSource pourSound { get => Mask.pourSound; set => Mask.pourSound = value; }
    public AudioSource pourSound2 { get => Mask.pourSound2; set => Mask.pourSound2 = value; }
    public AudioSource powderSound { get => Mask.powderSound; set => Mask.powderSound = value; }
    public AudioSource mixSound { get => Mask.mixSound; set => Mask.mixSound = value; }
    public AudioSource makingHairMask { get => Mask.makingHairMask; set => Mask.makingHairMask = value; }

    public GameObject hairSpa { get => Cutting.hairSpa; set => Cutting.hairSpa = value; }
    public GameObject cuttingCollider { get => Cutting.cuttingCollider; set => Cutting.cuttingCollider = value; }
    public GameObject hairComb { get => Cutting.hairComb; set => Cutting.hairComb = value; }
    public GameObject maskScissor { get => Cutting.maskScissor; set => Cutting.maskScissor = value; }
    public GameObject maskShaver { get => Cutting.maskShaver; set => Cutting.maskShaver = value; }

    /// <summary>
    /// Must be set before the close-up opens, since SetUpBowl and mixDone branch on it.
    /// </summary>
    public bool isfaceSpaWorking { get => Spa.isfaceSpaWorking; set => Spa.isfaceSpaWorking = value; }
    public GameObject? flavour { get => Spa.flavour; set => Spa.flavour = value; }
    /// <summary>
    /// Also picks the bowl layer that grows. SetUpBowl runs only at 0, so a second run needs it
    /// back at 0; reaching 3 brings the mixer.
    /// </summary>
    public int flavourCounter { get => Spa.flavourCounter; set => Spa.flavourCounter = value; }
    /// <summary>
    /// A local position, recorded as the container is unlocked, and flavourPour's return tween is
    /// local to match.
    /// </summary>
    public Vector3 flaourPos { get => Spa.flaourPos; set => Spa.flaourPos = value; }
}
