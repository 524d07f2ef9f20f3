using System.Numerics;

namespace Kickstand.Engine;

/// <summary>
/// Named shader properties (floats, vectors, colours, textures) and keywords, for materials whose shader reads more
/// than the colour and main texture: image effects and the skybox. Names are the shader's ("_Density", "FOG_EXP").
/// </summary>
public sealed partial class Material
{
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Vector4> vectors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object> textures = new(StringComparer.Ordinal);
    private readonly HashSet<string> keywords = new(StringComparer.Ordinal);

    public IReadOnlyCollection<string> Keywords => keywords;

    public void SetFloat(string name, float value) => floats[name] = value;

    /// <summary>The float of that name; 0 when it was never set.</summary>
    public float GetFloat(string name) => floats.GetValueOrDefault(name);

    public void SetVector(string name, Vector4 value) => vectors[name] = value;

    public Vector4 GetVector(string name) => vectors.GetValueOrDefault(name);

    public void SetColor(string name, Color value) => vectors[name] = new Vector4(value.R, value.G, value.B, value.A);

    public Color GetColor(string name) => vectors.TryGetValue(name, out var v) ? new Color(v.X, v.Y, v.Z, v.W) : default;

    /// <summary>A texture property: a <see cref="Texture2D"/>, <see cref="RenderTexture"/> or <see cref="Cubemap"/>; null removes it.</summary>
    public void SetTexture(string name, object? texture)
    {
        if (texture is null)
        {
            textures.Remove(name);
        }
        else
        {
            textures[name] = texture;
        }
    }

    public object? GetTexture(string name) => textures.GetValueOrDefault(name);

    /// <summary>Whether a property of that name (any kind) was set.</summary>
    public bool HasProperty(string name) => floats.ContainsKey(name) || vectors.ContainsKey(name) || textures.ContainsKey(name);

    public void EnableKeyword(string keyword) => keywords.Add(keyword);

    public void DisableKeyword(string keyword) => keywords.Remove(keyword);

    public bool IsKeywordEnabled(string keyword) => keywords.Contains(keyword);

    private void CopyProperties(Material source)
    {
        foreach (var (k, v) in source.floats)
        {
            floats[k] = v;
        }

        foreach (var (k, v) in source.vectors)
        {
            vectors[k] = v;
        }

        foreach (var (k, v) in source.textures)
        {
            textures[k] = v;
        }

        keywords.UnionWith(source.keywords);
    }
}
