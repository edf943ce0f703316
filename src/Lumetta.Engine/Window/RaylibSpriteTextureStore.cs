using Lumetta.Engine.Art;
using Lumetta.Engine.Rendering;
using Raylib_cs;

namespace Lumetta.Engine.Window;

/// <summary>Sprite pictures as raylib textures, bilinear and clamped at their edges.</summary>
sealed unsafe class RaylibSpriteTextureStore : ISpriteTextureStore
{
    public SpriteTexture Upload(PixelImage pixels, OpaqueArea area, TextureWindow window)
    {
        Texture2D texture;
        fixed (byte* data = pixels.Pixels)
        {
            // The pixels are premultiplied RGBA rows, top first: exactly what the texture wants.
            var image = new Image
            {
                Data = data,
                Width = pixels.Width,
                Height = pixels.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }
        return Adopt(texture, area, window);
    }

    public SpriteTexture Adopt(Texture2D texture, OpaqueArea area, TextureWindow window)
    {
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return new SpriteTexture(texture, area, window);
    }

    public void Release(SpriteTexture texture) => Raylib.UnloadTexture(texture.Texture);
}
