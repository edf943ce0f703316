/*
 * Runs the serving stage as a chain of timed sequences that ends in the level-complete cue.
 * cakeMakingDone brings in the table, the girl and the plate, then foodBlink makes the slice at
 * foodCounter usable. When that slice touches the mouth, the contact rows call fruitEatFn, and
 * fruitEat plays the eating, raises foodCounter and starts either foodBlink or levelUpCall. The
 * counter must go up before foodBlink runs, or the same slice would be presented again.
 */
using System.Collections;
using System.Numerics;
using Lumetta.Engine;
using Lumetta.Engine.Animation;
using Lumetta.Engine.Audio;
using Lumetta.Engine.Physics;
using Lumetta.Engine.Sequences;
using Lumetta.Engine.Tweening;

namespace Lumetta.Game.cake;

/// <summary>
/// Serving: the cake leaves, the dining table comes, the girl walks in, a plate of slices arrives,
/// and she eats each slice dragged to her mouth. The third one completes the level.
/// </summary>
public partial class level2
{
    public const int Slices = 3;

    public const string EatState = "eatAni", BreatheState = "girlBreatheSpa";

    public Animator characterAnimator = null!;
    public GameObject table = null!, table2 = null!;
    public GameObject dummyMouth = null!;
    public GameObject[] food = [];
    public int foodCounter;
    public Vector3 foodPos;
    public AudioSource eatSound = null!;

    GameObject Plate => food[0].Transform.Parent!.GameObject;

    public IEnumerator cakeMakingDone()
    {
        yield return new WaitSeconds(1f);
        MoveLocal(finalCake, V(10f, -4.07f), Ease.InOutBack, 0.5f);
        yield return new WaitSeconds(0.7f);

        table.SetActive(false);
        table2.SetActive(true);
        var girl = characterAnimator.GameObject;
        girl.SetActive(true);
        MoveLocal(girl, V(-0.54f, -9.73f), Ease.Linear, 0.5f);
        yield return new WaitSeconds(0.7f);

        Plate.SetActive(true);
        MoveLocal(Plate, V(-0.08f, -3.76f), Ease.InOutBack, 0.5f);
        StartSequence(foodBlink());
    }

    public IEnumerator foodBlink()
    {
        yield return new WaitSeconds(0.3f);
        Present(food[foodCounter], pulse: true);
    }

    /// <summary>Starts the eating of a slice (it has reached the girl's mouth).</summary>
    public void fruitEatFn(GameObject currentFruit) => StartSequence(fruitEat(currentFruit));

    public IEnumerator fruitEat(GameObject currentFruit)
    {
        // The release row that would switch this collider off is skipped once Retire sets isStop,
        // so it is done here.
        Box(dummyMouth).Enabled = false;
        Retire(currentFruit);
        MoveLocal(currentFruit, foodPos, Ease.Linear, 0.3f);
        // Lets the move to foodPos end before the move to the mouth starts on the same slice.
        yield return new WaitSeconds(0.3f);

        characterAnimator.Play(EatState);
        MoveWorld(currentFruit, dummyMouth.Transform.Position, Ease.Linear, 2f);
        Tween.ScaleTo(currentFruit, new TweenArgs { Scale = Vector3.Zero, Ease = Ease.InCubic, Time = 2.1f, IsLocal = true });
        eatSound.Play();
        // Outlasts the 2 s move and the 2.1 s shrink, so the slice is hidden only after both.
        yield return new WaitSeconds(2.5f);

        characterAnimator.Play(BreatheState);
        eatSound.Stop();
        currentFruit.SetActive(false);
        yield return new WaitSeconds(1f);

        var eaten = foodCounter;
        foodCounter = eaten + 1;
        // Tests the count from before this slice: with Slices at 3, eaten 0 and 1 lead to another
        // slice and eaten 2 ends the level.
        if (eaten >= Slices - 1)
        {
            CompletionBurst();
            completion.Play();
            StartSequence(levelUpCall());
            yield break;
        }
        yield return new WaitSeconds(0.2f);
        StartSequence(foodBlink());
    }
}
