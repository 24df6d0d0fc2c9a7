/*
 * Sets up a level 40 hero with gold, pieces and reforge tickets, and helps growth tests reach the
 * enhance popup, plant items and bend table rows. Client and peer hold separate records of an
 * item: Piece reads the client's, ServerItem the peer's, and GiveItem writes both. GradeRow and
 * Global swap in a changed copy of a whole table, leaving the dictionary and rows they started
 * from untouched. Dispose ends the stage.
 */
using Game.Account;
using Game.Data;
using Game.Data.Tables;
using Game.Equipment;
using Game.Tests.Lobby;
using Game.UI;
using LocalServer;
using LocalServer.Account;
using LocalServer.Equipment;

namespace Game.Tests.Equipment;

/// <summary>The equipment screen's growth popups in the real lobby, signed in on the local peer with goods to spend.</summary>
public sealed class GrowthRig : IDisposable
{
    /// <summary>
    /// Public so that tests can work out expected balances from the amounts added at the start.
    /// </summary>
    public const long Gold = 1_000_000, Pieces = 10_000;

    public GrowthRig(Action<ServerHero>? hero = null)
    {
        Stage = new StageRig(h =>
        {
            h.Level = 40;
            h.AddGoods("gold", Gold);
            h.AddGoods("piece_equip", Pieces);
            h.AddGoods("reforge_ticket", 100);
            // Runs after the default goods are in, so a test can add to them or take from them.
            hero?.Invoke(h);
        });
    }

    public StageRig Stage { get; }

    public PersistData pd => Stage.H.World.pd;

    public GameData gd => Stage.gd;

    public ServerState Peer => Stage.H.Peer.State;

    public ServerItem ServerItem(long uid) => Stage.H.Character.Hero.Items.First(i => i.Uid == uid);

    public PopEquip Hub => (PopEquip)Stage.Lobby.pop!.cPopEquip!;

    public EquipData Piece(long uid) => pd.GetEquipData(uid)!;

    public PopEquip Open()
    {
        Stage.Lobby.OpenPopup(E_PopupState.POP_EQUIP);
        Stage.RunFor(1.0);
        return Hub;
    }

    /// <summary>Opens the equipment screen, the piece's info and, through its button, the enhance popup.</summary>
    public PopEnhance OpenEnhance(long uid = 1)
    {
        var hub = Open();
        // Follows the player's path, with time to run after each step: the piece's info must be up
        // before its enhance button can be pressed, and the popup is read last.
        hub.OnClickSlot_EquipItem(Piece(uid));
        Stage.RunFor(0.5);
        hub.cPopEquipInfo!.OnClickEnhance();
        Stage.RunFor(0.5);
        return hub.Enhance!;
    }

    public void Settle() => Stage.Settle();

    /// <summary>Puts an item record on the peer and in the account copy, as if earlier play had left it.</summary>
    public EquipData GiveItem(ServerItem item)
    {
        var items = Stage.H.Character.Hero.Items;
        // An item with a known uid is replaced in place, since two records with one uid would make
        // lookups by uid depend on list order; FindIndex gives -1 for a new one.
        int at = items.FindIndex(i => i.Uid == item.Uid);
        if (at >= 0)
        {
            items[at] = item;
        }
        else
        {
            items.Add(item);
        }

        // The client's copy is filled through the same record type a reply uses. The five jewel
        // slots are fixed at "~", so Sockets on the given item do not reach the client.
        pd.SetUserItemList([new Game.Net.Records.T_WEB_USER_ITEM
        {
            item_uid = item.Uid, item_id = item.ItemId, item_grade = item.Grade, item_level = item.Level, item_init_value = item.InitValue,
            item_rarity = item.Rarity, item_rarity_exp = item.RarityExp, item_default_option_list = item.DefaultOptions, item_unique_option_list = item.UniqueOptions,
            item_wait_reforge_value = item.WaitReforge, item_reforge_target_index = item.ReforgeTarget, item_reforge_count = item.ReforgeCount,
            item_jewel_slot_1 = "~", item_jewel_slot_2 = "~", item_jewel_slot_3 = "~", item_jewel_slot_4 = "~", item_jewel_slot_5 = "~",
        }]);
        return Piece(item.Uid);
    }

    /// <summary>
    /// Running out of time fails the test at the call, so code after it can rely on the condition
    /// having been met.
    /// </summary>
    public void RunUntil(Func<bool> done, double seconds = 10) => Assert.True(Stage.H.RunUntil(done, seconds), "timed out");

    /// <summary>Changes a grade row in this world's own copy of the table (the sample rows are shared).</summary>
    public void GradeRow(int grade, int rarity, Action<EquipGradeInfoDB>? change)
    {
        // Rows are keyed by grade and rarity, so grade 3 with rarity 1 is "3_1". A null change
        // removes the row; otherwise the row must already exist, because the copy starts from it.
        string key = $"{grade}_{rarity}";
        var table = new OrderedDictionary<string, EquipGradeInfoDB>(gd.dicEquipGradeInfoDB);
        if (change is null)
        {
            table.Remove(key);
        }
        else
        {
            table[key] = Copy(gd.dicEquipGradeInfoDB[key], change);
        }

        gd.dicEquipGradeInfoDB = table;
    }

    /// <summary>
    /// Sets the index whether or not it was there before; the new row carries just the index and
    /// the value.
    /// </summary>
    public void Global(int index, string value) =>
        gd.specGlobalData = new OrderedDictionary<int, SPEC_GLOBALDATA>(gd.specGlobalData) { [index] = new SPEC_GLOBALDATA { nGlobalIndex = index, GlobalValue = value } };

    public static T Copy<T>(T row, Action<T> change)
        where T : new()
    {
        // Copies public fields one by one and does not go deeper: a list or array in the row stays
        // shared with the source, so a change should assign a new one and not edit it.
        var copy = new T();
        foreach (var field in typeof(T).GetFields())
        {
            field.SetValue(copy, field.GetValue(row));
        }

        change(copy);
        return copy;
    }

    /// <summary>The requests sent to <paramref name="path"/>, as JSON.</summary>
    public List<string> Sent(string path) => [.. Stage.H.Transport.Requests.Where(r => r.Path.EndsWith(path, StringComparison.Ordinal)).Select(r => r.Json)];

    public void Dispose() => Stage.Dispose();
}
