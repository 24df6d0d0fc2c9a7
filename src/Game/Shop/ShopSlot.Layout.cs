/*
 * Builds the scene objects of one shop cell in code and stores the widgets in the fields that
 * RefreshUI and its helpers fill later. Build makes a root with a top-left pivot, then a
 * background button, and under that two groups, obj_empty and obj_content, of which RefreshUI
 * shows one at a time. No product is read here, so the cell has no price or picture until SetData
 * runs. Depths are offsets from the caller's depth, so a whole cell moves up or down together.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;
using Game.UI.Reuse;

namespace Game.Shop;

public sealed partial class ShopSlot
{
    public const int Width = 270, Height = 210;

    /// <summary>A cell of the grid, its top left at the place the grid gives it: the empty look, or the product with its tags, price, limit and special points.</summary>
    internal static ShopSlot Build(Transform? parent, int depth)
    {
        var top = new SceneObject(nameof(ShopSlot));
        if (parent is not null)
        {
            top.Transform.SetParent(parent, worldPositionStays: false);
        }

        var touch = top.AddComponent<Widget>();
        touch.SetDimensions(Width, Height);
        // With the pivot at the top left, y runs down as negative values: the cell's centre is
        // (135, -105), which is where the button below is placed.
        touch.Pivot = WidgetPivot.TopLeft;
        touch.RaycastTarget = true;
        top.AddComponent<UIReuseDragScrollView>();
        // The component has to exist before the button is made, since the button is given this
        // instance and the name of its OnClick.
        var slot = top.AddComponent<ShopSlot>();
        var bg = UiKit.Button(top.Transform, "spr_bg", "slot_account", Width / 2f, -Height / 2f, Width - 10f, Height - 10f, depth, slot, nameof(OnClick));
        var t = bg.Transform;

        var empty = UiKit.Object(t, "obj_empty");
        slot.obj_empty = empty;
        UiKit.Sprite(empty.Transform, "spr_empty", "box_dark", 0f, 0f, Width - 30f, Height - 30f, depth + 1);

        var content = UiKit.Object(t, "obj_content");
        slot.obj_content = content;
        var c = content.Transform;
        slot.lb_name = UiKit.Label(c, "lb_name", 0f, 80f, Width - 30f, 28f, 20f, depth + 2, UiKit.Ink);
        // Shares its place with tr_visual: MakeVisual hides this sprite when the row's template
        // gives a picture, and adds this sprite's Depth to the template's widgets, so changing the
        // depth here lifts those too.
        slot.spr_item = UiKit.Sprite(c, "spr_item", string.Empty, -70f, 25f, 64f, 64f, depth + 2, SpriteDrawMode.Simple);
        slot.tr_visual = UiKit.Object(c, "tr_visual", -70f, 25f).Transform;
        slot.tr_visual.LocalScale = new System.Numerics.Vector3(64f / 84f, 64f / 84f, 1f); // the templates' pictures are drawn 84 wide
        var desc = UiKit.Object(c, "obj_desc_normal", 40f, 25f);
        slot.obj_desc_normal = desc;
        slot.lb_desc = UiKit.Label(desc.Transform, "lb_desc", 0f, 0f, 150f, 56f, 15f, depth + 2, UiKit.Ink);
        var countable = UiKit.Object(c, "obj_desc_countable", 40f, -10f);
        slot.obj_desc_countable = countable;
        slot.spr_countable_icon = UiKit.Sprite(countable.Transform, "spr_countable_icon", string.Empty, -50f, 0f, 26f, 26f, depth + 2, SpriteDrawMode.Simple);
        slot.lb_countable_count = UiKit.Label(countable.Transform, "lb_countable_count", 20f, 0f, 110f, 24f, 16f, depth + 2, UiKit.Ink);
        slot.lb_limit = UiKit.Label(c, "lb_limit", 0f, -33f, Width - 30f, 22f, 15f, depth + 2, UiKit.Ink);

        // The fields keep the captions, not the plates. Plates 76 wide at steps of 80 leave a gap
        // of 4 between neighbours.
        slot.lb_dum = Tag(c, "tag_dum", "lb_dum", -80f, depth, new Color(0.55f, 0.2f, 0.1f));
        slot.lb_event = Tag(c, "tag_event", "lb_event", 0f, depth, new Color(0.7f, 0.1f, 0.1f));
        slot.lb_bonus = Tag(c, "tag_bonus", "lb_bonus", 80f, depth, new Color(0.1f, 0.35f, 0.6f));

        // The three price groups share one place because SetUICost hides them all and then shows
        // one; a VIP point price also uses obj_cash.
        var normal = UiKit.Object(c, "obj_normal", 0f, -72f);
        slot.obj_normal = normal;
        slot.spr_costIcon = UiKit.Sprite(normal.Transform, "spr_costIcon", string.Empty, -50f, 0f, 32f, 32f, depth + 2, SpriteDrawMode.Simple);
        slot.lb_cost = UiKit.Label(normal.Transform, "lb_cost", 25f, 0f, 120f, 30f, 22f, depth + 2, UiKit.Ink);
        var cash = UiKit.Object(c, "obj_cash", 0f, -72f);
        slot.obj_cash = cash;
        slot.lb_costCash = UiKit.Label(cash.Transform, "lb_costCash", 0f, 0f, Width - 40f, 30f, 22f, depth + 2, UiKit.Ink);
        var ads = UiKit.Object(c, "obj_ads", 0f, -72f);
        slot.obj_ads = ads;
        slot.lb_costAds = UiKit.Label(ads.Transform, "lb_costAds", 0f, 0f, Width - 40f, 44f, 16f, depth + 2, UiKit.Ink);

        var special = UiKit.Object(c, "xSpecialPoint", 0f, -50f);
        slot.xSpecialPoint = special;
        var s = special.Transform;
        // Filled mode lets SetUISpecialPoint draw progress through FillAmount: 3 bought of 5 gives
        // 0.6.
        slot.spr_specialpoint_gauge = UiKit.Sprite(s, "spr_specialpoint_gauge", "bar_fill", 0f, 0f, Width - 60f, 12f, depth + 2, SpriteDrawMode.Filled);
        slot.lb_specialpoint_point = UiKit.Label(s, "lb_specialpoint_point", 0f, 0f, 120f, 20f, 14f, depth + 3, UiKit.Ink);
        slot.obj_specialpoint_complete = UiKit.Label(s, "obj_specialpoint_complete", 100f, 0f, 40f, 20f, 14f, depth + 3, UiKit.Ink).SceneObject;
        // SetUISpecialPoint only logs and returns while this is false, so it is set once the gauge
        // and its labels are assigned.
        slot.bInitSpecialPoint = true;
        return slot;
    }

    // A tag: a coloured plate with its caption, shown through the plate.
    private static Label Tag(Transform t, string plate, string name, float x, int depth, Color colour)
    {
        var back = UiKit.Sprite(t, plate, "white", x, 100f, 76f, 24f, depth + 3);
        back.Color = colour;
        var label = UiKit.Outlined(UiKit.Label(back.Transform, name, 0f, 0f, 72f, 22f, 13f, depth + 4, Color.White));
        // Hidden until RefreshUI has a text for it; the Tag overload there finds this plate as the
        // label's parent, so the label must stay its direct child.
        back.SceneObject.SetActive(false);
        return label;
    }
}
