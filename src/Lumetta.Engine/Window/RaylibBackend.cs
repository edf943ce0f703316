using System.Numerics;
using Lumetta.Engine.Audio;
using Lumetta.Engine.Backend;
using Lumetta.Engine.Input;
using Lumetta.Engine.Rendering;
using Raylib_cs;

namespace Lumetta.Engine.Window;

/// <summary>
/// The game in a native window through raylib: a resizable portrait window with the 9:16 view
/// letterboxed and centred, the mouse as the finger, Escape as the back key, sprites as
/// premultiplied textures rasterized at the size they are shown, masks, text and sound.
/// raylib keeps one window per process, so only one of these may exist at a time.
/// </summary>
public sealed class RaylibBackend : IBackend, IArtPreloader
{
    readonly RaylibBackendOptions _options;
    readonly Action<string> _log;
    readonly SpriteTextures _textures;
    readonly PendingFont? _font;
    readonly FrameRenderer _renderer;
    readonly ViewShake _shake = new();
    readonly List<Vector2> _touches = new();
    readonly RaylibAudioBackend? _raylibAudio;
    readonly FramePacer _pacer;
    readonly X11ButtonEvents? _buttons;
    readonly WindowPlacer _placer;
    readonly WindowIcon? _icon;
    bool _buttonDown;
    ViewLayout _layout;
    bool _drawing;
    int _drawnSceneLoadCount = -1;
    bool _disposed;
    readonly nuint _xWindow;
    readonly object _wakeGate = new();
    volatile bool _woken;

    /// <summary>Opens the window. Check <see cref="DisplayAvailable"/> first: without a display this throws.</summary>
    public RaylibBackend(RaylibBackendOptions? options = null)
    {
        _options = options ?? new RaylibBackendOptions();
        _log = _options.Log ?? (line => Console.Error.WriteLine(line));
        if (!DisplayAvailable(out var reason)) throw new InvalidOperationException(reason);

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        NativeHeap.GiveBackLargeBlocks();
        // The glyphs rasterize on a worker while the window opens.
        var font = _options.FontPath is { } fontPath ? TextRenderer.Prepare(fontPath) : null;
        _icon = _options.IconSvg is { } icon ? new WindowIcon(icon) : null;
        // No MSAA: it halves the frame rate under software GL and the rasterized art is smooth already.
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.HighDpiWindow;
        if (_options.Hidden) flags |= ConfigFlags.HiddenWindow;
        Raylib.SetConfigFlags(flags);
        var (width, height) = WindowPlacer.OpeningSize(_options);
        Raylib.InitWindow(width, height, _options.Title);
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("The window could not be opened (no OpenGL 3.3 context).");
        Raylib.SetWindowMinSize(WindowPlacement.MinWidth, WindowPlacement.MinHeight);
        _placer = new WindowPlacer(_options, _log);
        _xWindow = X11Wake.FindOwnWindow();
        WindowAspect.KeepPortrait();
        // Escape is the game's back key, not a way to close the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        _buttons = X11ButtonEvents.TryOpen();
        // Vertical sync is only a hint (virtual displays ignore it), so the cap always applies; it
        // is kept here rather than by raylib, which would sleep inside the swap the frame is timed by.
        Raylib.SetTargetFPS(0);
        _pacer = new FramePacer(_options.TargetFps);

        _textures = new SpriteTextures(new RaylibSpriteTextureStore(), _log, 0);
        _font = font is not null ? new PendingFont(_options.FontPath!, font, _log) : null;
        _renderer = new FrameRenderer(_textures, _font);
        if (_options.AudioEnabled) Audio = _raylibAudio = new RaylibAudioBackend(_log);
        else Audio = new SilentAudioBackend();
        UpdateLayout();
    }

    /// <summary>
    /// False, with a one-line reason, where opening a window would crash the process: on Linux
    /// with neither DISPLAY nor WAYLAND_DISPLAY set, or with DISPLAY naming a server that does not answer.
    /// </summary>
    public static bool DisplayAvailable(out string reason) =>
        DisplayCheck.Available(Environment.GetEnvironmentVariable, OperatingSystem.IsLinux(), X11Display.CanConnect, out reason);

    /// <summary>
    /// Runs <paramref name="lost"/> if the display server goes away under the window, just before the
    /// process ends with exit code 1. It must not touch the window; <see cref="Placement"/> still answers.
    /// </summary>
    public static void OnDisplayLost(Action lost)
    {
        if (OperatingSystem.IsLinux() && !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) X11Display.OnConnectionLost(lost);
    }

    /// <summary>
    /// Wakes the game thread, from any thread, so that the next frame runs: while the window is minimised
    /// the library keeps the thread waiting for window events until the window comes back, unless it is
    /// told to run on. That telling only sets a bit of the library's window state (nothing else runs for
    /// it), so it is safe from here; the next frame clears it again. Does nothing once the window closed.
    /// </summary>
    public void Wake()
    {
        lock (_wakeGate)
        {
            if (_disposed) return;
            Raylib.SetWindowState(ConfigFlags.AlwaysRunWindow);
            _woken = true;
            X11Wake.Send(_xWindow);
        }
    }

