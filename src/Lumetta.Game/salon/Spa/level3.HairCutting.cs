using System.Collections;
using Lumetta.Engine;
using Lumetta.Engine.Physics;
using Lumetta.Engine.Rendering;
using Lumetta.Engine.Sequences;

namespace Lumetta.Game.salon;

/// <summary>
/// The hair cutting at the end of the spa: comb, scissors, shaver and grower, chosen freely. Each hair
/// area is masked out when cut and grows back under the grower; the tick ends the level.
/// </summary>
public partial class level3
{
    /// <summary>Area tags: hair there (cuttable by scissors and shaver, or by the shaver only), and cut.</summary>
    public const string AnyCutArea = "circle0", ShaverArea = "circle1", CutAnyArea = "Finish", CutShaverArea = "Done";



    /// <summary>After the LED mask: the hair can now be cut out, and the arrow leads to the cutting tools.</summary>
    public IEnumerator hairCuttingWorkingCome()
    {
        yield return new WaitSeconds(1f);
        hairSpa.GetComponent<SpriteRenderer>()!.MaskInteraction = SpriteMaskInteraction.VisibleOutsideMask;
        ShowArrow(0);
        cuttingCollider.GetComponent<BoxCollider2D>()!.Enabled = true;
    }

    void PressCuttingButton(string button)
    {
        switch (button)
        {
            case "combBtn":
                isExpSound = false;
                PutInPlay(SpaSlots.Comb);
                break;
            case "scissorBtn":
                hairComb.SetActive(false);
                isExpSound = false;
                maskScissor.SetActive(true);
                PutInPlay(SpaSlots.Scissors);
                break;
            case "shaverBtn":
                hairComb.SetActive(false);
                isExpSound = false;
                maskScissor.SetActive(true);
                maskShaver.SetActive(true);
                PutInPlay(SpaSlots.Shaver);
                break;
            case "growerBtn":
                hairComb.SetActive(false);
                isExpSound = false;
                PutInPlay(SpaSlots.Grower);
                break;
        }
    }

    /// <summary>A cutting slot's tool follows the finger from now on, with its own sound and sparkle.</summary>
    void PutInPlay(int slot)
    {
        isToolTurn[slot] = true;
        TakeSlotEffects(slot);
    }

    /// <summary>Combing smooths the hair and is enough to finish.</summary>
    public void combRub(GameObject curTool, GameObject collision)
    {
        if (ToolSoundStarts())
        {
            playCharExp("happy", Voice(2));
            hairComb.SetActive(true);
        }
        PlayToolParticleAt(curTool);
        tickBtn1.SetActive(true);
    }

    /// <summary>The scissors snip an area that either tool can cut.</summary>
    public void scissorRub(GameObject curTool, GameObject collision)
    {
        if (ToolSoundStarts())
        {
            playCharExp("sad", Voice(15));
        }
        Cut(collision, CutAnyArea);
    }

    /// <summary>The shaver takes off any area with hair.</summary>
    public void shaverRub(GameObject curTool, GameObject collision)
    {
        if (ToolSoundStarts())
        {
            playCharExp("shocked", Voice(15));
        }
        Cut(collision, collision.CompareTag(ShaverArea) ? CutShaverArea : CutAnyArea);
    }

    void Cut(GameObject area, string cutTag)
    {
        PlayToolParticleAt(area);
        SetAreaMask(area, true);
        area.Tag = cutTag;
        tickBtn1.SetActive(true);
    }

    /// <summary>The grower brings a cut area's hair back; the area can be cut again as before.</summary>
    public void growerRub(GameObject curTool, GameObject collision)
    {
        if (ToolSoundStarts())
        {
            eyeBlink2.SetActive(true);
            playCharExp("happy", Voice(0));
        }
        if (toolParticle is not null)
        {
            toolParticle.Transform.Position = curTool.Transform.Position;
            toolParticle.Play();
        }
        SetAreaMask(collision, false);
        if (collision.CompareTag(CutAnyArea)) collision.Tag = AnyCutArea;
        else if (collision.CompareTag(CutShaverArea)) collision.Tag = ShaverArea;
        tickBtn1.SetActive(true);
    }

    /// <summary>A cutting tool over the hair keeps its sound going.</summary>
    public void cuttingToolRub(GameObject curTool, GameObject collision)
    {
        ToolSoundStarts();
    }

    /// <summary>The tick: the level is complete.</summary>
    public void levelDone1() => EndLevel(() =>
    {
        sparkParticle.Stop();
        trayScrollView.SetActive(true);
    });

    static void SetAreaMask(GameObject area, bool cut)
    {
        if (area.GetComponent<SpriteMask>() is { } mask) mask.Enabled = cut;
    }
}
