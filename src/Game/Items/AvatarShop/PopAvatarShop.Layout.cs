/*
 * Creates the whole costume view once: tabs, details of the selected product, price and buy
 * button, hero stand, scrolling cells and goods counters. Build makes the parts from left to right
 * and top to bottom and fills the lists that the refresh methods address by index. BuildInfo adds
 * the details block, and Counter makes one amount line. The order in which widgets enter those
 * lists is therefore part of the contract with the other half of the class.
 */
using System.Globalization;
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Shop;
using Game.UI;

namespace Game.Items.AvatarShop;

public sealed partial class PopAvatarShop
{
    /// <summary>
    /// Upper limit of products listed in a tab, as the cells are made once and not added later.
    /// </summary>
    public const int Cells = 12;
    /// <summary>
    /// The visible width holds 8 cells (1120 / 140); the remaining ones are reached by scrolling.
    /// </summary>
    public const float CellW = 140f, CellH = 120f, ViewW = 1120f;

    // The tabs in sprite order, each with its caption and handler.
    private static readonly (string Caption, string Method)[] s_tabs =
    [
        ("#ui_avatarshop_010", nameof(OnClickTabPackage)), ("#ui_avatarshop_011", nameof(OnClickTabAll)), ("#ui_avatarshop_005", nameof(OnClickTabWeapon)),
        ("#ui_avatarshop_006", nameof(OnClickTabSub)), ("#ui_avatarshop_007", nameof(OnClickTabHelm)), ("#ui_avatarshop_008", nameof(OnClickTabArmor)),
        ("#ui_avatarshop_009", nameof(OnClickTabWing)), ("VIP", nameof(OnClickTabVIP)),
    ];

