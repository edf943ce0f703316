using System.Collections;
using System.Numerics;
using Lumetta.Engine;
using Lumetta.Engine.Effects;
using Lumetta.Engine.Physics;
using Lumetta.Engine.Rendering;
using Lumetta.Engine.Sequences;
using Lumetta.Engine.Tweening;
using Lumetta.Engine.UI;
using Lumetta.Game.selection;
using Lumetta.Game.shell;

namespace Lumetta.Game.salon;

/// <summary>
/// Hair decoration, the style tray's last section: a press on a decoration button makes a copy of the
/// template that follows the finger; let go over the styled hair it stays there, anywhere else it falls and goes.
/// </summary>
public partial class level3
{
    /// <summary>The style tray's decoration slots and the page they start on.</summary>
    public const int FirstDecoSlot = 24, LastDecoSlot = 39, DecoPage = 6;

    /// <summary>Name of every copy of the template while it is a loose decoration.</summary>
    public const string DecoCopyName = "decoPrefabe";

    /// <summary>The drop zone's name: the styled hair, or in the dress-up the chosen category's zone.</summary>
    public const string DecoParentName = "decoParent";

    /// <summary>Tags a copy carries: over its zone, and after it has left it.</summary>
    public const string LockTag = "Lock", FinishTag = "Finish";

    /// <summary>The button that copies whatever picture the template holds instead of choosing one.</summary>
    public const string SameAgainButton = "bunty";

    /// <summary>The decoration group whose placements play the first band voice.</summary>
    public const string BandGroup = "decoB";

    public bool isDeco;
    public bool isPick;
    public Vector3 point2;
    public GameObject DecoPrefabe = null!;
    public GameObject? currentDeco;
    public GameObject? currentButton;
    public int decoNo;
    public int decOrder;
    public GameObject? tickDeco;
    public GameObject removeCollider = null!;
    public ParticleEffect? decoParticle;
    public ParticleEffect destroyParticle = null!;

    /// <summary>Opens the decoration section: the tray slides to its page and the hair takes decorations.</summary>
    public IEnumerator decoWorking()
    {
        yield return new WaitSeconds(0.2f);
        CallOffHint();

        ScrollToSection(DecoPage);
        yield return new WaitSeconds(1.1f);

        arrows[0].SetActive(true);
        styleTray.SetTakesInput(FirstDecoSlot, LastDecoSlot, true);
        decoParent.SetActive(true);
        // The hair's own outline, so a decoration let go on the face between two locks is not on the hair.
        decoParent.AddComponent<PolygonCollider2D>();
        findHairDec.Play();
    }

    /// <summary>The picking part of the frame: the copy in hand follows the finger, and a press opens the drop zone.</summary>
    void FollowPick()
    {
        if (!isDeco) return;
        var finger = CarryFinger.Of(Runtime);
        // Carried hold-free, the copy is let go by the next tap, as the button's lift would.
        if (isPick && finger.LetGoByTap)
        {
            if (sceneStage is DressUpStage dressUp) dressUp.DecoUpDress();
            else DecoUp();
        }
        if (finger.Pressed)
        {
            point2 = Pointer.WorldPosition;
            if (isPick)
            {
                currentDeco!.Transform.Position = new Vector3(point2.X, point2.Y, 0f);
                DropZoneCollider()!.Enabled = true;
            }
        }
        point2 = Pointer.WorldPosition;
        if (isPick) currentDeco!.Transform.Position = new Vector3(point2.X, point2.Y, 0f);
    }

    /// <summary>A decoration button's press picks a copy up, unless it is the tap that lets the last one go.</summary>
    internal bool PickingUp()
    {
        var finger = CarryFinger.Of(Runtime);
        if (finger.IsDropTap) return false;
        finger.Claim();
        return true;
    }

    /// <summary>The button's lift lets the copy go, unless it is carried hold-free (the next tap does).</summary>
    internal bool LettingGo() => isPick && !CarryFinger.Of(Runtime).Carrying;

    Collider2D? DropZoneCollider() => sceneStage is DressUpStage
        ? decoParent.GetComponent<BoxCollider2D>()
        : decoParent.GetComponent<PolygonCollider2D>();

