/*
 * Collects the uids of owned pieces in a deck and sends them to the server to be broken down.
 * list_disassemble_equip_uid is the shared state: taps and grade toggles edit it, and
 * UpdateGridEquipData redraws the counter, the hub and the grid from it. The callbacks given
 * through the Set methods link the panel to the hub and should be in place before it is enabled,
 * since OnEnable already invokes two of them. OnClick_Disassemble leads to DisassembleEquipItem,
 * directly or through the high-grade question, and the reply handler shows the reward and closes
 * the panel.
 */
using System.Globalization;
using Engine.Scene;
using Engine.UI;
using Game.Account;
using Game.Data;
using Game.Data.Rules;
using Game.Lobby;
using Game.Net;
using Game.Net.Records;
using Game.UI;
using Game.UI.Reuse;

namespace Game.Equipment;

/// <summary>
/// The disassembly panel over the equipment screen: a deck of up to a hundred owned pieces, added and
/// removed by taps (in the screen's inventory or the deck) or by whole grades, sent in one request;
/// a high grade asks first. The server decides the yield, shown with the lobby's reward display.
/// </summary>
public sealed partial class PopDisassemble : PopSubBase
{
    public const int DeckSize = 100;

    public MainScene? main;
    public Label? lb_disassemble_count, lb_title, lb_btn_Disassemble;
    public UIReuseGrid? grid_disassemble;
    public UIReuseScrollView? scrollview_disassemble;
    public PopHighGrade? cPopHighGrade;
    public readonly List<long> list_disassemble_equip_uid = new();
    public bool normalSelected, legendSelected, sDivineSelected, hellSelected;
    public Func<E_GRADE, List<long>>? func_getInventoryView_GeadeList;
    public Action<E_EquipState>? action_SetEquipStat;
    public Action? action_parent_refreshUI;

    /// <summary>Shown while a toggle is on.</summary>
    public readonly SceneObject?[] obj_toggle_on = new SceneObject?[4];

    /// <summary>The hub's auto-equip button, hidden while the panel is open.</summary>
    public SceneObject? obj_BtnAutoEquip;

    public bool isInit;

    private static PersistData pd => GX.pd;

    private static GameData gd => GX.gd;

    public void SetFunc_GetInventoryView_GeadeList(Func<E_GRADE, List<long>> f) => func_getInventoryView_GeadeList = f;

    public void SetAction_SetEquipStat(Action<E_EquipState> a) => action_SetEquipStat = a;

    public void SetAction_Parent_RefreshUI(Action a) => action_parent_refreshUI = a;

    protected override void OnEnable()
    {
        if (!isInit && grid_disassemble is { } grid)
        {
            isInit = true;
            grid.InitData(Func_CreateSlot_DisassembleEquipItem);
            grid.ClearItem(false);
            for (int i = 0; i < DeckSize; i++)
            {
                // These records carry nothing; they only give the grid its hundred rows. What a
                // row shows is decided in OnUpdateDisassembleEquipItemSlot from the row number, so
                // a change of deck needs a redraw but no new rows.
                grid.AddItem(new ReuseCellData(), false);
            }

            grid.UpdateAllCellData();
        }

        main ??= gd.GetMainSceneComponent() as MainScene;
        base.OnEnable();
        (normalSelected, legendSelected, sDivineSelected, hellSelected) = (false, false, false, false);
        DrawToggles();
        UIText.SetKey(lb_title, "#matinfo_desc2_003");
        UIText.SetKey(lb_btn_Disassemble, "#ui_equip_029");
        scrollview_disassemble?.ResetPosition();
        // Emptied before the hub switches state and before the redraw, so neither works from the
        // deck of an earlier opening.
        list_disassemble_equip_uid.Clear();
        action_SetEquipStat?.Invoke(E_EquipState.DISASSEMBLE);
        UpdateGridEquipData();
        obj_BtnAutoEquip?.SetActive(false);
    }

    protected override void OnDisable()
    {
        list_disassemble_equip_uid.Clear();
        action_SetEquipStat?.Invoke(E_EquipState.MAIN);
        obj_BtnAutoEquip?.SetActive(true);
    }

    public SceneObject Func_CreateSlot_DisassembleEquipItem()
    {
        var obj = Equipment.DisassembleEquipItem.Build(grid_disassemble!.Transform);
        if (obj.GetComponent<Equipment.DisassembleEquipItem>() is { } cell)
        {
            cell.SetAction_OnUpdate(OnUpdateDisassembleEquipItemSlot);
            cell.SetAction_OnClick(OnClickSlot_DisassembleItem);
        }

        return obj;
    }

    /// <summary>
    /// Rows past the end of the deck get null: with three uids, rows 0 to 2 show pieces and rows 3
    /// to 99 are given no data.
    /// </summary>
    public void OnUpdateDisassembleEquipItemSlot(Equipment.DisassembleEquipItem cell, int row) =>
        cell.SetData(row < list_disassemble_equip_uid.Count ? pd.GetEquipData(list_disassemble_equip_uid[row]) : null);

    public void OnClickSlot_DisassembleItem(EquipData item)
    {
        // Removing shifts the later uids one place forward, so the pieces after this one change
        // rows and the whole grid has to be redrawn.
        RemoveEquipDataUid(item.equip_uid);
        UpdateGridEquipData();
    }

    public bool IsDisassembleListItem(long equip_uid) => list_disassemble_equip_uid.Contains(equip_uid);

