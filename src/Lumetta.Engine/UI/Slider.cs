using System.Numerics;

namespace Lumetta.Engine.UI;

/// <summary>
/// A bar showing a value between <see cref="MinValue"/> and <see cref="MaxValue"/> (0 and 1 unless set).
/// Its fill follows the value: a fill image with a fill method gets the share as its fill amount,
/// any other fill rectangle is stretched from the left edge to the share of the width. A handle, when
/// there is one, is pinned at the share. An interactable slider also follows the finger pressed on it.
/// </summary>
public sealed class Slider : Component, IDragTarget
{
    float _min;
    float _max = 1f;
    float _value;
    RectTransform? _fillRect;
    RectTransform? _handleRect;

    public float MinValue
    {
        get => _min;
        set { _min = value; Value = _value; }
    }

    public float MaxValue
    {
        get => _max;
        set { _max = value; Value = _value; }
    }

    /// <summary>The value, kept between <see cref="MinValue"/> and <see cref="MaxValue"/>.</summary>
    public float Value
    {
        get => _value;
        set
        {
            _value = _max > _min ? Math.Clamp(value, _min, _max) : _min;
            Refresh();
        }
    }

    /// <summary>The value as a share from 0 to 1 of the range.</summary>
    public float NormalizedValue
    {
        get => _max > _min ? (_value - _min) / (_max - _min) : 0f;
        set => Value = _min + (_max - _min) * value;
    }

    /// <summary>The rectangle (or fill image) that shows the value.</summary>
    public RectTransform? FillRect
    {
        get => _fillRect;
        set { _fillRect = value; Refresh(); }
    }

    /// <summary>The knob, pinned at the value's share of the width.</summary>
    public RectTransform? HandleRect
    {
        get => _handleRect;
        set { _handleRect = value; Refresh(); }
    }

    /// <summary>Whether the finger can move the value.</summary>
    public bool Interactable { get; set; } = true;

    protected internal override void OnAttached() => Refresh();

    void Refresh()
    {
        var share = NormalizedValue;
        if (_fillRect is { IsDestroyed: false } fill)
        {
            var image = fill.GetComponent<Image>();
            if (image is not null && image.FillMethod != Rendering.FillMethod.None)
                image.FillAmount = share;
            else
            {
                fill.AnchorMin = new Vector2(0f, fill.AnchorMin.Y);
                fill.AnchorMax = new Vector2(share, fill.AnchorMax.Y);
            }
        }
        if (_handleRect is { IsDestroyed: false } handle)
        {
            handle.AnchorMin = new Vector2(share, handle.AnchorMin.Y);
            handle.AnchorMax = new Vector2(share, handle.AnchorMax.Y);
        }
    }

    bool IDragTarget.CanDrag =>
        Interactable && !IsDestroyed && GameObject.ActiveInHierarchy && CanvasGroup.State.At(GameObject).Interactable;

    bool IDragTarget.DragsAtPress => true;

    void IDragTarget.BeginDrag(Vector3 world) => FollowFinger(world);

    void IDragTarget.Drag(Vector3 world) => FollowFinger(world);

    /// <summary>Sets the value from where the finger is along the slider's rectangle.</summary>
    void FollowFinger(Vector3 world)
    {
        var rect = GetComponent<RectTransform>();
        if (rect is null || !Matrix4x4.Invert(Transform.LocalToWorldMatrix, out var inverse)) return;
        var local = Vector3.Transform(world, inverse);
        var r = rect.LocalRect;
        if (r.Width > 0f) NormalizedValue = Math.Clamp((local.X - r.X) / r.Width, 0f, 1f);
    }
}
