/*
 * Builds the companion info popup as a hidden object tree and ties its parts to PopFriendInfo's
 * fields and click handlers. Build makes the root through SideRoot, adds the component, fills the
 * frame, and then calls BuildDetail and BuildToolTip for the two layers above it. Last come the
 * confirm, reforge and rank-up popups, which are given the popup's own parent and not its root.
 * PopFriend.OpenFriendInfo later activates the root and then passes in the companion to show.
 */
using System.Globalization;
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Equipment;
using Game.UI;

namespace Game.Companions;

public sealed partial class PopFriendInfo
{
    /// <summary>
    /// The icon row is centred by subtracting 2 from the index, which suits five icons only; a
    /// change here needs a new offset in Build.
    /// </summary>
    public const int SkillIcons = 5;

    /// <summary>The height of one stat line.</summary>
    public const float StatPitch = 36f;

    /// <summary>The action buttons in their row, with their handlers.</summary>
    private static readonly (string Name, string Method)[] s_buttons =
    [
        ("btn_party", nameof(OnClickParty)),
        ("btn_unparty", nameof(OnClickUnParty)),
        ("btn_sell", nameof(OnClickSell)),
        ("btn_rankup", nameof(OnClickRankUp)),
        ("btn_reforge", nameof(OnClickReforgeFriend)),
    ];

