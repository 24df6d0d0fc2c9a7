/*
 * Keeps the relic lists and the selection, and decides which relics show a dot. OnEnable resets
 * the screen to the upgrade tab, rebuilds the lists and draws; after that, tab clicks, cell clicks
 * and the panel's callbacks change the state and call Draw again. The affordability check is
 * shared by the cells, the panel, the tab dot and the lobby dot, and it counts raises that the
 * server does not have yet. Init must have run before the panel is used, since it supplies the
 * panel's callbacks.
 */
using Engine.Audio;
using Engine.Scene;
using Engine.UI;
using Game.Account;
using Game.Data;
using Game.Data.Tables;
using Game.UI;

namespace Game.Items;

/// <summary>
/// The relics of two tabs in a grid of twenty cells, the selected relic's panel, and the active
/// relics with their effects. Raises are bought locally and committed in one request when the
/// panel hides or another relic is selected.
/// </summary>
[LobbyPopup(E_PopupState.POP_RELIC)]
public sealed partial class PopRelic : PopBase
{
    public enum E_RelicType
    {
        upgrade = 0,
        collection = 1,
    }

    /// <summary>The content index of the relics for the content-unlock observers.</summary>
    public const int ContentIndex = 10;

    /// <summary>The relic grid always has this many cells; a longer tab shows its first ones.</summary>
    public const int MAX_SLOT_COUNT = 20;

    public E_RelicType e_viewType;
    public readonly List<string> list_upgradeRelic = new();
    public readonly List<string> list_collectionRelic = new();
    /// <summary>
    /// Active relics of both tabs, which feed the effect list on the right.
    /// </summary>
    public readonly List<RelicDB> list_openRelicDB = new();
    /// <summary>
    /// Refers to one of the two tab lists and is not a copy. RefreshLists clears and refills those
    /// lists in place, so the current view follows without being assigned again.
    /// </summary>
    public List<string> list_currentView = new();
    /// <summary>
    /// Null while no relic is selected. Closing the panel resets it, which lets the same cell be
    /// clicked again.
    /// </summary>
    public string? selected_relic_id;
    public bool isInit;
    public PopAnimCtrl? anim;
    public Label? lb_title;
    public Label? lb_tab_upgrade;
    public Label? lb_tab_collection;
    public SceneObject? obj_tab_upgrade_select;
    public SceneObject? obj_tab_collection_select;
    public SceneObject? obj_noti_upgrade;
    public SceneObject? obj_noti_collection;
    public readonly List<RelicSlot> slots = new();
    public readonly List<RelicInfoSlot> infoSlots = new();
    public Grid? grid_info;

    /// <summary>Says so in the active-relic list while no relic is active.</summary>
    public Label? lb_info_none;
    public PopRelicInfo? cPopRelicInfo;
    public AudioClip? snd_slot;

    private static PersistData pd => GX.pd;

    private static GameData gd => GX.gd;

    protected override void OnEnable()
    {
        UIText.SetKey(lb_title, "#ui_relic_001");
        UIText.SetKey(lb_tab_upgrade, "TXT_RELIC_ENHANCE");
        UIText.SetKey(lb_tab_collection, "TXT_RELIC_COLLECT");
        UIText.SetKey(lb_info_none, "TXT_RELIC_NONE_ACTIVE");
        base.OnEnable();
        // The panel may still be active from the last visit, so it is hidden before the selection
        // is reset.
        cPopRelicInfo?.SceneObject.SetActive(false);
        Init();
        selected_relic_id = null;
        e_viewType = E_RelicType.upgrade;
        // Needed before Draw, because relics may have been gained or activated since the last
        // opening.
        RefreshLists();
        list_currentView = list_upgradeRelic;
        Draw();
        anim?.Open();
        closeCallBack = CloseCallBack;
        OpenManager.Instance.UpdateUI(ContentIndex, 0);
    }

