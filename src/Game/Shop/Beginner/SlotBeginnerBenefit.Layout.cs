using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Data;
using Game.UI;

namespace Game.Shop.Beginner;

public sealed partial class SlotBeginnerBenefit
{
    public const float Width = 290f, Height = 200f;

    // The gifts' pictures under the shop's template folder, as the gift table names them.
    private const string FirstGiftVisual = GameData.ShopTemplateFolder + "gift_01", SecondGiftVisual = GameData.ShopTemplateFolder + "gift_02",
        ThirdGiftVisual = GameData.ShopTemplateFolder + "gift_03";

    /// <summary>A gift cell standing at its centre: the plate, the name, the description, the claimed mark and the claim button; the picture comes when it is drawn.</summary>
    internal static SlotBeginnerBenefit Build(Transform parent, string name)
    {
        var top = UiKit.Object(parent, name);
        var slot = top.AddComponent<SlotBeginnerBenefit>();
        var t = top.Transform;
        UiKit.Sprite(t, "spr_bg", "slot_account", 0f, 0f, Width, Height, 1);
        slot.lb_name = UiKit.Label(t, "lb_name", 0f, 75f, Width - 30f, 28f, 20f, 3, UiKit.Ink);
        // What the gift gives, its green runs read on a dark plate.
        var plate = UiKit.Sprite(t, "spr_desc_plate", "box_dark", 45f, 5f, Width - 110f, 84f, 2);
        plate.Color = new Color(0.45f, 0.45f, 0.45f);
        slot.lb_desc = UiKit.Label(plate.Transform, "lb_desc", 0f, 0f, Width - 120f, 80f, 16f, 3, Color.White);
        var done = UiKit.Object(t, "obj_complete", 0f, -60f);
        slot.obj_complete = done;
        UiKit.Sprite(done.Transform, "spr_check", "mark_check", -50f, 0f, 36f, 36f, 3, SpriteDrawMode.Simple);
        slot.lb_complete = UiKit.Label(done.Transform, "lb_complete", 20f, 0f, 140f, 30f, 20f, 3, UiKit.Ink);
        slot.lb_btn_ok = UiKit.TextButton(t, "btn_ok", "btn_yes", 0f, -60f, Width - 60f, slot, nameof(OnClick_Button));
        return slot;
    }

    [UITemplate(FirstGiftVisual)]
    private static void BuildFirstGiftVisual(SceneObject top) => Visual(top, "icon_box");

    [UITemplate(SecondGiftVisual)]
    private static void BuildSecondGiftVisual(SceneObject top) => Visual(top, "icon_goods_dungeon_freeticket");

    [UITemplate(ThirdGiftVisual)]
    private static void BuildThirdGiftVisual(SceneObject top) => Visual(top, "icon_goods_rune_red");

    // The picture stands left of the description.
    private static void Visual(SceneObject top, string icon)
    {
        top.AddComponent<Widget>(); // the template's root: the picture hangs from it
        UiKit.Sprite(top.Transform, "spr_gift", icon, -95f, 5f, 72f, 72f, 2, SpriteDrawMode.Simple);
    }
}
