/*
 * Drives the collection book from the lobby through XTest clicks and checks the result on both
 * sides: what the widgets show, and what the in-process peer's character holds. Prepare seeds that
 * character before the lobby is reached, and its collected pieces decide which grade opens first,
 * which cells can be claimed and how much gold is paid. The steps form one chain, each starting
 * from the popup, tab and gold the previous one left, so moving one changes what the later ones
 * see. Each click names the condition that ends it, and screenshots are checked for ink where a
 * widget lies.
 */
using Engine.Scene;
using Engine.UI;
using Game;
using Game.Lobby;
using Game.Items.Collection;
using LocalServer.Account;
using LocalServer.Hosting;
using LocalServer.Items;

namespace Desktop.Tests.Window;

/// <summary>
/// The collection book in a real window on a prepared character, every step an XTest click: the
/// lobby's collection button, the LEGEND tab, a set, a piece and its auto-lock, a claimable set and
/// its reward pages, claim all; the costume tab's rank 3 and its wings on the hero; the companion
/// tab and its detail popup. Frames are checked where the widgets lie.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class CollectionWindowTests
{
    /// <summary>
    /// Prepare and the lobby login must use the same name, or the lobby would not open on the
    /// seeded character.
    /// </summary>
    private const string Login = "collection-window-guest";

    private readonly DisplayFixture _display;

    public CollectionWindowTests(DisplayFixture display) => _display = display;

    [WindowFact]
    public void The_book_claims_locks_and_shows_costumes_and_companions_by_clicks()
    {
        using var peer = InProcessServer.Open();
        // Seeding comes before the login, so the client's first load already holds the collected
        // pieces.
        var character = Prepare(peer);
        using var window = SteppedWindow.Open(_display, "collection-window", stepsPerFrame: 8, width: 1280, height: 720);
        var (host, world) = (window.Host, window.World);
        // Tests the condition before each frame and once more at the end, so a condition already
        // true costs no frame and one met by the last frame still counts. It returns false on a
        // timeout and does not throw, so callers assert it where it matters.
        bool Run(Func<bool> until, int frames)
        {
            for (int i = 0; i < frames && !until(); i++)
            {
                host.RunFrame();
            }

            return until();
        }

        InProcessLobby.Reach(world, host.Show, peer, limit => Run(limit.Until, limit.Steps), Login);
        var lobby = world.Scenes.FindObjectOfType<MainScene>()!;
        void Click(Widget w, Func<bool> done) => XClick.Until(_display, host, w, done);
        // A popup can be active while its request or opening animation is still running; steps
        // that go on to read results or click again wait for both to end.
        bool Settled() => !GX.gd.IsConnecting() && !Game.UI.PopAnimCtrl.isAnimLock;
        Widget Of(Component c) => c.SceneObject.GetComponent<Widget>()!;
        Widget Button(string name) => lobby.SceneObject.GetComponentsInChildren<Engine.UI.Button>(includeInactive: true).First(b => b.SceneObject.Name == name).SceneObject.GetComponent<Widget>()!;
        // The popup may show again after its OK, so the loop rechecks it after each click. It also
        // ends if the lobby does not settle within 600 frames.
        while (lobby.UnlockPopup.SceneObject.ActiveSelf && Run(Settled, 600))
        {
            Click(lobby.UnlockPopup.Transform.Find("Frame/btn_ok")!.SceneObject.GetComponent<Widget>()!, () => !lobby.UnlockPopup.SceneObject.ActiveSelf);
        }

        var book = (PopCollection)lobby.pop!.cPopCollection!;
        Click(Button("btn_collect"), () => book.SceneObject.ActiveSelf);
        Assert.True(Run(Settled, 600), "the book's opening");
        Assert.Equal(Game.Data.Rules.E_GRADE.HELL, book.eUITab_equip_grade); // the highest grade held

        // The HELL set opens on its set-bonus tab: the rows of its equipment set are drawn.
        Assert.Equal("CL_04", book.collectionDB?.collection_id);
        var setInfo = book.cPopCollectionEquipInfo!;
        Assert.Equal(1, setInfo.nTab_set_story);
        var bonusFrame = XClick.Shot(host, "collection-set-bonuses.png");
        // Labels without text are skipped because they would leave no ink to find.
        var bonusRow = setInfo.trf_set_stat!.SceneObject.GetComponentsInChildren<Label>(includeInactive: false).First(l => l.Text.Length > 0);
        XClick.AssertInk(bonusFrame, bonusRow, "the set-bonus row");

        var legend = book.tr_equip_grade!.SceneObject.GetComponentsInChildren<PopCollectionEquipGradeSlot>(includeInactive: true).Single(t => t.eGrade == Game.Data.Rules.E_GRADE.LEGEND);
        Click(Of(legend), () => book.eUITab_equip_grade == Game.Data.Rules.E_GRADE.LEGEND);
        Assert.Equal("CL_02", book.collectionDB?.collection_id);
        // Cell 1 is CL_07 and cell 0 is CL_02, the set the LEGEND tab opened on.
        Click(Of(book.equipCells[1].spr_bg!), () => book.collectionDB?.collection_id == "CL_07");
        var frame = XClick.Shot(host, "collection-set.png");
        XClick.AssertInk(frame, book.txt_total_num!, "the counter");

        // Index 1 is the second piece, the one Prepare seeds with 1 for CL_07.
        var ring = book.tr_equip_leftslot!.SceneObject.GetComponentsInChildren<PopCollectionEquipLeftSlot>(includeInactive: true).ElementAt(1);
        var view = book.cPopCollectEquipView!;
        Click(Of(ring), () => view.SceneObject.ActiveSelf);
        Assert.True(Run(Settled, 600));
        // The label only carries the text; its parent is the button. Waiting for Settled lets the
        // request finish before the peer's list is read below.
        Click(view.lb_btn_autoLock!.Transform.Parent!.SceneObject.GetComponent<Widget>()!, () => view.obj_autoLockOn!.ActiveSelf && Settled());
        Assert.Equal("EQ_ring_02:", ServerCollection.AutoLockList(peer.State, character));
        frame = XClick.Shot(host, "collection-piece.png");
        XClick.AssertInk(frame, view.lb_stat_type!, "the main option");
        Click(view.lb_btn_ok_text!.Transform.Parent!.SceneObject.GetComponent<Widget>()!, () => !view.SceneObject.ActiveSelf);

        // Both claims are measured from this one reading: 10,000 from CL_02, then 5,000 more from
        // claim all, 15,000 together.
        long gold = character.Hero.Gold;
        var pages = book.cPopUnlockRecipe!;
        // The same kind of cell that selected CL_07 opens the reward pages here, because CL_02 has
        // steps waiting.
        Click(Of(book.equipCells[0].spr_bg!), () => pages.SceneObject.ActiveSelf && Settled());
        Assert.Equal(2, pages.listReward.Count);
        frame = XClick.Shot(host, "collection-reward.png");
        XClick.AssertInk(frame, pages.lb_info!, "the reward line");
        var ok = pages.lb_OK!.Transform.Parent!.SceneObject.GetComponent<Widget>()!;
        // Each OK removes one page: the list goes from 2 to 1 while the popup stays open, and the
        // second OK closes it.
        Click(ok, () => pages.listReward.Count == 1);
        Click(ok, () => !pages.SceneObject.ActiveSelf);
        Assert.Equal(gold + 10_000, character.Hero.Gold);

        Click(book.lb_language_getAllReward!.Transform.Parent!.SceneObject.GetComponent<Widget>()!, () => pages.SceneObject.ActiveSelf && Settled());
        // The CL_02 pages are already claimed, so a single gold entry is left.
        Assert.Equal([("gold", 5_000L)], pages.listReward.Select(r => (r.Type, r.Value)));
        Click(ok, () => !pages.SceneObject.ActiveSelf);
        Assert.Equal(gold + 15_000, character.Hero.Gold);

        // Costumes: rank 3, then the wings alone on the hero's neutral pieces.
        var avatars = book.cPopCollectionAvatarInfo!;
        Click(Button("btn_tab_avatar"), () => avatars.SceneObject.ActiveSelf);
        var rank3 = avatars.tr_rank_tab!.SceneObject.GetComponentsInChildren<PopCollectionAvatarRankSlot>(includeInactive: true).Single(r => r.rank == 3);
        Click(Of(rank3), () => avatars.nUIAvararRank == 3);
        var wing = avatars.tr_type_tab!.SceneObject.GetComponentsInChildren<PopCollectionAvatarTypeSlot>(includeInactive: true).Single(t => t.eAvatarType == PopCollectionAvatarInfo.E_UI_Tab_Avatar.WING);
        Click(Of(wing), () => avatars.shown?.avatar_id == "AV_010");
        Assert.True(lobby.cSetCostume!.SceneObject.ActiveInHierarchy, "the costume hero");
        frame = XClick.Shot(host, "collection-costume.png");
        XClick.AssertInk(frame, avatars.lb_itemName!, "the costume's name");

        // Companions: the highest grade held, its detail popup.
        Click(Button("btn_tab_friend"), () => book.obj_friendPage!.ActiveSelf);
        var info = book.cPopCollectionFriendInfo!;
        Assert.NotNull(info.friendDB);
        frame = XClick.Shot(host, "collection-companions.png");
        XClick.AssertInk(frame, info.txt_friend_desc!, "the companion's description");
        var detail = lobby.pop.cPopFriendInfoDetail!;
        Click(info.obj_btnSkill!.GetComponent<Widget>()!, () => detail.SceneObject.ActiveSelf);
    }

    // A guest's hero that collected the LEGEND set CL_02 (its first two steps waiting), the ring of
    // CL_07, the first step of CL_01 and two pieces of the HELL set CL_04.
    private static ServerCharacter Prepare(InProcessServer peer)
    {
        // The tables are chosen before the character is created and its sets are stored.
        peer.State.Tables.Use(TestWorld.Sample);
        // The peer's state is changed under its gate, as its other users may hold it at the same
        // time.
        lock (peer.State.Gate)
        {
            var (_, characters) = peer.State.Accounts.IssueOtp(Login);
            var c = peer.State.Accounts.Create((List<ServerCharacter>)characters, "Keeper", "f");
            // The five numbers stand for the set's pieces in slot order, 0 being a piece not
            // collected.
            ServerCollection.Put(peer.State, c, "CL_02", [3, 3, 3, 3, 3], 0);
            ServerCollection.Put(peer.State, c, "CL_07", [0, 1, 0, 0, 0], 0);
            ServerCollection.Put(peer.State, c, "CL_01", [1, 1, 1, 1, 0], 0);
            ServerCollection.Put(peer.State, c, "CL_04", [1, 1, 0, 0, 0], 1);
            return c;
        }
    }
}
