namespace Lumetta.Content.Framework;

/// <summary>How the executable or a test host runs the content.</summary>
/// <param name="DataDir">Preferences, caches and pictures go under this folder; null keeps everything in memory.</param>
/// <param name="AdsMode">"test", "off" or "fail": how the simulated ad network answers.</param>
/// <param name="Headless">No window: art is still rasterized on demand, sound is silent.</param>
/// <param name="SystemLanguage">The system locale's language, which a first start keeps; null: English (tests).</param>
/// <param name="Language">The language this run speaks whatever is stored (--language); null: the stored one.</param>
public sealed record ContentOptions(string? DataDir, string AdsMode = "test", bool Headless = true,
    Game.shell.text.Language? SystemLanguage = null, Game.shell.text.Language? Language = null);
