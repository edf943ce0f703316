using Lumetta.Engine.Rendering;

namespace Lumetta.Engine.Effects;

/// <summary>
/// A particle effect: bursts and streams of small sprites (sparkles, bubbles, drops, steam, confetti,
/// coins, dust) simulated in game time, so a time scale of 0 freezes them. Each play cycle emits
/// <see cref="Burst"/> particles at its start and <see cref="Rate"/> per second for <see cref="Duration"/>
/// seconds; a looping effect starts a new cycle at the end of each. The effect is playing while it emits
/// or while any particle is alive, so a burst stops playing when its last particle dies and a looping
/// stream once it is stopped and has drained.
/// <para>The motion settings (<see cref="Speed"/> to <see cref="FadeOut"/>) default to those of the
/// <see cref="Look"/>; setting one overrides the look for that setting only, in any order.</para>
/// </summary>
public sealed partial class ParticleEffect : Component, IDrawable
{
    ParticleLook _look;
    ParticleRange? _speed;
    ParticleRange? _lifetime;
    ParticleRange? _size;
    ParticleRange? _spin;
    float? _endSize;
    float? _gravity;
    float? _spread;
    float? _drag;
    float? _radius;
    bool? _fadeOut;
    int _maxParticles = 200;
    DrawListPlace? _place;
    string _sortingLayer = "Default";
    int _sortingOrder;

    /// <summary>The built-in picture and motion.</summary>
    public ParticleLook Look
    {
        get => _look;
        set { _look = value; Style = ParticleLooks.Of(value); }
    }

    /// <summary>A picture of the game's own in place of the look's; null uses the look's.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Multiplies every particle's colour; its alpha fades the whole effect.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Particles emitted at once at the start of each cycle (20 unless set).</summary>
    public int Burst { get; set; } = 20;

    /// <summary>Particles emitted per second while the cycle runs (a stream); 0 for a pure burst.</summary>
    public float Rate { get; set; }

    /// <summary>Seconds of game time one cycle emits for (1 unless set); a one-off burst with no stream ignores it.</summary>
    public float Duration { get; set; } = 1f;

    /// <summary>Starts a new cycle (with a new burst) each time one ends, until stopped.</summary>
    public bool Looping { get; set; }

    /// <summary>Plays by itself when the effect first runs and whenever its object becomes active again (off unless set).</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>Whether particles move with the effect or stay where they were born.</summary>
    public ParticleSpace Space { get; set; } = ParticleSpace.Local;

    /// <summary>Name of the sorting layer the particles draw in.</summary>
    public string SortingLayer
    {
        get => _sortingLayer;
        set { _sortingLayer = value; Resort(); }
    }

    /// <summary>Order within the layer; higher draws on top.</summary>
    public int SortingOrder
    {
        get => _sortingOrder;
        set { _sortingOrder = value; Resort(); }
    }

    /// <summary>Direction particles fly in, in degrees in the effect's frame: 90 is up, 0 to the right.</summary>
    public float Direction { get; set; } = 90f;

    /// <summary>Most particles alive at once (200 unless set); further ones are not emitted. Changing it drops the live ones.</summary>
    public int MaxParticles
    {
        get => _maxParticles;
        set
        {
            var max = Math.Max(0, value);
            if (max == _maxParticles) return;
            _maxParticles = max;
            _particles = new Particle[max];
            _count = 0;
        }
    }

    /// <summary>Starting speed in world units per second.</summary>
    public ParticleRange Speed { get => _speed ?? Style.Speed; set => _speed = value; }

    /// <summary>Seconds a particle lives.</summary>
    public ParticleRange Lifetime { get => _lifetime ?? Style.Lifetime; set => _lifetime = value; }

    /// <summary>Size at birth: the picture's scale (the built-in pictures are one world unit across).</summary>
    public ParticleRange Size { get => _size ?? Style.Size; set => _size = value; }

    /// <summary>Size at the end of life as a factor of the size at birth; the size changes evenly in between.</summary>
    public float EndSize { get => _endSize ?? Style.EndSize; set => _endSize = value; }

