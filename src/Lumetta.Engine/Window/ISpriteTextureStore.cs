using Lumetta.Engine.Art;
using Raylib_cs;

namespace Lumetta.Engine.Window;

/// <summary>Sprite pictures on the GPU: premultiplied RGBA textures made from rasterized pixels.</summary>
interface ISpriteTextureStore
{
    /// <summary>Makes a texture holding <paramref name="pixels"/>.</summary>
    Texture2D Upload(PixelImage pixels);

    void Release(Texture2D texture);
}
