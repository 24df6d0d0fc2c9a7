/*
 * Drives two popups of a real lobby scene: the view of another player's hero and the season result
 * window. The constructor logs a guest in to an in-process server and keeps the lobby scene that
 * login leads to. Most hero tests hand a record built by Player straight to Show, while the
 * ranking test goes through the ranking screen and the server's reply. Show, clicks and closes can
 * start requests or animations, so Settle runs the host until both are over before the asserts
 * read the screen. The result popup works as a queue: records are set first, Make shows the front
 * one, and closing moves on to the next.
 */
using System.Globalization;
using Engine.Hosting;
using Engine.UI;
using Game.Events.Ranking;
using Game.Events;
using Game.Lobby;
using Game.Net.Records;
using Game.Equipment;
using Game.UI;
using LocalServer.Hosting;

namespace Game.Tests.Events;

/// <summary>Another player's hero from a ranking row, and the season results, over a lobby on an in-process local server.</summary>
public sealed class RankHeroInfoTests : IDisposable
{
    private const string Login = "rank-hero-guest";
    private readonly InProcessServer _peer = InProcessServer.Open();
    private readonly HeadlessHost _host = new();
    private readonly MainScene _lobby;

    public RankHeroInfoTests()
    {
        // The login steps give their time limits in frames; dividing by 60 turns them into the
        // seconds RunUntil takes, so 600 steps would be 10 seconds. The scene lookup below only
        // works once this has reached the lobby.
        InProcessLobby.Reach(_host.World, null, _peer, l => _host.RunUntil(l.Until, l.Steps / 60.0), Login);
        _lobby = _host.World.Scenes.FindObjectOfType<MainScene>()!;
    }

    public void Dispose()
    {
        // The host goes first, so the client is gone before the server it talks to is taken down.
        _host.Dispose();
        _peer.Dispose();
    }

    private PopRankHeroInfo Hero => _lobby.pop!.cPopRankHeroInfo!;

    /// <summary>
    /// Waits for both the network and the popup animation lock, for at most 10 seconds, and fails
    /// the test with this message if either is still busy.
    /// </summary>
    private void Settle() => Assert.True(_host.RunUntil(() => !GX.gd.IsConnecting() && !PopAnimCtrl.isAnimLock, 10), "the request did not settle");

    // A player wearing a bow (class 2) at +3 in the weapon slot, or nothing, with one companion never ranked up.
    private static T_WEB_ACCOUNT_OTHER_USER_INFO Player(bool weapon, T_WEB_USER_GUILD_OTHERINFO? guild, string companion) => new()
    {
        tbl_user_other_info = new T_WEB_USER_OTHERINFO { hero_name = "Vera", user_level = 12, user_sex = "f", country = "~" },
        tbl_user_option_other_info = new T_WEB_USER_OPTION_OTHERINFO
        {
            equip_item_list = (weapon ? "101" : "~") + "/~/~/102/~/~/~/~/~/~/~/",
            equip_friend_list = "201/~/~/~/~/~/",
            hero_skill_list = "HS_101/HS_102/~/~/~/HS_201/HS_202/~/~/~/~/~/~/~/~/",
        },
        tbl_user_item_list_other_info =
        [
            new T_WEB_USER_ITEM_OTHERINFO { item_uid = 101, item_id = "EQ_bow_01", item_level = 3, item_grade = 1 },
            new T_WEB_USER_ITEM_OTHERINFO { item_uid = 102, item_id = "EQ_armor_01", item_level = 0, item_grade = 1 },
        ],
        tbl_user_friend_list_other_info = [new T_WEB_USER_FRIEND_OTHERINFO { unit_uid = 201, unit_id = companion, unit_level = 1, unit_rank = 0 }],
        tbl_global_guild_list_other_info = guild is null ? null : [guild],
        tbl_global_user_other_info = new T_WEB_GLOBAL_USER_OTHERINFO { user_portrait = "p_0001", portrait_edge = "~", wait_avatar_pose = "~" },
    };

    /// <summary>
    /// Takes the id from the loaded table, skipping deleted rows, so the tests do not depend on a
    /// particular companion. It can only be called after the lobby has loaded its data.
    /// </summary>
    private static string Companion() => GX.gd.dicUnitFriendDB.Values.First(f => f.delete_flag == 0).unit_id;

