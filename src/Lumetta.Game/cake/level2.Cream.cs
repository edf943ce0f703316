using System.Collections;
using Lumetta.Engine;
using Lumetta.Engine.Audio;
using Lumetta.Engine.Effects;
using Lumetta.Engine.Physics;
using Lumetta.Engine.Rendering;
using Lumetta.Engine.Sequences;
using Lumetta.Engine.Tweening;

namespace Lumetta.Game.cake;

/// <summary>
/// The cake is built up in three rounds: the cone's nozzle goes over every cream spot of the top
/// layer, which pays a coin, then a loose layer is stacked on and creamed in turn.
/// </summary>
public partial class level2
{
    public const int CakeLayers = 3;

    /// <summary>Children of a cake layer: its cream and the group of its cream spots.</summary>
    public const int CreamChild = 0, SpotsChild = 1;

    /// <summary>Children of the cone: the nozzle and the flowing cream.</summary>
    public const int NozzleChild = 0, ConeCreamChild = 1;

    public GameObject finalCake = null!;
    public GameObject[] cakeLayerArray = [];
    public GameObject cone1 = null!;
    public GameObject? creamLayer, maskCream;
    public GameObject? cakeLayer;
    public int MaskCounter;
    public int creamCounter;
    public AudioSource rubSound = null!;

    ParticleEffect ConeCream => cone1.Transform.GetChild(ConeCreamChild).GameObject.GetComponent<ParticleEffect>()!;

    internal GameObject Nozzle => cone1.Transform.GetChild(NozzleChild).GameObject;

    public IEnumerator finalCakeCome()
    {
        yield return new WaitSeconds(0.7f);
        MoveLocal(finalCake, V(-0.65f, -3.29f), Ease.InOutBack, 0.5f);
        ScaleLocal(finalCake, V(0.7f, 0.7f), Ease.InOutBack, 0.5f);
        yield return new WaitSeconds(0.7f);
        StartSequence(coneCome1());
    }

    public IEnumerator coneCome1()
    {
        var layer = finalCake.Transform.GetChild(creamCounter);
        var cream = layer.GetChild(CreamChild).GameObject;
        var spots = layer.GetChild(SpotsChild).GameObject;
        creamLayer = cream;
        cream.SetActive(true);
        maskCream = spots;
        spots.SetActive(true);
        yield return new WaitSeconds(0.3f);

        MoveLocal(cone1, V(1.15f, -4.06f), Ease.Linear, 0.3f);
        yield return new WaitSeconds(0.7f);

        foreach (var spot in spots.Transform.Children)
        {
            spot.GameObject.SetActive(true);
            spot.GameObject.GetComponent<SpriteMask>()!.Enabled = false;
            spot.GameObject.GetComponent<CircleCollider2D>()!.Enabled = true;
        }
        Present(cone1, pulse: true);
        HandHint(cone1, -0.6f, 0.3f);
        MaskCounter = 0;
    }

    /// <summary>The nozzle reached a cream spot: the cream shows under it, and the spot never counts again.</summary>
    public void creamApply(GameObject collision)
    {
        var spots = maskCream!;
        var count = spots.Transform.ChildCount;
        MaskCounter += 1;
        if (!rubSound.IsPlaying) rubSound.Play();
        ConeCream.Play();
        collision.GetComponent<SpriteMask>()!.Enabled = true;
        collision.GetComponent<CircleCollider2D>()!.Enabled = false;
        ShowSlider();
        fillValue += 1f / count;
        statusSlider.Value = fillValue;
        if (MaskCounter >= count) FinishCreamLayer(spots);
    }

    void FinishCreamLayer(GameObject spots)
    {
        Box(Nozzle).Enabled = false;
        Drag(cone1).isStop = true;
        Box(cone1).Enabled = false;
        foreach (var spot in spots.Transform.Children)
        {
            spot.GameObject.SetActive(false);
            spot.GameObject.GetComponent<SpriteMask>()!.Enabled = false;
            spot.GameObject.GetComponent<CircleCollider2D>()!.Enabled = false;
        }
        // With no spot left as a mask, showing outside the masks shows all of the cream.
        creamLayer!.GetComponent<SpriteRenderer>()!.MaskInteraction = SpriteMaskInteraction.VisibleOutsideMask;
        MoveLocal(cone1, V(14.11f, -1.68f), Ease.Linear, 0.7f);
        statusSlider.Value = 0f;
        fillValue = 0f;
        HideSlider();
        ConeCream.Stop();
        CompletionBurstAt(finalCake);
        CoinMove();
        completion.Play();
        rubSound.Stop();
        var creamed = creamCounter;
        creamCounter = creamed + 1;
        StartSequence(creamed >= CakeLayers - 1 ? decBtnsCome() : cakeLayerCome());
    }

    public IEnumerator cakeLayerCome()
    {
        yield return new WaitSeconds(0.5f);
        var layer = cakeLayerArray[creamCounter - 1];
        cakeLayer = layer;
        MoveLocal(layer, V(1.45f, -4.03f), Ease.Linear, 0.4f);
        yield return new WaitSeconds(0.6f);
        Present(layer, pulse: true);
        HandHint(layer, -0.6f, 0.3f);
    }

    /// <summary>Starts stacking the loose layer (it has touched the cake).</summary>
    public void cakeLayerPlaceFun() => StartSequence(cakeLayerPlace());

    public IEnumerator cakeLayerPlace()
    {
        var layer = cakeLayer!;
        Box(finalCake).Enabled = false;
        Box(layer).Enabled = false;
        Drag(layer).isStop = true;
        layer.SetActive(false);
        finalCake.Transform.GetChild(creamCounter).GameObject.SetActive(true);
        completion.Play();
        yield return new WaitSeconds(0.6f);
        CompletionBurstAt(finalCake);
        StartSequence(coneCome1());
    }
}
