/*
 * Times PersistData's handling of equipment rows over one shared GameData. Setup fills the tables
 * first, builds three row arrays with Rows, then loads the login rows into _pd, which only the
 * in-place update uses. The other two benchmarks build a new PersistData per call, so their
 * inventory starts empty each time.
 */
using BenchmarkDotNet.Attributes;
using Game.Account;
using Game.Data;
using Game.Data.Tables;
using Game.Net.Records;

namespace Bench;

/// <summary>
/// The equipment inventory at login and on a goods delta: a rebuild from 2,000 item rows (each
/// read from its option strings and filled from the equipment tables), an update of 200 held
/// items in place, and a delta whose 500 new items join an inventory of 2,000.
/// </summary>
[MemoryDiagnoser]
public class AccountBenchmarks
{
    private const int Held = 2000;

    private GameData _gd = null!;
    private T_WEB_USER_ITEM[] _login = null!;
    private T_WEB_USER_ITEM[] _heldUpdate = null!;
    private T_WEB_USER_ITEM[] _newItems = null!;
    private PersistData _pd = null!;

    [GlobalSetup]
    public void Setup()
    {
        _gd = new GameData();
        for (int i = 0; i < 50; i++)
        {
            string id = "W_" + i.ToString("000", System.Globalization.CultureInfo.InvariantCulture);
            // Ids run W_000 to W_049, the same range Rows forms with uid % 50, so each row finds
            // its table entry; pair_type cycles 1, 2, 3.
            _gd.dicEquipDB.Add(id, new EquipDB { equip_id = id, data_name = "#" + id, pair_type = 1 + (i % 3), option_value_min = 100, option_value_max = 200 });
        }

        // The key matches the grade 2 and rarity 1 that Rows gives each item.
        _gd.dicEquipGradeInfoDB.Add("2_1", new EquipGradeInfoDB { grade_rate = 1.5f, rarity_rate = 1.1f, pair_type = [1f, 1.1f, 1.2f, 1f] });
        _gd.dicNewEquipEnhanceDB.Add("5", new NewEquipEnhanceDB { item_level = 5, stat_rate = 130 });
        _login = Rows(1, Held, level: 0);
        // Uids 1 to 200 are already in _login, so these rows hit held items, now at level 5, the
        // one level in the enhance table.
        _heldUpdate = Rows(1, 200, level: 5);
        // Starts at uid 2001, just past the held range, so no row matches a held item.
        _newItems = Rows(Held + 1, 500, level: 0);
        _pd = new PersistData(_gd);
        _pd.SetUserItemList_at_first(_login);
    }

    [Benchmark(Baseline = true)]
    public int LoginRebuild()
    {
        var pd = new PersistData(_gd);
        pd.SetUserItemList_at_first(_login);
        return pd.equipItemList.Count;
    }

    [Benchmark]
    public int UpdateHeldInPlace()
    {
        _pd.SetUserItemList(_heldUpdate);
        return _pd.equipItemList.Count;
    }

    [Benchmark]
    public int GrantNewItems()
    {
        var pd = new PersistData(_gd);
        pd.SetUserItemList_at_first(_login);
        pd.SetUserItemList(_newItems);
        // _gd outlives the call, so entries left in this list would pile up across invocations.
        _gd.newEquipItemList.Clear();
        return pd.equipItemList.Count;
    }

    private static T_WEB_USER_ITEM[] Rows(int firstUid, int count, int level) =>
        Enumerable.Range(firstUid, count).Select(uid => new T_WEB_USER_ITEM
        {
            item_uid = uid,
            item_id = "W_" + (uid % 50).ToString("000", System.Globalization.CultureInfo.InvariantCulture),
            item_grade = 2,
            item_rarity = 1,
            item_level = level,
            item_init_value = uid * 7 % 10000,
            item_jewel_slot_1 = "h",
            item_jewel_slot_2 = "~",
            item_jewel_slot_3 = "~",
            item_jewel_slot_4 = "~",
            item_jewel_slot_5 = "~",
            item_default_option_list = "1=12.5/7=3/15=0.75/",
            item_unique_option_list = "999=1=4012/21=2.5=310/",
            item_wait_reforge_value = "~",
        }).ToArray();
}
