/*
 * Advances and draws the particles of one effect. Each frame `ParticleWorld.Step` calls
 * `Simulate`, which starts a pending play-on-awake, ages and moves the live particles, then lets
 * `Emit(float)` run the cycle clock and hand new births to `Spawn`. `Emit(RenderFrame)` only reads
 * the result and queues draw commands. Everything shares `_particles`, whose first `_count` slots
 * are the live ones, oldest first; `Play`, `Stop` and `Clear` steer the same fields.
 */
using System.Numerics;
using Lumetta.Engine.Rendering;

namespace Lumetta.Engine.Effects;

/// <summary>Emitting, moving, ageing and drawing the particles: allocation-free, once per frame.</summary>
public sealed partial class ParticleEffect
{
    const float DegreesToRadians = MathF.PI / 180f;

    Particle[] _particles = [];
    int _count;
    bool _emitting;
    /// <summary>
    /// Set on attach, activation and copy, and consumed by the next `Simulate`, so `PlayOnAwake`
    /// and the other settings can still be assigned in between.
    /// </summary>
    bool _awakePending;
    float _cycleTime;

    /// <summary>The part of a particle the stream owed but could not emit yet (rates below one per frame).</summary>
    float _rateCarry;

    /// <summary>Advances the effect by <paramref name="dt"/> seconds of game time.</summary>
    internal void Simulate(float dt)
    {
        if (IsDestroyed || !GameObject.ActiveInHierarchy) return;
        if (_awakePending)
        {
            _awakePending = false;
            if (PlayOnAwake) Play();
        }
        // Comes after the awake check, so a play-on-awake burst appears even while game time
        // stands still.
        if (dt <= 0f) return;
        AgeAndMove(dt);
        // Emitting after the move leaves these newborns at age 0 in their birth place until the
        // next step.
        if (_emitting) Emit(dt);
    }

