/*
 * Checks the avatar view of the PVP equipment screen together with its detail popup: listing,
 * wearing, taking off, changing the look, magic options and sorting. OpenAvatars brings the screen
 * to the avatar tab, a click on an avatar opens the detail, and the detail's buttons either send a
 * request to the peer or refuse with a ticker message. In shape mode the same list picks a look
 * for the avatar already shown instead of opening another one. Tests wait with Settled after a
 * request, then compare the client's data, the peer's data and the widgets.
 */
using System.Text.Json;
using Game.Pvp.Loadout;
using Game.Pvp.Scene;
using Game;
using Game.Account;
using Game.Pvp;
using Game.Equipment;
using Game.UI;
using TestKit;
using Xunit;

namespace Game.Tests.Pvp;

/// <summary>The PVP equipment screen's avatar view and its avatar detail, in the PVP scene of a character of the loopback peer (its PVP set: a sword and an armour).</summary>
public sealed class PvpLoadoutAvatarTests : IDisposable
{
    private readonly PvpRig _rig = new();

    public PvpLoadoutAvatarTests()
    {
        _rig.Open();
        Assert.True(_rig.Harness.RunUntil(() => _rig.Ui.IsStarted && !GX.gd.IsConnecting(), 10));
    }

    public void Dispose() => _rig.Dispose();

    private static PersistData pd => GX.pd;

    private PVPPopEquip Screen => (PVPPopEquip)_rig.Ui.GetPopupBase(E_PVP_POP.EQUIP)!;

    private PVPPopEquip_AvatarInfo Info => Screen.cPopAvatarInfo!;

    /// <summary>
    /// Popup animations lock the input separately from the network, so a test waits for both before
    /// it goes on.
    /// </summary>
    private bool Settled() => !GX.gd.IsConnecting() && !PopAnimCtrl.isAnimLock;

    /// <summary>
    /// Gives null while no ticker message has been built, so a missing message fails a comparison
    /// instead of throwing.
    /// </summary>
    private string? Ticker => _rig.Ui.cLineMsg?.txt_msg?.Text;

    private int Sent => _rig.Harness.Transport.Requests.Count;

    private PVPPopEquip OpenAvatars()
    {
        _rig.Ui.cMainUI!.cMainUI_PlayerInfo!.OnClick_Pop(E_PVP_POP.EQUIP);
        Assert.True(_rig.Harness.RunUntil(() => Screen.SceneObject.ActiveSelf && Settled(), 10));
        Screen.OnClick_View_Tab(PVPPopEquip.E_UI_Tab_EquipView.AVATAR);
        return Screen;
    }

    private static AvatarData Owned(string id) => pd.avatarItemList.First(a => a.AvatarId == id);

    /// <summary>
    /// Adds an avatar on the client only. The "~" stands for no look of its own, the same mark that
    /// the shape request uses.
    /// </summary>
    private static AvatarData Add(string id, E_EquipType type, int pair)
    {
        var avatar = new AvatarData { AvatarId = id, Type = type, PairType = pair, S_AvatarId = "~" };
        pd.avatarItemList.Add(avatar);
        return avatar;
    }

    /// <summary>
    /// The document is left undisposed because the returned element still reads from it.
    /// </summary>
    private JsonElement Last(string path)
    {
        var json = _rig.Harness.Transport.Requests.Last(r => r.Path.EndsWith(path, StringComparison.Ordinal)).Json;
        return JsonDocument.Parse(json).RootElement;
    }

