/*
 * Drives the detail popup for one piece of equipment and sends the requests to wear it or take it
 * off in the PVP set. OpenUI shows the popup and passes the piece to SetData, which looks up its
 * table row and lets RefreshUI redraw every section from those two fields. Equip and
 * OnClick_UnEquip register a reply callback and then send; both replies end in
 * CallbackItemUnEquipUserItem, which stores the new set, has the stats recomputed and closes. The
 * owning screen hooks in through delegates, and a missing delegate is skipped.
 */
using System.Globalization;
using Engine.Scene;
using Engine.UI;
using Game.Account;
using Game.Data;
using Game.Data.Tables;
using Game.Net;
using Game.Net.Records;
using Game.Equipment;
using Game.Pvp.Scene;
using Game.UI;
using Game.UI.Items;

namespace Game.Pvp.Loadout;

/// <summary>
/// One owned piece in detail beside the PVP equipment screen: its normal and PVP values, options,
/// set bonuses counted in the PVP set, and sockets. It wears the piece in the PVP set or takes it
/// off; the reply replaces the set, the screen recomputes the stats, and the popup closes.
/// </summary>
public sealed partial class PVPPopEquip_EquipInfo : PVPPopupBase
{
    /// <summary>The wire page of the PVP set, and the position that takes a piece off.</summary>
    public const int PvpPage = 99, TakeOff = -1;

    /// <summary>
    /// Codes looked for in a piece's first option. A piece carrying one can flash sets other than
    /// its own.
    /// </summary>
    public const int SetPlusDivine = 1003, SetPlusHell = 1004, SetPlusLegend = 1012;

    /// <summary>The set whose flash waits for a second piece lifted by another.</summary>
    public const string PairedSet = "AC_8_0";

    /// <summary>
    /// The shown piece and its table row belong together and are replaced together in SetData. The
    /// row may be null, so readers fall back on the piece's own type or grade.
    /// </summary>
    public EquipData? cEquipData;
    public EquipDB? cEquipDB;
    public bool isShowUniqueOptionDetails;
    /// <summary>
    /// Runs parallel to equipPos: entry i of one belongs to entry i of the other. Both are cleared
    /// and refilled for each request.
    /// </summary>
    public readonly List<long> equiplist = new();
    public readonly List<int> equipPos = new();

    /// <summary>
    /// Asked before a piece is worn; when it is null, nothing is refused.
    /// </summary>
    public Func<EquipData, bool>? func_isPossible_equip;
    public Action? action_onClick_Close, action_calcStatOption;
    /// <summary>
    /// Receives the id of each set that flashes, one call per set.
    /// </summary>
    public Action<string>? action_Play_set_effect;

    public EquipIcon? cEquipIcon;
    public PairTypeIcon? cPairTypeIcon;
    public Label? lb_name, lb_grade, lb_set_grade, lb_stat_name, lb_init_value, lb_init_range, lb_stat_value, lb_pvp_stat_value;
    public Label? lb_btn_equip, lb_btn_unequip;
    public SpriteWidget? spr_equip_type;
    public Transform? grid_option, tbl_unique_details, tbl_set, grid_jewel;
    public ScrollView? sview_set;
    public SceneObject? obj_btn_unique_details, obj_unique_details, obj_btn_equip, obj_btn_unequip;

    /// <summary>The sets the last equip reply flashed, in order; for the screen checks and tests.</summary>
    public readonly List<string> lastFlashes = new();

    private static GameData gd => GX.gd;

    private static PersistData pd => GX.pd;

    /// <summary>
    /// This setter and the three below replace the earlier handler instead of adding to it, so one
    /// listener is held at a time.
    /// </summary>
    public void SetFunc_IsPossible_Equip(Func<EquipData, bool> f) => func_isPossible_equip = f;

    public void SetAction_OnClick_Close(Action a) => action_onClick_Close = a;

    public void SetAction_CalcStatOption(Action a) => action_calcStatOption = a;

    public void SetActioneffect(Action<string> a) => action_Play_set_effect = a;

