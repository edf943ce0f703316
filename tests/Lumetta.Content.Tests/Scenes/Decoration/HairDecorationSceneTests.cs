/*
 * Checks the hair decoration part of the two styling scenes, first as it stands after loading and
 * then as a built-in player leaves it. Host opens a scene on a temporary data directory and runs
 * one frame; after that the tests reach the controller through its static instance. The wiring
 * test compares slots, groups and button events with the controller's own constants, while the
 * player test waits for a log line and then counts what is left in the hair.
 */
using System.Numerics;
using Lumetta.Content.Framework;
using Lumetta.Content.Scenes.Decoration;
using Lumetta.Content.Scenes.Styling;
using Lumetta.Content.Tests.Framework;
using Lumetta.Content.Tests.Scenes.Salon;
using Lumetta.Engine;
using Lumetta.Engine.Hosting;
using Lumetta.Engine.Hosting.Autoplay;
using Lumetta.Game.salon;
using Lumetta.Game.shell;

namespace Lumetta.Content.Tests.Scenes.Decoration;

/// <summary>The decoration section of the styling scenes: its slots, its wiring and its part of the built-in players.</summary>
public sealed class HairDecorationSceneTests : IDisposable
{
    readonly string _dir = Path.Combine(Path.GetTempPath(), "lumetta-deco-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Given by nameof, so renaming a field breaks the build instead of leaving a stale name in the
    /// list.
    /// </summary>
    static readonly string[] DecorationFields =
    [
        nameof(level3.DecoPrefabe), nameof(level3.decoParent), nameof(level3.hairBandSprite), nameof(level3.tickBtn3),
        nameof(level3.removeCollider), nameof(level3.destroyParticle), nameof(level3.findHairDec), nameof(level3.expSoundBand),
    ];

    HeadlessHost Host(string scene)
    {
        var host = ContentHost.Open(_dir);
        Assert.True(host.Load(scene));
        host.Frame();
        return host;
    }

    /// <summary>
    /// Read afresh at each use and set once a scene has loaded, so Host has to run first.
    /// </summary>
    static level3 C => level3.Instance!;

    [Fact]
    public void The_sixteen_decoration_slots_sit_in_groups_by_kind_with_one_bunty_and_the_remove_target_in_its_holder()
    {
        using var host = Host(SceneNames.Level1);
        Assert.Empty(WiredFields.Missing(C, DecorationFields));
        // The same array holds other styling buttons ahead of FirstDecoSlot, so the decorations
        // are its tail.
        var decorations = C.styleBtns.Skip(level3.FirstDecoSlot).ToArray();
        Assert.Equal(16, decorations.Length);
        // Compares sequences, so the groups must also come in the catalogue's order along the
        // slots.
        Assert.Equal(HairDecorations.Groups.Select(g => g.Name), decorations.Select(b => b.Transform.Parent!.GameObject.Name).Distinct());
        Assert.Single(decorations, b => b.Name == level3.SameAgainButton);
        Assert.Equal(level3.BandGroup, decorations.Single(b => b.Name == level3.SameAgainButton).Transform.Parent!.GameObject.Name);
        Assert.All(decorations, b =>
        {
            var events = b.GetComponent<Engine.UI.Button>()!;
            Assert.Equal(nameof(level3.DecoSelect), events.PointerDown.Wired.Single().Method);
            Assert.Equal(nameof(level3.DecoUp), events.PointerUp.Wired.Single().Method);
            // The first child's name is the index of the slot's picture in hairBandSprite. A name
            // that isn't a number makes Parse throw, which fails the test as well.
            Assert.InRange(int.Parse(b.Transform.GetChild(0).GameObject.Name), 0, C.hairBandSprite.Length - 1);
        });
        Assert.Equal(level3DragTool.RemoveName, C.removeCollider.Transform.GetChild(0).GameObject.Name);
        Assert.False(C.removeCollider.ActiveSelf);
        Assert.False(C.DecoPrefabe.ActiveSelf);
        Assert.Equal(nameof(level3.decoDone), C.tickBtn3.GetComponent<Engine.UI.Button>()!.OnClick.Wired.Single().Method);
    }

    /// <summary>
    /// The number beside each scene is the local scale a placed decoration should have there.
    /// </summary>
    public static TheoryData<string, float> Scenes => new() { { SceneNames.Level1, 0.8f }, { SceneNames.Level2, 0.8f } };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void The_player_decorates_lets_one_fall_takes_one_off_and_reaches_the_panel(string scene, float scale)
    {
        using var host = Host(scene);
        AutoPlayer player = scene == SceneNames.Level1 ? new StylePlayer() : new StyleAfterSpaPlayer();
        host.StartAutoplay(player);
        // The script's closing log line is the signal to stop, within 180 seconds of host time.
        // The whole log becomes the failure message, since it shows where the player got stuck.
        Assert.True(host.AdvanceUntil(() => host.LogLines.Contains($"autoplay: {scene} script done"), 180f), string.Join("\n", host.LogLines));

        Assert.DoesNotContain(host.LogLines, l => l.StartsWith("autoplay: gave up"));
        Assert.Contains("autoplay: drag the first band from the hair onto the bin", host.LogLines);
        Assert.Equal(level3.LevelReward, host.Runtime.Prefs.GetInt(PrefKeys.TotalCoins));
        Assert.Contains("Permission result: Granted", host.LogLines);
        // Three were placed and one was taken off; the one let go on her face is gone.
        var left = C.decoParent.Transform.Children.Where(t => !t.GameObject.IsDestroyed).ToArray();
        Assert.Equal(2, left.Length);
        Assert.All(left, t => Assert.True(Vector3.Distance(new Vector3(scale), t.LocalScale) < 1e-3f));
    }

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }
}
