using System.Globalization;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Pvp.Screens;

// A cell: the name and goal at the left over the progress bar, the rewards, the claim button at the
// right, the unfold and fold buttons; the level rows hang below it.
public sealed partial class SlotAchievement
{
    public const float Width = 860f, Height = 130f;
    public const int RewardCells = 2;

    /// <summary>The claim button's face: a whole button, tinted by its state.</summary>
    public const string ClaimFace = "btn_grey";

    internal static SlotAchievement Build(Transform parent, string name)
    {
        var obj = UiKit.Object(parent, name);
        var cell = obj.AddComponent<SlotAchievement>();
        var t = obj.Transform;
        UiKit.Sprite(t, "bg", "slot_account", 0f, 0f, Width, Height - 6f, 2).RaycastTarget = false;
        cell.lb_achievement_name = Left(UiKit.Label(t, "lb_achievement_name", -230f, 38f, 360f, 32f, 24f, 3, UiKit.Ink));
        cell.lb_achievement_desc = Left(UiKit.Label(t, "lb_achievement_desc", -230f, 6f, 360f, 28f, 19f, 3, UiKit.Ink));
        var bar = UiKit.Object(t, "ProgressBar", -230f, -34f);
        UiKit.Sprite(bar.Transform, "bg", "column_bg", 0f, 0f, 360f, 24f, 3).RaycastTarget = false;
        var fill = UiKit.Sprite(bar.Transform, "fg", "slot_select", 0f, 0f, 356f, 20f, 4, SpriteDrawMode.Filled);
        var progress = bar.AddComponent<ProgressBar>();
        progress.Foreground = fill;
        cell.progressBar_achievement = progress;
        cell.lb_achievement_fg = UiKit.Outlined(UiKit.Label(bar.Transform, "lb_count", 0f, 0f, 340f, 22f, 17f, 5, Color.White));
        var rewards = UiKit.Grid(t, "Reward", 50f, 0f, SlotReward.Size + 8f, SlotReward.Size, 0);
        cell.trf_reward = rewards.Transform;
        for (int i = 0; i < RewardCells; i++)
        {
            SlotReward.Build(rewards.Transform, "Slot_" + i.ToString(CultureInfo.InvariantCulture), 4);
        }

        cell.spr_completeBg = ClaimButton(t, "BtnComplete", 320f, 16f, cell, nameof(OnClick_Complete), out cell.lb_completeName);
        var multi = UiKit.Object(t, "MultiIndex", 320f, -40f);
        cell.obj_multiIndex = multi;
        cell.obj_multiOn = UiKit.Button(multi.Transform, "BtnMultiOn", "btn_arrow_fold", 0f, 0f, 44f, 36f, 4, cell, nameof(OnClick_MultiOn)).SceneObject;
        // Folding is the unfolding arrow upside down.
        cell.obj_multiOff = UiKit.Button(multi.Transform, "BtnMultiOff", "btn_arrow_fold", 0f, 0f, 44f, 36f, 4, cell, nameof(OnClick_MultiOff)).SceneObject;
        cell.obj_multiOff.Transform.LocalScale = new System.Numerics.Vector3(1f, -1f, 1f);
        var levels = UiKit.Grid(t, "SubSlot", 0f, -(Height / 2f) - (SubSlotAchievement.Height / 2f), SubSlotAchievement.Width, SubSlotAchievement.Height, 1);
        cell.trf_subSlot = levels.Transform;
        return cell;
    }

    /// <summary>A claim button: a whole button face (a tab's has no lower edge) the state tints with its gradient, and its caption.</summary>
    internal static SpriteWidget ClaimButton(Transform parent, string name, float x, float y, Component target, string method, out Label caption)
    {
        var face = UiKit.Button(parent, name, ClaimFace, x, y, 170f, 52f, 4, target, method).SceneObject.GetComponent<SpriteWidget>()!;
        face.Gradient = true;
        caption = UiKit.Outlined(UiKit.Label(face.Transform, "lb_name", 0f, 0f, 150f, 40f, 22f, 5, Color.White));
        return face;
    }

    private static Label Left(Label label)
    {
        label.Alignment = HorizontalAlignment.Left;
        label.Overflow = LabelOverflow.ShrinkContent;
        return label;
    }
}
