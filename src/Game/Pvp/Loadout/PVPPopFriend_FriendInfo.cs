/*
 * Shows one owned companion with its figure, stats and skills, and hands the player's choices to
 * its host. InitLink binds the nodes; OpenUI then opens the popup and passes the companion to
 * SetData, which can also swap it while the popup is open. SetData fills cFriendData, cFriendDB
 * and cUnitData_Final together, rebuilds the figure and calls RefreshUI, whose steps read those
 * three. OnClick_Close is the common way out: it hides the inner panels, destroys the figure,
 * closes the popup and runs the host's close action last.
 */
using System.Globalization;
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Account;
using Game.Battle.Flow.Status;
using Game.Battle.Flow;
using Game.Data;
using Game.Data.Tables;
using Game.Companions;
using Game.Pvp.Scene;
using Game.UI;

namespace Game.Pvp.Loadout;

/// <summary>
/// One owned companion as it would fight for the PVP party: figure, name, grade, rank, marks, its
/// stats under the PVP stat options, the detailed panel and its skills with a press tooltip. It sends
/// nothing: party-in and party-out go to its host.
/// </summary>
public sealed partial class PVPPopFriend_FriendInfo : PVPPopupBase
{
    public Label? lb_name, lb_grade;
    public Transform? trf_rank;
    public SpriteWidget? spr_rank_edge;
    /// <summary>
    /// Replaced in Build by the marks laid out there; InitLink does not link it.
    /// </summary>
    public FriendTypeMarks marks = new();
    public Label? lb_attack_type, lb_attack, lb_defense, lb_health;
    public SceneObject? obj_attack_row;
    public Transform? trf_stats, trf_skill_icon, trf_skill_tool_tip;
    public Label? lb_skill_title, lb_skill_desc;
    public SceneObject? obj_unique, obj_btn_equip, obj_btn_unEquip, obj_detail;
    public FriendDetailedStatView? cFriendDetailedStatView;
    public Label? lb_language_health, lb_language_defense, lb_language_party, lb_language_unParty;
    public Transform? trf_unit_pos;
    /// <summary>
    /// Owned by this popup: made in CreateUnit and destroyed in DeleteUnit, at most one at a time.
    /// </summary>
    public SceneObject? obj_current_unit;
    public FriendData? cFriendData;
    public FriendDB? cFriendDB;
    /// <summary>
    /// One object reused for each companion shown; SetData has it refilled, and the stat rows and
    /// the detailed panel both read it.
    /// </summary>
    public readonly UnitData cUnitData_Final = new();
    /// <summary>
    /// May be null. The host sets it to null for a moment when it closes the popup itself and wants
    /// no call back.
    /// </summary>
    public Action? action_onClick_close;
    public Action<FriendData>? action_equip, action_unEquip;

    private static GameData gd => GX.gd;

    private static PersistData pd => GX.pd;

    public void SetAction_OnClick_Close(Action? action) => action_onClick_close = action;

    public void SetAction_Equip(Action<FriendData>? action) => action_equip = action;

    public void SetAction_UnEquip(Action<FriendData>? action) => action_unEquip = action;

    /// <summary>
    /// The paths repeat the node names given in Build, so a name changed in one place must be
    /// changed in the other. Nodes used through their Transform are linked as scene objects first
    /// and stay null when missing.
    /// </summary>
    public override void InitLink()
    {
        var t = Transform;
        gd.Set_Link(t, "Base/lb_name", out lb_name);
        gd.Set_Link(t, "Base/lb_grade", out lb_grade);
        gd.Set_Link(t, "Base/Rank/tr_rank", out SceneObject? rank);
        trf_rank = rank?.Transform;
        gd.Set_Link(t, "Base/spr_rank_edge", out spr_rank_edge);
        gd.Set_Link(t, "Base/obj_unique", out obj_unique);
        gd.Set_Link(t, "Base/Stat", out SceneObject? stats);
        trf_stats = stats?.Transform;
        gd.Set_Link(t, "Base/Stat/Attack", out obj_attack_row);
        gd.Set_Link(t, "Base/Stat/Attack/lb_name", out lb_attack_type);
        gd.Set_Link(t, "Base/Stat/Attack/lb_value", out lb_attack);
        gd.Set_Link(t, "Base/Stat/Defense/lb_name", out lb_language_defense);
        gd.Set_Link(t, "Base/Stat/Defense/lb_value", out lb_defense);
        gd.Set_Link(t, "Base/Stat/Health/lb_name", out lb_language_health);
        gd.Set_Link(t, "Base/Stat/Health/lb_value", out lb_health);
        gd.Set_Link(t, "Base/Skill", out SceneObject? skills);
        trf_skill_icon = skills?.Transform;
        gd.Set_Link(t, "ToolTip", out SceneObject? tip);
        trf_skill_tool_tip = tip?.Transform;
        gd.Set_Link(t, "ToolTip/lb_title", out lb_skill_title);
        gd.Set_Link(t, "ToolTip/lb_desc", out lb_skill_desc);
        gd.Set_Link(t, "Base/UnitPos", out SceneObject? unitPos);
        trf_unit_pos = unitPos?.Transform;
        gd.Set_Link(t, "Base/BtnEquip", out obj_btn_equip);
        gd.Set_Link(t, "Base/BtnUnEquip", out obj_btn_unEquip);
        gd.Set_Link(t, "Base/BtnEquip/lb_name", out lb_language_party);
        gd.Set_Link(t, "Base/BtnUnEquip/lb_name", out lb_language_unParty);
        gd.Set_Link(t, "Detail", out obj_detail);
        // The node is expected to bear the type's own name, so renaming the class changes the path
        // that is looked up.
        gd.Set_Link(t, "Detail/" + nameof(FriendDetailedStatView), out cFriendDetailedStatView);
        gd.Set_OnClickEvent(this, "Base/BtnStat", nameof(OnClick_OpenDetail));
        gd.Set_OnClickEvent(this, "Detail/BtnClose", nameof(OnClick_CloseDetail));
        gd.Set_OnClickEvent(this, "Base/BtnEquip", nameof(OnClick_Equip));
        gd.Set_OnClickEvent(this, "Base/BtnUnEquip", nameof(OnClick_UnEquip));
        gd.Set_OnClickEvent(this, "BtnClose", nameof(OnClick_Close));
        SceneObject.SetActive(false);
    }

