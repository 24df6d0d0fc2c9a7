using System.Globalization;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Companions;
using Game.Pvp.Scene;
using Game.UI;

namespace Game.Pvp.Loadout;

public sealed partial class PVPPopFriend_FriendInfo
{
    public const float W = 580f, H = 640f;

    /// <summary>Skill icons of the row; a companion with more skills shows this many.</summary>
    public const int SkillIcons = 5;

    /// <summary>
    /// The hidden detail over the party half, without a dim so the list beside it stays in reach:
    /// the figure on its graded stage on the left; name, grade, rank, marks, the three stats and the
    /// skills on the right; party-in or party-out below; the detailed panel and the tooltip over it.
    /// </summary>
    internal static PVPPopFriend_FriendInfo Build(Transform parent, float x, int depth)
    {
        var top = PopFriendInfo.SideRoot(parent, "FriendInfo", depth);
        var pop = top.AddComponent<PVPPopFriend_FriendInfo>();
        var t = top.Transform;
        var frame = UiKit.PlainFrame(t, W, H);
        frame.LocalPosition = new System.Numerics.Vector3(x, 0f, 0f);
        UiKit.IconButton(t, "BtnClose", "btn_close", x + (W / 2f) - 38f, (H / 2f) - 38f, 52f, pop, nameof(OnClick_Close));
        var b = UiKit.Object(t, "Base", x, 0f).Transform;

        // The name in its grade's colour reads on a dark band.
        UiKit.Sprite(b, "spr_name_band", "popup_panel", -36f, 272f, W - 88f, 50f, 2).Color = UiKit.Ink;
        // The grade in its colour reads on a dark strip as well.
        UiKit.Sprite(b, "spr_grade_band", "box_dark", -140f, 222f, 260f, 36f, 2);
        UiKit.Sprite(b, "obj_unique", "mark_unique", (-W / 2f) + 30f, 272f, 36f, 36f, 4, SpriteDrawMode.Simple).SceneObject.SetActive(false);
        var name = UiKit.Outlined(UiKit.Label(b, "lb_name", -36f, 272f, 380f, 40f, 28f, 4, Color.White));
        name.Overflow = LabelOverflow.ShrinkContent;
        UiKit.Label(b, "lb_grade", -140f, 222f, 250f, 30f, 20f, 4).Overflow = LabelOverflow.ShrinkContent;
        ViewFriendIcon.RankStars(UiKit.Object(b, "Rank", -140f, 190f).Transform, 0f, 22f, 4);

        UiKit.Sprite(b, "spr_stage", "box_dark", -140f, 10f, 260f, 320f, 2);
        var edge = UiKit.Sprite(b, "spr_rank_edge", "icon_grade", -140f, 10f, 250f, 310f, 3);
        edge.Color = new Color(1f, 1f, 1f, 0.25f);
        UiKit.Object(b, "UnitPos", -140f, -130f);
        var stat = UiKit.Button(b, "BtnStat", "btn_grey", -140f, -180f, 240f, 44f, 4, pop, nameof(OnClick_OpenDetail));
        UIText.SetKey(UiKit.Label(stat.Transform, "lb_name", 0f, 0f, 220f, 32f, 20f, 5), "TXT_DETAIL_INFO");

        pop.marks = FriendTypeMarks.Build(UiKit.Object(b, "Marks", 140f, 222f).Transform, 62f, 38f, 16f, UiKit.Ink);

        var rows = UiKit.Grid(b, "Stat", 140f, 130f, 260f, 38f, 1);
        rows.HideInactive = true;
        foreach (var row in new[] { "Attack", "Defense", "Health" })
        {
            var line = UiKit.Object(rows.Transform, row).Transform;
            var caption = UiKit.Label(line, "lb_name", -60f, 0f, 130f, 32f, 22f, 3);
            caption.Alignment = HorizontalAlignment.Left;
            var value = UiKit.Label(line, "lb_value", 60f, 0f, 120f, 32f, 22f, 3);
            value.Alignment = HorizontalAlignment.Right;
        }

        var skills = UiKit.Grid(b, "Skill", 140f - (2 * 54f), -20f, 54f, 54f, SkillIcons);
        skills.HideInactive = true;
        for (int i = 0; i < SkillIcons; i++)
        {
            var icon = UiKit.Sprite(skills.Transform, "Skill" + i.ToString(CultureInfo.InvariantCulture), "icon_SE_001", 0f, 0f, 48f, 48f, 4, SpriteDrawMode.Simple);
            icon.RaycastTarget = true;
            icon.SceneObject.AddComponent<SlotFriendSkillDesc>();
            icon.SceneObject.SetActive(false);
        }

        PvpPopupLayout.CaptionButton(b, "BtnEquip", "btn_yellow", 140f, -250f, 220f, pop, nameof(OnClick_Equip));
        PvpPopupLayout.CaptionButton(b, "BtnUnEquip", "btn_grey", 140f, -250f, 220f, pop, nameof(OnClick_UnEquip));

        BuildDetail(pop, t, x, depth);
        BuildToolTip(t, depth);
        return pop;
    }

    // The detailed stat panel on its own card over the figure, with its close.
    private static void BuildDetail(PVPPopFriend_FriendInfo pop, Transform t, float x, int depth)
    {
        var card = UiKit.Object(t, "Detail", x, 0f);
        card.AddComponent<Panel>().Depth = depth + 5;
        UiKit.PlainFrame(card.Transform, 520f, 360f);
        FriendDetailedStatView.Build(card.Transform, 0f, 130f, 3);
        UiKit.IconButton(card.Transform, "BtnClose", "btn_close", 230f, 150f, 44f, pop, nameof(OnClick_CloseDetail));
        card.SetActive(false);
    }

    private static void BuildToolTip(Transform t, int depth)
    {
        var tip = UiKit.Object(t, "ToolTip");
        tip.AddComponent<Panel>().Depth = depth + 8;
        UiKit.Sprite(tip.Transform, "spr_bg", "popup_panel", 0f, 110f, 340f, 150f, 1).Color = UiKit.Ink;
        UiKit.Outlined(UiKit.Label(tip.Transform, "lb_title", 0f, 160f, 310f, 32f, 22f, 3, Color.White));
        UiKit.Label(tip.Transform, "lb_desc", 0f, 95f, 310f, 90f, 18f, 3, Color.White).Overflow = LabelOverflow.ShrinkContent;
        tip.SetActive(false);
    }
}
