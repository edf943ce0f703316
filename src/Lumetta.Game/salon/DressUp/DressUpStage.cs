using System.Numerics;
using Lumetta.Engine;
using Lumetta.Engine.Audio;
using Lumetta.Engine.Physics;
using Lumetta.Engine.Rendering;
using Lumetta.Engine.Storage;
using Lumetta.Engine.Tweening;
using Lumetta.Game.selection;

namespace Lumetta.Game.salon;

/// <summary>
/// The dress-up: each category of the tray has its own zone on the girl; an item let go over it is worn,
/// and replaces the one of its category she wore before. The copy in hand, the template and the remove
/// target are the controller's, as in every decorating scene.
/// </summary>
public sealed class DressUpStage : SceneStage
{
    /// <summary>Each category's zone on her, by category.</summary>
    public GameObject[] decoParentArray = [];
    /// <summary>The buttons of the category in use.</summary>
    public GameObject[] decoBtns = [];
    public Vector3 decoScale;
    public string decoName = "";
    public Vector3 boundSize;

    /// <summary>What the builder hands over for one category: its tray of buttons, its pictures and its voice set.</summary>
    public sealed class DressParts
    {
        public readonly SalonTray Tray = new();
        public Sprite[] Pictures = [];
        public AudioSource[] Voices = [];
    }

    /// <summary>The parts of each category, in the order of <see cref="Categories"/>.</summary>
    public readonly DressParts[] parts = [.. Categories.Select(_ => new DressParts())];

    /// <summary>How a worn item's collider is set a moment after it is put on.</summary>
    /// <param name="Refit">false: left as it was fitted at placing</param>
    /// <param name="SizeFactor">the collider's size as a share of the picture's</param>
    /// <param name="Offset">the collider's offset in the item's units</param>
    /// <param name="Disabled">the item no longer takes the finger (a dress stays on)</param>
    public readonly record struct WornCollider(bool Refit, float SizeFactor = 1f, Vector2 Offset = default, bool Disabled = false)
    {
        public static readonly WornCollider AsPlaced = new(false);
    }

    /// <summary>How a category behaves; its buttons, pictures and voices are its <see cref="DressParts"/>.</summary>
    /// <param name="Name">the tray group's name, which a worn item takes too</param>
    /// <param name="Zone">its element of <see cref="decoParentArray"/>, and of <see cref="parts"/></param>
    /// <param name="Order">sorting order of a worn item</param>
    /// <param name="CarriedScale">scale of a copy while the finger carries it</param>
    public sealed record DressCategory(string Name, int Zone, int Order, float CarriedScale, WornCollider Worn)
    {
        public DressParts Parts(DressUpStage stage) => stage.parts[Zone];

        public Sprite[] Pictures(DressUpStage stage) => Parts(stage).Pictures;

        public GameObject[] Buttons(DressUpStage stage) => Parts(stage).Tray.Buttons;

        public AudioSource[] Voices(DressUpStage stage) => Parts(stage).Voices;
    }

