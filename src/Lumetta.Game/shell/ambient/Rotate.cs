using Lumetta.Engine;

namespace Lumetta.Game.shell.ambient;

/// <summary>
/// Spins its object about the screen axis by <see cref="speed"/> degrees every physics step, so its
/// turning speed follows the fixed step rate and stops with game time.
/// </summary>
public class Rotate : Behaviour
{
    /// <summary>Degrees per physics step (counter-clockwise when positive).</summary>
    public float speed = 1f;

    protected override void FixedUpdate()
    {
        // A spinning decoration is ambient motion: it holds where it is while motion is reduced.
        if (GameSettings.ReducedMotion(Prefs)) return;
        Transform.LocalRotation = Transform.LocalRotation * Euler.FromZ(speed);
    }
}
