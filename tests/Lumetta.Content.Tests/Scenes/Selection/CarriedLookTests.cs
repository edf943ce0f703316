/*
 * Checks that hair, decorations, the spa cut, makeup and outfit pass from one level to later
 * scenes through the saved preferences. Some tests play or finish a level on one host and open the
 * later scenes on new hosts over the same directory; others write a CarriedLook or a bad number
 * into the preferences before opening a scene. Each call to Host installs the content again and
 * replaces _kit, so expected sprites have to be taken from the kit of the host being checked.
 * Decorations are measured in the frame of her face, which takes the figure's own place and scale
 * out of the comparison.
 */
using System.Numerics;
using Lumetta.Content.Art;
using Lumetta.Content.Framework;
using Lumetta.Content.Scenes.Decoration;
using Lumetta.Content.Scenes.DressUp;
using Lumetta.Content.Scenes.Makeup;
using Lumetta.Content.Scenes.Selection;
using Lumetta.Content.Scenes.Spa;
using Lumetta.Content.Scenes.Styling;
using Lumetta.Engine;
using Lumetta.Engine.Hosting;
using Lumetta.Engine.Rendering;
using Lumetta.Game.salon;
using Lumetta.Game.selection;
using Lumetta.Game.shell;

namespace Lumetta.Content.Tests.Scenes.Selection;

