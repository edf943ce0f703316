/*
 * Checks the curling half of the styling scene: choosing a style, covering its curl points,
 * switching styles midway, resetting, and paging the tray with the arrows. Curl drives a style
 * through real pointer moves, and the bar and the old hair's opacity follow from the share of
 * points covered. With n of N points done the bar stands at n/N and the opacity at 1 - n/N + 0.4.
 * Completing the last point swaps the new picture in and decides which colour set styleDone
 * selects.
 */
using System.Numerics;
using Lumetta.Engine.Physics;
using Lumetta.Engine.Rendering;
using Lumetta.Engine.UI;

namespace Lumetta.Game.Tests.styling;

public class StylingTests
{
    /// <summary>Presses style <paramref name="style"/> and holds the curler over every curl point in turn.</summary>
    static void Curl(StyleFixture s, int style, int points = int.MaxValue)
    {
        s.Press(style);
        // Taking more points than exist yields them all, so the default completes the style. At
        // least one is needed, because the next step reads spots[0].
        var spots = s.CurlPoints.Take(points).ToArray();
        // Goes down one unit above the first point, outside its 0.2 radius, so that point is
        // reached by dragging like the rest.
        s.Host.Press(spots[0].Transform.Position + new Vector3(0f, 1f, 0f));
        foreach (var point in spots)
        {
            s.Host.MoveTo(point.Transform.Position);
            // Gives the moved curler time to register its contact before it travels on.
            s.Host.Frame(2);
        }
        s.Host.Release();
        s.Host.Frame();
    }

    [Fact]
    public void A_style_press_lays_out_its_curl_points_over_the_opaque_old_hair()
    {
        using var s = new StyleFixture();
        s.Press(4);
        Assert.Equal(4, s.C.styleSelect);
        Assert.True(s.C.isStyleToolTurn[4]);
        Assert.Equal("curler", s.C.currToolName);
        Assert.Same(s.C.rubIndi, s.C.currentIndi);
        Assert.Equal(StyleFixture.StylePicture(4).Name, s.C.styleFront.GetComponent<SpriteRenderer>()!.Sprite!.Name);
        Assert.All(s.CurlPoints, p =>
        {
            Assert.True(p.ActiveSelf);
            Assert.True(p.GetComponent<CircleCollider2D>()!.Enabled);
            Assert.False(p.GetComponent<SpriteMask>()!.Enabled);
        });
        // Tested as at least 1, not equal to 1, because the fade formula itself goes above 1 while
        // few points are done.
        Assert.True(s.Hair.Color.A >= 1f);
    }

    [Fact]
    public void A_second_style_chosen_over_a_half_curled_one_starts_from_nothing()
    {
        using var s = new StyleFixture(curlPoints: 9);
        Curl(s, 2, points: 3);
        // Three of nine points, so about 0.333. The unfinished count must not carry over: after
        // the next style's first point the bar has to read 1/9, not 4/9.
        Assert.Equal(3f / 9f, s.C.statusSlider.Value, 5);

        s.Press(5);
        Assert.Equal(0f, s.C.statusSlider.Value);
        Assert.False(s.C.statusSlider.GameObject.ActiveSelf);
        Curl(s, 5, points: 1);
        Assert.Equal(1f / 9f, s.C.statusSlider.Value, 5);
        // 1 - 0.111 + 0.4 is about 1.289, so the value is stored without being capped at 1.
        Assert.Equal(1f - 1f / 9f + 0.4f, s.Hair.Color.A, 5);
    }

    [Fact]
    public void A_curl_point_counts_once_and_the_old_hair_fades_to_what_is_left_plus_0_4()
    {
        using var s = new StyleFixture(curlPoints: 8);
        s.Press(2);
        var first = s.CurlPoints[0];
        s.Host.Press(first.Transform.Position);
        s.Host.Frame(2);
        // Leaves the point by two units and comes back, giving it a second chance to be counted.
        s.Host.MoveTo(first.Transform.Position + new Vector3(0f, 2f, 0f));
        s.Host.Frame(2);
        s.Host.MoveTo(first.Transform.Position);
        s.Host.Frame(2);

        Assert.Equal(1, s.C.MaskCounter);
        // The point's collider is switched off once it counts, so the second visit finds nothing
        // to touch.
        Assert.False(first.GetComponent<CircleCollider2D>()!.Enabled);
        Assert.True(first.GetComponent<SpriteMask>()!.Enabled);
        Assert.Equal(1f / 8f, s.C.statusSlider.Value, 5);
        Assert.Equal(1f - 1f / 8f + 0.4f, s.Hair.Color.A, 5);

        s.Host.MoveTo(s.CurlPoints[1].Transform.Position);
        s.Host.Frame(2);
        s.Host.MoveTo(s.CurlPoints[2].Transform.Position);
        s.Host.Frame(2);
        // Three of eight points: 1 - 0.375 + 0.4 = 1.025, still just above opaque.
        Assert.Equal(1f - 3f / 8f + 0.4f, s.Hair.Color.A, 5);
    }

