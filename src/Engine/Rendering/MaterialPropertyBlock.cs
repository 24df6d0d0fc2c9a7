namespace Engine.Rendering;

/// <summary>
/// One renderer's own colour overrides of its shared material ("_MultiColor" multiplied into its
/// tint, "_AddColor" added over it), so renderers sharing a material still take their own colours
/// without a copy of it.
/// </summary>
public sealed class MaterialPropertyBlock
{
    public const string MultiColorProperty = "_MultiColor";

    private readonly Dictionary<string, Color> _colors = new(StringComparer.Ordinal);

    public void SetColor(string name, Color value) => _colors[name] = value;

    public bool TryGetColor(string name, out Color value) => _colors.TryGetValue(name, out value);

    public void Clear() => _colors.Clear();
}
