using System.Collections;

namespace Lumetta.Engine.Hosting.Autoplay;

/// <summary>
/// A built-in player for one scene. It plays only through the pointer (press, move, hold,
/// release at positions it reads from the scene's objects), never by calling game methods.
/// <see cref="Play"/> is an iterator stepped once per frame before input is read: yield null to
/// let a frame pass, or yield another iterator to run it first.
/// </summary>
public abstract class AutoPlayer
{
    /// <summary>The scene this player plays.</summary>
    public abstract string SceneName { get; }

    public abstract IEnumerator Play(AutoplayContext play);

    /// <summary>
    /// Whether the scene is finished. By default: a different scene has been loaded. A player
    /// overrides it when the scene ends in a state of its own (a level-complete panel).
    /// </summary>
    public virtual bool IsFinished(AutoplayContext play) => play.SceneChanged;

    /// <summary>The step the player could not finish, once it has given up; null while it plays and when it succeeded.</summary>
    public virtual string? Failure => null;
}
