using Lumetta.Engine.Art;
using Raylib_cs;

namespace Lumetta.Engine.Window;

/// <summary>Sprite pictures as raylib textures, bilinear and clamped at the edges.</summary>
sealed unsafe class RaylibSpriteTextureStore : ISpriteTextureStore
{
    public Texture2D Upload(PixelImage pixels)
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
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    public void Release(Texture2D texture) => Raylib.UnloadTexture(texture);
}
