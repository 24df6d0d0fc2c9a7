/*
 * Follows PopAnimCtrl through opening and closing in simulated time. Activating a popup's object
 * pushes it on PopStack and starts the opening; closing removes the stack entry at once but hides
 * the object only when the animation ends. The lock isAnimLock is static and therefore shared by
 * the popups, which the last test relies on. Times are checked slightly before and after each
 * boundary.
 */
using System.Numerics;
using Engine.Scene;
using Game.Startup;
using Game.UI;

namespace Game.Tests.UI;

public sealed class PopAnimCtrlTests : IDisposable
{
    private readonly UIBed _ui = new();

    public void Dispose() => _ui.Dispose();

    private (PopSubFunc Pop, PopAnimCtrl Anim) Make(string name, Action<PopAnimCtrl>? setup = null)
    {
        var obj = new SceneObject(name, _ui.Root.Transform);
        // Away from the origin, so a moving popup that ended at zero instead of its laid-out place
        // would be noticed.
        obj.Transform.LocalPosition = new Vector3(30, 40, 0);
        obj.SetActive(false);
        var anim = obj.AddComponent<PopAnimCtrl>();
        // Runs while the object is inactive, because the tween settings must be in place before
        // activation starts the opening.
        setup?.Invoke(anim);
        var pop = obj.AddComponent<PopSubFunc>();
        pop.anim = anim;
        return (pop, anim);
    }

    [Fact]
    public void The_default_opening_holds_the_lock_for_045_s_and_the_close_takes_030_s_with_one_unlock_check()
    {
        var unlockPopup = _ui.LobbyWithPendingUnlock();
        var (pop, anim) = Make("Pop");
        int openedDone = 0;
        anim.callBackOpeningDone = () => openedDone++;

        pop.SceneObject.SetActive(true);
        Assert.Equal(new Vector3(0.1f, 0.05f, 1f), pop.Transform.LocalScale);
        Assert.True(PopAnimCtrl.isAnimLock);
        Assert.True(UIGate.IsBlocked());
        // The opening widens X first; Y is still at its starting 0.05.
        _ui.Run(0.12);
        Assert.InRange(pop.Transform.LocalScale.X, 0.5f, 0.999f);
        Assert.Equal(0.05f, pop.Transform.LocalScale.Y, 3);
        // 0.12 + 0.31 = 0.43 s is just short of the 0.45 s opening, so the lock holds and the
        // callback has not run. Another 0.04 s passes the end.
        _ui.Run(0.31);
        Assert.True(PopAnimCtrl.isAnimLock);
        Assert.Equal(0, openedDone);
        _ui.Run(0.04);
        Assert.False(PopAnimCtrl.isAnimLock);
        Assert.Equal(1, openedDone);
        Assert.Equal(Vector3.One, pop.Transform.LocalScale);

        pop.OnClickNo();
        Assert.Empty(PopStack.popList);
        Assert.True(PopAnimCtrl.isAnimLock);
        // Closing squashes Y first while X stays at full width.
        _ui.Run(0.1);
        Assert.InRange(pop.Transform.LocalScale.Y, 0.05f, 0.6f);
        Assert.Equal(1f, pop.Transform.LocalScale.X, 3);
        // At 0.27 s the object is still active; at 0.31 s the 0.30 s closing is over, and both the
        // object and the lock are off.
        _ui.Run(0.17);
        Assert.True(pop.SceneObject.ActiveSelf);
        _ui.Run(0.04);
        Assert.False(pop.SceneObject.ActiveSelf);
        Assert.False(PopAnimCtrl.isAnimLock);
        // Exactly one entry, so the unlock check ran once, after the last popup had gone.
        Assert.Equal(["skill:SK_1"], unlockPopup.Opened);
    }

    [Fact]
    public void Closing_a_popup_while_another_stays_runs_no_unlock_check()
    {
        var unlockPopup = _ui.LobbyWithPendingUnlock();
        var (under, _) = Make("Under");
        var (top, _) = Make("Top");
        under.SceneObject.SetActive(true);
        top.SceneObject.SetActive(true);
        _ui.Run(0.5);
        PopStack.Close();
        _ui.Run(0.4);
        // Under is still on the stack, so the pending unlock has to wait.
        Assert.Empty(unlockPopup.Opened);
        Assert.Equal([under], PopStack.popList);
    }

    /// <summary>
    /// The start replaces one coordinate and does not offset it: MoveToDown begins at y 2500, not
    /// 40 + 2500, and keeps x at 30.
    /// </summary>
    [Theory]
    [InlineData(PopTweenType.MoveToDown, 30f, 2500f)]
    [InlineData(PopTweenType.MoveToRight, -2500f, 40f)]
    public void Moving_types_come_from_far_away_to_the_laid_out_place_and_go_back(PopTweenType type, float startX, float startY)
    {
        var (pop, anim) = Make("Pop", a =>
        {
            a.tweenType = type;
            a.tweenSecondType = PopTweenOnCompleteType.None;
            a.goalVector = Vector3.Zero;
        });
        pop.SceneObject.SetActive(true);
        Assert.Equal(new Vector3(startX, startY, 0), pop.Transform.LocalPosition);
        _ui.Run(0.2);
        Assert.Equal(new Vector3(30, 40, 0), pop.Transform.LocalPosition);
        Assert.False(PopAnimCtrl.isAnimLock);
        anim.Close();
        _ui.Run(0.2);
        Assert.Equal(new Vector3(startX, startY, 0), pop.Transform.LocalPosition);
        Assert.False(pop.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Close_of_a_never_opened_popup_sets_its_pose_first_and_a_close_below_the_top_removes_its_own_entry()
    {
        var (under, underAnim) = Make("Under");
        var (top, _) = Make("Top");
        under.SceneObject.SetActive(true);
        top.SceneObject.SetActive(true);
        _ui.Run(0.5);

        // Under lies below Top, so removing whatever is on top would take the wrong entry.
        underAnim.Close();
        Assert.Equal([top], PopStack.popList);
        _ui.Run(0.4);
        Assert.False(under.SceneObject.ActiveSelf);
        Assert.True(top.SceneObject.ActiveSelf);

        var fresh = new SceneObject("Fresh", _ui.Root.Transform).AddComponent<PopAnimCtrl>();
        // Closed without an earlier Open, so Close itself must mark the control as started and
        // fill in the starting pose.
        fresh.Close();
        Assert.True(fresh.started);
        Assert.Equal(new Vector3(0.1f, 0.05f, 1f), fresh.startVector);
    }

    [Fact]
    public void An_opening_during_an_older_closing_has_its_lock_cleared_by_that_closing()
    {
        var (first, _) = Make("First");
        var (second, _) = Make("Second");
        first.SceneObject.SetActive(true);
        _ui.Run(0.5);
        PopStack.Close();
        _ui.Run(0.1);
        second.SceneObject.SetActive(true);
        Assert.True(PopAnimCtrl.isAnimLock);
        // The first closing began 0.35 s ago and has finished, clearing the shared lock, although
        // the second opening is only 0.25 s into its 0.45 s.
        _ui.Run(0.25);
        Assert.False(PopAnimCtrl.isAnimLock);
        Assert.True(second.SceneObject.ActiveSelf);
    }
}
