/*
 * Checks how StaticLayers decides which leading draw commands can come from a cached picture. Plan
 * is called once per frame and compares it with what it saw before, so the order and number of
 * calls matter. It answers with a count of commands covered by the cache and the index from which
 * commands must be drawn into it in this frame, or -1 when the cache needs no drawing. Frame makes
 * the input; Run repeats it unchanged and collects the answers.
 */
using System.Numerics;
using Lumetta.Engine.Rendering;
using Lumetta.Engine.Window;

namespace Lumetta.Engine.Tests.Window;

public class StaticLayersTests
{
    static readonly Sprite Room = Sprite.Solid("room", 10, 19);
    /// <summary>
    /// Scales first, then shifts: world (0, 0) lands on pixel (270, 480), and y is flipped so that
    /// world up is pixel up.
    /// </summary>
    static readonly Matrix3x2 View = Matrix3x2.CreateScale(50f, -50f) * Matrix3x2.CreateTranslation(270, 480);

    /// <summary>A frame of <paramref name="count"/> still pictures, each with its own texture id (1, 2, ...).</summary>
    static (List<DrawCommand> Commands, uint[] Textures) Frame(int count)
    {
        var commands = new List<DrawCommand>();
        for (var i = 0; i < count; i++)
            commands.Add(new DrawCommand { Kind = DrawKind.Sprite, Sprite = Room, World = Matrix3x2.CreateTranslation(i, 0), Color = Color.White });
        // Ids start at 1 because 0 marks a texture that is not ready yet.
        return (commands, Enumerable.Range(1, count).Select(i => (uint)i).ToArray());
    }

    static (int Count, int DrawFrom) Plan(StaticLayers layers, (List<DrawCommand> Commands, uint[] Textures) frame, Matrix3x2? view = null) =>
        layers.Plan(frame.Commands, frame.Textures, view ?? View, Color.White);

    /// <summary>
    /// The tuple holds references to the list and the array, so a test can change a command or
    /// texture between runs and the same planner sees it.
    /// </summary>
    static List<(int, int)> Run(StaticLayers layers, (List<DrawCommand>, uint[]) frame, int frames)
    {
        var plans = new List<(int, int)>();
        for (var i = 0; i < frames; i++) plans.Add(Plan(layers, frame));
        return plans;
    }

    [Fact]
    public void A_still_frame_is_drawn_into_the_cache_once_it_has_settled_and_then_comes_from_it()
    {
        var layers = new StaticLayers();
        var frame = Frame(5);

        var plans = Run(layers, frame, StaticLayers.SettleFrames + 4);

        // The first frame has nothing to compare with; then it must hold for the settling frames.
        Assert.All(plans.Take(StaticLayers.SettleFrames + 1), p => Assert.Equal((0, -1), p));
        // The one frame that fills the cache: all five commands, drawn from index 0. Every frame
        // after it answers -1.
        Assert.Equal((5, 0), plans[StaticLayers.SettleFrames + 1]);
        Assert.All(plans.Skip(StaticLayers.SettleFrames + 2), p => Assert.Equal((5, -1), p));
        Assert.Equal(1, layers.Renders);
    }

    [Fact]
    public void Only_the_layers_below_the_first_that_moves_are_cached_and_a_change_inside_them_drops_the_cache()
    {
        var layers = new StaticLayers();
        var frame = Frame(6);
        // The loop must outlast the settling frames, or the three still pictures below the moving
        // one would not be cached yet.
        for (var i = 0; i < 20; i++)
        {
            // The fourth picture moves every frame.
            frame.Commands[3] = frame.Commands[3] with { World = Matrix3x2.CreateTranslation(i, 1) };
            Plan(layers, frame);
        }
        // Pictures 0 to 2 are cached. The two above the moving one stay out although they are
        // still, since the cache only covers an unbroken run from the bottom.
        Assert.Equal((3, -1), Plan(layers, frame));

        // A cached picture that changes colour: drawn directly until it has settled again.
        frame.Commands[1] = frame.Commands[1] with { Color = new Color(1, 0, 0) };
        // Picture 1 is part of the cached image, so the whole cache is dropped, not just that
        // picture.
        Assert.Equal((0, -1), Plan(layers, frame));
    }

    [Fact]
    public void Layers_that_settle_on_top_of_the_cache_are_added_to_it_without_drawing_it_afresh()
    {
        var layers = new StaticLayers();
        var frame = Frame(4);
        frame.Textures[2] = 0; // the third picture's texture is still being made
        Run(layers, frame, StaticLayers.SettleFrames + 2);
        // The missing texture ends the run at index 2, even though the fourth picture is ready.
        Assert.Equal((2, -1), Plan(layers, frame));

        frame.Textures[2] = 3;
        var plans = Run(layers, frame, StaticLayers.SettleFrames + 2);

        // (4, 2) means that commands 2 and 3 are drawn over the two already cached. A start index
        // of 0 would mean a full redraw, which the next assertion rules out.
        Assert.Contains((4, 2), plans);
        Assert.DoesNotContain(plans, p => p.Item2 == 0);
    }

    [Fact]
    public void A_moved_view_a_mask_or_a_lone_picture_is_never_served_from_the_cache()
    {
        var layers = new StaticLayers();
        var frame = Frame(3);
        Run(layers, frame, StaticLayers.SettleFrames + 2);
        // The cached picture holds pixels for one view, so shifting the view by a single unit
        // makes it useless.
        Assert.Equal(0, Plan(layers, frame, Matrix3x2.CreateTranslation(1, 0) * View).Count);

        Assert.False(StaticLayers.Qualifies(frame.Commands[0] with { Mask = SpriteMaskInteraction.VisibleInsideMask }));
        Assert.False(StaticLayers.Qualifies(frame.Commands[0] with { Clip = new ClipRect(Vector2.Zero, Vector2.One) }));

        var lone = new StaticLayers();
        // One command short of the minimum, and so never cached however long it holds still.
        var one = Frame(StaticLayers.MinCommands - 1);
        Assert.All(Run(lone, one, 20), p => Assert.Equal(0, p.Item1));
    }
}
