using Lumetta.Engine.Rendering;

namespace Lumetta.Game.salon;

/// <summary>What a card material is made from: the brush, the surface-through-mask, or the progress reduction.</summary>
public sealed record ScratchShader(string Name, bool CountsOpaqueOnly = false);

/// <summary>
/// A material of the card: a shader, a main texture and named properties. The card's drawing reads
/// these the way a shader would: the brush's "_BlendOpValue" picks add or reverse-subtract, the
/// progress material averages only opaque surface texels when it has "_SourceTex".
/// </summary>
public sealed class ScratchMaterial(ScratchShader shader)
{
    readonly Dictionary<string, int> _ints = new();
    readonly Dictionary<string, object?> _textures = new();

    public ScratchShader Shader { get; } = shader;

    public Sprite? MainTexture { get; set; }

    public bool HasProperty(string name) => _ints.ContainsKey(name) || _textures.ContainsKey(name);

    public void SetInt(string name, int value) => _ints[name] = value;

    public int GetInt(string name) => _ints.GetValueOrDefault(name);

    public void SetTexture(string name, object? texture) => _textures[name] = texture;

    public object? GetTexture(string name) => _textures.GetValueOrDefault(name);
}
