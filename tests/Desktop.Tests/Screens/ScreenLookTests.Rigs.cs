using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;
using Engine.UI.Art;
using Game.Lobby.Stages;
using Game.Lobby;
using Game.Startup;
using Desktop.Tests.Art;
using Desktop.Tests.Window;

namespace Desktop.Tests.Screens;

// The rigs the screens of the table are opened with.
public sealed partial class ScreenLookTests
{
    // The shop's costume view on its package tab with oracle to spend, then what the case does there, settled.
    private static void AvatarShop(HeadlessHost h, Action<Game.Items.AvatarShop.PopAvatarShop> then)
    {
        Game.GX.pd.oracle = 10_000;
        var shop = OpenShop(h, static m => m.OnClickShop());
        shop.OpenAvatarShop();
        var view = shop.cPopAvatarShop!;
        view.OnClickTabPackage();
        then(view);
        h.RunFor(1.0, 1 / 60f);
    }

    // The vehicle screen with the two special vehicles owned, one ridden.
    private static Game.Items.Vehicles.PopVehicle Vehicles(HeadlessHost h, string ridden)
    {
        var pd = Game.GX.pd;
        foreach (string id in (string[])["VH_001", "VH_002"])
        {
            pd.vehicleInvenData[id] = new Game.Account.VehicleData { vehicle_id = id };
        }

        pd.VehicleEquipSlot = ridden;
        Lobby(h).OpenPopup(Game.UI.E_PopupState.POP_VEHICLE);
        h.RunFor(0.6, 1 / 60f);
        return (Game.Items.Vehicles.PopVehicle)Lobby(h).pop!.cPopVehicle!;
    }

    private static Game.Shop.RandomBox.PopRandomBox RandomBoxes(HeadlessHost h)
    {
        Opened(h, static m => m.OnClickRandombox(), static l => l.pop!.cPopRandomBox is Game.Shop.RandomBox.PopRandomBox { obj_mainPop.ActiveSelf: true });
        h.RunFor(0.1, 1 / 60f);
        return (Game.Shop.RandomBox.PopRandomBox)Lobby(h).pop!.cPopRandomBox!;
    }

    // The companion screen with the info popup of a companion (grade 3 unless named), then what is pressed on it.
    private static void CompanionInfo(HeadlessHost h, string? unitId, Action<Game.Companions.PopFriendInfo>? then = null)
    {
        Lobby(h).OpenPopup(Game.UI.E_PopupState.POP_FRIEND);
        var pop = Find<Game.Companions.PopFriend>(Root(h));
        pop.OnClickInventorySlot(Game.GX.pd.friendItemList.First(f => unitId is null ? f.Grade == 3 : f.UnitId == unitId).unit_uid);
        then?.Invoke((Game.Companions.PopFriendInfo)pop.cPopFriendInfo!);
    }

    // The collection book over an account that holds some pieces of the LEGEND and HELL sets.
    private static Game.Items.Collection.PopCollection Collection(HeadlessHost h)
    {
        Game.GX.pd.SetUserCollectionList([
            new Game.Net.Records.T_WEB_USER_COLLECTION { index_key = "CL_02", collected = "3/3/3/3/3/", reward_flag = 0 },
            new Game.Net.Records.T_WEB_USER_COLLECTION { index_key = "CL_04", collected = "1/1/0/0/0/", reward_flag = 1 },
        ]);
        Lobby(h).OpenPopup(Game.UI.E_PopupState.POP_COLLECTION);
        h.RunFor(1.0, 1 / 60f);
        return Find<Game.Items.Collection.PopCollection>(Root(h));
    }

    // The developers' sandbox battle, opened as --dev sandbox opens it.
    private const string Sandbox = Game.Tools.Sandbox.DamageTestScene.SceneName;

    private static Game.Tools.Sandbox.DamageTestScene SandboxPage(HeadlessHost h, int page)
    {
        var dts = h.World.Scenes.FindObjectOfType<Game.Tools.Sandbox.DamageTestScene>()!;
        dts.OnClickLeftBtn();
        dts.left_toggleGroups[page]!.Value = true;
        return dts;
    }

    // A menu button's popup, once it has settled.
    // The event popup on its first event of a type, then an action on it, settled.
    private static void EventPage(HeadlessHost h, string type, Action<Game.Events.PopEvent>? then)
    {
        Road(h, null, Desktop.LobbyMenuScreens.Event);
        var pop = Lobby(h).popEvent!;
        pop.OnClickSlot_EventList(pop.listEventDB.Find(e => e.event_type == type));
        then?.Invoke(pop);
        h.RunFor(0.5, 1 / 60f);
    }

