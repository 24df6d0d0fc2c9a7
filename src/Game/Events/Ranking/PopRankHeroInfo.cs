using Engine.Scene;
using Engine.UI;
using Game.Account;
using Game.Battle.Flow;
using Game.Data;
using Game.Lobby;
using Game.Net;
using Game.Net.Records;
using Game.Companions;
using Game.Equipment;
using Game.UI;

namespace Game.Events.Ranking;

/// <summary>
/// Another player's hero over the lobby: portrait, flag, name, level and stats, guild and emblem, the
/// eleven worn pieces (each opening the piece's view), the five skills of the weapon's class and up to
/// six companions, while the lobby's hero model stands beside it in that player's look. The sender
/// fetches the player (<see cref="Request"/>), hands the reply to <see cref="SetData"/> and shows it.
/// </summary>
public sealed partial class PopRankHeroInfo : PopSubBase
{
    public const int SkillCells = 5, CompanionCells = 6;

    public PopAnimCtrl? anim;
    public MainScene? main;
    public SpriteWidget? spr_portrait_icon, spr_nation_icon, spr_guild_back, spr_guild_front, spr_guild_line;
    public Label? lb_user_name, lb_guild_name, lb_level, lb_attack, lb_defense, lb_health;
    public Label? lb_language_title, lb_language_hero, lb_language_friend, lb_level_name, lb_att_name, lb_def_name, lb_hp_name;
    public SceneObject? obj_guild_icon;
    public readonly EquipItem?[] equip_items = new EquipItem?[OtherStatInfo.EquipSlots];
    public Transform? t_friend_icon, trf_skill;
    public FriendIcon?[] cFriendIcon = [];
    public OtherUserInfo? userInfo;

    /// <summary>The weapon's class whose skills show, 1 to 3.</summary>
    public int classType = 1;

    public bool isInit;

    /// <summary>
    /// Fetches a player (a ladder player by a negative index) and shows them here; the reply's PVP set
    /// when <paramref name="isTypePvp"/>, else the page they play with. A refused request opens nothing.
    /// The ranking rows and the guild's member rows open a player this way.
    /// </summary>
    public void Request(long other_user_index, bool isTypePvp)
    {
        BHRecvManager.Instance.callback_account_other_user_info = reply => Show(reply, isTypePvp);
        ZIRizoVozoror.Instance.BHAccountOtherUserInfo(other_user_index, string.Empty);
    }

    /// <summary>Hands a fetched player to the popup and shows it.</summary>
    public void Show(T_WEB_ACCOUNT_OTHER_USER_INFO reply, bool isTypePvp)
    {
        SetData(reply, isTypePvp);
        SceneObject.SetActive(true);
    }

    public void SetData(T_WEB_ACCOUNT_OTHER_USER_INFO user_info, bool isTypePvp)
    {
        main ??= GX.gd.GetMainSceneComponent() as MainScene;
        Init();
        userInfo = new OtherUserInfo(user_info, isTypePvp);
        main?.SetHeroPosition(E_HeroPosition.RANK_INFO);
        RefreshUI();
        SetUICostume();
    }

    /// <summary>Once: each equipment cell opens its piece's view.</summary>
    public void Init()
    {
        if (isInit)
        {
            return;
        }

        isInit = true;
        foreach (var cell in equip_items)
        {
            cell?.SetAction_OnClick(OnClick_OpenEquipInfo);
        }
    }

    protected override void OnEnable()
    {
        UIText.SetKey(lb_level_name, "#ui_guild_022");
        UIText.SetKey(lb_att_name, "TXT_ATT");
        UIText.SetKey(lb_def_name, "TXT_DEF");
        UIText.SetKey(lb_hp_name, "TXT_HP");
        base.OnEnable();
        anim?.Open();
        closeCallBack = CloseCallBack;
        RefreshUI_language();
    }

    protected override void OnDisable()
    {
        base.OnDisable();

        // The lobby's hero wears the player's own look again, at its place in the lobby.
        if (main is { IsAlive: true } lobby)
        {
            lobby.cSetCostume?.ResetCostume(false);
            lobby.SetHeroPosition(E_HeroPosition.MAIN);
        }
    }

    public void RefreshUI_language()
    {
        UIText.SetKey(lb_language_title, "#ui_rank_info_001");
        UIText.SetKey(lb_language_hero, "#ui_rank_info_001");
        UIText.SetKey(lb_language_friend, "#ui_rank_info_002");
    }

    public void OnClickClose() => Close();

    public void CloseCallBack()
    {
        closeCallBack = null;
        PopStack.CloseAnimated(this, anim);
    }

