/*
 * Checks how the salon's photo is taken and how the desktop gallery stores it. The first tests
 * call DesktopPhotoGallery directly and look at the files, the answer and the log. The later ones
 * run the controller's save and capture in a SalonFixture, with a gallery assigned to it, and give
 * the host two frames after save before reading the result. Files go to a temporary folder or to a
 * small disk mounted for one test, and Dispose removes the folder.
 */
using System.Buffers.Binary;
using Lumetta.Engine;
using Lumetta.Engine.Backend;
using Lumetta.Engine.Effects;
using Lumetta.Engine.Hosting;
using Lumetta.Engine.Rendering;
using Lumetta.Engine.Storage;
using Lumetta.Game.platform.gallery;
using Lumetta.Game.salon;

namespace Lumetta.Game.Tests.salon;

public sealed class PhotoTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each gets its own name and no test sees
    /// another's photos. The folder itself is not created here; a test or the gallery does that
    /// when needed.
    /// </summary>
    readonly string _dir = Path.Combine(Path.GetTempPath(), "lumetta-photo-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// An all-black picture with three bytes a pixel, enough where only the size or the answer
    /// matters.
    /// </summary>
    static RgbImage Picture(int width, int height) => new(width, height, new byte[width * height * 3]);

    /// <summary>The width and height a PNG file declares in its header.</summary>
    static (int, int) PngSize(string path)
    {
        var bytes = File.ReadAllBytes(path);
        // A PNG opens with an 8-byte signature, then the header chunk's 4-byte length and 4-byte
        // type, so the width starts at byte 16 and the height at byte 20, both big-endian.
        return (BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(20)));
    }

    [Fact]
    public void Saving_twice_under_one_name_keeps_both_photos_in_the_album()
    {
        using var host = new HeadlessHost();
        var gallery = new DesktopPhotoGallery(_dir, host.Runtime.Log);

        // The two pictures differ in size so that the sizes read back tell which photo ended up in
        // which file.
        Assert.Equal(GalleryPermission.Granted, gallery.SaveImageToGallery(Picture(30, 20), "Lumetta", "Image.png"));
        Assert.Equal(GalleryPermission.Granted, gallery.SaveImageToGallery(Picture(40, 10), "Lumetta", "Image.png"));

        var album = Path.Combine(_dir, "Lumetta");
        Assert.Equal((30, 20), PngSize(Path.Combine(album, "Image.png")));
        Assert.Equal((40, 10), PngSize(Path.Combine(album, "Image 2.png")));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_answers_denied_with_a_clear_line()
    {
        using var host = new HeadlessHost();
        Directory.CreateDirectory(_dir);
        // A file where the album folder should be: the folder cannot be made, whoever runs the test.
        File.WriteAllText(Path.Combine(_dir, "Lumetta"), "");
        var gallery = new DesktopPhotoGallery(_dir, host.Runtime.Log);

        Assert.Equal(GalleryPermission.Denied, gallery.SaveImageToGallery(Picture(4, 4), "Lumetta", "Image.png"));
        // Only the start of the line and the folder's name are checked, because the system's own
        // wording of the error may differ between machines.
        Assert.Contains(host.LogLines, l => l.StartsWith("Gallery: cannot save Image.png in ") && l.Contains("Lumetta"));
    }

    [SmallDiskFact]
    public void A_photo_that_does_not_fit_on_the_disk_leaves_no_file_at_all_and_the_next_small_one_is_kept()
    {
        using var host = new HeadlessHost();
        // Declared after the host, so it is disposed first, before the runtime whose log the
        // gallery writes to.
        using var disk = new SmallDisk();
        Assert.True(disk.Mount(), "mount -t tmpfs failed although running as root");
        var gallery = new DesktopPhotoGallery(disk.Path, host.Runtime.Log);
        // Noise does not compress: its PNG is some 270 KB, four times the disk.
        var noise = new byte[300 * 300 * 3];
        // A fixed seed gives the same noise on each run, so the size of the file does not vary
        // between runs.
        new Random(7).NextBytes(noise);

        Assert.Equal(GalleryPermission.Denied, gallery.SaveImageToGallery(new RgbImage(300, 300, noise), "Lumetta", "Image.png"));

        var album = Path.Combine(disk.Path, "Lumetta");
        // The listing covers every entry, not just PNG files, so a partly written temporary file
        // would fail this too. The small save below then shows that the space was given back.
        Assert.Empty(Directory.GetFileSystemEntries(album));
        Assert.Contains(host.LogLines, l => l.StartsWith("Gallery: cannot save Image.png in ", StringComparison.Ordinal));
        Assert.Equal(GalleryPermission.Granted, gallery.SaveImageToGallery(Picture(30, 20), "Lumetta", "Image.png"));
        Assert.Equal(["Image.png"], Directory.GetFileSystemEntries(album).Select(Path.GetFileName));
    }

    [Fact]
    public void A_leftover_of_a_killed_save_is_overwritten_and_never_shows_as_a_photo()
    {
        using var host = new HeadlessHost();
        var album = Path.Combine(_dir, "Lumetta");
        Directory.CreateDirectory(album);
        // Stands for a save that was cut off before its file got its final name.
        File.WriteAllText(Path.Combine(album, DesktopPhotoGallery.TemporaryName), "half a picture");
        var gallery = new DesktopPhotoGallery(_dir, host.Runtime.Log);

        Assert.Equal(GalleryPermission.Granted, gallery.SaveImageToGallery(Picture(30, 20), "Lumetta", "Image.png"));

        // The single name proves two things: the leftover is gone, and it did not count as a taken
        // photo name, which would have made this one "Image 2.png".
        Assert.Equal(["Image.png"], Directory.GetFileSystemEntries(album).Select(Path.GetFileName));
        Assert.Equal((30, 20), PngSize(Path.Combine(album, "Image.png")));
    }

    [Fact]
    public void With_a_data_folder_photos_go_under_it_but_a_plain_start_keeps_them_in_the_pictures_folder()
    {
        using var host = new HeadlessHost(options: new RuntimeOptions { DataDir = _dir, EchoLog = false });
        Assert.Equal(Path.Combine(_dir, "Pictures"), DesktopPhotoGallery.For(host.Runtime).PicturesFolder);
        // A plain start runs with the usual data folder: its photos belong with the user's pictures.
        Assert.Equal(DataFolders.Pictures(), DesktopPhotoGallery.PicturesFolderFor(DataFolders.Default()));
        // The same folder written with a trailing separator must still be recognised as the
        // default one; a plain text comparison would take it for a chosen data folder.
        Assert.Equal(DataFolders.Pictures(), DesktopPhotoGallery.PicturesFolderFor(DataFolders.Default() + Path.DirectorySeparatorChar));
    }

    [Fact]
    public void Capture_freezes_and_frames_the_girl_and_save_without_capture_still_hides_the_items_and_logs_the_answer()
    {
        using var s = new SalonFixture();
        var c = s.Controller;
        c.gallery = new DesktopPhotoGallery(_dir, s.Runtime.Log);
        var tray = s.Runtime.CreateObject("tray");
        c.HideItems = [tray];
        c.characterPos = new System.Numerics.Vector3(1f, 2f, 0f);
        s.Host.Frame();

        // Called before any capture, so hiding the tray here must be the work of save itself.
        c.save();
        s.Host.Frame(2);
        Assert.False(tray.ActiveSelf);
        Assert.Contains("Permission result: Granted", s.Host.LogLines);
        Assert.True(File.Exists(Path.Combine(_dir, "Lumetta", "Image.png")));

        // Shown again after save hid it, so that the check below can credit capture with hiding
        // it.
        tray.SetActive(true);
        c.capture();
        Assert.Equal(0f, c.characterAnimator.Speed);
        Assert.False(tray.ActiveSelf);
        Assert.True(c.frame.ActiveSelf && c.flash.ActiveSelf && c.maskP.ActiveSelf);
        // The closed eyes are hidden through their renderer, so the test asks for Enabled and not
        // for ActiveSelf.
        Assert.False(c.eyeBlink1.GetComponent<SpriteRenderer>()!.Enabled);
        // The flash must be gone and the girl moved to characterPos within a quarter of a second;
        // the checks above hold in the very call to capture.
        s.Host.Advance(0.25f);
        Assert.False(c.flash.ActiveSelf);
        Assert.Equal(c.characterPos, c.character.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void After_the_read_a_message_says_whether_the_gallery_kept_the_photo(bool writable)
    {
        using var s = new SalonFixture();
        var c = s.Controller;
        Directory.CreateDirectory(_dir);
        // A file where the album folder should be makes the gallery refuse, whoever runs the test.
        if (!writable) File.WriteAllText(Path.Combine(_dir, "Lumetta"), "");
        c.gallery = new DesktopPhotoGallery(_dir, s.Runtime.Log);
        s.Host.Frame();

        c.save();
        s.Host.Frame(2);

        Assert.Contains(writable ? "Permission result: Granted" : "Permission result: Denied", s.Host.LogLines);
        // The two notes are checked as opposites, so showing both or neither fails in either case.
        Assert.Equal(writable, c.saveText.ActiveSelf);
        Assert.Equal(!writable, c.notSavedText.ActiveSelf);
    }

    /// <summary>Keeps the pictures it is given.</summary>
    sealed class KeptPictures : IPhotoGallery
    {
        /// <summary>
        /// Holds the pictures in the order they were saved, which lets a test compare one save with
        /// the next without going through PNG files.
        /// </summary>
        public List<RgbImage> Pictures { get; } = [];

        public GalleryPermission SaveImageToGallery(RgbImage picture, string album, string fileName)
        {
            Pictures.Add(picture);
            return GalleryPermission.Granted;
        }
    }

    [Fact]
    public void A_burst_or_puff_still_flying_is_left_out_of_the_photo_and_flies_on_on_the_screen()
    {
        using var s = new SalonFixture();
        var c = s.Controller;
        var kept = new KeptPictures();
        c.gallery = kept;
        // Gives the photo something to show behind the particles, so that a puff drawn over it
        // would change its pixels.
        s.Runtime.CreateObject("backdrop").AddComponent<SpriteRenderer>().Sprite = Sprite.Solid("backdrop", 40f, 40f);
        var puff = s.Runtime.CreateObject("cutPuff").AddComponent<ParticleEffect>();
        puff.Burst = 60;
        puff.Tint = new Color(0.5f, 0.3f, 0.1f, 0.9f);
        s.Host.Frame();
        // The first save, with nothing flying, is the reference for the second one taken in
        // mid-flight.
        c.save();
        s.Host.Frame(2);

        puff.Play();
        s.Host.Frame();
        c.save();
        s.Host.Frame(2);

        Assert.Equal(2, kept.Pictures.Count);
        Assert.Equal(kept.Pictures[0].Pixels, kept.Pictures[1].Pixels);
        // Proves that the puff was still in the air during the second save; had it died out, equal
        // pictures would mean nothing. The tint below must also come back exactly as it was set.
        Assert.True(puff.ParticleCount > 0);
        Assert.Equal(new Color(0.5f, 0.3f, 0.1f, 0.9f), puff.Tint);
    }

    public void Dispose()
    {
        // Some tests never write to the folder, and deleting one that does not exist would throw.
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }
}
