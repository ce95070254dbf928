using System.Numerics;

namespace FourLanes.Engine.Rendering;

/// <summary>
/// How a surface is drawn: a shader by name, a main colour, an optional texture with scale and
/// offset, an emission colour and named parameters ("_TintColor", "_MainTex", ...). Renderers
/// share a material until one asks for its own instance.
/// </summary>
public sealed class Material
{
    readonly Dictionary<string, float> floats = new();
    readonly Dictionary<string, Vector4> vectors = new();
    readonly Dictionary<string, Color> colors = new();
    readonly Dictionary<string, Texture?> textures = new();
    readonly Dictionary<string, Vector2> textureOffsets = new();

    public string Name { get; set; }
    public string Shader { get; set; }
    public Color Color { get; set; } = Color.White;
    public Texture? Texture { get; set; }
    public Vector2 TextureScale { get; set; } = Vector2.One;
    public Vector2 TextureOffset { get; set; }
    /// <summary>Added light; black for none.</summary>
    public Color Emission { get; set; } = Color.Black;
    /// <summary>0 for matte, up to 1 for a sharp clear-coat highlight.</summary>
    public float Gloss { get; set; }
    /// <summary>Draw order; higher draws later. Opaque 2000, transparent 3000, overlay 4000.</summary>
    public int RenderQueue { get; set; }
    public bool DoubleSided { get; set; }

    public Material(string name, string shader = ShaderNames.Standard)
    {
        Name = name;
        Shader = shader;
        RenderQueue = shader is ShaderNames.Transparent or ShaderNames.Additive or ShaderNames.Dissolve ? 3000 : 2000;
    }

    public bool IsTransparent => Shader is ShaderNames.Transparent or ShaderNames.Additive or ShaderNames.Dissolve || Color.A < 0.999f;

    public void SetFloat(string name, float value) => floats[name] = value;
    public float GetFloat(string name, float fallback = 0f) => floats.TryGetValue(name, out var v) ? v : fallback;
    public bool HasFloat(string name) => floats.ContainsKey(name);

    public void SetVector(string name, Vector4 value) => vectors[name] = value;
    public Vector4 GetVector(string name) => vectors.TryGetValue(name, out var v) ? v : default;

    /// <summary>"_Color" and "_MainColor" are the main colour; other names are kept as parameters.</summary>
    public void SetColor(string name, Color value)
    {
        if (name is "_Color" or "_MainColor") Color = value;
        else colors[name] = value;
    }

    public Color GetColor(string name)
    {
        if (name is "_Color" or "_MainColor") return Color;
        return colors.TryGetValue(name, out var c) ? c : Color.White;
    }

    public bool HasColor(string name) => name is "_Color" or "_MainColor" || colors.ContainsKey(name);

    /// <summary>"_MainTex" is the main texture.</summary>
    public void SetTexture(string name, Texture? texture)
    {
        if (name == "_MainTex") Texture = texture;
        else textures[name] = texture;
    }

    public Texture? GetTexture(string name) =>
        name == "_MainTex" ? Texture : textures.TryGetValue(name, out var t) ? t : null;

    /// <summary>"_MainTex" is the main texture's <see cref="TextureOffset"/>; other textures keep their own (the second, "_MainTex2", scrolls apart).</summary>
    public void SetTextureOffset(string name, Vector2 offset)
    {
        if (name == "_MainTex") TextureOffset = offset;
        else textureOffsets[name] = offset;
    }

    public Vector2 GetTextureOffset(string name) =>
        name == "_MainTex" ? TextureOffset : textureOffsets.TryGetValue(name, out var o) ? o : Vector2.Zero;

    /// <summary>A copy with the same values; what a renderer's own instance starts from.</summary>
    public Material Clone()
    {
        var m = new Material(Name, Shader)
        {
            Color = Color, Texture = Texture, TextureScale = TextureScale, TextureOffset = TextureOffset,
            Emission = Emission, Gloss = Gloss, RenderQueue = RenderQueue, DoubleSided = DoubleSided,
        };
        foreach (var p in floats) m.floats[p.Key] = p.Value;
        foreach (var p in vectors) m.vectors[p.Key] = p.Value;
        foreach (var p in colors) m.colors[p.Key] = p.Value;
        foreach (var p in textures) m.textures[p.Key] = p.Value;
        foreach (var p in textureOffsets) m.textureOffsets[p.Key] = p.Value;
        return m;
    }
}