    public void OpenUI(FriendData? friend)
    {
        // Opened before it is filled, so that a companion SetData turns down is closed again by
        // the usual OnClick_Close.
        Open(null);
        SetData(friend);
    }

    /// <summary>Another companion in the open popup; none, or one without a row, closes it.</summary>
    public void SetData(FriendData? friend)
    {
        if (friend is null || gd.GetUnitFriendDB(friend.UnitId) is not { } row)
        {
            // This close also runs the host's action, which lets the host drop its selection of a
            // companion that cannot be shown.
            OnClick_Close();
            return;
        }

        cFriendData = friend;
        cFriendDB = row;
        // Has to precede RefreshUI, which reads the result and does not repeat this step; after a
        // change in the PVP stat options, another SetData is needed to fill the stats again.
        gd.SetFriendDataToUnitData(friend, cUnitData_Final, pd.heroData, gd.GetStatOptionValue);
        CreateUnit();
        RefreshUI();
    }

    public void CreateUnit()
    {
        // The earlier figure goes first, otherwise swapping companions would leave two standing on
        // the stage and lose the reference to the first.
        DeleteUnit();
        obj_current_unit = PopFriendView.Figure(trf_unit_pos, cFriendData?.UnitId ?? string.Empty, PopFriendView.FigureOrder);
    }

    public void DeleteUnit()
    {
        if (obj_current_unit is not null)
        {
            SceneObject.Destroy(obj_current_unit);
            // Cleared so that a second call, such as closing an already closed popup, finds
            // nothing to destroy.
            obj_current_unit = null;
        }
    }

    public override void RefreshUI()
    {
        RefreshUI_Language();
        RefreshUI_Stat();
        RefreshUI_Type();
        RefreshUI_Skill();
        RefreshUI_Button();
    }

    public void RefreshUI_Language()
    {
        UIText.SetKey(lb_language_health, "TXT_HP");
        UIText.SetKey(lb_language_defense, "TXT_DEF");
        UIText.SetKey(lb_language_party, "#ui_friend_018");
        UIText.SetKey(lb_language_unParty, "#ui_equip_041");
    }

    public void RefreshUI_Stat()
    {
        // Before the first SetData there is no companion, and the labels keep what they have.
        if (cFriendData is not { } friend || cFriendDB is not { } row)
        {
            return;
        }

        UIText.Set(lb_name, gd.GetTxt(row.data_name));
        // The name passes 0 for the unique flag and is coloured by grade alone, while the grade
        // label below passes the row's real flag.
        GameData.SetNameColorGrade(lb_name, row.unit_grade, 0);
        gd.SetUIGrade(lb_grade, row.unit_grade, row.unique_flag);
        GameData.SetNameColorGrade(lb_grade, row.unit_grade, row.unique_flag);
        GameData.SetUIFriendRank(trf_rank, friend.Rank);
        GameData.SetUIIconGrade(spr_rank_edge, row.unit_grade, row.unique_flag);
        obj_unique?.SetActive(row.unique_flag == 1);
        GameData.SetUIAttackerOrHealer(lb_attack_type, row, obj_attack_row, trf_stats);
        // Whole numbers with the invariant culture's comma groups whatever the device's language:
        // 12345 is written 12,345.
        UIText.Set(lb_attack, cUnitData_Final.AttackPoint.ToString("n0", CultureInfo.InvariantCulture));
        UIText.Set(lb_defense, cUnitData_Final.DefensePoint.ToString("n0", CultureInfo.InvariantCulture));
        UIText.Set(lb_health, cUnitData_Final.HealthPoint.ToString("n0", CultureInfo.InvariantCulture));
        // Filled even while the panel is hidden, so an open panel follows when another companion
        // is set.
        cFriendDetailedStatView?.SetStatView(cUnitData_Final, friend);
    }

