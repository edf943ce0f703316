using System.Numerics;
using Lumetta.Engine;
using Lumetta.Engine.Tweening;
using Lumetta.Engine.UI;

namespace Lumetta.Game.selection;

/// <summary>
/// Only the level in the highlight zone takes presses, so the list helps the finger get one there: a
/// tap on an open level outside the zone glides that level in, and a drag let go between two levels
/// glides the nearest one in. Level k sits in the zone at list position k / (levels - 1).
/// </summary>
public sealed class LevelListGlide : Behaviour
{
    /// <summary>A press that moves less than this (world units) before it lets go is a tap.</summary>
    const float TapSlop = 0.3f;

    const float GlideSeconds = 0.35f;

    public ScrollRect list = null!;

    /// <summary>The level buttons by number; a lock is the child named by <see cref="lockNames"/>.</summary>
    public GameObject[] levels = [];

    public string[] lockNames = [];

    /// <summary>Game seconds before the list listens: the screen's own scroll-in runs first.</summary>
    public float quietSeconds = 1.5f;

    Vector3 _pressedAt;
    bool _pressed;
    float _age;

    protected override void Update()
    {
        _age += Time.DeltaTime;
        if (_age < quietSeconds) return;
        if (Pointer.Pressed)
        {
            _pressedAt = Pointer.WorldPosition;
            _pressed = true;
        }
        if (!Pointer.Released || !_pressed) return;
        _pressed = false;
        var at = Pointer.WorldPosition;
        var last = levels.Length - 1;
        if (last <= 0) return;
        var target = Vector2.Distance(new Vector2(at.X, at.Y), new Vector2(_pressedAt.X, _pressedAt.Y)) < TapSlop
            ? TappedLevel(at)
            : MathF.Round(list.NormalizedPosition.Y * last);
        if (target < 0) return;
        Tween.ValueTo(GameObject, new TweenArgs
        {
            From = list.NormalizedPosition.Y,
            To = target / last,
            Time = GlideSeconds,
            Ease = Ease.OutCubic,
            OnUpdate = nameof(Glide),
            OnUpdateTarget = GameObject,
        });
    }

    /// <summary>The open level under a tap that is not highlighted yet, or -1 (the highlighted one opens itself).</summary>
    float TappedLevel(Vector3 at)
    {
        for (var k = 0; k < levels.Length; k++)
        {
            var image = levels[k].GetComponent<Image>();
            if (image is null || image.RaycastTarget || !image.ContainsWorldPoint(at)) continue;
            var lockObject = levels[k].Transform.Find(lockNames[k]);
            if (lockObject is not null && lockObject.GameObject.ActiveSelf) return -1;
            return k;
        }
        return -1;
    }

    /// <summary>Each step of the glide.</summary>
    public void Glide(float position) => list.NormalizedPosition = new Vector2(0f, position);
}
