namespace Lumetta.Game.platform.ads;

/// <summary>Why a load, a show or the inspector failed.</summary>
public sealed record AdError(int Code, string Message)
{
    public override string ToString() => Message;
}

/// <summary>What an ad earned: a currency code and a value in millionths of that currency.</summary>
public sealed record AdValue(string CurrencyCode, long Value);

/// <summary>What a rewarded format pays the player for watching.</summary>
public sealed record Reward(string Type, double Amount);

/// <summary>The answer to initialization.</summary>
public sealed record InitializationStatus(bool NetworkReady, string Description);

/// <summary>The app going to the background (window lost focus) or coming back.</summary>
public enum AppState
{
    Background,
    Foreground,
}

public enum ScreenOrientation
{
    Portrait,
    Landscape,
}

/// <summary>Where a banner sits on the screen (always centred across).</summary>
public enum AdPosition
{
    Top,
    Bottom,
}

/// <summary>A banner's size in canvas pixels (the 1080-wide reference view).</summary>
public readonly record struct AdSize(int Width, int Height)
{
    /// <summary>Asks for the full width of the screen.</summary>
    public const int FullWidth = -1;
}
