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

/// <summary>The screens the check draws: each one's scene, what it shows and hides, and what is pressed once it shows.</summary>
public sealed partial class ScreenLookTests
{
    /// <summary>Each screen: its scene, the objects shown (the rest of their tree as built), the objects hidden, and what is pressed once it shows.</summary>
    private static readonly Dictionary<string, (string Scene, string[] Show, string[] Hide, Action<HeadlessHost>? Then)> s_screens = new()
    {
        ["logo"] = (GameScenes.Logo, [], [], null),
        ["intro film"] = (GameScenes.Main, [Intro], ["Title/PopChoiceLanguage"], null),
        ["language"] = (GameScenes.Main, ["Title/PopChoiceLanguage"], [Intro], null),
        ["servers"] = (GameScenes.Main, ["Title/objPopServerSelect"], ["Title/PopChoiceLanguage", Intro], static h => Find<ServerListSlot>(Root(h)).InitListSlot(new Game.Net.Records.T_WEB_SERVER_LIST { server_name = "Local", server_stats = "open", user_count = 10, server_new_flag = 1 })),
        ["sign-in choice"] = (GameScenes.Main, ["Title/obj_TitleUI", "Title/objLoginPlatformSelector"], ["Title/PopChoiceLanguage", Intro], null),
        ["character choice"] = (GameScenes.Main, ["Title/PopInput"], ["Title/PopChoiceLanguage", Intro], null),
        ["create"] = (GameScenes.Main, ["Title/PopInput"], ["Title/PopChoiceLanguage", Intro], static h => Find<PopInput>(Root(h)).AccountCreateHero(LoginSlotType.NODATA)),
        ["name question"] = (GameScenes.Main, ["Title/PopInput"], ["Title/PopChoiceLanguage", Intro], static h =>
        {
            var create = Find<PopAddCharacter>(Root(h));
            create.OpenUI(Find<PopInput>(Root(h)), LoginSlotType.NODATA);
            create.ONClickFemale();
            create.input_name!.Value = "Aria";
            create.OpenPopCheck();
        }),
        ["name"] = (GameScenes.Main, [], ["Title/PopChoiceLanguage", Intro], static h =>
        {
            Game.GX.pd.heroName = "Aria";
            Find<PopSelectingHeroName>(Root(h)).OpenUI();
        }),
        ["lobby"] = (SignedIn, [], [], null),
        ["adventure zones"] = (SignedIn, [], [], h => Tab(h, PopAdventure.E_AdventureType.ZONE, static p => p.OnClickZone())),
        ["adventure dungeons"] = (SignedIn, [], [], h => Tab(h, PopAdventure.E_AdventureType.DUNGEON, static p => p.OnClickDungeon())),
        ["adventure abyss"] = (SignedIn, [], [], h => Tab(h, PopAdventure.E_AdventureType.ABYSS, static p => p.OnClickAbyss())),
        ["adventure pvp"] = (SignedIn, [], [], h => Tab(h, PopAdventure.E_AdventureType.PVP, static p => p.OnClickPVP())),
        ["battle hud"] = (InAFight, [], [], null),
        ["boss bar"] = (InAFight, [], [], static h =>
        {
            var um = Fight(h).um!;
            um.ShowBossStatus(new Game.Battle.Flow.Status.UnitData { Name = Game.Data.LanguageManager.Instance.GetLanguage("#mon_name_202") });
            Assert.NotEmpty(um.cGameMonUI!.lb_monName!.Text);
        }),
        ["pvp"] = (SignedIn, [], [], static h => Pvp(h, fight: false)),
        ["pvp fight"] = (SignedIn, [], [], static h => Pvp(h, fight: true)),
        ["pause"] = (InAFight, [], [], static h => Fight(h).um!.OnClickPause()),
        ["battle unlock notice"] = (InAFight, [], [], static h =>
        {
            Game.GX.gd.ShowOpenNoticeGame(2);
            Assert.True(Fight(h).um!.cOpenNoticeGame!.SceneObject.ActiveSelf, "the notice did not show");
        }),
        ["battle skill notice"] = (InAFight, [], [], static h =>
        {
            Game.GX.gd.skillObtainedDic_Game["HS_102"] = true;
            Game.GX.gd.ShowPopUnLock();
            Assert.True(Fight(h).um!.cOpenNoticeGame!.spr_icon!.SceneObject.ActiveInHierarchy, "the skill's notice did not show");
        }),
        ["result"] = (InAFight, [], [], static h =>
        {
            var gm = Fight(h);
            gm.SendClear(null);
            Assert.True(h.RunUntil(() => gm.um?.cPopZoneResult is { IsOpen: true }, 30), "the result did not open");
        }),
        // A first zone lost: the next zone is still locked, its face dimmed over the fight's bright sky.
        ["defeat result"] = (InAFight, [], [], static h =>
        {
            var gm = Fight(h);
            gm.iGameStat!.SendDefeat();
            Assert.True(h.RunUntil(() => gm.um?.cPopZoneResult is { IsOpen: true }, 30), "the result did not open");
            Assert.True(gm.um!.cPopZoneResult!.button_next!.is_lockButton, "the next zone is open");
        }),
        ["options account"] = (SignedIn, [], [], h => Options(h).OnClickMyAccountPage()),
        ["options game"] = (SignedIn, [], [], h => Options(h).OnClickGameOptionPage()),
        ["options etc"] = (SignedIn, [], [], h => Options(h).OnClickEtcPage()),
        ["guide"] = (SignedIn, ["MainScene/PopGuide"], [], null),
        ["account page"] = (SignedIn, ["MainScene/PopMyAccount"], [], null),
        ["store pay"] = (SignedIn, [], [], static _ => Game.Platform.PlatformServices.DesktopStore.Dialog!.Ask("오라클 주머니", "₩1,200", static _ => { })),
        ["store message"] = (SignedIn, [], [], static _ => Game.Platform.PlatformServices.DesktopStore.Dialog!.Tell(Game.Bridges.AltStoreBilling.VerifyErrorTitle, "9 The receipt does not check.")),
        ["server error"] = (SignedIn, [], [], static _ => Game.Net.BHRecvManager.Instance.HandlingError(new Game.Net.BHProtocolError { error_index = -99000005, error_level = 0 })),
        ["hero skills"] = (SignedIn, [], [], static h => Lobby(h).OpenPopup(Game.UI.E_PopupState.POP_SKILL)),
        ["equipment"] = (SignedIn, [], [], static h => Lobby(h).OpenPopup(Game.UI.E_PopupState.POP_EQUIP)),
        ["equipment info"] = (SignedIn, [], [], static h =>
        {
            Lobby(h).OpenPopup(Game.UI.E_PopupState.POP_EQUIP);
            Find<Game.Equipment.PopEquip>(Root(h)).OnClickSlot_EquipItem(Game.GX.pd.equipItemList[0]);
        }),
        ["equipment stats"] = (SignedIn, [], [], static h =>
        {
            Lobby(h).OpenPopup(Game.UI.E_PopupState.POP_EQUIP);
            Find<Game.Equipment.PopEquip>(Root(h)).OnClick_Stat();
            h.RunFor(1.0, 1 / 60f);
        }),
        ["equipment auto"] = (SignedIn, [], [], static h =>
        {
            Lobby(h).OpenPopup(Game.UI.E_PopupState.POP_EQUIP);
            var pop = Find<Game.Equipment.PopEquip>(Root(h));
            pop.OpenAutoBox();
            pop.Onclick_pairtype_long();
            pop.Onclick_sorttype_level();
            pop.CheckGradeType(1);
        }),
        ["equipment disassembly"] = (SignedIn, [], [], static h =>
        {
            Lobby(h).OpenPopup(Game.UI.E_PopupState.POP_EQUIP);
            var pop = Find<Game.Equipment.PopEquip>(Root(h));
            pop.AddDisassembleEquipData(Game.GX.pd.equipItemList.First(e => !Game.GX.pd.IsEquipment_equipped_locked_jeweled(e)).equip_uid);
            pop.Disassemble!.OnClickNormalAll();
        }),
        ["equipment jewel"] = (SignedIn, [], [], static h =>
        {
            Lobby(h).OpenPopup(Game.UI.E_PopupState.POP_EQUIP);
            var pop = Find<Game.Equipment.PopEquip>(Root(h));
            pop.OnClickSlot_EquipItem(Game.GX.pd.equipItemList.First(e => e.EquipId == "EQ_sword_01"));
            pop.SelectJewelSocket(0);
        }),
        ["equipment avatar"] = (SignedIn, [], [], static h => AvatarTab(h, static _ => { })),
        ["equipment transfer"] = (SignedIn, [], [], static h =>
        {
            Lobby(h).OpenPopup(Game.UI.E_PopupState.POP_EQUIP);
            var pop = Find<Game.Equipment.PopEquip>(Root(h));
            pop.OnClick_PopStatTab(Game.Equipment.PopEquip.E_UI_PopEquip_Stat_Tab.POWER);
            pop.OnClickSlot_EquipItem(Game.GX.pd.equipItemList[0]);
        }),
        ["equipment merge"] = (SignedIn, [], [], static h =>
        {
            Lobby(h).OpenPopup(Game.UI.E_PopupState.POP_EQUIP);
            Find<Game.Equipment.PopEquip>(Root(h)).OnClick_PopStatTab(Game.Equipment.PopEquip.E_UI_PopEquip_Stat_Tab.JEWEL);
        }),
        ["equipment avatar magic"] = (SignedIn, [], [], static h => AvatarTab(h, static hub =>
        {
            hub.OnClickAvatarOption();
            hub.OnClickSlot_AvatarOptionItem(hub.list_inventory_view_avatarOption.FirstOrDefault());
        })),
        ["inventory extension"] = (SignedIn, [], [], static h =>
        {
            Lobby(h).OpenPopup(Game.UI.E_PopupState.POP_EQUIP);
            Find<Game.Equipment.PopEquip>(Root(h)).OnClick_EquipInvenTab(1);
        }),
        ["companions"] = (SignedIn, [], [], static h => Lobby(h).OpenPopup(Game.UI.E_PopupState.POP_FRIEND)),
        ["toast over companions"] = (SignedIn, [], [], static h => Toast(h, static l => l.OpenPopup(Game.UI.E_PopupState.POP_FRIEND))),
        ["toast over mail"] = (SignedIn, [], [], static h => Toast(h, static l => l.OpenPopup(Game.UI.E_PopupState.POP_POST))),
        ["toast over packages"] = (SignedIn, [], [], static h => Toast(h, static l => l.UIBtn_Interface!.OnClickAdPackage())),
        ["companion party"] = (SignedIn, [], [], static h =>
        {
            Lobby(h).OpenPopup(Game.UI.E_PopupState.POP_FRIEND);
            var pop = Find<Game.Companions.PopFriend>(Root(h));
            pop.OnClickToPartyPositioning();
            pop.OnClickInventorySlot(Game.GX.pd.friendItemList[0].unit_uid);
        }),
        ["companion detail"] = (SignedIn, [], [], static h => Lobby(h).pop!.OpenPopFriendInfoDetail(Game.GX.pd.friendItemList[0], true)),
        ["companion detail info"] = (SignedIn, [], [], static h =>
        {
            Lobby(h).pop!.OpenPopFriendInfoDetail(Game.GX.pd.friendItemList[0], true);
            Lobby(h).pop!.cPopFriendInfoDetail!.OnClickTabInfo();
        }),
        ["companion viewer"] = (SignedIn, [], [], static h =>
        {
            Lobby(h).pop!.cPopFriendView!.OpenUI([.. Game.GX.pd.friendItemList.Where(f => f.UnitId == "FR_011")]);
            h.RunFor(0.5, 1 / 60f);
        }),
        ["enhance"] = (SignedIn, [], [], static h => Growth(h, static (hub, info, _) => info.OnClickEnhance())),
        ["enhance summary"] = (SignedIn, [], [], static h => Growth(h, static (hub, info, _) =>
        {
            info.OnClickEnhance();
            var goods = new OrderedDictionary<string, long>(StringComparer.Ordinal) { ["gold"] = 6000, ["piece_equip"] = 24 };
            hub.Enhance!.cPopEnhanceSkipResult_Success!.OpenUI(12, 3, goods);
        })),
        ["enhance question"] = (SignedIn, [], [], static h => Growth(h, static (hub, info, _) =>
        {
            info.OnClickEnhance();
            hub.Enhance!.cPopEquipEnhnaceWarning!.OpenUI(hub.Enhance);
        })),
        ["enhance done"] = (SignedIn, [], [], static h => Growth(h, static (hub, info, _) =>
        {
            Game.GX.pd.gold = 1_000_000;
            info.OnClickEnhance();
            hub.Enhance!.OnClickEnhance();
            hub.Enhance.cPopEquipEnhnaceWarning!.OnClickOk();
        })),
        ["reforge"] = (SignedIn, [], [], static h => Growth(h, static (hub, info, _) => info.OnClickReforge())),
        ["reforge done"] = (SignedIn, [], [], static h => Growth(h, static (hub, info, _) =>
        {
            (Game.GX.pd.gold, Game.GX.pd.oracle) = (1_000_000, 10_000);
            info.OnClickReforge();
            hub.Reforge!.OnClickReforge();
        })),
        ["reforge result"] = (SignedIn, [], [], static h => Growth(h, static (hub, info, item) =>
        {
            item.wait_reforge_value = "5234:0=2/3=9";
            info.OnClickReforge();
            hub.Reforge!.OpenReforge();
        })),
        ["equipment view"] = (SignedIn, [], [], static h => Lobby(h).pop!.cPopEquipView!.OpenUI(Game.GX.pd.equipItemList[0], Game.Equipment.E_EquipViewType.BOX, 0)),
        ["equipment view unique details"] = (SignedIn, [], [], static h =>
        {
            var sword = Game.GX.pd.equipItemList[0];
            (sword.UniqueOptionIdx[0], sword.UniqueOptionValue[0]) = (999, 300030);
            var view = Lobby(h).pop!.cPopEquipView!;
            view.OpenUI(sword, Game.Equipment.E_EquipViewType.OTHERUSER, 0);
            view.OnClick_UniqueOptionDetails();
        }),
        ["promotion"] = (SignedIn, [], [], static h => Growth(h, static (hub, info, _) => info.OnClickPromotion())),
        ["promotion result"] = (SignedIn, [], [], static h => Growth(h, static (hub, info, item) =>
        {
            info.OnClickPromotion();
            (item.item_rarity, item.item_rarity_exp) = (2, 3300);
            hub.Promotion!.cPopResult!.SetData(hub.Promotion, item, 0, 900);
        })),
        ["evolution"] = (SignedIn, [], [], static h => Growth(h, static (hub, _, item) => hub.OpencPopEvolution(item))),
        ["evolution result"] = (SignedIn, [], [], static h => Growth(h, static (hub, _, item) =>
        {
            hub.OpencPopEvolution(item);
            hub.Evolution!.cPopResult!.SetData(item, hub.Evolution);
        })),
        ["hero profile"] = (SignedIn, ["MainScene/PopHeroInfo"], [], null),
        ["hero profile edges"] = (SignedIn, ["MainScene/PopHeroInfo"], [], static h => Find<Game.Companions.PopHeroInfo>(Root(h)).OnClickTabPortraitEdge()),
        ["rename"] = (SignedIn, ["MainScene/PopHeroInfo", "MainScene/PopHeroInfo/PopChangeName"], [], null),
        ["nation"] = (SignedIn, ["MainScene/PopHeroInfo", "MainScene/PopHeroInfo/PopNation"], [], null),
        ["hero skill open"] = (SignedIn, [], [], static h =>
        {
            Lobby(h).OpenPopup(Game.UI.E_PopupState.POP_SKILL);
            Find<Game.Companions.PopSkill>(Root(h)).OnClickActiveSkillTab(); // a locked skill with its open panel
        }),
        ["mailbox"] = (SignedIn, [], [], static h =>
        {
            Lobby(h).OpenPopup(Game.UI.E_PopupState.POP_POST);
            Assert.True(h.RunUntil(() => Find<Game.Events.PopPost>(Root(h)).obj_sview_root!.ActiveSelf && !Game.GX.gd.IsConnecting(), 10), "the mail list did not come");
            // Companions have no built pictures yet: the welcome companion is looked at without its row.
            var pop = Find<Game.Events.PopPost>(Root(h));
            foreach (var uid in Game.GX.pd.dicServerMailList.Where(m => m.Value.itemType?.StartsWith("friend", StringComparison.Ordinal) == true).Select(m => m.Key).ToList())
            {
                Game.GX.pd.dicServerMailList.Remove(uid);
            }

            pop.RefreshUI();
        }),
        ["attendance"] = (SignedIn, [], [], static h =>
        {
            var pd = Game.GX.pd;
            (pd.attendGroup, pd.attendDay, pd.isAttendReward, pd.attendAccumulate, pd.attendAccumulateReward) = (1, 9, true, 12, 5);
            Lobby(h).AttendancePopup.Open();
            h.RunFor(0.5, 1 / 60f);
        }),
        ["coupon"] = (SignedIn, [], [], static h =>
        {
            var etc = Options(h).SceneObject.GetComponentInChildren<ViewEtc>(includeInactive: true)!;
            Assert.True(h.RunUntil(() => !Game.GX.gd.IsConnecting(), 10));
            etc.OnClickCoupon();
            etc.cPopCoupon!.inputField!.Value = "WELCOME2027";
        }),
        ["message box"] = (SignedIn, [], [], static h =>
        {
            Game.GX.pd.AddServerMessage([.. Enumerable.Range(1, 12).Select(i => new Game.Net.Records.T_WEB_SERVER_MESSAGE { message_index = i, message_id = 1, message_param = "Aria/0/equip/EQ_sword_01", regdate = "2026-12-29" })]);
            Lobby(h).OpenPopup(Game.UI.E_PopupState.POP_MESSAGEBOX);
            h.RunFor(0.5, 1 / 60f);
        }),
        ["reward"] = (SignedIn, [], [], static h => Lobby(h).OpenRewardType([.. Desktop.LobbyMenuScreens.RewardSample], false, null)),
        ["multi reward"] = (SignedIn, [], [], static h => Lobby(h).OpenRewardType([.. Desktop.LobbyMenuScreens.RewardSample, .. Enumerable.Range(1, 8).Select(i => "gold:0:" + i)], false, null)),
        ["materials"] = (SignedIn, [], [], static h => Lobby(h).OpenPopup(Game.UI.E_PopupState.POP_MATERIAL)),
        ["material crafting"] = (SignedIn, [], [], static h =>
        {
            Lobby(h).OpenPopup(Game.UI.E_PopupState.POP_MATERIAL);
            var pop = Find<Game.Items.PopMaterial>(Root(h));
            pop.OnClickTab_3();
            pop.OnClick_Crafting();
            h.RunFor(0.5, 1 / 60f);
        }),
        ["relics"] = (SignedIn, [], [], static h => Lobby(h).OpenPopup(Game.UI.E_PopupState.POP_RELIC)),
        ["relic panel"] = (SignedIn, [], [], static h =>
        {
            Lobby(h).OpenPopup(Game.UI.E_PopupState.POP_RELIC);
            h.RunFor(0.5, 1 / 60f);
            Find<Game.Items.PopRelic>(Root(h)).OnClick_RelicSlot("RL_002");
        }),
        ["titles"] = (SignedIn, [], [], static h =>
        {
            Lobby(h).UIBtn_Interface!.OnClickTitlePop();
            h.RunFor(0.5, 1 / 60f);
        }),
        ["titles special"] = (SignedIn, [], [], static h =>
        {
            Lobby(h).UIBtn_Interface!.OnClickTitlePop();
            h.RunFor(0.5, 1 / 60f);
            Lobby(h).TitlePopup.OnClick_ToggleSpecial();
        }),
        ["unlock notice"] = (SignedIn, [], [], static h => Unlock(h, pages: 0)),
        ["unlock title"] = (SignedIn, [], [], static h => Unlock(h, pages: 1)),
        ["unlock notice after a line"] = (SignedIn, [], [], static h => UnlockAfterLine(h, pages: 0, "TXT_OBTAINED_RELIC")),
        ["unlock title after a line"] = (SignedIn, [], [], static h => UnlockAfterLine(h, pages: 2, "TXT_OBTAINED_TITLE")),
        ["guild list"] = (SignedIn, [], [], static h => Guild(h)),
        ["guild creation"] = (SignedIn, [], [], static h => Settle(h, Guild(h).OnClickCategoryCreateGuild)),
        ["guild colours"] = (SignedIn, [], [], static h =>
        {
            var pop = Guild(h);
            Settle(h, pop.OnClickCategoryCreateGuild);
            Settle(h, pop.pop_guild_create!.OnClickColorSetFrontClick);
        }),
        ["guild face"] = (SignedIn, [], [], static h => Settle(h, GuildFace(h).OnClickFoldButton)),
        ["guild emblem editor"] = (SignedIn, [], [], static h => GuildEmblem(h)),
        ["guild emblem editor colours"] = (SignedIn, [], [], static h => Settle(h, GuildEmblem(h).OnClickColorSetFrontClick)),
        ["guild aircraft"] = (SignedIn, [], [], static h => GuildAircraft(h)),
        ["guild aircraft personal"] = (SignedIn, [], [], static h => Settle(h, GuildAircraft(h).objGuildAircraft!.OnClick_UserAircraft)),
        ["guild aircraft upgrade"] = (SignedIn, [], [], static h => Settle(h, () =>
        {
            var pop = GuildAircraft(h);
            pop.objUserAircraftUpgrade!.OpenUI(null, Game.GX.gd.GetAircraftDB("aircraftBase_1"));
            pop.objUserAircraftUpgrade.SetTitle(Game.UI.UIText.Get("TXT_UPGADE_ARICRAFT"));
        })),
        ["guild aircraft question"] = (SignedIn, [], [], static h => Settle(h, () =>
        {
            var pop = GuildAircraft(h);
            pop.objGuildAsk!.OpenUI(null);
            pop.objGuildAsk.SetTitle(Game.UI.UIText.Get("TXT_RECEIVE_GOODS"));
            pop.objGuildAsk.SetDesc(Game.UI.UIText.Get("TXT_RECEIVE_GOODS_DESC"));
        })),
        ["guild aircraft collect"] = (SignedIn, [], [], static h => Settle(h, () =>
        {
            var pop = GuildAircraft(h);
            pop.objUserAircraftActivation!.OpenUI(null, Game.GX.gd.GetAircraftDB("aircraftBase_1"));
            pop.objUserAircraftActivation.SetTitle(Game.UI.UIText.Get("TXT_UPGADE_ARICRAFT"));
            pop.objUserAircraftActivation.SetDesc(Game.UI.UIText.Get("TXT_GET_MAT_FOR_UPGRADE"));
        })),
        ["sign-in dialog"] = (SignedIn, [], [], static _ => ((Game.Platform.DesktopSignInService)Game.Platform.PlatformServices.SignIn).Dialog!.Ask("Facebook", "facebook-desktop", static _ => { })),
        ["web view"] = (SignedIn, [], [], static h => Lobby(h).cWebView!.OpenNotice(null)),
        ["ad dialog"] = (SignedIn, [], [], static _ => ((Game.Platform.DesktopRewardedVideo)Game.Platform.PlatformServices.RewardedVideo).Dialog!.Show(5f, static _ => { })),
        ["shop"] = (SignedIn, [], [], static h => OpenShop(h, static m => m.OnClickShop())),
        ["shop guild"] = (SignedIn, [], [], static h => OpenShop(h, static m => m.OnClickShop()).OnClickGuild()),
        ["shop gold"] = (SignedIn, [], [], static h => OpenShop(h, static m => m.OnClick_shop_gold())),
        ["shop ads"] = (SignedIn, [], [], static h => OpenShop(h, static m => m.OnClickShop()).OnClickTab_etc()),
        ["shop confirmation"] = (SignedIn, [], [], static h => OpenShop(h, static m => m.OnClickShop()).cells[0].OnClick()),
        ["monthly products"] = (SignedIn, [], [], static h => Opened(h, static m => m.OnClickMonth(), static l => l.pop!.cPopMonth!.SceneObject.ActiveSelf)),
        ["package offer"] = (SignedIn, [], [], static h => Opened(h, static m => m.OnClickAdPackage(), static l => l.popAdPackage is { IsOpen: true })),
        ["beginner gifts"] = (SignedIn, [], [], static h => Opened(h, static m => m.OnClick_BeginnerBenefit(), static l => l.popBeginnerBenefit is { IsOpen: true })),
        ["event crafting"] = (SignedIn, [], [], static h => Opened(h, static m => m.OnClick_Event(), static l => l.popEvent is { IsOpen: true })),
        ["event confirmation"] = (SignedIn, [], [], static h => EventPage(h, Game.Events.PopEvent.MakeType, static p => p.cEventMake!.OnClickEventBuy(p.cEventMake.listEventMakeDB[0]))),
        ["event spinner"] = (SignedIn, [], [], static h => EventPage(h, Game.Events.PopEvent.SpinnerType, null)),
        ["event rock-paper-scissors"] = (SignedIn, [], [], static h => EventPage(h, Game.Events.PopEvent.RpsType, null)),
        ["speed offer"] = (InAFight, [], [], static h => Fight(h).um!.cPartialUIAdsGamespeed!.OnClick_ads_gamespeed()),
        ["shop package"] = (SignedIn, [], [], static h =>
        {
            OpenShop(h, static m => m.OnClickShop());
            Lobby(h).pop!.cPopNewShopBuyItem!.OpenUI(Game.GX.gd.GetNewShopDB(1602), 0);
        }),
        ["reward"] = (SignedIn, [], [], static h => Lobby(h).OpenRewardType([.. Desktop.LobbyMenuScreens.RewardSample], false, null)),
        ["multi reward"] = (SignedIn, [], [], static h => Lobby(h).OpenRewardType([.. Desktop.LobbyMenuScreens.RewardSample, .. Enumerable.Range(1, 8).Select(i => "gold:0:" + i)], false, null)),
        ["box inventory"] = (SignedIn, [], [], static h => Opened(h, static m => m.OnClickBox(), static l => l.pop!.cPopBox!.SceneObject.ActiveSelf)),
        ["box inventory opened"] = (SignedIn, [], [], static h =>
        {
            Opened(h, static m => m.OnClickBox(), static l => l.pop!.cPopBox!.SceneObject.ActiveSelf);
            Settle(h, ((Game.Shop.PopBox)Lobby(h).pop!.cPopBox!).OnClickOnce);
        }),
        ["box extension"] = (SignedIn, [], [], static h =>
        {
            Opened(h, static m => m.OnClickBox(), static l => l.pop!.cPopBox!.SceneObject.ActiveSelf);
            ((Game.Shop.PopBox)Lobby(h).pop!.cPopBox!).OpenExtendSlot();
        }),
        ["refund list"] = (SignedIn, [], [], static h =>
        {
            Game.GX.pd.refund_info = new Game.Net.Records.T_WEB_ACCOUNT_MYREFUNDLIST
            {
                refund_list = [new() { content = "Event coins converted", target_goods = "evcoin", old_goods_value = "0012", refund_goods = "gold", new_goods_value = "1,200" }],
            };
            Opened(h, static m => m.OnClickRefund(), static l => l.popRefund is { IsOpen: true });
        }),
        ["refund list empty"] = (SignedIn, [], [], static h => Opened(h, static m => m.OnClickRefund(), static l => l.popRefund is { IsOpen: true })),
        ["box result"] = (SignedIn, [], [], static h => OpenShop(h, static m => m.OnClickShop()).CallbackBuySingleBuyItemBox([.. Game.GX.pd.equipItemList.Take(6)], 0)),
        ["offline boxes"] = (SignedIn, [], [], static h =>
        {
            Game.GX.pd.listOfflineBox = [.. Game.GX.pd.dicServerBoxList.Keys.Take(4)];
            Lobby(h).OfflinePopup.OpenUI(Lobby(h));
        }),
        ["sandbox"] = (Sandbox, [], [], null),
        ["sandbox stats"] = (Sandbox, [], [], static h => h.World.Scenes.FindObjectOfType<Game.Tools.Sandbox.DamageTestScene>()!.OnClickLeftBtn()),
        ["sandbox skills"] = (Sandbox, [], [], static h => SandboxPage(h, 1)),
        ["sandbox view"] = (Sandbox, [], [], static h => SandboxPage(h, 5)),
        ["sandbox effects"] = (Sandbox, [], [], static h =>
        {
            var checker = SandboxPage(h, 7).effectChecker!;
            h.Step();
            checker.OnClickPrevEffect();
        }),
        ["zone previewer"] = (Game.Tools.Zones.ZoneMaker.SceneName, [], [], null),
        ["zone previewer maps"] = (Game.Tools.Zones.ZoneMaker.SceneName, [], [], static h => h.World.Scenes.FindObjectOfType<Game.Tools.Zones.ZoneMaker>()!.OnClickOpenSlotMap()),
        ["sandbox units"] = (Sandbox, [], [], static h =>
        {
            var tester = SandboxPage(h, 6).spawnTester!;
            h.Step();
            tester.OnClickShowOneByOne();
            tester.OnClickNextMonster();
        }),
        ["sandbox wave tester"] = (Sandbox, [], [], static h =>
        {
            var dts = SandboxPage(h, 4);
            dts.waveTester!.OnClickWaveTester();
            dts.OnClickLeftBtn();
        }),
        ["companion info"] = (SignedIn, [], [], static h => CompanionInfo(h, null)),
        ["companion info unique"] = (SignedIn, [], [], static h => CompanionInfo(h, "FR_011", static info => info.OnClickOpenDetailData())),
        ["companion sell"] = (SignedIn, [], [], static h => CompanionInfo(h, null, static info => info.OnClickSell())),
        ["companion rank-up"] = (SignedIn, [], [], static h => CompanionInfo(h, null, static info => info.OnClickRankUp())),
        ["companion rank-up result"] = (SignedIn, [], [], static h => CompanionInfo(h, null, static info => info.popFriendRankUpResult!.OpenUI(info.unitData!))),
        ["companion reforge"] = (SignedIn, [], [], static h =>
        {
            CompanionInfo(h, null, static info =>
            {
                info.unitData!.wait_reforge_value = "7500:2500:4000:9000";
                info.popReforgeFriend!.OpenUI(info.unitData);
            });
            h.RunFor(0.6, 1 / 60f);
        }),
        ["collection"] = (SignedIn, [], [], static h => Collection(h)),
        ["collection piece"] = (SignedIn, [], [], static h => Collection(h).OpenCollectInfo(0)),
        ["collection costumes"] = (SignedIn, [], [], static h => Collection(h).OnClickAvatarTap()),
        ["collection companions"] = (SignedIn, [], [], static h => Collection(h).OnClickFriendTap()),
        ["pvp tickets"] = (SignedIn, [], [], static h => PvpPopup(h, Game.Pvp.Scene.E_PVP_POP.BUYTICKET)),
        ["pvp leave"] = (SignedIn, [], [], static h => PvpPopup(h, Game.Pvp.Scene.E_PVP_POP.EXIT)),
        ["pvp check"] = (SignedIn, [], [], static h => PvpPopup(h, Game.Pvp.Scene.E_PVP_POP.CHECK)),
        ["pvp intro"] = (SignedIn, [], [], static h => PvpIntro(h)),
        ["pvp result"] = (SignedIn, [], [], static h => PvpResult(h)),
        ["pvp tier reward"] = (SignedIn, [], [], static h => PvpTierReward(h)),
        ["pvp series count"] = (SignedIn, [], [], static h => PvpSeries(h, Desktop.PvpScreens.Count)),
        ["pvp series summary"] = (SignedIn, [], [], static h => PvpSeries(h, Desktop.PvpScreens.Summary)),
        ["pvp series detail"] = (SignedIn, [], [], static h => PvpSeries(h, Desktop.PvpScreens.Detail)),
        ["pvp season reward"] = (SignedIn, [], [], static h => PvpSeasonReward(h)),
        ["pvp reward list"] = (SignedIn, [], [], static h => PvpSeries(h, Desktop.PvpScreens.RewardList)),
        ["pvp ranking"] = (SignedIn, [], [], static h => PvpPopup(h, Game.Pvp.Scene.E_PVP_POP.RANKING)),
        ["pvp profile"] = (SignedIn, [], [], static h => PvpProfile(h)),
        ["pvp season info"] = (SignedIn, [], [], static h => PvpPopup(h, Game.Pvp.Scene.E_PVP_POP.SEASONINFO)),
        ["pvp missions"] = (SignedIn, [], [], static h => PvpPopup(h, Game.Pvp.Scene.E_PVP_POP.MISSION)),
        ["pvp mission reward"] = (SignedIn, [], [], static h => PvpMissionReward(h)),
        ["random boxes"] = (SignedIn, [], [], static h => RandomBoxes(h)),
        ["random box purchase"] = (SignedIn, [], [], static h =>
        {
            RandomBoxes(h).Cell(0, 0)!.OnclickOpenBox();
            h.RunFor(0.6, 1 / 60f);
        }),
        ["random box event coins"] = (SignedIn, [], [], static h =>
        {
            RandomBoxes(h).toggles_tab[3]!.Value = true;
            h.RunFor(0.6, 1 / 60f);
        }),
        ["random box sale costume"] = (SignedIn, [], [], static h => RandomBoxes(h).OnclickTimeNextPage()),
        ["random box sale companion"] = (SignedIn, [], [], static h =>
        {
            var pop = RandomBoxes(h);
            pop.OnclickTimeNextPage();
            pop.OnclickTimeNextPage();
            h.RunFor(0.2, 1 / 60f);
        }),
        ["random box cards"] = (SignedIn, [], [], static h =>
        {
            var pop = RandomBoxes(h);
            var held = Game.GX.pd.dicServerEquipList.Take(9).Select(e => $"user_item:{e.Value.EquipId}:{e.Key}");
            string[] rewards = [.. held, "soul_stone:~:5", "dupe_avatar:AV_003:piece_avatar/10"];
            pop.cPopOpenRandomBox!.OpenUI(pop.TimeSlot, rewards, ["soul_stone:~:1"], Game.GX.gd.GetRandomBoxDB("box_event_equip", 0), FreeBuy: false);
            h.RunFor(3.0, 1 / 60f);
            for (int i = 0; i < rewards.Length; i += 2)
            {
                pop.cPopOpenRandomBox.cards[i].OnClick();
            }

            h.RunFor(0.1, 1 / 60f);
        }),
        ["random box info"] = (SignedIn, [], [], static h =>
        {
            var pop = RandomBoxes(h);
            pop.toggles_tab[0]!.Value = true;
            h.RunFor(0.8, 1 / 60f);
            pop.Cell(0, 0)!.OnClickOpenRandomboxInfo();
            h.RunFor(0.3, 1 / 60f);
        }),
        ["alchemy"] = (SignedIn, [], [], static h =>
        {
            Lobby(h).UIBtn_Interface!.OnClickExtraction();
            h.RunFor(0.6, 1 / 60f);
        }),
        ["alchemy filled"] = (SignedIn, [], [], static h =>
        {
            // The first crucible holds a set's option, its card selected.
            var gd = Game.GX.gd;
            var set = gd.dicCollectionDB.Values.First(c => gd.GetEquipDB(c.icon_id) is not null);
            Game.GX.pd.dicAlchemy[Game.Data.GameData.GetKeyAlchemyDB(1, 0)] = new Game.Account.AlchemyData { alchemy_id = 1, alchemy_sub_id = 0, status = 1, set_number = 4, collection_id = set.collection_id, option_type = 1, option_value = "15" };
            Lobby(h).AlchemyPopup.OpenUI();
            h.RunFor(0.6, 1 / 60f);
        }),
        ["alchemy locked"] = (SignedIn, [], [], static h =>
        {
            // Prices held, so none reads in the short-balance red.
            (Game.GX.pd.gold, Game.GX.pd.oracle) = (1_000_000, 10_000);
            var pop = Lobby(h).AlchemyPopup;
            pop.OpenUI();
            pop.Panel(0)!.OnClickRight();
            pop.Panel(1)!.OnClickRight();
            pop.Panel(1)!.OnClickRight();
            pop.Panel(2)!.OnClickLeft();
            h.RunFor(0.6, 1 / 60f);
        }),
        ["alchemy extraction"] = (SignedIn, [], [], static h =>
        {
            Game.GX.pd.gold = 1_000_000;
            var pop = Lobby(h).AlchemyPopup;
            pop.OpenUI();
            pop.Panel(0)!.OnClickExtract();
            h.RunFor(0.6, 1 / 60f);
        }),
        ["vehicles"] = (SignedIn, [], [], static h =>
        {
            Game.GX.pd.oracle = 10_000; // the price held, so it reads as a player who can pay sees it
            Lobby(h).OpenPopup(Game.UI.E_PopupState.POP_VEHICLE);
            h.RunFor(0.6, 1 / 60f);
        }),
        ["vehicles ridden"] = (SignedIn, [], [], static h => Vehicles(h, "VH_001")),
        ["vehicle stats"] = (SignedIn, [], [], static h =>
        {
            Vehicles(h, "VH_001").OnClickVehicleStat();
            h.RunFor(0.6, 1 / 60f);
        }),
        ["avatar magic storage"] = (SignedIn, [], [], static h => AvatarTab(h, static hub => hub.OnClickAvatarOption())),
        ["avatar magic set"] = (SignedIn, [], [], static h => AvatarTab(h, static hub =>
        {
            Game.GX.pd.oracle = 10_000;
            hub.AvatarInfo!.OnClickSetMagic();
            hub.AvatarInfo.OnClickSetMagicYes();
        })),
        ["avatar magic question"] = (SignedIn, [], [], static h => AvatarTab(h, static hub =>
        {
            Game.GX.pd.oracle = 10_000;
            hub.AvatarInfo!.OnClickSetMagic();
        })),
        ["jewel merge"] = (SignedIn, [], [], static h => ItemPanel(h, static hub =>
        {
            hub.OnClick_PopStatTab(Game.Equipment.PopEquip.E_UI_PopEquip_Stat_Tab.JEWEL);
            ((Game.Equipment.PopOdinJewel)hub.cPopOdinJewel!).OnClickPlus();
        })),
        ["enhance transfer"] = (SignedIn, [], [], static h => ItemPanel(h, static hub =>
        {
            var bow = Game.GX.pd.equipItemList.First(e => e.EquipId == "EQ_bow_01");
            bow.Level = 0;
            hub.OnClick_PopStatTab(Game.Equipment.PopEquip.E_UI_PopEquip_Stat_Tab.POWER);
            var power = (Game.Equipment.PopOdinPower)hub.cOdinPower!;
            hub.OnClickSlot_EquipItem(Game.GX.pd.equipItemList.First(e => e.EquipId == "EQ_sword_01"));
            power.OnClickSelected1();
            hub.OnClickSlot_EquipItem(bow);
            power.OnClickOk();
        })),
        ["vip"] = (SignedIn, [], [], static h => Opened(h, static m => m.OnClickVip(), static l => l.pop!.cPopVip!.SceneObject.ActiveSelf)),
        ["rankings"] = (SignedIn, [], [], static h => Opened(h, static m => m.OnClickRanking(), static l => l.pop!.cPopRanking is Game.Events.Ranking.PopRanking { m_nTotalCount: > 0 })),
        ["ranking rewards"] = (SignedIn, [], [], static h =>
        {
            Opened(h, static m => m.OnClickRanking(), static l => l.pop!.cPopRanking is Game.Events.Ranking.PopRanking { m_nTotalCount: > 0 });
            ((Game.Events.Ranking.PopRanking)Lobby(h).pop!.cPopRanking!).OnClickRewardList();
        }),
        ["random box choice"] = (SignedIn, [], [], static h =>
        {
            var pop = RandomBoxes(h);
            pop.toggles_tab[3]!.Value = true;
            h.RunFor(0.8, 1 / 60f);
            pop.EventCells.First(c => c.SceneObject.ActiveSelf && c.cRandomBoxDB?.reward_type == "choice").OnclickEventitem();
            h.RunFor(1.0, 1 / 60f);
            pop.cPopItemChoice!.cells.First(c => c.sName is not null).OnClick();
        }),
        ["avatar shop"] = (SignedIn, [], [], static h => AvatarShop(h, static v => v.OnClickTabPackage())),
        ["avatar shop bonus"] = (SignedIn, [], [], static h => AvatarShop(h, static v => v.OnClickTabArmor())),
        ["avatar shop cash"] = (SignedIn, [], [], static h => AvatarShop(h, static v => v.items[1].OnClick())),
        ["avatar shop buy"] = (SignedIn, [], [], static h => AvatarShop(h, static v => v.items[0].OnClickBuy())),
        ["pvp equipment"] = (SignedIn, [], [], static h => PvpPopup(h, Game.Pvp.Scene.E_PVP_POP.EQUIP)),
        ["pvp equipment stats"] = (SignedIn, [], [], static h => PvpEquipment(h, static s => s.OnClick_HeroStat())),
        ["pvp equipment detail"] = (SignedIn, [], [], static h => PvpEquipment(h, static s => s.OnClick_EquipItem(Game.GX.pd.equipItemList.First(e => e.EquipId == "EQ_bow_01")))),
        ["pvp auto equip"] = (SignedIn, [], [], static h => PvpEquipment(h, static s =>
        {
            s.cPopAutoEquip!.OpenAutoBox();
            s.cPopAutoEquip.Onclick_sorttype_level();
            s.cPopAutoEquip.Onclick_pairtype_near();
        })),
        ["pvp avatars"] = (SignedIn, [], [], static h => PvpEquipment(h, static s => s.OnClick_View_Tab(Game.Pvp.Loadout.PVPPopEquip.E_UI_Tab_EquipView.AVATAR))),
        ["pvp avatar detail"] = (SignedIn, [], [], static h => PvpEquipment(h, static s =>
        {
            s.OnClick_View_Tab(Game.Pvp.Loadout.PVPPopEquip.E_UI_Tab_EquipView.AVATAR);
            s.OnClick_AvatarItem(Game.GX.pd.avatarItemList.First(a => a.AvatarId == "AV_003"));
            s.cPopAvatarInfo!.OnClick_Shape();
        })),
        ["pvp skills"] = (SignedIn, [], [], static h =>
        {
            PvpPopup(h, Game.Pvp.Scene.E_PVP_POP.SKILL);
            Game.GX.pd.heroData.Level = 10; // past the normal attack's lock, which holds one level longer here
            var s = (Game.Pvp.Loadout.PVPPopSkill)Game.Battle.Flow.BattleTrace.PvpGm!.cUIManager!.GetPopupBase(Game.Pvp.Scene.E_PVP_POP.SKILL)!;
            s.RefreshUI();
            s.OnClick_Slot(s.list_skill_slot[0]);
            h.RunFor(0.5, 1 / 60f);
        }),
        ["vip gifts"] = (SignedIn, [], [], static h => Vip(h, null)),
        ["vip gift info"] = (SignedIn, [], [], static h => Vip(h, static v => v.OnClickSlot_Gift(Game.GX.gd.dicVipRankDB[Desktop.VipScreens.SampleRow]))),
        ["vip gift list"] = (SignedIn, [], [], static h => Vip(h, static v => v.OnClickHelp())),
        ["guild chat"] = (SignedIn, [], [], static h => GuildChat(h)),
        ["guild join setting"] = (SignedIn, [], [], static h => Settle(h, GuildFace(h).OnClickJoinSetting)),
        ["guild rename"] = (SignedIn, [], [], static h => GuildSub(h, static p => p.objGuildNameChange!, static p => p.objGuildNameChange!.InitGuildNameModify())),
        ["guild notice"] = (SignedIn, [], [], static h => GuildSub(h, static p => p.objGuildNoticeModify!, static p => p.objGuildNoticeModify!.InitGuildNoticeModify())),
        ["guild attendance"] = (SignedIn, [], [], static h => Settle(h, GuildFace(h).OnClickAttend)),
        ["guild members"] = (SignedIn, [], [], static h => GuildMembers(h)),
        ["guild contribution"] = (SignedIn, [], [], static h => Settle(h, GuildMembers(h).OnClickSubCategoryGuildContributionRank)),
        ["guild requests"] = (SignedIn, [], [], static h => GuildRequests(GuildMembers(h), new Game.Net.Records.T_WEB_GET_REQUEST_JOIN_USER
        {
            member_total_count = 2,
            request_guild_member_list_page = 1,
            per_page = 30,
            tbl_global_guild_member_simple_list = [new() { user_index = -1, hero_name = "Quill7", user_level = 21, user_portrait = "~", user_grade = -1 }, new() { user_index = -2, hero_name = "Rhea7", user_level = 9, user_portrait = "~", user_grade = -1 }],
        })),
        ["guild grade"] = (SignedIn, [], [], static h => GuildGrade(h, question: false)),
        ["guild grade question"] = (SignedIn, [], [], static h => GuildGrade(h, question: true)),
        ["guild history"] = (SignedIn, [], [], static h => Settle(h, GuildMembers(h).OnClickGuildHistory)),
        ["ranked hero"] = (SignedIn, [], [], static h =>
        {
            Opened(h, static m => m.OnClickRanking(), static l => l.pop!.cPopRanking is Game.Events.Ranking.PopRanking { m_nTotalCount: > 0 });
            var ranking = (Game.Events.Ranking.PopRanking)Lobby(h).pop!.cPopRanking!;
            ranking.SceneObject.GetComponentsInChildren<Game.Events.Ranking.RankingSlot>().First(r => r.SceneObject != ranking.xMyRanking).OnClickInfo();
            Assert.True(h.RunUntil(() => Lobby(h).pop!.cPopRankHeroInfo!.SceneObject.ActiveSelf && !Game.GX.gd.IsConnecting() && !Game.UI.PopAnimCtrl.isAnimLock, 10), "the ranked hero did not open");
        }),
        ["season results"] = (SignedIn, [], [], static h =>
        {
            var result = Lobby(h).RankResultPopup;
            result.SetAbyssRankingReward(["oracle:0:500", "abyss_stone:0:1000"], 1);
            result.Make();
            h.RunFor(1.0, 1 / 60f);
        }),
        ["pvp party"] = (SignedIn, [], [], static h => PvpPopup(h, Game.Pvp.Scene.E_PVP_POP.FRIEND)),
        ["pvp party placing"] = (SignedIn, [], [], static h => PvpParty(h, static s =>
        {
            s.OnClick_SetParty();
            s.OnClick_FriendItem(s.list_current_view_friend[2]);
        })),
        ["pvp companion detail"] = (SignedIn, [], [], static h => PvpParty(h, static s => s.OnClick_FriendItem(s.list_current_view_friend[0]))),
        ["pvp companion stats"] = (SignedIn, [], [], static h => PvpParty(h, static s =>
        {
            s.OnClick_FriendItem(s.list_current_view_friend[0]);
            s.cPopFriendInfo!.OnClick_OpenDetail();
        })),
    };
}
