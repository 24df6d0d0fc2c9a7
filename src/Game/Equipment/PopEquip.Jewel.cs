using Game.Account;
using Game.Data;
using Game.Data.Rules;
using Game.Net;
using Game.Net.Records;
using Game.UI;

namespace Game.Equipment;

// Jewel sockets: the jewel inventory by type (the tab) and level, the tab that fits the piece whose
// socket is chosen, and the requests that put a jewel in or take it out; the server decides
// whether the socket is open and the jewel fits.
public sealed partial class PopEquip
{
    public const int JewelTabs = 4, JewelCells = 10;

    public static readonly Engine.Rendering.Color JewelTabOff = GameData.ToColor(0xB0ACACFF);

    public readonly JewelInvenItem?[] jewelContents = new JewelInvenItem?[JewelCells];
    public readonly Engine.UI.SpriteWidget?[] spr_jewelTabTypeIcon = new Engine.UI.SpriteWidget?[JewelTabs];
    public readonly Engine.UI.SpriteWidget?[] spr_jewelTabTypebg = new Engine.UI.SpriteWidget?[JewelTabs];
    public readonly Engine.Scene.SceneObject?[] obj_TextureTabTypeIcon = new Engine.Scene.SceneObject?[JewelTabs];

    public PopJewelInfo? JewelInfo => cJewelInfo as PopJewelInfo;

    /// <summary>Which of the four tabs show: one for a piece a jewel type fits, all four otherwise.</summary>
    public readonly bool[] jewelTabShown = [true, true, true, true];

    /// <summary>A socket of the info popup's piece chosen: socket editing starts on the tab and level that fit it.</summary>
    public void SelectJewelSocket(int socket)
    {
        if (_state == E_EquipState.DISASSEMBLE)
        {
            Ticker(gd.GetTxt("TXT_CANT_HALL_ON_DISSABLE"));
            return;
        }

        var item = cPopEquipInfo?.equipData;
        var status = GameData.GetJewelStatus(item, socket);
        if (item is null || status == E_JewelStatus.LOCK)
        {
            return;
        }

        selectedJewelSlotIndex = socket;
        cPopEquipInfo?.RefreshJewelSockets();
        SetPopState(E_EquipState.JEWEL_WITH_HOLE);
        if (JewelInfo is { SceneObject.ActiveSelf: false } panel)
        {
            panel.item = item;
            panel.SceneObject.SetActive(true);
        }

        OpenUIJewel(status == E_JewelStatus.JEWELED ? GameData.GetJewelKey(item, socket) : null, gd.GetEquipJewelType(item.Type));
    }

    public void OpenUIJewel(string? jewelKey, int tabIndex)
    {
        int tab = tabIndex < 0 ? GetUITabIndex(jewelKey) : tabIndex;
        for (int i = 0; i < JewelTabs; i++)
        {
            jewelTabShown[i] = tabIndex < 0 || i == tabIndex;
        }

        jewelTapIndex = tab;
        selectedJewelInvenIndex = GetUIInvenIndex(jewelKey);
        SetUIJewelTap();
        SetUIJewelInven();
        if (cPopEquipInfo?.equipData is { } item)
        {
            JewelInfo?.OpenUI(item);
        }
    }

    public void SetUIJewelTap()
    {
        for (int i = 0; i < JewelTabs; i++)
        {
            spr_jewelTabTypeIcon[i]?.Transform.Parent?.SceneObject.SetActive(jewelTabShown[i]);
            var c = i == jewelTapIndex ? Engine.Rendering.Color.White : JewelTabOff;
            if (spr_jewelTabTypeIcon[i] is { } icon)
            {
                icon.Color = c;
            }

            if (spr_jewelTabTypebg[i] is { } bg)
            {
                bg.Color = c;
            }

            obj_TextureTabTypeIcon[i]?.SetActive(i == jewelTapIndex);
        }
    }

    public void SetUIJewelInven()
    {
        for (int k = 0; k < jewelContents.Length; k++)
        {
            jewelContents[k]?.SetData(this, k < JewelCells ? gd.initJewelKeys[jewelTapIndex, k] : null, k);
        }
    }

    /// <summary>Tabs, jewel cells and the detail panel redrawn.</summary>
    public void RefreshUI_ByTypeTab()
    {
        SetUIJewelTap();
        SetUIJewelInven();
        JewelInfo?.RefreshUI();
        if (_state == E_EquipState.JEWEL && cPopOdinJewel is PopOdinJewel { SceneObject.ActiveSelf: true } merge)
        {
            merge.RefreshUI();
        }
    }

