using Engine.Scene;
using Engine.UI;
using Game.Account;
using Game.Data;
using Game.Data.Rules;
using Game.UI;

namespace Game.Equipment;

/// <summary>One jewel socket of the info popup's piece: the jewel in it, an open hole, or nothing for a closed one; a click chooses it on the hub.</summary>
public sealed partial class JewelHallItem : Component
{
    public SpriteWidget? spr_jewel, spr_bg;
    public Label? lb_name;
    public SceneObject? obj_selected;
    public PopEquipInfo? popup;
    public int socket;

    /// <summary>A socket shown read-only: it draws the same and answers nothing.</summary>
    public void SetData(EquipData item, int index)
    {
        popup = null;
        Draw(item, index);
        obj_selected?.SetActive(false);
    }

    public void SetData(PopEquipInfo owner, EquipData item, int index)
    {
        popup = owner;
        Draw(item, index);
        obj_selected?.SetActive(owner.cParent?.selectedJewelSlotIndex == index);
    }

    private void Draw(EquipData item, int index)
    {
        socket = index;
        if (spr_bg is not null)
        {
            spr_bg.RaycastTarget = popup is not null; // a read-only socket takes no touch at all
        }

        var status = GameData.GetJewelStatus(item, index);
        SceneObject.SetActive(status != E_JewelStatus.LOCK);
        string? key = status == E_JewelStatus.JEWELED ? GameData.GetJewelKey(item, index) : null;
        UiKit.SetActive(spr_jewel, key is not null);
        UiKit.SetSprite(spr_jewel, key);
        UIText.Set(lb_name, GX.gd.GetTxt("#ui_equip_021") + string.Format(System.Globalization.CultureInfo.InvariantCulture, "({0})", index + 1));
    }

    public void OnClick()
    {
        if (popup?.cParent is { } hub)
        {
            hub.SelectJewelSocket(socket);
        }
    }
}
