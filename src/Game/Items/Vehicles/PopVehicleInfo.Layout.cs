/*
 * Creates the widgets of the vehicle panel and keeps those that change later in the component's
 * fields, where RefreshUI fills them for the chosen vehicle. The component sits on the owner
 * object while its widgets hang under the frame, so the two can live in different places of the
 * scene. Presses reach the component through the handler names given to the buttons. The pedestal
 * picture is not made here at build time: ShowPreview calls BuildPreview whenever another model is
 * chosen.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Items.Vehicles;

public sealed partial class PopVehicleInfo
{
    /// <summary>
    /// The panel on the right of the screen: name and description, the kind's relic, the passive
    /// and active skills, and the buy button with the price, or the ride or get-off button.
    /// </summary>
    internal static PopVehicleInfo Build(Transform frame, SceneObject owner, Transform vehiclePos)
    {
        var info = owner.AddComponent<PopVehicleInfo>();
        info.vehiclePos = vehiclePos;
        var t = UiKit.Object(frame, "info", 290f, -45f).Transform;
        UiKit.Sprite(t, "bg", "slot_account", 0f, 0f, 540f, 490f, 2);
        info.txt_name = UiKit.Label(t, "txt_name", 0f, 205f, 500f, 36f, 28f, 3, UiKit.Ink);
        info.txt_desc = UiKit.Label(t, "txt_desc", 0f, 170f, 500f, 40f, 18f, 3, UiKit.Ink);
        info.spr_relic = UiKit.Sprite(t, "spr_relic", "icon_rl_003", -40f, 125f, 48f, 48f, 3, SpriteDrawMode.Simple);
        info.lb_relic = UiKit.Label(t, "lb_relic", 40f, 125f, 90f, 30f, 22f, 3, UiKit.Ink);
        info.lb_language_passive = UiKit.Label(t, "lb_language_passive", 0f, 80f, 500f, 30f, 22f, 3, UiKit.Ink);
        info.t_skill = UiKit.Object(t, "t_skill", 0f, 38f).Transform;
        // Has to stay the first child of t_skill: no field keeps this slot, and RefreshUI finds it
        // with GetChild(0).
        VehicleSkillSlot.Build(info.t_skill, "passive", 0f, 0f, 480f);
        info.lb_language_active = UiKit.Label(t, "lb_language_active", 0f, -20f, 500f, 30f, 22f, 3, UiKit.Ink);
        info.slotActiveSkill = VehicleSkillSlot.Build(t, "slotActiveSkill", 0f, -62f, 480f);

        // Buy, ride and get-off stand on the same spot (0, -185), so no more than one of them may
        // be active at a time.
        var buy = UiKit.Button(t, "btn_buy", "btn_yellow", 0f, -185f, 260f, 56f, 4, info, nameof(OnClickBuy));
        info.btn_buy = buy.SceneObject;
        info.spr_buy_cost_type = UiKit.Sprite(buy.Transform, "spr_buy_cost_type", "icon_goods_gold", -60f, 0f, 36f, 36f, 5, SpriteDrawMode.Simple);
        info.lb_buy_cost_value = UiKit.Outlined(UiKit.Label(buy.Transform, "lb_buy_cost_value", 30f, 0f, 150f, 34f, 24f, 5, Color.White));
        info.BuyNoti = UiKit.Sprite(buy.Transform, "BuyNoti", "mark_red_dot", 120f, 22f, 22f, 22f, 6, SpriteDrawMode.Simple).SceneObject;
        info.BuyNoti.SetActive(false);
        info.lb_language_equip = UiKit.TextButton(t, "btn_equip", "btn_yes", 0f, -185f, 260f, info, nameof(OnClickEquip));
        // TextButton hands back the label; its parent is the button itself, which is what must be
        // switched so that face and text vanish together.
        info.btn_equip = info.lb_language_equip.Transform.Parent!.SceneObject;
        info.lb_language_unequip = UiKit.TextButton(t, "btn_unEquip", "btn_no", 0f, -185f, 260f, info, nameof(OnClickUnEquip));
        info.btn_unEquip = info.lb_language_unequip.Transform.Parent!.SceneObject;
        // Leaves only the buy button up until the first RefreshUI picks the one that fits.
        info.btn_equip.SetActive(false);
        info.btn_unEquip.SetActive(false);
        return info;
    }

    /// <summary>The sprite a vehicle model's preview draws.</summary>
    public static string PreviewSprite(string res_id) => "preview_" + res_id;

    // The vehicle's picture standing on the pedestal.
    private static SceneObject BuildPreview(Transform vehiclePos, string res_id) =>
        UiKit.Sprite(vehiclePos, res_id, PreviewSprite(res_id), 0f, 110f, 220f, 220f, 4, SpriteDrawMode.Simple).SceneObject;
}
