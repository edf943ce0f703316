using Lumetta.Content.Framework;
using Lumetta.Content.Scenes.Selection;
using Lumetta.Engine.Animation;

namespace Lumetta.Content.Scenes.Salon;

/// <summary>
/// The girl's faces: each state shows, for a moment, its own eyes, brows and mouth over the face
/// and hides the usual ones, then gives the usual face back.
/// </summary>
static class GirlExpressions
{
    /// <summary>How long a face holds before the usual one comes back.</summary>
    const float Hold = 1.1f;

    /// <summary>Every state: eyes, brows and mouth art, and how far the pupils look sideways.</summary>
    static readonly (string State, string Eyes, string Brows, string Mouth, float Look)[] Faces =
    [
        ("exp0", "eyesHappy", "browsRaised", "mouthGrin", 0f),
        ("exp1", "eyesOpen", "browsRaised", "mouthO", 0f),
        ("exp2", "eyesHalf", "browsNeutral", "mouthSmile", 0f),
        ("wow", "eyesWide", "browsRaised", "mouthO", 0f),
        ("irritate", "eyesHalf", "browsAngry", "mouthGrimace", 0f),
        ("irritate2", "eyesClosed", "browsAngry", "mouthFlat", 0f),
        ("happy", "eyesHappy", "browsNeutral", "mouthGrin", 0f),
        ("amazed", "eyesWide", "browsRaised", "mouthGrin", 0f),
        ("sad", "eyesHalf", "browsSad", "mouthSad", 0f),
        ("shocked", "eyesWide", "browsSad", "mouthO", 0f),
        ("empty", "eyesOpen", "browsNeutral", "mouthFlat", 0f),
        ("expR", "eyesOpen", "browsRaised", "mouthSmile", 0.14f),
        ("expL", "eyesOpen", "browsRaised", "mouthSmile", -0.14f),
    ];

    public static IEnumerable<string> States => Faces.Select(f => f.State);

    /// <summary>Adds a hidden face per state under the figure's "face" and an animator that plays them.</summary>
    public static Animator Add(Node figure)
    {
        var kit = figure.Kit;
        var face = figure.Transform.Find("face")!;
        foreach (var (state, eyes, brows, mouth, look) in Faces)
        {
            var group = kit.Node("look_" + state);
            group.Transform.SetParent(face, keepWorldPosition: false);
            var eyeNode = group.Child("eyes").Sprite(GirlFigure.Look(kit, "girls/" + eyes), GirlFigure.BaseOrder + 6);
            if (eyes is not "eyesClosed" and not "eyesHappy")
                eyeNode.Child("pupils").Local(look, 0f).Sprite(GirlFigure.Look(kit, "girls/pupils"), GirlFigure.BaseOrder + 7);
            group.Child("brows").Sprite(GirlFigure.Look(kit, "girls/" + brows), GirlFigure.BaseOrder + 9);
            group.Child("mouth").Sprite(GirlFigure.Look(kit, "girls/" + mouth), GirlFigure.BaseOrder + 9);
            group.Inactive();
        }

        var animator = figure.Add<Animator>();
        animator.AddState("idle", AnimationClip.Create("idle", 0.1f));
        foreach (var (state, _, _, _, _) in Faces) animator.AddState(state, Clip(state), next: "idle");
        animator.DefaultState = "idle";
        return animator;
    }

    /// <summary>The mouths drawn open; the others are closed.</summary>
    static bool IsOpen(string mouth) => mouth is "mouthGrin" or "mouthO";

    /// <summary>
    /// The same states for a girl in the makeup chair: her eyes and brows keep still, so whatever is
    /// painted on them stays in place, and only her mouth moves, between the figure's own "mouth" and
    /// the open mouth beside it, "mouthOpen", for the states whose face opens it.
    /// </summary>
    public static Animator AddMouthOnly(Node figure)
    {
        var animator = figure.Add<Animator>();
        animator.AddState("idle", AnimationClip.Create("idle", 0.1f));
        foreach (var (state, _, _, mouth, _) in Faces)
        {
            var clip = AnimationClip.Create(state, Hold);
            if (IsOpen(mouth))
            {
                clip.Active("face/mouth", (0f, false), (Hold, true));
                clip.Active("face/mouthOpen", (0f, true), (Hold, false));
            }
            animator.AddState(state, clip, next: "idle");
        }
        animator.DefaultState = "idle";
        return animator;
    }

    /// <summary>The state's face on at once (every other one off), the usual face back after the hold.</summary>
    static AnimationClip Clip(string state)
    {
        var clip = AnimationClip.Create(state, Hold);
        foreach (var part in new[] { "face/eyes", "face/brows", "face/mouth" })
            clip.Active(part, (0f, false), (Hold, true));
        foreach (var (other, _, _, _, _) in Faces)
            clip.Active("face/look_" + other, other == state ? [(0f, true), (Hold, false)] : [(0f, false)]);
        return clip;
    }
}
