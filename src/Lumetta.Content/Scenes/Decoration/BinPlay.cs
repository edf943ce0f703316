using System.Collections;
using System.Numerics;
using Lumetta.Engine;
using Lumetta.Engine.Hosting.Autoplay;
using Lumetta.Game.salon;

namespace Lumetta.Content.Scenes.Decoration;

/// <summary>The built-in players' way to take a loose decoration off: press it, which brings out the bin, and drag it there in the same gesture.</summary>
static class BinPlay
{
    public static IEnumerator Drop(AutoplayContext play, GameObject deco, Vector3 at, string what)
    {
        play.PointAt(at);
        play.Down();
        yield return play.Frames(2);
        // Where decorations overlap, the finger picks the one on top.
        deco = play.Runtime.Physics.PointerTarget ?? deco;
        yield return play.Until(() => play.Find(level3DragTool.RemoveName) is not null, 2f, "the remove bin");
        if (play.Find(level3DragTool.RemoveName) is { } bin)
            yield return play.Drag(at, bin.Transform.Position, 0.5f, release: false);
        yield return play.Until(() => deco.IsDestroyed, 2f, what + " gone");
        play.Up();
        yield return play.Seconds(0.4f);
    }
}
