using Engine.Animation;
using Engine.Scene;
using Engine.UI;

namespace Game.Visuals;

/// <summary>
/// Gives a rig its sorting layer and order: the order also becomes the depth of the widget that
/// draws the rig among the interface's widgets. Without a layer name the rig keeps its own layer.
/// </summary>
public sealed class SkinnedMeshSortingOrder : Component
{
    public SkeletonAnimation? _renderer;
    public string? sortingLayerName;
    public int sortingOrder;

    protected override void Awake() => _renderer = GetComponent<SkeletonAnimation>();

    protected override void OnEnable() => Apply(applyLayer: true);

    public void SetOrder(int n)
    {
        sortingOrder = n;
        Apply(applyLayer: false);
    }

    public void SetOrder() => SetOrder(sortingOrder);

    private void Apply(bool applyLayer)
    {
        _renderer ??= GetComponent<SkeletonAnimation>();
        if (_renderer is null)
        {
            return;
        }

        if (applyLayer && !string.IsNullOrEmpty(sortingLayerName))
        {
            _renderer.SortingLayerName = sortingLayerName;
        }

        _renderer.SortingOrder = sortingOrder;
        if (GetComponent<SkeletonWidget>() is { } widget)
        {
            widget.Depth = sortingOrder;
        }
    }
}
