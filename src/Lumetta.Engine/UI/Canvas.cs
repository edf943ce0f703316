using System.Numerics;
using Lumetta.Engine.Rendering;

namespace Lumetta.Engine.UI;

/// <summary>
/// The root of an interface: a 1080 x 1920 canvas-pixel rectangle that a root canvas keeps centred on the
/// main camera and scaled to fill its view (at the usual 9.6 orthographic size a canvas pixel is 0.01
/// world units), so the interface lives in the world and world-space moves work on its objects. It draws
/// every enabled image and text below it in hierarchy order (parents before children, children in order)
/// and sorts against sprites as any drawable does. A canvas below another one draws its own branch.
/// A scroll view's content is clipped to its viewport.
/// </summary>
public sealed class Canvas : Component, IDrawable
{
    DrawListPlace? _place;
    string _sortingLayer = "UI";
    int _sortingOrder;

    public const float ReferenceWidth = 1080f;
    public const float ReferenceHeight = 1920f;

    /// <summary>Canvas pixels per world unit at the reference view (a sprite's native size is its size times this).</summary>
    public const float PixelsPerUnit = 100f;

    const float DefaultOrthographicSize = 9.6f;

    /// <summary>The canvas's own rectangle in canvas pixels, centred on its origin.</summary>
    public static Rect ReferenceRect => new(-ReferenceWidth / 2f, -ReferenceHeight / 2f, ReferenceWidth, ReferenceHeight);

    public bool Enabled { get; set; } = true;

    public string SortingLayer
    {
        get => _sortingLayer;
        set { _sortingLayer = value; Resort(); }
    }

    public int SortingOrder
    {
        get => _sortingOrder;
        set { _sortingOrder = value; Resort(); }
    }

    /// <summary>A root canvas follows the main camera unless this is turned off (a canvas placed in the world by hand).</summary>
    public bool FollowCamera { get; set; } = true;

    public bool IsVisible => Enabled && !IsDestroyed && Attached && GameObject.ActiveInHierarchy;

    /// <summary>World units per canvas pixel for the main camera's view.</summary>
    public float UnitsPerPixel => 2f * (Runtime.Rendering.MainCamera?.OrthographicSize ?? DefaultOrthographicSize) / ReferenceHeight;

    protected internal override void OnAttached()
    {
        _place = Runtime.Rendering.Register(this);
        Runtime.Ui.Add(this);
        Place();
    }

    protected internal override void OnDetached()
    {
        if (_place is { } place) Runtime.Rendering.Unregister(place);
        _place = null;
        Runtime.Ui.Remove(this);
    }

    void Resort()
    {
        if (_place is { } place) Runtime.Rendering.Resort(place, _sortingLayer, _sortingOrder);
    }

    /// <summary>Puts a root canvas on the main camera at the camera's scale (the usual view when there is no camera yet).</summary>
    internal void Place()
    {
        if (!FollowCamera || Transform.Parent is not null) return;
        var camera = Runtime.Rendering.MainCamera;
        var centre = camera?.Transform.Position ?? Vector3.Zero;
        var position = new Vector3(centre.X, centre.Y, 0f);
        var scale = new Vector3(UnitsPerPixel);
        // Written only on change: each write makes the whole interface recompute its world matrices.
        if (Transform.LocalPosition != position) Transform.LocalPosition = position;
        if (Transform.LocalScale != scale) Transform.LocalScale = scale;
        if (Transform.LocalRotation != Quaternion.Identity) Transform.LocalRotation = Quaternion.Identity;
    }

    public void Emit(RenderFrame frame)
    {
        Place();
        EmitBranch(Transform, CanvasGroup.State.Open, Matrix3x2.Identity, new Clipping(null, null, default), frame);
    }

    void EmitBranch(Transform t, CanvasGroup.State above, in Matrix3x2 adjust, Clipping clipping, RenderFrame frame)
    {
        var o = t.GameObject;
        if (!o.ActiveInHierarchy || o.IsDestroyed) return;
        if (t != Transform && o.GetComponent<Canvas>() is not null) return;
        var state = above.Below(o);
        var branchAdjust = adjust;
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            // A held button shrinks about its pivot in the drawing only, so it never fights the button's tweens.
            if (components[i] is Button { IsHeld: true, Transition: ButtonTransition.Scale, IsDestroyed: false } button)
            {
                var pivot = t.Position;
                branchAdjust = Matrix3x2.CreateScale(button.PressedScale, new Vector2(pivot.X, pivot.Y)) * branchAdjust;
            }
        }
        if (clipping.Viewport == t) clipping = clipping.Entered();
        var own = clipping.Clip;
        for (var i = 0; i < components.Count; i++)
        {
            // A scroll view shows its content only through its viewport, the same rule the pointer follows.
            if (components[i] is not ScrollRect { IsDestroyed: false } scroll || scroll.ActiveViewport is not { } viewport) continue;
            var window = viewport.WorldRect;
            var rect = new ClipRect(window.Min, window.Max).Transformed(branchAdjust);
            clipping = viewport.Transform == t ? new Clipping(clipping.Narrowed(rect), null, default) : clipping with { Viewport = viewport.Transform, ViewportRect = rect };
        }
        if (state.Alpha > 0f)
        {
            for (var i = 0; i < components.Count; i++)
                if (components[i] is Graphic { Enabled: true, IsDestroyed: false } graphic)
                    graphic.Emit(frame, state.Alpha, branchAdjust, own);
        }
        for (var i = 0; i < t.ChildCount; i++) EmitBranch(t.GetChild(i), state, branchAdjust, clipping, frame);
    }

    /// <summary>
    /// The clip the branch draws under, and a scroll view's viewport further down whose rectangle
    /// starts clipping once the walk reaches it.
    /// </summary>
    readonly record struct Clipping(ClipRect? Clip, Transform? Viewport, ClipRect ViewportRect)
    {
        public ClipRect Narrowed(ClipRect rect) => Clip is { } clip ? clip.Intersect(rect) : rect;

        public Clipping Entered() => new(Narrowed(ViewportRect), null, default);
    }
}
