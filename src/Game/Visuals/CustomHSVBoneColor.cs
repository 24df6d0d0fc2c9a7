using Engine.Rendering;
using Engine.Scene;

namespace Game.Visuals;

/// <summary>
/// Puts a rig's shared materials on the hue-shift shader with its add colour, hue, saturation and
/// value for exactly its own lifetime: every rig drawing with them changes, and returns to its own
/// shaders and neutral settings when this is destroyed.
/// </summary>
public sealed class CustomHSVBoneColor : Component
{
    public Material?[] targetMaterials = [];
    public Color addColor = Color.Clear;
    public float hue = 1f;
    public float saturation = 1f;
    public float value = 1f;
    public string? hsvShader;

    /// <summary>The shader each target had before, or null where it already drew with the hue shift.</summary>
    public string?[] prevShaders = [];

    protected override void Awake()
    {
        var ids = ConstShader.Ins;
        hsvShader = ids.hsv;
        prevShaders = new string?[targetMaterials.Length];
        for (int i = 0; i < targetMaterials.Length; i++)
        {
            if (targetMaterials[i] is not { } material)
            {
                continue;
            }

            if (material.Shader != hsvShader)
            {
                prevShaders[i] = material.Shader;
                material.Shader = hsvShader;
            }

            material.SetColor(ids.AddColor, addColor);
            SetShift(material, hue, saturation, value);
        }
    }

    protected override void OnDestroy()
    {
        var ids = ConstShader.Ins;
        for (int i = 0; i < targetMaterials.Length; i++)
        {
            if (targetMaterials[i] is not { } material)
            {
                continue;
            }

            if (i < prevShaders.Length && prevShaders[i] is { } previous)
            {
                material.Shader = previous;
            }

            material.SetColor(ids.AddColor, Color.Clear);
            SetShift(material, 1f, 1f, 1f);
        }
    }

    /// <summary>Writes the hue, saturation and value into a material.</summary>
    public static void SetShift(Material material, float h, float s, float v)
    {
        var ids = ConstShader.Ins;
        material.SetFloat(ids.HueShift, h);
        material.SetFloat(ids.Sat, s);
        material.SetFloat(ids.Val, v);
    }
}
