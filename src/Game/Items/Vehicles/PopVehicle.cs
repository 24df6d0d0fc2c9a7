using Engine.Rendering;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;
using Game.Account;
using Game.Data;
using Game.Data.Tables;
using Game.Lobby;
using Game.UI;

namespace Game.Items.Vehicles;

/// <summary>
/// The vehicles of one tab in a row of cells and the selected vehicle's panel, where it is bought,
/// ridden or left; every owned vehicle's passive counts, the ridden one's look and active skill
/// follow the hero. The total-stats popup opens from here.
/// </summary>
[LobbyPopup(E_PopupState.POP_VEHICLE)]
public sealed partial class PopVehicle : PopBase
{
    /// <summary>The content index of the vehicles for the content-unlock observers.</summary>
    public const int ContentIndex = 19;

    /// <summary>The tabs offered: normal, special, all, and the vehicles of type 3.</summary>
    public const int TabNormal = 0, TabSpecial = 1, TabAll = 2, TabType3 = 3, Tabs = 4;

    /// <summary>Types a row may carry that no tab lists.</summary>
    public const int TypeHidden = -1, TypeUnlisted = 99;

    /// <summary>Where the pedestal stands while the screen shows and where it sinks to as it closes.</summary>
    public const float PillarShownY = -101f, PillarHiddenY = -170f;

    /// <summary>The cells' spacing the row opens from, so they slide together.</summary>
    public const float CellSpreadWidth = 600f;

    public PopAnimCtrl? anim;
    public PopVehicleInfo? cPopVehicleInfo;
    public PopVehicleStat? cPopVehicleStat;
    public Transform? t_contents;
    public Grid? smoothGrid;
    public float smoothGridCellWidth = 95.7f;
    public Transform? tr_pillar;
    public readonly List<SpriteWidget> spr_tabBgList = new();
    public readonly List<SceneObject> TapNoti = new();
    public Label? lb_language_title, lb_language_normal, lb_language_special, lb_language_total, lb_language_type3, lb_language_total_abilities;
    public int ui_tab;

    /// <summary>The selected vehicle; stays when the tab changes.</summary>
    public VehicleDB? vehicleDB { get; set; }

    private static readonly Color TabTop = Color.FromBytes(154, 154, 154), TabBottom = Color.FromBytes(140, 138, 137);
    private static readonly Color TabOnTop = Color.FromBytes(127, 190, 206), TabOnBottom = Color.FromBytes(63, 176, 232);

    private static PersistData pd => GX.pd;

    private static GameData gd => GX.gd;

    private MainScene? Lobby => main as MainScene;

    protected override void OnEnable()
    {
        base.OnEnable();
        closeCallBack = CloseCallBack;
        SelectTab(TabSpecial);
        SetFirstVehicle();
        RefreshUI();
        anim?.Open();
        float duration = anim?.duration ?? 0f;
        tr_pillar?.LocalMoveYTo(PillarShownY, duration);
        if (smoothGrid is { } grid)
        {
            grid.Animate = false;
            grid.CellWidth = CellSpreadWidth;
            grid.Reposition();
            grid.Animate = true;
            grid.CellWidth = smoothGridCellWidth;
            grid.Reposition();
        }

        Lobby?.interfaceAnim?.CloseWithoutTop();
        Lobby?.ActiveHero(false);
        OpenManager.Instance.UpdateUI(ContentIndex, 0);
        UIText.SetKey(lb_language_title, "#ui_vehicle_001");
        UIText.SetKey(lb_language_normal, "#convert_name_105");
        UIText.SetKey(lb_language_special, "#ui_vehicle_003");
        UIText.SetKey(lb_language_total, "#ui_equip_030");
        UIText.SetKey(lb_language_type3, "#ui_vehicle_013");
        UIText.SetKey(lb_language_total_abilities, "#ui_vehicle_005");
    }

    /// <summary>Lights the tab's background and makes it the shown tab.</summary>
    public void SelectTab(int idx)
    {
        for (int i = 0; i < spr_tabBgList.Count; i++)
        {
            // The sprite draws one colour: the gradient's upper one, which the label reads against.
            spr_tabBgList[i].Color = i == idx ? TabOnTop : TabTop;
        }

        ui_tab = idx;
    }

    /// <summary>The gradient each tab's background is given, selected or not.</summary>
    public static (Color Top, Color Bottom) TabColors(bool selected) => selected ? (TabOnTop, TabOnBottom) : (TabTop, TabBottom);

    /// <summary>Selects the first row of the shown tab in table order; with none the selection stays.</summary>
    public void SetFirstVehicle()
    {
        foreach (var row in gd.vehicleDBDic.Values)
        {
            if (IsSameTab(row.vehicle_type))
            {
                vehicleDB = row;
                return;
            }
        }
    }

    /// <summary>A listed type that the shown tab holds: tab 2 holds both kinds.</summary>
    public bool IsSameTab(int vehicle_type) => IsListed(vehicle_type) && (ui_tab == TabAll || ui_tab == vehicle_type);

    public static bool IsListed(int vehicle_type) => vehicle_type is not TypeHidden and not TypeUnlisted;

