using System.Globalization;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Account;
using Game.Data.Rules;
using Game.Startup;

namespace Game.Data;

// How grades, avatar ranks and prices look on every screen: name colours, grade, star and box icons,
// grade words, avatar frames, difficulty and reforge colours and prices the account cannot pay.
// Nothing is kept: each call reads a row or its arguments and writes widgets.
public sealed partial class GameData
{
    public const string SpriteGradeEx = "GRADE_EX";
    public const string SpriteMythicStar = "ui_13";

    private static readonly string[] s_setNameKeys = ["TXT_NORMAL_SET", "TXT_LEGEND_SET", "TXT_DIVINE_SET", "TXT_HELL_SET", "TXT_IMMORTAL_SET", "TXT_MYTHIC_SET"];
    // The grades' names, the same on every screen (the auto-equip and disassemble buttons' too).
    private static readonly string[] s_gradeNameKeys = ["#convert_name_105", "#convert_name_144", "#convert_name_146", "#convert_name_148", "#convert_name_149", "TXT_MYTHIC"];
    private static readonly string[] s_gradeIcons = [string.Empty, "GRADE_5", "GRADE_6", "GRADE_7", "GRADE_8", SpriteGradeEx];
    private static readonly string[] s_boxIcons = ["icon_box_normal", "icon_box_devil", "icon_box_divine", "icon_box_hell2", "icon_box_hell", "icon_box_hell"];
    private static readonly string[] s_starIcons = ["icon_star_2", "icon_star_5", "icon_star_6", "icon_star_4", "icon_star_8", SpriteMythicStar];
    private static readonly string[] s_equipNameTags = [string.Empty, "[5CFFB5FF]{0}[-]", "[FF9A2DFF]{0}[-]", "[FF2626FF]{0}[-]", "[FF8BE4FF]{0}[-]", "[FF8BE4FF]{0}[-]"];
    private static readonly string[] s_avatarRankKeys = ["#convert_name_105", "#convert_name_143", "#randombox_desc_025", "#randombox_desc_026", "#randombox_desc_027"];
    private static readonly string?[] s_avatarStars = [null, "icon_star_5", "icon_star_7", "icon_star_6", "icon_star_4"];

    // Gradient top, bottom and effect colour of a name, by item grade; the unique row is grade 5's.
    private static readonly (Color Top, Color Bottom, Color Effect) s_uniqueName = (Rgb(255, 246, 197), Rgb(255, 139, 228), Rgb(114, 0, 255));
    private static readonly (Color Top, Color Bottom, Color Effect) s_plainName = (Rgb(255, 255, 255), Rgb(178, 178, 178), Rgb(86, 86, 86));
    private static readonly (Color Top, Color Bottom, Color Effect)[] s_gradeNames =
    [
        s_plainName,
        (Rgb(113, 255, 101), Rgb(72, 201, 73), Rgb(36, 99, 70)),
        (Rgb(255, 237, 133), Rgb(255, 154, 45), Rgb(124, 54, 0)),
        (Rgb(255, 132, 77), Rgb(255, 38, 38), Rgb(124, 0, 0)),
        s_uniqueName,
        (Rgb(255, 136, 53), Rgb(250, 220, 86), Rgb(159, 27, 0)),
    ];

    private static readonly (Color Color, Color Effect)[] s_avatarNames =
    [
        (Rgb(191, 217, 216), Rgb(60, 60, 60)),
        (Rgb(148, 255, 187), Rgb(3, 82, 32)),
        (Rgb(255, 148, 238), Rgb(88, 2, 74)),
        (Rgb(255, 211, 67), Rgb(111, 52, 15)),
    ];

    private static readonly Color[] s_avatarEdgeTints = [Rgb(52, 229, 255), Rgb(201, 52, 255), Rgb(255, 211, 67)];

