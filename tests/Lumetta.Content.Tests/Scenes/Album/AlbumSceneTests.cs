/*
 * Runs the album scene in a headless host and checks its list, photo viewer, delete question,
 * empty page, scrolling and the ways in and out. A test first writes the pictures it needs under a
 * temporary folder of its own, then opens the scene, taps or presses back, and reads the result
 * from scene objects, log lines and the disk. Pictures go to disk before the scene loads, and
 * their write times decide the order expected of the list. Dispose deletes the folder once the
 * test has released its host.
 */
using System.Reflection;
using Lumetta.Content.Framework;
using Lumetta.Content.Scenes.Album;
using Lumetta.Content.Tests.Framework;
using Lumetta.Engine;
using Lumetta.Engine.Art;
using Lumetta.Engine.Backend;
using Lumetta.Engine.Hosting;
using Lumetta.Engine.UI;
using Lumetta.Game.album;
using Lumetta.Game.shell;

namespace Lumetta.Content.Tests.Scenes.Album;

public sealed class AlbumSceneTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so the fresh Guid keeps one test's pictures and
    /// saved data out of the next.
    /// </summary>
    readonly string _dir = Path.Combine(Path.GetTempPath(), "lumetta-album-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Has to name the folder the album scene reads beneath the data directory; with any other path
    /// the tests would find an empty album.
    /// </summary>
    string AlbumDir => Path.Combine(_dir, "Pictures", "Lumetta");

    /// <summary>A plain photo saved <paramref name="minutesAgo"/> minutes ago.</summary>
    void Photo(string name, int minutesAgo, byte red = 200)
    {
        // Does nothing when the folder is there already, so a test can save several photos in a
        // row.
        Directory.CreateDirectory(AlbumDir);
        var rgb = new byte[54 * 96 * 3];
        // Steps three bytes at a time, which sets the first byte of each pixel and leaves the
        // other two at zero.
        for (var i = 0; i < rgb.Length; i += 3) rgb[i] = red;
        var path = Path.Combine(AlbumDir, name);
        PngFile.Save(new RgbImage(54, 96, rgb), path);
        // Set after the save, because writing the file stamps it with the present time. A photo
        // from 1 minute ago thus sorts before one from 30 minutes ago, whichever was written
        // first.
        File.SetLastWriteTimeUtc(path, DateTime.UtcNow.AddMinutes(-minutesAgo));
    }

    /// <summary>The album scene with its thumbnails decoded as they are asked for, so each frame shows what is ready.</summary>
    (HeadlessHost Host, AlbumController Album) OpenAlbum()
    {
        var host = ContentHost.Open(_dir);
        host.Load(SceneNames.Album);
        var album = host.Runtime.FindAll<AlbumController>().Single();
        // Runs each decode at once on the calling thread instead of handing it on, so the tests
        // can count decodes after a fixed number of frames. It goes in before the two frames
        // below, whose requests then pass through it.
        album.thumbnails = new ThumbnailCache(work => work());
        host.Frame(2);
        return (host, album);
    }

    /// <summary>
    /// A name that isn't found yields null, which fails the pattern, so a missing object counts as
    /// not shown. An active object under an inactive parent counts as not shown too.
    /// </summary>
    static bool Shown(HeadlessHost host, string name) => host.Find(name) is { ActiveInHierarchy: true };

    [Fact]
    public void The_album_lists_the_photos_newest_first_and_skips_an_unreadable_file_with_one_line()
    {
        // Ages of 30, 1 and 10 minutes match neither the order of writing nor that of the names,
        // so sorting by time is what gives 3, 2, then the plain one.
        Photo("Image.png", 30);
        Photo("Image 3.png", 1);
        Photo("Image 2.png", 10);
        // Has a photo's extension and the newest time but no picture data, so it would head the
        // list if it weren't skipped.
        File.WriteAllText(Path.Combine(AlbumDir, "Image 4.png"), "half a photo");
        File.WriteAllText(Path.Combine(AlbumDir, "notes.txt"), "not a photo at all");

        var (host, album) = OpenAlbum();
        using var _ = host;
        host.Frame(3);

        Assert.Equal(["Image 3.png", "Image 2.png", "Image.png"], album.Photos.Select(p => p.FileName));
        // Fails on two matches as well as on none: the file may be reported once, however many
        // frames have run.
        Assert.Single(host.LogLines, l => l.StartsWith("Album: skipped Image 4.png: ", StringComparison.Ordinal));
        Assert.Equal("3 photos", host.Get("photoCount").GetComponent<Text>()!.Value);
        Assert.False(Shown(host, "emptyAlbum"));
        for (var i = 0; i < 3; i++)
        {
            // Cells are named by their place in the list, so "0" is the newest photo. Child 0 of a
            // cell is its thumbnail and child 1 its waiting ring.
            var cell = host.Get(i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            Assert.True(cell.Transform.GetChild(0).GameObject.ActiveSelf, $"cell {i} shows its thumbnail");
            Assert.False(cell.Transform.GetChild(1).GameObject.ActiveSelf, $"cell {i} has put its ring away");
        }
    }

    [Fact]
    public void The_back_key_closes_the_delete_question_then_the_photo_then_asks_to_quit()
    {
        Photo("Image.png", 20);
        var (host, _) = OpenAlbum();
        using var _h = host;
        // The quit box is judged by where it sits, not by being active: a local position of zero
        // means it is open, anything else that it is put away.
        var quitBox = host.Get("dialogBox").Transform;
        host.Tap(host.Get("0").Transform.Position);
        host.Tap(host.Get("deletePhoto").Transform.Position);
        Assert.True(Shown(host, "deleteConfirm"));

        // Each press must close one layer, the topmost. The question goes first and leaves the
        // viewer open, then the viewer goes without bringing up the quit box, and the third press
        // brings that up.
        host.Back();
        Assert.False(Shown(host, "deleteConfirm"));
        Assert.True(Shown(host, "photoViewer"));
        host.Back();
        Assert.False(Shown(host, "photoViewer"));
        Assert.NotEqual(System.Numerics.Vector3.Zero, quitBox.LocalPosition);
        host.Back();
        Assert.Equal(System.Numerics.Vector3.Zero, quitBox.LocalPosition);
        Assert.True(File.Exists(Path.Combine(AlbumDir, "Image.png")), "the back key never deletes");
    }

    [Fact]
    public void A_tap_opens_a_photo_and_delete_asks_first_then_removes_the_file()
    {
        Photo("Image.png", 20);
        Photo("Image 2.png", 5);
        var (host, album) = OpenAlbum();
        using var _ = host;

        // Cell 1 is the older photo, Image.png at 20 minutes; Image 2.png at 5 minutes holds cell
        // 0.
        host.Tap(host.Get("1").Transform.Position);
        Assert.True(Shown(host, "photoViewer"));
        Assert.Equal("Image.png", album.OpenPhoto!.FileName);
        // The thumbnail stands in until the photo itself is decoded, then the photo takes its place.
        var big = host.Get("bigPhoto").GetComponent<Image>()!;
        // Fetched from the cache, where it is decoded already. A second decode here would raise
        // the count checked below from 3 to 4.
        var thumbnail = album.thumbnails!.Get(album.OpenPhoto)!.Sprite;
        host.Frame(2);
        Assert.NotNull(big.Sprite);
        Assert.NotSame(thumbnail, big.Sprite);
        Assert.Equal(3, album.thumbnails.Decodes); // two thumbnails and the large view

        host.Tap(host.Get("deletePhoto").Transform.Position);
        Assert.True(Shown(host, "deleteConfirm"));
        // Cancelling comes first, to show that the question alone leaves the file on disk and the
        // viewer ready to ask again.
        host.Tap(host.Get("cancelDelete").Transform.Position);
        Assert.False(Shown(host, "deleteConfirm"));
        Assert.True(File.Exists(Path.Combine(AlbumDir, "Image.png")));

        host.Tap(host.Get("deletePhoto").Transform.Position);
        host.Tap(host.Get("confirmDelete").Transform.Position);
        host.Frame();
        Assert.False(File.Exists(Path.Combine(AlbumDir, "Image.png")));
        Assert.False(Shown(host, "photoViewer"));
        Assert.Equal(["Image 2.png"], album.Photos.Select(p => p.FileName));
        Assert.Equal("1 photo", host.Get("photoCount").GetComponent<Text>()!.Value);
        Assert.Contains("Album: deleted Image.png", host.LogLines);

        // The last one deleted leaves the empty page.
        host.Tap(host.Get("0").Transform.Position);
        host.Tap(host.Get("deletePhoto").Transform.Position);
        host.Tap(host.Get("confirmDelete").Transform.Position);
        host.Frame();
        Assert.True(Shown(host, "emptyAlbum"));
        Assert.False(Shown(host, "photoGrid"));
        Assert.DoesNotContain(host.LogLines, l => l.StartsWith("ERROR", StringComparison.Ordinal));
    }

    [Fact]
    public void No_folder_yet_or_one_that_cannot_be_read_shows_the_empty_page()
    {
        var (host, _) = OpenAlbum();
        // A block rather than a using declaration, so the first host is gone before the second
        // opens on the same data directory.
        using (host)
        {
            Assert.True(Shown(host, "emptyAlbum"));
            Assert.Equal("0 photos", host.Get("photoCount").GetComponent<Text>()!.Value);
        }

        // A file where the folder should be cannot be listed, whoever runs the test.
        Directory.CreateDirectory(Path.GetDirectoryName(AlbumDir)!);
        // Works because this test saves no photo: had the folder been created, writing a file at
        // its path would throw.
        File.WriteAllText(AlbumDir, "");
        var (again, _) = OpenAlbum();
        using var __ = again;
        Assert.True(Shown(again, "emptyAlbum"));
        Assert.Single(again.LogLines, l => l.StartsWith("Album: cannot read ", StringComparison.Ordinal));
    }

    [Fact]
    public void Hundreds_of_photos_scroll_under_a_screenful_of_cells_and_decode_only_what_shows()
    {
        // Ages run from 0 to 239 minutes, so "Image 1.png" is the newest and fills the first cell.
        for (var i = 0; i < 240; i++) Photo($"Image {i + 1}.png", i);
        var (host, album) = OpenAlbum();
        using var _ = host;
        var cache = album.thumbnails!;
        // Counts inactive buttons as well, so a cell that is present but switched off still adds
        // to the total.
        var cells = host.Runtime.FindAll<Button>(includeInactive: true).Count(b => b.GameObject.Transform.Parent?.GameObject.Name == "photoContent");
        Assert.InRange(cells, 3, 24);
        // Opening decodes one thumbnail fewer than the buttons counted, nowhere near 240.
        Assert.Equal(cells - 1, cache.Decodes);

        // A long drag up moves the list on; the cells follow and the next rows are decoded.
        var grid = host.Get("photoGrid").Transform.Position;
        // Moves the pointer 12 units upwards, from 6 below the grid's middle to 6 above it.
        host.Drag(grid + new System.Numerics.Vector3(0f, -6f, 0f), grid + new System.Numerics.Vector3(0f, 6f, 0f), frames: 20);
        host.Frame(2);
        // Cells take the name of the photo they show, so no object called "0" means that its cell
        // now serves a later one.
        Assert.True(host.Find("0") is null, "the first row has scrolled away");
        // The lower bound is one more than the count on opening. With 13 cells, 12 decodes come
        // first and 13 to 39 are allowed after the drag.
        Assert.InRange(cache.Decodes, cells, 3 * cells);
        Assert.Equal(240, album.Photos.Count);
    }

    [Fact]
    public void The_scene_wires_every_field_and_its_player_opens_a_photo_and_goes_back()
    {
        Photo("Image.png", 1);
        var (host, album) = OpenAlbum();
        using var _ = host;
        // Reflection picks up a newly added public field without a change here. Value types are
        // passed over since they can't be null, and the two named fields are allowed to be empty.
        foreach (var field in typeof(AlbumController).GetFields(BindingFlags.Public | BindingFlags.Instance))
            if (!field.FieldType.IsValueType && field.Name is not (nameof(AlbumController.folder) or nameof(AlbumController.thumbnails)))
                Assert.True(field.GetValue(album) is not null, $"{field.Name} is wired");

        host.StartAutoplay(new AlbumPlayer());
        Assert.True(host.AdvanceUntil(() => host.Runtime.Scenes.ActiveSceneName == SceneNames.MainScene, 10f));
        Assert.Contains("autoplay: opening the newest photo", host.LogLines);
        Assert.Contains("autoplay: closing the photo", host.LogLines);
    }

    [Fact]
    public void The_level_complete_panel_opens_the_album_whose_way_back_leads_on_to_the_level_list()
    {
        using var host = ContentHost.Open(_dir);
        host.Load(SceneNames.BackSpa);
        host.Advance(1f);
        // Switched on by hand, which spares the test from playing the level through to reach its
        // panel.
        host.Get("levelUpPanel").SetActive(true);
        host.Frame();

        host.Tap(host.Get("albumBtn").Transform.Position);
        Assert.True(host.AdvanceUntil(() => host.Runtime.Scenes.ActiveSceneName == SceneNames.Album, 2f));
        host.Frame(2);
        host.Tap(host.Get("albumBack").Transform.Position);
        Assert.True(host.AdvanceUntil(() => host.Runtime.Scenes.ActiveSceneName == SceneNames.LevelSelection, 2f));
    }

    public void Dispose()
    {
        // The check matters when a test ends before anything has created the folder, as deleting a
        // missing one throws.
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }
}
