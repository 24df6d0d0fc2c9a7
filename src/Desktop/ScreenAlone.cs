using Engine.Hosting;
using Game;
using Game.Battle.Flow;
using Game.Lobby;
using Game.Lobby.Tutorial;
using Game.UI;
using LocalServer.Hosting;

namespace Desktop;

/// <summary>
/// One screen opened alone in the window, to build and look at it by itself: a guest of the local
/// server is signed in, the lobby opens with the tutorials off, and the screen named opens: a lobby
/// popup by its registry state, or one of the named screens.
/// </summary>
internal static class ScreenAlone
{
    /// <summary>The name that prints the names instead of opening a screen.</summary>
    public const string List = "list";

    /// <summary>The result screen after a clear of the account's current zone.</summary>
    public const string ZoneResult = "ZONE_RESULT";

    /// <summary>The PVP scene entered from the lobby, and a fight of it under way.</summary>
    public const string Pvp = "PVP", PvpFight = "PVP_FIGHT", PvpTickets = "PVP_TICKETS";

    /// <summary>The lobby itself once its opening has ended, no popup open.</summary>
    public const string Lobby = "LOBBY";

    /// <summary>The adventure popup on its PVP tab, its opening of the two camps ended.</summary>
    public const string AdventurePvp = "ADVENTURE_PVP";

    /// <summary>The hero profile, as the lobby menu's info button shows it.</summary>
    public const string HeroInfo = "HERO_INFO";

    /// <summary>The relic screen with its panel open on the second relic.</summary>
    public const string RelicInfo = "RELIC_INFO", SampleRelic = "RL_002";

    /// <summary>The obtained-goods popup over the lobby, showing a grant of the sample goods.</summary>
    public const string Reward = "REWARD";

    /// <summary>The daily attendance a new account meets: day 1 to take.</summary>
    public const string Attendance = "ATTENDANCE";

    public const string Title = "TITLE";

    /// <summary>The alchemy screen, as the lobby's alchemy button opens it.</summary>
    public const string Alchemy = "ALCHEMY";

    /// <summary>The extraction into the first crucible, from the alchemy screen, its first set chosen.</summary>
    public const string AlchemyExtraction = "ALCHEMY_EXTRACTION";

    /// <summary>The vehicles' total stats, from the vehicle screen's total-stats button.</summary>
    public const string VehicleStat = "VEHICLE_STAT";

    /// <summary>The unlock notices over the lobby: a relic, then a title, then a VIP rank.</summary>
    public const string Unlock = "UNLOCK";

    /// <summary>A new account's beginner gifts from the lobby's gift button.</summary>
    public const string BeginnerGifts = "BEGINNER_GIFTS";

    /// <summary>The advertised package offer from the menu's package button.</summary>
    public const string AdPackage = "AD_PACKAGE";

    /// <summary>The battle's speed offer, opened from the speed button in the first zone.</summary>
    public const string SpeedOffer = "SPEED_OFFER";

    /// <summary>The first zone's fight under way with its HUD, three seconds after it started.</summary>
    public const string ZoneFight = "ZONE_FIGHT";

    /// <summary>The goods conversion list from the menu's refund button, and boxes bought together over the shop.</summary>
    public const string Refund = "REFUND", BoxResult = "BOX_RESULT";
    /// <summary>The event popup from the lobby's event button, on its first event.</summary>
    public const string Event = "EVENT";

    /// <summary>The event popup on its spinner and on its rock-paper-scissors event.</summary>
    public const string EventSpinner = "EVENT_SPINNER", EventRps = "EVENT_RPS";

    /// <summary>The goods the reward screen shows: goods and materials.</summary>
    public static readonly IReadOnlyList<string> RewardSample = ["gold:0:12000", "oracle:0:50", "reforge_ticket:0:5", "dungeon_freeticket:0:2", "soul_stone:0:10"];

    /// <summary>The longest the road to a screen may take, in seconds of real time.</summary>
    public const double RoadSeconds = 120;

