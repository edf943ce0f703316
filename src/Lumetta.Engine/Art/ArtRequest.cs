namespace Lumetta.Engine.Art;

/// <summary>A piece of art wanted at an exact pixel size.</summary>
/// <param name="Name">The <see cref="ArtSource.Name"/> to draw.</param>
/// <param name="Width">Width in pixels.</param>
/// <param name="Height">Height in pixels.</param>
/// <param name="Values">Token values that override the source's own.</param>
public readonly record struct ArtRequest(string Name, int Width, int Height, IReadOnlyDictionary<string, string>? Values = null);
