using Lumetta.Engine.Art;
using Lumetta.Engine.Rendering;
using Raylib_cs;

namespace Lumetta.Engine.Window;

/// <summary>Sprite pictures as raylib textures, bilinear and clamped at their edges.</summary>
sealed unsafe class RaylibSpriteTextureStore : ISpriteTextureStore
{
    public SpriteTexture Upload(PixelBlock pixels, OpaqueArea area, TextureWindow window)
    {
        // The pixels are premultiplied RGBA rows, top first: exactly what the texture wants.
        var image = new Image
        {
            Data = pixels.Pointer,
            Width = pixels.Width,
            Height = pixels.Height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        return Adopt(Raylib.LoadTextureFromImage(image), area, window);
    }

    public SpriteTexture Adopt(Texture2D texture, OpaqueArea area, TextureWindow window)
    {
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return new SpriteTexture(texture, area, window);
    }

    public void Release(SpriteTexture texture) => Raylib.UnloadTexture(texture.Texture);
}
