using System.Globalization;
using Lumetta.Engine;
using Lumetta.Engine.Audio;
using Lumetta.Engine.UI;
using Lumetta.Game.shell;
using Lumetta.Game.shell.text;

namespace Lumetta.Game.album;

/// <summary>The viewer: one photo large, its date, and deleting it after a confirmation.</summary>
public partial class AlbumController
{
    /// <summary>The box the large view is decoded to fit (the reference screen).</summary>
    const int LargeWidth = 1080, LargeHeight = 1920;

    /// <summary>The viewer overlay, inactive while the grid shows.</summary>
    public GameObject viewer = null!;
    public Image bigPhoto = null!;
    public Text photoDate = null!;

    /// <summary>The "Delete this photo?" dialog over the viewer.</summary>
    public GameObject confirm = null!;
    public AudioSource deleteSound = null!;

    AlbumPhoto? _open;
    AlbumPicture? _large;
    AlbumPicture? _arrived;

    /// <summary>The photo the viewer shows, or null.</summary>
    public AlbumPhoto? OpenPhoto => _open;

    /// <summary>A cell pressed: its name is the photo's place in the grid.</summary>
    public void ShowPhoto()
    {
        if (Runtime.Ui.Selected is not { } cell || !int.TryParse(cell.Name, NumberStyles.None, CultureInfo.InvariantCulture, out var index)) return;
        if (index >= _photos.Count) return;
        var photo = _photos[index];
        clickSound.Play();
        _open = photo;
        ReleaseLarge();
        // The thumbnail stands in, enlarged, until the photo itself is decoded.
        bigPhoto.Sprite = thumbnails!.Get(photo)?.Sprite;
        var saved = photo.Saved.ToLocalTime();
        photoDate.Show(language => AlbumDates.Format(language, saved));
        viewer.SetActive(true);
        confirm.SetActive(false);
        ExitPanel.Panels?.Opened(viewer, ClosePhoto);
        thumbnails.DecodeLarge(photo, LargeWidth, LargeHeight, picture => Runtime.MainThread.Post(() => Arrived(photo, picture)));
    }

    public void ClosePhoto()
    {
        clickSound.Play();
        CloseViewer();
    }

    public void AskDelete()
    {
        clickSound.Play();
        confirm.SetActive(true);
        ExitPanel.Panels?.Opened(confirm, CancelDelete);
    }

    public void CancelDelete()
    {
        clickSound.Play();
        confirm.SetActive(false);
        ExitPanel.Panels?.Closed(confirm);
    }

    /// <summary>Yes in the dialog: the file goes, and the grid closes up; a file that stays keeps its place.</summary>
    public void ConfirmDelete()
    {
        confirm.SetActive(false);
        if (_open is not { } photo || !folder!.Delete(photo)) return;
        deleteSound.Play();
        thumbnails!.Forget(photo);
        CloseViewer();
        Remove(photo);
    }

    void Arrived(AlbumPhoto photo, AlbumPicture picture)
    {
        // Another photo may be open by now, or none: then the late picture is simply dropped.
        if (IsDestroyed || photo != _open || picture.Error is not null)
        {
            picture.Release();
            return;
        }
        _arrived = picture;
    }

    void UpdateViewer()
    {
        if (_arrived is not { } arrived) return;
        _arrived = null;
        _large?.Release();
        _large = arrived;
        bigPhoto.Sprite = arrived.Sprite;
    }

    void CloseViewer()
    {
        viewer.SetActive(false);
        confirm.SetActive(false);
        ExitPanel.Panels?.Closed(confirm);
        ExitPanel.Panels?.Closed(viewer);
        _open = null;
        ReleaseLarge();
    }

    void ReleaseLarge()
    {
        _large?.Release();
        _large = null;
        _arrived?.Release();
        _arrived = null;
    }

    protected override void OnDestroy() => ReleaseLarge();
}