    /// <summary>
    /// Needs the finished widget tree, since it searches by path. It ends by hiding the popup,
    /// which stays out of sight until OpenUI.
    /// </summary>
    public override void InitLink()
    {
        var t = Transform;
        gd.Set_Link(t, "Base/lb_name", out lb_name);
        gd.Set_Link(t, "Base/lb_grade", out lb_grade);
        gd.Set_Link(t, "Base/lb_stat_name", out lb_stat_name);
        gd.Set_Link(t, "Base/lb_init_value", out lb_init_value);
        gd.Set_Link(t, "Base/lb_init_range", out lb_init_range);
        gd.Set_Link(t, "Base/lb_stat_value", out lb_stat_value);
        gd.Set_Link(t, "Base/lb_pvp_stat_value", out lb_pvp_stat_value);
        gd.Set_Link(t, "Base/spr_equip_type", out spr_equip_type);
        cPairTypeIcon = new PairTypeIcon(t.Find("Base/PairTypeIcon"));
        grid_option = t.Find("Option/Grid");
        gd.Set_Link(t, "BtnUniqueOptionDetails", out obj_btn_unique_details);
        gd.Set_Link(t, "UniqueOptionDetails", out obj_unique_details);
        tbl_unique_details = t.Find("UniqueOptionDetails/Table");
        // The few set bonuses fit without scrolling: a view built without a scroll view is none, not a missing part.
        sview_set = t.Find("Set/ScrollView")?.SceneObject.GetComponent<ScrollView>();
        tbl_set = t.Find("Set/ScrollView/trf_set_stat");
        gd.Set_Link(t, "Set/lb_set_grade", out lb_set_grade);
        grid_jewel = t.Find("Jewel/Grid");
        gd.Set_Link(t, "Button/BtnEquip", out obj_btn_equip);
        gd.Set_Link(t, "Button/BtnUnEquip", out obj_btn_unequip);
        gd.Set_Link(t, "Button/BtnEquip/lb_name", out lb_btn_equip);
        gd.Set_Link(t, "Button/BtnUnEquip/lb_name", out lb_btn_unequip);
        gd.Set_OnClickEvent(this, "BtnUniqueOptionDetails", nameof(OnClick_UniqueOptionDetails));
        gd.Set_OnClickEvent(this, "Button/BtnEquip", nameof(OnClick_Equip));
        gd.Set_OnClickEvent(this, "Button/BtnUnEquip", nameof(OnClick_UnEquip));
        gd.Set_OnClickEvent(this, "BtnClose", nameof(OnClick_Close));
        SceneObject.SetActive(false);
    }

    public void OpenUI(EquipData data)
    {
        Open(null);
        SetData(data);
    }

    /// <summary>
    /// Also swaps the piece while the popup is open. The unique option details fold up again, so a
    /// new piece never starts with the panel the last one left open.
    /// </summary>
    public void SetData(EquipData data)
    {
        cEquipData = data;
        cEquipDB = gd.GetEquipDB(data.EquipId);
        isShowUniqueOptionDetails = false;
        RefreshUI();
    }

    /// <summary>
    /// The null check here covers the sections below: several read cEquipData with no check of
    /// their own, so call them directly only after SetData.
    /// </summary>
    public override void RefreshUI()
    {
        if (cEquipData is null)
        {
            return;
        }

        RefreshUI_Language();
        RefreshUI_Grade();
        RefreshUI_StatOption();
        RefreshUI_EquipType();
        RefreshUI_Bottom_Option_Set();
        RefreshUI_Bottom_Option_Jewel();
        RefreshUI_Button();
    }

    public void RefreshUI_Language()
    {
        UIText.SetKey(lb_btn_equip, "#ui_equip_018");
        UIText.SetKey(lb_btn_unequip, "#ui_equip_041");
    }

    public void RefreshUI_Grade()
    {
        var piece = cEquipData!;
        cEquipIcon?.SetData(piece);
        UIText.Set(lb_name, gd.GetTxt(cEquipDB?.data_name ?? string.Empty));
        GameData.SetNameColorGrade(lb_name, piece.Grade, 0);
        cPairTypeIcon?.SetData(piece);
        gd.SetUINameAndGrade(lb_grade, piece.Grade);
        // The set's label takes the table's common grade, which may differ from the piece's own
        // grade used for the name; without a table row the piece's grade stands in.
        GameData.SetUINameAndGradeWithSet(lb_set_grade, cEquipDB?.common_grade ?? piece.Grade);
    }