    private static void Opened(HeadlessHost h, Action<UI_MenuButtons> button, Func<MainScene, bool> open)
    {
        button(Lobby(h).UIBtn_Interface!);
        Assert.True(h.RunUntil(() => open(Lobby(h)) && !Game.GX.gd.IsConnecting() && !Game.UI.PopAnimCtrl.isAnimLock, 10), "the popup did not open");
    }

    private static Game.Shop.PopShop OpenShop(HeadlessHost h, Action<UI_MenuButtons> button)
    {
        button(Lobby(h).UIBtn_Interface!);
        var shop = (Game.Shop.PopShop)Lobby(h).pop!.cPopShop!;
        Assert.True(h.RunUntil(() => shop.obj_body!.ActiveSelf && !Game.GX.gd.IsConnecting() && !Game.UI.PopAnimCtrl.isAnimLock, 10), "the shop did not open");
        return shop;
    }


    // The equipment screen as its road left it, then what the case does there, settled.
    private static void Equipment(HeadlessHost h, Action<Game.Equipment.PopEquip> then)
    {
        then(Find<Game.Equipment.PopEquip>(Root(h)));
        h.RunFor(1.0, 1 / 60f);
    }

    // A screen opened, settled, then the lobby's toast over it, as an action's result would show it.
    private static void Toast(HeadlessHost h, Action<Game.Lobby.MainScene> open)
    {
        open(Lobby(h));
        h.RunFor(1.0, 1 / 60f);
        Game.GX.gd.GetLineMsg()!.SetMsg("Your inventory grew.", 3f, 0f);
        h.RunFor(0.2, 1 / 60f);
    }

    // The equipment screen with the first piece's info open, then the growth screen the action opens, settled.
    private static void Growth(HeadlessHost h, Action<Game.Equipment.PopEquip, Game.Equipment.PopEquipInfo, Game.Account.EquipData> open)
    {
        Lobby(h).OpenPopup(Game.UI.E_PopupState.POP_EQUIP);
        h.RunFor(1.0, 1 / 60f);
        var hub = Find<Game.Equipment.PopEquip>(Root(h));
        var item = Game.GX.pd.equipItemList[0];
        hub.OnClickSlot_EquipItem(item);
        h.RunFor(0.5, 1 / 60f);
        open(hub, hub.cPopEquipInfo!, item);
        h.RunFor(3.0, 1 / 60f);
    }


    // A popup of the PVP scene over its main screen, its fade ended; the check dialog with a question of the tables.
    private static void PvpPopup(HeadlessHost host, Game.Pvp.Scene.E_PVP_POP kind)
    {
        Pvp(host, fight: false);
        var ui = Game.Battle.Flow.BattleTrace.PvpGm!.cUIManager!;
        ui.OpenPop(kind);
        host.RunUntil(() => !Game.GX.gd.IsConnecting(), 10);
        if (kind == Game.Pvp.Scene.E_PVP_POP.CHECK)
        {
            ui.cPopupManager!.cPopCheck!.SetTitle(Game.UI.UIText.Get("#convert_name_194")).SetDesc(Game.UI.UIText.Get("#convert_name_195")).SetCost("oracle", "50");
        }

        host.RunFor(0.5, 1 / 60f);
    }

    // The PVP set's equipment screen as its road left it, then a press on it, settled.
    private static void PvpEquipment(HeadlessHost host, Action<Game.Pvp.Loadout.PVPPopEquip> press) => PvpScreen(host, Game.Pvp.Scene.E_PVP_POP.EQUIP, press);

    // The PVP party screen as its road left it, then a press on it, settled.
    private static void PvpParty(HeadlessHost host, Action<Game.Pvp.Loadout.PVPPopFriend> press) => PvpScreen(host, Game.Pvp.Scene.E_PVP_POP.FRIEND, press);

    private static void PvpScreen<T>(HeadlessHost host, Game.Pvp.Scene.E_PVP_POP kind, Action<T> press)
        where T : Engine.Scene.Component
    {
        press((T)(Engine.Scene.Component)Game.Battle.Flow.BattleTrace.PvpGm!.cUIManager!.GetPopupBase(kind)!);
        host.RunFor(0.5, 1 / 60f);
    }

    // The versus intro with both cards behind VS.
    private static void PvpIntro(HeadlessHost host)
    {
        Pvp(host, fight: false);
        var ui = Game.Battle.Flow.BattleTrace.PvpGm!.cUIManager!;
        Assert.Null(Desktop.PvpRoad.StartSeries(ui, 1, (until, seconds) => host.RunUntil(until, seconds)));
        Assert.True(host.RunUntil(() => ui.cBattleLoadingUI!.obj_vs!.ActiveSelf, 10), "the intro did not reach VS");
        host.RunFor(0.3, 1 / 60f);
    }

