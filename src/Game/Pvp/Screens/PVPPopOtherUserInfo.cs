/*
 * Shows another player's profile from the data object passed to OpenUI. InitLink collects the
 * widgets once, OpenUI stores the profile in cUserInfo and moves the shared figure into the
 * window, and RefreshUI redraws each section from that field. The static Request fetches a profile
 * and passes it to a callback of the caller's choice, so it opens nothing by itself. Closing has
 * to hand the figure back, since it belongs to the UI manager and not to this window.
 */
using System.Globalization;
using Engine.Scene;
using Engine.UI;
using Game.Account;
using Game.Battle.Flow;
using Game.Data;
using Game.Net;
using Game.Companions;
using Game.Pvp.Scene;
using Game.UI;
using Game.UI.Items;
using Game.Visuals;

namespace Game.Pvp.Screens;

/// <summary>
/// Another player's profile as a ranking or battle-detail row brought it: portrait, nation, name,
/// guild, stats, worn gear, skills, companions, and the scene's costume figure dressed in their look
/// while the popup is open. It sends nothing itself.
/// </summary>
public sealed partial class PVPPopOtherUserInfo : PVPPopupBase, IPvpInfoOpenable
{
    /// <summary>
    /// The two limits count differently: MaxCompanionSlot is the highest valid index (six
    /// companions), SkillSlots is the number of skills (five).
    /// </summary>
    public const int FigureSortOrder = 16, MaxCompanionSlot = 5, SkillSlots = 5;

    /// <summary>The path of each equipment slot's icon; the wing (slot 10) shows only on the figure.</summary>
    public static readonly IReadOnlyList<string> EquipPaths =
    [
        "Equipped/Bottom/WEAPON/EquipIcon", "Equipped/Bottom/SUB/EquipIcon", "Equipped/Bottom/HELM/EquipIcon", "Equipped/Bottom/ARMOR/EquipIcon",
        "Equipped/Left/BELT/EquipIcon", "Equipped/Left/EARRING/EquipIcon", "Equipped/Right/NECKLACE/EquipIcon", "Equipped/Right/SHOES/EquipIcon",
        "Equipped/Left/RING/EquipIcon", "Equipped/Right/RING/EquipIcon",
    ];

    public OtherUserInfo? cUserInfo;
    public SpriteWidget? spr_portrait, spr_nation;
    public Label? lb_name, lb_guild, lb_level, lb_attack, lb_defense, lb_health;
    public Label? lb_title, lb_party, lb_hero, lb_level_name, lb_attack_name, lb_defense_name, lb_health_name;
    /// <summary>
    /// Indexed by equipment slot, like EquipPaths, so it needs at least as many entries as there
    /// are paths. Slots without a path stay null and are skipped when drawing.
    /// </summary>
    public readonly EquipIcon?[] cEquipIcon = new EquipIcon?[OtherStatInfo.EquipSlots];
    public SceneObject? obj_guildIcon;
    public SpriteWidget? spr_guild_back, spr_guild_front, spr_guild_line;
    public Transform? trf_skills, trf_friends;
    public FriendIcon?[] cFriendIcon = [];
    public Transform? pos_hero;

