/*
 * Start registers the instance and runs changeSprites, which does its work in layers. It first
 * decides which scene objects are the figure's parts, then paints them all from one girl index,
 * then repaints some from the stored outfit numbers. Later layers overwrite earlier ones, so their
 * order matters. Everything is read from the preferences on each call, so calling changeSprites
 * again picks up changed choices.
 */
using Lumetta.Engine;
using Lumetta.Engine.Rendering;
using Lumetta.Game.shell;

namespace Lumetta.Game.selection;

/// <summary>
/// Dresses a thirteen-part figure as the chosen girl. In the race scenes the parts come from the
/// chosen vehicle's outfit set first, and in the race and customization scenes the stored outfit
/// choices (dress, helmet, shoes) override the girl's own parts; -1 keeps hers.
/// </summary>
public sealed class girlsManager : Behaviour
{
    public static girlsManager? Instance
    {
        get => Runtime.Current.Singletons.Get<girlsManager>();
        set => Runtime.Current.Singletons.Set(value);
    }

    /// <summary>
    /// These three are refreshed only in the race and customization scenes; elsewhere they keep
    /// their previous values.
    /// </summary>
    public int dressNo;
    public int helmetNo;
    public int ShoesNo;
    public int girlSelected;
    public int CycleSeletcted;

    /// <summary>
    /// Parallel arrays, one entry per vehicle. The index is checked against helmetG alone, so the
    /// others must be at least as long.
    /// </summary>
    public GameObject[] helmetG = [];
    public GameObject[] shoesG1 = [];
    public GameObject[] shoesG2 = [];
    public GameObject[] shirtG = [];
    public GameObject[] beltG = [];
    public GameObject[] zipG = [];
    public GameObject[] sleveG1 = [];
    public GameObject[] sleveG2 = [];
    public GameObject[] pentG1 = [];
    public GameObject[] pentG2 = [];
    public GameObject[] pentG3 = [];
    public GameObject[] pentG4 = [];
    public GameObject[] hairG = [];

    /// <summary>
    /// The parts being painted. In the damage and race scenes all but hair are replaced from the
    /// arrays above; in other scenes these references are used as they stand, and none may be null.
    /// </summary>
    public GameObject? hair;
    public GameObject? helmet;
    public GameObject? shoes1;
    public GameObject? shoes2;
    public GameObject? shirt;
    public GameObject? belt;
    public GameObject? zip;
    public GameObject? sleve1;
    public GameObject? sleve2;
    public GameObject? pent1;
    public GameObject? pent2;
    public GameObject? pent3;
    public GameObject? pent4;

    /// <summary>
    /// The same pictures serve as a girl's own parts and as outfit choices, so an index here can be
    /// a girl number or an outfit number.
    /// </summary>
    public Sprite[] hairSprites = [];
    public Sprite[] helmetSprites = [];
    public Sprite[] shoesSprites = [];
    public Sprite[] shirtSprites = [];
    public Sprite[] beltSprites = [];
    public Sprite[] zipSprites = [];
    public Sprite[] sleveSprites1 = [];
    public Sprite[] sleveSprites2 = [];
    public Sprite[] pentSprites1 = [];
    public Sprite[] pentSprites2 = [];
    public Sprite[] pentSprites3 = [];
    public Sprite[] pentSprites4 = [];

    protected override void Start()
    {
        Instance = this;
        changeSprites();
    }

    public void changeSprites()
    {
        var scene = Scenes.ActiveSceneName;
        if (scene is SceneNames.Damage or SceneNames.Race)
        {
            // With no usable stored number set 0 is taken, so helmetG needs at least one entry in
            // these scenes.
            CycleSeletcted = PrefIndex.Read(Prefs, PrefKeys.CycleNumber, helmetG.Length, Log) ?? 0;
            var v = CycleSeletcted;
            helmet = helmetG[v];
            shoes1 = shoesG1[v];
            shoes2 = shoesG2[v];
            shirt = shirtG[v];
            belt = beltG[v];
            zip = zipG[v];
            sleve1 = sleveG1[v];
            sleve2 = sleveG2[v];
            pent1 = pentG1[v];
            pent2 = pentG2[v];
            pent3 = pentG3[v];
            pent4 = pentG4[v];
        }

        girlSelected = PrefIndex.Girl(Prefs, hairSprites.Length, Log);
        var g = girlSelected;
        Set(hair, hairSprites[g]);
        Set(helmet, helmetSprites[g]);
        Set(shoes1, shoesSprites[g]);
        Set(shoes2, shoesSprites[g]);
        Set(shirt, shirtSprites[g]);
        Set(belt, beltSprites[g]);
        Set(zip, zipSprites[g]);
        Set(sleve1, sleveSprites1[g]);
        Set(sleve2, sleveSprites2[g]);
        Set(pent1, pentSprites1[g]);
        Set(pent2, pentSprites2[g]);
        Set(pent3, pentSprites3[g]);
        Set(pent4, pentSprites4[g]);

        // The damage scene stops here: its parts come from the vehicle's set, but she keeps her
        // own look.
        if (scene is not (SceneNames.Race or SceneNames.Customization)) return;
        dressNo = Outfit(PrefKeys.Dress, shirtSprites.Length);
        helmetNo = Outfit(PrefKeys.Helmet, helmetSprites.Length);
        ShoesNo = Outfit(PrefKeys.Shoes, shoesSprites.Length);
        // One number dresses nine parts together: with dressNo 2, shirt, belt, zip, both sleeves
        // and all four pent parts take picture 2. Hair is never overridden.
        if (dressNo != -1)
        {
            Log.Info("dressNo" + dressNo);
            var d = dressNo;
            Set(shirt, shirtSprites[d]);
            Set(belt, beltSprites[d]);
            Set(zip, zipSprites[d]);
            Set(sleve1, sleveSprites1[d]);
            Set(sleve2, sleveSprites2[d]);
            Set(pent1, pentSprites1[d]);
            Set(pent2, pentSprites2[d]);
            Set(pent3, pentSprites3[d]);
            Set(pent4, pentSprites4[d]);
        }
        if (helmetNo != -1)
        {
            Log.Info("helmetNo" + helmetNo);
            Set(helmet, helmetSprites[helmetNo]);
        }
        if (ShoesNo != -1)
        {
            Set(shoes1, shoesSprites[ShoesNo]);
            Set(shoes2, shoesSprites[ShoesNo]);
        }
    }

    /// <summary>An outfit number as kept, -1 (her own part) included; one outside the pictures reads as absent (0), or as her own part when there is no picture 0.</summary>
    int Outfit(string key, int count)
    {
        // Tested before the range check, because -1 is a valid choice here though no picture has
        // that index. With 5 pictures, a stored 3 stays 3 and a stored 7 becomes 0.
        var kept = Prefs.GetInt(key);
        if (kept == -1) return -1;
        return PrefIndex.Check(Prefs, key, kept, count, Log) ?? (count > 0 ? 0 : -1);
    }

    static void Set(GameObject? part, Sprite sprite) => part!.GetComponent<SpriteRenderer>()!.Sprite = sprite;
}
