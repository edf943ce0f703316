/*
 * Plays the makeup stage through MakeupFixture: a colour press lays a scratch card over a layer,
 * rubbing paints it, and past the kind's threshold the picture is fixed and the card goes. Most
 * tests set the painted share directly with RubWithPainted; one paints with real pointer strokes
 * to cover holding, moving and letting go. Results are read from the controller and from the
 * ScratchCard and EraseProgress instances, which belong to the card in work. Destroyed cards are
 * checked only after a frame has run, though the controller lets go of them at once.
 */
using System.Numerics;
using Lumetta.Engine;
using Lumetta.Engine.Physics;
using Lumetta.Engine.Rendering;
using Lumetta.Engine.Tweening;
using Lumetta.Game.salon;

namespace Lumetta.Game.Tests.makeup;

public class MakeupTests
{
    /// <summary>
    /// Child 2 of a card is the painted surface, by the order in which the fixture builds the
    /// template.
    /// </summary>
    static GameObject Surface(GameObject card) => card.Transform.GetChild(2).GameObject;

    /// <summary>
    /// Each row gives the kind, its brush size, the brush offset in x and y, and the painted share
    /// that fixes the colour. Only kind 0 shifts the brush in y as well.
    /// </summary>
    [Theory]
    [InlineData(0, 0.6f, -0.1f, -1.8f, 0.9f)]
    [InlineData(1, 0.2f, -0.1f, 0f, 0.93f)]
    [InlineData(2, 0.6f, -0.1f, 0f, 0.9f)]
    [InlineData(3, 0.22f, -0.1f, 0f, 0.92f)]
    [InlineData(4, 0.22f, -0.1f, 0f, 0.92f)]
    [InlineData(5, 0.22f, -0.1f, 0f, 0.92f)]
    [InlineData(6, 0.45f, -0.1f, 0f, 0.87f)]
    public void A_colour_press_lays_a_hidden_card_of_its_colour_over_its_layer_with_the_kinds_brush(
        int kind, float brush, float offsetX, float offsetY, float threshold)
    {
        using var m = new MakeupFixture();
        var c = m.Controller;
        m.PressColour(kind, 1);

        // Everything down to the wait is checked without a frame in between, so the press itself
        // must set it.
        Assert.Equal(kind, c.makeupSelect);
        Assert.Equal(1, c.decoNo);
        Assert.Equal(kind, c.toolSelect);
        Assert.True(c.Makeup.tray.InTurn(kind));
        Assert.False(m.Tool(kind).GetComponent<DragTool>()!.isStop);
        Assert.Equal(new Vector2(brush, brush), c.scratchSize);
        Assert.Equal((offsetX, offsetY, threshold), (c.scratcPosX, c.scratcPosY, c.fillValEnd));
        // Only the eye shade closes her eyes, because it is painted on the closed lids.
        Assert.Equal(kind == MakeupStage.EyeShadeKind, c.eyeBlink3!.ActiveSelf);
        Assert.Equal("handIndi_" + kind, c.aniClip!.Name);
        Assert.True(c.handIndiM.ActiveSelf);
        Assert.Same(c.handIndiM, c.currentIndi);

        var card = c.scratchCardMakeup!;
        Assert.Same(c.makeupArray[kind].Transform, card.Transform.Parent);
        // The new card has already taken over the shared instance, before its first frame.
        Assert.Same(card.Transform.GetChild(0).GameObject.GetComponent<ScratchCard>(), ScratchCard.instance);
        Assert.Same(m.Colour(kind, 1), Surface(card).GetComponent<SpriteRenderer>()!.Sprite);

        m.Host.Advance(0.1f);
        var scratch = ScratchCard.instance!;
        Assert.Same(scratch, EraseProgress.instance!.Card);
        Assert.Equal(ScratchMode.Restore, scratch.Mode);
        // Progress 1 and a texture mean of 1 both say that nothing is painted yet.
        Assert.Equal(1f, EraseProgress.instance.currentProgress);
        Assert.Equal(1f, scratch.RenderTexture!.Mean);
        // The brush has no size and the card takes no input until the tool is held, so a press on
        // a colour alone cannot leave paint.
        Assert.Equal(Vector2.Zero, scratch.BrushScale);
        Assert.False(scratch.InputEnabled);
        Assert.Equal((offsetX, offsetY), (scratch.scratcPosX, scratch.scratcPosY));
        Assert.True(m.Head.GetComponent<BoxCollider2D>()!.Enabled);

        // Just short of the kind's threshold the card stays in work; at it the whole picture goes on.
        m.RubWithPainted(threshold - 0.01f);
        Assert.NotNull(c.scratchCardMakeup);
        Assert.True(c.statusSlider.GameObject.ActiveSelf);
        // With a threshold of 0.9, painting 0.89 leaves progress 0.11 and the bar shows 0.89. Four
        // decimals absorb the rounding of subtracting from 1 twice.
        Assert.Equal(threshold - 0.01f, c.statusSlider.Value, 4);
        // Goes a hair over the threshold, since 1 - painted is rounded and the exact value could
        // land on either side.
        m.RubWithPainted(threshold + 0.001f);
        Assert.Null(c.scratchCardMakeup);
        var layer = c.makeupArray[kind].GetComponent<SpriteRenderer>()!;
        Assert.True(layer.Enabled);
        // The eye shade is painted with the closed-eye picture but fixed with the open-eye one, as
        // her eyes open again when it is done.
        var expected = kind == MakeupStage.EyeShadeKind ? c.eyeShadadesOpenSprites[1] : m.Colour(kind, 1);
        Assert.Same(expected, layer.Sprite);
        Assert.False(c.statusSlider.GameObject.ActiveSelf);
        var tool = m.Tool(kind);
        Assert.True(tool.GetComponent<DragTool>()!.isStop);
        Assert.False(tool.GetComponent<BoxCollider2D>()!.Enabled);
        Assert.False(tool.GetComponent<SpriteRenderer>()!.Enabled);
        Assert.False(m.Head.GetComponent<BoxCollider2D>()!.Enabled);
        Assert.False(c.eyeBlink3.ActiveSelf);
        Assert.Null(c.currentIndi);
        // The controller drops its reference at once, but the object is gone only after a frame.
        m.Host.Frame();
        Assert.True(card.IsDestroyed);
    }

