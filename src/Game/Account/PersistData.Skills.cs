using System.Globalization;
using System.Text;
using Game.Data;
using Game.Data.Tables;
using Game.Net.Records;

namespace Game.Account;

// The hero skill grids and their strings, the motion clip of each gear page, the avatar attack
// effects, the auto-lock list, the jewel counts, the vehicle and the box-grade filter.
public sealed partial class PersistData
{
    public const string IdleClipSettingKey = "custom_motion_idle";
    public const string MoveClipSettingKey = "custom_motion_move";
    public const string AvatarAttackEffectSettingKey = "avatarAttackEffect";

    /// <summary>The attack effect of an avatar without a choice.</summary>
    public const int DefaultAvatarAttackEffect = 2;

    private const int GradeFilters = 5;

    /// <summary>The normal grid as the server takes it: 15 cells row by row, each followed by "/".</summary>
    public string GetHeroSkillList() => GridString(equippedHeroSkills);

    public string GetHeroPvpSkillList() => GridString(equipped_pvp_skill);

    /// <summary>Fills the normal grid row by row from a grid string; cells beyond its pieces keep what they held.</summary>
    public void LoadHeroSkill(string? skills) => LoadGrid(equippedHeroSkills, skills);

    public void SetEquippedPvp_skill(string? skills) => LoadGrid(equipped_pvp_skill, skills);

    private static string GridString(string?[,] grid)
    {
        var text = new StringBuilder();
        foreach (string? cell in grid)
        {
            text.Append(cell).Append('/');
        }

        return text.ToString();
    }

    private static void LoadGrid(string?[,] grid, string? skills)
    {
        string[] pieces = AccountText.Pieces(skills, '/');
        int columns = grid.GetLength(1);
        for (int i = 0; i < pieces.Length && i < grid.Length; i++)
        {
            grid[i / columns, i % columns] = pieces[i];
        }
    }

    /// <summary>Merges skill rows: a held skill takes the row's level and count, a new one stores the row. Rows are never removed.</summary>
    public void RefreshHeroSkill(T_WEB_USER_HERO_SKILL?[]? RDATA, bool isUseNewFlag)
    {
        if (RDATA is null)
        {
            return;
        }

        if (isUseNewFlag)
        {
            onHeroSkillsObtained?.Invoke(RDATA);
        }

        foreach (var row in RDATA)
        {
            if (row?.skill_id is not { } id)
            {
                continue;
            }

            if (dicHeroSkills.TryGetValue(id, out var held))
            {
                held.skill_level = row.skill_level;
                held.skill_require_count = row.skill_require_count;
            }
            else
            {
                dicHeroSkills[id] = row;
            }
        }
    }

    /// <summary>Handed the rows of a refresh that announces new skills (the unlock notices queue them).</summary>
    public Action<T_WEB_USER_HERO_SKILL?[]>? onHeroSkillsObtained;

    public bool IsActivatedSkill(string? skillID) =>
        skillID is not null && dicHeroSkills.TryGetValue(skillID, out var held) && held.skill_level == 1;

    /// <summary>Empties the cells of the normal grid that hold no activated skill.</summary>
    public void CheckAllIsActivatedSkill()
    {
        for (int row = 0; row < SkillRows; row++)
        {
            for (int column = 0; column < SkillColumns; column++)
            {
                if (!IsActivatedSkill(equippedHeroSkills[row, column]))
                {
                    equippedHeroSkills[row, column] = GameData.TableNone;
                }
            }
        }
    }

    /// <summary>Only level-opened skills open by this rule, once the hero reaches the level.</summary>
    public bool IsOpenHeroSkill(HeroSkillDB? row) =>
        row is not null && string.Equals(row.open_type, "level", StringComparison.Ordinal) && heroData.Level >= row.open_value_2;

    public int GetRequireCount(HeroSkillDB? row)
    {
        if (row is null)
        {
            return 0;
        }

        if (string.Equals(row.open_type, "level", StringComparison.Ordinal))
        {
            return heroData.Level;
        }

        return dicHeroSkills.TryGetValue(row.skill_id, out var held) ? held.skill_require_count : 0;
    }

