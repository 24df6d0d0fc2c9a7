using Desktop.Tests.Screens;
using Game;
using Game.Lobby;
using Game.Startup;

namespace Desktop.Tests.Window;

/// <summary>
/// The fight's result opening in a real window, frame by frame: from the first frame a walk takes for
/// the result arrived (its button slid in and its plate faded up) until the countdown takes its default,
/// every frame passes the screen checks; a frame of the button alone is not yet one of them.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ResultArrivalWindowTests
{
    private const int Width = 1280;
    private const int Height = 720;

    private readonly DisplayFixture _display;

    public ResultArrivalWindowTests(DisplayFixture display) => _display = display;

    [WindowFact]
    public void Every_frame_from_the_result_taken_as_arrived_to_its_default_passes_the_screen_checks()
    {
        using var window = SteppedWindow.Open(_display, "result-arrival", width: Width, height: Height);
        var (host, world) = (window.Host, window.World);
        GameScenes.Register(world);
        world.Scenes.LoadScene(GameScenes.Game);
        Assert.True(window.Run(() => world.Scenes.FindObjectOfType<PopZoneResult>(includeInactive: true) is not null, 600), "the battle scene");
        host.Show(world.Scenes.FindObjectOfType<Engine.UI.UIRoot>()!);
        window.Run(() => false, 30);
        Assert.True(GX.gd.LoadDB(), GX.gd.LoadError);
        var result = world.Scenes.FindObjectOfType<PopZoneResult>(includeInactive: true)!;

        // Exit stands fourth of four, where the fourth button of the column rests.
        var resting = result.trf_button!.GetChild(3).SceneObject.GetComponent<Engine.UI.SpriteWidget>()!;
        var arrived = ResultScreen.Of(result, resting, Spot.Of(resting).At);
        GX.pd.cZoneRewardData.dic_goods_data.Clear();
        result.OpenUI(true, true, true, true, false, false, E_ZoneResultButtonType.NEXT);

        var record = Desktop.DrawRecord.Of(host);
        string path = SteppedWindow.ShotPath("result-arrival");
        // Over once the countdown, started at the end of the opening, has taken the default.
        bool buttonSeen = false, taken = false, opened = false;
        bool Over() => opened && !result.isCounting;
        var early = new List<string>();
        int checkedFrames = 0;
        for (int frame = 0; frame < 1200 && !Over(); frame++)
        {
            host.CaptureNextFrame(path);
            record.Ask(path);
            host.RunFrame();
            var drawn = record.Take();
            opened |= result.isCounting;
            Assert.Equal(string.Empty, host.LastCaptureError);
            var shot = Capture.Read(path);
            buttonSeen |= arrived.Button.Shows(shot);
            taken |= arrived.Shows(shot);
            // The result's own faults: the fight's interface behind it stands half laid out without a fight.
            var faults = drawn is null ? [] : WindowLook.Read(drawn).Where(static f => f.Where.Contains("/PopZoneResult/", StringComparison.Ordinal) && !ScreenLook.Known(f, stepped: true)).Select(static f => f.ToString()).ToList();
            if (taken && !Over())
            {
                if (checkedFrames == 0)
                {
                    shot.Write(SteppedWindow.ShotPath("result-arrival-taken"));
                }

                Assert.True(faults.Count == 0, $"frame {frame}, taken as arrived: " + string.Join("\n", faults));
                checkedFrames++;
            }
            else if (buttonSeen && !taken && faults.Count > 0)
            {
                if (early.Count == 0)
                {
                    shot.Write(SteppedWindow.ShotPath("result-arrival-button-only"));
                }

                early.Add($"frame {frame}: " + string.Join("; ", faults));
            }
        }

        Assert.True(taken, arrived.Describe(null));
        Assert.True(checkedFrames > 60, $"{checkedFrames} frames of the arrived result checked");
        // The button alone is taken while the plate still fades up under the rewards' caption.
        Assert.NotEmpty(early);
    }
}
