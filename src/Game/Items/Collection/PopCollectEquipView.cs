/*
 * Shows one equipment piece in a sub-popup above the collection book and lets the player switch
 * its auto-lock. OpenUI activates the object, which lets OnEnable set the captions and the close
 * callback, and then SetData fills the values from the record and its table row. The record stays
 * in equipData, because the auto-lock click and the handler of its server reply both need the id
 * of the piece on show.
 */
using System.Globalization;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Account;
using Game.Data;
using Game.Data.Rules;
using Game.Net;
using Game.Net.Records;
using Game.UI;

namespace Game.Items.Collection;

/// <summary>
/// A piece of a collection set as a level-1 item: its best main option, the collection relic of its
/// grade and the player's auto-lock mark for its equipment id, which it toggles on the server.
/// </summary>
public sealed partial class PopCollectEquipView : PopSubBase
{
    public const int RelicRows = 3;

    public SceneObject? gradeCommon, gradeSdivine, gradeHell;
    public SpriteWidget? spr_icon, spr_icon_grade;
    public Label? txt_name, txt_grade, txt_pairType, txt_set;
    public Label? lb_stat_type, lb_init_value, lb_init_scale, lb_stat_value;
    public SpriteWidget? Equip_Type;
    public SceneObject? obj_relic;
    public SpriteWidget? relicIcon;
    public Label? relicName;
    public readonly Label?[] relicType = new Label?[RelicRows];
    public readonly Label?[] relicStatus = new Label?[RelicRows];
    public Label? lb_Relic_State, lb_Relic_Desc, lb_btn_ok_text, lb_btn_autoLock;
    public SceneObject? obj_lock;
    public SceneObject? obj_autoLockOn;
    /// <summary>
    /// Null until the first SetData, so the auto-lock handlers check it. This is the caller's
    /// object, not a copy: the book passes one record that it refills for each piece.
    /// </summary>
    public EquipData? equipData;

    private static GameData gd => GX.gd;

    public void OpenUI(EquipData eData, bool bLock)
    {
        SceneObject.SetActive(true);
        SetData(eData, bLock);
    }

    protected override void OnEnable()
    {
        UIText.SetKey(lb_Relic_State, "#ui_vehicle_008");
        UIText.SetKey(lb_Relic_Desc, "#ui_collection_005");
        UIText.SetKey(lb_btn_ok_text, "TXT_OK");
        UIText.SetKey(lb_btn_autoLock, "#ui_collection_auto_lock");
        closeCallBack = OnClickClose;
        base.OnEnable();
    }

