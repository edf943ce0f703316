using System.Numerics;
using Lumetta.Engine.Rendering;

namespace Lumetta.Engine.UI;

/// <summary>
/// Something a canvas draws in its object's rectangle (an image or a text), and that can catch the pointer.
/// Without a <see cref="RectTransform"/> it uses a rectangle of its own around the object's origin.
/// </summary>
public abstract class Graphic : Component, IColorTarget
{
    /// <summary>Tint and alpha; a canvas group above multiplies the alpha.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>A disabled graphic is neither drawn nor hit.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Whether the graphic takes pointer presses (and so hides what lies below it).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The drawn rectangle in the object's own space (canvas pixels, origin at the pivot).</summary>
    public Rect DrawRect => GetComponent<RectTransform>()?.LocalRect ?? FallbackRect;

    /// <summary>True when the world point is inside the drawn rectangle.</summary>
    public bool ContainsWorldPoint(Vector3 world)
    {
        if (!Matrix4x4.Invert(Transform.LocalToWorldMatrix, out var inverse)) return false;
        var local = Vector3.Transform(world, inverse);
        return DrawRect.Contains(new Vector2(local.X, local.Y));
    }

    /// <summary>The rectangle used when the object has no <see cref="RectTransform"/>.</summary>
    protected virtual Rect FallbackRect => default;

    /// <summary>
    /// Appends this graphic's draw command; <paramref name="alpha"/> comes from the canvas groups above
    /// and <paramref name="clip"/> from the scroll views it lies in.
    /// </summary>
    internal abstract void Emit(RenderFrame frame, float alpha, in Matrix3x2 adjust, ClipRect? clip);

    /// <summary>The world matrix of the rectangle's centre, with the pressed-button adjustment after it.</summary>
    internal Matrix3x2 CentreMatrix(Rect rect, in Matrix3x2 adjust)
    {
        var m = Transform.LocalToWorldMatrix;
        var world = new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
        return Matrix3x2.CreateTranslation(rect.Center) * world * adjust;
    }
}
