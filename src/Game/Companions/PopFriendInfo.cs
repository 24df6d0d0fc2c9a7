/*
 * Drives the popup for one owned companion: SetData takes the account record, looks up its table
 * row, computes the final stats, then redraws the figure, texts, buttons and badge from them.
 * Lock, unparty and reforge first register a reply callback on BHRecvManager and then send the
 * request; the callback stores the reply in the account data before anything is redrawn. Party and
 * sell send nothing here but hand the selected companion to the parent screen. These closings go
 * through ResetAndClose, whose flag decides whether the parent's selection survives. The static
 * reforge helpers pick the cost row for the next roll.
 */
using System.Globalization;
using System.Numerics;
using Engine.Rendering;
using Engine.Resources;
using Engine.Scene;
using Engine.UI;
using Game.Account;
using Game.Battle.Flow.Status;
using Game.Battle.Flow;
using Game.Battle.Units;
using Game.Data;
using Game.Data.Tables;
using Game.Net;
using Game.Net.Records;
using Game.UI;

namespace Game.Companions;

/// <summary>
/// One owned companion over the companion screen: figure, name, grade, rank, type marks, skill
/// icons with a press tooltip, final stats and the detailed panel. From here the companion is
/// locked, placed on or taken off the current page, sold, ranked up or reforged; every change is
/// the server's, after which the popup and the screen redraw.
/// </summary>
public sealed partial class PopFriendInfo : PopSubBase, IPopFriendInfo
{
    /// <summary>The name label's x with and without the unique marker before it.</summary>
    public const float NameXUnique = -110.8f, NameXPlain = -159.8f;

    /// <summary>From this rank on there is no rank-up to announce.</summary>
    public const int NoRankUpBadgeRank = 6, MaxRank = 7;

    public PopFriend? cParent;
    /// <summary>
    /// Null when the unit has no table row; the name is then blank and the skill icons stay hidden.
    /// </summary>
    public FriendDB? friendDB;
    /// <summary>
    /// One instance, refilled by CalcFinalStats and read by the stat labels and the detailed panel,
    /// so it must be recalculated before either is drawn.
    /// </summary>
    public readonly UnitData unitFinalData = new();
    /// <summary>
    /// Its Name holds the unit id, which ShowFigure compares to decide whether a new figure is
    /// needed.
    /// </summary>
    public SceneObject? curUnit;
    public bool isInit;
    public SceneObject? noti_rank_up;
    public PopConfirmFunc? popCheck;
    public PopReforgeFriend? popReforgeFriend;
    public PopFriendRankUp? popFriendRankUp;
    public PopFriendRankUpResult? popFriendRankUpResult;
    public FriendDetailedStatView? detailedStatView;

    public Label? lb_name, lb_grade, lb_role, lb_att, lb_def, lb_hp;
    public SpriteWidget? spr_grade_edge;
    public SceneObject? obj_unique, obj_role, obj_tooltip;

    /// <summary>The card the detailed panel stands on, shown and hidden with it.</summary>
    public SceneObject? obj_detail;
    public Transform? tr_rank, trf_figure, trf_skillIcons, grid_role, btn_parent, grid_buttons;
    public FriendTypeMarks marks = new();
    public Label? lb_tooltip_title, lb_tooltip_desc;
    public SceneObject? obj_btnSell, obj_btnParty, obj_btnUnParty, obj_lockOn, obj_lockOff;
    public Label? lb_caption_att, lb_caption_def, lb_caption_hp;
    public Label? lb_btnRankUp, lb_btnSell, lb_btnParty, lb_btnUnParty, lb_btnReforge;

    private static PersistData pd => GX.pd;

    private static GameData gd => GX.gd;

    /// <summary>
    /// Null until the first SetData, so handlers that need the companion check it and return early.
    /// </summary>
    public FriendData? unitData { get; private set; }

