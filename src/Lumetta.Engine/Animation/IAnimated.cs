namespace Lumetta.Engine.Animation;

/// <summary>Something the animation system advances once per frame.</summary>
interface IAnimated
{
    /// <summary>Moves on by <paramref name="dt"/> seconds of game time.</summary>
    void Advance(float dt);
}