    /// <summary>
    /// After a level-up in battle: marks every skill the new level opens and the account does not hold
    /// yet for the battle's unlock notice, once, then asks the notice to show.
    /// </summary>
    public void CheckOpenSkill()
    {
        if (gd.curScene == E_SceneType.GAME_PLAY)
        {
            foreach (var row in gd.dicHeroSkillDB.Values)
            {
                if (!dicHeroSkills.ContainsKey(row.skill_id) && IsOpenHeroSkill(row) && !gd.skillObtainedDic_Game.ContainsKey(row.skill_id))
                {
                    gd.skillObtainedDic_Game[row.skill_id] = true;
                }
            }
        }

        gd.ShowPopUnLock();
    }

    /// <summary>Reads the stored idle and move clip of each page; "~" where none is stored.</summary>
    public void InitCustomClips()
    {
        for (int page = 0; page < EquipPages; page++)
        {
            idleCustomClips[page] = Settings?.GetString(ClipKey(IdleClipSettingKey, page), GameData.TableNone) ?? GameData.TableNone;
            moveCustomClips[page] = Settings?.GetString(ClipKey(MoveClipSettingKey, page), GameData.TableNone) ?? GameData.TableNone;
        }
    }

    public void SetIdleCustomClip(string? name) => SetClip(idleCustomClips, IdleClipSettingKey, name);

    public void SetMoveCustomClip(string? name) => SetClip(moveCustomClips, MoveClipSettingKey, name);

    public string GetCurrentIdleClip() => CurrentClip(idleCustomClips);

    public string GetCurrentMoveClip() => CurrentClip(moveCustomClips);

    public string GetCurrentIdleClip(int pairType) => ClipForClass(GetCurrentIdleClip(), pairType);

    public string GetCurrentMoveClip(int pairType) => ClipForClass(GetCurrentMoveClip(), pairType);

    private static string ClipKey(string name, int page) => string.Format(CultureInfo.InvariantCulture, "{0}_{1}", name, page);

    private bool IsEquipPage(int page)
    {
        if ((uint)page < EquipPages)
        {
            return true;
        }

        Engine.Diagnostics.Log.Once(Engine.Diagnostics.LogLevel.Error, "ClipPage:" + page, $"Equip page {page} is not 0 to {EquipPages - 1}; its motion clip is not kept.");
        return false;
    }

    private string CurrentClip(string?[] clips) =>
        IsEquipPage(current_ui_slot_page_equip) ? clips[current_ui_slot_page_equip] ?? GameData.TableNone : GameData.TableNone;

    private void SetClip(string?[] clips, string settingKey, string? name)
    {
        int page = current_ui_slot_page_equip;
        if (!IsEquipPage(page))
        {
            return;
        }

        clips[page] = name;
        if (Settings is { } settings)
        {
            settings.SetString(ClipKey(settingKey, page), name ?? GameData.TableNone);
            settings.Save();
        }
    }

    // A clip of another class does not apply; "all" weapons take any clip.
    private string ClipForClass(string clip, int pairType)
    {
        if (pairType == (int)Data.Rules.E_EquipPairType.ALL)
        {
            return clip;
        }

        return gd.listCustomMotionDB.Exists(row => row.heroClass == pairType && string.Equals(row.clip_name, clip, StringComparison.Ordinal))
            ? clip
            : GameData.TableNone;
    }

    public int GetAvatarAttackEff(string? avatar_id) =>
        avatar_id is not null && avatarAttackEffDic.TryGetValue(avatar_id, out int eff) ? eff : DefaultAvatarAttackEffect;

    public void SetAvatarAttackEff(string? avatar_id, int eff)
    {
        if (avatar_id is null)
        {
            return;
        }

        if (eff == DefaultAvatarAttackEffect)
        {
            avatarAttackEffDic.Remove(avatar_id);
        }
        else
        {
            avatarAttackEffDic[avatar_id] = eff;
        }
    }

