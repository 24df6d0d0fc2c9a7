/*
 * Checks the hero popup opened from the lobby: the choice of portrait and edge, the rename and the
 * nation popup. A clicked portrait or edge changes only the popup and the lobby's top bar; closing
 * sends the portrait first and the edge after it, skipping whatever is unchanged, and the popup
 * shuts when that chain ends. A rename goes out on its ok button, and a nation when its popup
 * closes. Open brings the popup up, Cell finds the grid cell to click and SentIds lists the
 * portrait requests in order, while Settle lets the replies come in.
 */
using Game.Data.Tables;
using Game.Net.Records;
using Game.Companions;
using Game.Tests.Lobby;
using Game.UI;
using LocalServer.Account;
using LocalServer.Zones;

namespace Game.Tests.Companions;

public sealed class PopHeroInfoTests
{
    private const string EquipPath = "BHPortrait/EquipUserPortrait";

    // A hero that cleared the zones two more portraits ask for: PT_002 (a portrait) and PT_102 (an edge).
    private static StageRig Rig() => new(h =>
    {
        h.Zones.Add(new ServerZone("ZN_003", TotalClearCount: 1));
        h.Zones.Add(new ServerZone("ZA_003", TotalClearCount: 1));
    });

    private static PopHeroInfo Open(StageRig rig, Action<Game.Account.PersistData>? before = null)
    {
        // Runs before the popup opens, because the popup builds its lists from this data as it
        // opens.
        before?.Invoke(rig.H.World.pd);
        var pop = rig.Lobby.cPopHeroInfo!.GetComponent<PopHeroInfo>()!;
        // The lobby's info button is used where the menu exists. If the popup is still inactive
        // afterwards it is switched on directly, so the tests do not depend on the menu.
        rig.Lobby.GetComponent<Game.Lobby.UI_MenuButtons>()?.OnClickInfo();
        if (!pop.SceneObject.ActiveSelf)
        {
            pop.SceneObject.SetActive(true);
        }

        rig.RunFor(1.0);
        return pop;
    }

    /// <summary>
    /// Keeps the order of sending, which the tests of the portrait and edge chain compare.
    /// </summary>
    private static List<string> SentIds(StageRig rig) =>
        rig.H.Transport.Requests.Where(r => r.Path.EndsWith(EquipPath, StringComparison.Ordinal))
            .Select(r => System.Text.Json.JsonDocument.Parse(r.Json).RootElement.GetProperty("portrait_id").GetString()!).ToList();

    // The two buttons under the name stand side by side inside the hero's panel, each caption inside its button.
    [Fact]
    public void The_rename_and_nation_buttons_stay_inside_the_heros_panel()
    {
        using var rig = Rig();
        // A fixed screen size and a forced layout make the rectangles below valid to read; without
        // LayoutNow they could still hold positions from before the resize.
        rig.Root.SetScreenSize(1280, 720);
        var pop = Open(rig);
        rig.Root.LayoutNow();
        // Climbs from the caption to its button and from there to the hero's panel, so this
        // depends on how the popup is nested.
        var hero = pop.captions[3]!.Transform.Parent!.Parent!;
        var panel = hero.Find("spr_bg")!.SceneObject.GetComponent<Engine.UI.Widget>()!.ScreenRect;
        foreach (var caption in new[] { pop.captions[3]!, pop.captions[4]! })
        {
            var button = caption.Transform.Parent!.SceneObject.GetComponent<Engine.UI.Widget>()!.ScreenRect;
            Assert.True(panel.Holds(button), $"\"{caption.Text}\" button {button} outside the panel {panel}");
            // Leaves 16 units free in total: on a button 120 wide the caption may measure at most
            // 104.
            Assert.True(caption.MeasureWidth(caption.Text) <= button.Width - 16f, $"\"{caption.Text}\" fills its button {button}");
        }
    }

    [Fact]
    public void Closing_unchanged_sends_nothing_and_clears_the_new_list()
    {
        using var rig = Rig();
        var pop = Open(rig);
        // Added after opening, so an empty list at the end is the work of closing.
        rig.gd.newEdgeorPortraitList.Add(rig.gd.dicPortraitDB["PT_002"]);

        pop.OnClickClose();
        rig.RunFor(1.0);

        Assert.Empty(SentIds(rig));
        Assert.Empty(rig.gd.newEdgeorPortraitList);
        Assert.False(pop.SceneObject.ActiveSelf);
        Assert.True(PopStack.IsEmpty());
    }

