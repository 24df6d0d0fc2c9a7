/*
 * Builds the catalogue's whole scene tree in code and stores the created objects in the fields
 * that the rest of the class reads. BuildInLobby is the entry: it calls Build, then hooks the
 * result into the lobby. Build makes the frame, tabs and level cells itself and leaves the tab
 * cover, event page and time-sale page to helpers. Order matters: the purchase confirmation must
 * exist before any cell, as cells take a reference to it, and the tab containers before the two
 * pages that fill them.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Data;
using Game.Lobby;
using Game.Equipment;
using Game.UI;

namespace Game.Shop.RandomBox;

public sealed partial class PopRandomBox
{
    /// <summary>
    /// Base of the layering here. Above it sit the cells at +2, the event list at +4, the opening
    /// presentation at +10, the item choice at +15, the purchase confirmation at +20 and the box
    /// info at +30.
    /// </summary>
    public const int Depth = UITemplates.PopupDepth;

    /// <summary>Cells in each level tab's container.</summary>
    public const int CellsPerTab = 4;

    /// <summary>The radio group of the tab toggles.</summary>
    public const int TabGroup = 1301;

    /// <summary>
    /// Size of the main frame. Positions inside it count from its centre, so its edges lie at x
    /// ±590 and y ±320.
    /// </summary>
    private const float W = 1180f, H = 640f;

    // The tab toggles' change handlers, by tab.
    private static readonly string[] s_tabMethods =
        [nameof(OnclickSetEquip), nameof(OnclickSetFriend), nameof(OnclickSetAvatar), nameof(OnclickSetEvent), nameof(OnclickSetTimeSale)];

    /// <summary>The catalogue; the back key is ignored while its presentation shows.</summary>
    internal static PopBase BuildInLobby(Transform parent, PopupManager registry, IMainScene lobby)
    {
        // A lobby that is not an IPopLobby gives null here, which Build accepts.
        var pop = Build(parent, lobby as IPopLobby);
        registry.escapeLockPanels.Add(pop.cPopOpenRandomBox!.SceneObject);
        // The stand, obj_Pos, is created by BuildTimeSale inside Build, so this must come after
        // that call.
        if (lobby is MainScene main)
        {
            main.pos_hero_random_box = pop.obj_Pos!.Transform; // the hero takes the time sale's stand to wear its avatar set
        }

        return pop;
    }

    /// <summary>
    /// The hidden catalogue: the title, goods header and close over the main panel, five tab
    /// toggles, a container of cells per level tab, the time-sale panel, and the purchase
    /// confirmation and the opening presentation above it.
    /// </summary>
    internal static PopRandomBox Build(Transform parent, IPopLobby? main)
    {
        var top = UiKit.Popup(UiKit.Object(parent, nameof(PopRandomBox)), Depth);
        var pop = top.AddComponent<PopRandomBox>();
        pop.main = main;
        pop.anim = top.AddComponent<PopAnimCtrl>();
        // The main panel is a child of its own, beside the popups built under the root, so it can
        // be hidden while the opening presentation stays up. Closing the presentation turns it on
        // again through each cell's MianPop.
        var mainPop = UiKit.Object(top.Transform, "obj_mainPop");
        pop.obj_mainPop = mainPop;
        var (frame, title) = UiKit.FullFrame(mainPop.Transform, W, H);
        pop.lb_Title = title;
        UiKit.IconButton(frame, "btn_close", "btn_close", (W / 2f) - 40f, (H / 2f) - 30f, 56f, pop, nameof(OnClickClose));

        // The order fixes which lb_Money index belongs to which goods, so icons and counts must be
        // reordered together.
        string[] goods = ["icon_goods_oracle", "icon_goods_immortal_coin", "icon_goods_user_tamble_point"];
        for (int i = 0; i < goods.Length; i++)
        {
            // Gives x of -420, -200 and 20, with each count centred 90 to the right of its icon.
            float x = -420f + (i * 220f);
            UiKit.Sprite(frame, "spr_money" + i, goods[i], x, -285f, 40f, 40f, 4, SpriteDrawMode.Simple);
            pop.lb_Money[i] = UiKit.Label(frame, "lb_Money" + i, x + 90f, -285f, 130f, 34f, 22f, 4, UiKit.Ink);
        }

        var tabs = UiKit.Object(frame, "toggles_tab").Transform;
        // With five tabs this is (1180 - 60) / 5 = 224, and the tab centres fall at -448, -224, 0,
        // 224 and 448.
        float tabW = (W - 60f) / s_tabMethods.Length;
        for (int i = 0; i < s_tabMethods.Length; i++)
        {
            var face = UiKit.Sprite(tabs, "tab" + i, "tab_bg", (-W / 2f) + 30f + (tabW * (i + 0.5f)), 235f, tabW - 6f, 52f, 4);
            face.Gradient = true;
            pop.spr_RightBtn[i] = face;
            pop.lb_RightBtnname[i] = UiKit.Outlined(UiKit.Label(face.Transform, "lb_name", 0f, 0f, tabW - 14f, 34f, 20f, 5, Color.White));
            var toggle = face.SceneObject.AddComponent<Toggle>();
            toggle.Group = TabGroup;
            // The handler is bound by name, and index i also picks the container in obj_Type, so
            // the handler list and the containers must keep the same tab order.
            toggle.Changed.Set(pop, s_tabMethods[i]);
            pop.toggles_tab[i] = toggle;
            // Only as many tabs get a red dot as the array has room for; the later ones have none.
            if (i < pop.obj_Free_Noti.Length)
            {
                var dot = UiKit.Sprite(face.Transform, "obj_Free_Noti", "mark_red_dot", (tabW / 2f) - 16f, 18f, 18f, 18f, 6, SpriteDrawMode.Simple);
                dot.SceneObject.SetActive(false);
                pop.obj_Free_Noti[i] = dot.SceneObject;
            }
        }

        pop.obj_blockTogglePanel = BlockTabs(frame);
        // This is the time-sale tab's toggle, not its page, so hiding it removes the tab from the
        // row.
        pop.obj_timesale = pop.toggles_tab[4]!.SceneObject;
        pop.obj_timesale.SetActive(false);
        // It lies above the presentation because buying again opens it while the flipped cards are
        // still showing.
        pop.cPopBuyRandomBox = PopBuyRandomBox.Build(top.Transform, Depth + 20);
        for (int t = 0; t < pop.obj_Type.Length; t++)
        {
            var container = UiKit.Object(frame, "obj_Type" + t, 0f, -20f);
            pop.obj_Type[t] = container;
            // Only the three level tabs get their cells here; containers 3 and 4 stay empty for
            // BuildEvent and BuildTimeSale.
            int cells = t < 3 ? CellsPerTab : 0;
            for (int i = 0; i < cells; i++)
            {
                // Centres the row: four cells stand at -1.5, -0.5, 0.5 and 1.5 steps. Their y of 0
                // is also where the drop-in animation ends, so another height here would be lost
                // once it plays.
                var cell = SlotRandomBoxItem.Build(container.Transform, "SlotRandomBoxItem" + i, (i - ((cells - 1) / 2f)) * (SlotRandomBoxItem.Width + 20f), 0f, Depth + 2);
                cell.cPopBuyRandomBox = pop.cPopBuyRandomBox;
                cell.MianPop = mainPop;
                cell.SetData(null, pop);
            }

            container.SetActive(t == 0);
        }

        BuildEvent(pop, pop.obj_Type[3]!.Transform, mainPop);
        BuildTimeSale(pop, pop.obj_Type[4]!.Transform, mainPop);
        pop.cPopOpenRandomBox = PopOpenRandomBox.Build(top.Transform, Depth + 10);
        pop.cPopItemChoice = Game.Items.Choice.PopItemChoice.Build(top.Transform, Depth + 15);
        pop.cPopRandomboxInfo = PopRandomboxInfo.Build(top.Transform, Depth + 30);
        // Linked last, since the confirmation was built before the presentation it has to reach.
        pop.cPopBuyRandomBox.cPopOpenRandomBox = pop.cPopOpenRandomBox;
        return pop;
    }

    /// <summary>Coin buttons on the event tab.</summary>
    public const int EventCoins = 4;

    /// <summary>Cells on the event tab: as many as the most boxes one coin buys.</summary>
    public const int EventCellsMax = 12;

    /// <summary>The event cells' scale: two lines of three fit the tab.</summary>
    public const float EventCellScale = 0.54f;

    // The event page: the coin buttons down the left, the chosen coin's boxes in a scrolled grid.
    private static void BuildEvent(PopRandomBox pop, Transform t, SceneObject mainPop)
    {
        var coins = UiKit.Object(t, "tr_eventcoin", -420f, 150f);
        pop.tr_eventcoin = coins.Transform;
        for (int i = 0; i < EventCoins; i++)
        {
            // Buttons stack downwards, and RefreshEvent fills them in child order; offered coins
            // beyond the last button are not shown.
            SlotEventCoIn.Build(coins.Transform, "SlotEventCoIn" + i, 0f, -i * (SlotEventCoIn.Height + 14f), Depth + 3);
        }

        // The entry animation moves this object's x, so the scroll view hangs below it and travels
        // along.
        var list = UiKit.Object(t, "trEventMoneyList", EventListX, 0f);
        pop.trEventMoneyList = list.Transform;
        const float viewW = 860f, viewH = 468f;
        float cellW = (SlotRandomBoxItem.Width * EventCellScale) + 16f, cellH = (SlotRandomBoxItem.Height * EventCellScale) + 6f;
        var view = UiKit.Object(list.Transform, "scrollview_event", -4f, 0f);
        var panel = view.AddComponent<Panel>();
        panel.Depth = Depth + 4;
        panel.Clipping = PanelClipping.SoftClip;
        panel.ClipRegion = new System.Numerics.Vector4(0f, 0f, viewW, viewH);
        view.AddComponent<ScrollView>().Movement = ScrollMovement.Vertical;
        // Starting one cell left of centre puts the three columns at -cellW, 0 and cellW; the y
        // sets the first row's top edge on the top of the clip region.
        var grid = UiKit.Grid(view.Transform, "tr_eventslot", -cellW, (viewH / 2f) - (cellH / 2f), cellW, cellH, 3);
        pop.tr_eventslot = grid.Transform;
        for (int i = 0; i < EventCellsMax; i++)
        {
            var cell = SlotRandomBoxItem.Build(grid.Transform, "SlotRandomBoxItem" + i, 0f, 0f, 1, nameof(SlotRandomBoxItem.OnclickEventitem));
            cell.Transform.LocalScale = new System.Numerics.Vector3(EventCellScale, EventCellScale, 1f);
            UiKit.KeepOutlines(cell.SceneObject, EventCellScale);

            cell.cPopBuyRandomBox = pop.cPopBuyRandomBox;
            cell.MianPop = mainPop;
            // Cells start without a box. SetEventSlot later fills them in order and hides those
            // past the shown count: 7 boxes leave 9 cells visible.
            cell.SetData(null, pop);
        }
    }

    /// <summary>Equipment preview views of a time sale: as many as a sale lists.</summary>
    public const int PreviewViewCount = 3;

    // The time-sale page: the box's cell, the preview (the stand the hero or the companion takes, or
    // the equipment views), the name, mark, countdown and rate, and the page buttons.
    private static void BuildTimeSale(PopRandomBox pop, Transform t, SceneObject mainPop)
    {
        pop.TimeSlot = SlotRandomBoxItem.Build(t, "TimeSlot", -400f, 0f, Depth + 2);
        pop.TimeSlot.cPopBuyRandomBox = pop.cPopBuyRandomBox;
        pop.TimeSlot.MianPop = mainPop;
        var stage = UiKit.Sprite(t, "spr_preview_bg", "column_bg", -110f, 0f, 300f, 420f, 2);
        // Serves as parent for the companion figure and as the hero's stand; SetPreview shows it
        // only for those two kinds of sale.
        pop.obj_Pos = UiKit.Object(stage.Transform, "obj_Pos", 0f, -150f);
        pop.obj_Pos.SetActive(false);
        var views = UiKit.Grid(stage.Transform, "tr_item", -95f, 0f, 95f, 110f, PreviewViewCount);
        pop.tr_item = views.Transform;
        // SetPreview fills these by index from the sale's item list, so a longer list is cut at
        // this count.
        for (int i = 0; i < PreviewViewCount; i++)
        {
            var slot = UiKit.Sprite(views.Transform, "EquipView" + i, "slot_account", 0f, 0f, 86f, 86f, 3);
            var view = slot.SceneObject.AddComponent<EquipView>();
            view.spr_grade = UiKit.Sprite(slot.Transform, "spr_grade", string.Empty, 0f, 0f, 86f, 86f, 4, SpriteDrawMode.Simple);
            view.spr_icon = UiKit.Sprite(slot.Transform, "spr_icon", string.Empty, 0f, 0f, 76f, 76f, 5, SpriteDrawMode.Simple);
            slot.SceneObject.SetActive(false);
        }

        var panel = UiKit.Sprite(t, "spr_timesale_bg", "box_dark", 300f, 40f, 440f, 300f, 2);
        pop.lb_timesale_name = UiKit.Label(panel.Transform, "lb_timesale_name", 0f, 100f, 400f, 44f, 30f, 3, Color.White);
        pop.lb_timesale_time = UiKit.Label(panel.Transform, "lb_timesale_time", 0f, 40f, 400f, 36f, 24f, 3, new Color(1f, 0.89f, 0.44f));
        // Both marks below share one spot and would overlap if shown together; the label for the
        // figure sits to their right.
        var marks = UiKit.Object(panel.Transform, "tr_timesale_type", 0f, -20f);
        pop.tr_timesale_type = marks;
        UiKit.Outlined(UiKit.Label(marks.Transform, "mark_chance_up", -100f, 0f, 180f, 36f, 24f, 4, new Color(0.55f, 1f, 0.55f))).Text = "UP";
        UiKit.Outlined(UiKit.Label(marks.Transform, "mark_sale", -100f, 0f, 180f, 36f, 24f, 4, new Color(1f, 0.5f, 0.45f))).Text = "SALE";
        pop.lb_timesale_sale = UiKit.Label(panel.Transform, "lb_timesale_sale", 80f, -20f, 180f, 36f, 24f, 4, Color.White);
        pop.lb_timesale_page = UiKit.Label(panel.Transform, "lb_timesale_page", 0f, -75f, 200f, 34f, 22f, 3, Color.White);
        pop.lb_rate = UiKit.Label(panel.Transform, "lb_rate", 0f, -115f, 400f, 28f, 18f, 3, Color.White);
        // The arrows stand 160 to either side of x = 300, the centre of the dark panel above them.
        UiKit.Button(t, "btn_prev", "btn_arrow_left", 140f, -180f, 56f, 56f, 5, pop, nameof(OnclickTimePrevPage));
        UiKit.Button(t, "btn_next", "btn_arrow_right", 460f, -180f, 56f, 56f, 5, pop, nameof(OnclickTimeNextPage));
    }

    // A see-through cover over the tab toggles, taking their touches while the sky moves.
    private static SceneObject BlockTabs(Transform frame)
    {
        // Depth 9 puts the cover over the tab faces, names and dots at 4 to 6, and its 1140 width
        // spans the whole row. It must be switched off again when the camera arrives, or the tabs
        // stay dead.
        var cover = UiKit.Sprite(frame, "obj_blockTogglePanel", "box_dark", 0f, 235f, W - 40f, 60f, 9);
        cover.Color = new Color(0f, 0f, 0f, 0f);
        cover.RaycastTarget = true;
        cover.SceneObject.SetActive(false);
        return cover.SceneObject;
    }
}