    /// <summary>
    /// 27 avatars are rounded up to 30 cells, while 30, already a multiple of five, gives 35, and
    /// 25 stays at 25.
    /// </summary>
    [Theory]
    [InlineData(25, 25)]
    [InlineData(27, 30)]
    [InlineData(30, 35)]
    public void The_avatar_rows_are_counted_again_at_every_opening(int owned, int rows)
    {
        var screen = OpenAvatars();
        Assert.Equal(PVPPopEquip.AvatarMinRows, screen.grid_avatar!.MaxCellData);
        screen.CloseUI();
        Assert.True(_rig.Harness.RunUntil(() => !screen.SceneObject.ActiveSelf && Settled(), 10));
        // The list is filled up while the screen is closed, so the new count can only come from
        // the second opening.
        while (pd.avatarItemList.Count < owned)
        {
            Add("AV_007", E_EquipType.HELM, 5);
        }

        OpenAvatars();
        Assert.Equal(rows, screen.grid_avatar.MaxCellData);
        Assert.Equal(owned, screen.list_current_view_avatar.Count);
        Assert.Equal($"{owned}/{owned}", screen.lb_avatar_count!.Text);
    }

    [Fact]
    public void A_wing_without_pvp_armour_is_grey_and_cannot_be_chosen()
    {
        var screen = OpenAvatars();
        var wing = Owned("AV_004");
        // Cells are matched by object identity, since several avatars can share an id.
        var cell = screen.avatarCells.First(c => ReferenceEquals(c.cAvatarData, wing));
        Assert.Equal(Engine.Rendering.Color.White, cell.cAvatarIcon.spr_icon!.Color);
        // Position 3 holds the armour, which a wing needs. Emptying it and refreshing must
        // recolour the cell that is already bound.
        pd.equipped_pvp_equip[3] = null;
        screen.RefreshUI();
        Assert.Equal(PVPSlot_EquipItem.Mismatch, cell.cAvatarIcon.spr_icon.Color);
        screen.OnClick_AvatarItem(wing);
        Assert.Null(screen.cAvatarData_Select);
        Assert.False(Info.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The cases are a wing whose armour is gone, a helm avatar over an empty helm position, and a
    /// weapon avatar of another class than the sword worn. The first two share one message, the
    /// third has its own.
    /// </summary>
    [Theory]
    [InlineData("AV_004", E_EquipType.WING, 5, false, "TXT_EMPTY_DONT_EQUIP_AVATAR")] // the armour taken away first
    [InlineData("AV_002", E_EquipType.HELM, 5, true, "TXT_EMPTY_DONT_EQUIP_AVATAR")]
    [InlineData("AV_LONG", E_EquipType.WEAPON, 2, true, "TXT_SAME_KIND_EQUIP_AVATAR")]
    public void Equip_is_refused_in_order_with_a_ticker_and_no_request(string id, E_EquipType type, int pair, bool armour, string key)
    {
        var screen = OpenAvatars();
        var avatar = pd.avatarItemList.FirstOrDefault(a => a.AvatarId == id) ?? Add(id, type, pair);
        // The detail is opened directly, and the armour goes only afterwards, because the list
        // itself refuses a wing without armour and the button would not be reached.
        Info.OpenUI(avatar);
        if (!armour)
        {
            pd.equipped_pvp_equip[3] = null;
        }

        int sent = Sent;
        Info.OnClick_Equip();
        Assert.Equal(GX.gd.GetTxt(key), Ticker);
        // In shape mode neither Equip nor UnEquip may act. The ticker is read after both clicks,
        // and the request count covers the whole sequence.
        Info.OnClick_Shape();
        Info.OnClick_Equip();
        Info.OnClick_UnEquip();
        Assert.Equal(GX.gd.GetTxt("TXT_CANT_WHEN_SHAPE"), Ticker);
        Assert.Equal(sent, Sent);
        _ = screen;
    }

    [Fact]
    public void A_weapon_avatar_of_every_class_is_worn_over_the_sword_on_page_99_then_taken_off()
    {
        var screen = OpenAvatars();
        var avatar = Owned("AV_011");
        screen.OnClick_AvatarItem(avatar);
        Assert.Same(avatar, screen.cAvatarData_Select);
        Assert.False(screen.obj_btn_auto_equip!.ActiveSelf);
        Assert.True(Info.obj_pair_type!.ActiveSelf);
        Assert.All(Info.obj_pair_type_icon, o => Assert.True(o!.ActiveSelf));
        // There is one hero model, and it is moved from parent to parent: the detail takes it
        // while open and the screen gets it back at the end of this test.
        Assert.Same(Info.trf_hero_pos, _rig.Ui.ui_set_costume!.cHeroPlay!.Transform.Parent);
        Assert.True(Info.button_equip!.obj_button!.ActiveSelf);

        Info.OnClick_Equip();
        Assert.True(_rig.Harness.RunUntil(() => !Info.SceneObject.ActiveSelf && Settled(), 10));
        var sent = Last("BHAvatar/EquipUserAvatar");
        // Page 99 is the PVP set and position 0 the weapon. The client's data, the peer's data,
        // the slot and the cell's mark are then checked against this one request.
        Assert.Equal(("AV_011", 99, 0), (sent.GetProperty("equip_avatar_id").GetString(), sent.GetProperty("equip_slot_index").GetInt32(), sent.GetProperty("equip_position").GetInt32()));
        Assert.Equal("AV_011", pd.equipped_pvp_avatar[0]?.AvatarId);
        Assert.Equal("AV_011", _rig.Harness.Character.Hero.AvatarSets.Pvp[0]);
        Assert.Same(avatar, screen.cSlot_equipped_avatar[0]!.cAvatarData);
        // The reply closes the detail, which ends the choice and brings the auto-equip button
        // back.
        Assert.Null(screen.cAvatarData_Select);
        Assert.True(screen.obj_btn_auto_equip.ActiveSelf);
        Assert.True(screen.avatarCells.First(c => ReferenceEquals(c.cAvatarData, avatar)).obj_equipped!.ActiveSelf);

        screen.cSlot_equipped_avatar[0]!.OnClick();
        Assert.True(Info.button_unEquip!.obj_button!.ActiveSelf);
        Assert.False(Info.button_equip.obj_button.ActiveSelf);
        Info.OnClick_UnEquip();
        Assert.True(_rig.Harness.RunUntil(() => !Info.SceneObject.ActiveSelf && Settled(), 10));
        // Taking off uses the same request with position -1. Afterwards the client holds null and
        // the peer "~" for the empty position.
        Assert.Equal(-1, Last("BHAvatar/EquipUserAvatar").GetProperty("equip_position").GetInt32());
        Assert.Null(pd.equipped_pvp_avatar[0]);
        Assert.Equal("~", _rig.Harness.Character.Hero.AvatarSets.Pvp[0]);
        Assert.Same(screen.trf_hero, _rig.Ui.ui_set_costume.cHeroPlay.Transform.Parent);
    }

    /// <summary>
    /// Picking another wing sends its id. Picking the avatar itself means its own look, so "~" is
    /// sent and no shape is stored.
    /// </summary>
    [Theory]
    [InlineData("AV_006", "AV_006")]
    [InlineData("AV_004", "~")]
    public void A_look_is_picked_from_the_list_of_the_same_type_and_sent_the_detail_staying_open(string pick, string sent)
    {
        var screen = OpenAvatars();
        var wing = Owned("AV_004");
        screen.OnClick_AvatarItem(wing);
        Info.OnClick_Shape();
        Assert.True(screen.IsAvatarInfoShapeMode());
        Assert.Equal(E_UI_Tab_Avatar.WING, screen.e_UI_Tab_Avatar);
        // Entering shape mode narrows the list to the type of the shown avatar, so a look of
        // another type cannot be picked.
        Assert.All(screen.list_current_view_avatar, a => Assert.Equal(E_EquipType.WING, a.Type));
        Assert.True(Info.obj_lb_shape!.ActiveSelf);
        Assert.Equal(PVPPopEquip_AvatarInfo.ShapeTint, Info.spr_shape_btn_icon!.Color);

        screen.OnClick_AvatarItem(Owned(pick));
        // The click sets the look and leaves the avatar being changed as it was, so both the
        // target and the pick are known when the button is pressed again.
        Assert.Same(wing, Info.cAvatarData);
        Assert.Same(wing, screen.cAvatarData_Select);
        Assert.True(screen.IsSelectedAvatarItem(Owned(pick)));
        Info.OnClick_Shape();
        // The reply ends shape mode but leaves the detail open, unlike the replies to equip and
        // take off, so the wait is on the mode and not on the popup.
        Assert.True(_rig.Harness.RunUntil(() => !screen.IsAvatarInfoShapeMode() && Settled(), 10));
        Assert.Equal(sent, Last("BHAvatar/ShapeTransAvatar").GetProperty("s_avatar_id").GetString());
        Assert.True(Info.SceneObject.ActiveSelf);
        Assert.Null(screen.cAvatarData_ShapeSelect);
        Assert.Equal(sent == "~" ? null : sent, pd.GetAvatarShapeId("AV_004"));
        // Without a stored shape the icon falls back to the avatar's own.
        Assert.Equal(GX.gd.GetAvatarDB(pd.GetAvatarShapeId("AV_004") ?? "AV_004")!.icon_id, Info.spr_shape_avatar_icon!.SpriteName);
    }

    [Fact]
    public void The_shape_button_twice_without_a_pick_leaves_shape_mode_without_a_request()
    {
        var screen = OpenAvatars();
        screen.OnClick_AvatarItem(Owned("AV_004"));
        int sent = Sent;
        Info.OnClick_Shape();
        // The second click has no pick to send, so it only leaves the mode. The list keeps the
        // wing filter that shape mode set.
        Info.OnClick_Shape();
        Assert.Equal(sent, Sent);
        Assert.Equal(PVPPopEquip_AvatarInfo.E_UI_AvatarInfo_Type.NOMAL, Info.e_ui_type);
        Assert.False(Info.obj_lb_shape!.ActiveSelf);
        Assert.Equal(pd.avatarItemList.Count(a => a.Type == E_EquipType.WING), screen.list_current_view_avatar.Count);
    }

    [Fact]
    public void Closing_in_shape_mode_tells_the_screen_which_drops_the_pick_and_lists_again()
    {
        var screen = OpenAvatars();
        screen.OnClick_AvatarItem(Owned("AV_004"));
        Info.OnClick_Shape();
        screen.OnClick_AvatarItem(Owned("AV_006"));
        // Null means that the callback was not called, which a plain false could not tell apart
        // from closing outside shape mode.
        bool? told = null;
        // The screen's own handler is kept and called from the wrapper, because the checks below
        // depend on the clean-up it does.
        var host = Info.action_onClick_close!;
        Info.action_onClick_close = shape =>
        {
            told = shape;
            host(shape);
        };
        // Changing the part tab closes the detail, and the callback receives true because shape
        // mode was still on.
        screen.OnClick_Avatar_PartTab(E_UI_Tab_Avatar.ALL);
        Assert.True(told);
        Assert.False(Info.SceneObject.ActiveSelf);
        Assert.Null(screen.cAvatarData_ShapeSelect);
        Assert.Null(screen.cAvatarData_Select);
        Assert.Equal(pd.avatarItemList.Count, screen.list_current_view_avatar.Count);
    }

    [Fact]
    public void Four_magic_options_fill_the_three_rows_a_value_of_0_hidden_a_limit_option_starred()
    {
        OpenAvatars();
        var avatar = Add("AV_008", E_EquipType.WEAPON, 1);
        // The options pair up by index as 0 with 2, 7 with 0, 100 with 1 and 105 with 9. The first
        // three take the rows, the second is hidden for its value of 0, only option 100 gets a
        // star, and the fourth finds no row.
        avatar.OptionIdx = [0, 7, 100, 105];
        avatar.OptionValue = [2f, 0f, 1f, 9f];
        Info.OpenUI(avatar);
        var rows = Enumerable.Range(0, PVPPopEquip_AvatarInfo.OptionRows).Select(i => Info.trf_option!.Find("Opt_" + i)!).ToArray();
        Assert.Equal([true, false, true], rows.Select(r => r.SceneObject.ActiveSelf));
        Assert.Equal([false, true], new[] { rows[0], rows[2] }.Select(r => r.Find("spr_star")!.SceneObject.ActiveSelf));
        Assert.Equal(GX.gd.GetUIStatOptionName(100) + " +1", rows[2].Find("txt_name")!.SceneObject.GetComponent<Engine.UI.Label>()!.Text);
        // The row count is checked too, so the fourth option cannot have added a row of its own.
        Assert.Equal(PVPPopEquip_AvatarInfo.OptionRows, Info.trf_option!.ChildCount);
    }

    /// <summary>
    /// The caption needs at least one visible row: an option with the value 0 counts as none, just
    /// like empty arrays.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0 }, new[] { 2f }, true)]
    [InlineData(new int[0], new float[0], false)] // no magic: no caption over an empty space
    [InlineData(new[] { 0 }, new[] { 0f }, false)]
    public void The_magic_options_caption_stands_only_over_option_rows(int[] options, float[] values, bool captioned)
    {
        OpenAvatars();
        var avatar = Add("AV_008", E_EquipType.WEAPON, 1);
        avatar.OptionIdx = options;
        avatar.OptionValue = values;
        Info.OpenUI(avatar);
        Assert.Equal(captioned, Info.lb_language_addOption!.SceneObject.ActiveInHierarchy);
        Assert.Equal(UIText.Get("#ui_equip_090"), Info.lb_language_addOption.Text);
    }

    [Fact]
    public void The_sort_button_cycles_magic_type_rank_in_the_avatar_view()
    {
        var screen = OpenAvatars();
        string[] keys = ["TXT_SORTED_OPTION", "TXT_SORTED_TYPE", "TXT_SORTED_RANK"];
        for (int i = 0; i < keys.Length; i++)
        {
            screen.OnClick_Sort();
            // The sort starts at index 0, so the clicks lead to 1, 2 and back to 0, which is why
            // the rank message comes last.
            var compare = PVPPopEquip.AvatarSorts[(i + 1) % 3].Compare;
            Assert.Equal(GX.gd.GetTxt(keys[i]), Ticker);
            // A list is in order when no neighbouring pair compares above 0. The sort reorders the
            // owned list itself, and the view follows it.
            Assert.True(pd.avatarItemList.Zip(pd.avatarItemList.Skip(1)).All(p => compare(p.First, p.Second) <= 0));
            Assert.Equal(pd.avatarItemList, screen.list_current_view_avatar);
        }

        Assert.Equal(0, screen.idx_equip_sort_type);
    }

    [Fact]
    public void Switching_views_ends_the_choice_and_resets_the_tabs()
    {
        var screen = OpenAvatars();
        Assert.False(screen.obj_equip_view!.ActiveSelf);
        Assert.True(screen.obj_avatar_view!.ActiveSelf);
        Assert.True(screen.button_view_tab[1]!.obj_Choice_Texture!.ActiveSelf);
        // The wing tab and a choice are set up first, so the switch has something to end and to
        // reset.
        screen.OnClick_Avatar_PartTab(E_UI_Tab_Avatar.WING);
        screen.OnClick_AvatarItem(Owned("AV_004"));
        screen.OnClick_View_Tab(PVPPopEquip.E_UI_Tab_EquipView.EQUIP);
        Assert.False(Info.SceneObject.ActiveSelf);
        Assert.Null(screen.cAvatarData_Select);
        Assert.True(screen.obj_equip_view.ActiveSelf);
        screen.OnClick_View_Tab(PVPPopEquip.E_UI_Tab_EquipView.AVATAR);
        Assert.Equal(E_UI_Tab_Avatar.ALL, screen.e_UI_Tab_Avatar);
    }
}
