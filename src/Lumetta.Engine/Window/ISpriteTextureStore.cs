using Lumetta.Engine.Art;
using Lumetta.Engine.Rendering;
using Raylib_cs;

namespace Lumetta.Engine.Window;

/// <summary>Sprite pictures on the GPU: premultiplied RGBA rows, top first.</summary>
interface ISpriteTextureStore
{
    SpriteTexture Upload(PixelImage pixels, OpaqueArea area);

    /// <summary>A texture filled elsewhere (in bands, over several frames), set up like an uploaded one.</summary>
    SpriteTexture Adopt(Texture2D texture, OpaqueArea area);

    void Release(SpriteTexture texture);
}
