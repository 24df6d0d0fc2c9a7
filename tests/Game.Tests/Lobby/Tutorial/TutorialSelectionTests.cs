using Engine.Diagnostics;
using Game.Lobby.Tutorial;
using Game.Net.Records;
using static Game.Tests.Lobby.Tutorial.TutorialRig;

namespace Game.Tests.Lobby.Tutorial;

/// <summary>Which tutorial a moment starts: the switch row, resuming, the table's order, play time and the start conditions.</summary>
public sealed class TutorialSelectionTests
{
    private static TutorialRig Rig(string? switchRow = "1", params Game.Data.Tables.TutorialDB[] rows)
    {
        var rig = new TutorialRig(switchRow, rows);
        foreach (var row in rows)
        {
            rig.Sequence(row.tutorial_id, Step(), Step());
        }

        rig.Tm.Init();
        return rig;
    }

    [Theory]
    [InlineData("1", true)]
    [InlineData("0", false)]
    [InlineData(" 1", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Tutorials_start_only_while_row_214_is_exactly_1(string? switchRow, bool starts)
    {
        using var rig = Rig(switchRow, Row("T_A"));

        rig.Check(E_TutorialStartType.MAIN);
        rig.Run(0.1);

        Assert.Equal(starts, GX.gd.isTutor);
        Assert.Equal(starts ? [("T_A", 0)] : [], rig.Sent());
        Assert.Equal(starts ? 0 : null, Flag("T_A"));
    }

    [Fact]
    public void A_started_tutorial_is_resumed_from_its_first_step_without_a_request()
    {
        using var rig = Rig("1", Row("T_A"), Row("T_B"));
        GX.pd.SetTutorial([new T_WEB_USER_TUTORIAL { tutorial_id = "T_B", tutorial_flag = 0 }], true);

        rig.Check(E_TutorialStartType.MAIN);

        Assert.Equal(("T_B", 0), (rig.Tm.currSequence?.id, rig.Tm.indexSequence));
        Assert.Empty(rig.Sent());
    }

    [Fact]
    public void A_started_tutorial_whose_conditions_fail_is_neither_resumed_nor_started_anew()
    {
        using var rig = Rig("1", Row("T_A", kind1: "level", value1: "99"), Row("T_B", kind1: "level", value1: "99"), Row("T_C"));
        GX.pd.SetTutorial([new T_WEB_USER_TUTORIAL { tutorial_id = "T_A", tutorial_flag = 0 }], true);

        rig.Check(E_TutorialStartType.MAIN);

        Assert.Equal("T_C", rig.Tm.currSequence?.id);
        Assert.Equal([("T_C", 0)], rig.Sent());
    }

    [Theory]
    [InlineData(E_TutorialStartType.MAIN, "T_A")]
    [InlineData(E_TutorialStartType.MAINUNLOCK, "T_C")]
    [InlineData(E_TutorialStartType.GAME, "T_D")]
    [InlineData(E_TutorialStartType.GAMERESULT, null)]
    public void The_first_new_row_of_the_moment_in_table_order_starts_and_a_done_one_never(E_TutorialStartType type, string? started)
    {
        using var rig = Rig("1", Row("T_Z", "main"), Row("T_A", "main"), Row("T_B", "Main"), Row("T_C", "mainunlock"), Row("T_D", "GAME"), Row("T_E", "result"));
        GX.pd.SetTutorial([new T_WEB_USER_TUTORIAL { tutorial_id = "T_Z", tutorial_flag = 1 }], true);

        rig.Check(type);

        Assert.Equal(started, rig.Tm.currSequence?.id);
        Assert.Equal(started is null ? [] : [(started, 0)], rig.Sent());
    }

    [Theory]
    [InlineData(-1, 5000, true)]
    [InlineData(5000, 5000, true)]
    [InlineData(4999, 5000, false)]
    [InlineData(0, 0, true)]
    public void A_row_is_offered_until_the_play_time_passes_its_skip_time(long skip, long playTime, bool starts)
    {
        using var rig = Rig("1", Row("T_A", skip: skip));
        GX.pd.playTime = playTime;

        rig.Check(E_TutorialStartType.MAIN);

        Assert.Equal(starts, GX.gd.isTutor);
    }

    [Theory]
    [InlineData("start", "~", "~", "~", true)]
    [InlineData("~", "~", "", "", true)]
    [InlineData("level", "1", "~", "~", true)] // a new hero is level 1
    [InlineData("level", "2", "~", "~", false)]
    [InlineData("level", "one", "~", "~", false)]
    [InlineData("custom", "~", "~", "~", true)] // an id without a rule passes
    [InlineData("clear_zone", "ZN_001", "~", "~", false)]
    [InlineData("clear_tutorial", "T_DONE", "~", "~", true)]
    [InlineData("clear_tutorial", "T_OPEN", "~", "~", false)]
    [InlineData("start", "~", "first_login", "~", false)] // a kind the engine does not know
    [InlineData("Start", "~", "~", "~", false)]
    public void Both_start_conditions_must_hold(string kind1, string value1, string kind2, string value2, bool starts)
    {
        using var rig = Rig("1", Row("T_A", kind1: kind1, value1: value1, kind2: kind2, value2: value2));
        GX.pd.SetTutorial(
            [new T_WEB_USER_TUTORIAL { tutorial_id = "T_DONE", tutorial_flag = 1 }, new T_WEB_USER_TUTORIAL { tutorial_id = "T_OPEN", tutorial_flag = 0 }],
            true);

        rig.Check(E_TutorialStartType.MAIN);

        Assert.Equal(starts, rig.Tm.currSequence?.id == "T_A");
    }

    [Fact]
    public void A_level_condition_is_at_least_and_a_cleared_zone_needs_a_clear()
    {
        using var rig = Rig("1", Row("T_A", kind1: "level", value1: "5", kind2: "clear_zone", value2: "ZN_001"));
        var tm = rig.Tm;
        GX.pd.heroData.Level = 5;
        Assert.True(tm.IsCondition("level", "5", "T_A"));
        Assert.False(tm.IsCondition("level", "6", "T_A"));
        Assert.False(tm.IsCondition(null, "5", "T_A"));
        Assert.False(tm.IsStartTutorial(GX.gd.dicTutorialDB["T_A"]));

        GX.pd.SetHeroZone([new T_WEB_USER_ZONE { zone_id = "ZN_001", total_clear_count = 1 }]);

        Assert.True(tm.IsStartTutorial(GX.gd.dicTutorialDB["T_A"]));
    }

    [Fact]
    public void The_custom_rules_ask_the_account()
    {
        using var rig = Rig("1", Row("T_A"));
        var tm = rig.Tm;
        var pd = GX.pd;
        long now = Game.MgrTime.Instance.GetCurrentTime();

        pd.gold = 0;
        Assert.False(tm.IsCustomCondition("T_003_EnhanceEquip"));
        pd.gold = 1_000_000;
        pd.piece_equip = 1000;
        Assert.True(tm.IsCustomCondition("T_003_EnhanceEquip"));

        pd.equipped_slot_equip[pd.current_ui_slot_page_equip, 2] = null;
        Assert.False(tm.IsCustomCondition("T_004_Avatar"));
        pd.equipped_slot_equip[pd.current_ui_slot_page_equip, 2] = pd.equipItemList[0];
        Assert.True(tm.IsCustomCondition("T_004_Avatar"));

        pd.next_reset_free_equip_randombox = now - 10;
        pd.next_reset_free_friend_randombox_2 = now + 3600;
        Assert.False(tm.IsCustomCondition("T_005_RandomBox_Friend"));
        pd.next_reset_free_friend_randombox_2 = now - 10;
        Assert.True(tm.IsCustomCondition("T_005_RandomBox_Friend"));

        Assert.True(tm.IsCustomCondition("T_999_NoRule"));
        Assert.True(tm.IsCustomCondition(null));
    }

    [Fact]
    public void A_row_without_a_sequence_sends_its_start_shows_nothing_and_fails_the_same_way_when_resumed()
    {
        using var rig = new TutorialRig("1", Row("T_GONE"));
        rig.Tm.Init();
        using var log = new LogCapture();

        rig.Check(E_TutorialStartType.MAIN);
        rig.Run(0.1);

        Assert.Equal([("T_GONE", 0)], rig.Sent());
        Assert.False(GX.gd.isTutor);
        Assert.Null(rig.Tm.uiCtrl);
        Assert.Equal(0, Flag("T_GONE"));

        rig.Check(E_TutorialStartType.MAIN);
        rig.Run(0.1);

        Assert.Empty(rig.Sent());
        Assert.False(GX.gd.isTutor);
        Assert.Equal(2, log.Count(LogLevel.Error, "존재하지않는 튜토리얼 id T_GONE"));
    }

    [Fact]
    public void A_second_sequence_of_one_id_is_skipped_with_an_error()
    {
        using var rig = new TutorialRig("1", Row("T_A"));
        rig.Sequence("T_A", Step());
        Engine.Resources.ResourceStore.Of(rig.H.World.World).Register(TutorialManager.DIR_TUTORIAL_BUNDLES + "z/T_A_again",
            new TutorialSequenceBundle { seqs = new TutorialSequence { id = "T_A", data = [Step(), Step(), Step()] } });
        using var log = new LogCapture();

        rig.Tm.Init();

        Assert.Single(rig.Tm.dicTutorialSeqs["T_A"].data);
        Assert.Equal(1, log.Count(LogLevel.Error, "이미 같은 튜토리얼 ID가 있다요!"));
    }
}
