namespace Lumetta.Engine.Art;

/// <summary>One piece of art the library can draw.</summary>
/// <param name="Name">The name requests use; also the file name error messages show.</param>
/// <param name="SvgText">SVG text, possibly with <c>{{token}}</c> placeholders.</param>
/// <param name="Values">Token values used when a request does not give its own.</param>
public sealed record ArtSource(string Name, string SvgText, IReadOnlyDictionary<string, string>? Values = null);
