using Lumetta.Content.Framework;
using Lumetta.Content.Scenes.Selection;
using Lumetta.Engine.Animation;
using Lumetta.Game.cake;

namespace Lumetta.Content.Scenes.Cake;

/// <summary>
/// The girl at the table: "girlBreatheSpa" breathes gently with her usual face, "eatAni" chews with
/// happy eyes, the mouth opening and closing until the next state takes over.
/// </summary>
static class EatingFaces
{
    const float Chew = 0.28f, Breath = 1.6f;

    public static Animator Add(Node figure)
    {
        var kit = figure.Kit;
        var face = figure.Transform.Find("face")!;
        Look(kit, face, "look_open", "girls/mouthO");
        Look(kit, face, "look_shut", "girls/mouthGrin");

        var scale = figure.Transform.LocalScale.X;
        var breathe = AnimationClip.Create(level2.BreatheState, Breath, AnimationWrap.Loop)
            .Scale("", (0f, scale, scale), (Breath / 2f, scale * 1.012f, scale * 0.992f), (Breath, scale, scale));
        var eat = AnimationClip.Create(level2.EatState, 2 * Chew, AnimationWrap.Loop)
            .Active("face/look_open", (0f, true), (Chew, false))
            .Active("face/look_shut", (0f, false), (Chew, true));
        foreach (var part in new[] { "face/eyes", "face/mouth" })
        {
            breathe.Active(part, (0f, true));
            eat.Active(part, (0f, false));
        }
        breathe.Active("face/look_open", (0f, false)).Active("face/look_shut", (0f, false));

        var animator = figure.Add<Animator>();
        animator.AddState(level2.BreatheState, breathe);
        animator.AddState(level2.EatState, eat);
        animator.DefaultState = level2.BreatheState;
        return animator;
    }

    /// <summary>Happy closed eyes and a mouth of its own, laid over the face while shown.</summary>
    static void Look(SceneKit kit, Engine.Transform face, string name, string mouth)
    {
        var group = kit.Node(name);
        group.Transform.SetParent(face, keepWorldPosition: false);
        group.Child("eyes").Sprite(GirlFigure.Look(kit, "girls/eyesHappy"), GirlFigure.BaseOrder + 6);
        group.Child("mouth").Sprite(GirlFigure.Look(kit, mouth), GirlFigure.BaseOrder + 9);
        group.Inactive();
    }
}
