/*
 * Runs the emblem editor in its two modes: founding a guild, and changing the emblem of one that
 * exists. Each test opens it through the rig and presses real buttons by path, then reads the
 * ticker text, the count of requests sent, the editor's selected rows or the peer's stored guild.
 * Selections are kept per layer, front, line and back, with a mark and a colour each. Founding
 * needs a name, a mark on all three layers, enough oracle and a high enough level, so tests that
 * found set the hero up first.
 */
using Game.Guild;
using Game.Net;
using Game.Net.Records;
using Game.UI;
using LocalServer.Guild;

namespace Game.Tests.Guild;

/// <summary>Founding a guild and changing its emblem in the editor, on the real lobby and the loopback peer.</summary>
public sealed class GuildCreateTests
{
    /// <summary>
    /// Works only for a player without a guild, as the creation tab sits under the part of the
    /// popup shown to them.
    /// </summary>
    private static PopGuildCreate OpenCreation(GuildRig rig)
    {
        var pop = rig.Open();
        Assert.True(rig.Press(pop, "obj_none_guild_parent/tab_create"));
        Assert.True(rig.Create.SceneObject.ActiveSelf);
        return rig.Create;
    }

    // Presses the first open mark of a layer's tab.
    private static void ChooseMark(GuildRig rig, string tab)
    {
        Assert.True(rig.Press(rig.Create, tab));
        // The grid reuses its cells, so inactive ones may hold nothing of this tab, and a locked
        // mark can't be chosen.
        var cell = rig.Create.obj_guild_create_emblem_scroll_grid.First(c => c.SceneObject.ActiveSelf && !c.IsLocked);
        Assert.True(rig.Press(cell, "bg"));
    }

    /// <summary>
    /// Each row changes one thing. With level 1 and no oracle the money message comes, so money is
    /// tested before level; with 2000 oracle the same hero gets #ui_guild_038, and level 12 then
    /// founds, shown by a null message.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "TXT_LACK_MONEY")]
    [InlineData(1, 2000, "#ui_guild_038")]
    [InlineData(12, 2000, null)]
    public void The_create_button_refuses_in_order_then_founds(int level, int oracle, string? last)
    {
        var sent = new List<string>();
        using var rig = new GuildRig(hero: h =>
        {
            h.Level = level;
            h.AddGoods("oracle", oracle);
        });
        // The event hook is static, so it is pointed at this test's own list, which must stay
        // empty on a refusal and hold a single event after a founding.
        ZIRizoVozoror.SendAttributionEvent = sent.Add;
        var view = OpenCreation(rig);
        Assert.True(rig.Press(view, "objGuildCreateparent/btn_create"));
        Assert.Equal(UIText.Get(GX.gd.GetNameRuleFailure(string.Empty)), rig.Ticker); // the name test's own message

        view.input_guild_create_name!.Value = "LanternFolk";
        // The two arrays run in step and in the order of the button's checks: line, front, back.
        // Each press names the first layer still missing, and choosing its mark moves the refusal
        // on to the next.
        string[] tabs = ["tab_line", "tab_front", "tab_back"];
        string[] missing = ["#ui_guild_032", "#ui_guild_033", "#ui_guild_034"];
        for (int i = 0; i < tabs.Length; i++)
        {
            Assert.True(rig.Press(view, "objGuildCreateparent/btn_create"));
            Assert.Equal(UIText.Get(missing[i]), rig.Ticker);
            ChooseMark(rig, tabs[i]);
        }

        // Counted before the last press, so a refusal for money or level is shown to happen on the
        // client, without a request.
        int before = rig.Lobby.Sent;
        Assert.True(rig.Press(view, "objGuildCreateparent/btn_create"));
        if (last is not null)
        {
            Assert.Equal(UIText.Get(last), rig.Ticker);
            Assert.Equal(before, rig.Lobby.Sent);
            Assert.Empty(sent);
            return;
        }

        Assert.Equal(["af_guild_create"], sent);
        Assert.True(rig.Pop.IsGuildFace);
        Assert.Equal("LanternFolk", GX.pd.GetMyGuildInfoData()!.guild_name);
        Assert.Equal(ServerGuilds.MasterGrade, GX.pd.GetMyGuildMemberData()!.user_grade);
        Assert.Equal(UIText.Get("#ui_guild_006"), rig.Pop.label_GuildDstroy!.Text);
    }

