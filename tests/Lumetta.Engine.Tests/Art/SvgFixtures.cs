namespace Lumetta.Engine.Tests.Art;

/// <summary>Tiny inline SVGs whose pixels are easy to predict.</summary>
internal static class SvgFixtures
{
    public const string Namespace = "http://www.w3.org/2000/svg";

    /// <summary>A viewBox of <paramref name="width"/> × <paramref name="height"/> filled edge to edge.</summary>
    public static string FilledBox(int width, int height, string fill = "red", string opacity = "1") =>
        $"<svg xmlns=\"{Namespace}\" viewBox=\"0 0 {width} {height}\">" +
        $"<rect width=\"{width}\" height=\"{height}\" fill=\"{fill}\" fill-opacity=\"{opacity}\"/></svg>";

    /// <summary>A 10 × 10 square whose fill is the token "hair".</summary>
    public const string HairSquare =
        $"<svg xmlns=\"{Namespace}\" viewBox=\"0 0 10 10\"><rect width=\"10\" height=\"10\" fill=\"{{{{hair}}}}\"/></svg>";
}

/// <summary>A fresh folder under the system temp folder, removed at the end of the test.</summary>
internal sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("art-cache-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
