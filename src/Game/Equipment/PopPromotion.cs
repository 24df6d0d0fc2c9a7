/*
 * Runs a promotion from the choice of materials to the server's reply. SetData comes first, since
 * OnEnable and Refresh draw from the spans it works out. Inventory taps, cell taps and the grade
 * switches all edit one selection, list_Promotion_equip_uid, and Add_exp moves with it so that the
 * gauge can preview the total. Onclick_Promotion asks for confirmation, SendPromotion notes the
 * old rarity and experience, and CallbackAddRarityExp stores the reply and passes both to the
 * result popup. When that popup closes, AfterResult starts over with the same piece or closes the
 * screen.
 */
using System.Globalization;
using Engine.Scene;
using Engine.UI;
using Game.Account;
using Game.Data;
using Game.Data.Rules;
using Game.Data.Tables;
using Game.Lobby;
using Game.Net;
using Game.Net.Records;
using Game.UI;
using Game.UI.Items;
using Game.UI.Reuse;

namespace Game.Equipment;

/// <summary>
/// Raises a piece's rarity by feeding it other pieces: they are picked from the inventory beside
/// it or by grade with five switches, their experience is previewed on the gauge, and the server
/// adds it and consumes them.
/// </summary>
public sealed partial class PopPromotion : PopSubBase
{
    /// <summary>The material list always has this many cells, and a selection holds no more.</summary>
    public const int MostMaterials = 100;

    public const string WarningFreeId = "A_5_8";

    public PopEquip? cParent;
    public EquipData? eData;
    public EquipGradeInfoDB? equipgradeinfo, nextequipgradeinfo;
    /// <summary>
    /// Measured from the start of the current rarity, not as lifetime totals: get_exp is the
    /// progress inside this span, nextneed_exp the length of the span, and Add_exp the summed
    /// give_exp of the selected materials.
    /// </summary>
    public long get_exp, nextneed_exp, Add_exp;
    /// <summary>
    /// Kept in picking order, which MaterialAt maps onto the grid rows. Single changes go through
    /// AddEquipDataUid and RemoveEquipDataUid, which keep Add_exp in step; after a bulk clear
    /// Add_exp is stale until SetData or Refresh zeroes it.
    /// </summary>
    public readonly List<long> list_Promotion_equip_uid = new();
    /// <summary>
    /// These record the last tap on each switch and are not recomputed when pieces are picked or
    /// removed by hand.
    /// </summary>
    public bool normalSelected, legendSelected, sDivineSelected, hellSelected, immortalSelected;
    /// <summary>
    /// Supplies the uids a switch offers for its grade. While it is null, turning a switch on adds
    /// nothing but still marks it as on.
    /// </summary>
    public Func<E_GRADE, List<long>>? func_getInventoryView_GeadeList;
    public int beforeRarity;
    public long beforeItemExp;
    public bool isInit;

    public EquipIcon eIcon = new();
    public Transform? AfterStar;
    public SpriteWidget? sld_gage, spr_subgage;
    public Label? lb_Promotion_count, lb_title, lb_btn;
    public UIReuseGrid? grid_Promotion;
    public UIReuseScrollView? scroll_Promotion;
    /// <summary>The "on" marks of the five select-all switches, normal to immortal.</summary>
    public readonly SceneObject?[] obj_switch_on = new SceneObject?[5];
    public PopPromotionResult? cPopResult;
    public PopConfirmFunc? cPopConfirm;

    private static PersistData pd => GX.pd;

    private static GameData gd => GX.gd;

    private MainScene? Lobby => cParent?.lobby ?? gd.GetMainSceneComponent() as MainScene;

    public void SetFunc_GetInventoryView_GeadeList(Func<E_GRADE, List<long>> func) => func_getInventoryView_GeadeList = func;

    /// <summary>Prepares for a piece; false when it is at its highest rarity (the screen then stays shut).</summary>
    public bool SetData(EquipData item)
    {
        // The fields are replaced even when the method goes on to return false, so the previous
        // piece is gone either way.
        eData = item;
        Add_exp = 0;
        equipgradeinfo = gd.GetEquipGradeInfoDB(item.Grade, item.item_rarity);
        nextequipgradeinfo = gd.GetEquipGradeInfoDB(item.Grade, item.item_rarity + 1);
        if (nextequipgradeinfo is null)
        {
            return false;
        }

        // need_exp is a running threshold, so the current row's value is subtracted to get
        // progress within this rarity. With thresholds 1,000 and 3,000 and item_rarity_exp 1,500,
        // nextneed_exp is 2,000, get_exp is 500 and the gauge stands at 0.25. A missing current
        // row counts as a start of 0.
        long start = equipgradeinfo?.need_exp ?? 0;
        nextneed_exp = nextequipgradeinfo.need_exp - start;
        get_exp = item.item_rarity_exp - start;
        UIText.Set(lb_Promotion_count, Counts(get_exp, nextneed_exp));
        if (sld_gage is not null)
        {
            sld_gage.FillAmount = nextneed_exp <= 0 ? 0f : (float)get_exp / nextneed_exp;
        }

        return true;
    }

