using Engine.Scene;
using Engine.UI;
using Game.UI.Reuse;

namespace Game.UI.Items;

/// <summary>
/// The item slot as a cell of a recycling list: the same drawing as <see cref="GenericItemSlot"/>,
/// with the list's own rules (companions from their table row, no count on random boxes, reward
/// boxes and experience drawn as goods, owned pieces from their table row). When the list hands
/// it a row, it calls the screen back with the row's index; the screen draws the row's item.
/// </summary>
public partial class ReuseGenericItemSlot : UIReuseScrollViewCell
{
    public SpriteWidget? spr_equip_avatar;
    public SpriteWidget? spr_equip_avatar_grade;
    public SpriteWidget? spr_friend;
    public SpriteWidget? spr_money_box;
    public SpriteWidget? spr_vehicle_jewel;
    public Label? lbl_value;
    public Label? lb_jwlevel;
    public SceneObject?[]? obj_stars;
    public SpriteWidget[]? spr_equip_stars;

    /// <summary>Called with the row's index each time the cell is given a row.</summary>
    public Action<int>? onUpdateData;

    private ItemSlotParts Parts => new(spr_equip_avatar, spr_equip_avatar_grade, null, spr_friend, spr_money_box, spr_vehicle_jewel, null,
        lbl_value, lb_jwlevel, obj_stars, spr_equip_stars, null);

    public void OnUpdateData(Action<int>? callback) => onUpdateData = callback;

    public override void UpdateData(IReuseCellData CellData) => onUpdateData?.Invoke(CellData.Index);

    public void SetSlot(string? itemType, int count, char separator) => ItemSlotDrawing.SetSlot(Parts, ItemSlotOptions.ListCell, itemType, count, separator);

    public bool SetSlotByAddGoods(string? plainValue) => ItemSlotDrawing.SetSlotByAddGoods(Parts, ItemSlotOptions.ListCell, plainValue);

    public bool SetSlotByAddGoods(string? type, string? middleID, string? value) => ItemSlotDrawing.SetSlotByAddGoods(Parts, ItemSlotOptions.ListCell, type, middleID, value);

    public void ShowRarityStars(int count) => ItemSlotDrawing.ShowRarityStars(Parts, count);

    public virtual void ResetSlot()
    {
        ResetAllSprite();
        SetLabel(string.Empty);
    }

    public void ResetAllSprite() => ItemSlotDrawing.ResetAllSprite(Parts);

    public void SetLabel(string? text) => ItemSlotDrawing.SetLabel(Parts, text ?? string.Empty);

    public void SetJw_Level(string? text) => ItemSlotDrawing.SetJw_Level(Parts, text ?? string.Empty);
}
