using Engine.Scene;
using Engine.UI;
using Game;
using Game.Lobby;
using Game.Items;
using LocalServer.Equipment;
using LocalServer.Hosting;

namespace Desktop.Tests.Window;

/// <summary>
/// Alchemy in a real window with the game's scenes and the built art, against a local server whose
/// hero holds the gold of a paid crucible and an extraction and the five pieces of the high divine
/// set: from the lobby's alchemy button, by clicks only, the first panel's arrow shows the paid
/// crucible, which is opened; the set is extracted into it, its pieces picked place by place; the
/// result is closed, and closing the screen selects the new crucible on the server.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class AlchemyWindowTests
{
    private const string Login = "alchemy-window-guest";

    private static readonly string[] s_set = ["EQ_sword_03", "EQ_bow_03", "EQ_staff_03", "EQ_shield_03", "EQ_helm_03"];

    private readonly DisplayFixture _display;

    public AlchemyWindowTests(DisplayFixture display) => _display = display;

    [WindowFact]
    public void A_paid_crucible_is_opened_filled_from_a_whole_set_and_selected_by_clicks_from_the_lobby()
    {
        using var peer = InProcessServer.Open();
        using var window = SteppedWindow.Open(_display, "alchemy-window", stepsPerFrame: 8);
        bool Run(Func<bool> until, int steps) => window.Run(until, steps);
        InProcessLobby.Reach(window.World, window.Host.Show, peer, limit => Run(limit.Until, limit.Steps), Login);
        lock (peer.State.Gate)
        {
            var c = peer.State.Accounts.Chosen(Login)!;
            peer.State.Accounts.UpdateProgress(c, h => h.Gold = 10_001);
            for (int i = 0; i < s_set.Length; i++)
            {
                c.Hero.Items.Add(new ServerItem(700 + i, s_set[i]));
            }
        }

        GX.pd.gold = 10_001;
        GX.pd.SetUserItemList([.. s_set.Select((id, i) => new Game.Net.Records.T_WEB_USER_ITEM
        {
            item_uid = 700 + i, item_id = id, item_grade = 1, item_level = 1, item_default_option_list = "~", item_unique_option_list = "~", item_wait_reforge_value = "~",
            item_jewel_slot_1 = "~", item_jewel_slot_2 = "~", item_jewel_slot_3 = "~", item_jewel_slot_4 = "~", item_jewel_slot_5 = "~",
        })]);
        var lobby = window.World.Scenes.FindObjectOfType<MainScene>()!;
        bool Idle() => !GX.gd.IsConnecting();
        static Widget Face(SceneObject obj) => obj.GetComponent<Widget>()!;
        static Widget Captioned(Label caption) => Face(caption.Transform.Parent!.SceneObject);
        void Click(Widget widget, Func<bool> done, string what) => window.ClickUntil(() => widget.ScreenRect.Center, () => done() && Idle(), () => what);

        var pop = lobby.AlchemyPopup;
        Click(Face(lobby.Transform.Find("bottom/btn_alchemy")!.SceneObject), () => pop.SceneObject.ActiveInHierarchy, "the alchemy screen");
        Run(() => false, 60);
        var panel = pop.Panel(0)!;
        Click(Face(panel.Transform.Find("btn_right")!.SceneObject), () => panel.alchemy_sub_id == 1, "the paid crucible");

        // Opened for its gold through the question.
        var question = pop.cPopAlchemyOpenSlot!;
        Click(Captioned(panel.lb_open!), () => question.SceneObject.ActiveInHierarchy, "the opening question");
        Click(Captioned(question.lb_yes!), () => GX.pd.GetAlchemyData(1, 1) is not null, "the crucible opened");
        var opened = pop.cPopAlchemyOpenSlotResult!;
        Run(() => opened.SceneObject.ActiveInHierarchy, 300);
        Click(Captioned(opened.lb_ok!), () => !opened.SceneObject.ActiveInHierarchy, "the opening notice closed");

        // The notice's close fills the panels again on their selected crucible: the arrow comes back to the new one.
        Click(Face(panel.Transform.Find("btn_right")!.SceneObject), () => panel.alchemy_sub_id == 1, "the opened crucible");

        // Extracted: the set, then each place's piece, then yes.
        var extraction = pop.cPopAlchemyExtraction!;
        Click(Captioned(panel.lb_extract!), () => extraction.SceneObject.ActiveInHierarchy, "the extraction");
        Run(() => false, 60);
        // Alchemy before a set is chosen says what to do first.
        Click(Captioned(extraction.lb_extract!), () => lobby.cLineMsg?.txt_msg?.Text == Game.UI.UIText.Get("TXT_ALCHEMY_CHOOSE_SET"), "the choose-a-set line");
        Click(Face(extraction.setSlots[0].Transform.Find("bg")!.SceneObject), () => extraction.collectionDB is not null, "the set chosen");
        window.Frame("the set's bonuses above the price", () => true, 2, "alchemy-set.png");
        for (int place = 0; place < s_set.Length; place++)
        {
            int at = place;
            Click(Face(extraction.sourceSlots[at].Transform.Find("bg")!.SceneObject), () => extraction.equip_slot_index_selected == at && extraction.obj_contents_equip!.ActiveSelf, "place " + at);
            Click(Face(extraction.equipSlots[0].Transform.Find("bg")!.SceneObject), () => extraction.equipData[at] is not null, "the piece of place " + at);
        }

        window.Frame("the picked set", () => true, 2, "alchemy-picked.png");
        var sure = extraction.cPopSubFunc!;
        Click(Captioned(extraction.lb_extract!), () => sure.SceneObject.ActiveInHierarchy, "the extraction question");
        var result = extraction.cPopAlchemyExtractionResult!;
        var asked = window.Frame("the question", () => true, 2, "alchemy-question.png");
        var yes = (SpriteWidget)Captioned(sure.lb_language_yes_button!);
        var yesFace = new System.Numerics.Vector2(yes.ScreenRect.X + 16f, yes.ScreenRect.Center.Y);
        Assert.True(ProgramWindow.Shows(asked, yesFace, yes), ProgramWindow.Describe(asked, yesFace, yes)); // the question stands over the extraction
        Click(Captioned(sure.lb_language_yes_button!), () => !sure.SceneObject.ActiveInHierarchy, "the extraction asked");
        Run(() => result.SceneObject.ActiveInHierarchy, 600);
        Assert.True(result.SceneObject.ActiveInHierarchy, "no result: option " + GX.pd.GetAlchemyData(1, 1)?.option_type + ", ticker " + lobby.cLineMsg?.txt_msg?.Text);
        Run(() => !result.bAnimating, 2000);
        window.Frame("the result", () => true, 2, "alchemy-result.png");
        Click(Captioned(result.lb_ok!), () => !result.SceneObject.ActiveInHierarchy, "the result closed");
        Assert.Equal((1, 1), (extraction.alchemy_id, extraction.alchemy_sub_id));
        Assert.NotEqual(-1, GX.pd.GetAlchemyData(1, 1)!.option_type);

        // Closed: the panel's crucible becomes the selected one on the server.
        Click(Face(extraction.Transform.Find("Frame/btn_close")!.SceneObject), () => !extraction.SceneObject.ActiveInHierarchy, "the extraction closed");
        Click(Face(pop.Transform.Find("Frame/btn_close")!.SceneObject), () => !pop.SceneObject.ActiveInHierarchy, "the alchemy screen closed");
        Assert.Equal(1, GX.pd.GetAlchemySubId(1)); // as the select's reply told it
        lock (peer.State.Gate)
        {
            Assert.Equal(0L, peer.State.Accounts.Chosen(Login)!.Hero.Gold);
            Assert.DoesNotContain(peer.State.Accounts.Chosen(Login)!.Hero.Items, i => i.Uid is >= 700 and < 705);
        }
    }
}
