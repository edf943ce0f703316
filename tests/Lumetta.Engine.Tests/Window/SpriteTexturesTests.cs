using Lumetta.Engine.Art;
using Lumetta.Engine.Rendering;
using Lumetta.Engine.Window;
using Raylib_cs;

namespace Lumetta.Engine.Tests.Window;

public class SpriteTexturesTests
{
    /// <summary>Hands out texture ids in place of the GPU.</summary>
    sealed class CountingStore : ISpriteTextureStore
    {
        uint _next = 1;

        public SpriteTexture Upload(PixelImage pixels, OpaqueArea area) => new(new Texture2D { Id = _next++, Width = pixels.Width, Height = pixels.Height }, area);

        public SpriteTexture Adopt(Texture2D texture, OpaqueArea area) => new(texture, area);

        public void Release(SpriteTexture texture) { }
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
    public void A_scenes_first_frame_waits_for_a_picture_asked_for_ahead_and_still_being_drawn()
    {
        using var giveUp = new CancellationTokenSource();
        try
        {
            var textures = new SpriteTextures(_ => { }, new CountingStore());
            var sprite = FinishedOnlyWhileWaitedFor(Thread.CurrentThread, giveUp.Token);
            // The preview of the next screen asks for it; the player opens that screen before it is drawn.
            textures.Preload(sprite, 100f);
            textures.BeginFrame();
            Assert.Null(textures.Get(sprite, 100f));

            textures.WaitForPending();
            Assert.NotNull(textures.Get(sprite, 100f));
        }
        finally
        {
            giveUp.Cancel();
        }
    }
}