    /// <summary>The named screens that are not lobby popups, with what each shows.</summary>
    public static readonly IReadOnlyList<(string Name, string What)> Named = [(Lobby, "the lobby after its opening, no popup open"), (HeroInfo, "the hero profile from the menu's info button"), (Reward, "the obtained-goods popup showing a grant"), (Attendance, "the daily attendance of a new account, day 1 to take"), (Title, "the title popup from the menu's title button"), (Unlock, "the unlock notices of a relic, a title and a VIP rank"), (BeginnerGifts, "a new account's beginner gifts from the lobby's gift button"), (AdPackage, "the advertised package offer from the menu's package button"), (SpeedOffer, "the battle's speed offer from the speed button in the first zone"), (ZoneFight, "the first zone's fight with its HUD, three seconds in"), (Event, "the event popup from the lobby's event button"), (EventSpinner, "the event popup's spinner"), (EventRps, "the event popup's rock-paper-scissors"), (AdventurePvp, "the adventure popup's PVP tab"), (Pvp, "the PVP scene entered from the lobby"), (PvpFight, "a PVP fight two seconds after the battle button"), (PvpTickets, "the PVP ticket purchase from the top bar's ticket button"), .. GrowthScreens.Named, .. CompanionScreens.Named, (Refund, "the goods conversion list from the menu's refund button"), (BoxResult, "six boxes bought together, over the shop"), (Alchemy, "the alchemy screen from the lobby's alchemy button"), (AlchemyExtraction, "the extraction into the first crucible"), .. RandomBoxScreens.Named, .. PvpScreens.Named, .. PvpSeasonScreens.Named, (VehicleStat, "the vehicles' total stats from the vehicle screen"), (RelicInfo, "the relic screen's panel on a relic picked from its grid"), .. ItemPanelScreens.Named, .. AvatarShopScreens.Named, .. PvpLoadoutScreens.Named, .. RankingScreens.Named, .. PvpCompanionScreens.Named, .. PvpSkillScreens.Named, .. GuildScreens.Named, .. VipScreens.Named, .. GuildMemberScreens.Named, .. GuildAircraftScreens.Named, (ZoneResult, "the result screen after a clear of the first zone")];

    /// <summary>The names <c>--screen</c> takes: the lobby popups by state, in state order, then the named screens.</summary>
    public static IReadOnlyList<string> Names()
    {
        var caller = World.CurrentOrNull; // the lobby is built in a world of its own, which takes the thread while it lasts
        try
        {
            using var host = new HeadlessHost();
            GameContext.Install(host.World, new GameContext());
            return [.. LobbyScreens.PopupStates(host.World).Select(static s => s.ToString()), .. Named.Select(static n => n.Name)];
        }
        finally
        {
            caller?.MakeCurrent();
        }
    }

    /// <summary>What <c>--screen list</c> prints: one name a line.</summary>
    public static void Print(TextWriter output)
    {
        foreach (var name in Names())
        {
            output.WriteLine(name);
        }
    }

