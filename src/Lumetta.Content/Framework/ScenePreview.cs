using Lumetta.Content.Assets;
using Lumetta.Engine;
using Lumetta.Engine.Backend;
using Lumetta.Engine.Rendering;

namespace Lumetta.Content.Framework;

/// <summary>
/// A scene the player may open next, built out of sight in a runtime of its own on a worker thread and
/// run for one frame: its code is compiled, its sprites exist, and its first frame tells the window which
/// pictures to prepare. It shares the game's art (so its sprites are the ones the real scene will draw),
/// sees a copy of the player's preferences (so it dresses the girl she chose), and has no ads, no sound
/// and no files.
/// </summary>
sealed class ScenePreview
{
    readonly Runtime _runtime;
    readonly string _scene;

    /// <summary>Sets the look-ahead runtime up; call on the game thread, which owns the preferences copied.</summary>
    public ScenePreview(Runtime game, GameArt art, ContentOptions options, string scene)
    {
        _scene = scene;
        var (width, height) = game.Backend.ViewSize;
        _runtime = new Runtime(new HeadlessBackend(width, height), new RuntimeOptions { EchoLog = false, Seed = game.Options.Seed });
        game.Prefs.CopyTo(_runtime.Prefs);
        GameContent.Register(_runtime, new SceneKit(_runtime, art, options with { DataDir = null, AdsMode = "off", Headless = true }));
    }

    /// <summary>Builds the scene and draws its first frame; run on a worker. Null when the scene would not build.</summary>
    public RenderFrame? FirstFrame()
    {
        try
        {
            if (!_runtime.Scenes.LoadNow(_scene)) return null;
            _runtime.Step(1f / 60f);
            return ((HeadlessBackend)_runtime.Backend).LastFrame;
        }
        finally
        {
            _runtime.Dispose();
        }
    }
}
