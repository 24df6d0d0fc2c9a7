using Engine.Scene;
using Engine.UI;

namespace Game.UI.Items;

/// <summary>
/// One slot that shows any reward or cost: given a reward id with a count, a goods string or its
/// three parts, it shows the widget of the item's kind (equipment or avatar, companion, box or
/// goods, vehicle or jewel, experience) with its grade badge, stars and count or level. Every
/// widget is optional; drawing never clears an earlier drawing, so reset a slot before reusing it.
/// </summary>
public partial class GenericItemSlot : Component
{
    public SpriteWidget? spr_equip_avatar;
    public SpriteWidget? spr_equip_avatar_grade;
    public Transform? trf_avatarRank;
    public SpriteWidget? spr_friend;
    public SpriteWidget? spr_money_box;
    public SpriteWidget? spr_vehicle_jewel;

    /// <summary>The experience icon; its children are its decoration.</summary>
    public SpriteWidget? spr_exp;
    public Label? lbl_value;
    public Label? lb_jwlevel;

    /// <summary>Stars of random equipment boxes; shown only when there are at least five.</summary>
    public SceneObject?[]? obj_stars;
    public SpriteWidget[]? spr_equip_stars;

    // The duplicate-avatar display belongs to the screens that show it; a reset hides its picture.
    public SpriteWidget? spr_dupeAvatar;
    public Transform? trf_dupeAvatar_edge;
    public Label? lb_dupe;
    public SpriteWidget? spr_dupeAvatar_value;
    public Label? lb_dupeValue;

    private ItemSlotParts Parts => new(spr_equip_avatar, spr_equip_avatar_grade, trf_avatarRank, spr_friend, spr_money_box, spr_vehicle_jewel, spr_exp,
        lbl_value, lb_jwlevel, obj_stars, spr_equip_stars, spr_dupeAvatar);

    /// <summary>Draws a reward id ("kind" + separator + "id" [+ separator + ...]) with a count.</summary>
    public void SetSlot(string? itemType, long count, char separator) => ItemSlotDrawing.SetSlot(Parts, ItemSlotOptions.Slot, itemType, count, separator);

    /// <summary>Draws a goods string ("kind:id:value"); false when it names nothing that can be drawn.</summary>
    public bool SetSlotByAddGoods(string? plainValue) => ItemSlotDrawing.SetSlotByAddGoods(Parts, ItemSlotOptions.Slot, plainValue);

    public bool SetSlotByAddGoods(string? type, string? middleID, string? value) => ItemSlotDrawing.SetSlotByAddGoods(Parts, ItemSlotOptions.Slot, type, middleID, value);

    public void ShowRarityStars(int count) => ItemSlotDrawing.ShowRarityStars(Parts, count);

    /// <summary>Hides every icon widget and empties the label.</summary>
    public virtual void ResetSlot()
    {
        ResetAllSprite();
        SetLabel(string.Empty);
    }

    public void ResetAllSprite() => ItemSlotDrawing.ResetAllSprite(Parts);

    public void SetLabel(string? text) => ItemSlotDrawing.SetLabel(Parts, text ?? string.Empty);

    public void SetJw_Level(string? text) => ItemSlotDrawing.SetJw_Level(Parts, text ?? string.Empty);

    public void HideExp() => ItemSlotDrawing.HideExp(Parts);
}