    public void RefreshUI_Type()
    {
        if (cFriendDB is { } row)
        {
            marks.Show(row);
        }
    }

    public void RefreshUI_Skill()
    {
        if (cFriendDB is not { } row || trf_skill_icon is null)
        {
            return;
        }

        // Runs over the icons, not the skills. With the five icons of Build, a companion with
        // three skills leaves the last two hidden, and a sixth skill is not shown.
        for (int i = 0; i < trf_skill_icon.ChildCount; i++)
        {
            var icon = trf_skill_icon.GetChild(i).SceneObject;
            // Hidden first, so that an icon from the previous companion does not remain when one
            // of the checks below skips it.
            icon.SetActive(false);
            if (i >= row.skill_id.Length || gd.GetSkillEffectDB(row.skill_id[i]) is not { } effect || effect.icon_id == GameData.TableNone
                || icon.GetComponent<SpriteWidget>() is not { } sprite)
            {
                continue;
            }

            icon.SetActive(true);
            UiKit.SetSprite(sprite, effect.icon_id);
            sprite.Color = Color.White;
            if (icon.GetComponent<SlotFriendSkillDesc>() is { } desc)
            {
                // The icon carries its own effect row, which is how the shared tooltip knows what
                // to describe when this icon is pressed.
                desc.onPressSlot = OnPressSkillSlot;
                desc.skillDB = effect;
            }
        }

        // Runs after the loop, once it is settled which icons are visible, so the layout works
        // from the final set.
        trf_skill_icon.SceneObject.GetComponent<ChildLayout>()?.Reposition();
    }

    /// <summary>The skill's tooltip over the icon exactly while it is held.</summary>
    public void OnPressSkillSlot(SlotFriendSkillDesc slot, bool pressed)
    {
        if (trf_skill_tool_tip is null)
        {
            return;
        }

        // Letting go hides the tooltip, and so does pressing an icon that has no effect row.
        if (!pressed || slot.skillDB is not { } effect)
        {
            trf_skill_tool_tip.SceneObject.SetActive(false);
            return;
        }

        var at = slot.Transform.Position;
        // Takes the icon's X and Y but keeps the tooltip's own Z, so moving it does not change its
        // depth.
        trf_skill_tool_tip.Position = new Vector3(at.X, at.Y, trf_skill_tool_tip.Position.Z);
        UIText.Set(lb_skill_title, gd.GetTxt(effect.skilleffect_name));
        UIText.Set(lb_skill_desc, gd.GetDesc_skill_effect_db(effect, -1, false));
        // Shown last, after the move and the new texts, so the previous skill's text is not seen.
        trf_skill_tool_tip.SceneObject.SetActive(true);
    }

    /// <summary>Party-out while the companion stands in the PVP party, party-in otherwise.</summary>
    public void RefreshUI_Button()
    {
        // With no companion this is false and party-in is shown. Build puts both buttons on the
        // same spot, so one must be hidden whenever the other is visible.
        bool inParty = cFriendData is not null && pd.IsEquippedFriend_current_type_page(cFriendData, true);
        obj_btn_equip?.SetActive(!inParty);
        obj_btn_unEquip?.SetActive(inParty);
    }

    public void OnClick_Equip()
    {
        if (action_equip is null || cFriendData is not { } friend)
        {
            return;
        }

        // The host goes first: it switches to placement mode, which makes its close callback keep
        // the selection. In the reverse order it would find the popup closed and open it again.
        action_equip(friend);
        OnClick_Close();
    }

    /// <summary>The popup stays open; the host closes it when the server confirms.</summary>
    public void OnClick_UnEquip()
    {
        if (cFriendData is { } friend)
        {
            action_unEquip?.Invoke(friend);
        }
    }

    public void OnClick_OpenDetail()
    {
        if (cFriendData is { } friend)
        {
            // Filled again just before showing, from the stats SetData computed.
            cFriendDetailedStatView?.SetStatView(cUnitData_Final, friend);
        }

        obj_detail?.SetActive(true);
    }

    public void OnClick_CloseDetail() => obj_detail?.SetActive(false);

    public override void OnClick_Close()
    {
        // The detail panel and the tooltip are hidden on their own, or they would still be active
        // the next time the popup opens.
        obj_detail?.SetActive(false);
        trf_skill_tool_tip?.SceneObject.SetActive(false);
        DeleteUnit();
        if (SceneObject.ActiveSelf)
        {
            Close();
        }

        // Runs even if the popup was already inactive, and comes last so that the host redraws
        // with the popup closed.
        action_onClick_close?.Invoke();
    }
}
