using Engine.Resources;
using Engine.Scene;
using Engine.UI;
using Game.Battle.Attacks;
using Game.Data;
using Game.Data.Rules;

namespace Game.Tools.Sandbox;

// The side menu's catalogues: skills from the names of the skill folders, weapon avatars from the
// avatar table, and the equipment catalogue whose groups are never filled.
public sealed partial class DamageTestScene
{
    public const int SkillGroups = 9, AvatarGroups = 4, EquipGroups = 10, WeaponLists = 4;

    /// <summary>What a pick gives the hero.</summary>
    public enum SkillLoad
    {
        NormalAttack,
        ActiveSlot,
        VehicleSlot,
    }

    /// <summary>One skill folder: its group, its pick's template prefix, what it loads, its HUD button (-1 none), its resist class (0 none) and, for an attack, its class.</summary>
    public sealed record SkillFolder(string Prefix, int Group, SkillLoad Loads, int HudButton, int ResistClass);

    /// <summary>The skill folders in build order.</summary>
    public static readonly IReadOnlyList<SkillFolder> SkillFolders = BuildFolders();

    public List<DTSkillSlot>[] allSkills = [];
    public SceneObject? skillPrefab;
    public Transform? viewContents_skills;
    public Grid? grid_skills;
    public ScrollView? scroll_skills;
    public Toggle?[] skill_toggleGroups = [];
    public bool loadedSkill;

    public List<DTEquipItem>[] allAvatars = [];
    public SceneObject? itemPrefab;
    public Transform? viewContents_avatar;
    public Grid? grid_avatar;
    public ScrollView? scroll_avatar;
    public Toggle?[] avatar_toggleGroups = [];
    public bool loadedAvatar;

    public DTEquipItem[]?[] allEquips = new DTEquipItem[]?[EquipGroups];
    public List<DTEquipItem>?[] weapons = new List<DTEquipItem>?[WeaponLists];
    public Transform? viewContents_equip;
    public Grid? grid_equip;
    public Toggle?[] equip_toggleGroups = [];
    public Toggle?[] equip_subToggleGroups = [];

    private static SkillFolder[] BuildFolders()
    {
        var list = new List<SkillFolder>();
        string[] classes = ["Warrior", "Ranger", "Magician"];
        for (int c = 0; c < classes.Length; c++)
        {
            string root = "Prefabs/S3/Skill/" + classes[c] + "/";
            list.Add(new(root + "Attack/", 2 + c * 2, SkillLoad.NormalAttack, -1, c + 1));
            list.Add(new(root + "Active/", 3 + c * 2, SkillLoad.ActiveSlot, 0, 0));
            list.Add(new(root + "Special/", 3 + c * 2, SkillLoad.ActiveSlot, 2, 0));
            list.Add(new(root + "Buff/", 3 + c * 2, SkillLoad.ActiveSlot, 3, 0));
        }

        list.Add(new("Prefabs/S3/Skill/All/Attack/", 8, SkillLoad.NormalAttack, -1, 0));
        list.Add(new("Prefabs/S3/Skill/All/Active/", 8, SkillLoad.ActiveSlot, 0, 0));
        list.Add(new("Prefabs/S3/Skill/All/Special/", 8, SkillLoad.ActiveSlot, 2, 0));
        list.Add(new("Prefabs/S3/Skill/All/Buff/", 8, SkillLoad.ActiveSlot, 3, 0));
        list.Add(new("Prefabs/S3/Skill/Vehicle/", 8, SkillLoad.VehicleSlot, 3, 0));
        return list.ToArray();
    }

    public void SetHeroAttack1_Warrior(string name) => Pick(0, name);
    public void SetHeroActive_Warrior(string name) => Pick(1, name);
    public void SetHeroSpecial_Warrior(string name) => Pick(2, name);
    public void SetHeroBuff_Warrior(string name) => Pick(3, name);
    public void SetHeroAttack1_Ranger(string name) => Pick(4, name);
    public void SetHeroActive_Ranger(string name) => Pick(5, name);
    public void SetHeroSpecial_Ranger(string name) => Pick(6, name);
    public void SetHeroBuff_Ranger(string name) => Pick(7, name);
    public void SetHeroAttack1_Magician(string name) => Pick(8, name);
    public void SetHeroActive_Magician(string name) => Pick(9, name);
    public void SetHeroSpecial_Magician(string name) => Pick(10, name);
    public void SetHeroBuff_Magician(string name) => Pick(11, name);
    public void SetHeroAttack1_All(string name) => Pick(12, name);
    public void SetHeroActive_All(string name) => Pick(13, name);
    public void SetHeroSpecial_All(string name) => Pick(14, name);
    public void SetHeroBuff_All(string name) => Pick(15, name);
    public void SetHeroVehicle_All(string name) => Pick(16, name);

