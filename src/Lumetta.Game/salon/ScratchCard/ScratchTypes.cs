namespace Lumetta.Game.salon;

/// <summary>Whether the brush scratches the surface away or paints it back.</summary>
public enum ScratchMode
{
    Erase = 0,
    Restore = 1,
}

/// <summary>How the card's surface is drawn: a textured mesh, a sprite, or an interface image.</summary>
public enum ScratchCardRenderType
{
    MeshRenderer = 0,
    SpriteRenderer = 1,
    CanvasRenderer = 2,
}