    public void RefreshUI_StatOption()
    {
        var piece = cEquipData!;
        PopEquipInfo.DrawMainStat(piece, lb_stat_name, lb_init_value, lb_init_range, lb_stat_value, lb_pvp_stat_value);
        bool special = GameData.IsHaveUniqueSpecialOption(piece);
        obj_btn_unique_details?.SetActive(special);
        // Needs both the flag and a special option, so a flag left on cannot open an empty panel
        // for an ordinary piece.
        obj_unique_details?.SetActive(special && isShowUniqueOptionDetails);
        gd.SetUI_StatOption_CheckOptionType(grid_option, piece);
        gd.SetUI_EquipUniqueOptionDetails(tbl_unique_details, piece);
    }

    /// <summary>The type mark's sprite number by table type: the accessories have marks of their own.</summary>
    public static string EquipTypeSprite(int item_type) => "ava_icon_" + (item_type switch
    {
        4 => 17,
        5 => 15,
        6 => 16,
        7 => 13,
        8 => 7,
        _ => item_type + 2,
    }).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Type 1 gives "ava_icon_3" by the default rule of type + 2, while type 5 gives "ava_icon_15"
    /// from its own case. Without a table row the piece's type is used.
    /// </summary>
    public void RefreshUI_EquipType() => UiKit.SetSprite(spr_equip_type, EquipTypeSprite(cEquipDB?.item_type ?? (int)cEquipData!.Type));

    /// <summary>
    /// Without a table row the set id becomes TableNone. The count covers what is worn in the PVP
    /// set, not whether the shown piece is among it.
    /// </summary>
    public void RefreshUI_Bottom_Option_Set()
    {
        string set = cEquipDB?.equip_setid ?? GameData.TableNone;
        gd.SetUI_EquipSetStat(tbl_set, sview_set, set, gd.GetActivatingEquipSetCount(set, true), false);
    }

    public void RefreshUI_Bottom_Option_Jewel()
    {
        var piece = cEquipData!;
        if (grid_jewel is null)
        {
            return;
        }

        // Stops at the shorter of the piece's sockets and the built cells, so a mismatch leaves
        // the surplus untouched instead of running out of range.
        for (int i = 0; i < piece.JewelSlot.Length && i < grid_jewel.ChildCount; i++)
        {
            grid_jewel.GetChild(i).SceneObject.GetComponent<PVPSlot_EquipInfo_Jewel>()?.SetData(piece, i);
        }

        grid_jewel.SceneObject.GetComponent<ChildLayout>()?.Reposition();
    }

    /// <summary>
    /// Redraws just the set and socket sections. A piece must already be set, because the socket
    /// part reads it.
    /// </summary>
    public void RefreshUI_Bottom_Option()
    {
        RefreshUI_Bottom_Option_Set();
        RefreshUI_Bottom_Option_Jewel();
    }

    public void RefreshUI_Button()
    {
        if (obj_btn_equip is null || obj_btn_unequip is null)
        {
            return;
        }

        // Worn means worn in the PVP set (the true argument); a piece worn only elsewhere still
        // offers the equip button.
        bool worn = pd.IsEquippedEquip_current_type_page(cEquipData, true);
        obj_btn_equip.SetActive(!worn);
        obj_btn_unequip.SetActive(worn);
    }

    public override void OnClick_Close()
    {
        // Closes first, so the screen's handler runs when the popup is already shut. The replies
        // come through here too.
        Close();
        action_onClick_Close?.Invoke();
    }

    public void OnClick_Equip() => Equip();

    /// <summary>The piece's position: its type; a ring goes to the second ring position while the first holds one (so a third ring replaces the second).</summary>
    public static int TargetPosition(int item_type) =>
        item_type == (int)E_EquipType.RING && pd.GetEquippedEquip_current_type_page((int)E_EquipType.RING, true) is not null ? PvpSlotLocks.SecondRing : item_type;

    /// <summary>
    /// Sends one piece with one position. A ring, while the first ring position is filled, goes out
    /// as its uid, page 99 and SecondRing; with that position empty it goes out with its own type
    /// as the position.
    /// </summary>
    public void Equip()
    {
        if (cEquipData is not { } piece || (func_isPossible_equip is not null && !func_isPossible_equip(piece)))
        {
            return;
        }

        equiplist.Clear();
        equipPos.Clear();
        equiplist.Add(piece.equip_uid);
        equipPos.Add(TargetPosition(cEquipDB?.item_type ?? (int)piece.Type));
        // Wearing and taking off share this one callback field, so it must be set for each
        // request, and before sending, or the reply would run the other action's handler.
        BHRecvManager.Instance.callback_item_equip_user_item = CallbackItemEquipUserItem;
        // The spreads pass new collections, so clearing the two lists for a later request cannot
        // change this one.
        ZIRizoVozoror.Instance.BHItemEquipUserItem([.. equiplist], PvpPage, [.. equipPos]);
    }

