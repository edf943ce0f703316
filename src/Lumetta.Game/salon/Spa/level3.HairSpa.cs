using System.Numerics;
using Lumetta.Engine;
using Lumetta.Engine.Physics;
using Lumetta.Engine.Rendering;
using Lumetta.Engine.Tweening;
using Lumetta.Game.shell;
using Lumetta.Game.shell.ambient;

namespace Lumetta.Game.salon;

/// <summary>The hair-spa stages, each its button's step and its rub: foam on, rinse, towel, dandruff, dryer and steamer.</summary>
public partial class level3
{
    const float ShampooDone = 0.95f;
    const float ShowerDone = 0.98f;
    const float RubDone = 0.94f;
    const float RubRate = 0.005f;

    /// <summary>Drawn fully opaque: the wet look right after the rinse.</summary>
    const float Soaked = 255f;

    /// <summary>A hair-spa button's own step once its slot is in play: what its stage needs laid out, sounded or opened. False for the other buttons.</summary>
    bool PressHairSpaButton(GameObject pressed)
    {
        switch (pressed.Name)
        {
            case "shampooBtn":
                shampooSound.Play();
                foam.SetActive(true);
                MaskCounter = 0;
                return true;
            case "showerBtn":
                foreach (var piece in Pieces(foam))
                {
                    SetEnabled(piece.GetComponent<BoxCollider2D>(), true);
                    if (piece.GetComponent<ScaleHelper2>() is { } shrink)
                    {
                        shrink.Enabled = false;
                        shrink.FinalScale = Vector3.Zero;
                        shrink.easeType = Ease.InSine;
                        shrink.time = 0.8f;
                    }
                }
                MaskCounter = 0;
                return true;
            case "towelBtn":
            case "dryerBtn":
                EnableHeadCollider(true);
                return true;
            case "dandrufBtn":
                dandrufSound.Play();
                EnableHeadCollider(true);
                return true;
            case "steamerBtn":
                hairSteamSound.Play();
                EnableHeadCollider(true);
                // The quick spa has no steamer hood.
                if (steamer is not null) Tween.MoveTo(steamer, LocalMove(new Vector3(0f, 4f, 0f), 0.2f));
                return true;
            default:
                return false;
        }
    }

    /// <summary>The shampoo lays the foam piece by piece; each touched piece grows in.</summary>
    public void shampooRub(GameObject curTool, GameObject collision)
    {
        MaskCounter++;
        if (ToolSoundStarts())
        {
            eyeBlink3.SetActive(true);
        }
        PlayToolParticleAt(curTool);
        TouchPiece(collision);
        AddPiece();
        if (SliderValue <= ShampooDone) return;

        if (collision.Transform.Parent is { } parent)
            foreach (var piece in ChildrenOf(parent)) SettlePiece(piece, shown: true);
        FinishStage(curTool, StageFinish.Common);
        bubbles.Stop();
        NextSpaSlot();
        StartSequence(spaBtnIndi());
    }

    /// <summary>The shower rinses the foam away piece by piece and leaves the hair wet.</summary>
    public void showerRub(GameObject curTool, GameObject collision)
    {
        MaskCounter++;
        if (ToolSoundStarts())
        {
            playCharExp("irritate", Voice(15));
            dropsParticle.Play();
        }
        PlayToolParticleAt(collision);
        TouchPiece(collision);
        AddPiece();
        var v = SliderValue;
        SetWetness(v - 0.4f, v);
        if (v <= ShowerDone) return;

        foreach (var piece in Pieces(foam)) SettlePiece(piece, shown: false);
        SetWetness(Soaked, Soaked);
        FinishStage(curTool, StageFinish.KeepsFace);
        bubbles.Stop();
        foam.SetActive(false);
        switch (toolSelect)
        {
            case SpaSlots.Shower or SpaSlots.SoapRinse:
                NextSpaSlot();
                StartSequence(spaBtnIndi());
                break;
            case SpaSlots.MaskRinse or SpaSlots.FaceMaskRinse:
                ShowArrow(0);
                break;
        }
        if (toolSelect == SpaSlots.FaceMaskRinse)
        {
            faceMaskDone.Play();
            playCharExp("happy", Voice(15));
        }
        else
        {
            playExpSoundFun();
        }
    }

    public void towelRub(GameObject curTool, GameObject collision)
    {
        ToolSoundStarts();
        PlayToolParticleAt(curTool);
        var v = RubStep();
        SetWetness(1f - v + 0.3f, 1f - v + 0.4f);
        if (v <= RubDone) return;

        LockRubTool(curTool);
        SetWetness(0f, 0f);
        dropsParticle.Stop();
        if (Scene is { QuickSpa: true }) waterDrops.SetActive(false);
        ShowArrow(0);
        FinishStage(curTool, StageFinish.Common);
    }

