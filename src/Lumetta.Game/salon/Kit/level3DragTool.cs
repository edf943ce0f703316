using System.Numerics;
using Lumetta.Engine;
using Lumetta.Engine.Animation;
using Lumetta.Engine.Effects;
using Lumetta.Engine.Physics;
using Lumetta.Engine.Rendering;
using Lumetta.Engine.Tweening;
using Lumetta.Game.shell;
using Lumetta.Game.shell.ambient;

namespace Lumetta.Game.salon;

/// <summary>
/// Something picked up and carried in the salon outside the tool trays: an ingredient container
/// ("flavour") poured over the bowl, the mixer ("mixer") held in it, or a decoration on the girl.
/// Let go, it goes straight back to where it was picked up, unless it is a loose hair decoration
/// (tagged "Finish"), which stays where it is let go. Loose decorations and worn dress-up items can be
/// dropped on the remove target; a worn item let go anywhere else goes back on her.
/// </summary>
public partial class level3DragTool : CarriedItem
{
    public const string FlavourName = "flavour";
    public const string MixerName = "mixer";
    public const string BowlName = "bowlF";

    /// <summary>The part of the bowl the mixer's handle may move in, so its beaters stay in the bowl.</summary>
    public static readonly Vector2 MixerMin = new(-6.081f, -0.344f), MixerMax = new(-5.488f, -0.23f);

    /// <summary>Objects with this tag stay where they are let go.</summary>
    const string StaysTag = level3.FinishTag;

    /// <summary>Objects with these names are held in place while the finger drags over them.</summary>
    static readonly string[] FixedNames = ["oilLayer", "steamer"];

    /// <summary>A loose dress-up item rises above everything while the finger holds it.</summary>
    const int HeldOrder = 50;

    /// <summary>The sorting order a dress-up item had before it was picked up.</summary>
    public int itemOrder;
    /// <summary>The finger holds a dress-up item raised above everything; it goes back to <see cref="itemOrder"/> when let go.</summary>
    bool isRaised;

    static level3? Controller => level3.Instance;

    /// <summary>The mixer's handle stays inside the bowl's box.</summary>
    protected override (Vector2 Min, Vector2 Max)? ClampBox => Name == MixerName ? (MixerMin, MixerMax) : null;

    protected override bool HeldInPlace => Array.IndexOf(FixedNames, Name) >= 0;

    protected override void Pressed()
    {
        SetScaleHelper(false);
        if (Controller is not { } c) return;
        c.clickSound.Play();
        if (Name is FlavourName or MixerName)
        {
            ShowHand(c, c.bowlF.Transform.Position + new Vector3(0f, 0.8f, 0f));
            SetBowlCollider(c, true);
            if (Name == MixerName) c.StartSequence(nameof(level3.vibrateDevice));
        }
        if (CompareTag(StaysTag))
        {
            c.removeCollider.SetActive(true);
            if (c.sceneStage is DressUpStage && GetComponent<SpriteRenderer>() is { } sprite)
            {
                itemOrder = sprite.SortingOrder;
                sprite.SortingOrder = HeldOrder;
                isRaised = true;
            }
        }
    }

    protected override void Dragged()
    {
        if (GetComponent<Animator>() is { } animator) animator.Enabled = false;
        SetScaleHelper(false);
    }

    protected override void Released()
    {
        SetScaleHelper(true);
        if (Controller is { } c)
        {
            if (Name == FlavourName)
            {
                c.handIndi.SetActive(false);
                SetBowlCollider(c, false);
                Transform.LocalScale = Vector3.One;
                Transform.LocalEulerAngles = Vector3.Zero;
                StopStream();
            }
            else if (Name == MixerName)
            {
                c.handIndi.SetActive(false);
                SetBowlCollider(c, false);
                Tween.Stop(c.bowlF);
                c.bowlF.Transform.LocalEulerAngles = Vector3.Zero;
                c.mixParticle.Stop();
                c.StopSequence(nameof(level3.vibrateDevice));
            }
            if (CompareTag(StaysTag)) c.removeCollider.SetActive(false);
        }
        if (isRaised && GetComponent<SpriteRenderer>() is { } sprite) sprite.SortingOrder = itemOrder;
        isRaised = false;
    }

    /// <summary>A loose hair decoration stays where it is let go; a worn item, though tagged the same, belongs on her.</summary>
    protected override bool StaysWhereLetGo => CompareTag(StaysTag) && !IsWornItem(GameObject);

    static void ShowHand(level3 c, Vector3 at)
    {
        var hand = c.handIndi;
        hand.SetActive(true);
        hand.Transform.Position = at;
        hand.Transform.LocalEulerAngles = new Vector3(0f, 0f, -16f);
    }

    static void SetBowlCollider(level3 c, bool enabled)
    {
        c.bowlF.GetComponent<BoxCollider2D>()!.Enabled = enabled;
    }

    /// <summary>A container's pouring stream, its child 0, stops when it is set down.</summary>
    void StopStream()
    {
        if (Transform.ChildCount > 0) Transform.GetChild(0).GameObject.GetComponent<ParticleEffect>()?.Stop();
    }
}
