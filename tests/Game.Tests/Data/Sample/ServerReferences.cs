/*
 * Compares the fixed ids the local server gives a new character with the keys of the loaded
 * tables. Check passes each list of ids, with the key set that KeySet makes of its table, to one
 * ReferenceCheck and returns it; it asserts nothing itself, so the caller must look at the result.
 */
using Game.Tools;

namespace Game.Tests.Data.Sample;

/// <summary>The local server builds new characters from fixed ids; each must be a row of the tables.</summary>
public static class ServerReferences
{
    public static ReferenceCheck Check(TableReferences data)
    {
        var check = new ReferenceCheck();
        const string Peer = "LocalServer.Account.ServerHero";
        check.Keys(Peer, "new character", "StartingItems", LocalServer.Account.ServerHero.StartingItems, KeySet(data.Equips), "EquipDB");
        check.Keys(Peer, "new character", "StartingCompanions", LocalServer.Account.ServerHero.StartingCompanions, KeySet(data.Friends), "UnitFriendData");
        check.Keys(Peer, "new character", "StartingAvatars", LocalServer.Account.ServerHero.StartingAvatars, KeySet(data.Avatars), "AvatarDB");
        check.Keys(Peer, "new character", "StartingZones", LocalServer.Account.ServerHero.StartingZones, KeySet(data.Zones), "ZoneDB");
        check.Key(Peer, "new character", "DefaultTitle", LocalServer.Account.ServerHero.DefaultTitle, KeySet(data.Titles), "TitleData");
        // An achievement must match one row on id, kind and period together; a row with the right
        // id but another period still counts as missing.
        foreach (var a in LocalServer.Account.ServerHero.StartingAchievements)
        {
            check.Require(
                data.Achievements.Any(row => row.achv_id == a.Id && row.achv_type == a.Type && row.period_type == a.Period),
                Peer, "new character", "StartingAchievements",
                $"no AchievementDB row \"{a.Id}\" of kind \"{a.Type}\" and period \"{a.Period}\"");
        }

        return check;
    }

    /// <summary>
    /// The set uses the key type's default comparer, so text ids must match in case too.
    /// </summary>
    private static HashSet<TKey> KeySet<TKey, TValue>(OrderedDictionary<TKey, TValue> table)
        where TKey : notnull
        => [.. table.Keys];
}
