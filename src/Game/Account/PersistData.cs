using Game.Battle.Flow.Status;
using Game.Battle.Flow;
using Game.Data;
using Game.Net.Records;

namespace Game.Account;

/// <summary>
/// The working copy of the signed-in account: one per game context, filled by server replies plus a
/// few counters the client keeps itself, and never stored on the device as a whole. A new login
/// overwrites it through the login chain. Split by concern: session and server information,
/// settings, timers, goods, goods strings, shop state, server messages, item records and
/// inventories; the fields below are the equip pages, the hero and the run state other parts of
/// the client fill.
/// </summary>
public sealed partial class PersistData
{
    public const int EquipPages = 5;
    public const int EquipSlots = 11;
    public const int FriendSlots = 6;
    public const int SkillRows = 3;
    public const int SkillColumns = 5;

    // The tables the account reads: its context's game data, or a test's own.
    private readonly GameData gd;

    internal PersistData(GameData gameData)
    {
        gd = gameData;
        FillSkillGrid(equippedHeroSkills);
        FillSkillGrid(equipped_pvp_skill);
    }

    public static PersistData GetInstance() => GameContext.Current.pd;

    // Equip pages: five numbered pages and the PVP page; a slot is empty until the option row fills it.
    public int current_ui_slot_page_equip;
    public EquipData?[,] equipped_slot_equip = new EquipData?[EquipPages, EquipSlots];
    public EquipData?[] equipped_pvp_equip = new EquipData?[EquipSlots];
    public AvatarData?[,] equipped_slot_avatar = new AvatarData?[EquipPages, EquipSlots];
    public AvatarData?[] equipped_pvp_avatar = new AvatarData?[EquipSlots];
    public int current_ui_slot_page_friend;
    public FriendData?[,] equipped_slot_friend = new FriendData?[EquipPages, FriendSlots];
    public FriendData?[] equipped_pvp_friend = new FriendData?[FriendSlots];

    // The hero.
    public UnitData heroData = new();
    public UnitData pvpHeroData = new();

    /// <summary>The hero class to load.</summary>
    public int selectClassType = 1;

    /// <summary>The hero skill grids, three rows of five skill ids, "~" for an empty cell.</summary>
    public string?[,] equippedHeroSkills = new string?[SkillRows, SkillColumns];

    public string?[,] equipped_pvp_skill = new string?[SkillRows, SkillColumns];
    public Dictionary<string, T_WEB_USER_HERO_SKILL> dicHeroSkills = new(StringComparer.Ordinal);

    public Dictionary<string, int> avatarAttackEffDic = new(StringComparer.Ordinal);
    public List<string> list_equip_auto_lock = new();
    public string?[] idleCustomClips = new string?[EquipPages];
    public string?[] moveCustomClips = new string?[EquipPages];
    public int nGradeEquipFilter;

    private static void FillSkillGrid(string?[,] grid)
    {
        for (int row = 0; row < grid.GetLength(0); row++)
        {
            for (int column = 0; column < grid.GetLength(1); column++)
            {
                grid[row, column] = GameData.TableNone;
            }
        }
    }
}