/// <summary>The look the girl carries from level to level: kept when a level completes, worn in the scenes after it.</summary>
public sealed class CarriedLookTests : IDisposable
{
    /// <summary>
    /// Shared by all hosts of one test case, which is how a look outlives the host that made it,
    /// and separate from other cases because xUnit builds a new instance for each.
    /// </summary>
    readonly string _dir = Path.Combine(Path.GetTempPath(), "lumetta-look-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Null until Host is called, and replaced by each call. The sprite checks compare by
    /// reference, so a kit from an earlier host would not do.
    /// </summary>
    SceneKit _kit = null!;

    HeadlessHost Host()
    {
        var host = new HeadlessHost(options: new RuntimeOptions { DataDir = _dir, EchoLog = false });
        _kit = GameContent.Install(host.Runtime, null, new ContentOptions(_dir)).Kit;
        return host;
    }

    /// <summary>
    /// Stops the test if the scene does not load, then runs two frames so the scene has begun
    /// before its objects are read.
    /// </summary>
    static void Open(HeadlessHost host, string scene)
    {
        Assert.True(host.Load(scene));
        host.Frame(2);
    }

    /// <summary>The scene's girl figure, also while she waits hidden (the cake's girl comes at the end).</summary>
    static Transform Girl(HeadlessHost host) => host.Runtime.FindAll<girlManager>(includeInactive: true).Single().Transform;

    /// <summary>
    /// The path starts at the girl's own transform, so it holds wherever a scene places her.
    /// </summary>
    static SpriteRenderer Part(HeadlessHost host, string path) => Girl(host).Find(path)!.GameObject.GetComponent<SpriteRenderer>()!;

    [Fact]
    public void Hair_styled_and_coloured_in_the_styling_level_is_her_hair_at_the_makeup_chair_and_another_girl_starts_from_her_own()
    {
        using (var styling = Host())
        {
            Open(styling, SceneNames.Level1);
            styling.StartAutoplay(new StylePlayer());
            // The player's log line about the saved photo is the sign that the level was played to
            // its end. On a timeout the message shows the last eight autoplay lines.
            Assert.True(styling.AdvanceUntil(() => styling.LogLines.Contains("autoplay: photo saved"), 300f),
                string.Join("\n", styling.LogLines.Where(l => l.StartsWith("autoplay")).TakeLast(8)));
        }

        using var host = Host();
        Open(host, SceneNames.Level3);
        Assert.Same(StyleLooks.Front(_kit, StylePlayer.PickedStyle, StylePlayer.PickedColour), Part(host, "hair").Sprite);
        Assert.Same(StyleLooks.Back(_kit, StylePlayer.PickedStyle, StylePlayer.PickedColour), Part(host, "hairBack").Sprite);
        Assert.NotEmpty(Girl(host).Find("headAnchor/hairDecorations")!.Children);

        Open(host, SceneNames.GirlSelection);
        host.Advance(1.5f);
        host.Tap(host.Runtime.Find("2")!.Transform.Position);
        Assert.Equal(2, host.Runtime.Prefs.GetInt(PrefKeys.GirlSelected));
        // Choosing another girl has to remove every stored look key, or girl 2 would wear the hair
        // styled for the girl before her.
        Assert.All(LookKeys.All, key => Assert.False(host.Runtime.Prefs.HasKey(key), key));

        Open(host, SceneNames.Level3);
        Assert.Same(GirlFigure.Look(_kit, "girls/hairFront2", 2), Part(host, "hair").Sprite);
        Assert.Empty(Girl(host).Find("headAnchor/hairDecorations")!.Children);
    }

    /// <summary>Each hair decoration on her, by picture: where it sits beside the middle of her face and how large beside her face, in her face's own frame.</summary>
    (int Picture, Vector2 At, float Size)[] OnHer(HeadlessHost host, IEnumerable<GameObject> decorations)
    {
        // The face is the reference for both place and size, so results from scenes that show her
        // at different scales can be compared directly.
        var face = Girl(host).Find("face")!;
        var pictures = HairDecorations.Sprites(_kit);
        return decorations.Select(d =>
        {
            var at = face.InverseTransformPoint(d.Transform.Position);
            // Size is a ratio of world scales: a decoration at 0.5 on a face at 2 gives 0.25.
            // Sorting by picture and then by x lets two scenes' lists be matched index by index,
            // whatever order the children come in.
            return (Array.IndexOf(pictures, d.GetComponent<SpriteRenderer>()!.Sprite), new Vector2(at.X, at.Y), d.Transform.LossyScale.X / face.LossyScale.X);
        }).OrderBy(d => d.Item1).ThenBy(d => d.Item2.X).ToArray();
    }

    /// <summary>
    /// Leaves the host open on the finished level, so the caller can still read the decorations
    /// placed there.
    /// </summary>
    static void Style(HeadlessHost host, string scene)
    {
        Open(host, scene);
        host.StartAutoplay(new StylePlayer());
        Assert.True(host.AdvanceUntil(() => host.LogLines.Contains("autoplay: photo saved"), 300f),
            string.Join("\n", host.LogLines.Where(l => l.StartsWith("autoplay")).TakeLast(8)));
    }

    /// <summary>
    /// Only children with the lock or finish tag count as placed; anything else under decoParent is
    /// left out.
    /// </summary>
    static IEnumerable<GameObject> Placed(HeadlessHost host) =>
        level3.Instance!.decoParent.Transform.Children.Select(t => t.GameObject).Where(d => d.CompareTag(level3.LockTag) || d.CompareTag(level3.FinishTag));

    [Fact]
    public void A_decoration_keeps_its_place_on_her_hair_and_its_size_beside_her_head_in_every_scene_after_and_in_both_styling_levels()
    {
        (int, Vector2, float)[] styled, restyled;
        using (var first = Host())
        {
            Style(first, SceneNames.Level1);
            // Measured before the host is disposed, since the values come from its live objects.
            styled = OnHer(first, Placed(first));
        }
        Assert.NotEmpty(styled);

        foreach (var scene in new[] { SceneNames.Level3, SceneNames.Level4, SceneNames.Level4Cake, SceneNames.Level2 })
        {
            using var later = Host();
            Open(later, scene);
            // The styling level holds carried decorations under decoParent like newly placed ones,
            // while the other scenes hang them on her head anchor.
            var worn = scene == SceneNames.Level2 ? Placed(later) : Girl(later).Find("headAnchor/hairDecorations")!.Children.Select(t => t.GameObject);
            var carried = OnHer(later, worn);
            Assert.Equal(styled.Length, carried.Length);
            for (var i = 0; i < styled.Length; i++)
            {
                Assert.True(Vector2.Distance(styled[i].Item2, carried[i].Item2) < 0.05f, $"{scene}: decoration {i} at {carried[i].Item2}, styled at {styled[i].Item2}");
                Assert.True(MathF.Abs(styled[i].Item3 - carried[i].Item3) < 0.01f, $"{scene}: decoration {i} {carried[i].Item3} of her head, styled {styled[i].Item3}");
            }
        }

        using (var again = Host())
        {
            // Without this the second styling level would start with the decorations kept from the
            // first, and the sizes compared below would not be its own.
            CarriedLook.Forget(again.Runtime.Prefs);
            Style(again, SceneNames.Level2);
            restyled = OnHer(again, Placed(again));
        }
        Assert.NotEmpty(restyled);
        // Only size is compared, and all against the first decoration of the first level: both
        // styling levels have to place them at one common size.
        Assert.All(restyled, d => Assert.Equal(styled[0].Item3, d.Item3, 0.01f));
    }

    [Fact]
    public void The_spa_cut_is_her_hair_in_every_scene_after_until_a_new_style_grows_it_out()
    {
        // Where the lower snip of her left lock takes the hair away, in her frame.
        var snipped = new Vector2(HairCuttingSet.SnipAreas[0].X, HairCuttingSet.SnipAreas[0].Y - 0.8f);
        using (var spa = Host())
        {
            Open(spa, SceneNames.Level0);
            var c = level3.Instance!;
            // Shows that there is hair at this point to begin with; otherwise the transparency
            // check in the later scenes could pass without any cut.
            Assert.True(Part(spa, "hairBack").Sprite!.AlphaAt(snipped.X, snipped.Y) > 0.9f, "her own hair reaches the snip");
            // The snip is set up by hand, not with the scissors: the first area's mask is switched
            // on and tagged as cut, then levelDone1 ends the level and the cut is kept.
            var area = c.maskScissor!.Transform.GetChild(0).GameObject;
            area.GetComponent<SpriteMask>()!.Enabled = true;
            area.Tag = level3.CutAnyArea;
            c.levelDone1();
            spa.Advance(2f);
        }

        foreach (var scene in new[] { SceneNames.BackSpa, SceneNames.Level1, SceneNames.Level3, SceneNames.Level4, SceneNames.Level4Cake })
        {
            using var later = Host();
            Open(later, scene);
            Assert.True(Part(later, "hairBack").Sprite!.AlphaAt(snipped.X, snipped.Y) < 0.1f, scene + ": the snipped lock is back behind her");
            // Guards against hair that is missing altogether, which would also pass the check on
            // the snipped lock.
            Assert.True(Part(later, "hair").Sprite!.AlphaAt(0f, 6.5f) > 0.9f, scene + ": the hair at her crown went with the cut");
        }

        // Opens on the directory that still holds the cut, so the missing key at the end is the
        // work of the new style.
        using var styled = Host();
        Style(styled, SceneNames.Level1);
        Assert.False(styled.Runtime.Prefs.HasKey(LookKeys.Cut));
    }

    /// <summary>Makeup and an outfit as the makeup level and the dress-up keep them.</summary>
    static readonly CarriedLook MadeUpAndDressed = new()
    {
        Makeup = [1, null, null, null, null, null, 4],
        Lens = 2,
        Outfit = new Dictionary<string, int> { ["dress"] = 3, ["cap"] = 1 },
    };

    [Theory]
    [InlineData(SceneNames.Level4Cake)]
    [InlineData(SceneNames.Level0)]
    public void The_cake_and_the_spa_show_her_made_up_in_her_outfit_instead_of_her_own_dress(string scene)
    {
        using var host = Host();
        MadeUpAndDressed.Write(host.Runtime.Prefs);
        Open(host, scene);

        var lips = MakeupLooks.Kinds[MakeupStage.LipstickKind];
        // Makeup is indexed by kind and holds a shade number: the last entry is 4, so the lips use
        // Shades[4], and entry 0 is 1, so the powder uses Shades[1]. A null entry, as for the eye
        // shade, must leave no layer at all.
        Assert.Same(_kit.ArtSprite(lips.Layer, Palette.MakeupTokens(lips.Shades[4])), Part(host, "face/mouth/makeup_lipstick").Sprite);
        Assert.Same(_kit.ArtSprite(MakeupLooks.Kinds[0].Layer, Palette.MakeupTokens(MakeupLooks.Kinds[0].Shades[1])), Part(host, "face/makeup_facePowder").Sprite);
        Assert.Null(Girl(host).Find("face/makeup_eyeShade"));
        Assert.NotNull(Girl(host).Find("face/eyes/pupils/lensLayer"));
        // The outfit's numbers pick the look within a category: dress 3 is Looks[3] and cap 1 is
        // Looks[1].
        Assert.Same(DressCatalog.Categories[0].Looks[3].Sprite(_kit), Part(host, "dressZone/dress").Sprite);
        Assert.Same(DressCatalog.Categories[6].Looks[1].Sprite(_kit), Part(host, "capZone/cap").Sprite);
        Assert.False(Girl(host).Find("dress")!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_dress_up_wears_what_she_came_in_with_in_its_zones_and_keeps_it_when_nothing_else_is_put_on()
    {
        using var host = Host();
        MadeUpAndDressed.Write(host.Runtime.Prefs);
        Open(host, SceneNames.Level4);
        var c = level3.Instance!;
        // The category's Zone is an index into decoParentArray, and the worn cap is the first
        // child there.
        var cap = c.decoParentArray[DressUpStage.CategoryNamed("cap")!.Zone].Transform.GetChild(0).GameObject;
        Assert.Equal(("cap", level3.FinishTag), (cap.Name, cap.Tag));
        Assert.NotNull(cap.GetComponent<level3DragTool>());

        // Ends the level with nothing changed, so what is read back shows that finishing does not
        // drop pieces she already wore.
        c.DressUp.levelDone5();
        host.Frame();
        var kept = CarriedLook.Read(host.Runtime.Prefs, CarriedLookOnFigure.Limits, host.Runtime.Log);
        Assert.Equal(MadeUpAndDressed.Outfit, kept.Outfit);
        Assert.Equal(MadeUpAndDressed.Makeup, kept.Makeup);
    }

    public static TheoryData<string, string, int> BadIndices()
    {
        var cases = new TheoryData<string, string, int>();
        string[] scenes = [SceneNames.Level0, SceneNames.BackSpa, SceneNames.Level1, SceneNames.Level2, SceneNames.Level3, SceneNames.Level4, SceneNames.Level4Cake];
        // Pairs each of the seven scenes with four bad values, 28 cases, covering numbers below
        // the list and one far past its end.
        foreach (var scene in scenes)
            foreach (var (key, value) in new[] { (LookKeys.Lens, -1), (LookKeys.Stone, -1), (PrefKeys.GirlSelected, 999), (PrefKeys.GirlSelected, -1) })
                cases.Add(scene, key, value);
        return cases;
    }

    [Theory]
    [MemberData(nameof(BadIndices))]
    public void A_number_outside_its_list_reads_as_absent_with_one_line_and_the_scene_plays_on(string scene, string key, int value)
    {
        using var host = Host();
        MadeUpAndDressed.Write(host.Runtime.Prefs);
        // Written over a valid look, so only this one number is wrong when the scene reads it.
        host.Runtime.Prefs.SetInt(key, value);
        Open(host, scene);
        host.Advance(6f);

        Assert.DoesNotContain(host.LogLines, l => l.StartsWith("ERROR"));
        // Exactly one line may name the key and value, so a scene that reads the number several
        // times must still report it once.
        Assert.Single(host.LogLines, l => l.StartsWith("Preferences: \"" + key + "\" holds " + value + ","));
        // She is girl 0 in her own look or in the one kept for girl 0, and the scene has its way on.
        Assert.Same(GirlFigure.Look(_kit, "girls/face", 0), Part(host, "face").Sprite);
        if (scene != SceneNames.Level4Cake) Assert.True(host.Runtime.Find("trayScrollView")!.ActiveSelf);
    }

    public void Dispose()
    {
        // The hosts are disposed inside the tests, so none is still using the directory when it is
        // deleted.
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }
}
