/*
 * Plays the lobby's event popup from end to end, with the game's scenes and an in-process server
 * living in the test process. One test goes through crafting, the spinner and the hand game in
 * turn, on the same lobby and guest, so each part must close its reward or result before the next
 * can be clicked. Most steps pair a click position with a condition on the game's own objects, and
 * step the window until that condition holds. Positions come from the live widget tree through the
 * At helpers, and three frames are captured on the way.
 */
using System.Numerics;
using Engine.Scene;
using Engine.UI;
using Game;
using Game.Events;
using Game.Lobby;
using LocalServer.Hosting;

namespace Desktop.Tests.Window;

/// <summary>
/// The event popup in a live lobby of a real window, driven by clicks through the display: the event
/// button, three crafts confirmed and their reward; a spin to its stop, where the picked prize stands
/// under the pointer as the widget tree places it, and the next board after OK; a game of
/// rock-paper-scissors played to a result and claimed.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class EventWindowTests
{
    private readonly DisplayFixture _display;

    public EventWindowTests(DisplayFixture display) => _display = display;

    private static Vector2 At(Component c, string path) => At(c.Transform.Find(path)!.SceneObject);

    /// <summary>
    /// The centre is read at each call; passed as a lambda, it is taken from the widget's current
    /// place, not from where it stood before a popup moved.
    /// </summary>
    private static Vector2 At(SceneObject o) => o.GetComponent<Widget>()!.ScreenRect.Center;

    [WindowFact]
    public void Crafting_spinning_and_a_game_of_hands_from_the_lobby()
    {
        using var peer = InProcessServer.Open();
        using var window = SteppedWindow.Open(_display, "events", stepsPerFrame: 4);
        var host = window.Host;
        InProcessLobby.Reach(host.World, host.Show, peer, limit => window.Run(limit.Until, limit.Steps), "event-window-guest");
        var lobby = host.World.Scenes.FindObjectOfType<MainScene>()!;
        bool Idle() => !GX.gd.IsConnecting();

        var button = lobby.UIBtn_Interface!.lb_Btn_Event!.Transform.Parent!.SceneObject;
        window.ClickUntil(() => At(button), () => lobby.popEvent is { IsOpen: true } && Idle(), () => "the event popup opened");
        var pop = lobby.popEvent!;

        // Three of the first recipe.
        var make = pop.cEventMake!;
        // The cell is picked by the recipe it holds, not by its place in the grid, so it matches
        // the first entry of the recipe list.
        var cell = make.grid_eventMake!.CellListData!.OfType<SlotEventMake>().First(c => c.cMakeDB == make.listEventMakeDB[0]);
        var ask = pop.cPopEventBuy!;
        window.ClickUntil(() => At(cell, "obj_body/btn_make"), () => ask.IsOpen && Idle(), () => "the confirmation opened");
        // The count starts at one, so two rounds ask for 2 and then 3. Each accepts a higher
        // count, and the exact check after the loop catches an overshoot.
        for (int n = 2; n <= 3; n++)
        {
            int want = n;
            window.ClickUntil(() => At(ask.btn_Plus!.SceneObject), () => ask.makeCount >= want, () => $"plus to {want}");
        }

        Assert.Equal(3, ask.makeCount);
        window.ClickUntil(() => At(ask, "Frame/btn_yes"), () => lobby.cPopGetReward is PopGetReward { IsOpen: true }, () => "the reward showed");
        window.Frame("the crafted reward", () => Idle(), 600, "event-crafted.png");
        Assert.Equal(3, GX.pd.GetOwnMoney("reforge_ticket"));
        var reward = (PopGetReward)lobby.cPopGetReward!;
        // Closed through its handler here; the popup's OK button gets a real click after the spin.
        reward.OnClickOk();
        Assert.True(window.Run(() => !reward.IsOpen && Idle(), 600));

        // A spin to its stop.
        var spin = pop.cEventSpinner!;
        var spinnerRow = pop.grid_list!.CellListData!.OfType<SlotEventList>().First(c => c.cEventDB?.event_type == PopEvent.SpinnerType);
        window.ClickUntil(() => At(spinnerRow, "spr_bg"), () => spin.IsShown && Idle(), () => "the spinner showed");
        Assert.Equal(4, spin.iRouletteSlotCount);
        window.ClickUntil(() => At(spin, "side/btn_roulette"), () => spin.isRotateRoulette, () => "the wheel turned");
        var stop = window.Frame("the wheel at its stop", () => !spin.isRotateRoulette, 2000, "event-wheel-stop.png");
        // Read before OK is clicked, while the four-prize board that this index belongs to is
        // still up.
        int index = spin.spinnerData!.select_index;
        var pointer = spin.Transform.Find("trf_animBody/spr_pointer")!.SceneObject.GetComponent<Widget>()!.ScreenRect.Center;
        var picture = spin.prizeCells[index].SceneObject.GetComponentsInChildren<SpriteWidget>().First(static w => w.SceneObject.ActiveInHierarchy).ScreenRect;
        var board = spin.obj_rouletteBoard4!.GetComponent<Widget>()!.ScreenRect;
        // Screen Y grows downwards, so the prize must lie in the board's upper half and within a
        // quarter of its width from the pointer: on a board 400 wide, less than 100 to either
        // side.
        Assert.True(Math.Abs(picture.Center.X - pointer.X) < board.Width / 4f && picture.Center.Y < board.Center.Y, $"the picked prize {index} at {picture} stands under the pointer at {pointer}");
        Assert.NotEqual(stop.At(board.Center.X, board.Center.Y), (0, 0, 0)); // the board is drawn where the tree has it
        Assert.True(window.Run(() => lobby.cPopGetReward is PopGetReward { IsOpen: true } && Idle(), 600), "the prize showed");
        window.ClickUntil(() => At(reward, "Frame/btn_ok"), () => !reward.IsOpen, () => "OK closed the prize");
        Assert.True(window.Run(() => !spin.isChangeBoardAnim && spin.iRouletteSlotCount == 6, 600), "the next board, six prizes");

        // A game of hands to a result, claimed.
        var rsp = pop.cEventRSP!;
        var rspRow = pop.grid_list.CellListData!.OfType<SlotEventList>().First(c => c.cEventDB?.event_type == PopEvent.RpsType);
        window.ClickUntil(() => At(rspRow, "spr_bg"), () => rsp.IsShown && Idle(), () => "the game showed");
        window.ClickUntil(() => At(rsp.obj_btn_game_start!), () => rsp.GameStart && Idle(), () => "the game started");
        var result = rsp.popresult!;
        // The remainder cycles through the three hands: 0, 1, 2, 0 and so on. A draw needs no
        // special case, as play goes on until a result opens, for at most 40 passes.
        for (int exchange = 0; exchange < 40 && !result.IsOpen; exchange++)
        {
            var hand = rsp.obj_btn_choice[exchange % 3];
            if (!hand.ActiveSelf || rsp.ChoiceAni)
            {
                // This pass plays no hand but still counts towards the 40. If the hand is merely
                // hidden, the wait is already met and the next pass tries another one.
                window.Run(() => !rsp.ChoiceAni || result.IsOpen, 400);
                continue;
            }

            window.ClickUntil(() => At(hand), () => rsp.ChoiceAni, () => $"hand {exchange}");
            Assert.True(window.Run(() => !rsp.ChoiceAni || result.IsOpen, 1200), $"exchange {exchange} played");
        }

        Assert.True(result.IsOpen, "a result came");
        window.Frame("the game's result", () => true, 3, "event-rps-result.png");
        window.ClickUntil(() => At(result.obj_btn_GetReward!), () => !result.IsOpen, () => "the prize claimed");
        Assert.True(window.Run(() => !rsp.GameStart && Idle(), 600), "the game ended");
    }
}
