using Engine.Cameras;
using Engine.Scene;

namespace Engine.Rendering;

/// <summary>
/// Something drawn in the battle's 2D space (sprite, skeleton, particles): where it falls in the
/// drawing order (sorting layer, sorting order, depth) and how it draws itself through the renderer
/// for a camera. Drawing reads state and never changes it.
/// </summary>
public abstract class Renderer2D : Component
{
    internal long Sequence;

    public string SortingLayerName { get; set; } = "Default";

    public int SortingOrder { get; set; }

    /// <summary>The material it draws with, when it has one.</summary>
    public Material? Material { get; set; }

    private MaterialPropertyBlock? _block;

    /// <summary>Takes the block's colours as this renderer's own (the block is copied by reference: later changes apply at the next draw).</summary>
    public void SetPropertyBlock(MaterialPropertyBlock? block) => _block = block;

    /// <summary>The colour the renderer draws with: its own, the material's "_Color" and its block's multiply colour.</summary>
    protected Color TintOf(Color own)
    {
        var tint = own * (Material?.GetColor("_Color") ?? Color.White);
        return _block is not null && _block.TryGetColor(MaterialPropertyBlock.MultiColorProperty, out var multi) ? tint * multi : tint;
    }

    /// <summary>The additive tint: the block's add colour, else the material's, else none.</summary>
    protected Color AddOf() =>
        _block is not null && _block.TryGetColor(Material.AddColorProperty, out var add) ? add : SpriteRenderer2D.AddColorOf(Material);

    /// <summary>The hue, saturation and value shift its material carries, or none.</summary>
    protected ColorShift? ShiftOf() => ColorShift.Of(Material);

    public SortKey SortKey => new(SortingLayers.Of(SceneObject.World).IndexOf(SortingLayerName), SortingOrder, Transform.Position.Z, Sequence);

    /// <summary>Issues this renderer's draws for the camera.</summary>
    public abstract void Draw(IRenderer renderer, OrthographicCamera camera);

    protected internal override void OnEnable() => RenderList.Of(SceneObject.World).Add(this);

    protected internal override void OnDisable() => RenderList.Of(SceneObject.World).Remove(this);
}
