/*
 * Shows the hero's profile and lets the player try on an owned portrait and edge before anything
 * is sent. OnEnable copies the account's two ids from GX.pd into portrait_id and portrait_edge_id,
 * the pending pair that clicks change and that RefreshUI and the grid cells draw from. Closing
 * runs ChainUserPortriat, which compares the pair with GX.pd, sends one difference, and is called
 * again from the reply until both match. The shared data must be updated before each comparison,
 * or the same request would go out again.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Data;
using Game.Data.Tables;
using Game.Lobby;
using Game.Net;
using Game.Net.Records;
using Game.UI;
using Game.UI.Reuse;
using Game.UI.Widgets;

namespace Game.Companions;

/// <summary>
/// The hero's profile over the lobby: name, nation, guild, portrait and edge with the statistics.
/// Portrait and edge are chosen among the owned ones and sent only on closing, portrait first, then
/// edge, each after the previous reply; renaming and the nation have popups of their own.
/// </summary>
public sealed partial class PopHeroInfo : PopSubBase
{
    /// <summary>
    /// The values index spr_tabPort directly, so they have to stay 0 and 1 as long as that array
    /// has two elements.
    /// </summary>
    public enum E_TabPort
    {
        PORTRAIT = 0,
        PORTRAIT_EDGE = 1,
    }

    public static readonly Color TabTop = Color.FromBytes(127, 190, 206), TabBottom = Color.FromBytes(63, 176, 232);
    public static readonly Color IdleTabTop = Color.FromBytes(158, 158, 158), IdleTabBottom = Color.FromBytes(129, 129, 129);

    public MainScene? main;
    public E_TabPort eTabPort = E_TabPort.PORTRAIT;
    /// <summary>
    /// The pending portrait id. It is unsent while it differs from GX.pd.user_portrait, and a reply
    /// overwrites it with the account's value. portrait_edge_id works the same way against
    /// GX.pd.portrait_edge.
    /// </summary>
    public string? portrait_id;
    public string? portrait_edge_id;
    /// <summary>
    /// A cell's index in grid_portrait is the row's index in this list, and the edge list pairs
    /// with grid_portraitEdge likewise, so a list must not change without its grid being filled
    /// again.
    /// </summary>
    public readonly List<PortraitDB> list_inventory_portrait = new();
    public readonly List<PortraitDB> list_inventory_portraitEdge = new();
    public bool isInit;
    /// <summary>
    /// The edge object now on the large portrait. RefreshPortrait compares its Name with the
    /// pending id to decide whether to call for another one.
    /// </summary>
    public SceneObject? obj_portraitEdge;

    public PopAnimCtrl? anim;
    public PopChangeName? cPopChangeName;
    public PopNation? cPopNation;
    public HeroInfo heroInfo = new();
    public readonly SpriteWidget?[] spr_tabPort = new SpriteWidget?[2];
    public SpriteWidget? spr_portrait;
    public Transform? trf_portraitEdge;
    public Label? lb_portraitName, lb_portraitEdgeName, lb_heroName;
    public SpriteWidget? spr_nation;
    public UIReuseGrid? grid_portrait, grid_portraitEdge;
    public Label? lb_guildName;
    public GuildEmblemController? guildEmblem;

    /// <summary>The fourteen captions, in the order of their keys.</summary>
    public readonly Label?[] captions = new Label?[14];

    /// <summary>
    /// Paired with captions by position. OnEnable loops over captions.Length, so a caption added
    /// there without a key here would run past the end of this array.
    /// </summary>
    private static readonly string[] s_captionKeys =
    [
        "#ui_heroinfo_013", "#ui_heroinfo_001", "#ui_heroinfo_002", "#ui_heroinfo_007", "#ui_heroinfo_008", "#ui_heroinfo_009", "#ui_heroinfo_010",
        "#ui_heroinfo_011", "#ui_heroinfo_012", "#ui_heroinfo_003", "#ui_heroinfo_004", "#ui_heroinfo_005", "#ui_heroinfo_006", "#ui_heroinfo_018",
    ];

    /// <summary>The lobby's start: the next opening sets the grids up again.</summary>
    public void ResetInit() => isInit = false;

    protected override void OnEnable()
    {
        for (int i = 0; i < captions.Length; i++)
        {
            UIText.SetKey(captions[i], s_captionKeys[i]);
        }

        base.OnEnable();
        // Set on each opening because ChainUserPortriat clears it when the popup closes.
        closeCallBack = OnClickClose;
        main ??= GX.gd.GetMainSceneComponent() as MainScene;
        // The grids receive their cell factories once. Later openings only refill the data, until
        // ResetInit asks for a new setup.
        if (!isInit)
        {
            isInit = true;
            grid_portrait?.InitData(() => MakeCell(grid_portrait!, OnUpdatePortraitSlot, OnClick_PortraitSlot));
            grid_portraitEdge?.InitData(() => MakeCell(grid_portraitEdge!, OnUpdatePortraitEdgeSlot, OnClick_PortraitEdgeSlot));
        }

        FillLists();
        // The empty string is written into the shared account data, so PopNation, which reads the
        // same field, also finds a string instead of null.
        GX.pd.user_nation ??= string.Empty;
        // Starting from the account's own values means that closing without a choice finds no
        // difference and sends nothing. Both ids must be set before RefreshUI, whose portrait and
        // cells are drawn from them.
        portrait_id = GX.pd.user_portrait;
        portrait_edge_id = GX.pd.portrait_edge;
        anim?.Open();
        main?.interfaceAnim?.CloseWithoutTop();
        RefreshUI(true);
    }

    /// <summary>
    /// Used by both grids. The handlers are attached once, when the cell is made, and a reused cell
    /// keeps them while its index changes.
    /// </summary>
    private SceneObject MakeCell(UIReuseGrid grid, Action<SlotPortrait, int> update, Action<SlotPortrait> click)
    {
        var obj = SlotPortrait.Build(grid.Transform, 4);
        var cell = obj.GetComponent<SlotPortrait>()!;
        cell.onUpdate = update;
        cell.onClick = click;
        return obj;
    }

    // The owned ids in their order, portraits and edges apart; an id without a row is left out.
    private void FillLists()
    {
        list_inventory_portrait.Clear();
        list_inventory_portraitEdge.Clear();
        foreach (string id in GX.pd.listPortraitData)
        {
            var row = GX.gd.GetPortraitDB(id);
            // The row is null for an id the table does not know. The null-forgiving adds below
            // rely on both kind checks answering false for null.
            if (GameData.IsPortrait_Portrait(row))
            {
                list_inventory_portrait.Add(row!);
            }
            else if (GameData.IsPortrait_PortraitEdge(row))
            {
                list_inventory_portraitEdge.Add(row!);
            }
        }

        // Filled only after the loop, because the cells drawn by Fill look their rows up in the
        // finished lists.
        Fill(grid_portrait, list_inventory_portrait.Count);
        Fill(grid_portraitEdge, list_inventory_portraitEdge.Count);
    }

    /// <summary>
    /// The cell data objects are blank on purpose of the scheme: only their number counts, since a
    /// cell finds its row by index. The cells are redrawn once, after the last item has been added.
    /// </summary>
    private static void Fill(UIReuseGrid? grid, int count)
    {
        if (grid is null)
        {
            return;
        }

        grid.ClearItem(false);
        for (int i = 0; i < count; i++)
        {
            grid.AddItem(new ReuseCellData(), false);
        }

        grid.UpdateAllCellData();
    }

    /// <summary>
    /// Opening and changing tabs pass true to start the lists from the top. Choose passes false, so
    /// the list stays where the player clicked.
    /// </summary>
    public void RefreshUI(bool bResetScrollView)
    {
        SetUIHeroName();
        // The statistics are recalculated before heroInfo draws them.
        GX.pd.CalcPveStatOption();
        heroInfo.RefreshUI();
        RefreshPortrait();
        RefreshTabs();
        SetUINation();
        RefreshGuild();
        if (bResetScrollView)
        {
            grid_portrait?.m_ReuseScrollView?.ResetPosition();
            grid_portraitEdge?.m_ReuseScrollView?.ResetPosition();
        }
    }

    public void SetUIHeroName() => UIText.Set(lb_heroName, GX.pd.heroName ?? string.Empty);

    /// <summary>The flag of the account's nation; hidden before the player chose one.</summary>
    public void SetUINation()
    {
        string nation = GX.pd.user_nation ?? string.Empty;
        // The nation id doubles as the sprite name in lower case, while the table lookup below
        // uses the id as stored: "KR" draws the sprite "kr" but is looked up as "KR". An id that
        // is no key in the table hides the flag.
        UiKit.SetSprite(spr_nation, nation.ToLowerInvariant());
        UiKit.SetActive(spr_nation, GX.gd.dicNationDB.ContainsKey(nation));
    }

    private void RefreshPortrait()
    {
        var gd = GX.gd;
        // A pending id without a table row is drawn as the default portrait. Only the picture
        // falls back: portrait_id itself keeps its value, so the default is not sent on closing.
        string shown = gd.GetPortraitDB(portrait_id) is null ? GameData.DefaultPortraitId : portrait_id!;
        gd.SetUIPortrait_DataName(lb_portraitName, shown);
        gd.SetUIPortrait_AtlasAndSpriteName(spr_portrait, shown);
        UIText.Set(lb_portraitEdgeName, gd.GetPortraitDB(portrait_edge_id) is { } edge ? UIText.Get(edge.data_name) : string.Empty);
        // The edge is made again only when the id has changed, which relies on the object being
        // named after its id. A null id is compared as "~", so an edge with any other name still
        // goes through the call, which is handed the old object.
        if (obj_portraitEdge is null || obj_portraitEdge.Name != (portrait_edge_id ?? "~"))
        {
            obj_portraitEdge = gd.CreatePortraitEdge(portrait_edge_id, trf_portraitEdge, System.Numerics.Vector3.One, obj_portraitEdge);
        }
    }

    private void RefreshTabs()
    {
        // Both tabs are first set to idle and both lists hidden, so the code below only has to
        // bring out the chosen one and needs no memory of the previous tab.
        for (int i = 0; i < spr_tabPort.Length; i++)
        {
            Gradient(spr_tabPort[i], IdleTabTop, IdleTabBottom);
        }

        grid_portrait?.m_ReuseScrollView?.SceneObject.SetActive(false);
        grid_portraitEdge?.m_ReuseScrollView?.SceneObject.SetActive(false);
        Gradient(spr_tabPort[(int)eTabPort], TabTop, TabBottom);
        var shown = eTabPort == E_TabPort.PORTRAIT ? grid_portrait : grid_portraitEdge;
        shown?.m_ReuseScrollView?.SceneObject.SetActive(true);
        // Only the visible grid is redrawn. The hidden one may show old selection marks until its
        // tab is chosen, which comes through here again.
        shown?.UpdateAllCellData();
    }

    private void RefreshGuild()
    {
        var guild = GX.pd.GetMyGuildInfoData();
        if (guild is not null)
        {
            UIText.Set(lb_guildName, guild.guild_name ?? string.Empty);
        }

        if (guildEmblem is not null)
        {
            guildEmblem.SceneObject.SetActive(guild is not null);
            if (guild is not null)
            {
                guildEmblem.InitGuildEmblem(guild);
            }
        }
    }

    private static void Gradient(SpriteWidget? sprite, Color top, Color bottom)
    {
        if (sprite is not null)
        {
            sprite.Gradient = true;
            sprite.GradientTop = top;
            sprite.GradientBottom = bottom;
        }
    }

    public void OnClickTabPortrait() => Tab(E_TabPort.PORTRAIT);

    public void OnClickTabPortraitEdge() => Tab(E_TabPort.PORTRAIT_EDGE);

    /// <summary>
    /// Changing tabs leaves the pending ids alone, so a portrait chosen on one tab survives
    /// choosing an edge on the other.
    /// </summary>
    private void Tab(E_TabPort tab)
    {
        eTabPort = tab;
        RefreshUI(true);
    }

    /// <summary>
    /// An index at or past the end of the list gives a null row, which DrawCell draws blank: with
    /// three portraits, 0 to 2 have rows and 3 has none. The index must not be negative.
    /// </summary>
    public void OnUpdatePortraitSlot(SlotPortrait cell, int index) => DrawCell(cell, index < list_inventory_portrait.Count ? list_inventory_portrait[index] : null, edge: false);

    public void OnUpdatePortraitEdgeSlot(SlotPortrait cell, int index) => DrawCell(cell, index < list_inventory_portraitEdge.Count ? list_inventory_portraitEdge[index] : null, edge: true);

    // Called for every cell a scroll wraps round, so it makes no delegates or strings of its own.
    private void DrawCell(SlotPortrait cell, PortraitDB? row, bool edge)
    {
        // Selection is judged by the pending ids, so the mark moves at the click, before the
        // server has heard of the choice.
        cell.obj_select?.SetActive(row is not null && (edge ? IsSelectedPortraitEdgeSlot(row) : IsSelectPortraitSlot(row)));
        cell.obj_new?.SetActive(row is not null && (edge ? IsNewPortraitEdge(row) : IsNewPortrait(row)));
        UiKit.SetActive(cell.spr_portrait, row is not null);
        UIText.Set(cell.lb_name, row is null ? string.Empty : UIText.Get(row.data_name));
        if (edge)
        {
            // A cell scrolled onto no row drops the edge it showed; an unchanged row keeps its object.
            cell.obj_edge = GX.gd.CreatePortraitEdge(row?.portrait_id, cell.trf_edge, System.Numerics.Vector3.One, cell.obj_edge);
        }

        if (row is null)
        {
            return;
        }

        // Cells on the edge tab show the account's current portrait inside their own edge, while
        // portrait cells show the portrait of their row.
        if (edge)
        {
            GX.gd.SetUIPortrait_AtlasAndSpriteName(cell.spr_portrait, GX.pd.user_portrait);
        }
        else
        {
            GX.gd.SetUIPortrait_AtlasAndSpriteName(cell.spr_portrait, row.portrait_id);
        }
    }

    public bool IsSelectPortraitSlot(PortraitDB row) => row.portrait_id == portrait_id;

    public bool IsSelectedPortraitEdgeSlot(PortraitDB row) => row.portrait_id == portrait_edge_id;

    /// <summary>
    /// Portraits and edges share one list of new rows. It is emptied only when the popup closes, so
    /// the marks stay up during the whole visit.
    /// </summary>
    public bool IsNewPortrait(PortraitDB row) => GX.gd.newEdgeorPortraitList.Contains(row);

    public bool IsNewPortraitEdge(PortraitDB row) => GX.gd.newEdgeorPortraitList.Contains(row);

    /// <summary>
    /// Both ends are checked because a clicked cell may stand on no row. Choose then receives null
    /// and does nothing.
    /// </summary>
    public void OnClick_PortraitSlot(SlotPortrait cell) => Choose(cell.index < list_inventory_portrait.Count && cell.index >= 0 ? list_inventory_portrait[cell.index] : null, edge: false);

    public void OnClick_PortraitEdgeSlot(SlotPortrait cell) => Choose(cell.index < list_inventory_portraitEdge.Count && cell.index >= 0 ? list_inventory_portraitEdge[cell.index] : null, edge: true);

    /// <summary>How often a choice redrew the profile (a click on the chosen one does not).</summary>
    public int Redraws { get; private set; }

    /// <summary>
    /// Changes only the pending id. A player who tries another portrait and then returns to the
    /// account's own leaves no difference, and closing sends nothing for it.
    /// </summary>
    private void Choose(PortraitDB? row, bool edge)
    {
        if (row is null || row.portrait_id == (edge ? portrait_edge_id : portrait_id))
        {
            return;
        }

        if (edge)
        {
            portrait_edge_id = row.portrait_id;
        }
        else
        {
            portrait_id = row.portrait_id;
        }

        Redraws++;
        RefreshUI(false);
        // The lobby previews the pending pair, although the account data still holds the old one.
        main?.SetUIPortraitEdge(portrait_id, portrait_edge_id);
    }

    public void OnClickChangeName() => cPopChangeName?.SceneObject.SetActive(true);

    /// <summary>
    /// Activating the object runs PopNation's OnEnable, which starts from the account's nation and
    /// lays out the flags.
    /// </summary>
    public void OnClickChangeNation() => cPopNation?.SceneObject.SetActive(true);

    /// <summary>The close button, the menu's second press and the back key: the pending choices go out first.</summary>
    public void OnClickClose()
    {
        // While a request is running the close is ignored, so a second press cannot start the
        // chain twice. The reply continues it by itself.
        if (GX.gd.IsConnecting())
        {
            return;
        }

        ChainUserPortriat();
    }

    /// <summary>Sends what still differs, portrait before edge, one request at a time; with nothing left the popup closes.</summary>
    public void ChainUserPortriat()
    {
        var pd = GX.pd;
        // With P1 and E1 on the account and P2 and E2 pending, the first pass sends P2. Its reply
        // makes the portraits equal, the second pass sends E2, and the third finds no difference
        // and closes.
        if (portrait_id != pd.user_portrait)
        {
            SendPortrait(portrait_id, edge: false);
            return;
        }

        if (portrait_edge_id != pd.portrait_edge)
        {
            SendPortrait(portrait_edge_id, edge: true);
            return;
        }

        closeCallBack = null;
        PopStack.CloseAnimated(this, anim);
        main?.interfaceAnim?.OpenWithoutTop();
        // Emptied before the notice is refreshed, so that the dot is worked out without the items
        // the player has just been shown.
        GX.gd.newEdgeorPortraitList.Clear();
        NoticeManager.Instance.RefreshNoti(NoticeDot.HeroInfo);
    }

    /// <summary>
    /// Portrait and edge go through the same request, which carries only the id. The edge flag
    /// stays on this side, captured by the callback, to tell which pending field the reply settles.
    /// A null id is sent as GameData.TableNone.
    /// </summary>
    private void SendPortrait(string? id, bool edge)
    {
        BHRecvManager.Instance.callback_portrait_equip_user_portrait = r => CallbackEquipPortrait(r, edge);
        ZIRizoVozoror.Instance.BHPortraitEquipUserPortrait(id ?? GameData.TableNone);
    }

    // The server's value replaces the pending one, so a refused change ends the chain.
    public void CallbackEquipPortrait(T_WEB_PORTRAIT_EQUIP_USER_PORTRAIT r, bool edge)
    {
        // Must be cleared before ChainUserPortriat runs: that call may register the callback for
        // the edge, and clearing afterwards would wipe it out.
        BHRecvManager.Instance.callback_portrait_equip_user_portrait = null;
        // The account row is applied first, because the pending id and the next comparison are
        // both read from GX.pd.
        GX.pd.SetUser(r.tbl_user);
        if (edge)
        {
            portrait_edge_id = GX.pd.portrait_edge;
        }
        else
        {
            // If P2 was refused and the account still has P1, the pending id becomes P1 again, so
            // the chain moves on to the edge instead of repeating the request.
            portrait_id = GX.pd.user_portrait;
        }

        main?.SetUIPortraitEdge();
        ChainUserPortriat();
    }
}
