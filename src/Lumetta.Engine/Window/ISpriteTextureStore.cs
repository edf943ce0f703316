using Lumetta.Engine.Art;
using Lumetta.Engine.Rendering;
using Raylib_cs;

namespace Lumetta.Engine.Window;

/// <summary>Sprite pictures on the GPU: premultiplied RGBA rows, top first, cut to their ink.</summary>
interface ISpriteTextureStore
{
    /// <summary>Makes a texture holding <paramref name="pixels"/>, the part of the whole picture <paramref name="window"/> says.</summary>
    SpriteTexture Upload(PixelBlock pixels, OpaqueArea area, TextureWindow window);

    /// <summary>A texture filled elsewhere (in bands, over several frames), set up like an uploaded one.</summary>
    SpriteTexture Adopt(Texture2D texture, OpaqueArea area, TextureWindow window);

    void Release(SpriteTexture texture);
}
