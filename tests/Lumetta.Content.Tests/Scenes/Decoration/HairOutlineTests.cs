/*
 * Checks the data behind the hair decorations without loading a scene. For each girl, the
 * front-hair picture is put on an object with a polygon collider, and known points on the face and
 * crown are tested against both. A separate test checks that the decoration catalog has its full
 * count, no duplicates and a picture for each look.
 */
using System.Numerics;
using Lumetta.Content.Assets;
using Lumetta.Content.Scenes.Decoration;
using Lumetta.Engine.Hosting;
using Lumetta.Engine.Physics;
using Lumetta.Engine.Rendering;

namespace Lumetta.Content.Tests.Scenes.Decoration;

/// <summary>The styled hair takes decorations by its own outline, and the decoration catalog is complete.</summary>
public class HairOutlineTests
{
    static readonly GameArt Art = new(null);

    public static TheoryData<int> Girls => new(0, 1, 2, 3);

    [Theory]
    [MemberData(nameof(Girls))]
    public void A_point_on_the_face_between_the_locks_is_outside_the_hairs_outline(int girl)
    {
        // This host has no game content installed; the Build callback fills the two captured
        // variables, which is why they start as null.
        using var host = new HeadlessHost();
        PolygonCollider2D? outline = null;
        Sprite? hair = null;
        host.Build(rt =>
        {
            hair = Art.Get($"girls/hairFront{girl}", Lumetta.Content.Art.Palette.GirlTokens(girl));
            var o = rt.CreateObject("decoParent");
            o.AddComponent(new SpriteRenderer { Sprite = hair });
            // No points are passed to the collider, so its outline has to come from the sprite on
            // the same object.
            outline = o.AddComponent<PolygonCollider2D>();
        });

        // The face's middle and her cheeks are bare in every style; the crown is hair.
        foreach (var face in new Vector2[] { new(0f, 4.08f), new(-1.1f, 3.2f), new(1.1f, 3.2f), new(0f, 2.45f) })
        {
            // The picture is checked before the outline, so a failure shows whether the art covers
            // the face or the collider traced it wrongly.
            Assert.True(hair!.AlphaAt(face.X, face.Y) < 0.5f, $"girl {girl}'s fringe covers {face}");
            Assert.False(outline!.OverlapPoint(face), $"girl {girl}: {face} on the face counts as hair");
        }
        Assert.True(outline!.OverlapPoint(new Vector2(0f, 6.6f)), $"girl {girl}: the crown is not hair");
        Assert.InRange(outline.Pieces, 2, 200);
    }

    [Fact]
    public void The_tray_holds_sixteen_decorations_in_groups_by_kind_one_of_them_decoB()
    {
        Assert.Equal(16, HairDecorations.Count);
        Assert.Contains(HairDecorations.Groups, g => g.Name == Game.salon.level3.BandGroup);
        // Equal counts before and after Distinct mean that no group name occurs twice.
        Assert.Equal(HairDecorations.Groups.Count, HairDecorations.Groups.Select(g => g.Name).Distinct().Count());
        Assert.All(HairDecorations.Looks, l => Assert.True(GameArt.Exists(l.Art), l.Art));
        Assert.Equal(HairDecorations.Looks.Count, HairDecorations.Looks.Distinct().Count());
    }
}