    // A won fight's result, faded in, the score change beside the score.
    private static void PvpResult(HeadlessHost host)
    {
        Pvp(host, fight: true);
        var gm = Game.Battle.Flow.BattleTrace.PvpGm!;
        gm.PVPOver(Game.Pvp.E_PVPResultStatus.E_WIN);
        var result = gm.cUIManager!.cBattleUI!.cPVPResult!;
        Assert.True(host.RunUntil(() => result.SceneObject.ActiveSelf && result.panel_body!.Alpha >= 1f, 10), "the result did not show");
    }

    // The reward popup of a claim that gave two goods.
    private static void PvpMissionReward(HeadlessHost host)
    {
        Pvp(host, fight: false);
        var ui = Game.Battle.Flow.BattleTrace.PvpGm!.cUIManager!;
        ((Game.Pvp.Screens.PVPPopAchievementReward)ui.GetPopupBase(Game.Pvp.Scene.E_PVP_POP.ACHIEVEMENTREWARD)!).OpenUI(Game.Pvp.Screens.PvpAchievementClaim.SumGoods(["honorcoin:~:20", "pvp_medal:~:5"]));
        host.RunFor(0.5, 1 / 60f);
    }

    // The profile of the season's first player, fetched by its rank.
    private static void PvpProfile(HeadlessHost host)
    {
        Pvp(host, fight: false);
        var ui = Game.Battle.Flow.BattleTrace.PvpGm!.cUIManager!;
        Game.Net.BHRecvManager.Instance.callback_pvp_other_user_info = reply => ui.OpenPop(Game.Pvp.Scene.E_PVP_POP.OTHERUSERINFO, new Game.Account.OtherUserInfo(reply.other_user_info!, true));
        Game.Net.ZIRizoVozoror.Instance.BHPvpPvpOtherUserInfo(1);
        Assert.True(host.RunUntil(() => ui.GetPopupBase(Game.Pvp.Scene.E_PVP_POP.OTHERUSERINFO) is { SceneObject.ActiveSelf: true }, 10), "the profile did not open");
        host.RunFor(0.5, 1 / 60f);
    }

    // The tier reward popup after a series, unfolded.
    private static void PvpTierReward(HeadlessHost host)
    {
        Pvp(host, fight: false);
        Game.GX.pd.pvpContinueBattleInfo.AddTierRewardId(5);
        Game.Battle.Flow.BattleTrace.PvpGm!.cUIManager!.cMainUI!.ShowStandByPopup();
        host.RunFor(0.8, 1 / 60f);
    }

    // The season reward drawn from a claim's reply: a final rank and score, two goods.
    private static void PvpSeasonReward(HeadlessHost host)
    {
        Pvp(host, fight: false);
        var pop = (Game.Pvp.Scene.PVPPopSeasonReward)Game.Battle.Flow.BattleTrace.PvpGm!.cUIManager!.GetPopupBase(Game.Pvp.Scene.E_PVP_POP.SEASONREWARD)!;
        pop.Open(null);
        pop.CallbackPvpSeasonReward(new Game.Net.Records.T_WEB_PVP_SEASON_REWARD
        {
            tbl_pvp_ranking_list = [new Game.Net.Records.T_WEB_PVP_RANKING_LIST { pvp_ranking = 43, pvp_score = Desktop.PvpScreens.SampleSeasonScore }],
            goods_data = new Game.Net.Records.T_WEB_GOODS_DATA { client_goods_data = new Game.Net.Records.T_WEB_CLIENT_GOODS_DATA { add_goods = ["pvp_medal:~:200", "oracle:~:100"] } },
        });
        host.RunFor(0.6, 1 / 60f);
    }

    // The PVP scene entered from the lobby by its road; for the fight, the battle button pressed and two seconds of it.
    private static void Pvp(HeadlessHost host, bool fight) => Assert.Null(Desktop.PvpSceneScreens.Enter(Lobby(host), Pump(host), fight));

    // A screen opened by the road that opens it alone; the server's state only for a road that sets up its sample there.
    private static void Road(HeadlessHost host, LocalServer.ServerState? peer, string name) =>
        Assert.Null(Desktop.ScreenAlone.Open(new Desktop.ScreenVisit(host.World, Lobby(host), peer, Pump(host)), name));

