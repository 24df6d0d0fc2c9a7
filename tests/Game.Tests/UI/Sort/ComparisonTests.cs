/*
 * Checks the sort orders of the game's lists by comparing pairs of items and looking at the sign
 * of the result, where a negative sign puts the first item first. The constructor fills a test
 * world with the avatar and achievement rows that some orderings look up, and Piece, Avatar and
 * Friend build items that are equal except for the keys a row names. Row runs one comparison and
 * keeps its result beside the expected sign. The big table test gathers all mismatches before it
 * fails, while the smaller tests sort a real list and check a few fixed helpers.
 */
using Game.Account;
using Game.Data;
using Game.Data.Tables;
using Game.UI.Sort;

namespace Game.Tests.UI.Sort;

/// <summary>Every list ordering of the inventories, companions, avatars, titles, skills and achievements, as one table of pairs.</summary>
public sealed class ComparisonTests : IDisposable
{
    /// <summary>
    /// The orderings are called without a world argument, yet some depend on the rows and new marks
    /// set in this one, so it must exist before any comparison runs.
    /// </summary>
    private readonly TestWorld _world = new();

    /// <summary>
    /// xUnit runs this before each test on a new world, so the Add calls meet no keys left by an
    /// earlier test.
    /// </summary>
    public ComparisonTests()
    {
        var gd = _world.gd;
        // An AvatarData made here carries only its id; the rank comes from these rows. A3
        // therefore outranks A2, and an id without a row, such as "none", counts as rank 0.
        gd.dicAvatarDB.Add("A3", new AvatarDB { avatar_id = "A3", avatar_rank = 3 });
        gd.dicAvatarDB.Add("A2", new AvatarDB { avatar_id = "A2", avatar_rank = 2 });
        // The periods cover the groups in their expected order: day, pvp_season, all, week. Two
        // "all" entries are needed to show that ids decide within a group.
        foreach (var (id, period) in new[] { ("ach_a", "all"), ("ach_b", "all"), ("ach_day", "day"), ("ach_pvp", "pvp_season"), ("ach_week", "week"), ("ach_done", "week") })
        {
            gd.listAchievementDB.Add(new AchievementDB { achv_id = id, index = 1, period_type = period, target_value_2 = 10 });
        }

        // The value 10 reaches the target of 10 while reward_level is still 0, so a reward is
        // ready. The entry is of the "week" period, which otherwise comes last, so only the ready
        // reward can lift it above "ach_day".
        _world.pd.dicAchieveData["ach_done"] = new AchieveData { achievement_id = "ach_done", achievement_value = 10, reward_level = 0 };
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Each row isolates one key of an ordering. The keys compared earlier are equal, and in many
    /// rows the second item is better on a later key, so a wrong order of keys flips the sign.
    /// </summary>
    [Fact]
    public void Each_ordering_puts_the_first_of_each_pair_first()
    {
        var gd = _world.gd;
        // Grade 2 is below the grade 6 of its rival in the table, so only the new mark can put
        // this piece first. The avatar and companion marked below are weaker than their rivals in
        // the same way.
        var newPiece = Piece(grade: 2);
        // The mark is made through the game data and not through a field set here, so it has to be
        // in place before the table is built, because rows are compared while the list is being
        // filled.
        gd.SetNewEquip(newPiece);
        var newAvatar = Avatar("A2", "Zed");
        gd.SetNewAvatar(newAvatar);
        var newFriend = Friend(grade: 1, name: "Zed");
        gd.SetNewNotiFriend(newFriend);
        // The name "Bo" would lose to "Al" at the same rank, so the row against "Al" passes only
        // if magic is compared before the name.
        var magic = Avatar("A2", "Bo", magic: true);
        // Negative values make the zero visible: a piece whose main option is of the other kind
        // counts 0, and 0 ranks above -5. Under defence this attack piece also counts 0 and goes
        // before a defence piece of -1; its raw -5 would go after it.
        var attack = Piece(main: Compare.MainOptionAttack, expansion: -5);
        var defence = Piece(main: Compare.MainOptionDefence, expansion: 9);

        // (ordering, first, second, expected sign of first against second)
        var rows = new List<(string Name, int Result, int Sign)>
        {
            // An example of how a row is read: grade 5 meets grade 4, and the second piece has the
            // better rarity, level and initial value. The result must still be negative, so grade
            // is compared before those three.
            Row("equip by grade: grade", GameData.ComparisonEquipByGrade, Piece(grade: 5), Piece(grade: 4, rarity: 3, level: 9, init: 900), -1),
            Row("equip by grade: rarity", GameData.ComparisonEquipByGrade, Piece(rarity: 2), Piece(rarity: 1, level: 9), -1),
            Row("equip by grade: level", GameData.ComparisonEquipByGrade, Piece(level: 10), Piece(level: 9, init: 900), -1),
            Row("equip by grade: initial value", GameData.ComparisonEquipByGrade, Piece(init: 200), Piece(init: 100), -1),
            Row("equip by level", GameData.ComparisonEquipByLevel, Piece(level: 10), Piece(level: 9, grade: 6), -1),
            Row("equip by level: grade", GameData.ComparisonEquipByLevel, Piece(grade: 5), Piece(grade: 4, rarity: 5), -1),
            Row("equip by rarity", GameData.ComparisonEquipByRarity, Piece(rarity: 2), Piece(rarity: 1, grade: 6), -1),
            Row("equip by rarity: level before value", GameData.ComparisonEquipByRarity, Piece(level: 2), Piece(level: 1, init: 900), -1),
            Row("equip by experience", GameData.ComparisonEquipByExp, Piece(exp: 50), Piece(exp: 49, grade: 6), -1),
            Row("equip by initial value", GameData.ComparisonEquipByInitValue, Piece(init: 101), Piece(init: 100, grade: 6), -1),
            Row("equip by initial value: level last", GameData.ComparisonEquipByInitValue, Piece(level: 3), Piece(level: 2), -1),
            Row("equip by set: grade", GameData.ComparisonEquipBySet, Piece(grade: 5, set: "Z"), Piece(grade: 4, set: "A"), -1),
            Row("equip by set: set A to Z", GameData.ComparisonEquipBySet, Piece(set: "A", id: "E1"), Piece(set: "B", id: "E9"), -1),
            Row("equip by set: id Z to A", GameData.ComparisonEquipBySet, Piece(id: "E2"), Piece(id: "E1"), -1),
            Row("equip by new", GameData.ComparisonEquipByNew, newPiece, Piece(grade: 6), -1),
            Row("equip by new: then by grade", GameData.ComparisonEquipByNew, Piece(grade: 6), Piece(grade: 5), -1),
            Row("avatar by rank", GameData.ComparisonAvatarByRank, Avatar("A3", "Zed"), magic, -1),
            Row("avatar by rank: magic", GameData.ComparisonAvatarByRank, magic, Avatar("A2", "Al"), -1),
            Row("avatar by rank: type", GameData.ComparisonAvatarByRank, Avatar("A2", "Zed", E_EquipType.WEAPON), Avatar("A2", "Al", E_EquipType.SUB), -1),
            Row("avatar by rank: name", GameData.ComparisonAvatarByRank, Avatar("A2", "Al"), Avatar("A2", "Bo"), -1),
            Row("avatar by magic", GameData.ComparisonAvatarByMagic, magic, Avatar("A3", "Al"), -1),
            Row("avatar by magic: rank", GameData.ComparisonAvatarByMagic, Avatar("A3", "Zed"), Avatar("A2", "Al"), -1),
            Row("avatar by type", GameData.ComparisonAvatarByType, Avatar("A2", "Zed", E_EquipType.WEAPON), Avatar("A3", "Al", E_EquipType.SUB), -1),
            Row("avatar by type: rank then magic", GameData.ComparisonAvatarByType, magic, Avatar("A2", "Al"), -1),
            Row("avatar by new", GameData.ComparisonAvatarByNew, newAvatar, Avatar("A3", "Al"), -1),
            Row("avatar without a row: rank 0", GameData.ComparisonAvatarByRank, Avatar("A2", "Zed"), Avatar("none", "Al"), -1),
            Row("companion by grade: grade", GameData.ComparisonFriendByGrade, Friend(grade: 3), Friend(grade: 2, rank: 7), -1),
            Row("companion by grade: rank", GameData.ComparisonFriendByGrade, Friend(rank: 3), Friend(rank: 2), -1),
            Row("companion by grade: name A to Z", GameData.ComparisonFriendByGrade, Friend(name: "Al"), Friend(name: "Bo"), -1),
            Row("companion by grade: attack roll", GameData.ComparisonFriendByGrade, Friend(roll: 9000), Friend(roll: 10), -1),
            Row("companion by rank", GameData.ComparisonFriendByRank, Friend(rank: 3), Friend(rank: 2, grade: 6), -1),
            Row("companion by rank: name Z to A", GameData.ComparisonFriendByRank, Friend(name: "Bo"), Friend(name: "Al"), -1),
            Row("companion by name: grade", GameData.ComparisonFriendByName, Friend(grade: 3, name: "Al"), Friend(grade: 2, name: "Zed"), -1),
            Row("companion by name: name Z to A", GameData.ComparisonFriendByName, Friend(name: "Bo"), Friend(name: "Al", rank: 7), -1),
            Row("companion by new", GameData.ComparisonFriendByNew, newFriend, Friend(grade: 6), -1),
            Row("titles by id", GameData.ComparisonTitleDBById, new TitleDB { title_id = 1 }, new TitleDB { title_id = 2 }, -1),
            Row("attack: the attack piece's value", Compare.CompareAttack, Piece(main: Compare.MainOptionAttack, expansion: 9), Piece(main: Compare.MainOptionAttack, expansion: 8), -1),
            Row("attack: a defence piece counts 0", Compare.CompareAttack, defence, attack, -1),
            Row("defence: an attack piece counts 0", Compare.CompareDef, attack, Piece(main: Compare.MainOptionDefence, expansion: -1), -1),
            Row("defence", Compare.CompareDef, defence, attack, -1),
            Row("health of pieces: always level", Compare.CompareHP, Piece(grade: 6), Piece(grade: 1), 0),
            Row("piece grade", Compare.CompareGrade, Piece(grade: 3), Piece(grade: 2), -1),
            Row("piece level", Compare.CompareLevel, Piece(level: 3), Piece(level: 2), -1),
            Row("piece part", Compare.ComparePart, Piece(type: E_EquipType.WEAPON), Piece(type: E_EquipType.HELM), -1),
            Row("piece set", Compare.CompareSet, Piece(set: "A"), Piece(set: "B"), -1),
            Row("companion attack", Compare.CompareAttack, new FriendData { AttackPoint = 2 }, new FriendData { AttackPoint = 1 }, -1),
            Row("companion defence", Compare.CompareDef, new FriendData { DefensePoint = 2 }, new FriendData { DefensePoint = 1 }, -1),
            Row("companion health", Compare.CompareHP, new FriendData { HealthPoint = 2 }, new FriendData { HealthPoint = 1 }, -1),
            Row("companion grade", Compare.CompareGrade, Friend(grade: 2), Friend(grade: 1), -1),
            Row("companion level", Compare.CompareLevel, new FriendData { Level = 2 }, new FriendData { Level = 1 }, -1),
            Row("companion rank", Compare.CompareRank, Friend(rank: 2), Friend(rank: 1), -1),
            Row("skills by unlock level", Compare.CompareUnlockLevel, new HeroSkillDB { unlock_level = 1 }, new HeroSkillDB { unlock_level = 5 }, -1),
            Row("achievements: a ready reward first", GameData.ComparisonAchievementOpen, "ach_done", "ach_day", -1),
            Row("achievements: daily", GameData.ComparisonAchievementOpen, "ach_day", "ach_pvp", -1),
            Row("achievements: season", GameData.ComparisonAchievementOpen, "ach_pvp", "ach_a", -1),
            Row("achievements: all time", GameData.ComparisonAchievementOpen, "ach_b", "ach_week", -1),
            Row("achievements: by id", GameData.ComparisonAchievementOpen, "ach_a", "ach_b", -1),
            Row("achievements: a key without a row", GameData.ComparisonAchievementOpen, "ach_day", "nothing", 0),
        };

        // Equal keys: level under every piece ordering but by set, which also orders by id.
        Comparison<EquipData>[] pieceOrders = [GameData.ComparisonEquipByNew, GameData.ComparisonEquipByGrade, GameData.ComparisonEquipByLevel, GameData.ComparisonEquipByRarity, GameData.ComparisonEquipByExp, GameData.ComparisonEquipByInitValue];
        // The two pieces differ only in id, which these orderings must ignore, so the result has
        // to be exactly level.
        foreach (var order in pieceOrders)
        {
            // The method name goes into the label, since the rows of this loop would otherwise
            // look alike in the failure text.
            rows.Add(Row("equal pieces: " + order.Method.Name, order, Piece(id: "E1"), Piece(id: "E2"), 0));
        }

        // Ids run from Z to A under this ordering, so E1 goes after E2 and the sign is 1.
        rows.Add(Row("equal pieces by set: other ids", GameData.ComparisonEquipBySet, Piece(id: "E1"), Piece(id: "E2"), 1));
        // With the id equal too there is no key left, and the result must be 0; a sort needs an
        // item to compare level with its equal.
        rows.Add(Row("equal pieces by set: the same id", GameData.ComparisonEquipBySet, Piece(id: "E1"), Piece(id: "E1"), 0));

        // A comparison promises only a sign, not a size, so -7 and -1 both pass where -1 is
        // expected.
        var wrong = rows.Where(r => Math.Sign(r.Result) != r.Sign).Select(r => $"{r.Name}: {r.Result}, expected sign {r.Sign}").ToList();
        // Failing once at the end lists all wrong rows together, so one broken key does not hide
        // another.
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    /// <summary>
    /// The three companions share grade, rank and attack roll through Friend's defaults, so only
    /// the name can decide, and its direction depends on the ordering used.
    /// </summary>
    [Fact]
    public void A_list_sorts_companions_by_name_one_way_under_grade_and_the_other_under_rank()
    {
        var friends = new List<FriendData> { Friend(name: "Bo"), Friend(name: "Cy"), Friend(name: "Al") };
        friends.Sort(GameData.ComparisonFriendByGrade);
        Assert.Equal(["Al", "Bo", "Cy"], friends.Select(f => f.Name));
        friends.Sort(GameData.ComparisonFriendByRank);
        Assert.Equal(["Cy", "Bo", "Al"], friends.Select(f => f.Name));
        // This ordering compares grade first, which is level here, and then the name from Z to A,
        // the same direction as under rank.
        friends.Sort(GameData.ComparisonFriendByName);
        Assert.Equal(["Cy", "Bo", "Al"], friends.Select(f => f.Name));
    }

    /// <summary>
    /// Magic depends on an option value being greater than 0: 0.5 counts, 0 does not, and a null
    /// avatar gives false instead of throwing.
    /// </summary>
    [Fact]
    public void Magic_is_an_option_above_zero_and_the_separators_are_fixed()
    {
        Assert.False(GameData.IsAvatarMagic(null));
        Assert.False(GameData.IsAvatarMagic(Avatar("A2", "x")));
        Assert.True(GameData.IsAvatarMagic(Avatar("A2", "x", magic: true)));
        Assert.Equal(':', GameData.GetSeparatorOfCategory());
        Assert.Equal('=', GameData.GetSeparatorOfCouponAmount());
    }

    /// <summary>
    /// Calls the ordering at once and stores the result, not the delegate. T is inferred from the
    /// two items, and that also picks the right overload where Compare has one method name for both
    /// pieces and companions.
    /// </summary>
    private static (string, int, int) Row<T>(string name, Comparison<T> order, T first, T second, int sign) =>
        (name, order(first, second), sign);

    /// <summary>
    /// Arguments left out give equal keys, so a row states only what differs. The defaults leave
    /// room on both sides, such as grade 3 and level 5, so a row can go above or below them. A new
    /// key in an ordering needs a fixed default here as well, or the rows that expect 0 may stop
    /// being level.
    /// </summary>
    private static EquipData Piece(int grade = 3, int rarity = 1, int level = 5, long init = 100, long exp = 0, string set = "S", string id = "E1",
        E_EquipType type = E_EquipType.WEAPON, int main = 0, long expansion = 0) =>
        new()
        {
            Grade = grade, item_rarity = rarity, Level = level, nInitValue_scaled = init, item_rarity_exp = exp, EquipSetId = set, EquipId = id,
            Type = type, nMain_option_index = main, nExpansionValue = expansion,
        };

    /// <summary>
    /// The id links the avatar to the rank rows added in the constructor; rank cannot be set here.
    /// </summary>
    private static AvatarData Avatar(string id, string name, E_EquipType type = E_EquipType.WEAPON, bool magic = false)
    {
        var avatar = new AvatarData { AvatarId = id, Name = name, Type = type };
        // This is the option slot that the magic check responds to: 0.5 makes the avatar magic and
        // 0 leaves it plain.
        avatar.OptionValue[2] = magic ? 0.5f : 0f;
        return avatar;
    }

    /// <summary>
    /// The roll is stored as init_unit_attack, the last key under grade. The rows on attack,
    /// defence, health and level build FriendData directly, because those values are not parameters
    /// here.
    /// </summary>
    private static FriendData Friend(int grade = 2, int rank = 1, string name = "Mo", int roll = 100) =>
        new() { Grade = grade, Rank = rank, Name = name, init_unit_attack = roll };
}
