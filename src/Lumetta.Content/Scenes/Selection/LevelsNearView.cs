using Lumetta.Content.Framework;
using Lumetta.Engine;
using Lumetta.Engine.UI;

namespace Lumetta.Content.Scenes.Selection;

/// <summary>
/// Tells the look-ahead which levels the list shows: those whose buttons meet the list's view, the one
/// nearest the highlight zone first (the only one a tap opens), then the screens the list's own buttons
/// lead to, then the other levels in view by their distance from the zone. While the list
/// scrolls (a glide, a drag) it says nothing, so the levels that merely pass by are not prepared; during
/// the screen's own scroll-in it names only the level the scroll-in comes to rest at, known from the start.
/// </summary>
sealed class LevelsNearView : Behaviour, INearScenes
{
    /// <summary>Frames the list must stand still before its levels are worth preparing.</summary>
    const int StillFrames = 20;

    public ScrollRect list = null!;

    /// <summary>The level buttons by number, and the scene each opens.</summary>
    public GameObject[] levels = [];
    public string[] scenes = [];

    /// <summary>Where the highlighted level sits (the zone's marker).</summary>
    public GameObject zone = null!;

    /// <summary>Screens the list leads to whatever is in view (home).</summary>
    public string[] always = [];

    /// <summary>The level the screen's scroll-in brings into the zone.</summary>
    public int restingLevel;

    float _lastPosition = float.NaN;
    int _still;
    bool _settled;

    protected override void Update()
    {
        var position = list.NormalizedPosition.Y;
        _still = position == _lastPosition ? _still + 1 : 0;
        _lastPosition = position;
        _settled |= _still >= StillFrames;
    }

    public IReadOnlyList<string>? Near()
    {
        if (!_settled) return [scenes[restingLevel]];
        if (_still < StillFrames || list.ActiveViewport is not { } viewport) return null;
        var view = viewport.WorldRect;
        var zoneY = zone.Transform.Position.Y;
        var near = new List<(float Distance, string Scene)>();
        for (var level = 0; level < levels.Length; level++)
        {
            if (levels[level].GetComponent<RectTransform>() is not { } rect) continue;
            var box = rect.WorldRect;
            if (box.X + box.Width < view.X || box.X > view.X + view.Width || box.Y + box.Height < view.Y || box.Y > view.Y + view.Height) continue;
            near.Add((MathF.Abs(box.Center.Y - zoneY), scenes[level]));
        }
        // Only the highlighted level opens at a tap; the screens its own buttons lead to come next, then the rest in view.
        var byDistance = near.OrderBy(n => n.Distance).Select(n => n.Scene).ToArray();
        return [.. byDistance.Take(1), .. always, .. byDistance.Skip(1)];
    }
}
