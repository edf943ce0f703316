using Lumetta.Engine.Art;
using Lumetta.Engine.Rendering;
using Lumetta.Engine.Window;
using Raylib_cs;

namespace Lumetta.Engine.Tests.Window;

public sealed class SpriteTexturesTests
{
    /// <summary>A 64 px square picture's bytes.</summary>
    const long Small = 64 * 64 * 4;

    /// <summary>Records what would reach the GPU: "up a 64" for an upload of sprite a's picture 64 px across, "free a 64" for its release.</summary>
    sealed class RecordingStore : ISpriteTextureStore
    {
        readonly Dictionary<uint, string> _names = new();
        uint _next = 1;

        public List<string> Calls { get; } = new();

        /// <summary>Every block handed to <see cref="Upload"/>.</summary>
        public List<PixelBlock> Uploaded { get; } = new();

        public SpriteTexture Upload(PixelBlock pixels, OpaqueArea area, TextureWindow window)
        {
            Uploaded.Add(pixels);
            // The solid test pictures carry their name in the red channel.
            var name = $"{(char)pixels.Bytes[0]} {Math.Max(pixels.Width, pixels.Height)}";
            _names[_next] = name;
            Calls.Add("up " + name);
            return new SpriteTexture(new Texture2D { Id = _next++, Width = pixels.Width, Height = pixels.Height, Mipmaps = 1 }, area, window);
        }

        public SpriteTexture Adopt(Texture2D texture, OpaqueArea area, TextureWindow window) => new(texture, area, window);

        public void Release(SpriteTexture texture) => Calls.Add("free " + _names[texture.Id]);

        public List<string> Take()
        {
            var calls = new List<string>(Calls);
            Calls.Clear();
            return calls;
        }
    }

    static Sprite Picture(char name, object? likeness = null) =>
        new(name.ToString(), 1f, 1f, (w, h) =>
        {
            var pixels = new byte[PixelImage.ByteCount(w, h)];
            Array.Fill(pixels, (byte)255);
            pixels[0] = (byte)name;
            return new PixelImage(w, h, pixels);
        }, likeness);

    readonly RecordingStore _store = new();
    int _collections;
    int _trims;

    SpriteTextures Cache(long budget = long.MaxValue) => new(_store, line => throw new InvalidOperationException(line), budget, () => _collections++, () => _trims++);

    /// <summary>One frame that draws each sprite at its long side, waiting for the art as a scene's first frame does; whether each was drawn at its own size.</summary>
    static bool[] Frame(SpriteTextures textures, params (Sprite Sprite, float LongSide)[] draws)
    {
        textures.BeginFrame();
        foreach (var (sprite, longSide) in draws) textures.Get(sprite, longSide);
        textures.WaitForPending();
        return draws.Select(d => textures.Get(d.Sprite, d.LongSide, out var exact) is not null && exact).ToArray();
    }

    /// <summary>
    /// A picture whose rasterizing finishes only once the game thread is blocked waiting for it, so a frame
    /// that does not wait for it draws without it, every time.
    /// </summary>
    static Sprite FinishedOnlyWhileWaitedFor(Thread game, CancellationToken giveUp) => new("slow", 1f, 1f, (w, h) =>
    {
        while (!giveUp.IsCancellationRequested && (game.ThreadState & ThreadState.WaitSleepJoin) == 0) Thread.Yield();
        return new PixelImage(w, h, new byte[PixelImage.ByteCount(w, h)]);
    });

    [Fact]
    public void Over_the_budget_the_least_recently_drawn_go_first_and_what_the_last_frame_drew_stays_whatever_it_weighs()
    {
        using var textures = Cache(budget: 2 * Small);
        Sprite a = Picture('a'), b = Picture('b'), c = Picture('c'), d = Picture('d');

        Frame(textures, (a, 64), (b, 64));
        Frame(textures, (a, 64));
        Frame(textures, (c, 64));
        Assert.Equal(3 * Small, textures.Bytes);
        _store.Take();

        Frame(textures, (c, 64));
        Assert.Equal(["free b 64"], _store.Take());
        Assert.Equal(2 * Small, textures.Bytes);

        // Three pictures in one frame outweigh the budget; none of them is given up while drawn.
        Frame(textures, (a, 64), (c, 64), (d, 64));
        Frame(textures, (a, 64), (c, 64), (d, 64));
        Assert.Equal(["up d 64"], _store.Take());
        Assert.Equal((3, 3 * Small), (textures.Loaded, textures.Bytes));
        Assert.Equal(3 * Small, textures.PeakBytes);

        // Pictures prepared for the screens ahead count too; they go after those merely undrawn.
        Frame(textures, (a, 64), (b, 64), (c, 64));
        textures.Preload(a, 64);
        textures.Preload(c, 64);
        _store.Take();
        Frame(textures, (b, 64));
        Frame(textures, (b, 64));
        Assert.Equal(["free d 64", "free a 64"], _store.Take());
    }