    public void dandrufRub(GameObject curTool, GameObject collision)
    {
        if (ToolSoundStarts())
        {
            playCharExp("irritate2", Voice(15));
        }
        if (toolParticle is { IsPlaying: false }) toolParticle.Play();
        var v = RubStep();
        SetFlakes(1f - v + 0.4f);
        if (v <= RubDone) return;

        LockRubTool(curTool);
        SetFlakes(0f);
        SetSprite(curTool, false);
        FinishStage(curTool, StageFinish.Common);
        StartSequence("zoomInFlavourCome");
    }

    public void dryerRub(GameObject curTool, GameObject collision)
    {
        if (ToolSoundStarts())
        {
            eyeBlink3.SetActive(true);
            hairDryer.SetActive(true);
            playCharExp("amazed", RandomVoice());
        }
        PlayToolParticleAt(curTool);
        var v = RubStep();
        SetWetness(1f - v + 0.25f, 1f - v);
        if (v <= RubDone) return;

        LockRubTool(curTool);
        SetWetness(0f, 0f);
        hairDryer.SetActive(false);
        dropsParticle.Stop();
        eyeBlink2.SetActive(false);
        if (Scene is { QuickSpa: true }) Invoke(nameof(loadBackSpa), 1f);
        else ShowArrow(0);
        FinishStage(curTool, StageFinish.Common);
    }

    public void steamerRub(GameObject curTool, GameObject collision)
    {
        if (ToolSoundStarts())
        {
            eyeBlink3.SetActive(true);
            playCharExp("amazed", Voice(15));
        }
        PlayToolParticleAt(curTool);
        var v = RubStep();
        SetAlpha(hairWet, 1f - v + 0.4f);
        if (v <= RubDone) return;

        LockRubTool(curTool);
        SetWetness(0f, 0f);
        // The quick spa has no steamer hood.
        if (steamer is not null) Tween.MoveTo(steamer, LocalMove(new Vector3(0f, 20f, 0f), 0.2f));
        FinishStage(curTool, StageFinish.Common);
        StartSequence("faceSpaWorkingStart");
    }

    /// <summary>One physics step of rubbing on the head: the slider shows and fills a little.</summary>
    float RubStep()
    {
        ShowSlider();
        Accumulate(RubRate);
        return SliderValue;
    }

    /// <summary>A rubbing tool that is done: neither it nor the head takes contacts any more.</summary>
    void LockRubTool(GameObject tool)
    {
        SetEnabled(tool.GetComponent<BoxCollider2D>(), false);
        EnableHeadCollider(false);
        if (tool.GetComponent<DragTool>() is { } drag) drag.isStop = true;
    }

    /// <summary>A piece reacts once: its collider goes, its sprite shows and its helper runs (grow in or shrink away).</summary>
    static void TouchPiece(GameObject piece)
    {
        SetEnabled(piece.GetComponent<BoxCollider2D>(), false);
        SetSprite(piece, true);
        SetEnabled(piece.GetComponent<ScaleHelper2>(), true);
    }

    /// <summary>At a layer's finish every piece stops growing or shrinking and stays laid (full size) or gone.</summary>
    static void SettlePiece(GameObject piece, bool shown)
    {
        Tween.Stop(piece);
        SetSprite(piece, shown);
        SetEnabled(piece.GetComponent<BoxCollider2D>(), false);
        piece.Transform.LocalScale = shown ? Vector3.One : Vector3.Zero;
    }

    /// <summary>One piece's share of the layer goes onto the slider (summed in single precision).</summary>
    void AddPiece()
    {
        ShowSlider();
        var pieces = PieceCount(foam);
        if (pieces > 0) statusSlider.Value += 1f / pieces;
    }

    void PlayToolParticleAt(GameObject place)
    {
        if (toolParticle is null || toolParticle.IsPlaying) return;
        toolParticle.Transform.Position = place.Transform.Position;
        toolParticle.Play();
    }

    void ShowArrow(int index)
    {
        if (index < arrows.Length) arrows[index].SetActive(true);
    }

    void SetWetness(float dropsAlpha, float hairAlpha)
    {
        SetAlpha(waterDrops, dropsAlpha);
        SetAlpha(hairWet, hairAlpha);
    }

    void SetFlakes(float alpha)
    {
        // The quick spa has no flakes.
        if (dandruf is null) return;
        foreach (var flake in ChildrenOf(dandruf.Transform)) SetAlpha(flake, alpha);
    }

    /// <summary>Rewrites only a sprite's alpha, through the working colour.</summary>
    void SetAlpha(GameObject target, float alpha)
    {
        if (target.GetComponent<SpriteRenderer>() is not { } sprite) return;
        cl = sprite.Color;
        cl = cl with { A = alpha };
        sprite.Color = cl;
    }

    static void SetSprite(GameObject target, bool enabled)
    {
        if (target.GetComponent<SpriteRenderer>() is { } sprite) sprite.Enabled = enabled;
    }
}
