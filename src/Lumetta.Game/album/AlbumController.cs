using System.Globalization;
using System.Numerics;
using Lumetta.Engine;
using Lumetta.Engine.Audio;
using Lumetta.Engine.UI;
using Lumetta.Game.shell;
using Lumetta.Game.shell.text;

namespace Lumetta.Game.album;

/// <summary>
/// The album: the saved photos as a scrolling grid of thumbnails, newest first, each with a progress
/// ring until its thumbnail is decoded. Only the rows on screen have cells: a few cells are moved
/// along as the grid scrolls and shown the photos that come into view, so hundreds of photos cost no
/// more than a screenful. A file that cannot be read leaves the grid with one log line; with no photo
/// at all the album says so. A tap opens a photo large (see the viewer part).
/// </summary>
public partial class AlbumController : Behaviour
{
    public static AlbumController? instance
    {
        get => Runtime.Current.Singletons.Get<AlbumController>();
        set => Runtime.Current.Singletons.Set(value);
    }

    public static AlbumController? Instance => instance;

    /// <summary>The grid's scroll view and its content, which grows with the album.</summary>
    public ScrollRect scroll = null!;
    public RectTransform content = null!;

    /// <summary>An inactive cell to copy: a button whose child 0 is the thumbnail image and child 1 the progress ring.</summary>
    public GameObject cellTemplate = null!;

    public int columns = 3;
    public float cellWidth = 300f;
    public float cellHeight = 500f;
    public float gap = 36f;
    public float padding = 30f;

    /// <summary>Shown instead of the grid while the album has no photo.</summary>
    public GameObject emptyState = null!;

    /// <summary>"12 photos".</summary>
    public Text countText = null!;

    public AudioSource clickSound = null!;

    /// <summary>Where the photos are; the game's album folder unless a test gives another.</summary>
    public AlbumFolder? folder;

    /// <summary>The run's thumbnails unless a test gives its own.</summary>
    public ThumbnailCache? thumbnails;

    readonly List<AlbumPhoto> _photos = new();
    readonly List<AlbumPhoto> _shown = new();
    GameObject[] _cells = [];
    int _firstRow = -1;
    bool _stale = true;

    /// <summary>The photos the grid holds now, newest first.</summary>
    public IReadOnlyList<AlbumPhoto> Photos => _photos;

    AlbumGrid Grid => new(columns, cellWidth, cellHeight, gap, padding);

    float ViewHeight => scroll.ActiveViewport!.LocalRect.Height;

    protected override void Start()
    {
        instance = this;
        folder ??= AlbumFolder.For(Runtime);
        thumbnails ??= ThumbnailCache.For(Runtime);
        _photos.AddRange(folder.List());
        var cells = Math.Min(_photos.Count, Grid.VisibleRows(ViewHeight) * columns);
        _cells = new GameObject[cells];
        for (var i = 0; i < cells; i++) _cells[i] = Runtime.Instantiate(cellTemplate, content.Transform);
        Layout();
        scroll.NormalizedPosition = new Vector2(0f, 1f);
    }

    protected override void LateUpdate()
    {
        var firstRow = Grid.FirstVisibleRow(ScrolledBy());
        if (_stale || firstRow != _firstRow) Bind(firstRow);
        ShowThumbnails();
        UpdateViewer();
    }

    /// <summary>How far the content is scrolled up from its top, in canvas pixels.</summary>
    float ScrolledBy() => (1f - scroll.NormalizedPosition.Y) * Math.Max(0f, content.SizeDelta.Y - ViewHeight);

    /// <summary>Sizes the content for the photos and shows the grid or the empty state.</summary>
    void Layout()
    {
        var empty = _photos.Count == 0;
        emptyState.SetActive(empty);
        scroll.GameObject.SetActive(!empty);
        var count = _photos.Count;
        countText.Show(language => GameText.Count(language, "album.photos", count));
        var top = ScrolledBy();
        content.SizeDelta = new Vector2(content.SizeDelta.X, Grid.ContentHeight(_photos.Count, ViewHeight));
        // The rows above the view stay where they were: the grid does not jump when one leaves.
        var range = content.SizeDelta.Y - ViewHeight;
        scroll.NormalizedPosition = new Vector2(0f, range > 0f ? 1f - Math.Clamp(top, 0f, range) / range : 1f);
        _stale = true;
    }

    /// <summary>Moves the cells onto the rows from <paramref name="firstRow"/> and asks for those thumbnails.</summary>
    void Bind(int firstRow)
    {
        _firstRow = firstRow;
        _stale = false;
        _shown.Clear();
        var top = content.SizeDelta.Y / 2f;
        for (var i = 0; i < _cells.Length; i++)
        {
            var index = firstRow * columns + i;
            var cell = _cells[i];
            var shows = index < _photos.Count;
            cell.SetActive(shows);
            if (!shows) continue;
            _shown.Add(_photos[index]);
            // The cell's name is the photo's place in the grid, which the tap handler reads.
            cell.Name = index.ToString(CultureInfo.InvariantCulture);
            var centre = Grid.CellCentre(index);
            cell.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(centre.X, top + centre.Y);
        }
        thumbnails!.Want(_shown);
    }

    /// <summary>Each shown cell: its thumbnail once decoded, the ring until then; an unreadable photo leaves the grid.</summary>
    void ShowThumbnails()
    {
        for (var i = 0; i < _cells.Length; i++)
        {
            var cell = _cells[i];
            if (!cell.ActiveSelf) continue;
            var photo = _photos[_firstRow * columns + i];
            var picture = thumbnails!.Get(photo);
            if (picture?.Error is { } error)
            {
                Skip(photo, error);
                return;
            }
            var thumb = cell.Transform.GetChild(0).GameObject;
            var ring = cell.Transform.GetChild(1).GameObject;
            thumb.SetActive(picture is not null);
            ring.SetActive(picture is null);
            if (picture is not null) thumb.GetComponent<Image>()!.Sprite = picture.Sprite;
        }
    }

    void Skip(AlbumPhoto photo, string error)
    {
        Log.Info($"Album: skipped {photo.FileName}: {error}");
        Remove(photo);
    }

    /// <summary>Takes a photo out of the grid; the last one gone shows the empty state.</summary>
    void Remove(AlbumPhoto photo)
    {
        _photos.Remove(photo);
        Layout();
    }

    /// <summary>The back button: to where the album was opened from, the main menu by default.</summary>
    public void Back()
    {
        clickSound.Play();
        var target = Prefs.GetString(SettingsKeys.AlbumReturn);
        Scenes.Load(Scenes.Registry.Contains(target) ? target : SceneNames.MainScene);
    }
}
