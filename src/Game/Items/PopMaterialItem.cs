using Engine.Scene;
using Engine.UI;
using Game.Data;
using Game.Data.Tables;
using Game.UI;
using Game.UI.Reuse;

namespace Game.Items;

/// <summary>One cell of the material screen's recycling grid: its icon, the amount held, the selection mark and the crafting-ready dot.</summary>
public sealed partial class PopMaterialItem : UIReuseScrollViewCell
{
    /// <summary>The row of the screen's list this cell shows now; -1 while none.</summary>
    public int index = -1;

    /// <summary>Draws the cell for a row of its screen's list.</summary>
    public Action<PopMaterialItem, int>? onUpdate;

    public PopMaterial? cPopMaterial;
    public MatInfoDB? matInfoDB;
    public SceneObject? obj_info;
    public SpriteWidget? spr_icon;
    public Label? lb_count;
    public SceneObject? obj_select;
    public SceneObject? obj_noti;

    /// <summary>Shows the material of <paramref name="key"/>; none (or an unknown key) leaves the cell empty.</summary>
    public void SetData(PopMaterial parent, string? key)
    {
        cPopMaterial = parent;
        matInfoDB = GX.gd.GetMatInfoDB(key);
        obj_noti?.SetActive(false);
        SceneObject.SetActive(matInfoDB is not null);
        if (matInfoDB is not { } row)
        {
            obj_info?.SetActive(false);
            return;
        }

        obj_info?.SetActive(true);
        UiKit.SetSprite(spr_icon, GX.gd.GetConvertNameDB_sprite_name(row.item_id));
        UIText.Set(lb_count, string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:n0}", GX.pd.GetOwnMoney(row.item_id)));
        obj_select?.SetActive(row.item_id == parent.mat_info_key);
        obj_noti?.SetActive(GameData.IsPossibleCreateMaterial(row, GX.pd) && NoticeManager.Instance.isNotiOptionOn);
    }

    public override void UpdateData(IReuseCellData CellData)
    {
        index = CellData.Index;
        onUpdate?.Invoke(this, index);
    }

    public void OnClickSlot()
    {
        if (matInfoDB is { } row && cPopMaterial is { } parent)
        {
            parent.Select(row.item_id);
        }
    }
}
