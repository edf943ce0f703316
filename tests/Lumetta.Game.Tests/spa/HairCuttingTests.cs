/*
 * Exercises the hair-cutting tools and the end of the level, mostly with real presses on the tray
 * and on the areas. An area's state lies in two places: its sprite mask, which is on while the
 * hair is cut, and its tag, which tells the tools what they may do with it. "circle0" becomes
 * "Finish" when cut, "circle1" becomes "Done" and yields only to the shaver, and the grower turns
 * both back. Sweep does the presses and Cut reads the mask.
 */
using System.Numerics;
using Lumetta.Engine;
using Lumetta.Engine.Rendering;
using Lumetta.Game.salon;
using Lumetta.Game.shell;

namespace Lumetta.Game.Tests.spa;

public class HairCuttingTests
{
    /// <summary>
    /// These are indexes into the fixture's tray arrays, so they must follow the order of
    /// SpaFixture.ToolNames.
    /// </summary>
    const int Comb = 19, Scissors = 20, Shaver = 21, Grower = 22;

    /// <summary>Picks a cutting tool from the tray and runs it over the areas with the finger, one after the other.</summary>
    static void Sweep(SpaFixture s, int slot, params GameObject[] areas)
    {
        s.PressTray(slot);
        foreach (var area in areas)
        {
            // Each area gets its own press and release, with two frames held in between for the
            // contact to take effect before the finger lifts.
            s.Host.Press(area.Transform.Position);
            s.Host.Frame(2);
            s.Host.Release();
        }
    }

    static bool Cut(GameObject area) => area.GetComponent<SpriteMask>()!.Enabled;

    [Fact]
    public void Scissors_cut_only_the_areas_either_tool_may_cut_and_the_shaver_cuts_both_kinds()
    {
        using var s = new SpaFixture();
        var (open, shaverOnly) = (s.CutAreas[0], s.ShaverAreas[0]);
        Sweep(s, Scissors, open, shaverOnly);
        Assert.True(s.Controller.maskScissor!.ActiveSelf);
        Assert.Equal((true, "Finish"), (Cut(open), open.Tag));
        Assert.Equal((false, "circle1"), (Cut(shaverOnly), shaverOnly.Tag));
        Assert.True(s.Controller.tickBtn1!.ActiveSelf);

        // The second open area is used because the first is already tagged "Finish" from the
        // scissors.
        Sweep(s, Shaver, s.CutAreas[1], shaverOnly);
        Assert.True(s.Controller.maskShaver!.ActiveSelf);
        Assert.Equal("Finish", s.CutAreas[1].Tag);
        // "Done" differs from "Finish" so that the grower can tell which tag to give back.
        Assert.Equal((true, "Done"), (Cut(shaverOnly), shaverOnly.Tag));
    }

    [Fact]
    public void The_grower_gives_an_area_back_its_tag_so_it_can_be_cut_again_and_ignores_uncut_hair()
    {
        using var s = new SpaFixture();
        Sweep(s, Shaver, s.CutAreas[0], s.ShaverAreas[0]);
        // The last area was not cut; it is swept to show that its tag stays as it was.
        Sweep(s, Grower, s.CutAreas[0], s.ShaverAreas[0], s.ShaverAreas[1]);
        Assert.Equal((false, "circle0"), (Cut(s.CutAreas[0]), s.CutAreas[0].Tag));
        Assert.Equal((false, "circle1"), (Cut(s.ShaverAreas[0]), s.ShaverAreas[0].Tag));
        Assert.Equal("circle1", s.ShaverAreas[1].Tag);
        Assert.True(s.Controller.eyeBlink2!.ActiveSelf);

        // Cutting once more proves that the tag given back is one the scissors accept.
        Sweep(s, Scissors, s.CutAreas[0]);
        Assert.Equal((true, "Finish"), (Cut(s.CutAreas[0]), s.CutAreas[0].Tag));
    }

    [Fact]
    public void The_grower_over_uncut_hair_does_nothing()
    {
        using var s = new SpaFixture();
        // The areas are children of this group, which the fixture leaves inactive, so it is shown
        // by hand to put uncut hair under the grower.
        s.Controller.maskScissor!.SetActive(true);
        Sweep(s, Grower, s.CutAreas[0]);
        Assert.Equal("circle0", s.CutAreas[0].Tag);
        Assert.False(s.Controller.toolSound!.IsPlaying);
        Assert.False(s.Controller.tickBtn1!.ActiveSelf);
    }

    [Fact]
    public void Combing_alone_shows_the_tick_and_another_tool_takes_the_combed_look_away()
    {
        using var s = new SpaFixture();
        // In play the LED mask's finish enables this collider; here that step is skipped.
        s.Controller.cuttingCollider!.GetComponent<Engine.Physics.BoxCollider2D>()!.Enabled = true;
        Sweep(s, Comb, s.Controller.cuttingCollider);
        Assert.True(s.Controller.tickBtn1!.ActiveSelf);
        Assert.True(s.Controller.hairComb!.ActiveSelf);
        Assert.Equal("happy", s.Controller.characterAnimator!.CurrentState);
        Assert.True(s.Controller.isToolTurn[Comb]);

        s.PressTray(Scissors);
        Assert.False(s.Controller.hairComb.ActiveSelf);
        Assert.False(s.Controller.isToolTurn[Comb]);
        Assert.True(s.Controller.isToolTurn[Scissors]);
        // Unlike a finished step's button, the comb's must still take presses, as the player may
        // change between cutting tools freely.
        Assert.True(s.Controller.spaBtns[Comb].GetComponent<Engine.UI.Image>()!.RaycastTarget, "the cutting buttons stay free");
    }

    [Fact]
    public void A_cutting_tool_over_the_hair_keeps_its_sound_and_clears_the_hints()
    {
        using var s = new SpaFixture();
        s.Controller.cuttingCollider!.GetComponent<Engine.Physics.BoxCollider2D>()!.Enabled = true;
        s.PressTray(Shaver);
        // Shown beforehand so that the later check sees the tool hide it.
        s.Controller.rubIndi!.SetActive(true);
        s.Host.Press(s.Controller.cuttingCollider.Transform.Position);
        s.Host.Frame(2);
        Assert.True(s.Controller.toolSound!.IsPlaying);
        Assert.False(s.Controller.rubIndi.ActiveSelf);
        Assert.False(s.Controller.isSpaToolPick);
    }

    [Fact]
    public void The_tick_ends_the_level_once_with_thirty_coins()
    {
        using var s = new SpaFixture();
        s.Runtime.Prefs.SetInt(PrefKeys.TotalCoins, 100);
        s.Controller.levelDone1();
        // The second call stands for a double tap: 100 + 30 must give 130, not 160.
        s.Controller.levelDone1();
        Assert.True(s.Controller.trayScrollView!.ActiveSelf);
        s.Host.Advance(4.3f);
        Assert.True(s.Controller.levelUpPanel!.ActiveSelf);
        Assert.Equal(130, s.Runtime.Prefs.GetInt(PrefKeys.TotalCoins));
        // The longer wait would catch a second payout arriving late.
        s.Host.Advance(6f);
        Assert.Equal(130, s.Runtime.Prefs.GetInt(PrefKeys.TotalCoins));
    }
}