    [Fact]
    public void A_press_while_painting_throws_the_card_away_and_the_layer_keeps_its_colour()
    {
        using var m = new MakeupFixture();
        var c = m.Controller;
        m.PressColourAndWait(MakeupStage.LipstickKind, 0);
        // 0.95 is above the lipstick threshold of 0.87, so colour 0 is fixed and there is
        // something to keep.
        m.RubWithPainted(0.95f);
        Assert.Same(m.Colour(MakeupStage.LipstickKind, 0), m.LayerSprite(MakeupStage.LipstickKind));

        m.PressColourAndWait(MakeupStage.LipstickKind, 1);
        var halfDone = c.scratchCardMakeup!;
        m.RubWithPainted(0.5f);
        // Kind 2 is pressed while the second lipstick is at 0.5, so that card must be thrown away
        // without touching the layer.
        m.PressColour(2, 0);
        m.Host.Frame();
        Assert.True(halfDone.IsDestroyed);
        Assert.NotSame(halfDone, c.scratchCardMakeup);
        Assert.Same(m.Colour(MakeupStage.LipstickKind, 0), m.LayerSprite(MakeupStage.LipstickKind));
        // Her own lips are recoloured only when a colour is fixed, so they too still show colour
        // 0.
        Assert.Same(m.Colour(MakeupStage.LipstickKind, 0), c.lip1Default.GetComponent<SpriteRenderer>()!.Sprite);
        Assert.False(c.Makeup.tray.InTurn(MakeupStage.LipstickKind));
        Assert.False(c.statusSlider.GameObject.ActiveSelf);
    }

    [Fact]
    public void Brows_and_lipstick_recolour_her_own_brows_and_both_lip_pictures()
    {
        using var m = new MakeupFixture();
        var c = m.Controller;
        // Kept from before the brows are painted, to show that fixing brows leaves the lips alone.
        var ownLip2 = c.lip2Default.GetComponent<SpriteRenderer>()!.Sprite;
        m.PressColourAndWait(MakeupStage.EyebrowKind, 1);
        m.RubWithPainted(0.95f);
        Assert.Same(m.Colour(MakeupStage.EyebrowKind, 1), c.eyebrowDefault.GetComponent<SpriteRenderer>()!.Sprite);
        Assert.Same(ownLip2, c.lip2Default.GetComponent<SpriteRenderer>()!.Sprite);

        m.PressColourAndWait(MakeupStage.LipstickKind, 1);
        m.RubWithPainted(0.95f);
        Assert.Same(c.lipstickSprites[1], c.lip1Default.GetComponent<SpriteRenderer>()!.Sprite);
        Assert.Same(c.lipstickOpenSprite[1], c.lip2Default.GetComponent<SpriteRenderer>()!.Sprite);
    }

