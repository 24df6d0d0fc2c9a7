/*
 * Looks up the fixed ids of a new character in the loaded tables and gathers the misses in one
 * ReferenceCheck, which the caller reads afterwards.
 */
using Game.Tools;

namespace Game.Tests.Data.Sample;

/// <summary>The local server builds new characters from fixed ids; each must be a row of the tables.</summary>
public static class PeerReferences
{
    public static ReferenceCheck Check(TableReferences data)
    {
        var check = new ReferenceCheck();
        const string Peer = "LocalServer.Account.PeerHero";
        check.Keys(Peer, "new character", "StartingItems", LocalServer.Account.PeerHero.StartingItems, KeySet(data.Equips), "EquipDB");
        check.Keys(Peer, "new character", "StartingCompanions", LocalServer.Account.PeerHero.StartingCompanions, KeySet(data.Friends), "UnitFriendData");
        check.Keys(Peer, "new character", "StartingAvatars", LocalServer.Account.PeerHero.StartingAvatars, KeySet(data.Avatars), "AvatarDB");
        check.Keys(Peer, "new character", "StartingZones", LocalServer.Account.PeerHero.StartingZones, KeySet(data.Zones), "ZoneDB");
        check.Key(Peer, "new character", "DefaultTitle", LocalServer.Account.PeerHero.DefaultTitle, KeySet(data.Titles), "TitleData");
        // An achievement is matched on id, type and period together, in one row. A row with the
        // right id but another period doesn't count, so a plain key lookup would not be enough.
        foreach (var a in LocalServer.Account.PeerHero.StartingAchievements)
        {
            check.Require(
                data.Achievements.Any(row => row.achv_id == a.Id && row.achv_type == a.Type && row.period_type == a.Period),
                Peer, "new character", "StartingAchievements",
                $"no AchievementDB row \"{a.Id}\" of kind \"{a.Type}\" and period \"{a.Period}\"");
        }

        return check;
    }

    /// <summary>
    /// Copies the keys as they are at the call, so a test that removes rows must do so before it
    /// runs Check.
    /// </summary>
    private static HashSet<TKey> KeySet<TKey, TValue>(OrderedDictionary<TKey, TValue> table)
        where TKey : notnull
        => [.. table.Keys];
}
