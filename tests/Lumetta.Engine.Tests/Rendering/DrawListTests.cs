/*
 * Checks what the renderer puts into a frame: the order of the sprites, which ones are left out,
 * and what each draw command carries. Scenes are built in a headless host, a frame is run, and the
 * tests read the commands from the backend's last frame, whose sequence is the draw order. Several
 * tests run a first frame before changing anything, so that the change has to reach a draw list
 * that already exists. The hiding tests also ask the rendering system what lies at a point, which
 * must agree with what is drawn.
 */
using System.Numerics;
using Lumetta.Engine.Hosting;
using Lumetta.Engine.Rendering;

namespace Lumetta.Engine.Tests.Rendering;

public class DrawListTests
{
    /// <summary>
    /// Joins the sprite names in command order, so one string comparison checks both which sprites
    /// were drawn and in what sequence.
    /// </summary>
    static string DrawnNames(HeadlessHost host)
    {
        var names = new List<string>();
        foreach (var c in host.Backend.LastFrame!.Commands) names.Add(c.Sprite!.Name);
        return string.Join(" ", names);
    }

    // Each entry is name:layer:order, created in the order given.
    [Theory]
    [InlineData("a:Default:0 b:Default:0 c:Default:0", "a b c")]
    [InlineData("a:Default:5 b:Default:-1 c:Default:0", "b c a")]
    [InlineData("a:UI:-100 b:Foreground:0 c:Background:100 d:Default:0", "c d b a")]
    [InlineData("a:Foreground:0 b:NoSuchLayer:3 c:Default:2", "c b a")]
    [InlineData("a:Default:1 b:Default:0 c:Default:1 d:Default:0", "b d a c")]
    public void Sprites_draw_by_layer_then_order_then_creation(string entries, string expected)
    {
        // The layer outranks the order number: Background at 100 still comes before UI at -100. An
        // unknown layer draws ahead of Foreground, and with order 3 it follows Default at 2, as it
        // would within Default. Equal layer and order fall back on creation, which is why "b d a
        // c" keeps b before d and a before c.
        using var host = new HeadlessHost();
        host.Build(rt =>
        {
            foreach (var entry in entries.Split(' '))
            {
                var parts = entry.Split(':');
                var r = Scenery.AddSprite(rt, parts[0], Sprite.Solid(parts[0], 1, 1));
                // Layer and order are set after the renderer has joined the scene, so sorting must
                // use the values current when the frame is built.
                r.SortingLayer = parts[1];
                r.SortingOrder = int.Parse(parts[2]);
            }
        });
        host.Frame();
        Assert.Equal(expected, DrawnNames(host));
    }

    [Fact]
    public void Ties_go_by_when_the_object_was_created_not_when_its_renderer_was_added()
    {
        using var host = new HeadlessHost();
        host.Build(rt =>
        {
            var objects = new List<GameObject>();
            for (var i = 0; i < 40; i++) objects.Add(rt.CreateObject("o" + i));
            // Renderers are added from the last object to the first, the reverse of creation, so
            // the two possible tie-breaks give opposite results.
            for (var i = objects.Count - 1; i >= 0; i--)
                objects[i].AddComponent(new SpriteRenderer { Sprite = Sprite.Solid("o" + i, 1, 1) });
        });
        host.Frame();

        // Built by counting rather than by sorting names, since "o10" would sort before "o2" as
        // text.
        var expected = new List<string>();
        for (var i = 0; i < 40; i++) expected.Add("o" + i);
        Assert.Equal(string.Join(" ", expected), DrawnNames(host));
    }

    [Fact]
    public void Changing_the_order_at_run_time_redraws_in_the_new_order()
    {
        using var host = new HeadlessHost();
        SpriteRenderer? first = null;
        host.Build(rt =>
        {
            first = Scenery.AddSprite(rt, "first", Sprite.Solid("first", 1, 1));
            Scenery.AddSprite(rt, "second", Sprite.Solid("second", 1, 1));
        });
        host.Frame();
        // Both have the same order at first, so creation decides; raising the first one to 1 then
        // moves it behind the second in the sequence.
        Assert.Equal("first second", DrawnNames(host));
        first!.SortingOrder = 1;
        host.Frame();
        Assert.Equal("second first", DrawnNames(host));
    }

    public static TheoryData<string> Hiders => new() { "disabled", "no sprite", "zero alpha", "parent inactive", "destroyed" };

