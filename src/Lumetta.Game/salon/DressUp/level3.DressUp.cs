using System.Numerics;
using Lumetta.Engine;
using Lumetta.Engine.Audio;
using Lumetta.Engine.Physics;
using Lumetta.Engine.Rendering;
using Lumetta.Engine.Tweening;
using Lumetta.Engine.UI;
using Lumetta.Game.selection;

namespace Lumetta.Game.salon;

/// <summary>
/// The dress-up: each category of the tray has its own zone on the girl; an item let go over it is worn,
/// and replaces the one of its category she wore before.
/// </summary>
public partial class level3
{
    public GameObject[] decoParentArray = [];
    public GameObject[] decoBtns = [];
    public Vector3 decoScale;
    public string decoName = "";
    public Vector3 boundSize;

    /// <summary>What the builder hands over for one dress-up category: its tray of buttons, its pictures and its voice set.</summary>
    public sealed class DressParts
    {
        public readonly SalonTray Tray = new();
        public Sprite[] Pictures = [];
        public AudioSource[] Voices = [];
    }

    /// <summary>The parts of each category, in the order of <see cref="DressCategories"/>.</summary>
    public readonly DressParts[] dressParts = [.. DressCategories.Select(_ => new DressParts())];

    public GameObject[] dressBtns { get => dressParts[0].Tray.Buttons; set => dressParts[0].Tray.Buttons = value; }
    public GameObject[] GlassesBtns { get => dressParts[1].Tray.Buttons; set => dressParts[1].Tray.Buttons = value; }
    public GameObject[] necklaceBtns { get => dressParts[2].Tray.Buttons; set => dressParts[2].Tray.Buttons = value; }
    public GameObject[] earingsBtns { get => dressParts[3].Tray.Buttons; set => dressParts[3].Tray.Buttons = value; }
    public GameObject[] muflerBtns { get => dressParts[4].Tray.Buttons; set => dressParts[4].Tray.Buttons = value; }
    public GameObject[] bagBtns { get => dressParts[5].Tray.Buttons; set => dressParts[5].Tray.Buttons = value; }
    public GameObject[] capBtns { get => dressParts[6].Tray.Buttons; set => dressParts[6].Tray.Buttons = value; }
    public Sprite[] dressSprites { get => dressParts[0].Pictures; set => dressParts[0].Pictures = value; }
    public Sprite[] glassesSprites { get => dressParts[1].Pictures; set => dressParts[1].Pictures = value; }
    public Sprite[] necklaceSprite { get => dressParts[2].Pictures; set => dressParts[2].Pictures = value; }
    public Sprite[] earingsSprites { get => dressParts[3].Pictures; set => dressParts[3].Pictures = value; }
    public Sprite[] muflerSprites { get => dressParts[4].Pictures; set => dressParts[4].Pictures = value; }
    public Sprite[] bagSprites { get => dressParts[5].Pictures; set => dressParts[5].Pictures = value; }
    public Sprite[] capSprites { get => dressParts[6].Pictures; set => dressParts[6].Pictures = value; }
    public AudioSource[] expSoundDress { get => dressParts[0].Voices; set => dressParts[0].Voices = value; }
    public AudioSource[] expSoundGlasses { get => dressParts[1].Voices; set => dressParts[1].Voices = value; }
    public AudioSource[] expSoundNecklace { get => dressParts[2].Voices; set => dressParts[2].Voices = value; }
    public AudioSource[] expSoundEarings { get => dressParts[3].Voices; set => dressParts[3].Voices = value; }

    /// <summary>The voice set the muffler, the bag and the cap share.</summary>
    public AudioSource[] expSound2
    {
        get => dressParts[4].Voices;
        set => dressParts[4].Voices = dressParts[5].Voices = dressParts[6].Voices = value;
    }

    /// <summary>How a worn item's collider is set a moment after it is put on.</summary>
    /// <param name="Refit">false: left as it was fitted at placing</param>
    /// <param name="SizeFactor">the collider's size as a share of the picture's</param>
    /// <param name="Offset">the collider's offset in the item's units</param>
    /// <param name="Disabled">the item no longer takes the finger (a dress stays on)</param>
    public readonly record struct WornCollider(bool Refit, float SizeFactor = 1f, Vector2 Offset = default, bool Disabled = false)
    {
        public static readonly WornCollider AsPlaced = new(false);
    }

    /// <summary>How a dress-up category behaves; its buttons, pictures and voices are its <see cref="DressParts"/>.</summary>
    /// <param name="Name">the tray group's name, which a worn item takes too</param>
    /// <param name="Zone">its element of <see cref="decoParentArray"/>, and of <see cref="dressParts"/></param>
    /// <param name="Order">sorting order of a worn item</param>
    /// <param name="CarriedScale">scale of a copy while the finger carries it</param>
    public sealed record DressCategory(string Name, int Zone, int Order, float CarriedScale, WornCollider Worn)
    {
        public DressParts Parts(level3 c) => c.dressParts[Zone];

        public Sprite[] Pictures(level3 c) => Parts(c).Pictures;

        public GameObject[] Buttons(level3 c) => Parts(c).Tray.Buttons;

        public AudioSource[] Voices(level3 c) => Parts(c).Voices;
    }

    public static readonly IReadOnlyList<DressCategory> DressCategories =
    [
        new("dress", 0, 6, 0.45f, new(true, 1f / 5f, new Vector2(0f, 5f), Disabled: true)),
        new("glasses", 1, 20, 0.8f, WornCollider.AsPlaced),
        new("necklace", 2, 7, 0.8f, WornCollider.AsPlaced),
        new("earings", 3, 21, 0.8f, WornCollider.AsPlaced),
        new("mufler", 4, 8, 0.8f, new(true, 1f / 3f, new Vector2(0f, 1f))),
        new("bag", 5, 5, 0.8f, new(true, 0.5f, new Vector2(0f, -0.1f))),
        new("cap", 6, 21, 0.8f, new(true, 0.5f, new Vector2(0f, 1f))),
    ];

