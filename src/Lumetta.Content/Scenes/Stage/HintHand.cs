using System.Numerics;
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

    /// <summary>The plain hand's size; a hint placed for it puts its fingertip where this hand's would be.</summary>
    public const float PlainScale = 0.8f;

    /// <summary>The fingertip in the picture, from its centre, in world units at scale 1 (x right, y up, unflipped).</summary>
    public static readonly Vector2 Fingertip = new(-0.59f, 0.65f);

    /// <summary>Along the finger, from the knuckle to the tip, in the unflipped picture (it leans 32 degrees left).</summary>
    static readonly Vector2 FingerAxis = new(-MathF.Sin(32f * MathF.PI / 180f), MathF.Cos(32f * MathF.PI / 180f));

    /// <summary>The tap over a button: the hand hangs above it, fingertip down, and taps downwards.</summary>
    public static GameObject Tap(SceneKit kit, string name) =>
        Build(kit, name, "handTap", flipY: true, (0f, 0f, 0f), (0.4f, 0.2f, -0.25f), (0.8f, 0f, 0f));

    /// <summary>The rub: the fingertip up and to the right, circling on the spot.</summary>
    public static GameObject Rub(SceneKit kit, string name) =>
        Build(kit, name, "handRub", flipY: false, (0f, -0.3f, 0f), (0.5f, 0.3f, 0.2f), (1f, -0.3f, 0f));

    public static GameObject Build(SceneKit kit, string name, string clipName, bool flipY, params (float Time, float X, float Y)[] path)
    {
        var (hand, finger) = Make(kit, name, flipY, PlainScale);
        finger.Add<Engine.Animation.Animation>().AddClip(AnimationClip.Create(clipName, path[^1].Time, AnimationWrap.Loop).Position("", path));
        return hand;
    }

    /// <summary>
    /// A larger tap hand, fingertip down, its finger turned by <paramref name="turn"/> degrees about the tip, so the
    /// tip rests where the plain tap hand's would and the hand comes in from the side; it taps gently along the finger.
    /// </summary>
    public static GameObject Pointing(SceneKit kit, string name, string clipName, float scale, float turn)
    {
        var (hand, finger) = Make(kit, name, flipY: true, scale);
        var spin = Matrix3x2.CreateRotation(turn * MathF.PI / 180f);
        var rest = -Fingertip * PlainScale - Vector2.Transform(-Fingertip * scale, spin);
        var press = Vector2.Transform(-FingerAxis, spin) * 0.18f;
        finger.GameObject.Transform.LocalRotation = Euler.FromZ(turn);
        (float, float, float) At(float time, float depth) => (time, rest.X + press.X * depth, rest.Y + press.Y * depth);
        (float, float) Squash(float time, float depth) => (time, scale * (1f - 0.05f * depth));
        var clip = AnimationClip.Create(clipName, 1.1f, AnimationWrap.Loop)
            .Position("", At(0f, 0f), At(0.3f, 1f), At(0.45f, 1f), At(0.75f, 0f), At(1.1f, 0f))
            .Scale("", Squash(0f, 0f), Squash(0.3f, 1f), Squash(0.45f, 1f), Squash(0.75f, 0f), Squash(1.1f, 0f));
        finger.Add<Engine.Animation.Animation>().AddClip(clip);
        return hand;
    }

    static (GameObject Hand, Node Finger) Make(SceneKit kit, string name, bool flipY, float scale)
    {
        var hand = kit.Node(name).Inactive();
        var finger = hand.Child(name + "Hand").Sprite("salon/handIndicator", Order, "UI").Scale(scale);
        var sprite = finger.GameObject.GetComponent<SpriteRenderer>()!;
        sprite.FlipX = true;
        sprite.FlipY = flipY;
        return (hand, finger);
    }
}