    /// <summary>The tab of a jewel id in the jewel grid, levels first; 0 for none.</summary>
    public static int GetUITabIndex(string? jewelKey) => Find(jewelKey).Tab;

    /// <summary>The level index of a jewel id in the jewel grid; 0 for none.</summary>
    public static int GetUIInvenIndex(string? jewelKey) => Find(jewelKey).Level;

    private static (int Tab, int Level) Find(string? jewelKey)
    {
        if (string.IsNullOrEmpty(jewelKey))
        {
            return (0, 0);
        }

        for (int l = 0; l < JewelCells; l++)
        {
            for (int t = 0; t < JewelTabs; t++)
            {
                if (gd.initJewelKeys[t, l] == jewelKey)
                {
                    return (t, l);
                }
            }
        }

        return (0, 0);
    }

    public string? GetJewelKeySelected() =>
        selectedJewelInvenIndex is >= 0 and < JewelCells && jewelTapIndex is >= 0 and < JewelTabs ? gd.initJewelKeys[jewelTapIndex, selectedJewelInvenIndex] : null;

    /// <summary>The ten jewel cells of the chosen tab: each level's jewel, none past the table's levels.</summary>
    public string?[] JewelCellKeys() => [.. Enumerable.Range(0, JewelCells).Select(k => gd.initJewelKeys[jewelTapIndex, k])];

    public void OnClickJewelTabWeapon() => OnClickJewelTab(0);

    public void OnClickJewelTabSub() => OnClickJewelTab(1);

    public void OnClickJewelTabHelm() => OnClickJewelTab(2);

    public void OnClickJewelTabArmor() => OnClickJewelTab(3);

    private void OnClickJewelTab(int tab)
    {
        jewelTapIndex = tab;
        if (cPopOdinJewel is PopOdinJewel merge)
        {
            merge.countTarget = 0;
        }

        RefreshUI_ByTypeTab();
    }

    /// <summary>A jewel cell: its level chosen.</summary>
    public void SelectJewelLevel(int level) => selectedJewelInvenIndex = level;

    public void SetEquipJewel()
    {
        if (gd.IsConnecting() || cPopEquipInfo?.equipData is not { } item)
        {
            return;
        }

        string? jewel = GetJewelKeySelected();
        if (jewel is null || pd.jewelDic.GetValueOrDefault(jewel) < 1)
        {
            Ticker(gd.GetTxt("TXT_LACK_ETHER"));
            return;
        }

        BHRecvManager.Instance.callback_item_equip_jewel = CallbackEquipJewel;
        ZIRizoVozoror.Instance.BHItemEquipJewel(item.equip_uid, jewel, selectedJewelSlotIndex + 1);
    }

    public void SetUnEquipJewel()
    {
        if (gd.IsConnecting() || cPopEquipInfo?.equipData is not { } item)
        {
            return;
        }

        BHRecvManager.Instance.callback_item_unequip_jewel = CallbackUnEquipJewel;
        ZIRizoVozoror.Instance.BHItemUnEquipJewel(item.equip_uid, selectedJewelSlotIndex + 1);
    }

    public void CallbackEquipJewel(T_WEB_ITEM_EQUIP_JEWEL reply) => AfterJewel(reply.tbl_user_item_list, reply.goods_data, "TXT_EQUIPED_JEWEL");

    public void CallbackUnEquipJewel(T_WEB_ITEM_UNEQUIP_JEWEL reply) => AfterJewel(reply.tbl_user_item_list, reply.goods_data, "TXT_UNEQUIPED_JEWEL");

    private void AfterJewel(T_WEB_USER_ITEM[]? rows, T_WEB_GOODS_DATA? goods, string text)
    {
        pd.SetUserItemListToEquipData(rows);
        pd.SetUserGoodsData(goods);
        var info = cPopEquipInfo;
        if (info?.equipData is { } item)
        {
            gd.SetEquipDBToEquipData(item);
        }

        Ticker(gd.GetTxt(text));
        Init();
        CalcStatOption();
        RefreshUI_equipped_slot();
        if (info?.equipData is { } shown)
        {
            info.SetData(shown);
        }

        RefreshUI_ByTypeTab();
        Make();
    }

    /// <summary>Socket editing over: no socket chosen, back in MAIN.</summary>
    public void ResetJewelSlotIndex()
    {
        if (selectedJewelSlotIndex < 0 && _state != E_EquipState.JEWEL_WITH_HOLE)
        {
            return;
        }

        selectedJewelSlotIndex = -1;
        cPopEquipInfo?.RefreshJewelSockets();
        SetPopState(E_EquipState.MAIN);
        Make();
    }
}