    /// <summary>
    /// Takes the road to the screen and opens it; <paramref name="pump"/> runs the window until its
    /// condition holds or its seconds have passed. <paramref name="hurry"/>, when given, is told
    /// true before the road into the lobby and false once the lobby's opening has ended: nobody asked
    /// to watch the logo, the title and the lobby's opening, so a window may play them fast. Null
    /// once the screen shows, else what failed.
    /// </summary>
    public static string? Open(World world, LocalGameServer peer, string name, Func<Func<bool>, double, bool> pump, Action<bool>? hurry = null)
    {
        peer.State.Attendance.On = name == Attendance; // the screen alone, not the day's attendance over it
        hurry?.Invoke(true);
        string? failed;
        MainScene lobby;
        try
        {
            failed = LobbyRoad.Reach(world, peer.BaseAddress, () => peer.State, pump, out lobby, static gd => TutorialManager.SetSwitch(gd, "0"));
        }
        finally
        {
            hurry?.Invoke(false);
        }

        if (failed is not null)
        {
            return failed;
        }

        if (name == Lobby)
        {
            return null;
        }

        if (name == Attendance)
        {
            lobby.AttendancePopup.Open();
            return pump(() => lobby.AttendancePopup.IsOpen && !PopAnimCtrl.isAnimLock, 10) ? null : "the attendance did not open";
        }

        if (name == Reward)
        {
            lobby.OpenRewardType([.. RewardSample], bShowUnlock: false, null);
            return pump(() => lobby.cPopGetReward is Game.Events.PopGetReward { IsOpen: true } && !PopAnimCtrl.isAnimLock, 10) ? null : "the reward popup did not open";
        }

        if (name == ZoneResult)
        {
            return OpenZoneResult(world, lobby, pump);
        }

        if (name == BeginnerGifts)
        {
            lobby.UIBtn_Interface?.OnClick_BeginnerBenefit();
            return pump(() => lobby.popBeginnerBenefit is { IsOpen: true } && !PopAnimCtrl.isAnimLock, 10) ? null : "the beginner gifts did not open";
        }

        if (name == AdPackage)
        {
            lobby.UIBtn_Interface?.OnClickAdPackage();
            return pump(() => lobby.popAdPackage is { IsOpen: true } && !PopAnimCtrl.isAnimLock, 10) ? null : "the package offer did not open";
        }

        if (name is Event or EventSpinner or EventRps)
        {
            lobby.UIBtn_Interface?.OnClick_Event();
            if (!pump(() => lobby.popEvent is { IsOpen: true } && !PopAnimCtrl.isAnimLock, 10))
            {
                return "the event popup did not open";
            }

            var pop = lobby.popEvent!;
            string type = name == EventSpinner ? Game.Events.PopEvent.SpinnerType : Game.Events.PopEvent.RpsType;
            if (name != Event && pop.listEventDB.Find(e => e.event_type == type) is { } chosen)
            {
                pop.OnClickSlot_EventList(chosen);
                pump(static () => false, 0.5);
            }

            return null;
        }

        if (name == SpeedOffer)
        {
            return OpenSpeedOffer(world, lobby, pump);
        }

        if (name == ZoneFight)
        {
            if (Fight(world, lobby, pump, out _) is { } noFight)
            {
                return noFight;
            }

            pump(static () => false, 3); // the hero walks in and meets the first monsters
            return null;
        }

        if (name is Pvp or PvpFight or PvpTickets)
        {
            return OpenPvp(lobby, pump, name == PvpFight) ?? (name == PvpTickets ? OpenPvpTickets(pump) : null);
        }

        if (PvpScreens.Opens(name))
        {
            return OpenPvp(lobby, pump, fight: false) ?? PvpScreens.Open(peer, name, pump);
        }

        if (name is Alchemy or AlchemyExtraction)
        {
            lobby.UIBtn_Interface?.OnClickExtraction();
            if (name == AlchemyExtraction)
            {
                lobby.AlchemyPopup.Panel(0)?.OnClickExtract();
                lobby.AlchemyPopup.cPopAlchemyExtraction?.setSlots[0].OnClickSelect();
            }

            return null;
        }

        if (name == VehicleStat)
        {
            lobby.UIBtn_Interface?.OnClickVehicle();
            (lobby.pop?.cPopVehicle as Game.Items.Vehicles.PopVehicle)?.OnClickVehicleStat();
            return null;
        }

        if (name == Title)
        {
            lobby.UIBtn_Interface?.OnClickTitlePop();
            return null;
        }

        if (name == Unlock)
        {
            QueueUnlockSample(GX.gd);
            GX.gd.ShowPopUnLock();
            return pump(() => lobby.popUnlock is { } shown && shown.SceneObject.ActiveSelf && !PopAnimCtrl.isAnimLock, 10) ? null : "the unlock notice did not open";
        }

        if (name == Refund)
        {
            lobby.UIBtn_Interface?.OnClickRefund();
            return pump(() => lobby.popRefund is { IsOpen: true } && !GX.gd.IsConnecting() && !PopAnimCtrl.isAnimLock, 10) ? null : "the conversion list did not open";
        }

        if (name == BoxResult)
        {
            lobby.UIBtn_Interface?.OnClickShop();
            var shop = lobby.pop?.cPopShop as Game.Shop.PopShop;
            if (shop is null || !pump(() => shop.obj_body is { ActiveSelf: true } && !GX.gd.IsConnecting() && !PopAnimCtrl.isAnimLock, 10))
            {
                return "the shop did not open";
            }

            shop.CallbackBuySingleBuyItemBox([.. GX.pd.equipItemList.Take(6)], 0);
            return null;
        }

        if (GrowthScreens.Opens(name))
        {
            return GrowthScreens.Open(lobby, peer, name, pump);
        }

        if (CompanionScreens.Opens(name))
        {
            return CompanionScreens.Open(lobby, peer, name, pump);
        }

        if (AvatarShopScreens.Opens(name))
        {
            return AvatarShopScreens.Open(name, lobby, peer, pump);
        }

        if (RandomBoxScreens.Opens(name))
        {
            return RandomBoxScreens.Open(name, lobby, peer, pump);
        }

        if (PvpSeasonScreens.Opens(name))
        {
            return OpenPvp(lobby, pump, false) ?? PvpSeasonScreens.Open(name, pump);
        }

        if (PvpLoadoutScreens.Opens(name))
        {
            return OpenPvp(lobby, pump, false) ?? PvpLoadoutScreens.Open(name, pump);
        }

        if (PvpCompanionScreens.Opens(name))
        {
            return OpenPvp(lobby, pump, false) ?? PvpCompanionScreens.Open(name, pump);
        }

        if (PvpSkillScreens.Opens(name))
        {
            return OpenPvp(lobby, pump, false) ?? PvpSkillScreens.Open(pump);
        }

        if (GuildScreens.Opens(name))
        {
            return GuildScreens.Open(lobby, peer, name, pump);
        }

        if (GuildMemberScreens.Opens(name))
        {
            return GuildMemberScreens.Open(lobby, peer.State, name, pump);
        }

        if (GuildAircraftScreens.Opens(name))
        {
            return GuildAircraftScreens.Open(lobby, peer.State, name, pump);
        }

        if (ItemPanelScreens.Opens(name))
        {
            return ItemPanelScreens.Open(lobby, peer, name, pump);
        }

        if (RankingScreens.Opens(name))
        {
            return RankingScreens.Open(lobby, peer, name, pump);
        }

        if (VipScreens.Opens(name))
        {
            return VipScreens.Open(lobby, peer, name, pump);
        }

        if (name == RelicInfo)
        {
            lobby.OpenPopup(E_PopupState.POP_RELIC);
            if (!pump(() => lobby.pop?.cPopRelic is Game.Items.PopRelic { SceneObject.ActiveInHierarchy: true } && !PopAnimCtrl.isAnimLock, 10) || lobby.pop!.cPopRelic is not Game.Items.PopRelic relics)
            {
                return "the relic screen did not open";
            }

            relics.OnClick_RelicSlot(SampleRelic);
            return pump(() => relics.cPopRelicInfo is { SceneObject.ActiveInHierarchy: true }, 5) ? null : "the relic panel did not open";
        }

        if (name == AdventurePvp)
        {
            lobby.OpenPopup(E_PopupState.POP_ADVENTURE);
            var adventure = lobby.pop?.PopupOf(E_PopupState.POP_ADVENTURE) as PopAdventure;
            if (adventure is null || !pump(() => adventure.SceneObject.ActiveInHierarchy && !GX.gd.IsConnecting() && !PopAnimCtrl.isAnimLock, 10))
            {
                return "the adventure popup did not open";
            }

            adventure.OnClickPVP();
            // The camps rise one by one after their delays; the last has risen after two seconds.
            return pump(() => adventure.Pvp is { SceneObject.ActiveInHierarchy: true } && !GX.gd.IsConnecting(), 10) && !pump(static () => false, 2.5) ? null : "the PVP tab did not open";
        }

        if (name == HeroInfo && lobby.cPopHeroInfo is { } profile)
        {
            profile.SetActive(true);
            return pump(() => !Game.GX.gd.IsConnecting(), 5) ? null : "the hero profile did not settle";
        }

        if (!Enum.TryParse<E_PopupState>(name, out var state) || lobby.pop?.PopupOf(state) is not { } popup)
        {
            return $"the lobby has no screen {name}";
        }

        lobby.OpenPopup(state);
        return pump(() => popup.SceneObject.ActiveInHierarchy && !PopAnimCtrl.isAnimLock, 10) ? null : $"the popup {name} did not open";
    }

