/*
 * Tests how girlsManager dresses a figure from stored preferences, depending on the scene. Figure
 * builds the manager with every part, variant and sprite list assigned, then runs one frame in
 * which the manager reads the preferences. Tests must therefore store their choices before calling
 * it. Each sprite is made once and looked up by kind and number, so an assertion tells both which
 * part was dressed and from which set. The log lines show which outfit numbers were applied.
 */
using Lumetta.Engine;
using Lumetta.Engine.Hosting;
using Lumetta.Engine.Rendering;
using Lumetta.Game.selection;
using Lumetta.Game.shell;

namespace Lumetta.Game.Tests.selection;

public class GirlsManagerTests
{
    /// <summary>
    /// Twelve kinds serve thirteen parts, because both shoes draw from the one shoes list. Sprites
    /// is built from this array, and static fields initialise in textual order, so it must stay
    /// above that field.
    /// </summary>
    static readonly string[] Kinds = ["hair", "helmet", "shoes", "shirt", "belt", "zip", "sleve1", "sleve2", "pent1", "pent2", "pent3", "pent4"];

    /// <summary>Sprite number <paramref name="n"/> of one part kind, named so a failure says which.</summary>
    static Sprite S(string kind, int n) => Sprites[(kind, n)];

    /// <summary>
    /// Three sprites a kind, numbers 0 to 2; asking for any other number throws. Sharing the
    /// instances lets the tests compare a part's sprite with the expected one directly.
    /// </summary>
    static readonly Dictionary<(string, int), Sprite> Sprites =
        Kinds.SelectMany(k => Enumerable.Range(0, 3).Select(n => (k, n))).ToDictionary(p => p, p => Sprite.Solid($"{p.k}{p.n}", 1, 1));

    static Sprite[] All(string kind) => Enumerable.Range(0, 3).Select(n => S(kind, n)).ToArray();

    /// <summary>A thirteen-part figure in the named scene; each part also has a second variant object "&lt;part&gt;V1".</summary>
    static girlsManager Figure(HeadlessHost host, string scene)
    {
        girlsManager manager = null!;
        host.Build(rt =>
        {
            GameObject Part(string name) => rt.CreateObject(name).AddComponent<SpriteRenderer>().GameObject;
            // Index 0 carries the plain name and index 1 the V1 name, so a chosen variant can be
            // recognised by its object.
            GameObject[] Variants(string name) => [Part(name), Part(name + "V1")];
            manager = rt.CreateObject("figure").AddComponent<girlsManager>();
            // The hair has no variants, unlike the other parts, which start out on index 0 of
            // their variant array.
            manager.hair = Part("hair");
            (manager.helmetG, manager.shoesG1, manager.shoesG2) = (Variants("helmet"), Variants("shoes1"), Variants("shoes2"));
            (manager.shirtG, manager.beltG, manager.zipG) = (Variants("shirt"), Variants("belt"), Variants("zip"));
            (manager.sleveG1, manager.sleveG2) = (Variants("sleve1"), Variants("sleve2"));
            (manager.pentG1, manager.pentG2, manager.pentG3, manager.pentG4) = (Variants("pent1"), Variants("pent2"), Variants("pent3"), Variants("pent4"));
            (manager.helmet, manager.shoes1, manager.shoes2) = (manager.helmetG[0], manager.shoesG1[0], manager.shoesG2[0]);
            (manager.shirt, manager.belt, manager.zip) = (manager.shirtG[0], manager.beltG[0], manager.zipG[0]);
            (manager.sleve1, manager.sleve2) = (manager.sleveG1[0], manager.sleveG2[0]);
            (manager.pent1, manager.pent2, manager.pent3, manager.pent4) = (manager.pentG1[0], manager.pentG2[0], manager.pentG3[0], manager.pentG4[0]);
            // The index into these lists is the girl or outfit number, so three entries allow the
            // values 0 to 2.
            manager.hairSprites = All("hair");
            manager.helmetSprites = All("helmet");
            manager.shoesSprites = All("shoes");
            manager.shirtSprites = All("shirt");
            manager.beltSprites = All("belt");
            manager.zipSprites = All("zip");
            manager.sleveSprites1 = All("sleve1");
            manager.sleveSprites2 = All("sleve2");
            manager.pentSprites1 = All("pent1");
            manager.pentSprites2 = All("pent2");
            manager.pentSprites3 = All("pent3");
            manager.pentSprites4 = All("pent4");
        }, scene);
        // The manager dresses the figure during this frame; preferences changed later would not be
        // seen by these checks.
        host.Frame();
        return manager;
    }

