/*
 * Builds the widget tree of the set panel in code and stores each widget in the fields that
 * RefreshUI in the other half of the class later fills. Build makes the frame, the labels, three
 * tab buttons, three pages, the empty look and five piece places, and returns the component
 * without any set data. Order matters throughout: tab button, caption, page and click handler are
 * matched by index, and the piece places are found again by walking the children of
 * tr_set_icon_slot. The captions belong to the book, so Build hands those labels over to it.
 */
using System.Globalization;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Equipment;
using Game.UI;

namespace Game.Items.Collection;

public sealed partial class PopCollectionEquipInfo
{
    /// <summary>The piece places of the panel.</summary>
    public const int Places = 5;

    // The set-bonus list's window on its page, and the height of one row.
    private const float SetStatY = -45f, SetStatWidth = 290f, SetStatHeight = 200f, SetStatRow = 36f;

    /// <summary>
    /// The set panel on the left of the page: name, grade set name, the three tab buttons over their
    /// pages, the empty look, and the five piece places.
    /// </summary>
    internal static PopCollectionEquipInfo Build(Transform parent, PopCollection book)
    {
        var top = UiKit.Object(parent, nameof(PopCollectionEquipInfo), -330f, 0f);
        var info = top.AddComponent<PopCollectionEquipInfo>();
        UiKit.Sprite(top.Transform, "bg", "column_bg", 0f, -25f, 310f, 470f, 2);
        info.txt_name = UiKit.Outlined(UiKit.Label(top.Transform, "txt_name", 0f, 185f, 290f, 34f, 24f, 4, Color.White));
        info.txt_set = UiKit.Outlined(UiKit.Label(top.Transform, "txt_set", 0f, 155f, 290f, 26f, 18f, 4, Color.White));
        var buttons = UiKit.Grid(top.Transform, "grid_tab_set_story_button", -100f, 118f, 100f, 40f, Tabs);
        info.grid_tab_set_story_button = buttons.Transform;
        Label[] captions = new Label[Tabs];
        // The child order made here is a contract: RefreshUI gives child i of the grid the handler
        // TabClicks[i], so no other child may be put among the tabs. The buttons get no handler
        // here; the first RefreshUI attaches them.
        for (int i = 0; i < Tabs; i++)
        {
            var tab = UiKit.Sprite(buttons.Transform, "tab_" + i.ToString(CultureInfo.InvariantCulture), "tab_bg", 0f, 0f, 96f, 38f, 3);
            tab.Gradient = true;
            tab.SceneObject.AddComponent<Button>();
            info.spr_tab_set_story[i] = tab;
            info.obj_tab_set_story_button[i] = tab.SceneObject;
            captions[i] = UiKit.Outlined(UiKit.Label(tab.Transform, "lb_tab", 0f, 0f, 90f, 30f, 16f, 4, Color.White));
        }

        (book.lb_btn_uniqueoption, book.lb_btn_Setoption, book.lb_btn_Story) = (captions[0], captions[1], captions[2]);
        // The tabs were all created at 0, 0, so the grid has to place them once they exist.
        // RefreshUI repeats this whenever the set of visible tabs may have changed.
        buttons.Reposition();
        var unique = UiKit.Object(top.Transform, "page_unique", 0f, 30f);
        // Page order is fixed: 0 unique option, 1 set bonuses, 2 story. RefreshUI tests the
        // matching texts in the same order.
        info.obj_tab_set_story[0] = unique;
        info.lb_uniq_desc = Text(unique.Transform, "lb_uniq_desc");
        var bonus = UiKit.Object(top.Transform, "page_set", 0f, 30f);
        info.obj_tab_set_story[1] = bonus;
        // The list's own panel draws over the book's page (a panel left at depth 0 would draw under it)
        // and clips the rows, one to a line, to the page between the tabs and the piece places.
        var scroll = UiKit.Object(bonus.Transform, "sview_set_stat", 0f, SetStatY);
        var clip = scroll.AddComponent<Panel>();
        clip.Depth = PopCollection.Depth + 2;
        clip.Clipping = PanelClipping.SoftClip;
        clip.ClipRegion = new System.Numerics.Vector4(0f, 0f, SetStatWidth, SetStatHeight);
        info.sview_set_stat = scroll.AddComponent<ScrollView>();
        // The first row is centred at 200 / 2 - 36 / 2 = 82, so its top edge lies at 100, the
        // upper edge of the clip region. About five and a half rows of 36 fit in the 200 high
        // window; the rest is reached by scrolling.
        info.trf_set_stat = PopEquipInfo.SetRows(scroll.Transform, -SetStatWidth / 2f, (SetStatHeight / 2f) - (SetStatRow / 2f), 1, SetStatWidth, SetStatRow).Transform;
        var story = UiKit.Object(top.Transform, "page_story", 0f, 30f);
        info.obj_tab_set_story[2] = story;
        info.lb_story = Text(story.Transform, "lb_story");
        info.obj_noData = UiKit.Object(top.Transform, "obj_noData", 0f, 30f);
        info.lb_noEquipData = UiKit.Outlined(UiKit.Label(info.obj_noData.Transform, "lb_noEquipData", 0f, 0f, 280f, 40f, 22f, 4, Color.White));
        // Starts hidden; only RefreshUI with a null set turns it on.
        info.obj_noData.SetActive(false);
        var slots = UiKit.Object(top.Transform, "tr_set_icon_slot", 0f, -150f).Transform;
        info.tr_set_icon_slot = slots;
        for (int i = 0; i < Places; i++)
        {
            // The returned slot can be dropped because it stays reachable as a child of
            // tr_set_icon_slot, in index order.
            Slot(slots, i);
        }

        return info;
    }

