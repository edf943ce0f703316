using System.Globalization;
using System.Numerics;
using Lumetta.Engine.Art;
using Lumetta.Engine.Rendering;

namespace Lumetta.Engine.Input;

/// <summary>
/// Draws what the keys move on top of everything: a soft glowing rounded ring around the focused button,
/// or a plump hand whose fingertip is the pointer. Outlined in the game's warm outline, glowing rose.
/// </summary>
static class KeyPlayOverlay
{
    // How far the ring stands off the button, and the hand's height, in world units.
    const float RingMargin = 0.14f;
    const float HandHeight = 1.15f;
    const float RingStep = 0.05f;

    // Shared by every runtime, so a screen prepared ahead (in a runtime of its own) readies the very pictures drawn.
    static readonly System.Collections.Concurrent.ConcurrentDictionary<(int, int), Sprite> Rings = new();
    static readonly Lazy<Sprite> Hand = new(HandSprite);

    public static void Draw(KeyPlay keys, Runtime runtime, RenderFrame frame)
    {
        if (!keys.Active) return;
        if (keys.CursorMode)
        {
            var tip = runtime.Pointer.ScreenToWorld(keys.Cursor);
            var hand = Hand.Value;
            // The fingertip sits near the top left of the picture.
            Add(frame, hand, new Vector2(tip.X + hand.Width * 0.12f, tip.Y - hand.Height * 0.42f));
            return;
        }
        if (keys.Focused?.GetComponent<UI.RectTransform>() is not { } rect || !keys.Focused.IsInteractable) return;
        var world = rect.WorldRect;
        var size = world.Size + new Vector2(RingMargin * 2f);
        var key = ((int)MathF.Round(size.X / RingStep), (int)MathF.Round(size.Y / RingStep));
        var ring = Rings.GetOrAdd(key, k => RingSprite(k.Item1 * RingStep, k.Item2 * RingStep));
        Add(frame, ring, world.Center);
    }

    static void Add(RenderFrame frame, Sprite sprite, Vector2 centre) => frame.Commands.Add(new DrawCommand
    {
        Kind = DrawKind.Sprite,
        Sprite = sprite,
        World = Matrix3x2.CreateTranslation(centre),
        Color = Color.White,
        Size = new Vector2(sprite.Width, sprite.Height),
        Fill = FillMethod.None,
        FillAmount = 1f,
    });

    static Sprite RingSprite(float width, float height)
    {
        // 100 drawing units a world unit; the glow is a few wide strokes fading outwards.
        var w = width * 100f;
        var h = height * 100f;
        // A round button (as wide as high) gets a round ring; a pill or a card gets soft corners.
        var radius = MathF.Abs(w - h) < MathF.Min(w, h) * 0.2f ? MathF.Min(w, h) * 0.5f - 6f : MathF.Min(40f, MathF.Min(w, h) * 0.35f);
        string Stroke(float inset, float strokeWidth, string colour, float opacity) => string.Create(CultureInfo.InvariantCulture,
            $"<rect x='{inset}' y='{inset}' width='{w - inset * 2}' height='{h - inset * 2}' rx='{radius}' fill='none' stroke='{colour}' stroke-width='{strokeWidth}' stroke-opacity='{opacity}'/>");
        var svg = string.Create(CultureInfo.InvariantCulture, $"<svg xmlns='http://www.w3.org/2000/svg' width='{w}' height='{h}' viewBox='0 0 {w} {h}'>")
            + Stroke(9f, 18f, "#f48fb1", 0.25f) + Stroke(10f, 12f, "#f48fb1", 0.45f) + Stroke(11f, 7f, "#e0648f", 0.85f) + Stroke(11f, 3.5f, "#fff4e6", 1f)
            + "</svg>";
        return new Sprite($"keys/focusRing{w:0}x{h:0}", width, height, (pw, ph) => SvgRasterizer.Rasterize(svg, pw, ph, "focus ring"));
    }

    static Sprite HandSprite()
    {
        const string svg = "<svg xmlns='http://www.w3.org/2000/svg' width='100' height='120' viewBox='0 0 100 120'>"
            + "<g fill='#7a4a5a' fill-opacity='0.18' transform='translate(4 5)'>"
            + "<rect x='24' y='6' width='17' height='62' rx='8.5'/><path d='M18 56 Q16 44 26 46 L78 52 Q90 54 88 72 L84 96 Q80 114 58 114 L40 114 Q22 112 18 92 Z'/></g>"
            + "<g fill='#fff4e6' stroke='#7a4a5a' stroke-width='3' stroke-linejoin='round'>"
            + "<path d='M18 58 Q14 46 24 46 L26 60 Z'/>"
            + "<rect x='24' y='6' width='17' height='64' rx='8.5'/>"
            + "<rect x='40' y='40' width='16' height='34' rx='8'/><rect x='55' y='44' width='15' height='32' rx='7.5'/><rect x='69' y='50' width='14' height='28' rx='7'/>"
            + "<path d='M16 62 Q12 52 22 52 Q28 52 30 64 L30 70 L84 70 Q86 82 82 96 Q78 112 58 112 L42 112 Q24 110 20 92 Z'/>"
            + "</g><ellipse cx='32' cy='14' rx='4' ry='3' fill='#f48fb1' fill-opacity='0.7'/></svg>";
        return new Sprite("keys/handCursor", HandHeight * 100f / 120f, HandHeight, (pw, ph) => SvgRasterizer.Rasterize(svg, pw, ph, "hand cursor"));
    }
}
