using Engine.Scene;
using Engine.UI;
using Game.UI.Reuse;

namespace Game.Companions;

/// <summary>One cell of the profile's portrait or edge grid; the profile draws it and takes its clicks.</summary>
public sealed partial class SlotPortrait : UIReuseScrollViewCell
{
    public SpriteWidget? spr_portrait;
    public Transform? trf_edge;
    public SceneObject? obj_edge;
    public SceneObject? obj_select;
    public SceneObject? obj_new;
    public Label? lb_name;

    /// <summary>The row this cell shows now; -1 while empty.</summary>
    public int index = -1;

    public Action<SlotPortrait, int>? onUpdate;
    public Action<SlotPortrait>? onClick;

    public override void UpdateData(IReuseCellData CellData)
    {
        index = CellData.Index;
        onUpdate?.Invoke(this, index);
    }

    public void OnClick() => onClick?.Invoke(this);
}
