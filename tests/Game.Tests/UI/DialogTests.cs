/*
 * Opens the game's popups from their templates and checks the order in which they answer, leave
 * PopStack.popList and become inactive. Each template test registers the templates first, gets its
 * popup through Load, and moves time on with _ui.Run where a closing takes a while. Answers and
 * Battle are recorders whose logs show the order of calls, and some entries also hold the popup's
 * state at that moment. The last test builds its popups by hand and drives them with a scripted
 * key press.
 */
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Tests.UI;

public sealed class DialogTests : IDisposable
{
    private readonly UIBed _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// UITemplates.Register must have run for this world, or there may be no template to
    /// instantiate at the path.
    /// </summary>
    private T Load<T>(string path) where T : Component
    {
        var obj = Engine.Resources.Assets.Instantiate(path, _ui.Root.Transform);
        Assert.NotNull(obj);
        return obj!.GetComponent<T>()!;
    }

    /// <summary>Receives the answers of the generic question by method name.</summary>
    private sealed class Answers : Component
    {
        public List<string> Log = new();

        /// <summary>
        /// The stack size is taken at the moment of the answer, so stack=0 proves that the popup
        /// had left the stack before it called back.
        /// </summary>
        public void OnYes() => Log.Add("yes stack=" + PopStack.popList.Count);

        public void OnNo() => Log.Add("no");
    }

    [Fact]
    public void PopSubFunc_shows_its_keys_closes_before_answering_and_without_a_method_only_closes()
    {
        UITemplates.Register(_ui.Host.World);
        var pop = Load<PopSubFunc>(PopSubFunc.TemplatePath);
        var answers = new SceneObject("Receiver").AddComponent<Answers>();
        pop.parent = answers.SceneObject;
        pop.resultFuncName = "OnYes";

        // The receiver and the method name are set before opening, and the answer finds the method
        // by that name. A null button text gives an empty label, while UIText.Yes is a key whose
        // looked-up text is shown.
        pop.OpenUI("#title", string.Empty, "#desc2", UIText.Yes, null);
        Assert.Equal(["#title", "", "#desc2", UIText.Get(UIText.Yes), ""], new[] { pop.lb_language_title, pop.lb_language_desc1, pop.lb_language_desc2, pop.lb_language_yes_button, pop.lb_language_no_button }.Select(l => l!.Text));
        Assert.Equal([pop], PopStack.popList);
        _ui.Run(0.5);
        _ui.Click(pop.SceneObject.Transform.Find("Frame/Yes")!.SceneObject.GetComponent<Widget>()!);
        // The answer is in the log right after the click, before the 0.4 s run that ends with the
        // object inactive.
        Assert.Equal(["yes stack=0"], answers.Log);
        _ui.Run(0.4);
        Assert.False(pop.SceneObject.ActiveSelf);

        // No method name is set for this second opening. No then adds nothing to the log but still
        // takes the popup off the stack.
        pop.OpenUI("#t", null, null, null, null);
        _ui.Run(0.5);
        pop.OnClickNo();
        Assert.Equal(["yes stack=0"], answers.Log);
        Assert.Empty(PopStack.popList);
    }

    [Fact]
    public void PopCheck_runs_its_action_before_closing_and_forgets_it_when_closed()
    {
        UITemplates.Register(_ui.Host.World);
        var check = Load<PopCheck>(PopCheck.TemplatePath);
        var log = new List<string>();
        check.OpenUI();
        // Without an action Yes does nothing at all: the popup stays active and on the stack.
        check.OnClickYes();
        Assert.True(check.SceneObject.ActiveSelf);
        Assert.Equal([check], PopStack.popList);
        // This popup answers first and closes afterwards, so the action still sees it active, the
        // reverse of PopSubFunc.
        check.SetFuncYes(() => log.Add("yes open=" + check.SceneObject.ActiveSelf));
        check.OnClickYes();
        Assert.Equal(["yes open=True"], log);
        Assert.False(check.SceneObject.ActiveSelf);
        Assert.Empty(PopStack.popList);

        // The action is set, then No closes the popup. Yes after the next opening finds no action,
        // so the word again must not reach the log.
        check.SetFuncYes(() => log.Add("again"));
        check.OpenUI();
        check.OnClickNo();
        check.OpenUI();
        check.OnClickYes();
        Assert.Equal(["yes open=True"], log);
        Assert.Equal(UIText.Get(UIText.Yes), check.lb_btn_Ok!.Text);
    }