    /// <summary>
    /// The hidden info popup over the companion screen's party side, with the screens it leads to:
    /// the figure on the left; name, grade, rank, type marks, stats and skills on the right; the
    /// action buttons below; the detailed panel and the skill tooltip over it all.
    /// </summary>
    internal static PopFriendInfo Build(Transform parent, PopFriend screen, int depth)
    {
        // The root comes back already inactive, so the popup stays hidden while it is put
        // together.
        var topObj = SideRoot(parent, nameof(PopFriendInfo), depth);
        var pop = topObj.AddComponent<PopFriendInfo>();
        pop.cParent = screen;
        var frame = UiKit.PlainFrame(topObj.Transform, 600f, 600f);
        // The same centre as the companion screen's party frame, which this one covers. At 600
        // wide it ends at x -30, and the inventory frame starts at x 20, so the two do not
        // overlap.
        frame.LocalPosition = new Vector3(-330f, -30f, 0f);
        // The name in its grade's colour reads on a dark band.
        UiKit.Sprite(frame, "spr_name_band", "popup_panel", 0f, 262f, 584f, 50f, 2).Color = UiKit.Ink;
        UiKit.IconButton(frame, "btn_close", "btn_close", 268f, 268f, 52f, pop, nameof(OnClickClose));
        var lockButton = UiKit.Button(frame, "btn_lock", "slot_account", 205f, 268f, 56f, 56f, 3, pop, nameof(OnClickLock));
        pop.obj_lockOn = UiKit.Sprite(lockButton.Transform, "spr_lock_on", "icon_lock", 0f, 0f, 36f, 36f, 4, SpriteDrawMode.Simple).SceneObject;
        // The same icon in the same place as the lock-on sprite, only at 35 percent opacity, so
        // the two are told apart only if one is active at a time.
        var off = UiKit.Sprite(lockButton.Transform, "spr_lock_off", "icon_lock", 0f, 0f, 36f, 36f, 4, SpriteDrawMode.Simple);
        off.Color = new Color(1f, 1f, 1f, 0.35f);
        pop.obj_lockOff = off.SceneObject;

        pop.obj_unique = UiKit.Sprite(frame, "obj_unique", "mark_unique", -258f, 262f, 36f, 36f, 4, SpriteDrawMode.Simple).SceneObject;
        pop.lb_name = UiKit.Label(frame, "lb_name", NameXPlain, 262f, 260f, 40f, 28f, 4, Color.White);
        pop.lb_name.Alignment = HorizontalAlignment.Left;
        pop.lb_name.Overflow = LabelOverflow.ShrinkContent;
        pop.lb_name = UiKit.Outlined(pop.lb_name);
        pop.lb_grade = UiKit.Label(frame, "lb_grade", -150f, 225f, 260f, 30f, 20f, 4);
        pop.tr_rank = ViewFriendIcon.RankStars(UiKit.Object(frame, "rank", -150f, 196f).Transform, 0f, 22f, 4);

        UiKit.Sprite(frame, "spr_stage", "box_dark", -150f, 20f, 260f, 320f, 2);
        pop.spr_grade_edge = UiKit.Sprite(frame, "spr_grade_edge", "icon_grade", -150f, 20f, 250f, 310f, 3);
        pop.spr_grade_edge.Color = new Color(1f, 1f, 1f, 0.25f);
        // The figure's origin lies 20 units above the lower edge of the stage, which spans y -140
        // to 180.
        pop.trf_figure = UiKit.Object(frame, "trf_figure", -150f, -120f).Transform;
        UiKit.Button(frame, "btn_stat_detail", "btn_grey", -150f, -172f, 240f, 44f, 4, pop, nameof(OnClickOpenDetailData));
        // The button is looked up by the name given on the line before; the two strings must
        // match, or Find has nothing to return.
        UIText.SetKey(UiKit.Label(frame.Find("btn_stat_detail")!, "Label", 0f, 0f, 220f, 32f, 20f, 5), "TXT_DETAIL_INFO");

        var markRow = UiKit.Object(frame, "grid_marks", 130f, 228f).Transform;
        pop.marks = FriendTypeMarks.Build(markRow, 66f, 38f, 16f, UiKit.Ink);

        // One line per stat, caption and value together, so a support's hidden role line takes its value with it and the others close up.
        var stats = UiKit.Grid(frame, "btn_parent", 130f, 140f, 260f, StatPitch, 1);
        pop.btn_parent = stats.Transform;
        var role = UiKit.Object(stats.Transform, "obj_role");
        // Holds the caption and the value of the attack line, so switching this one object off
        // hides both.
        pop.obj_role = role;
        (pop.lb_role, pop.lb_att) = StatLine(role.Transform, "lb_role", "lb_att");
        // Both fields point to one label: text written through lb_role also changes
        // lb_caption_att, and the later write wins.
        pop.lb_caption_att = pop.lb_role;
        (pop.lb_caption_def, pop.lb_def) = StatLine(UiKit.Object(stats.Transform, "obj_def", 0f, -StatPitch).Transform, "lb_caption_def", "lb_def");
        (pop.lb_caption_hp, pop.lb_hp) = StatLine(UiKit.Object(stats.Transform, "obj_hp", 0f, -2 * StatPitch).Transform, "lb_caption_hp", "lb_hp");

        var skills = UiKit.Object(frame, "trf_skillIcons", 130f, 10f).Transform;
        pop.trf_skillIcons = skills;
        // The icons stand at x -112, -56, 0, 56 and 112, and each starts hidden.
        for (int i = 0; i < SkillIcons; i++)
        {
            var icon = UiKit.Sprite(skills, "icon_" + i.ToString(CultureInfo.InvariantCulture), "icon_SE_001", (i - 2) * 56f, 0f, 50f, 50f, 4, SpriteDrawMode.Simple);
            icon.RaycastTarget = true;
            icon.SceneObject.AddComponent<SlotFriendSkillDesc>();
            icon.SceneObject.SetActive(false);
        }

        UiKit.Button(frame, "btn_detail", "btn_grey", 130f, -70f, 260f, 44f, 4, pop, nameof(OnClickDetail));
        UIText.SetKey(UiKit.Label(frame.Find("btn_detail")!, "Label", 0f, 0f, 240f, 32f, 20f, 5), "#convert_name_22");

        // Four cells of 140 units make a row, so the fifth button drops to a second row while all
        // five holders are active.
        var buttons = UiKit.Grid(frame, "grid_buttons", -210f, -245f, 140f, 60f, 4);
        buttons.HideInactive = true;
        pop.grid_buttons = buttons.Transform;
        // Labels and grid children both follow the order of s_buttons, and the code after the loop
        // picks them by number. Moving an entry in that table therefore means changing those
        // numbers as well.
        var labels = new Label[s_buttons.Length];
        for (int i = 0; i < s_buttons.Length; i++)
        {
            // The grid positions the holder and the button sits at its centre, so a button is
            // shown or hidden through its holder.
            var holder = UiKit.Object(buttons.Transform, s_buttons[i].Name);
            labels[i] = UiKit.TextButton(holder.Transform, "btn", i < 2 ? "btn_yellow" : "btn_grey", 0f, 0f, 132f, pop, s_buttons[i].Method);
            labels[i].Overflow = LabelOverflow.ShrinkContent;
        }

        (pop.lb_btnParty, pop.lb_btnUnParty, pop.lb_btnSell, pop.lb_btnRankUp, pop.lb_btnReforge) = (labels[0], labels[1], labels[2], labels[3], labels[4]);
        SceneObject Holder(int i) => buttons.Transform.GetChild(i).SceneObject;
        (pop.obj_btnParty, pop.obj_btnUnParty, pop.obj_btnSell) = (Holder(0), Holder(1), Holder(2));
        // Holder 3 is btn_rankup, the fourth entry of s_buttons.
        pop.noti_rank_up = UiKit.Sprite(Holder(3).Transform, "noti_rank_up", "mark_red_dot", 62f, 20f, 16f, 16f, 6, SpriteDrawMode.Simple).SceneObject;
        pop.noti_rank_up.SetActive(false);

        BuildDetail(pop, frame, depth);
        BuildToolTip(pop, topObj.Transform, depth);
        // Ends up null when the template yields no object or the object has no PopConfirmFunc, so
        // code using popCheck must allow for that.
        pop.popCheck = Engine.Resources.ResourceStore.Of(parent.SceneObject.World).Instantiate(PopConfirmFunc.TemplatePath, parent)?.GetComponent<PopConfirmFunc>();
        // Offsets from this popup's depth set what covers what: rank-up at +10, reforge at +40,
        // the rank-up result at +50. All three lie above the detail card at +5 and the skill
        // tooltip at +8. With the lobby's depth of PopFriend.Depth + 20, the result ends at
        // PopFriend.Depth + 70.
        pop.popReforgeFriend = PopReforgeFriend.Build(parent, depth + 40);
        pop.popFriendRankUp = PopFriendRankUp.Build(parent, pop, depth + 10);
        pop.popFriendRankUpResult = PopFriendRankUpResult.Build(parent, depth + 50);
        return pop;
    }

