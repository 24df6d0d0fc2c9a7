using Engine.UI;
using Game.Shop.RandomBox;
using Game;
using Game.Lobby;
using Game.Shop;
using LocalServer.Account;
using LocalServer.Hosting;

namespace Desktop.Tests.Window;

/// <summary>
/// The random boxes in a real window, the game's scenes in the test process on an in-process peer,
/// every step an XTest click: the lobby menu's summon button, the equipment tab, ten boxes plus one
/// bought, the eleven cards flown to their places (each frame checked where the card lies), one
/// flipped by hand, the rest by open-all, the same ten bought again, then the second equipment box
/// taken free at its reset.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class RandomBoxWindowTests
{
    private const string Login = "randombox-window-guest";
    private const long Oracle = 3000;

    // World steps a drawn frame takes.
    private const int Steps = 8;
    private readonly DisplayFixture _display;

    public RandomBoxWindowTests(DisplayFixture display) => _display = display;

    [WindowFact]
    public void Ten_boxes_fly_out_flip_open_all_are_bought_again_and_the_free_box_is_taken_at_its_reset()
    {
        using var peer = InProcessServer.Open();
        var character = Prepare(peer);
        using var window = SteppedWindow.Open(_display, "randombox-window", stepsPerFrame: Steps, width: 1280, height: 720);
        InProcessLobby.Reach(window.World, window.Host.Show, peer, limit => window.Run(limit.Until, limit.Steps * Steps), Login);
        var lobby = window.World.Scenes.FindObjectOfType<MainScene>()!;
        Assert.True(window.Run(() => !GX.gd.IsConnecting(), 600 * Steps), "the lobby's opening");
        var host = window.Host;
        bool Settled() => !GX.gd.IsConnecting() && !Game.UI.PopAnimCtrl.isAnimLock;
        void Click(Widget w, Func<bool> done) => XClick.Until(_display, host, w, done);

        var pop = (PopRandomBox)lobby.pop!.cPopRandomBox!;
        var summon = lobby.SceneObject.GetComponentsInChildren<Button>(includeInactive: true).First(b => b.SceneObject.Name == "btn_randombox");
        Click(summon.SceneObject.GetComponent<Widget>()!, () => pop.SceneObject.ActiveSelf && pop.obj_mainPop!.ActiveSelf); // shown once the sale list answers
        Assert.True(window.Run(Settled, 600 * Steps), "the catalogue's opening");
        Assert.Equal(PopRandomBox.RandomBoxType.e_Timesale, pop.BoxType);
        Click(pop.spr_RightBtn[0]!, () => pop.BoxType == PopRandomBox.RandomBoxType.e_Boxequip);
        window.Run(() => false, 60 * Steps); // the cells' entry
        XClick.Shot(host, "randombox-equipment.png"); // the prices on the blue buy buttons read

        // Ten and one, paid.
        var cell = pop.Cell(0, 0)!;
        Click(Face(cell.obj_CheckBox!), () => cell.CheckTen);
        Assert.Equal("x10+1", cell.lb_count!.Text);
        var buy = pop.cPopBuyRandomBox!;
        Click(Face(cell.obj_BuyBtn!), () => buy.SceneObject.ActiveSelf && Settled());
        Assert.Equal("1000", buy.lb_Boxcostvalue!.Text);
        var show = pop.cPopOpenRandomBox!;
        int items = character.Hero.Items.Count;
        Click(Face(buy.Transform.Find("Frame/btn_buy")!.SceneObject), () => show.boxcount == PopOpenRandomBox.const_max_box_count && Settled());
        Assert.True(window.Run(() => show.cards.Take(show.boxcount).Select((c, i) => c.Transform.LocalPosition == PopOpenRandomBox.PlaceOf(i)).All(at => at), 600 * Steps), "the fly-out");
        var frame = XClick.Shot(host, "randombox-cards.png");
        for (int i = 0; i < show.boxcount; i++)
        {
            var face = Face(show.cards[i].SceneObject);
            Assert.True(ProgramWindow.ShowsIn(frame, face.ScreenRect, (SpriteWidget)face, 200), $"card {i} at its place {face.ScreenRect}");

            // Face down: the shell of its kind and grade (or the plain back where the grade has none) and the cue to tap it.
            var card = show.cards[i];
            var shell = card.ShellHolder() is { } holder && card.ShellGrade() is >= 0 and var grade
                ? holder.Transform.GetChild(grade).SceneObject.GetComponent<SpriteWidget>()!
                : card.obj_shell!.Transform.Find("spr_back")!.SceneObject.GetComponent<SpriteWidget>()!;
            Assert.True(ProgramWindow.CountIn(frame, shell.ScreenRect, shell) > shell.ScreenRect.Width * shell.ScreenRect.Height / 3, $"card {i}'s {shell.SpriteName}");
            XClick.AssertInk(frame, card.lb_tap!, $"card {i}'s cue to tap it");
        }

        // One by hand, the rest together; then the same ten again.
        var first = show.cards[0];
        Click(Face(first.SceneObject), () => first.isOpen);
        var burst = first.particlePlayer.Effects[first.particlePlayer.Playing!];
        var lit = XClick.Shot(host, "randombox-burst.png");
        var card0 = ((SpriteWidget)Face(first.SceneObject)).ScreenRect;
        Assert.True(burst.SceneObject.ActiveSelf, "the turned card's burst");
        var above = new Engine.Rendering.Rect(card0.X + 20f, card0.Y - 24f, card0.Width - 40f, 20f); // between the card and the row above
        Assert.True(Luma(lit, above) > Luma(frame, above) + 10f, $"the burst of light around the turned card: {Luma(frame, above):0} before, {Luma(lit, above):0} after");
        window.Run(() => false, 4 * Steps);
        Assert.False(lobby.pop!.cPopEquipView!.SceneObject.ActiveSelf); // one click flips, and only flips
        Assert.Equal(1, show.cards.Count(c => c.isOpen));
        Click(Face(show.obj_OpenAll_btn!), () => show.AllOpen);
        Assert.True(show.obj_Re_BuyRandomBox!.ActiveSelf);
        XClick.Shot(host, "randombox-opened.png");
        Click(Face(show.obj_Re_BuyRandomBox), () => buy.SceneObject.ActiveSelf && Settled());
        Assert.Equal((Oracle - 1000).ToString(System.Globalization.CultureInfo.InvariantCulture), buy.lb_Mycostvalue!.Text);
        Click(Face(buy.Transform.Find("Frame/btn_buy")!.SceneObject), () => !buy.SceneObject.ActiveSelf && !show.AllOpen && Settled());
        Assert.Equal(Oracle - 2000, character.Hero.GoodsOf("oracle"));
        Assert.Equal(items + (2 * PopOpenRandomBox.const_max_box_count), character.Hero.Items.Count);
        Assert.True(window.Run(() => show.obj_OpenAll_btn!.ActiveSelf && show.sequence is not { IsActive: true }, 600 * Steps));
        Click(Face(show.obj_OpenAll_btn!), () => show.AllOpen);
        Click(Face(show.obj_Close_btn!), () => !show.SceneObject.ActiveSelf);
        Assert.True(pop.obj_mainPop!.ActiveSelf);

        // The second equipment box is due: its free button, one card, no re-buy.
        var free = pop.Cell(0, 1)!;
        Assert.True(free.obj_FreeBtn!.ActiveSelf);
        Click(Face(free.obj_FreeBtn), () => buy.SceneObject.ActiveSelf && Settled());
        Click(Face(buy.Transform.Find("Frame/btn_buy")!.SceneObject), () => show.boxcount == 1 && show.SceneObject.ActiveSelf && Settled());
        Assert.True(character.Hero.FreeBoxResets["next_reset_free_equip_randombox_2"] > peer.State.Now().ToUnixTimeSeconds());
        Click(Face(show.cards[0].SceneObject), () => show.AllOpen);
        Assert.False(show.obj_Re_BuyRandomBox.ActiveSelf);
        Click(Face(show.obj_Close_btn!), () => !show.SceneObject.ActiveSelf);
        Assert.True(window.Run(() => !free.obj_FreeBtn.ActiveSelf && free.lb_FreeTime!.SceneObject.ActiveSelf, 60 * Steps), "the free box counts down again");
        XClick.Shot(host, "randombox-free-taken.png");
    }

    // The player's character with oracle for two ten-box purchases, the first equipment box's free use spent.
    private static ServerCharacter Prepare(InProcessServer peer)
    {
        lock (peer.State.Gate)
        {
            peer.State.Tables.Use(TestWorld.Sample);
            var (otp, characters) = peer.State.Accounts.IssueOtp(Login);
            var c = peer.State.Accounts.Create((List<ServerCharacter>)characters, "Summoner", "f");
            peer.State.Accounts.Choose(otp, c.UserIndex);
            peer.State.Accounts.UpdateProgress(c, h => h.AddGoods("oracle", Oracle - h.GoodsOf("oracle")));
            c.Hero.FreeBoxResets["next_reset_free_equip_randombox"] = peer.State.Now().ToUnixTimeSeconds() + 86_400;
            return c;
        }
    }

    // The mean brightness of an area of a frame.
    private static float Luma(Capture frame, Engine.Rendering.Rect area)
    {
        float sum = 0f;
        int n = 0;
        for (int y = (int)area.Y; y < (int)area.Bottom; y++)
        {
            for (int x = (int)area.X; x < (int)area.Right; x++, n++)
            {
                var (r, g, b) = frame.At(x + 0.5f, y + 0.5f);
                sum += (r * 0.3f) + (g * 0.59f) + (b * 0.11f);
            }
        }

        return n == 0 ? 0f : sum / n;
    }

    // The pressable face of a button or a card.
    private static Widget Face(Engine.Scene.SceneObject button) => button.GetComponent<Widget>()!;
}
