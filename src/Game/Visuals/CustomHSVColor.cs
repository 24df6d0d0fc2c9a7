using Engine.Rendering;

namespace Game.Visuals;

/// <summary>A sprite or rig on the hue-shift shader with its own hue, saturation and value (1 each leaves it).</summary>
public class CustomHSVColor : CustomColor
{
    public float hue = 1f;
    public float saturation = 1f;
    public float value = 1f;

    /// <summary>The shader this colour draws with.</summary>
    protected virtual string HsvShader => ConstShader.Ins.hsv;

    public override void Init()
    {
        if (isInit)
        {
            return;
        }

        isInit = true;
        shader = HsvShader;
        if (cachedMat is null)
        {
            InitMaterial();
        }

        if (render is null || cachedMat is null)
        {
            return;
        }

        if (cachedMat.Shader != shader)
        {
            cachedMat.Shader = shader;
        }

        SetColors(cachedMat);
        SetHSVColor();
    }

    /// <summary>The colours this variant sets before the shift: the add colour only, the multiply colour is not set.</summary>
    protected virtual void SetColors(Material material) => material.SetColor(ConstShader.Ins.AddColor, add);

    public void SetHSVColor()
    {
        if (render is null || cachedMat is null)
        {
            return;
        }

        var ids = ConstShader.Ins;
        cachedMat.SetFloat(ids.HueShift, hue);
        cachedMat.SetFloat(ids.Sat, saturation);
        cachedMat.SetFloat(ids.Val, value);
    }
}
