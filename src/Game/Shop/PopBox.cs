using System.Globalization;
using Engine.Audio;
using Engine.Scene;
using Engine.UI;
using Game.Account;
using Game.Data;
using Game.Data.Rules;
using Game.Lobby;
using Game.Net;
using Game.Net.Records;
using Game.Equipment;
using Game.UI;
using Game.UI.Reuse;

namespace Game.Shop;

/// <summary>
/// The box inventory: a grid of the account's boxes with one locked row after the usable cells. A
/// closed box opens on a tap, every box with one button; an opened box stays drawn as what it gave
/// until the next showing rebuilds the grid from the account copy. A locked cell offers six more
/// slots for oracle, and the equipment that came out can be taken apart, all or by grade.
/// </summary>
[LobbyPopup(E_PopupState.POP_BOX)]
public sealed partial class PopBox : PopBase, ILobbyStartPopup
{
    /// <summary>Cells of the locked row, and the grid's columns.</summary>
    public const int LockedRow = 6;

    /// <summary>Opened slots from which no more are sold; and the VIP bonus below which the refusal asks for a VIP rank.</summary>
    public const int MostOpenedSlots = 180, VipBonusForFullInventory = 120;

    public const string CountFormat = "{0}/{1}[00FF00]({2})[-]";

    public PopAnimCtrl? anim;
    public Label? lb_Box, lb_AllOpen, lb_delAll, txt_total;
    public float gridToValue = 99.72f, gridFromValue = 400f;
    public UIReuseScrollView? scrollview;
    public UIReuseGrid? grid;
    public AudioClip? snd_open, snd_extend, snd_slot_equip;

    /// <summary>While set, cell taps and open-all are ignored.</summary>
    public bool IsAllOpening { get; set; }

    public SceneObject? effectNormal, effectRare, effectLegend;

    /// <summary>Every cell the grid made, in the order it made them.</summary>
    public readonly List<SlotBoxItem> slots = new();

    /// <summary>The boxes shown, in cell order.</summary>
    public readonly List<BoxData> listBoxData = new();

    public int box_space, box_space_locked;
    public SlotBoxItem? selectedSlot;
    public readonly List<BoxData> deckList = new();

    private static GameData gd => GX.gd;

    private static PersistData pd => GX.pd;

    private MainScene? Lobby => main as MainScene;

    public void Init()
    {
        grid?.InitData(Func_CreateSlot);
        box_space = pd.GetBoxMaxSpace();
        box_space_locked = box_space + LockedRow;
        grid?.ClearItem(false);
        for (int i = 0; i < box_space_locked; i++)
        {
            grid?.AddItem(new ReuseCellData(), false);
        }

        grid?.UpdateAllCellData();
    }

    protected override void OnEnable()
    {
        UIText.SetKey(lb_Box, "#ui_common_009");
        UIText.SetKey(lb_AllOpen, "#ui_box_001");
        UIText.SetKey(lb_delAll, "#convert_name_210");
        base.OnEnable();
        Make();
        grid?.m_ReuseScrollView?.ResetPosition();
        if (gd.bVipRank_boxInven)
        {
            gd.bVipRank_boxInven = false;
            Ticker(string.Format(CultureInfo.InvariantCulture, gd.GetTxt("TXT_EXPANSION_BOX"), VipBonus()));
        }

        anim?.Open();
        closeCallBack = CloseCallBack;
        Lobby?.interfaceAnim?.CloseWithoutTop();
        BHRecvManager.Instance.callback_error_duplicated_open_box = CallbackErrorOnDuplicateBox;
    }

    protected override void OnDisable()
    {
        if (BHRecvManager.Instance.callback_error_duplicated_open_box == CallbackErrorOnDuplicateBox)
        {
            BHRecvManager.Instance.callback_error_duplicated_open_box = null;
        }
    }

    public void CloseCallBack()
    {
        closeCallBack = null;
        PopStack.CloseAnimated(this, anim);
        Lobby?.interfaceAnim?.OpenWithoutTop();
    }

