/*
 * Supplies the default picture and motion behind each ParticleLook. ParticleEffect calls Of when
 * its Look is set, keeps the returned record, and reads from it each setting the game has not
 * overridden. Effects with the same look share one record, which works because its properties can
 * be set only at initialisation.
 */
using Lumetta.Engine.Rendering;

namespace Lumetta.Engine.Effects;

/// <summary>The table of built-in looks. Sizes and speeds are in world units for a view about 19 units tall.</summary>
static class ParticleLooks
{
    /// <summary>
    /// Indexed by the enum's numeric value, so entries must stand in the order of ParticleLook; a
    /// look added or moved there needs the same change here. Settings an entry leaves out take the
    /// record's defaults, such as no drag and FadeOut on.
    /// </summary>
    static readonly ParticleLookStyle[] Styles =
    [
        // Sparkle
        new()
        {
            // EndSize 0 shrinks a glint to nothing: born 0.4 wide, it is 0.2 wide at half its
            // life.
            Sprite = ParticleArt.Sparkle, Speed = (0.5f, 1.5f), Lifetime = (0.5f, 0.9f), Size = (0.25f, 0.5f),
            EndSize = 0f, Gravity = 0f, Spread = 360f, Drag = 1.5f, Spin = (90f, 180f), Radius = 0.2f,
            RandomRotation = true,
        },
        // Bubble
        new()
        {
            Sprite = ParticleArt.Bubble, Speed = (0.6f, 1.4f), Lifetime = (1.2f, 2f), Size = (0.2f, 0.45f),
            EndSize = 1.15f, Gravity = -0.6f, Spread = 70f, Drag = 0.8f, Radius = 0.3f, FadeIn = true,
        },
        // WaterDrop
        new()
        {
            Sprite = ParticleArt.WaterDrop, Speed = (2.5f, 4.5f), Lifetime = (0.6f, 1f), Size = (0.12f, 0.22f),
            EndSize = 0.7f, Gravity = 9f, Spread = 60f, Radius = 0.1f, AlignToVelocity = true,
        },
        // Steam
        new()
        {
            Sprite = ParticleArt.Steam, Speed = (0.4f, 0.9f), Lifetime = (1.4f, 2.2f), Size = (0.5f, 0.9f),
            EndSize = 2.4f, Gravity = -0.3f, Spread = 30f, Drag = 0.5f, Spin = (0f, 30f), Radius = 0.25f,
            RandomRotation = true, FadeIn = true,
        },
        // Confetti
        new()
        {
            Sprite = ParticleArt.Confetti, Speed = (4f, 7f), Lifetime = (1.6f, 2.4f), Size = (0.18f, 0.28f),
            EndSize = 1f, Gravity = 6f, Spread = 70f, Drag = 1.2f, Spin = (180f, 540f), Radius = 0.1f,
            RandomRotation = true,
            Palette =
            [
                Color.FromHex("#ff6fa8"), Color.FromHex("#ffd166"), Color.FromHex("#6fd6ff"),
                Color.FromHex("#9b8cff"), Color.FromHex("#7ee0a1"), Color.FromHex("#ff9f6b"),
            ],
        },
        // CoinBurst
        new()
        {
            Sprite = ParticleArt.Coin, Speed = (4f, 6.5f), Lifetime = (0.9f, 1.3f), Size = (0.45f, 0.6f),
            EndSize = 0.8f, Gravity = 10f, Spread = 80f, Drag = 0.2f, Spin = (90f, 270f), Radius = 0.1f,
        },
        // Dust
        new()
        {
            Sprite = ParticleArt.Dust, Speed = (0.3f, 1f), Lifetime = (0.8f, 1.4f), Size = (0.3f, 0.6f),
            EndSize = 1.8f, Gravity = -0.1f, Spread = 360f, Drag = 2f, Spin = (20f, 60f), Radius = 0.25f,
            RandomRotation = true, FadeIn = true,
        },
    ];

    /// <summary>
    /// The unsigned cast lets one comparison reject both ends, since -1 becomes 4294967295. A value
    /// outside the table gets the Sparkle entry instead of an exception.
    /// </summary>
    public static ParticleLookStyle Of(ParticleLook look) =>
        (uint)look < (uint)Styles.Length ? Styles[(int)look] : Styles[0];
}
