using Engine.Settings;
using Engine.UI;
using Game;
using Game.Lobby;
using Game.Shop;
using Game.UI;
using LocalPeer;

namespace Desktop.Tests.Window;

/// <summary>
/// The advertised package offer in a real window with the game's scenes and the built art: a
/// level-10 hero whose settings count four lobby visits comes to the lobby a fifth time, the offer
/// opens by itself on its first page with something to buy, and a click on its buy button opens the
/// purchase's confirmation.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class PackageOfferWindowTests : IDisposable
{
    private const string Login = "package-window-guest";
    private readonly DisplayFixture _display;
    private readonly string _folder = Directory.CreateTempSubdirectory("package-window-").FullName;

    public PackageOfferWindowTests(DisplayFixture display) => _display = display;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowFact]
    public void The_offer_opens_at_the_fifth_lobby_visit_of_a_level_10_hero_and_its_buy_button_asks_to_confirm()
    {
        using var peer = InProcessPeer.Open();
        PreparedCharacter.Make(peer, Login, "Buyer", h => h.Level = 10);

        string settings = Path.Combine(_folder, "settings.json");
        var store = new KeyValueStore(settings);
        store.SetInt(MainScene.AdPackageCountKey, 4); // four visits before this one
        store.Save();
        using var window = SteppedWindow.Open(_display, "package-window", stepsPerFrame: 8, settingsPath: settings);
        bool Run(Func<bool> until, int steps) => window.Run(until, steps);
        InProcessLobby.Reach(window.World, window.Host.Show, peer, limit => Run(limit.Until, limit.Steps), Login);
        var lobby = window.World.Scenes.FindObjectOfType<MainScene>()!;
        var offer = lobby.AdPackagePopup;

        Assert.True(Run(() => offer.IsOpen && !PopAnimCtrl.isAnimLock, 1200), "the offer did not open at the fifth visit");
        var buy = new[] { offer.button_2!, offer.button_1! }.First(b => b.obj_on is { ActiveInHierarchy: true });
        var face = buy.obj_on!.Transform.Find("btn_face")!.SceneObject.GetComponent<SpriteWidget>()!;
        var shown = window.Frame("the offer's page", () => true, 2, "package-offer.png");
        Assert.True(ProgramWindow.Shows(shown, face.ScreenRect.Center, face), ProgramWindow.Describe(shown, face.ScreenRect.Center, face));

        var confirm = lobby.pop!.cPopNewShopBuyItem!;
        window.ClickUntil(() => face.ScreenRect.Center, () => confirm.IsOpen, () => "the purchase's confirmation");
        window.Frame("the confirmation", () => true, 2, "package-offer-confirm.png");
    }
}