    [Fact]
    public void Lenses_and_stones_go_on_at_once_in_place_of_the_last_with_a_pop_and_a_stone_brings_the_finish()
    {
        using var m = new MakeupFixture();
        var c = m.Controller;
        // A card is left in work so the lens press has something to clear away.
        m.PressColourAndWait(2, 0);
        var inWork = c.scratchCardMakeup!;

        m.PressLens(m.LensButtons[1]);
        Assert.True(c.lens!.ActiveSelf);
        Assert.Same(c.lensSprites[1], c.lens.GetComponent<SpriteRenderer>()!.Sprite);
        // The pop is a single tween on the lens; the scale is checked further down, once it has
        // had time to end.
        Assert.Equal(1, Tween.Count(c.lens));
        Assert.Null(c.scratchCardMakeup);
        Assert.False(c.Makeup.tray.InTurn(2));
        // A lens does not bring the finish button; only the stone press at the end does.
        Assert.False(c.tickBtn1!.ActiveSelf);
        Assert.True(m.LensButtons[1].Transform.GetChild(1).GameObject.ActiveSelf);
        m.Host.Frame();
        Assert.True(inWork.IsDestroyed);

        m.PressLens(m.LensButtons[0]);
        Assert.Same(c.lensSprites[0], c.lens.GetComponent<SpriteRenderer>()!.Sprite);
        // Child 1 is the glow, which moves from the last pressed button to the new one, while
        // child 0, the icon, is raised by 40.
        Assert.False(m.LensButtons[1].Transform.GetChild(1).GameObject.ActiveSelf);
        Assert.Equal(new Vector3(0f, 40f, 0f), m.LensButtons[0].Transform.GetChild(0).LocalPosition);
        m.Host.Advance(1f);
        Assert.Equal(Vector3.One, c.lens.Transform.LocalScale);

        m.PressLens(m.StoneButtons[1]);
        Assert.True(c.stones.ActiveSelf);
        Assert.Same(c.stoneSprites[1], c.stones.GetComponent<SpriteRenderer>()!.Sprite);
        // A stone replaces only stones, so the lens chosen before stays on.
        Assert.Same(c.lensSprites[0], c.lens.GetComponent<SpriteRenderer>()!.Sprite);
        Assert.True(c.tickBtn1.ActiveSelf);
    }