    /// <summary>An RRGGBBAA value as a colour.</summary>
    public static Color ToColor(uint rgba) =>
        Color.FromBytes((byte)(rgba >> 24), (byte)(rgba >> 16), (byte)(rgba >> 8), (byte)rgba);

    public static void SetUISpriteGradient(PictureWidget? sprite, uint top, uint bottom)
    {
        if (sprite is not null)
        {
            sprite.GradientTop = ToColor(top);
            sprite.GradientBottom = ToColor(bottom);
        }
    }

    /// <summary>Colours a name white over its grade's gradient and outline; a unique item takes the unique colours whatever its grade.</summary>
    public static void SetNameColorGrade(Label? label, int grade, int unique)
    {
        if (label is null)
        {
            return;
        }

        label.Color = Color.White;
        var look = unique == 1 ? s_uniqueName : IsItemGrade(grade) ? s_gradeNames[grade - 1] : s_plainName;
        label.GradientTop = look.Top;
        label.GradientBottom = look.Bottom;
        label.EffectColor = look.Effect;
        label.Gradient = true;
    }

    /// <summary>The grade badge: hidden below grade 2; above grade 6 shown with the sprite it had.</summary>
    public static void SetUIIconGrade(SpriteWidget? sprite, int grade, int unique)
    {
        if (sprite is null)
        {
            return;
        }

        if (unique == 1)
        {
            sprite.SpriteName = SpriteGradeEx;
        }
        else if (grade < 2)
        {
            sprite.SceneObject.SetActive(false);
            return;
        }
        else if (grade <= 6)
        {
            sprite.SpriteName = s_gradeIcons[grade - 1];
        }

        sprite.SceneObject.SetActive(true);
    }

    /// <summary>The grade's name, "unique" added for a unique item. A grade outside 1..6 leaves the label as it was.</summary>
    public void SetUIGrade(Label? label, int grade, int unique)
    {
        if (label is null || !IsItemGrade(grade))
        {
            return;
        }

        string word = Txt(gradeList[grade - 1]);
        label.Text = unique == 1 ? string.Format(CultureInfo.InvariantCulture, "{0} {1}", word, Txt("#convert_name_157")) : word;
    }

    public static void SetUIGradeWithSet(Label? label, int grade)
    {
        if (label is not null)
        {
            label.Text = IsItemGrade(grade) ? Txt(s_setNameKeys[grade - 1]) : string.Empty;
        }
    }

    /// <summary>The fixed grade word; grade 5 carries its subscript markup.</summary>
    public static string GetUIGradeName(int grade) => Game.UI.UIText.Get(s_gradeNameKeys[IsItemGrade(grade) ? grade - 1 : 0]);

    /// <summary>The set name of grades 2..6; none for any other grade.</summary>
    public string? GetUISetName(int grade) => grade is >= 2 and <= 6 ? GetTxt(gradeList[grade - 1]) : null;

    public void SetUINameAndGrade(Label? label, int grade)
    {
        if (label is not null)
        {
            label.Text = GetUISetName(grade) ?? string.Empty;
            SetNameColorGrade(label, grade, 0);
        }
    }

    public static void SetUINameAndGradeWithSet(Label? label, int grade)
    {
        if (label is not null)
        {
            SetUIGradeWithSet(label, grade);
            SetNameColorGrade(label, grade, 0);
        }
    }

    public static E_GRADE GetGrade(EquipData equip)
    {
        ArgumentNullException.ThrowIfNull(equip);
        return GetGrade(equip.Grade);
    }

    /// <summary>An equipment's resolved name in its grade's colour tag; empty without a row.</summary>
    public string GetUI_EquipColorName(string? equip_id)
    {
        if (GetEquipDB(equip_id) is not { } row)
        {
            return string.Empty;
        }

        string name = Txt(row.data_name);
        return row.common_grade is >= 2 and <= 6 ? string.Format(CultureInfo.InvariantCulture, s_equipNameTags[row.common_grade - 1], name) : name;
    }

