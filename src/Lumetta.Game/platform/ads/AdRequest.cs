namespace Lumetta.Game.platform.ads;

/// <summary>Whether requests ask for child-directed treatment; unspecified leaves it to the network.</summary>
public enum TagForChildDirectedTreatment
{
    Unspecified,
    True,
    False,
}

/// <summary>Settings that apply to every request once handed to the network.</summary>
public sealed record RequestConfiguration
{
    public TagForChildDirectedTreatment TagForChildDirectedTreatment { get; init; }

    /// <summary>Devices that get test ads instead of live ones.</summary>
    public IReadOnlyList<string> TestDeviceIds { get; init; } = [];
}

/// <summary>One ad request: the keywords that target it.</summary>
public sealed class AdRequest
{
    readonly List<string> _keywords = new();

    public IReadOnlyList<string> Keywords => _keywords;

    public AdRequest AddKeyword(string keyword)
    {
        _keywords.Add(keyword);
        return this;
    }
}
