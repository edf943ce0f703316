using System.Numerics;
using Lumetta.Engine.Rendering;

namespace Lumetta.Engine.Window;

/// <summary>
/// Decides which of a frame's back layers can come from a picture drawn earlier. The room, its
/// furniture and whatever else sits still at the back of the draw list look the same from frame to frame:
/// once the same leading commands have come unchanged for a few frames they are drawn once, with the
/// view's background, into a view-sized texture, and later frames draw that texture instead, until one of
/// them changes, the view moves, or the window is resized. A shake of the view keeps the picture: it is
/// drawn without the shake and moved by it as a whole. Only plain pictures qualify (no masks, clips or
/// surface masks) and only at the texture size they want, so the cached picture is the one direct
/// drawing would give.
/// </summary>
sealed class StaticLayers
{
    /// <summary>Frames a prefix must stay the same before it is cached: a moving scene never pays for a cache it throws away.</summary>
    public const int SettleFrames = 8;

    /// <summary>Fewer commands than this are cheaper to draw than the cached picture.</summary>
    public const int MinCommands = 2;

    readonly List<DrawCommand> _last = new();
    readonly List<uint> _lastTextures = new();
    readonly List<DrawCommand> _cached = new();
    readonly List<uint> _cachedTextures = new();
    Matrix3x2 _lastView, _cachedView;
    Rendering.Color _lastBackground, _cachedBackground;
    int _stableLength = -1;
    int _stableFrames;

    /// <summary>Leading commands the cached picture holds; 0 when there is none.</summary>
    public int CachedCount => _cached.Count;

    /// <summary>Times the cached picture was drawn afresh.</summary>
    public int Renders { get; private set; }

    /// <summary>
    /// Looks at this frame's leading commands (<paramref name="textures"/> holds the texture each would
    /// draw with, 0 where the frame stops qualifying) and says how many of them to draw from the cached
    /// picture, and from which command on that picture must be drawn first: 0 afresh, the old count when
    /// more layers have settled on top of it, -1 when it is up to date.
    /// </summary>
    public (int Count, int DrawFrom) Plan(List<DrawCommand> commands, ReadOnlySpan<uint> textures, in Matrix3x2 view, Rendering.Color background)
    {
        var sameView = view == _lastView && background == _lastBackground;
        var common = sameView ? CommonLength(commands, textures, _last, _lastTextures) : 0;
        if (common == _stableLength) _stableFrames++;
        else (_stableLength, _stableFrames) = (common, 0);
        Remember(commands, textures, _last, _lastTextures);
        _lastView = view;
        _lastBackground = background;

        var hit = _cached.Count > 0 && view == _cachedView && background == _cachedBackground
            && CommonLength(commands, textures, _cached, _cachedTextures) == _cached.Count;
        var settled = _stableFrames >= SettleFrames && _stableLength >= MinCommands;
        if (settled && (!hit || _stableLength > _cached.Count))
        {
            // Layers that settled on top of a picture still right are only added to it.
            var from = hit ? _cached.Count : 0;
            if (!hit)
            {
                _cached.Clear();
                _cachedTextures.Clear();
            }
            for (var i = from; i < _stableLength; i++)
            {
                _cached.Add(commands[i]);
                _cachedTextures.Add(textures[i]);
            }
            _cachedView = view;
            _cachedBackground = background;
            Renders++;
            return (_cached.Count, from);
        }
        return hit ? (_cached.Count, -1) : (0, -1);
    }

    /// <summary>Forgets the cached picture (its texture is gone).</summary>
    public void Reset()
    {
        _cached.Clear();
        _cachedTextures.Clear();
        _last.Clear();
        _lastTextures.Clear();
        _stableLength = -1;
        _stableFrames = 0;
    }

    /// <summary>Whether a command can be part of a cached picture at all (its texture aside).</summary>
    public static bool Qualifies(in DrawCommand command) =>
        command.Mask == SpriteMaskInteraction.None && command.SurfaceMask is null && command.Clip is null;

    static void Remember(List<DrawCommand> commands, ReadOnlySpan<uint> textures, List<DrawCommand> into, List<uint> intoTextures)
    {
        into.Clear();
        intoTextures.Clear();
        for (var i = 0; i < textures.Length && textures[i] != 0; i++)
        {
            into.Add(commands[i]);
            intoTextures.Add(textures[i]);
        }
    }

    /// <summary>How many leading commands match the remembered ones, texture included.</summary>
    static int CommonLength(List<DrawCommand> commands, ReadOnlySpan<uint> textures, List<DrawCommand> known, List<uint> knownTextures)
    {
        var n = Math.Min(Math.Min(commands.Count, textures.Length), known.Count);
        var i = 0;
        while (i < n && textures[i] != 0 && textures[i] == knownTextures[i] && Same(commands[i], known[i])) i++;
        return i;
    }

    static bool Same(in DrawCommand a, in DrawCommand b) =>
        a.Kind == b.Kind && ReferenceEquals(a.Sprite, b.Sprite) && a.World == b.World && a.Color == b.Color
        && a.Mask == b.Mask && a.FlipX == b.FlipX && a.FlipY == b.FlipY && a.Size == b.Size && a.Fill == b.Fill
        && a.FillAmount == b.FillAmount && string.Equals(a.Text, b.Text, StringComparison.Ordinal) && a.FontSize == b.FontSize
        && a.Align == b.Align && ReferenceEquals(a.SurfaceMask, b.SurfaceMask) && a.ShowWhereCovered == b.ShowWhereCovered && a.Clip == b.Clip;
}