    public static string? GetUISpriteName_box(int grade) => IsItemGrade(grade) ? s_boxIcons[grade - 1] : null;

    /// <summary>Stars of an item: every star gets its size and the grade's picture; the first min(rarity, 5) are shown.</summary>
    public static void SetUIIconRarity_Equip(IReadOnlyList<SpriteWidget>? stars, int grade, int rarity)
    {
        if (stars is null)
        {
            return;
        }

        int shown = Math.Min(rarity, 5);
        for (int i = 0; i < stars.Count; i++)
        {
            var star = stars[i];
            star.SetDimensions(20f, 20f);
            if (grade == 6)
            {
                star.SpriteName = SpriteMythicStar;
                star.SetDimensions(45f, 45f);
            }
            else if (IsItemGrade(grade))
            {
                star.SpriteName = s_starIcons[grade - 1];
            }

            star.SceneObject.SetActive(i < shown);
        }
    }

    /// <summary>The same over the sprites of a node's children, in child order.</summary>
    public static void SetUIIconRarity_Equip(Transform? node, int grade, int rarity)
    {
        if (node is null)
        {
            return;
        }

        var stars = new List<SpriteWidget>(node.ChildCount);
        foreach (var child in node.Children)
        {
            if (child.SceneObject.GetComponent<SpriteWidget>() is { } star)
            {
                stars.Add(star);
            }
        }

        SetUIIconRarity_Equip(stars, grade, rarity);
    }

    /// <summary>Shows the rank's child of a companion's rank mark.</summary>
    public static void SetUIFriendRank(Transform? node, int rank)
    {
        if (node is null)
        {
            return;
        }

        node.SceneObject.SetActive(true);
        HideChildren(node);
        if (rank >= 1 && rank <= node.ChildCount)
        {
            node.GetChild(rank - 1).SceneObject.SetActive(true);
        }
    }

    /// <summary>Tab 6 holds every grade; the others hold their own.</summary>
    public static bool IsSameFriendGradeTab(int tab, int grade) => tab == 6 || tab == grade;

    public void GetUIAvatarName(Label? label, string? avatar_id, string? name)
    {
        if (label is null || GetAvatarDB(avatar_id) is not { } row)
        {
            return;
        }

        label.Text = name ?? string.Empty;
        label.Gradient = false;
        int rank = row.avatar_rank;
        if (rank is >= 1 and <= 4)
        {
            label.Color = s_avatarNames[rank - 1].Color;
            label.EffectColor = s_avatarNames[rank - 1].Effect;
        }
        else if (rank == 5)
        {
            label.Gradient = true;
            label.Color = Color.White;
            label.GradientTop = s_uniqueName.Top;
            label.GradientBottom = s_uniqueName.Bottom;
            label.EffectColor = s_uniqueName.Effect;
        }
        else
        {
            label.Color = s_avatarNames[0].Color;
            label.EffectColor = s_avatarNames[0].Effect;
            label.Text = string.Empty;
            LogUnknownAvatarRank(rank, avatar_id);
        }
    }

    public string GetUIAvatarRank(string? avatar_id)
    {
        if (GetAvatarDB(avatar_id) is not { } row)
        {
            return string.Empty;
        }

        if (row.avatar_rank is >= 1 and <= 5)
        {
            return Txt(s_avatarRankKeys[row.avatar_rank - 1]);
        }

        LogUnknownAvatarRank(row.avatar_rank, avatar_id);
        return string.Empty;
    }

    /// <summary>Rank 1 hides the star; ranks 2..5 show it with their picture (shown first, then named).</summary>
    public void SetUIAvatarStar(SpriteWidget? star, string? avatar_id)
    {
        if (star is null || GetAvatarDB(avatar_id) is not { } row)
        {
            return;
        }

        switch (row.avatar_rank)
        {
            case 1:
                star.SceneObject.SetActive(false);
                break;
            case >= 2 and <= 5:
                star.SceneObject.SetActive(true);
                star.SpriteName = s_avatarStars[row.avatar_rank - 1];
                break;
            default:
                LogUnknownAvatarRank(row.avatar_rank, avatar_id);
                break;
        }
    }

