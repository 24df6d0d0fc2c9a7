using LocalServer.Companions;
using LocalServer.Equipment;

namespace LocalServer.Store;

public sealed partial class ServerStore
{
    /// <summary>The statement that writes an item's whole record, new or changed.</summary>
    internal static ServerStatement ItemSaved(int userIndex, ServerItem item) =>
        new(
            "INSERT INTO items (user_index, item_uid, item_id, item_grade, item_level, init_value, lock_flag, rarity, rarity_exp, fail_count, default_options, unique_options, sockets, reforge_target, reforge_count, wait_reforge, item_state) "
            + "VALUES ($i, $uid, $id, $grade, $level, $init, $lock, $rarity, $rexp, $fail, $dopt, $uopt, $sockets, $rtarget, $rcount, $rwait, $state) "
            + "ON CONFLICT (user_index, item_uid) DO UPDATE SET item_id = $id, item_grade = $grade, item_level = $level, init_value = $init, lock_flag = $lock, rarity = $rarity, rarity_exp = $rexp, "
            + "fail_count = $fail, default_options = $dopt, unique_options = $uopt, sockets = $sockets, reforge_target = $rtarget, reforge_count = $rcount, wait_reforge = $rwait, item_state = $state",
            [
                ("$i", userIndex), ("$uid", item.Uid), ("$id", item.ItemId), ("$grade", item.Grade), ("$level", item.Level), ("$init", item.InitValue), ("$lock", item.Lock),
                ("$rarity", item.Rarity), ("$rexp", item.RarityExp), ("$fail", item.FailCount), ("$dopt", item.DefaultOptions), ("$uopt", item.UniqueOptions),
                ("$sockets", item.Sockets), ("$rtarget", item.ReforgeTarget), ("$rcount", item.ReforgeCount), ("$rwait", item.WaitReforge), ("$state", item.State),
            ]);

    /// <summary>The statement that removes an item taken apart.</summary>
    internal static ServerStatement ItemDeleted(int userIndex, long uid) =>
        new("DELETE FROM items WHERE user_index = $i AND item_uid = $uid", [("$i", userIndex), ("$uid", uid)]);

    /// <summary>The statement that writes a character's equipment sets, page chosen and slots opened.</summary>
    internal static ServerStatement EquipSets(int userIndex, ServerEquipSets e) =>
        new(
            "INSERT INTO equip_sets (user_index, current_page, open_slots, page_1, page_2, page_3, page_4, page_5, pvp) VALUES ($i, $page, $slots, $p1, $p2, $p3, $p4, $p5, $pvp) "
            + "ON CONFLICT (user_index) DO UPDATE SET current_page = $page, open_slots = $slots, page_1 = $p1, page_2 = $p2, page_3 = $p3, page_4 = $p4, page_5 = $p5, pvp = $pvp",
            [
                ("$i", userIndex), ("$page", e.CurrentPage), ("$slots", e.OpenSlots),
                ("$p1", ServerEquipSets.Text(e.Pages[0])), ("$p2", ServerEquipSets.Text(e.Pages[1])), ("$p3", ServerEquipSets.Text(e.Pages[2])),
                ("$p4", ServerEquipSets.Text(e.Pages[3])), ("$p5", ServerEquipSets.Text(e.Pages[4])), ("$pvp", ServerEquipSets.Text(e.Pvp)),
            ]);

    /// <summary>The statement that writes a character's companion parties (with the PVP party), page chosen and companion slots opened.</summary>
    internal static ServerStatement Parties(int userIndex, ServerParties p) =>
        new(
            "INSERT INTO companion_parties (user_index, current_page, open_slots, page_1, page_2, page_3, page_4, page_5, pvp) VALUES ($i, $page, $slots, $p1, $p2, $p3, $p4, $p5, $pvp) "
            + "ON CONFLICT (user_index) DO UPDATE SET current_page = $page, open_slots = $slots, page_1 = $p1, page_2 = $p2, page_3 = $p3, page_4 = $p4, page_5 = $p5, pvp = $pvp",
            [
                ("$i", userIndex), ("$page", p.CurrentPage), ("$slots", p.OpenSlots),
                ("$p1", ServerParties.Text(p.Pages[0])), ("$p2", ServerParties.Text(p.Pages[1])), ("$p3", ServerParties.Text(p.Pages[2])),
                ("$p4", ServerParties.Text(p.Pages[3])), ("$p5", ServerParties.Text(p.Pages[4])), ("$pvp", ServerParties.Text(p.Pvp)),
            ]);

    /// <summary>The statement that writes the avatars a character wears on its pages and PVP set.</summary>
    internal static ServerStatement AvatarSets(int userIndex, ServerAvatarSets a) =>
        new(
            "INSERT INTO avatar_sets (user_index, page_1, page_2, page_3, page_4, page_5, pvp) VALUES ($i, $p1, $p2, $p3, $p4, $p5, $pvp) "
            + "ON CONFLICT (user_index) DO UPDATE SET page_1 = $p1, page_2 = $p2, page_3 = $p3, page_4 = $p4, page_5 = $p5, pvp = $pvp",
            [
                ("$i", userIndex), ("$p1", ServerAvatarSets.Text(a.Pages[0])), ("$p2", ServerAvatarSets.Text(a.Pages[1])), ("$p3", ServerAvatarSets.Text(a.Pages[2])),
                ("$p4", ServerAvatarSets.Text(a.Pages[3])), ("$p5", ServerAvatarSets.Text(a.Pages[4])), ("$pvp", ServerAvatarSets.Text(a.Pvp)),
            ]);
}