    public void OnClick_UnEquip()
    {
        if (cEquipData is not { } piece || gd.IsConnecting())
        {
            return;
        }

        equiplist.Clear();
        equipPos.Clear();
        equiplist.Add(piece.equip_uid);
        // TakeOff stands where a position would; the uid alone tells which piece is meant.
        equipPos.Add(TakeOff);
        BHRecvManager.Instance.callback_item_equip_user_item = CallbackItemUnEquipUserItem;
        ZIRizoVozoror.Instance.BHItemEquipUserItem([.. equiplist], PvpPage, [.. equipPos]);
    }

    public void CallbackItemEquipUserItem(T_WEB_ITEM_EQUIP_USER_ITEM reply)
    {
        if (cEquipData is { } piece)
        {
            // The flash reads the set as it will be: the piece counted at its position, until the reply's set replaces it.
            int target = TargetPosition((int)piece.Type);
            // While the piece is in place for the flash, handlers called through
            // action_Play_set_effect also see this trial set.
            var before = pd.equipped_pvp_equip[target];
            pd.equipped_pvp_equip[target] = piece;
            SetUIEquipSlotpaticleEffect(piece);
            // The old entry returns before the reply is applied, so the trial never outlasts the
            // flash.
            pd.equipped_pvp_equip[target] = before;
        }

        CallbackItemUnEquipUserItem(reply);
    }

    /// <summary>
    /// The common end of both replies. The new set must be stored before the stats are recomputed,
    /// or they would be worked out from the old one.
    /// </summary>
    public void CallbackItemUnEquipUserItem(T_WEB_ITEM_EQUIP_USER_ITEM reply)
    {
        pd.SetUserOption(reply.tbl_user_option);
        action_calcStatOption?.Invoke();
        OnClick_Close();
    }

    /// <summary>Flashes each set of the PVP set that the piece completes or lifts.</summary>
    public void SetUIEquipSlotpaticleEffect(EquipData piece)
    {
        // Keeps the list to the latest reply instead of letting flashes pile up.
        lastFlashes.Clear();
        // Reads the first option directly, so the piece must have at least one option entry.
        bool setPlus = piece.OptionIdx[0] is SetPlusHell or SetPlusLegend or SetPlusDivine;
        foreach (var (set, pieces) in gd.GetDicSetID(true))
        {
            int a = gd.GetActivatingEquipSetCount(set, true);
            bool flash;
            if (setPlus)
            {
                // The piece must be no lower in grade than the set's first piece. Then a pieces
                // value of 1 also needs an active count of 1 or more, while 2 or more is enough
                // alone: a = 0 with pieces = 1 stays dark, a = 0 with pieces = 2 flashes.
                flash = piece.Grade >= IsLowGradeEquipCheck(set, true) && ((a >= 1 && pieces == 1) || pieces >= 2);
            }
            else if (piece.EquipSetId == PairedSet)
            {
                // The first test always counts PairedSet, not the set of this round: with one
                // piece of it nothing flashes, with two any set meeting the second test can.
                flash = gd.GetActivatingEquipSetCount(PairedSet, true) >= 2 && ((a >= 1 && pieces == 1) || pieces >= 2);
            }
            else
            {
                // An ordinary piece flashes its own set alone, from the second active piece on: a
                // count of 1 is silent, 2 or 3 flashes.
                flash = set == piece.EquipSetId && a > 1;
            }

            if (flash)
            {
                lastFlashes.Add(set);
                action_Play_set_effect?.Invoke(set);
            }
        }
    }

    /// <summary>The grade of the first piece of the set by position on the page; -1 for none.</summary>
    public static int IsLowGradeEquipCheck(string equip_set_id, bool isPvp) => PopEquip.IsLowGradeEquipCheck(equip_set_id, isPvp);

    /// <summary>
    /// Flips the flag and redraws. For a piece with no special option it does nothing, so the flag
    /// stays as it was.
    /// </summary>
    public void OnClick_UniqueOptionDetails()
    {
        if (cEquipData is null || !GameData.IsHaveUniqueSpecialOption(cEquipData))
        {
            return;
        }

        isShowUniqueOptionDetails = !isShowUniqueOptionDetails;
        RefreshUI();
    }
}