    /// <summary>The hidden view over the shop's frame: tabs, the selected product, the hero's stand, the product row and the goods counters.</summary>
    internal static PopAvatarShop Build(Transform frame, PopShop shop, int depth)
    {
        var top = UiKit.Object(frame, nameof(PopAvatarShop));
        var view = top.AddComponent<PopAvatarShop>();
        view.cParent = shop;
        var t = top.Transform;
        UiKit.Button(t, "btn_back", "btn_arrow_left", -545f, 235f, 48f, 48f, 4, view, nameof(OnClickClose));
        // The tabs share a width of 1030. With 8 of them each gets 128.75, and the first is
        // centred at -505 + 64.375 = -440.625.
        float tabW = 1030f / s_tabs.Length;
        for (int i = 0; i < s_tabs.Length; i++)
        {
            var (caption, method) = s_tabs[i];
            var tab = UiKit.Button(t, "tab_" + i.ToString(CultureInfo.InvariantCulture), "tab_bg", -505f + (tabW * (i + 0.5f)), 235f, tabW - 6f, 52f, 4, view, method);
            var face = tab.SceneObject.GetComponent<SpriteWidget>()!;
            face.Gradient = true;
            // The position in this list is the tab's index, and GetUISpriteIndex must return the
            // same number for RefreshUI to light the right tab. Moving an entry of s_tabs means
            // changing that switch too.
            view.spr_tabList.Add(face);
            var label = UiKit.Outlined(UiKit.Label(tab.Transform, "lb_name", 0f, 0f, tabW - 14f, 34f, 18f, 5, Color.White));
            // Captions with a leading # are text keys to look up; others, such as VIP, are shown
            // as they stand.
            if (caption.StartsWith('#'))
            {
                UIText.SetKey(label, caption);
            }
            else
            {
                label.Text = caption;
            }
        }

        BuildInfo(t, view);
        // TextButton hands back the label, but the whole button must be shown and hidden, so its
        // parent object is stored.
        view.obj_btnBuy = UiKit.TextButton(t, "obj_btnBuy", "btn_yellow", -120f, -118f, 170f, view, nameof(OnClickBuyAvatar)).Transform.Parent!.SceneObject;
        // Finds the label again as the button's first child and gives it the caption from the text
        // table.
        UIText.SetKey(view.obj_btnBuy.Transform.GetChild(0).SceneObject.GetComponent<Label>(), "#ui_avatarshop_004");
        // Covers the same spot as the buy button; RefreshUI_price leaves just one of them on.
        var owned = UiKit.Sprite(t, "obj_owned", "box_dark", -120f, -118f, 170f, 48f, 4);
        view.obj_owned = owned.SceneObject;
        UIText.SetKey(UiKit.Label(owned.Transform, "lb_owned", 0f, 0f, 160f, 36f, 22f, 5, Color.White), "#ui_avatarshop_003");
        var price = UiKit.Sprite(t, "price", "box_dark", -330f, -118f, 200f, 44f, 4);
        view.spr_cost_type = UiKit.Sprite(price.Transform, "spr_cost_type", "icon_goods_oracle", -70f, 0f, 32f, 32f, 5, SpriteDrawMode.Simple);
        view.lb_cost_value = UiKit.Label(price.Transform, "lb_cost_value", 20f, 0f, 150f, 32f, 22f, 5, Color.White);

        // Only an empty point: the hero is not created here, and HeroStand gives its place to
        // other code.
        var stand = UiKit.Object(t, "pos_hero", 300f, -60f);
        view.HeroStand = stand.Transform;

        var row = UiKit.Object(t, "scrollview_contents", 0f, -222f);
        var panel = row.AddComponent<Panel>();
        panel.Depth = depth + 1;
        panel.Clipping = PanelClipping.SoftClip;
        // The clip area is centred on the row and 4 higher than a cell, so the cells' edges are
        // not cut off.
        panel.ClipRegion = new Vector4(0f, 0f, ViewW, CellH + 4f);
        var scroll = row.AddComponent<ScrollView>();
        scroll.Movement = ScrollMovement.Horizontal;
        view.scrollview_contents = scroll;
        // The first cell's centre is at -560 + 70 = -490, which puts its grid place flush with the
        // left edge of the visible area.
        var grid = UiKit.Grid(row.Transform, "grid_contents", (-ViewW / 2f) + (CellW / 2f), 0f, CellW, CellH, 0);
        view.grid_contents = grid;
        view.contents = grid.Transform;
        for (int i = 0; i < Cells; i++)
        {
            var cell = AvatarShopItem.Build(grid.Transform, view, depth + 2);
            // Build gives the cells one common name, so each is renamed by its index to tell them
            // apart in the scene.
            cell.SceneObject.Name = "item" + i.ToString(CultureInfo.InvariantCulture);
            view.items.Add(cell);
        }

        view.lb_gold = Counter(t, "lb_gold", "icon_goods_gold", -420f);
        view.lb_tamble_point = Counter(t, "lb_tamble_point", "icon_goods_user_tamble_point", -120f);
        // The view is handed over inactive. Switching it on later runs OnEnable, which chooses a
        // product and draws it.
        top.SetActive(false);
        return view;
    }

    /// <summary>Where the lobby hero stands while the view shows.</summary>
    public Transform? HeroStand { get; private set; }