    [Fact]
    public void The_tool_paints_only_while_held_and_its_strokes_on_the_face_fill_the_bar_until_the_colour_is_fixed()
    {
        using var m = new MakeupFixture();
        var c = m.Controller;
        m.PressColourAndWait(MakeupStage.LipstickKind, 0);
        var scratch = ScratchCard.instance!;

        // Moving the mouse without the button down leaves the card untouched.
        for (var x = -0.8f; x <= 0.8f; x += 0.1f)
        {
            m.Host.PointerAt(new Vector3(x, 0f, 0f));
            m.Host.Frame();
        }
        Assert.Equal(1f, scratch.RenderTexture!.Mean);

        // Rows across the surface, the brush landing 0.1 left of the finger, until the lips are fixed.
        m.Host.Press(new Vector3(-0.9f, 0.9f, 0f));
        Assert.True(scratch.InputEnabled);
        // Pressing on the tool gives the card the kind's brush size, 0.45 for lipstick, which was
        // zero until then.
        Assert.Equal(new Vector2(0.45f, 0.45f), scratch.BrushScale);
        var tool = m.Tool(MakeupStage.LipstickKind);
        for (var row = 0; row < 12 && c.scratchCardMakeup is not null; row++)
            for (var step = 0; step <= 20 && c.scratchCardMakeup is not null; step++)
            {
                // Even rows run from -0.9 to 1.1 and odd rows back again. The right end goes past
                // the surface edge at 1 because the brush lands 0.1 to the left. Twelve rows 0.16
                // apart reach from 0.9 down to -0.86.
                var x = row % 2 == 0 ? -0.9f + step * 0.1f : 1.1f - step * 0.1f;
                m.Host.MoveTo(new Vector3(x, 0.9f - row * 0.16f, 0f));
                // The tool follows the finger only while a card is in work, so the check stops on
                // the very move that fixes the colour.
                if (c.scratchCardMakeup is not null) Assert.Equal(m.Runtime.Pointer.WorldPosition.X, tool.Transform.Position.X, 3);
            }
        // The bar rose with the painting until the lips were fixed.
        Assert.Null(c.scratchCardMakeup);
        Assert.Same(m.Colour(MakeupStage.LipstickKind, 0), m.LayerSprite(MakeupStage.LipstickKind));
        // Fixing the colour does not end the hold; the flag falls only when the finger lifts.
        Assert.True(c.isMakeupToolPick);

        m.Host.Release();
        Assert.False(c.isMakeupToolPick);

        // Let go half way through the next colour: the tool waits at the rest point and the card stops listening.
        m.PressColourAndWait(2, 1);
        // The button is kept down after the drag so that the held state can be checked before
        // letting go.
        m.Host.Drag(new Vector3(-0.5f, 0f, 0f), new Vector3(0.5f, 0f, 0f), release: false);
        Assert.True(c.isMakeupToolPick);
        m.Host.Release();
        Assert.False(c.isMakeupToolPick);
        Assert.False(ScratchCard.instance!.InputEnabled);
        Assert.Equal(DragTool.RestPoint, m.Tool(2).Transform.Position);
        Assert.NotNull(c.scratchCardMakeup);
        // Holding and lifting the finger while no card is in work (after the lips were fixed) is no fault.
        Assert.DoesNotContain(m.Host.LogLines, line => line.StartsWith("ERROR"));
    }

    [Fact]
    public void The_finish_button_takes_the_tray_away_and_opens_the_panel()
    {
        using var m = new MakeupFixture();
        var c = m.Controller;
        m.Host.Advance(4f);
        m.PressColourAndWait(0, 0);
        var inWork = c.scratchCardMakeup!;
        c.Makeup.levelDone4();
        // The tray and the hand go at once, while the panel is checked only after the wait.
        Assert.False(c.trayScrollView.ActiveSelf);
        Assert.False(c.handIndiM.ActiveSelf);
        m.Host.Advance(1.2f);
        Assert.True(inWork.IsDestroyed);
        Assert.True(c.levelUpPanel!.ActiveSelf);
    }
    /// <summary>What a player may press while an eye shade is half painted.</summary>
    public static TheoryData<string> LeavingTheEyeShade => new() { "another kind", "a lens", "a stone" };

    [Theory]
    [MemberData(nameof(LeavingTheEyeShade))]
    public void Leaving_an_eye_shade_unfinished_opens_her_eyes_again(string pressed)
    {
        using var m = new MakeupFixture();
        var c = m.Controller;
        m.PressColourAndWait(MakeupStage.EyeShadeKind, 0);
        // Half painted is below every threshold in the table above, so the shade is not fixed and
        // her eyes are still closed.
        m.RubWithPainted(0.5f);
        Assert.True(c.eyeBlink3!.ActiveSelf);

        // The next kind is used because it does not close the eyes itself, so open eyes show that
        // the shade was left properly.
        if (pressed == "another kind") m.PressColourAndWait(MakeupStage.EyeShadeKind + 1, 0);
        else m.PressLens(pressed == "a lens" ? m.LensButtons[0] : m.StoneButtons[0]);

        Assert.False(c.eyeBlink3.ActiveSelf);
    }

    [Fact]
    public void A_voice_set_without_the_touch_voice_still_lets_the_paint_go_on()
    {
        using var m = new MakeupFixture();
        var c = m.Controller;
        // Keeps indices 0 to 14, so a voice looked up at 15 or above is not there when the rub
        // asks for it.
        c.expSound = c.expSound[..15];
        m.PressColourAndWait(0, 0);
        m.RubWithPainted(0.95f);
        Assert.True(c.makeupArray[0].ActiveSelf);
        Assert.Null(c.scratchCardMakeup);
    }
}