    /// <summary>Shows the window in front of the others (restored first when minimised), as far as the window system lets a program.</summary>
    public void BringToFront()
    {
        // The library's minimised state can lag the window manager's; restoring a window that is not
        // minimised does nothing, except to a maximised one, which it would shrink.
        if (!Raylib.IsWindowMaximized()) Raylib.RestoreWindow();
        Raylib.SetWindowFocused();
    }

    public bool IsHeadless => false;

    public (int Width, int Height) ViewSize => (_layout.Width, _layout.Height);

    /// <summary>Where the view sits in the window this frame, in render pixels.</summary>
    public ViewLayout Layout => _layout;

    public IAudioBackend Audio { get; }

    public bool QuitRequested => Raylib.WindowShouldClose();

    /// <summary>Where the window is (as of the last frame), for the next start to open it there again.</summary>
    public WindowPlacement Placement => _placer.Placement;

    /// <summary>Vibrations asked for so far (each a short shake of the view unless turned off).</summary>
    public int Vibrations { get; private set; }

    /// <summary>Textures on the GPU and rasterizations started so far.</summary>
    public (int Loaded, int Requested) TextureCounts => (_textures.Loaded, _textures.Requested);

    /// <summary>Sprites the last frame left out because their art was still being rasterized.</summary>
    public int SkippedSprites => _renderer.SkippedSprites;

    internal SpriteTextures Textures => _textures;

    public float WaitForNextFrame()
    {
        var wait = _pacer.WaitBefore(Raylib.GetTime());
        if (wait > 0) Raylib.WaitTime(wait);
        return (float)_pacer.Begin(Raylib.GetTime());
    }

    public InputSnapshot PollInput()
    {
        if (_woken)
        {
            _woken = false;
            Raylib.ClearWindowState(ConfigFlags.AlwaysRunWindow);
        }
        var (back, fullscreen) = ReadKeys(_keysPressed, _keysDown);
        if (fullscreen) _placer.ToggleFullscreen();
        else _placer.Track();
        UpdateLayout();
        _raylibAudio?.Update();
        _icon?.ApplyWhenReady(_log);
        _touches.Clear();
        var touchCount = Raylib.GetTouchPointCount();
        for (var i = 0; i < touchCount; i++) _touches.Add(Raylib.GetTouchPosition(i));
        // Where the server's own events are at hand they are the button's whole story, even a tap
        // shorter than a frame; the library's state at its last poll would lag them.
        IReadOnlyList<bool>? changes = null;
        var mouse = Raylib.GetMousePosition();
        if (_buttons is not null)
        {
            changes = _buttons.Drain(Raylib.IsCursorOnScreen(), _buttonDown);
            if (changes.Count > 0)
            {
                _buttonDown = changes[^1];
                // The press belongs where the pointer is now, which the library may not have seen yet.
                if (_buttons.TryPointerOnScreen(out var onScreen)) mouse = onScreen - Raylib.GetWindowPosition();
            }
        }
        else _buttonDown = Raylib.IsMouseButtonDown(MouseButton.Left);
        var snapshot = InputMapping.Snapshot(_layout, _buttonDown, mouse, back, Raylib.IsWindowFocused(), _touches, changes);
        return snapshot with
        {
            Wheel = Raylib.GetMouseWheelMove(),
            KeysPressed = _keysPressed.Count > 0 ? _keysPressed.ToArray() : null,
            KeysDown = _keysDown.Count > 0 ? _keysDown.ToArray() : null,
            Pad = ReadPad(),
        };
    }

    readonly List<int> _keysPressed = new();
    readonly List<int> _keysDown = new();

