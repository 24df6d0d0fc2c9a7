using System.Text;
using Game.Data.Tables;
using Game.UI;

namespace Game.Data;

/// <summary>
/// The store of the game's read-only design data, reached as <c>GX.gd</c>: the 81
/// tables (<c>GameData.Tables.cs</c>), loaded once (<c>GameData.Load.cs</c>), their lookups
/// (<c>GameData.Lookups.cs</c>) and the global tuning rows (<c>GameData.Global.cs</c>), plus the
/// client's run-time state below. There is one per game context; a restart of the game clears the
/// run lists and keeps the tables, which contexts may share (<see cref="ShareTablesOf"/>).
/// </summary>
public sealed partial class GameData
{
    /// <summary>Live build (store, ads, platform services) rather than a test build.</summary>
    public bool isLive = true;

    public string? strClientVersion;

    /// <summary>Tables come from the downloaded patch data (<see cref="PatchTables"/>) instead of the built-in files.</summary>
    public bool isPatch;

    public bool isDefeat;

    public bool isTutor;

    public bool isGuestSuggestionShow = true;

    public bool isShotQuake = true;

    public bool isPreLoader;

    /// <summary>Portraits and frames already announced.</summary>
    public List<PortraitDB> newEdgeorPortraitList = new();

    /// <summary>Titles already announced.</summary>
    public List<TitleDB> newTitleItemList = new();

    /// <summary>Relics already announced.</summary>
    public List<string> newRelicList = new();

    public bool bNewFriendNotiCollection;

    /// <summary>Three remembered states of screen-transition tweens.</summary>
    public int[] saveTweenInOutSlot = new int[3];

    public string? SHOP_SPEC_TYPE;

    /// <summary>Jewel ids by jewel type (rows 0 to 3) and level (columns 0 to 9 for levels 1 to 10); filled by <see cref="InitJewelKeys"/>.</summary>
    public string?[,] initJewelKeys = new string?[JewelTypes, JewelLevels];

    public bool _isSkillAuto;

    /// <summary>The login chain has delivered every part of the account.</summary>
    public bool bReceivedAllInfo;

    public bool bStartedAppAtFirst;

    public string? TimeStopShowingNotice;

    public string? TimeStopShowingNoticeAdPackage;

    public bool pvp_isUse_gameSpeed;

    public bool pvp_isUse_continueBattle;

    public int pvp_maxTarget_battleCount;

    public int pvp_current_battleCount;

    /// <summary>Largest relative rank of the PVP tier table; -1 until computed.</summary>
    public int relative_maxRank = -1;

    public StringBuilder stringBuilderRelic = new();

    public StringBuilder sb_damageLog = new();

    /// <summary>Stat option sums by option code.</summary>
    public Dictionary<int, float> dicStatOption = new();

    public List<string> listFriendEvolution = new();

    public List<string> listSpecialSkill = new();

    public int iWeaponPairType;

    /// <summary>Text keys of the grade names, indexed by grade minus 1.</summary>
    public string[] gradeList = [.. s_gradeNameKeys];

    /// <summary>The icon atlases, loaded with the tables.</summary>
    public ModelAtlas cModelAtlas = new();

    public List<string> relicObtainedList = new();

    public List<string> portraitObtainedList = new();

    public List<string> skillObtainedList = new();

    public List<string> vipRankRaisedList = new();

    public List<int> titleObtainedList = new();

    /// <summary>Skills unlocked during the current battle.</summary>
    public Dictionary<string, bool> skillObtainedDic_Game = new(StringComparer.Ordinal);

    public bool bVIPRank_loginAtFirst;

    public int nVipRank_boxInven;

    public bool bVipRank_boxInven;

    public int nVipRank_friendInven;

    public bool bVipRank_friendInven;

    public int nVipRank_equipmentInven;

    public bool bVipRank_equipmentInven;

    public int zoneContinueEnteringCount_Abyss;

    public int zoneContinueEnteringCount_Dungeon;

    public string? save_zone_id_zone;

    public string? save_zone_id_abyss;

    /// <summary>Saved grade per normal dungeon; created on first use.</summary>
    public Dictionary<string, int>? dic_save_nomal_dungeon_grade;

    public int save_special_dungeon_grade;

    // Each game context makes its own; tests and benchmarks make theirs to load fresh.
    internal GameData()
    {
    }

    public static GameData GetInstance() => GameContext.Current.gd;
}