    protected override void OnEnable()
    {
        UIText.SetKey(lb_caption_att, "TXT_ATT");
        UIText.SetKey(lb_caption_def, "TXT_DEF");
        UIText.SetKey(lb_caption_hp, "TXT_HP");
        UIText.SetKey(lb_btnRankUp, "#ui_friend_003");
        UIText.SetKey(lb_btnSell, "#ui_friend_010");
        UIText.SetKey(lb_btnParty, "#ui_friend_018");
        UIText.SetKey(lb_btnUnParty, "#ui_equip_041");
        UIText.SetKey(lb_btnReforge, "#ui_friend_004");
        // The popup can be enabled many times, but the reforge screen is handed its update action
        // just once.
        if (!isInit)
        {
            isInit = true;
            popReforgeFriend?.SetAction_InfoUpdate(ReforgeUpdate);
        }

        base.OnEnable();
        // Set again on each enable, because ResetAndClose clears it.
        closeCallBack = OnClickClose;
    }

    /// <summary>Nothing opens it this way; the companion screen activates it and calls <see cref="SetData"/>.</summary>
    public void OpenUI(FriendData data)
    {
        SceneObject.SetActive(true);
        SetData(data);
    }

    public void SetData(FriendData data)
    {
        // The record, the row and the final stats must be in place before the redraws below:
        // RefreshSkillsAndStats reads both friendDB and unitFinalData, and the detailed panel is
        // given unitFinalData.
        unitData = data;
        friendDB = gd.GetUnitFriendDB(data.UnitId);
        CalcFinalStats();
        var row = friendDB;
        UIText.Set(lb_name, row is null ? string.Empty : gd.GetTxt(row.data_name));
        GameData.SetNameColorGrade(lb_name, row?.unit_grade ?? data.Grade, 0);
        ShowFigure(data.UnitId ?? string.Empty);
        GameData.SetUIFriendRank(tr_rank, data.Rank);
        if (row is not null)
        {
            GameData.SetUIIconGrade(spr_grade_edge, row.unit_grade, row.unique_flag);
            gd.SetUIGrade(lb_grade, row.unit_grade, row.unique_flag);
            // Only a flag of 1 counts as unique: the marker shows and the name starts at x -110.8
            // to leave it room, otherwise at -159.8. Y and Z are kept.
            bool unique = row.unique_flag == 1;
            obj_unique?.SetActive(unique);
            if (lb_name is not null)
            {
                var at = lb_name.Transform.LocalPosition;
                lb_name.Transform.LocalPosition = new Vector3(unique ? NameXUnique : NameXPlain, at.Y, at.Z);
            }

            marks.Show(row);
        }

        RefreshButtons();
        RefreshSkillsAndStats();
        btn_parent?.SceneObject.GetComponent<ChildLayout>()?.Reposition();
        detailedStatView?.SetStatView(unitFinalData, data);
        RefreshNoti(data);
    }

    private void CalcFinalStats() => gd.SetFriendDataToUnitData(unitData, unitFinalData, pd.heroData, gd.GetStatOptionValue);

    // The unit's figure from the lobby's figure folder; the same unit keeps the one shown.
    private void ShowFigure(string unitId)
    {
        // SetData can run again for the same companion, as after a reforge, so a figure whose name
        // already matches is kept instead of rebuilt. If no figure could be made, curUnit stays
        // null and the next call tries again.
        if (curUnit is not null && curUnit.Name == unitId)
        {
            return;
        }

        DestroyFigure();
        curUnit = PopFriendView.Figure(trf_figure, unitId, PopFriendView.FigureOrder);
        if (curUnit is not null)
        {
            curUnit.Name = unitId;
        }
    }

    public void DestroyFigure()
    {
        if (curUnit is not null)
        {
            SceneObject.Destroy(curUnit);
            // Cleared so that the next ShowFigure builds a figure instead of matching the name of
            // a destroyed one.
            curUnit = null;
        }
    }

    /// <summary>Unparty on the current page, else party; sell only outside every party and unlocked; the lock's face.</summary>
    public void RefreshButtons()
    {
        if (unitData is not { } data)
        {
            return;
        }

        // The party buttons depend on the current page alone, while selling depends on all
        // parties. A companion placed only on another page therefore shows the party button but no
        // sell button.
        bool here = pd.IsEquippedFriend_current_type_page(data, false);
        obj_btnUnParty?.SetActive(here);
        obj_btnParty?.SetActive(!here);
        obj_btnSell?.SetActive(!pd.IsEquippedFriend(data) && !data.IsLock);
        obj_lockOn?.SetActive(data.IsLock);
        obj_lockOff?.SetActive(!data.IsLock);
        // Laid out last, once it is settled which buttons are active.
        grid_buttons?.SceneObject.GetComponent<ChildLayout>()?.Reposition();
    }

