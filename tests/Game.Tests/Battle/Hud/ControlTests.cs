/*
 * Presses the battle controls by calling the UI manager's handlers directly and checks what a
 * press changes: step counter, button fill, macro count and ticker text. The macro count serves as
 * the witness of an accepted press, since a refused one must leave it alone. Cool-downs are set on
 * the hero by the test and then played out with the rig's clock. The buff row test needs no
 * passing time and fills the slots call by call, so the order of its calls decides which slot a
 * type gets.
 */
using System.Numerics;
using Game.Battle.View;

namespace Game.Tests.Battle.Hud;

/// <summary>The guard, dash, back-step and attack controls and the fixed buff row, on a headless battle.</summary>
public sealed class ControlTests : IDisposable
{
    private readonly HudBattle _rig = new();

    public void Dispose() => _rig.Dispose();

    private UIManager Um => _rig.Um;

    private int Presses() => Um.cGameMacroCheck!.currentMacroCount;

    private void PlaceHero(float x)
    {
        // Only x is changed, so the hero keeps its height and depth on the field.
        var p = _rig.Hero.Transform.Position;
        _rig.Hero.Transform.Position = new Vector3(x, p.Y, p.Z);
    }

    [Theory]
    // map blocked, hero x, stepped, ticker message
    [InlineData(false, 0.2f, false, true)]
    [InlineData(false, 3f, true, false)]
    [InlineData(true, -2f, true, false)]
    public void A_back_step_is_refused_left_of_half_a_unit_on_an_open_map_and_allowed_anywhere_on_a_blocked_one(bool blocked, float x, bool stepped, bool message)
    {
        // Far above the few presses made here, so the count cannot reach its target in the middle
        // of the test.
        Um.cGameMacroCheck!.targetMacroCount = 1000;
        _rig.Gm.MapBlocked = blocked;
        PlaceHero(x);
        var ticker = Um.cLineMsg!;
        // The ticker is stopped and emptied, so that an empty text afterwards proves that no
        // message was sent.
        ticker.bStart = false;
        ticker.txt_msg!.Text = string.Empty;
        int presses = Presses();

        Um.OnPressBackward();

        Assert.Equal(stepped ? 1 : 0, Um.backstep_count);
        Assert.Equal(stepped ? presses + 1 : presses, Presses());
        Assert.Equal(message ? GX.gd.GetTxt(UIManager.CantMoveBackKey) : string.Empty, ticker.txt_msg.Text);
        if (message)
        {
            // Another text is planted by hand; if the second refusal wrote its message again, this
            // would be overwritten.
            ticker.txt_msg.Text = "another";
            Um.OnPressBackward(); // while the ticker shows, a second refusal says nothing
            Assert.Equal("another", ticker.txt_msg.Text);
        }
    }

    [Fact]
    public void Two_back_steps_then_the_refill_and_two_more_after_one_dash_cool_down()
    {
        Um.cGameMacroCheck!.targetMacroCount = 1000;
        Um.backstepMaxCount = 2;
        _rig.Gm.MapBlocked = true;
        _rig.Hero.dashCoolTime = 1f;

        Um.OnPressBackward();
        _rig.RunFor(0.4);
        Um.OnPressBackward();
        // The second step uses up the allowance of two and empties the button, which starts the
        // refill of one dash cool-down.
        Assert.Equal((2, 0f), (Um.backstep_count, Um.spr_backstep!.FillAmount));
        int presses = Presses();
        _rig.RunFor(0.4);
        Um.OnPressBackward(); // during the refill: nothing, not even a count
        Assert.Equal((2, presses), (Um.backstep_count, Presses()));

        // With the 0.4 seconds already run this makes 1.2 since the second step, past the
        // cool-down of 1, so the count is back at 0 and the fill at 1.
        _rig.RunFor(0.8);
        Assert.Equal((0, 1f), (Um.backstep_count, Um.spr_backstep.FillAmount));
        Um.OnPressBackward();
        _rig.RunFor(0.4);
        Um.OnPressBackward();
        Assert.Equal(2, Um.backstep_count);
    }

    [Fact]
    public void A_dash_during_its_refill_does_nothing_at_all()
    {
        Um.cGameMacroCheck!.targetMacroCount = 1000;
        _rig.Hero.dashCoolTime = 2f;
        int presses = Presses();
        Um.OnPressForward();
        Assert.Equal((presses + 1, 0f), (Presses(), Um.spr_dash!.FillAmount));
        _rig.RunFor(0.5);
        float fill = Um.spr_dash.FillAmount;
        Assert.InRange(fill, 0.01f, 0.99f);
        Um.OnPressForward();
        // The fill must be exactly as before the press; a press that restarted the refill would
        // put it back to 0.
        Assert.Equal((presses + 1, fill), (Presses(), Um.spr_dash.FillAmount));
    }

    [Fact]
    public void The_fixed_row_takes_each_type_once_ignores_a_thirteenth_and_records_labels_only_for_style_0_types_it_keeps()
    {
        // Lowered by hand here and again further down, so that a later true can only come from the
        // calls in between.
        Um.grid_buff_slot!.RepositionNow = false;
        Um.SetUIBuffSlot(0, 3, "icon_a", 30);
        // The same type with another icon and time: the slot list must not grow and the label must
        // keep 30, not 10.
        Um.SetUIBuffSlot(0, 3, "icon_other", 10);
        Um.SetUIBuffSlot(1, 4, "icon_b", 0);
        Assert.Equal([3, 4, -1], Um.buffSlotList[..3]);
        Assert.Same(Um.obj_buffSlotList[0]!.Transform.Find("txt_time")!.SceneObject.GetComponent<Engine.UI.Label>(), Um.buffArtifactTimeList[3]);
        Assert.Equal("30", Um.buffArtifactTimeList[3]!.Text);
        Assert.False(Um.obj_buffSlotList[1]!.Transform.Find("txt_time")!.SceneObject.ActiveSelf);

        Um.SetUIBuffSlot(0, 15, "icon_c", 5); // outside the 15 labels: shown, no label recorded, nothing written past the list
        Um.SetUIBuffSlot(0, -1 - 100, "icon_d", 5);
        Assert.Equal(15, Um.buffSlotList[2]);
        // Nine new types, 20 to 28, join 3, 4 and 15, which is enough for the twelve slots, so no
        // -1, the mark of a free slot, is left.
        for (int type = 20; type < 29; type++)
        {
            Um.SetUIBuffSlot(2, type, "icon", 1);
        }

        Assert.DoesNotContain(-1, Um.buffSlotList);
        Um.grid_buff_slot.RepositionNow = false;
        Um.SetUIBuffSlot(2, 99, "icon_full", 1);
        Assert.DoesNotContain(99, Um.buffSlotList);
        Assert.True(Um.grid_buff_slot.RepositionNow); // re-laid all the same

        // The argument is a type, not a slot index: type 4 sits in slot 1, so that slot is freed
        // and hidden.
        Um.ClearUIBuffSlot(4);
        Assert.Equal(-1, Um.buffSlotList[1]);
        Assert.False(Um.obj_buffSlotList[1]!.ActiveSelf);
    }
}
