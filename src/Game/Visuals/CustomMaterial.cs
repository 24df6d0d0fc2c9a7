using Engine.Rendering;

namespace Game.Visuals;

/// <summary>
/// Draws its sprite or rig with a copy of a given material; the multiply and add colours apply only
/// when that material is on the unlit tint shader. Without a material it sets nothing up.
/// </summary>
public sealed class CustomMaterial : CustomColor
{
    public Material? customMaterial;

    public override void Init()
    {
        if (isInit)
        {
            return;
        }

        isInit = true;
        shader = ConstShader.Ins.unlitTint;
        if (customMaterial is null)
        {
            return;
        }

        if (cachedMat is null)
        {
            InitMaterial();
        }

        if (cachedMat?.Shader == shader)
        {
            cachedMat.SetColor(ConstShader.Ins.MultiColor, multi);
            cachedMat.SetColor(ConstShader.Ins.AddColor, add);
        }
    }

    public override void InitMaterial()
    {
        render = SceneObject.GetComponentInChildren<Renderer2D>(includeInactive: true);
        if (customMaterial is null)
        {
            return;
        }

        cachedMat = customMaterial.Clone();
        if (render is not null)
        {
            render.Material = cachedMat;
        }
    }
}