    /// <summary>The pick of folder <paramref name="folder"/> (its index in <see cref="SkillFolders"/>) with a skill name.</summary>
    public void Pick(int folder, string name)
    {
        var f = SkillFolders[folder];
        var template = Store.LoadTemplate(f.Prefix + name + "/" + name);
        var container = HudContainer(f.HudButton);
        if (template?.GetComponent<SkillPack>() is not { } pack)
        {
            if (f.Loads != SkillLoad.NormalAttack)
            {
                container?.SetActive(false);
            }

            return;
        }

        switch (f.Loads)
        {
            case SkillLoad.NormalAttack:
                cHero?.LoadSkill_NormalAttack(pack);
                return;
            case SkillLoad.ActiveSlot:
                cHero?.LoadSkill_Active(pack);
                break;
            default:
                cHero?.LoadSkill_Vehicle(pack);
                break;
        }

        container?.SetActive(true);
        um?.skillMgr?.InitHeroSkill(cHero);
    }

    /// <summary>A tap on a skill cell: the pick, the menu closed, cooldowns to zero and, for a class's attacks, its resistances.</summary>
    public void TapSkill(int folder, string name)
    {
        Pick(folder, name);
        OnClickLeftBtn();
        HeroSkillCoolTimeZero();
        if (SkillFolders[folder].ResistClass > 0)
        {
            SetHeroResist(SkillFolders[folder].ResistClass);
        }
    }

    private SceneObject? HudContainer(int button) =>
        button >= 0 && um?.skillMgr is { } skills && button < skills.spr_skillList.Length ? skills.spr_skillList[button]?.Transform.Parent?.SceneObject : null;

    /// <summary>The sub-folders of a folder: the first path segments under it, in ordinal order.</summary>
    public static IReadOnlyList<string> SubFolders(ResourceStore store, string folder)
    {
        string prefix = folder.TrimEnd('/') + "/";
        var names = new List<string>();
        foreach (var path in store.PathsUnder(folder.TrimEnd('/')))
        {
            int end = path.IndexOf('/', prefix.Length);
            if (end > prefix.Length && (names.Count == 0 || names[^1] != path[prefix.Length..end]))
            {
                names.Add(path[prefix.Length..end]);
            }
        }

        return names;
    }

    public void InitAllSkill()
    {
        if (loadedSkill)
        {
            return;
        }

        loadedSkill = true;
        allSkills = Enumerable.Range(0, SkillGroups).Select(_ => new List<DTSkillSlot>()).ToArray();
        for (int i = 0; i < SkillFolders.Count; i++)
        {
            foreach (var name in SubFolders(Store, SkillFolders[i].Prefix))
            {
                if (skillPrefab is null || viewContents_skills is null || SceneObject.Instantiate(skillPrefab, viewContents_skills).GetComponent<DTSkillSlot>() is not { } cell)
                {
                    continue;
                }

                cell.SetLabel(name);
                int folder = i;
                cell.onClick = () => TapSkill(folder, name);
                allSkills[1].Add(cell);
                allSkills[SkillFolders[i].Group].Add(cell);
            }
        }

        grid_skills?.Reposition();
    }

    /// <summary>The group of an avatar by its pair type: all-weapon 3, long 2 → 1, wand 2, the rest 0.</summary>
    public static int AvatarGroup(int pairType) => (E_EquipPairType)pairType switch
    {
        E_EquipPairType.ALL => 3,
        E_EquipPairType.LONG => 1,
        E_EquipPairType.WAND => 2,
        _ => 0,
    };