    /// <summary>Pull in world units per second squared, downwards; negative makes particles rise.</summary>
    public float Gravity { get => _gravity ?? Style.Gravity; set => _gravity = value; }

    /// <summary>Width of the emission cone around <see cref="Direction"/> in degrees; 360 sends particles all round.</summary>
    public float Spread { get => _spread ?? Style.Spread; set => _spread = value; }

    /// <summary>Fraction of its speed a particle loses per second.</summary>
    public float Drag { get => _drag ?? Style.Drag; set => _drag = value; }

    /// <summary>Turning speed in degrees per second, either way round.</summary>
    public ParticleRange Spin { get => _spin ?? Style.Spin; set => _spin = value; }

    /// <summary>Radius of the disc around the effect's position particles are born in.</summary>
    public float Radius { get => _radius ?? Style.Radius; set => _radius = value; }

    /// <summary>
    /// Width of the line across the effect, centred on it, along which particles are born (each then within
    /// <see cref="Radius"/> of its point): heat rising from a whole shelf, not from one spot. 0 (unless set) is a point.
    /// </summary>
    public float Width { get; set; }

    /// <summary>Particles fade out over the second half of their lives.</summary>
    public bool FadeOut { get => _fadeOut ?? Style.FadeOut; set => _fadeOut = value; }

    /// <summary>True while emitting or while any particle is alive.</summary>
    public bool IsPlaying => _emitting || _count > 0;

    /// <summary>True while the current cycle emits (a one-off burst with no stream emits only at its start).</summary>
    public bool IsEmitting => _emitting;

    /// <summary>Particles alive now.</summary>
    public int ParticleCount => _count;

    /// <summary>False when nothing is to be drawn: no live particle, or the object is inactive.</summary>
    public bool IsVisible => _count > 0 && !IsDestroyed && GameObject.ActiveInHierarchy;

    ParticleLookStyle Style { get; set; } = ParticleLooks.Of(ParticleLook.Sparkle);

    Sprite Picture => Sprite ?? Style.Sprite;

    /// <summary>
    /// Starts a cycle from its beginning: its burst comes out at once. Called on an effect that is
    /// already playing, it starts over with a new burst and the particles alive fly on. An effect whose
    /// object is inactive does not play.
    /// </summary>
    public void Play()
    {
        _awakePending = false;
        if (IsDestroyed || !GameObject.ActiveInHierarchy) return;
        _cycleTime = 0f;
        _rateCarry = 0f;
        EmitBurst();
        // A one-off burst has nothing left to emit: it plays only as long as its particles live.
        _emitting = Looping || Rate > 0f;
    }

    /// <summary>Stops emitting; the particles alive live out their lives.</summary>
    public void Stop()
    {
        _awakePending = false;
        _emitting = false;
    }

    /// <summary>Removes every live particle at once (emission goes on if it was on).</summary>
    public void Clear() => _count = 0;

    /// <inheritdoc />
    protected internal override void OnAttached()
    {
        if (_particles.Length != _maxParticles) _particles = new Particle[_maxParticles];
        _awakePending = true;
        _place = Runtime.Rendering.Register(this);
        Runtime.Particles.Add(this);
    }

    /// <inheritdoc />
    protected internal override void OnDetached()
    {
        if (_place is { } place) Runtime.Rendering.Unregister(place);
        _place = null;
        Runtime.Particles.Remove(this);
    }

    void Resort()
    {
        if (_place is { } place) Runtime.Rendering.Resort(place, _sortingLayer, _sortingOrder);
    }

    /// <summary>An inactive effect shows nothing and keeps nothing; it plays on awake again when shown.</summary>
    protected internal override void OnActivation(bool active)
    {
        if (active)
        {
            _awakePending = true;
            return;
        }
        _emitting = false;
        _count = 0;
    }

    /// <summary>A copy starts quiet (instantiate already gave it an array of its own).</summary>
    protected internal override void OnCopied(Component source)
    {
        _count = 0;
        _emitting = false;
        _awakePending = true;
    }
}