    private void RefreshSkillsAndStats()
    {
        var row = friendDB;
        // Icons match skills by index, and each is hidden first to clear what the previous
        // companion left. With 5 icons and 3 skill ids, icons 3 and 4 stay hidden, as does one
        // whose effect row is missing or names no icon. Without the icon root the count is 0 and
        // the loop is skipped.
        for (int i = 0; i < (trf_skillIcons?.ChildCount ?? 0); i++)
        {
            var icon = trf_skillIcons!.GetChild(i).SceneObject;
            icon.SetActive(false);
            if (row is null || i >= row.skill_id.Length || gd.GetSkillEffectDB(row.skill_id[i]) is not { } effect || effect.icon_id == GameData.TableNone)
            {
                continue;
            }

            icon.SetActive(true);
            if (icon.GetComponent<SpriteWidget>() is { } sprite)
            {
                UiKit.SetSprite(sprite, effect.icon_id);
                sprite.Color = Color.White;
            }

            if (icon.GetComponent<SlotFriendSkillDesc>() is { } desc)
            {
                // The slot carries its effect so that OnPressSkillSlot can read it back from the
                // slot it is given.
                desc.skillDB = effect;
                desc.onPressSlot = OnPressSkillSlot;
            }
        }

        trf_skillIcons?.SceneObject.GetComponent<ChildLayout>()?.Reposition();
        GameData.SetUIAttackerOrHealer(lb_role, row, obj_role, grid_role);
        // The invariant culture fixes the digit grouping whatever the device's language: 12345
        // shows as 12,345.
        UIText.Set(lb_att, unitFinalData.AttackPoint.ToString("n0", CultureInfo.InvariantCulture));
        UIText.Set(lb_def, unitFinalData.DefensePoint.ToString("n0", CultureInfo.InvariantCulture));
        UIText.Set(lb_hp, unitFinalData.HealthPoint.ToString("n0", CultureInfo.InvariantCulture));
    }

    /// <summary>The skill tooltip over the pressed icon while it is held.</summary>
    public void OnPressSkillSlot(SlotFriendSkillDesc slot, bool pressed)
    {
        if (obj_tooltip is null)
        {
            return;
        }

        // A release hides the tooltip, and so does a press on a slot that holds no effect.
        if (!pressed || slot.skillDB is not { } effect)
        {
            obj_tooltip.SetActive(false);
            return;
        }

        // Only X and Y follow the icon; the tooltip keeps its own Z.
        var at = slot.Transform.Position;
        obj_tooltip.Transform.Position = new Vector3(at.X, at.Y, obj_tooltip.Transform.Position.Z);
        UIText.Set(lb_tooltip_title, gd.GetTxt(effect.skilleffect_name));
        UIText.Set(lb_tooltip_desc, gd.GetDesc_skill_effect_db(effect, -1, false));
        obj_tooltip.SetActive(true);
    }

    /// <summary>The rank-up badge goes off from rank 6; the companion screen recomputes its own.</summary>
    public void RefreshNoti(FriendData data)
    {
        // This only switches the badge off: at rank 5 it is left as it stands, at 6 or 7 it goes
        // off.
        if (noti_rank_up is not null && data.Rank >= NoRankUpBadgeRank)
        {
            NoticeManager.OffNoti(noti_rank_up);
        }

        cParent?.RefreshNoti();
    }

    /// <summary>The reforge screen's closing: the companion again from the account copy.</summary>
    public void ReforgeUpdate()
    {
        // The record is fetched again by unit_uid so that the redraw uses what the account holds
        // now. If the account has no such companion, the popup stays as it is.
        if (unitData is { } data && pd.GetFriendData(data.unit_uid) is { } fresh)
        {
            SetData(fresh);
        }
    }

    /// <summary>
    /// With bReset true the parent's selection is dropped; false keeps it for placing and selling,
    /// which go on with the selected companion after this popup has closed.
    /// </summary>
    public void ResetAndClose(bool bReset)
    {
        if (bReset && cParent is not null)
        {
            cParent.friend_uid_selected = -1;
        }

        (obj_detail ?? detailedStatView?.SceneObject)?.SetActive(false);
        obj_tooltip?.SetActive(false);
        DestroyFigure();
        // Cleared before CloseAt, so that closing cannot lead through the callback back into
        // OnClickClose and this method.
        closeCallBack = null;
        PopStack.CloseAt(this);
    }

