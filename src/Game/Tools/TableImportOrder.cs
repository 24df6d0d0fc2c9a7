namespace Game.Tools;

/// <summary>
/// The 81 table names in the order an import run converts them; the game loads the same names.
/// An import exists for a name once its record type is built.
/// </summary>
public static class TableImportOrder
{
    public static IReadOnlyList<string> Names { get; } =
    [
        "ZoneModifierDB", "LanguageDB", "AlchemyDB", "OpenContentsDB", "OptionData", "OptionDescDB", "NationDB",
        "BoxLockData", "NewEquipEnhanceData", "EquipSetData", "FriendRankUpData", "GlobalData", "NewGoldGoblinDB",
        "HeroLevelData", "JewelData", "JewelMakeData", "MatInfoData", "NewShopData", "PackageData", "PortraitDB",
        "RelicData", "SkillEffectDB", "UnitFriendData", "UnitMonData", "VipRankData", "GuildInfoData",
        "AccumulateData", "AttendanceData", "CollectionDB", "TitleData", "GuildEmblemData", "GuildEmblemColorData",
        "GuildMemberGrade", "GuildHistoryData", "GuildLevelData", "MessageDB", "VehicleData", "Global_Kor",
        "Loading_Kor", "ConvertNameDB", "RankingRewardDB", "AvatarShopData", "EquipDB", "AvatarDB", "CustomMotionDB",
        "PassiveDB", "NewRewardDB", "EquipReforgeCostDB", "FriendReforgeCostDB", "RandomBoxDB", "HeroSkillDB",
        "ZoneDB", "ZoneRewardDB", "ZoneWorldMapDB", "DungeonInfoDB", "PvpTierDB", "InvisibleTextDB", "LockSlotDB",
        "ChoiceDB", "AdGoldReward", "PopupAdDB", "AchievementDB", "PvpNoticeboardDB", "EquipGradeInfoDB",
        "WavePresetDB", "NewEquipOptionData", "AbyssRankingRewardDB", "NewAccountGiftDB", "EventManagerDB",
        "EventSpinnerDB", "EventMakeDB", "EventRPSDB", "ServerErrorDB", "LanguageDupeFind", "TextureDB", "HitOptionDB",
        "UniqueOptionDB", "TutorialDB", "AircraftDB", "GuildAircraftDB", "AircraftBuffDB",
    ];

    /// <summary>The name's place in the run, or -1 for a name that is not a table.</summary>
    public static int IndexOf(string name)
    {
        for (int i = 0; i < Names.Count; i++)
        {
            if (string.Equals(Names[i], name, StringComparison.Ordinal))
            {
                return i;
            }
        }

        return -1;
    }
}
