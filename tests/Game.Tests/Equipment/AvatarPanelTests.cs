/*
 * Tests the hub's AVATAR tab: its grid, its modes and the requests for wearing and taking off.
 * OpenAvatarTab and Avatar are the shared helpers, also used by the other avatar tests. A piece of
 * the right part has to be worn first, as an avatar lies over one, and each wearing must settle
 * before the next step relies on it. Clicking a cell then opens AvatarInfo, whose buttons send the
 * request or switch between the main, shape and magic modes. The hub's list_inventory_view lists
 * show what the current mode offers.
 */
using System.Text.Json;
using Engine.Scene;
using Game.Account;
using Game.Lobby.Tutorial;
using Game.Equipment;
using static Game.Equipment.PopEquip;

namespace Game.Tests.Equipment;

/// <summary>The AVATAR tab against the local peer: the fit rule, wearing and taking off, shape and magic modes, option rows and the sorts.</summary>
public sealed class AvatarPanelTests
{
    /// <summary>The hub opened on its AVATAR tab after the pieces named are worn on the first page.</summary>
    internal static PopEquip OpenAvatarTab(EquipRig rig, params string[] worn)
    {
        var pop = rig.Open();
        foreach (string id in worn)
        {
            // Worn the way a player does it, with a cell click and then the panel's button, so the
            // server holds the piece too and can accept the avatar later.
            pop.OnClickSlot_EquipItem(rig.Piece(id));
            pop.cPopEquipInfo!.OnClickEquip();
            rig.Stage.Settle();
        }

        Assert.Empty(rig.Stage.H.Failures);
        pop.OnClick_PopStatTab(E_UI_PopEquip_Stat_Tab.AVATAR);
        return pop;
    }

    /// <summary>
    /// Returns the account's own object, so Assert.Same can compare against it; an id the account
    /// lacks throws.
    /// </summary>
    internal static AvatarData Avatar(EquipRig rig, string id) => rig.pd.avatarItemList.First(a => a.AvatarId == id);

    private static JsonElement LastAvatarRequest(EquipRig rig) =>
        JsonDocument.Parse(rig.Stage.H.Transport.Requests.Last(r => r.Path.EndsWith("BHAvatar/EquipUserAvatar", StringComparison.Ordinal)).Json).RootElement;

