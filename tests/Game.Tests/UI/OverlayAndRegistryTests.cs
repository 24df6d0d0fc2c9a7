/*
 * Covers the connecting overlay's delayed spinner and PopupManager's switch from one main popup to
 * another. The overlay tests place the template through Overlay and advance simulated seconds with
 * _ui.Run, checking just before and just after the 0.5 s delay. The popup test builds inactive
 * popups, assigns them to the registry and compares its state with the static PopStack list.
 */
using Engine.Resources;
using Engine.Scene;
using Game.UI;

namespace Game.Tests.UI;

public sealed class OverlayAndRegistryTests : IDisposable
{
    private readonly UIBed _ui = new();

    public OverlayAndRegistryTests() => UITemplates.Register(_ui.Host.World);

    public void Dispose() => _ui.Dispose();

    private PopConnecting Overlay()
    {
        Assets.Instantiate(PopConnecting.TemplatePath, _ui.Root.Transform);
        var overlay = PopConnecting.Instance;
        // The instance is fetched, not created here, so it must look its objects up again to point
        // at the template just placed.
        overlay.FindAndSetConnectingObject();
        Assert.NotNull(overlay.obj_saw_tooth);
        return overlay;
    }

    [Fact]
    public void The_spinner_shows_05_s_after_the_first_show_and_never_for_a_quick_reply()
    {
        var overlay = Overlay();
        overlay.Show();
        Assert.True(overlay.obj_block_touch!.ActiveSelf);
        Assert.False(overlay.obj_saw_tooth!.ActiveSelf);
        _ui.Run(0.3);
        // A repeated Show must not restart the delay. Counted from the first one, the spinner is
        // still hidden at 0.3 + 0.15 = 0.45 s and visible at 0.53 s.
        overlay.Show();
        _ui.Run(0.15);
        Assert.False(overlay.obj_saw_tooth.ActiveSelf);
        _ui.Run(0.08);
        Assert.True(overlay.obj_saw_tooth.ActiveSelf);

        overlay.HideObjectSawTooth();
        overlay.Hide();
        _ui.Run(0.6);
        overlay.Show();
        // The reply arrives after 0.3 s, inside the delay, so the spinner must still be off when
        // the next request starts 0.5 s later.
        _ui.Run(0.3);
        overlay.Hide();
        _ui.Run(0.5);
        overlay.Show();
        Assert.False(overlay.obj_saw_tooth.ActiveSelf);
    }

    [Fact]
    public void Show_hide_show_within_04_s_shows_the_spinner_when_the_first_delay_runs_out()
    {
        var overlay = Overlay();
        overlay.Show();
        _ui.Run(0.2);
        overlay.Hide();
        Assert.False(overlay.obj_connecting!.ActiveSelf);
        // The second Show comes 0.4 s after the first. The spinner is hidden at 0.45 s and visible
        // at 0.53 s, so the delay still runs from the first Show.
        _ui.Run(0.2);
        overlay.Show();
        Assert.True(overlay.obj_block_touch!.ActiveSelf);
        _ui.Run(0.05);
        Assert.False(overlay.obj_saw_tooth!.ActiveSelf);
        _ui.Run(0.08);
        Assert.True(overlay.obj_saw_tooth.ActiveSelf);
    }

    [Fact]
    public void A_scene_without_an_overlay_leaves_no_stale_references()
    {
        var overlay = Overlay();
        SceneObject.Destroy(overlay.obj_connecting);
        // Lets the destruction take effect before the search, which must then clear all three
        // references; Show and Hide have to tolerate the nulls.
        _ui.Step();
        overlay.FindAndSetConnectingObject();
        Assert.Null(overlay.obj_connecting);
        Assert.Null(overlay.obj_block_touch);
        Assert.Null(overlay.obj_saw_tooth);
        overlay.Show();
        overlay.Hide();
    }

    private sealed class MainPop : PopBase
    {
    }

    private static MainPop MakeMain(string name)
    {
        var obj = new SceneObject(name);
        // Deactivated before the component is added, since enabling a popup puts it on the stack.
        obj.SetActive(false);
        return obj.AddComponent<MainPop>();
    }

    [Fact]
    public void Opening_another_main_popup_closes_the_stack_and_the_current_one_and_a_state_without_one_opens_nothing()
    {
        var registry = new SceneObject("PopupManager").AddComponent<PopupManager>();
        registry.cPopEquip = MakeMain("PopEquip");
        registry.cPopShop = MakeMain("PopShop");
        registry.cPopConfirm = Assets.Instantiate(PopConfirmFunc.TemplatePath)!.GetComponent<PopConfirmFunc>();
        registry.Open(E_PopupState.POP_EQUIP);
        _ui.Run(0.1);
        registry.cPopConfirm!.Open();
        Assert.Equal(2, PopStack.popList.Count);

        registry.Open(E_PopupState.POP_SHOP);
        Assert.False(registry.cPopEquip.SceneObject.ActiveSelf);
        Assert.Equal([registry.cPopShop], PopStack.popList);
        Assert.Same(registry.cPopShop, registry.curPopup);
        // The confirm popup left the list at once, but its object gets time to finish closing
        // before it is checked.
        _ui.Run(0.4);
        Assert.False(registry.cPopConfirm.SceneObject.ActiveSelf);

        // No popup is assigned for this state. The state still changes and the shop closes, but
        // curPopup keeps pointing at the shop.
        registry.Open(E_PopupState.POP_DUNGEON);
        Assert.Equal(E_PopupState.POP_DUNGEON, registry.popState);
        Assert.Empty(PopStack.popList);
        Assert.False(registry.cPopShop.SceneObject.ActiveSelf);
        Assert.Same(registry.cPopShop, registry.curPopup);
    }
}
