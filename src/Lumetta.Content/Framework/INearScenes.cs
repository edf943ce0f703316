namespace Lumetta.Content.Framework;

/// <summary>
/// A screen with more ways out than are worth preparing at once (a scrolling list of levels): it tells
/// the look-ahead which of them the player is near, and when the screen is still enough to ask.
/// </summary>
interface INearScenes
{
    /// <summary>The scenes to prepare, most likely first; null while the screen moves, so nothing is chosen yet.</summary>
    IReadOnlyList<string>? Near();
}
