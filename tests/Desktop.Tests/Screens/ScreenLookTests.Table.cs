/*
 * Lists the screens to be drawn, by name, in two tables. An entry of s_screens names a scene,
 * paths to show and hide, and an optional action that brings the screen to its final state; an
 * entry of s_roads names one of the program's own roads, with an optional action before it and one
 * after. The actions lean on the rigs of this class, such as Lobby, Find, Settle and Growth, and
 * write to the shared Game.GX state, so a value has to be set before the step that reads it. Names
 * are set through the indexer, so a repeated name silently replaces the earlier entry.
 */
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
            // Find searches inactive objects as well, so the form can be fetched before OpenUI has
            // shown it.
            var create = Find<PopAddCharacter>(Root(h));
            create.OpenUI(Find<PopInput>(Root(h)), LoginSlotType.NODATA);
            create.ONClickFemale();
            create.input_name!.Value = "Aria";
            // Asked for last, once the sex is chosen and the name is in the field, so that the
            // question is opened on a filled form.
            create.OpenPopCheck();
        }),
        ["name"] = (GameScenes.Main, [], ["Title/PopChoiceLanguage", Intro], static h =>
        {
            // The name goes into the player data before the panel opens. The entry's show list is
            // empty, so it is OpenUI that brings the panel up.
            Game.GX.pd.heroName = "Aria";
            Find<PopSelectingHeroName>(Root(h)).OpenUI();
        }),
        ["lobby"] = (SignedIn, [], [], null),
        ["adventure zones"] = (SignedIn, [], [], h => Tab(h, PopAdventure.E_AdventureType.ZONE, static p => p.OnClickZone())),
        ["adventure dungeons"] = (SignedIn, [], [], h => Tab(h, PopAdventure.E_AdventureType.DUNGEON, static p => p.OnClickDungeon())),
        ["adventure abyss"] = (SignedIn, [], [], h => Tab(h, PopAdventure.E_AdventureType.ABYSS, static p => p.OnClickAbyss())),
        ["battle hud"] = (InAFight, [], [], null),
        ["boss bar"] = (InAFight, [], [], static h =>
        {
            // The bar is fed a made-up unit straight through the fight's UI, so the case does not
            // have to wait for a boss to appear.
            var um = Fight(h).um!;
            um.ShowBossStatus(new Game.Battle.Flow.Status.UnitData { Name = Game.Data.LanguageManager.Instance.GetLanguage("#mon_name_202") });
            // The name comes from the language table by key. An empty label would still draw a
            // plausible bar, so the text is checked here.
            Assert.NotEmpty(um.cGameMonUI!.lb_monName!.Text);
        }),
        ["pause"] = (InAFight, [], [], static h => Fight(h).um!.OnClickPause()),
        ["battle unlock notice"] = (InAFight, [], [], static h =>
        {
            Game.GX.gd.ShowOpenNoticeGame(2);
            // If the notice stayed hidden, the case would draw the same picture as the plain
            // battle hud; this makes it fail instead.
            Assert.True(Fight(h).um!.cOpenNoticeGame!.SceneObject.ActiveSelf, "the notice did not show");
        }),
        ["battle skill notice"] = (InAFight, [], [], static h =>
        {
            // The skill has to be marked as obtained before ShowPopUnLock is called, since that
            // call takes no argument to say what was unlocked.
            Game.GX.gd.skillObtainedDic_Game["HS_102"] = true;
            Game.GX.gd.ShowPopUnLock();
            // Looks at the icon, and through ActiveInHierarchy, so a notice that opened with its
            // icon or one of the icon's parents switched off fails too.
            Assert.True(Fight(h).um!.cOpenNoticeGame!.spr_icon!.SceneObject.ActiveInHierarchy, "the skill's notice did not show");
        }),
        // A first zone lost: the next zone is still locked, its face dimmed over the fight's bright sky.
        ["defeat result"] = (InAFight, [], [], static h =>
        {
            // The fight is fetched once and kept, as the wait, the check and the defeat must
            // concern the same one.
            var gm = Fight(h);
            gm.iGameStat!.SendDefeat();
            // The result opens some time after the defeat is sent, so up to 30 seconds are run.
            // The null-conditional lets the wait go on, instead of throwing, should um be null on
            // some frame.
            Assert.True(h.RunUntil(() => gm.um?.cPopZoneResult is { IsOpen: true }, 30), "the result did not open");
            // Guards the premise of the case: with the next zone unlocked, the dimmed button this
            // entry is meant to draw would not be in the picture.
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
            // The popup is opened first and the slot pressed right after, with no frames run
            // between. Index 0 needs an account that holds at least one piece.
            Lobby(h).OpenPopup(Game.UI.E_PopupState.POP_EQUIP);
            Find<Game.Equipment.PopEquip>(Root(h)).OnClickSlot_EquipItem(Game.GX.pd.equipItemList[0]);
        }),
        ["equipment auto"] = (SignedIn, [], [], static h =>
        {
            Lobby(h).OpenPopup(Game.UI.E_PopupState.POP_EQUIP);
            var pop = Find<Game.Equipment.PopEquip>(Root(h));
            // The box is opened before its options are pressed, so the picture shows it with
            // choices made: the long pair type, sorting by level, and grade type 1.
            pop.OpenAutoBox();
            pop.Onclick_pairtype_long();
            pop.Onclick_sorttype_level();
            pop.CheckGradeType(1);
        }),
        ["equipment disassembly"] = (SignedIn, [], [], static h =>
        {
            Lobby(h).OpenPopup(Game.UI.E_PopupState.POP_EQUIP);
            var pop = Find<Game.Equipment.PopEquip>(Root(h));
            // Takes the first piece for which IsEquipment_equipped_locked_jeweled is false. First
            // throws if no piece qualifies, so the sample account must keep at least one.
            pop.AddDisassembleEquipData(Game.GX.pd.equipItemList.First(e => !Game.GX.pd.IsEquipment_equipped_locked_jeweled(e)).equip_uid);
            // Pressed after one piece has been added by hand, so the panel is drawn with a
            // selection made both ways.
            pop.Disassemble!.OnClickNormalAll();
        }),
        ["equipment jewel"] = (SignedIn, [], [], static h =>
        {
            Lobby(h).OpenPopup(Game.UI.E_PopupState.POP_EQUIP);
            var pop = Find<Game.Equipment.PopEquip>(Root(h));
            // The piece is picked by id and not by position, so the case stays on this sword if
            // the list's order changes. First throws when the account does not hold it.
            pop.OnClickSlot_EquipItem(Game.GX.pd.equipItemList.First(e => e.EquipId == "EQ_sword_01"));
            // Comes after the press on the sword, because the call names a socket index and no
            // piece.
            pop.SelectJewelSocket(0);
        }),
        ["equipment transfer"] = (SignedIn, [], [], static h =>
        {
            Lobby(h).OpenPopup(Game.UI.E_PopupState.POP_EQUIP);
            var pop = Find<Game.Equipment.PopEquip>(Root(h));
            // The tab is changed before the slot is pressed. The same press under "equipment info"
            // is made without this step, so the tab is what sets the two cases apart.
            pop.OnClick_PopStatTab(Game.Equipment.PopEquip.E_UI_PopEquip_Stat_Tab.POWER);
            pop.OnClickSlot_EquipItem(Game.GX.pd.equipItemList[0]);
        }),
        ["equipment merge"] = (SignedIn, [], [], static h =>
        {
            Lobby(h).OpenPopup(Game.UI.E_PopupState.POP_EQUIP);
            // This entry stops at the tab itself; the merge popup is opened by a road, in the
            // "jewel merge" entry of s_roads.
            Find<Game.Equipment.PopEquip>(Root(h)).OnClick_PopStatTab(Game.Equipment.PopEquip.E_UI_PopEquip_Stat_Tab.JEWEL);
        }),
        ["inventory extension"] = (SignedIn, [], [], static h =>
        {
            Lobby(h).OpenPopup(Game.UI.E_PopupState.POP_EQUIP);
            // The extension question is reached by pressing an inventory tab, index 1, as a player
            // would, and not by opening the question directly.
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
            // Positioning is switched on before the companion is pressed. CompanionInfo makes the
            // same slot press without it and gets the info popup, so the order decides what the
            // press does.
            pop.OnClickToPartyPositioning();
            pop.OnClickInventorySlot(Game.GX.pd.friendItemList[0].unit_uid);
        }),
        ["companion detail"] = (SignedIn, [], [], static h => Lobby(h).pop!.OpenPopFriendInfoDetail(Game.GX.pd.friendItemList[0], true)),
        ["companion detail info"] = (SignedIn, [], [], static h =>
        {
            // The detail popup is opened from the lobby's popup holder without passing through the
            // companions screen. It must be open before its info tab is pressed on the next line.
            Lobby(h).pop!.OpenPopFriendInfoDetail(Game.GX.pd.friendItemList[0], true);
            Lobby(h).pop!.cPopFriendInfoDetail!.OnClickTabInfo();
        }),
        ["companion viewer"] = (SignedIn, [], [], static h =>
        {
            // Hands over the held companions with this unit id, as a list of its own. With none
            // held the list is empty and nothing throws here, so the sample account has to include
            // one.
            Lobby(h).pop!.cPopFriendView!.OpenUI([.. Game.GX.pd.friendItemList.Where(f => f.UnitId == "FR_011")]);
            h.RunFor(0.5, 1 / 60f);
        }),
        ["enhance summary"] = (SignedIn, [], [], static h => Growth(h, static (hub, info, _) =>
        {
            // The enhance screen is opened before hub.Enhance is used for the result panel on it.
            info.OnClickEnhance();
            // An ordered dictionary keeps the goods in the order written, gold and then
            // piece_equip, so the picture does not depend on hashing.
            var goods = new OrderedDictionary<string, long>(StringComparer.Ordinal) { ["gold"] = 6000, ["piece_equip"] = 24 };
            // The summary is opened directly with made-up figures, so no series of enhancements
            // has to be run and the numbers stay the same on each run. Growth then gives it three
            // seconds to settle.
            hub.Enhance!.cPopEnhanceSkipResult_Success!.OpenUI(12, 3, goods);
        })),
        ["enhance question"] = (SignedIn, [], [], static h => Growth(h, static (hub, info, _) =>
        {
            info.OnClickEnhance();
            // Opens the question by itself, handing it the enhance screen it belongs to. "enhance
            // done" reaches the same question through the button and then answers it.
            hub.Enhance!.cPopEquipEnhnaceWarning!.OpenUI(hub.Enhance);
        })),
        ["enhance done"] = (SignedIn, [], [], static h => Growth(h, static (hub, info, _) =>
        {
            // Gold is raised before the enhance screen opens, so the cost can be paid both when
            // the screen is drawn and when the question is answered.
            Game.GX.pd.gold = 1_000_000;
            info.OnClickEnhance();
            hub.Enhance!.OnClickEnhance();
            // Answers the question in the same frame the button was pressed, so this relies on the
            // button opening it at once. The reply and the result come during the three seconds
            // Growth runs afterwards.
            hub.Enhance.cPopEquipEnhnaceWarning!.OnClickOk();
        })),
        ["reforge done"] = (SignedIn, [], [], static h => Growth(h, static (hub, info, _) =>
        {
            (Game.GX.pd.gold, Game.GX.pd.oracle) = (1_000_000, 10_000);
            // Both balances were raised on the line above, before the screen opens. Unlike
            // "enhance done", there is no question to answer after the button.
            info.OnClickReforge();
            hub.Reforge!.OnClickReforge();
        })),
        ["reforge result"] = (SignedIn, [], [], static h => Growth(h, static (hub, info, item) =>
        {
            // A waiting reforge value is written on the piece before the screen opens, so
            // OpenReforge has one to show without the reforge button being pressed.
            item.wait_reforge_value = "5234:0=2/3=9";
            info.OnClickReforge();
            hub.Reforge!.OpenReforge();
        })),
        ["equipment view"] = (SignedIn, [], [], static h => Lobby(h).pop!.cPopEquipView!.OpenUI(Game.GX.pd.equipItemList[0], Game.Equipment.E_EquipViewType.BOX, 0)),
        ["equipment view unique details"] = (SignedIn, [], [], static h =>
        {
            // The first piece is given a unique option in its slot 0 before the view opens,
            // because the details button pressed at the end needs an option to describe. Both
            // arrays must have at least one element.
            var sword = Game.GX.pd.equipItemList[0];
            (sword.UniqueOptionIdx[0], sword.UniqueOptionValue[0]) = (999, 300030);
            var view = Lobby(h).pop!.cPopEquipView!;
            // Opened as another user's piece, where the entry above uses the BOX type, so the two
            // cases between them cover two ways of opening this view.
            view.OpenUI(sword, Game.Equipment.E_EquipViewType.OTHERUSER, 0);
            view.OnClick_UniqueOptionDetails();
        }),
        ["promotion result"] = (SignedIn, [], [], static h => Growth(h, static (hub, info, item) =>
        {
            // The promotion screen opens on the piece as it was; its rarity and rarity experience
            // are changed to 2 and 3300 afterwards, so that the result panel is given the piece in
            // its later state.
            info.OnClickPromotion();
            (item.item_rarity, item.item_rarity_exp) = (2, 3300);
            // The result is filled directly and no promotion is requested. The argument order
            // differs from the evolution result below: here the owning screen comes before the
            // item, there the item comes first.
            hub.Promotion!.cPopResult!.SetData(hub.Promotion, item, 0, 900);
        })),
        ["evolution"] = (SignedIn, [], [], static h => Growth(h, static (hub, _, item) => hub.OpencPopEvolution(item))),
        ["evolution result"] = (SignedIn, [], [], static h => Growth(h, static (hub, _, item) =>
        {
            // Evolution is opened from the equipment screen with the item passed in, not from the
            // info popup, which is why the second argument of the action is ignored.
            hub.OpencPopEvolution(item);
            hub.Evolution!.cPopResult!.SetData(item, hub.Evolution);
        })),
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
            // The list arrives with a server reply. Without the wait, the removal below could run
            // over mail that is not there yet, and the reply would then bring the rows back.
            Assert.True(h.RunUntil(() => Find<Game.Events.PopPost>(Root(h)).obj_sview_root!.ActiveSelf && !Game.GX.gd.IsConnecting(), 10), "the mail list did not come");
            // Companions have no built pictures yet: the welcome companion is looked at without its row.
            var pop = Find<Game.Events.PopPost>(Root(h));
            // A mail with a null itemType compares as null == true, which is false, so it stays.
            // ToList gathers the keys first, so the removals do not change the dictionary while
            // the query still runs over it.
            foreach (var uid in Game.GX.pd.dicServerMailList.Where(m => m.Value.itemType?.StartsWith("friend", StringComparison.Ordinal) == true).Select(m => m.Key).ToList())
            {
                Game.GX.pd.dicServerMailList.Remove(uid);
            }

            // The rows were built before the removal, so they have to be drawn again from what is
            // left.
            pop.RefreshUI();
        }),
        ["coupon"] = (SignedIn, [], [], static h =>
        {
            // The view is fetched with inactive objects included, since its tab has not been
            // pressed here.
            var etc = Options(h).SceneObject.GetComponentInChildren<ViewEtc>(includeInactive: true)!;
            // The options popup's opening request, if it makes one, has to be over before the
            // coupon is pressed.
            Assert.True(h.RunUntil(() => !Game.GX.gd.IsConnecting(), 10));
            etc.OnClickCoupon();
            // The code is typed and not sent, so the picture shows a filled field and no reply.
            etc.cPopCoupon!.inputField!.Value = "WELCOME2027";
        }),
        ["message box"] = (SignedIn, [], [], static h =>
        {
            // Adds twelve messages that differ by index alone, 1 to 12, to fill the list with
            // rows. They go in before the popup opens, so the popup finds them there.
            Game.GX.pd.AddServerMessage([.. Enumerable.Range(1, 12).Select(i => new Game.Net.Records.T_WEB_SERVER_MESSAGE { message_index = i, message_id = 1, message_param = "Aria/0/equip/EQ_sword_01", regdate = "2026-12-29" })]);
            Lobby(h).OpenPopup(Game.UI.E_PopupState.POP_MESSAGEBOX);
            h.RunFor(0.5, 1 / 60f);
        }),
        ["multi reward"] = (SignedIn, [], [], static h => Lobby(h).OpenRewardType([.. Desktop.LobbyMenuScreens.RewardSample, .. Enumerable.Range(1, 8).Select(i => "gold:0:" + i)], false, null)),
        ["materials"] = (SignedIn, [], [], static h => Lobby(h).OpenPopup(Game.UI.E_PopupState.POP_MATERIAL)),
        ["material crafting"] = (SignedIn, [], [], static h =>
        {
            Lobby(h).OpenPopup(Game.UI.E_PopupState.POP_MATERIAL);
            var pop = Find<Game.Items.PopMaterial>(Root(h));
            // The third tab is pressed before crafting; half a second then lets the crafting view
            // finish opening.
            pop.OnClickTab_3();
            pop.OnClick_Crafting();
            h.RunFor(0.5, 1 / 60f);
        }),
        ["relics"] = (SignedIn, [], [], static h => Lobby(h).OpenPopup(Game.UI.E_PopupState.POP_RELIC)),
        ["unlock notice after a line"] = (SignedIn, [], [], static h => UnlockAfterLine(h, pages: 0, "TXT_OBTAINED_RELIC")),
        ["unlock title after a line"] = (SignedIn, [], [], static h => UnlockAfterLine(h, pages: 2, "TXT_OBTAINED_TITLE")),
        ["guild list"] = (SignedIn, [], [], static h => Guild(h)),
        ["guild creation"] = (SignedIn, [], [], static h => Settle(h, Guild(h).OnClickCategoryCreateGuild)),
        ["guild colours"] = (SignedIn, [], [], static h =>
        {
            // Two presses, each through Settle, which waits up to ten seconds for a request to end
            // and then runs one second. The colour button belongs to the creation form, so the
            // form has to be open before it.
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
            // GuildAircraft runs several Settles of its own inside this press: joining a guild,
            // then opening the aircraft view. The outer Settle gives its wait and its second to
            // the popup opened here.
            var pop = GuildAircraft(h);
            pop.objUserAircraftUpgrade!.OpenUI(null, Game.GX.gd.GetAircraftDB("aircraftBase_1"));
            // The title is written after OpenUI, as in the two entries below. Keys are looked up
            // as spelled, so they must match the text table letter for letter.
            pop.objUserAircraftUpgrade.SetTitle(Game.UI.UIText.Get("TXT_UPGADE_ARICRAFT"));
        })),
        ["guild aircraft question"] = (SignedIn, [], [], static h => Settle(h, () =>
        {
            // The question is opened over the aircraft view with its texts set by hand, so no
            // goods need to be waiting to be collected.
            var pop = GuildAircraft(h);
            pop.objGuildAsk!.OpenUI(null);
            pop.objGuildAsk.SetTitle(Game.UI.UIText.Get("TXT_RECEIVE_GOODS"));
            pop.objGuildAsk.SetDesc(Game.UI.UIText.Get("TXT_RECEIVE_GOODS_DESC"));
        })),
        ["guild aircraft collect"] = (SignedIn, [], [], static h => Settle(h, () =>
        {
            // The same base as in the upgrade entry is shown through the activation popup, which
            // takes a description as well as a title.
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
        ["event confirmation"] = (SignedIn, [], [], static h => EventPage(h, Game.Events.PopEvent.MakeType, static p => p.cEventMake!.OnClickEventBuy(p.cEventMake.listEventMakeDB[0]))),
        ["speed offer"] = (InAFight, [], [], static h => Fight(h).um!.cPartialUIAdsGamespeed!.OnClick_ads_gamespeed()),
        ["shop package"] = (SignedIn, [], [], static h =>
        {
            // OpenShop returns once the shop's body is active, no request is pending and no popup
            // animation holds the lock, so the purchase popup below opens over a shop at rest.
            OpenShop(h, static m => m.OnClickShop());
            Lobby(h).pop!.cPopNewShopBuyItem!.OpenUI(Game.GX.gd.GetNewShopDB(1602), 0);
        }),
        ["box inventory"] = (SignedIn, [], [], static h => Opened(h, static m => m.OnClickBox(), static l => l.pop!.cPopBox!.SceneObject.ActiveSelf)),
        ["box inventory opened"] = (SignedIn, [], [], static h =>
        {
            // Opened fails the case if the box popup is not active within ten seconds, so the cast
            // on the next line meets a popup that is up.
            Opened(h, static m => m.OnClickBox(), static l => l.pop!.cPopBox!.SceneObject.ActiveSelf);
            // The press goes through Settle because its result comes from the server: the request
            // is waited out, then one second runs for the opened box to show.
            Settle(h, ((Game.Shop.PopBox)Lobby(h).pop!.cPopBox!).OnClickOnce);
        }),
        ["box extension"] = (SignedIn, [], [], static h =>
        {
            // The same opening as "box inventory", here followed by the extension question, which
            // is opened directly and gets no frames from this entry.
            Opened(h, static m => m.OnClickBox(), static l => l.pop!.cPopBox!.SceneObject.ActiveSelf);
            ((Game.Shop.PopBox)Lobby(h).pop!.cPopBox!).OpenExtendSlot();
        }),
        ["offline boxes"] = (SignedIn, [], [], static h =>
        {
            // Take gives up to four box keys and fewer if the account holds fewer, without
            // failing. The list is set before OpenUI so that the popup opens on it.
            Game.GX.pd.listOfflineBox = [.. Game.GX.pd.dicServerBoxList.Keys.Take(4)];
            Lobby(h).OfflinePopup.OpenUI(Lobby(h));
        }),
        ["sandbox"] = (Sandbox, [], [], null),
        ["sandbox stats"] = (Sandbox, [], [], static h => h.World.Scenes.FindObjectOfType<Game.Tools.Sandbox.DamageTestScene>()!.OnClickLeftBtn()),
        ["sandbox skills"] = (Sandbox, [], [], static h => SandboxPage(h, 1)),
        ["sandbox view"] = (Sandbox, [], [], static h => SandboxPage(h, 5)),
        ["sandbox effects"] = (Sandbox, [], [], static h =>
        {
            // SandboxPage turns the page's toggle on but runs no frame, so the checker returned
            // here has not yet had a frame on its page.
            var checker = SandboxPage(h, 7).effectChecker!;
            // One frame lets the page take its first update before a button on it is pressed.
            h.Step();
            checker.OnClickPrevEffect();
        }),
        ["zone previewer"] = (Game.Tools.Zones.ZoneMaker.SceneName, [], [], null),
        ["zone previewer maps"] = (Game.Tools.Zones.ZoneMaker.SceneName, [], [], static h => h.World.Scenes.FindObjectOfType<Game.Tools.Zones.ZoneMaker>()!.OnClickOpenSlotMap()),
        ["sandbox units"] = (Sandbox, [], [], static h =>
        {
            // As with the effects page, the tester is taken from the page and one frame is run
            // before the first press.
            var tester = SandboxPage(h, 6).spawnTester!;
            h.Step();
            // One-by-one display is switched on first, because stepping to the next monster
            // belongs to that mode.
            tester.OnClickShowOneByOne();
            tester.OnClickNextMonster();
        }),
        ["sandbox wave tester"] = (Sandbox, [], [], static h =>
        {
            var dts = SandboxPage(h, 4);
            dts.waveTester!.OnClickWaveTester();
            // SandboxPage has already pressed this button once to reach the toggles. The second
            // press comes after the wave tester has been started from its page.
            dts.OnClickLeftBtn();
        }),
        ["companion info unique"] = (SignedIn, [], [], static h => CompanionInfo(h, "FR_011", static info => info.OnClickOpenDetailData())),
        ["collection"] = (SignedIn, [], [], static h => Collection(h)),
        ["collection piece"] = (SignedIn, [], [], static h => Collection(h).OpenCollectInfo(0)),
        ["collection costumes"] = (SignedIn, [], [], static h => Collection(h).OnClickAvatarTap()),
        ["collection companions"] = (SignedIn, [], [], static h => Collection(h).OnClickFriendTap()),
        ["pvp leave"] = (SignedIn, [], [], static h => PvpPopup(h, Game.Pvp.Scene.E_PVP_POP.EXIT)),
        ["pvp check"] = (SignedIn, [], [], static h => PvpPopup(h, Game.Pvp.Scene.E_PVP_POP.CHECK)),
        ["pvp intro"] = (SignedIn, [], [], static h => PvpIntro(h)),
        ["pvp result"] = (SignedIn, [], [], static h => PvpResult(h)),
        ["pvp tier reward"] = (SignedIn, [], [], static h => PvpTierReward(h)),
        ["pvp season reward"] = (SignedIn, [], [], static h => PvpSeasonReward(h)),
        ["pvp ranking"] = (SignedIn, [], [], static h => PvpPopup(h, Game.Pvp.Scene.E_PVP_POP.RANKING)),
        ["pvp profile"] = (SignedIn, [], [], static h => PvpProfile(h)),
        ["pvp missions"] = (SignedIn, [], [], static h => PvpPopup(h, Game.Pvp.Scene.E_PVP_POP.MISSION)),
        ["pvp mission reward"] = (SignedIn, [], [], static h => PvpMissionReward(h)),
        ["random boxes"] = (SignedIn, [], [], static h => RandomBoxes(h)),
        ["random box purchase"] = (SignedIn, [], [], static h =>
        {
            // Cell(0, 0) must exist, as the result is used without a check. RandomBoxes has
            // already waited for the popup, so the cells are in place.
            RandomBoxes(h).Cell(0, 0)!.OnclickOpenBox();
            h.RunFor(0.6, 1 / 60f);
        }),
        ["random box cards"] = (SignedIn, [], [], static h =>
        {
            var pop = RandomBoxes(h);
            // Up to nine held pieces become reward texts of the form user_item:id:key, using the
            // dictionary's key so that the card can refer to a piece the account really has.
            var held = Game.GX.pd.dicServerEquipList.Take(9).Select(e => $"user_item:{e.Value.EquipId}:{e.Key}");
            // With nine pieces or more held this makes eleven rewards: indexes 0 to 8 are
            // equipment, 9 the stones and 10 the duplicate costume. With four held it makes six.
            string[] rewards = [.. held, "soul_stone:~:5", "dupe_avatar:AV_003:piece_avatar/10"];
            pop.cPopOpenRandomBox!.OpenUI(pop.TimeSlot, rewards, ["soul_stone:~:1"], Game.GX.gd.GetRandomBoxDB("box_event_equip", 0), FreeBuy: false);
            // The cards are given three seconds to be dealt before they are pressed.
            h.RunFor(3.0, 1 / 60f);
            // Turns every second card, so that faces and backs are in one picture. With eleven
            // rewards these are indexes 0, 2, 4, 6, 8 and 10: six turned, among them the duplicate
            // costume, while the stones at 9 stay face down.
            for (int i = 0; i < rewards.Length; i += 2)
            {
                pop.cPopOpenRandomBox.cards[i].OnClick();
            }

            // Six frames at 1/60, so the picture is taken soon after the presses.
            h.RunFor(0.1, 1 / 60f);
        }),
        ["vehicles"] = (SignedIn, [], [], static h =>
        {
            Game.GX.pd.oracle = 10_000; // the price held, so it reads as a player who can pay sees it
            // No vehicle is added to the account here, unlike in the Vehicles rig used by the next
            // two entries, which gives it VH_001 and VH_002.
            Lobby(h).OpenPopup(Game.UI.E_PopupState.POP_VEHICLE);
            h.RunFor(0.6, 1 / 60f);
        }),
        ["vehicles ridden"] = (SignedIn, [], [], static h => Vehicles(h, "VH_001")),
        ["vehicle stats"] = (SignedIn, [], [], static h =>
        {
            // Vehicles has run the screen's own 0.6 seconds by now, so the time below belongs to
            // the stats panel.
            Vehicles(h, "VH_001").OnClickVehicleStat();
            h.RunFor(0.6, 1 / 60f);
        }),
        ["vip"] = (SignedIn, [], [], static h => Opened(h, static m => m.OnClickVip(), static l => l.pop!.cPopVip!.SceneObject.ActiveSelf)),
        ["rankings"] = (SignedIn, [], [], static h => Opened(h, static m => m.OnClickRanking(), static l => l.pop!.cPopRanking is Game.Events.Ranking.PopRanking { m_nTotalCount: > 0 })),
        ["random box choice"] = (SignedIn, [], [], static h =>
        {
            var pop = RandomBoxes(h);
            // Setting the toggle's value stands for pressing the tab; the 0.8 seconds after it let
            // the event cells be filled before one is searched for.
            pop.toggles_tab[3]!.Value = true;
            h.RunFor(0.8, 1 / 60f);
            // Hidden cells are passed over, and so are cells without box data, since null does not
            // equal "choice". First throws if no active cell holds such a box.
            pop.EventCells.First(c => c.SceneObject.ActiveSelf && c.cRandomBoxDB?.reward_type == "choice").OnclickEventitem();
            h.RunFor(1.0, 1 / 60f);
            // Cells without a name are skipped, so the press lands on a cell that holds an item to
            // choose.
            pop.cPopItemChoice!.cells.First(c => c.sName is not null).OnClick();
        }),
        ["avatar shop"] = (SignedIn, [], [], static h => AvatarShop(h, static v => v.OnClickTabPackage())),
        ["avatar shop bonus"] = (SignedIn, [], [], static h => AvatarShop(h, static v => v.OnClickTabArmor())),
        ["avatar shop cash"] = (SignedIn, [], [], static h => AvatarShop(h, static v => v.items[1].OnClick())),
        ["avatar shop buy"] = (SignedIn, [], [], static h => AvatarShop(h, static v => v.items[0].OnClickBuy())),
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
            // The condition on m_nTotalCount waits for the ranking itself and not just for the
            // popup, because rows are needed for the press below.
            Opened(h, static m => m.OnClickRanking(), static l => l.pop!.cPopRanking is Game.Events.Ranking.PopRanking { m_nTotalCount: > 0 });
            var ranking = (Game.Events.Ranking.PopRanking)Lobby(h).pop!.cPopRanking!;
            // The player's own row is a RankingSlot as well, so it is excluded by its object; the
            // press then goes to the first of the other rows. Inactive rows are not asked for.
            ranking.SceneObject.GetComponentsInChildren<Game.Events.Ranking.RankingSlot>().First(r => r.SceneObject != ranking.xMyRanking).OnClickInfo();
            // The hero's data is fetched on the press, so the popup being active is not enough:
            // the request must have ended and the animation lock been released.
            Assert.True(h.RunUntil(() => Lobby(h).pop!.cPopRankHeroInfo!.SceneObject.ActiveSelf && !Game.GX.gd.IsConnecting() && !Game.UI.PopAnimCtrl.isAnimLock, 10), "the ranked hero did not open");
        }),
        ["season results"] = (SignedIn, [], [], static h =>
        {
            var result = Lobby(h).RankResultPopup;
            // The rewards are set before Make, which takes no arguments and so has to build the
            // popup from what was set.
            result.SetAbyssRankingReward(["oracle:0:500", "abyss_stone:0:1000"], 1);
            result.Make();
            h.RunFor(1.0, 1 / 60f);
        }),
    };

    /// <summary>
    /// The screens of the lobby a road of the program opens, each opened by that road as <c>--screen</c>
    /// opens it: the road's name, what is set before it (on the client) and what is pressed once it shows.
    /// </summary>
    private static readonly Dictionary<string, (string Road, Action<HeadlessHost>? Before, Action<HeadlessHost>? Then)> s_roads = new()
    {
        ["adventure pvp"] = (Desktop.LobbyMenuScreens.AdventurePvp, null, static h => Assert.True(Find<PopAdventure>(Root(h)) is { adventureType: PopAdventure.E_AdventureType.PVP } pop && pop.views[(int)PopAdventure.E_AdventureType.PVP] is { isOpened: true }, "the PVP tab did not show")),
        ["attendance"] = (Desktop.LobbyMenuScreens.Attendance, static _ =>
        {
            // Runs before the road opens the popup, so attendance is read with these values: group
            // 1, day 9, the reward flag set, and 12 and 5 for the accumulated pair. Set after the
            // road, they would come too late for its opening.
            var pd = Game.GX.pd;
            (pd.attendGroup, pd.attendDay, pd.isAttendReward, pd.attendAccumulate, pd.attendAccumulateReward) = (1, 9, true, 12, 5);
        }, static h => h.RunFor(0.5, 1 / 60f)),
        ["reward"] = (Desktop.LobbyMenuScreens.Reward, null, null),
        ["relic panel"] = (Desktop.LobbyMenuScreens.RelicInfo, null, null),
        ["titles"] = (Desktop.LobbyMenuScreens.Title, null, static h => Shown(h, Lobby(h).TitlePopup, 0.5)),
        ["titles special"] = (Desktop.LobbyMenuScreens.Title, null, static h => Shown(h, Lobby(h).TitlePopup, 0.5).OnClick_ToggleSpecial()),
        ["unlock notice"] = (Desktop.LobbyMenuScreens.Unlock, null, static h => UnlockPages(h, 0)),
        ["unlock title"] = (Desktop.LobbyMenuScreens.Unlock, null, static h => UnlockPages(h, 1)),
        ["alchemy"] = (Desktop.LobbyMenuScreens.Alchemy, null, static h => Shown(h, Lobby(h).AlchemyPopup, 0.6)),
        ["alchemy filled"] = (Desktop.LobbyMenuScreens.Alchemy, static _ =>
        {
            // The first crucible holds a set's option, its card selected.
            var gd = Game.GX.gd;
            // Takes the first set whose icon_id names a piece in the equipment table, as other
            // sets would give the card no such piece. First throws if there is none.
            var set = gd.dicCollectionDB.Values.First(c => gd.GetEquipDB(c.icon_id) is not null);
            // The key is made from 1 and 0, and the record repeats them as alchemy_id and
            // alchemy_sub_id; change one and the other must follow, or the entry is stored under
            // another slot's key.
            Game.GX.pd.dicAlchemy[Game.Data.GameData.GetKeyAlchemyDB(1, 0)] = new Game.Account.AlchemyData { alchemy_id = 1, alchemy_sub_id = 0, status = 1, set_number = 4, collection_id = set.collection_id, option_type = 1, option_value = "15" };
        }, static h => Shown(h, Lobby(h).AlchemyPopup, 0.6)),
        ["alchemy locked"] = (Desktop.LobbyMenuScreens.Alchemy, static _ => (Game.GX.pd.gold, Game.GX.pd.oracle) = (1_000_000, 10_000), static h => // prices held, so none reads in the short-balance red
        {
            // Shown is used here for its check that the popup opened; the time is given as 0
            // because the settling comes after the presses below.
            var pop = Shown(h, Lobby(h).AlchemyPopup, 0);
            pop.Panel(0)!.OnClickRight();
            // Panel 1 is moved right twice, panel 0 once and panel 2 to the left, so that the
            // three do not simply repeat the same move.
            pop.Panel(1)!.OnClickRight();
            pop.Panel(1)!.OnClickRight();
            pop.Panel(2)!.OnClickLeft();
            h.RunFor(0.6, 1 / 60f);
        }),
        ["alchemy extraction"] = (Desktop.LobbyMenuScreens.Alchemy, static _ => Game.GX.pd.gold = 1_000_000, static h =>
        {
            // Gold was raised before the road opened the popup, so the price is covered when
            // extraction is pressed on the first panel.
            Shown(h, Lobby(h).AlchemyPopup, 0).Panel(0)!.OnClickExtract();
            h.RunFor(0.6, 1 / 60f);
        }),
        ["hero profile"] = (Desktop.LobbyMenuScreens.HeroInfo, null, null),
        ["hero profile edges"] = (Desktop.LobbyMenuScreens.HeroInfo, null, static h => Find<Game.Companions.PopHeroInfo>(Root(h)).OnClickTabPortraitEdge()),
        ["package offer"] = (Desktop.LobbyMenuScreens.AdPackage, null, null),
        ["beginner gifts"] = (Desktop.LobbyMenuScreens.BeginnerGifts, null, null),
        ["event crafting"] = (Desktop.LobbyMenuScreens.Event, null, null),
        ["event spinner"] = (Desktop.LobbyMenuScreens.EventSpinner, null, null),
        ["event rock-paper-scissors"] = (Desktop.LobbyMenuScreens.EventRps, null, null),
        ["refund list"] = (Desktop.LobbyMenuScreens.Refund, static _ => Game.GX.pd.refund_info = new Game.Net.Records.T_WEB_ACCOUNT_MYREFUNDLIST
        {
            refund_list = [new() { content = "Event coins converted", target_goods = "evcoin", old_goods_value = "0012", refund_goods = "gold", new_goods_value = "1,200" }],
        }, null),
        ["refund list empty"] = (Desktop.LobbyMenuScreens.Refund, null, null),
        ["box result"] = (Desktop.LobbyMenuScreens.BoxResult, null, null),
        ["equipment stats"] = (Desktop.GrowthScreens.Stats, null, null),
        ["enhance"] = (Desktop.GrowthScreens.Enhance, null, null),
        ["reforge"] = (Desktop.GrowthScreens.Reforge, null, null),
        ["promotion"] = (Desktop.GrowthScreens.Promotion, null, null),
        ["equipment avatar"] = (Desktop.GrowthScreens.Avatar, null, null),
        ["equipment avatar magic"] = (Desktop.GrowthScreens.Avatar, null, static h => Equipment(h, static hub =>
        {
            // The storage has to be opened before one of its items is pressed. The next entry,
            // "avatar magic storage", stops after this step.
            hub.OnClickAvatarOption();
            // FirstOrDefault does not throw on an empty list, so the press is then made with the
            // default value and the picture has no item chosen.
            hub.OnClickSlot_AvatarOptionItem(hub.list_inventory_view_avatarOption.FirstOrDefault());
        })),
        ["avatar magic storage"] = (Desktop.GrowthScreens.Avatar, null, static h => Equipment(h, static hub => hub.OnClickAvatarOption())),
        ["avatar magic set"] = (Desktop.GrowthScreens.Avatar, null, static h => Equipment(h, static hub =>
        {
            // The road has already opened the screen, so the balance is raised here just ahead of
            // the press that asks for the price.
            Game.GX.pd.oracle = 10_000;
            hub.AvatarInfo!.OnClickSetMagic();
            // Answers the question opened a line above. Equipment then runs one second, in which
            // the answer takes effect.
            hub.AvatarInfo.OnClickSetMagicYes();
        })),
        ["avatar magic question"] = (Desktop.GrowthScreens.Avatar, null, static h => Equipment(h, static hub =>
        {
            // The same steps as "avatar magic set" without the final yes, so the question itself
            // stays on the screen.
            Game.GX.pd.oracle = 10_000;
            hub.AvatarInfo!.OnClickSetMagic();
        })),
        ["companion info"] = (Desktop.CompanionScreens.Info, null, null),
        ["companion sell"] = (Desktop.CompanionScreens.Sell, null, null),
        ["companion rank-up"] = (Desktop.CompanionScreens.RankUp, null, null),
        ["companion rank-up result"] = (Desktop.CompanionScreens.Info, null, static h =>
        {
            // The road has opened the info popup, so it is read from the companions screen and
            // cast to its own type.
            var info = (Game.Companions.PopFriendInfo)Find<Game.Companions.PopFriend>(Root(h)).cPopFriendInfo!;
            // The result is opened on the companion as it stands and no rank-up is requested, so
            // the account keeps its materials and rank.
            info.popFriendRankUpResult!.OpenUI(info.unitData!);
        }),
        ["companion reforge"] = (Desktop.CompanionScreens.Reforge, null, static h => h.RunFor(0.6, 1 / 60f)),
        ["random box event coins"] = (Desktop.RandomBoxScreens.EventTab, null, null),
        ["random box sale costume"] = (Desktop.RandomBoxScreens.SaleCostume, null, null),
        ["random box sale companion"] = (Desktop.RandomBoxScreens.SaleCompanion, null, static h => h.RunFor(0.2, 1 / 60f)),
        ["random box info"] = (Desktop.RandomBoxScreens.Info, null, static h => h.RunFor(0.3, 1 / 60f)),
        ["vip gifts"] = (Desktop.VipScreens.Gifts, null, static h => h.RunFor(0.5, 1 / 60f)),
        ["vip gift info"] = (Desktop.VipScreens.GiftInfo, null, static h => h.RunFor(0.5, 1 / 60f)),
        ["vip gift list"] = (Desktop.VipScreens.SpecialGift, null, static h => h.RunFor(0.5, 1 / 60f)),
        ["jewel merge"] = (Desktop.ItemPanelScreens.JewelMerge, null, static h => h.RunFor(1.0, 1 / 60f)),
        ["enhance transfer"] = (Desktop.ItemPanelScreens.Transfer, null, static h => Equipment(h, static hub => ((Game.Equipment.PopOdinPower)hub.cOdinPower!).OnClickOk())),
        ["result"] = (Desktop.FightScreens.ZoneResult, null, null),
        ["ranking rewards"] = (Desktop.RankingScreens.Rewards, null, null),
        ["pvp"] = (Desktop.PvpSceneScreens.Pvp, null, null),
        ["pvp fight"] = (Desktop.PvpSceneScreens.PvpFight, null, null),
        ["pvp tickets"] = (Desktop.PvpSceneScreens.PvpTickets, null, static h => h.RunFor(0.5, 1 / 60f)),
        ["pvp series count"] = (Desktop.PvpScreens.Count, null, static h => h.RunFor(0.6, 1 / 60f)),
        ["pvp series summary"] = (Desktop.PvpScreens.Summary, null, static h => h.RunFor(0.6, 1 / 60f)),
        ["pvp series detail"] = (Desktop.PvpScreens.Detail, null, static h => h.RunFor(0.6, 1 / 60f)),
        ["pvp reward list"] = (Desktop.PvpScreens.RewardList, null, static h => h.RunFor(0.6, 1 / 60f)),
        ["pvp season info"] = (Desktop.PvpSeasonScreens.SeasonInfo, null, static h => h.RunFor(0.5, 1 / 60f)),
        ["pvp skills"] = (Desktop.PvpSkillScreens.Skill, null, static h => PvpScreen<Game.Pvp.Loadout.PVPPopSkill>(h, Game.Pvp.Scene.E_PVP_POP.SKILL, static s =>
        {
            Game.GX.pd.heroData.Level = 10; // past the normal attack's lock, which holds one level longer here
            // The slots were drawn by the road at the earlier level, so they are drawn again
            // before the first is pressed; otherwise the press would meet the state from before
            // the change.
            s.RefreshUI();
            s.OnClick_Slot(s.list_skill_slot[0]);
        })),
        ["pvp equipment"] = (Desktop.PvpLoadoutScreens.Equip, null, static h => h.RunFor(0.5, 1 / 60f)),
        ["pvp equipment stats"] = (Desktop.PvpLoadoutScreens.EquipStats, null, static h => h.RunFor(0.5, 1 / 60f)),
        ["pvp equipment detail"] = (Desktop.PvpLoadoutScreens.Equip, null, static h => PvpEquipment(h, static s => s.OnClick_EquipItem(Game.GX.pd.equipItemList.First(e => e.EquipId == "EQ_bow_01")))),
        ["pvp auto equip"] = (Desktop.PvpLoadoutScreens.AutoEquip, null, static h => PvpEquipment(h, static s => s.cPopAutoEquip!.Onclick_pairtype_near())),
        ["pvp avatars"] = (Desktop.PvpLoadoutScreens.Equip, null, static h => PvpEquipment(h, static s => s.OnClick_View_Tab(Game.Pvp.Loadout.PVPPopEquip.E_UI_Tab_EquipView.AVATAR))),
        ["pvp avatar detail"] = (Desktop.PvpLoadoutScreens.Equip, null, static h => PvpEquipment(h, static s =>
        {
            // The avatar tab is shown first, then the costume is picked by id, and the shape
            // button belongs to the info popup that this pick fills. First throws if the account
            // does not hold AV_003.
            s.OnClick_View_Tab(Game.Pvp.Loadout.PVPPopEquip.E_UI_Tab_EquipView.AVATAR);
            s.OnClick_AvatarItem(Game.GX.pd.avatarItemList.First(a => a.AvatarId == "AV_003"));
            s.cPopAvatarInfo!.OnClick_Shape();
        })),
        ["pvp party"] = (Desktop.PvpCompanionScreens.Party, null, static h => h.RunFor(0.5, 1 / 60f)),
        ["pvp party placing"] = (Desktop.PvpCompanionScreens.Party, null, static h => PvpParty(h, static s =>
        {
            // Placing is switched on before the companion is pressed, the same order as in
            // "companion party".
            s.OnClick_SetParty();
            // Index 2 is the third companion in the current view, so at least three must be
            // listed. PvpScreen, behind PvpParty, then runs half a second.
            s.OnClick_FriendItem(s.list_current_view_friend[2]);
        })),
        ["pvp companion detail"] = (Desktop.PvpCompanionScreens.Info, null, static h => h.RunFor(0.5, 1 / 60f)),
        ["pvp companion stats"] = (Desktop.PvpCompanionScreens.Info, null, static h => PvpParty(h, static s => s.cPopFriendInfo!.OnClick_OpenDetail())),
    };
}
