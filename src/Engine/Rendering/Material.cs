using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// A named shader with colour, number and vector properties ("_AddColor" for the hit flash,
/// "_MultiColor", "_HueShift", "_Area" for the area clip), set by name or by property id. Renderers draw with one; a copy gives an object its
/// own colours without touching the shared material.
/// </summary>
public sealed class Material
{
    // The program's one numbering of property names, shared by every world: a name is numbered once,
    // under the lock, and keeps its number; ids count from 1 in the order names were first asked for.
    private static readonly Dictionary<string, int> s_ids = new(StringComparer.Ordinal);
    private static readonly List<string> s_names = new();
    private readonly Dictionary<string, Color> _colors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Vector4> _vectors = new(StringComparer.Ordinal);

    /// <summary>The colour property drawn as an additive tint over what the material draws (the hit flash).</summary>
    public const string AddColorProperty = "_AddColor";

    /// <summary>
    /// The shader that draws particles only inside a rectangle of the world: the vector
    /// <see cref="AreaProperty"/> (left, bottom, right, top in world units). Interface effects
    /// inside a soft-clipped list get it, so they end at the list's edges like its widgets.
    /// </summary>
    public const string AreaClipShader = "Custom/ParticlesAdditiveAreaClip";

    /// <summary>The shader that blends additively, by the vertex colour, with the add colour on top: what it draws brightens what lies behind.</summary>
    public const string AdditiveVertexColorShader = "Custom/AdditiveVertexColor_AddColor";

    /// <summary>The vector property of <see cref="AreaClipShader"/>: the world rectangle drawn in.</summary>
    public const string AreaProperty = "_Area";

    /// <summary>The saturation a rig's material may carry (1 full colour, 0 grey).</summary>
    public const string SaturationProperty = "_Sat";

    public Material(string name, string shader = "Sprites/Default")
    {
        Name = name;
        Shader = shader;
    }

    public string Name { get; set; }

    public string Shader { get; set; }

    /// <summary>Whether the material draws additively.</summary>
    public bool Additive => Shader == AdditiveVertexColorShader;

    /// <summary>The main texture's resource path, if any.</summary>
    public string? Texture { get; set; }

    public int RenderQueue { get; set; } = 3000;

    /// <summary>The number standing for a property name, the same for the whole program and every thread.</summary>
    public static int PropertyToId(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        lock (s_ids)
        {
            if (!s_ids.TryGetValue(name, out int id))
            {
                s_names.Add(name);
                id = s_names.Count;
                s_ids.Add(name, id);
            }

            return id;
        }
    }

    private static string NameOf(int id)
    {
        lock (s_ids)
        {
            return id >= 1 && id <= s_names.Count ? s_names[id - 1] : throw new ArgumentException($"No property has id {id}.", nameof(id));
        }
    }

    public bool HasProperty(string name) => _colors.ContainsKey(name) || _floats.ContainsKey(name) || _vectors.ContainsKey(name);

    public void SetColor(string name, Color value) => _colors[name] = value;

    public void SetColor(int id, Color value) => SetColor(NameOf(id), value);

    /// <summary>The colour property, white when it was never set.</summary>
    public Color GetColor(string name) => _colors.TryGetValue(name, out var c) ? c : Color.White;

    public Color GetColor(int id) => GetColor(NameOf(id));

    public void SetFloat(string name, float value) => _floats[name] = value;

    public void SetFloat(int id, float value) => SetFloat(NameOf(id), value);

    public float GetFloat(string name) => _floats.TryGetValue(name, out var f) ? f : 0f;

    public float GetFloat(int id) => GetFloat(NameOf(id));

    public void SetVector(string name, Vector4 value) => _vectors[name] = value;

    public void SetVector(int id, Vector4 value) => SetVector(NameOf(id), value);

    /// <summary>The vector property, zero when it was never set.</summary>
    public Vector4 GetVector(string name) => _vectors.TryGetValue(name, out var v) ? v : Vector4.Zero;

    public Vector4 GetVector(int id) => GetVector(NameOf(id));

    /// <summary>The world rectangle this material draws in, when it is the area-clip shader with its area set.</summary>
    public bool TryGetClipArea(out Vector4 area)
    {
        area = Vector4.Zero;
        return Shader == AreaClipShader && _vectors.TryGetValue(AreaProperty, out area);
    }

    /// <summary>An independent copy with the same shader, texture and properties.</summary>
    public Material Clone()
    {
        var copy = new Material(Name, Shader) { Texture = Texture, RenderQueue = RenderQueue };
        foreach (var (k, v) in _colors)
        {
            copy._colors[k] = v;
        }

        foreach (var (k, v) in _floats)
        {
            copy._floats[k] = v;
        }

        foreach (var (k, v) in _vectors)
        {
            copy._vectors[k] = v;
        }

        return copy;
    }

    public override string ToString() => $"Material {Name} ({Shader})";
}
