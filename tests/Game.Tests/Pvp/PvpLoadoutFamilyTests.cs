/*
 * Drives the equip, friend and skill screens through a real PVP scene held by a PvpRig. xUnit
 * builds a new instance for each case, so the constructor's wait for a started UI and an idle
 * connection comes before every tap, and Dispose ends that case's rig. A test taps a main screen
 * button, steps the harness until Settled() holds, then reads PVPPopStack, which is static and
 * lists the open screens.
 */
using Game.Pvp.Loadout;
using Game.Pvp.Scene;
using Game;
using Game.Pvp;
using Game.UI;
using TestKit;
using Xunit;

namespace Game.Tests.Pvp;

/// <summary>The main screen's three loadout buttons open screens that hide and give back the main screen alike.</summary>
public sealed class PvpLoadoutFamilyTests : IDisposable
{
    private readonly PvpRig _rig = new();

    public PvpLoadoutFamilyTests()
    {
        _rig.Open();
        Assert.True(_rig.Harness.RunUntil(() => _rig.Ui.IsStarted && !GX.gd.IsConnecting(), 10));
    }

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Both halves are needed: a screen's object can already be active while its animation still
    /// holds the static lock or a request is still running.
    /// </summary>
    private bool Settled() => !GX.gd.IsConnecting() && !PopAnimCtrl.isAnimLock;

    [Theory]
    [InlineData(E_PVP_POP.EQUIP, false)]
    [InlineData(E_PVP_POP.EQUIP, true)]
    [InlineData(E_PVP_POP.FRIEND, false)]
    [InlineData(E_PVP_POP.FRIEND, true)]
    [InlineData(E_PVP_POP.SKILL, false)]
    [InlineData(E_PVP_POP.SKILL, true)]
    public void A_double_tapped_button_opens_one_screen_and_closing_it_gives_the_main_screen_back_whole(E_PVP_POP kind, bool backKey)
    {
        var main = _rig.Ui.cMainUI!;
        var hero = _rig.Ui.ui_set_costume!.cHeroPlay!;
        var screen = _rig.Ui.GetPopupBase(kind)!;

        main.cMainUI_PlayerInfo!.OnClick_Pop(kind);
        _rig.Harness.Step(1);
        // The second tap comes one step after the first, while the screen may still be opening.
        // The stack check below expects exactly one entry, so a repeated push would fail it.
        main.cMainUI_PlayerInfo.OnClick_Pop(kind);
        Assert.True(_rig.Harness.RunUntil(() => screen.SceneObject.ActiveSelf && Settled(), 10));
        Assert.Equal([screen], PVPPopStack.xStack);
        Assert.Equal(0f, main.widget_fade!.Alpha);

        if (backKey)
        {
            PVPPopStack.Close();
            _rig.Harness.Step(1);
            PVPPopStack.Close(); // a second press while it fades away closes nothing more
        }
        else
        {
            screen.OnClick_Close();
        }

        Assert.True(_rig.Harness.RunUntil(() => !screen.SceneObject.ActiveSelf && Settled(), 10));
        Assert.Empty(PVPPopStack.xStack);
        Assert.Equal(1f, main.widget_fade.Alpha);
        Assert.Same(main.GetMainHeroPos(), hero.Transform.Parent);
        Assert.True(main.GetMainHeroPos()!.SceneObject.ActiveInHierarchy);
        Assert.True(hero.SceneObject.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(E_PVP_POP.EQUIP)]
    [InlineData(E_PVP_POP.FRIEND)]
    public void The_back_key_closes_a_screens_detail_before_the_screen(E_PVP_POP kind)
    {
        var screen = _rig.Ui.GetPopupBase(kind)!;
        _rig.Ui.cMainUI!.cMainUI_PlayerInfo!.OnClick_Pop(kind);
        Assert.True(_rig.Harness.RunUntil(() => screen.SceneObject.ActiveSelf && Settled(), 10));
        PVPPopupBase detail;
        if (screen is PVPPopEquip equip)
        {
            // Index 0 needs a non-empty list, so the starting account must own at least one item
            // of this kind.
            equip.OnClick_EquipItem(equip.list_current_view_equip[0]);
            detail = equip.cPopEquipInfo!;
        }
        else
        {
            var party = (PVPPopFriend)screen;
            party.OnClick_FriendItem(party.list_current_view_friend[0]);
            detail = party.cPopFriendInfo!;
        }

        Assert.True(_rig.Harness.RunUntil(() => detail.SceneObject.ActiveSelf && Settled(), 10));
        PVPPopStack.Close();
        Assert.True(_rig.Harness.RunUntil(() => !detail.SceneObject.ActiveSelf && Settled(), 10));
        // One back key press takes one entry: the detail goes and the screen beneath it stays as
        // the sole entry.
        Assert.Equal([screen], PVPPopStack.xStack);
        Assert.True(screen.SceneObject.ActiveSelf);
    }
}