    /// <summary>The first gamepad's buttons (through <see cref="PadButtonsOf"/>) and left stick, y turned up.</summary>
    static PadState? ReadPad()
    {
        if (!Raylib.IsGamepadAvailable(0)) return null;
        var down = PadButtons.None;
        foreach (var (raylib, ours) in PadButtonsOf)
            if (Raylib.IsGamepadButtonDown(0, raylib)) down |= ours;
        var stick = new Vector2(Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY));
        return new PadState(down, stick);
    }

    static readonly (GamepadButton Raylib, PadButtons Ours)[] PadButtonsOf =
    [
        (GamepadButton.LeftFaceUp, PadButtons.DpadUp), (GamepadButton.LeftFaceDown, PadButtons.DpadDown),
        (GamepadButton.LeftFaceLeft, PadButtons.DpadLeft), (GamepadButton.LeftFaceRight, PadButtons.DpadRight),
        (GamepadButton.RightFaceDown, PadButtons.A), (GamepadButton.RightFaceRight, PadButtons.B),
        (GamepadButton.RightFaceLeft, PadButtons.X), (GamepadButton.RightFaceUp, PadButtons.Y),
        (GamepadButton.LeftTrigger1, PadButtons.LeftShoulder), (GamepadButton.RightTrigger1, PadButtons.RightShoulder),
        (GamepadButton.MiddleRight, PadButtons.Start),
    ];

    /// <summary>
    /// Whether Escape (the back key) and F11 (full screen) went down since the last frame. The library's
    /// queue of pressed keys keeps a press even when the release came in the same poll, which the key's
    /// state alone would lose.
    /// </summary>
    static (bool Back, bool Fullscreen) ReadKeys(List<int> pressed, List<int> down)
    {
        var back = Raylib.IsKeyPressed(KeyboardKey.Escape);
        var fullscreen = Raylib.IsKeyPressed(KeyboardKey.F11);
        pressed.Clear();
        for (var key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
        {
            if (key == (int)KeyboardKey.Escape) back = true;
            if (key == (int)KeyboardKey.F11) fullscreen = true;
            pressed.Add(key);
        }
        // Held keys: the ones seen going down that are still down, and Shift for Shift-Tab.
        foreach (var key in pressed)
            if (!down.Contains(key)) down.Add(key);
        down.RemoveAll(key => !Raylib.IsKeyDown((KeyboardKey)key));
        foreach (var shift in (ReadOnlySpan<int>)[Keys.LeftShift, Keys.RightShift])
            if (Raylib.IsKeyDown((KeyboardKey)shift) && !down.Contains(shift)) down.Add(shift);
        return (back, fullscreen);
    }

    public void Render(RenderFrame frame)
    {
        UpdateLayout();
        BeginIfNeeded();
        var shake = _shake.Offset(Raylib.GetTime(), _layout.Height);
        // A scene's first frame waits for its art, so a new screen never flashes up half drawn.
        var newScene = frame.SceneLoadCount != _drawnSceneLoadCount;
        if (newScene) _textures.LeaveScene();
        _renderer.Draw(frame, _layout, Raylib.GetRenderWidth(), Raylib.GetRenderHeight(), shake, _options.LetterboxColor, _options.WaitForArt || newScene);
        _drawnSceneLoadCount = frame.SceneLoadCount;
    }

    public void Preload(RenderFrame frame) => _renderer.Preload(frame, _layout);

    public void Forget(RenderFrame frame) => _renderer.Forget(frame, _layout);

    public ArtCacheUse CacheUse => new(_textures.Loaded, _textures.Bytes, _textures.PeakBytes, _textures.Budget, _textures.Preparing);

    public unsafe RgbImage? ReadScreen()
    {
        if (!_drawing) return null;
        // Queued geometry is not in the framebuffer until the batch is flushed.
        Rlgl.DrawRenderBatchActive();
        var screen = Raylib.LoadImageFromScreen();
        try
        {
            var x0 = Math.Clamp(_layout.X, 0, screen.Width);
            var y0 = Math.Clamp(_layout.Y, 0, screen.Height);
            var width = Math.Min(_layout.Width, screen.Width - x0);
            var height = Math.Min(_layout.Height, screen.Height - y0);
            if (width <= 0 || height <= 0) return null;
            var rgb = new byte[width * height * 3];
            var source = (byte*)screen.Data;
            for (var y = 0; y < height; y++)
            {
                var from = source + ((y0 + y) * screen.Width + x0) * 4;
                var to = y * width * 3;
                for (var x = 0; x < width; x++, from += 4, to += 3)
                {
                    rgb[to] = from[0];
                    rgb[to + 1] = from[1];
                    rgb[to + 2] = from[2];
                }
            }
            return new RgbImage(width, height, rgb);
        }
        finally
        {
            Raylib.UnloadImage(screen);
        }
    }

    public void Present()
    {
        BeginIfNeeded();
        Raylib.EndDrawing();
        _drawing = false;
    }

    public void OpenAddress(string address)
    {
        if (!AddressOpener.Open(address, out var error)) _log(error!);
    }

    public void Vibrate()
    {
        Vibrations++;
        if (_options.VibrationEnabled) _shake.Start(Raylib.GetTime());
    }

    void BeginIfNeeded()
    {
        if (_drawing) return;
        Raylib.BeginDrawing();
        _drawing = true;
    }

    void UpdateLayout()
    {
        _layout = ViewLayout.Fit(Raylib.GetRenderWidth(), Raylib.GetRenderHeight(), Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        _textures.Budget = SpriteTextures.BudgetFor(_layout.Width, _layout.Height);
    }

    public void Dispose()
    {
        lock (_wakeGate)
        {
            if (_disposed) return;
            _disposed = true;
        }
        if (_drawing) Raylib.EndDrawing();
        _renderer.Dispose();
        _textures.Dispose();
        _font?.Dispose();
        Audio.Dispose();
        _buttons?.Dispose();
        Raylib.CloseWindow();
    }
}