    /// <summary>The category of that name, or none.</summary>
    public static DressCategory? CategoryNamed(string name)
    {
        foreach (var category in DressCategories)
            if (category.Name == name) return category;
        return null;
    }

    /// <summary>Pointer down on a dress-up button: its item comes to the finger and its zone is chosen.</summary>
    public void DecoSelectDress()
    {
        if (!PickingUp()) return;
        SettlePendingPlacement();
        Runtime.App.Vibrate();
        var pressed = Runtime.Ui.Selected!;
        decoNo = SelectedControl.Number(pressed);
        darg.Play();
        currentButton = pressed;
        pressed.Transform.GetChild(0).GameObject.SetActive(false);
        var group = pressed.Transform.Parent!;
        group.LocalScale += new Vector3(0.1f);
        isDeco = true;
        isPick = true;

        decoName = group.GameObject.Name;
        Sprite? picture = null;
        if (CategoryNamed(decoName) is { } category)
        {
            expSound = category.Voices(this);
            picture = category.Pictures(this)[decoNo];
            decoParent = decoParentArray[category.Zone];
            decOrder = category.Order;
            decoScale = new Vector3(category.CarriedScale);
            decoBtns = category.Buttons(this);
        }
        decoParent.Name = DecoParentName;
        currentDeco = MakeCopy(decoParent, decoScale);
        if (picture is not null) currentDeco.GetComponent<SpriteRenderer>()!.Sprite = picture;
    }

    /// <summary>Pointer up on a dress-up button: the item is worn if it was let go over its zone, and falls away otherwise.</summary>
    public void DecoUpDress()
    {
        if (!LettingGo()) return;
        currentButton!.Transform.Parent!.LocalScale -= new Vector3(0.1f);
        isPick = false;
        var item = currentDeco!;
        var zone = decoParent;
        if (!item.CompareTag(LockTag))
        {
            LetFall(item);
            currentButton.Transform.GetChild(0).GameObject.SetActive(true);
            zone.GetComponent<BoxCollider2D>()!.Enabled = false;
            return;
        }

        // The item worn before in this category goes: the new one is the zone's last child.
        for (var i = 0; i < zone.Transform.ChildCount - 1; i++) Runtime.Destroy(zone.Transform.GetChild(i).GameObject);
        SalonTray.Offer(decoBtns, kept: decoNo);
        if (decoNo < decoBtns.Length) Wear(item);
        var isDress = decoName == DressCategories[0].Name;
        if (isDress) girlManager.Instance!.dress!.SetActive(false);

        completion.Play();
        item.Name = decoName;
        Tween.PunchScale(item, new Vector3(0.5f, 0.5f, 0.3f), 0.5f);
        var sprite = item.GetComponent<SpriteRenderer>()!;
        sprite.SortingOrder = decOrder;
        sprite.SortingLayer = "Default";
        item.Transform.LocalPosition = Vector3.Zero;
        tickDeco = tickBtn1;
        tickDeco!.SetActive(true);

        if (Random.Range(0, 20) % 2 == 0) playExpSoundFun();

        decoParticle = explosion[Random.Range(0, explosion.Length)];
        decoParticle.Transform.Position = zone.Transform.Position;
        if (isDress)
        {
            sprite.MaskInteraction = SpriteMaskInteraction.VisibleOutsideMask;
            decoParticle.Transform.Position = zone.Transform.Position + new Vector3(0f, 3f, 0f);
        }
        decoParticle.Play();
        Invoke(nameof(DisableBoxColliderDress), 0.1f);
    }

    /// <summary>A worn item sits at its zone's origin at its own size, with a plain box the size of its picture in place of its carrying parts.</summary>
    void Wear(GameObject item)
    {
        item.Transform.LocalPosition = Vector3.Zero;
        item.Transform.LocalScale = Vector3.One;
        Runtime.DestroyNow(item.GetComponent<BoxCollider2D>()!);
        Runtime.DestroyNow(item.GetComponent<Rigidbody2D>()!);
        var picture = item.GetComponent<SpriteRenderer>()!.Sprite!;
        item.AddComponent(new BoxCollider2D { Size = new Vector2(picture.Width, picture.Height), IsTrigger = true });
    }

    /// <summary>A moment after an item is put on its zone closes and the item's collider takes its category's shape.</summary>
    public void DisableBoxColliderDress()
    {
        decoParent.GetComponent<BoxCollider2D>()!.Enabled = false;
        var item = currentDeco!;
        item.Name = currentButton!.Transform.Parent!.GameObject.Name;
        if (CategoryNamed(item.Name) is not { Worn.Refit: true } category) return;
        var picture = item.GetComponent<SpriteRenderer>()!.Sprite!;
        boundSize = new Vector3(picture.Width, picture.Height, 0f);
        var box = item.GetComponent<BoxCollider2D>()!;
        box.Size = new Vector2(boundSize.X, boundSize.Y) * category.Worn.SizeFactor;
        box.Offset = category.Worn.Offset;
        if (!category.Worn.Disabled) return;
        box.Enabled = false;
        girlManager.Instance!.dress!.SetActive(false);
        Log.Info("dressBOundSize");
    }

    /// <summary>The dress-up tick: the tray goes and the level is complete.</summary>
    public void levelDone5() => EndLevel(() => trayScrollView.SetActive(false));
}
