/*
 * Checks the colouring half of the styling scene: opening the section, choosing a spray, painting
 * the hair through the scratch card, and finishing with the tick. Most tests start from
 * ColourSection, press a colour slot and run three frames before looking at the card. The meter
 * holds the share still hidden, so the bar is one minus it. Some tests paint with real pointer
 * moves; the threshold test writes the meter directly.
 */
using System.Numerics;
using Lumetta.Engine.Physics;
using Lumetta.Engine.Rendering;
using Lumetta.Engine.UI;
using Lumetta.Game.salon;

namespace Lumetta.Game.Tests.styling;

public class ColouringTests
{
    /// <summary>Style 3 applied and the tick pressed: the colour section is open and its buttons take the finger.</summary>
    static StyleFixture ColourSection()
    {
        var s = new StyleFixture();
        // Stands in for curling a whole style: setting the finished style by hand is enough for
        // styleDone to pick colour set 3.
        s.C.finalStyle = 3;
        s.C.styleDone();
        // Runs past the 1.1 seconds after which the colour buttons accept presses. The caller
        // disposes the fixture.
        s.Host.Advance(1.2f);
        return s;
    }

    /// <summary>
    /// Turns a colour number into its index in the tray arrays, where the curler slots come first.
    /// </summary>
    static int Slot(int colour) => level3.FirstColourSlot + colour;

    [Fact]
    public void The_colour_section_shows_the_right_arrow_and_frees_its_buttons_after_1_1_seconds()
    {
        using var s = new StyleFixture();
        s.C.styleDone();
        Assert.True(s.C.arrows[0].ActiveSelf);
        // Checks at 1.0 and then at 1.2 seconds, on either side of the 1.1 limit, so frame
        // rounding cannot decide the result.
        s.Host.Advance(1.0f);
        Assert.False(s.C.styleBtns[Slot(0)].GetComponent<Image>()!.RaycastTarget);
        s.Host.Advance(0.2f);
        Assert.All(Enumerable.Range(Slot(0), 12), i => Assert.True(s.C.styleBtns[i].GetComponent<Image>()!.RaycastTarget));
        Assert.All(Enumerable.Range(0, 12), i => Assert.False(s.C.styleBtns[i].GetComponent<Image>()!.RaycastTarget));
    }

    [Fact]
    public void Right_after_a_colour_press_the_card_hides_the_colour_and_nothing_paints_until_the_spray_is_held()
    {
        using var s = ColourSection();
        s.Press(Slot(5));
        s.Host.Frame(3);
        var card = ScratchCard.instance!;
        Assert.Equal(5, s.C.colorSelect);
        // Child 2 is the surface over the hair. Pictures are compared by name, which carries both
        // style and colour.
        Assert.Equal(StyleFixture.Coloured(3, 5).Name, s.C.ScratchCardColor.Transform.GetChild(2).GameObject.GetComponent<SpriteRenderer>()!.Sprite!.Name);
        Assert.Equal("icon" + Slot(5), s.Spray(5).GetComponent<SpriteRenderer>()!.Sprite!.Name);
        Assert.Equal(Vector2.Zero, card.BrushScale);
        Assert.False(card.InputEnabled);
        Assert.Equal(1f, EraseProgress.instance!.currentProgress);
        Assert.Equal(0f, s.C.statusSlider.Value);
        Assert.True(s.C.headCollider!.GetComponent<BoxCollider2D>()!.Enabled);

        // This point is above the 2 x 2 head box, whose top is y = 1, so holding the spray is
        // enough to enable the card, without touching the head.
        s.Host.Press(new Vector3(0f, 3f, 0f));
        Assert.True(card.InputEnabled);
        Assert.Equal(new Vector2(0.6f, 0.6f), card.BrushScale);
        s.Host.Release();
        Assert.False(card.InputEnabled);
    }

    [Theory]
    [InlineData(0.031f, false)]
    [InlineData(0.03f, true)]
    [InlineData(0f, true)]
    public void The_colour_is_done_at_a_painted_share_of_0_97_and_then_the_whole_picture_is_her_hair(float hidden, bool done)
    {
        using var s = ColourSection();
        s.Press(Slot(8));
        s.Host.Frame(3);
        // Skips the painting and sets the hidden share: 0.031 leaves 0.969 painted and the bar
        // shows that, while 0.03 reaches 0.97, which finishes the colour and puts the bar back to
        // 0.
        EraseProgress.instance!.currentProgress = hidden;
        s.C.styleColorRub(s.Spray(8), s.C.headCollider!);
        Assert.Equal(done ? 0f : 1f - hidden, s.C.statusSlider.Value, 5);
        Assert.Equal(!done, s.C.statusSlider.GameObject.ActiveSelf);
        Assert.Equal(done, s.C.tickBtn2.ActiveSelf);
        Assert.Equal(done, s.Hair.Sprite!.Name == StyleFixture.Coloured(3, 8).Name);
        Assert.Equal(done, s.Spray(8).GetComponent<DragTool>()!.isStop);
        Assert.Equal(!done, s.C.headCollider!.GetComponent<BoxCollider2D>()!.Enabled);
    }

    [Fact]
    public void Spraying_the_head_paints_the_colour_in_and_raises_the_bar()
    {
        using var s = ColourSection();
        s.Press(Slot(1));
        s.Host.Frame(3);
        s.Host.Press(new Vector3(-0.5f, 0f, 0f));
        for (var i = 0; i < 20; i++)
        {
            // Zigzags from x -0.8 to 0.72 with y at 0 or 0.3, which stays within the 2 x 2 hair
            // and paints well short of the finish.
            s.Host.MoveTo(new Vector3(-0.8f + i * 0.08f, (i % 2) * 0.3f, 0f));
        }
        Assert.True(s.C.statusSlider.GameObject.ActiveSelf);
        Assert.InRange(s.C.statusSlider.Value, 0.01f, 0.97f);
        // The bar reads the meter of the step before, so it trails the painted share by at most one stroke.
        Assert.InRange(1f - EraseProgress.instance!.currentProgress - s.C.statusSlider.Value, 0f, 0.05f);
    }

    [Fact]
    public void The_colour_tick_hides_the_card_and_rests_the_tray()
    {
        using var s = ColourSection();
        s.Press(Slot(2));
        s.Host.Frame(3);
        s.C.styleColorDone();
        Assert.False(s.C.ScratchCardColor.ActiveSelf);
        Assert.All(s.C.styleBtns, b => Assert.False(b.GetComponent<Image>()!.RaycastTarget));
        Assert.All(s.C.isStyleToolTurn, Assert.False);
        Assert.All(s.C.arrows, a => Assert.False(a.ActiveSelf));
    }
    [Fact]
    public void The_colour_tick_moves_on_to_the_decorations_even_if_no_colour_was_chosen()
    {
        using var s = ColourSection();
        s.C.styleColorDone();
        Assert.False(s.C.ScratchCardColor.ActiveSelf);
        // No colour slot was pressed here, so the decorations must start without one.
        Assert.True(s.C.IsSequenceRunning(nameof(level3.decoWorking)));
    }
}
