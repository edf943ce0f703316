namespace Lumetta.Content.Framework;

/// <summary>
/// One scene of the game: a builder that creates the scene's objects, in the order they are drawn,
/// and wires the controllers' fields at the end. Every concrete subclass in this assembly is found
/// and registered under its <see cref="Names"/>.
/// </summary>
public abstract class SceneBuilder
{
    /// <summary>The name the scene is loaded by.</summary>
    public abstract string Name { get; }

    /// <summary>Every name the scene answers to (usually just <see cref="Name"/>).</summary>
    public virtual IReadOnlyList<string> Names => [Name];

    public abstract void Build(SceneKit kit);
}
