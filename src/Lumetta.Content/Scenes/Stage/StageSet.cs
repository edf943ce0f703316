using System.Numerics;
using Lumetta.Content.Framework;
using Lumetta.Engine.Audio;
using Lumetta.Engine.Effects;

namespace Lumetta.Content.Scenes.Stage;

/// <summary>
/// What a level scene is built on, whatever its controller: the scene kit, the interface canvas and
/// the object the scene's sounds hang under, with the effects and sounds made the same way everywhere.
/// </summary>
public sealed class StageSet
{
    public StageSet(SceneKit kit, Node soundsNode, int canvasOrder = 10)
    {
        Kit = kit;
        SoundsNode = soundsNode;
        Ui = kit.Node("salonCanvas").Canvas(canvasOrder);
    }

    public SceneKit Kit { get; }
    public Node SoundsNode { get; }

    /// <summary>The interface canvas, 1080 x 1920 with the centre at 0, 0.</summary>
    public Node Ui { get; }

    /// <summary>A particle effect that waits to be played.</summary>
    public ParticleEffect Effect(string name, ParticleLook look, int burst, string layer, int order, bool looping = false, Vector3? at = null, Node? parent = null)
    {
        var node = Kit.Node(name, parent);
        if (at is { } p) node.At(p.X, p.Y);
        return node.Add<ParticleEffect>(e =>
        {
            e.Look = look;
            e.Burst = burst;
            e.Looping = looping;
            e.PlayOnAwake = false;
            e.SortingLayer = layer;
            e.SortingOrder = order;
            if (looping) e.Rate = burst;
        });
    }

    /// <summary>A sound of the bank on its own source.</summary>
    public AudioSource Sound(string name, string sound, bool loop = false) =>
        Kit.Node(name, SoundsNode).Sound(sound, loop).GameObject.GetComponent<AudioSource>()!;
}
