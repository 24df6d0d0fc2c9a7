/*
 * Tests the views that several companion screens share: stat panel, detail popup, skill line,
 * viewer of obtained companions and tooltip placement. Most tests build a rig, feed one view a
 * hand-made or held companion and compare the formatted texts, colours and active flags. The
 * viewer test walks a queue of three companions through the lobby's own popups, so its steps
 * depend on their order. The tooltip placement is a pure calculation and needs no rig.
 */
using System.Numerics;
using Game.Account;
using Game.Battle.Flow.Status;
using Game.Battle.Flow;
using Game.Companions;

namespace Game.Tests.Companions;

/// <summary>The shared companion views: the detailed stat panel, the detail popup, the viewer of obtained companions and the tooltip's placement.</summary>
public sealed class FriendViewTests
{
    /// <summary>
    /// The factor is a percentage applied to both ends of the row's range: 20 and 30 times 1.00
    /// stay as they are, and times 1.90 give 38 and 57.
    /// </summary>
    [Theory]
    [InlineData(1, "(20% ~ 30%)")] // the first rank factor, 100
    [InlineData(7, "(38% ~ 57%)")] // the seventh, 190
    public void The_range_is_scaled_by_the_rank_factor_of_the_companions_rank(int rank, string range)
    {
        using var rig = new FriendRig();
        var view = FriendDetailedStatView.Build(rig.Stage.Root.Transform, 0f, 0f, 4);
        // A value of 25.25 lies exactly between two tenths and is expected as 25.2, not 25.3; the
        // range takes the rank factor, this figure does not.
        var friend = new FriendData { UnitId = "FR_001", Rank = rank, attPercent = 25.25f };

        view.SetStatView(new UnitData(), friend);

        Assert.Equal((range, "25.2%"), (view.lb_attRange!.Text, view.lb_attPercent!.Text));
    }

    /// <summary>
    /// The roll counts in ten-thousandths of the way from minimum to maximum: 5000 gives 1.6 + 0.4
    /// * 0.5 = 1.8. The rolled value keeps one decimal ("2.0"), while the range drops a trailing
    /// zero ("2").
    /// </summary>
    [Theory]
    [InlineData(0, "1.6")]
    [InlineData(10000, "2.0")]
    [InlineData(5000, "1.8")]
    public void The_attack_delay_roll_runs_from_the_rows_minimum_to_its_maximum(int roll, string delay)
    {
        using var rig = new FriendRig();
        var view = FriendDetailedStatView.Build(rig.Stage.Root.Transform, 0f, 0f, 4);

        view.SetStatView(new UnitData(), new FriendData { UnitId = "FR_001", Rank = 1, init_unit_attack_delay = roll });

        Assert.Equal((delay, "(1.6 ~ 2)"), (view.lb_attackDelay!.Text, view.lb_attackDelayRange!.Text));
    }

    [Fact]
    public void Final_values_have_separators_and_pierce_shows_one_decimal_though_it_is_whole()
    {
        using var rig = new FriendRig();
        var view = FriendDetailedStatView.Build(rig.Stage.Root.Transform, 0f, 0f, 4);
        var final = new UnitData { AttackPoint = 12345, PiercePoint = 12, CriticalRate = 7.25f, MoveSpeed = 2.04f };

        view.SetStatView(final, new FriendData { UnitId = "FR_001", Rank = 1 });

        // The formats differ from label to label, down to the space before the percent sign of the
        // critical rate, so the strings are compared whole.
        Assert.Equal(("12,345", "12.0%", "7.2 %", "2.0"), (view.lb_attack!.Text, view.lb_pierce!.Text, view.lb_criticalRate!.Text, view.lb_moveSpeed!.Text));
    }

    [Fact]
    public void The_detail_popup_opens_on_the_skills_and_shows_only_the_lines_of_real_ids_in_id_order()
    {
        using var rig = new FriendRig();
        // The "~" entries stand for no skill. They are put before, between and after the real ids
        // to show that a gap hides its own line and the others do not move up.
        rig.ChangeFriend("FR_001", r => r.skill_id = ["~", "SE_002", "~", "SE_003", "~"]);
        var detail = rig.Stage.Lobby.pop!.cPopFriendInfoDetail!;
        // Left on the other tab on purpose, so that opening has to switch back to the skills by
        // itself.
        detail.eStep = PopFriendInfoDetail.E_Step.INFO;

        rig.Stage.Lobby.pop.OpenPopFriendInfoDetail(rig.Companion("FR_001"), false);

        Assert.Equal(PopFriendInfoDetail.E_Step.SKILL, detail.eStep);
        Assert.Equal((true, false), (detail.obj_step[0]!.ActiveSelf, detail.obj_step[1]!.ActiveSelf));
        var lines = Enumerable.Range(0, 5).Select(i => detail.trf_skillRoot!.GetChild(i).SceneObject).ToList();
        Assert.Equal([false, true, false, true, false], lines.Select(l => l.ActiveSelf));
        Assert.Equal(["SE_002", "SE_003"], lines.Where(l => l.ActiveSelf).Select(l => l.GetComponent<FriendSkillSlot>()!.seDB!.skilleffect_id));
        detail.OnClickTabInfo();
        Assert.Equal(("book2", "book3", true), (detail.spr_tabSide[0]!.SpriteName, detail.spr_tabSide[1]!.SpriteName, detail.obj_step[1]!.ActiveSelf));
        Assert.Equal(rig.Text("#convert_word_001"), detail.marks.lb_sex!.Text);
    }

