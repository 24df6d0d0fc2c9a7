using System.Globalization;
using Engine.Scene;
using Engine.UI;
using Game.Data;
using Game.UI;

namespace Game.Events;

/// <summary>
/// A compact cell drawing one reward string of a table with a count: equipment, a companion, an
/// avatar, a jewel, a random equipment box or plain goods, the first shape that matches. Every part
/// is optional; a part the cell lacks is skipped, and a missing table row leaves the cell empty.
/// </summary>
public sealed partial class RewardItemSlot : Component
{
    public const string EquipMark = "equip:", FriendMark = "friend:", AvatarMark = "avatar:", RandomEquipStart = "erand";

    public Grid? grid_title;
    public Label? lb_name;
    public Label? lb_count;
    public SpriteWidget? spr_equip;
    public SpriteWidget? spr_equip_grade;
    public SpriteWidget[]? spr_equip_rarity;
    public SpriteWidget? spr_friend;
    public SpriteWidget? spr_friend_grade;
    public SpriteWidget? spr_avatar;
    public Transform? trf_avatar_rank;
    public SpriteWidget? spr_money;
    public SpriteWidget? spr_jewel;

    public void SetData(string? item_type, long item_count)
    {
        ResetData();
        var gd = GX.gd;
        string text = item_type ?? string.Empty;
        string[] parts = text.Split(':');
        if (text.Contains(EquipMark, StringComparison.Ordinal))
        {
            if (gd.GetEquipDB(Part(parts, 1)) is not { } row)
            {
                return;
            }

            Show(spr_equip, row.icon_id);
            Show(spr_equip_grade);
            GameData.SetUIIconGrade(spr_equip_grade, row.common_grade, 0);
            GameData.SetUIIconRarity_Equip(spr_equip_rarity, row.common_grade, 0);
            UIText.Set(lb_name, UIText.Get(row.data_name));
            if (EquipCount(text) is >= 2 and var count)
            {
                SetCount(count.ToString(CultureInfo.InvariantCulture));
            }
        }
        else if (text.Contains(FriendMark, StringComparison.Ordinal))
        {
            if (gd.GetUnitFriendDB(Part(parts, 1)) is not { } row)
            {
                return;
            }

            Show(spr_friend, Part(parts, 1));
            Show(spr_friend_grade);
            GameData.SetUIIconGrade(spr_friend_grade, row.unit_grade, row.unique_flag);
            UIText.Set(lb_name, UIText.Get(row.data_name));
        }
        else if (text.Contains(AvatarMark, StringComparison.Ordinal))
        {
            if (gd.GetAvatarDB(Part(parts, 1)) is not { } row)
            {
                return;
            }

            Show(spr_avatar, row.icon_id);
            gd.SetUIAvatarEdge(trf_avatar_rank, row.avatar_id);
            UIText.Set(lb_name, UIText.Get(row.data_name));
        }
        else if (gd.GetJewelDB(text) is { } jewel)
        {
            Show(spr_jewel, text);
            UIText.Set(lb_name, UIText.Get(jewel.Name));
            SetCount(item_count.ToString(CultureInfo.InvariantCulture));
        }
        else if (text.StartsWith(RandomEquipStart, StringComparison.OrdinalIgnoreCase))
        {
            if (GameData.GetUISpriteName_box(RandomEquipGrade(text)) is { } box)
            {
                Show(spr_money, box);
            }
        }
        else
        {
            Show(spr_money, gd.GetConvertNameDB_sprite_name(text));
            UIText.Set(lb_name, gd.GetConvertNameDB_name(text));
            SetCount(item_count.ToString("n0", CultureInfo.InvariantCulture));
        }

        grid_title?.Reposition();
    }

    /// <summary>Name empty; count and every icon hidden.</summary>
    public void ResetData()
    {
        UIText.Set(lb_name, string.Empty);
        UiKit.SetActive(lb_count, false);
        foreach (var sprite in (ReadOnlySpan<SpriteWidget?>)[spr_equip, spr_equip_grade, spr_friend, spr_friend_grade, spr_avatar, spr_money, spr_jewel])
        {
            UiKit.SetActive(sprite, false);
        }

        foreach (var star in spr_equip_rarity ?? [])
        {
            UiKit.SetActive(star, false);
        }

        GameData.HideUIAvatarEdge(trf_avatar_rank);
    }

    /// <summary>The count an equipment reward carries: its third non-empty part up to the first "&amp;"; null when that is no number.</summary>
    public static int? EquipCount(string text)
    {
        string[] parts = text.Split(':', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length < 3)
        {
            return null;
        }

        string piece = parts[2];
        int amp = piece.IndexOf('&', StringComparison.Ordinal);
        return int.TryParse(amp < 0 ? piece : piece[..amp], NumberStyles.Integer, CultureInfo.InvariantCulture, out int count) ? count : null;
    }

    /// <summary>The grade of a random equipment string: its second part when it has three non-empty parts and that parses, else 0.</summary>
    public static int RandomEquipGrade(string text)
    {
        string[] parts = text.Split(':', StringSplitOptions.RemoveEmptyEntries);
        return parts.Length >= 3 && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int grade) ? grade : 0;
    }

    private void SetCount(string text)
    {
        UIText.Set(lb_count, text);
        UiKit.SetActive(lb_count, true);
    }

    /// <summary>Shows a sprite, with a picture when one is named; nothing for a cell without it.</summary>
    internal static void Show(SpriteWidget? sprite, string? name = null)
    {
        if (sprite is null)
        {
            return;
        }

        if (name is not null)
        {
            sprite.SpriteName = name;
        }

        sprite.SceneObject.SetActive(true);
    }

    private static string Part(string[] parts, int index) => index < parts.Length ? parts[index] : string.Empty;
}
