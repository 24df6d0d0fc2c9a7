/*
 * Shows one jewel socket of a piece through widgets assigned from outside. SetData resets them and
 * then adjusts for the status GameData reports; ResetData blanks the icon without needing a piece.
 */
using System.Globalization;
using Engine.Scene;
using Engine.UI;
using Game.Account;
using Game.Data;
using Game.Data.Rules;
using Game.UI;

namespace Game.Equipment;

/// <summary>A socket's icon over its widgets, for screens that only show a piece: nothing for a closed socket, the jewel in a filled one.</summary>
public sealed class JewelIcon
{
    public SceneObject? obj_info, obj_hammer;
    public SpriteWidget? spr_icon;
    public Label? lb_hall;

    public void SetData(EquipData? data, int idx)
    {
        // These three start from a known state, so a reused icon carries nothing over and each
        // case sets just its difference. A status without a case leaves obj_info showing alone.
        obj_info?.SetActive(true);
        obj_hammer?.SetActive(false);
        UiKit.SetActive(spr_icon, false);
        switch (GameData.GetJewelStatus(data, idx))
        {
            case E_JewelStatus.LOCK:
                obj_info?.SetActive(false);
                break;
            case E_JewelStatus.HALL_POSSIBLE:
                obj_hammer?.SetActive(true);
                break;
            case E_JewelStatus.JEWELED:
                UiKit.SetActive(spr_icon, true);
                UiKit.SetSprite(spr_icon, GameData.GetJewelKey(data, idx));
                break;
        }

        if (lb_hall is not null)
        {
            // Sockets count from 0 but read from 1: idx 0 ends in "(1)".
            UIText.Set(lb_hall, GX.gd.GetTxt("#ui_equip_021") + string.Format(CultureInfo.InvariantCulture, "({0})", idx + 1));
        }
    }

    public void ResetData()
    {
        obj_info?.SetActive(false);
        UiKit.SetActive(spr_icon, false);
    }
}
