namespace Lumetta.Engine.Effects;

/// <summary>Where live particles are kept.</summary>
public enum ParticleSpace
{
    /// <summary>In the effect's own frame: moving, turning or scaling the effect carries its particles along (gravity pulls along the effect's own down).</summary>
    Local,

    /// <summary>In the world: particles stay where they were emitted when the effect moves on (trails); each keeps the effect's scale at its birth.</summary>
    World,
}