    protected override void OnEnable()
    {
        // The cells are made once and reused by later openings. Without a grid isInit stays false,
        // so the next enabling tries again.
        if (!isInit && grid_Promotion is { } grid)
        {
            isInit = true;
            if (!grid.IsInit())
            {
                grid.InitData(CreateCell);
            }

            grid.ClearItem(false);
            // Every row exists from the start, so a change to the selection needs only
            // UpdateAllCellData and never a change to the rows.
            for (int i = 0; i < MostMaterials; i++)
            {
                grid.AddItem(new ReuseCellData(), false);
            }

            grid.UpdateAllCellData();
        }

        UIText.SetKey(lb_title, "TXT_PROMOTION_TITLE");
        UIText.SetKey(lb_btn, "TXT_PROMOTION_BTN");
        base.OnEnable();
        Refresh();
        // The old result must not cover the new selection. The parent's auto-equip button is
        // hidden for as long as this screen is open, and OnDisable brings it back.
        cPopResult?.SceneObject.SetActive(false);
        cParent?.obj_BtnAutoEquip?.SetActive(false);
    }

    protected override void OnDisable()
    {
        // The selection is emptied and the state set back to MAIN before the parent redraws, so
        // that its redraw meets neither the old picks nor the promotion state.
        list_Promotion_equip_uid.Clear();
        if (cParent is { } hub)
        {
            hub.eEquipState = E_EquipState.MAIN;
            hub.obj_BtnAutoEquip?.SetActive(true);
            hub.RefreshUI();
            hub.Make();
        }
    }

    /// <summary>
    /// Factory for the grid's cells. OnEnable hands it over only after finding a grid, which is
    /// what the null-forgiving access relies on.
    /// </summary>
    internal SceneObject CreateCell() => PromotionEquipItem.Build(grid_Promotion!.Transform, this);

    /// <summary>Redraws for the piece from its start: no material, switches off, the screen in its promotion state.</summary>
    public void Refresh()
    {
        if (eData is not { } item)
        {
            return;
        }

        eIcon.SetData(item);
        // Shows the rarity one step up, as a preview of what the promotion gives.
        GameData.SetUIIconRarity_Equip(AfterStar, item.Grade, item.item_rarity + 1);
        AfterStar?.SceneObject.GetComponent<Grid>()?.Reposition();
        scroll_Promotion?.ResetPosition();
        list_Promotion_equip_uid.Clear();
        if (cParent is { } hub)
        {
            hub.eEquipState = E_EquipState.PROMOTION;
            hub.Make();
        }

        Add_exp = 0;
        RefreshCounts();
        if (spr_subgage is not null)
        {
            // RefreshCounts has just filled this bar with the piece's existing progress, so it has
            // to be emptied afterwards; it then stays blank until the selection is next changed.
            spr_subgage.FillAmount = 0f;
        }

        normalSelected = legendSelected = sDivineSelected = hellSelected = immortalSelected = false;
        DrawToggles();
        grid_Promotion?.UpdateAllCellData();
    }

    private void RefreshCounts()
    {
        // The label may run past the span while the bar is capped: with get_exp 500, Add_exp 2,000
        // and a span of 2,000 it reads 2,500/2,000 and the bar stops at 1.
        long shown = get_exp + Add_exp;
        UIText.Set(lb_Promotion_count, Counts(shown, nextneed_exp));
        if (spr_subgage is not null)
        {
            spr_subgage.FillAmount = shown <= 0 || nextneed_exp <= 0 ? 0f : Math.Min((float)shown / nextneed_exp, 1f);
        }
    }

    private static string Counts(long a, long b) => string.Format(CultureInfo.InvariantCulture, "{0:n0}/{1:n0}", a, b);

    /// <summary>The experience the current rarity still takes; a piece already past its span takes a whole span.</summary>
    public long Remaining => get_exp >= nextneed_exp ? nextneed_exp : nextneed_exp - get_exp;

    /// <summary>
    /// The comparison is strict: with 1,500 remaining, an Add_exp of 1,500 still leaves room for
    /// another piece, while 1,600 does not.
    /// </summary>
    public bool IsFull => Add_exp > Remaining;

    public bool IsPromotionListItem(long equip_uid) => list_Promotion_equip_uid.Contains(equip_uid);

