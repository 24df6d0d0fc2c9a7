using System.Globalization;
using System.Text.Json.Nodes;
using LocalServer.Account;
using LocalServer.Companions;
using LocalServer.Equipment;

namespace LocalServer.Pvp;

// What a fight sends of each side: a character's own PVP set as it stands, and a generated rival
// made from the player it meets, so a new player meets its equals and not the ladder's stronger gear.
public sealed partial class PvpCommands
{
    /// <summary>
    /// Score points of the ladder that make one step of a rival's strength: wider than a win's gain,
    /// so a new player's first win does not already bring it a weaker rival.
    /// </summary>
    public const int ScorePerStep = 50;

    /// <summary>The most steps a rival stands from the player, either way.</summary>
    public const int MostSteps = 2;

    /// <summary>How far each step moves a rival companion's rolls (ten-thousandths of their range).</summary>
    public const int RollPerStep = 250;

    /// <summary>
    /// How much stronger (above 0) or weaker (below 0) a ladder player is than the character it is
    /// matched with: its score's distance in steps, so those above the player stand stronger.
    /// </summary>
    public static int StrengthStep(int ladderScore, int playerScore) =>
        Math.Clamp((int)Math.Round((ladderScore - playerScore) / (double)ScorePerStep, MidpointRounding.AwayFromZero), -MostSteps, MostSteps);

    // The character's PVP costumes, as the fight and the profile list them.
    internal static JsonArray PvpAvatarRows(ServerHero hero, IEnumerable<string> ids) =>
        new([.. ids.Where(id => id != ServerRows.None).Distinct(StringComparer.Ordinal).Select(id => (JsonNode)new JsonObject
        {
            ["avatar_id"] = id,
            ["s_avatar_id"] = hero.AvatarShapes.GetValueOrDefault(id, ServerRows.None),
            ["avatar_option_list"] = hero.AvatarMagic.GetValueOrDefault(id, ServerRows.None),
        })]);

    /// <summary>A held companion as another side lists it: its own rank and rolls.</summary>
    internal static JsonObject Companion(ServerCompanion f)
    {
        var row = Companion(f.Uid, f.UnitId, 1, f.Rank);
        row["unit_attack"] = f.Attack;
        row["unit_attack_delay"] = f.AttackDelay;
        row["unit_defense"] = f.Defense;
        row["unit_health"] = f.Health;
        return row;
    }

    // A companion's rolls moved by the rival's steps, kept within their range; the delay roll moves
    // the other way, a shorter delay being the stronger companion.
    private static ServerCompanion Shifted(ServerCompanion f, int step)
    {
        static int Roll(int roll, int by) => Math.Clamp(roll + by, 0, 10000);
        int by = step * RollPerStep;
        return f with { Attack = Roll(f.Attack, by), AttackDelay = Roll(f.AttackDelay, -by), Defense = Roll(f.Defense, by), Health = Roll(f.Health, by) };
    }

    /// <summary>
    /// A ladder player as the rival of <paramref name="c"/>: the player's level, class, PVP pieces,
    /// skills and companions, then <paramref name="step"/> applied: a weaker
    /// rival lacks the player's lowest pieces, one per step; a stronger one wears every piece a level
    /// higher per step.
    /// </summary>
    internal static JsonObject RivalParty(ServerState state, LadderPlayer p, ServerCharacter c, int step)
    {
        var hero = c.Hero;
        long uid = 9_000_000L + (p.Index * 100L);
        var worn = hero.Equip.Pvp.Select((piece, slot) => (Slot: slot, Item: hero.Items.FirstOrDefault(i => piece != 0 && i.Uid == piece)))
            .Where(w => w.Item is not null).Select(w => (w.Slot, Item: w.Item!)).ToList();
        // The weapon stays: without it the rival would have no class.
        foreach (var dropped in worn.Where(w => w.Slot != 0).OrderBy(w => w.Item.Level).ThenByDescending(w => w.Slot).Take(Math.Max(-step, 0)).ToList())
        {
            worn.Remove(dropped);
        }

        var items = new JsonArray([.. worn.Select(w =>
        {
            var row = ItemRow(w.Item with { Uid = uid + w.Slot, Level = w.Item.Level + Math.Max(step, 0) });
            return (JsonNode)row;
        })]);
        string itemList = string.Concat(Enumerable.Range(0, ServerEquipSets.Positions).Select(slot => (worn.Any(w => w.Slot == slot) ? (uid + slot).ToString(CultureInfo.InvariantCulture) : ServerItem.None) + "/"));

        var placed = hero.Parties.Pvp.Select(u => hero.Companions.FirstOrDefault(f => u != 0 && f.Uid == u)).ToList();
        var companions = new JsonArray();
        var party = new List<string>();
        for (int slot = 0; slot < placed.Count; slot++)
        {
            if (placed[slot] is { } own)
            {
                long friendUid = uid + 50 + slot;
                companions.Add(Companion(Shifted(own with { Uid = friendUid, Lock = 0 }, step)));
                party.Add(friendUid.ToString(CultureInfo.InvariantCulture));
            }
            else
            {
                party.Add(ServerItem.None);
            }
        }

        var ranking = RankingRow(-p.Index, p.Name, p.Score, TierOf(state, p.Score)?.tier_id ?? -1, 0, 0, 0);
        return Party(p.Name, hero.Level, p.Index % 2 == 0 ? "f" : "m", itemList, string.Concat(party.Select(x => x + "/")), hero.Profile.PvpSkillList, items, companions, ranking);
    }
}