    public static readonly IReadOnlyList<DressCategory> Categories =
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
        foreach (var category in Categories)
            if (category.Name == name) return category;
        return null;
    }

    SalonScene? _scene;

    public override SalonScene Scene => _scene ??= Row(walksIn: true, IntroEnd.FreeScroll);

    public override IReadOnlyList<ContactRow<DragTool, level3>> Contacts => [];

    /// <summary>Pointer down on a dress-up button: its item comes to the finger and its zone is chosen.</summary>
    public void DecoSelectDress()
    {
        var c = salon;
        if (!c.PickingUp()) return;
        SettlePendingPlacement();
        Runtime.App.Vibrate();
        var pressed = Runtime.Ui.Selected!;
        c.decoNo = SelectedControl.Number(pressed);
        c.darg.Play();
        c.currentButton = pressed;
        pressed.Transform.GetChild(0).GameObject.SetActive(false);
        var group = pressed.Transform.Parent!;
        group.LocalScale += new Vector3(0.1f);
        c.isDeco = true;
        c.isPick = true;

        decoName = group.GameObject.Name;
        Sprite? picture = null;
        if (CategoryNamed(decoName) is { } category)
        {
            c.expSound = category.Voices(this);
            picture = category.Pictures(this)[c.decoNo];
            c.decoParent = decoParentArray[category.Zone];
            c.decOrder = category.Order;
            decoScale = new Vector3(category.CarriedScale);
            decoBtns = category.Buttons(this);
        }
        c.decoParent.Name = level3.DecoParentName;
        c.currentDeco = c.MakeCopy(c.decoParent, decoScale);
        if (picture is not null) c.currentDeco.GetComponent<SpriteRenderer>()!.Sprite = picture;
    }

    /// <summary>Pointer up on a dress-up button: the item is worn if it was let go over its zone, and falls away otherwise.</summary>
    public void DecoUpDress()
    {
        var c = salon;
        if (!c.LettingGo()) return;
        c.currentButton!.Transform.Parent!.LocalScale -= new Vector3(0.1f);
        c.isPick = false;
        var item = c.currentDeco!;
        var zone = c.decoParent;
        if (!item.CompareTag(level3.LockTag))
        {
            c.LetFall(item);
            c.currentButton.Transform.GetChild(0).GameObject.SetActive(true);
            zone.GetComponent<BoxCollider2D>()!.Enabled = false;
            return;
        }

        // The item worn before in this category goes: the new one is the zone's last child.
        for (var i = 0; i < zone.Transform.ChildCount - 1; i++) Runtime.Destroy(zone.Transform.GetChild(i).GameObject);
        SalonTray.Offer(decoBtns, kept: c.decoNo);
        if (c.decoNo < decoBtns.Length) Wear(item);
        var isDress = decoName == Categories[0].Name;
        if (isDress) girlManager.Instance!.dress!.SetActive(false);

        c.completion.Play();
        item.Name = decoName;
        Tween.PunchScale(item, new Vector3(0.5f, 0.5f, 0.3f), 0.5f);
        var sprite = item.GetComponent<SpriteRenderer>()!;
        sprite.SortingOrder = c.decOrder;
        sprite.SortingLayer = "Default";
        item.Transform.LocalPosition = Vector3.Zero;
        c.tickDeco = c.tickBtn1;
        c.tickBtn1.SetActive(true);

        if (Random.Range(0, 20) % 2 == 0) c.playExpSoundFun();

        var burst = c.decoParticle = c.explosion[Random.Range(0, c.explosion.Length)];
        burst.Transform.Position = zone.Transform.Position;
        if (isDress)
        {
            sprite.MaskInteraction = SpriteMaskInteraction.VisibleOutsideMask;
            burst.Transform.Position = zone.Transform.Position + new Vector3(0f, 3f, 0f);
        }
        burst.Play();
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
        var c = salon;
        c.decoParent.GetComponent<BoxCollider2D>()!.Enabled = false;
        var item = c.currentDeco!;
        item.Name = c.currentButton!.Transform.Parent!.GameObject.Name;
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

    /// <summary>
    /// A placement still waiting for its zone to close is settled before a new pick, so the closing cannot
    /// come while the next copy is carried and leave that one unable to stay.
    /// </summary>
    void SettlePendingPlacement()
    {
        if (!IsInvoking(nameof(DisableBoxColliderDress))) return;
        CancelInvoke(nameof(DisableBoxColliderDress));
        DisableBoxColliderDress();
    }

    /// <summary>The dress-up tick: the tray goes and the level is complete.</summary>
    public void levelDone5() => salon.EndLevel(() => salon.trayScrollView.SetActive(false));

    /// <summary>A worn item is a dress-up item named after its category.</summary>
    public static bool IsWorn(GameObject item) => CategoryNamed(item.Name) is not null;

    /// <summary>A worn item taken off: every button of its category comes back, the one it came from too.</summary>
    public void TakenOff(GameObject item)
    {
        if (CategoryNamed(item.Name) is { } category) decoBtns = category.Buttons(this);
        SalonTray.Offer(decoBtns);
    }

    /// <summary>She keeps the item of each category she wears in its zone.</summary>
    public override void Keep(Preferences prefs)
    {
        var outfit = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var category in Categories)
        {
            var pictures = category.Pictures(this);
            foreach (var worn in decoParentArray[category.Zone].Transform.Children)
                if (worn.GameObject.ActiveSelf && Array.IndexOf(pictures, worn.GameObject.GetComponent<SpriteRenderer>()?.Sprite) is var item and >= 0)
                    outfit[category.Name] = item;
        }
        CarriedLook.WriteOutfit(prefs, outfit);
    }
}
