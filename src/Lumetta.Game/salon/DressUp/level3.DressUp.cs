/*
 * Passes the controller's dress-up members straight to the scene's DressUpStage, so this part of
 * the class stores no state of its own. Each access goes through DressUp, which casts the current
 * scene stage and throws when it is another kind, so even a read needs the dress-up scene. Members
 * for a single category go on through Dress, with a fixed number for the category.
 */
using System.Numerics;
using Lumetta.Engine;
using Lumetta.Engine.Audio;
using Lumetta.Engine.Rendering;

namespace Lumetta.Game.salon;

/// <summary>The dress-up's fields under their own names on the controller, each the dress-up stage's own.</summary>
public partial class level3
{
    /// <summary>The scene's dress-up; only the dress-up scene has one.</summary>
    public DressUpStage DressUp => sceneStage as DressUpStage ?? throw new InvalidOperationException("this scene has no dress-up");

    /// <summary>
    /// Indexed by a category's Zone: picking a cap, zone 6, takes element 6 as its parent.
    /// </summary>
    public GameObject[] decoParentArray { get => DressUp.decoParentArray; set => DressUp.decoParentArray = value; }
    public GameObject[] decoBtns { get => DressUp.decoBtns; set => DressUp.decoBtns = value; }
    public Vector3 decoScale { get => DressUp.decoScale; set => DressUp.decoScale = value; }
    public string decoName { get => DressUp.decoName; set => DressUp.decoName = value; }
    /// <summary>
    /// Set only for categories whose collider is refitted, so after glasses it still holds the
    /// earlier item's size.
    /// </summary>
    public Vector3 boundSize { get => DressUp.boundSize; set => DressUp.boundSize = value; }

    /// <summary>
    /// The numbers here and below must equal the Zone values in DressUpStage.Categories, or a
    /// category gets another's buttons, pictures or voices.
    /// </summary>
    public GameObject[] dressBtns { get => Dress(0).Tray.Buttons; set => Dress(0).Tray.Buttons = value; }
    public GameObject[] GlassesBtns { get => Dress(1).Tray.Buttons; set => Dress(1).Tray.Buttons = value; }
    public GameObject[] necklaceBtns { get => Dress(2).Tray.Buttons; set => Dress(2).Tray.Buttons = value; }
    public GameObject[] earingsBtns { get => Dress(3).Tray.Buttons; set => Dress(3).Tray.Buttons = value; }
    public GameObject[] muflerBtns { get => Dress(4).Tray.Buttons; set => Dress(4).Tray.Buttons = value; }
    public GameObject[] bagBtns { get => Dress(5).Tray.Buttons; set => Dress(5).Tray.Buttons = value; }
    public GameObject[] capBtns { get => Dress(6).Tray.Buttons; set => Dress(6).Tray.Buttons = value; }
    /// <summary>
    /// A picture's index must match its button's number, since DecoSelectDress looks it up by
    /// decoNo.
    /// </summary>
    public Sprite[] dressSprites { get => Dress(0).Pictures; set => Dress(0).Pictures = value; }
    public Sprite[] glassesSprites { get => Dress(1).Pictures; set => Dress(1).Pictures = value; }
    public Sprite[] necklaceSprite { get => Dress(2).Pictures; set => Dress(2).Pictures = value; }
    public Sprite[] earingsSprites { get => Dress(3).Pictures; set => Dress(3).Pictures = value; }
    public Sprite[] muflerSprites { get => Dress(4).Pictures; set => Dress(4).Pictures = value; }
    public Sprite[] bagSprites { get => Dress(5).Pictures; set => Dress(5).Pictures = value; }
    public Sprite[] capSprites { get => Dress(6).Pictures; set => Dress(6).Pictures = value; }
    public AudioSource[] expSoundDress { get => Dress(0).Voices; set => Dress(0).Voices = value; }
    public AudioSource[] expSoundGlasses { get => Dress(1).Voices; set => Dress(1).Voices = value; }
    public AudioSource[] expSoundNecklace { get => Dress(2).Voices; set => Dress(2).Voices = value; }
    public AudioSource[] expSoundEarings { get => Dress(3).Voices; set => Dress(3).Voices = value; }

    /// <summary>The voice set the muffler, the bag and the cap share.</summary>
    public AudioSource[] expSound2
    {
        get => Dress(4).Voices;
        // All three categories get the same array, so replacing an element in it changes each of
        // them.
        set => Dress(4).Voices = Dress(5).Voices = Dress(6).Voices = value;
    }

    /// <summary>
    /// DressParts is a class, so setting a member on the result changes the stage's own entry;
    /// valid numbers are 0 to 6.
    /// </summary>
    DressUpStage.DressParts Dress(int category) => DressUp.parts[category];
}
