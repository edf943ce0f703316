using Lumetta.Engine.Rendering;

namespace Lumetta.Engine.Animation;

/// <summary>The fluent keying shortcuts; every key is (time in seconds, value...).</summary>
public sealed partial class AnimationClip
{
    /// <summary>Keys one property with (time, value) pairs, blended linearly.</summary>
    public AnimationClip Curve(string path, AnimatedProperty property, params (float Time, float Value)[] keys) =>
        Curve(path, property, new AnimationCurve(Keys(keys, static k => k.Time, static k => k.Value), property == AnimatedProperty.Active));

    /// <summary>Keys the local x and y position with (time, x, y).</summary>
    public AnimationClip Position(string path, params (float Time, float X, float Y)[] keys) =>
        Curve(path, AnimatedProperty.LocalPositionX, new AnimationCurve(Keys(keys, static k => k.Time, static k => k.X)))
            .Curve(path, AnimatedProperty.LocalPositionY, new AnimationCurve(Keys(keys, static k => k.Time, static k => k.Y)));

    /// <summary>Keys the local x and y scale with (time, x, y).</summary>
    public AnimationClip Scale(string path, params (float Time, float X, float Y)[] keys) =>
        Curve(path, AnimatedProperty.LocalScaleX, new AnimationCurve(Keys(keys, static k => k.Time, static k => k.X)))
            .Curve(path, AnimatedProperty.LocalScaleY, new AnimationCurve(Keys(keys, static k => k.Time, static k => k.Y)));

    /// <summary>Keys the local x and y scale together with (time, scale).</summary>
    public AnimationClip Scale(string path, params (float Time, float Scale)[] keys) =>
        Curve(path, AnimatedProperty.LocalScaleX, new AnimationCurve(Keys(keys, static k => k.Time, static k => k.Scale)))
            .Curve(path, AnimatedProperty.LocalScaleY, new AnimationCurve(Keys(keys, static k => k.Time, static k => k.Scale)));

    /// <summary>Keys the turn about the screen axis with (time, degrees).</summary>
    public AnimationClip Rotation(string path, params (float Time, float Degrees)[] keys) =>
        Curve(path, AnimatedProperty.LocalRotationZ, new AnimationCurve(Keys(keys, static k => k.Time, static k => k.Degrees)));

    /// <summary>Keys all four colour channels of the path's colour targets with (time, colour).</summary>
    public AnimationClip Color(string path, params (float Time, Color Color)[] keys) =>
        Curve(path, AnimatedProperty.ColorR, new AnimationCurve(Keys(keys, static k => k.Time, static k => k.Color.R)))
            .Curve(path, AnimatedProperty.ColorG, new AnimationCurve(Keys(keys, static k => k.Time, static k => k.Color.G)))
            .Curve(path, AnimatedProperty.ColorB, new AnimationCurve(Keys(keys, static k => k.Time, static k => k.Color.B)))
            .Curve(path, AnimatedProperty.ColorA, new AnimationCurve(Keys(keys, static k => k.Time, static k => k.Color.A)));

    /// <summary>Keys only the alpha of the path's colour targets with (time, alpha), keeping their colour.</summary>
    public AnimationClip Alpha(string path, params (float Time, float Alpha)[] keys) =>
        Curve(path, AnimatedProperty.ColorA, new AnimationCurve(Keys(keys, static k => k.Time, static k => k.Alpha)));

    /// <summary>Switches the path's object on and off at the given times.</summary>
    public AnimationClip Active(string path, params (float Time, bool Active)[] keys) =>
        Curve(path, AnimatedProperty.Active, new AnimationCurve(Keys(keys, static k => k.Time, static k => k.Active ? 1f : 0f), stepped: true));

    static IEnumerable<Keyframe> Keys<T>(T[] keys, Func<T, float> time, Func<T, float> value)
    {
        foreach (var key in keys) yield return new Keyframe(time(key), value(key));
    }
}
