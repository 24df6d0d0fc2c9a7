using Engine.Raylib;
using Engine.Scene;
using Engine.UI;
using Game;
using Game.Lobby;
using Game.Items;
using LocalServer.Account;
using LocalServer.Hosting;
using LocalServer.Zones;

namespace Desktop.Tests.Window;

/// <summary>
/// The item screens in a real window, the game's scenes in the test process, a prepared character on
/// an in-process peer, every step an XTest click: materials, a material's crafting with the plus held,
/// yes and the icons flying; the title its reply granted announced, OK; the title screen's special
/// tab, a badge, equip and close (the lobby's badge); relics: activation and its notice, three raises, the panel
/// closed (the commit), another relic and close. Frames are checked where the widgets lie.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ItemsWindowTests
{
    private const string Login = "items-window-guest";

    private readonly DisplayFixture _display;

    public ItemsWindowTests(DisplayFixture display) => _display = display;

    [WindowFact]
    public void Crafting_a_notice_a_title_and_relic_raises_answer_clicks_and_the_peer_keeps_them()
    {
        using var peer = InProcessServer.Open();
        var character = Prepare(peer);
        using var window = SteppedWindow.Open(_display, "items-window", stepsPerFrame: 8, width: 1280, height: 720);
        var (host, world) = (window.Host, window.World);
        bool Run(Func<bool> until, int frames)
        {
            for (int i = 0; i < frames && !until(); i++)
            {
                host.RunFrame();
            }

            return until();
        }

        InProcessLobby.Reach(world, host.Show, peer, limit =>
        {
            GX.pd.onTitlesObtained ??= GX.gd.AddTitleObtained; // as the program's start-up wires it
            return Run(limit.Until, limit.Steps);
        }, Login);
        var lobby = world.Scenes.FindObjectOfType<MainScene>()!;
        void Click(Widget w, Func<bool> done) => XClick.Until(_display, host, w, done);
        bool Settled() => !GX.gd.IsConnecting() && !Game.UI.PopAnimCtrl.isAnimLock;
        Widget At(Component screen, string path) => screen.Transform.Find(path)!.SceneObject.GetComponent<Widget>()!;
        Widget Button(string name) => lobby.SceneObject.GetComponentsInChildren<Engine.UI.Button>(includeInactive: true).First(b => b.SceneObject.Name == name).SceneObject.GetComponent<Widget>()!;

        // The first reply with goods granted the title of the zones the account had cleared: its notice shows the badge; OK hides it.
        var notice = lobby.UnlockPopup;
        Assert.True(Run(() => notice.SceneObject.ActiveSelf && Settled(), 600), "the title notice");
        Assert.Equal("title:1102", notice.shown);
        var frame = XClick.Shot(host, "items-notice.png");
        XClick.AssertInk(frame, notice.lb_title!, "the notice's heading");
        XClick.AssertInk(frame, notice.trf_title!.GetChild(0).SceneObject.GetComponent<TitleSlot>()!.lb_title_name!, "the badge's name");
        Click(At(notice, "Frame/btn_ok"), () => !notice.SceneObject.ActiveSelf);

        // Materials: the rune tab, a rune crafted from pieces, the plus held, yes; the icons fly.
        var materials = (PopMaterial)lobby.pop!.cPopMaterial!;
        Click(Button("btn_material"), () => materials.SceneObject.ActiveSelf);
        Assert.True(Run(Settled, 600), "the material screen's opening");
        Click(At(materials, "Frame/tabs/" + PopMaterial.TabNames[2]), () => materials.items.Any(i => i.matInfoDB?.item_id == "rune_blue" && i.SceneObject.ActiveInHierarchy));
        var rune = materials.items.First(i => i.matInfoDB?.item_id == "rune_blue");
        Click(rune.Transform.Find("bg")!.SceneObject.GetComponent<Widget>()!, () => materials.Selected?.item_id == "rune_blue");
        var crafting = materials.cPopMaterialCrafting!;
        Click(At(materials, "Frame/detail/btn_crafting"), () => crafting.SceneObject.ActiveSelf);
        Assert.True(Run(Settled, 600));
        var plus = At(crafting, "Frame/btn_plus");
        XClick.Hold(_display, host, plus, frames: 8); // 64 steps: about a second held
        Assert.InRange(crafting.craftingCount, 5, 20);
        int count = crafting.craftingCount;
        frame = XClick.Shot(host, "items-crafting.png");
        XClick.AssertInk(frame, crafting.lb_count!, "the count");
        Click(At(crafting, "Frame/btn_yes"), () => materials.flownIcons > 0);
        Assert.Equal(Math.Min(2 * count, PopMaterial.MaxFlyingIcons), materials.flownIcons);
        Assert.Equal(2 * count, character.Hero.GoodsOf("rune_blue"));
        Assert.Equal(1000 - (10 * count), character.Hero.GoodsOf("piece_equip"));
        Click(At(materials, "Frame/btn_close"), () => !materials.SceneObject.ActiveSelf);
        Assert.True(Run(Settled, 600));

        // Titles: the special tab, the owned relic title, equip, close; the lobby's badge follows.
        var titles = lobby.TitlePopup;
        Click(Button("btn_title"), () => titles.SceneObject.ActiveSelf);
        Assert.True(Run(Settled, 600), "the title screen's opening");
        Click(titles.toggle_type[(int)PopTitle.E_TitleType.special].GetComponent<Widget>()!, () => titles.current_titleType == PopTitle.E_TitleType.special);
        var badge = titles.list_SpecialType_TitleSlot.First(s => s.cTitleDB!.title_id == 1202);
        Click(badge.Transform.Find("spr_bg")!.SceneObject.GetComponent<Widget>()!, () => titles.cTitleDB?.title_id == 1202);
        Click(titles.lb_language_equip!.Transform.Parent!.SceneObject.GetComponent<Widget>()!, () => GX.pd.user_title == 1202);
        Assert.True(Run(Settled, 600));
        Click(At(titles, "Frame/btn_close"), () => !titles.SceneObject.ActiveSelf);
        Assert.True(Run(Settled, 600));
        Assert.Equal(1202, character.Hero.Profile.Title);
        var shown = lobby.m_transTitleParent!.GetChild(0).SceneObject.GetComponent<TitleSlot>()!;
        Assert.Equal(1202, shown.cTitleDB!.title_id);
        var plate = (SpriteWidget)shown.Transform.Find("spr_bg")!.SceneObject.GetComponent<Widget>()!;
        frame = XClick.Shot(host, "items-lobby-title.png");
        Assert.True(ProgramWindow.Shows(frame, new System.Numerics.Vector2(plate.ScreenRect.X + 6f, plate.ScreenRect.Center.Y), plate), "the lobby's badge plate");
        Assert.Equal(Game.UI.UIText.Get(shown.cTitleDB.name), shown.lb_title_name!.Text);

        // Relics: the gold relic activated and raised three times, another relic selected (the commit), close.
        var relics = (PopRelic)lobby.pop.cPopRelic!;
        Click(Button("btn_relic"), () => relics.SceneObject.ActiveSelf);
        Assert.True(Run(Settled, 600), "the relic screen's opening");
        Widget Cell(string id) => relics.slots.First(s => s.relic_id == id).Transform.Find("bg")!.SceneObject.GetComponent<Widget>()!;
        Click(Cell("RL_002"), () => relics.cPopRelicInfo!.cRelicDB?.relic_id == "RL_002");
        var info = relics.cPopRelicInfo!;
        var buy = info.lb_buy!.Transform.Parent!.SceneObject.GetComponent<Widget>()!;
        Click(buy, () => GX.pd.IsActiveRelic("RL_002"));
        Assert.True(Run(() => notice.SceneObject.ActiveSelf && Settled(), 600), "the activated relic's notice");
        Assert.Equal("relic:RL_002", notice.shown);
        Click(At(notice, "Frame/btn_ok"), () => !notice.SceneObject.ActiveSelf);
        for (int level = 2; level <= 4; level++)
        {
            int want = level;
            Click(buy, () => GX.pd.GetRelicLevelCheckClient("RL_002") == want);
        }

        frame = XClick.Shot(host, "items-relic.png");
        XClick.AssertInk(frame, info.lb_cost!, "the next raise's price");
        Assert.Equal(1, character.Hero.Profile.Relics["RL_002"]); // raises wait for the commit
        Click(At(info, "Frame/btn_close"), () => !info.SceneObject.ActiveSelf); // hiding the panel commits
        Assert.True(Run(() => Settled() && character.Hero.Profile.Relics["RL_002"] == 4, 600), "the commit");
        Click(Cell("RL_001"), () => info.SceneObject.ActiveSelf && info.cRelicDB?.relic_id == "RL_001");
        Click(At(info, "Frame/btn_close"), () => !info.SceneObject.ActiveSelf);
        Click(At(relics, "Frame/btn_close"), () => !relics.SceneObject.ActiveSelf);
        Assert.True(Run(Settled, 600));
        Assert.Equal(50_000 - 1000 - (1000 * (2 + 3 + 4)), character.Hero.Gold);
    }

    // A guest's hero that cleared the first five zones (title 1102 comes true with the next goods reply),
    // owns the relic title 1202 and holds gold and pieces.
    private static ServerCharacter Prepare(InProcessServer peer)
    {
        peer.State.Tables.Use(TestWorld.Sample);
        lock (peer.State.Gate)
        {
            var (_, characters) = peer.State.Accounts.IssueOtp(Login);
            var c = peer.State.Accounts.Create((List<ServerCharacter>)characters, "Smith", "f");
            peer.State.Accounts.UpdateProgress(c, h =>
            {
                foreach (string zone in new[] { "ZN_002", "ZN_003", "ZN_004", "ZN_005" })
                {
                    h.Zones.Add(new ServerZone(zone, TotalClearCount: 1));
                }

                h.Gold = 50_000;
                h.AddGoods("piece_equip", 1000);
            });
            c.Hero.Titles.Add(1202);
            return c;
        }
    }
}
