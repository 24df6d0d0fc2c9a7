/*
 * Builds two widget trees in code: the companion panel on the left of the page and a single cell
 * of the companion list. Each Build method stores the widgets in the fields of its class, and the
 * other half of that class fills them later. Some children are looked up again by name, such as
 * the stat groups and their txt_name and txt_num1 labels, so those names must match the ones used
 * by SetUIFriendInfo. Texts and companion data are not set here.
 */
using System.Globalization;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Companions;
using Game.UI;

namespace Game.Items.Collection;

public sealed partial class PopCollectionFriendInfo
{
    /// <summary>
    /// The icons are centred on index 2 below, which fits a count of five.
    /// </summary>
    public const int SkillIcons = 5;

    /// <summary>The stat groups by child name.</summary>
    public static readonly IReadOnlyList<string> StatGroups = ["Att", "Heal", "Def", "Hp"];

    /// <summary>The companion column on the left of the page: figure, name, grade, best stats, kind marks, description, skills and the detail button.</summary>
    internal static PopCollectionFriendInfo Build(Transform parent)
    {
        var top = UiKit.Object(parent, nameof(PopCollectionFriendInfo), -330f, 0f);
        var info = top.AddComponent<PopCollectionFriendInfo>();
        UiKit.Sprite(top.Transform, "bg", "column_bg", 0f, -25f, 310f, 470f, 2);
        info.txt_friend_name = UiKit.Outlined(UiKit.Label(top.Transform, "txt_friend_name", 0f, 185f, 290f, 34f, 24f, 4, Color.White));
        info.txt_friend_grade = UiKit.Outlined(UiKit.Label(top.Transform, "txt_friend_grade", 0f, 155f, 290f, 26f, 18f, 4, Color.White));
        UiKit.Sprite(top.Transform, "spr_stage", "box_dark", -80f, 55f, 130f, 150f, 3);
        // The figure's parent stands 10 above the lower edge of the dark box, which runs from 130
        // to -20 around its centre at 55.
        info.t_unit = UiKit.Object(top.Transform, "t_unit", -80f, -10f).Transform;
        info.lb_stat_desc = UiKit.Outlined(UiKit.Label(top.Transform, "lb_stat_desc", 70f, 118f, 150f, 26f, 16f, 4, Color.White));
        var stats = UiKit.Object(top.Transform, "t_friend_attr", 70f, 90f).Transform;
        info.t_friend_attr = stats;
        for (int i = 0; i < StatGroups.Count; i++)
        {
            // Att and Heal share the first line, because SetUIFriendInfo shows just one of them.
            // Indexes 0 to 3 give offsets 0, 0, -28 and -56, so the order of StatGroups decides
            // the layout.
            var group = UiKit.Object(stats, StatGroups[i], 0f, -Math.Max(0, i - 1) * 28f);
            var name = UiKit.Label(group.Transform, "txt_name", -35f, 0f, 80f, 26f, 15f, 4, Color.White);
            name.Alignment = HorizontalAlignment.Left;
            UiKit.Label(group.Transform, "txt_num1", 45f, 0f, 70f, 26f, 15f, 4, Color.White);
        }

        // The kind marks are built by the shared helper, and their transforms and sprites are kept
        // here so that this panel can fill and hide them itself.
        var marks = FriendTypeMarks.Build(UiKit.Object(top.Transform, "kinds", 70f, 0f).Transform, 36f, 30f, 11f, Color.White);
        (info.trf_sex, info.trf_groundType, info.sprite_race, info.sprite_attackType) = (marks.trf_sex, marks.trf_ground, marks.spr_race, marks.spr_attackType);
        info.txt_friend_desc = UiKit.Label(top.Transform, "txt_friend_desc", 0f, -70f, 290f, 56f, 15f, 4, Color.White);
        info.txt_friend_desc.Overflow = LabelOverflow.ShrinkContent;
        var icons = UiKit.Object(top.Transform, "t_friend_skillIcon", 0f, -135f).Transform;
        info.t_friend_skillIcon = icons;
        for (int i = 0; i < SkillIcons; i++)
        {
            // Icons stand 54 apart from -108 to 108 and start hidden, so the placeholder sprite is
            // not seen before a companion is chosen.
            UiKit.Sprite(icons, "icon_" + i.ToString(CultureInfo.InvariantCulture), "icon_SE_001", (i - 2) * 54f, 0f, 48f, 48f, 4, SpriteDrawMode.Simple).SceneObject.SetActive(false);
        }

        info.lb_Btn_Deep_Info = UiKit.TextButton(top.Transform, "btn_skill", "btn_yellow", 0f, -205f, 220f, info, nameof(OnClickFriendSkill));
        // TextButton returns the caption label, and its parent is the button itself. Keeping the
        // parent lets the panel hide the button together with its caption.
        info.obj_btnSkill = info.lb_Btn_Deep_Info.Transform.Parent!.SceneObject;
        info.txt_no_friend_data = UiKit.Outlined(UiKit.Label(top.Transform, "txt_no_friend_data", 0f, 40f, 280f, 40f, 22f, 5, Color.White));
        return info;
    }
}

public sealed partial class CollectFriendItem
{
    /// <summary>One cell hanging from its top-left corner, a pitch wide: its background to press, the icon, its grade badge, the empty look and the kingdom mark.</summary>
    internal static CollectFriendItem Build(Transform parent, string name, float size, float pitch)
    {
        var top = UiKit.Object(parent, name);
        var item = top.AddComponent<CollectFriendItem>();
        // The cell's origin is its top-left corner, so the centre lies half a pitch right and
        // down. With pitch 110 and size 100 that is 55, -55, leaving a margin of 5 on each side.
        float c = pitch / 2f;
        item.spr_bg = UiKit.Sprite(top.Transform, "spr_bg", "bg_magic", c, -c, size, size, 3);
        UiKit.OnClick(item.spr_bg, item, nameof(OnClick));
        item.spr_bg.SceneObject.AddComponent<Game.UI.Reuse.UIReuseDragScrollView>();
        item.spr_icon = UiKit.Sprite(top.Transform, "spr_icon", "icon_SE_001", c, -c, size * 0.72f, size * 0.72f, 4, SpriteDrawMode.Simple);
        // Places the badge in the upper left of the background. For pitch 110 and size 100 its
        // centre is 23, -23 and it is 30 wide, so its left edge is at 8, just inside the
        // background's edge at 5.
        item.spr_icon_grade = UiKit.Sprite(top.Transform, "spr_icon_grade", "GRADE_5", c - (size * 0.32f), -c + (size * 0.32f), size * 0.3f, size * 0.3f, 5, SpriteDrawMode.Simple);
        item.obj_unknown = UiKit.Sprite(top.Transform, "obj_unknown", "box_dark", c, -c, size * 0.5f, size * 0.5f, 4).SceneObject;
        item.trf_kingdom = UiKit.Object(top.Transform, "trf_kingdom", c, -c).Transform;
        // The cell is returned inactive and SetData does not activate it, so whoever uses the cell
        // must switch it on.
        top.SetActive(false);
        return item;
    }
}
