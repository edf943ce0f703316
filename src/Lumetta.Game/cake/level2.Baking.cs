using System.Collections;
using System.Numerics;
using Lumetta.Engine;
using Lumetta.Engine.Audio;
using Lumetta.Engine.Effects;
using Lumetta.Engine.Sequences;
using Lumetta.Engine.Tweening;

namespace Lumetta.Game.cake;

/// <summary>
/// Baking: the oven slides in, the three small bowls are dragged into it one by one, the player holds
/// the oven until the bar is full while the bowls take on their baked look, and the bowls come out
/// and leave with the oven.
/// </summary>
public partial class level2
{
    public const int SmallBowls = 3;

    /// <summary>A small bowl presented for the oven takes this name, so the tray rules apply to it.</summary>
    public const string TrayName = "tray";

    /// <summary>The baked look of a small bowl is its child 1.</summary>
    public const int BakedChild = 1;

    static readonly Vector3 OvenAt = new(0f, -0.31f, 0f);

    public int BowlSCounter;
    public GameObject Oven = null!;
    public GameObject? tray;
    public GameObject doorOpen = null!, doorClose = null!;
    public AudioSource doorSound = null!, OvenSound = null!;
    public ParticleEffect OvenParticle = null!;
    public bool isOvenWorking;
    public Vector3[] trayPos = [];
    public Vector3[] trayScale = [];

    public IEnumerator OvenCome()
    {
        var i = BowlSCounter;
        if (i == 0) MoveLocal(bowlS, V(-11.52f, -3.51f), Ease.Linear, 0.5f);
        yield return new WaitSeconds(0.5f);

        var next = bowlsArray[i];
        bowlS = next;
        tray = next;
        next.Name = TrayName;
        MoveLocal(next, V(-0.19f, -4.15f), Ease.Linear, 0.5f);
        ScaleLocal(next, V(0.8f, 0.8f), Ease.Linear, 0.5f);
        MoveLocal(Oven, OvenAt, Ease.Linear, 0.8f);
        yield return new WaitSeconds(0.8f);

        Present(next);
        handIndi.SetActive(true);
        SetRotationZ(handIndi, 0f);
        handIndi.Transform.Position = next.Transform.Position + V(-0.6f, 1f);
    }

    /// <summary>Starts settling the tray in the oven (it has touched the oven).</summary>
    public void trayMoveInOvenFun() => StartSequence(trayMoveInOven());

    public IEnumerator trayMoveInOven()
    {
        var i = BowlSCounter;
        var placed = tray!;
        Box(Oven).Enabled = false;
        Box(placed).Enabled = false;
        Drag(placed).isStop = true;
        dragSound.Play();
        MoveLocal(placed, trayPos[i], Ease.Linear, 0.5f);
        ScaleLocal(placed, trayScale[i], Ease.Linear, 0.7f);
        yield return new WaitSeconds(0.7f);

        CloseDoor();
        doorSound.Play();
        completion.Play();
        CompletionBurst();
        BowlSCounter = i + 1;
        yield return new WaitSeconds(0.5f);

        if (BowlSCounter == SmallBowls)
        {
            BowlSCounter = 0;
            StartSequence(btnOvenIndi());
        }
        else StartSequence(OvenCome());
    }

    /// <summary>All three bowls are in: the oven itself becomes the thing to hold.</summary>
    public IEnumerator btnOvenIndi()
    {
        yield return new WaitSeconds(0.5f);
        handIndi.SetActive(true);
        SetRotationZ(handIndi, 0f);
        handIndi.Transform.Position = Oven.Transform.Position + V(1f, 2.4f);
        Box(Oven).Enabled = true;
        Drag(Oven).isStop = false;
    }

    public void OvenWorkingFun()
    {
        handIndi.SetActive(false);
        isOvenWorking = true;
        OvenSound.Play();
        OvenParticle.Play();
        Tween.ShakePosition(Oven, new TweenArgs { Amount = new Vector3(0f, 0.02f, 0f), Time = 0.3f, Loop = LoopMode.Loop });
    }

    /// <summary>The oven let go before the end: it stops humming and shaking, and the bar keeps its value.</summary>
    public void OvenWorkingStopFun()
    {
        isOvenWorking = false;
        OvenParticle.Stop();
        OvenSound.Stop();
        handIndi.SetActive(true);
        Tween.Stop(Oven);
        Oven.Transform.LocalPosition = OvenAt;
    }

    public IEnumerator OvenDone()
    {
        isOvenWorking = false;
        Tween.Stop(Oven);
        Oven.Transform.LocalPosition = OvenAt;
        HideSlider();
        Retire(Oven);
        CompletionBurstAt(Oven);
        handIndi.SetActive(false);
        OvenSound.Stop();
        OvenParticle.Stop();
        yield return new WaitSeconds(1.5f);
        StartSequence(trayComeOut());
    }

    /// <summary>Where the baked bowls stand in front of the oven, and where they leave to.</summary>
    static readonly Vector3[] OutOfOven = [new(-1.8f, -3.6f, 0f), new(-0.03f, -4.43f, 0f), new(1.86f, -3.65f, 0f)];
    static readonly Vector3[] AwayFromTable = [new(-11.8f, -3.6f, 0f), new(-10.03f, -4.43f, 0f), new(11.86f, -3.65f, 0f)];

    public IEnumerator trayComeOut()
    {
        doorSound.Play();
        handIndi.SetActive(false);
        OpenDoor();
        dragSound.Play();
        for (var b = 0; b < SmallBowls; b++)
        {
            MoveLocal(bowlsArray[b], OutOfOven[b], Ease.Linear, 0.5f);
            ScaleLocal(bowlsArray[b], V(0.68f, 0.68f), Ease.Linear, 0.5f);
        }
        yield return new WaitSeconds(0.7f);

        CloseDoor();
        doorSound.Play();
        completion.Play();
        yield return new WaitSeconds(1.2f);

        MoveLocal(Oven, V(10f, -0.31f), Ease.Linear, 0.5f);
        CloseDoor();
        yield return new WaitSeconds(0.8f);

        for (var b = 0; b < SmallBowls; b++) MoveLocal(bowlsArray[b], AwayFromTable[b], Ease.Linear, 0.5f);
        yield return new WaitSeconds(0.5f);

        StartSequence(finalCakeCome());
    }

    internal void OpenDoor()
    {
        doorClose.SetActive(false);
        doorOpen.SetActive(true);
    }

    internal void CloseDoor()
    {
        doorOpen.SetActive(false);
        doorClose.SetActive(true);
    }

    void SetBakedAlpha(float alpha)
    {
        foreach (var smallBowl in bowlsArray) SetAlpha(smallBowl.Transform.GetChild(BakedChild).GameObject, alpha);
    }
}