    private static Label Text(Transform parent, string name)
    {
        var label = UiKit.Label(parent, name, 0f, 0f, 280f, 140f, 16f, 4, Color.White);
        // Descriptions vary in length, so the text shrinks to stay inside the 280 by 140 box.
        label.Overflow = LabelOverflow.ShrinkContent;
        return label;
    }

    private static PopCollectionEquipLeftSlot Slot(Transform parent, int index)
    {
        // Centres the row on index 2: the places stand at -120, -60, 0, 60 and 120, with a gap of
        // 6 between backgrounds 54 wide. The 2 is tied to Places being 5 and must change with it.
        var bg = UiKit.Sprite(parent, "slot_" + index.ToString(CultureInfo.InvariantCulture), "slot_account", (index - 2) * 60f, 0f, 54f, 54f, 3);
        var slot = bg.SceneObject.AddComponent<PopCollectionEquipLeftSlot>();
        slot.i_index = index;
        slot.spr_Icon = UiKit.Sprite(bg.Transform, "spr_Icon", "icon_sword_01", 0f, 0f, 40f, 40f, 4, SpriteDrawMode.Simple);
        slot.spr_Icon_Grade = UiKit.Sprite(bg.Transform, "spr_Icon_Grade", "GRADE_5", -18f, 18f, 18f, 18f, 5, SpriteDrawMode.Simple);
        // Depth 6 puts the lock above the icon (4) and the grade badge (5).
        slot.Obj_Secret = UiKit.Sprite(bg.Transform, "Obj_Secret", "icon_lock", 0f, 0f, 30f, 30f, 6, SpriteDrawMode.Simple).SceneObject;
        slot.lb_desc = UiKit.Outlined(UiKit.Label(bg.Transform, "lb_desc", 0f, -40f, 58f, 22f, 14f, 5, Color.White));
        // The background is what the player presses; the handler is bound by name, so OnClick must
        // keep a signature that can be called this way.
        UiKit.OnClick(bg, slot, nameof(PopCollectionEquipLeftSlot.OnClick));
        return slot;
    }
}
