/*
 * Builds the offer's scene objects in code and hands them to the PopAdPackage fields that the
 * drawing methods fill later. Build makes the frame, the page list, the picture, the buy buttons
 * and the toggle, and binds each button to a handler by method name. The buttons for two-product
 * and one-product pages occupy the same row, so RefreshUI has to hide them and show just the ones
 * the current page uses. RegisterPictures works apart from Build and only makes the picture paths
 * known to the resource store.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Data;
using Game.UI;

namespace Game.Shop.AdPackage;

public sealed partial class PopAdPackage
{
    /// <summary>Over the lobby's popups, under the purchase confirmation.</summary>
    public const int Depth = PopNewShopBuyItem.Depth - 10;

    /// <summary>
    /// Sets the height of the list's window, not the number of pages; further pages are reached by
    /// scrolling.
    /// </summary>
    public const int VisibleCells = 5;

    /// <summary>
    /// PageX moves the whole page object, and the picture and buy buttons are placed relative to
    /// it, so they move along with it.
    /// </summary>
    private const float W = 1140f, H = 620f, ListX = -420f, PageX = 130f, ButtonW = 260f, PriceW = 150f;

    /// <summary>The pages' pictures, the same in every language, which the art step draws under their texture paths.</summary>
    public static readonly IReadOnlyList<string> PagePictures = ["popup_ad_01", "popup_ad_02", "popup_ad_03"];

    /// <summary>Makes the pages' drawn pictures known to the resources, so the texture table finds them for every language.</summary>
    public static void RegisterPictures(Engine.Hosting.World world)
    {
        var store = Engine.Resources.ResourceStore.Of(world);
        foreach (string id in PagePictures)
        {
            // The id serves as both folder and file name: popup_ad_01 becomes the texture folder
            // followed by popup_ad_01/popup_ad_01.
            string path = TextureManager.Folder + id + "/" + id;
            // The size matches the 770 by 320 widget made in Build, so the picture is drawn
            // unscaled; change both together.
            store.Register(path, new Engine.Resources.Texture(path, 770, 320));
        }
    }

    /// <summary>The hidden offer: the page list on the left, the page's title, picture and buy buttons, the stop-showing toggle and close.</summary>
    internal static PopAdPackage Build(Transform parent, IMainScene? main)
    {
        var top = UiKit.Popup(UiKit.Object(parent, nameof(PopAdPackage)), Depth);
        var pop = top.AddComponent<PopAdPackage>();
        pop.main = main;
        pop.anim = top.AddComponent<PopAnimCtrl>();
        (pop.snd_buy, pop.snd_slot) = (new Engine.Audio.AudioClip("snd_button_ok", 0.2f), new Engine.Audio.AudioClip("btn_slot", 0.1f));
        var (frame, title) = UiKit.Frame(top.Transform, W, H);
        pop.lb_title = title;
        UiKit.IconButton(frame, "btn_close", "btn_close", (W / 2f) - 40f, (H / 2f) - 30f, 56f, pop, nameof(OnClickClose));

        // Five rows of 84 give a window 420 high.
        float listH = VisibleCells * SlotAdPackage.Height;
        pop.grid_adPackage = UiKit.ReuseList(frame, "scrollview_adPackage", ListX, -10f, SlotAdPackage.Width, listH, SlotAdPackage.Width, SlotAdPackage.Height, 1,
            Engine.UI.ScrollMovement.Vertical, Depth + 1);
        // Func_CreateSlot_AdPackage puts new cells under this object's parent, not under the
        // object itself.
        pop.obj_slot_adPackage = pop.grid_adPackage.SceneObject;

        var page = UiKit.Object(frame, "obj_page", PageX, 0f).Transform;
        UiKit.Sprite(page, "spr_picture_bg", "box_dark", 0f, 55f, 780f, 330f, 2);
        UiKit.Sprite(page, "spr_picture_mark", "icon_box", 0f, 55f, 160f, 160f, 2, SpriteDrawMode.Simple); // under the page's picture, seen where a page has none
        // Starts without a picture; RefreshUI sets the path and hides the widget when the page's
        // texture is not found, which uncovers the mark beneath it.
        var texture = UiKit.Object(page, "texture_package", 0f, 55f).AddComponent<TextureWidget>();
        texture.SetDimensions(770, 320);
        texture.Depth = 3;
        pop.texture_package = texture;

        var grid = UiKit.Object(page, "grid_buy", 0f, -190f);
        pop.grid_buy = grid;
        // The centres are 300 apart and each button is 260 wide, which leaves a gap of 40; the
        // one-product buttons below use the same two places.
        pop.trf_btn_grid_1 = BuyButton(grid.Transform, "btn_grid_1", -150f, pop, nameof(OnClick_Buy_1));
        pop.trf_btn_grid_2 = BuyButton(grid.Transform, "btn_grid_2", 150f, pop, nameof(OnClick_Buy_2));
        // Wrapped only once the button trees are complete, because the wrapper works on the
        // children found under each root.
        pop.button_1 = new ShopBuyButton(pop.trf_btn_grid_1);
        pop.button_2 = new ShopBuyButton(pop.trf_btn_grid_2);

        (pop.obj_btn_single, pop.lb_single_name, pop.table_single, pop.spr_single_cost_type, pop.lb_single_cost_value) = Single(page, "obj_btn_single", -150f, pop);
        (pop.obj_btn_single2, pop.lb_single_name2, pop.table_single2, pop.spr_single_cost_type2, pop.lb_single_cost_value2) = Single(page, "obj_btn_single2", 150f, pop);
        // Stands midway between the two button places, since it replaces the one-product button
        // whichever side that would be on.
        var off = UiKit.Button(page, "obj_btn_single_off", "btn_grey", 0f, -190f, ButtonW, 70f, 4, pop, nameof(OnClickSoldOut));
        pop.obj_btn_single_off = off.SceneObject;
        pop.lb_btn_single_off = UiKit.Label(off.Transform, "lb_btn_single_off", 0f, 0f, ButtonW - 20f, 40f, 22f, 5);

        var stop = UiKit.Object(frame, "obj_stop_showing", ListX - 80f, -270f);
        pop.obj_stop_showing = stop;
        UiKit.Button(stop.Transform, "btn_stop_showing", "btn_toggle", 0f, 0f, 40f, 40f, 3, pop, nameof(OnClick_StopShowing));
        // The mark lies one depth above the toggle button and has no handler of its own; RefreshUI
        // shows or hides it from the stored setting.
        pop.obj_check_stop_showing = UiKit.Sprite(stop.Transform, "obj_check_stop_showing", "mark_check", 0f, 0f, 34f, 34f, 4, SpriteDrawMode.Simple).SceneObject;
        pop.lb_language_todayNoShow = UiKit.Label(stop.Transform, "lb_language_todayNoShow", 120f, 0f, 190f, 30f, 18f, 3, UiKit.Ink);
        pop.lb_language_todayNoShow.Alignment = HorizontalAlignment.Left;
        return pop;
    }

    // A buy button the shop's button type reads: its face, "On" with the price table and the buy name, "Off" with its name.
    private static Transform BuyButton(Transform parent, string name, float x, PopAdPackage pop, string method)
    {
        var root = UiKit.Object(parent, name, x, 0f).Transform;
        var on = UiKit.Object(root, "On");
        var face = UiKit.Button(on.Transform, "btn_face", "btn_yes", 0f, 0f, ButtonW, 70f, 4, pop, method);
        // The label is first made under the face, so that its offset counts from there, then moved
        // directly under "On" with its place on screen kept.
        UiKit.Label(face.Transform, "lb_buy_name", 0f, 14f, ButtonW - 20f, 28f, 20f, 5).SceneObject.Transform.SetParent(on.Transform, worldPositionStays: true);
        // Starts half the price width left of the centre, at -75; the 26 wide icon and the 124
        // wide amount together fill the 150.
        var table = UiKit.Object(on.Transform, "table_cost", -PriceW / 2f, -2f).AddComponent<Table>();
        table.Columns = 0;
        UiKit.Sprite(table.Transform, "spr_cost_icon", string.Empty, 0f, 0f, 26f, 26f, 5, SpriteDrawMode.Simple);
        UiKit.LightCaption(UiKit.Label(table.Transform, "lb_cost_value", 0f, 0f, PriceW - 26f, 26f, 20f, 5)); // small on the blue face
        var off = UiKit.Object(root, "Off");
        UiKit.Sprite(off.Transform, "spr_off", "btn_grey", 0f, 0f, ButtonW, 70f, 4);
        UiKit.Label(off.Transform, "lb_name", 0f, 0f, ButtonW - 20f, 30f, 22f, 5);
        // A new button starts in its "On" state, and Pair switches it when the product is sold
        // out.
        off.SetActive(false);
        return root;
    }

    // A one-product page's buy button: its name over its price (an icon and the amount, or the store's price).
    private static (SceneObject Button, Label Name, Table Table, SpriteWidget Icon, Label Cost) Single(Transform page, string name, float x, PopAdPackage pop)
    {
        // Both one-product buttons share a handler, because the page has a single product
        // whichever button shows it.
        var face = UiKit.Button(page, name, "btn_yes", x, -190f, ButtonW, 70f, 4, pop, nameof(OnClick_Buy_Single));
        var label = UiKit.Label(face.Transform, "lb_single_name", 0f, 14f, ButtonW - 20f, 28f, 20f, 5);
        var table = UiKit.Object(face.Transform, "table_single", -PriceW / 2f, -2f).AddComponent<Table>();
        table.Columns = 0;
        // The sprite name stays empty until SingleButton sets the currency's icon, or hides the
        // icon for a real-money price.
        var icon = UiKit.Sprite(table.Transform, "spr_single_cost_type", string.Empty, 0f, 0f, 26f, 26f, 5, SpriteDrawMode.Simple);
        var cost = UiKit.Label(table.Transform, "lb_single_cost_value", 0f, 0f, PriceW - 26f, 26f, 20f, 5);
        return (face.SceneObject, label, table, icon, cost);
    }
}
