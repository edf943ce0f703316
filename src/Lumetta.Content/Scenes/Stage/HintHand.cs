using Lumetta.Content.Framework;
using Lumetta.Engine;
using Lumetta.Engine.Animation;
using Lumetta.Engine.Rendering;

namespace Lumetta.Content.Scenes.Stage;

/// <summary>
/// A pointing hand above the interface, its fingertip turned to the right; its child 0 carries the
/// looping gesture. Built hidden: the scene's controller shows it where the player should act.
/// </summary>
public static class HintHand
{
    public const int Order = 200;

    /// <summary>The tap over a button: the hand hangs above it, fingertip down, and taps downwards.</summary>
    public static GameObject Tap(SceneKit kit, string name) =>
        Build(kit, name, "handTap", flipY: true, (0f, 0f, 0f), (0.4f, 0.2f, -0.25f), (0.8f, 0f, 0f));

    /// <summary>The rub: the fingertip up and to the right, circling on the spot.</summary>
    public static GameObject Rub(SceneKit kit, string name) =>
        Build(kit, name, "handRub", flipY: false, (0f, -0.3f, 0f), (0.5f, 0.3f, 0.2f), (1f, -0.3f, 0f));

    public static GameObject Build(SceneKit kit, string name, string clipName, bool flipY, params (float Time, float X, float Y)[] path)
    {
        var hand = kit.Node(name).Inactive();
        var finger = hand.Child(name + "Hand").Sprite("salon/handIndicator", Order, "UI").Scale(0.8f);
        var sprite = finger.GameObject.GetComponent<SpriteRenderer>()!;
        sprite.FlipX = true;
        sprite.FlipY = flipY;
        var animation = finger.Add<Engine.Animation.Animation>();
        animation.AddClip(AnimationClip.Create(clipName, path[^1].Time, AnimationWrap.Loop).Position("", path));
        return hand;
    }
}