    // The detailed stat panel on its own card over the figure, with its close.
    private static void BuildDetail(PopFriendInfo pop, Transform frame, int depth)
    {
        // A child of the frame, so it moves and hides with it; its own panel at depth + 5 puts it
        // over the figure and stats but under the skill tooltip.
        var card = UiKit.Object(frame, "obj_detail", 0f, 20f);
        var panel = card.AddComponent<Panel>();
        panel.Depth = depth + 5;
        UiKit.PlainFrame(card.Transform, 520f, 360f);
        var view = FriendDetailedStatView.Build(card.Transform, 0f, 130f, 3);
        UiKit.IconButton(card.Transform, "btn_close", "btn_close", 230f, 150f, 44f, pop, nameof(OnClickCloseDetailData));
        pop.detailedStatView = view;
        pop.obj_detail = card;
        card.SetActive(false);
    }

    private static void BuildToolTip(PopFriendInfo pop, Transform top, int depth)
    {
        // Parented to the popup root and not to the frame, so its position is measured from the
        // root, without the frame's offset of (-330, -30).
        var tip = UiKit.Object(top, "obj_tooltip");
        var panel = tip.AddComponent<Panel>();
        panel.Depth = depth + 8;
        // The background spans y 35 to 185 above the tooltip's own origin, so placing that origin
        // on the centre of a 50-unit skill icon leaves the icon uncovered.
        UiKit.Sprite(tip.Transform, "spr_bg", "popup_panel", 0f, 110f, 340f, 150f, 1).Color = UiKit.Ink;
        pop.lb_tooltip_title = UiKit.Outlined(UiKit.Label(tip.Transform, "lb_title", 0f, 160f, 310f, 32f, 22f, 3, Color.White));
        pop.lb_tooltip_desc = UiKit.Label(tip.Transform, "lb_desc", 0f, 95f, 310f, 90f, 18f, 3, Color.White);
        pop.lb_tooltip_desc.Overflow = LabelOverflow.ShrinkContent;
        pop.obj_tooltip = tip;
        tip.SetActive(false);
    }

    /// <summary>A hidden popup root over the party side without a dim, so the inventory beside it stays in reach.</summary>
    internal static SceneObject SideRoot(Transform parent, string name, int depth)
    {
        var top = UiKit.Object(parent, name);
        // Switched off before the panel is added, so whatever the caller attaches afterwards goes
        // onto a hidden object.
        top.SetActive(false);
        top.AddComponent<Panel>().Depth = depth;
        return top;
    }

    /// <summary>
    /// Makes one stat line from two labels under the same parent, which lets the caller hide or
    /// move them together. The caption is aligned left from x -125 and the value right up to x 120,
    /// so values of different lengths line up at their right edge.
    /// </summary>
    private static (Label Caption, Label Value) StatLine(Transform line, string caption, string value)
    {
        var c = UiKit.Label(line, caption, -60f, 0f, 130f, 32f, 22f, 3);
        c.Alignment = HorizontalAlignment.Left;
        var v = UiKit.Label(line, value, 60f, 0f, 120f, 32f, 22f, 3);
        v.Alignment = HorizontalAlignment.Right;
        return (c, v);
    }
}
