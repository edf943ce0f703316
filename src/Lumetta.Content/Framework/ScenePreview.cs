using Lumetta.Content.Assets;
using Lumetta.Content.Scenes.Ads;
using Lumetta.Engine;
using Lumetta.Engine.Backend;
using Lumetta.Engine.Rendering;
using Lumetta.Engine.Storage;
using Lumetta.Game.shell;

namespace Lumetta.Content.Framework;

/// <summary>
/// A scene the player may open next, built out of sight in a runtime of its own on a worker thread and
/// run for one frame: its code is compiled, its sprites exist, and its first frame tells the window which
/// pictures to prepare. It shares the game's art (so its sprites are the ones the real scene will draw),
/// sees a copy of the player's preferences (so it dresses the girl she chose), and has no ads, no sound
/// and no files. A scene that opens with an ad break owed shows its break panel in the preview, as it
/// will on arrival, though the preview has no ads to take the break with.
/// </summary>
sealed class ScenePreview
{
    readonly GameArt _art;
    readonly ContentOptions _options;
    readonly string _scene;
    readonly PreferenceValues _prefs;
    readonly (int Width, int Height) _view;
    readonly int _seed;
    readonly bool _breakOwed;

    /// <summary>Takes what the preview needs from the game; call on the game thread, which owns the preferences.</summary>
    public ScenePreview(Runtime game, GameArt art, ContentOptions options, string scene)
    {
        (_art, _options, _scene) = (art, options, scene);
        _prefs = game.Prefs.Snapshot();
        _view = game.Backend.ViewSize;
        _seed = game.Options.Seed;
        _breakOwed = BreakOwed(game);
    }

    /// <summary>Whether the next level list or salon scene opens with an ad break (a salon level was just completed).</summary>
    public static bool BreakOwed(Runtime game) => game.Prefs.GetInt(PrefKeys.InterAd) == 1;

    /// <summary>Builds the scene and draws its first frame; run on a worker. Null when the scene would not build.</summary>
    public RenderFrame? FirstFrame()
    {
        using var runtime = new Runtime(new HeadlessBackend(_view.Width, _view.Height), new RuntimeOptions { EchoLog = false, Seed = _seed });
        runtime.Prefs.SetAll(_prefs);
        GameContent.Register(runtime, new SceneKit(runtime, _art, _options with { DataDir = null, AdsMode = "off", Headless = true }));
        if (!runtime.Scenes.LoadNow(_scene)) return null;
        if (_breakOwed) runtime.FindByPath(AdBreakPanel.ObjectName)?.SetActive(true);
        runtime.Step(1f / 60f);
        return ((HeadlessBackend)runtime.Backend).LastFrame;
    }
}
