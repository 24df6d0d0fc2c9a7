/*
 * Follows a scene change from "From" through the loading scene to "Target", and times the
 * network-wait overlay on a headless host. The constructor registers the three scenes and loads
 * the first, whose factory fills the loading panel and overlay that the tests use. Time passes
 * only as a test steps the host, so time-outs can be checked just before and just after they are
 * due. The hint list, the overlay flag and the network services are static, so Dispose puts them
 * back for later tests.
 */
using Engine.Hosting;
using Engine.Scene;
using Engine.UI;
using Game.Startup;
using Game.Data;
using Game.Net;
using Game.UI;
using static Game.Net.BHDEFINE;

namespace Game.Tests.Startup;

/// <summary>Moves between scenes through "LoadingScene", and the network-wait overlay's time-outs.</summary>
public sealed class LoadingTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Records the tickers and popups that a time-out raises, in the order they come.
    /// </summary>
    private readonly RecordingNetUi _ui = new();
    private readonly List<string> _hints;
    /// <summary>
    /// Null until the "From" factory has run, which the constructor sees to before a test body
    /// starts.
    /// </summary>
    private Loading? _from;
    private PreLoader? _overlay;

    public LoadingTests()
    {
        _hints = GX.gd.LoadingTextDBList;
        NetServices.Ui = _ui;
        // A fixed seed makes the random draws of the loading screens the same on every run.
        Loading.Random.Reseed(7);
        var world = _host.World;
        world.Scenes.Register("From", _ =>
        {
            var top = new SceneObject(world, "UI Root").AddComponent<UIRoot>().Transform;
            _from = Loading.Build(top, "cLoading", 90);
            _overlay = PreLoader.Build(top);
        });
        world.Scenes.Register(GameScenes.Loading, _ => LoadingScene.Build(world, new SceneObject(world, "UI Root").AddComponent<UIRoot>()));
        world.Scenes.Register("Target", _ => new SceneObject(world, "TargetTop").SetActive(true));
        // Loading the scene and stepping once runs the factory above, so both captured fields are
        // set when the constructor returns.
        world.Scenes.LoadScene("From");
        _host.Step();
    }

    public void Dispose()
    {
        // The tests replace this static list with their own, so the one found at the start goes
        // back.
        GX.gd.LoadingTextDBList = _hints;
        GX.gd.isPreLoader = false;
        NetServices.Reset();
        _host.Dispose();
    }

    [Fact]
    public void AMoveGoesThroughLoadingSceneToItsTarget()
    {
        GX.gd.LoadingTextDBList = ["HINT_A", "HINT_B", "HINT_C"];
        _from!.LoadLevelWithEmptyScene("Target", 0);
        // The target and the hint index are static, which lets them outlive the scene that chose
        // them.
        Assert.Equal("Target", Loading.jumpSceneName);
        Assert.True(_from.SceneObject.ActiveSelf);
        Assert.Equal(LanguageManager.Instance.GetLanguage(GX.gd.LoadingTextDBList[Loading.sceneDescIndex]), _from.txt_desc!.Text);

        var seen = new List<string>();
        SceneLoadOperation? heldOp = null;
        // The limit ends the loop if the move never arrives, and the scene check after it then
        // fails.
        for (int i = 0; i < 200 && _host.World.Scenes.ActiveScene.Name != "Target"; i++)
        {
            _host.Step();
            seen.Add(_host.World.Scenes.ActiveScene.Name);
            if (_host.World.Scenes.ActiveScene.Name == GameScenes.Loading)
            {
                var scene = _host.World.Scenes.Find(nameof(LoadingScene))!.GetComponent<LoadingScene>()!;
                Assert.Single(scene.obj_Rnd, o => o.ActiveSelf);
                Assert.NotEqual(string.Empty, scene.loading!.txt_desc!.Text);
                // Keeps the first load operation seen, because the loading scene is gone by the
                // time its final state is checked.
                heldOp ??= scene.loading.oper;
            }
        }

        Assert.Equal("Target", _host.World.Scenes.ActiveScene.Name);
        Assert.Contains(GameScenes.Loading, seen);
        Assert.True(heldOp!.AllowSceneActivation && heldOp.IsDone);
        Assert.Equal("Target", heldOp!.SceneName);
        Assert.NotNull(_host.World.Scenes.Find("TargetTop"));
    }

    /// <summary>
    /// From the leaving scene's screen to the target, every frame shows a loading picture with the
    /// same hint under it, and the loading scene stands long enough to read it: no frame is left with
    /// neither, whatever the frame length.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(0.1f)]
    public void A_move_shows_one_picture_and_hint_on_every_frame_and_long_enough_to_read(float frame)
    {
        GX.gd.LoadingTextDBList = ["HINT_A", "HINT_B", "HINT_C"];
        _from!.LoadLevelWithEmptyScene("Target", 0);
        string hint = _from.txt_desc!.Text;
        float inLoadingScene = 0f;
        // 400 frames are about 6.7 s at the short frame length and 40 s at the long one, which
        // bounds the whole move.
        for (int i = 0; i < 400 && _host.World.Scenes.ActiveScene.Name != "Target"; i++)
        {
            // Picks the loading panel of whichever scene is active, so the same three checks cover
            // both sides of the change.
            var shown = _host.World.Scenes.ActiveScene.Name == GameScenes.Loading
                ? _host.World.Scenes.Find(nameof(LoadingScene))!.GetComponent<LoadingScene>()!.loading!
                : _from;
            Assert.True(shown.SceneObject.ActiveInHierarchy, $"frame {i} in {_host.World.Scenes.ActiveScene.Name} shows no loading screen");
            // The search starts at the panel's parent, so a picture beside the panel counts as
            // well as one inside it. A widget without a sprite name is no match.
            Assert.Contains(shown.SceneObject.Transform.Parent!.SceneObject.GetComponentsInChildren<SpriteWidget>(), w => w.SceneObject.ActiveInHierarchy && (w.SpriteName?.StartsWith("loading_bg", StringComparison.Ordinal) ?? false));
            Assert.Equal(hint, shown.txt_desc!.Text);
            _host.Step(frame);
            if (_host.World.Scenes.ActiveScene.Name == GameScenes.Loading)
            {
                inLoadingScene += frame;
            }
        }

        Assert.Equal("Target", _host.World.Scenes.ActiveScene.Name);
        // The upper bound allows three frames of overrun: 0.05 s at 60 frames a second, 0.3 s at
        // the 0.1 s frame.
        Assert.InRange(inLoadingScene, Loading.ReadSeconds, Loading.ReadSeconds + (3 * frame));
    }

    [Fact]
    public void HintsDrawnOrKeptOrNoneWhenTheListIsEmpty()
    {
        GX.gd.LoadingTextDBList = ["HINT_A", "HINT_B", "HINT_C"];
        Loading.sceneDescIndex = 2;
        // Without a random draw the index set above is kept, and 2 picks the third hint. The text
        // is set when the object becomes active, so both values must be in place first.
        _from!.randomDesc = false;
        _from.SceneObject.SetActive(true);
        Assert.Equal(LanguageManager.Instance.GetLanguage("HINT_C"), _from.txt_desc!.Text);

        _from.SceneObject.SetActive(false);
        // A random draw from an empty list has no valid index, so the text must come out empty
        // rather than throw.
        GX.gd.LoadingTextDBList = [];
        _from.randomDesc = true;
        _from.SceneObject.SetActive(true);
        Assert.Equal(string.Empty, _from.txt_desc.Text);
    }

    [Fact]
    public void ShowingTwiceKeepsOneTimeOutFromTheFirstShow()
    {
        _overlay!.Show(PreLoader.E_NetState.BANK_GET, PreLoader.E_Type.NONE);
        Assert.True(GX.gd.IsConnecting());
        _host.RunFor(6);
        _overlay.Show(PreLoader.E_NetState.DUNGEON_ENTER, PreLoader.E_Type.NONE);
        Assert.Equal(PreLoader.E_NetState.DUNGEON_ENTER, _overlay.netState);
        // Now 10.2 s after the first show but only 4.2 s after the second. The wait of about 10 s
        // has run out, so the second show changed the state without restarting the clock.
        _host.RunFor(4.2);

        Assert.False(_overlay.SceneObject.ActiveSelf);
        Assert.False(GX.gd.isPreLoader);
        Assert.Equal(PreLoader.E_NetState.NONE, _overlay.netState);
        Assert.Equal([PreLoader.NetworkTextKey], _ui.Tickers.Select(t => t.Message));
        Assert.Empty(_ui.Popups); // a plain wait ends with the ticker alone
        // Long enough for a second time-out, if the later show had started one, to add another
        // ticker.
        _host.RunFor(30);
        Assert.Single(_ui.Tickers);
    }

    [Theory]
    [InlineData(true)]  // Hide
    [InlineData(false)] // the object hidden by other code
    public void HidingTheOverlayAnyWayCancelsItsTimeOut(bool byHide)
    {
        _overlay!.Show(PreLoader.E_NetState.NONE, PreLoader.E_Type.NONE);
        _host.RunFor(8);
        if (byHide)
        {
            _overlay.Hide();
        }
        else
        {
            _overlay.SceneObject.SetActive(false);
        }

        Assert.False(GX.gd.IsConnecting());

        // A later wait gets its own full time: the first one's time-out must not end it early.
        _overlay.Show(PreLoader.E_NetState.NONE, PreLoader.E_Type.NONE);
        // At 9 s into the second wait, 17 s have passed since the first show. A time-out left over
        // from the first would have fired about 2 s in.
        _host.RunFor(9);
        Assert.True(_overlay.SceneObject.ActiveSelf);
        Assert.Empty(_ui.Tickers);
        _host.RunFor(1.2);
        Assert.Single(_ui.Tickers);
    }

    [Fact]
    public void APurchaseWaitTimesOutAfterAMinuteIntoTheRestartPopupWithTheNetworkText()
    {
        // The popup's last use was another level; the time-out must not reuse it.
        _ui.GetUIReboot()!.SetAndOpenPopUp("t", "c", EWebErrorLevel.CLIENT_EXIT_AND_OPEN_MARKET);
        _overlay!.Show(PreLoader.E_NetState.NONE, PreLoader.E_Type.RELOAD);
        _host.RunFor(59);
        Assert.Single(_ui.Popups);
        // Takes the wait from 59 s to 60.2 s, across the one-minute limit. Until then the only
        // popup is the one opened by the set-up above.
        _host.RunFor(1.2);

        Assert.False(_overlay.SceneObject.ActiveSelf);
        Assert.Equal([PreLoader.NetworkTextKey], _ui.Tickers.Select(t => t.Message));
        // The last popup is the time-out's own, and its level must have replaced the market level
        // left by the earlier use.
        var (_, content, level) = _ui.Popups[^1];
        Assert.Equal((PreLoader.NetworkTextKey, EWebErrorLevel.GOTO_TITLE_SCENE), (content, level));
    }
}