    public override void Make()
    {
        listBoxData.Clear();
        listBoxData.AddRange(pd.dicServerBoxList.Values);
        UpdateCellData();
        SetUIBoxTotalCount();
    }

    public void UpdateCellData()
    {
        int space = pd.GetBoxMaxSpace();
        if (space != box_space && grid is not null)
        {
            box_space = space;
            box_space_locked = space + LockedRow;
            grid.ClearItem(false);
            for (int i = 0; i < box_space_locked; i++)
            {
                grid.AddItem(new ReuseCellData(), false);
            }
        }

        grid?.UpdateAllCellData();
    }

    public void SetUIBoxTotalCount() =>
        UIText.Set(txt_total, string.Format(CultureInfo.InvariantCulture, CountFormat, pd.GetBoxListCount(), pd.GetBoxMaxSpace(), VipBonus()));

    private static int VipBonus() => gd.GetCurrentVipRankDB(pd.vipPoint)?.nAddBoxInven ?? 0;

    public void OnUpdateSlot(int index)
    {
        if (slots.Count == 0)
        {
            return;
        }

        var slot = slots[index % slots.Count];
        if (index < box_space)
        {
            slot.SetSlot(index < listBoxData.Count ? listBoxData[index] : null);
        }
        else if (index < box_space_locked)
        {
            slot.ResetSlot();
            slot.LockSlot();
        }
        else
        {
            slot.ResetSlot();
        }
    }

    public void OnClickSlot(SlotBoxItem slot)
    {
        if (gd.IsConnecting() || IsAllOpening)
        {
            return;
        }

        if (slot.bIsLocked)
        {
            OpenExtendSlot();
            return;
        }

        if (slot.boxData is not { } box)
        {
            return;
        }

        if (!box.isOpened)
        {
            selectedSlot = slot;
            if (pd.IsEnoughEquipmentSpace(1))
            {
                BHRecvManager.Instance.callback_box_box_reward = CallbackOpenBox;
                ZIRizoVozoror.Instance.BHBoxBoxReward(box.box_uid);
            }
            else
            {
                Ticker(gd.GetTxt("TXT_LACK_EQUIP_INVEN"));
            }

            return;
        }

        if (box.RewardType == E_RewardType.EQUIP && box.Data is { } equip)
        {
            pd.PlaySound(snd_slot_equip);
            Lobby?.pop?.cPopEquipView?.OpenUI(equip, E_EquipViewType.BOX, gd.GetActivatingEquipSetCount(equip.EquipSetId, false));
        }
    }

    public void OpenExtendSlot()
    {
        int opened = pd.openBoxInvenNum;
        if (opened >= MostOpenedSlots)
        {
            Ticker(gd.GetTxt(VipBonus() < VipBonusForFullInventory ? "TXT_WAREHOUSE_NEED_VIP" : "TXT_DONT_EXTEND_SLOT"));
            return;
        }

        // Below one row opened there is no price row to read: nothing is offered.
        if (GetCostExtendSlot() is not { } cost)
        {
            Ticker(gd.GetTxt("TXT_DONT_EXTEND_SLOT"));
            return;
        }

        Lobby?.pop?.cPopExtentInven?.Open(OnExtendInvenOk, cost, UIText.Get("#ui_box_002"));
    }

    /// <summary>The price of the next row: the box lock row at position opened slots / 6 - 1; none where the table has no such row.</summary>
    public static int? GetCostExtendSlot() => GetCostExtendSlotAt(pd.openBoxInvenNum);

    /// <summary>The price of the row after <paramref name="opened"/> slots; none where the table has no row for it.</summary>
    public static int? GetCostExtendSlotAt(int opened)
    {
        int at = (opened / LockedRow) - 1;
        var list = gd.boxLockDBList;
        return at >= 0 && at < list.Count ? list[at].Cost : null;
    }

    public void OnExtendInvenOk()
    {
        pd.PlaySound(snd_extend);
        if (pd.oracle < (GetCostExtendSlot() ?? 0))
        {
            GameData.ShowMessage_not_enough_money("oracle", Lobby?.cLineMsg ?? gd.GetLineMsg());
            return;
        }

        ExtendSlot();
    }

