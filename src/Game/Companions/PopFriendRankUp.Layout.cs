using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;
using Game.UI.Items;

namespace Game.Companions;

public sealed partial class PopFriendRankUp
{
    /// <summary>The distance between two stat lines of a side.</summary>
    public const float StatPitch = 35f;

    /// <summary>The picture of the material slot's choose prompt.</summary>
    public const string ChoosePrompt = "icon_choose_material";

    /// <summary>
    /// The hidden rank-up popup over the info popup: the companion before and after with their
    /// percentages, the cost cells and the material area, the button below.
    /// </summary>
    internal static PopFriendRankUp Build(Transform parent, PopFriendInfo info, int depth)
    {
        var topObj = PopFriendInfo.SideRoot(parent, nameof(PopFriendRankUp), depth);
        var pop = topObj.AddComponent<PopFriendRankUp>();
        pop.cParent = info;
        var (frame, title) = UiKit.Frame(topObj.Transform, 600f, 600f);
        frame.LocalPosition = new Vector3(-330f, -30f, 0f);
        pop.lb_title = title;
        UiKit.IconButton(frame, "btn_close", "btn_close", 268f, 268f, 52f, pop, nameof(OnClickClose));

        (pop.icon_before, pop.lb_role_before, pop.lb_att_before, pop.lb_def_caption_before, pop.lb_def_before, pop.lb_hp_caption_before, pop.lb_hp_before) = Side(pop, frame, "before", -145f);
        (pop.icon_after, pop.lb_role_after, pop.lb_att_after, pop.lb_def_caption_after, pop.lb_def_after, pop.lb_hp_caption_after, pop.lb_hp_after) = Side(pop, frame, "after", 135f);
        UiKit.Sprite(frame, "spr_arrow", "btn_arrow_right", 0f, 180f, 44f, 44f, 4, SpriteDrawMode.Simple);

        pop.lb_cost = UiKit.Label(frame, "lb_cost", -150f, -70f, 240f, 30f, 22f, 4);
        var costs = UiKit.Grid(frame, "grid_mat", -210f, -130f, 110f, 100f, 2);
        costs.HideInactive = true;
        pop.grid_mat = costs.Transform;
        for (int i = 0; i < pop.matSlots.Length; i++)
        {
            pop.matSlots[i] = GenericItemSlot.Build(costs.Transform, "matSlot_" + i, 0f, 0f);
        }

        var mat = UiKit.Object(frame, "obj_matFriend", 150f, -130f);
        pop.obj_matFriend = mat;
        UIText.SetKey(UiKit.Label(mat.Transform, "lb_caption", 0f, 60f, 240f, 30f, 22f, 4), "#matinfo_desc2_004");
        UiKit.Sprite(mat.Transform, "spr_bg", "slot_account", 0f, 0f, 96f, 96f, 3);
        pop.matFriend = FriendIcon.Build(mat.Transform, 4, 88f);
        // The choose prompt: a question over the empty slot, never a tick that reads as chosen.
        pop.obj_friendSelect = UiKit.Sprite(mat.Transform, "obj_friendSelect", ChoosePrompt, 0f, 0f, 48f, 48f, 9, SpriteDrawMode.Simple).SceneObject;
        pop.lb_btn = UiKit.TextButton(frame, "btn_rankup", "btn_yellow", 0f, -265f, 260f, pop, nameof(OnClickRankUp));
        topObj.SetActive(false);
        return pop;
    }

    private static (FriendIcon, Label, Label, Label, Label, Label, Label) Side(PopFriendRankUp pop, Transform frame, string name, float x)
    {
        var side = UiKit.Object(frame, "obj_" + name, x, 0f).Transform;
        UiKit.Sprite(side, "spr_bg", "slot_account", 0f, 180f, 112f, 112f, 3);
        var icon = FriendIcon.Build(UiKit.Object(side, "icon", 0f, 180f).Transform, 4, 100f);
        // The stats on a dark box, where the green of the rise reads.
        UiKit.Sprite(side, "spr_stats", "popup_panel", 0f, 55f, 270f, 120f, 3).Color = UiKit.Ink;
        // Caption and value on one line each, so a support's hidden role line takes its value with it and the others close up.
        var stats = UiKit.Grid(side, "grid_stats", 0f, 90f, 270f, StatPitch, 1);
        pop.grid_stats.Add(stats.Transform);
        var role = UiKit.Object(stats.Transform, "obj_role");
        pop.obj_role.Add(role);
        var def = UiKit.Object(stats.Transform, "obj_def", 0f, -StatPitch).Transform;
        var hp = UiKit.Object(stats.Transform, "obj_hp", 0f, -2 * StatPitch).Transform;
        return (icon, Caption(role.Transform, "lb_role"), Value(role.Transform, "lb_att"), Caption(def, "lb_def_caption"), Value(def, "lb_def"), Caption(hp, "lb_hp_caption"), Value(hp, "lb_hp"));
    }

    private static Label Caption(Transform t, string name)
    {
        var label = UiKit.Label(t, name, -80f, 0f, 100f, 30f, 18f, 4, Color.White);
        label.Alignment = HorizontalAlignment.Left;
        return label;
    }

    private static Label Value(Transform t, string name)
    {
        var label = UiKit.Label(t, name, 45f, 0f, 170f, 30f, 18f, 4, Color.White);
        label.Alignment = HorizontalAlignment.Right;
        label.Overflow = LabelOverflow.ShrinkContent;
        return label;
    }
}
