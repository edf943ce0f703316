namespace Lumetta.Game.platform.ads;

/// <summary>A made-up product a simulated ad advertises: the keys of its name, its line and the button's word in the string tables.</summary>
public sealed record AdProduct(string Name, string Tagline, string Action);