    [Theory]
    [MemberData(nameof(Hiders))]
    public void Hidden_sprites_draw_nothing_and_are_not_seen(string how)
    {
        using var host = new HeadlessHost();
        SpriteRenderer? shown = null;
        GameObject? parent = null;
        host.Build(rt =>
        {
            parent = rt.CreateObject("parent");
            shown = Scenery.AddSprite(rt, "shown", Sprite.Solid("shown", 2, 2), parent: parent.Transform);
        });
        host.Frame();
        // Shows that the sprite was drawn and found before it is hidden. Without this, the empty
        // results below could come from a scene that never drew.
        Assert.Single(host.Backend.LastFrame!.Commands);
        Assert.Same(shown, host.Runtime.Rendering.TopmostAt(Vector2.Zero));

        switch (how)
        {
            case "disabled": shown!.Enabled = false; break;
            case "no sprite": shown!.Sprite = null; break;
            case "zero alpha": shown!.Color = Color.White.WithAlpha(0f); break;
            // Only the parent is switched off; the sprite's own object and renderer are left as
            // they were.
            case "parent inactive": parent!.SetActive(false); break;
            case "destroyed": host.Runtime.DestroyNow(shown!); break;
        }
        host.Frame();

        Assert.Empty(host.Backend.LastFrame!.Commands);
        Assert.Null(host.Runtime.Rendering.TopmostAt(Vector2.Zero));
        // Also asked of a renderer that has been destroyed, for which the answer must be a plain
        // false.
        Assert.False(host.Runtime.Rendering.IsVisibleAt(shown!, Vector2.Zero));
    }

    /// <summary>
    /// The ways of hiding that can be undone. The last one is handled by the default arm of the
    /// switch below, so any unknown string would be tested as a change of parent.
    /// </summary>
    public static TheoryData<string> Reversible => new() { "disabled", "no sprite", "zero alpha", "parent inactive", "moved under an inactive object" };

    [Theory]
    [MemberData(nameof(Reversible))]
    public void A_sprite_hidden_and_shown_again_draws_again_with_its_latest_look(string how)
    {
        using var host = new HeadlessHost();
        SpriteRenderer? shown = null;
        GameObject? parent = null, hidden = null;
        // Kept in a local so that the "no sprite" case can put the same instance back and the test
        // can compare by reference.
        var sprite = Sprite.Solid("shown", 2, 2);
        host.Build(rt =>
        {
            parent = rt.CreateObject("parent");
            hidden = rt.CreateObject("hidden");
            hidden.SetActive(false);
            shown = Scenery.AddSprite(rt, "shown", sprite, parent: parent.Transform);
        });
        host.Frame();

        // Toggle hides the sprite at once and hands back the action that undoes it. When this
        // statement ends the sprite is already hidden, and calling show later reverses it.
        Action show = how switch
        {
            "disabled" => Toggle(() => shown!.Enabled = false, () => shown!.Enabled = true),
            "no sprite" => Toggle(() => shown!.Sprite = null, () => shown!.Sprite = sprite),
            "zero alpha" => Toggle(() => shown!.Color = Color.White.WithAlpha(0f), () => shown!.Color = Color.White),
            "parent inactive" => Toggle(() => parent!.SetActive(false), () => parent!.SetActive(true)),
            _ => Toggle(() => shown!.Transform.SetParent(hidden!.Transform), () => shown!.Transform.SetParent(parent!.Transform)),
        };
        host.Frame();
        Assert.Empty(host.Backend.LastFrame!.Commands);

        // Changed while hidden: the frame that shows it again shows the change.
        shown!.FlipY = true;
        // Both possible parents sit at the origin unscaled, so (3, 1) remains the world position
        // after the change of parent too.
        shown.Transform.Position = new Vector3(3, 1, 0);
        show();
        host.Frame();

        var command = Assert.Single(host.Backend.LastFrame!.Commands);
        Assert.Same(sprite, command.Sprite);
        Assert.True(command.FlipY);
        Assert.Equal(new Vector2(3, 1), command.World.Translation);
        // The pick at the new place shows that hit testing follows the move made while hidden, not
        // just the drawing.
        Assert.Same(shown, host.Runtime.Rendering.TopmostAt(new Vector2(3, 1)));

        static Action Toggle(Action hide, Action show)
        {
            hide();
            return show;
        }
    }

    [Fact]
    public void A_copied_sprite_draws_on_its_own_and_a_change_to_the_copy_leaves_the_original_as_it_was()
    {
        using var host = new HeadlessHost();
        SpriteRenderer? original = null;
        host.Build(rt => original = Scenery.AddSprite(rt, "original", Sprite.Solid("s", 1, 1)));
        var copy = host.Runtime.Instantiate(original!.GameObject).GetComponent<SpriteRenderer>()!;
        // The copy's colour and order are changed while the original keeps white and its own
        // order.
        copy.Color = Scenery.Red;
        copy.SortingOrder = -1;
        host.Frame();

        var commands = host.Backend.LastFrame!.Commands;
        // Order -1 puts the red copy first. White in second place shows that the original did not
        // take on the copy's colour.
        Assert.Equal([Scenery.Red, Color.White], commands.Select(c => c.Color));

        host.Runtime.DestroyNow(copy.GameObject);
        // With the copy gone, the original must still pass its own changes on to its command.
        original.FlipX = true;
        host.Frame();
        Assert.True(Assert.Single(host.Backend.LastFrame!.Commands).FlipX);
    }

