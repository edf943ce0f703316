/*
 * Checks that the first frame of a ScenePreview matches what the real scene goes on to draw, that
 * it carries the ad-break panel when a break is owed, and that building it leaves preferences and
 * files as they were. Most tests install the content in a headless host, build a preview from that
 * host's runtime and the installed kit, and compare sets of sprites. One test starts the game
 * instead and steps frames while its ScenePreviewer works, recording what reaches the preloader.
 * xUnit creates a new instance per test, so the folder belongs to one test; Dispose deletes it
 * after the test method has released its host.
 */
using Lumetta.Content.Framework;
using Lumetta.Engine;
using Lumetta.Engine.Hosting;
using Lumetta.Engine.Rendering;
using Lumetta.Game.shell;

namespace Lumetta.Content.Tests.Framework;

/// <summary>Screens built out of sight to prepare their pictures before the player opens them.</summary>
public sealed class ScenePreviewTests : IDisposable
{
    readonly string _dir = Path.Combine(Path.GetTempPath(), "lumetta-preview-" + Guid.NewGuid().ToString("N"));

    (HeadlessHost Host, GameContent Game) Host()
    {
        var host = new HeadlessHost(options: new RuntimeOptions { DataDir = _dir, EchoLog = false });
        // The GameContent is returned beside the host because its Kit holds the art and options a
        // preview is built from. The caller disposes the host.
        return (host, GameContent.Install(host.Runtime, null, new ContentOptions(_dir)));
    }

    /// <summary>
    /// Commands without a sprite are skipped and repeated draws collapse into one name, so the
    /// result says which pictures a frame uses, not how often or where.
    /// </summary>
    static HashSet<string> SpriteNames(RenderFrame frame) =>
        frame.Commands.Where(c => c.Sprite is not null).Select(c => c.Sprite!.Name).ToHashSet();

    [Fact]
    public void A_preview_draws_the_scene_with_the_players_choices_and_the_same_sprites_the_scene_will_draw()
    {
        var (host, game) = Host();
        using var _ = host;
        host.Runtime.Prefs.SetInt(PrefKeys.GirlSelected, 2);

        var frame = new ScenePreview(host.Runtime, game.Kit.Art, game.Kit.Options, SceneNames.Level0).FirstFrame();

        Assert.NotNull(frame);
        host.Runtime.Scenes.LoadNow(SceneNames.Level0);
        host.Frame();
        var real = host.Backend.LastFrame!;
        // The very sprite objects, so the textures prepared for the preview are the ones drawn.
        var shown = real.Commands.Where(c => c.Sprite is not null).Select(c => c.Sprite!).ToHashSet(ReferenceEqualityComparer.Instance);
        var previewed = frame.Commands.Where(c => c.Sprite is not null).Select(c => c.Sprite!).ToHashSet(ReferenceEqualityComparer.Instance);
        // Two empty sets would also be equal, so a minimum count comes before the comparison.
        Assert.True(previewed.Count > 20, $"only {previewed.Count} sprites previewed");
        // The sets compare objects while the message lists names: an empty list means the same
        // names came from different sprite objects, or the preview drew extra ones.
        Assert.True(shown.SetEquals(previewed), $"previewed {previewed.Count}, shown {shown.Count}: {string.Join(", ", SpriteNames(real).Except(SpriteNames(frame)).Take(5))}");
    }

    /// <summary>The pictures of the ad break's panel, which covers a screen opened with a break owed.</summary>
    static readonly string[] BreakPictures = ["ads/scrim", "ads/adBreakCard"];

    [Theory]
    [InlineData(SceneNames.LevelSelection)]
    [InlineData(SceneNames.Level1)]
    public void A_screen_opened_with_a_break_owed_is_previewed_with_the_break_panel_and_otherwise_without(string scene)
    {
        var (host, game) = Host();
        using var _ = host;

        // Built before the flag is set; the same scene is then previewed again with the flag as
        // the one difference.
        var plain = new ScenePreview(host.Runtime, game.Kit.Art, game.Kit.Options, scene).FirstFrame()!;
        host.Runtime.Prefs.SetInt(PrefKeys.InterAd, 1);
        var owed = new ScenePreview(host.Runtime, game.Kit.Art, game.Kit.Options, scene).FirstFrame()!;

        Assert.Empty(SpriteNames(plain).Intersect(BreakPictures));
        // Assert.Subset takes the larger set first, so this requires both break pictures among the
        // owed frame's sprites.
        Assert.Subset(SpriteNames(owed), BreakPictures.ToHashSet());
        // The player's own flag is left for the real screen to take.
        Assert.Equal(1, host.Runtime.Prefs.GetInt(PrefKeys.InterAd));
    }

