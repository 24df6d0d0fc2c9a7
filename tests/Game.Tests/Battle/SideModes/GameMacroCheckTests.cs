/*
 * Exercises the macro challenge: battle presses are counted until a randomly drawn target opens a
 * number pad, which pauses the fight until the shown code is entered or the chances run out. SetUp
 * has to come first, as it fixes the press range and the random seed and initialises the challenge
 * again. PressUntilOpen then brings the panel up, and Type or Tap enters digits, the former
 * through the click handler and the latter through real pointer events. Requests sent by the scene
 * are read from the rig's recorder.
 */
using Engine.Diagnostics;
using Game.Battle.Flow;
using Game.Data;
using Game.Data.Tables;
using Game.Net.Records;
using Game.UI;
using TestKit;

namespace Game.Tests.Battle.SideModes;

public sealed class GameMacroCheckTests : IDisposable
{
    private readonly SideModeRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private GameMacroCheck Macro => _rig.Macro;

    // Rows 105 and 106 as given, and the challenge set up afresh from the fight's source at a seed.
    private GameMacroCheck SetUp(int low = 30, int high = 60, int seed = 1)
    {
        var gd = GX.gd;
        // The sample tables may be shared with other worlds: change a copy of the rows.
        gd.specGlobalData = new OrderedDictionary<int, SPEC_GLOBALDATA>(gd.specGlobalData);
        gd.specGlobalData[105] = new SPEC_GLOBALDATA { nGlobalIndex = 105, GlobalValue = low.ToString(System.Globalization.CultureInfo.InvariantCulture) };
        gd.specGlobalData[106] = new SPEC_GLOBALDATA { nGlobalIndex = 106, GlobalValue = high.ToString(System.Globalization.CultureInfo.InvariantCulture) };
        // Rows and seed must be in place before Init, because the target press count is drawn
        // there. Clearing isInit makes Init treat the challenge as not yet set up, although the
        // scene has already built it.
        BattleRandom.Current.Reseed(seed);
        Macro.isInit = false;
        Macro.Init(_rig.Gm);
        return Macro;
    }

    /// <summary>
    /// Returns the 1-based number of the press after which the panel is active, or -1 if a thousand
    /// presses do not open it, so a broken target fails an assertion instead of looping forever.
    /// The panel must be closed beforehand, or the first press would be reported as the opening
    /// one.
    /// </summary>
    private int PressUntilOpen()
    {
        for (int presses = 1; presses <= 1000; presses++)
        {
            Macro.AddMacroCount();
            if (Macro.SceneObject.ActiveSelf)
            {
                return presses;
            }
        }

        return -1;
    }

