using Lumetta.Content.Framework;
using Lumetta.Engine.Rendering;

namespace Lumetta.Content.Scenes.Stage;

/// <summary>
/// A background of one room picture repeated side by side, every other one mirrored so the walls join
/// without a seam; it slides as a whole when the scene moves on to the next stretch of the tray.
/// </summary>
public static class RoomStrip
{
    /// <summary>The room pictures' width in world units (the reference screen's width).</summary>
    public const float RoomWidth = 10.8f;

    public static Node Build(SceneKit kit, string art, float centreX, int roomsEachSide, string name = "bg")
    {
        var strip = kit.Node(name).At(centreX, 0f);
        for (var i = -roomsEachSide; i <= roomsEachSide; i++)
        {
            var room = strip.Child("room" + (i + roomsEachSide), art, i * RoomWidth, 0f, -100);
            room.GameObject.GetComponent<SpriteRenderer>()!.FlipX = i % 2 != 0;
        }
        return strip;
    }
}
