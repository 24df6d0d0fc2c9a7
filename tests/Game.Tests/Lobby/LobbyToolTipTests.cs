/*
 * Holds the pointer down on a goods counter of a signed-in lobby, then lifts it, and checks the
 * one tooltip that the counters share. The events enter at the UI root, so hit testing has to find
 * the counter by itself.
 */
using Engine.Input;
using Engine.UI;
using Game.UI;

namespace Game.Tests.Lobby;

/// <summary>The real lobby's shared tooltip after a real sign-in: a goods counter held says what its goods are.</summary>
public sealed class LobbyToolTipTests
{
    [Theory]
    [InlineData("txt_gold_bg", "gold", "#goods_desc_001")]
    [InlineData("txt_oracle_bg", "oracle", "#goods_desc_002")]
    [InlineData("txt_TamblePoint_bg", "user_tamble_point", "#mat_desc_008")]
    public void Holding_a_goods_counter_shows_its_name_and_use_beside_it_on_screen_and_letting_go_hides_it(string counter, string goods, string desc)
    {
        using var rig = new LobbyRig();
        rig.Settle();
        var tip = rig.Main.pop!.cToolTip;
        Assert.NotNull(tip);
        var face = rig.Main.Transform.Find("top/" + counter)!.SceneObject.GetComponent<Widget>()!;
        var root = rig.Main.SceneObject.GetComponentInParent<UIRoot>()!;

        // The press is not released yet, and one step must be enough for the tooltip to appear.
        root.HandlePointer(PointerEvent.Down(face.ScreenRect.Center, 0));
        rig.Run.Step();

        Assert.True(tip.SceneObject.ActiveInHierarchy);
        Assert.Equal(GX.gd.GetConvertNameDB_name(goods), tip.lb_Title!.Text);
        Assert.Equal(UIText.Get(desc), tip.lb_Info!.Text);
        var panel = tip.spr_bg!.ScreenRect;
        Assert.True(new Engine.Rendering.Rect(0, 0, root.ScreenSize.X, root.ScreenSize.Y).Holds(panel), $"{panel} on {root.ScreenSize}");
        // The panel's right edge may pass the counter's centre by at most one unit, and its top
        // must be at or beyond that centre vertically.
        Assert.True(panel.Right <= face.ScreenRect.Center.X + 1f && panel.Y >= face.ScreenRect.Center.Y, $"{panel} beside {face.ScreenRect}");

        root.HandlePointer(PointerEvent.Up(face.ScreenRect.Center, 0));
        rig.Run.Step();
        Assert.False(tip.SceneObject.ActiveSelf);
    }
}
