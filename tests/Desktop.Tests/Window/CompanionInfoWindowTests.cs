using Engine.Scene;
using Engine.UI;
using Game;
using Game.Account;
using Game.Events;
using Game.Lobby;
using Game.Companions;
using LocalServer.Companions;
using LocalServer.Hosting;

namespace Desktop.Tests.Window;

/// <summary>
/// The companion info popup in a real window, a guest on an in-process peer, every step an XTest
/// click from the lobby: a companion's info and its lock; selling with a grade toggle and the
/// reward popup; a rank-up with a material and its result; a reforge kept. Frames are checked
/// where the widgets lie, and the top bar against the account.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class CompanionInfoWindowTests
{
    private const long MaterialUid = 50;

    private readonly DisplayFixture _display;

    public CompanionInfoWindowTests(DisplayFixture display) => _display = display;

    [WindowFact]
    public void A_companion_is_locked_sold_ranked_up_and_reforged_from_its_info_popup()
    {
        using var peer = InProcessServer.Open();
        using var window = SteppedWindow.Open(_display, "companion-info-window", stepsPerFrame: 8, width: 1280, height: 720);
        var (host, world) = (window.Host, window.World);
        bool Run(Func<bool> until, int frames)
        {
            for (int i = 0; i < frames && !until(); i++)
            {
                host.RunFrame();
            }

            return until();
        }

        InProcessLobby.Reach(world, host.Show, peer, limit => Run(limit.Until, limit.Steps), "companion-info-guest");
        InProcessLobby.OpenContents(peer, "companion-info-guest", PopFriend.FriendContent); // the companions wait for a clear
        var lobby = world.Scenes.FindObjectOfType<MainScene>()!;
        Assert.True(Run(() => !GX.gd.IsConnecting(), 600), "the lobby's opening");
        var character = peer.State.Accounts.Chosen("companion-info-guest") ?? peer.State.Accounts.Chosen(GX.pd.login_id) ?? throw new InvalidOperationException("no character chosen on the peer");
        lock (peer.State.Gate)
        {
            // Goods for a rank-up and a reforge, and a second common companion as the material, on both sides.
            peer.State.Accounts.UpdateProgress(character, h =>
            {
                h.Gold = 10000;
                h.AddGoods("reforge_ticket", 2);
            });
            character.Hero.Companions.Add(new ServerCompanion(MaterialUid, "FR_001"));
        }

        GX.pd.gold = 10000;
        GX.pd.reforge_ticket = 2;
        var source = GX.pd.friendItemList.First(f => f.UnitId == "FR_001");
        var material = new FriendData { UnitId = "FR_001", Rank = 1, unit_uid = MaterialUid, init_unit_attack = 5000, init_unit_attack_delay = 5000, init_unit_defense = 5000, init_unit_health = 5000, wait_reforge_value = "~" };
        GX.gd.SetFriendDBToFriendData(material);
        GX.pd.AddFriendItem(material);
        lobby.SetTopData();
        void Click(Widget w, Func<bool> done) => XClick.Until(_display, host, w, done);
        Widget Named(Component under, string name) =>
            under.SceneObject.GetComponentsInChildren<Button>(includeInactive: false).First(b => b.SceneObject.Name == name).SceneObject.GetComponent<Widget>()!;

        var pop = (PopFriend)lobby.pop!.cPopFriend!;
        var info = (PopFriendInfo)pop.cPopFriendInfo!;
        var companionButton = lobby.SceneObject.GetComponentsInChildren<Button>(includeInactive: true).First(b => b.SceneObject.Name == "btn_friend");
        Click(companionButton.SceneObject.GetComponent<Widget>()!, () => pop.SceneObject.ActiveSelf);
        Assert.True(Run(() => !GX.gd.IsConnecting(), 600), "the companion screen's opening");

        // The info of the grade-3 companion, then its lock, kept by the peer.
        var sold = GX.pd.friendItemList.First(f => f.UnitId == "FR_005");
        Click(Cell(pop, sold), () => info.SceneObject.ActiveSelf && info.unitData == sold);
        var frame = XClick.Shot(host, "companion-info.png");
        XClick.AssertInk(frame, info.lb_name!, "the name");
        XClick.AssertInk(frame, info.lb_hp!, "the health");
        var sellFace = info.obj_btnSell!.GetComponentInChildren<Engine.UI.SpriteWidget>()!;
        Assert.True(ProgramWindow.ShowsIn(frame, sellFace.ScreenRect, sellFace, 40), "the sell button");
        Click(Named(info, "btn_lock"), () => sold.IsLock && !GX.gd.IsConnecting());
        Assert.Equal(1, character.Hero.Companions.First(f => f.Uid == sold.unit_uid).Lock);
        Assert.False(info.obj_btnSell.ActiveSelf);
        Click(Named(info, "btn_lock"), () => !sold.IsLock && !GX.gd.IsConnecting());

        // Sell: the companion listed, the grade-2 toggle adds the other, the reward popup shows the yield.
        Click(info.obj_btnSell.GetComponentInChildren<Widget>()!, () => pop.cPopFriendSell!.SceneObject.ActiveSelf);
        var sell = (PopFriendSell)pop.cPopFriendSell!;
        var toggle = sell.trf_grade_tabs!.GetChild(1).Find("spr_bg")!.SceneObject.GetComponent<Widget>()!;
        Click(toggle, () => sell.listFriendUid.Count == 2);
        frame = XClick.Shot(host, "companion-sell.png");
        XClick.AssertInk(frame, sell.txt_num!, "the sell count");
        Click(Named(sell, "btn_sell"), () => lobby.cPopGetReward is PopGetReward { IsOpen: true } && !GX.gd.IsConnecting());
        Assert.DoesNotContain(character.Hero.Companions, f => f.UnitId is "FR_005" or "FR_003");
        var reward = (PopGetReward)lobby.cPopGetReward!;
        Assert.True(Run(() => !GX.gd.IsConnecting(), 120), "the reward popup's opening");
        frame = XClick.Shot(host, "companion-sold.png");
        XClick.AssertInk(frame, reward.lb_language_ok!, "the reward popup's OK");
        Click(Named(reward, "btn_ok"), () => !reward.IsOpen);

        // Rank-up: the material picked in the inventory, the result popup.
        var target = GX.pd.GetFriendData(source.unit_uid)!;
        Click(Cell(pop, target), () => info.SceneObject.ActiveSelf && info.unitData == target);
        Click(info.lb_btnRankUp!.Transform.Parent!.SceneObject.GetComponent<Widget>()!, () => info.popFriendRankUp!.SceneObject.ActiveSelf);
        Assert.True(Run(() => !GX.gd.IsConnecting(), 60), "the rank-up's opening");
        // Before a pick the slot asks for a material (no tick), and Rank up says where to pick one.
        var rankUp = info.popFriendRankUp!;
        var prompt = rankUp.obj_friendSelect!.GetComponent<SpriteWidget>()!;
        frame = XClick.Shot(host, "companion-rank-up-choose.png");
        Assert.True(ProgramWindow.ShowsIn(frame, prompt.ScreenRect, prompt, 60), "the material slot's choose prompt");
        string choose = Game.UI.UIText.Get("TXT_CHOOSE_MATERIAL");
        var line = GX.gd.GetLineMsg()!;
        Click(rankUp.lb_btn!.Transform.Parent!.SceneObject.GetComponent<Widget>()!, () => line.txt_msg?.Text == choose && line.SceneObject.ActiveInHierarchy);
        Assert.Equal(1, target.Rank); // nothing was sent
        Click(Cell(pop, material), () => info.popFriendRankUp!.materialFriendData == material);
        Click(info.popFriendRankUp!.lb_btn!.Transform.Parent!.SceneObject.GetComponent<Widget>()!, () => info.popFriendRankUpResult!.SceneObject.ActiveSelf && !GX.gd.IsConnecting());
        Assert.Equal(2, target.Rank);
        Assert.DoesNotContain(character.Hero.Companions, f => f.Uid == MaterialUid);
        var result = info.popFriendRankUpResult!;
        frame = XClick.Shot(host, "companion-rank-up.png");
        XClick.AssertInk(frame, result.lb_desc!, "the rank-up result");
        Click(result.lb_ok!.Transform.Parent!.SceneObject.GetComponent<Widget>()!, () => !result.SceneObject.ActiveSelf);

        // Reforge: the confirm's yes pays the roll, the old values are kept, the popup closes itself.
        Click(info.lb_btnReforge!.Transform.Parent!.SceneObject.GetComponent<Widget>()!, () => info.popCheck!.SceneObject.ActiveSelf);
        Assert.True(Run(() => !GX.gd.IsConnecting(), 60), "the confirm's opening");
        Click(info.popCheck!.lb_language_yes!.Transform.Parent!.SceneObject.GetComponent<Widget>()!, () => info.popReforgeFriend!.SceneObject.ActiveSelf && !GX.gd.IsConnecting());
        var reforge = info.popReforgeFriend!;
        Assert.NotEqual(ServerCompanion.None, character.Hero.Companions.First(f => f.Uid == target.unit_uid).WaitReforge);
        frame = XClick.Shot(host, "companion-reforge.png");
        XClick.AssertInk(frame, reforge.view_after!.lb_attPercent!, "the rolled attack");
        int attack = target.init_unit_attack;
        Click(reforge.view_before!.lb_language_select!.Transform.Parent!.SceneObject.GetComponent<Widget>()!, () => reforge.bSelected);
        Assert.True(Run(() => !reforge.SceneObject.ActiveSelf, 600), "the reforge closes after its choice");
        Assert.Equal((attack, ServerCompanion.None), (target.init_unit_attack, character.Hero.Companions.First(f => f.Uid == target.unit_uid).WaitReforge));

        // The top bar shows what the account holds after the sale, the rank-up and the roll.
        Assert.Equal(character.Hero.Gold, GX.pd.gold);
        var gold = lobby.txt_gold!;
        Assert.Equal(GX.pd.gold.ToString("n0", System.Globalization.CultureInfo.InvariantCulture), gold.Text);
        frame = XClick.Shot(host, "companion-top-bar.png");
        XClick.AssertInk(frame, gold, "the top bar's gold");
    }

    // The inventory cell showing a companion.
    private static Widget Cell(PopFriend pop, FriendData f) =>
        pop.grid_inventory!.SceneObject.GetComponentsInChildren<FriendItem>().First(c => c.friendData == f).Transform.Find("spr_bg")!.SceneObject.GetComponent<Widget>()!;
}
