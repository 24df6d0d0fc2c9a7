/*
 * Tests the static popup stack that the back key and close buttons act on. Enabling a popup's
 * object adds it to PopStack.popList. PopStack.Close then runs the top popup's closeCallBack if it
 * has one, and otherwise removes and hides it directly. TestPop's routine logs its name and
 * finishes through its animation or CloseAt, so the shared log shows which routines ran and in
 * what order.
 */
using Engine.Scene;
using Game.Startup;
using Game.UI;

namespace Game.Tests.UI;

public sealed class PopStackTests : IDisposable
{
    private readonly UIBed _ui = new();
    private readonly List<string> _log = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>A stacked popup that opens inactive; with an animation its close routine plays it.</summary>
    private sealed class TestPop : PopSubBase
    {
        public List<string>? Log;
        public PopAnimCtrl? Anim;
        public bool UseCallback;

        protected override void OnEnable()
        {
            base.OnEnable();
            if (UseCallback)
            {
                // Set again on each enable, because CloseRoutine clears it and a reopened popup
                // needs it once more.
                closeCallBack = CloseRoutine;
            }

            Anim?.Open();
        }

        private void CloseRoutine()
        {
            Log?.Add("close " + Name);
            // Cleared before the actual closing starts, so the routine is not left in place to run
            // a second time.
            closeCallBack = null;
            if (Anim is not null)
            {
                // The animated path leaves the object visible until the animation ends, whereas
                // CloseAt hides it immediately.
                Anim.Close();
            }
            else
            {
                PopStack.CloseAt(this);
            }
        }
    }

    private TestPop Make(string name, bool callback = true, bool animated = false)
    {
        var obj = new SceneObject(name, _ui.Root.Transform);
        // Inactive while the fields are set, because OnEnable reads UseCallback and Anim.
        obj.SetActive(false);
        var pop = obj.AddComponent<TestPop>();
        pop.Log = _log;
        pop.UseCallback = callback;
        if (animated)
        {
            pop.Anim = obj.AddComponent<PopAnimCtrl>();
        }

        return pop;
    }

    private static void Open(PopStackBase p) => p.SceneObject.SetActive(true);

    [Fact]
    public void Close_acts_on_the_top_only_and_without_a_routine_closes_at_once()
    {
        var a = Make("A");
        var b = Make("B");
        // Without a routine this popup must vanish at once and add nothing to the log, which stays
        // at "close B".
        var c = Make("C", callback: false);
        Open(a);
        Open(b);
        PopStack.Close();
        Assert.Equal(["close B"], _log);
        Assert.Equal([a], PopStack.popList);
        Assert.True(a.SceneObject.ActiveSelf);
        Assert.False(b.SceneObject.ActiveSelf);

        Open(c);
        PopStack.Close();
        Assert.Equal([a], PopStack.popList);
        Assert.False(c.SceneObject.ActiveSelf);
        Assert.Equal(["close B"], _log);
    }

    [Fact]
    public void CloseAt_a_popup_not_in_the_list_only_hides_it_and_the_empty_stack_answers_nothing()
    {
        // On an empty stack Pop and Peek return null and Close must not throw.
        Assert.Null(PopStack.Pop());
        Assert.Null(PopStack.Peek());
        PopStack.Close();
        var a = Make("A");
        var b = Make("B");
        Open(a);
        Open(b);
        // Remove takes only the entry away and leaves B visible. CloseAt then has to hide B
        // without touching A's entry.
        PopStack.Remove(b);
        PopStack.CloseAt(b);
        Assert.Equal([a], PopStack.popList);
        Assert.False(b.SceneObject.ActiveSelf);
        // Pop hands back the entry without hiding the popup, so A is still active on an empty
        // stack.
        Assert.Same(a, PopStack.Pop());
        Assert.True(a.SceneObject.ActiveSelf);
        Assert.True(PopStack.IsEmpty());
    }

    [Fact]
    public void Init_runs_every_animated_close_empties_the_list_and_the_popups_hide_when_their_animations_end()
    {
        var pops = new[] { Make("A", animated: true), Make("B", animated: true), Make("C", animated: true) };
        foreach (var p in pops)
        {
            Open(p);
        }

        // Long enough for the openings to finish, so Init meets popups at rest.
        _ui.Run(0.6);
        PopStack.Init();
        // Init works from the top down. The list is empty right away, while the objects stay
        // active until their closing animations run out.
        Assert.Equal(["close C", "close B", "close A"], _log);
        Assert.Empty(PopStack.popList);
        Assert.All(pops, p => Assert.True(p.SceneObject.ActiveSelf));
        _ui.Run(0.35);
        Assert.All(pops, p => Assert.False(p.SceneObject.ActiveSelf));
    }

    [Fact]
    public void A_popup_hidden_directly_and_reopened_stands_twice_until_Init()
    {
        var a = Make("A", callback: false);
        Open(a);
        // Hiding the object directly leaves its entry behind, so the next enable adds a second
        // one. Close then removes a single entry and Init clears the other.
        a.SceneObject.SetActive(false);
        Open(a);
        Assert.Equal([a, a], PopStack.popList);
        PopStack.Close();
        Assert.Equal([a], PopStack.popList);
        PopStack.Init();
        Assert.Empty(PopStack.popList);
    }

    [Fact]
    public void A_destroyed_top_popup_is_dropped_so_the_back_key_still_closes_the_one_below()
    {
        var a = Make("A");
        var b = Make("B");
        Open(a);
        Open(b);
        SceneObject.Destroy(b.SceneObject);
        // Completes the destruction, so the back key meets a top popup that is gone. It must skip
        // B, close A and report true; with nothing left it reports false.
        _ui.Step();
        var back = new SceneObject("Back", _ui.Root.Transform).AddComponent<PopStackBackKey>();

        Assert.True(back.OnBackKey());
        Assert.Equal(["close A"], _log);
        Assert.Empty(PopStack.popList);
        Assert.False(back.OnBackKey());
    }

    private sealed class Lobby : IPopLobby
    {
        public int Refreshes;

        public void RefreshLobby() => Refreshes++;
    }

    private sealed class FullPop : PopBase
    {
    }

    /// <summary>
    /// Outside the tutorial closing refreshes the lobby once, in it not at all; the popup leaves
    /// the stack and hides either way.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void OnClickClose_of_a_full_screen_popup_refreshes_the_lobby_except_in_the_tutorial(bool tutorial, int refreshes)
    {
        var lobby = new Lobby();
        var obj = new SceneObject("Full", _ui.Root.Transform);
        obj.SetActive(false);
        var pop = obj.AddComponent<FullPop>();
        pop.main = lobby;
        Open(pop);
        GX.gd.isTutor = tutorial;
        try
        {
            pop.OnClickClose();
        }
        finally
        {
            // The flag sits on the static GX.gd, so it is reset even if the close throws;
            // otherwise later tests could run in tutorial mode.
            GX.gd.isTutor = false;
        }

        Assert.Equal(refreshes, lobby.Refreshes);
        Assert.Empty(PopStack.popList);
        Assert.False(obj.ActiveSelf);
    }
}
