using System.Numerics;
using Lumetta.Engine;
using Lumetta.Engine.Tweening;

namespace Lumetta.Game.shell.ambient;

/// <summary>
/// A pupil that follows the held finger at one unit per second, never further than 0.1 from its rest
/// position in x or y, and glides back to rest in 0.5 s when the finger lifts.
/// </summary>
public class EyeMovement : Behaviour
{
    const float Reach = 0.1f;

    /// <summary>The rest local position.</summary>
    public Vector3 StartPos;

    /// <summary>The finger in the world, z = 0.</summary>
    public Vector3 clickPosition;

    public float x;
    public float y;

    protected override void OnCreate() => StartPos = Transform.LocalPosition;

    protected override void Update()
    {
        if (Pointer.Held)
        {
            var finger = Pointer.WorldPosition;
            clickPosition = new Vector3(finger.X, finger.Y, 0f);
            Transform.Position = MoveTowards(Transform.Position, clickPosition, Time.DeltaTime);
        }
        else
        {
            // Asked every frame; while the glide runs, the same request is dropped by the tween rule.
            Tween.MoveTo(GameObject, new TweenArgs { Position = StartPos, Time = 0.5f, Ease = Ease.Linear, IsLocal = true });
        }

        var local = Transform.LocalPosition;
        x = Math.Clamp(local.X, StartPos.X - Reach, StartPos.X + Reach);
        y = Math.Clamp(local.Y, StartPos.Y - Reach, StartPos.Y + Reach);
        Transform.LocalPosition = new Vector3(x, y, 0f);
    }

    static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var gap = to - from;
        var distance = gap.Length();
        return distance <= maxStep || distance == 0f ? to : from + gap / distance * maxStep;
    }
}
