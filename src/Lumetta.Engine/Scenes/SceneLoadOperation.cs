namespace Lumetta.Engine.Scenes;

/// <summary>
/// A scene loading in the background. Progress climbs to 0.9 while it prepares and waits there
/// until <see cref="AllowSceneActivation"/> is set; it becomes 1 once the scene is active.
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

    public float Progress => IsDone ? 1f : Prepared.IsCompleted ? 0.9f : 0f;
}