    [Fact]
    public void Sprites_of_one_likeness_share_one_texture_and_others_get_their_own()
    {
        using var textures = Cache();
        var likeness = new object();
        Sprite first = Picture('a', likeness), second = Picture('a', likeness), other = Picture('o');

        Frame(textures, (first, 64));
        Frame(textures, (second, 64), (other, 64));

        Assert.Equal(["up a 64", "up o 64"], _store.Take());
        Assert.Same(textures.Get(first, 64), textures.Get(second, 64));
        Assert.Equal((2, 2 * Small), (textures.Loaded, textures.Bytes));
    }

    [Fact]
    public void A_picture_drawn_at_a_new_size_lets_go_of_the_old_one_unless_both_sizes_are_drawn()
    {
        using var textures = Cache();
        Sprite grown = Picture('g'), twice = Picture('t');
        Frame(textures, (grown, 64), (twice, 64));

        // The new size stands in with the old one until it is ready.
        textures.BeginFrame();
        Assert.NotNull(textures.Get(grown, 256, out var exact));
        Assert.False(exact);
        textures.WaitForPending();
        for (var frame = 0; frame < 60; frame++) Assert.Equal([true, true, true], Frame(textures, (grown, 256), (twice, 64), (twice, 256)));

        Assert.Equal(["free g 64", "up g 256", "up g 64", "up t 256", "up t 64"], _store.Take().Order());
        Assert.Equal(3, textures.Loaded);
    }

    [Fact]
    public void A_new_scene_lets_go_of_what_it_does_not_draw_before_its_own_pictures_are_made()
    {
        using var textures = Cache();
        Sprite left = Picture('l'), kept = Picture('k'), sibling = Picture('s');
        Frame(textures, (left, 64), (kept, 64), (sibling, 64));
        // The screen left behind had prepared the one now opened and another it led to.
        textures.BeginFrame();
        textures.Preload(kept, 64);
        textures.Preload(sibling, 64);
        _store.Take();

        textures.LeaveScene();
        var fresh = Picture('f');
        textures.BeginFrame();
        textures.Get(kept, 64);
        textures.Get(fresh, 64);
        textures.WaitForPending();

        Assert.Equal(["free l 64", "free s 64", "up f 64"], _store.Take());
        Assert.Equal(2, textures.Loaded);

        // Within a scene, a picture prepared ahead outlasts the ten seconds an undrawn one is kept.
        textures.BeginFrame();
        textures.Preload(fresh, 64);
        for (var frame = 0; frame < 630; frame++) Frame(textures, (kept, 64));
        Assert.Empty(_store.Take());
        Assert.Equal(2, textures.Loaded);
    }

    [Fact]
    public void A_picture_no_longer_wanted_ahead_goes_before_those_still_prepared_and_a_drawn_one_stays()
    {
        using var textures = Cache(budget: 2 * Small);
        Sprite a = Picture('a'), b = Picture('b'), c = Picture('c');
        Frame(textures, (a, 64), (b, 64), (c, 64));
        textures.Preload(a, 64);
        textures.Preload(c, 64);
        // The player scrolled away from the screen c was prepared for; b is drawn, so forgetting it changes nothing.
        textures.Forget(c, 64);
        textures.Forget(b, 64);
        _store.Take();

        Frame(textures, (b, 64));
        Frame(textures, (b, 64));
        Assert.Equal(["free c 64"], _store.Take());
    }