    private static SpriteWidget SkillIcon(PopRankHeroInfo pop, int i) => pop.trf_skill!.GetChild(i).Find("spr_icon")!.SceneObject.GetComponent<SpriteWidget>()!;

    [Theory]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(0, 1)]
    [InlineData(5, 1)] // no row of the skill grid: class 1's
    public void A_weapon_pair_type_picks_the_skill_class(int pair, int skillClass) => Assert.Equal(skillClass, PopRankHeroInfo.SkillClass(pair));

    /// <summary>
    /// The skill list in Player holds five places per class, so class 2 starts at index 5, which is
    /// HS_201. Without a weapon the hero falls back to class 1 and index 0, HS_101. The third place
    /// is empty in both classes, which is why one check of icon 2 serves both cases.
    /// </summary>
    [Theory]
    [InlineData(true, 2, "HS_201")]
    [InlineData(false, 1, "HS_101")]
    public void The_hero_shows_the_worn_pieces_the_weapons_skills_and_a_rank_0_companion_at_rank_1(bool weapon, int skillClass, string firstSkill)
    {
        var pop = Hero;
        pop.Show(Player(weapon, null, Companion()), isTypePvp: false);
        Settle();

        Assert.True(pop.SceneObject.ActiveSelf);
        // The popup has to be on top of the stack for the back key to reach it.
        Assert.Same(pop, PopStack.Peek());
        Assert.Equal("Vera", pop.lb_user_name!.Text);
        Assert.Equal("12", pop.lb_level!.Text);
        Assert.Equal(skillClass, pop.classType);
        Assert.Equal(GX.gd.GetHeroSkillDB(firstSkill)!.icon_id, SkillIcon(pop, 0).SpriteName);
        Assert.False(SkillIcon(pop, 2).SceneObject.ActiveSelf); // "~": no skill
        // The slot index is the position in equip_item_list: the weapon stands at 0 and the armour
        // at 3, and a "~" leaves the slot without equipment data.
        Assert.Equal(weapon ? "EQ_bow_01" : null, pop.equip_items[0]!.equipData?.EquipId);
        Assert.Equal("EQ_armor_01", pop.equip_items[3]!.equipData!.EquipId);
        // The level label is read only when a weapon is worn, since an empty slot has no piece
        // whose level could be shown.
        Assert.Equal(weapon ? "+3" : string.Empty, weapon ? pop.equip_items[0]!.cEquipIcon.lb_level!.Text : string.Empty);

        var friend = pop.cFriendIcon[0]!;
        Assert.True(pop.t_friend_icon!.GetChild(0).SceneObject.ActiveSelf);
        Assert.False(pop.t_friend_icon.GetChild(1).SceneObject.ActiveSelf);
        Assert.True(friend.t_rank!.GetChild(2).SceneObject.ActiveSelf); // a reply's rank 0 reads as rank 3
        // The rank is written into the parsed data because a reply cannot produce a 0 there.
        // SetUIFriendItem then redraws from that data; frames are indexed by rank - 1, so rank 3
        // lights child 2, while 0 is raised to rank 1 and lights child 0.
        pop.userInfo!.statInfo!.equipped_friend[0]!.Rank = 0;
        pop.SetUIFriendItem();
        Assert.True(friend.t_rank.GetChild(0).SceneObject.ActiveSelf); // a companion of rank 0 draws the frame of rank 1

        Assert.Equal(UIText.Get("TXT_GUILD_NONE"), pop.lb_guild_name!.Text);
        Assert.False(pop.obj_guild_icon!.ActiveSelf);

        // The lobby's hero stands on the popup's stage while it shows, and goes home after.
        Assert.Same(_lobby.pos_hero_rank_info, _lobby.cHeroPlay!.Transform.Parent);
        pop.OnClickClose();
        // Closing is animated, so the popup is hidden and the hero moved back only after this
        // wait.
        Settle();
        Assert.False(pop.SceneObject.ActiveSelf);
        Assert.Same(_lobby.pos_hero_main, _lobby.cHeroPlay.Transform.Parent);
        Assert.DoesNotContain(pop, PopStack.popList);
    }

    /// <summary>
    /// The same colour goes to all three emblem layers, so checking the back layer alone tells
    /// whether the colour's effect was applied.
    /// </summary>
    [Theory]
    [InlineData(3, true)] // an animated colour runs the tween
    [InlineData(1, false)]
    public void A_guild_shows_its_emblem_with_the_colour_tween_for_effect_1(int colour, bool tween)
    {
        var guild = new T_WEB_USER_GUILD_OTHERINFO
        {
            guild_name = "Ember Watch",
            guild_mark_front = 1, guild_mark_front_color = colour,
            guild_mark_line = 3, guild_mark_line_color = colour,
            guild_mark_back = 5, guild_mark_back_color = colour,
        };
        var pop = Hero;
        pop.Show(Player(true, guild, Companion()), false);
        Settle();
        Assert.Equal("Ember Watch", pop.lb_guild_name!.Text);
        Assert.True(pop.obj_guild_icon!.ActiveSelf);
        Assert.Equal(GX.gd.GetGuildEmblemDB(1)!.res_id, pop.spr_guild_front!.SpriteName);
        Assert.Equal(tween, pop.spr_guild_back!.SceneObject.GetComponent<Engine.UI.TweenColor>()!.Enabled);
        // Tween and gradient exclude each other: a still colour is drawn as a gradient, an
        // animated one is not.
        Assert.Equal(!tween, pop.spr_guild_back.Gradient);

        // The guild object is changed in place and wrapped in a new player record. The asserts
        // follow Show without a Settle, so Show has to redraw the emblem and the name before it
        // returns.
        guild.guild_mark_line = 999; // one layer without its row: no emblem at all
        pop.Show(Player(true, guild, Companion()), false);
        Assert.False(pop.obj_guild_icon.ActiveSelf);
        Assert.Equal(UIText.Get("TXT_GUILD_NONE"), pop.lb_guild_name.Text);
    }

    [Fact]
    public void A_worn_piece_opens_its_view_for_another_player_and_not_while_a_request_is_out()
    {
        var pop = Hero;
        pop.Show(Player(true, null, Companion()), false);
        Settle();
        var view = _lobby.pop!.cPopEquipView!;

        GX.gd.isPreLoader = true; // the input gate holds
        pop.equip_items[0]!.OnClick();
        Assert.False(view.SceneObject.ActiveSelf);
        // The flag sits in the shared GX.gd and has to be cleared here, or the next click would be
        // swallowed as well.
        GX.gd.isPreLoader = false;

        pop.equip_items[0]!.OnClick();
        Assert.True(view.SceneObject.ActiveSelf);
        Assert.Equal(E_EquipViewType.OTHERUSER, view.e_optionViewType);
        Assert.Equal("EQ_bow_01", view.equipData!.EquipId);
        // The count has to come from the viewed player's equipment, not from the account that is
        // logged in.
        Assert.Equal(2, view.setCount); // the bow and the armour of one set, as the viewed player wears them
    }

    [Fact]
    public void A_ranking_rows_info_button_opens_that_ladder_player_and_a_pvp_row_the_pvp_set()
    {
        _lobby.UIBtn_Interface!.OnClickRanking();
        var ranking = (PopRanking)_lobby.pop!.cPopRanking!;
        // The popup becomes active and its rows arrive separately, so both are awaited; a row can
        // only be picked once the list is filled.
        Assert.True(_host.RunUntil(() => ranking.SceneObject.ActiveSelf && ranking.OnGetItemCount() > 0, 10));
        Settle();
        ranking.OnClickAbyssTap();
        Settle();
        // The account's own row is a RankingSlot too and is left out, so that the button opens
        // another player's hero.
        var row = ranking.SceneObject.GetComponentsInChildren<RankingSlot>().Where(r => r.SceneObject != ranking.xMyRanking).First(r => r.SceneObject.ActiveInHierarchy);
        var info = ScreenBed.ButtonAt(row, "spr_bg/btn_info");
        Assert.True(info.IsActiveAndEnabled);
        info.Click();
        Settle();

        var pop = Hero;
        Assert.True(pop.SceneObject.ActiveSelf);
        Assert.Equal(row.m_tAbyssRankingData!.hero_name, pop.lb_user_name!.Text);
        Assert.False(pop.userInfo!.isTypePvp);
        Assert.NotNull(pop.equip_items[0]!.equipData); // a ladder player's page is their one set
        pop.OnClickClose();
        Settle();

        ranking.OnClickPvPTap();
        Settle();
        // The row is looked up again because the tab change gives the list new data; the slot
        // found for the abyss need not be showing a PVP player.
        row = ranking.SceneObject.GetComponentsInChildren<RankingSlot>().Where(r => r.SceneObject != ranking.xMyRanking).First(r => r.SceneObject.ActiveInHierarchy);
        row.OnClickInfo();
        Settle();
        Assert.True(pop.userInfo!.isTypePvp);
        Assert.Equal(row.m_tPvPRankingData!.hero_name, pop.lb_user_name.Text);
    }

    [Fact]
    public void Results_show_dungeon_then_abyss_with_at_most_three_rewards_and_keep_what_waits()
    {
        var result = _lobby.RankResultPopup;
        // Both records are queued before anything is shown. The last argument is the rank reached,
        // which appears as the left ranking text.
        result.SetDungeonRankingReward(["gold:0:100", "oracle:0:5"], 3);
        result.SetAbyssRankingReward(["gold:0:1", "oracle:0:2", "soul_stone:0:3", "reforge_ticket:0:4"], 41);
        Assert.True(result.CheckOpenUI());
        result.Make();
        Settle();
        Assert.Equal(UIText.Get("#convert_name_207"), result.lb_toptitle!.Text);
        Assert.Equal("icon_dungeonclear", result.spr_lefticon!.SpriteName);
        Assert.Equal(string.Format(CultureInfo.InvariantCulture, UIText.Get("#convert_name_191"), "3"), result.lb_leftRanking!.Text);
        Assert.Equal([true, true, false], result.rewards.Select(r => r!.SceneObject.ActiveSelf));
        // Cells are centred around 0 at (i - (n - 1) / 2) * CellPitch: two stand at minus and plus
        // half a pitch, three at minus one, zero and plus one, and a single one at 0.
        Assert.Equal([-PopRankResult.CellPitch / 2f, PopRankResult.CellPitch / 2f], CellsX(result));

        result.SetDungeonRankingReward(["gold:0:7"], 9); // a third while shown waits its turn
        result.Make();
        Assert.Equal("icon_dungeonclear", result.spr_lefticon.SpriteName);
        // The record on screen stays in the list until it is closed, so the count is one shown and
        // two waiting.
        Assert.Equal(3, result.stacklist.Count);

        result.OnClickClose();
        Settle();
        // Closing drops only the shown record; the popup stays open while others wait and fills
        // itself with the next one.
        Assert.True(result.SceneObject.ActiveSelf);
        Assert.Equal(UIText.Get("TXT_ABYSS"), result.lb_toptitle.Text);
        Assert.Equal("icon_topclear", result.spr_lefticon.SpriteName);
        Assert.Equal([true, true, true], result.rewards.Select(r => r!.SceneObject.ActiveSelf)); // four rewards: the first three
        Assert.Equal([-PopRankResult.CellPitch, 0f, PopRankResult.CellPitch], CellsX(result));

        PopStack.Close(); // the back key closes a record the same way
        Settle();
        Assert.Equal("9", result.stacklist.Single().LeftRanking);
        Assert.Equal([0f], CellsX(result)); // a single reward stands in the middle of its panel
        // With the last record gone there is nothing left to show, so this close hides the popup
        // and takes it off the stack.
        result.OnClickClose();
        Settle();
        Assert.False(result.SceneObject.ActiveSelf);
        Assert.Empty(result.stacklist);
        Assert.DoesNotContain(result, PopStack.popList);
    }

    // The shown reward cells' places across their panel, whose middle is 0.
    private static float[] CellsX(PopRankResult result) =>
        result.rewards.Where(c => c!.SceneObject.ActiveSelf).Select(c => result.tr_reward!.LocalPosition.X + c!.Transform.LocalPosition.X).ToArray();
}
