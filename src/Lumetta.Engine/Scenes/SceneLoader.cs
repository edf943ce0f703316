namespace Lumetta.Engine.Scenes;

/// <summary>
/// Loads scenes by name. A load asked for during a frame happens after that frame has been drawn;
/// a background load activates at the first frame end after it is prepared and allowed to.
/// An unknown name is logged and the current scene keeps running.
/// </summary>
public sealed class SceneLoader
{
    readonly Runtime _runtime;
    readonly List<SceneLoadOperation> _background = new();
    string? _pending;

    internal SceneLoader(Runtime runtime) => _runtime = runtime;

    public SceneRegistry Registry { get; } = new();

    /// <summary>
    /// Where a background load whose preparation failed goes instead (the game's menu); without one, the
    /// failed load is marked done and the current scene stays.
    /// </summary>
    public string? FallbackScene { get; set; }

    /// <summary>Name of the scene now running; empty before the first one.</summary>
    public string ActiveSceneName { get; private set; } = "";

    /// <summary>Scenes activated so far, oldest first (what tests and autoplay watch).</summary>
    public int LoadCount { get; private set; }

    public bool Load(string name)
    {
        if (!Known(name)) return false;
        _pending = name;
        return true;
    }

    public void Reload() => Load(ActiveSceneName);

    public SceneLoadOperation? LoadAsync(string name)
    {
        if (!Known(name)) return null;
        Registry.TryGet(name, out var scene);
        var prepared = scene.Prepare is null ? Task.CompletedTask : Task.Run(() => scene.Prepare(CancellationToken.None));
        var op = new SceneLoadOperation(name, prepared);
        _background.Add(op);
        return op;
    }

    /// <summary>Activates a scene at once (start-up, hosts); the usual way in is <see cref="Load"/>.</summary>
    public bool LoadNow(string name)
    {
        if (!Known(name)) return false;
        Activate(name);
        return true;
    }

    bool Known(string name)
    {
        if (!string.IsNullOrEmpty(name) && Registry.Contains(name)) return true;
        _runtime.Log.Error($"Scene '{name}' cannot be loaded: no scene has that name. Staying in '{ActiveSceneName}'.");
        return false;
    }

    internal void ProcessPending()
    {
        for (var i = 0; i < _background.Count; i++)
        {
            var op = _background[i];
            if (!op.Prepared.IsCompleted || !op.AllowSceneActivation) continue;
            _background.RemoveAt(i--);
            // A failed preparation still ends the load, so whoever waits on it (the loading bar) moves on.
            var target = op.SceneName;
            if (op.Prepared.IsFaulted || op.Prepared.IsCanceled)
            {
                var fallback = FallbackScene is { } f && f != target && Registry.Contains(f) ? f : null;
                _runtime.Log.Error($"Scene '{target}' failed to prepare ({Reason(op.Prepared)}); "
                    + (fallback is null ? $"staying in '{ActiveSceneName}'." : $"loading '{fallback}' instead."));
                op.Failed = true;
                op.IsDone = true;
                if (fallback is null) continue;
                target = fallback;
            }
            _pending = null;
            Activate(target);
            op.IsDone = true;
            return;
        }
        if (_pending is null) return;
        var name = _pending;
        _pending = null;
        Activate(name);
    }

    static string Reason(Task prepared) =>
        prepared.Exception?.GetBaseException().Message ?? "cancelled";

    void Activate(string name)
    {
        Registry.TryGet(name, out var scene);
        _runtime.ClearScene();
        // A scene never inherits a stopped clock: whatever froze time belonged to the scene that left.
        _runtime.Time.TimeScale = 1f;
        ActiveSceneName = name;
        _runtime.BeginBuild();
        try
        {
            scene.Build(_runtime);
        }
        catch (Exception e)
        {
            _runtime.Log.Error($"Scene '{name}' failed to build: {e}");
        }
        finally
        {
            _runtime.EndBuild();
        }
        LoadCount++;
        _runtime.Log.Info($"Scene {name} loaded");
    }
}