    [Theory]
    [InlineData(new string[0], "AV_004", "TXT_EMPTY_DONT_EQUIP_AVATAR")]        // a wing without armour
    [InlineData(new[] { "EQ_armor_01" }, "AV_004", null)]                       // pair 5 on any armour
    [InlineData(new[] { "EQ_armor_01" }, "AV_001", null)]
    [InlineData(new[] { "EQ_bow_01" }, "AV_003", "TXT_SAME_KIND_EQUIP_AVATAR")] // a sword skin over a bow
    [InlineData(new[] { "EQ_bow_01" }, "AV_011", null)]                         // a skin of every class
    [InlineData(new[] { "EQ_sword_01" }, "AV_003", null)]
    public void An_avatar_is_worn_only_over_a_piece_of_its_part_and_class(string[] worn, string avatar, string? refusal)
    {
        using var rig = new EquipRig(level: 60);
        var pop = OpenAvatarTab(rig, worn);
        var a = Avatar(rig, avatar);

        pop.OnClickSlot_AvatarItem(a);
        // Asked after the click on purpose: the refusal text checked below must still be on show
        // after both calls.
        bool possible = pop.IsPossibleEquip_Avatar(a);

        Assert.Equal(refusal is null, possible);
        Assert.Equal(refusal is null, pop.AvatarInfo!.SceneObject.ActiveSelf); // a cell that does not fit does not open
        // One colour marks both kinds of misfit, a missing piece and a wrong class.
        Assert.Equal(refusal is null ? Engine.Rendering.Color.White : ClassMismatch, pop.GetColor_Check_AvatarItem(a));
        if (refusal is not null)
        {
            Assert.Equal(rig.Stage.gd.GetTxt(refusal), rig.Stage.Shown);
            return;
        }

        pop.AvatarInfo.OnClickEquip();
        rig.Stage.Settle();

        Assert.Empty(rig.Stage.H.Failures);
        Assert.Same(a, rig.pd.GetEquippedAvatar_current_page((int)a.Type));
        // Pages[0] is the server's first set, and the avatar sits there under the number of its
        // part.
        Assert.Equal(avatar, rig.Stage.H.Character.Hero.AvatarSets.Pages[0][(int)a.Type]);
        Assert.Same(a, pop.cEquippedSlot_avatar[(int)a.Type]!.avatarData);
        Assert.Equal(EquippedHere, pop.IsEquipped_CurrentPage_AvatarItem(a));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 99)]
    public void Taking_an_avatar_off_sends_position_minus_one_for_the_set_shown(bool pvp, int set)
    {
        using var rig = new EquipRig(level: 60);
        var pop = rig.Open();
        if (pvp)
        {
            // Has to come before the sword is worn, so that both the sword and its avatar go to
            // the PvP set.
            pop.OnClick_Pvp();
        }

        pop.OnClickSlot_EquipItem(rig.Piece("EQ_sword_01"));
        pop.cPopEquipInfo!.OnClickEquip();
        rig.Stage.Settle();
        pop.OnClick_PopStatTab(E_UI_PopEquip_Stat_Tab.AVATAR);
        var a = Avatar(rig, "AV_003");
        pop.OnClickSlot_AvatarItem(a);
        pop.AvatarInfo!.OnClickEquip();
        rig.Stage.Settle();
        Assert.Same(a, rig.pd.GetEquippedAvatar_current_type_page(0, pvp));

        // Clicks the avatar once more, so that it is the chosen one in the panel when it is taken
        // off.
        pop.OnClickSlot_AvatarItem(a);
        pop.AvatarInfo.OnClickUnEquip();
        rig.Stage.Settle();

        var sent = LastAvatarRequest(rig);
        // Position -1 means take off, so the avatar id has to tell the server which one is meant.
        Assert.Equal((set, -1, "AV_003"), (sent.GetProperty("equip_slot_index").GetInt32(), sent.GetProperty("equip_position").GetInt32(), sent.GetProperty("equip_avatar_id").GetString()));
        Assert.Null(rig.pd.GetEquippedAvatar_current_type_page(0, pvp));
        Assert.Empty(rig.Stage.H.Failures);
    }

    [Fact]
    public void Shape_mode_lists_the_chosen_avatars_part_and_frames_its_worn_look_until_another_is_picked()
    {
        using var rig = new EquipRig(level: 60);
        var pop = OpenAvatarTab(rig, "EQ_armor_01");
        var wing = Avatar(rig, "AV_004");
        pop.OnClickSlot_AvatarItem(wing);

        pop.AvatarInfo!.OnClickShape();

        Assert.True(pop.AvatarInfo.IsShapeMode());
        // The tab follows the chosen avatar's part, which limits the grid to the two wings.
        Assert.Equal(E_UI_Tab_Avatar.WING, pop.eUITab_avatar);
        Assert.Equal(["AV_004", "AV_006"], pop.list_inventory_view_avatar_data.Select(a => a.AvatarId));
        // No look is picked yet and the wing has none of its own, so the frame falls on the wing
        // itself.
        Assert.Equal([true, false], pop.list_inventory_view_avatar_data.Select(pop.IsSelected_AvatarItem));

        pop.OnClickSlot_AvatarItem(Avatar(rig, "AV_006"));

        Assert.Equal("AV_006", pop.GetSelectAvatarShapeId());
        // Picking a look moves the frame, but the avatar being changed must stay AV_004, or the
        // look would be given to the wrong one.
        Assert.Same(wing, pop.cSelect_AvatarData);
        Assert.Equal([false, true], pop.list_inventory_view_avatar_data.Select(pop.IsSelected_AvatarItem));
        pop.OnClick_Sort();
        Assert.Equal(0, pop.idx_avatar_sort_type); // no sorting in shape mode
    }

    [Fact]
    public void A_helm_avatars_magic_inventory_lists_only_helm_options_and_draws_the_chosen_ones_rows()
    {
        using var rig = new EquipRig(level: 60);
        var pop = OpenAvatarTab(rig, "EQ_helm_01");
        pop.OnClickSlot_AvatarItem(Avatar(rig, "AV_002"));

        pop.OnClickAvatarOption();

        Assert.Equal(PopAvatarInfo.E_Mode.Magic, pop.AvatarInfo!.eMode);
        Assert.True(pop.obj_avatarOption!.ActiveSelf);
        Assert.False(pop.obj_avatar!.ActiveSelf);
        var option = Assert.Single(pop.list_inventory_view_avatarOption);
        // The account holds options of other parts too; a single entry of type 2, the helm's
        // number, shows that the filter works.
        Assert.Equal(2, option.type);

        pop.OnClickSlot_AvatarOptionItem(option);

        // The chosen option has two entries, so the third row stays hidden.
        Assert.Equal([true, true, false], Rows(pop.avatarOptionAttr!));
        // The same button leads back: a second press leaves magic mode and shows the avatar grid
        // again.
        pop.OnClickAvatarOption();
        Assert.Equal((PopAvatarInfo.E_Mode.Main, true), (pop.AvatarInfo.eMode, pop.obj_avatar.ActiveSelf));
    }

    /// <summary>
    /// Looks at Opt_0 to Opt_2 by name, so a missing row throws instead of passing as hidden.
    /// </summary>
    private static bool[] Rows(Transform parent) => [.. Enumerable.Range(0, 3).Select(i => parent.Find("Opt_" + i)!.SceneObject.ActiveSelf)];

    [Fact]
    public void An_option_row_of_value_0_is_hidden_a_fourth_entry_never_drawn_and_a_limit_option_starred()
    {
        using var rig = new EquipRig();
        var pop = rig.Open();
        var parent = pop.avatarOptionAttr!;
        var fourth = new SceneObject("Opt_3");
        fourth.Transform.SetParent(parent, false);
        // Starts hidden, so that any drawing of a fourth entry would show as a change to active.
        fourth.SetActive(false);

        // Indices and values go in pairs: option 0 at 2, 7 at 0, 100 at 1 and 105 at 9. The second
        // is hidden for its 0 and leaves a gap, as the third is not moved up.
        PopEquip.SetUIAvatarOption(parent, E_EquipType.WEAPON, [0, 7, 100, 105], [2f, 0f, 1f, 9f]);

        Assert.Equal([true, false, true], Rows(parent));
        Assert.False(fourth.ActiveSelf);
        // Option 100 is a limit option for a weapon and gets the star, option 0 does not. The
        // hidden row is left out.
        Assert.Equal([false, true], new[] { "Opt_0", "Opt_2" }.Select(n => parent.Find(n + "/spr_star")!.SceneObject.ActiveSelf));
        Assert.True(PopEquip.IsLimitAvatarOption(E_EquipType.WING, 105)); // row 905's limit entries
        Assert.False(PopEquip.IsLimitAvatarOption(E_EquipType.WING, 7));
    }

    [Fact]
    public void Three_presses_of_sort_cycle_magic_type_rank_on_the_accounts_own_list()
    {
        using var rig = new EquipRig();
        var pop = OpenAvatarTab(rig);
        var texts = new List<string?>();
        var heads = new List<string?>();

        // The text and the first avatar are noted after each press, because the next press
        // overwrites both.
        for (int i = 0; i < 3; i++)
        {
            pop.OnClick_Sort();
            texts.Add(rig.Stage.Shown);
            heads.Add(rig.pd.avatarItemList[0].AvatarId);
        }

        var gd = rig.Stage.gd;
        Assert.Equal([gd.GetTxt("TXT_SORTED_OPTION"), gd.GetTxt("TXT_SORTED_TYPE"), gd.GetTxt("TXT_SORTED_RANK")], texts);
        Assert.Equal(["AV_003", "AV_011", "AV_011"], heads); // magic first (the ember skin), then weapons first, then rank 5
        // Sorting reorders the account's list itself, so the grid and the account must agree item
        // by item.
        Assert.Equal(rig.pd.avatarItemList, pop.list_inventory_view_avatar_data);
    }

    [Fact]
    public void The_grid_grows_to_whole_rows_past_the_avatar_count()
    {
        using var rig = new EquipRig();
        // The copies are added before the hub opens, as the grid takes its size from the list at
        // that moment.
        for (int i = 0; i < 40; i++)
        {
            rig.pd.avatarItemList.Add(new AvatarData { AvatarId = "AV_001", Type = E_EquipType.ARMOR, PairType = 5 });
        }

        var pop = rig.Open();

        int count = rig.pd.avatarItemList.Count;
        // Rounds down to whole rows and adds one. With 5 columns, 47 avatars would give 47 - 2 + 5
        // = 50 cells, and an exact 45 would also give 50, so a full last row still gets an empty
        // one after it.
        Assert.Equal(count - (count % Columns) + Columns, pop.grid_avatar_inven!.MaxCellData);
    }

    [Fact]
    public void The_tutorials_avatar_steps_reach_the_tab_the_first_avatar_and_its_equip_button_by_name()
    {
        using var rig = new EquipRig(level: 60);
        var pop = rig.Open();
        pop.OnClickSlot_EquipItem(rig.Piece("EQ_armor_01"));
        pop.cPopEquipInfo!.OnClickEquip();
        rig.Stage.Settle();
        var cloak = Avatar(rig, "AV_001");
        rig.pd.avatarItemList.Remove(cloak);
        // The tutorial step picks the first avatar in the grid, so the cloak, which fits the worn
        // armour, is moved to the front.
        rig.pd.avatarItemList.Insert(0, cloak);
        var tm = TutorialManager.Instance;

        tm.OnClickAvatarTab();
        tm.OnClickSortedAvatar();
        Assert.Equal(E_EquipState.AVATAR, pop.eEquipState);
        Assert.Same(cloak, pop.AvatarInfo!.avatarData);
        tm.OnClickEquipAvatar();
        rig.Stage.Settle();

        Assert.Same(cloak, rig.pd.GetEquippedAvatar_current_page((int)E_EquipType.ARMOR));
    }

    [Theory]
    [InlineData(E_UI_PopEquip_Stat_Tab.POWER, E_EquipState.POWER, false)]
    [InlineData(E_UI_PopEquip_Stat_Tab.JEWEL, E_EquipState.JEWEL, false)]
    [InlineData(E_UI_PopEquip_Stat_Tab.POWER, E_EquipState.POWER, true)] // the back key
    [InlineData(E_UI_PopEquip_Stat_Tab.JEWEL, E_EquipState.JEWEL, true)]
    public void The_transfer_and_merge_panels_open_with_their_tab_and_close_back_to_equip(E_UI_PopEquip_Stat_Tab tab, E_EquipState state, bool backKey)
    {
        using var rig = new EquipRig();
        var pop = rig.Open();
        var panel = tab == E_UI_PopEquip_Stat_Tab.POWER ? pop.cOdinPower! : pop.cPopOdinJewel!;

        pop.OnClick_PopStatTab(tab);
        Assert.Equal((state, true), (pop.eEquipState, panel.SceneObject.ActiveSelf));
        // The panel must be on top of the stack, or the back key would close the hub under it.
        Assert.Same(panel, Game.UI.PopStack.Peek());

        if (backKey)
        {
            Game.UI.PopStack.Close();
        }
        else if (panel is PopOdinPower power)
        {
            power.OnClickClose();
        }
        else
        {
            ((PopOdinJewel)panel).OnClickClose();
        }

        // Both ways of closing must put back the tab and the state together and leave the hub
        // itself open, on top of the stack.
        Assert.Equal((E_UI_PopEquip_Stat_Tab.EQUIP, E_EquipState.MAIN, false), (pop.e_ui_equip_stat_tab, pop.eEquipState, panel.SceneObject.ActiveSelf));
        Assert.Same(pop, Game.UI.PopStack.Peek());
    }
}