    public override void InitLink()
    {
        var gd = GX.gd;
        var t = Transform;
        gd.Set_Link(t, "HeroInfo/spr_portrait_icon", out spr_portrait);
        gd.Set_Link(t, "HeroInfo/spr_nation_icon", out spr_nation);
        gd.Set_Link(t, "HeroInfo/lb_name", out lb_name);
        if (t.Find("Equipped") is not null)
        {
            for (int i = 0; i < EquipPaths.Count; i++)
            {
                // The position in EquipPaths is the slot number later passed to GetEquippedEquip,
                // so reordering the paths would show gear in the wrong places.
                cEquipIcon[i] = LinkEquipIcon(t.Find(EquipPaths[i]));
            }
        }

        gd.Set_Link(t, "Guild", out lb_guild);
        gd.Set_Link(t, "Guild/Icon", out obj_guildIcon);
        gd.Set_Link(t, "Guild/Icon/spr_back", out spr_guild_back);
        gd.Set_Link(t, "Guild/Icon/spr_front", out spr_guild_front);
        gd.Set_Link(t, "Guild/Icon/spr_line", out spr_guild_line);
        gd.Set_Link(t, "Stat/Level/lb_num", out lb_level);
        gd.Set_Link(t, "Stat/AttackPoint/lb_num", out lb_attack);
        gd.Set_Link(t, "Stat/DefensePoint/lb_num", out lb_defense);
        gd.Set_Link(t, "Stat/HealthPoint/lb_num", out lb_health);
        trf_skills = t.Find("Skills");
        trf_friends = t.Find("Friends");
        // One entry per child in child order, so that the index serves for both the node and its
        // companion slot.
        cFriendIcon = trf_friends is null ? [] : trf_friends.Children.Select(LinkFriendIcon).ToArray();
        gd.Set_Link(t, "Title/lb_title", out lb_title);
        gd.Set_Link(t, "Stat/Label", out lb_party);
        gd.Set_Link(t, "Stat", out lb_hero);
        gd.Set_Link(t, "Stat/Level/lb_name", out lb_level_name);
        gd.Set_Link(t, "Stat/AttackPoint/lb_name", out lb_attack_name);
        gd.Set_Link(t, "Stat/DefensePoint/lb_name", out lb_defense_name);
        gd.Set_Link(t, "Stat/HealthPoint/lb_name", out lb_health_name);
        pos_hero = t.Find("pos_hero");
        gd.Set_OnClickEvent(this, "BtnClose", nameof(OnClick_Close));
        SceneObject.SetActive(false);
    }

    /// <summary>
    /// Gathers the parts of one icon block. A missing block gives null, while a missing part only
    /// leaves that member null.
    /// </summary>
    private static EquipIcon? LinkEquipIcon(Transform? icon) => icon is null ? null : new EquipIcon
    {
        obj_info = icon.SceneObject,
        spr_icon = icon.Find("spr_icon")?.SceneObject.GetComponent<SpriteWidget>(),
        spr_icon_grade = icon.Find("spr_icon_grade")?.SceneObject.GetComponent<SpriteWidget>(),
        lb_level = icon.Find("lb_level")?.SceneObject.GetComponent<Label>(),
        trf_jewel = icon.Find("Jewel"),
    };

    private static FriendIcon LinkFriendIcon(Transform slot) => new()
    {
        spr_icon = slot.Find("spr_icon")?.SceneObject.GetComponent<SpriteWidget>(),
        spr_icon_grade = slot.Find("spr_icon_grade")?.SceneObject.GetComponent<SpriteWidget>(),
        t_rank = slot.Find("Rank"),
    };

    /// <summary>Fetches a player's profile by user index and hands it, made for PVP use, to <paramref name="open"/>.</summary>
    public static void Request(long user_index, Action<OtherUserInfo> open)
    {
        // Set before the request is sent, so the handler is in place when the reply comes. It is
        // assigned and not added, so a second request replaces the handler of the first.
        BHRecvManager.Instance.callback_account_other_user_info = reply => open(new OtherUserInfo(reply, true));
        ZIRizoVozoror.Instance.BHAccountOtherUserInfo(user_index, string.Empty);
    }

    public void OpenUI(OtherUserInfo info)
    {
        if (info is null)
        {
            return;
        }

        Open(null);
        // The profile must be stored before RefreshUI, because the section methods take no
        // argument and read it from this field.
        cUserInfo = info;
        cUIManager?.SetHeroPosition(pos_hero, FigureSortOrder);
        RefreshUI();
    }

    public override void OnClick_Close()
    {
        // Gives up the figure's place in this window before closing, undoing the call made in
        // OpenUI.
        cUIManager?.SetHeroPosition(null, 1);
        Close();
    }

    /// <summary>
    /// Each section copes with a missing profile or missing nodes by itself, and they share nothing
    /// but cUserInfo, which they only read.
    /// </summary>
    public override void RefreshUI()
    {
        RefreshUI_Language();
        RefreshUI_HeroInfo();
        RefreshUI_Equip();
        RefreshUI_Guild();
        RefreshUI_Stat();
        RefreshUI_Skill();
        RefreshUI_Friend();
        RefreshUI_Costume();
    }

