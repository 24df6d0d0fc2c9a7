/*
 * Checks the lobby view where a player picks an abyss floor, sets a number of runs and enters the
 * battle. A test prepares the server hero through the delegate from Hero, which the rig receives
 * in its constructor, then brings the view up with Open or by the same four calls. It then presses
 * widgets or calls handlers directly, and reads the result from the view's fields, the line in
 * rig.Shown and the count of requests sent. Replies and animations advance as the rig steps or
 * runs.
 */
using Engine.Cameras;
using Engine.Scene;
using Game.Lobby.Stages;
using Game.Lobby;
using Game.UI;
using LocalServer.Account;
using LocalServer.Zones;

namespace Game.Tests.Lobby;

public sealed class ViewAbyssTests
{
    /// <summary>
    /// Returns a delegate instead of a hero, so the rig can apply it while setting up its server.
    /// ZN_005 is put before the given zones because the floors wait for its boss; without it,
    /// joining is refused before stones matter.
    /// </summary>
    private static Action<ServerHero> Hero(long stones, params string[] cleared) => h =>
    {
        foreach (string zone in cleared.Prepend("ZN_005"))
        {
            h.Zones.Add(new ServerZone(zone, TotalClearCount: 1));
        }

        h.AddGoods("abyss_stone", stones);
    };

    // The sample abyss is free; here each run costs one stone.
    private static ViewAbyss Open(StageRig rig, OrthographicCamera? camera = null, Transform? focus = null)
    {
        // The price is set before the view is built, so its first labels and run limits already
        // come from it.
        foreach (string id in new[] { "ZA_001", "ZA_002", "ZA_003", "ZA_004", "ZA_005" })
        {
            rig.ChangeZone(id, z => (z.cost_type, z.cost_value) = ("abyss_stone", 1));
        }

        var view = ViewAbyss.Build(rig.Root.Transform, camera, focus);
        view.Init();
        view.InitIndex();
        view.OpenView();
        return view;
    }

    [Theory]
    [InlineData(0, false)] // free floors and none held: no "x0" to read
    [InlineData(2, true)]
    public void Stones_are_counted_on_free_floors_only_when_some_are_held(int stones, bool shown)
    {
        // Skips the Open helper, which would put a price on the floors; this case needs them free.
        using var rig = new StageRig(Hero(stones));
        var view = ViewAbyss.Build(rig.Root.Transform, null, null);
        view.Init();
        view.InitIndex();
        view.OpenView();

        Assert.Equal((shown, shown), (view.lb_JoinPoint!.SceneObject.ActiveInHierarchy, view.spr_stone!.SceneObject.ActiveInHierarchy));
        // The text is written even while the label is hidden: with 0 stones it holds "x0" but is
        // not active.
        Assert.Equal("x" + stones, view.lb_JoinPoint.Text);
    }

    /// <summary>
    /// At one stone a run, 3 stones stop both buttons at 3. With none, holding plus leaves the
    /// starting count of 1, while Max sets 0.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 3)]
    [InlineData(0, 1, 0)]
    public void Plus_and_Max_stop_at_the_runs_the_stones_pay_for(int stones, int held, int max)
    {
        using var rig = new StageRig(Hero(stones));
        var view = Open(rig);
        Assert.Equal("x" + stones, view.lb_JoinPoint!.Text);
        Assert.True(view.lb_JoinPoint.SceneObject.ActiveInHierarchy); // floors that cost stones count them, none held too
        var plus = StageRig.Widget(view, "Count/BtnPlus");
        rig.Press(plus, true);
        rig.RunFor(1.5);
        Assert.Equal(held, view.abyssEnteringCount);
        // The button is still down here, so reaching the limit itself has to cancel the repeat,
        // not the release.
        Assert.False(view.IsInvoking(nameof(ViewAbyss.OnClick_CountPlus)));
        rig.Press(plus, false);
        rig.Click(view, "Count/BtnMax");
        Assert.Equal(max, view.abyssEnteringCount);
        Assert.Equal(max.ToString(System.Globalization.CultureInfo.InvariantCulture), view.lb_enter_count!.Text);
    }

    /// <summary>
    /// With just ZN_005 cleared, the first floor is open and the second locked, so right from 0 is
    /// refused as locked and left as the lower end. Clearing four floors opens the fifth, so right
    /// from 4 meets the end of the list instead of a lock.
    /// </summary>
    [Theory]
    [InlineData(0, true, new string[0], "TXT_LACK_OPEN", 0)]
    [InlineData(0, false, new string[0], "TXT_ZONE_MIN_ZONE", 0)]
    [InlineData(4, true, new[] { "ZA_001", "ZA_002", "ZA_003", "ZA_004" }, "TXT_ZONE_MAX_ZONE", 4)]
    public void The_arrows_refuse_at_a_locked_zone_and_the_ends(int start, bool right, string[] cleared, string ticker, int after)
    {
        using var rig = new StageRig(Hero(1, cleared));
        var view = Open(rig);
        view.currPlayingZoneIdx = start;
        rig.Click(view, right ? "BtnRight" : "BtnLeft");
        Assert.Equal(after, view.currPlayingZoneIdx);
        Assert.Equal(UIText.Get(ticker), rig.Shown);
    }