    /// <summary>Replaces the attack effects with the stored ones, when any are stored.</summary>
    public void LoadAvatarAttEffect()
    {
        if (Settings is not { } settings || !settings.HasKey(AvatarAttackEffectSettingKey))
        {
            return;
        }

        avatarAttackEffDic.Clear();
        foreach (string piece in AccountText.Pieces(settings.GetString(AvatarAttackEffectSettingKey), '/'))
        {
            string[] parts = piece.Split('=');
            if (parts.Length == 2 && AccountText.TryInt(parts[1], out int eff))
            {
                avatarAttackEffDic[parts[0]] = eff;
            }
        }
    }

    public void SaveAvatarAttEffect()
    {
        if (Settings is not { } settings)
        {
            return;
        }

        var text = new StringBuilder();
        foreach (var (id, eff) in avatarAttackEffDic)
        {
            text.Append(id).Append('=').Append(AccountText.Decimal(eff)).Append('/');
        }

        settings.SetString(AvatarAttackEffectSettingKey, text.ToString());
        settings.Save();
    }

    public bool IsOwnAvatar(string? avatarId) => gd.GetAvatarDB(avatarId) is { } row && avatarItemOwnDic.ContainsKey(row.avatar_id);

    /// <summary>The look an owned avatar was changed to; nothing when not owned or showing its own look.</summary>
    public string? GetAvatarShapeId(string? avatar_id)
    {
        if (gd.GetAvatarDB(avatar_id) is not { } row || !avatarItemOwnDic.TryGetValue(row.avatar_id, out var owned))
        {
            return null;
        }

        return GameData.IsStringNullOrEmptyOrTableNone(owned.S_AvatarId) ? null : owned.S_AvatarId;
    }

    /// <summary>Replaces the auto-lock list with the reply's ":"-joined ids, each once.</summary>
    public void SetUserAutoLock(string? lock_item_string)
    {
        list_equip_auto_lock.Clear();
        foreach (string id in AccountText.Pieces(lock_item_string, ':'))
        {
            if (!list_equip_auto_lock.Contains(id))
            {
                list_equip_auto_lock.Add(id);
            }
        }
    }

    public bool IsEquipIdAutoLock(string? key) => key is not null && list_equip_auto_lock.Contains(key);

    /// <summary>The list string with the id added, for the set-auto-lock request.</summary>
    public string GetAddEquipIdAutoLock(string? key) => AutoLockString(null) + key + ":";

    /// <summary>The list string without the id.</summary>
    public string GetRemoveEquipIdAutoLock(string? key) => AutoLockString(key);

    /// <summary>The list string with the id toggled; nothing for no id.</summary>
    public string? GetAutoLockKeyCheckId(string? equipId)
    {
        if (equipId is null)
        {
            return null;
        }

        return IsEquipIdAutoLock(equipId) ? GetRemoveEquipIdAutoLock(equipId) : GetAddEquipIdAutoLock(equipId);
    }

    private string AutoLockString(string? except)
    {
        var text = new StringBuilder();
        foreach (string id in list_equip_auto_lock)
        {
            if (!string.Equals(id, except, StringComparison.Ordinal))
            {
                text.Append(id).Append(':');
            }
        }

        return text.ToString();
    }

    /// <summary>
    /// Every jewel of the table at 0, then the counts of the reply's "id=count/" entries; ids outside the
    /// table and entries whose count is not a whole number are left out.
    /// </summary>
    public void SetServerStringToJewelDic(string? serverStr)
    {
        jewelDic.Clear();
        foreach (string id in gd.jewelDBDic.Keys)
        {
            jewelDic[id] = 0;
        }

        foreach (string piece in AccountText.Pieces(serverStr, '/'))
        {
            string[] parts = piece.Split('=');
            if (parts.Length >= 2 && jewelDic.ContainsKey(parts[0]) && AccountText.TryInt(parts[1], out int count))
            {
                jewelDic[parts[0]] = count;
            }
        }
    }

    public bool IsEquipedVehicle() => VehicleEquipSlot is { } id && vehicleInvenData.ContainsKey(id);

    public bool IsOwnVehicle(string? vehicle_id) => vehicle_id is not null && vehicleInvenData.ContainsKey(vehicle_id);

    /// <summary>The box-grade filter, 0 (off) to 4; any value is kept modulo 5.</summary>
    public int GradeEquipFilter
    {
        get => nGradeEquipFilter;
        set => nGradeEquipFilter = value % GradeFilters;
    }
}
