namespace Lumetta.Engine.Window;

/// <summary>Single-channel textures on the GPU, one byte a texel, rows from the bottom as the mask keeps them.</summary>
interface IMaskTextureStore
{
    /// <summary>Makes a texture holding <paramref name="texels"/> (tightly packed rows) and returns its id.</summary>
    uint Create(int width, int height, ReadOnlySpan<byte> texels);

    /// <summary>Replaces one rectangle of the texture with <paramref name="texels"/> (tightly packed rows of that rectangle).</summary>
    void Update(uint texture, int x, int y, int width, int height, ReadOnlySpan<byte> texels);

    void Delete(uint texture);
}
