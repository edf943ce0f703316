namespace Lumetta.Engine.Animation;

/// <summary>A property of a scene object a clip can key.</summary>
public enum AnimatedProperty
{
    LocalPositionX,
    LocalPositionY,
    LocalPositionZ,
    LocalScaleX,
    LocalScaleY,
    LocalScaleZ,

    /// <summary>Turn about the screen axis in degrees (the local Euler z angle).</summary>
    LocalRotationZ,

    /// <summary>Red of every colour target (sprite renderer, image, text) on the object.</summary>
    ColorR,
    ColorG,
    ColorB,
    ColorA,

    /// <summary>The object's own active flag: on at values of 0.5 and above, stepped (never blended).</summary>
    Active,
}
