using System.Numerics;
using Lumetta.Engine.Rendering;

namespace Lumetta.Engine.Animation;

/// <summary>A clip's track tied to the object it drives in one animated tree, found when the clip first plays there.</summary>
sealed class TrackBinding
{
    public TrackBinding(AnimationTrack track, Transform? target)
    {
        Track = track;
        Target = target;
        ColorTargets = target is not null && track.HasColor ? target.GameObject.GetComponents<IColorTarget>().ToArray() : [];
    }

    public AnimationTrack Track { get; }

    /// <summary>Null when the path names no object (logged once when bound).</summary>
    public Transform? Target { get; }

    public IColorTarget[] ColorTargets { get; }

    /// <summary>False once the target is gone, so the binding must be made again.</summary>
    public bool IsLive => Target is not null && !Target.GameObject.IsDestroyed;

    /// <summary>Puts the track's pose at <paramref name="time"/> on the target; unkeyed channels keep their values.</summary>
    public void Apply(float time)
    {
        if (Target is null || Target.GameObject.IsDestroyed) return;
        var track = Track;
        if (track.HasPosition)
        {
            var p = Target.LocalPosition;
            Target.LocalPosition = new Vector3(
                track.Sample(AnimatedProperty.LocalPositionX, time, p.X),
                track.Sample(AnimatedProperty.LocalPositionY, time, p.Y),
                track.Sample(AnimatedProperty.LocalPositionZ, time, p.Z));
        }
        if (track.HasScale)
        {
            var s = Target.LocalScale;
            Target.LocalScale = new Vector3(
                track.Sample(AnimatedProperty.LocalScaleX, time, s.X),
                track.Sample(AnimatedProperty.LocalScaleY, time, s.Y),
                track.Sample(AnimatedProperty.LocalScaleZ, time, s.Z));
        }
        if (track.HasRotation)
        {
            var e = Target.LocalEulerAngles;
            var z = track.Sample(AnimatedProperty.LocalRotationZ, time, e.Z);
            // A plain turn about z stays exact; only an object tilted out of the plane goes through full Euler angles.
            Target.LocalRotation = e.X == 0f && e.Y == 0f ? Euler.FromZ(z) : Euler.FromEuler(e with { Z = z });
        }
        foreach (var target in ColorTargets)
        {
            var c = target.Color;
            target.Color = new Color(
                track.Sample(AnimatedProperty.ColorR, time, c.R),
                track.Sample(AnimatedProperty.ColorG, time, c.G),
                track.Sample(AnimatedProperty.ColorB, time, c.B),
                track.Sample(AnimatedProperty.ColorA, time, c.A));
        }
        if (track[AnimatedProperty.Active] is { } active)
            Target.GameObject.SetActive(active.Evaluate(time) >= 0.5f);
    }
}