    [Fact]
    public void Pressing_a_chosen_mark_again_clears_its_layer()
    {
        using var rig = new GuildRig();
        var view = OpenCreation(rig);
        Assert.True(rig.Press(view, "tab_front"));
        var cell = view.obj_guild_create_emblem_scroll_grid.First(c => c.SceneObject.ActiveSelf && !c.IsLocked);
        Assert.True(rig.Press(cell, "bg"));
        Assert.NotNull(view.m_specSelectEmblemFront);
        Assert.True(view.spr_select_emblem_front!.SceneObject.ActiveSelf);
        // The same cell is pressed twice, so it acts as a switch: the second press drops the
        // selected row and hides the layer's sprite.
        Assert.True(rig.Press(cell, "bg"));
        Assert.Null(view.m_specSelectEmblemFront);
        Assert.False(view.spr_select_emblem_front.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Creation_starts_every_layer_on_the_default_colour_and_locks_guild_level_cells()
    {
        using var rig = new GuildRig();
        var view = OpenCreation(rig);
        foreach (var layer in Enum.GetValues<EmblemLayer>())
        {
            Assert.Equal(PopGuildCreate.DefaultColour, view.ColourOf(layer)!.guildemblem_id);
        }

        Assert.True(rig.Press(view, "tab_front"));
        var shown = view.obj_guild_create_emblem_scroll_grid.Where(c => c.SceneObject.ActiveSelf).ToList();
        // No guild exists during creation, so a mark that depends on guild level can't be met and
        // only those with the code open are free.
        Assert.All(shown, c => Assert.Equal(c.GetSpecGuildEmblemDB()!.activecode != "open", c.IsLocked));
        // Without a locked cell among those shown, the comparison above could pass on open marks
        // alone.
        Assert.Contains(shown, c => c.IsLocked);
    }

    // The field's hint gives the lengths the name test takes, as the rename's rule line does.
    [Fact]
    public void The_name_field_hints_the_lengths_a_name_may_have()
    {
        // The range is written in two places, the field's hint and the rule text, and the two must
        // change together.
        using var rig = new GuildRig();
        var view = OpenCreation(rig);

        Assert.EndsWith("(2~14)", view.input_guild_create_name!.Placeholder, StringComparison.Ordinal);
        Assert.Contains("2 to 14", Game.UI.UIText.Get("#ui_guild_031"), StringComparison.Ordinal);
    }

    // The colour layer's heading stands clear above its first row of colour cells.
    [Fact]
    public void The_colour_choices_heading_keeps_clear_of_the_colour_cells()
    {
        using var rig = new GuildRig();
        var view = OpenCreation(rig);
        Assert.True(rig.Press(view, "obj_color_select_category_front/button"));
        Assert.True(view.objLayerSelectColorSet!.ActiveSelf);
        var box = view.lb_btn_Nonecolorchoice!.ScreenRect;
        // Moving the top up by 4 and adding 8 to the height leaves 4 clear on both sides.
        var heading = new Engine.Rendering.Rect(box.X, box.Y - 4f, box.Width, box.Height + 8f); // with a little air above and below
        foreach (var cell in view.obj_guild_create_emblem_color_scroll_grid.Where(c => c.SceneObject.ActiveInHierarchy))
        {
            // A cell's parts can reach beyond its root, so its face is taken as the union of all
            // its widgets' rectangles.
            var face = cell.SceneObject.GetComponentsInChildren<Engine.UI.Widget>().Select(w => w.ScreenRect).Aggregate(static (a, b) => a.Union(b));
            Assert.True(face.Intersect(heading).IsEmpty, $"the heading {box} touches the cell {face}");
        }
    }

    [Fact]
    public void The_emblem_change_starts_from_the_guild_and_a_colour_without_a_row_falls_back_to_the_default()
    {
        // Level 12 and 2000 oracle are the values that let a founding through, which this test
        // needs before it can change anything.
        using var rig = new GuildRig(hero: h =>
        {
            h.Level = 12;
            h.AddGoods("oracle", 2000);
        });
        var pop = rig.Open();
        // Founds by the request itself, skipping the editor, so that the emblem's numbers are
        // known exactly.
        ZIRizoVozoror.Instance.BHGuildGuildCreate("LanternFolk", 1, 3, 5, 1, 2, 100);
        rig.Settle();
        Assert.True(pop.IsGuildFace);
        // Only the client's copy is altered, before the editor opens, because the editor takes its
        // starting selection from there.
        GX.pd.GetMyGuildInfoData()!.guild_mark_line_color = 77; // a colour the tables lack
        Assert.True(rig.Press(pop, "obj_guild_lobby_parent/obj_guild_lobby/bottom/btn_manage/slide/button"));
        // The fold-out buttons need time to slide open before the emblem button can be pressed.
        rig.Run.RunFor(0.5);
        Assert.True(rig.Press(pop, "obj_guild_lobby_parent/obj_guild_lobby/bottom/obj_guild_foldBtns/btn_emblem"));
        var view = rig.Create;
        Assert.False(view.m_bPopupTypeCreate);
        Assert.Equal(1, view.m_specSelecEmblemColorFront!.guildemblem_id);
        Assert.False(view.txt_front_color_notice!.SceneObject.ActiveSelf);
        Assert.Equal(PopGuildCreate.DefaultColour, view.m_specSelecEmblemColorLine!.guildemblem_id);
        // The notice marks a layer standing on the default colour: it shows for the line, whose 77
        // has no row, and not for the front, whose colour 1 was found.
        Assert.True(view.txt_line_color_notice!.SceneObject.ActiveSelf);

        // A new back colour, then the change.
        Assert.True(rig.Press(view, "tab_back"));
        Assert.True(rig.Press(view, "obj_color_select_category_back/button"));
        var colour = view.obj_guild_create_emblem_color_scroll_grid.First(c => c.SceneObject.ActiveSelf && !c.IsLocked && c.GetSpecGuildEmblemColorDB()!.guildemblem_id == 2);
        Assert.True(rig.Press(colour, "bg"));
        // Picking a colour cell is not enough. It is applied to the layer first, and only the
        // modify button then sends the emblem.
        Assert.True(rig.Press(view, "objLayerSelectColorSet/btn_apply"));
        Assert.True(rig.Press(view, "objEmblemModifyparent/btn_ModifyEmblem"));
        Assert.Equal(UIText.Get("#ui_guild_009"), rig.Ticker);
        var stored = rig.Guilds.GuildOf(GX.pd.user_index)!;
        // The marks 1, 3 and 5 are untouched, the back colour at the end is the new 2, and the
        // unknown 77 did not reach the peer.
        Assert.Equal([1, 1, 3, 100, 5, 2], stored.Emblem);
        Assert.Equal(2, GX.pd.GetMyGuildInfoData()!.guild_mark_back_color);

        Assert.True(rig.Press(view, "objEmblemModifyparent/btn_close"));
        Assert.False(view.SceneObject.ActiveSelf);
        Assert.Equal("emb_back_01", pop.objGuildLobby!.spr_lobby_emblem_back!.SpriteName);
    }
}
