using Lumetta.Engine;
using Lumetta.Engine.Effects;

namespace Lumetta.Game.salon;

/// <summary>Shows a container's falling stream for as long as its drops are pouring.</summary>
public sealed class PourStream : Behaviour
{
    public ParticleEffect Drops { get; set; } = null!;
    public GameObject Stream { get; set; } = null!;

    protected override void Update()
    {
        var pouring = Drops.IsEmitting;
        if (Stream.ActiveSelf != pouring) Stream.SetActive(pouring);
    }
}
