using Lumetta.Content.Framework;
using Lumetta.Content.Scenes.Selection;
using Lumetta.Engine;
using Lumetta.Engine.Hosting;
using Lumetta.Engine.Rendering;
using Lumetta.Game.selection;
using Lumetta.Game.shell;

namespace Lumetta.Content.Tests.Scenes.Selection;

/// <summary>The level list prepares the levels it shows once it stands still, not every level on the road as they scroll past.</summary>
public sealed class LevelListLookAheadTests : IDisposable
{
    readonly string _dir = Path.Combine(Path.GetTempPath(), "lumetta-listahead-" + Guid.NewGuid().ToString("N"));

    /// <summary>A window that counts what it is asked to prepare and holds as many bytes as a test says.</summary>
    sealed class CountingPreloader : IArtPreloader
    {
        public const long Budget = 100;
        public int Frames;
        public readonly HashSet<RenderFrame> Handed = new(ReferenceEqualityComparer.Instance);
        public int Forgotten;
        public long Bytes;
        public int Preparing;
        public void Preload(RenderFrame frame)
        {
            Frames++;
            Handed.Add(frame);
        }
        public void Forget(RenderFrame frame) => Forgotten++;
        public ArtCacheUse CacheUse => new(0, Bytes, Bytes, Budget, Preparing);
    }

    (HeadlessHost Host, CountingPreloader Preloader) OpenList()
    {
        var host = new HeadlessHost(options: new RuntimeOptions { DataDir = _dir, EchoLog = false });
        var preloader = new CountingPreloader();
        host.Runtime.Rendering.Preloader = preloader;
        GameContent.Install(host.Runtime, null, new ContentOptions(_dir)).Start(SceneNames.LevelSelection);
        return (host, preloader);
    }

    static ScenePreviewer Previewer(HeadlessHost host) => host.Runtime.FindAll<ScenePreviewer>().Single();

    /// <summary>Frames until the previews on their workers have handed over <paramref name="count"/> scenes.</summary>
    static void FramesUntilPrepared(HeadlessHost host, int count)
    {
        for (var frame = 0; frame < 20_000 && Previewer(host).Prepared.Count < count; frame++) host.Frame();
    }

    static string Scene(int level) => LevelRoad.Stops[level].Scene;

    [Fact]
    public void The_list_names_the_level_its_scroll_in_rests_at_then_the_levels_in_view_and_nothing_while_it_moves()
    {
        var (host, _) = OpenList();
        using var _h = host;
        var near = host.Get("ScrollView").GetComponent<LevelsNearView>()!;

        // The scroll-in runs a second and a half: every level passes the view, and only the first is named.
        host.Frame();
        Assert.Equal([Scene(0)], near.Near());
        host.Advance(1.4f);
        Assert.Equal([Scene(0)], near.Near());

        host.Advance(1f);
        Assert.Equal([Scene(0), SceneNames.MainScene, Scene(1), Scene(2)], near.Near());

        host.Get("ScrollView").GetComponent<LevelListGlide>()!.Glide(0.5f);
        host.Frame();
        Assert.Null(near.Near());
        host.Advance(0.5f);
        Assert.Equal(Scene(LevelRoad.Stops.Count / 2), near.Near()![0]);
    }

    [Fact]
    public void The_levels_in_view_nearest_the_highlight_are_prepared_first()
    {
        var (host, preloader) = OpenList();
        using var _ = host;

        FramesUntilPrepared(host, 4);
        // The list comes to rest on the first level, the one a tap opens; then the menu its home button leads
        // to; then the two levels above it in the view.
        Assert.Equal([Scene(0), SceneNames.MainScene, Scene(1), Scene(2)], Previewer(host).Prepared);
        // Each handed to the window, and all of them again now and then, to keep their pictures warm.
        Assert.Equal(4, preloader.Handed.Count);
        var before = preloader.Frames;
        host.Frame(ScenePreviewer.RefreshFrames);
        Assert.Equal(before + 4, preloader.Frames);
    }

    [Fact]
    public void A_list_moved_to_the_far_end_prepares_the_levels_there()
    {
        var (host, preloader) = OpenList();
        using var _h = host;
        FramesUntilPrepared(host, 4);

        host.Get("ScrollView").GetComponent<LevelListGlide>()!.Glide(1f);
        host.Frame();
        Assert.Empty(Previewer(host).Prepared.Skip(4));

        var last = LevelRoad.Stops.Count - 1;
        FramesUntilPrepared(host, 6);
        // The menu's preview is kept and not made again; the last level, now in the zone, comes first.
        Assert.Equal([Scene(last), Scene(last - 1)], Previewer(host).Prepared.Skip(4).Take(2));
        Assert.DoesNotContain(Scene(0), Previewer(host).Prepared.Skip(4));
        // The three levels that left the view are let go.
        Assert.Equal(3, preloader.Forgotten);
    }

    [Fact]
    public void Past_the_budget_only_the_highlighted_level_is_prepared_and_one_screen_at_a_time()
    {
        var (host, preloader) = OpenList();
        using var _h = host;
        // Pictures still going to the GPU hold the look-ahead back.
        preloader.Preparing = 1;
        host.Advance(3f);
        Assert.Empty(Previewer(host).Prepared);

        preloader.Preparing = 0;
        preloader.Bytes = CountingPreloader.Budget;
        FramesUntilPrepared(host, 1);
        host.Advance(3f);
        // Once the list has settled, the highlighted level is still the likeliest: the rest wait for room.
        Assert.Equal([Scene(0)], Previewer(host).Prepared);

        preloader.Bytes = 0;
        FramesUntilPrepared(host, 2);
        Assert.Equal([Scene(0), SceneNames.MainScene], Previewer(host).Prepared);
    }

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }
}