    private void Type(string digits)
    {
        foreach (char c in digits)
        {
            // The slot handler takes the digit's value, not its place on the pad, so '7' - '0'
            // passes 7. The string may hold nothing but ASCII digits.
            Macro.OnClick_MacroSlot(c - '0');
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void With_rows_30_and_60_the_challenge_opens_after_30_to_59_presses_and_pauses_the_battle(int seed)
    {
        SetUp(seed: seed);
        int presses = PressUntilOpen();
        // The upper row is exclusive: a range of 30 to 60 can give 59 at most.
        Assert.InRange(presses, 30, 59);
        Assert.Equal(Macro.targetMacroCount, presses);
        Assert.True(_rig.Gm.isPause);

        // The pad is the ten digits once each, the code six distinct ones.
        var pad = Enumerable.Range(0, 10).Select(i => Macro.trf_slot!.GetChild(i).SceneObject.GetComponent<Game.Battle.View.MacroSlot>()!.index).ToList();
        // The keys are sorted before comparing, so the pad may lay out its digits in any order as
        // long as none is missing or doubled.
        Assert.Equal(Enumerable.Range(0, 10), pad.Order());
        string code = Macro.lb_passNum!.Text;
        Assert.Equal(6, code.Length);
        Assert.Equal(6, code.Distinct().Count());
        Assert.Equal(UIText.Get("#convert_name_159") + " : 5", Macro.lb_remainCount!.Text);
    }

    [Fact]
    public void The_code_tapped_key_by_key_on_the_pad_solves_the_challenge_the_panel_asks_for()
    {
        SetUp();
        PressUntilOpen();
        // The result is dropped on purpose: it takes away what was sent so far, so the final check
        // covers just the solving of the challenge.
        _rig.Scene.Sent();
        _rig.Step(); // the panel laid out over the fight
        var root = Macro.SceneObject.GetComponentInParent<Engine.UI.UIRoot>()!;
        var keys = Enumerable.Range(0, 10).Select(i => Macro.trf_slot!.GetChild(i).SceneObject.GetComponent<Engine.UI.SpriteWidget>()!).ToList();
        string code = Macro.lb_passNum!.Text;
        foreach (char digit in code)
        {
            // The key is found by the digit printed on it, because its position among the slots
            // does not tell its value.
            Tap(root, keys.Single(k => k.SceneObject.GetComponent<Game.Battle.View.MacroSlot>()!.lb_num!.Text == digit.ToString()));
        }

        Assert.Equal(code, Macro.lb_userNum!.Text);
        // The panel says what to do (in the test world's Korean): type the code, five wrong entries report the account.
        Assert.Equal(["매크로 방지 확인", "아래 번호를 한 자리씩 입력한 뒤 확인을 누르세요.", "5번 틀리면 매크로 사용자로 신고됩니다.", "남은 횟수 : 5"], new[] { Macro.lb_title!.Text, Macro.lb_desc!.Text, Macro.lb_warning!.Text, Macro.lb_remainCount!.Text });
        // The label itself is not the button, so the tap aims at the sprite widget above it.
        Tap(root, Macro.lb_ok!.SceneObject.GetComponentInParent<Engine.UI.SpriteWidget>()!);
        Assert.False(Macro.SceneObject.ActiveSelf);
        Assert.False(_rig.Gm.isPause);
        Assert.Empty(_rig.Scene.Sent());
    }

    /// <summary>
    /// Presses and releases at the centre of the widget through the UI root, so layout and hit
    /// testing are covered as well as the handler. The widget must have been laid out by a frame
    /// already.
    /// </summary>
    private static void Tap(Engine.UI.UIRoot root, Engine.UI.Widget face)
    {
        var at = face.ScreenRect.Center;
        root.HandlePointer(Engine.UI.PointerEvent.Down(at, 0));
        root.HandlePointer(Engine.UI.PointerEvent.Up(at, 0));
    }

    [Fact]
    public void A_seventh_digit_is_ignored_and_the_reset_key_empties_the_entry()
    {
        SetUp();
        // The entry holds six digits, as many as the code, so the 7 is dropped rather than pushing
        // out the 1.
        Type("1234567");
        Assert.Equal("123456", Macro.lb_userNum!.Text);
        Macro.OnClick_ResetNum();
        Assert.Equal(string.Empty, Macro.lb_userNum.Text);
    }

    [Fact]
    public void The_right_code_closes_the_challenge_resumes_the_battle_and_counts_again_from_zero()
    {
        SetUp();
        int first = PressUntilOpen();
        Type(Macro.lb_passNum!.Text);
        Macro.OnClick_Ok();
        Assert.False(Macro.SceneObject.ActiveSelf);
        Assert.False(_rig.Gm.isPause);
        Assert.Equal((0, string.Empty), (Macro.currentMacroCount, Macro.lb_userNum!.Text));
        // A count that had not gone back to zero would open the panel on the very next press
        // instead of after the full target.
        Assert.Equal(first, PressUntilOpen()); // the target is drawn once per scene
    }

    [Fact]
    public void Four_wrong_entries_leave_one_chance_and_the_fifth_reports_the_account_whose_reply_hides_the_lock()
    {
        // With the flag at 0 the lock object is visible after Init. The reply at the end brings a
        // 1, which hides it.
        GX.pd.user_macro_flag = 0;
        SetUp();
        Assert.True(Macro.obj_macroLock!.ActiveSelf);
        PressUntilOpen();
        _rig.Scene.Sent();
        for (int i = 0; i < 4; i++)
        {
            Macro.OnClick_ResetNum();
            // A single digit can never equal a six-digit code, so this entry is wrong whatever the
            // seed. Four rounds take the chances from 5 to 1.
            Type("0");
            Macro.OnClick_Ok();
        }

        Assert.Equal(UIText.Get("#convert_name_159") + " : 1", Macro.lb_remainCount!.Text);
        Assert.True(Macro.SceneObject.ActiveSelf);
        Assert.Empty(_rig.Scene.Sent());

        // Spending the last chance closes the panel, resumes the fight, stores the lock setting
        // and sends one report.
        Macro.OnClick_Ok(); // the wrong entry stays until reset
        Assert.False(Macro.SceneObject.ActiveSelf);
        Assert.False(_rig.Gm.isPause);
        Assert.Equal("True", _rig.Scene.World.World.Settings!.GetString(GameMacroCheck.MacroLockKey, string.Empty));
        Assert.Equal(["BHAccount/SetMacroUser"], _rig.Scene.Sent());

        // The server's answer is handed over directly, as the recording transport gives no reply
        // of its own here.
        Macro.CallbackAccountSetMacroUser(new T_WEB_ACCOUNT_SET_MACRO_USER { tbl_user = new T_WEB_USER { user_macro_flag = 1 } });
        Assert.Equal(1, GX.pd.user_macro_flag);
        Assert.False(Macro.obj_macroLock.ActiveSelf);

        // The count was not reset: the next press opens a fresh challenge.
        Macro.AddMacroCount();
        Assert.True(Macro.SceneObject.ActiveSelf);
        Assert.Equal(UIText.Get("#convert_name_159") + " : 5", Macro.lb_remainCount.Text);
    }

    [Fact]
    public void Presses_while_the_challenge_is_open_count_but_do_not_reopen_it()
    {
        SetUp();
        int opened = PressUntilOpen();
        string code = Macro.lb_passNum!.Text;
        // A typed 3 and a chance count of 2 mark the open challenge. Opening it again would put
        // the chances back to 5 and draw another code, so the extra presses would show.
        Macro.OnClick_MacroSlot(3);
        Macro.currentChanceNum = 2;
        for (int i = 0; i < 5; i++)
        {
            Macro.AddMacroCount();
        }

        Assert.Equal(opened + 5, Macro.currentMacroCount);
        Assert.Equal((code, 2, "3"), (Macro.lb_passNum.Text, Macro.currentChanceNum, Macro.lb_userNum!.Text));
    }

    [Theory]
    [InlineData(E_SceneType.INTRO)]
    [InlineData(E_SceneType.TEST)]
    public void Nothing_is_counted_in_intro_and_test_scenes(E_SceneType kind)
    {
        // This range leaves 1 as the only target, so a single counted press would already open the
        // panel.
        SetUp(low: 1, high: 2);
        _rig.Gm.sceneType = kind;
        for (int i = 0; i < 10; i++)
        {
            Macro.AddMacroCount();
        }

        Assert.Equal(0, Macro.currentMacroCount);
        Assert.False(Macro.SceneObject.ActiveSelf);
    }

    [Fact]
    public void An_empty_press_range_is_reported_and_the_first_press_opens_the_challenge()
    {
        // Capture begins before SetUp, so the two expected errors are counted over Init and the
        // press together.
        using var log = new LogCapture();
        SetUp(low: 0, high: 0);
        Macro.AddMacroCount();
        Assert.True(Macro.SceneObject.ActiveSelf);
        Assert.Equal(2, log.Count(LogLevel.Error, GameMacroCheck.CountError));
    }
}