    public static void HideUIAvatarEdge(Transform? root)
    {
        if (root is not null)
        {
            HideChildren(root);
        }
    }

    /// <summary>The avatar frame: child 0 for rank 1, child 1 tinted for ranks 2..4, child 2 white for rank 5.</summary>
    public void SetUIAvatarEdge(Transform? root, string? avatar_id)
    {
        HideUIAvatarEdge(root);
        if (root is null || GetAvatarDB(avatar_id) is not { } row)
        {
            return;
        }

        int rank = row.avatar_rank;
        int child = rank switch { 1 => 0, >= 2 and <= 4 => 1, 5 => 2, _ => -1 };
        if (child < 0)
        {
            LogUnknownAvatarRank(rank, avatar_id);
            return;
        }

        if (child >= root.ChildCount)
        {
            return;
        }

        var frame = root.GetChild(child).SceneObject;
        frame.SetActive(true);
        if (child > 0 && frame.GetComponent<TextureWidget>() is { } texture)
        {
            texture.Color = child == 1 ? s_avatarEdgeTints[rank - 2] : Color.White;
        }
    }

    /// <summary>The avatar shop's set names hold "\n" markers; each becomes one space.</summary>
    public static string GetReplaceAvatarName(string? text) => (text ?? string.Empty).Replace("\\n", " ", StringComparison.Ordinal);

    public static void SetColorDifficulty(Label? label, int level)
    {
        if (label is null)
        {
            return;
        }

        (label.Color, label.EffectColor) = level switch
        {
            2 => (Rgb(255, 185, 111), Rgb(122, 23, 0)),
            3 => (Rgb(255, 111, 111), Rgb(122, 0, 0)),
            _ => (Rgb(111, 255, 195), Rgb(0, 88, 84)),
        };
    }

    /// <summary>Green when the value improved (fell, with <paramref name="reverse"/>), white otherwise.</summary>
    public static void SetReforgeValueColor(Label? label, float before, float after, bool reverse)
    {
        if (label is not null)
        {
            bool better = reverse ? after < before : after > before;
            label.Color = better ? Rgb(79, 255, 182) : Color.White;
        }
    }

    public static void SetUI_PopSlotButtonSelected(SpriteWidget? background, SpriteWidget? highlight, Label? name, bool selected)
    {
        if (background is not null)
        {
            background.Color = selected ? Rgb(135, 96, 96) : Color.White;
        }

        if (highlight is not null)
        {
            highlight.Color = Color.FromBytes(255, 255, 255, selected ? (byte)57 : (byte)104);
        }

        if (name is not null)
        {
            name.Color = selected ? Rgb(255, 227, 111) : Color.White;
            name.EffectColor = selected ? Rgb(133, 80, 0) : Rgb(16, 48, 68);
        }
    }

    public static void SetUICost(Label? label, long cost)
    {
        if (label is not null)
        {
            label.Text = cost.ToString("n0", CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The price, red when the account holds less of the goods than it costs.</summary>
    public static void SetUICost_color(Label? label, string? goods_type, long cost)
    {
        if (label is null)
        {
            return;
        }

        label.Text = cost.ToString("n0", CultureInfo.InvariantCulture);
        label.Color = PersistData.GetInstance().GetOwnMoney(goods_type) < cost ? Color.Red : Color.White;
    }

    private static bool IsItemGrade(int grade) => grade is >= 1 and <= 6;

    private static Color Rgb(byte r, byte g, byte b) => Color.FromBytes(r, g, b);

    private static void LogUnknownAvatarRank(int rank, string? avatar_id) =>
        PLogger.Log("존재하지 않는 아바타 랭크: " + rank.ToString(CultureInfo.InvariantCulture) + ", " + avatar_id);
}
