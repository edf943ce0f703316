using System.Numerics;
using Lumetta.Content.Scenes.Stage;
using Lumetta.Content.Tests.cake;
using Lumetta.Engine;
using Lumetta.Engine.Rendering;

namespace Lumetta.Content.Tests.Scenes.Stage;

/// <summary>The pointing hand of the hints: where its fingertip is, and the cake's hand over the girl's face.</summary>
public sealed class HintHandTests
{
    static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    [Fact]
    public void The_pictures_ink_ends_at_its_fingertip()
    {
        using var kitchen = new KitchenFixture();
        var picture = kitchen.C.handIndi.Transform.GetChild(0).GameObject.GetComponent<SpriteRenderer>()!.Sprite!;
        var tip = HintHand.Fingertip;
        // The finger leans 32 degrees to the left of straight up in the picture.
        var along = new Vector2(-MathF.Sin(32f * MathF.PI / 180f), MathF.Cos(32f * MathF.PI / 180f));
        var beyond = tip + 0.2f * along;
        Assert.True(picture.AlphaAt(tip.X, tip.Y) > 0.5f, "the fingertip is inked");
        Assert.True(picture.AlphaAt(beyond.X, beyond.Y) < 0.1f, "nothing is drawn past the fingertip");
    }

    [Fact]
    public void Over_her_face_the_cakes_hand_points_at_her_mouth_from_beside_it_not_down_the_middle_of_her_face()
    {
        using var kitchen = new KitchenFixture();
        var c = kitchen.C;
        var mouth = Flat(c.dummyMouth.Transform.Position);
        var hand = c.handIndi;
        // Where and how the road points the hand at her mouth while a slice is held.
        hand.SetActive(true);
        hand.Transform.Position = c.dummyMouth.Transform.Position + new Vector3(0.1f, 0.9f, 0f);
        hand.Transform.Rotation = Euler.FromZ(-50f);
        kitchen.Host.Frame();

        var finger = hand.Transform.GetChild(0);
        var tip = Flat(finger.TransformPoint(new Vector3(-HintHand.Fingertip, 0f)));
        Assert.True(Vector2.Distance(tip, mouth) < 0.35f, $"the fingertip at {tip} points at her mouth at {mouth}");
        var middle = Flat(finger.Position);
        Assert.True(MathF.Abs(middle.X - mouth.X) > 0.5f, $"the hand at {middle} lies beside her mouth at {mouth}, not above it like a nose");
        Assert.True(finger.LossyScale.X > HintHand.PlainScale, "larger than the salon's hand");
    }
}
