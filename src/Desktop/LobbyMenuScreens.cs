using Game.Lobby.Stages;
using Game.Lobby;
using Game.UI;
using Game;

namespace Desktop;

/// <summary>
/// The lobby and what its own buttons open alone: its menu's popups, the notices and offers over it,
/// and the relic, alchemy, vehicle and adventure screens opened as a player opens them.
/// </summary>
internal sealed class LobbyMenuScreens : IScreenRoad
{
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

    /// <summary>The goods conversion list from the menu's refund button, and boxes bought together over the shop.</summary>
    public const string Refund = "REFUND", BoxResult = "BOX_RESULT";

    /// <summary>The event popup from the lobby's event button, on its first event.</summary>
    public const string Event = "EVENT";

    /// <summary>The event popup on its spinner and on its rock-paper-scissors event.</summary>
    public const string EventSpinner = "EVENT_SPINNER", EventRps = "EVENT_RPS";

    /// <summary>The goods the reward screen shows: goods and materials.</summary>
    public static readonly IReadOnlyList<string> RewardSample = ["gold:0:12000", "oracle:0:50", "reforge_ticket:0:5", "dungeon_freeticket:0:2", "soul_stone:0:10"];

    public IReadOnlyList<(string Name, string What)> Screens { get; } =
    [
        (Lobby, "the lobby after its opening, no popup open"),
        (HeroInfo, "the hero profile from the menu's info button"),
        (Reward, "the obtained-goods popup showing a grant"),
        (Attendance, "the daily attendance of a new account, day 1 to take"),
        (Title, "the title popup from the menu's title button"),
        (Unlock, "the unlock notices of a relic, a title and a VIP rank"),
        (BeginnerGifts, "a new account's beginner gifts from the lobby's gift button"),
        (AdPackage, "the advertised package offer from the menu's package button"),
        (Event, "the event popup from the lobby's event button"),
        (EventSpinner, "the event popup's spinner"),
        (EventRps, "the event popup's rock-paper-scissors"),
        (AdventurePvp, "the adventure popup's PVP tab"),
        (Refund, "the goods conversion list from the menu's refund button"),
        (BoxResult, "six boxes bought together, over the shop"),
        (Alchemy, "the alchemy screen from the lobby's alchemy button"),
        (AlchemyExtraction, "the extraction into the first crucible"),
        (VehicleStat, "the vehicles' total stats from the vehicle screen"),
        (RelicInfo, "the relic screen's panel on a relic picked from its grid"),
    ];

    public string? Open(ScreenVisit visit, string name)
    {
        var (lobby, pump) = (visit.Lobby, visit.Pump);
        switch (name)
        {
            case Lobby:
                return null;
            case Attendance:
                lobby.AttendancePopup.Open();
                return pump(() => lobby.AttendancePopup.IsOpen && !PopAnimCtrl.isAnimLock, 10) ? null : "the attendance did not open";
            case Reward:
                lobby.OpenRewardType([.. RewardSample], bShowUnlock: false, null);
                return pump(() => lobby.cPopGetReward is Game.Events.PopGetReward { IsOpen: true } && !PopAnimCtrl.isAnimLock, 10) ? null : "the reward popup did not open";
            case BeginnerGifts:
                lobby.UIBtn_Interface?.OnClick_BeginnerBenefit();
                return pump(() => lobby.popBeginnerBenefit is { IsOpen: true } && !PopAnimCtrl.isAnimLock, 10) ? null : "the beginner gifts did not open";
            case AdPackage:
                lobby.UIBtn_Interface?.OnClickAdPackage();
                return pump(() => lobby.popAdPackage is { IsOpen: true } && !PopAnimCtrl.isAnimLock, 10) ? null : "the package offer did not open";
            case Event or EventSpinner or EventRps:
                return OpenEvent(lobby, name, pump);
            case Alchemy or AlchemyExtraction:
                lobby.UIBtn_Interface?.OnClickExtraction();
                if (name == AlchemyExtraction)
                {
                    lobby.AlchemyPopup.Panel(0)?.OnClickExtract();
                    lobby.AlchemyPopup.cPopAlchemyExtraction?.setSlots[0].OnClickSelect();
                }

                return null;
            case VehicleStat:
                lobby.UIBtn_Interface?.OnClickVehicle();
                (lobby.pop?.cPopVehicle as Game.Items.Vehicles.PopVehicle)?.OnClickVehicleStat();
                return null;
            case Title:
                lobby.UIBtn_Interface?.OnClickTitlePop();
                return null;
            case Unlock:
                QueueUnlockSample(GX.gd);
                GX.gd.ShowPopUnLock();
                return pump(() => lobby.popUnlock is { } shown && shown.SceneObject.ActiveSelf && !PopAnimCtrl.isAnimLock, 10) ? null : "the unlock notice did not open";
            case Refund:
                lobby.UIBtn_Interface?.OnClickRefund();
                return pump(() => lobby.popRefund is { IsOpen: true } && !GX.gd.IsConnecting() && !PopAnimCtrl.isAnimLock, 10) ? null : "the conversion list did not open";
            case BoxResult:
                return OpenBoxResult(lobby, pump);
            case RelicInfo:
                return OpenRelic(lobby, pump);
            case AdventurePvp:
                return OpenAdventurePvp(lobby, pump);
            case HeroInfo when lobby.cPopHeroInfo is { } profile:
                profile.SetActive(true);
                return pump(() => !GX.gd.IsConnecting(), 5) ? null : "the hero profile did not settle";
            default:
                return $"the lobby has no screen {name}";
        }
    }

    /// <summary>What the unlock notices show alone: a relic, a title and a VIP rank, each just gained.</summary>
    public static void QueueUnlockSample(Game.Data.GameData gd)
    {
        gd.relicObtainedList.Add("RL_004");
        gd.titleObtainedList.Add(1102);
        gd.vipRankRaisedList.Add("3");
    }

    private static string? OpenEvent(MainScene lobby, string name, Func<Func<bool>, double, bool> pump)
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

    private static string? OpenBoxResult(MainScene lobby, Func<Func<bool>, double, bool> pump)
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

    private static string? OpenRelic(MainScene lobby, Func<Func<bool>, double, bool> pump)
    {
        lobby.OpenPopup(E_PopupState.POP_RELIC);
        if (!pump(() => lobby.pop?.cPopRelic is Game.Items.PopRelic { SceneObject.ActiveInHierarchy: true } && !PopAnimCtrl.isAnimLock, 10) || lobby.pop!.cPopRelic is not Game.Items.PopRelic relics)
        {
            return "the relic screen did not open";
        }

        relics.OnClick_RelicSlot(SampleRelic);
        return pump(() => relics.cPopRelicInfo is { SceneObject.ActiveInHierarchy: true }, 5) ? null : "the relic panel did not open";
    }

    private static string? OpenAdventurePvp(MainScene lobby, Func<Func<bool>, double, bool> pump)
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
}
