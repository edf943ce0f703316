/*
 * Checks the cake kitchen against its controller, level2: first the scene as built, then a whole
 * game played in it. The two structural tests build a KitchenFixture and read the controller
 * through k.C, one by reflection over its public fields, the other by lengths, names, tags and
 * components. The last test sets up its own HeadlessHost, installs the content, loads the scene
 * and lets CakePlayer play, then reads the outcome from level2.Instance, the preferences and the
 * log.
 */
using System.Numerics;
using System.Reflection;
using Lumetta.Content.Framework;
using Lumetta.Content.Scenes.Cake;
using Lumetta.Engine;
using Lumetta.Engine.Hosting;
using Lumetta.Game.cake;
using Lumetta.Game.shell;
using Lumetta.Game.shell.ambient;

namespace Lumetta.Content.Tests.cake;

/// <summary>The kitchen as built: every wired reference set, arrays as long as the road needs, and the whole road played through.</summary>
public sealed class KitchenSceneTests
{
    /// <summary>References the controller takes up while playing, not wired in the scene.</summary>
    static readonly string[] HeldWhilePlaying =
        [nameof(level2.ApplyEffect), nameof(level2.currentIng), nameof(level2.currentShadow), nameof(level2.ingSound),
         nameof(level2.tray), nameof(level2.creamLayer), nameof(level2.maskCream), nameof(level2.cakeLayer)];

    [Fact]
    public void Every_wired_reference_of_the_controller_is_set_and_no_array_is_empty()
    {
        using var k = new KitchenFixture();
        // Reflection picks up new reference fields of level2 without a change here. A field that
        // stays null until play begins must therefore be named in HeldWhilePlaying, or this test
        // fails on it.
        var fields = typeof(level2).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => !f.FieldType.IsValueType && f.FieldType != typeof(string) && !HeldWhilePlaying.Contains(f.Name));
        foreach (var field in fields)
        {
            var value = field.GetValue(k.C);
            Assert.True(value is not null, $"{field.Name} is not wired");
            // An array of value types also gets past the filter, since the array itself is a
            // reference. Its boxed elements are never null, so only its length counts.
            if (value is Array array) Assert.True(array.Length > 0 && array.Cast<object?>().All(e => e is not null), $"{field.Name} is empty or has holes");
        }
    }

    [Fact]
    public void The_arrays_hold_what_the_road_indexes_and_the_items_carry_their_behaviours()
    {
        using var k = new KitchenFixture();
        var c = k.C;
        Assert.Equal(10, c.ing.Length);
        Assert.All(new[] { c.shadowIng.Length, c.ingPos.Length, c.ingSoundList.Length }, n => Assert.Equal(10, n));
        Assert.Equal(3, c.bowlsArray.Length);
        Assert.Equal(3, c.trayPos.Length);
        Assert.Equal(3, c.trayScale.Length);
        Assert.Equal(2, c.cakeLayerArray.Length);
        // This asks for at least three layers, not exactly three: a count of 5 is turned into 3
        // and passes, a count of 2 into 0 and fails.
        Assert.Equal(3, c.finalCake.Transform.ChildCount >= 3 ? 3 : 0);
        Assert.Equal(3, c.food.Length);
        // The length must be at least LastIngredientSprite + 2, so that the index just after the
        // last ingredient sprite exists.
        Assert.True(c.bowlItems.Length > level2.LastIngredientSprite + 1, "the batter sprites come after the nine ingredient ones");
        Assert.Equal(5, c.decGrids.Length);
        Assert.Equal(5, c.deco.Length);
        Assert.All(new[] { c.decSprites1, c.decSprites2, c.decSprites3, c.decSprites4, c.decSprites5 }, s => Assert.True(s.Length >= 6));
        Assert.All(c.decGrids, g => Assert.True(g.Transform.ChildCount >= 6));
        Assert.Equal(2, c.btnSprites.Length);
        for (var layer = 0; layer < level2.CakeLayers; layer++)
        {
            var spots = c.finalCake.Transform.GetChild(layer).GetChild(level2.SpotsChild);
            Assert.All(spots.Children, s => Assert.Equal(CakeNames.CreamSpotTag, s.GameObject.Tag));
        }
        Assert.Equal(CakeNames.Egg, c.ing[level2.EggIngredient].Name);
        Assert.All(c.ing, i => Assert.NotNull(i.GetComponent<level2Collider>()));
        Assert.All(c.food.Select(f => f.Transform.Parent), p => Assert.Same(c.food[0].Transform.Parent, p));
        Assert.NotNull(c.NextBtn.GetComponent<ScaleHelper2>());
        Assert.NotNull(c.characterAnimator.GetState(level2.EatState));
        Assert.NotNull(c.characterAnimator.GetState(level2.BreatheState));
        Assert.NotNull(c.tableItems.GetComponent<Engine.Animation.Animation>()!.GetClip(level2.PourClip + "9"));
        Assert.Equal(SceneNames.Level4Cake, k.Runtime.Scenes.ActiveSceneName);
    }

    [Fact]
    public void The_built_in_player_plays_from_the_empty_bowl_to_the_pulsing_Next_button_earning_exactly_three_coins()
    {
        using var host = new HeadlessHost(options: new RuntimeOptions { EchoLog = false });
        GameContent.Install(host.Runtime, null, new ContentOptions(null));
        // Stored before the scene loads, so the game begins with 12 coins and must end with 12 + 3
        // = 15. Starting above zero also tells adding three coins apart from simply writing 3.
        host.Runtime.Prefs.SetInt(PrefKeys.TotalCoins, 12);
        Assert.True(host.Load(SceneNames.Level4Cake));
        var player = new CakePlayer();
        host.StartAutoplay(player);

        // If the player does not finish within the limit, its own log lines become the failure
        // message. Finishing alone is not taken as success, so the log is then searched for a line
        // saying it gave up.
        Assert.True(host.AdvanceUntil(() => host.Autoplay.Finished, 240f), string.Join("\n", host.LogLines.Where(l => l.StartsWith("autoplay"))));
        Assert.DoesNotContain(host.LogLines, l => l.StartsWith("autoplay: gave up"));
        var c = level2.Instance;
        Assert.True(c.NextBtn.GetComponent<ScaleHelper2>()!.Enabled);
        Assert.Equal(15, host.Runtime.Prefs.GetInt(PrefKeys.TotalCoins));
        Assert.Equal("15", c.TotalCoins.Value);
        Assert.Equal(3, c.foodCounter);
        Assert.Equal(3, c.creamCounter);
        Assert.True(c.deco[3].ActiveSelf, "the candles are on the cake");
        Assert.Equal(SceneNames.Level4Cake, host.Runtime.Scenes.ActiveSceneName);
        Assert.DoesNotContain(host.LogLines, l => l.Contains("Exception"));
        // The celebration rains down from above her head, not out of her face.
        var girl = host.Get("girl").Transform;
        // A point 7.5 units up in the girl's own space is carried to world space by her matrix, so
        // her position and scale count before the heights are compared.
        var top = Vector3.Transform(new Vector3(0f, 7.5f, 0f), girl.LocalToWorldMatrix);
        Assert.True(c.levelUpParticle.Transform.Position.Y > top.Y, $"the burst at {c.levelUpParticle.Transform.Position} is below the top of her head at {top}");
    }
}