    public void RefreshUI_Language()
    {
        UIText.Set(lb_title, string.Format(CultureInfo.InvariantCulture, "PVP {0}", UIText.Get("#ui_common_005")));
        UIText.SetKey(lb_party, "#ui_rank_info_002");
        UIText.SetKey(lb_hero, "#ui_rank_info_001");
        UIText.SetKey(lb_level_name, "#ui_guild_022");
        UIText.SetKey(lb_attack_name, "TXT_ATT");
        UIText.SetKey(lb_defense_name, "TXT_DEF");
        UIText.SetKey(lb_health_name, "TXT_HP");
    }

    public void RefreshUI_HeroInfo() => GameData.SetUIOtherHero(cUserInfo, spr_portrait, spr_nation, lb_name);

    public void RefreshUI_Equip()
    {
        var gd = GX.gd;
        for (int slot = 0; slot < cEquipIcon.Length; slot++)
        {
            if (cEquipIcon[slot] is not { } icon)
            {
                continue;
            }

            // Resets the slot first, so gear of the player shown before does not remain when this
            // one wears nothing there. Data is set only if the item is also found in the equipment
            // table.
            icon.SetSlot();
            if (cUserInfo?.statInfo?.GetEquippedEquip(slot) is { } equip && gd.GetEquipDB(equip.EquipId) is not null)
            {
                icon.SetData(equip);
            }
        }
    }

    public void RefreshUI_Guild() => GameData.SetUIOtherGuild(cUserInfo?.guildInfo, lb_guild, obj_guildIcon, spr_guild_back, spr_guild_front, spr_guild_line);

    public void RefreshUI_Stat() => GameData.SetUIOtherStats(cUserInfo, lb_level, lb_attack, lb_defense, lb_health);

    public void RefreshUI_Skill()
    {
        if (trf_skills is null)
        {
            return;
        }

        var gd = GX.gd;
        var stat = cUserInfo?.statInfo;
        // pairType counts from 1 and the array's rows from 0: pairType 2 reads row 1. With 0 or no
        // stats the row is -1, which the check below turns into empty slots.
        int row = (stat?.pairType ?? 0) - 1;
        for (int slot = 0; slot < SkillSlots && slot < trf_skills.ChildCount; slot++)
        {
            if (trf_skills.GetChild(slot).Find("spr_icon")?.SceneObject.GetComponent<SpriteWidget>() is not { } icon)
            {
                continue;
            }

            // Both dimensions are checked against the array itself, so a profile with fewer rows
            // or skills gives null here instead of an index error.
            var skill = stat is not null && row >= 0 && row < stat.equipped_skill.GetLength(0) && slot < stat.equipped_skill.GetLength(1)
                ? gd.GetHeroSkillDB(stat.equipped_skill[row, slot])
                : null;
            // A slot without a known skill hides only its icon; the plate behind it stays visible.
            icon.SceneObject.SetActive(skill is not null);
            UiKit.SetSprite(icon, skill?.icon_id);
        }
    }

    public void RefreshUI_Friend()
    {
        if (trf_friends is null)
        {
            return;
        }

        for (int i = 0; i < trf_friends.ChildCount; i++)
        {
            var child = trf_friends.GetChild(i).SceneObject;
            var cell = i < cFriendIcon.Length ? cFriendIcon[i] : null;
            // Children past index 5, or without a linked cell, are hidden, and a linked cell among
            // them is also cleared.
            if (i > MaxCompanionSlot || cell is null)
            {
                child.SetActive(false);
                cell?.SetData(null);
                continue;
            }

            var friend = cUserInfo?.statInfo?.GetEquippedFriend(i);
            // An empty companion slot hides the whole cell, plate included, unlike an empty skill
            // slot.
            child.SetActive(friend is not null);
            if (friend is not null)
            {
                cell.SetData(friend);
            }
        }
    }

    public void RefreshUI_Costume()
    {
        // Dresses the figure only if the UI manager has the costume component and a profile is
        // stored; otherwise its look is left as it was.
        if (cUIManager?.ui_set_costume is { } costume && cUserInfo is { } info)
        {
            costume.SetCostume_OtherUser(info);
        }
    }
}
