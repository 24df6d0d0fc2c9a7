/*
 * Checks the popup that announces newly gained things one page at a time. Tests put ids into the
 * game data's obtained lists, or a content index into the OpenManager, and then call ShowPopUnLock
 * to bring up the first page. Closing a page, by OK or by the back key, moves on to the next
 * waiting entry, and the popup hides when none is left. The popup's shown string names the current
 * page as kind, colon and id, which is how the tests follow the order.
 */
using Game.Account;
using Game.Items;
using Game.UI;

namespace Game.Tests.Items;

/// <summary>The lobby's unlock notices over the game data's queues: what each page shows, the order, and what follows the last.</summary>
public sealed class UnlockNoticeTests
{
    private static PopUnlock Pop(MaterialRig rig) => rig.Stage.Lobby.UnlockPopup;

    /// <summary>
    /// Reads the popUnlock field with a null test, so it answers false when there is no popup as
    /// well as when it is hidden.
    /// </summary>
    private static bool Shown(MaterialRig rig) => rig.Stage.Lobby.popUnlock is { } p && p.SceneObject.ActiveSelf;

    // Opens the popup through the lobby's gate, as a reply filling a queue does.
    private static PopUnlock Show(MaterialRig rig)
    {
        rig.Stage.gd.ShowPopUnLock();
        return Pop(rig);
    }

    private static OpenManager Contents(MaterialRig rig, int index)
    {
        // Attach ties the manager to this rig's data and account, so it has to run before Instance
        // is read. The index goes into both lists because closing its page is expected to remove
        // it from both.
        OpenManager.Attach(rig.Stage.gd, rig.pd);
        var manager = OpenManager.Instance;
        manager.listCloseData.Add(index);
        manager.listOpenData.Add(index);
        return manager;
    }

    /// <summary>
    /// PT_001 and PT_101 go through the same portrait queue, yet the second must get the frame
    /// heading and the edge icon, so the choice between them hangs on the entry and not on the
    /// queue.
    /// </summary>
    [Theory]
    [InlineData("relic", "RL_001", "TXT_OBTAINED_RELIC", PopUnlock.IconRelic, "#relic_get_desc_001")]
    [InlineData("skill", "HS_101", "#open_contents_desc_001", PopUnlock.IconSkill, "#hero_skill_desc_001")]
    [InlineData("portrait", "PT_001", "TXT_PORTRAIT_GET", PopUnlock.IconPortrait, "#portrait_desc_001")]
    [InlineData("portrait", "PT_101", "TXT_FRAME_GET", PopUnlock.IconEdge, "#portrait_desc_003")]
    [InlineData("vip", "4", "TXT_OBTAINED_VIP_NUM", PopUnlock.IconVip, "TXT_DETAIL_VIP_INFO")]
    [InlineData("contents", "14", "TXT_OPEN_CONTENTS", PopUnlock.IconContents, "#open_contents_desc_002")]
    public void Each_kind_shows_its_heading_icon_and_description(string kind, string id, string heading, int icon, string desc)
    {
        using var rig = new MaterialRig();
        var gd = rig.Stage.gd;
        switch (kind)
        {
            case "relic": gd.relicObtainedList.Add(id); break;
            case "skill": gd.skillObtainedList.Add(id); break;
            case "portrait": gd.portraitObtainedList.Add(id); break;
            case "vip": gd.vipRankRaisedList.Add(id); break;
            default: Contents(rig, int.Parse(id, System.Globalization.CultureInfo.InvariantCulture)); break;
        }

        var pop = Show(rig);

        // Only the vip heading is a format, filled with the rank: id "4" goes into its
        // placeholder.
        string expected = kind == "vip" ? string.Format(System.Globalization.CultureInfo.InvariantCulture, UIText.Get(heading), id) : UIText.Get(heading);
        Assert.Equal(expected, pop.lb_title!.Text);
        // Gathers the indexes of the active icons, counting an empty slot as inactive. Comparing
        // with a one-element list proves that the right icon is on and that the others are off.
        Assert.Equal([icon], Enumerable.Range(0, pop.obj_icon.Length).Where(i => pop.obj_icon[i]?.ActiveSelf == true));
        // A portrait's description is a format filled with target_count from its row, while the
        // other kinds use their text unchanged. If the portrait had no row, the expected text
        // would be null.
        Assert.Equal(kind == "portrait" ? rig.Stage.gd.GetPortraitDB(id) is { target_count: var n } ? string.Format(System.Globalization.CultureInfo.InvariantCulture, UIText.Get(desc), n) : null : UIText.Get(desc), pop.lb_description!.Text);
        Assert.Equal(UIText.Get("TXT_OK"), pop.lb_language_ok!.Text);
        Assert.Equal(kind == "contents", pop.bOpenContents);
        if (kind == "contents")
        {
            // The contents icon holds several child pictures, and for content 14 only the child at
            // position 2 may be on.
            var children = pop.obj_icon[icon]!.Transform.Children;
            Assert.Equal([2], Enumerable.Range(0, children.Count).Where(i => children[i].SceneObject.ActiveSelf));
        }

        if (icon == PopUnlock.IconEdge)
        {
            Assert.Equal(id, pop.obj_edge!.Name);
        }
    }

