/*
 * Checks when SurfaceMaskTextures creates, updates and deletes the GPU texture behind a mask.
 * RecordingStore stands in for the GPU and logs each call as text; a test changes a GridMask,
 * calls Get, and reads the log with Take. Get compares the mask with what was last uploaded, and
 * BeginFrame moves on the frame count that decides when an unused texture is released.
 */
using Lumetta.Engine.Tests.Rendering;
using Lumetta.Engine.Window;

namespace Lumetta.Engine.Tests.Window;

public class SurfaceMaskTexturesTests
{
    /// <summary>Records what would reach the GPU.</summary>
    sealed class RecordingStore : IMaskTextureStore
    {
        public readonly List<string> Calls = new();
        uint _next = 1;

        public uint Create(int width, int height, ReadOnlySpan<byte> texels)
        {
            // Texels are written into the text at once, because a span may not be kept after the
            // call. The id is logged before it is raised, so the first texture is 1.
            Calls.Add($"create {_next} {width}x{height} [{string.Join(",", texels.ToArray())}]");
            return _next++;
        }

        public void Update(uint texture, int x, int y, int width, int height, ReadOnlySpan<byte> texels) =>
            Calls.Add($"update {texture} at {x},{y} {width}x{height} [{string.Join(",", texels.ToArray())}]");

        public void Delete(uint texture) => Calls.Add($"delete {texture}");

        public List<string> Take()
        {
            // Copies before clearing, so each assertion sees just the calls made since the
            // previous Take.
            var calls = new List<string>(Calls);
            Calls.Clear();
            return calls;
        }
    }

    [Fact]
    public void The_whole_mask_goes_up_once_then_only_the_changed_rectangle_when_the_version_moves()
    {
        var store = new RecordingStore();
        var textures = new SurfaceMaskTextures(store);
        var mask = new GridMask(4, 3);
        mask[1, 0] = 1f;
        mask[3, 2] = 0.5f;

        // Rows from the bottom, as the mask keeps them; values as bytes.
        Assert.Equal(1u, textures.Get(mask));
        // Texel (1, 0) is entry 1 and (3, 2) is entry 2 * 4 + 3 = 11; 0.5 * 255 = 127.5 is rounded
        // to 128.
        Assert.Equal(["create 1 4x3 [0,255,0,0,0,0,0,0,0,0,0,128]"], store.Take());

        textures.BeginFrame();
        Assert.Equal(1u, textures.Get(mask));
        Assert.Empty(store.Take());

        mask[2, 1] = 1f;
        mask[3, 2] = 0.25f;
        textures.Get(mask);
        // The smallest rectangle around (2, 1) and (3, 2) goes up, including its two unchanged
        // texels; 0.25 becomes 64.
        Assert.Equal(["update 1 at 2,1 2x2 [255,0,0,64]"], store.Take());

        textures.Get(mask);
        Assert.Empty(store.Take());
    }

    [Fact]
    public void A_resized_mask_gets_a_new_texture_and_a_change_without_a_rectangle_is_caught_up_in_full()
    {
        var store = new RecordingStore();
        var textures = new SurfaceMaskTextures(store);
        var mask = new GridMask(2, 1);
        textures.Get(mask);
        store.Take();

        // Bump moves the version without naming a changed rectangle, so the whole mask has to be
        // sent.
        mask.Bump();
        textures.Get(mask);
        Assert.Equal(["update 1 at 0,0 2x1 [0,0]"], store.Take());

        mask.Resize(1, 2);
        textures.Get(mask);
        // The size differs, so the old texture is deleted and a new one made, even though both
        // masks hold two texels.
        Assert.Equal(["delete 1", "create 2 1x2 [0,0]"], store.Take());

        // A mask with no texels has nothing to draw through.
        mask.Resize(0, 0);
        Assert.Null(textures.Get(mask));
    }

    [Fact]
    public void Textures_of_masks_no_longer_drawn_are_released()
    {
        var store = new RecordingStore();
        var textures = new SurfaceMaskTextures(store);
        var kept = new GridMask(1, 1);
        var dropped = new GridMask(1, 1);
        textures.Get(kept);
        textures.Get(dropped);
        store.Take();

        // Long enough for the unused texture to reach its release age. The kept mask is asked for
        // in each frame, which keeps its texture alive, and being unchanged it causes no upload.
        for (var frame = 0; frame < 660; frame++)
        {
            textures.BeginFrame();
            textures.Get(kept);
        }

        Assert.Equal(["delete 2"], store.Take());
        Assert.Equal(1, textures.Count);
    }
}