    [Theory]
    [InlineData(false, true, new[] { "PT_102" })]
    [InlineData(true, true, new[] { "PT_002", "PT_102" })]
    [InlineData(true, false, new[] { "PT_002" })]
    public void Closing_sends_the_portrait_then_the_edge_one_after_the_other(bool portrait, bool edge, string[] sent)
    {
        using var rig = Rig();
        var pop = Open(rig);
        // The two zones cleared in Rig are what bring in the second portrait and edge. PT_001 and
        // PT_101 are worn from the start, so cell 1 is a change in both grids.
        Assert.Equal(["PT_001", "PT_002"], pop.list_inventory_portrait.Select(p => p.portrait_id));
        Assert.Equal(["icon_pt_001", "icon_pt_002"], new[] { 0, 1 }.Select(i => Cell(pop.grid_portrait!, i).spr_portrait!.SpriteName)); // each cell its own picture
        if (portrait)
        {
            pop.OnClick_PortraitSlot(Cell(pop.grid_portrait!, 1));
        }

        if (edge)
        {
            pop.OnClickTabPortraitEdge();
            pop.OnClick_PortraitEdgeSlot(Cell(pop.grid_portraitEdge!, 1));
        }

        // The top bar shows the choice at once, before it goes out on closing.
        Assert.Empty(SentIds(rig));
        Assert.Equal(portrait ? "icon_pt_002" : "icon_pt_001", rig.Lobby.spr_portrait!.SpriteName);
        Assert.Equal(edge ? "PT_102" : "PT_101", rig.Lobby.obj_edge!.Name);

        pop.OnClickClose();
        // Settle carries the whole chain through, as the edge request follows the portrait's
        // reply.
        rig.Settle();
        rig.RunFor(1.0);

        Assert.Equal(sent, SentIds(rig));
        var peer = rig.H.Character.Hero.Profile;
        Assert.Equal(portrait ? "PT_002" : "PT_001", peer.Portrait);
        Assert.Equal(edge ? "PT_102" : "PT_101", peer.Edge);
        // Client, peer and lobby must all end on the same pair, including the half that was not
        // changed and so never sent.
        Assert.Equal(peer.Portrait, rig.H.World.pd.user_portrait);
        Assert.Equal(peer.Edge, rig.Lobby.obj_edge!.Name); // the lobby's edge redrawn
        Assert.Equal(portrait ? "icon_pt_002" : "icon_pt_001", rig.Lobby.spr_portrait!.SpriteName); // and the portrait worn
        Assert.False(pop.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_change_the_server_does_not_apply_ends_the_chain()
    {
        using var rig = Rig();
        var pop = Open(rig);
        pop.OnClick_PortraitSlot(Cell(pop.grid_portrait!, 1));
        rig.Step();

        // Hands the popup a reply for the portrait step, as if the peer had kept PT_001 although
        // PT_002 was chosen. That mismatch must drop the choice, stop before the edge and still
        // close the popup.
        pop.CallbackEquipPortrait(new T_WEB_PORTRAIT_EQUIP_USER_PORTRAIT { tbl_user = new T_WEB_USER { user_portrait = "PT_001", portrait_edge = "PT_101" } }, edge: false);
        rig.RunFor(1.0);

        Assert.Equal("PT_001", pop.portrait_id);
        Assert.Equal("icon_pt_001", rig.Lobby.spr_portrait!.SpriteName); // the top bar goes back to what the server keeps
        Assert.Empty(SentIds(rig));
        Assert.False(pop.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_click_on_the_chosen_portrait_redraws_nothing_and_another_redraws_once()
    {
        using var rig = Rig();
        var pop = Open(rig);

        // Cell 0 holds the portrait already worn, so the click is no change and the counter stays
        // at 0. The next click changes the choice and counts one redraw.
        pop.OnClick_PortraitSlot(Cell(pop.grid_portrait!, 0));
        Assert.Equal(0, pop.Redraws);
        pop.OnClick_PortraitSlot(Cell(pop.grid_portrait!, 1));
        Assert.Equal(1, pop.Redraws);
        Assert.Equal("PT_002", pop.portrait_id);
        Assert.True(Cell(pop.grid_portrait!, 1).obj_select!.ActiveSelf);
        Assert.False(Cell(pop.grid_portrait!, 0).obj_select!.ActiveSelf);
    }

    [Fact]
    public void An_owned_id_without_a_row_is_not_listed_and_edges_stand_only_among_edges()
    {
        using var rig = Rig();
        // The hero owns this id, but no table row describes it, so there is nothing to draw and it
        // must be left out.
        var pop = Open(rig, pd => pd.listPortraitData.Add("PT_999"));

        Assert.Equal(["PT_001", "PT_002"], pop.list_inventory_portrait.Select(p => p.portrait_id));
        Assert.Equal(["PT_101", "PT_102"], pop.list_inventory_portraitEdge.Select(p => p.portrait_id));
    }

    /// <summary>
    /// The names are a single letter, fifteen letters, and four visible letters with a zero-width
    /// space hidden between them.
    /// </summary>
    [Theory]
    [InlineData("A")]
    [InlineData("Abcdefghijklmno")]
    [InlineData("Ab\u200bcd")]
    public void A_name_the_rules_refuse_shows_its_reason_and_sends_nothing(string name)
    {
        using var rig = Rig();
        var pop = Open(rig);
        pop.OnClickChangeName();
        var rename = pop.cPopChangeName!;
        rename.input_name!.Value = name;

        rename.OnClickOk();

        Assert.NotNull(rig.Shown);
        Assert.Equal(0, rig.SentCount("BHAccount/HeroNameChange"));
    }

    [Theory]
    [InlineData("Brave", "Brave")]
    [InlineData("", null)] // an empty field resends the current name
    public void A_rename_spends_the_namechange_and_every_name_label_follows(string typed, string? expected)
    {
        using var rig = Rig();
        var pop = Open(rig);
        string current = rig.H.World.pd.heroName!;
        pop.OnClickChangeName();
        var rename = pop.cPopChangeName!;
        rename.input_name!.Value = typed;

        rename.OnClickOk();
        rig.Settle();

        // An empty field falls back to the name held now. That still counts as a rename, so the
        // item is spent in both cases.
        string name = expected ?? current;
        Assert.Equal(name, rig.H.Character.HeroName);
        Assert.Equal(0, rig.H.Character.Hero.GoodsOf(ServerHero.NameChangeGoods));
        Assert.Equal(0, rig.H.World.pd.heroNameChange);
        Assert.Equal(name, pop.lb_heroName!.Text);
        Assert.Equal(name, rig.Lobby.txt_name!.Text);
        Assert.Equal(UIText.Get("TXT_CHANGE_NAME"), rig.Shown);
        Assert.False(rename.SceneObject.ActiveSelf);

        // The popup closed after the rename, so it is switched on again for a second try with no
        // item left. The request count of 1 shows that this one stops on the client.
        rename.SceneObject.SetActive(true); // none left: refused before sending
        rename.input_name.Value = "Other";
        rename.OnClickOk();
        Assert.Equal(UIText.Get("TXT_LACK_MONEY"), rig.Shown);
        Assert.Equal(1, rig.SentCount("BHAccount/HeroNameChange"));
    }

    [Fact]
    public void Inactive_nations_get_no_slot_and_the_back_key_sends_a_changed_nation()
    {
        using var rig = Rig();
        // Adds a nation that is switched off. The rows are copied first, so the dictionary loaded
        // at first is not touched.
        var rows = new OrderedDictionary<string, NationDB>(rig.gd.dicNationDB) { ["GB"] = new NationDB { nation_id = "GB", nation_name = "United Kingdom", activated = 0 } };
        rig.gd.dicNationDB = rows;
        var pop = Open(rig);
        pop.OnClickChangeNation();
        var nation = pop.cPopNation!;

        // Only active slots count as shown. The order is compared too.
        var shown = nation.trf_contents!.Children.Where(c => c.SceneObject.ActiveSelf).Select(c => c.SceneObject.GetComponent<NationSlot>()!.nation_id).ToList();
        Assert.Equal(["KR", "US", "DE", "JP"], shown);

        nation.trf_contents.Children.First(c => c.SceneObject.GetComponent<NationSlot>()!.nation_id == "JP").SceneObject.GetComponent<NationSlot>()!.OnClick();
        Assert.Equal("JP", nation.nation_id_selected);
        // The click on the slot only selected JP; closing the nation popup is what sends it.
        PopStack.Close(); // the back key
        rig.Settle();

        Assert.Equal("JP", rig.H.Character.Hero.Profile.Country);
        Assert.Equal("JP", rig.H.World.pd.user_nation);
        // The flag's sprite name is the nation id in lower case.
        Assert.Equal("jp", pop.spr_nation!.SpriteName);
        Assert.False(nation.SceneObject.ActiveSelf);
        Assert.Same(pop, PopStack.Peek());
    }

    /// <summary>
    /// The grid reuses its cells, so a cell's position in the list says nothing about its row. It
    /// is looked up by index among the active ones, and First throws if no shown cell holds that
    /// row.
    /// </summary>
    private static SlotPortrait Cell(Game.UI.Reuse.UIReuseGrid grid, int index) =>
        grid.CellListData!.Select(c => (SlotPortrait)c!).First(c => c.index == index && c.SceneObject.ActiveSelf);

    [Fact]
    public void An_edge_cell_keeps_its_frame_for_the_same_row_and_drops_it_for_an_empty_one()
    {
        using var rig = Rig();
        var pop = Open(rig);
        // Built outside the grid, so that the test alone decides when the cell is updated and with
        // which row.
        var cell = SlotPortrait.Build(rig.Lobby.Transform, 4).GetComponent<SlotPortrait>()!;
        int row = pop.list_inventory_portraitEdge.FindIndex(r => r.portrait_id == "PT_102");

        pop.OnUpdatePortraitEdgeSlot(cell, row);
        // Held from the first update, to tell a kept frame from a rebuilt one that merely has the
        // same name.
        var frame = cell.obj_edge;
        pop.OnUpdatePortraitEdgeSlot(cell, row);
        Assert.Equal("PT_102", frame!.Name);
        Assert.Same(frame, cell.obj_edge);

        // An index equal to the count is one past the last edge, which stands for an empty cell.
        // The old frame must be destroyed and not just let go, and every mark on the cell switched
        // off, or a reused cell would show leftovers.
        pop.OnUpdatePortraitEdgeSlot(cell, pop.list_inventory_portraitEdge.Count);
        Assert.Null(cell.obj_edge);
        Assert.False(frame.IsAlive);
        Assert.False(cell.obj_select!.ActiveSelf || cell.obj_new!.ActiveSelf || cell.spr_portrait!.SceneObject.ActiveSelf);
    }
}
