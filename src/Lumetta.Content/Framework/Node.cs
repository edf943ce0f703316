using System.Numerics;
using Lumetta.Engine;
using Lumetta.Engine.Rendering;

namespace Lumetta.Content.Framework;

/// <summary>
/// A scene object being built: each method sets one thing and returns the node, so a builder reads
/// like the scene ("kit.Node("towel").At(3, -6).Sprite("tools/towel", 20).Tag("tool")").
/// </summary>
public sealed partial class Node
{
    internal Node(SceneKit kit, GameObject gameObject)
    {
        Kit = kit;
        GameObject = gameObject;
    }

    public SceneKit Kit { get; }
    public GameObject GameObject { get; }
    public Transform Transform => GameObject.Transform;

    public static implicit operator GameObject(Node node) => node.GameObject;

    /// <summary>World position (x, y, z = 0).</summary>
    public Node At(float x, float y)
    {
        Transform.Position = new Vector3(x, y, 0);
        return this;
    }

    /// <summary>Position relative to the parent.</summary>
    public Node Local(float x, float y)
    {
        Transform.LocalPosition = new Vector3(x, y, 0);
        return this;
    }

    public Node Scale(float scale) => Scale(scale, scale);

    public Node Scale(float x, float y)
    {
        Transform.LocalScale = new Vector3(x, y, 1);
        return this;
    }

    /// <summary>Turn about the screen axis, in degrees (counter-clockwise).</summary>
    public Node Turn(float degrees)
    {
        Transform.LocalEulerAngles = new Vector3(0, 0, degrees);
        return this;
    }

    public Node Tag(string tag)
    {
        GameObject.Tag = tag;
        return this;
    }

    public Node Inactive()
    {
        GameObject.SetActive(false);
        return this;
    }

    /// <summary>Draws the named art at this object.</summary>
    public Node Sprite(string art, int order = 0, string layer = "Default", IReadOnlyDictionary<string, string>? tokens = null) =>
        Sprite(Kit.ArtSprite(art, tokens), order, layer);

    public Node Sprite(Sprite sprite, int order = 0, string layer = "Default")
    {
        var renderer = GameObject.GetComponent<SpriteRenderer>() ?? GameObject.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = order;
        renderer.SortingLayer = layer;
        return this;
    }

    public Node Tint(Color color)
    {
        if (GameObject.GetComponent<SpriteRenderer>() is { } renderer) renderer.Color = color;
        return this;
    }

    /// <summary>Keeps the picture without drawing it: a layer waiting for its colour, a shape whose outline is all that is used.</summary>
    public Node Undrawn()
    {
        if (GameObject.GetComponent<SpriteRenderer>() is { } renderer) renderer.Enabled = false;
        return this;
    }

    public Node Masked(SpriteMaskInteraction interaction)
    {
        if (GameObject.GetComponent<SpriteRenderer>() is { } renderer) renderer.MaskInteraction = interaction;
        return this;
    }

    /// <summary>Adds a component and lets the builder set its fields.</summary>
    public Node With<T>(Action<T>? setup = null) where T : Component, new()
    {
        var component = GameObject.AddComponent<T>();
        setup?.Invoke(component);
        return this;
    }

    /// <summary>Adds a component and hands it back (for wiring it later).</summary>
    public T Add<T>(Action<T>? setup = null) where T : Component, new()
    {
        var component = GameObject.AddComponent<T>();
        setup?.Invoke(component);
        return component;
    }

    /// <summary>A child object.</summary>
    public Node Child(string name) => Kit.Node(name, this);

    /// <summary>A child drawn with the named art, at a local position.</summary>
    public Node Child(string name, string art, float x, float y, int order = 0) =>
        Kit.Node(name, this).Local(x, y).Sprite(art, order);
}
