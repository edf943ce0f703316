using System.Numerics;

namespace Lumetta.Engine.Rendering;

/// <summary>
/// An orthographic camera looking down the z axis at its object's x and y.
/// <see cref="OrthographicSize"/> is half the view's height in world units.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Half the visible height in world units; the 1920-pixel reference height is 19.2 units.</summary>
    public float OrthographicSize { get; set; } = 9.6f;

    public Color Background { get; set; } = new(1f, 0.96f, 0.92f, 1f);

    /// <summary>World units per view pixel at this view height.</summary>
    public float UnitsPerPixel(int viewHeight) => OrthographicSize * 2f / Math.Max(1, viewHeight);

    public Vector3 ScreenToWorld(Vector2 screen, int viewWidth, int viewHeight)
    {
        var upp = UnitsPerPixel(viewHeight);
        var centre = Transform.Position;
        return new Vector3(centre.X + (screen.X - viewWidth / 2f) * upp, centre.Y + (screen.Y - viewHeight / 2f) * upp, 0f);
    }

    public Vector2 WorldToScreen(Vector3 world, int viewWidth, int viewHeight)
    {
        var upp = UnitsPerPixel(viewHeight);
        var centre = Transform.Position;
        return new Vector2((world.X - centre.X) / upp + viewWidth / 2f, (world.Y - centre.Y) / upp + viewHeight / 2f);
    }

    protected internal override void OnAttached() => Runtime.Rendering.AddCamera(this);
    protected internal override void OnDetached() => Runtime.Rendering.RemoveCamera(this);
}
