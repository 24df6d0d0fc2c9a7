using Engine.Scene;
using Engine.UI;
using Game;
using Game.Lobby;
using Game.Items.Vehicles;
using LocalServer.Account;
using LocalServer.Hosting;

namespace Desktop.Tests.Window;

/// <summary>
/// The vehicles in a real window with the game's scenes and the built art, against a local server
/// whose hero holds the oracle of a normal vehicle: from the lobby's vehicle button, by clicks only,
/// the normal tab's first vehicle is bought through the confirmation, ridden, and its sums read in
/// the total stats; closed, the lobby hero rides it in on its animal. The server keeps the vehicle and the ride.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class VehicleWindowTests
{
    private const string Login = "vehicle-window-guest";

    private readonly DisplayFixture _display;

    public VehicleWindowTests(DisplayFixture display) => _display = display;

    [WindowFact]
    public void A_normal_vehicle_is_bought_ridden_and_summed_by_clicks_from_the_lobby()
    {
        using var peer = InProcessServer.Open();
        using var window = SteppedWindow.Open(_display, "vehicle-window", stepsPerFrame: 8);
        bool Run(Func<bool> until, int steps) => window.Run(until, steps);
        InProcessLobby.Reach(window.World, window.Host.Show, peer, limit => Run(limit.Until, limit.Steps), Login);
        lock (peer.State.Gate)
        {
            peer.State.Accounts.UpdateProgress(peer.State.Accounts.Chosen(Login)!, h => h.AddGoods("oracle", 8000));
        }

        GX.pd.oracle = 8000;
        var lobby = window.World.Scenes.FindObjectOfType<MainScene>()!;
        bool Idle() => !GX.gd.IsConnecting();
        static Widget Face(SceneObject obj) => obj.GetComponent<Widget>()!;
        void Click(Widget widget, Func<bool> done, string what) => window.ClickUntil(() => widget.ScreenRect.Center, () => done() && Idle(), () => what);
        ServerHero Hero()
        {
            lock (peer.State.Gate)
            {
                return peer.State.Accounts.Chosen(Login)!.Hero;
            }
        }

        var pop = (PopVehicle)lobby.pop!.cPopVehicle!;
        Click(Face(lobby.Transform.Find("bottom/btn_vehicle")!.SceneObject), () => pop.SceneObject.ActiveInHierarchy, "the vehicle screen");
        Run(() => false, 60);

        // The fourth tab lists the vehicles of type 3, drawn in their cell.
        Click(pop.spr_tabBgList[PopVehicle.TabType3], () => pop.ui_tab == PopVehicle.TabType3, "the type-3 tab");
        var ancient = pop.Slots().First();
        Assert.Equal("VH_005", ancient.vehicleDB?.vehicle_id);
        var tabFrame = window.Frame("the type-3 tab", () => true, 2, "vehicle-type3.png");
        Assert.True(ProgramWindow.ShowsIn(tabFrame, ancient.spr_vehicle!.ScreenRect, ancient.spr_vehicle, 200), "the type-3 vehicle's cell");
        XClick.AssertInk(tabFrame, pop.lb_language_type3!, "the type-3 tab's caption");

        // A cell tapped and the pointer gone: the fourth tab still stands in the shown tab's colour.
        Click(Face(ancient.Transform.Find("bg")!.SceneObject), () => pop.vehicleDB?.vehicle_id == "VH_005", "the type-3 vehicle");
        var shownTab = pop.spr_tabBgList[PopVehicle.TabType3];
        var otherTab = pop.spr_tabBgList[PopVehicle.TabNormal];
        var away = new System.Numerics.Vector2(shownTab.ScreenRect.Center.X, shownTab.ScreenRect.Bottom + 150f);
        window.MoveUntil(away, () => pop.spr_tabBgList.All(t => t.GetComponent<Button>()!.State == ButtonState.Normal), () => "the pointer off the tabs");
        var left = window.Frame("the tabs after a cell's tap", () => true, 2, "vehicle-tab-kept.png");
        Assert.Equal(PopVehicle.TabColors(true).Top, shownTab.Color);
        var onShown = new System.Numerics.Vector2(shownTab.ScreenRect.X + 10f, shownTab.ScreenRect.Center.Y);
        var onOther = new System.Numerics.Vector2(otherTab.ScreenRect.X + 10f, otherTab.ScreenRect.Center.Y);
        Assert.True(ProgramWindow.Shows(left, onShown, shownTab), ProgramWindow.Describe(left, onShown, shownTab));
        Assert.False(ProgramWindow.Shows(left, onShown, ProgramWindow.Expected(otherTab, onOther)), "the shown tab drawn as the others: " + ProgramWindow.Describe(left, onShown, otherTab));

        Click(pop.spr_tabBgList[PopVehicle.TabNormal], () => pop.ui_tab == PopVehicle.TabNormal, "the normal tab");
        var cell = pop.Slots().First();
        Click(Face(cell.Transform.Find("bg")!.SceneObject), () => pop.vehicleDB?.vehicle_id == "VH_003", "the first normal vehicle");

        // Bought through the confirmation, for its oracle.
        var info = pop.cPopVehicleInfo!;
        var confirm = info.cPopConfirm!;
        Click(Face(info.btn_buy!), () => confirm.SceneObject.ActiveInHierarchy, "the purchase's confirmation");
        Click(Face(confirm.lb_language_yes!.Transform.Parent!.SceneObject), () => GX.pd.IsOwnVehicle("VH_003"), "the vehicle bought");
        Assert.Equal(0L, Hero().GoodsOf("oracle"));
        Run(() => !confirm.SceneObject.ActiveInHierarchy, 300);

        // The first normal vehicle held brings the normal vehicles' relic, told over the screen.
        var unlock = lobby.UnlockPopup;
        Run(() => unlock.SceneObject.ActiveInHierarchy, 300);
        Assert.Equal("relic:RL_008", unlock.shown);
        Click(Face(unlock.lb_language_ok!.Transform.Parent!.SceneObject), () => !unlock.SceneObject.ActiveInHierarchy, "the relic notice closed");
        Run(() => false, 60);
        var bought = window.Frame("the bought vehicle", () => true, 2, "vehicle-bought.png");
        var equip = (SpriteWidget)Face(info.btn_equip!);
        var face = new System.Numerics.Vector2(equip.ScreenRect.X + 16f, equip.ScreenRect.Center.Y); // beside its caption
        Assert.True(ProgramWindow.Shows(bought, face, equip), ProgramWindow.Describe(bought, face, equip));

        // Ridden: the server names it, the cell carries the ridden mark.
        Click(equip, () => GX.pd.VehicleEquipSlot == "VH_003", "the vehicle ridden");
        Assert.Equal("VH_003", Hero().EquippedVehicle);
        Assert.True(cell.obj_equipped!.ActiveSelf);

        // The total stats: its passive and the normal relic, one vehicle of the kind now held.
        var stat = pop.cPopVehicleStat!;
        Click(Face(pop.lb_language_total_abilities!.Transform.Parent!.SceneObject), () => stat.SceneObject.ActiveInHierarchy, "the total stats");
        Run(() => false, 60);
        window.Frame("the total stats", () => true, 2, "vehicle-stats.png");
        Assert.Contains("6.0", stat.lb_passiveStat!.Text, StringComparison.Ordinal);
        Assert.True(stat.slotActive!.SceneObject.ActiveSelf);
        Click(Face(stat.Transform.Find("Frame/btn_close")!.SceneObject), () => !stat.SceneObject.ActiveInHierarchy, "the total stats closed");

        // Closed: the lobby hero rides the vehicle in from the left, its animal stepping through its
        // move frames on the way, and stands idle where the hero stands.
        Click(Face(pop.Transform.Find("Frame/btn_close")!.SceneObject), () => !pop.SceneObject.ActiveInHierarchy, "the vehicle screen closed");
        Assert.Equal("VH_003", lobby.cVehiclePlay?.Name);
        var puppet = lobby.cSetCostume!.cVehiclePlay!;
        var animal = puppet.animator_parts.Single().GetComponent<SpriteWidget>()!;
        float last = float.MinValue;
        for (int n = 0; n < 3; n++)
        {
            var moving = window.Frame("the vehicle driving in", () => puppet.Transform.LocalPosition.X > last + 40f && animal.ScreenRect.Right > 0f, 600, $"vehicle-drive-in-{n}.png");
            last = puppet.Transform.LocalPosition.X;
            Assert.StartsWith("model_vh_003_move_", animal.SpriteName, StringComparison.Ordinal);
            Assert.Empty(window.Host.Renderer.LastStandIns);
            var r = animal.ScreenRect;
            Assert.True(ProgramWindow.ShowsIn(moving, new Engine.Rendering.Rect(Math.Max(0f, r.X), r.Y, r.Right - Math.Max(0f, r.X), r.Height), animal, 200), $"the animal at {r}");
        }

        var arrived = window.Frame("the lobby hero riding", () => puppet.Transform.LocalPosition == Game.Visuals.VehiclePlay.ArrivePosition, 600, "vehicle-lobby.png");
        Assert.True(lobby.pos_vehicle!.SceneObject.ActiveInHierarchy);
        Assert.StartsWith("model_vh_003_idle_", animal.SpriteName, StringComparison.Ordinal);
        Assert.True(ProgramWindow.ShowsIn(arrived, animal.ScreenRect, animal, 400), $"the animal standing at {animal.ScreenRect}");
    }
}
