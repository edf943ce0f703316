namespace Lumetta.Engine.Scenes;

/// <summary>
/// A scene loading in the background. Progress climbs to 0.9 while it prepares and waits there
/// until <see cref="AllowSceneActivation"/> is set; it becomes 1 once the scene is active, or once a
/// failed preparation has been dealt with (<see cref="Failed"/>).
/// </summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(string sceneName, Task prepared)
    {
        SceneName = sceneName;
        Prepared = prepared;
    }

    public string SceneName { get; }
    internal Task Prepared { get; }

    public bool AllowSceneActivation { get; set; } = true;
    public bool IsDone { get; internal set; }

    /// <summary>The scene could not be prepared: the load ended in the fallback scene, or nowhere.</summary>
    public bool Failed { get; internal set; }

    public float Progress => IsDone ? 1f : Prepared.IsCompleted ? 0.9f : 0f;
}