    [Fact]
    public void Once_a_burst_of_pictures_is_on_the_GPU_their_dead_pixels_are_collected_once()
    {
        // A quarter of the budget (a whole 64 px picture) made and dropped calls for a collection.
        using var textures = Cache(budget: 4 * Small);
        Frame(textures, (Picture('a'), 32));
        Frame(textures);
        Assert.Equal(0, _collections);

        Frame(textures, (Picture('b'), 64));
        Assert.Equal(0, _collections);
        Frame(textures);
        Frame(textures);
        Assert.Equal((1, 1), (_collections, _trims));

        // Not while a picture is still being made: its whole picture is alive.
        var dead = new DeadPictures(() => _collections++, () => _trims++) { Threshold = 10 };
        dead.Made(20, inHeap: true);
        dead.Frame(preparing: 1);
        Assert.Equal((1, 1), (_collections, _trims));
        dead.Frame(preparing: 0);
        dead.Frame(preparing: 0);
        Assert.Equal((2, 2), (_collections, _trims));

        // Pictures made outside the heap went back already: only the C heap is trimmed.
        dead.Made(8, inHeap: true);
        dead.Made(8, inHeap: false);
        dead.Frame(preparing: 0);
        Assert.Equal((2, 3), (_collections, _trims));
    }

    static bool Disposed(PixelBlock block) => Record.Exception(() => block.Bytes.Length) is ObjectDisposedException;

    [Fact]
    public void Pictures_made_outside_the_heap_are_given_back_once_cut_and_once_uploaded()
    {
        using var textures = Cache();
        // Pictures inked in one corner (so they are cut) or all over (so they go up whole), each block kept to look at.
        var made = new List<PixelBlock>();
        Sprite Native(string name, bool corner) => new(name, 1f, 1f, (w, h) => throw new InvalidOperationException("made in the heap"), rasterizeBlock: (w, h) =>
        {
            var block = PixelBlock.Allocate(w, h);
            block.Bytes.Clear();
            if (corner) block.Bytes[0] = block.Bytes[3] = (byte)'c';
            else block.Bytes.Fill((byte)'f');
            lock (made) made.Add(block);
            return block;
        });
        var cut = Native("corner", corner: true);
        var whole = Native("full", corner: false);

        Frame(textures, (cut, 300), (whole, 300));
        // One prepared ahead and then drawn before its turn came.
        var ahead = Native("ahead", corner: true);
        textures.Preload(ahead, 300);
        Frame(textures, (ahead, 300));

        Assert.Equal(0, textures.Preparing);
        Assert.Equal(3, made.Count);
        Assert.Equal(3, _store.Uploaded.Count);
        Assert.All(made, block => Assert.True(Disposed(block)));
        Assert.All(_store.Uploaded, block => Assert.True(Disposed(block)));
        // Nothing of theirs waits in the heap for a collection.
        Assert.Equal(0, _collections);
    }

    [Fact]
    public void Pictures_nothing_draws_for_ten_seconds_are_released_and_come_back_when_drawn_again()
    {
        using var textures = Cache();
        var idle = Picture('i');
        Frame(textures, (idle, 64));
        // Ten seconds, and the look for idle pictures that comes within the next half second.
        for (var frame = 0; frame < 630; frame++) Frame(textures);
        Assert.Equal(["up i 64", "free i 64"], _store.Take());
        Assert.Equal(0, textures.Bytes);

        Assert.Equal([true], Frame(textures, (idle, 64)));
        Assert.Equal(["up i 64"], _store.Take());
    }

    [Fact]
    public void The_budget_is_ten_view_sized_pictures_at_every_window_size()
    {
        Assert.Equal(10L * 1080 * 1920 * 4, SpriteTextures.BudgetFor(1080, 1920));
        Assert.Equal(SpriteTextures.BudgetFor(1080, 1920) / 4, SpriteTextures.BudgetFor(540, 960));
    }

    [Fact]
    public void A_scenes_first_frame_waits_for_a_picture_asked_for_ahead_and_still_being_drawn()
    {
        using var giveUp = new CancellationTokenSource();
        try
        {
            using var textures = Cache();
            var sprite = FinishedOnlyWhileWaitedFor(Thread.CurrentThread, giveUp.Token);
            // The preview of the next screen asks for it; the player opens that screen before it is drawn.
            textures.Preload(sprite, 100f);
            textures.BeginFrame();
            Assert.Null(textures.Get(sprite, 100f));
            Assert.Equal(1, textures.Preparing);

            textures.WaitForPending();
            Assert.NotNull(textures.Get(sprite, 100f));
            Assert.Equal(0, textures.Preparing);
        }
        finally
        {
            giveUp.Cancel();
        }
    }
}