    /// <summary>
    /// Refuses the promoted piece itself, a duplicate, and any piece once the selection is full by
    /// experience or by count. Fullness is tested before the new piece's experience is added, so
    /// the last material may overshoot. A uid without item data joins but adds nothing.
    /// </summary>
    private bool AddEquipDataUid(long uid)
    {
        if (eData is null || uid == eData.equip_uid || IsFull || list_Promotion_equip_uid.Count >= MostMaterials || list_Promotion_equip_uid.Contains(uid))
        {
            return false;
        }

        if (pd.GetEquipData(uid) is { } m)
        {
            Add_exp += gd.GetEquipGradeInfoDB(m.Grade, m.item_rarity)?.give_exp ?? 0;
        }

        list_Promotion_equip_uid.Add(uid);
        return true;
    }

    private void RemoveEquipDataUid(long uid)
    {
        // Experience is taken back only if the uid really was in the list, and from the same table
        // row that adding used, so the sum returns to its earlier value.
        if (list_Promotion_equip_uid.Remove(uid) && pd.GetEquipData(uid) is { } m)
        {
            Add_exp -= gd.GetEquipGradeInfoDB(m.Grade, m.item_rarity)?.give_exp ?? 0;
        }
    }

    /// <summary>An inventory tap: a selected piece leaves the selection, another joins unless it is full.</summary>
    public void SetPromotionEquipDataUid(long equip_uid)
    {
        // Tested before fullness, so that a full selection can still be reduced by tapping a
        // chosen piece.
        if (IsPromotionListItem(equip_uid))
        {
            RemoveEquipDataUid(equip_uid);
        }
        else if (IsFull)
        {
            gd.GetLineMsg()?.SetMsg(UIText.Get("TXT_PROMOTE_FULL_EXP"), 1f, 0f);
        }
        else
        {
            AddEquipDataUid(equip_uid);
        }

        RefreshCounts();
        grid_Promotion?.UpdateAllCellData();
        cParent?.RefreshUI();
    }

    /// <summary>A tap on a material cell takes the material out.</summary>
    public void OnClickSlot_Promotion(EquipData item) => SetPromotionEquipDataUid(item.equip_uid);

    /// <summary>The material of list row <paramref name="row"/>, or none.</summary>
    public EquipData? MaterialAt(int row) => row < list_Promotion_equip_uid.Count ? pd.GetEquipData(list_Promotion_equip_uid[row]) : null;

    public void OnClickNormalAll() => normalSelected = Switch(E_GRADE.NORMAL, normalSelected);

    public void OnClickLegendAll() => legendSelected = Switch(E_GRADE.LEGEND, legendSelected);

    public void OnClickSDivineAll() => sDivineSelected = Switch(E_GRADE.DIVINE, sDivineSelected);

    public void OnClickHellAll() => hellSelected = Switch(E_GRADE.HELL, hellSelected);

    public void OnClickImmortalAll() => immortalSelected = Switch(E_GRADE.IMMORTAL, immortalSelected);

    // Off: every offered piece of the grade joins in order while there is room; on: every selected one of the grade leaves, hand-picked too.
    private bool Switch(E_GRADE grade, bool on)
    {
        if (!on)
        {
            foreach (long uid in func_getInventoryView_GeadeList?.Invoke(grade) ?? [])
            {
                // Once the selection is full the remaining uids are turned down one by one here,
                // without the message a single tap would show.
                AddEquipDataUid(uid);
            }
        }
        else
        {
            // Walks a copy, because RemoveEquipDataUid alters the list and a foreach over the list
            // itself would throw.
            foreach (long uid in list_Promotion_equip_uid.ToList())
            {
                if (pd.GetEquipData(uid) is { } m && GameData.GetGrade(m.Grade) == grade)
                {
                    RemoveEquipDataUid(uid);
                }
            }
        }

        RefreshCounts();
        grid_Promotion?.UpdateAllCellData();
        cParent?.RefreshUI();
        bool now = !on;
        // The grade's numeric value is the index of its mark, so the enum's order has to match the
        // array in DrawToggles. The flag itself changes only when the calling handler assigns the
        // returned value.
        DrawToggle((int)grade, now);
        return now;
    }

    private void DrawToggles()
    {
        bool[] states = [normalSelected, legendSelected, sDivineSelected, hellSelected, immortalSelected];
        for (int i = 0; i < obj_switch_on.Length; i++)
        {
            DrawToggle(i, states[i]);
        }
    }

    private void DrawToggle(int i, bool on)
    {
        if (i < obj_switch_on.Length)
        {
            obj_switch_on[i]?.SetActive(on);
        }
    }