    /// <summary>
    /// The line is tied to level 1, the second argument of SetData. Only unit level 0 lies below
    /// it, and even then the line turns grey only if the lock is applied.
    /// </summary>
    [Theory]
    [InlineData(0, true, true)]   // a level-0 companion with the lock applied
    [InlineData(0, false, false)]
    [InlineData(1, true, false)]
    public void A_skill_line_is_grey_only_below_its_level_with_the_lock_applied(int unitLevel, bool apply, bool grey)
    {
        using var rig = new FriendRig();
        var line = FriendSkillSlot.Build(rig.Stage.Root.Transform, "line", 4);

        line.SetData("SE_001", 1, unitLevel, apply);

        Assert.Equal(grey ? FriendSkillSlot.Locked : FriendSkillSlot.NameGreen, line.lb_name!.Color);
        // The line already shows a skill, so an unknown id must clear both the name and the row
        // kept from before.
        line.SetData("missing", 1, 1, false);
        Assert.Equal((string.Empty, null), (line.lb_name.Text, line.seDB));
    }

    [Fact]
    public void Three_companions_take_three_oks_and_the_last_opens_the_pending_unlock_popup()
    {
        using var rig = new FriendRig();
        var viewer = rig.Stage.Lobby.pop!.cPopFriendView!;
        // Makes an obtained title pending, which gives the last OK an unlock popup to open.
        rig.Stage.gd.titleObtainedList.Add(rig.Stage.gd.dicTitleDB.Values.First().title_id);
        var queue = new List<FriendData> { rig.Companion("FR_001"), rig.Companion("FR_011"), rig.Companion("FR_009") };
        var share = new Engine.Scene.SceneObject("share", rig.Stage.Lobby.Transform);
        // Starts switched off, so that finding it on later is the viewer's doing.
        share.SetActive(false);
        rig.Stage.Lobby.cShare = share.AddComponent<Game.Bridges.ShareObject>();

        viewer.OpenUI(queue);
        Assert.True(share.ActiveSelf); // the lobby's share button while new companions show
        Assert.Equal((rig.Text("#friend_name_001"), true, false), (viewer.lb_name!.Text, viewer.trf_stats!.Find("Att")!.SceneObject.ActiveSelf, viewer.trf_stats.Find("Heal")!.SceneObject.ActiveSelf));
        Assert.NotNull(viewer.curUnit);
        // The viewer takes companions out of the caller's own list as it shows them: three went
        // in, one is on screen and two are left.
        Assert.Equal(2, queue.Count);
        viewer.OnClickOk(); // the healer: its heal in place of its attack, the table's maxima
        var row = rig.Stage.gd.GetUnitFriendDB("FR_011")!;
        Assert.Equal((false, true), (viewer.trf_stats.Find("Att")!.SceneObject.ActiveSelf, viewer.trf_stats.Find("Heal")!.SceneObject.ActiveSelf));
        Assert.Equal(row.attack_point_max.ToString(System.Globalization.CultureInfo.InvariantCulture) + "%", viewer.trf_stats.Find("Heal/txt_num")!.SceneObject.GetComponent<Engine.UI.Label>()!.Text);
        viewer.OnClickOk();
        Assert.True(viewer.SceneObject.ActiveSelf);
        // The expression is null when the popup is missing and also when it exists but is hidden,
        // so either state passes here; only a visible popup fails.
        Assert.Null(rig.Stage.Lobby.popUnlock?.SceneObject.ActiveSelf is true ? rig.Stage.Lobby.popUnlock : null);

        Assert.True(share.ActiveSelf);
        // The queue is empty now, so this press closes the viewer, switches the share button off,
        // drops the figure and lets the unlock popup through.
        viewer.OnClickOk();

        Assert.False(viewer.SceneObject.ActiveSelf);
        Assert.False(share.ActiveSelf);
        Assert.Null(viewer.curUnit);
        Assert.True(rig.Stage.Lobby.popUnlock!.SceneObject.ActiveSelf);
    }

    // The viewer greets each obtained companion with its grade's chime, the same as a turned box card's.
    [Theory]
    [InlineData(1, "snd_normal")]
    [InlineData(2, "snd_normal")]
    [InlineData(3, "snd_divine")]
    [InlineData(4, "snd_hell")]
    [InlineData(5, "snd_immortal")]
    [InlineData(6, "snd_immortal")]
    public void An_obtained_companion_shows_with_the_chime_of_its_grade(int grade, string chime)
    {
        using var rig = new FriendRig();
        rig.ChangeFriend("FR_001", r => r.unit_grade = grade);
        var played = ((Engine.Audio.NullAudioDevice)Engine.Audio.AudioSystem.Of(rig.Stage.H.World.World).Device).Played;
        // Drops whatever sounded while the lobby was starting, so that the list compared below
        // holds the viewer's sounds alone.
        played.Clear();

        rig.Stage.Lobby.pop!.cPopFriendView!.OpenUI([rig.Companion("FR_001")]);

        Assert.Equal([chime], played.Select(p => p.Clip));
    }

    /// <summary>
    /// Each axis is decided by itself: at zero or above, the offset is subtracted (5 - 10 = -5),
    /// and below zero it is added (-1 + 20 = 19). The depth of 3 passes through unchanged.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, -10f, -20f)]  // on the pivot: the first rule, the offset taken off both axes
    [InlineData(5f, -1f, -5f, 19f)]
    [InlineData(-1f, 5f, 9f, -15f)]
    [InlineData(-1f, -1f, 9f, 19f)]
    public void The_tooltip_stands_on_the_side_of_the_place_away_from_the_pivot(float x, float y, float toX, float toY)
    {
        var at = FriendToolTip.Place(new Vector3(x, y, 3f), Vector3.Zero, new Vector2(10f, 20f));

        Assert.Equal(new Vector3(toX, toY, 3f), at);
    }
}
