/*
 * Tests one cell of the hero skill grid on its own: its badge, icon, click and lock, plus the
 * press callback of a companion's skill icon. The owner supplies the badge test and the click
 * action as delegates, and a cell must also work with neither of them. The badge test is asked
 * while SetSlot fills the cell, so it has to be set first.
 */
using Game.Data.Tables;
using Game.Companions;

namespace Game.Tests.Companions;

public sealed class SlotHeroSkillTests
{
    [Theory]
    [InlineData(false, true, false)] // no badge test, as the PVP skill screen wires it: never shown
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    public void The_badge_shows_only_what_the_owners_test_answers(bool withTest, bool answer, bool shown)
    {
        using var bed = new ScreenBed();
        var slot = bed.Build(t => SlotHeroSkill.Build(t, "slot", 0f, 0f, 1));
        if (withTest)
        {
            slot.SetFunc_RefreshNoti(_ => answer);
        }

        slot.SetSlot(bed.gd.dicHeroSkillDB["HS_101"]);

        Assert.Equal(shown, slot.obj_noti!.ActiveSelf);
        Assert.Equal("icon_HS_101", slot.spr_icon!.SpriteName);
    }

    [Fact]
    public void An_empty_cell_asks_its_badge_test_with_no_skill_and_a_click_without_an_action_does_nothing()
    {
        using var bed = new ScreenBed();
        var slot = bed.Build(t => SlotHeroSkill.Build(t, "slot", 0f, 0f, 1));
        var asked = new List<HeroSkillDB?>();
        slot.SetFunc_RefreshNoti(db =>
        {
            asked.Add(db);
            return false;
        });

        slot.SetSlot(null);
        slot.OnClick();

        // One entry, a null, shows that SetSlot asks the test even for an empty cell, and that
        // neither setting the test nor clicking asks it.
        Assert.Equal([null], asked);
        Assert.Equal(string.Empty, slot.spr_icon!.SpriteName);
        SlotHeroSkill? clicked = null;
        slot.OnClickSlot(s => clicked = s);
        slot.OnClick();
        Assert.Same(slot, clicked);
    }

    [Theory]
    [InlineData(true, true, 1f)]
    [InlineData(true, false, 0.8f)]
    [InlineData(false, false, 0.8f)]
    public void The_lock_covers_the_icon_or_lets_it_show_through(bool locked, bool invisible, float alpha)
    {
        using var bed = new ScreenBed();
        var slot = bed.Build(t => SlotHeroSkill.Build(t, "slot", 0f, 0f, 1));

        // Only locked and invisible together make the cover opaque at 1; any other pair tested
        // leaves it at 0.8.
        slot.LockSlot(locked, invisible);

        Assert.Equal(locked, slot.isLocked);
        Assert.Equal(locked, slot.obj_locked!.ActiveSelf);
        Assert.Equal(alpha, slot.spr_lockBg!.Alpha, 3);
    }

    [Fact]
    public void A_companion_skill_icon_reports_press_and_release_to_its_owner_only_when_it_has_one()
    {
        // The icon is created bare, without a scene object, since OnPress needs only the delegate.
        var desc = new SlotFriendSkillDesc();
        desc.OnPress(true); // no owner: nothing
        var seen = new List<bool>();
        desc.onPressSlot = (s, pressed) => seen.Add(pressed);
        desc.OnPress(true);
        desc.OnPress(false);
        Assert.Equal([true, false], seen);
    }
}
