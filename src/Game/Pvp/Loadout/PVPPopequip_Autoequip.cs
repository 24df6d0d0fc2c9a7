/*
 * Lets the player filter owned pieces by class, sort and grade and writes the resulting picks
 * straight into pd.equipped_pvp_equip, so the screen behind shows them before anything is sent.
 * OpenAutoBox has to run first: it records the worn set by reference in _opening and by uid in
 * Savequiplist, and the exits rely on that record. Filter clicks change the state and lead to
 * SetAutoEquip, which leaves its picks in equiplist and equipPos for OK to send. The two refresh
 * actions redraw the owner after a preview, a reply or a restore.
 */
using Engine.Scene;
using Engine.UI;
using Game.Account;
using Game.Data;
using Game.Data.Rules;
using Game.Net;
using Game.Net.Records;
using Game.Equipment;
using Game.Pvp.Scene;
using Game.UI;

namespace Game.Pvp.Loadout;

/// <summary>
/// The PVP equipment screen's auto-equip box: after every choice of sort, weapon class and grades it
/// previews the best fitting pieces in the PVP set's positions 0 to 9; OK sends them on page 99,
/// Cancel sends the set the box found. A preview never outlives the box: the back key, a request
/// that fails, or the screen closing put the set the box found back in the account copy.
/// </summary>
public sealed partial class PVPPopequip_Autoequip : PVPPopupBase
{
    /// <summary>
    /// The first three values serve as indexes into tr_sorttype and SortKeys and are cast to int
    /// for AutoEquipPicker.CompareOf, so their order must match SortNames. NONE lies past those
    /// arrays and stops a run before any lookup.
    /// </summary>
    public enum SortType
    {
        LEVEL = 0,
        INITVALUE = 1,
        RARITY = 2,
        NONE = 3,
    }

    /// <summary>
    /// Grades sizes tr_gradetype and must not exceed the number of GradeKeys, because UnSelectAll
    /// reads one key for each button.
    /// </summary>
    public const int PvpPage = 99, TakeOff = -1, Grades = 5;

    public static readonly IReadOnlyList<string> PairKeys = ["TXT_NEAR", "TXT_LONG", "TXT_WAND"];
    public static readonly IReadOnlyList<string> SortKeys = ["TXT_SORTYPE_GRADE", "TXT_SORTYPE_INITVALUE", "TXT_SORTYPE_RARITY"];
    public static readonly IReadOnlyList<string> GradeKeys = ["#convert_name_105", "#convert_name_144", "#convert_name_146", "#convert_name_148", "#convert_name_149"];
    public static readonly IReadOnlyList<string> PairNames = ["Near", "Long", "Wand"], SortNames = ["Level", "InitValue", "Rarity"];

    public SortType sorttype = SortType.NONE;
    public E_EquipPairType pairtype = E_EquipPairType.NONE;
    /// <summary>
    /// Holds grades 1 to 5, not button indexes; the button of grade g is tr_gradetype[g - 1].
    /// Several grades may be chosen at once.
    /// </summary>
    public readonly List<int> list_GradeType = new();
    public readonly List<EquipData> autoequiplist = new();
    /// <summary>
    /// Each uid list runs parallel to a position list below: entry i of Savequiplist was worn at
    /// position SaveequipListPos[i]. Changing one list without the other would send pieces to wrong
    /// positions.
    /// </summary>
    public readonly List<long> equiplist = new(), Savequiplist = new();
    public readonly List<int> equipPos = new(), SaveequipListPos = new();
    public readonly Transform?[] tr_pairtype = new Transform?[3], tr_sorttype = new Transform?[3], tr_gradetype = new Transform?[Grades];
    public readonly Label?[] lb_type_name = new Label?[3];
    public Label? lb_btn_ok, lb_btn_cancle;

    public Action? action_Refresh_Equip_Veiw, action_RefreshUI;

    // Positions 0 to 9 as the box found them, by reference, for the mends.
    private readonly EquipData?[] _opening = new EquipData?[AutoEquipPicker.Positions];
    private AutoEquipRequest? _request;

    private static GameData gd => GX.gd;

    private static PersistData pd => GX.pd;

    public void SetAction_Refresh_equip_view(Action a) => action_Refresh_Equip_Veiw = a;

    public void SetAction_Refresh_UI(Action a) => action_RefreshUI = a;

    public bool IsShown => SceneObject.ActiveSelf;

    public override void InitLink()
    {
        var t = Transform;
        for (int i = 0; i < 3; i++)
        {
            tr_pairtype[i] = t.Find("Info/Pairtype/" + PairNames[i] + "/select");
            tr_sorttype[i] = t.Find("Info/SortType/" + SortNames[i] + "/select");
        }

        for (int i = 0; i < Grades; i++)
        {
            // Object names count from 1 and the array from 0, so Grade1 lands in tr_gradetype[0].
            tr_gradetype[i] = t.Find("Info/GradeType/Grade" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture) + "/select");
        }

