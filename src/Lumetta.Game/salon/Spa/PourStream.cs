using Lumetta.Engine;
using Lumetta.Engine.Effects;

namespace Lumetta.Game.salon;

/// <summary>Shows a container's falling stream for as long as its drops are pouring.</summary>
public sealed class PourStream : Behaviour
{
    public ParticleEffect? Drops { get; set; }
    public GameObject? Stream { get; set; }

    protected override void Update()
    {
        if (Stream is null) return;
        var pouring = Drops is { IsEmitting: true };
        if (Stream.ActiveSelf != pouring) Stream.SetActive(pouring);
    }
}
