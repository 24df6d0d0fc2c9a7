using Engine.Rendering;
using Game;
using Game.Account;
using Game.Battle.Flow;
using Game.Battle.Units;
using Game.Lobby;
using LocalServer.Hosting;

namespace Desktop.Tests.Window;

/// <summary>
/// A fight ridden on a vehicle in a real window with the game's scenes and the built art: the hero camp
/// seats the hero on the ridden vehicle, which is drawn as its own animal stepping through the frames
/// of its clip families, none of them a stand-in.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class VehicleFightWindowTests
{
    private readonly DisplayFixture _display;

    public VehicleFightWindowTests(DisplayFixture display) => _display = display;

    [WindowTheory]
    [InlineData("VH_001", "model_vh_001")] // the boar
    [InlineData("VH_003", "model_vh_003")] // the roc
    public void A_fight_ridden_on_a_vehicle_draws_its_own_animal_moving(string vehicle, string look)
    {
        using var peer = InProcessServer.Open();
        using var window = SteppedWindow.Open(_display, "vehicle-fight-" + look, stepsPerFrame: 4);
        bool Run(Func<bool> until, int steps) => window.Run(until, steps);
        InProcessLobby.Reach(window.World, window.Host.Show, peer, limit => Run(limit.Until, limit.Steps), "ride-" + look);
        GX.pd.vehicleInvenData[vehicle] = new VehicleData { vehicle_id = vehicle };
        GX.pd.VehicleEquipSlot = vehicle;
        Assert.Null(LobbyRoad.Join(window.World.Scenes.FindObjectOfType<MainScene>()!, (until, seconds) => Run(until, (int)(seconds * 60))));
        Assert.True(Run(() => BattleTrace.Gm is { cHero: VehicleUnit { isDead: false }, isFollowCamera: true }, 3000), "the hero riding on the field");
        var rider = (VehicleUnit)BattleTrace.Gm!.cHero!;
        var body = rider.Transform.Find("Body")!.SceneObject.GetComponent<SpriteRenderer2D>()!;

        var drawn = new HashSet<string>(StringComparer.Ordinal);
        for (int n = 0; n < 4; n++)
        {
            string before = body.Sprite!;
            window.Frame($"the {look} in another frame", () => body.Sprite != before || rider.isDead, 600, $"vehicle-fight-{look}-{n}.png");
            Assert.StartsWith(look + "_", body.Sprite, StringComparison.Ordinal);
            Assert.DoesNotContain(window.Host.Renderer.LastStandIns, s => s.StartsWith(look, StringComparison.Ordinal));
            drawn.Add(body.Sprite!);
        }

        Assert.True(drawn.Count >= 3, "frames drawn: " + string.Join(", ", drawn));
        Assert.All(rider.Bone_vehicles, r => Assert.NotNull(r));
    }
}
