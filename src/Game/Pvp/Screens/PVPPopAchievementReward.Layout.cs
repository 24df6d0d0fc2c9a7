/*
 * Builds the reward dialog's tree with its two tweens and returns the component. The fade sits on
 * the root and so concerns the whole dialog, while the scale sits on the background frame alone
 * and leaves the text and rewards at full size. InitLink finds the nodes by the names given here.
 */
using System.Globalization;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Pvp.Scene;
using Game.UI;

namespace Game.Pvp.Screens;

// A small dialog over the missions: the title, up to four summed rewards in a row, and OK; it fades
// in while its background swells.
public sealed partial class PVPPopAchievementReward
{
    public const float W = 560f, H = 340f, TweenSeconds = 0.25f;
    public const int RewardCells = 4;

    internal static PVPPopAchievementReward Build(Transform parent)
    {
        var top = UiKit.Popup(UiKit.Object(parent, "PVPPopAchievementReward"), PvpPopupLayout.DialogDepth);
        var pop = top.AddComponent<PVPPopAchievementReward>();
        var t = top.Transform;
        var fade = top.AddComponent<TweenAlpha>();
        (fade.From, fade.To, fade.Duration) = (0f, 1f, TweenSeconds);
        var back = UiKit.Object(t, "BackGround").Transform;
        var frame = UiKit.PlainFrame(back, W, H);
        // Renamed because InitLink looks for the scale tween at "BackGround/spr_bg".
        frame.SceneObject.Name = "spr_bg";
        var swell = frame.SceneObject.AddComponent<TweenScale>();
        (swell.From, swell.To, swell.Duration) = (new System.Numerics.Vector3(0.8f), System.Numerics.Vector3.One, TweenSeconds);
        var title = UiKit.Object(t, "Title", 0f, 120f).Transform;
        UiKit.Label(title, "lb_title", 0f, 0f, 480f, 44f, 30f, 3, UiKit.Ink);
        float pitch = SlotReward.Size + 16f;
        // Centres the row: with 4 cells the first stands at -(4 - 1) * pitch / 2 = -1.5 pitches
        // and the last at +1.5.
        var rewards = UiKit.Grid(t, "Reward", -(RewardCells - 1) * pitch / 2f, 10f, pitch, SlotReward.Size, 0);
        for (int i = 0; i < RewardCells; i++)
        {
            SlotReward.Build(rewards.Transform, "Slot_" + i.ToString(CultureInfo.InvariantCulture), 4);
        }

        var ok = UiKit.Button(t, "BtnOk", "btn_yes", 0f, -115f, 200f, 56f, 4, pop, nameof(OnClick_Ok));
        UiKit.Outlined(UiKit.Label(ok.Transform, "lb_name", 0f, 0f, 184f, 40f, 24f, 5, Color.White));
        return pop;
    }
}
