/*
 * Keeps one player per scene, keyed by its own SceneName, case-sensitively.
 */
namespace Lumetta.Engine.Hosting.Autoplay;

/// <summary>The players the content offers, by scene name.</summary>
public sealed class AutoplayCatalog
{
    readonly Dictionary<string, AutoPlayer> _players = new(StringComparer.Ordinal);

    /// <summary>
    /// A later player with the same scene name replaces the earlier.
    /// </summary>
    public void Add(AutoPlayer player) => _players[player.SceneName] = player;

    public AutoPlayer? For(string sceneName) => _players.GetValueOrDefault(sceneName);

    public IReadOnlyCollection<string> Scenes => _players.Keys;
}
