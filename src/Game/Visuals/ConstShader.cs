using Engine.Rendering;

namespace Game.Visuals;

/// <summary>
/// The four shaders the game's colour effects draw with and the ids of the five properties they read
/// (multiply colour, add colour, hue shift, saturation, value); one shared, unchanging instance.
/// </summary>
public sealed class ConstShader
{
    private static readonly Lazy<ConstShader> s_ins = new(static () => new ConstShader());

    private ConstShader()
    {
    }

    public static ConstShader Ins => s_ins.Value;

    public int Sat { get; } = Material.PropertyToId(ColorShift.SaturationProperty);

    /// <summary>The add colour the hit flash writes into unit materials.</summary>
    public int AddColor { get; } = Material.PropertyToId(Material.AddColorProperty);

    public int MultiColor { get; } = Material.PropertyToId(MaterialPropertyBlock.MultiColorProperty);

    public int HueShift { get; } = Material.PropertyToId(ColorShift.HueProperty);

    public int Val { get; } = Material.PropertyToId(ColorShift.ValueProperty);

    /// <summary>The hue-shift shader: hue, saturation and value over the picture, then the add colour.</summary>
    public string hsv { get; } = "Custom/HSVShader";

    /// <summary>The hue-shift shader that also takes the multiply colour and its fade.</summary>
    public string hsvTransparent { get; } = "Custom/HSVShaderTransparent";

    public string unlitTint { get; } = "Custom/Unlit/UnlitTint";

    /// <summary>The additive shader wings and back decorations of light draw with.</summary>
    public string additiveVertex_addColor { get; } = Material.AdditiveVertexColorShader;
}