    // Name and star, the six avatar places with their rank frames, the fixed effects and the bonus goods.
    private static void BuildInfo(Transform t, PopAvatarShop view)
    {
        var info = UiKit.Object(t, "obj_info");
        view.obj_info = info;
        var i = info.Transform;
        view.spr_star = UiKit.Sprite(i, "spr_star", "icon_star", -540f, 180f, 30f, 30f, 5, SpriteDrawMode.Simple);
        view.lb_name = UiKit.Outlined(UiKit.Label(i, "lb_name", -300f, 180f, 440f, 34f, 24f, 5, Color.White));
        UiKit.Sprite(i, "name_back", "box_dark", -300f, 180f, 470f, 40f, 4);
        var icons = UiKit.Grid(i, "grid_iconList", -515f, 115f, 86f, 86f, 6);
        view.grid_iconList = icons;
        var effects = UiKit.Grid(i, "grid_fixedEff", -300f, 55f, 470f, 20f, 1);
        view.grid_fixedEff = effects;
        // Each pass adds one entry to spr_iconList, tf_rank and lb_fixedName, so one index means
        // the same avatar in the three lists. Icon and label must stay direct children of their
        // slot and line, since Place and FixedPlace reach those through the parent.
        for (int p = 0; p < IconPlaces; p++)
        {
            string n = p.ToString(CultureInfo.InvariantCulture);
            var slot = UiKit.Sprite(icons.Transform, "slot" + n, "slot_account", 0f, 0f, 80f, 80f, 4);
            view.spr_iconList.Add(UiKit.Sprite(slot.Transform, "spr_icon", "icon_equip", 0f, 0f, 64f, 64f, 5, SpriteDrawMode.Simple));
            var rank = Equipment.PopEquip.RankFrames(slot.Transform, 78f, 6);
            view.tf_rank.Add(rank);
            // Only the last place carries the bonus tag, because the product's own avatars stop
            // before it.
            if (p == BonusPlace)
            {
                var tag = UiKit.Sprite(slot.Transform, "bonus_tag", "box_dark", 0f, -34f, 76f, 20f, 7);
                UIText.SetKey(UiKit.Label(tag.Transform, "lb_bonus", 0f, 0f, 72f, 18f, 14f, 8, Color.White), "#ui_avatarshop_002");
            }

            var line = UiKit.Sprite(effects.Transform, "eff" + n, "box_dark", 0f, 0f, 470f, 19f, 4);
            var label = UiKit.Label(line.Transform, "lb_fixedName", 6f, 0f, 446f, 18f, 15f, 5, Color.White);
            label.Alignment = HorizontalAlignment.Left;
            view.lb_fixedName.Add(label);
        }

        var bonus = UiKit.Sprite(i, "obj_bonusRoot", "box_dark", -300f, -62f, 470f, 40f, 4);
        view.obj_bonusRoot = bonus.SceneObject;
        UIText.SetKey(UiKit.Label(bonus.Transform, "lb_bonus_title", -180f, 0f, 100f, 30f, 18f, 5, Color.White), "#ui_avatarshop_002");
        var goods = UiKit.Grid(bonus.Transform, "grid_bonus", -90f, 0f, 120f, 36f, 3);
        view.grid_bonus = goods;
        // The amount is a child of its icon, so hiding the icon hides both. Icon and amount are
        // added together to keep their indexes equal.
        for (int g = 0; g < BonusGoods; g++)
        {
            var icon = UiKit.Sprite(goods.Transform, "bonus" + g.ToString(CultureInfo.InvariantCulture), "icon_goods_gold", 0f, 0f, 28f, 28f, 5, SpriteDrawMode.Simple);
            view.spr_bonus_type.Add(icon);
            var amount = UiKit.Label(icon.Transform, "lb_bonus_value", 52f, 0f, 76f, 26f, 17f, 5, Color.White);
            amount.Alignment = HorizontalAlignment.Left;
            view.lb_bonus_value.Add(amount);
        }
    }

    // A goods counter of the bottom line: its icon and the amount on a dark strip.
    private static Label Counter(Transform t, string name, string icon, float x)
    {
        var back = UiKit.Sprite(t, name + "_back", "box_dark", x, -302f, 220f, 34f, 4);
        UiKit.Sprite(back.Transform, name + "_icon", icon, -90f, 0f, 28f, 28f, 5, SpriteDrawMode.Simple);
        var label = UiKit.Label(back.Transform, name, 20f, 0f, 170f, 30f, 20f, 5, Color.White);
        label.Alignment = HorizontalAlignment.Left;
        // Only the label is returned, as the icon and strip stay fixed while RefreshUI rewrites
        // the amount.
        return label;
    }
}