    /// <summary>Nothing calls it: a redraw after a level change.</summary>
    public void RefreshUISendLevelUp()
    {
        CalcFinalStats();
        RefreshSkillsAndStats();
        cParent?.RefreshUI_PartySlots();
        cParent?.lobby?.SetTopData();
        if (unitData is { } data)
        {
            RefreshNoti(data);
        }
    }

    /// <summary>Nothing calls it: the figure's first sprite drawn at <paramref name="z"/>.</summary>
    public void SetUnitOrder(int z)
    {
        if (unitData is { } data)
        {
            // Puts the right figure in place before its depth is set; when it already stands
            // there, nothing is rebuilt.
            ShowFigure(data.UnitId ?? string.Empty);
        }

        if (curUnit?.GetComponentsInChildren<SkeletonWidget>(includeInactive: true).FirstOrDefault() is { } first)
        {
            first.Depth = z;
        }
    }

    // Buttons.

    public void OnClickClose()
    {
        ResetAndClose(true);
        cParent?.RefreshUI_inventory();
    }

    public void OnClickLock()
    {
        if (unitData is not { } data)
        {
            return;
        }

        // The callback is registered before the request goes out, so it is in place when the reply
        // comes. The request carries the wanted state, 0 for a locked companion and 1 for an
        // unlocked one; IsLock itself is not touched here.
        BHRecvManager.Instance.callback_user_friend_list = CallbackSetLock;
        ZIRizoVozoror.Instance.BHFriendSetLock(data.unit_uid, data.IsLock ? 0 : 1);
    }

    public void CallbackSetLock(T_WEB_FRIEND_GET_USER_FIRENDLIST reply)
    {
        pd.SetUserFriendListToFriendData(reply.tbl_user_friend_list);
        RefreshButtons();
        cParent?.RefreshUI();
    }

    /// <summary>The companion stays selected and the screen waits for the place (also the tutorial's press).</summary>
    public void OnClickParty()
    {
        if (gd.IsConnecting())
        {
            return;
        }

        ResetAndClose(false);
        cParent?.SetToPartyPositioning();
    }

    public void OnClickUnParty()
    {
        if (gd.IsConnecting() || unitData is not { } data)
        {
            return;
        }

        BHRecvManager.Instance.callback_friend_set_equip = CallbackUnParty;
        // The page is counted from 0 in the account data but sent counted from 1, so page 0 goes
        // out as 1.
        ZIRizoVozoror.Instance.BHFriendSetEquip(data.unit_uid, pd.current_ui_slot_page_friend + 1, 0, 0);
    }

    public void CallbackUnParty(T_WEB_FRIEND_SET_EQUIP reply)
    {
        pd.SetUserOption(reply.tbl_user_option);
        ResetAndClose(true);
        cParent?.RefreshUI();
    }

    public void OnClickSell()
    {
        // False keeps friend_uid_selected through the close, because the sell popup is opened with
        // it below; only after that is it set to -1.
        ResetAndClose(false);
        if (cParent is not { } parent)
        {
            return;
        }

        parent.SetSellPopFriendState();
        (parent.cPopFriendSell as PopFriendSell)?.OpenUI(parent.friend_uid_selected);
        parent.RefreshUI_inventory();
        parent.friend_uid_selected = -1;
    }

    public void OnClickRankUp()
    {
        if (unitData is not { } data)
        {
            return;
        }

        // Rank 6 still opens the rank-up popup although its badge is off; from rank 7 on only the
        // ticker shows.
        if (data.Rank < MaxRank)
        {
            popFriendRankUp?.Open(data);
        }
        else
        {
            Ticker("TXT_MAX_RANKUP");
        }
    }

    public void OnClickDetail()
    {
        if (unitData is { } data)
        {
            cParent?.lobby?.pop?.OpenPopFriendInfoDetail(data, true);
        }
    }

    public void OnClickOpenDetailData()
    {
        // The panel shows the stats as last computed; nothing is recalculated here. Without a card
        // in obj_detail, the stat view's own object is switched instead.
        if (detailedStatView is null || unitData is not { } data)
        {
            return;
        }

        (obj_detail ?? detailedStatView.SceneObject).SetActive(true);
        detailedStatView.SetStatView(unitFinalData, data);
    }

