namespace Lumetta.Engine.Window;

/// <summary>
/// The bundled font while its glyphs rasterize on a worker: the first frame that draws text uploads it,
/// waiting for the worker only if it is not done, so the window, the game and its first scene are built
/// meanwhile instead of after it. Use on the window's thread.
/// </summary>
sealed class PendingFont(string path, Task<FontAtlas?> prepared, Action<string> log) : IDisposable
{
    Task<FontAtlas?>? _prepared = prepared;
    TextRenderer? _text;

    /// <summary>The font, uploaded on first use; null (with one logged line) when it could not be read.</summary>
    public TextRenderer? Text
    {
        get
        {
            if (_prepared is { } prepared)
            {
                _prepared = null;
                _text = TextRenderer.Load(path, prepared, log);
            }
            return _text;
        }
    }

    /// <summary>Frees the font, and the prepared glyphs when no frame ever drew text.</summary>
    public void Dispose()
    {
        Text?.Dispose();
        _text = null;
    }
}