    public void ExtendSlot()
    {
        BHRecvManager.Instance.callback_user_option_add_box_inven = CallbackAddBoxInven;
        ZIRizoVozoror.Instance.BHUserOptionAddBoxdInven();
    }

    public void CallbackAddBoxInven(T_WEB_USER_OPTION_ADD_BOX_INVEN reply)
    {
        pd.SetUserGoodsData(reply.goods_data);
        Lobby?.SetTopData();
        Make();
    }

    public void CallbackOpenBox(T_WEB_BOX_BOX_REWARD reply)
    {
        pd.SetUserGoodsData(reply.goods_data);
        var slot = selectedSlot;
        selectedSlot = null;
        string? gained = reply.goods_data?.client_goods_data?.add_goods is { Length: > 0 } added ? added[0] : null;
        if (slot?.boxData is not { } box || gained is null)
        {
            // Nothing came out that could be drawn: the grid follows the account copy again.
            Make();
            Lobby?.SetTopData();
            return;
        }

        Opened(box, gained);
        slot.ResetSlot();
        slot.SetSlot(box);
        SetUIBoxTotalCount();
        Lobby?.SetTopData();
        pd.PlaySound(snd_open);
        OpenEffect(box.BoxType, slot);
    }

    public void OnClickOnce()
    {
        if (gd.IsConnecting() || IsAllOpening)
        {
            return;
        }

        pd.PlaySound(snd_open);
        int count = pd.GetBoxListCount();
        if (count == 0)
        {
            return;
        }

        if (pd.IsEnoughEquipmentSpace(count))
        {
            BHRecvManager.Instance.callback_box_all_box_reward = CallbackOpenBoxAll;
            ZIRizoVozoror.Instance.BHBoxAllBoxReward();
        }
        else
        {
            Ticker(gd.GetTxt("TXT_LACK_EQUIP_INVEN_LESS_THAN_BOX"));
        }
    }

    public void CallbackOpenBoxAll(T_WEB_BOX_ALL_BOX_REWARD reply)
    {
        pd.SetUserGoodsData(reply.goods_data);
        var entries = reply.delete_box_data_array ?? [];
        foreach (var box in listBoxData)
        {
            string uid = box.box_uid.ToString(CultureInfo.InvariantCulture);
            string? entry = entries.Find(e => e is not null && e.Split(';')[0] == uid);
            if (entry is not null)
            {
                Opened(box, entry.Split(';')[1]);
            }
        }

        grid?.UpdateAllCellData();
        SetUIBoxTotalCount();
        Lobby?.SetTopData();
        Ticker(gd.GetTxt("TXT_OPEN_BOX_ALL"));
    }

    // What a box gave, by the goods string's type: equipment (with the account's piece), a
    // companion, an avatar, or goods of any other kind.
    private static void Opened(BoxData box, string goods)
    {
        box.openedGoodsType = pd.GetGoodsType(goods);
        box.openedGoodsMiddleId = pd.GetGoodsMiddleID(goods);
        box.openedGoodsValue = pd.GetGoodsValue(goods);
        box.Data = null;
        box.RewardType = box.openedGoodsType switch
        {
            "user_item" => E_RewardType.EQUIP,
            "friend" => E_RewardType.FRIEND,
            "avatar" => E_RewardType.AVATAR,
            _ => E_RewardType.MONEY,
        };
        if (box.RewardType == E_RewardType.EQUIP && AccountText.TryLong(box.openedGoodsValue, out long uid))
        {
            box.Data = pd.GetEquipData(uid);
        }

        box.isOpened = true;
    }

    public static void SetBoxOpened(BoxData box, E_RewardType type)
    {
        box.RewardType = type;
        box.isOpened = true;
    }

