using Engine.Scene;
using Engine.UI;
using Game.Data;
using Game.Data.Tables;
using Game.Lobby;
using Game.Net;
using Game.Net.Records;
using Game.Shop.RandomBox;
using Game.Shop;
using Game.UI;
using Game.UI.Items;
using Game.UI.Reuse;

namespace Game.Items.Choice;

/// <summary>
/// The choose-one popup of a choice box: the box's candidates in a recycling list, the chosen one
/// shown with its name in its grade's colour, and the box bought with that choice; the reply goes
/// to the box shop's card presentation.
/// </summary>
public sealed partial class PopItemChoice : PopSubBase
{
    /// <summary>The list always holds this many cells; candidates past it are not reachable.</summary>
    public const int ListCells = 100;

    public PopAnimCtrl? anim;
    public UIReuseGrid? grid_slot;
    public ReuseGenericItemSlot? ChoiceSlot;
    public Label? lb_title, lb_Desc, lb_Btn_Get_text;
    public RandomBoxDB? rDB;
    public SlotRandomBoxItem? cParent;
    public readonly List<ChoiceDB> listChoice = new();
    public string? ChoiceId;
    public bool isInit;

    /// <summary>The cells the list made, in the order it made them.</summary>
    public readonly List<SlotItemChoice> cells = new();

    private static GameData gd => GX.gd;

    public void OpenUI(RandomBoxDB? _rDB, SlotRandomBoxItem? _cParent)
    {
        if (_rDB is null)
        {
            return;
        }

        UIText.SetKey(lb_Btn_Get_text, "#ui_post_005");
        closeCallBack = OnClickClose;
        rDB = _rDB;
        cParent = _cParent;
        ChoiceId = null;
        UIText.Set(lb_title, "[ " + gd.GetTxt(_rDB.name) + " ]");
        UIText.Set(lb_Desc, UIText.Get("#ui_randombox_011"));
        var first = gd.listChoiceDB.Where(c => c.randombox_id == _rDB.request_id).Select(c => gd.GetEquipDB(c.rewrd_id)).FirstOrDefault(e => e is not null);
        if (first is not null)
        {
            GameData.SetNameColorGrade(lb_Desc, first.common_grade, 0);
        }

        ChoiceSlot?.ResetSlot();
        SceneObject.SetActive(true);
        anim?.Open();
        Init();
        grid_slot?.m_ReuseScrollView?.ResetPosition();
        RefreshUI();
    }

    /// <summary>Makes the list's cells once, with its fixed number of rows.</summary>
    public void Init()
    {
        if (isInit || grid_slot is not { } grid)
        {
            return;
        }

        isInit = true;
        grid.InitData(Func_CreateEquipSlot);
        grid.ClearItem(false);
        for (int i = 0; i < ListCells; i++)
        {
            grid.AddItem(new ReuseCellData(), false);
        }
    }

    public void RefreshUI()
    {
        listChoice.Clear();
        if (rDB is { } box)
        {
            listChoice.AddRange(gd.listChoiceDB.Where(c => c.randombox_id == box.request_id));
        }

        grid_slot?.UpdateAllCellData();
    }

    public void OnUpdateInventorySlot(SlotItemChoice slot, int cell_index) =>
        slot.SetData(this, cell_index >= 0 && cell_index < listChoice.Count ? listChoice[cell_index] : null);

    public bool IsSelectedInventorySlot(string name) => ChoiceId is not null && ChosenId(name) == ChoiceId;

    private static string ChosenId(string name) => name[(name.IndexOf(':', StringComparison.Ordinal) + 1)..];

    public void SetChoiceSlot(string name)
    {
        ChoiceId = ChosenId(name);
        if (gd.GetEquipDB(ChoiceId) is { } equip)
        {
            UIText.Set(lb_Desc, gd.GetTxt(equip.data_name));
            GameData.SetNameColorGrade(lb_Desc, equip.common_grade, 0);
        }

        ChoiceSlot?.ResetSlot();
        ChoiceSlot?.SetSlot(name, 0, ':');
        RefreshUI();
    }

    /// <summary>The get button: silent until a pick; the box bought with the pick when its price is held.</summary>
    public void OnClickChoice()
    {
        if (ChoiceId is not { } choice || rDB is not { } box || gd.IsConnecting())
        {
            return;
        }

        string costType = box.cost_type.Length > 0 ? box.cost_type[0] : string.Empty;
        int cost = box.cost_value.Length > 0 ? box.cost_value[0] : 0;
        if (!GX.pd.IsEnoughMoney(costType, cost))
        {
            var lobby = cParent?.cParent?.main as MainScene;
            (lobby?.cLineMsg ?? gd.GetLineMsg())?.SetMsg(UIText.Get("TXT_LACK_MONEY"), 1f, 0f);
            return;
        }

        BHRecvManager.Instance.callback_randombox_buy_randombox = CallbackRandomboxitem;
        ZIRizoVozoror.Instance.BHRandomBoxBuyRandomBox(box.request_id, 1, choice, 0);
    }

    public void OnClickClose()
    {
        closeCallBack = null;
        if (anim is not null)
        {
            anim.Close(); // takes the popup off the stack itself
        }
        else
        {
            PopStack.CloseAt(this);
            SceneObject.SetActive(false);
        }
    }

    public void CallbackRandomboxitem(T_WEB_RANDOM_BOX_BUY_RANDOM_BOX? RDATA)
    {
        if (RDATA is null)
        {
            return;
        }

        GX.pd.SetUserGoodsData(RDATA.goods_data);
        if (RDATA.tbl_user_option is { } option)
        {
            GX.pd.SetUserOption(option);
        }

        var shop = cParent?.cParent;
        shop?.cPopOpenRandomBox?.OpenUI(cParent, RDATA.reward ?? [], RDATA.bonus_reward ?? [], rDB, FreeBuy: true);
        shop?.RefreshUI();
        cParent?.MianPop?.SetActive(false);
        (shop?.main as MainScene)?.SetTopData();
        shop?.SetTopData();
        OnClickClose();
    }
}
