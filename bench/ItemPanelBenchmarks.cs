using System.Numerics;
using BenchmarkDotNet.Attributes;
using Game;
using Game.Account;
using Game.Equipment;

namespace Bench;

/// <summary>
/// The equipment screen's item panels: the avatar panel, the JEWEL tab with its merge panel and the
/// POWER tab opened up to their drawn frame; a frame with the merge's plus held between two repeats
/// and a frame of a 56-option magic storage scrolled by a cell line (both should allocate nothing);
/// the transfer's target filter over 10,000 pieces. Targets: each opening under 16 ms of CPU, 0 B
/// the held and scrolled frames, the filter under 4 ms.
/// </summary>
[MemoryDiagnoser]
public class ItemPanelBenchmarks
{
    private const int Pieces = 10_000;

    private EquipLobby _lobby = null!;
    private EquipData[] _pieces = null!;
    private PopOdinPower _power = null!;
    private int _direction = 1;

    [GlobalSetup]
    public void Setup()
    {
        _lobby = new EquipLobby("item-panel-bench-guest", pieces: 0, avatars: 0);
        var pd = GX.pd;
        while (pd.avatarOptionList.Count < PopAvatarInfo.MagicInvenLimit)
        {
            var o = new AvatarAddingOption { type = (int)E_EquipType.ARMOR, option_uid = 1000 + pd.avatarOptionList.Count };
            o.index[0] = 0;
            o.value[0] = 2f;
            pd.avatarOptionList.Add(o);
            pd.dicServerAvatarOptionList[o.option_uid] = o;
        }

        _power = (PopOdinPower)_lobby.Pop.cOdinPower!;
        var source = new EquipData { equip_uid = 1, EquipId = "EQ_sword_01", Type = E_EquipType.WEAPON, Grade = 1, Level = 3 };
        _pieces = [.. Enumerable.Range(0, Pieces).Select(i => new EquipData { equip_uid = 10 + i, EquipId = "EQ_sword_01", Type = (E_EquipType)(i % 4), Grade = 1 + (i % 6), Level = i % 8 })];
        for (int i = 0; i < 10; i++)
        {
            OpenAvatarPanel();
            OpenJewelTab();
            OpenPowerTab();
        }

        _lobby.Pop.OnClick_PopStatTab(PopEquip.E_UI_PopEquip_Stat_Tab.POWER);
        _power.sourceEquipData = source;
        _power.selectedState = PopOdinPower.E_Select.PREV_SELECTED;
    }

    [GlobalCleanup]
    public void Cleanup() => _lobby.Dispose();

    /// <summary>The costume tab, an armour costume's panel and its frame, then closed.</summary>
    [Benchmark]
    public void OpenAvatarPanel()
    {
        var pop = _lobby.Pop;
        pop.OnClick_PopStatTab(PopEquip.E_UI_PopEquip_Stat_Tab.EQUIP);
        pop.OnClick_PopStatTab(PopEquip.E_UI_PopEquip_Stat_Tab.AVATAR);
        pop.OnClickSlot_AvatarItem("AV_001");
        _lobby.Frame();
        pop.AvatarInfo!.OnClickClose();
    }

    [Benchmark]
    public void OpenJewelTab()
    {
        var pop = _lobby.Pop;
        pop.OnClick_PopStatTab(PopEquip.E_UI_PopEquip_Stat_Tab.EQUIP);
        pop.OnClick_PopStatTab(PopEquip.E_UI_PopEquip_Stat_Tab.JEWEL);
        _lobby.Frame();
    }

    [Benchmark]
    public void OpenPowerTab()
    {
        var pop = _lobby.Pop;
        pop.OnClick_PopStatTab(PopEquip.E_UI_PopEquip_Stat_Tab.EQUIP);
        pop.OnClick_PopStatTab(PopEquip.E_UI_PopEquip_Stat_Tab.POWER);
        _lobby.Frame();
    }

    [GlobalSetup(Targets = [nameof(HeldPlusFrame)])]
    public void ShowMerge()
    {
        Setup();
        var pop = _lobby.Pop;
        if (pop.eEquipState != E_EquipState.JEWEL)
        {
            pop.OnClick_PopStatTab(PopEquip.E_UI_PopEquip_Stat_Tab.EQUIP);
            pop.OnClick_PopStatTab(PopEquip.E_UI_PopEquip_Stat_Tab.JEWEL);
        }

        ((PopOdinJewel)pop.cPopOdinJewel!).OnPressPlus(true);
        for (int i = 0; i < 10; i++)
        {
            HeldPlusFrame();
        }
    }

    /// <summary>A frame with the plus held between two repeats.</summary>
    [Benchmark]
    public void HeldPlusFrame()
    {
        ((PopOdinJewel)_lobby.Pop.cPopOdinJewel!).index_plus_btn = 1;
        _lobby.Frame();
    }

    [GlobalSetup(Targets = [nameof(ScrollOptions)])]
    public void ShowStorage()
    {
        Setup();
        var pop = _lobby.Pop;
        if (pop.AvatarInfo is not { SceneObject.ActiveSelf: true } info || info.eMode != PopAvatarInfo.E_Mode.Magic)
        {
            pop.OnClick_PopStatTab(PopEquip.E_UI_PopEquip_Stat_Tab.EQUIP);
            pop.OnClick_PopStatTab(PopEquip.E_UI_PopEquip_Stat_Tab.AVATAR);
            pop.OnClickSlot_AvatarItem("AV_001");
            pop.OnClickAvatarOption();
        }

        for (int i = 0; i < 20; i++)
        {
            ScrollOptions();
        }
    }

    /// <summary>A frame of the magic storage scrolled by one cell line.</summary>
    [Benchmark]
    public void ScrollOptions()
    {
        var view = _lobby.Pop.scrollview_avatarAddingOption_inven!.Transform;
        var at = view.LocalPosition;
        if (at.Y > EquipItem.Pitch * 8 || at.Y < 0f)
        {
            _direction = -_direction;
        }

        view.LocalPosition = at + new Vector3(0f, _direction * EquipItem.Pitch, 0f);
        _lobby.Frame();
    }

    /// <summary>The target filter over 10,000 pieces.</summary>
    [Benchmark]
    public int TransferFilter()
    {
        int offered = 0;
        foreach (var piece in _pieces)
        {
            if (_power.IsEnoughCondition(piece, piece.Grade))
            {
                offered++;
            }
        }

        return offered;
    }
}