    /// <summary>The first index at which <paramref name="r"/> is below the running total of the rates, added to <paramref name="totalRate"/>; -1 past them all.</summary>
    public static int GetCategoryIndex(int r, ref int totalRate, int[] rate)
    {
        for (int i = 0; i < rate.Length; i++)
        {
            totalRate += rate[i];
            if (r < totalRate)
            {
                return i;
            }
        }

        return -1;
    }

    public void OpenEffect(E_BoxType type, SlotBoxItem slot)
    {
        var template = type switch
        {
            E_BoxType.BOX_1 => effectNormal,
            E_BoxType.BOX_2 => effectRare,
            _ => effectLegend,
        };
        if (template is null)
        {
            return;
        }

        var copy = SceneObject.Instantiate(template, slot.Transform);
        copy.Transform.LocalPosition = new System.Numerics.Vector3(55f, -55f, 0f);
        copy.Transform.LocalScale = System.Numerics.Vector3.One;
        copy.SetActive(true);
        copy.GetComponent<BoxOpenEffect>()?.Play();
    }

    public void OnClickDelEquipAll() => ShowMsgOrWarning(-1);

    public void OnClickDelEquipNormal() => ShowMsgOrWarning((int)E_GRADE.NORMAL + 1);

    public void OnClickDelEquipLegend() => ShowMsgOrWarning((int)E_GRADE.LEGEND + 1);

    public void OnClickDelEquipSDivine() => ShowMsgOrWarning((int)E_GRADE.DIVINE + 1);

    public void OnClickDelEquipHell() => ShowMsgOrWarning((int)E_GRADE.HELL + 1);

    private void ShowMsgOrWarning(int grade)
    {
        MakeDeckList(grade);
        if (deckList.Count == 0)
        {
            Ticker(gd.GetTxt("TXT_IMPOSSIBLE_DISASSEMBLE_EQUIP"));
            return;
        }

        cPopHighGrade?.Open(Disassemble, E_PopupState.POP_EQUIP);
    }

    /// <summary>The opened boxes whose equipment is not locked, of one stored grade number or (-1) of all.</summary>
    public void MakeDeckList(int grade)
    {
        deckList.Clear();
        deckList.AddRange(listBoxData.Where(b => b.isOpened && b.Data is { IsLock: false } e && (grade == -1 || e.Grade == grade)));
    }

    public List<long> GetSendItemIdList() => [.. deckList.Select(b => b.Data!.equip_uid)];

    public void Disassemble()
    {
        BHRecvManager.Instance.callback_item_disassemble_item = CallbackDisassembleItem;
        ZIRizoVozoror.Instance.BHItemDisassembleItem(GetSendItemIdList());
    }

    public void CallbackDisassembleItem(T_WEB_ITEM_DISASSEMBLE_ITEM reply)
    {
        // Before the delta: the boxes are found by equipment the account still holds.
        foreach (string? goods in reply.goods_data?.client_goods_data?.del_goods ?? [])
        {
            if (AccountText.TryLong(pd.GetGoodsValue(goods), out long uid) && pd.GetEquipData(uid) is not null
                && listBoxData.Find(b => b.Data?.equip_uid == uid) is { } box)
            {
                deckList.Remove(box);
                listBoxData.Remove(box);
            }
        }

        grid?.UpdateAllCellData();
        deckList.Clear();
        pd.SetUserGoodsData(reply.goods_data);
        Lobby?.OpenRewardType([.. reply.goods_data?.client_goods_data?.add_goods?.OfType<string>() ?? []], true, null);
        Lobby?.SetTopData();
        if (reply.del_item_uid is { } removed)
        {
            gd.newEquipItemList.RemoveAll(e => removed.Contains(e.equip_uid));
        }
    }

    public void CallbackErrorOnDuplicateBox(BHProtocolError error)
    {
        _ = error;
        if (Lobby?.cLineMsg is not null)
        {
            Ticker(gd.GetTxt("TXT_DUPLICATED_BOX"));
        }

        Make();
    }

    private void Ticker(string text) => (Lobby?.cLineMsg ?? gd.GetLineMsg())?.SetMsg(text, 1f, 0f);
}
