using System.Collections;

namespace Lumetta.Engine.Hosting.Autoplay;

/// <summary>Playing on through several scenes, each with the player made for it.</summary>
public sealed partial class AutoplayContext
{
    /// <summary>
    /// Watches the scene now active from here on: <see cref="StartScene"/> becomes it and
    /// <see cref="SceneChanged"/> reads false until the next load. A player that plays on through
    /// several scenes calls it as each one opens, so that scene's own player can be handed the context.
    /// </summary>
    public void BeginScene()
    {
        StartScene = Runtime.Scenes.ActiveSceneName;
        _startLoadCount = Runtime.Scenes.LoadCount;
    }

    /// <summary>
    /// Plays the scene now active with its own player, as the backend plays a single scene: one step a
    /// frame until the player says the scene is finished or its script runs out; then the finger lifts for a frame.
    /// Before each step <paramref name="interlude"/> may hand over something that needs the finger first
    /// (an ad over the screen); the scene's script waits until that has run.
    /// </summary>
    public IEnumerator PlayScene(AutoPlayer player, Func<IEnumerator?>? interlude = null)
    {
        BeginScene();
        var steps = new Stack<IEnumerator>();
        steps.Push(player.Play(this));
        // A player met before (the same one on a later pass) says it is finished until its script starts again.
        var started = false;
        while (steps.Count > 0 && (!started || !player.IsFinished(this)))
        {
            if (interlude?.Invoke() is { } first)
            {
                yield return first;
                continue;
            }
            started = true;
            var top = steps.Peek();
            if (!top.MoveNext())
            {
                steps.Pop();
                continue;
            }
            if (top.Current is IEnumerator nested) steps.Push(nested);
            else yield return null;
        }
        // A frame with the finger up, so whatever comes next presses afresh.
        Up();
        yield return null;
    }
}
