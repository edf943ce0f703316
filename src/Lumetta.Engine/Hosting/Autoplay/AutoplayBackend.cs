using System.Collections;
using Lumetta.Engine.Audio;
using Lumetta.Engine.Backend;
using Lumetta.Engine.Rendering;

namespace Lumetta.Engine.Hosting.Autoplay;

/// <summary>
/// Wraps a backend so that a player's pointer replaces the real one; keys, focus, drawing and
/// sound pass through. The player takes one step each frame, just before input is read.
/// </summary>
public sealed class AutoplayBackend : IBackend
{
    readonly IBackend _inner;
    readonly Stack<IEnumerator> _steps = new();
    AutoPlayer? _player;
    AutoplayContext? _context;

    public AutoplayBackend(IBackend inner) => _inner = inner;

    /// <summary>True once the player's scene is finished or its script has run out.</summary>
    public bool Finished { get; private set; }

    /// <summary>The step the player gave up on, or null (no player, still playing, or it succeeded).</summary>
    public string? Failure => _player?.Failure;

    /// <summary>What the player is doing now, as it last noted; null without a player.</summary>
    public string? CurrentStep => _context?.Step;

    /// <summary>Starts the player on the runtime's active scene.</summary>
    public void Begin(Runtime runtime, AutoPlayer player)
    {
        _player = player;
        Finished = false;
        _context = new AutoplayContext(runtime, runtime.Scenes.ActiveSceneName);
        _steps.Clear();
        _steps.Push(player.Play(_context));
        _context.Note($"playing {player.SceneName}");
    }

    /// <summary>Set before <see cref="Begin"/>: the player plays through keys only, driven by this.</summary>
    public KeyDriver? Keys { get; set; }

    public InputSnapshot PollInput()
    {
        var real = _inner.PollInput();
        if (_player is null || _context is null) return real;
        if (Keys is not { } keys)
        {
            Advance();
            return _context.Apply(real);
        }
        // The player waits while the keys bring the focus or the hand to where it points.
        if (Finished || keys.Arrived(_context)) Advance();
        if (Finished) keys.ReleaseAll();
        return keys.Apply(real, _context);
    }

    void Advance()
    {
        if (Finished) return;
        if (_player!.IsFinished(_context!))
        {
            Finish("scene finished");
            return;
        }
        while (_steps.Count > 0)
        {
            var top = _steps.Peek();
            if (!top.MoveNext())
            {
                _steps.Pop();
                continue;
            }
            if (top.Current is IEnumerator nested)
            {
                _steps.Push(nested);
                continue;
            }
            return;
        }
        Finish("script done");
    }

    void Finish(string why)
    {
        Finished = true;
        _context!.Up();
        _context.Note($"{_player!.SceneName} {why}");
    }

    public bool IsHeadless => _inner.IsHeadless;
    public (int Width, int Height) ViewSize => _inner.ViewSize;
    public IAudioBackend Audio => _inner.Audio;
    public bool QuitRequested => _inner.QuitRequested;
    public float WaitForNextFrame() => _inner.WaitForNextFrame();
    public void Render(RenderFrame frame) => _inner.Render(frame);
    public RgbImage? ReadScreen() => _inner.ReadScreen();
    public void Present() => _inner.Present();
    public void OpenAddress(string address) => _inner.OpenAddress(address);
    public void Vibrate() => _inner.Vibrate();
    public void Dispose() => _inner.Dispose();
}