    public void InitAllAvatars()
    {
        if (loadedAvatar)
        {
            return;
        }

        loadedAvatar = true;
        allAvatars = Enumerable.Range(0, AvatarGroups).Select(_ => new List<DTEquipItem>()).ToArray();
        foreach (var row in gd.dicAvatarDB.Values)
        {
            if (row.item_type != 0 || row.used_flag != 1 || itemPrefab is null || viewContents_avatar is null
                || SceneObject.Instantiate(itemPrefab, viewContents_avatar).GetComponent<DTEquipItem>() is not { } cell)
            {
                continue;
            }

            cell.SetAvatar(row);
            cell.onClick = OnClickLeftBtn;
            allAvatars[AvatarGroup(row.pair_type)].Add(cell);
            cell.SceneObject.SetActive(false);
        }

        grid_avatar?.Reposition();
        scroll_avatar?.ResetPosition();
    }

    /// <summary>The equipment catalogue: its first tab applied; nothing fills its groups, so this only lays the grid out.</summary>
    public void InitAllEquips()
    {
        if (equip_toggleGroups.Length > 0 && equip_toggleGroups[0] is { } first)
        {
            OpenEquipToggle(first);
        }

        grid_equip?.Reposition();
    }

    /// <summary>A skill tab turned on: tab 1 shows every cell whatever the others say; otherwise each group shows exactly when its tab is on, in group order.</summary>
    public void OpenSKillToggle(Toggle toggle)
    {
        if (!toggle.Value || !loadedSkill)
        {
            return;
        }

        if (skill_toggleGroups.Length > 1 && skill_toggleGroups[1]?.Value == true)
        {
            SetAllItems_Skills(0, false);
            SetAllItems_Skills(1, true);
        }
        else
        {
            ShowGroups(skill_toggleGroups, SetAllItems_Skills);
        }

        grid_skills?.Reposition();
        scroll_skills?.ResetPosition();
    }

    public void OpenAvatarToggle(Toggle toggle)
    {
        if (toggle.Value)
        {
            ShowGroups(avatar_toggleGroups, SetAllItems_Avatars);
            grid_avatar?.Reposition();
            scroll_avatar?.ResetPosition();
        }
    }

    public void OpenEquipToggle(Toggle toggle)
    {
        if (toggle.Value)
        {
            ShowGroups(equip_toggleGroups, SetAllItems_Equip);
            grid_equip?.Reposition();
        }
    }

    /// <summary>A weapon sub-tab: the cells of equipment group 0 hidden, those of the weapon lists whose sub-tab is on shown.</summary>
    public void OpenEquipSubToggle(Toggle toggle)
    {
        if (!toggle.Value)
        {
            return;
        }

        SetAllItems_Equip(0, false);
        for (int i = 0; i < equip_subToggleGroups.Length && i < weapons.Length; i++)
        {
            if (equip_subToggleGroups[i]?.Value == true)
            {
                foreach (var cell in weapons[i] ?? [])
                {
                    cell.SceneObject.SetActive(true);
                    cell.Transform.LocalPosition = System.Numerics.Vector3.Zero;
                }
            }
        }

        grid_equip?.Reposition();
    }

    // Each group shown exactly when its tab is on, in group order (a group without a tab is hidden).
    private static void ShowGroups(Toggle?[] tabs, Action<int, bool> show)
    {
        for (int i = 0; i < tabs.Length; i++)
        {
            show(i, tabs[i]?.Value == true);
        }
    }

    public void SetAllItems_Skills(int group, bool shown) => ShowAll(group < allSkills.Length ? allSkills[group] : null, shown);

    public void SetAllItems_Avatars(int group, bool shown) => ShowAll(group < allAvatars.Length ? allAvatars[group] : null, shown);

    public void SetAllItems_Equip(int group, bool shown) => ShowAll(group < allEquips.Length ? allEquips[group] : null, shown);

    // A hidden cell goes back to the grid's origin.
    private static void ShowAll(IEnumerable<Component>? cells, bool shown)
    {
        foreach (var cell in cells ?? [])
        {
            cell.SceneObject.SetActive(shown);
            if (!shown)
            {
                cell.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            }
        }
    }

    private ResourceStore Store => ResourceStore.Of(SceneObject.World);
}
