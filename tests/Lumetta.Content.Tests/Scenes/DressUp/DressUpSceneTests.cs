/*
 * Checks the dress-up scene for each girl: its wiring, where items may be dropped, how the tray
 * looks and what the built-in player leaves behind. Host saves the chosen girl before it installs
 * the content and loads the scene, and the tests then work through the static controller and its
 * dress-up stage. A table of categories drives most checks, each category tying together its
 * buttons, pictures, drop zone and parent name. The zone test opens the closed colliders one at a
 * time and shuts them again.
 */
using System.Numerics;
using Lumetta.Content.Framework;
using Lumetta.Content.Scenes.DressUp;
using Lumetta.Content.Tests.Scenes.Salon;
using Lumetta.Engine;
using Lumetta.Engine.Hosting;
using Lumetta.Engine.Physics;
using Lumetta.Engine.Rendering;
using Lumetta.Game.salon;
using Lumetta.Game.shell;

namespace Lumetta.Content.Tests.Scenes.DressUp;

/// <summary>The dress-up scene: its wiring, its zones on each of the girls, and its built-in player.</summary>
public sealed class DressUpSceneTests : IDisposable
{
    readonly string _dir = Path.Combine(Path.GetTempPath(), "lumetta-dressup-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Builds the host step by step instead of through a shared helper, because the girl must be in
    /// the preferences before the scene loads and reads them.
    /// </summary>
    HeadlessHost Host(int girl = 0)
    {
        var host = new HeadlessHost(options: new RuntimeOptions { DataDir = _dir, EchoLog = false });
        host.Runtime.Prefs.SetInt(PrefKeys.GirlSelected, girl);
        GameContent.Install(host.Runtime, null, new ContentOptions(_dir));
        Assert.True(host.Load(SceneNames.Level4));
        return host;
    }

    /// <summary>
    /// Holds the controller of the scene just loaded, so it is valid after Host has returned.
    /// </summary>
    static level3 Controller => level3.Instance!;

    /// <summary>The controller's references the dress-up reads; each must be wired, and arrays must hold no gaps.</summary>
    static readonly string[] Wired =
    [
        nameof(level3.sceneStage), nameof(level3.DecoPrefabe), nameof(level3.removeCollider), nameof(level3.destroyParticle), nameof(level3.tickBtn1),
        nameof(level3.decoParentArray), nameof(level3.dressBtns), nameof(level3.GlassesBtns), nameof(level3.necklaceBtns),
        nameof(level3.earingsBtns), nameof(level3.muflerBtns), nameof(level3.bagBtns), nameof(level3.capBtns),
        nameof(level3.dressSprites), nameof(level3.glassesSprites), nameof(level3.necklaceSprite), nameof(level3.earingsSprites),
        nameof(level3.muflerSprites), nameof(level3.bagSprites), nameof(level3.capSprites),
        nameof(level3.expSound2), nameof(level3.expSoundDress), nameof(level3.expSoundGlasses), nameof(level3.expSoundEarings),
        nameof(level3.expSoundNecklace),
    ];

    /// <summary>What the dress-up stage itself holds, and what each category's parts hold.</summary>
    static readonly string[] StageFields = [nameof(DressUpStage.salon), nameof(DressUpStage.decoParentArray), nameof(DressUpStage.parts)];

    static readonly string[] PartFields = [nameof(DressUpStage.DressParts.Pictures), nameof(DressUpStage.DressParts.Voices)];

    [Fact]
    public void Every_field_the_dress_up_reads_is_wired_and_each_category_has_six_items()
    {
        using var host = Host();
        host.Frame();
        var c = Controller;
        // The player scrolls this tray herself: no page scroll values.
        Assert.Empty(WiredFields.Missing(c, WiredFields.SalonCore.Except([nameof(level3.scllVal)]).Concat(Wired)));
        var dressUp = c.DressUp;
        Assert.Empty(WiredFields.Missing(dressUp, StageFields));
        Assert.Same(c, dressUp.salon);
        // A category's Zone indexes this array, so there has to be one parent for each category.
        Assert.Equal(DressUpStage.Categories.Count, c.decoParentArray.Length);
        foreach (var category in DressUpStage.Categories)
        {
            Assert.Empty(WiredFields.Missing(category.Parts(dressUp), PartFields));
            // Six is the real demand; 99 is just a ceiling that InRange needs.
            Assert.InRange(category.Buttons(dressUp).Length, 6, 99);
            // Buttons and pictures go together by index, so unequal lengths would leave a slot
            // without a picture or a picture out of reach.
            Assert.Equal(category.Buttons(dressUp).Length, category.Pictures(dressUp).Length);
            Assert.All(category.Buttons(dressUp), b => Assert.Equal(category.Name, b.Transform.Parent!.GameObject.Name));
            // Zones start disabled, which is why the test of their positions has to enable each
            // one itself.
            Assert.False(c.decoParentArray[category.Zone].GetComponent<BoxCollider2D>()!.Enabled, category.Name + "'s zone waits closed");
        }
        Assert.Equal(nameof(DressUpStage.levelDone5), c.tickBtn1.GetComponent<Engine.UI.Button>()!.OnClick.Wired.Single().Method);
        Assert.Equal(level3DragTool.RemoveName, c.removeCollider.Name);
        Assert.NotNull(Game.selection.girlManager.Instance!.dress);
    }

    /// <summary>For each category, the girl's layer its items go on.</summary>
    static readonly Dictionary<string, string> LayerOf = new()
    {
        ["dress"] = "body", ["glasses"] = "face", ["necklace"] = "body", ["earings"] = "face",
        ["mufler"] = "body", ["bag"] = "armR", ["cap"] = "hair",
    };

    /// <summary>
    /// Each number is stored as the selected girl before the scene loads, so the zone test runs
    /// once per girl.
    /// </summary>
    public static TheoryData<int> Girls => new(0, 1, 2, 3);

    [Theory]
    [MemberData(nameof(Girls))]
    public void Each_zone_covers_the_part_of_the_girl_its_items_belong_on(int girl)
    {
        using var host = Host(girl);
        host.Advance(4.5f);
        var figure = Controller.girl.Transform;
        foreach (var category in DressCatalog.Categories)
        {
            var layer = figure.Find(LayerOf[category.Name])!.GameObject.GetComponent<SpriteRenderer>()!.Sprite!;
            // Part is a point in the girl's own coordinates. More than half opaque there means it
            // lands on the drawn layer and not on the clear space around it.
            Assert.True(layer.AlphaAt(category.Part.X, category.Part.Y) > 0.5f,
                $"girl {girl}: her {LayerOf[category.Name]} is not at {category.Part}, where {category.Name} go");

            var zone = Controller.decoParentArray[DressUpStage.CategoryNamed(category.Name)!.Zone].GetComponent<BoxCollider2D>()!;
            // Enabled for this one question and disabled again below, so that the scene is left as
            // it was for the next category.
            zone.Enabled = true;
            // The same point is carried into world space through the girl's matrix, since the
            // collider is asked in world coordinates. Position and scale of the figure are thereby
            // taken into account.
            var world = Vector3.Transform(new Vector3(category.Part, 0f), figure.LocalToWorldMatrix);
            Assert.True(zone.OverlapPoint(new Vector2(world.X, world.Y)), $"girl {girl}: the {category.Name} zone misses {category.Part}");
            zone.Enabled = false;
        }
    }

    [Fact]
    public void The_built_in_player_dresses_her_takes_a_bag_off_and_reaches_the_panel_with_30_coins_and_a_saved_photo()
    {
        using var host = Host();
        host.StartAutoplay(new DressUpPlayer());
        Assert.True(host.AdvanceUntil(() => host.LogLines.Contains("autoplay: level4 script done"), 120f), string.Join("\n", host.LogLines));

        Assert.DoesNotContain(host.LogLines, l => l.StartsWith("autoplay: gave up"));
        Assert.Equal(level3.LevelReward, host.Runtime.Prefs.GetInt(PrefKeys.TotalCoins));
        Assert.Contains("Permission result: Granted", host.LogLines);
        // Pictures under art-cache share the data directory, and without the filter one of them
        // could pass for the saved photo.
        Assert.Contains(Directory.GetFiles(_dir, "*.png", SearchOption.AllDirectories), f => !f.Contains("art-cache"));

        // She wears one item of each category, drawn between her layers as it should be.
        var c = Controller;
        var order = new Dictionary<string, int>();
        foreach (var category in DressUpStage.Categories)
        {
            // Single returns the one match and fails on none or several. The bag that was taken
            // off therefore has to be destroyed, not merely hidden.
            var worn = Assert.Single(c.decoParentArray[category.Zone].Transform.Children, t => !t.GameObject.IsDestroyed);
            Assert.Equal(category.Name, worn.GameObject.Name);
            order[category.Name] = worn.GameObject.GetComponent<SpriteRenderer>()!.SortingOrder;
        }
        // Reads the drawing order from the girl's own layers, so the checks below hold whatever
        // numbers those layers use.
        int Layer(string name) => c.girl.Transform.Find(name)!.GameObject.GetComponent<SpriteRenderer>()!.SortingOrder;
        Assert.False(Game.selection.girlManager.Instance!.dress!.ActiveSelf, "her own dress is off");
        // InRange includes both ends, so the one added and the one taken away make it strictly
        // between. With armR at 10 and hair at 20, the dress may have 11 to 19.
        Assert.InRange(order["dress"], Layer("armR") + 1, Layer("hair") - 1);
        Assert.True(order["bag"] > Layer("armR"), "the bag hangs in front of her hand");
        Assert.True(order["cap"] > Layer("hair") && order["glasses"] > Layer("hair") && order["earings"] > Layer("hair"));

        // Each worn item's slot says so: a pale picture under a tick where its icon was.
        foreach (var category in DressUpStage.Categories)
        {
            var buttons = category.Buttons(c.DressUp);
            // At least one icon in the category must be hidden, or the comparison below would pass
            // with nothing marked as worn.
            Assert.Contains(buttons, b => !b.Transform.GetChild(0).GameObject.ActiveSelf);
            foreach (var button in buttons)
            {
                var away = !button.Transform.GetChild(0).GameObject.ActiveSelf;
                // Compares both ways: a hidden icon needs an active mark, and a visible icon must
                // have none. A slot without a wornMark gives null, which counts as no mark.
                Assert.Equal(away, button.Transform.Find("wornMark")?.GetChild(0).GameObject is { ActiveSelf: true });
            }
        }
    }

    [Fact]
    public void Every_tray_icon_fills_its_slot()
    {
        using var host = Host();
        host.Frame();
        foreach (var category in DressUpStage.Categories)
            foreach (var button in category.Buttons(Controller.DressUp))
            {
                var icon = button.Transform.GetChild(0).GameObject;
                var sprite = icon.GetComponent<Engine.UI.Image>()!.Sprite!;
                var box = icon.GetComponent<Engine.UI.RectTransform>()!.LocalRect;
                // The picture fitted into the icon's box, its aspect kept.
                var fit = MathF.Min(box.Width / sprite.Width, box.Height / sprite.Height);
                // The shorter side after fitting must reach a third of the box's height. A 200 x
                // 50 picture in a 90 x 90 box is scaled by 0.45, so its shorter side is 22.5
                // against the 30 needed, and it fails.
                var shorter = MathF.Min(sprite.Width, sprite.Height) * fit;
                Assert.True(shorter >= box.Height / 3f, $"{category.Name} {button.Name}: {sprite.Width} x {sprite.Height} shows only {shorter:F0} px across");
            }
    }

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }
}