    /// <summary>
    /// Connects the panel's callbacks once. It is called from OnEnable and from IsNotiOn_Main,
    /// whichever comes first.
    /// </summary>
    private void Init()
    {
        if (isInit)
        {
            return;
        }

        isInit = true;
        if (cPopRelicInfo is { } info)
        {
            info.action_onClickClose = () =>
            {
                selected_relic_id = null;
                Draw();
            };
            info.func_isEnoughtUpgradeCost = IsEnoughUpgradeCost;
            // A true argument rebuilds the lists as well, for changes to which relics are active;
            // otherwise a redraw is enough.
            info.action_refreshUI = rebuild =>
            {
                if (rebuild)
                {
                    RefreshLists();
                }

                Draw();
            };
        }
    }

    /// <summary>
    /// Hides the panel before the screen starts to close, since hiding it is what commits the
    /// pending raises. The lobby is refreshed last.
    /// </summary>
    public void CloseCallBack()
    {
        cPopRelicInfo?.SceneObject.SetActive(false);
        closeCallBack = null;
        PopStack.CloseAnimated(this, anim);
        RefreshLobby();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // Leaving the screen counts as having seen the new relics, which also clears the
        // collection tab's dot and the first condition of the lobby's.
        gd.newRelicList.Clear();
    }

    public override void Make()
    {
    }

    public void OnClickTab_UpgradeRelic() => OnClickTab(E_RelicType.upgrade);

    public void OnClickTab_CollectionRelic() => OnClickTab(E_RelicType.collection);

    private void OnClickTab(E_RelicType tab)
    {
        if (tab == e_viewType)
        {
            return;
        }

        // The selection is left alone; the redraw fills the same cells from the other list.
        e_viewType = tab;
        list_currentView = tab == E_RelicType.upgrade ? list_upgradeRelic : list_collectionRelic;
        Draw();
    }

    private void RefreshLists()
    {
        list_upgradeRelic.Clear();
        list_collectionRelic.Clear();
        list_openRelicDB.Clear();
        foreach (var row in gd.dicRelicDB.Values)
        {
            // Disabled relics are left out entirely, even when the player has them active.
            if (!row.enable_flag)
            {
                continue;
            }

            // Independent of the type test below: an active upgrade relic lands both here and in
            // its tab's list.
            if (pd.IsActiveRelic(row.relic_id))
            {
                list_openRelicDB.Add(row);
            }

            if (GameData.IsRelicTypeUpgrade(row))
            {
                list_upgradeRelic.Add(row.relic_id);
            }
            else if (GameData.IsRelicTypeCollection(row))
            {
                list_collectionRelic.Add(row.relic_id);
            }
        }
    }

    /// <summary>
    /// Redraws the whole screen from the current state without rebuilding the lists, so a caller
    /// that changed which relics are active must call RefreshLists first.
    /// </summary>
    private void Draw()
    {
        for (int i = 0; i < slots.Count; i++)
        {
            OnUpdateRelicSlot(slots[i], i);
        }

        for (int i = 0; i < infoSlots.Count; i++)
        {
            OnUpdateRelicInfoSlot(infoSlots[i], i);
        }

        grid_info?.Reposition();
        lb_info_none?.SceneObject.SetActive(list_openRelicDB.Count == 0);
        obj_tab_upgrade_select?.SetActive(e_viewType == E_RelicType.upgrade);
        obj_tab_collection_select?.SetActive(e_viewType == E_RelicType.collection);
        // The two dots mean different things: an affordable raise on the upgrade tab, a newly
        // gained relic on the collection tab.
        obj_noti_upgrade?.SetActive(list_upgradeRelic.Any(IsEnoughUpgradeCost));
        obj_noti_collection?.SetActive(list_collectionRelic.Any(gd.newRelicList.Contains));
    }

    public void OnUpdateRelicSlot(RelicSlot slot, int index)
    {
        // The lambda reads the field when it is called, so a cell compares against the selection
        // of that moment and not the one at binding time.
        slot.func_isSelected = id => id == selected_relic_id;
        slot.func_isEnoughUpgradeCost = IsEnoughUpgradeCost;
        slot.action_onClick = OnClick_RelicSlot;
        // Cells past the end of the list receive null.
        slot.SetData(index < list_currentView.Count ? list_currentView[index] : null);
    }