    /// <summary>The cells under the row, in order.</summary>
    public IEnumerable<VehicleSlot> Slots()
    {
        if (t_contents is null)
        {
            yield break;
        }

        for (int i = 0; i < t_contents.ChildCount; i++)
        {
            if (t_contents.GetChild(i).SceneObject.GetComponent<VehicleSlot>() is { } slot)
            {
                yield return slot;
            }
        }
    }

    /// <summary>The shown tab's rows in table order, one per cell; rows past the last cell are not shown.</summary>
    public void RefreshUI()
    {
        var slots = Slots().ToList();
        foreach (var slot in slots)
        {
            slot.cParent = this;
            slot.SetData(null);
        }

        int next = 0;
        foreach (var row in gd.vehicleDBDic.Values)
        {
            if (next < slots.Count && IsSameTab(row.vehicle_type))
            {
                slots[next++].SetData(row);
            }
        }

        RefreshNoti();
        if (cPopVehicleInfo is { } info)
        {
            info.cParent = this;
            info.vehicleDB = vehicleDB;
            info.RefreshUI();
        }
    }

    /// <summary>Not owned, dots allowed and its price held.</summary>
    public static bool IsBuyable(VehicleDB row) =>
        !pd.IsOwnVehicle(row.vehicle_id) && NoticeManager.Instance.isNotiOptionOn && pd.IsEnoughMoney(row.cost_type, row.cost);

    /// <summary>The tab dots by type, the shown cells' dots; tab 2 lights with tab 0 or 1. True when any tab dot shows.</summary>
    public bool RefreshNoti()
    {
        var slots = Slots().ToList();
        foreach (var slot in slots)
        {
            slot.RefeshNoti(false);
        }

        foreach (var dot in TapNoti)
        {
            dot.SetActive(false);
        }

        if (!NoticeManager.Instance.isNotiOptionOn)
        {
            return false;
        }

        var lit = new bool[Math.Max(Tabs, TapNoti.Count)];
        foreach (var row in gd.vehicleDBDic.Values)
        {
            if (IsListed(row.vehicle_type) && row.vehicle_type >= 0 && row.vehicle_type < lit.Length && IsBuyable(row))
            {
                lit[row.vehicle_type] = true;
            }
        }

        foreach (var slot in slots)
        {
            if (slot.vehicleDB is { } row && IsBuyable(row))
            {
                slot.RefeshNoti(true);
            }
        }

        lit[TabAll] = lit[TabNormal] || lit[TabSpecial];
        for (int i = 0; i < TapNoti.Count; i++)
        {
            TapNoti[i].SetActive(lit[i]);
        }

        return lit[TabNormal] || lit[TabSpecial] || lit[TabAll];
    }

    /// <summary>The lobby's vehicle dot: dots allowed and any row but a hidden one buyable, unlisted ones included.</summary>
    public static bool MainNotiCheck()
    {
        if (!NoticeManager.Instance.isNotiOptionOn)
        {
            return false;
        }

        foreach (var row in gd.vehicleDBDic.Values)
        {
            if (row.vehicle_type != TypeHidden && IsBuyable(row))
            {
                return true;
            }
        }

        return false;
    }

    public static bool MainBtnNotiCheck() => MainNotiCheck();

    /// <summary>A cell's vehicle becomes the selection.</summary>
    public void Select(VehicleDB row)
    {
        vehicleDB = row;
        RefreshUI();
    }

    public void OnClickKingdomTab1() => OnClickTab(TabNormal);

    public void OnClickKingdomTab2() => OnClickTab(TabSpecial);

    public void OnClickKingdomTab3() => OnClickTab(TabAll);

    public void OnClickKingdomTab4() => OnClickTab(TabType3);

    private void OnClickTab(int idx)
    {
        SelectTab(idx);
        RefreshUI();
    }

    public void OnClickVehicleStat() => cPopVehicleStat?.OpenUI();

    /// <summary>After a buy: the account's goods changed, so the lobby's counters and dot follow.</summary>
    internal void AfterBuy(VehicleDB row)
    {
        vehicleDB = row;
        RefreshUI();
        Lobby?.SetTopData();
        NoticeManager.Instance.RefreshNoti(NoticeDot.Vchieve);
    }

    /// <summary>After riding or leaving: the lobby's figure is rebuilt, and stays hidden while the screen shows.</summary>
    internal void AfterEquip()
    {
        if (Lobby is { } lobby)
        {
            lobby.SetMainHero();
            lobby.cSetCostume?.ResetCostume(false);
            lobby.ActiveHero(false);
        }

        RefreshUI();
    }

    public void CloseCallBack()
    {
        closeCallBack = null;
        PopStack.CloseAnimated(this, anim);
        float duration = anim?.duration ?? 0f;
        tr_pillar?.LocalMoveYTo(PillarHiddenY, duration);
        if (smoothGrid is { } grid)
        {
            grid.CellWidth = CellSpreadWidth;
            grid.Reposition();
        }

        if (Lobby is { } lobby)
        {
            lobby.interfaceAnim?.OpenWithoutTop();
            lobby.cSetCostume?.PlayIdle();
            lobby.ActiveHero(true);
            lobby.DriveInVehicle();
        }
    }
}
