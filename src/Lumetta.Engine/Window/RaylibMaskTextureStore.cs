using Raylib_cs;

namespace Lumetta.Engine.Window;

/// <summary>Mask textures as raylib grayscale textures (the red channel holds the value), bilinear so brush edges stay soft.</summary>
sealed unsafe class RaylibMaskTextureStore : IMaskTextureStore
{
    public uint Create(int width, int height, ReadOnlySpan<byte> texels)
    {
        uint id;
        fixed (byte* data = texels) id = Rlgl.LoadTexture(data, width, height, PixelFormat.UncompressedGrayscale, 1);
        var texture = Texture(id, width, height);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return id;
    }

    public void Update(uint texture, int x, int y, int width, int height, ReadOnlySpan<byte> texels)
    {
        fixed (byte* data = texels) Rlgl.UpdateTexture(texture, x, y, width, height, PixelFormat.UncompressedGrayscale, data);
    }

    public void Delete(uint texture) => Rlgl.UnloadTexture(texture);

    /// <summary>The raylib handle of a mask texture, for binding it to a shader.</summary>
    public static Texture2D Texture(uint id, int width, int height) => new()
    {
        Id = id,
        Width = width,
        Height = height,
        Mipmaps = 1,
        Format = PixelFormat.UncompressedGrayscale,
    };
}
