using Lumetta.Content.Assets;
using Lumetta.Engine;
using Lumetta.Engine.Rendering;

namespace Lumetta.Content.Framework;

/// <summary>
/// Lives across scenes and, once each screen has settled, previews the screens it leads to one after
/// another on a worker, handing each preview's first frame to the window to prepare its pictures, and
/// keeps those pictures warm while the player stays.
/// </summary>
sealed class ScenePreviewer : Behaviour
{
    /// <summary>Frames a new screen gets to itself before the look-ahead starts: its own art comes first.</summary>
    const int SettleFrames = 30;

    /// <summary>Frames between keeping the prepared pictures from being released as idle.</summary>
    const int RefreshFrames = 300;

    readonly Queue<string> _waiting = new();
    readonly List<RenderFrame> _previews = new();
    GameArt _art = null!;
    ContentOptions _options = null!;
    IArtPreloader _preloader = null!;
    Task<RenderFrame?>? _running;
    int _seenLoads = -1;
    int _frames;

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
            _frames = 0;
            _waiting.Clear();
            _previews.Clear();
            foreach (var next in NextScenes.After(scenes.ActiveSceneName, scenes.Registry.Contains)) _waiting.Enqueue(next);
        }
        _frames++;
        if (_running is { IsCompleted: true } done)
        {
            _running = null;
            if (done.IsCompletedSuccessfully && done.Result is { } frame)
            {
                _previews.Add(frame);
                _preloader.Preload(frame);
            }
        }
        if (_frames % RefreshFrames == 0)
            foreach (var frame in _previews) _preloader.Preload(frame);
        if (_running is null && _frames >= SettleFrames && _waiting.TryDequeue(out var scene))
        {
            var preview = new ScenePreview(Runtime, _art, _options, scene);
            _running = Task.Run(preview.FirstFrame);
        }
    }
}
