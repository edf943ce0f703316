using Lumetta.Engine.Art;
using Lumetta.Engine.Rendering;

namespace Lumetta.Engine.Window;

/// <summary>Sprite pictures on the GPU: premultiplied RGBA rows, top first.</summary>
interface ISpriteTextureStore
{
    SpriteTexture Upload(PixelImage pixels, OpaqueArea area);

    void Release(SpriteTexture texture);
}
