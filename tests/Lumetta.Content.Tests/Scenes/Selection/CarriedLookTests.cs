using Lumetta.Content.Art;
using Lumetta.Content.Framework;
using Lumetta.Content.Scenes.DressUp;
using Lumetta.Content.Scenes.Makeup;
using Lumetta.Content.Scenes.Selection;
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
    readonly string _dir = Path.Combine(Path.GetTempPath(), "lumetta-look-" + Guid.NewGuid().ToString("N"));
    SceneKit _kit = null!;

    HeadlessHost Host()
    {
        var host = new HeadlessHost(options: new RuntimeOptions { DataDir = _dir, EchoLog = false });
        _kit = GameContent.Install(host.Runtime, null, new ContentOptions(_dir)).Kit;
        return host;
    }

    static void Open(HeadlessHost host, string scene)
    {
        Assert.True(host.Load(scene));
        host.Frame(2);
    }

    /// <summary>The scene's girl figure, also while she waits hidden (the cake's girl comes at the end).</summary>
    static Transform Girl(HeadlessHost host) => host.Runtime.FindAll<girlManager>(includeInactive: true).Single().Transform;

    static SpriteRenderer Part(HeadlessHost host, string path) => Girl(host).Find(path)!.GameObject.GetComponent<SpriteRenderer>()!;

    [Fact]
    public void Hair_styled_and_coloured_in_the_styling_level_is_her_hair_at_the_makeup_chair_and_another_girl_starts_from_her_own()
    {
        using (var styling = Host())
        {
            Open(styling, SceneNames.Level1);
            styling.StartAutoplay(new StylePlayer());
            Assert.True(styling.AdvanceUntil(() => styling.LogLines.Contains("autoplay: photo saved"), 300f),
                string.Join("\n", styling.LogLines.Where(l => l.StartsWith("autoplay")).TakeLast(8)));
        }

        using var host = Host();
        Open(host, SceneNames.Level3);
        Assert.Same(StyleLooks.Front(_kit, StylePlayer.PickedStyle, StylePlayer.PickedColour), Part(host, "hair").Sprite);
        Assert.Same(StyleLooks.Back(_kit, StylePlayer.PickedStyle, StylePlayer.PickedColour), Part(host, "hairBack").Sprite);
        Assert.NotEmpty(Girl(host).Find("hairDecorations")!.Children);

        Open(host, SceneNames.GirlSelection);
        host.Advance(1.5f);
        host.Tap(host.Runtime.Find("2")!.Transform.Position);
        Assert.Equal(2, host.Runtime.Prefs.GetInt(PrefKeys.GirlSelected));
        Assert.All(LookKeys.All, key => Assert.False(host.Runtime.Prefs.HasKey(key), key));

        Open(host, SceneNames.Level3);
        Assert.Same(GirlFigure.Look(_kit, "girls/hairFront2", 2), Part(host, "hair").Sprite);
        Assert.Empty(Girl(host).Find("hairDecorations")!.Children);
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

        var lips = MakeupLooks.Kinds[level3.LipstickKind];
        Assert.Same(_kit.ArtSprite(lips.Layer, Palette.MakeupTokens(lips.Shades[4])), Part(host, "face/mouth/makeup_lipstick").Sprite);
        Assert.Same(_kit.ArtSprite(MakeupLooks.Kinds[0].Layer, Palette.MakeupTokens(MakeupLooks.Kinds[0].Shades[1])), Part(host, "face/makeup_facePowder").Sprite);
        Assert.Null(Girl(host).Find("face/makeup_eyeShade"));
        Assert.NotNull(Girl(host).Find("face/eyes/pupils/lensLayer"));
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
        var cap = c.decoParentArray[level3.CategoryNamed("cap")!.Zone].Transform.GetChild(0).GameObject;
        Assert.Equal(("cap", level3.FinishTag), (cap.Name, cap.Tag));
        Assert.NotNull(cap.GetComponent<level3DragTool>());

        c.levelDone5();
        host.Frame();
        var kept = CarriedLook.Read(host.Runtime.Prefs);
        Assert.Equal(MadeUpAndDressed.Outfit, kept.Outfit);
        Assert.Equal(MadeUpAndDressed.Makeup, kept.Makeup);
    }

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }
}
