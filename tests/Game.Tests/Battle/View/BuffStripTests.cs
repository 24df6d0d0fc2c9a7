/*
 * Exercises the strip of buff icons in its two forms: the HUD strip, built under a UI root, and
 * the strip built over a unit from 2D sprites. Icons are added by id, either with a text alone or
 * with a duration, a faint picture and a text. The strip looks for the id first and refreshes that
 * slot, and otherwise fills the slot at its cursor. The tests then read the slots directly, after
 * stepping the host's clock where a countdown matters.
 */
using Engine.Scene;
using Game.Battle.View;
using Game.UI;

namespace Game.Tests.Battle.View;

/// <summary>The slotted buff strip: the cursor and its wrap, refreshes in place, removal, the reset, copies and the timed fill.</summary>
public sealed class BuffStripTests : IDisposable
{
    private readonly UIBed _ui = new();

    public void Dispose() => _ui.Dispose();

    private BuffIconManager Hud(int slots = 6, bool timed = true) =>
        BuffIconManager.BuildHud(_ui.Root.Transform, "strip", 0f, 0f, 10, timed, slots);

    /// <summary>
    /// A hidden slot reads as "-" whatever id it holds, so these arrays compare what a player would
    /// see rather than leftover ids.
    /// </summary>
    private static string[] Ids(BuffIconManager strip) => strip.slots.Select(s => s.IsShown ? s.id : "-").ToArray();

    [Theory]
    // ids added in order, the slots' shown ids after
    [InlineData(new[] { "a", "b", "c" }, new[] { "a", "b", "c", "-", "-", "-" })]
    [InlineData(new[] { "a", "b", "c", "d", "e" }, new[] { "a", "b", "c", "d", "e", "-" })]
    [InlineData(new[] { "a", "b", "c", "d", "e", "f" }, new[] { "f", "b", "c", "d", "e", "-" })] // the 6th lands on slot 0 and the last slot is never filled
    [InlineData(new[] { "a", "b", "a", "c" }, new[] { "a", "b", "c", "-", "-", "-" })]
    public void Icons_fill_the_slot_at_the_cursor_which_wraps_before_the_last_slot(string[] ids, string[] shown)
    {
        // In the last case the second "a" refreshes slot 0 and leaves the cursor at 2, which is
        // why "c" lands there and not in slot 3.
        var strip = Hud();
        foreach (var id in ids)
        {
            strip.AddBuffIcon(id, "icon_" + id, "1");
        }

        Assert.Equal(shown, Ids(strip));
    }

    [Fact]
    public void Re_adding_updates_the_text_or_restarts_the_countdown_in_the_same_slot()
    {
        var strip = Hud();
        strip.AddBuffIcon("a", "icon_a", "1");
        strip.AddBuffIcon("b", "icon_b", 4f, "faint_b", "");
        // Only the text follows a repeated add: the new picture name is ignored and slot 0 keeps
        // "icon_a".
        strip.AddBuffIcon("a", "other", "2");
        Assert.Equal(("2", "icon_a"), (strip.slots[0].label!.Text, strip.slots[0].GetSprite()));
        Assert.Equal(("faint_b", 0.5f), (strip.slots[1].icon_alpha!.SpriteName, strip.slots[1].icon_alpha!.Alpha));

        // Two of the four seconds leave a fill near 0.5. The range is loose because the fill moves
        // in coarse steps, not on each frame.
        _ui.Host.RunFor(2.0, 1f / 60f);
        Assert.InRange(strip.slots[1].GetFill(), 0.45f, 0.55f);
        // A repeated timed add starts again from the full 4 seconds and a fill of 1, and takes the
        // new text as well.
        strip.AddBuffIcon("b", "icon_b", 4f, "faint_b", "3");
        Assert.Equal((1f, 4f, "3"), (strip.slots[1].GetFill(), strip.slots[1].currTime, strip.slots[1].label!.Text));
        Assert.Equal(["a", "b", "-", "-", "-", "-"], Ids(strip));
    }

    [Fact]
    public void At_sixty_frames_a_second_the_fill_steps_about_six_times_a_second()
    {
        var strip = Hud();
        strip.AddBuffIcon("t", "icon_t", 10f, "faint", "");
        // The set keeps distinct values only, so its size counts how often the fill changed in 60
        // frames. The remaining time must still come down to about 9 of 10 seconds, so the coarse
        // steps must not lose time.
        var fills = new HashSet<float>();
        for (int i = 0; i < 60; i++)
        {
            _ui.Host.Step(1f / 60f);
            fills.Add(strip.slots[0].GetFill());
        }

        Assert.InRange(fills.Count, 5, 7);
        Assert.InRange(strip.slots[0].currTime, 8.9f, 9.1f);
    }

