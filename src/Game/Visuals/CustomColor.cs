using Engine.Rendering;
using Engine.Scene;

namespace Game.Visuals;

/// <summary>A colour component with its own material, made on first use with its multiply and add colours.</summary>
public sealed class CustomColor : Component
{
    public Color multi = Color.White;

    /// <summary>The add colour; a unit returns to it after a hit flash.</summary>
    public Color add = Color.Clear;

    private Material? _material;

    public Material GetMaterial()
    {
        if (_material is null)
        {
            _material = new Material(Name + " colour", ConstShader.Ins.additiveVertex_addColor);
            _material.SetColor(ConstShader.Ins.MultiColor, multi);
            _material.SetColor(ConstShader.Ins.AddColor, add);
            if (GetComponent<SpriteRenderer2D>() is { } sprite)
            {
                sprite.Material = _material;
            }
        }

        return _material;
    }

    protected override void OnCloned(Component template) => _material = null;
}
