using Game;
using Game.Account;
using Game.Data;
using Game.Data.Rules;
using Game.Equipment;
using Game.Net;
using LocalServer.Account;

namespace TestKit;

/// <summary>
/// A player of the sample campaign from a fresh account, headless: it walks <see cref="Route"/>,
/// before every fight wearing its best pieces by the automatic-equipping rule (the highest main
/// value per open position) and enhancing what it wears with the gold it holds, cheapest first; it
/// fights the next zone of the route once the zone is open, retries a lost one, and after two
/// losses in a row fights the last adventure zone it cleared once more for its gold and experience.
/// </summary>
public sealed class CampaignPlayer : IDisposable
{
    /// <summary>The campaign in the order its zones open and its strength grows (data/README.md's curve).</summary>
    public static readonly IReadOnlyList<string> Route =
    [
        "ZN_001", "ZN_002", "ZN_003", "ZD_001", "ZN_004", "ZN_005", "ZA_001", "ZR_001", "ZN_006", "ZD_002", "ZA_002",
        "ZN_007", "ZR_002", "ZA_003", "ZN_008", "ZD_003", "ZA_004", "ZN_009", "ZR_003", "ZA_005", "ZN_010",
    ];

    /// <summary>
    /// A newcomer's road: the adventure zones, the gold dungeon's first grade and the first three
    /// abyss floors, in the order they open.
    /// </summary>
    public static readonly IReadOnlyList<string> NewcomerRoute =
    [
        "ZN_001", "ZN_002", "ZN_003", "ZD_001", "ZN_004", "ZN_005", "ZA_001", "ZN_006", "ZA_002", "ZN_007", "ZA_003", "ZN_008", "ZN_009", "ZN_010",
    ];

    /// <summary>The most game time one fight may take before the player gives up on the run.</summary>
    public const double FightLimitSeconds = 600;

    private readonly ZoneHarness _run;
    private readonly bool _newcomer;

    /// <param name="hero">Changes the fresh character on the server first (a level to start at, zones opened).</param>
    /// <param name="newcomer">
    /// Plays as a newcomer: the account as the server made it, and between fights every box opened
    /// and the automatic equipping, no enhancing.
    /// </param>
    public CampaignPlayer(int seed, Action<ServerHero>? hero = null, bool newcomer = false)
    {
        _newcomer = newcomer;
        _run = new ZoneHarness(battleSeed: seed, rewardSeed: seed, hero: h =>
        {
            if (!newcomer)
            {
                h.Goods["dungeon_freeticket"] = 100; // the gold dungeon's tickets: the welcome mail gives three, the shop sells more
            }

            hero?.Invoke(h);
        });
    }

    public ZoneHarness Harness => _run;

    /// <summary>Fights in the order they were fought: zone, whether cleared, hero level before it.</summary>
    public List<(string Zone, bool Clear, int Level)> Fights { get; } = new();

    public double GameSeconds => _run.FrameCount * (double)ZoneHarness.Frame;

    public int HeroLevel => GX.pd.GetHeroLevel();

    /// <summary>Per fight of <see cref="Fights"/>: the hero's attack and health it went in with.</summary>
    public List<(double Attack, double Health)> Strength { get; } = new();

    /// <summary>Per route zone cleared: the fights it took (farming ones included) and the hero's level at its clear.</summary>
    public List<(string Zone, int Fights, int Level)> Table { get; } = new();

    /// <summary>The last zone of the route cleared; null before the first clear.</summary>
    public string? Reached { get; private set; }

    /// <summary>Per zone of a road played by <see cref="PlayRoad"/>: the tries it took and whether the last one cleared it.</summary>
    public List<(string Zone, int Tries, bool Clear)> Tries { get; } = new();

    public void Dispose() => _run.Dispose();

    /// <summary>Plays each zone of <paramref name="road"/> in order, at most <paramref name="triesEach"/> fights each; true when every one is cleared.</summary>
    public bool PlayRoad(IReadOnlyList<string> road, int triesEach)
    {
        foreach (string zone in road)
        {
            if (!IsOpen(zone))
            {
                Tries.Add((zone, 0, false));
                return false;
            }

            int tries = 0;
            bool? clear = false;
            while (clear == false && tries < triesEach)
            {
                tries++;
                clear = Fight(zone);
            }

            Tries.Add((zone, tries, clear == true));
            if (clear != true)
            {
                return false;
            }

            Reached = zone;
        }

        return true;
    }

    /// <summary>Plays the route until its end, <paramref name="maxFights"/> fights, or a fight that does not end; true at the route's end.</summary>
    public bool Play(int maxFights)
    {
        int next = 0, losses = 0, since = 0;
        while (next < Route.Count && Fights.Count < maxFights)
        {
            string zone = Route[next];
            if (!IsOpen(zone))
            {
                return false; // the route is out of order with the tables
            }

            string target = losses >= 2 && LastAdventureCleared() is { } farm ? farm : zone;
            int level = HeroLevel;
            if (Fight(target) is not { } clear)
            {
                return false;
            }

            since++;

            if (target != zone)
            {
                losses = 0;
            }
            else if (clear)
            {
                Reached = zone;
                Table.Add((zone, since, level));
                since = 0;
                next++;
                losses = 0;
            }
            else
            {
                losses++;
            }
        }

        return next == Route.Count;
    }