    [Fact]
    public void A_command_carries_the_world_placement_and_the_renderer_settings()
    {
        using var host = new HeadlessHost();
        SpriteRenderer? child = null;
        host.Build(rt =>
        {
            var camera = Scenery.AddCamera(rt, 1, 2);
            camera.OrthographicSize = 5f;
            camera.Background = Scenery.Green;
            var parent = rt.CreateObject("parent");
            parent.Transform.Position = new Vector3(10, 0, 0);
            parent.Transform.LocalScale = new Vector3(2, 2, 1);
            parent.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
            child = Scenery.AddSprite(rt, "child", Sprite.Solid("child", 1, 1), parent: parent.Transform);
            // Traced through the parent: (1, 0) scaled by 2 is (2, 0), turned by 90 degrees is (0,
            // 2), and moved by 10 along x is (10, 2).
            child.Transform.LocalPosition = new Vector3(1, 0, 0);
            child.Transform.LocalScale = new Vector3(1, 3, 1);
            child.Color = Scenery.Red;
            child.MaskInteraction = SpriteMaskInteraction.VisibleOutsideMask;
            child.FlipX = true;
            child.Size = new Vector2(4, 1);
        });
        host.Frame();

        var frame = host.Backend.LastFrame!;
        Assert.Equal(Scenery.Green, frame.Background);
        Assert.Equal(new Vector2(1, 2), frame.ViewCentre);
        Assert.Equal(5f, frame.OrthographicSize);

        var c = Assert.Single(frame.Commands);
        Assert.Equal(DrawKind.Sprite, c.Kind);
        // The child sits 2 units above the turned parent, its x axis now pointing up, scaled by 2 and its y by 6.
        var expected = Matrix3x2.CreateScale(2, 6) * Matrix3x2.CreateRotation(MathF.PI / 2) * Matrix3x2.CreateTranslation(10, 2);
        // Compared with a tolerance because the cosine of a float quarter turn is not exactly
        // zero. The flip and the size are absent from the expected matrix: they travel as separate
        // fields of the command.
        AssertNear(expected, c.World);
        Assert.Equal(Scenery.Red, c.Color);
        Assert.Equal(SpriteMaskInteraction.VisibleOutsideMask, c.Mask);
        Assert.True(c.FlipX);
        Assert.False(c.FlipY);
        Assert.Equal(new Vector2(4, 1), c.Size);
    }

    [Fact]
    public void Building_a_frame_of_a_thousand_moving_sprites_allocates_nothing()
    {
        using var host = new HeadlessHost();
        var renderers = new List<SpriteRenderer>();
        host.Build(rt =>
        {
            Scenery.AddCamera(rt);
            var sprite = Sprite.Solid("s", 1, 1);
            Scenery.AddMask(rt, "mask", sprite);
            for (var i = 0; i < 1000; i++)
            {
                // Lays the sprites on a 10 by 10 grid, ten to a cell: number 234 goes to x = 4, y
                // = 2.
                var r = Scenery.AddSprite(rt, "s" + i, sprite, i % 10, i / 100);
                // Scatters the orders over 0 to 12, so that neighbours in creation order differ:
                // numbers 0, 1 and 2 get 0, 2 and 4. The largest product is below 8 million and
                // fits an int.
                r.SortingOrder = (i * 7919) % 13;
                r.SortingLayer = i % 3 == 0 ? "Foreground" : "Default";
                renderers.Add(r);
            }
        });
        var rendering = host.Runtime.Rendering;
        // Builds a few frames first, so that growing buffers and filling kept state are not
        // counted.
        for (var i = 0; i < 3; i++) rendering.BuildFrame();

        Assert.Equal(0, Allocations.Least(() =>
        {
            for (var frame = 0; frame < 20; frame++)
            {
                // Starts one further along each frame and takes every fiftieth: 0, 50, up to 950,
                // then 1, 51, and so on. That is 20 sprites a frame and 400 different ones over
                // the 20 frames, each moved and given a new order before the build.
                for (var i = frame; i < renderers.Count; i += 50)
                {
                    renderers[i].Transform.LocalPosition += new Vector3(0.1f, 0, 0);
                    renderers[i].SortingOrder = frame % 13;
                }
                rendering.BuildFrame();
            }
        }));
        // The count equals the sprites alone, so none was lost in the reordering and the mask adds
        // no command here.
        Assert.Equal(1000, rendering.BuildFrame().Commands.Count);
    }

    static void AssertNear(Matrix3x2 expected, Matrix3x2 actual)
    {
        float[] e = [expected.M11, expected.M12, expected.M21, expected.M22, expected.M31, expected.M32];
        float[] a = [actual.M11, actual.M12, actual.M21, actual.M22, actual.M31, actual.M32];
        // Each of the six matrix entries must agree when rounded to four decimal places.
        for (var i = 0; i < e.Length; i++) Assert.Equal(e[i], a[i], 4);
    }
}
