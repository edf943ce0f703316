using System.Numerics;
using Lumetta.Content.Framework;
using Lumetta.Engine.Rendering;
using Lumetta.Game.salon;

namespace Lumetta.Content.Scenes.Stage;

/// <summary>
/// A scratch card laid over a region of the scene (the girl's hair, her lips): a picture painted in,
/// or scratched away, under a soft round brush, with a meter of how much is done. Children: 0 "card"
/// (the card and its meter), 1 "imageCard" (the interface surface, unused here), 2 "spriteCard"
/// (the surface picture, drawn through the card's mask).
/// </summary>
public static class ScratchCardPiece
{
    /// <param name="parent">what the card sits on; the surface is laid at its local (0, 0) with scale 1, so a
    /// picture drawn in the parent's frame (the girl's 8 x 15 frame) covers exactly its region</param>
    /// <param name="surface">the picture to paint in</param>
    /// <param name="brushScale">the brush's size against its picture</param>
    public static Node Build(SceneKit kit, string name, Node parent, Sprite surface, int order, Vector2 brushScale,
        ScratchMode mode = ScratchMode.Restore, string layer = "Default")
    {
        var root = parent.Child(name);
        var cardNode = root.Child("card");
        root.Child("imageCard").Inactive();
        var surfaceNode = root.Child("spriteCard").Sprite(surface, order, layer);
        var card = cardNode.Add<ScratchCard>();
        cardNode.Add<EraseProgress>(p => p.Card = card);
        root.With<ScratchCardManager>(m =>
        {
            m.Card = card;
            m.RenderType = ScratchCardRenderType.SpriteRenderer;
            m.SpriteCard = surfaceNode;
            // The surface keeps whatever picture it holds when the card first shows (a colour chosen
            // a moment before), and only that picture's own pixels count towards the painted share.
            m.ScratchSurfaceSpriteHasAlpha = true;
            m.EraseTexture = kit.ArtSprite("salon/scratchBrush");
            m.EraseTextureScale = brushScale;
            m.Mode = mode;
        });
        return root;
    }
}
