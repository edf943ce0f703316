using System.Collections;
using System.Numerics;
using Lumetta.Engine.Hosting.Autoplay;

namespace Lumetta.Content.Scenes.Salon;

/// <summary>Holds the finger down and sweeps back and forth over the picture, row by row, painting it in.</summary>
public sealed class ScratchDemoPlayer : AutoPlayer
{
    public override string SceneName => ScratchDemoScene.SceneName;

    /// <summary>How far the finger moves each frame, in world units (16 surface pixels): the same stroke at any frame rate.</summary>
    public const float StepPerFrame = 0.16f;

    public override IEnumerator Play(AutoplayContext play)
    {
        yield return play.Seconds(0.5f);
        play.Note("paint the picture in");
        var centre = new Vector3(ScratchDemoScene.PictureAt, 0f);
        var from = centre + new Vector3(-4.6f, 4.6f, 0f);
        play.PointAt(from);
        play.Down();
        yield return null;
        for (var row = 0; row < 14; row++)
        {
            var to = centre + new Vector3(row % 2 == 0 ? 4.6f : -4.6f, 4.6f - row * 0.7f, 0f);
            yield return Sweep(play, from, to);
            from = to;
            if (row == 13) break;
            var down = from + new Vector3(0f, -0.7f, 0f);
            yield return Sweep(play, from, down);
            from = down;
        }
        play.Up();
        yield return play.Seconds(1f);
    }

    static IEnumerator Sweep(AutoplayContext play, Vector3 from, Vector3 to)
    {
        var steps = Math.Max(1, (int)MathF.Ceiling(Vector3.Distance(from, to) / StepPerFrame));
        for (var i = 1; i <= steps; i++)
        {
            play.PointAt(Vector3.Lerp(from, to, (float)i / steps));
            yield return null;
        }
    }
}
