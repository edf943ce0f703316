namespace Lumetta.Engine.Effects;

/// <summary>Where live particles are kept.</summary>
public enum ParticleSpace
{
    /// <summary>In the effect's own frame: moving or turning the effect carries its particles along.</summary>
    Local,

    /// <summary>In the world: particles stay where they were emitted when the effect moves on (trails).</summary>
    World,
}
