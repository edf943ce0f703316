using Lumetta.Content.Assets;
using Lumetta.Engine;
using Lumetta.Engine.Rendering;

namespace Lumetta.Content.Framework;

/// <summary>
/// Lives across scenes and, once each screen has settled, previews the screens it leads to one after
/// another on a worker, handing each preview's first frame to the window to prepare its pictures, and
/// keeps those pictures warm while the player stays. One screen's pictures are prepared at a time, and
/// after the most likely screen only while the pictures held stay within the window's budget: more would
/// push out the ones prepared first. A screen with many ways out (the level list) says which of them the
/// player is near; only those are prepared, once it stands still, and those it leaves are let go.
/// When the player completes a level, the screens ahead now open with an ad break: they are previewed
/// again, so that the break's panel is ready with them.
/// </summary>
sealed class ScenePreviewer : Behaviour
{
    /// <summary>Frames a new screen gets to itself before the look-ahead starts; its own art comes first (see <see cref="MayStart"/>).</summary>
    const int SettleFrames = 10;

    /// <summary>Frames between keeping the prepared pictures from being released as idle.</summary>
    internal const int RefreshFrames = 300;

    readonly Queue<string> _waiting = new();
    readonly Dictionary<string, RenderFrame> _previews = new(StringComparer.Ordinal);
    GameArt _art = null!;
    ContentOptions _options = null!;
    IArtPreloader _preloader = null!;
    Task<RenderFrame?>? _running;
    string? _runningScene;
    int _runningFor;

    /// <summary>Counts the screens opened and the times their previews went stale: a preview made for an older one is not kept.</summary>
    int _round;
    bool _breakOwed;
    INearScenes? _near;
    IReadOnlyList<string>? _chosen;
    int _seenLoads = -1;
    int _frames;

    /// <summary>Previews started since the screen opened or its choice changed: the first goes whatever the pictures weigh.</summary>
    int _started;

    /// <summary>The scenes whose first frame has been handed to the window on this screen, in that order.</summary>
    internal List<string> Prepared { get; } = new();

    public static void Install(Runtime runtime, GameArt art, ContentOptions options, IArtPreloader preloader)
    {
        var holder = runtime.CreateObject(nameof(ScenePreviewer));
        var previewer = holder.AddComponent<ScenePreviewer>();
        (previewer._art, previewer._options, previewer._preloader) = (art, options, preloader);
        runtime.KeepAcrossScenes(holder);
    }

    protected override void Update()
    {
        var scenes = Runtime.Scenes;
        if (scenes.LoadCount != _seenLoads)
        {
            _seenLoads = scenes.LoadCount;
            _round++;
            _breakOwed = ScenePreview.BreakOwed(Runtime);
            _frames = 0;
            _waiting.Clear();
            _previews.Clear();
            Prepared.Clear();
            _chosen = null;
            _started = 0;
            _near = Runtime.FindAll<INearScenes>(includeInactive: true).FirstOrDefault();
            if (_near is null) Enqueue(NextScenes.After(scenes.ActiveSceneName, scenes.Registry.Contains));
        }
        _frames++;
        if (ScenePreview.BreakOwed(Runtime) != _breakOwed) PreviewAgain();
        if (_near is not null && _frames >= SettleFrames) ChooseNear();
        if (_running is { IsCompleted: true } done)
        {
            _running = null;
            // A preview finished after the player moved on (another screen, or its level out of view) is not worth its pictures.
            if (done.IsCompletedSuccessfully && done.Result is { } frame && _runningFor == _round && Wanted(_runningScene!))
            {
                _previews[_runningScene!] = frame;
                Prepared.Add(_runningScene!);
                _preloader.Preload(frame);
            }
        }
        if (_frames % RefreshFrames == 0)
            foreach (var frame in _previews.Values) _preloader.Preload(frame);
        if (_running is null && MayStart() && _waiting.TryDequeue(out var scene))
        {
            _started++;
            var preview = new ScenePreview(Runtime, _art, _options, scene);
            (_runningScene, _runningFor) = (scene, _round);
            _running = Task.Run(preview.FirstFrame);
        }
    }

    /// <summary>Follows the screen's choice: the scenes it is near now are queued, those it left are let go.</summary>
    void ChooseNear()
    {
        if (_near!.Near() is not { } near || (_chosen is not null && near.SequenceEqual(_chosen))) return;
        _chosen = near;
        var left = _previews.Where(p => !near.Contains(p.Key)).ToArray();
        foreach (var (scene, frame) in left)
        {
            _previews.Remove(scene);
            _preloader.Forget(frame);
        }
        // Pictures the kept previews share with those let go stay wanted.
        if (left.Length > 0)
            foreach (var frame in _previews.Values) _preloader.Preload(frame);
        _waiting.Clear();
        // A new likeliest screen goes whatever the pictures weigh; more of the same choice waits for room.
        if (near.Count > 0 && !_previews.ContainsKey(near[0]) && !(_running is not null && _runningScene == near[0] && _runningFor == _round)) _started = 0;
        var scenes = Runtime.Scenes;
        Enqueue(near.Where(s => s != scenes.ActiveSceneName && scenes.Registry.Contains(s)).Distinct());
    }

    void Enqueue(IEnumerable<string> scenes)
    {
        foreach (var scene in scenes)
            if (!_previews.ContainsKey(scene) && (_running is null || scene != _runningScene || _runningFor != _round)) _waiting.Enqueue(scene);
    }

    /// <summary>
    /// The screens ahead now open differently (with an ad break, or no longer with one): each one previewed,
    /// being previewed or waiting is previewed again, the likeliest first whatever the pictures weigh. The
    /// pictures of the old previews stay wanted meanwhile; most are the same.
    /// </summary>
    void PreviewAgain()
    {
        _breakOwed = !_breakOwed;
        _round++;
        var again = Prepared.Where(_previews.ContainsKey).ToList();
        if (_running is not null && _runningFor == _round - 1) again.Add(_runningScene!);
        again.AddRange(_waiting);
        _previews.Clear();
        _waiting.Clear();
        _started = 0;
        Enqueue(again.Distinct());
    }

    /// <summary>
    /// Whether the next preview may start: the screen has had its first frames, the window has sent every
    /// picture asked for so far (the screen's own and the last preview's), and either nothing was prepared
    /// yet for this choice or the pictures held leave room under the budget.
    /// </summary>
    bool MayStart()
    {
        if (_frames < SettleFrames) return false;
        var use = _preloader.CacheUse;
        return use.Preparing == 0 && (_started == 0 || use.Bytes < use.Budget);
    }

    bool Wanted(string scene) => _near is null || (_chosen?.Contains(scene) ?? false);
}