    void AgeAndMove(float dt)
    {
        var gravity = Gravity;
        // Drag 2 over 0.1 s keeps 0.8 of the velocity. The floor at 0 stops a long frame from
        // reversing it: drag 5 over 0.5 s would give -1.5.
        var damping = MathF.Max(0f, 1f - Drag * dt);
        var kept = 0;
        for (var i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime) continue;
            p.Velocity.Y -= gravity * p.Scale * dt;
            p.Velocity *= damping;
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
            // Compact in place, keeping birth order so overlapping particles do not swap places.
            if (kept != i) _particles[kept] = p;
            kept++;
        }
        _count = kept;
    }

    void Emit(float dt)
    {
        var duration = MathF.Max(0f, Duration);
        var remaining = dt;
        while (true)
        {
            // One frame can span cycles: with duration 1, 0.9 s elapsed and a looping step of 0.3
            // s, 0.1 s streams, a new burst fires, then 0.2 s streams. The step is negative if
            // `Duration` was shortened mid-cycle, which simply ends the cycle.
            var step = MathF.Min(remaining, duration - _cycleTime);
            if (step > 0f)
            {
                _cycleTime += step;
                remaining -= step;
                EmitStream(step);
            }
            if (_cycleTime < duration) return;
            // A zero duration must stop even when looping, since no step would use up `remaining`
            // and the loop would not end.
            if (!Looping || duration <= 0f)
            {
                _emitting = false;
                return;
            }
            _cycleTime = 0f;
            EmitBurst();
            if (remaining <= 0f) return;
        }
    }

    void EmitStream(float seconds)
    {
        if (Rate <= 0f) return;
        _rateCarry += Rate * seconds;
        // A rate of 30 at 1/60 s owes half a particle per frame, so one comes out every second
        // frame. Births refused by a full array are not owed later.
        var due = (int)_rateCarry;
        _rateCarry -= due;
        Spawn(due);
    }

    void EmitBurst() => Spawn(Burst);

    void Spawn(int amount)
    {
        if (amount <= 0) return;
        var random = Runtime.Random;
        var style = Style;
        var world = Space == ParticleSpace.World;
        var frame = world ? Frame2D() : Matrix3x2.Identity;
        var scale = world ? new Vector2(frame.M11, frame.M12).Length() : 1f;
        var halfSpread = Spread * 0.5f;
        var speed = Speed;
        var lifetime = Lifetime;
        var size = Size;
        var spin = Spin;
        var radius = Radius;
        for (var n = 0; n < amount && _count < _particles.Length; n++)
        {
            var angle = (Direction + random.Range(-halfSpread, halfSpread)) * DegreesToRadians;
            var velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed.Sample(random);
            var offsetAngle = random.Range(0f, MathF.Tau);
            // The square root spreads births evenly over the disc: a draw of 0.25 lands at half
            // the radius, which encloses a quarter of the area.
            var offset = new Vector2(MathF.Cos(offsetAngle), MathF.Sin(offsetAngle)) * (radius * MathF.Sqrt(random.Value));
            // A point emitter draws no extra number, so its particles fall as they always did for a seed.
            if (Width > 0f) offset.X += (random.Value - 0.5f) * Width;
            ref var p = ref _particles[_count++];
            p.Position = world ? Vector2.Transform(offset, frame) : offset;
            p.Velocity = world ? Vector2.TransformNormal(velocity, frame) : velocity;
            p.Age = 0f;
            // The floor keeps age divided by lifetime finite when drawing.
            p.Lifetime = MathF.Max(1e-3f, lifetime.Sample(random));
            p.StartSize = size.Sample(random) * scale;
            p.Rotation = style.RandomRotation ? random.Range(0f, 360f) : 0f;
            // The sign is drawn even for zero spin; adding, removing or reordering draws here
            // changes every later particle for a given seed.
            p.Spin = spin.Sample(random) * (random.Value < 0.5f ? -1f : 1f);
            p.Color = style.Palette.Length > 0 ? style.Palette[random.Range(0, style.Palette.Length)] : Color.White;
            p.Scale = scale;
        }
    }

    /// <summary>The effect's world transform in the plane.</summary>
    Matrix3x2 Frame2D()
    {
        var m = Transform.LocalToWorldMatrix;
        return new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
    }

    /// <summary>One sprite command per live particle, oldest first.</summary>
    public void Emit(RenderFrame frame)
    {
        var sprite = Picture;
        var style = Style;
        // World-space particles were transformed at birth, so applying the frame again would move
        // them twice.
        var toWorld = Space == ParticleSpace.Local ? Frame2D() : Matrix3x2.Identity;
        var endSize = EndSize;
        var fadeOut = FadeOut;
        var tint = Tint;
        for (var i = 0; i < _count; i++)
        {
            ref readonly var p = ref _particles[i];
            var life = p.Age / p.Lifetime;
            var size = p.StartSize * (1f + (endSize - 1f) * life);
            var alpha = 1f;
            if (style.FadeIn) alpha *= MathF.Min(1f, life / 0.15f);
            // Full until half of life, then linear: 0.5 at three quarters.
            if (fadeOut) alpha *= MathF.Min(1f, 2f * (1f - life));
            // The quarter turn makes the picture's up axis point along the flight; a motionless
            // particle has no heading and keeps its own rotation.
            var rotation = style.AlignToVelocity && p.Velocity != Vector2.Zero
                ? MathF.Atan2(p.Velocity.Y, p.Velocity.X) - MathF.PI / 2f
                : p.Rotation * DegreesToRadians;
            frame.Commands.Add(new DrawCommand
            {
                Kind = DrawKind.Sprite,
                Sprite = sprite,
                World = Matrix3x2.CreateScale(size) * Matrix3x2.CreateRotation(rotation) * Matrix3x2.CreateTranslation(p.Position) * toWorld,
                Color = new Color(tint.R * p.Color.R, tint.G * p.Color.G, tint.B * p.Color.B, tint.A * p.Color.A * alpha),
            });
        }
    }
}
