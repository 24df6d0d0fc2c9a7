using Engine.UI;
using Game.Shop.RandomBox;
using Game;
using Game.Lobby;
using Game.Shop;
using LocalServer.Account;
using LocalServer.Hosting;

namespace Desktop.Tests.Window;

/// <summary>
/// The costume view and the item choice in a real window, the game's scenes in the test process on
/// an in-process peer, every step an XTest click: the shop's banner, a tab and a product, the hero
/// dressed, buy and yes, the product owned; the summon tab's choice box, a candidate, get, the card flipped.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ItemShopWindowTests
{
    private const string Login = "itemshop-window-guest";

    // World steps a drawn frame takes.
    private const int Steps = 8;
    private readonly DisplayFixture _display;

    public ItemShopWindowTests(DisplayFixture display) => _display = display;

    [WindowFact]
    public void The_banner_leads_to_a_costume_bought_after_the_question_and_a_choice_box_gives_the_picked_card()
    {
        using var peer = InProcessServer.Open();
        var character = Prepare(peer);
        using var window = SteppedWindow.Open(_display, "itemshop-window", stepsPerFrame: Steps, width: 1280, height: 720);
        InProcessLobby.Reach(window.World, window.Host.Show, peer, limit => window.Run(limit.Until, limit.Steps * Steps), Login);
        var lobby = window.World.Scenes.FindObjectOfType<MainScene>()!;
        Assert.True(window.Run(() => !GX.gd.IsConnecting(), 600 * Steps), "the lobby's opening");
        var host = window.Host;
        bool Settled() => !GX.gd.IsConnecting() && !Game.UI.PopAnimCtrl.isAnimLock;
        void Click(Widget w, Func<bool> done) => XClick.Until(_display, host, w, done);
        Widget Button(Engine.Scene.Component under, string name) => under.SceneObject.GetComponentsInChildren<Engine.UI.Button>(includeInactive: true).First(b => b.SceneObject.Name == name).SceneObject.GetComponent<Widget>()!;

        // The shop, its banner, the armour tab and the bundle with the bonus.
        var shop = (PopShop)lobby.pop!.cPopShop!;
        // The body stays active inside the hidden shop: only the shop's own object says it opened.
        Click(Button(lobby, "btn_shop"), () => shop.SceneObject.ActiveInHierarchy && shop.obj_body!.ActiveSelf);
        Assert.True(window.Run(Settled, 600 * Steps), "the shop's opening");
        var view = shop.cPopAvatarShop!;
        var front = shop.cBanner!.tex_banners.OrderBy(t => Math.Abs(t.Transform.LocalPosition.X)).First();
        Assert.True(window.Run(() => front.Root!.HitTest(front.ScreenRect.Center) == front, 600 * Steps), "the banner uncovered at " + front.ScreenRect);
        Click(front, () => view.state == E_AvatarShopOpenState.OPENFROMBANNER); // the one in front
        Assert.True(window.Run(() => view.SceneObject.ActiveSelf && Settled(), 600 * Steps), "the view behind the fade");
        Assert.Equal(shop.cBanner.currentPointer!.avatarShopTab, view.avatarTabIndex); // the banner's own tab
        Click(view.spr_tabList[5], () => view.avatarTabIndex == E_AvatarShopTab.ARMOR);
        var bundle = view.items.First(i => i.SceneObject.ActiveSelf && i.avatarShopDB!.avatarshop_id == 10);
        Click(bundle.SceneObject.GetComponentInChildren<SpriteWidget>()!, () => view.avatarShopDB == bundle.avatarShopDB);
        Assert.Same(view.HeroStand, lobby.cHeroPlay!.Transform.Parent);
        XClick.Shot(host, "itemshop-costume.png");
        var ask = shop.cPopBuyAvatar!;
        Click(view.obj_btnBuy!.GetComponent<Widget>()!, () => ask.SceneObject.ActiveSelf);
        Click(ask.Transform.Find("Frame/btn_yes")!.SceneObject.GetComponent<Widget>()!, () => !ask.SceneObject.ActiveSelf && Settled() && view.obj_owned!.ActiveSelf);
        Assert.Contains("AV_005", character.Hero.Avatars);
        Assert.False(view.obj_btnBuy!.ActiveSelf);
        var mark = view.obj_owned!.GetComponent<SpriteWidget>()!;
        Assert.True(ProgramWindow.ShowsIn(XClick.Shot(host, "itemshop-owned.png"), mark.ScreenRect, mark, 200), "the owned mark on the frame at " + mark.ScreenRect);
        Click(Button(view, "btn_back"), () => shop.obj_body!.ActiveSelf);

        // The summon screen's event-coin tab, the first choice box, its second candidate, get.
        Click(Button(shop, "btn_close"), () => !shop.SceneObject.ActiveSelf);
        Assert.True(window.Run(Settled, 600 * Steps), "the shop's closing");
        var pop = (PopRandomBox)lobby.pop!.cPopRandomBox!;
        Click(Button(lobby, "btn_randombox"), () => pop.SceneObject.ActiveSelf && pop.obj_mainPop!.ActiveSelf);
        Assert.True(window.Run(Settled, 600 * Steps), "the catalogue's opening");
        Click(pop.spr_RightBtn[3]!, () => pop.BoxType == PopRandomBox.RandomBoxType.e_Boxevent);
        window.Run(() => false, 60 * Steps);
        XClick.Shot(host, "itemshop-event-coins.png"); // the small cells' prices read on their blue buttons
        var box = pop.EventCells.First(c => c.SceneObject.ActiveSelf && c.cRandomBoxDB?.reward_type == "choice");
        var choice = pop.cPopItemChoice!;
        Click(box.obj_BuyBtn!.GetComponent<Widget>()!, () => choice.SceneObject.ActiveSelf && Settled());
        var candidate = choice.cells.Where(c => c.sName is not null).OrderBy(c => -c.Transform.LocalPosition.Y).ThenBy(c => c.Transform.LocalPosition.X).ElementAt(1);
        Click(candidate.SceneObject.GetComponentInChildren<SpriteWidget>()!, () => choice.ChoiceId is not null);
        var show = pop.cPopOpenRandomBox!;
        Click(choice.lb_Btn_Get_text!.Transform.Parent!.SceneObject.GetComponent<Widget>()!, () => show.SceneObject.ActiveSelf && Settled());
        Assert.True(window.Run(() => show.sequence is not { IsActive: true }, 600 * Steps), "the card's flight");
        Click(show.cards[0].SceneObject.GetComponent<Widget>()!, () => show.AllOpen);
        Assert.False(show.obj_Re_BuyRandomBox!.ActiveSelf);
        Assert.Contains(character.Hero.Items, i => i.ItemId == choice.ChoiceId);
        var face = (SpriteWidget)show.cards[0].SceneObject.GetComponent<Widget>()!;
        Assert.True(ProgramWindow.ShowsIn(XClick.Shot(host, "itemshop-choice-card.png"), face.ScreenRect, face, 200), "the card on the frame at " + face.ScreenRect);
    }

    // The player's character with oracle for the bundle.
    private static ServerCharacter Prepare(InProcessServer peer)
    {
        lock (peer.State.Gate)
        {
            peer.State.Tables.Use(TestWorld.Sample);
            var (otp, characters) = peer.State.Accounts.IssueOtp(Login);
            var c = peer.State.Accounts.Create((List<ServerCharacter>)characters, "Tailor", "f");
            peer.State.Accounts.Choose(otp, c.UserIndex);
            peer.State.Accounts.UpdateProgress(c, h => h.AddGoods("oracle", 5000 - h.GoodsOf("oracle")));
            return c;
        }
    }
}
