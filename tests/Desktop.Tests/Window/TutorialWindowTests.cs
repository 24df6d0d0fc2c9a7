using System.Numerics;
using System.Text.Json;
using Engine.Raylib;
using Engine.UI;
using Game;
using Game.Battle.Flow;
using Game.Lobby;
using Game.Lobby.Tutorial;
using LocalServer.Hosting;
using LocalServer.Zones;

namespace Desktop.Tests.Window;

/// <summary>
/// The tutorials after the first in a real window with the game's scenes and the built art, against a
/// local server whose account stands where they begin (the first tutorial done, the third zone
/// cleared, goods for several enhancements, level 2): the lobby's enhance tutorial goes by clicks in its
/// holes over the equipment and enhance screens to the summary, and is kept done; in the fight the battle
/// tutorial's two messages go by clicks, its callouts readable over the paused field and they and its
/// boxes clear of the HUD's buttons; the result's tutorial lights the Lobby button, its box clear of the other buttons, and
/// a click there leads back to the lobby.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class TutorialWindowTests
{
    private const int Width = 1280;
    private const int Height = 720;
    private const string Login = "tutorial-window-guest";

    private readonly DisplayFixture _display;

    public TutorialWindowTests(DisplayFixture display) => _display = display;

    [WindowFact]
    public void The_enhance_tutorial_goes_by_clicks_through_the_enhance_screen_and_the_battle_and_result_tutorials_back_to_the_lobby()
    {
        using var peer = InProcessServer.Open();
        Prepare(peer);
        using var window = SteppedWindow.Open(_display, "tutorial-window", stepsPerFrame: 16, width: Width, height: Height);
        var (host, world, shot) = (window.Host, window.World, window.Shot);
        bool Run(Func<bool> until, int steps) => window.Run(until, steps);
        Capture Frame(string what, Func<bool> until, int steps = 600) => window.Frame(what, until, steps);
        TutorialManager tm = null!; // the world's, once the game context is on it

        // A click until the tutorial has moved on (a step takes clicks 1.6 s after it began).
        void ClickOn(Vector2 at, Func<bool> done, string what) => window.ClickUntil(() => at, done, () => $"{what}: step {tm.indexSequence} of {tm.currSequence?.id}");

        InProcessLobby.Reach(world, host.Show, peer, limit => Run(limit.Until, limit.Steps), Login, tutorials: true);
        tm = TutorialManager.Instance;
        var lobby = world.Scenes.FindObjectOfType<MainScene>()!;

        // The lobby's enhance tutorial: a click in each hole presses the control under it, into the enhance screen.
        Assert.True(Run(() => tm.currSequence?.id == TutorialManager.TutorialEnhanceEquip, 3000), $"the enhance tutorial did not start: {tm.currSequence?.id}");
        Dictionary<string, long> shownPrice = [], heldBefore = [];
        for (int step = 0; step < 4; step++)
        {
            int at = step;
            Assert.True(Run(() => tm.indexSequence == at && tm.uiCtrl is { obj_spotLight.ActiveInHierarchy: true }, 1200), $"the enhance tutorial's hole {at}");
            Frame($"the enhance tutorial's step {at} settled", () => tm.uiCtrl!.panel!.Alpha >= 1f, 600).Write(Path.Combine(SteppedWindow.CaptureFolder, $"tutorial-enhance-step-{at}.png"));
            AssertClearOfTheLitTarget(tm.uiCtrl!, buttonsToo: at == 0);
            if (at == 3)
            {
                shownPrice = ShownPrice((Game.Equipment.PopEquip)lobby.pop!.cPopEquip!);
                heldBefore = shownPrice.ToDictionary(p => p.Key, p => GX.pd.GetOwnMoney(p.Key));
            }

            var hole = tm.uiCtrl!.tex_spotLight!.ScreenRect.Center;
            ClickOn(hole, () => tm.indexSequence > at, $"the hole of step {at}");
        }

        var hub = (Game.Equipment.PopEquip)lobby.pop!.cPopEquip!;
        var enhance = hub.Enhance!;
        Frame("the enhance summary", () => enhance.cPopEnhanceSkipResult_Success!.obj_btn_ok!.ActiveInHierarchy || enhance.cPopEnhanceSkipResult_Failed!.obj_btn_ok!.ActiveInHierarchy, 3000)
            .Write(Path.Combine(SteppedWindow.CaptureFolder, "tutorial-enhance-summary.png"));
        // The goods would pay several tries, yet the tutorial's one tap spends what the panel showed before it.
        Assert.Equal(1, enhance.nTryCount);
        Assert.NotEmpty(shownPrice);
        foreach (var (type, price) in shownPrice)
        {
            Assert.True(heldBefore[type] - GX.pd.GetOwnMoney(type) == price, $"{type}: the panel showed {price}, the tap spent {heldBefore[type] - GX.pd.GetOwnMoney(type)}");
        }

        var middle = new Vector2(Width / 2f, Height * 0.45f);
        ClickOn(middle, () => !GX.gd.isTutor || tm.indexSequence > 5, "the summary's message");
        // The closing step shows nothing: it ends the tutorial by itself, leaving the next click to the screen.
        Assert.True(Run(() => !GX.gd.isTutor, 600), $"the tutorial waits for a click on step {tm.indexSequence}, which shows nothing");
        Assert.True(Run(() => !enhance.SceneObject.ActiveSelf, 600), "the enhance screen stays open");
        Assert.Equal(1, FlagOnServer(peer, TutorialManager.TutorialEnhanceEquip));
        var close = hub.Transform.Find("Frame/btn_close")!.SceneObject.GetComponent<Widget>()!;
        // Once the tutorial's own closing is over, the first click on the close is taken: nothing of the tutorial is left to swallow it.
        Assert.True(Run(() => !GX.gd.IsConnecting() && !Game.UI.PopAnimCtrl.isAnimLock, 600), "the equipment screen never settled");
        window.ClickUntil(() => close.ScreenRect.Center, () => !hub.SceneObject.ActiveSelf && !GX.gd.IsConnecting(), () => "the equipment screen's close, at the first click", attempts: 1);
        var lobbyBack = lobby.Transform.Find("top/bar")!.SceneObject.GetComponent<SpriteWidget>()!;
        var corner = LobbyWindow.Arrived(lobbyBack, 1f);
        Frame("the lobby without a dim", () => true, 2).Write(Path.Combine(SteppedWindow.CaptureFolder, "tutorial-lobby-free.png"));
        Assert.True(ProgramWindow.Shows(Capture.Read(shot), corner, lobbyBack), ProgramWindow.Describe(Capture.Read(shot), corner, lobbyBack));

        // Into the first zone: the battle tutorial pauses the fight under its first message.
        Assert.Null(LobbyRoad.Join(lobby, (until, seconds) => Run(until, (int)(seconds * 60))));
        Assert.True(Run(() => tm.currSequence?.id == "T_002_BattleHud" && tm.uiCtrl is { obj_messageBox.ActiveInHierarchy: true }, 3000), "the battle tutorial's first message");
        var gm = BattleTrace.Gm!;
        var um = gm.um!;
        Frame("the battle tutorial's first message settled", () => tm.uiCtrl!.panel!.Alpha >= 1f).Write(Path.Combine(SteppedWindow.CaptureFolder, "tutorial-battle-first.png"));
        AssertCoversNoButton(tm.uiCtrl!.box_back!.ScreenRect, "the battle tutorial's first box", tm.uiCtrl, hole: null);
        ClickOn(middle, () => tm.indexSequence == 1, "the first message left by a click");

        // Its second message with the callouts over the paused field: dark ink read on their light cards.
        var callouts = um.obj_tutorial!.GetComponentsInChildren<Label>(includeInactive: true);
        var shown = Frame("the callouts shown under the second message", () => um.obj_tutorial.ActiveInHierarchy && tm.uiCtrl!.panel!.Alpha >= 1f);
        shown.Write(Path.Combine(SteppedWindow.CaptureFolder, "tutorial-battle-callouts.png"));
        Assert.True(gm.IsPause());
        foreach (var label in callouts)
        {
            // The card's own colour beside the text, and the ink that differs most from it in the text's middle.
            var card = label.Transform.Parent!.SceneObject.GetComponent<SpriteWidget>()!;
            var blank = shown.At(card.ScreenRect.X + 16f, card.ScreenRect.Center.Y);
            var c = label.ScreenRect.Center;
            double best = 0;
            for (float x = c.X - 40f; x <= c.X + 40f; x++)
            {
                for (float y = c.Y - 8f; y <= c.Y + 8f; y++)
                {
                    best = Math.Max(best, Contrast(shown.At(x, y), blank));
                }
            }

            Assert.True(best >= 4.5, $"{label.Text}: ink at {best:0.0} : 1 against its card #{blank.R:X2}{blank.G:X2}{blank.B:X2}");
            AssertCoversNoButton(card.ScreenRect, $"the callout \"{label.Text}\"", tm.uiCtrl!, hole: null);
        }

        // Its box too: the HUD's buttons (the way back to town, the chapter) stay in sight while it is read.
        AssertCoversNoButton(tm.uiCtrl!.box_back!.ScreenRect, "the battle tutorial's second box", tm.uiCtrl, hole: null);
        ClickOn(middle, () => !GX.gd.isTutor, "the second message left by a click");
        Assert.False(um.obj_tutorial.ActiveSelf);
        Assert.False(gm.IsPause());

        // The run ends in its result; the result tutorial lights its Lobby button, and a click there leads to the lobby.
        Assert.True(Run(() => tm.currSequence?.id == "T_007_ClearAdventure" && tm.uiCtrl is { obj_spotLight.ActiveInHierarchy: true }, 20_000), "the result tutorial's spotlight");
        var exit = um.cPopZoneResult!.button_exit!.GetComponent<Widget>()!;
        Frame("the result tutorial", () => true, 2).Write(Path.Combine(SteppedWindow.CaptureFolder, "tutorial-result.png"));
        AssertCoversNoButton(tm.uiCtrl!.box_back!.ScreenRect, "the result tutorial's box", tm.uiCtrl, tm.uiCtrl.tex_spotLight!.ScreenRect.Center);
        ClickOn(exit.ScreenRect.Center, () => !GX.gd.isTutor, "the Lobby button under the spotlight");
        Assert.True(Run(() => world.Scenes.FindObjectOfType<MainScene>() is { IsStarted: true }, 3000), "the lobby after the result");
        Assert.Equal(1, FlagOnServer(peer, "T_002_BattleHud"));
        Assert.Equal(1, FlagOnServer(peer, "T_007_ClearAdventure"));
    }

    private static double Contrast((byte R, byte G, byte B) a, (byte R, byte G, byte B) b)
    {
        static double Lin(byte v) => v / 255.0 <= 0.03928 ? v / 255.0 / 12.92 : Math.Pow(((v / 255.0) + 0.055) / 1.055, 2.4);
        static double L((byte R, byte G, byte B) c) => (0.2126 * Lin(c.R)) + (0.7152 * Lin(c.G)) + (0.0722 * Lin(c.B));
        double la = L(a), lb = L(b);
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    // The guest's character made on the server before the sign-in, where the tutorials after the first begin.
    private static void Prepare(InProcessServer peer)
    {
        PreparedCharacter.Make(peer, Login, "Tutee", h =>
        {
            h.Level = 2;
            h.Zones.Add(new ServerZone("ZN_002", 0, 1));
            h.Zones.Add(new ServerZone("ZN_003", 0, 1));
            h.Gold = 50_000;
            h.AddGoods("piece_equip", 100);
        });

        Handle(peer, "BHTutorial/SetUserTutorial", """{"tutorial_id": "T_001_Adventure", "set_flag": "1"}""");
    }

    // The enhance panel's price as drawn, by goods type: each shown cell's amount.
    private static Dictionary<string, long> ShownPrice(Game.Equipment.PopEquip hub)
    {
        var enhance = hub.Enhance!;
        var row = GX.gd.GetNewEquipEnhanceDB(enhance.equipData!.Level + 1)!;
        var price = new Dictionary<string, long>();
        for (int i = 0; i < enhance.trf_cost!.ChildCount; i++)
        {
            var cell = enhance.trf_cost.GetChild(i);
            if (cell.SceneObject.ActiveInHierarchy && cell.Find("lb_value")?.SceneObject.GetComponent<Label>() is { } value)
            {
                price[row.cost_type_list[i]] = long.Parse(value.Text, System.Globalization.NumberStyles.AllowThousands, System.Globalization.CultureInfo.InvariantCulture);
            }
        }

        return price;
    }

    private static int FlagOnServer(InProcessServer peer, string id) =>
        Handle(peer, "BHTutorial/GetUserTutorial", "{}")["tbl_user_tutorial_list"]!.AsArray()
            .Where(r => (string)r!["tutorial_id"]! == id).Select(r => (int)r!["tutorial_flag"]!).DefaultIfEmpty(-1).First();

    private static System.Text.Json.Nodes.JsonNode Handle(InProcessServer peer, string path, string json)
    {
        lock (peer.State.Gate)
        {
            Assert.True(peer.Commands.TryGet(path, out var command));
            return command.Handle(new ServerRequest(path, json, JsonDocument.Parse(json).RootElement, Login)).RData!;
        }
    }
    /// <summary>
    /// The step's box (with the guide inside it) covers neither the hole, its arrow nor the arrow's
    /// text; on the lobby (<paramref name="buttonsToo"/>; the equipment grids leave no clear place,
    /// and there the text covers the least it can) neither the arrow nor that text's ink covers another
    /// button either.
    /// </summary>
    private static void AssertClearOfTheLitTarget(TutorialUIController ui, bool buttonsToo)
    {
        var box = ui.box_back!.ScreenRect;
        var ink = ui.lb_arrow!.ScreenRect;
        float inkWidth = Math.Min(ink.Width, ui.lb_arrow.PrintedSize.X * ink.Width / ui.lb_arrow.Width);
        ink = new Engine.Rendering.Rect(ink.Center.X - (inkWidth / 2f), ink.Y, inkWidth, ink.Height);
        foreach (var lit in new[] { ui.tex_spotLight!.ScreenRect, ui.spr_arrow!.ScreenRect, ink })
        {
            Assert.True(box.Intersect(lit).IsEmpty, $"the tutorial's box {box} covers {lit}");
        }

        if (!buttonsToo)
        {
            return;
        }

        AssertCoversNoButton(ink, "the arrow's text", ui, ui.tex_spotLight.ScreenRect.Center);
        AssertCoversNoButton(ui.spr_arrow.ScreenRect, "the arrow", ui, ui.tex_spotLight.ScreenRect.Center);
    }

    /// <summary>
    /// The area covers no button of the screens under the overlay (other than the one under the lit
    /// <paramref name="hole"/>, when there is one): nothing a player would press stands under it.
    /// </summary>
    private static void AssertCoversNoButton(Engine.Rendering.Rect area, string what, TutorialUIController ui, Vector2? hole)
    {
        var root = ui.SceneObject.GetComponentInParent<UIRoot>()!;
        foreach (var button in root.SceneObject.GetComponentsInChildren<SpriteWidget>())
        {
            var r = button.ScreenRect;
            if (button.RaycastTarget && button.SceneObject.ActiveInHierarchy && !button.Transform.IsChildOf(ui.Transform) && !(hole is { } at && r.Contains(at))
                && r.Width <= 300f * root.Scale && r.Height <= 300f * root.Scale)
            {
                Assert.True(area.Intersect(r).IsEmpty, $"{what} {area} runs into {button.SceneObject.Name} {r}");
            }
        }
    }
}
