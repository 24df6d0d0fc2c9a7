using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;
using Engine.UI.Art;
using Game.Lobby;
using Game.Startup;
using Desktop.Tests.Art;
using Desktop.Tests.Window;

namespace Desktop.Tests.Screens;

/// <summary>
/// Every built screen, headless on the built art and drawn into the recording renderer, is free of
/// the faults a player sees: no stand-in picture, no text over another text or an icon, none cut by
/// its box, every text readable on what lies under it. A screen joins <see cref="Screens"/> when it
/// is built.
/// </summary>
public sealed class ScreenLookTests
{
    // The lobby of a guest signed in on an in-process local server, with the account's own values.
    private const string SignedIn = "signed in";

    // The same guest in the first field zone, joined from the adventure popup, the fight under way.
    private const string InAFight = "in a fight";

    // The film of a first start plays over the title; the other title screens are seen without it.
    private const string Intro = "Title/IntroCinema";

    /// <summary>Each screen: its scene, the objects shown (the rest of their tree as built), the objects hidden, and what is pressed once it shows.</summary>
    private static readonly Dictionary<string, (string Scene, string[] Show, string[] Hide, Action<HeadlessHost>? Then)> s_screens = new()
    {
        ["logo"] = (GameScenes.Logo, [], [], null),
        ["intro film"] = (GameScenes.Main, [Intro], ["Title/PopChoiceLanguage"], null),
        ["language"] = (GameScenes.Main, ["Title/PopChoiceLanguage"], [Intro], null),
        ["servers"] = (GameScenes.Main, ["Title/objPopServerSelect"], ["Title/PopChoiceLanguage", Intro], static h => Find<ServerListSlot>(Root(h)).InitListSlot(new Game.Net.Records.T_WEB_SERVER_LIST { server_name = "Local", server_stats = "open", user_count = 10, server_new_flag = 1 })),
        ["sign-in choice"] = (GameScenes.Main, ["Title/obj_TitleUI", "Title/objLoginPlatformSelector"], ["Title/PopChoiceLanguage", Intro], null),
        ["character choice"] = (GameScenes.Main, ["Title/PopInput"], ["Title/PopChoiceLanguage", Intro], null),
        ["create"] = (GameScenes.Main, ["Title/PopInput"], ["Title/PopChoiceLanguage", Intro], static h => Find<PopAddCharacter>(Root(h)).OpenUI(Find<PopInput>(Root(h)), LoginSlotType.NODATA)),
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
        ["pvp"] = (SignedIn, [], [], static h => Pvp(h, fight: false)),
        ["pvp fight"] = (SignedIn, [], [], static h => Pvp(h, fight: true)),
        ["pause"] = (InAFight, [], [], static h => Fight(h).um!.OnClickPause()),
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
        ["reward"] = (SignedIn, [], [], static h => Lobby(h).OpenRewardType([.. Desktop.ScreenAlone.RewardSample], false, null)),
        ["multi reward"] = (SignedIn, [], [], static h => Lobby(h).OpenRewardType([.. Desktop.ScreenAlone.RewardSample, .. Enumerable.Range(1, 8).Select(i => "gold:0:" + i)], false, null)),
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
        ["guild list"] = (SignedIn, [], [], static h => Guild(h)),
        ["guild creation"] = (SignedIn, [], [], static h => Settle(h, Guild(h).OnClickCategoryCreateGuild)),
        ["guild colours"] = (SignedIn, [], [], static h =>
        {
            var pop = Guild(h);
            Settle(h, pop.OnClickCategoryCreateGuild);
            Settle(h, pop.pop_guild_create!.OnClickColorSetFrontClick);
        }),
        ["guild face"] = (SignedIn, [], [], static h => Settle(h, GuildFace(h).OnClickFoldButton)),
        ["guild aircraft"] = (SignedIn, [], [], static h => GuildAircraft(h)),
        ["guild aircraft personal"] = (SignedIn, [], [], static h => Settle(h, GuildAircraft(h).objGuildAircraft!.OnClick_UserAircraft)),
        ["guild aircraft upgrade"] = (SignedIn, [], [], static h => Settle(h, () =>
        {
            var pop = GuildAircraft(h);
            pop.objUserAircraftUpgrade!.OpenUI(null, Game.GX.gd.GetAircraftDB("aircraftBase_1"));
            pop.objUserAircraftUpgrade.SetTitle(Game.UI.UIText.Get("TXT_UPGADE_ARICRAFT"));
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
        ["reward"] = (SignedIn, [], [], static h => Lobby(h).OpenRewardType([.. Desktop.ScreenAlone.RewardSample], false, null)),
        ["multi reward"] = (SignedIn, [], [], static h => Lobby(h).OpenRewardType([.. Desktop.ScreenAlone.RewardSample, .. Enumerable.Range(1, 8).Select(i => "gold:0:" + i)], false, null)),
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
        ["pvp tickets"] = (SignedIn, [], [], static h => PvpPopup(h, Game.Pvp.E_PVP_POP.BUYTICKET)),
        ["pvp leave"] = (SignedIn, [], [], static h => PvpPopup(h, Game.Pvp.E_PVP_POP.EXIT)),
        ["pvp check"] = (SignedIn, [], [], static h => PvpPopup(h, Game.Pvp.E_PVP_POP.CHECK)),
        ["pvp intro"] = (SignedIn, [], [], static h => PvpIntro(h)),
        ["pvp result"] = (SignedIn, [], [], static h => PvpResult(h)),
        ["pvp tier reward"] = (SignedIn, [], [], static h => PvpTierReward(h)),
        ["pvp series count"] = (SignedIn, [], [], static h => PvpSeries(h, Desktop.PvpScreens.Count)),
        ["pvp series summary"] = (SignedIn, [], [], static h => PvpSeries(h, Desktop.PvpScreens.Summary)),
        ["pvp series detail"] = (SignedIn, [], [], static h => PvpSeries(h, Desktop.PvpScreens.Detail)),
        ["pvp season reward"] = (SignedIn, [], [], static h => PvpSeasonReward(h)),
        ["pvp reward list"] = (SignedIn, [], [], static h => PvpSeries(h, Desktop.PvpScreens.RewardList)),
        ["pvp ranking"] = (SignedIn, [], [], static h => PvpPopup(h, Game.Pvp.E_PVP_POP.RANKING)),
        ["pvp profile"] = (SignedIn, [], [], static h => PvpProfile(h)),
        ["pvp season info"] = (SignedIn, [], [], static h => PvpPopup(h, Game.Pvp.E_PVP_POP.SEASONINFO)),
        ["pvp missions"] = (SignedIn, [], [], static h => PvpPopup(h, Game.Pvp.E_PVP_POP.MISSION)),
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
        ["rankings"] = (SignedIn, [], [], static h => Opened(h, static m => m.OnClickRanking(), static l => l.pop!.cPopRanking is Game.Events.PopRanking { m_nTotalCount: > 0 })),
        ["ranking rewards"] = (SignedIn, [], [], static h =>
        {
            Opened(h, static m => m.OnClickRanking(), static l => l.pop!.cPopRanking is Game.Events.PopRanking { m_nTotalCount: > 0 });
            ((Game.Events.PopRanking)Lobby(h).pop!.cPopRanking!).OnClickRewardList();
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
        ["pvp equipment"] = (SignedIn, [], [], static h => PvpPopup(h, Game.Pvp.E_PVP_POP.EQUIP)),
        ["pvp equipment stats"] = (SignedIn, [], [], static h => PvpEquipment(h, static s => s.OnClick_HeroStat())),
        ["pvp equipment detail"] = (SignedIn, [], [], static h => PvpEquipment(h, static s => s.OnClick_EquipItem(Game.GX.pd.equipItemList.First(e => e.EquipId == "EQ_bow_01")))),
        ["pvp auto equip"] = (SignedIn, [], [], static h => PvpEquipment(h, static s =>
        {
            s.cPopAutoEquip!.OpenAutoBox();
            s.cPopAutoEquip.Onclick_sorttype_level();
            s.cPopAutoEquip.Onclick_pairtype_near();
        })),
        ["pvp avatars"] = (SignedIn, [], [], static h => PvpEquipment(h, static s => s.OnClick_View_Tab(Game.Pvp.PVPPopEquip.E_UI_Tab_EquipView.AVATAR))),
        ["pvp avatar detail"] = (SignedIn, [], [], static h => PvpEquipment(h, static s =>
        {
            s.OnClick_View_Tab(Game.Pvp.PVPPopEquip.E_UI_Tab_EquipView.AVATAR);
            s.OnClick_AvatarItem(Game.GX.pd.avatarItemList.First(a => a.AvatarId == "AV_003"));
            s.cPopAvatarInfo!.OnClick_Shape();
        })),
        ["pvp skills"] = (SignedIn, [], [], static h =>
        {
            PvpPopup(h, Game.Pvp.E_PVP_POP.SKILL);
            Game.GX.pd.heroData.Level = 10; // past the normal attack's lock, which holds one level longer here
            var s = (Game.Pvp.PVPPopSkill)Game.Battle.Flow.BattleTrace.PvpGm!.cUIManager!.GetPopupBase(Game.Pvp.E_PVP_POP.SKILL)!;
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
            Opened(h, static m => m.OnClickRanking(), static l => l.pop!.cPopRanking is Game.Events.PopRanking { m_nTotalCount: > 0 });
            var ranking = (Game.Events.PopRanking)Lobby(h).pop!.cPopRanking!;
            ranking.SceneObject.GetComponentsInChildren<Game.Events.RankingSlot>().First(r => r.SceneObject != ranking.xMyRanking).OnClickInfo();
            Assert.True(h.RunUntil(() => Lobby(h).pop!.cPopRankHeroInfo!.SceneObject.ActiveSelf && !Game.GX.gd.IsConnecting() && !Game.UI.PopAnimCtrl.isAnimLock, 10), "the ranked hero did not open");
        }),
        ["season results"] = (SignedIn, [], [], static h =>
        {
            var result = Lobby(h).RankResultPopup;
            result.SetAbyssRankingReward(["oracle:0:500", "abyss_stone:0:1000"], 1);
            result.Make();
            h.RunFor(1.0, 1 / 60f);
        }),
        ["pvp party"] = (SignedIn, [], [], static h => PvpPopup(h, Game.Pvp.E_PVP_POP.FRIEND)),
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

    // The VIP screen of an account with the sample VIP points, its strip centred, then what the case does there, settled.
    private static void Vip(HeadlessHost h, Action<Game.Events.PopVip>? then)
    {
        Game.GX.pd.vipPoint = Desktop.VipScreens.SamplePoints;
        Opened(h, static m => m.OnClickVip(), static l => l.pop!.cPopVip!.SceneObject.ActiveSelf);
        h.RunFor(0.3, 1 / 60f);
        then?.Invoke((Game.Events.PopVip)Lobby(h).pop!.cPopVip!);
        h.RunFor(0.5, 1 / 60f);
    }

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

    // The equipment screen with prices held, then what the case does there, settled.
    private static void ItemPanel(HeadlessHost h, Action<Game.Equipment.PopEquip> then)
    {
        (Game.GX.pd.gold, Game.GX.pd.oracle) = (1_000_000, 10_000);
        Lobby(h).OpenPopup(Game.UI.E_PopupState.POP_EQUIP);
        h.RunFor(1.0, 1 / 60f);
        then(Find<Game.Equipment.PopEquip>(Root(h)));
        h.RunFor(1.0, 1 / 60f);
    }

    private static Game.Shop.PopRandomBox RandomBoxes(HeadlessHost h)
    {
        Opened(h, static m => m.OnClickRandombox(), static l => l.pop!.cPopRandomBox is Game.Shop.PopRandomBox { obj_mainPop.ActiveSelf: true });
        h.RunFor(0.1, 1 / 60f);
        return (Game.Shop.PopRandomBox)Lobby(h).pop!.cPopRandomBox!;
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
        Opened(h, static m => m.OnClick_Event(), static l => l.popEvent is { IsOpen: true });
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

    public static TheoryData<string> Screens => new(s_screens.Keys);

    // The equipment screen with the first piece's info open, then the growth screen the action opens, settled.
    // The costume tab with the sword worn and its costume chosen, then what the case does there.
    private static void AvatarTab(HeadlessHost h, Action<Game.Equipment.PopEquip> then)
    {
        Lobby(h).OpenPopup(Game.UI.E_PopupState.POP_EQUIP);
        h.RunFor(1.0, 1 / 60f);
        var hub = Find<Game.Equipment.PopEquip>(Root(h));
        var sword = Game.GX.pd.equipItemList.First(e => e.EquipId == "EQ_sword_01");
        hub.OnClickSlot_EquipItem(sword);
        hub.cPopEquipInfo!.OnClickEquip();
        Assert.True(h.RunUntil(() => Game.GX.pd.GetEquippedEquip_current_page(0) == sword && !Game.GX.gd.IsConnecting(), 30), "the sword was not worn");
        hub.OnClick_PopStatTab(Game.Equipment.PopEquip.E_UI_PopEquip_Stat_Tab.AVATAR);
        hub.OnClickSlot_AvatarItem("AV_003");
        then(hub);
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

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_screen_shows_no_stand_in_no_overlapping_or_cut_text_and_readable_contrast(string screen)
    {
        var faults = Faults(screen).Select(static f => f.ToString()).Distinct().ToList();
        Assert.True(faults.Count == 0, $"{screen}: {faults.Count} faults:\n" + string.Join("\n", faults));
    }

    /// <summary>
    /// The check finds each kind of fault planted on a screen that has none: a picture without art, a
    /// text laid over another, a caption over an icon, a word wider than its box and lines left out of
    /// a clamped one, grey ink on a grey panel, a raw text key, a caption past its plate, a toast under
    /// a panel opened after it.
    /// </summary>
    [Theory]
    [InlineData(ScreenLook.StandIn, "no_such_picture")]
    [InlineData(ScreenLook.Overlap, "UI Root/Title/PopChoiceLanguage/Planted")]
    [InlineData(ScreenLook.OverIcon, "UI Root/Title/PopChoiceLanguage/Planted")]
    [InlineData(ScreenLook.Cut, "UI Root/Title/PopChoiceLanguage/Window/Planted")]
    [InlineData(ScreenLook.Cut, "UI Root/Title/PopChoiceLanguage/Clamped")]
    [InlineData(ScreenLook.Contrast, "UI Root/Title/PopChoiceLanguage/Planted/Label")]
    [InlineData(ScreenLook.RawKey, "UI Root/Title/PopChoiceLanguage/Planted")]
    [InlineData(ScreenLook.Bleed, "UI Root/Title/PopChoiceLanguage/Plate/Planted")]
    [InlineData(ScreenLook.Buried, "LineMsg/Msg")]
    public void A_planted_fault_of_each_kind_is_found(string kind, string where)
    {
        Assert.DoesNotContain(Faults("language"), f => f.Kind == kind);
        var found = Faults("language", root =>
        {
            var pop = root.Transform.Find("Title/PopChoiceLanguage")!;
            var label = pop.SceneObject.GetComponentsInChildren<Label>().First(l => l.SceneObject.ActiveInHierarchy && l.Text.Length > 2);
            switch (where)
            {
                case "no_such_picture":
                    pop.SceneObject.GetComponentsInChildren<SpriteWidget>().First(w => w.SceneObject.ActiveInHierarchy).SpriteName = where;
                    break;
                case var _ when kind == ScreenLook.Overlap:
                    Game.UI.UiKit.Label(pop, "Planted", label.Transform.LocalPosition.X + 6f, label.Transform.LocalPosition.Y + 3f, label.Width, label.Height, label.FontSize, label.Depth + 1, label.Color).Text = label.Text;
                    break;
                case var _ when kind == ScreenLook.OverIcon:
                    Game.UI.UiKit.Sprite(pop, "Icon", "icon_check", 0f, 250f, 64f, 64f, 40, SpriteDrawMode.Simple);
                    Game.UI.UiKit.Label(pop, "Planted", 0f, 250f, 64f, 40f, 30f, 41, Color.White).Text = "OK";
                    break;
                case var _ when where.EndsWith("Clamped", StringComparison.Ordinal):
                    var clamped = Game.UI.UiKit.Label(pop, "Clamped", 0f, 250f, 300f, 30f, 26f, 41, Color.White);
                    clamped.Overflow = LabelOverflow.ClampContent;
                    clamped.Text = "A caption that wraps onto a second line the box has no room for";
                    break;
                case var _ when kind == ScreenLook.RawKey:
                    Game.UI.UiKit.Label(pop, "Planted", 0f, 250f, 300f, 40f, 24f, 41, Color.White).Text = "TXT_REFRESH";
                    break;
                case var _ when kind == ScreenLook.Bleed:
                    // A caption running past the dark plate it stands on.
                    var plate = Game.UI.UiKit.Sprite(pop, "Plate", "pop_frame", 0f, 250f, 160f, 50f, 40);
                    plate.Color = new Color(0.1f, 0.1f, 0.12f);
                    Game.UI.UiKit.Label(plate.Transform, "Planted", 0f, 0f, 600f, 40f, 22f, 41, Color.White).Text = "A caption far wider than its plate";
                    break;
                case var _ when kind == ScreenLook.Buried:
                    // A toast, then a panel opened over it.
                    var toast = Engine.Resources.ResourceStore.Of(root.SceneObject.World).Instantiate(Game.UI.LineMsg.TemplatePath, pop)!.GetComponent<Game.UI.LineMsg>()!;
                    toast.SetMsg("Your inventory grew.", 3f, 0f);
                    var over = Game.UI.UiKit.Object(pop, "Over").AddComponent<Panel>();
                    over.Depth = Game.UI.UITemplates.OverlayDepth;
                    Game.UI.UiKit.Sprite(over.Transform, "Sheet", "pop_frame", 0f, 0f, 900f, 300f, 1);
                    break;
                case var _ when kind == ScreenLook.Cut:
                    // A caption wider than the scroll window it stands in.
                    var window = Game.UI.UiKit.Object(pop, "Window", 0f, 250f).AddComponent<Panel>();
                    window.Depth = 60;
                    window.Clipping = PanelClipping.HardClip;
                    window.ClipRegion = new System.Numerics.Vector4(0f, 0f, 120f, 40f);
                    Game.UI.UiKit.Label(window.Transform, "Planted", 0f, 0f, 400f, 30f, 26f, 1, Color.White).Text = "A caption wider than its window";
                    break;
                default:
                    var panel = Game.UI.UiKit.Sprite(pop, "Planted", "pop_frame", 0f, 250f, 300f, 60f, 40);
                    panel.Color = new Color(0.5f, 0.5f, 0.5f);
                    Game.UI.UiKit.Label(panel.Transform, "Label", 0f, 0f, 280f, 40f, 20f, 41, new Color(0.45f, 0.45f, 0.45f)).Text = "Grey on grey";
                    break;
            }
        });
        Assert.Contains(found, f => f.Kind == kind && (f.Where == where || (kind is ScreenLook.StandIn or ScreenLook.Buried && f.Where.EndsWith(where, StringComparison.Ordinal))));
    }

    /// <summary>The faults of one screen as drawn.</summary>
    internal static List<ScreenLook.Fault> Faults(string screen, Action<UIRoot>? plant = null)
    {
        var (scene, show, hide, then) = s_screens[screen];
        using var log = new LogCapture();
        using var peer = scene is SignedIn or InAFight ? LocalPeer.InProcessPeer.Open() : null;
        using var host = peer is null
            ? ArtCensus.Built(scene, before: static h =>
            {
                // The texts a player reads, not their keys: the tables in before anything is built; the
                // program's built-in texts (its build settings) beside them, as the program has them.
                h.World.MakeCurrent();
                Engine.Resources.ResourceStore.Of(h.World).AddFolder(Path.Combine(AppContext.BaseDirectory, "Resources"));
                Assert.True(Game.GX.gd.LoadDB(), Game.GX.gd.LoadError);
                Game.Tools.Sandbox.SandboxScenes.Register(h.World, null, new Game.Tools.Sandbox.DevClipboard());
            })
            : SignIn(peer, fight: scene == InAFight);
        var root = host.World.Scenes.FindObjectOfType<UIRoot>()!;
        foreach (var path in hide)
        {
            root.Transform.Find(path)!.SceneObject.SetActive(false);
        }

        foreach (var path in show)
        {
            root.Transform.Find(path)!.SceneObject.SetActive(true);
        }

        host.RunFor(0.1, 0.01f);
        then?.Invoke(host);
        if (!root.IsAlive) // the screen is another scene's
        {
            root = host.World.Scenes.FindObjectOfType<UIRoot>()!;
            root.SetScreenSize(1280, 720);
        }

        host.RunFor(scene == GameScenes.Logo ? 0.5 : 3, 0.05f); // openings and fades end (the logo hands over to the title soon after)
        plant?.Invoke(root);
        host.Step();
        var frame = new RecordingRenderer();
        root.Sprites = new ArtIndexSprites(ArtSample.Index);
        frame.BeginFrame((int)root.ScreenSize.X, (int)root.ScreenSize.Y, Color.Black);
        root.Render(frame);
        frame.EndFrame();
        Assert.Contains(frame.Commands, c => c.Kind == DrawKind.Text || c.Kind == DrawKind.Sprite);
        var labels = root.SceneObject.GetComponentsInChildren<Label>().Where(l => l.SceneObject.ActiveInHierarchy).ToList();
        var toasts = root.SceneObject.GetComponentsInChildren<Game.UI.LineMsg>().Select(static m => m.txt_msg).OfType<Label>().ToHashSet();
        Label? labelOf(TextDraw run, Rect box) => labels.LastOrDefault(l => Inflated(l.ScreenRect).Contains(box.Center) && l.PrintedText.Any(line => line.Contains(run.Text.Trim(), StringComparison.Ordinal)));
        var faults = ScreenLook.Read(
            frame,
            root.Fonts,
            root.Scale,
            (run, box) => labelOf(run, box) is { } label ? (ArtCensus.PathOf(label.Transform), label.ScreenRect) : (ScreenLook.Quote(run.Text), null),
            (run, box) => labelOf(run, box) is { } label && toasts.Contains(label));
        // Headless screens play no sound, and the bed's resources hold none.
        faults.AddRange(ScreenLook.MissingResources(string.Join("\n", log.Lines.Select(static l => l.Message))).Where(static f => !f.Where.StartsWith("Sounds/", StringComparison.Ordinal)));

        // Lines a clamped label leaves out are cut too, though nothing of them is drawn.
        foreach (var label in labels.Where(l => l.Overflow == LabelOverflow.ClampContent && l.Color.A > 0.05f && !l.Text.Contains('[')))
        {
            int printed = label.PrintedText.Sum(line => line.Count(c => !char.IsWhiteSpace(c)));
            if (printed < label.Text.Count(c => !char.IsWhiteSpace(c)))
            {
                faults.Add(new ScreenLook.Fault(ScreenLook.Cut, ArtCensus.PathOf(label.Transform), $"{ScreenLook.Quote(label.Text)}: lines left out of its box"));
            }
        }

        return faults;
    }

    private static HeadlessHost SignIn(LocalPeer.InProcessPeer peer, bool fight)
    {
        var host = new HeadlessHost();
        Func<(Func<bool> Until, int Steps), bool> run = limit => host.RunUntil(limit.Until, limit.Steps / 60.0);
        InProcessLobby.Reach(host.World, null, peer, run, "look-guest");
        if (fight)
        {
            JoinRoad.Enter(host.World.Scenes.FindObjectOfType<MainScene>()!, run);
            Assert.True(run((() => host.World.Scenes.ActiveScene.Name == GameScenes.Game && Game.Battle.Flow.BattleTrace.Gm is { cHero: not null } && !Game.GX.gd.IsConnecting(), 3600)), "the fight did not start");
            host.RunFor(1.5, 1 / 60f); // the hero walks in and the first monsters appear
        }

        host.World.Scenes.FindObjectOfType<UIRoot>()!.SetScreenSize(1280, 720);
        return host;
    }

    private static Game.Battle.Flow.GameManager Fight(HeadlessHost host) => Game.Battle.Flow.BattleTrace.Gm!;

    // A popup of the PVP scene over its main screen, its fade ended; the check dialog with a question of the tables.
    private static void PvpPopup(HeadlessHost host, Game.Pvp.E_PVP_POP kind)
    {
        Pvp(host, fight: false);
        var ui = Game.Battle.Flow.BattleTrace.PvpGm!.cUIManager!;
        ui.OpenPop(kind);
        host.RunUntil(() => !Game.GX.gd.IsConnecting(), 10);
        if (kind == Game.Pvp.E_PVP_POP.CHECK)
        {
            ui.cPopupManager!.cPopCheck!.SetTitle(Game.UI.UIText.Get("#convert_name_194")).SetDesc(Game.UI.UIText.Get("#convert_name_195")).SetCost("oracle", "50");
        }

        host.RunFor(0.5, 1 / 60f);
    }

    // The PVP set's equipment screen, then a press on it, settled.
    private static void PvpEquipment(HeadlessHost host, Action<Game.Pvp.PVPPopEquip> press)
    {
        PvpPopup(host, Game.Pvp.E_PVP_POP.EQUIP);
        press((Game.Pvp.PVPPopEquip)Game.Battle.Flow.BattleTrace.PvpGm!.cUIManager!.GetPopupBase(Game.Pvp.E_PVP_POP.EQUIP)!);
        host.RunFor(0.5, 1 / 60f);
    }

    // The PVP party screen, then a press on it, settled.
    private static void PvpParty(HeadlessHost host, Action<Game.Pvp.PVPPopFriend> press)
    {
        PvpPopup(host, Game.Pvp.E_PVP_POP.FRIEND);
        press((Game.Pvp.PVPPopFriend)Game.Battle.Flow.BattleTrace.PvpGm!.cUIManager!.GetPopupBase(Game.Pvp.E_PVP_POP.FRIEND)!);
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
        ((Game.Pvp.PVPPopAchievementReward)ui.GetPopupBase(Game.Pvp.E_PVP_POP.ACHIEVEMENTREWARD)!).OpenUI(Game.Pvp.PvpAchievementClaim.SumGoods(["honorcoin:~:20", "pvp_medal:~:5"]));
        host.RunFor(0.5, 1 / 60f);
    }

    // The profile of the season's first player, fetched by its rank.
    private static void PvpProfile(HeadlessHost host)
    {
        Pvp(host, fight: false);
        var ui = Game.Battle.Flow.BattleTrace.PvpGm!.cUIManager!;
        Game.Net.BHRecvManager.Instance.callback_pvp_other_user_info = reply => ui.OpenPop(Game.Pvp.E_PVP_POP.OTHERUSERINFO, new Game.Account.OtherUserInfo(reply.other_user_info!, true));
        Game.Net.ZIRizoVozoror.Instance.BHPvpPvpOtherUserInfo(1);
        Assert.True(host.RunUntil(() => ui.GetPopupBase(Game.Pvp.E_PVP_POP.OTHERUSERINFO) is { SceneObject.ActiveSelf: true }, 10), "the profile did not open");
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
        var pop = (Game.Pvp.PVPPopSeasonReward)Game.Battle.Flow.BattleTrace.PvpGm!.cUIManager!.GetPopupBase(Game.Pvp.E_PVP_POP.SEASONREWARD)!;
        pop.Open(null);
        pop.CallbackPvpSeasonReward(new Game.Net.Records.T_WEB_PVP_SEASON_REWARD
        {
            tbl_pvp_ranking_list = [new Game.Net.Records.T_WEB_PVP_RANKING_LIST { pvp_ranking = 43, pvp_score = Desktop.PvpScreens.SampleSeasonScore }],
            goods_data = new Game.Net.Records.T_WEB_GOODS_DATA { client_goods_data = new Game.Net.Records.T_WEB_CLIENT_GOODS_DATA { add_goods = ["pvp_medal:~:200", "oracle:~:100"] } },
        });
        host.RunFor(0.6, 1 / 60f);
    }

    // A series screen as it is shown alone, its opening over.
    private static void PvpSeries(HeadlessHost host, string name)
    {
        Pvp(host, fight: false);
        Assert.Null(Desktop.PvpScreens.Open(null, name, (until, seconds) => host.RunUntil(until, seconds)));
        host.RunFor(0.6, 1 / 60f);
    }

    // The PVP scene entered from the lobby; for the fight, the battle button pressed and two seconds of it.
    private static void Pvp(HeadlessHost host, bool fight)
    {
        Lobby(host).LoadPvpScene();
        Game.Pvp.PVPGameManager? gm = null;
        Assert.True(host.RunUntil(() => (gm = Game.Battle.Flow.BattleTrace.PvpGm) is { cUIManager.IsStarted: true } && !Game.GX.gd.IsConnecting(), 30), "the PVP scene did not open");
        if (fight)
        {
            Assert.Null(Desktop.PvpRoad.StartSeries(gm!.cUIManager!, 1, (until, seconds) => host.RunUntil(until, seconds)));
            Assert.True(host.RunUntil(() => gm.e_pvp_type_battle == Game.Pvp.PVPGameManager.E_Pvp_Battle_Type.BATTLE, 10), "the PVP fight did not start");
            host.RunFor(2, 1 / 60f);
        }
    }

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
    // The sample notices shown, turned on by OK a number of pages, each page's fade-in ended.
    private static void Unlock(HeadlessHost host, int pages)
    {
        Desktop.ScreenAlone.QueueUnlockSample(Game.GX.gd);
        Game.GX.gd.ShowPopUnLock();
        var pop = Lobby(host).UnlockPopup;
        for (int i = 0; i < pages; i++)
        {
            pop.OnClickClose();
        }

        host.RunFor(0.5, 1 / 60f);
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