    /// <summary>What the unlock notices show alone: a relic, a title and a VIP rank, each just gained.</summary>
    /// <summary>
    /// The client's side of a guest a road raised on the peer to <paramref name="level"/>: what that level
    /// opens counts as reached at sign-in, so no unlock notice stands over the screen the road opens.
    /// </summary>
    internal static void RaisedAtSignIn(int level)
    {
        GX.pd.heroData.Level = Math.Max(GX.pd.heroData.Level, level);
        var unlocks = Game.Account.OpenManager.Instance;
        unlocks.CheckStatus();
        unlocks.UpdateUI();
    }

    public static void QueueUnlockSample(Game.Data.GameData gd)
    {
        gd.relicObtainedList.Add("RL_004");
        gd.titleObtainedList.Add(1102);
        gd.vipRankRaisedList.Add("3");
    }

    // Into the account's current zone by the player's road; once the fight runs, the speed button (with
    // neither a pass nor ad seconds) opens the offer.
    private static string? OpenSpeedOffer(World world, MainScene lobby, Func<Func<bool>, double, bool> pump)
    {
        if (Fight(world, lobby, pump, out var gm) is { } failed)
        {
            return failed;
        }

        gm.um?.cPartialUIAdsGamespeed?.OnClick_ads_gamespeed();
        return pump(() => gm.um?.cPopAdsGamespeed is { SceneObject.ActiveSelf: true }, 5) ? null : "the speed offer did not open";
    }

