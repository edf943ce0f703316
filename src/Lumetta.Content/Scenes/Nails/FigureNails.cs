using Lumetta.Content.Art.Nails;
using Lumetta.Content.Framework;
using Lumetta.Game.salon;

namespace Lumetta.Content.Scenes.Nails;

/// <summary>Her polish on the whole girl's fingertips ("figureNails"), above both arms, wherever the figure is drawn.</summary>
static class FigureNails
{
    /// <summary>Above "armR" (+3), the higher of her arms.</summary>
    const int AboveArms = 4;

    public static void Paint(SceneKit kit, Node figure, CarriedNails nails, int baseOrder)
    {
        if (nails.Polish is not { } polish) return;
        figure.Child("figureNails").Local(NailLooks.FigureNailsAt.X, NailLooks.FigureNailsAt.Y)
            .Sprite(NailLooks.FigureNailsArt, baseOrder + AboveArms, tokens: NailLooks.PolishTokens(NailLooks.Polishes[polish]));
    }
}