    public void OnUpdateRelicInfoSlot(RelicInfoSlot slot, int index) =>
        slot.SetData(index < list_openRelicDB.Count ? list_openRelicDB[index] : null);

    public void OnClick_RelicSlot(string? relic_id)
    {
        // Clicks are ignored while a request is running, so the selection cannot change under it.
        if (relic_id is null || gd.IsConnecting() || relic_id == selected_relic_id)
        {
            return;
        }

        // Set before Draw, so the mark has already moved when the panel loads the relic.
        selected_relic_id = relic_id;
        Draw();
        cPopRelicInfo?.SetData(relic_id);
        if (snd_slot is not null)
        {
            pd.PlaySound(snd_slot);
        }
    }

    /// <summary>The lobby's relic dot: a new relic, or with notices on an affordable raise.</summary>
    public bool IsNotiOn_Main()
    {
        Init();
        if (gd.newRelicList.Count > 0)
        {
            return true;
        }

        if (!NoticeManager.Instance.isNotiOptionOn)
        {
            return false;
        }

        // The lobby can ask while this screen is closed, so the lists are rebuilt instead of
        // relying on the last visit.
        RefreshLists();
        return list_upgradeRelic.Any(IsEnoughUpgradeCost);
    }

    /// <summary>Whether the next step of an upgrade relic is affordable, the pending raises counted.</summary>
    public bool IsEnoughUpgradeCost(string? relic_id) => IsEnoughUpgradeCost(relic_id, gd, pd);

    /// <summary>
    /// Takes its data as parameters, so the result depends on what is passed in and not on the
    /// static properties of the same names.
    /// </summary>
    internal static bool IsEnoughUpgradeCost(string? relic_id, GameData gd, PersistData pd)
    {
        var row = gd.GetRelicDB(relic_id);
        if (row is null || !GameData.IsRelicTypeUpgrade(row))
        {
            return false;
        }

        // A relic not yet active needs enough of its condition count as well as the activation
        // cost.
        if (!pd.IsActiveRelic(relic_id))
        {
            return pd.GetCurrentRelicConditionCount(relic_id) >= row.target_count && pd.IsEnoughMoney(row.active_cost_type, row.active_cost);
        }

        int server = pd.GetRelicLevel(relic_id);
        // The level including raises not sent yet; the one above is the level the server has
        // confirmed.
        int shown = pd.GetRelicLevelCheckClient(relic_id);
        if (shown >= row.max_level)
        {
            return false;
        }

        // The next step costs the base cost times the level it leads to: with a cost of 100 and a
        // shown level of 3 that is 400.
        long amount = row.active_cost * (shown + 1);
        if (shown > server)
        {
            // Earlier unsent raises of this relic are not paid yet, so their price is added. With
            // server level 1 and shown level 3, the raises from 1 to 3 count on top of the step to
            // 4.
            amount += GameData.RelicRaisePrice(row, server, shown);
        }
        else
        {
            // This relic has no unsent raises, but another may. Only the first one found is
            // counted, which fits raises being committed when another relic is selected.
            var pending = pd.dicRelicData.Values.FirstOrDefault(r => r.relic_id is not null && pd.GetRelicLevel(r.relic_id) != pd.GetRelicLevelCheckClient(r.relic_id));
            if (pending is not null)
            {
                if (gd.GetRelicDB(pending.relic_id) is not { } other)
                {
                    return false;
                }

                // Unsent raises reduce what is available only if they use the same currency.
                if (other.active_cost_type == row.active_cost_type)
                {
                    amount += GameData.RelicRaisePrice(other, pending.relic_level, pd.GetRelicLevelCheckClient(pending.relic_id));
                }
            }
        }

        return pd.IsEnoughMoney(row.active_cost_type, amount);
    }
}