    // A popup a road's press opens without waiting on it, shown, then this many seconds of it.
    private static T Shown<T>(HeadlessHost host, T popup, double seconds)
        where T : Engine.Scene.Component
    {
        Assert.True(popup.SceneObject.ActiveInHierarchy, $"{popup.SceneObject.Name} did not open");
        host.RunFor(seconds, 1 / 60f);
        return popup;
    }

    private static Func<Func<bool>, double, bool> Pump(HeadlessHost host) => (until, seconds) => host.RunUntil(until, seconds);

    // The popup opened, its opening and first request over, then the tab pressed and its view shown.
    private static void Tab(HeadlessHost host, PopAdventure.E_AdventureType tab, Action<PopAdventure> press)
    {
        Lobby(host).OpenPopup(Game.UI.E_PopupState.POP_ADVENTURE);
        var pop = Find<PopAdventure>(Root(host));
        Assert.True(host.RunUntil(() => pop.SceneObject.ActiveInHierarchy && !Game.GX.gd.IsConnecting(), 10), "the adventure popup did not open");
        press(pop);
        Assert.True(host.RunUntil(() => pop.adventureType == tab && pop.views[(int)tab] is { isOpened: true } && !Game.GX.gd.IsConnecting(), 10), $"the {tab} tab did not show");
    }

    // The guild screen opened by the lobby, its lobby reply in and the camera up.
    // The sample notices as their road showed them, turned on by OK a number of pages, each page's fade-in ended.
    private static void UnlockPages(HeadlessHost host, int pages)
    {
        var pop = Lobby(host).UnlockPopup;
        for (int i = 0; i < pages; i++)
        {
            pop.OnClickClose();
        }

        host.RunFor(0.5, 1 / 60f);
    }

    // A line begun over the companions screen, which closes, and the unlock notice opens in its place
    // while the line would still run (closing the notice's first pages as the case asks), on the page of this heading.
    private static void UnlockAfterLine(HeadlessHost host, int pages, string heading)
    {
        Lobby(host).OpenPopup(Game.UI.E_PopupState.POP_FRIEND);
        host.RunFor(1.0, 1 / 60f);
        Game.GX.gd.GetLineMsg()!.SetMsg("Your inventory grew.", 8f, 0f);
        Desktop.LobbyMenuScreens.QueueUnlockSample(Game.GX.gd);
        Game.UI.PopStack.Close();
        var pop = Lobby(host).UnlockPopup;
        Assert.True(host.RunUntil(() => pop.SceneObject.ActiveSelf && !Game.UI.PopAnimCtrl.isAnimLock, 5), "the unlock notice did not open");
        for (int i = 0; i < pages; i++)
        {
            pop.OnClickClose();
        }

        host.RunFor(0.3, 1 / 60f);
        Assert.Equal(Game.UI.UIText.Get(heading), pop.lb_title!.Text);
    }

    private static Game.Guild.PopGuild Guild(HeadlessHost host)
    {
        Lobby(host).OpenPopup(Game.UI.E_PopupState.POP_GUILD);
        var pop = Find<Game.Guild.PopGuild>(Root(host));
        Assert.True(host.RunUntil(() => pop.SceneObject.ActiveInHierarchy && !Game.GX.gd.IsConnecting(), 10), "the guild screen did not open");
        host.RunFor(1.5, 1 / 60f);
        return pop;
    }

    // The guild face of an open guild the guest joined from the list.
    private static Game.Guild.PopGuild GuildFace(HeadlessHost h)
    {
        var pop = Guild(h);
        var open = pop.obj_guild_list_layer!.tbl_global_guild_list!.First(g => g.join_flag == 0 && g.join_guild_member_count < g.max_guild_member_count);
        Settle(h, () => pop.obj_guild_list_layer.Join(open));
        Assert.True(pop.IsGuildFace, "the guild face did not show");
        return pop;
    }

    // The emblem editor over the guild face, opened as its button does (the guest's grade aside).
    private static Game.Guild.PopGuildCreate GuildEmblem(HeadlessHost h)
    {
        var editor = GuildFace(h).pop_guild_create!;
        Settle(h, () =>
        {
            editor.SceneObject.SetActive(true);
            editor.InitEmblemModify();
        });
        return editor;
    }

    // A small popup of the guild face, filled and shown as its opener does (the guest's grade aside).
    private static void GuildSub(HeadlessHost h, Func<Game.Guild.PopGuild, Game.UI.PopSubBase> sub, Action<Game.Guild.PopGuild> init)
    {
        var pop = GuildFace(h);
        init(pop);
        Settle(h, () => sub(pop).SceneObject.SetActive(true));
    }