    [Fact]
    public void The_last_point_makes_the_new_style_her_hair_opaque_and_shows_the_tick()
    {
        using var s = new StyleFixture();
        Curl(s, 7);
        Assert.Equal(StyleFixture.StylePicture(7).Name, s.Hair.Sprite!.Name);
        Assert.Equal(StyleFixture.StylePicture(7).Name, s.C.decoParent.GetComponent<SpriteRenderer>()!.Sprite!.Name);
        Assert.True(s.Hair.Color.A >= 1f);
        Assert.False(s.C.styleFront.ActiveSelf);
        Assert.False(s.C.maskStyles.ActiveSelf);
        Assert.True(s.C.tickBtn1.ActiveSelf);
        Assert.Equal(7, s.C.finalStyle);
        Assert.True(s.Curler(7).GetComponent<Game.salon.DragTool>()!.isStop);
        Assert.False(s.C.statusSlider.GameObject.ActiveSelf);
        // The curler is locked at once but needs time to travel back, so its position is checked
        // after 0.8 seconds.
        s.Host.Advance(0.8f);
        Assert.Equal(Game.salon.level3.ParkedTool, s.Curler(7).Transform.LocalPosition);
    }

    [Theory]
    [InlineData(new[] { 2 }, 2)]
    [InlineData(new[] { 2, 9 }, 9)]
    [InlineData(new[] { 11, 0 }, 0)]
    public void The_colour_set_follows_the_style_completed_last(int[] styles, int expected)
    {
        using var s = new StyleFixture();
        // Completes the styles one after another in the same scene. The pair 11 then 0 shows that
        // the order of completion decides, not the higher number.
        foreach (var style in styles) Curl(s, style);
        Assert.Equal(StyleFixture.StylePicture(expected).Name, s.Hair.Sprite!.Name);
        s.C.styleDone();
        Assert.Equal(StyleFixture.Coloured(expected, 0).Name, s.C.colorStyle[0].Name);
        Assert.Equal(Game.salon.level3.ColourPage, s.C.scllValCounter);
        Assert.Same(s.C.expSoundColor, s.C.expSound);
    }

    [Fact]
    public void A_style_never_completed_leaves_the_scenes_colour_set_and_reset_undoes_it()
    {
        using var s = new StyleFixture();
        // Kept by reference, so the last assertion can show that the array was not replaced, even
        // by one with equal contents.
        var scenes = s.C.colorStyle;
        // Three of eight points leave the style unfinished, so styleDone has no completed style to
        // take colours from.
        Curl(s, 5, points: 3);
        Assert.Equal(1f - 3f / 8f + 0.4f, s.Hair.Color.A, 5);
        s.C.resetStyles();
        Assert.True(s.Hair.Color.A >= 1f);
        Assert.False(s.C.styleFront.ActiveSelf);
        Assert.Equal(0, s.C.MaskCounter);
        Assert.All(s.CurlPoints, p => Assert.False(p.ActiveSelf));
        s.C.styleDone();
        Assert.Same(scenes, s.C.colorStyle);
    }

    /// <summary>Arrows before the press (right, left), the arrow pressed, the page, and the arrows after.</summary>
    [Theory]
    [InlineData(true, 0, false, false, true, true)]
    [InlineData(true, 3, false, false, true, true)]
    [InlineData(true, 7, false, false, true, true)]
    [InlineData(true, 1, true, false, false, true)]
    [InlineData(true, 8, true, false, false, true)]
    [InlineData(true, 2, true, true, false, true)]
    [InlineData(true, 2, true, false, false, false)]
    [InlineData(true, 5, true, false, false, false)]
    [InlineData(false, 1, false, true, true, false)]
    [InlineData(false, 7, false, true, true, false)]
    [InlineData(false, 2, false, false, true, true)]
    [InlineData(false, 9, false, false, true, true)]
    [InlineData(false, 3, true, true, true, false)]
    [InlineData(false, 3, false, true, false, false)]
    [InlineData(false, 6, true, true, true, false)]
    public void The_arrows_after_a_press_follow_the_page_table(bool right, int page, bool rightBefore, bool leftBefore, bool rightAfter, bool leftAfter)
    {
        using var s = new StyleFixture();
        // Sets page and arrows directly, so a row need not be reachable by paging. Rows that
        // differ in one arrow alone show what is left untouched: going right from page 2 hides the
        // right arrow and keeps the left as it was, and going left from page 3 does the reverse.
        s.C.scllValCounter = page;
        s.C.arrows[0].SetActive(rightBefore);
        s.C.arrows[1].SetActive(leftBefore);
        s.PressArrow(right);
        Assert.Equal(rightAfter, s.C.arrows[0].ActiveSelf);
        Assert.Equal(leftAfter, s.C.arrows[1].ActiveSelf);
        Assert.Equal(page + (right ? 1 : -1), s.C.scllValCounter);
    }

    [Fact]
    public void After_an_arrow_press_both_arrows_ignore_the_finger_for_1_2_seconds_while_the_room_slides_5()
    {
        using var s = new StyleFixture();
        // Read before the press, since the slide is measured as a distance from here.
        var start = s.C.bg.Transform.Position.X;
        s.C.arrows[0].SetActive(true);
        s.PressArrow(right: true);
        Assert.All(s.C.arrows, a => Assert.False(a.GetComponent<Image>()!.RaycastTarget));
        s.Host.Advance(1.1f);
        Assert.All(s.C.arrows, a => Assert.False(a.GetComponent<Image>()!.RaycastTarget));
        // The 5 unit slide is complete by 1.1 seconds, while the arrows are still blocked.
        Assert.Equal(start + 5f, s.C.bg.Transform.Position.X, 3);
        // Brings the total to 1.3 seconds, just past the 1.2 second block.
        s.Host.Advance(0.2f);
        Assert.All(s.C.arrows, a => Assert.True(a.GetComponent<Image>()!.RaycastTarget));
    }
}