    [Fact]
    public void PopConfirmFunc_shows_one_cost_cell_with_separators_and_answers_after_closing()
    {
        UITemplates.Register(_ui.Host.World);
        var confirm = Load<PopConfirmFunc>(PopConfirmFunc.TemplatePath);
        var log = new List<string>();
        confirm.Open();
        // The entry shows a state between open and closed: the popup is off the stack while its
        // object stays active until the closing ends.
        confirm.callback_void_yes = () => log.Add("yes stack=" + PopStack.popList.Count + " active=" + confirm.SceneObject.ActiveSelf);
        confirm.SetCost(1500, "gold");
        var cells = confirm.tr_costgrid!.Transform.Children.Select(c => c.SceneObject.ActiveSelf).ToArray();
        Assert.Equal([true, false], cells);
        Assert.Equal("1,500", confirm.txt_cost_num!.Text);
        Assert.False(confirm.spr_icon!.SceneObject.ActiveSelf);
        _ui.Run(0.5);
        confirm.OnClickYes();
        Assert.Equal(["yes stack=0 active=True"], log);
        _ui.Run(0.4);
        Assert.False(confirm.SceneObject.ActiveSelf);

        confirm.SetCost2(7, "icon_x");
        // Open clears what was set earlier: the cost given just before it is gone and both cells
        // are hidden. Costs therefore have to be set after Open.
        confirm.Open();
        Assert.Null(confirm.callback_void_yes);
        Assert.Equal([false, false], confirm.tr_costgrid.Transform.Children.Select(c => c.SceneObject.ActiveSelf));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(2999, true)]
    [InlineData(3000, false)]
    public void PopConfirmFunc_shows_a_price_the_account_cannot_pay_in_red(long gold, bool short_)
    {
        UITemplates.Register(_ui.Host.World);
        // The balance is set before SetCost, which compares the price with it. Having exactly the
        // price is enough: 2999 against 3000 shows red and 3000 does not.
        GX.pd.gold = gold;
        var confirm = Load<PopConfirmFunc>(PopConfirmFunc.TemplatePath);
        confirm.Open();
        confirm.SetCost(3000, "gold");
        Assert.Equal(("3,000", short_ ? PopConfirmFunc.Short : UiKit.Ink), (confirm.txt_cost_num!.Text, confirm.txt_cost_num.Color));
    }

    [Fact]
    public void A_PopConfirmFunc_answer_that_reopens_it_finds_it_closing_and_it_disappears_when_the_closing_ends()
    {
        UITemplates.Register(_ui.Host.World);
        var confirm = Load<PopConfirmFunc>(PopConfirmFunc.TemplatePath);
        confirm.Open();
        _ui.Run(0.5);
        // The answer calls Open while the popup is already closing. Such an Open neither puts it
        // back on the stack nor clears the callback, and the closing runs on until the object is
        // inactive.
        confirm.callback_void_no = () => confirm.Open();
        confirm.OnClickNo();
        Assert.Empty(PopStack.popList);
        Assert.NotNull(confirm.callback_void_no);
        _ui.Run(0.4);
        Assert.False(confirm.SceneObject.ActiveSelf);
    }

    private sealed class Battle : IBattlePause
    {
        public List<string> Log = new();

        public bool isGoMainCorRunning { get; set; }

        public void SetPause(bool pause) => Log.Add("pause " + pause);

        public void SetZeroTimeScale() => Log.Add("zero");

        public void ResetTimeScale() => Log.Add("reset");

        /// <summary>
        /// Logs a different word from ResetTimeScale, so a test can tell which of the two calls
        /// restored the speed.
        /// </summary>
        public void SetDefaultTimeScale() => Log.Add("1.3");
    }

    [Theory]
    [InlineData(true, 31f, "")]
    [InlineData(false, 61f, "12,000")]
    public void PopAskConfirm_places_its_title_by_price_and_sets_the_default_speed_on_closing(bool free, float titleY, string money)
    {
        UITemplates.Register(_ui.Host.World);
        var ask = Load<PopAskConfirm>(PopAskConfirm.TemplatePath);
        var battle = new Battle();
        ask.gm = battle;
        int yes = 0;
        ask.OpenUI(() => yes++, "Revive?", "gem", 12000, free);
        Assert.Equal(titleY, ask.lb_title!.Transform.LocalPosition.Y);
        Assert.Equal(!free, ask.obj_money!.ActiveSelf);
        Assert.Equal(money, ask.lb_money!.Text);
        // Opening this popup must leave the battle alone; its calls come only on closing, first
        // the default speed and then the end of the pause.
        Assert.Empty(battle.Log);
        ask.OnClickYes();
        Assert.Equal(1, yes);
        Assert.False(ask.SceneObject.ActiveSelf);
        Assert.Equal(["1.3", "pause False"], battle.Log);
    }

    private sealed class EscapePop : PopEscapeKey
    {
    }

    [Fact]
    public void One_back_key_press_closes_every_active_battle_popup_and_the_battle_resumes()
    {
        var input = new Engine.Input.ScriptedInputSource();
        Engine.Input.InputState.Of(_ui.Host.World).Source = input;
        var battle = new Battle();
        // ToArray runs the lazy Select at once, so both popups exist before the log is checked and
        // later uses see the same two objects.
        var pops = Enumerable.Range(0, 2).Select(i =>
        {
            var obj = new SceneObject("Esc" + i);
            // The object is off while the component is added and gm is set. Switching it on
            // afterwards triggers the pause calls, which need gm in place to reach this recorder.
            obj.SetActive(false);
            var p = obj.AddComponent<EscapePop>();
            p.gm = battle;
            obj.SetActive(true);
            return p;
        }).ToArray();
        Assert.Equal(["pause True", "zero", "pause True", "zero"], battle.Log);
        battle.Log.Clear();
        _ui.Step();
        input.PressKey(Engine.Input.Key.Escape);
        _ui.Step();
        _ui.Step();
        Assert.All(pops, p => Assert.False(p.SceneObject.ActiveSelf));
        // The log was cleared after opening, so it holds only the closing calls. A single press
        // closes both popups, and each one resets the speed before it ends the pause.
        Assert.Equal(["reset", "pause False", "reset", "pause False"], battle.Log);
    }
}