    // The chat from the guild face, holding the guest's own line and an officer's, a name and a text at their longest.
    private static void GuildChat(HeadlessHost h)
    {
        var pop = GuildFace(h);
        Settle(h, pop.OnClickGuildChat);
        var chat = pop.chat!;
        int guild = Game.GX.pd.GetMyGuildInfoData()!.guild_uid;
        Game.Net.Records.T_WEB_GLOBAL_GUILD_CHATTING Line(long uid, int user, int grade, string name, string text) => new()
        {
            chat_uid = uid, guild_uid = guild, user_index = user, user_grade = grade, hero_name = name, chat_value = text, regdate = "2099-01-01 10:00:00", portrait_edge = "~", user_portrait = "~",
        };
        chat.SetScrollList([Line(3, Game.GX.pd.user_index, 1, "Guest", "I'll bring potions."), Line(2, -9001, 4, "Abcdefghijklmn", new string('W', 60)), Line(1, -9002, 9, "Brin", "Welcome to the guild!")]);
        chat.RefreshUI();
        h.RunFor(0.5, 1 / 60f);
    }

    // The guest joined to an open generated guild, its member tab open.
    private static Game.Guild.PopGuild GuildMembers(HeadlessHost h)
    {
        var pop = Guild(h);
        var open = pop.obj_guild_list_layer!.tbl_global_guild_list!.First(g => g.join_flag == 0 && g.join_guild_member_count < g.max_guild_member_count && g.join_guild_member_count > 3);
        Settle(h, () => pop.obj_guild_list_layer.Join(open));
        Settle(h, pop.OnClickGuildMemberButton);
        return pop;
    }

    // The request content as a reply fills it, over the member content it replaces.
    private static void GuildRequests(Game.Guild.PopGuild pop, Game.Net.Records.T_WEB_GET_REQUEST_JOIN_USER reply)
    {
        pop.obj_guild_member_sub_member!.SetActive(false);
        pop.CallbackGetGuildRequestJoinUserList(reply);
    }

    // The grade popup of the member tab's second row as a master would see it, a row chosen, and its question.
    private static void GuildGrade(HeadlessHost h, bool question)
    {
        var pop = GuildMembers(h);
        var me = Game.GX.pd.GetMyGuildMemberData()!;
        Game.GX.pd.SetMyGuildMemberData(new Game.Net.Records.T_WEB_GUILD_MEMBER { guild_uid = me.guild_uid, user_index = me.user_index, user_grade = 5, hero_name = me.hero_name });
        var row = pop.obj_guild_member_list_grid!.GetComponentsInChildren<Game.Guild.GuildMemberListSlot>(includeInactive: false)[1];
        pop.SetUserGrade(row.GetServerGuildSimpleMemberData()!);
        pop.objGuildGradeChange!.GradeChangeProcess(2);
        if (question)
        {
            pop.objGuildGradeChange.OpenConfirmPop();
        }

        h.RunFor(1, 1 / 60f);
    }

    // The guild face of an open guild joined from the list, then its aircraft view by the face's button.
    private static Game.Guild.PopGuild GuildAircraft(HeadlessHost host)
    {
        var pop = Guild(host);
        var open = pop.obj_guild_list_layer!.tbl_global_guild_list!.First(g => g.join_flag == 0 && g.join_guild_member_count < g.max_guild_member_count);
        Settle(host, () => pop.obj_guild_list_layer.Join(open));
        Assert.True(pop.IsGuildFace, "the guild face did not show");
        Settle(host, pop.OnClickAircraft);
        Assert.True(pop.objGuildAircraft!.IsShown, "the aircraft view did not show");
        return pop;
    }

    private static void Settle(HeadlessHost host, Action press)
    {
        press();
        Assert.True(host.RunUntil(() => !Game.GX.gd.IsConnecting(), 10));
        host.RunFor(1, 1 / 60f);
    }

    private static PopOption Options(HeadlessHost host)
    {
        Lobby(host).OpenPopup(Game.UI.E_PopupState.POP_OPTION);
        return Find<PopOption>(Root(host));
    }

    private static MainScene Lobby(HeadlessHost host) => Find<MainScene>(Root(host));

    private static UIRoot Root(HeadlessHost host) => host.World.Scenes.FindObjectOfType<UIRoot>()!;

    private static Rect Inflated(Rect r) => new(r.X - 2f, r.Y - 2f, r.Width + 4f, r.Height + 4f);

    private static T Find<T>(UIRoot root)
        where T : Engine.Scene.Component => root.SceneObject.GetComponentInChildren<T>(includeInactive: true)!;
}
