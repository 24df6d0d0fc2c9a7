using LocalServer.Companions;

namespace LocalServer.Store;

public sealed partial class ServerStore
{
    /// <summary>The statement that writes a companion's whole record, new or changed.</summary>
    internal static ServerStatement CompanionSaved(int userIndex, ServerCompanion f) =>
        new(
            "INSERT INTO companions (user_index, unit_uid, unit_id, unit_rank, lock_flag, attack, attack_delay, defense, health, reforge_count, wait_reforge) "
            + "VALUES ($i, $uid, $id, $rank, $lock, $att, $delay, $def, $hp, $rcount, $rwait) "
            + "ON CONFLICT (user_index, unit_uid) DO UPDATE SET unit_id = $id, unit_rank = $rank, lock_flag = $lock, attack = $att, attack_delay = $delay, defense = $def, health = $hp, reforge_count = $rcount, wait_reforge = $rwait",
            [
                ("$i", userIndex), ("$uid", f.Uid), ("$id", f.UnitId), ("$rank", f.Rank), ("$lock", f.Lock), ("$att", f.Attack), ("$delay", f.AttackDelay),
                ("$def", f.Defense), ("$hp", f.Health), ("$rcount", f.ReforgeCount), ("$rwait", f.WaitReforge),
            ]);

    /// <summary>The statement that removes a companion sold or fed to another.</summary>
    internal static ServerStatement CompanionDeleted(int userIndex, long uid) =>
        new("DELETE FROM companions WHERE user_index = $i AND unit_uid = $uid", [("$i", userIndex), ("$uid", uid)]);
}
