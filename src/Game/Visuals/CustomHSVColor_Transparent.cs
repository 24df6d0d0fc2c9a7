using Engine.Rendering;

namespace Game.Visuals;

/// <summary>The hue shift on the transparent shader, which also takes the multiply colour and its fade.</summary>
public sealed class CustomHSVColor_Transparent : CustomHSVColor
{
    protected override string HsvShader => ConstShader.Ins.hsvTransparent;

    protected override void SetColors(Material material)
    {
        material.SetColor(ConstShader.Ins.MultiColor, multi);
        base.SetColors(material);
    }
}
