using System.Numerics;
using Engine.Scene;
using Engine.UI;
using Game;
using Game.Lobby;
using Game.Equipment;
using Game.UI;
using LocalServer.Equipment;
using LocalServer.Hosting;

namespace Desktop.Tests.Window;

/// <summary>
/// The equipment screen's growth popups in a real window with the game's scenes and the built art,
/// against a local server whose hero holds the goods and, beside the starting pieces, a shield at
/// its highest rarity: from the lobby's equipment button, by clicks only, the sword is reforged and
/// the roll taken, the shield evolved to the next grade, and the helm promoted with the normal pieces.
/// Each step waits for the server's record and checks the frame where the tree puts its controls.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class GrowthWindowTests
{
    private const string Login = "growth-window-guest";
    private const long Sword = 1, Shield = 4, Helm = 5;

    private readonly DisplayFixture _display;

    public GrowthWindowTests(DisplayFixture display) => _display = display;

    [WindowFact]
    public void A_reforge_a_promotion_and_an_evolution_go_by_clicks_from_the_lobby()
    {
        using var peer = InProcessServer.Open();
        Prepare(peer);
        using var window = SteppedWindow.Open(_display, "growth-window", stepsPerFrame: 8);
        var world = window.World;
        bool Run(Func<bool> until, int steps) => window.Run(until, steps);
        InProcessLobby.Reach(world, window.Host.Show, peer, limit => Run(limit.Until, limit.Steps), Login);
        var lobby = world.Scenes.FindObjectOfType<MainScene>()!;
        bool Idle() => !GX.gd.IsConnecting();
        ServerItem OnServer(long uid)
        {
            lock (peer.State.Gate)
            {
                return peer.State.Accounts.Chosen(Login)!.Hero.Items.First(i => i.Uid == uid);
            }
        }

        void Click(Widget widget, Func<bool> done, string what) => window.ClickUntil(() => widget.ScreenRect.Center, () => done() && Idle(), () => what);
        Widget At(Component screen, string path) => screen.Transform.Find(path)?.SceneObject.GetComponent<Widget>() ?? throw new InvalidOperationException("no widget at " + path);
        Widget Named(Component screen, string name) =>
            screen.SceneObject.GetComponentsInChildren<Widget>(includeInactive: true).FirstOrDefault(w => w.SceneObject.Name == name) ?? throw new InvalidOperationException("no widget " + name);

        var equipButton = At(lobby, "left/btn_equip");
        Click(equipButton, () => lobby.pop!.cPopEquip is PopEquip { SceneObject.ActiveInHierarchy: true }, "the equipment screen");
        var hub = (PopEquip)lobby.pop!.cPopEquip!;
        Run(() => false, 60);
        var info = hub.cPopEquipInfo!;

        // A piece's cell in the inventory, its info popup, and the info's button into a growth popup.
        static Widget ButtonOf(Label caption) => caption.Transform.Parent!.SceneObject.GetComponent<Widget>()!;
        void Pick(long uid, Func<Label?> button, Func<bool> open, string what)
        {
            var cell = hub.grid_equip_inven!.SceneObject.GetComponentsInChildren<EquipItem>().First(c => c.equipData?.equip_uid == uid);
            Click(At(cell, "spr_bg"), () => info.SceneObject.ActiveInHierarchy && info.equipData?.equip_uid == uid, $"the info of piece {uid}");
            Run(() => false, 30);
            Click(ButtonOf(button()!), open, what);
            Run(() => false, 30);
        }

        // The reforge: a roll paid, shown beside the present values, and taken.
        Pick(Sword, () => info.lb_btnReforge, () => hub.Reforge is { SceneObject.ActiveInHierarchy: true }, "the reforge popup");
        var reforge = hub.Reforge!;
        var question = info.PopCheck_!;
        Click(ButtonOf(reforge.lb_btn!), () => question.SceneObject.ActiveInHierarchy, "the reforge's question");
        Click(ButtonOf(question.lb_language_yes!), () => reforge.obj_Result!.ActiveInHierarchy, "the roll shown");
        string roll = OnServer(Sword).WaitReforge;
        Assert.NotEqual(ServerItem.None, roll);
        var take = reforge.lb_choice_take!.Transform.Parent!.SceneObject.GetComponent<SpriteWidget>()!;
        var choice = window.Frame("the roll's choice", () => true, 2, "growth-reforge.png");
        Assert.True(ProgramWindow.Shows(choice, take.ScreenRect.Center, take));
        var rolled = reforge.cAfter!.lb_InitValue!; // the new value the choice is about, not hidden by the possible options
        Assert.True(ProgramWindow.ShowsText(choice, rolled, rolled.Text), ProgramWindow.DescribeText(choice, rolled, rolled.Text));
        Click(take, () => OnServer(Sword).WaitReforge == ServerItem.None && !reforge.obj_Result!.ActiveInHierarchy, "the roll taken");
        Assert.Equal(roll.Split(':')[1], OnServer(Sword).DefaultOptions);
        Click(Named(reforge, "btn_close"), () => !reforge.SceneObject.ActiveInHierarchy, "the reforge closed");

        // The evolution: the shield at its highest rarity goes to the next grade after the effect.
        Pick(Shield, () => info.lb_btnEvolution, () => hub.Evolution is { SceneObject.ActiveInHierarchy: true }, "the evolution popup");
        var evolution = hub.Evolution!;
        // One click: the effect holds the screen for 2.3 s before the result, and another click would land on the result.
        var evolve = ButtonOf(evolution.lb_btn_name!);
        window.ClickUntil(() => evolve.ScreenRect.Center, () => OnServer(Shield).Grade == 2, () => "the evolution sent");
        Assert.True(Run(() => evolution.cPopResult!.SceneObject.ActiveInHierarchy, 600), "the evolution's result");
        Assert.Equal((2, 0), (OnServer(Shield).Grade, OnServer(Shield).Rarity));
        var done = evolution.cPopResult!.lb_ok!.Transform.Parent!.SceneObject.GetComponent<SpriteWidget>()!;
        var shot = window.Frame("the evolution's result", () => true, 2, "growth-evolution.png");
        Assert.True(ProgramWindow.Shows(shot, done.ScreenRect.Center, done), ProgramWindow.Describe(shot, done.ScreenRect.Center, done));
        Click(done, () => !evolution.SceneObject.ActiveInHierarchy, "the evolution closed");
        Assert.Equal(2, GX.pd.GetEquipData(Shield)!.Grade);

        // The promotion: the normal switch fills the list with the loose normal pieces (the shield is past them now), which the promotion consumes.
        Pick(Helm, () => info.lb_btnPromotion, () => hub.Promotion is { SceneObject.ActiveInHierarchy: true }, "the promotion popup");
        var promotion = hub.Promotion!;
        Click(Named(promotion, "switch_0"), () => promotion.list_Promotion_equip_uid.Count > 0, "the normal pieces chosen");
        var materials = promotion.list_Promotion_equip_uid.ToList();
        Click(ButtonOf(promotion.lb_btn!), () => promotion.cPopConfirm!.SceneObject.ActiveInHierarchy, "the promotion's question");
        var confirm = promotion.cPopConfirm!;
        Click(ButtonOf(confirm.lb_language_yes!), () => promotion.cPopResult!.SceneObject.ActiveInHierarchy, "the promotion's result");
        Assert.True(OnServer(Helm).RarityExp > 0);
        lock (peer.State.Gate)
        {
            var held = peer.State.Accounts.Chosen(Login)!.Hero.Items.Select(i => i.Uid).ToHashSet();
            Assert.DoesNotContain(materials, held.Contains);
        }

        var ok = promotion.cPopResult!.lb_OK!.Transform.Parent!.SceneObject.GetComponent<SpriteWidget>()!;
        Assert.True(Run(() => ok.SceneObject.ActiveInHierarchy && ok.Alpha > 0.99f, 600), "the result's OK");
        window.Frame("the promotion's result", () => true, 2, "growth-promotion.png");
        Click(ok, () => !promotion.cPopResult.SceneObject.ActiveInHierarchy, "the result closed");
        if (promotion.SceneObject.ActiveInHierarchy)
        {
            Click(Named(promotion, "btn_close"), () => !promotion.SceneObject.ActiveInHierarchy, "the promotion closed");
        }
    }

    // The hero of the test's login, made on the server before the sign-in: goods for every popup, and the shield at rarity 5 and level 10.
    private static void Prepare(InProcessServer peer)
    {
        var character = PreparedCharacter.Make(peer, Login, "Smith", h =>
        {
            h.Level = 40;
            h.AddGoods("gold", 1_000_000);
            h.AddGoods("piece_equip", 10_000);
            h.AddGoods("reforge_ticket", 100);
        });
        lock (peer.State.Gate)
        {
            var items = character.Hero.Items;
            int at = items.FindIndex(i => i.Uid == Shield);
            items[at] = items[at] with { Rarity = 5, Level = 10 };
        }
    }
}