    /// <summary>One fight with the gear made ready first; null when it does not end or a request is refused.</summary>
    public bool? Fight(string zone)
    {
        Gear();
        int level = HeroLevel;
        int failures = _run.Failures.Count;
        var before = _run.Gm;
        _run.Enter(zone);
        if (!_run.RunUntil(() => (_run.Gm is { } gm && !ReferenceEquals(gm, before)) || _run.Failures.Count > failures, 30)
            || !_run.RunUntil(() => _run.Result is { IsOpen: true } || _run.Failures.Count > failures, FightLimitSeconds) || _run.Failures.Count > failures)
        {
            return null;
        }

        bool clear = _run.Result!.isZoneClear;
        Fights.Add((zone, clear, level));
        Strength.Add((GX.pd.heroData.AttackPoint, GX.pd.heroData.MaxHealthPoint));
        return clear;
    }

    /// <summary>What a player does between fights: a newcomer opens its boxes and equips automatically; the campaign's player equips automatically and enhances.</summary>
    public void Gear()
    {
        if (_newcomer)
        {
            OpenBoxes();
        }

        Equip();
        if (!_newcomer)
        {
            Enhance();
        }

        GX.pd.CalcPveStatOption();
    }

    // The box inventory's "open all".
    private void OpenBoxes()
    {
        var pd = GX.pd;
        if (pd.GetBoxListCount() == 0 || !pd.IsEnoughEquipmentSpace(pd.GetBoxListCount()))
        {
            return;
        }

        bool done = false;
        BHRecvManager.Instance.callback_box_all_box_reward = reply =>
        {
            pd.SetUserGoodsData(reply.goods_data);
            done = true;
        };
        ZIRizoVozoror.Instance.BHBoxAllBoxReward();
        Await(() => done);
    }

    // The equipment screen's automatic equipping, sorted by the initial value.
    private void Equip()
    {
        var pd = GX.pd;
        int page = pd.current_ui_slot_page_equip;
        var sorted = new List<EquipData>();
        AutoEquipPicker.Candidates(pd.equipItemList, [], E_EquipPairType.NONE, GameData.ComparisonEquipByInitValue, sorted);
        var picked = new List<long>();
        var at = new List<int>();
        AutoEquipPicker.Pick(sorted, p => AutoEquipPicker.IsOpen(GX.gd, pd, p), picked, at);

        var uids = new List<long>();
        var positions = new List<int>();
        for (int i = 0; i < picked.Count; i++)
        {
            if (pd.GetEquipData(picked[i]) is { } item && !ReferenceEquals(pd.equipped_slot_equip[page, at[i]], item))
            {
                pd.equipped_slot_equip[page, at[i]] = item;
                uids.Add(item.equip_uid);
                positions.Add(at[i]);
            }
        }

        if (uids.Count > 0)
        {
            bool done = false;
            BHRecvManager.Instance.callback_item_equip_user_item = reply =>
            {
                pd.SetUserOption(reply.tbl_user_option);
                done = true;
            };
            ZIRizoVozoror.Instance.BHItemEquipUserItem(uids, page + 1, positions);
            Await(() => done);
        }
    }

    private void Enhance()
    {
        var pd = GX.pd;
        var gd = GX.gd;
        int page = pd.current_ui_slot_page_equip;
        while (true)
        {
            EquipData? cheapest = null;
            for (int i = 0; i < 10; i++)
            {
                if (pd.equipped_slot_equip[page, i] is { } item && !gd.IsEquipEnhanceMaxLevel(item) && Affordable(item) && (cheapest is null || item.Level < cheapest.Level))
                {
                    cheapest = item;
                }
            }

            if (cheapest is null)
            {
                return;
            }

            bool done = false;
            BHRecvManager.Instance.callback_item_enhacne_user_item = reply =>
            {
                pd.SetUserItemListToEquipData(reply.tbl_user_item_list);
                pd.SetUserGoodsData(reply.goods_data);
                done = true;
            };
            int failures = _run.Failures.Count;
            ZIRizoVozoror.Instance.BHItemEnhanceUserItem(cheapest.equip_uid, 1);
            if (!Await(() => done || _run.Failures.Count > failures) || !done)
            {
                return;
            }
        }
    }

    private static bool Affordable(EquipData item)
    {
        if (GX.gd.GetNewEquipEnhanceDB_next(item) is not { } row)
        {
            return false;
        }

        for (int i = 0; i < row.cost_type_list.Length && i < row.cost_list.Length; i++)
        {
            if (row.cost_type_list[i] is { } type && type != GameData.TableNone && !GX.pd.IsEnoughMoney(type, row.cost_list[i]))
            {
                return false;
            }
        }

        return true;
    }

    private bool Await(Func<bool> done)
    {
        if (!_run.RunUntil(done, 10))
        {
            throw new InvalidOperationException("the server did not answer: " + string.Join("; ", _run.Failures.Select(f => f.Kind + " " + f.Error?.error_index)));
        }

        return true;
    }

    private static bool IsOpen(string zone) => GX.pd.dicHeroZones.ContainsKey(zone);

    private string? LastAdventureCleared() =>
        Fights.LastOrDefault(f => f.Clear && GX.gd.GetZoneDB(f.Zone)?.zone_type == 1).Zone;
}
