/*
 * Creates the widget tree of the dungeon tab in code and stores the labels, sprites and grids in
 * the view's fields, which OpenView, SetLeftSlot and the refresh methods later fill. Build makes
 * the root object, gives it a panel and the view component, then hangs the background, the type
 * buttons, the cell column, the detail block and two popups under it. Game data is not read here,
 * so the labels and icons start without their content. Some object names are part of the contract:
 * WireOnce finds the counter arrows by the path DungeonInfo/Count/BtnArrowLeft and BtnArrowRight.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;
using Game.UI.Items;
using Game.UI.Widgets;

namespace Game.Lobby.Stages;

public sealed partial class ViewDungeon
{
    public const int RewardCells = 4;
    public const int ModifierIcons = 5;

    /// <summary>
    /// The hidden dungeon tab under <paramref name="parent"/> on a panel of its own: the background
    /// group, the column of cells on the left with the type buttons above it, and the detail on the
    /// right (title, grade arrows, boss strength, rewards, modifier icons, run counter, cost line,
    /// timer, ticket purchase and enter), with the modifier description and the ticket popup over it.
    /// </summary>
    internal static ViewDungeon Build(Transform parent, int depth = UITemplates.PopupDepth + 2)
    {
        var obj = UiKit.Object(parent, nameof(ViewDungeon));
        // Switched off before any component is added, and nothing below switches it on again, so
        // showing the tab is left to the caller.
        obj.SetActive(false);
        obj.AddComponent<Panel>().Depth = depth;
        var view = obj.AddComponent<ViewDungeon>();
        var t = obj.Transform;

        var bg = UiKit.Object(t, "Background");
        UiKit.Sprite(bg.Transform, "bg", "popup_panel", 0f, -20f, 1200f, 560f, 0);
        view.tr_background = bg.Transform;

        // The two tabs are plain sprites that accept raycasts; WireOnce gives them their Button
        // and click handler later.
        var normal = UiKit.Sprite(t, "BtnNormal", "skin_tab", -470f, 230f, 150f, 50f, 2);
        normal.RaycastTarget = true;
        view.lb_btn_normal = UiKit.Label(normal.Transform, "Label", 0f, 0f, 140f, 40f, 20f, 3, Color.White);
        var ranking = UiKit.Sprite(t, "BtnRanking", "skin_tab", -310f, 230f, 150f, 50f, 2);
        ranking.RaycastTarget = true;
        view.lb_btn_ranking = UiKit.Label(ranking.Transform, "Label", 0f, 0f, 140f, 40f, 20f, 3, Color.White);
        // The order carries meaning: WireOnce passes index + 1 as the dungeon type, so normal must
        // stay first (1) and ranking second (2).
        view.spr_Btn_left = [normal, ranking];
        // Marker bars 30 units below the centre of their buttons; SetLeftSlot shows the one of the
        // chosen type.
        view.obj_nomalDungeon = UiKit.Sprite(t, "obj_nomalDungeon", "skin_tab_on", -470f, 200f, 150f, 6f, 3).SceneObject;
        view.obj_specialDungeon = UiKit.Sprite(t, "obj_specialDungeon", "skin_tab_on", -310f, 200f, 150f, 6f, 3).SceneObject;

        // Starts empty, since SlotAt adds cells on demand. The 8 units added to the slot height
        // are the gap between neighbours.
        view.grid_left_slot = UiKit.Grid(t, "LeftSlots", -390f, 140f, SlotViewDungeon.Width, SlotViewDungeon.Height + 8f, 1);
        view.tr_left_slot_grid = view.grid_left_slot.Transform;

        // Renaming this object breaks the path lookup of the counter arrows in WireOnce.
        var info = UiKit.Object(t, "DungeonInfo", 150f, 0f).Transform;
        view.lb_title = UiKit.Label(info, "lb_title", 0f, 230f, 520f, 44f, 30f, 2, Color.White);
        UiKit.Button(info, "BtnRankLeft", "btn_arrow_left", -120f, 180f, 48f, 48f, 2, view, nameof(OnclickRankLeft));
        view.lb_grade = UiKit.Label(info, "lb_grade", 0f, 180f, 180f, 40f, 26f, 2, Color.White);
        UiKit.Button(info, "BtnRankRight", "btn_arrow_right", 120f, 180f, 48f, 48f, 2, view, nameof(OnclickRankRight));
        // Shares its place with tx_special_icon below; SetInfoData shows one or the other by
        // dungeon type.
        view.spr_nomal_icon = UiKit.Sprite(info, "spr_nomal_icon", string.Empty, -250f, 190f, 80f, 80f, 2, SpriteDrawMode.Simple);
        var special = UiKit.Object(info, "tx_special_icon", -250f, 190f).AddComponent<TextureWidget>();
        special.SetDimensions(80f, 80f);
        special.Depth = 2;
        view.tx_special_icon = special;

        view.lb_caption_att = UiKit.Label(info, "lb_caption_att", -160f, 120f, 160f, 30f, 20f, 2, Color.White);
        view.lb_boss_att = UiKit.Label(info, "lb_boss_att", -160f, 90f, 160f, 30f, 22f, 2, Color.White);
        view.lb_caption_def = UiKit.Label(info, "lb_caption_def", 0f, 120f, 160f, 30f, 20f, 2, Color.White);
        view.lb_boss_def = UiKit.Label(info, "lb_boss_def", 0f, 90f, 160f, 30f, 22f, 2, Color.White);
        view.lb_caption_hp = UiKit.Label(info, "lb_caption_hp", 160f, 120f, 160f, 30f, 20f, 2, Color.White);
        view.lb_boss_hp = UiKit.Label(info, "lb_boss_hp", 160f, 90f, 160f, 30f, 22f, 2, Color.White);

        view.lb_caption_reward = UiKit.Label(info, "lb_caption_reward", -200f, 45f, 140f, 30f, 20f, 2, Color.White);
        view.tr_Reward = UiKit.Grid(info, "tr_Reward", -90f, 0f, 96f, 96f, RewardCells);
        // The cells are made once and kept hidden. RefreshUI_Reward gathers at most four goods
        // (experience, gold, event, first item), which is why RewardCells is 4; a fifth kind would
        // need a larger constant.
        for (int i = 0; i < RewardCells; i++)
        {
            var cell = GenericItemSlot.Build(view.tr_Reward.Transform, "Reward" + i, i * 96f, 0f);
            cell.SceneObject.SetActive(false);
            view.listReward.Add(cell);
        }

        var icons = UiKit.Grid(info, "trf_slotGrid", -120f, -70f, 64f, 64f, ModifierIcons);
        // The icons are not stored here. WireOnce collects them from the children of trf_slotGrid,
        // so they must be direct children and in display order.
        for (int i = 0; i < ModifierIcons; i++)
        {
            SlotZoneModiferIcon.Build(icons.Transform, "Modifier" + i, i * 64f, 0f, 3);
        }

        view.trf_slotGrid = icons.Transform;

        var count = UiKit.Object(info, "Count", -120f, -150f).Transform;
        view.lb_caption_count = UiKit.Label(count, "lb_caption", 0f, 36f, 200f, 28f, 20f, 2, Color.White);
        StageControls.PressArrow(count, "BtnArrowLeft", "btn_arrow_left", -70f);
        view.lb_count = UiKit.Label(count, "lb_count", 0f, 0f, 80f, 40f, 28f, 2, Color.White);
        StageControls.PressArrow(count, "BtnArrowRight", "btn_arrow_right", 70f);

        // Has no picture yet; RefreshUI_EnterCost sets it from the zone's cost type or the free
        // ticket.
        view.spr_cost = UiKit.Sprite(info, "spr_cost", string.Empty, 60f, -150f, 40f, 40f, 2, SpriteDrawMode.Simple);
        view.lb_cost = UiKit.Label(info, "lb_cost", 170f, -150f, 180f, 36f, 22f, 2, Color.White);
        UiKit.TextButton(info, "BtnBuyTicket", "btn_yes", 290f, -150f, 56f, view, nameof(OpenPopBuyTicket)).Text = "+";
        view.lb_timer = UiKit.Label(info, "lb_timer", 0f, -200f, 520f, 30f, 20f, 2, Color.White);
        view.lb_btn_enter = UiKit.TextButton(info, "BtnEnter", "btn_yes", 200f, -240f, 200f, view, nameof(OnClick_EnterDungeon));

        // Both popups take their depth from the tab's own, so they stay above it whatever depth
        // the caller passes; the ticket popup, at +25, lies above the description at +20.
        view.cZoneModifierDesc = ZoneModifierDesc.Build(t, depth + 20);
        view.cPopBuyDungeonTicket = PopbuyDungeonTicket.Build(t, depth + 25);
        return view;
    }
}