    static Sprite? On(GameObject? part) => part!.GetComponent<SpriteRenderer>()!.Sprite;

    /// <summary>
    /// Keeps just the outfit lines, in log order, so other messages do not disturb the exact
    /// comparison.
    /// </summary>
    static string[] OutfitLines(HeadlessHost host) =>
        host.LogLines.Where(l => l.StartsWith("dressNo", StringComparison.Ordinal) || l.StartsWith("helmetNo", StringComparison.Ordinal)).ToArray();

    [Theory]
    // In a customization scene the outfit keys override the girl, and absent keys read 0, not -1.
    [InlineData("customization", false, 0, new[] { "dressNo0", "helmetNo0" })]
    // Stored outfits are ignored in the game's own scenes: only the girl's own parts show.
    [InlineData("level0", true, 2, new string[0])]
    public void OutfitKeysDressTheFigureOnlyInTheirScenes(string scene, bool storeOutfit, int outfit, string[] lines)
    {
        using var host = new HeadlessHost();
        // Girl 2 differs from both the absent outfit value 0 and the stored value 1, so each
        // sprite number shows where it came from.
        host.Runtime.Prefs.SetInt(PrefKeys.GirlSelected, 2);
        if (storeOutfit)
            foreach (var key in new[] { PrefKeys.Dress, PrefKeys.Helmet, PrefKeys.Shoes }) host.Runtime.Prefs.SetInt(key, 1);

        var figure = Figure(host, scene);

        // Hair follows the girl in both scenes, since the outfit keys cover dress, helmet and
        // shoes.
        Assert.Equal(S("hair", 2), On(figure.hair));
        Assert.Equal(S("shirt", outfit), On(figure.shirt));
        Assert.Equal(S("pent4", outfit), On(figure.pent4));
        Assert.Equal(S("helmet", outfit), On(figure.helmet));
        Assert.Equal((S("shoes", outfit), S("shoes", outfit)), (On(figure.shoes1), On(figure.shoes2)));
        Assert.Equal(lines, OutfitLines(host));
        // Absent keys read 0 in the customization scene; elsewhere the stored 1s are never read.
        Assert.Equal((0, 0, 0), (figure.dressNo, figure.helmetNo, figure.ShoesNo));
    }

    [Fact]
    public void ARaceSwapsInTheChosenVariantsAndMinusOneKeepsTheGirlsOwnParts()
    {
        using var host = new HeadlessHost();
        var prefs = host.Runtime.Prefs;
        prefs.SetInt(PrefKeys.GirlSelected, 1);
        // Cycle 1 selects index 1 of every variant array, the V1 objects. Dress and shoes at -1
        // leave girl 1's sprites on them, while helmet 2 replaces hers.
        prefs.SetInt(PrefKeys.CycleNumber, 1);
        prefs.SetInt(PrefKeys.Dress, -1);
        prefs.SetInt(PrefKeys.Helmet, 2);
        prefs.SetInt(PrefKeys.Shoes, -1);

        var figure = Figure(host, SceneNames.Race);

        Assert.Equal(1, figure.CycleSeletcted);
        // The manager's own field now points at the variant, so later code that uses the field
        // works on the object in play.
        Assert.Same(host.Get("shirtV1"), figure.shirt);
        Assert.Same(host.Get("pent3V1"), figure.pent3);
        Assert.Equal(S("shirt", 1), On(figure.shirt));
        Assert.Equal(S("shoes", 1), On(figure.shoes2));
        Assert.Equal(S("helmet", 2), On(figure.helmet));
        // The replaced object was created without a sprite and must stay that way; dressing
        // happens after the swap.
        Assert.Null(On(host.Get("shirt")));
        // The dress value of -1 applies nothing and so logs nothing.
        Assert.Equal(["helmetNo2"], OutfitLines(host));
    }
}