        gd.Set_Link(t, "Info/Pairtype/lb_title", out lb_type_name[0]);
        gd.Set_Link(t, "Info/SortType/lb_title", out lb_type_name[1]);
        gd.Set_Link(t, "Info/GradeType/lb_title", out lb_type_name[2]);
        gd.Set_Link(t, "BtnOk/lb_name", out lb_btn_ok);
        gd.Set_Link(t, "BtnCancel/lb_name", out lb_btn_cancle);
        // Starts hidden, so IsShown is false and the first OpenAutoBox gets past its guard.
        SceneObject.SetActive(false);
    }

    public override void RefreshUI()
    {
    }

    public void OpenAutoBox()
    {
        // Opening again while shown would record the current preview as the opening set, and
        // Cancel could no longer bring back the real one.
        if (IsShown)
        {
            return;
        }

        Savequiplist.Clear();
        SaveequipListPos.Clear();
        equiplist.Clear();
        equipPos.Clear();
        // The two UnSelect calls only reset the buttons, so sorttype and pairtype are set
        // separately below; ResetGradeType clears its list as well.
        UnSelectPairType();
        UnSelectSortType();
        ResetGradeType();
        sorttype = SortType.NONE;
        pairtype = E_EquipPairType.NONE;
        for (int p = 0; p < AutoEquipPicker.Positions; p++)
        {
            // Empty positions are stored too, so a restore can empty them again, while the uid
            // lists skip them. With pieces only at 0 and 3, SaveequipListPos is [0, 3] and
            // _opening holds eight nulls.
            _opening[p] = pd.equipped_pvp_equip[p];
            if (_opening[p] is { } piece)
            {
                Savequiplist.Add(piece.equip_uid);
                SaveequipListPos.Add(p);
            }
        }

        // The back key only hides the box; its preview goes with it.
        Open(OnBack);
        UIText.SetKey(lb_type_name[0], "TXT_WEAPON_TYPE");
        UIText.SetKey(lb_type_name[1], "TXT_SORT_TYPE");
        UIText.SetKey(lb_type_name[2], "TXT_GRADE_TYPE");
        UIText.SetKey(lb_btn_ok, "#ui_guild_026");
        UIText.SetKey(lb_btn_cancle, "#ui_guild_074");
    }

    public void Onclick_pairtype_near() => OnClickPair(E_EquipPairType.NEAR);

    public void Onclick_pairtype_long() => OnClickPair(E_EquipPairType.LONG);

    public void Onclick_pairtype_wand() => OnClickPair(E_EquipPairType.WAND);

    public void Onclick_sorttype_level() => OnClickSort(SortType.LEVEL);

    public void Onclick_sorttype_initvalue() => OnClickSort(SortType.INITVALUE);

    public void Onclick_sorttype_rarity() => OnClickSort(SortType.RARITY);

    public void Onclick_gradetype_normal() => OnClickGrade(1);

    public void Onclick_gradetype_legend() => OnClickGrade(2);

    public void Onclick_gradetype_sdivine() => OnClickGrade(3);

    public void Onclick_gradetype_hell() => OnClickGrade(4);

    public void Onclick_gradetype_immortal() => OnClickGrade(5);

    private void OnClickPair(E_EquipPairType pair)
    {
        // A click on the chosen class drops the filter without a new run, so the last preview
        // stays until another choice or an exit.
        if (pair == pairtype)
        {
            UnSelectPairType();
            pairtype = E_EquipPairType.NONE;
            return;
        }

        pairtype = pair;
        UnSelectPairType();
        // The button index is the enum value less one, so the classes need the values 1 to 3 in
        // the order of PairNames. All buttons are cleared first to leave just this one lit.
        SelectPairType((int)pair - 1);
        SetAutoEquip();
    }

    private void OnClickSort(SortType sort)
    {
        if (sort == sorttype)
        {
            UnSelectSortType();
            sorttype = SortType.NONE;
            // Grades can only be picked under a sort, as OnClickGrade enforces, so dropping the
            // sort drops them too.
            ResetGradeType();
            return;
        }

        sorttype = sort;
        UnSelectSortType();
        SelectSortType((int)sort);
        SetAutoEquip();
    }

    private void OnClickGrade(int grade)
    {
        if (sorttype == SortType.NONE)
        {
            cUIManager?.cLineMsg?.SetMsg(gd.GetTxt("TXT_SORT_CHECK"), 1f, 0f);
            return;
        }

        if (list_GradeType.Contains(grade))
        {
            UnSelectGradeType(grade);
        }
        else
        {
            SelectGradeType(grade);
        }

        SetAutoEquip();
    }

    public void SelectPairType(int index) => PopEquip.DrawAutoButton(tr_pairtype[index], true);

    public void UnSelectPairType() => UnSelectAll(tr_pairtype, PairKeys);

    public void SelectSortType(int index) => PopEquip.DrawAutoButton(tr_sorttype[index], true);

    public void UnSelectSortType() => UnSelectAll(tr_sorttype, SortKeys);

    /// <summary>
    /// Adds without looking for a duplicate; the Contains check in OnClickGrade keeps each grade in
    /// the list once, which lets a single Remove deselect it.
    /// </summary>
    public void SelectGradeType(int grade)
    {
        list_GradeType.Add(grade);
        PopEquip.DrawAutoButton(tr_gradetype[grade - 1], true);
    }

    public void UnSelectGradeType(int grade)
    {
        list_GradeType.Remove(grade);
        PopEquip.DrawAutoButton(tr_gradetype[grade - 1], false);
    }

    public void ResetGradeType()
    {
        list_GradeType.Clear();
        UnSelectAll(tr_gradetype, GradeKeys);
    }

    /// <summary>
    /// Also sets each caption again from its key, so keys must be at least as long as buttons and
    /// in the same order. A button that was not found is skipped for its caption.
    /// </summary>
    private static void UnSelectAll(Transform?[] buttons, IReadOnlyList<string> keys)
    {
        for (int i = 0; i < buttons.Length; i++)
        {
            PopEquip.DrawAutoButton(buttons[i], false);
            UIText.SetKey(buttons[i]?.Find("lb_name")?.SceneObject.GetComponent<Label>(), keys[i]);
        }
    }

    public bool IsSlotOpened_EquippedPosition(int position) => PvpSlotLocks.IsSlotOpened(position);

    public int GetHeroLevelToUnlock(int position) => PvpSlotLocks.GetHeroLevelToUnlock(position);

    /// <summary>The candidates of the chosen filters, best first.</summary>
    public void SetAutoEquipList() =>
        AutoEquipPicker.Candidates(pd.equipItemList, list_GradeType, pairtype, AutoEquipPicker.CompareOf((int)sorttype), autoequiplist);

    /// <summary>One run: the picks previewed in positions 0 to 9 of the PVP set; nothing picked leaves the set as it is.</summary>
    public void SetAutoEquip()
    {
        // A class chosen before any sort only lights its button; pairtype is kept and takes effect
        // in the run that the first sort click starts.
        if (sorttype == SortType.NONE)
        {
            return;
        }

        // The picker reaches the account through the delegates: it asks which positions are open,
        // looks pieces up by GetEquipData and places them with PutPvp. The refresh comes after it,
        // so the owner redraws the new picks.
        AutoEquipPicker.Preview(pd.equipItemList, list_GradeType, pairtype, AutoEquipPicker.CompareOf((int)sorttype), IsSlotOpened_EquippedPosition,
            pd.GetEquipData, PutPvp, autoequiplist, equiplist, equipPos);
        action_Refresh_Equip_Veiw?.Invoke();
    }

    private static EquipData? WornPvp(int position) => pd.equipped_pvp_equip[position];

    /// <summary>
    /// Changes the local account copy only; the server learns of a pick when OK sends the lists.
    /// </summary>
    private static void PutPvp(int position, EquipData? piece) => pd.equipped_pvp_equip[position] = piece;

    /// <summary>
    /// Built on first use and kept for later openings. RestoreOpening is handed over as the way
    /// back when a request fails.
    /// </summary>
    private AutoEquipRequest Request => _request ??= new AutoEquipRequest(static () => PvpPage, CallbackItemEquipUserItem, RestoreOpening);

    public void OnClickAutoEquipOK()
    {
        // The picks go out together with the opening set. The box then closes without checking an
        // outcome, and the preview stays in the account copy unless a failure calls
        // RestoreOpening.
        Request.SendProposal(equiplist, equipPos, Savequiplist, SaveequipListPos);
        Close();
    }

    /// <summary>Cancel: the set the box found, and a take-off for each piece the preview put in a position empty then.</summary>
    public void CloseAutoBox()
    {
        // Has to run while the preview is still in the array, because WornPvp reads it to find
        // positions filled since opening. If position 5 was empty then and holds a piece now, it
        // gets TakeOff.
        Request.SendOpening(WornPvp, Savequiplist, SaveequipListPos, TakeOff);
        Close();
    }

    public void CallbackItemEquipUserItem(T_WEB_ITEM_EQUIP_USER_ITEM reply)
    {
        // Stored before the refresh actions run, so that they draw from the updated options.
        pd.SetUserOption(reply.tbl_user_option);
        action_RefreshUI?.Invoke();
        action_Refresh_Equip_Veiw?.Invoke();
    }

    /// <summary>Positions 0 to 9 as the box found them, so no set the server lacks stays in the account copy.</summary>
    public void RestoreOpening()
    {
        // Copies nulls as well, which empties positions the preview had filled. _opening is not
        // cleared on closing, so a request that fails after the box is gone can still be undone.
        Array.Copy(_opening, pd.equipped_pvp_equip, AutoEquipPicker.Positions);
        action_RefreshUI?.Invoke();
        action_Refresh_Equip_Veiw?.Invoke();
    }

    /// <summary>The back key, or the screen closing under the box: hidden, nothing sent, the preview undone.</summary>
    public void OnBack()
    {
        // Without this guard, the screen closing after OK would overwrite the confirmed set with
        // the older one, and before any opening it would empty all ten positions, since _opening
        // then holds only nulls.
        if (!IsShown)
        {
            return;
        }

        equiplist.Clear();
        equipPos.Clear();
        Close();
        RestoreOpening();
    }
}
