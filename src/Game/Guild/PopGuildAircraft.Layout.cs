/*
 * Builds the aircraft view in code and wires it to the other half of the class. Build creates the
 * root object with its component first, then fills the component's fields as each widget is made,
 * because the refresh and click methods reach the widgets only through those fields. The sheet's
 * two panels come from their own helpers and share the same space, so one is shown at a time.
 * Buttons name their handlers with nameof on the same component. Build returns the view hidden,
 * and its caller decides when to show it.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Guild;

public sealed partial class PopGuildAircraft
{
    /// <summary>
    /// Positions are centres: the sheet spans x from -600 to 0 and y from -290 to 210. The tabs are
    /// placed from these values, but the labels inside use fixed offsets from the sheet's centre
    /// and do not follow a change of size.
    /// </summary>
    public const float SheetX = -300f, SheetY = -40f, SheetWidth = 600f, SheetHeight = 500f;

    /// <summary>Where the large aircraft stands in the view; the browse arrows, the lock and the buy button sit around it.</summary>
    public const float FigureX = 280f;

    /// <summary>
    /// The hidden view over the guild face: the two tabs over a sheet on the left holding the shared
    /// name and description, the guild panel (passive, two buff slots) and the personal panel (times,
    /// three reward cells, collect and collect all); around the aircraft on the right the browse
    /// arrows, the lock, the inactive mark and the buy button; the collect-all blocker over all.
    /// </summary>
    internal static PopGuildAircraft Build(Transform parent, PopGuild screen)
    {
        var obj = UiKit.Object(parent, "objGuildAircraft");
        var pop = obj.AddComponent<PopGuildAircraft>();
        // The upgrade and collect popups are reached through this reference; while it is null the
        // upgrade click opens nothing.
        pop.cParent = screen;
        var body = obj.AddComponent<Widget>();
        pop.widget_body = body;
        var t = obj.Transform;

        // The sheet's top edge is -40 + 250 = 210, so the tabs' lower edge sits 4 above it at 214,
        // whatever the tab height.
        float tabY = SheetY + (SheetHeight / 2f) + (PopGuild.TabHeight / 2f) + 4f;
        (pop.spr_tab_guild, pop.labelg_guild_aircraft) = PopGuild.Tab(t, "tab_guild", SheetX - 105f, tabY, pop, nameof(OnClick_GuildAircraft));
        (pop.spr_tab_user, pop.labelg_user_aircraft) = PopGuild.Tab(t, "tab_user", SheetX + 105f, tabY, pop, nameof(OnClick_UserAircraft));

        var sheet = PopGuild.Sheet(UiKit.Object(t, "sheet", SheetX, SheetY).Transform, SheetWidth, SheetHeight);
        var s = sheet.Transform;
        pop.label_aircraft_name = UiKit.Label(s, "label_aircraft_name", 0f, 212f, 540f, 40f, 28f, 4);
        pop.label_aircraft_desc_name = Left(UiKit.Label(s, "label_aircraft_desc_name", 0f, 172f, 540f, 28f, 20f, 4, Title));
        pop.label_aircraft_desc = Left(UiKit.Label(s, "label_aircraft_desc", 0f, 134f, 540f, 48f, 18f, 4));

        BuildGuildPanel(s, pop);
        BuildUserPanel(s, pop);

        // With the figure at 280 the arrows stand at 50 and 510; the left one, 64 wide, begins at
        // 18 and so just clears the sheet, which ends at 0.
        pop.obj_btnLeft = UiKit.Button(t, "obj_btnLeft", "btn_arrow_left", FigureX - 230f, 0f, 64f, 64f, 4, pop, nameof(OnClickLeft)).SceneObject;
        pop.obj_btnRight = UiKit.Button(t, "obj_btnRight", "btn_arrow_right", FigureX + 230f, 0f, 64f, 64f, 4, pop, nameof(OnClickRight)).SceneObject;
        // The lock and the inactive mark below share one spot; the personal tab's refresh shows at
        // most one of them.
        var lockBadge = UiKit.Sprite(t, "obj_aircraftLock", "box_dark", FigureX, 150f, 72f, 72f, 5);
        UiKit.Sprite(lockBadge.Transform, "icon", "icon_lock", 0f, 0f, 48f, 48f, 6, SpriteDrawMode.Simple);
        pop.obj_aircraftLock = lockBadge.SceneObject;
        var inactive = UiKit.Sprite(t, "obj_userAircraft_inactivate", "box_dark", FigureX, 150f, 200f, 44f, 5);
        pop.labelg_inactivate_desc = UiKit.Label(inactive.Transform, "labelg_inactivate_desc", 0f, 0f, 184f, 34f, 20f, 6, Color.White);
        pop.obj_userAircraft_inactivate = inactive.SceneObject;

        var buy = UiKit.Button(t, "obj_btnBuy", "btn_yes", FigureX, -212f, 280f, 60f, 4, pop, nameof(OnClickBuy));
        pop.label_btnBuyDesc = UiKit.Label(buy.Transform, "label_btnBuyDesc", -70f, 0f, 120f, 40f, 24f, 5);
        pop.spr_btnBuyCostIcon = UiKit.Sprite(buy.Transform, "spr_btnBuyCostIcon", "icon_goods_guild_coin", 12f, 0f, 36f, 36f, 5, SpriteDrawMode.Simple);
        pop.label_btnBuyCostValue = Left(UiKit.Label(buy.Transform, "label_btnBuyCostValue", 85f, 0f, 100f, 36f, 22f, 5));
        pop.obj_btnBuy = buy.SceneObject;

        // Depth 30 lies over the depths 3 to 6 used here, and the raycast target catches clicks,
        // so nothing below can be pressed while the collect-all chain runs.
        var block = UiKit.Backdrop(t, "obj_panelGetRewardAll", "pop_dim", 30, mode: SpriteDrawMode.Simple);
        block.Color = UiKit.Dim;
        block.RaycastTarget = true;
        pop.obj_panelGetRewardAll = block.SceneObject;
        pop.obj_panelGetRewardAll.SetActive(false);
        obj.SetActive(false);
        return pop;
    }

    private static readonly Color Title = new(0.1f, 0.3f, 0.5f);

    /// <summary>
    /// Changes the label it is given and returns that same label, so a call can wrap the creation
    /// inside an assignment.
    /// </summary>
    private static Label Left(Label label)
    {
        label.Alignment = HorizontalAlignment.Left;
        return label;
    }

    private static void BuildGuildPanel(Transform s, PopGuildAircraft pop)
    {
        var panel = UiKit.Object(s, "obj_guildAircraftInfo");
        pop.obj_guildAircraftInfo = panel;
        var p = panel.Transform;
        pop.labelg_passive_buff = Left(UiKit.Label(p, "labelg_passive_buff", 0f, 92f, 540f, 28f, 20f, 4, Title));
        pop.spr_passiveBuff_icon = UiKit.Sprite(p, "spr_passiveBuff_icon", "icon_ga_passive_001", -236f, 46f, 60f, 60f, 4, SpriteDrawMode.Simple);
        pop.label_passiveBuff_name = Left(UiKit.Label(p, "label_passiveBuff_name", 40f, 60f, 460f, 28f, 20f, 4));
        pop.label_passiveBuff_desc = Left(UiKit.Label(p, "label_passiveBuff_desc", 40f, 32f, 460f, 26f, 17f, 4));
        pop.labelg_active_buff = Left(UiKit.Label(p, "labelg_active_buff", 0f, -6f, 540f, 28f, 20f, 4, Title));
        // The array's length decides how many slots are built; each sits 100 lower, at -70 and
        // then -170.
        for (int i = 0; i < pop.buffSlot_Active.Length; i++)
        {
            pop.buffSlot_Active[i] = GuildAircraftBuffSlot.Build(p, "buffSlot_" + i, -70f - (i * 100f));
        }
    }

    private static void BuildUserPanel(Transform s, PopGuildAircraft pop)
    {
        var panel = UiKit.Object(s, "obj_userAircraftInfo");
        // The guild panel starts visible and this one hidden, as both fill the same part of the
        // sheet; RefreshUI_UserAircraft turns it on.
        panel.SetActive(false);
        pop.obj_userAircraftInfo = panel;
        var p = panel.Transform;
        // The times' green reads on a dark strip.
        var times = UiKit.Sprite(p, "times", "box_dark", 0f, 77f, 550f, 66f, 3).Transform;
        pop.label_max_earn_time = Left(UiKit.Label(times, "label_max_earn_time", 0f, 15f, 520f, 28f, 20f, 4, Color.White));
        pop.label_earn_time = Left(UiKit.Label(times, "label_earn_time", 0f, -15f, 520f, 28f, 20f, 4, Color.White));
        pop.labelg_get_reward = Left(UiKit.Label(p, "labelg_get_reward", 0f, 22f, 540f, 28f, 20f, 4, Title));
        var grid = UiKit.Grid(p, "grid_userAircraft_reward", -180f, -36f, 180f, 90f, 3);
        pop.grid_userAircraft_reward = grid;
        for (int i = 0; i < pop.rewardSlot_UserAircraft.Length; i++)
        {
            pop.rewardSlot_UserAircraft[i] = UserAircraftRewardSlot.Build(grid.Transform, "rewardSlot_" + i);
        }

        // Runs after the loop so that the new cells are already children of the grid when it lays
        // them out.
        grid.Reposition();
        pop.labelg_userAircraft_lockDesc = UiKit.Label(p, "labelg_userAircraft_lockDesc", 0f, -120f, 540f, 28f, 18f, 4);
        pop.label_userAircraft_getReward = UiKit.TextButton(p, "obj_btnUserAircraft_getReward", "btn_yes", -135f, -195f, 240f, pop, nameof(OnClickActivateUserAircraft));
        // TextButton hands back the caption, so the button is its parent; hiding the caption alone
        // would leave an empty button standing.
        pop.obj_btnUserAircraft_getReward = pop.label_userAircraft_getReward.SceneObject.Transform.Parent!.SceneObject;
        pop.labelg_get_reward_all = UiKit.TextButton(p, "btn_getRewardAll", "btn_server", 135f, -195f, 240f, pop, nameof(OnClickGetAllReward));
    }
}
