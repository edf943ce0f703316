/*
 * Builds the album's nodes and hands the ones that change to AlbumController, which every button
 * here targets by method name. Build creates the controller first, because the helpers need its
 * node for their buttons and PhotoViewer writes to its fields. The grid, the header and the viewer
 * sit on canvases of rising order, 50, 70 and 90, so the viewer covers the rest. The card
 * template, the empty page, the viewer and its dialog all start inactive, and the controller holds
 * a reference to each.
 */
using Lumetta.Content.Art;
using Lumetta.Content.Framework;
using Lumetta.Content.Scenes.Shell;
using Lumetta.Engine.Audio;
using Lumetta.Engine.Rendering;
using Lumetta.Engine.UI;
using Lumetta.Game.album;
using Lumetta.Game.shell;
using Lumetta.Game.shell.ambient;

namespace Lumetta.Content.Scenes.Album;

/// <summary>
/// The album of saved looks: the header with the way back and the count, the scrolling grid of photo
/// cards (three across, each a thumbnail or a spinning ring while it loads), the empty page when there is
/// no photo yet, and the viewer with its delete dialog.
/// </summary>
public sealed class AlbumScene : SceneBuilder
{
    /// <summary>The grid's view runs from under the header down to the floor band above the ad banner.</summary>
    const float ViewHeight = 1470f;
    /// <summary>
    /// With the height above, the view spans 715 to -755. The header's lower edge is at 700 and the
    /// floor's upper edge at -740, so the grid runs 15 units under each band and its cut ends stay
    /// hidden.
    /// </summary>
    const float ViewY = -20f;

    static readonly Color Ink = Color.FromHex(Palette.Plum);
    static readonly Color SoftInk = Color.FromHex("#934866");

    public override string Name => SceneNames.Album;

    public override void Build(SceneKit kit)
    {
        kit.Camera(Color.FromHex("#fde8ef"));
        kit.Sprite("background", "rooms/levelSelectBg", 0, layer: "Background");
        ShellPrefabs.LastingObjects(kit);

        var controllerNode = kit.Node("album");
        var controller = controllerNode.Add<AlbumController>();

        var grid = kit.Node("GridCanvas").Canvas(50);
        // Alpha 0 keeps the image unseen while still giving the view a surface, so a drag can
        // start in the gaps between cards.
        var view = grid.Rect("photoGrid", 0, ViewY, 1080, ViewHeight).Image(null, new Color(1f, 1f, 1f, 0f));
        // Starts exactly as tall as the view, so there is nothing to scroll until the content is
        // made taller.
        var content = view.Rect("photoContent", 0, 0, 1080, ViewHeight);
        var cell = PhotoCell(content, controllerNode);
        var scroll = view.Add<ScrollRect>(s =>
        {
            s.Horizontal = false;
            s.Content = content.GameObject.GetComponent<RectTransform>();
        });
        var empty = EmptyPage(grid);

        var top = kit.Node("TopCanvas").Canvas(70);
        top.Rect("header", 0, 840, 1080, 280).Image("selection/headerBand", preserveAspect: false);
        top.Rect("floor", 0, -850, 1080, 220).Image("selection/footerBand", preserveAspect: false);
        top.Rect("albumBack", -420, 865, 150, 150).Image("ui/btnBack").Button(controllerNode, nameof(AlbumController.Back));
        top.Rect("albumTitle", -70, 880, 420, 100).Line("album.title", 60, Ink);
        var count = top.Rect("photoCount", 330, 870, 320, 80).Label("", 44, SoftInk).GameObject.GetComponent<Text>()!;

        var viewer = PhotoViewer(kit, controllerNode, controller);

        controller.scroll = scroll;
        controller.content = content.GameObject.GetComponent<RectTransform>()!;
        controller.cellTemplate = cell;
        // Three columns take 3 x 300 for cards, 2 x 40 for gaps and 2 x 40 for padding, 1060 of
        // the 1080 available. The cell width and height repeat the size PhotoCell gives its card,
        // so change both places together.
        controller.columns = 3;
        controller.cellWidth = 300f;
        controller.cellHeight = 500f;
        controller.gap = 40f;
        controller.padding = 40f;
        controller.emptyState = empty;
        controller.countText = count;
        controller.viewer = viewer;
        controller.clickSound = SoundNode(kit, "clickSound", "click");
        controller.deleteSound = SoundNode(kit, "deleteSound", "whoosh");
    }