    public void RefreshUI()
    {
        RefreshUI_HeroInfo();
        RefreshUI_Stat();
        RefreshUI_Guild();
        SetUIEquipItem();
        classType = GetPairType();
        RefreshUI_Skill();
        SetUIFriendItem();
    }

    public void RefreshUI_HeroInfo() => GameData.SetUIOtherHero(userInfo, spr_portrait_icon, spr_nation_icon, lb_user_name);

    public void RefreshUI_Stat() => GameData.SetUIOtherStats(userInfo, lb_level, lb_attack, lb_defense, lb_health);

    public void RefreshUI_Guild() =>
        GameData.SetUIOtherGuild(userInfo?.guildInfo, lb_guild_name, obj_guild_icon, spr_guild_back, spr_guild_front, spr_guild_line);

    public bool IsGuildEmblem(int idx_mark, int idx_mark_color) => GX.gd.IsGuildEmblem(idx_mark, idx_mark_color);

    public void SetGuildEmblem(SpriteWidget? sprite, int idx_mark, int idx_mark_color) => GX.gd.SetGuildEmblem(sprite, idx_mark, idx_mark_color);

    /// <summary>Each of the eleven cells shows the piece worn in its slot, none when empty.</summary>
    public void SetUIEquipItem()
    {
        classType = 1;
        for (int slot = 0; slot < equip_items.Length; slot++)
        {
            equip_items[slot]?.SetData(userInfo?.statInfo?.GetEquippedEquip(slot));
        }
    }

    /// <summary>
    /// The class of the last worn weapon; 1 without a weapon and for a pair type outside 1 to 3, which
    /// has no row in the skill grid.
    /// </summary>
    public int GetPairType()
    {
        int pair = OtherStatInfo.NoWeaponPairType;
        foreach (var equip in userInfo?.statInfo?.equipped_equip ?? [])
        {
            if (equip is not null && GX.gd.GetEquipDB(equip.EquipId) is { item_type: (int)E_EquipType.WEAPON } row)
            {
                pair = row.pair_type;
            }
        }

        return SkillClass(pair);
    }

    /// <summary>The skill grid's class of a weapon pair type: 1 to 3 as they are, any other value class 1.</summary>
    public static int SkillClass(int pairType) => pairType is >= 1 and <= OtherStatInfo.SkillRows ? pairType : OtherStatInfo.NoWeaponPairType;

    public void RefreshUI_Skill()
    {
        if (trf_skill is null)
        {
            return;
        }

        var gd = GX.gd;
        for (int i = 0; i < SkillCells && i < trf_skill.ChildCount; i++)
        {
            if (trf_skill.GetChild(i).Find("spr_icon")?.SceneObject.GetComponent<SpriteWidget>() is not { } icon)
            {
                continue;
            }

            var skill = userInfo?.statInfo is { } stat ? gd.GetHeroSkillDB(stat.equipped_skill[classType - 1, i]) : null;
            icon.SceneObject.SetActive(skill is not null);
            UiKit.SetSprite(icon, skill?.icon_id);
        }
    }

    /// <summary>The companions by position, each with its rank frame (a companion never ranked up shows rank 1); the grid lays them out.</summary>
    public void SetUIFriendItem()
    {
        if (t_friend_icon is null)
        {
            return;
        }

        for (int i = 0; i < t_friend_icon.ChildCount; i++)
        {
            t_friend_icon.GetChild(i).SceneObject.SetActive(false);
        }

        for (int i = 0; i < CompanionCells && i < t_friend_icon.ChildCount && i < cFriendIcon.Length; i++)
        {
            if (userInfo?.statInfo?.GetEquippedFriend(i) is not { } friend || cFriendIcon[i] is not { } cell)
            {
                continue;
            }

            cell.SetData(friend);
            GameData.SetUIFriendRank(cell.t_rank, Math.Max(1, friend.Rank));
            t_friend_icon.GetChild(i).SceneObject.SetActive(true);
        }

        t_friend_icon.SceneObject.GetComponent<Grid>()?.Reposition();
    }

    /// <summary>The lobby's hero model in the viewed player's pieces and avatars.</summary>
    public void SetUICostume()
    {
        if (main?.cSetCostume is { } costume && userInfo is { } info)
        {
            costume.SetCostume_OtherUser(info);
        }
    }

    /// <summary>A worn piece's view, with the viewed player's count of worn pieces of its set; not while the input gate holds.</summary>
    public void OnClick_OpenEquipInfo(EquipData? item)
    {
        if (item is null || GX.gd.IsConnecting())
        {
            return;
        }

        main?.pop?.cPopEquipView?.OpenUI(item, E_EquipViewType.OTHERUSER, userInfo?.statInfo?.GetEquipSetCount(item.EquipSetId) ?? 0);
    }
}