    [Fact]
    public void Removing_an_id_shown_twice_hides_both_and_parks_them_and_a_missing_id_changes_nothing()
    {
        var strip = Hud();
        strip.AddBuffIcon("a", "icon_a", "");
        strip.AddBuffIcon("b", "icon_b", "");
        // The duplicate is written into the slot by hand, because adding "a" again would only
        // refresh slot 0.
        strip.slots[2].id = "a"; // a copy of the same buff, as a second slot may hold it
        strip.slots[2].Show(true);
        // A null id must match no slot, so the icons are untouched until the real removal below.
        strip.RemoveBuffIcon(null);
        strip.RemoveBuffIcon("a");
        Assert.Equal(["-", "b", "-", "-", "-", "-"], Ids(strip));
        // Hiding also moves the slot's object to the parking position, so the shown flag is not
        // the only thing removal has to change.
        Assert.Equal(BuffIconManager.DefaultHidePosX, strip.slots[2].go!.Transform.LocalPosition.X);

        strip.AddBuffIcon("c", "icon_c", ""); // the cursor came down to the first hidden slot
        Assert.Equal(["c", "b", "-", "-", "-", "-"], Ids(strip));
    }

    [Fact]
    public void A_reset_also_frees_the_ids_so_an_icon_added_again_shows()
    {
        var strip = Hud();
        strip.AddBuffIcon("burn", "icon_burn", "");
        strip.AddBuffIcon("stun", "icon_stun", "");
        // If the reset only hid the slots, the old "stun" id in slot 1 would be taken for a
        // refresh, and the icon would be updated where nobody sees it.
        strip.ResetAllSlot();
        Assert.Equal(0, strip.index);
        strip.AddBuffIcon("stun", "icon_stun", "");
        Assert.Equal(["stun", "-", "-", "-", "-", "-"], Ids(strip));
    }

    [Fact]
    public void A_copy_takes_pictures_shown_flags_and_texts_by_position_but_no_ids()
    {
        var from = Hud(slots: 4);
        from.AddBuffIcon("a", "icon_a", "5");
        from.AddBuffIcon("b", "icon_b", "");
        // The target is longer than its source and already shows an icon, so the copy must
        // overwrite slot 0, clear its old id and leave the positions past the source's four slots
        // hidden.
        var to = Hud(slots: 6, timed: false);
        to.AddBuffIcon("old", "icon_old", "9");
        to.CopySlots(from);
        Assert.Equal([true, true, false, false, false, false], to.slots.Select(s => s.IsShown));
        Assert.Equal(("icon_a", "5", ""), (to.slots[0].GetSprite(), to.slots[0].label!.Text, to.slots[0].id));
    }

    /// <summary>
    /// With no collection the name is used as it is; with one, the name must be in it, or the slot
    /// falls back to the empty sprite.
    /// </summary>
    [Theory]
    [InlineData(null, "icon_x", "icon_x")]
    [InlineData(new[] { "icon_x" }, "icon_x", "icon_x")]
    [InlineData(new[] { "icon_y" }, "icon_x", BuffIconSlot.EmptySprite)]
    public void A_unit_strip_draws_2d_sprites_and_a_name_its_collection_lacks_shows_empty(string[]? collection, string icon, string shown)
    {
        var strip = new SceneObject(_ui.Host.World, "bar").AddComponent<BuffIconManager>();
        BuffIconManager.BuildWorldSlots(strip);
        if (collection is not null)
        {
            var atlas = new Engine.Resources.SpriteAtlas("buffs", "buffs", collection.Select(n => new Engine.Resources.SpriteFrame(n, default, default)));
            foreach (var slot in strip.slots)
            {
                slot.icon_collection = atlas;
            }
        }

        // The timed form of the add is used on purpose: a strip over a unit takes the icon but
        // does not turn on the slot's countdown.
        strip.AddBuffIcon("x", icon, 3f, "faint", "2");
        Assert.Equal((shown, false), (strip.slots[0].icon_sprite!.Sprite, strip.slots[0].timer));
    }
}