    /// <summary>The card every cell copies: the thumbnail (child 0) over the card, the ring (child 1) until it loads.</summary>
    static Engine.GameObject PhotoCell(Node content, Node controllerNode)
    {
        var cell = content.Rect("photoCell", 0, 0, 300, 500).Image("album/photoCard", preserveAspect: false)
            .Button(controllerNode, nameof(AlbumController.ShowPhoto));
        var thumb = cell.Rect("thumb", 0, 0, 252, 444).Image(null);
        var thumbImage = thumb.GameObject.GetComponent<Image>()!;
        thumbImage.PreserveAspect = true;
        // The picture and the ring lie over the card, so they let presses through to the card's
        // button.
        thumbImage.RaycastTarget = false;
        var ring = cell.Rect("ring", 0, 0, 120, 120).Image("album/loadingRing").With<Rotate>(r => r.speed = -6f);
        ring.GameObject.GetComponent<Image>()!.RaycastTarget = false;
        // A fresh copy therefore starts in its loading state, ring on and thumbnail off. The
        // template itself is switched off too, so a copy has to be activated before it shows.
        thumb.Inactive();
        return cell.Inactive();
    }

    /// <summary>
    /// Placed on the grid's canvas rather than in the scrolling content, so it stays put and does
    /// not depend on the content's size.
    /// </summary>
    static Engine.GameObject EmptyPage(Node canvas)
    {
        var page = canvas.Rect("emptyAlbum", 0, 60, 1080, 1200);
        page.Rect("emptyPicture", 0, 200, 600, 480).Image("album/emptyAlbum");
        page.Rect("emptyTitle", 0, -140, 900, 110).Line("album.empty", 68, Ink);
        page.Rect("emptyHint", 0, -320, 860, 220)
            .Line("album.emptyHint", 42, SoftInk);
        return page.Inactive();
    }

    /// <summary>The photo large over a dim backdrop, its date, close and delete, and the "Delete this photo?" dialog.</summary>
    static Engine.GameObject PhotoViewer(SceneKit kit, Node controllerNode, AlbumController controller)
    {
        var canvas = kit.Node("ViewerCanvas").Canvas(90);
        var viewer = canvas.Rect("photoViewer", 0, 0, 1080, 1920).Image(null, Ink.WithAlpha(0.88f));
        var big = viewer.Rect("bigPhoto", 0, 40, 900, 1500).Image(null);
        var bigImage = big.GameObject.GetComponent<Image>()!;
        bigImage.PreserveAspect = true;
        bigImage.RaycastTarget = false;
        var date = viewer.Rect("photoDate", 0, -760, 860, 70).Label("", 40, Color.White).GameObject.GetComponent<Text>()!;
        viewer.Rect("closePhoto", 420, 860, 150, 150).Image("ui/btnClose").Button(controllerNode, nameof(AlbumController.ClosePhoto));
        viewer.Rect("deletePhoto", -420, 860, 150, 150).Image("album/btnDelete").Button(controllerNode, nameof(AlbumController.AskDelete));

        // A child of the viewer, so hiding the viewer hides the question with it. It fills the
        // whole screen and is added after the close and delete buttons, so it lies over them while
        // it is open.
        var confirm = viewer.Rect("deleteConfirm", 0, 0, 1080, 1920).Image(null, Ink.WithAlpha(0.4f));
        var card = confirm.Rect("deleteCard", 0, 0, 900, 700).Image("menu/panel");
        card.Rect("deleteQuestion", 0, 150, 760, 130).Line("album.deleteQuestion", 68, Ink);
        card.Rect("deleteWarning", 0, 40, 760, 90).Line("album.deleteWarning", 40, SoftInk);
        ShellPrefabs.Pill(card, "confirmDelete", -180, yes: true).Button(controllerNode, nameof(AlbumController.ConfirmDelete))
            .Rect("confirmLabel", 0, 6, 280, 100).Line("album.delete", 56, Color.White);
        ShellPrefabs.Pill(card, "cancelDelete", 180, yes: false).Button(controllerNode, nameof(AlbumController.CancelDelete)).Main()
            .Rect("cancelLabel", 0, 6, 280, 100).Line("album.keep", 56, Color.White);

        controller.bigPhoto = bigImage;
        controller.photoDate = date;
        // The photo, date and dialog are stored here, while the viewer goes back to Build to be
        // stored. The dialog is switched off separately, so opening the viewer does not bring up
        // the question.
        controller.confirm = confirm.Inactive();
        return viewer.Inactive();
    }

    /// <summary>
    /// Relies on Sound putting an AudioSource on the node; without one, the field would be null and
    /// fail only when the sound is played.
    /// </summary>
    static AudioSource SoundNode(SceneKit kit, string name, string sound) =>
        kit.Node(name).Sound(sound).GameObject.GetComponent<AudioSource>()!;
}
