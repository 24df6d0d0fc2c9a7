using System.Globalization;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Account;
using Game.Data;
using Game.Net;
using Game.Net.Records;
using Game.UI;

namespace Game.Equipment;

/// <summary>
/// The chosen jewel: its picture, name and count held, the stat it gives each part, the sockets of
/// the piece being edited, Sell (one at a time, unasked) and, while a socket is edited, Equip or
/// Unequip for it. It stands on the popup stack only while a socket is edited; closing it then ends
/// the editing.
/// </summary>
public sealed partial class PopJewelInfo : PopSubBase
{
    /// <summary>The grey of a part row the socket's piece is not of.</summary>
    public static readonly Color OtherPart = GameData.ToColor(0xA0A0A0FF);

    public PopEquip? hub;
    public EquipData? item;
    public Transform? trf_jewelHall;
    public Grid? grid_option;
    public SpriteWidget? spr_jewelIcon;
    public Label? lb_title, lb_jewelName, lb_currCount, lb_btnequip, lb_btnUnequip, lb_btn_back;
    public SceneObject? obj_btnSell, obj_btnEquip, obj_btnUnEquip;
    public readonly SpriteWidget?[] spr_option = new SpriteWidget?[4];
    public readonly Label?[] lb_option = new Label?[4];

    private static GameData gd => GX.gd;

    private bool Editing => hub?.eEquipState == E_EquipState.JEWEL_WITH_HOLE;

    protected override void OnEnable()
    {
        // Only socket editing stands on the stack; the merge tab shows the panel beside its own.
        if (Editing)
        {
            base.OnEnable();
            closeCallBack = CloseCallBack;
        }
    }

    public void OpenUI(EquipData? equip)
    {
        if (equip is null)
        {
            return;
        }

        item = equip;
        if (!SceneObject.ActiveSelf)
        {
            SceneObject.SetActive(true);
        }

        RefreshUI();
    }

    public void RefreshUI()
    {
        if (hub is null)
        {
            return;
        }

        UIText.Set(lb_title, gd.GetTxt("#convert_name_85") + gd.GetTxt("#ui_equip_002"));
        UIText.SetKey(lb_btnUnequip, "#ui_equip_041");
        UIText.SetKey(lb_btnequip, "#ui_equip_018");
        UIText.SetKey(lb_btn_back, "TXT_CLOSE");
        string? key = hub.GetJewelKeySelected();
        var row = gd.GetJewelDB(key);
        UiKit.SetSprite(spr_jewelIcon, key);
        UIText.Set(lb_jewelName, row is null ? string.Empty : gd.GetTxt(row.Name));
        UIText.Set(lb_currCount, GX.pd.jewelDic.GetValueOrDefault(key ?? string.Empty).ToString(CultureInfo.InvariantCulture));
        SetPartRows(row, spr_option, lb_option, Editing ? (item is null ? -1 : (int)item.Type) : null);
        grid_option?.Reposition();
        SetUIJewelHall();
        obj_btnEquip?.SetActive(false);
        obj_btnUnEquip?.SetActive(false);
        if (Editing)
        {
            (IsEquippedJewel() ? obj_btnUnEquip : obj_btnEquip)?.SetActive(true);
        }
    }

    /// <summary>
    /// One row per part the jewel gives a stat to, the part's mark and the stat; a part it gives none
    /// hides its row. With <paramref name="onlyPart"/> the other parts' rows are grey.
    /// </summary>
    internal static void SetPartRows(Data.Tables.JewelDB? row, SpriteWidget?[] sprites, Label?[] labels, int? onlyPart)
    {
        for (int e = 0; e < labels.Length; e++)
        {
            bool shown = row is not null && e < row.option_type.Length && row.option_type[e] != -1;
            sprites[e]?.Transform.Parent?.SceneObject.SetActive(shown);
            if (!shown)
            {
                continue;
            }

            UiKit.SetSprite(sprites[e], GameData.GetUISpriteName_equip_part(e));
            UIText.Set(labels[e], " " + gd.GetUIStatOption(row!.option_type[e], row.option_value[e]));
            var tint = onlyPart is { } part && part != e ? OtherPart : Color.White;
            if (labels[e] is { } label)
            {
                label.Color = tint;
            }

            if (sprites[e] is { } sprite)
            {
                sprite.Color = tint;
            }
        }
    }

    /// <summary>The piece's sockets: a closed one hidden, the others drawn and answering.</summary>
    public void SetUIJewelHall()
    {
        if (trf_jewelHall is null)
        {
            return;
        }

        for (int i = 0; i < trf_jewelHall.ChildCount; i++)
        {
            var cell = trf_jewelHall.GetChild(i).SceneObject;
            bool open = item is not null && GameData.GetJewelStatus(item, i) != Data.Rules.E_JewelStatus.LOCK;
            cell.SetActive(open);
            if (open && hub?.cPopEquipInfo is { } detail)
            {
                cell.GetComponent<JewelHallItem>()?.SetData(detail, item!, i);
            }
        }
    }

    public bool IsEquippedJewel() => hub is not null && hub.GetJewelKeySelected() is { } key && GameData.GetJewelKey(item, hub.selectedJewelSlotIndex) == key;

    /// <summary>One of the chosen jewel sold once the player says yes, as a sale of anything else asks first.</summary>
    public void OnClickSell()
    {
        string? key = hub?.GetJewelKeySelected();
        if (key is null || GX.pd.jewelDic.GetValueOrDefault(key) < 1)
        {
            gd.GetLineMsg()?.SetMsg(gd.GetTxt("TXT_LACK_ETHER"), 1f, 0f);
            return;
        }

        if (hub?.lobby?.pop?.cPopOdinWarning is { } ask)
        {
            ask.OpenUI(PopOdinWarning.E_Type.SELL_JEWEL, () => Sell(key));
        }
        else
        {
            Sell(key);
        }
    }

    private void Sell(string key)
    {
        if (gd.IsConnecting())
        {
            return;
        }

        BHRecvManager.Instance.callback_item_sell_jewel = Callback_sell_jewel;
        ZIRizoVozoror.Instance.BHItemSellJewel(key, 1);
    }

    public void Callback_sell_jewel(T_WEB_ITEM_SELL_JEWEL reply)
    {
        GX.pd.SetUserGoodsData(reply.goods_data);
        hub?.CalcStatOption();
        // Every count of the tab at once: the grid, this panel and the merge panel beside it.
        if (hub is not null)
        {
            hub.RefreshUI_ByTypeTab();
        }
        else
        {
            RefreshUI();
        }

        Lobby.MainScene.RefreshTopData(hub?.lobby);
    }

    public void OnClickEquip() => hub?.SetEquipJewel();

    public void OnClickUnEquip() => hub?.SetUnEquipJewel();

    public void OnClickBack() => PopStack.Close();

    /// <summary>The stack's close: the editing ends, the hub back in MAIN.</summary>
    public void CloseCallBack()
    {
        closeCallBack = null;
        PopStack.CloseAt(this);
    }

    protected override void OnDisable()
    {
        PopStack.Remove(this);
        hub?.ResetJewelSlotIndex();
    }
}
