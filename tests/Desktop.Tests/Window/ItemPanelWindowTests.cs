/*
 * Plays one long session on the equipment screen in which later steps build on earlier ones: the
 * magic extracted from one costume is the option written onto the next, and the sword found at the
 * start gives up its level at the end. Each step clicks a widget, waits for the game state that
 * proves the click worked, then waits for requests and popup animations to finish before the next.
 * The starting goods are written both to the peer's account and to the client's own data, because
 * the two are separate copies. Results are read mainly from GX.pd and the panels' state, with
 * screenshots taken along the way.
 */
using Engine.Raylib;
using Engine.Scene;
using Engine.UI;
using Game;
using Game.Account;
using Game.Lobby;
using Game.Equipment;
using LocalServer.Hosting;

namespace Desktop.Tests.Window;

/// <summary>
/// The equipment screen's item panels in a real window, a guest on an in-process peer, every step
/// an XTest click: the sword's costume takes another look; its magic is set, extracted and written
/// onto another costume, and a loose option sold; a ruby merge is held up and sent; an enhance
/// level moves from the sword onto the bow and the result opens. Frames are checked where the
/// widgets lie.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ItemPanelWindowTests
{
    private readonly DisplayFixture _display;

    public ItemPanelWindowTests(DisplayFixture display) => _display = display;

    [WindowFact]
    public void The_item_panels_change_a_look_move_magic_merge_jewels_and_transfer_a_level()
    {
        using var peer = InProcessServer.Open();
        // Each drawn frame takes eight world steps, so a wait of 600 frames covers up to 4,800
        // steps.
        using var window = SteppedWindow.Open(_display, "item-panels-window", stepsPerFrame: 8, width: 1280, height: 720);
        var (host, world) = (window.Host, window.World);
        // Tests the condition before each frame and once more at the end, so a condition that
        // already holds runs no frame and a timeout returns false for the caller to assert on.
        bool Run(Func<bool> until, int frames)
        {
            for (int i = 0; i < frames && !until(); i++)
            {
                host.RunFrame();
            }

            return until();
        }

        // The lobby's limits are given in steps but used here as a number of frames, which makes
        // the waits longer, not shorter.
        InProcessLobby.Reach(world, host.Show, peer, limit => Run(limit.Until, limit.Steps), "item-panels-guest");
        var lobby = world.Scenes.FindObjectOfType<MainScene>()!;
        Assert.True(Run(() => !GX.gd.IsConnecting(), 600), "the lobby's opening");
        // The peer's accounts are changed under its gate, the lock that guards its state.
        lock (peer.State.Gate)
        {
            // Prices covered, six rubies to merge, a bow at +0 for the sword's level.
            foreach (var c in peer.State.Accounts.All)
            {
                peer.State.Accounts.UpdateProgress(c, h =>
                {
                    h.AddGoods("gold", 50_000);
                    h.AddGoods("oracle", 5_000);
                    // Adds just the difference, so the account ends with exactly six: if it held
                    // two, four are added. Gold and oracle above are added to whatever is there.
                    h.AddGoods("JW_ruby_1", 6 - h.GoodsOf("JW_ruby_1"));
                });
                int bowAt = c.Hero.Items.FindIndex(i => i.ItemId == "EQ_bow_01");
                // The item is replaced in the list by a copy with the new level. An account
                // without the bow would give index -1 and throw here.
                c.Hero.Items[bowAt] = c.Hero.Items[bowAt] with { Level = 0 };
            }
        }

        (GX.pd.gold, GX.pd.oracle) = (50_000, 5_000);
        GX.pd.jewelDic["JW_ruby_1"] = 6;
        var bow = GX.pd.equipItemList.First(e => e.EquipId == "EQ_bow_01");
        bow.Level = 0;

        // The widget argument is resolved once, before the click, so it must already exist and be
        // active when the step begins; this is why steps wait for Settled first.
        void Click(Widget w, Func<bool> done) => XClick.Until(_display, host, w, done);
        // True when no request is under way and no popup animation holds its lock.
        bool Settled() => !GX.gd.IsConnecting() && !Game.UI.PopAnimCtrl.isAnimLock;
        static Widget Face(Component c) => c.SceneObject.GetComponent<Widget>()!;
        // Inactive widgets are searched but then filtered out, so of several with the same name
        // the first visible one is taken; with none visible, First throws.
        static Widget Named(Component root, string name) => root.SceneObject.GetComponentsInChildren<Widget>(includeInactive: true).First(w => w.SceneObject.Name == name && w.SceneObject.ActiveInHierarchy);
        // The enum value is used as the child index, so the tabs under trf_pop_stat_tab must stay
        // in the enum's order.
        Widget Tab(PopEquip hub, PopEquip.E_UI_PopEquip_Stat_Tab tab) => hub.trf_pop_stat_tab!.GetChild((int)tab).SceneObject.GetComponent<Widget>()!;

        var pop = (PopEquip)lobby.pop!.cPopEquip!;
        var button = lobby.SceneObject.GetComponentsInChildren<Button>(includeInactive: true).First(b => b.SceneObject.Name == "btn_equip");
        Click(button.SceneObject.GetComponent<Widget>()!, () => pop.SceneObject.ActiveInHierarchy);
        Assert.True(Run(Settled, 600), "the equipment screen's opening");

        var sword = GX.pd.equipItemList.First(e => e.EquipId == "EQ_sword_01");
        // Looks the cell up by the piece it currently shows, anew at each call, so it does not
        // depend on where the grid places it.
        Widget Cell(EquipData piece) => pop.grid_equip_inven!.SceneObject.GetComponentsInChildren<EquipItem>().First(c => c.equipData == piece).Transform.Find("spr_bg")!.SceneObject.GetComponent<Widget>()!;
        Click(Cell(sword), () => pop.cPopEquipInfo!.SceneObject.ActiveSelf);
        Assert.True(Run(Settled, 300), "the sword's info");
        // The label sits inside the button, so the click goes to the label's parent. The same
        // pattern serves the yes and confirm buttons below.
        Click(Face(pop.cPopEquipInfo!.lb_btnEquip!.Transform.Parent!.SceneObject.GetComponent<Widget>()!), () => GX.pd.GetEquippedEquip_current_page(0) == sword);
        Assert.True(Run(Settled, 600), "the sword worn");

        // The look: the sword costume wears the all-class costume's look.
        Click(Tab(pop, PopEquip.E_UI_PopEquip_Stat_Tab.AVATAR), () => pop.eEquipState == E_EquipState.AVATAR);
        Assert.True(Run(Settled, 300), "the costume tab");
        Widget AvatarCell(string id) => pop.grid_avatar_inven!.SceneObject.GetComponentsInChildren<AvatarItem>().First(c => c.avatarData?.AvatarId == id).Transform.Find("spr_bg")!.SceneObject.GetComponent<Widget>()!;
        var info = pop.AvatarInfo!;
        Click(AvatarCell("AV_003"), () => info.SceneObject.ActiveSelf);
        Assert.True(Run(Settled, 300), "the costume's panel");
        // The same button is clicked twice: first to enter the look mode, then, with AV_011
        // selected, to apply the look and leave the mode.
        Click(Named(info, "btnShape"), info.IsShapeMode);
        Click(AvatarCell("AV_011"), () => pop.strSelect_AvatarShapeId == "AV_011");
        Click(Named(info, "btnShape"), () => !info.IsShapeMode());
        Assert.True(Run(() => Settled() && GX.pd.GetAvatarShapeId("AV_003") == "AV_011", 600), "the look changed");
        XClick.Shot(host, "item-panels-look.png");

        // Magic: set on the sword costume, extracted into the storage.
        Click(Face(info.btnSetMagic!.GetComponent<Widget>()!), () => info.cPopAskMsg!.SceneObject.ActiveSelf);
        // This one question popup is reused for setting, extracting, rewriting and selling, so
        // each step waits for it to open before clicking yes.
        var ask = info.cPopAskMsg!;
        var frame = XClick.Shot(host, "item-panels-ask.png");
        XClick.AssertInk(frame, ask.bodyTxt!, "the question's body");
        Click(Face(ask.lb_yes!.Transform.Parent!.SceneObject.GetComponent<Widget>()!), () => !ask.SceneObject.ActiveSelf);
        Assert.True(Run(Settled, 600), "the magic set");
        Assert.True(PopAvatarInfo.HasMagic(info.avatarData));
        // The count before extraction is the baseline: one more entry proves the option arrived,
        // and the last entry is then taken as the extracted one.
        int loose = GX.pd.avatarOptionList.Count;
        Click(Named(info, "btnExtract"), () => ask.SceneObject.ActiveSelf);
        Click(Face(ask.lb_yes!.Transform.Parent!.SceneObject.GetComponent<Widget>()!), () => GX.pd.avatarOptionList.Count == loose + 1);
        Assert.True(Run(Settled, 600), "the magic extracted");
        var extracted = GX.pd.avatarOptionList[^1];

        // Rewritten onto the all-class costume, then another loose option sold.
        Click(Named(info, "btn_close"), () => !info.SceneObject.ActiveSelf);
        Assert.True(Run(Settled, 300), "the panel closed");
        // The panel is the same object for both costumes, so being active is not enough; its data
        // must also be AV_011.
        Click(AvatarCell("AV_011"), () => info.SceneObject.ActiveSelf && info.avatarData?.AvatarId == "AV_011");
        Click(Named(info, "btnMagicInven"), () => info.eMode == PopAvatarInfo.E_Mode.Magic);
        Assert.True(Run(Settled, 300), "the magic storage");
        Widget OptionCell(AvatarAddingOption o) => pop.grid_avatarAddingOption_inven!.SceneObject.GetComponentsInChildren<AvatarOptionItem>().First(c => c.option == o).Transform.Find("spr_bg")!.SceneObject.GetComponent<Widget>()!;
        Click(OptionCell(extracted), () => pop.cSelect_AvataOption == extracted);
        Click(Named(pop, "btn_rewrite"), () => ask.SceneObject.ActiveSelf);
        Click(Face(ask.lb_yes!.Transform.Parent!.SceneObject.GetComponent<Widget>()!), () => !GX.pd.avatarOptionList.Contains(extracted));
        Assert.True(Run(Settled, 600), "the option written");
        Assert.True(PopAvatarInfo.HasMagic(GX.pd.GetAvatarData("AV_011")));
        // Taken from the list the screen shows, after the extracted option has left storage. At
        // least one other loose option has to be there, or First throws.
        var sold = pop.list_inventory_view_avatarOption.First();
        Click(OptionCell(sold), () => pop.cSelect_AvataOption == sold);
        Click(Named(pop, "btn_sell"), () => ask.SceneObject.ActiveSelf);
        Click(Face(ask.lb_yes!.Transform.Parent!.SceneObject.GetComponent<Widget>()!), () => !GX.pd.avatarOptionList.Contains(sold));
        Assert.True(Run(Settled, 600), "the option sold");
        Click(Named(info, "btn_close"), () => !info.SceneObject.ActiveSelf);
        Assert.True(Run(Settled, 300), "the panel closed again");

        // Jewels: two merges of the first ruby held up and sent.
        Click(Tab(pop, PopEquip.E_UI_PopEquip_Stat_Tab.JEWEL), () => pop.eEquipState == E_EquipState.JEWEL);
        Assert.True(Run(Settled, 300), "the jewel tab");
        var merge = (PopOdinJewel)pop.cPopOdinJewel!;
        // One long press stands in for repeated clicks. Each merge uses three rubies, so six allow
        // 6 / 3 = 2 and the counter stays at 2 however long the hold goes on.
        XClick.Hold(_display, host, Face(merge.btnPressPlus!), frames: 120);
        Assert.Equal(2, merge.countTarget); // six rubies: two merges, the third refused
        Click(Face(merge.lb_btn_ok!.Transform.Parent!.SceneObject.GetComponent<Widget>()!), () => lobby.pop!.cPopOdinWarning!.SceneObject.ActiveSelf);
        // This warning belongs to the lobby's popups and not to the jewel panel; the transfer
        // below confirms through the same object.
        var warning = lobby.pop!.cPopOdinWarning!;
        // The exact count of 2 assumes no second-level ruby was held before the merge.
        Click(Face(warning.lb_yes!.Transform.Parent!.SceneObject.GetComponent<Widget>()!), () => GX.pd.jewelDic["JW_ruby_2"] == 2);
        Assert.True(Run(Settled, 600), "the merge");
        Assert.Equal(0, GX.pd.jewelDic["JW_ruby_1"]);
        XClick.Shot(host, "item-panels-merge.png");

        // Transfer: the sword's +1 onto the bow at +0, then the result.
        Click(Tab(pop, PopEquip.E_UI_PopEquip_Stat_Tab.POWER), () => pop.eEquipState == E_EquipState.POWER);
        Assert.True(Run(Settled, 300), "the transfer tab");
        var power = (PopOdinPower)pop.cOdinPower!;
        // The transfer moves through fixed states: the giving piece is picked, then confirmed, and
        // a click on another cell then picks the receiver. Clicking the bow before the sword is
        // confirmed would not follow this path.
        Click(Cell(sword), () => power.selectedState == PopOdinPower.E_Select.PREV_READY);
        Click(Face(power.lb_btnselect!.Transform.Parent!.SceneObject.GetComponent<Widget>()!), () => power.selectedState == PopOdinPower.E_Select.PREV_SELECTED);
        Click(Cell(bow), () => power.selectedState == PopOdinPower.E_Select.AFTER_SELECT);
        Click(Face(power.lb_btnodinpower!.Transform.Parent!.SceneObject.GetComponent<Widget>()!), () => warning.SceneObject.ActiveSelf);
        Click(Face(warning.lb_yes!.Transform.Parent!.SceneObject.GetComponent<Widget>()!), () => pop.cPopEnhanceMoveResult!.SceneObject.ActiveSelf);
        Assert.True(Run(Settled, 600), "the transfer");
        // The level moves and is not copied: the sword drops from 1 to 0 while the bow rises from
        // 0 to 1. Both variables are the client's own items, found before the transfer.
        Assert.Equal((0, 1), (sword.Level, bow.Level));
        XClick.Shot(host, "item-panels-transfer.png");
        Assert.Empty(host.Renderer.LastStandIns);
    }
}