    public void OnClickCloseDetailData() => (obj_detail ?? detailedStatView?.SceneObject)?.SetActive(false);

    // Reforge.

    /// <summary>The largest roll number of the grade's cost rows; 0 without any.</summary>
    public static int GetMaximumReforgeCount(int grade)
    {
        int most = 0;
        foreach (var row in gd.dicFriendReforgeCostDB.Values)
        {
            if (row.common_grade == grade && row.reforge_count > most)
            {
                most = row.reforge_count;
            }
        }

        return most;
    }

    /// <summary>The next roll's cost row: the highest roll number stands for every one after it.</summary>
    public static FriendReforgeCostDB? GetReforgeCostRow(FriendData data)
    {
        // Roll numbers count from 1, so the next roll is the count plus one. If grade 5 had rows
        // up to 10, a count of 3 would give the key "5_4", and 9 or more would give "5_10". A key
        // without a row yields null, on which both callers stop.
        int n = Math.Min(data.reforge_count + 1, GetMaximumReforgeCount(data.Grade));
        return gd.dicFriendReforgeCostDB.GetValueOrDefault(string.Format(CultureInfo.InvariantCulture, "{0}_{1}", data.Grade, n));
    }

    public static bool IsReforgeWaiting(FriendData data) => !string.IsNullOrEmpty(data.wait_reforge_value) && data.wait_reforge_value != GameData.TableNone;

    public void OnClickReforgeFriend()
    {
        if (unitData is not { } data || popCheck is not { } confirm)
        {
            return;
        }

        // A waiting result comes before any new roll: yes then only opens the reforge screen, with
        // no cost set and no request sent.
        if (IsReforgeWaiting(data))
        {
            confirm.Open();
            confirm.SetTitle(UIText.Get("#ui_friend_004"));
            confirm.SetDesc(UIText.Get("TXT_FRIEND_REFORGE_WAIT"));
            confirm.callback_void_yes = () => popReforgeFriend?.OpenUI(data);
            return;
        }

        if (GetReforgeCostRow(data) is not { } row)
        {
            return;
        }

        confirm.Open();
        confirm.SetTitle(UIText.Get("#ui_friend_004"));
        // Only the first cost is shown here; PaidReforge checks the whole list.
        confirm.SetCost(row.cost_value[0], row.cost_type[0]);
        confirm.SetDesc(UIText.Get("TXT_FRIEND_REFORGE"));
        confirm.callback_void_yes = PaidReforge;
    }

    /// <summary>The confirm's yes: every cost held, then the roll is asked for.</summary>
    public void PaidReforge()
    {
        // The row is looked up again when yes is pressed, from the companion held at that moment.
        if (unitData is not { } data || GetReforgeCostRow(data) is not { } row)
        {
            return;
        }

        // All costs are checked before anything is sent, so a single shortfall stops the roll.
        // Nothing is deducted here; the new balance arrives with the reply.
        for (int i = 0; i < row.cost_type.Length; i++)
        {
            if (row.cost_type[i] != GameData.TableNone && !pd.IsEnoughMoney(row.cost_type[i], row.cost_value[i]))
            {
                Ticker("TXT_LACK_MONEY");
                return;
            }
        }

        BHRecvManager.Instance.callback_friend_set_reforge_user_friend = CallbackSetReforge;
        ZIRizoVozoror.Instance.BHFriendSetReforgeUserFriend(data.unit_uid);
    }

    public void CallbackSetReforge(T_WEB_FRIEND_SET_REFORGE_USER_FRIEND reply)
    {
        // The list and the goods are stored first, so the top bar and the reforge screen are
        // refreshed after the account data has changed.
        pd.SetUserFriendListToFriendData(reply.tbl_user_friend_list);
        pd.SetUserGoodsData(reply.goods_data);
        cParent?.lobby?.SetTopData();
        if (unitData is { } data)
        {
            popReforgeFriend?.OpenUI(data);
        }
    }

    /// <summary>
    /// Without a message line the text is silently dropped.
    /// </summary>
    private static void Ticker(string key) => gd.GetLineMsg()?.SetMsg(UIText.Get(key), 1f, 0f);
}