    /// <summary>Pointer down on a decoration button: a new copy of the template comes to the finger.</summary>
    public void DecoSelect()
    {
        if (!PickingUp()) return;
        SettlePendingPlacement();
        Runtime.App.Vibrate();
        var pressed = Runtime.Ui.Selected!;
        decoNo = SelectedControl.Number(pressed.Transform.GetChild(0).GameObject);
        if (!darg.IsPlaying) darg.Play();
        if (pressed.Name != SameAgainButton)
            DecoPrefabe.GetComponent<SpriteRenderer>()!.Sprite = hairBandSprite[decoNo];

        currentButton = pressed;
        var group = pressed.Transform.Parent!;
        group.LocalScale += new Vector3(0.1f);
        bandName = group.GameObject.Name;
        isDeco = true;
        isPick = true;

        currentDeco = MakeCopy(decoParent, new Vector3(HairDecorationScale));
    }

    /// <summary>Pointer up on a decoration button: the copy stays on the hair, or falls away.</summary>
    public void DecoUp()
    {
        if (!LettingGo()) return;
        currentButton!.Transform.Parent!.LocalScale -= new Vector3(0.1f);
        isPick = false;
        var deco = currentDeco!;
        if (!deco.CompareTag(LockTag))
        {
            LetFall(deco);
            // The hair closes again, so the decorations already on it are loose and can be picked up.
            decoParent.GetComponent<PolygonCollider2D>()!.Enabled = false;
            return;
        }

        completion.Play();
        Tween.PunchScale(deco, new Vector3(0.5f, 0.5f, 0.3f), 0.5f);
        deco.GetComponent<Rigidbody2D>()!.GravityScale = 0f;
        deco.GetComponent<BoxCollider2D>()!.Enabled = false;
        var sprite = deco.GetComponent<SpriteRenderer>()!;
        sprite.SortingOrder = decOrder;
        sprite.SortingLayer = "Default";
        decoParticle = explosion[Random.Range(0, explosion.Length)];
        decoParticle.Transform.Position = deco.Transform.Position;
        decoParticle.Play();
        tickDeco = tickBtn3;
        tickBtn3.SetActive(true);
        expSoundBand[bandName == BandGroup ? 0 : 1].Play();
        StartSequence(playCharRandomAni());
        Invoke(nameof(DisableBoxCollider), 0.8f);
    }

    /// <summary>
    /// A moment after a placement the hair stops taking decorations and the placed one can be picked up
    /// again; switching the hair off ends its overlap, which tags the placed one "Finish".
    /// </summary>
    public void DisableBoxCollider()
    {
        decoParent.GetComponent<PolygonCollider2D>()!.Enabled = false;
        currentDeco!.GetComponent<BoxCollider2D>()!.Enabled = true;
    }

    /// <summary>The decoration tick: the tray closes and the level is complete.</summary>
    public void decoDone() => EndLevel(() =>
    {
        sparkParticle.Stop();
        styleTray.RestAll(_ => false);
        foreach (var button in styleTray.Buttons) button.Transform.Parent!.GameObject.SetActive(false);
        foreach (var arrow in arrows) arrow.SetActive(false);
    });

    /// <summary>
    /// A copy of the template at the finger, named as a loose decoration, under the drop zone, held still
    /// (no gravity) until it is let go.
    /// </summary>
    internal GameObject MakeCopy(GameObject zone, Vector3 scale)
    {
        var finger = Pointer.WorldPosition;
        var copy = Runtime.Instantiate(DecoPrefabe);
        copy.Transform.Position = new Vector3(finger.X, finger.Y, Transform.Position.Z);
        copy.Transform.Rotation = Quaternion.Identity;
        copy.Name = DecoCopyName;
        copy.Transform.SetParent(zone.Transform, keepWorldPosition: true);
        copy.SetActive(true);
        copy.Transform.LocalScale = scale;
        copy.Transform.LocalPosition = new Vector3(finger.X, finger.Y, 0f);
        copy.GetComponent<Rigidbody2D>()!.GravityScale = 0f;
        clickSound.Play();
        return copy;
    }

    /// <summary>A copy let go away from its zone drops and is gone a moment later.</summary>
    internal void LetFall(GameObject deco)
    {
        deco.GetComponent<Rigidbody2D>()!.GravityScale = 1f;
        Runtime.Destroy(deco, 0.2f);
    }

    /// <summary>
    /// A placement still waiting for its zone to close is settled before a new pick, so the closing cannot
    /// come while the next copy is carried and leave that one unable to stay.
    /// </summary>
    void SettlePendingPlacement()
    {
        if (!IsInvoking(nameof(DisableBoxCollider))) return;
        CancelInvoke(nameof(DisableBoxCollider));
        DisableBoxCollider();
    }
}
