namespace Lumetta.Engine.Effects;

/// <summary>
/// The built-in particle looks. Each brings its own small picture and its own motion (speed,
/// gravity, spread, lifetime, size over life, fading), which an effect can override setting by setting.
/// </summary>
public enum ParticleLook
{
    /// <summary>Four-pointed glints that fly out all round, spin and shrink away.</summary>
    Sparkle,

    /// <summary>Soap bubbles that drift upwards, swell a little and fade.</summary>
    Bubble,

    /// <summary>Water drops sprayed upwards that fall back under gravity, pointing where they fly.</summary>
    WaterDrop,

    /// <summary>Soft puffs that rise slowly, grow and thin out.</summary>
    Steam,

    /// <summary>Paper strips in several colours shot upwards that tumble and fall.</summary>
    Confetti,

    /// <summary>Gold coins thrown up in an arc.</summary>
    CoinBurst,

    /// <summary>A cloud of dust or face powder that spreads all round, swells and settles.</summary>
    Dust,
}
