namespace Lumetta.Engine.Scenes;

/// <summary>
/// A scene known by name: a builder that creates its objects, and optional work that can run in
/// the background before it is shown (preparing its art, for example).
/// </summary>
public sealed record SceneDefinition(string Name, Action<Runtime> Build, Func<CancellationToken, Task>? Prepare = null);

/// <summary>The scenes a runtime can load, by name.</summary>
public sealed class SceneRegistry
{
    readonly Dictionary<string, SceneDefinition> _scenes = new(StringComparer.Ordinal);

    public void Register(SceneDefinition scene) => _scenes[scene.Name] = scene;

    public void Register(string name, Action<Runtime> build, Func<CancellationToken, Task>? prepare = null) =>
        Register(new SceneDefinition(name, build, prepare));

    public bool Contains(string name) => _scenes.ContainsKey(name);

    public bool TryGet(string name, out SceneDefinition scene) => _scenes.TryGetValue(name, out scene!);

    public IReadOnlyCollection<string> Names => _scenes.Keys;
}