    [Fact]
    public void A_title_page_shows_its_badge_by_name_and_marks_the_title_new()
    {
        using var rig = new MaterialRig();
        rig.Stage.gd.titleObtainedList.Add(1301);

        var pop = Show(rig);

        var row = rig.Stage.gd.GetTitleDB(1301)!;
        Assert.Equal(UIText.Get("TXT_OBTAINED_TITLE"), pop.lb_title!.Text);
        Assert.True(pop.trf_title!.SceneObject.ActiveSelf);
        var badge = Assert.Single(pop.trf_title.Children).SceneObject.GetComponent<TitleSlot>()!;
        Assert.Same(row, badge.cTitleDB);
        // The badge on this page is for display only, so it has no click action.
        Assert.Null(badge.action_onClick);
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, UIText.Get(row.active_desc), row.target_count), pop.lb_description!.Text);
        Assert.Equal(string.Empty, pop.lb_name!.Text);
        // Nothing has been closed yet, so it is showing the page that marks the title as new.
        Assert.Contains(row, rig.Stage.gd.newTitleItemList);
    }

    [Fact]
    public void A_content_queued_behind_a_relic_comes_next_closes_the_popup_marks_its_buttons_and_the_relics_come_back()
    {
        using var rig = new MaterialRig();
        var gd = rig.Stage.gd;
        // Added in reverse, so RL_001 on the first page shows that the waiting relics were put in
        // id order.
        gd.relicObtainedList.AddRange(["RL_002", "RL_001"]);
        var pop = Show(rig);
        Assert.Equal("relic:RL_001", pop.shown);
        // Stands for a lobby button that waits for content 3. Its new mark starts off, so finding
        // it on later can only come from the content being opened.
        var observer = new Engine.Scene.SceneObject(rig.Stage.Lobby.SceneObject.World, "btn", rig.Stage.Lobby.Transform).AddComponent<OpenObserver>();
        observer.open_index = 3;
        observer.obj_new = new Engine.Scene.SceneObject(rig.Stage.Lobby.SceneObject.World, "new", observer.Transform);
        observer.obj_new.SetActive(false);
        // Queued while RL_001 is up and RL_002 still waits; the content must nevertheless be the
        // next page. The observer is registered before that page is closed, or it would not be
        // told.
        var manager = Contents(rig, 3);
        manager.Register(observer);

        pop.OnClickClose();
        Assert.Equal(("content:3", true), (pop.shown, Shown(rig)));

        PopStack.Close(); // the back key, like OK
        Assert.DoesNotContain(3, manager.listOpenData);
        Assert.DoesNotContain(3, manager.listCloseData);
        Assert.True(observer.obj_new.ActiveSelf); // just opened
        Assert.Equal(("relic:RL_002", true), (pop.shown, Shown(rig))); // the unlock check brought it back

        pop.OnClickClose();
        Assert.False(Shown(rig));
        Assert.DoesNotContain(pop, PopStack.popList);
        // The new relics are recorded in the order they were shown, not in the order they were
        // queued.
        Assert.Equal(["RL_001", "RL_002"], gd.newRelicList);
    }

    [Fact]
    public void Relics_queued_before_show_in_id_order_those_queued_while_shown_in_arrival_order()
    {
        using var rig = new MaterialRig();
        var gd = rig.Stage.gd;
        gd.relicObtainedList.AddRange(["RL_003", "RL_001", "RL_002"]);
        var pop = Show(rig);
        // Arrives while RL_001 is on screen. Sorting again would bring RL_000 to the front, but it
        // must stay behind RL_004.
        gd.relicObtainedList.AddRange(["RL_004", "RL_000"]);
        var pages = new List<string?> { pop.shown };
        // The limit of 10 ends the loop if the popup never hides. In a good run it makes five
        // closes, and the last one adds the null that marks the popup as gone.
        while (Shown(rig) && pages.Count < 10)
        {
            pop.OnClickClose();
            pages.Add(Shown(rig) ? pop.shown : null);
        }

        Assert.Equal(["relic:RL_001", "relic:RL_002", "relic:RL_003", "relic:RL_004", "relic:RL_000", null], pages);
    }

    [Fact]
    public void Closing_the_last_notice_goes_on_with_the_lobby_queue()
    {
        using var rig = new MaterialRig();
        var pd = rig.pd;
        rig.Stage.gd.vipRankRaisedList.Add("2");
        var pop = Show(rig);
        pd.IsOfflineModeReward = true; // the next step of the queue, set once the notice is up

        // The only notice is the vip one, so this close leaves the popup with nothing to show and
        // the lobby queue takes over.
        pop.OnClickClose();

        Assert.False(Shown(rig));
        Assert.False(pd.IsOfflineModeReward); // the queue went on and took the offline reward
        Assert.True(rig.Stage.Lobby.OfflinePopup.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_shown_popup_is_not_shown_again_and_the_interface_flags_hide_their_groups()
    {
        using var rig = new MaterialRig();
        rig.Stage.gd.vipRankRaisedList.AddRange(["2", "3"]);
        var pop = Show(rig);
        Show(rig);
        // The second call must neither turn the page to "vip:3" nor put the popup on the stack
        // twice, which would need two closes.
        Assert.Equal(("vip:2", 1), (pop.shown, PopStack.popList.Count(p => p == pop)));

        var anim = rig.Stage.Lobby.interfaceAnim!;
        // The string carries six flags. The last is 0, so the etc group fades out, while the hero
        // group keeps its full alpha.
        pop.SetInferface("1/1/1/1/1/0");
        // Runs slightly past the animation's duration, so that the alphas are read at their end
        // values.
        rig.Stage.RunFor(anim.duration + 0.1);
        Assert.Equal(0f, anim.etc!.Alpha, 3);
        Assert.Equal(1f, anim.heroInterface!.Alpha, 3);
    }

    [Fact]
    public void An_entry_without_a_row_shows_a_bare_page_keeps_the_labels_and_leaves_its_queue()
    {
        using var rig = new MaterialRig();
        var gd = rig.Stage.gd;
        // The vip page comes first so that the labels hold a real heading, which the page for
        // title 4242, an id without a row, must then leave untouched.
        gd.vipRankRaisedList.Add("2");
        gd.titleObtainedList.Add(4242);
        var pop = Show(rig);
        string heading = pop.lb_title!.Text;

        pop.OnClickClose();

        Assert.Equal(("title:4242", heading), (pop.shown, pop.lb_title.Text));
        Assert.All(pop.obj_icon, icon => Assert.False(icon?.ActiveSelf == true));
        Assert.False(pop.trf_title!.SceneObject.ActiveSelf);
        // The entry has to leave its queue although there was nothing to show for it; if it
        // stayed, it could come up again after each close.
        Assert.Empty(gd.titleObtainedList);
        pop.OnClickClose();
        Assert.False(Shown(rig));
    }
}
