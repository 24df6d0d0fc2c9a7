/*
 * Assembles the vehicle screen and links its parts: the tabs, the pedestal, the row of cells, the
 * info panel, the stats popup and the purchase question. PopVehicle later finds tabs by their
 * index and cells by walking the grid's children, so the order in which things are created here
 * matters. The info panel gets a link back to the screen and the pedestal's mount for the preview.
 */
using Engine.Rendering;
using Engine.Resources;
using Engine.Scene;
using Engine.UI;
using Game.Data;
using Game.UI;

namespace Game.Items.Vehicles;

public sealed partial class PopVehicle
{
    /// <summary>Cells in the vehicle row.</summary>
    public const int Cells = 6;

    /// <summary>
    /// Narrower than the grid's spacing of 95.7, which leaves a gap of 7.7 between cells.
    /// </summary>
    private const float Cell = 88f;

    internal static PopBase BuildInLobby(Transform parent, PopupManager registry, IMainScene lobby) => Build(parent, lobby);

    /// <summary>
    /// The hidden vehicle screen: four tabs and the total-stats button over the pedestal with the
    /// preview on the left, the row of cells under it, the vehicle's panel on the right, and the
    /// total-stats popup and the purchase question over them.
    /// </summary>
    internal static PopVehicle Build(Transform parent, IMainScene? lobby)
    {
        var top = UiKit.Object(parent, nameof(PopVehicle));
        UiKit.Popup(top, UITemplates.PopupDepth);
        var pop = top.AddComponent<PopVehicle>();
        // A lobby that is not an IPopLobby leaves main null; PopVehicle's lobby calls are then
        // skipped.
        pop.main = lobby as IPopLobby;
        pop.anim = top.AddComponent<PopAnimCtrl>();
        var (frame, title) = UiKit.FullFrame(top.Transform, 1180f, 640f);
        pop.lb_language_title = title;
        UiKit.IconButton(frame, "btn_close", "btn_close", 550f, 290f, 56f, pop, nameof(OnClickClose));
        // Each Tab call appends a background and a dot to the lists, so the calls must follow
        // TabNormal, TabSpecial, TabAll, TabType3 (0 to 3). SelectTab and RefreshNoti use these
        // numbers as list indexes.
        pop.lb_language_normal = Tab(frame, "btn_tab_normal", -480f, pop, nameof(OnClickKingdomTab1));
        pop.lb_language_special = Tab(frame, "btn_tab_special", -310f, pop, nameof(OnClickKingdomTab2));
        pop.lb_language_total = Tab(frame, "btn_tab_all", -140f, pop, nameof(OnClickKingdomTab3));
        pop.lb_language_type3 = Tab(frame, "btn_tab_type3", 30f, pop, nameof(OnClickKingdomTab4));
        pop.lb_language_total_abilities = UiKit.TextButton(frame, "btn_total_stat", "btn_yellow", 400f, 240f, 240f, pop, nameof(OnClickVehicleStat));

        var stage = UiKit.Object(frame, "stage", -300f, 40f).Transform;
        // Starts at the sunken height, so the first opening has a distance to rise when OnEnable
        // moves it to PillarShownY.
        pop.tr_pillar = UiKit.Object(stage, "tr_pillar", 0f, PillarHiddenY).Transform;
        UiKit.Sprite(pop.tr_pillar, "pillar", "slot_account", 0f, 0f, 320f, 36f, 2);
        // A child of the pedestal, so the preview moves with it; 18 is half the pedestal's height
        // of 36, its top edge.
        var vehiclePos = UiKit.Object(pop.tr_pillar, "vehiclePos", 0f, 18f).Transform;

        pop.smoothGrid = UiKit.Grid(frame, "t_contents", -540f, -235f, pop.smoothGridCellWidth, Cell, 0);
        pop.t_contents = pop.smoothGrid.Transform;
        // The number of cells caps what RefreshUI can show: with 6 cells a seventh matching row is
        // left out.
        for (int i = 0; i < Cells; i++)
        {
            VehicleSlot.Build(pop.t_contents, "slot" + i, Cell);
        }

        pop.smoothGrid.Reposition();
        pop.cPopVehicleInfo = PopVehicleInfo.Build(frame, top, vehiclePos);
        pop.cPopVehicleInfo.cParent = pop;
        pop.cPopVehicleStat = PopVehicleStat.Build(top.Transform, UITemplates.PopupDepth + 20);
        // If the template yields no object or component, cPopConfirm is null.
        pop.cPopVehicleInfo.cPopConfirm = ResourceStore.Of(top.World).Instantiate(PopConfirmFunc.TemplatePath, top.Transform)?.GetComponent<PopConfirmFunc>();
        return pop;

        Label Tab(Transform parent, string name, float x, PopVehicle owner, string method)
        {
            var tab = UiKit.Button(parent, name, "tab_bg", x, 240f, 160f, 52f, 3, owner, method);
            owner.spr_tabBgList.Add(tab.SceneObject.GetComponent<SpriteWidget>()!);
            var label = UiKit.Outlined(UiKit.Label(tab.Transform, "lb_tab", 0f, 0f, 150f, 40f, 22f, 5, Color.White));
            var dot = UiKit.Sprite(tab.Transform, "TapNoti", "mark_red_dot", 70f, 20f, 22f, 22f, 6, SpriteDrawMode.Simple).SceneObject;
            dot.SetActive(false);
            // Added in step with spr_tabBgList, so one index means the same tab in both lists.
            owner.TapNoti.Add(dot);
            return label;
        }
    }
}