    public void SetData(EquipData data, bool bLock)
    {
        equipData = data;
        var row = gd.GetEquipDB(data.EquipId);
        // Without a table row the icons are not touched and the option range prints as (0~0); the
        // other item texts come from the record alone.
        if (row is not null)
        {
            UiKit.SetSprite(spr_icon, row.icon_id);
            if (spr_icon_grade is not null)
            {
                spr_icon_grade.SceneObject.SetActive(true);
                GameData.SetUIIconGrade(spr_icon_grade, row.common_grade, 0);
            }
        }

        UIText.SetKey(txt_name, data.Name);
        UIText.Set(txt_pairType, gd.GetUIPairTypeName(data.PairType));
        UIText.Set(txt_grade, GameData.GetUIGradeName(data.Grade));
        var grade = GameData.GetGrade(data);
        // E_GRADE counts from 0 and the colour lookup from 1, hence the plus 1: a grade value of 4
        // asks for colour 5.
        GameData.SetNameColorGrade(txt_grade, (int)grade + 1, 0);
        GameData.SetNameColorGrade(txt_name, (int)grade + 1, 0);
        gradeSdivine?.SetActive(grade == E_GRADE.MYTHIC);
        gradeCommon?.SetActive(grade != E_GRADE.MYTHIC);
        gradeHell?.SetActive(false);
        UIText.Set(lb_stat_type, gd.GetUIStatOptionName(data.nMain_option_index));
        UIText.Set(lb_init_value, string.Format(CultureInfo.InvariantCulture, "[6EFF68FF]{0}[-]", data.nInitValue_scaled));
        UIText.Set(lb_init_scale, string.Format(CultureInfo.InvariantCulture, "({0}~{1})", row?.option_value_min ?? 0, row?.option_value_max ?? 0));
        UIText.Set(lb_stat_value, data.nExpansionValue.ToString(CultureInfo.InvariantCulture));
        UIText.SetKey(txt_set, "#ui_collection_004");
        // TableNone is the tables' mark for no entry, so a piece outside any equipment set hides
        // this line.
        txt_set?.SceneObject.SetActive(data.EquipSetId != GameData.TableNone);
        obj_relic?.SetActive(true);
        if (row is not null && gd.GetRelicDB_EquipCollection(row.common_grade) is { } relic)
        {
            gd.SetUIRelic_AtlasAndSpriteName(relicIcon, relic.relic_id, 1);
            UIText.Set(relicName, gd.GetRelicDataName(relic.relic_id, 1));
            for (int i = 0; i < RelicRows; i++)
            {
                // Only as many rows are filled as the relic has options with a description, up to
                // RelicRows. option_value is read at the same index, so the relic's two arrays
                // must run in parallel.
                if (i < relic.option_type.Length && gd.GetOptionDescDB(relic.option_type[i]) is { } desc)
                {
                    relicType[i]?.SceneObject.SetActive(true);
                    relicStatus[i]?.SceneObject.SetActive(true);
                    UIText.SetKey(relicType[i], desc.option_name);
                    UIText.Set(relicStatus[i], relic.option_value[i].ToString("G7", CultureInfo.InvariantCulture) + "%");
                }
            }
        }

        obj_lock?.SetActive(bLock);
        // TypeIcon names five types by hand and gives the rest their enum value plus 2, so an
        // unlisted type with the value 3 gets ava_icon_5.
        UiKit.SetSprite(Equip_Type, TypeIcon(data.Type));
        obj_autoLockOn?.SetActive(GX.pd.IsEquipIdAutoLock(data.EquipId));
    }

    /// <summary>The type icon of an equipment part.</summary>
    public static string TypeIcon(E_EquipType type) => "ava_icon_" + (type switch
    {
        E_EquipType.BELT => 17,
        E_EquipType.EARRING => 15,
        E_EquipType.NECKLACE => 16,
        E_EquipType.SHOES => 13,
        E_EquipType.RING => 7,
        _ => (int)type + 2,
    }).ToString(CultureInfo.InvariantCulture);

    public void OnClickClose()
    {
        // The callback is this method itself, so it is cleared before the stack closes the view; a
        // close that ran it would otherwise come back in here.
        closeCallBack = null;
        PopStack.CloseAt(this);
    }

    /// <summary>Sends the whole auto-lock list with the shown id toggled.</summary>
    public void OnClick_AutoLock()
    {
        // A click is dropped while a connection is in progress, before any piece was set, or when
        // the account data yields no list to send.
        if (gd.IsConnecting() || equipData is null || GX.pd.GetAutoLockKeyCheckId(equipData.EquipId) is not { } list)
        {
            return;
        }

        BHRecvManager.Instance.callback_auto_lock_set_user_auto_lock = CallbackAutoLockSetUserAutoLock;
        ZIRizoVozoror.Instance.BHAutoLockSetUserAutoLock(list);
    }

    public void CallbackAutoLockSetUserAutoLock(T_WEB_AUTO_LOCK_SET_USER_AUTO_LOCK rdata)
    {
        if (equipData is null)
        {
            return;
        }

        // The mark is read from the account data, not from the reply, so that data must already
        // hold the new list when this runs.
        bool on = GX.pd.IsEquipIdAutoLock(equipData.EquipId);
        obj_autoLockOn?.SetActive(on);
        gd.GetLineMsg()?.SetMsg(string.Format(CultureInfo.InvariantCulture, UIText.Get(on ? "TXT_EQUIP_AUTO_LOCK_TRUE" : "TXT_EQUIP_AUTO_LOCK_FALSE"), gd.GetUI_EquipColorName(equipData.EquipId)), 1f, 0f);
    }
}
