using Engine.Rendering;
using Engine.Scene;

namespace Game.Visuals;

/// <summary>
/// Gives one sprite or rig (the first drawn part of its object or children) a material of its own
/// on the unlit tint shader with its multiply and add colours; other code reads and writes the
/// object's colours through <see cref="GetMaterial"/>.
/// </summary>
public class CustomColor : Component
{
    public Color multi = Color.White;

    /// <summary>The add colour; a unit returns to it after a hit flash.</summary>
    public Color add = Color.Clear;

    public Renderer2D? render;

    public string? shader;

    public Material? cachedMat;

    public bool isInit;

    protected override void Awake() => Init();

    public Material? GetMaterial()
    {
        Init();
        return cachedMat;
    }

    public virtual void Init()
    {
        if (isInit)
        {
            return;
        }

        isInit = true;
        shader = ConstShader.Ins.unlitTint;
        if (cachedMat is null)
        {
            InitMaterial();
        }

        cachedMat!.Shader = shader;
        cachedMat.SetColor(ConstShader.Ins.MultiColor, multi);
        cachedMat.SetColor(ConstShader.Ins.AddColor, add);
    }

    /// <summary>The first drawn part's own copy of its material; an object with none still gets a material of its own.</summary>
    public virtual void InitMaterial()
    {
        render = SceneObject.GetComponentInChildren<Renderer2D>(includeInactive: true);
        cachedMat = render?.Material?.Clone() ?? new Material(Name + " colour", shader ?? ConstShader.Ins.unlitTint);
        if (render is not null)
        {
            render.Material = cachedMat;
        }
    }

    // A copy makes its own material when it first wakes, never sharing its template's.
    protected override void OnCloned(Component template)
    {
        cachedMat = null;
        render = null;
        isInit = false;
    }
}
