using Lumetta.Content.Assets;
using Lumetta.Content.Sounds;
using Lumetta.Engine;
using Lumetta.Engine.Audio;
using Lumetta.Engine.Rendering;

namespace Lumetta.Content.Framework;

/// <summary>
/// What a scene builder builds with: the runtime, the game's art and sounds, and a fluent way to
/// make objects (<see cref="Node"/>).
/// </summary>
public sealed class SceneKit
{
    internal SceneKit(Runtime runtime, GameArt art, ContentOptions options)
    {
        Runtime = runtime;
        Art = art;
        Options = options;
    }

    public Runtime Runtime { get; }
    public GameArt Art { get; }
    public ContentOptions Options { get; }

    /// <summary>The scene's orthographic camera at the origin, showing the 10.8 x 19.2 reference view.</summary>
    public Node Camera(Color? background = null)
    {
        var node = Node("Main Camera");
        var camera = node.GameObject.AddComponent<Camera>();
        if (background is { } b) camera.Background = b;
        return node;
    }

    /// <summary>A new object at the root of the scene (or under <paramref name="parent"/>).</summary>
    public Node Node(string name, Node? parent = null) => new(this, Runtime.CreateObject(name, parent?.GameObject.Transform));

    /// <summary>A new object drawn with the named art.</summary>
    public Node Sprite(string name, string art, int order = 0, Node? parent = null, string layer = "Default") =>
        Node(name, parent).Sprite(art, order, layer);

    /// <summary>The named art as a sprite, with some template tokens changed.</summary>
    public Sprite ArtSprite(string art, IReadOnlyDictionary<string, string>? tokens = null) => Art.Get(art, tokens);

    /// <summary>A sound of the game's bank.</summary>
    public AudioClip Sound(string name) => SoundBank.Get(name);
}