    /// <summary>A window that keeps every preview's first frame it is asked to prepare.</summary>
    sealed class KeepingPreloader : IArtPreloader
    {
        public readonly List<RenderFrame> Handed = new();
        public void Preload(RenderFrame frame)
        {
            // A frame handed over again is not added twice, so positions in Handed can be matched
            // to rounds of previews.
            if (!Handed.Contains(frame)) Handed.Add(frame);
        }
        public void Forget(RenderFrame frame) { }
        public ArtCacheUse CacheUse => new(0, 0, 0, 1, 0);
    }

    [Fact]
    public void Completing_a_level_previews_the_screens_ahead_again_with_the_break_they_now_open_with()
    {
        var host = new HeadlessHost(options: new RuntimeOptions { DataDir = _dir, EchoLog = false });
        using var _ = host;
        var preloader = new KeepingPreloader();
        // Set before the content is installed and started, so the first round of previews is
        // recorded too.
        host.Runtime.Rendering.Preloader = preloader;
        GameContent.Install(host.Runtime, null, new ContentOptions(_dir)).Start(SceneNames.Level1);
        var previewer = host.Runtime.FindAll<ScenePreviewer>().Single();
        var ahead = NextScenes.After(SceneNames.Level1, host.Runtime.Scenes.Registry.Contains).ToArray();
        // The frame limit turns a previewer that stalls into a failed assertion below instead of
        // an endless loop.
        for (var frame = 0; frame < 20_000 && previewer.Prepared.Count < ahead.Length; frame++) host.Frame();
        Assert.Equal(ahead, previewer.Prepared);
        Assert.All(preloader.Handed, f => Assert.Empty(SpriteNames(f).Intersect(BreakPictures)));

        // What the level-complete sequence does first.
        host.Runtime.Prefs.SetInt(PrefKeys.InterAd, 1);
        // Prepared keeps the first round, so the wait is for twice the count: with two screens
        // ahead, four entries.
        for (var frame = 0; frame < 20_000 && previewer.Prepared.Count < 2 * ahead.Length; frame++) host.Frame();

        Assert.Equal([.. ahead, .. ahead], previewer.Prepared);
        Assert.All(preloader.Handed.Skip(ahead.Length), f => Assert.Subset(SpriteNames(f), BreakPictures.ToHashSet()));
    }

    [Fact]
    public void A_preview_leaves_the_players_preferences_and_files_alone()
    {
        var (host, game) = Host();
        using var _ = host;
        host.Runtime.Prefs.SetInt(PrefKeys.GirlSelected, 1);
        // Listed after the install and the preference write, so those do not count as changes. The
        // art cache is left out of the comparison, and the paths are sorted because GetFiles
        // promises no order.
        var files = Directory.GetFiles(_dir, "*", SearchOption.AllDirectories).Where(f => !f.Contains("art-cache")).Order().ToArray();

        // The menu grants the starting coins the first time it opens: a preview is not that time.
        Assert.NotNull(new ScenePreview(host.Runtime, game.Kit.Art, game.Kit.Options, SceneNames.MainScene).FirstFrame());

        Assert.False(host.Runtime.Prefs.HasKey(PrefKeys.TestCoins));
        Assert.Equal(files, Directory.GetFiles(_dir, "*", SearchOption.AllDirectories).Where(f => !f.Contains("art-cache")).Order().ToArray());
    }

    [Fact]
    public void Every_screen_a_screen_leads_to_is_a_scene_and_none_leads_to_itself()
    {
        var (host, _) = Host();
        using var _h = host;
        var registry = host.Runtime.Scenes.Registry;
        foreach (var scene in registry.Names)
        {
            // The predicate accepts any name, so a scene missing from the registry reaches the
            // check below instead of being filtered out first.
            var next = NextScenes.After(scene, _ => true).ToArray();
            Assert.DoesNotContain(scene, next);
            Assert.All(next, n => Assert.True(registry.Contains(n), $"{scene} leads to unknown '{n}'"));
        }
        // Pins one known link, since the loop would also pass if no screen led anywhere.
        Assert.Contains(SceneNames.Level0, NextScenes.After(SceneNames.LevelSelection, registry.Contains));
    }

    public void Dispose()
    {
        // The field makes a path, not a folder, and Delete throws when the folder is missing.
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }
}
