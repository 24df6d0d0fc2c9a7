using Engine.Rendering;

namespace Game.Visuals;

/// <summary>The shader property ids and shader names the battle's colour effects write; one shared, unchanging instance.</summary>
public sealed class ConstShader
{
    private static readonly Lazy<ConstShader> s_ins = new(static () => new ConstShader());

    private ConstShader()
    {
    }

    public static ConstShader Ins => s_ins.Value;

    public int Sat { get; } = Material.PropertyToId("_Sat");

    /// <summary>The add colour the hit flash writes into unit materials.</summary>
    public int AddColor { get; } = Material.PropertyToId("_AddColor");

    public int MultiColor { get; } = Material.PropertyToId("_MultiColor");

    public int HueShift { get; } = Material.PropertyToId("_HueShift");

    public int Val { get; } = Material.PropertyToId("_Val");

    public string unlitTint { get; } = "Unlit/Tint";

    public string additiveVertex_addColor { get; } = "Sprites/AdditiveVertexAddColor";
}
