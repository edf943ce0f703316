namespace Lumetta.Engine.Animation;

/// <summary>The curves a clip keys on one object of the animated tree.</summary>
public sealed class AnimationTrack
{
    static readonly int PropertyCount = Enum.GetValues<AnimatedProperty>().Length;
    readonly AnimationCurve?[] _curves = new AnimationCurve?[PropertyCount];

    internal AnimationTrack(string path) => Path = path;

    /// <summary>"" for the animated object itself, "a/b" for a descendant by names.</summary>
    public string Path { get; }

    /// <summary>The curve of a property, or null when the clip leaves it alone.</summary>
    public AnimationCurve? this[AnimatedProperty property] => _curves[(int)property];

    internal bool HasPosition { get; private set; }
    internal bool HasScale { get; private set; }
    internal bool HasRotation { get; private set; }
    internal bool HasColor { get; private set; }

    internal void Set(AnimatedProperty property, AnimationCurve curve)
    {
        _curves[(int)property] = curve;
        switch (property)
        {
            case AnimatedProperty.LocalPositionX or AnimatedProperty.LocalPositionY or AnimatedProperty.LocalPositionZ:
                HasPosition = true;
                break;
            case AnimatedProperty.LocalScaleX or AnimatedProperty.LocalScaleY or AnimatedProperty.LocalScaleZ:
                HasScale = true;
                break;
            case AnimatedProperty.LocalRotationZ:
                HasRotation = true;
                break;
            case AnimatedProperty.ColorR or AnimatedProperty.ColorG or AnimatedProperty.ColorB or AnimatedProperty.ColorA:
                HasColor = true;
                break;
        }
    }

    /// <summary>The curve's value at a time, or <paramref name="current"/> when the property is not keyed.</summary>
    internal float Sample(AnimatedProperty property, float time, float current) =>
        _curves[(int)property] is { } curve ? curve.Evaluate(time) : current;
}
