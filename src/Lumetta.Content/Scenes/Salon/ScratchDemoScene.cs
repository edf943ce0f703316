using System.Numerics;
using Lumetta.Content.Framework;
using Lumetta.Content.Scenes.Shell;
using Lumetta.Content.Scenes.Stage;
using Lumetta.Engine.Rendering;
using Lumetta.Engine.UI;
using Lumetta.Game.salon;

namespace Lumetta.Content.Scenes.Salon;

/// <summary>
/// The scratch card on its own: a faint outline of a 1024 x 1024 picture that the finger paints in
/// with a soft round brush, and the painted share above it.
/// </summary>
public sealed class ScratchDemoScene : SceneBuilder
{
    public const string SceneName = "scratchDemo";

    /// <summary>Where the picture's centre sits in the world.</summary>
    public static readonly Vector2 PictureAt = new(0f, 0.8f);

    public override string Name => SceneName;

    public override void Build(SceneKit kit)
    {
        kit.Camera(Color.FromHex("#fde8ef"));
        kit.Sprite("room", "rooms/salonRoom", -100);
        kit.Sprite("outline", "salon/scratchPicture", 1).At(PictureAt.X, PictureAt.Y).Tint(Color.White.WithAlpha(0.2f));

        var holder = kit.Node("scratchHolder").At(PictureAt.X, PictureAt.Y);
        var root = ScratchCardPiece.Build(kit, "scratchCard", holder, kit.ArtSprite("salon/scratchPicture"), 2, new Vector2(1.4f, 1.4f));
        var cardNode = root.Transform.GetChild(0).GameObject;
        var card = cardNode.GetComponent<ScratchCard>()!;
        var progress = cardNode.GetComponent<EraseProgress>()!;

        var ui = kit.Node("scratchCanvas").Canvas(10);
        ui.Rect("scratchTitle", 0f, 760f, 900f, 200f).Image("menu/titleBanner", preserveAspect: false)
            .Rect("scratchTitleText", 0f, 10f, 800f, 100f).Label("Paint the picture in", 64f, Color.White);
        var label = ui.Rect("paintedShare", 0f, -620f, 600f, 110f).Label("Painted 0%", 64f, Color.FromHex(Art.Palette.Plum))
            .GameObject.GetComponent<Text>();
        kit.Node("scratchDemo").With<ScratchDemo>(d =>
        {
            d.card = card;
            d.progress = progress;
            d.label = label;
        });
        ShellPrefabs.LastingObjects(kit);
    }
}