    [Fact]
    public void The_right_arrow_moves_onto_an_open_zone_and_keeps_the_count()
    {
        using var rig = new StageRig(Hero(5, "ZA_001"));
        var view = Open(rig);
        // The count goes from 1 to 2, so a reset to 1 on changing floor would show in the last
        // check.
        view.OnClick_CountPlus();
        rig.Click(view, "BtnRight");
        Assert.Equal(1, view.currPlayingZoneIdx);
        Assert.Equal(rig.gd.GetUI_ZoneName("ZA_002"), view.lb_ChapterName!.Text);
        Assert.Equal(2, view.abyssEnteringCount);
    }

    [Theory]
    [InlineData("ZA_003", 2)]
    [InlineData(null, 0)]
    [InlineData("ZN_001", 0)]
    public void The_view_opens_on_the_abyss_zone_last_played(string? saved, int index)
    {
        using var rig = new StageRig(Hero(1));
        // Has to be set before Open, since the index is chosen while the view comes up. ZA_003 is
        // third, giving 2; a missing id or one from outside the abyss falls back to 0.
        rig.gd.save_zone_id_abyss = saved;
        var view = Open(rig);
        Assert.Equal(index, view.currPlayingZoneIdx);
    }

    [Fact]
    public void The_enter_reply_zooms_onto_the_focus_then_loads_the_battle()
    {
        using var rig = new StageRig(Hero(3));
        var camObj = new SceneObject("AbyssCamera");
        var cam = camObj.AddComponent<OrthographicCamera>();
        cam.ViewHeight = 10f;
        var focus = new SceneObject("Focus").Transform;
        focus.LocalPosition = new System.Numerics.Vector3(0f, 4f, 0f);
        var view = Open(rig, cam, focus);
        view.OnClick_CountPlus();
        rig.Click(view, "BtnJoin");
        // The click stores both chosen runs; the reply then takes off the one being started,
        // leaving 1.
        Assert.Equal(2, rig.gd.zoneContinueEnteringCount_Abyss);
        rig.Step(2); // the reply
        Assert.Equal(1, rig.gd.zoneContinueEnteringCount_Abyss);
        // During the zoom the input lock, the blocking panel and the connecting state stay on
        // together.
        Assert.True(PopAnimCtrl.isAnimLock);
        Assert.True(view.panel_block!.ActiveSelf);
        Assert.True(rig.gd.IsConnecting());
        rig.RunFor(0.6);
        // The zoom shrinks the view height from 10 to 0.2 while the camera rises to the focus at Y
        // 4, and the lock is released before the battle scene loads.
        Assert.Equal(0.2f, cam.ViewHeight, 3);
        Assert.Equal(4f, camObj.Transform.Position.Y, 3);
        Assert.False(PopAnimCtrl.isAnimLock);
        Assert.True(rig.H.RunUntil(() => rig.H.ActiveScene == Game.Startup.GameScenes.Game, 5));
    }

    [Fact]
    public void Without_a_camera_the_enter_reply_loads_the_battle_at_once()
    {
        using var rig = new StageRig(Hero(1));
        var view = Open(rig);
        view.OnClickJoin();
        Assert.True(rig.H.RunUntil(() => rig.H.ActiveScene == Game.Startup.GameScenes.Game, 5));
        // The lock is static, so one left on here would outlive this view.
        Assert.False(PopAnimCtrl.isAnimLock);
    }

    [Fact]
    public void Joining_without_a_stone_only_says_so()
    {
        // ZN_005 is cleared by Hero, so the refusal comes from the missing stone and not from the
        // boss.
        using var rig = new StageRig(Hero(0));
        var view = Open(rig);
        view.OnClickJoin();
        Assert.Equal(UIText.Get("TXT_LACK_MONEY"), rig.Shown);
        Assert.Equal(0, rig.SentCount("BHZone/EnterAbyss"));
    }

    // The view warns that companions cannot join: every floor it lists keeps them out of the fight.
    [Fact]
    public void Every_abyss_floor_keeps_companions_out_as_the_view_warns()
    {
        using var rig = new StageRig(Hero(1));
        var view = Open(rig);
        Assert.Equal(UIText.Get("TXT_WARNING_NO_FRIEND"), view.lb_caption_warning!.Text);
        // The count comes first because Assert.All passes on an empty list.
        Assert.Equal(5, view.listAbyssDB.Count);
        Assert.All(view.listAbyssDB, zone => Assert.False(rig.gd.GetZoneDB(zone.zone_id)!.use_friend, zone.zone_id));
    }

    // Every caption of the view reads in the language of the moment, the most-entries button's too.
    [Fact]
    public void The_most_entries_button_reads_in_the_language_chosen()
    {
        using var rig = new StageRig(Hero(1));
        // Chosen before the view opens, so the captions are filled in Japanese from the start.
        Game.Data.LanguageManager.Instance.eLangType = Game.Data.E_LangType.JPN;
        var view = Open(rig);
        Assert.Equal(rig.gd.dicLanguageDB["#ui_dungeon_021"].jpn, view.lb_caption_max!.Text);
        Assert.Equal("最大", view.lb_caption_max.Text);
    }

    // A floor still behind a boss says which boss opens it, and sends nothing.
    [Fact]
    public void Joining_a_floor_behind_a_boss_names_the_boss_that_opens_it()
    {
        // Builds its own hero without ZN_005, leaving the floor locked; 70 stones rule out a
        // refusal for lack of money.
        using var rig = new StageRig(h => h.AddGoods("abyss_stone", 70));
        var view = Open(rig);
        rig.Click(view, "BtnJoin");
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, UIText.Get("TXT_LOCKED_UNTIL_BOSS"), rig.gd.GetUI_ZoneName("ZN_005")), rig.Shown);
        Assert.Equal(0, rig.SentCount("BHZone/EnterAbyss"));
    }
}
