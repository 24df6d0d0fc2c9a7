using System.Globalization;
using System.Numerics;
using Engine.Scene;
using Engine.UI;
using Game.Account;
using Game.UI;

namespace Game.Data;

// Another player's profile as the ranked hero popup and the PVP profile draw it: the hero's portrait,
// flag and name, level and stats, and the guild with its emblem.
public sealed partial class GameData
{
    /// <summary>The portrait with a fresh frame of the player's edge under it, the flag (none without a nation) and the name.</summary>
    public static void SetUIOtherHero(OtherUserInfo? info, SpriteWidget? portrait, SpriteWidget? nation, Label? name)
    {
        var gd = GetInstance();
        if (portrait is not null)
        {
            gd.SetUIPortrait_AtlasAndSpriteName(portrait, info?.globalInfo?.user_portrait);
            foreach (var child in portrait.Transform.Children.ToArray())
            {
                SceneObject.Destroy(child.SceneObject);
            }

            gd.CreateEdge(info?.globalInfo?.portrait_edge, portrait.Transform, Vector3.One);
        }

        string? country = info?.baseInfo?.country;
        UiKit.SetActive(nation, !IsStringNullOrEmptyOrTableNone(country));
        UiKit.SetSprite(nation, GetUISpriteName_nation(country));
        UIText.Set(name, info?.baseInfo?.hero_name ?? string.Empty);
    }

    /// <summary>The level and the computed attack, defence and health, with group separators.</summary>
    public static void SetUIOtherStats(OtherUserInfo? info, Label? level, Label? attack, Label? defense, Label? health)
    {
        var hero = info?.statInfo?.heroData;
        UIText.Set(level, (info?.baseInfo?.user_level ?? 0).ToString(CultureInfo.InvariantCulture));
        UIText.Set(attack, (hero?.AttackPoint ?? 0).ToString("n0", CultureInfo.InvariantCulture));
        UIText.Set(defense, (hero?.DefensePoint ?? 0).ToString("n0", CultureInfo.InvariantCulture));
        UIText.Set(health, (hero?.HealthPoint ?? 0).ToString("n0", CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Another player's guild: its name and three-layer emblem when every layer has its mark and colour
    /// rows; otherwise the no-guild text and no emblem. True when the emblem shows.
    /// </summary>
    public static bool SetUIOtherGuild(Game.Net.Records.T_WEB_USER_GUILD_OTHERINFO? g, Label? name, SceneObject? icon, SpriteWidget? back, SpriteWidget? front, SpriteWidget? line)
    {
        var gd = GetInstance();
        icon?.SetActive(false);
        UIText.SetKey(name, "TXT_GUILD_NONE");
        if (g is null
            || !gd.IsGuildEmblem(g.guild_mark_back, g.guild_mark_back_color)
            || !gd.IsGuildEmblem(g.guild_mark_front, g.guild_mark_front_color)
            || !gd.IsGuildEmblem(g.guild_mark_line, g.guild_mark_line_color))
        {
            return false;
        }

        gd.SetGuildEmblem(back, g.guild_mark_back, g.guild_mark_back_color);
        gd.SetGuildEmblem(front, g.guild_mark_front, g.guild_mark_front_color);
        gd.SetGuildEmblem(line, g.guild_mark_line, g.guild_mark_line_color);
        icon?.SetActive(true);
        UIText.Set(name, g.guild_name ?? string.Empty);
        return true;
    }
}
