namespace Lumetta.Game.platform.ads;

/// <summary>A made-up product a simulated ad advertises: its name, its line and the button's word.</summary>
public sealed record AdProduct(string Name, string Tagline, string Action);
