/*
 * Loads the game's scenes headlessly and checks two sprites and a shadow around the girl's soles.
 * The selection screen and the stage scenes name their objects differently, so each test finds its
 * own figure and shadow and passes both to StandsOnHerFeet, which holds the actual checks.
 */
using Lumetta.Content.Scenes.Selection;
using Lumetta.Content.Tests.Framework;
using Lumetta.Engine;
using Lumetta.Engine.Rendering;
using Lumetta.Game.selection;
using Lumetta.Game.shell;

namespace Lumetta.Content.Tests.Scenes.Selection;

/// <summary>Every girl stands on her own feet, in her own shoes, with her shadow under her soles.</summary>
public sealed class FeetTests : IDisposable
{
    readonly string _dir = Path.Combine(Path.GetTempPath(), "lumetta-feet-" + Guid.NewGuid().ToString("N"));

    /// <summary>A point of the left shoe, just above the sole, in the figure's frame.</summary>
    const float ShoeX = -0.45f, ShoeY = GirlFigure.SolesY + 0.15f;

    /// <summary>
    /// The figure needs children "shoes" and "body", each with a sprite; where only labels the
    /// failure message.
    /// </summary>
    static void StandsOnHerFeet(Transform figure, Transform shadow, string where)
    {
        // Both sprites are sampled at the same point, so the shoe must be nearly opaque exactly
        // where the body is nearly clear.
        Assert.True(figure.Find("shoes")!.GameObject.GetComponent<SpriteRenderer>()!.Sprite!.AlphaAt(ShoeX, ShoeY) > 0.9f, where + ": no shoe at her sole");
        Assert.True(figure.Find("body")!.GameObject.GetComponent<SpriteRenderer>()!.Sprite!.AlphaAt(ShoeX, ShoeY) < 0.1f, where + ": her leg runs on past her shoe");
        var soles = figure.TransformPoint(new System.Numerics.Vector3(0f, GirlFigure.SolesY, 0f));
        // The tolerance follows the figure's world scale: at a scale of 0.5 the shadow may be just
        // under 0.05 units off.
        Assert.True(MathF.Abs(shadow.Position.Y - soles.Y) < 0.1f * figure.LossyScale.Y, $"{where}: shadow at {shadow.Position.Y}, soles at {soles.Y}");
    }

    [Theory]
    [InlineData(SceneNames.Level0)]
    [InlineData(SceneNames.BackSpa)]
    [InlineData(SceneNames.Level1)]
    [InlineData(SceneNames.Level2)]
    [InlineData(SceneNames.Level3)]
    [InlineData(SceneNames.Level4)]
    [InlineData(SceneNames.Level4Cake)]
    public void In_every_scene_she_has_shoes_and_her_shadow_is_under_them(string scene)
    {
        using var host = ContentHost.Open(_dir);
        Assert.True(host.Load(scene));
        host.Advance(4f);
        // Single fails the test if a scene holds no girlManager or more than one, inactive ones
        // included.
        var figure = host.Runtime.FindAll<girlManager>(includeInactive: true).Single().Transform;
        var shadow = host.Runtime.FindAll<SpriteRenderer>(includeInactive: true).Single(s => s.GameObject.Name == "girlShadow").Transform;
        StandsOnHerFeet(figure, shadow, scene);
    }

    [Fact]
    public void On_the_girl_selection_each_stands_on_her_pedestal()
    {
        using var host = ContentHost.Open(_dir);
        Assert.True(host.Load(SceneNames.GirlSelection));
        host.Frame(2);
        for (var girl = 0; girl < GirlFigure.GirlCount; girl++)
        {
            // Buttons are named by their index, "0" upwards, and here the pedestal serves as the
            // shadow.
            var button = host.Get(girl.ToString(System.Globalization.CultureInfo.InvariantCulture)).Transform;
            StandsOnHerFeet(button.Find("figure")!, button.Find("pedestal")!, "girl " + girl);
        }
    }

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }
}