    // The PVP scene by the lobby's road; for the fight, the battle button pressed and two seconds of it.
    private static string? OpenPvpTickets(Func<Func<bool>, double, bool> pump)
    {
        var ui = BattleTrace.PvpGm!.cUIManager!;
        ui.cMainUI!.cMainUI_top!.OnClick_Ticket();
        return pump(() => ui.cPopupManager!.cPopBuyTicket is { SceneObject.ActiveSelf: true } && !GX.gd.IsConnecting(), 5) ? null : "the ticket purchase did not open";
    }

    internal static string? OpenPvp(MainScene lobby, Func<Func<bool>, double, bool> pump, bool fight)
    {
        // The standing the PVP view fetches before its Enter.
        Game.Net.BHRecvManager.Instance.callback_pvp_get_pvp_data = GX.pd.SetPvpGetPvpData;
        Game.Net.ZIRizoVozoror.Instance.BHPvpGetPvpData();
        if (!pump(() => !GX.gd.IsConnecting(), 30))
        {
            return "the PVP standing did not come";
        }

        lobby.LoadPvpScene();
        Game.Pvp.PVPGameManager? gm = null;
        if (!pump(() => (gm = BattleTrace.PvpGm) is { cUIManager.IsStarted: true } && !GX.gd.IsConnecting(), 60))
        {
            return "the PVP scene did not open";
        }

        if (!fight)
        {
            return null;
        }

        if (PvpRoad.StartSeries(gm!.cUIManager!, 1, pump) is { } failed)
        {
            return failed;
        }

        if (!pump(() => gm.e_pvp_type_battle == Game.Pvp.PVPGameManager.E_Pvp_Battle_Type.BATTLE, 30))
        {
            return "the PVP fight did not start";
        }

        pump(static () => false, 2);
        return null;
    }

    // Into the account's current zone by the player's road; once the fight runs, its clear is sent
    // (the local server is a fresh one in memory): the reply's rewards, the banner, then the result screen.
    private static string? OpenZoneResult(World world, MainScene lobby, Func<Func<bool>, double, bool> pump)
    {
        if (Fight(world, lobby, pump, out var gm) is { } failed)
        {
            return failed;
        }

        pump(static () => false, 1.5); // the hero walks in and the first monsters appear behind the screen
        gm.SendClear(null);
        return pump(() => gm.um?.cPopZoneResult is { IsOpen: true }, 30) ? null : "the result screen did not open";
    }

    // Joins the account's current zone and waits for the fight to run; null once it does, else what failed.
    private static string? Fight(World world, MainScene lobby, Func<Func<bool>, double, bool> pump, out GameManager gm)
    {
        gm = null!;
        if (LobbyRoad.Join(lobby, pump) is { } closed)
        {
            return closed;
        }

        GameManager? running = null;
        if (!pump(() => world.Scenes.ActiveScene.Name == Game.Startup.GameScenes.Game && (running = BattleTrace.Gm) is { cHero: not null } && !GX.gd.IsConnecting(), 60))
        {
            return "the battle did not start";
        }

        gm = running!;
        return null;
    }
}