    /// <summary>A tap in the hub's inventory or the info popup's button: in the deck or out of it.</summary>
    public void SetDisassembleEquipDataUid(long equip_uid)
    {
        // Remove reports whether the uid was there, which makes the tap a switch. With a full
        // deck, a tap on a new piece changes nothing.
        if (!RemoveEquipDataUid(equip_uid))
        {
            AddEquipDataUid(equip_uid);
        }

        UpdateGridEquipData();
    }

    /// <summary>
    /// Keeps the deck's two rules, distinct uids and at most DeckSize of them, by ignoring an offer
    /// that would break either. Redrawing is left to the callers.
    /// </summary>
    public void AddEquipDataUid(long equip_uid)
    {
        if (list_disassemble_equip_uid.Count < DeckSize && !list_disassemble_equip_uid.Contains(equip_uid))
        {
            list_disassemble_equip_uid.Add(equip_uid);
        }
    }

    public bool RemoveEquipDataUid(long equip_uid) => list_disassemble_equip_uid.Remove(equip_uid);

    public void OnClickNormalAll() => Toggle(ref normalSelected, E_GRADE.NORMAL);

    public void OnClickLegendAll() => Toggle(ref legendSelected, E_GRADE.LEGEND);

    public void OnClickSDivineAll() => Toggle(ref sDivineSelected, E_GRADE.DIVINE);

    public void OnClickHellAll() => Toggle(ref hellSelected, E_GRADE.HELL);

    /// <summary>
    /// The flag remembers the button's last press, not the deck's content: tapping single pieces in
    /// or out leaves it as it is.
    /// </summary>
    private void Toggle(ref bool selected, E_GRADE grade)
    {
        selected = !selected;
        if (selected)
        {
            AddGrade(grade);
        }
        else
        {
            RemoveGrade(grade);
        }

        DrawToggles();
        UpdateGridEquipData();
    }

    public void AddGrade(E_GRADE grade)
    {
        // Without a hub callback the grade counts as empty. Pieces are taken in the order the hub
        // lists them: with 98 uids in the deck and five new ones offered, the first two go in and
        // the loop stops.
        foreach (long uid in func_getInventoryView_GeadeList?.Invoke(grade) ?? [])
        {
            if (list_disassemble_equip_uid.Count >= DeckSize)
            {
                break;
            }

            AddEquipDataUid(uid);
        }
    }

    /// <summary>Every piece of the grade leaves the deck, the tapped ones too.</summary>
    public void RemoveGrade(E_GRADE grade) =>
        list_disassemble_equip_uid.RemoveAll(uid => pd.GetEquipData(uid) is { } item && GameData.GetGrade(item) == grade);

    public void UpdateGridEquipData()
    {
        UIText.Set(lb_disassemble_count, string.Format(CultureInfo.InvariantCulture, "{0}/{1}", list_disassemble_equip_uid.Count, DeckSize));
        action_parent_refreshUI?.Invoke();
        RefreshUI();
    }

    public void RefreshUI() => grid_disassemble?.UpdateAllCellData();

    /// <summary>Above divine: hell, immortal or mythic.</summary>
    public bool IsHaveHightGrade() =>
        list_disassemble_equip_uid.Exists(uid => pd.GetEquipData(uid) is { } item && GameData.GetGrade(item) > E_GRADE.DIVINE);

    public void OnClick_Disassemble()
    {
        if (gd.IsConnecting() || list_disassemble_equip_uid.Count == 0)
        {
            return;
        }

        // The question receives DisassembleEquipItem as its action, and this press ends here.
        // Where no question popup is attached, the request is sent at once.
        if (IsHaveHightGrade() && cPopHighGrade is { } ask)
        {
            ask.Open(DisassembleEquipItem, E_PopupState.POP_EQUIP);
            return;
        }

        DisassembleEquipItem();
    }

    public void DisassembleEquipItem()
    {
        // The handler is in place before the request leaves, so the reply finds it. The spread
        // builds a new collection, so clearing the deck later does not reach the request.
        BHRecvManager.Instance.callback_item_disassemble_item = CallbackItemDisassembleItem;
        ZIRizoVozoror.Instance.BHItemDisassembleItem([.. list_disassemble_equip_uid]);
    }

    public void CallbackItemDisassembleItem(T_WEB_ITEM_DISASSEMBLE_ITEM rdata)
    {
        // newEquipItemList holds EquipData objects, not uids, so each deleted uid is looked up
        // first. One that pd does not know is passed over, and a missing list counts as empty.
        foreach (long uid in rdata.del_item_uid ?? [])
        {
            if (pd.GetEquipData(uid) is { } item)
            {
                gd.newEquipItemList.Remove(item);
            }
        }

        RemoveDeckItem(rdata.goods_data?.client_goods_data?.del_goods);
        pd.SetUserGoodsData(rdata.goods_data);
        main?.OpenRewardType(rdata.goods_data?.client_goods_data?.add_goods ?? [], bShowUnlock: true, null);
        PopStack.CloseAt(this);
        main?.SetTopData();
    }

    /// <summary>Empties the deck; the deleted goods are not read.</summary>
    public void RemoveDeckItem(string[]? deleted)
    {
        _ = deleted;
        list_disassemble_equip_uid.Clear();
    }

    public void OnClickClose() => Close();

    private void DrawToggles()
    {
        // The order must match the slots of obj_toggle_on: 0 normal, 1 legend, 2 divine, 3 hell.
        bool[] on = [normalSelected, legendSelected, sDivineSelected, hellSelected];
        for (int i = 0; i < obj_toggle_on.Length; i++)
        {
            obj_toggle_on[i]?.SetActive(on[i]);
        }
    }
}
