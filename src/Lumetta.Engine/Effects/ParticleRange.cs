namespace Lumetta.Engine.Effects;

/// <summary>A closed range a particle's value is drawn from, uniformly, when it is born.</summary>
public readonly record struct ParticleRange(float Min, float Max)
{
    /// <summary>A range holding one value.</summary>
    public static ParticleRange Exactly(float value) => new(value, value);

    /// <summary>A value in the range from the seeded source.</summary>
    public float Sample(GameRandom random) => Min == Max ? Min : random.Range(Min, Max);

    /// <summary>Lets settings be written as (min, max) tuples.</summary>
    public static implicit operator ParticleRange((float Min, float Max) range) => new(range.Min, range.Max);

    /// <summary>Lets a setting be written as a single number.</summary>
    public static implicit operator ParticleRange(float value) => Exactly(value);
}
