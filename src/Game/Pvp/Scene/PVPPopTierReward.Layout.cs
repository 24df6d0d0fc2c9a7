/*
 * Builds the tier reward popup's objects in code: a title, tier icon, name and description, two
 * reward cells, a light and an OK button. InitLink later binds them by path, so the names here and
 * there must agree.
 */
using System.Globalization;
using System.Numerics;
using Engine.Animation;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;
using Game.Data.Tables;
using Game.UI;
using Game.Visuals.Behaviours;
using Game.Visuals;

namespace Game.Pvp.Scene;

public sealed partial class PVPPopTierReward
{
    internal static PVPPopTierReward Build(Transform parent)
    {
        var top = UiKit.Popup(UiKit.Object(parent, "PVPPopTierReward"), PvpPopupLayout.DialogDepth);
        var pop = top.AddComponent<PVPPopTierReward>();
        // The visible parts hang under Body because the opening and closing animations scale that
        // one object.
        var body = UiKit.Object(top.Transform, "Body").Transform;
        UiKit.PlainFrame(body, 620f, 470f);
        UiKit.Outlined(UiKit.Label(body, "lb_reward_title", 0f, 195f, 560f, 44f, 32f, 4, Engine.Rendering.Color.White));
        // Has no sprite yet; RefreshUI sets the tier's icon.
        UiKit.Sprite(body, "spr_tier_icon", string.Empty, 0f, 95f, 120f, 120f, 4, Engine.Rendering.SpriteDrawMode.Simple);
        UiKit.Outlined(UiKit.Label(body, "lb_tier_name", 0f, 15f, 400f, 36f, 28f, 4, Engine.Rendering.Color.White));
        UiKit.Label(body, "lb_desc", 0f, -30f, 560f, 40f, 22f, 4);
        var grid = UiKit.Object(body, "TierReward", 0f, -100f);
        var smooth = grid.AddComponent<SmoothMoveGrid>();
        // 80 plus 30 gives a cell width of 110.
        smooth.CellWidth = CellSize + 30f;
        // RefreshUI fills existing cells only, so this count limits the rewards shown.
        for (int i = 0; i < 2; i++)
        {
            PVPSlot_Reward.Build(grid.Transform, "Slot_" + i.ToString(CultureInfo.InvariantCulture), 5);
        }

        var light = UiKit.Object(body, "Particle System", 0f, -100f).AddComponent<ParticleEmitter>();
        // OnCompleteOpenAnimation starts the light, once the body has unfolded.
        light.PlayOnEnable = false;
        light.Looping = false;
        var ok = UiKit.Button(body, "BtnOK", "btn_yes", 0f, -195f, 200f, 56f, 4, pop, nameof(OnClick_Close));
        UiKit.Label(ok.Transform, "txt_ok", 0f, 0f, 184f, 40f, 24f, 5);
        return pop;
    }
}