    /// <summary>
    /// Only opens the question; the request leaves when the yes callback runs SendPromotion. Taps
    /// are ignored during a running request or with no material chosen.
    /// </summary>
    public void Onclick_Promotion()
    {
        if (gd.IsConnecting() || list_Promotion_equip_uid.Count == 0 || eData is not { } item)
        {
            return;
        }

        if (gd.GetEquipGradeInfoDB(item.Grade, item.item_rarity + 1) is null)
        {
            gd.GetLineMsg()?.SetMsg(UIText.Get("TXT_MAX_LEVEL"), 1f, 0f);
            return;
        }

        if (cPopConfirm is not { } confirm)
        {
            return;
        }

        confirm.Open();
        confirm.SetTitle(UIText.Get("TXT_PROMOTION_TITLE")); // what is asked, not the answer's word "OK"
        confirm.SetDesc(ConfirmText());
        confirm.callback_void_yes = SendPromotion;
    }

    /// <summary>The question, with the red warning when an immortal or mythic piece (but the harmless one) would be consumed.</summary>
    public string ConfirmText()
    {
        // Relies on the order of E_GRADE: one selected piece above HELL is enough for the warning,
        // and uids without item data do not count.
        bool warn = list_Promotion_equip_uid.Exists(uid => pd.GetEquipData(uid) is { } m && GameData.GetGrade(m.Grade) > E_GRADE.HELL && m.EquipId != WarningFreeId);
        string text = UIText.Get("TXT_PROMOTE_EQUIP");
        return warn ? string.Format(CultureInfo.InvariantCulture, "{0}\n\n[FF0000]{1}[-]", text, UIText.Get("#ui_warning_007")) : text;
    }

    private void SendPromotion()
    {
        if (eData is not { } item)
        {
            return;
        }

        // Noted before the request, because the result popup needs the old values as its starting
        // point once the reply has been stored.
        beforeRarity = item.item_rarity;
        beforeItemExp = item.item_rarity_exp;
        BHRecvManager.Instance.callback_item_add_rarity_exp_user_item = CallbackAddRarityExp;
        // The spread copies the uids, so clearing the selection later does not touch the list
        // given to the request.
        ZIRizoVozoror.Instance.BHItemAddRarityExpUserItem(item.equip_uid, [.. list_Promotion_equip_uid]);
    }

    public void CallbackAddRarityExp(T_WEB_ITEM_ADD_RARITY_EXP_USER_ITEM reply)
    {
        gd.newEquipItemList.Clear();
        // The reply is stored before the result opens, since the popup reads eData as the state
        // after the promotion and takes only the old rarity and experience as arguments.
        pd.SetUserItemList(reply.tbl_user_item_list);
        pd.SetUserGoodsData(reply.goods_data);
        list_Promotion_equip_uid.Clear();
        if (cParent is { } hub)
        {
            hub.eEquipState = E_EquipState.MAIN;
            hub.Make();
            hub.CalcStatOption();
        }

        Lobby?.SetTopData();
        if (eData is { } item)
        {
            cPopResult?.SetData(this, item, beforeRarity, beforeItemExp);
        }
    }

    /// <summary>After the result: the same piece again while it can rise further, else the screen closes.</summary>
    public void AfterResult()
    {
        // SetData works out the spans for the new rarity and Refresh then draws them, so the order
        // matters.
        if (eData is { } item && gd.GetEquipGradeInfoDB(item.Grade, item.item_rarity + 1) is not null && SetData(item))
        {
            Refresh();
        }
        else
        {
            Close();
        }
    }

    public void OnClickClose()
    {
        // Closing waits until no request is running, so the screen is still open when the reply
        // arrives.
        if (!gd.IsConnecting())
        {
            Close();
        }
    }
}

/// <summary>A cell of the promotion's material list: one chosen piece, or empty.</summary>
public sealed partial class PromotionEquipItem : UIReuseScrollViewCell
{
    public EquipIcon cEquipIcon = new();
    public EquipData? cEquipData;
    public Action<PromotionEquipItem, int>? action_on_update;
    public Action<EquipData>? action_onClick;
    private int _index;

    public override int Index => _index;

    public override void UpdateData(IReuseCellData CellData)
    {
        // Stored before the callback runs, so a handler that reads Index sees the new row.
        _index = CellData.Index;
        action_on_update?.Invoke(this, CellData.Index);
    }

    public void SetData(EquipData? item)
    {
        cEquipData = item;
        // An empty row only hides the info object; the icon keeps its old content until another
        // piece is set.
        cEquipIcon.obj_info?.SetActive(item is not null);
        if (item is not null)
        {
            cEquipIcon.SetData(item);
        }
    }

    public void OnClick()
    {
        if (cEquipData is { } item)
        {
            action_onClick?.Invoke(item);
        }
    }
}
