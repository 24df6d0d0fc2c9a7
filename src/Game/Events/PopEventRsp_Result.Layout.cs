/*
 * Builds the round-result popup in code and keeps the parts that OpenUI later fills or switches in
 * fields of the component. Clicks are bound by method name, so OnClickGetReward and
 * OnClickNextGame must exist on the component passed beside them. The two buttons are children of
 * grid_btn, which OpenUI lays out again after it has decided which of them to show.
 */
using Engine.Rendering;
using Engine.Scene;
using Game.UI;

namespace Game.Events;

public sealed partial class PopEventRsp_Result
{
    /// <summary>The hidden result: the win and lose banners, the prize and the next one, claim and next round.</summary>
    internal static PopEventRsp_Result Build(Transform parent, int depth)
    {
        var top = UiKit.Popup(UiKit.Object(parent, nameof(PopEventRsp_Result)), depth);
        var pop = top.AddComponent<PopEventRsp_Result>();
        pop.RewardSound = Visuals.GameSounds.Clip("snd_get");
        var frame = UiKit.PlainFrame(top.Transform, 560f, 420f);
        // The order is a contract with OpenUI, which shows index 0 for a win and index 1 for a
        // loss.
        pop.obj_Result =
        [
            Banner(frame, "obj_win", "icon_banner_clear", "TXT_WIN"),
            Banner(frame, "obj_lose", "icon_banner_defeat", "TXT_LOSE"),
        ];
        pop.grid_reward = UiKit.Grid(frame, "grid_reward", -90f, 20f, 180f, 150f, 2);
        var now = UiKit.Object(pop.grid_reward.Transform, "now").Transform;
        pop.lb_Reward = UiKit.Label(now, "lb_Reward", 0f, 60f, 170f, 26f, 18f, 3, UiKit.Ink);
        pop.reward_slot = RewardItemSlot.Build(now, "reward_slot", 0f, -10f, 3);
        var next = UiKit.Object(pop.grid_reward.Transform, "next").Transform;
        pop.lb_NextReward = UiKit.Label(next, "lb_NextReward", 0f, 60f, 170f, 26f, 18f, 3, UiKit.Ink);
        pop.nextreward_slot = RewardItemSlot.Build(next, "nextreward_slot", 0f, -10f, 3);
        pop.grid_btn = UiKit.Grid(frame, "grid_btn", -110f, -150f, 220f, 60f, 2);
        pop.lb_Btn_RewardGet = UiKit.TextButton(pop.grid_btn.Transform, "btn_GetReward", "btn_yes", 0f, 0f, 200f, pop, nameof(OnClickGetReward));
        // TextButton returns the label, so its parent is taken as the object to switch; hiding
        // that hides the button and its text together.
        pop.obj_btn_GetReward = pop.lb_Btn_RewardGet.Transform.Parent!.SceneObject;
        pop.lb_NextRound = UiKit.TextButton(pop.grid_btn.Transform, "btn_nextgame", "btn_no", 0f, 0f, 200f, pop, nameof(OnClickNextGame));
        pop.obj_btn_nextgame = pop.lb_NextRound.Transform.Parent!.SceneObject;
        return pop;
    }

    private static SceneObject Banner(Transform frame, string name, string icon, string key)
    {
        var banner = UiKit.Object(frame, name, 0f, 160f);
        UiKit.Sprite(banner.Transform, "icon", icon, -110f, 0f, 60f, 60f, 3, SpriteDrawMode.Simple);
        UiKit.Label(banner.Transform, "lb", 40f, 0f, 220f, 44f, 34f, 3, UiKit.Ink).Text = UIText.Get(key);
        // Starts hidden because OpenUI turns on just the one banner that fits the outcome.
        banner.SetActive(false);
        return banner;
    }
}
