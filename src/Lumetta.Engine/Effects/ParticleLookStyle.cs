using Lumetta.Engine.Rendering;

namespace Lumetta.Engine.Effects;

/// <summary>The defaults one built-in look brings: its picture and how its particles move and age.</summary>
sealed record ParticleLookStyle
{
    public required Sprite Sprite { get; init; }
    public required ParticleRange Speed { get; init; }
    public required ParticleRange Lifetime { get; init; }
    public required ParticleRange Size { get; init; }

    /// <summary>Size at the end of life as a factor of the size at birth.</summary>
    public required float EndSize { get; init; }

    /// <summary>World units per second squared, downwards; negative rises.</summary>
    public required float Gravity { get; init; }

    /// <summary>Width of the emission cone in degrees.</summary>
    public required float Spread { get; init; }

    /// <summary>Fraction of velocity lost per second.</summary>
    public float Drag { get; init; }

    /// <summary>Degrees per second, either way round.</summary>
    public ParticleRange Spin { get; init; }

    /// <summary>Radius of the disc particles are born in.</summary>
    public float Radius { get; init; }

    public bool RandomRotation { get; init; }
    public bool FadeIn { get; init; }
    public bool FadeOut { get; init; } = true;

    /// <summary>The picture turns to point along the particle's flight (drops).</summary>
    public bool AlignToVelocity { get; init; }

    /// <summary>Colours particles are born with, one picked at random each; empty for white.</summary>
    public Color[] Palette { get; init; } = [];
}
