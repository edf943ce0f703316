using Lumetta.Engine;
using Lumetta.Engine.Rendering;

namespace Lumetta.Game.salon;

/// <summary>
/// Keeps the hair behind her shoulders matching the hair in front: whenever the front picture
/// changes (a new style, a new colour), the back layer takes the picture that belongs with it.
/// </summary>
public sealed class HairBackFollows : Behaviour
{
    public SpriteRenderer Front { get; set; } = null!;
    public SpriteRenderer Back { get; set; } = null!;

    /// <summary>The back picture of every front picture the tray can give her.</summary>
    public Dictionary<Sprite, Sprite> BackOf { get; } = [];

    Sprite? _shown;

    protected override void LateUpdate()
    {
        var front = Front.Sprite;
        if (front is null || ReferenceEquals(front, _shown)) return;
        _shown = front;
        if (BackOf.TryGetValue(front, out var back)) Back.Sprite = back;
    }
}
