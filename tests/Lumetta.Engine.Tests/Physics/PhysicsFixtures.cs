using System.Numerics;
using Lumetta.Engine.Physics;
using Lumetta.Engine.Rendering;

namespace Lumetta.Engine.Tests.Physics;

/// <summary>Counts every trigger and pointer callback it gets; plain counters, so it allocates nothing.</summary>
sealed class ContactLog : Behaviour
{
    public int Enters, Stays, Exits, Downs, Drags, Ups;
    public Collider2D? LastOther;

    protected internal override void OnTriggerEnter(Collider2D other) { Enters++; LastOther = other; }
    protected internal override void OnTriggerStay(Collider2D other) { Stays++; LastOther = other; }
    protected internal override void OnTriggerExit(Collider2D other) { Exits++; LastOther = other; }
    protected internal override void OnPointerDown() => Downs++;
    protected internal override void OnPointerDrag() => Drags++;
    protected internal override void OnPointerUp() => Ups++;
}

/// <summary>An object made by <see cref="PhysicsFixtures.Box"/>, its collider and its log.</summary>
sealed record BoxedObject(GameObject Object, BoxCollider2D Box, ContactLog Log);

static class PhysicsFixtures
{
    /// <summary>An object at <paramref name="position"/> with a box collider and a <see cref="ContactLog"/>.</summary>
    public static BoxedObject Box(Runtime rt, string name, Vector2 position, float size = 1f, bool trigger = true)
    {
        var o = rt.CreateObject(name);
        o.Transform.Position = new Vector3(position, 0f);
        var box = o.AddComponent(new BoxCollider2D { Size = new Vector2(size), IsTrigger = trigger });
        return new BoxedObject(o, box, o.AddComponent<ContactLog>());
    }

    /// <summary>A sprite of <paramref name="size"/> units whose picture is a filled disc touching its edges.</summary>
    public static Sprite Disc(string name, float size) =>
        new(name, size, size, (w, h) =>
        {
            var pixels = new byte[Lumetta.Engine.Art.PixelImage.ByteCount(w, h)];
            for (var y = 0; y < h; y++)
                for (var x = 0; x < w; x++)
                {
                    var dx = (x + 0.5f) / w - 0.5f;
                    var dy = (y + 0.5f) / h - 0.5f;
                    if (dx * dx + dy * dy <= 0.25f) pixels[(y * w + x) * 4 + 3] = 255;
                }
            return new Lumetta.Engine.Art.PixelImage(w, h, pixels);
        });
}
