/*
 * Tests the zone modifier icon and its description popup with rows from the sample tables. SetData
 * takes a modifier id, looks up its row and changes the picture, and the appear effect plays when
 * the icon held no row before. A click passes the current row to the owner's action, which here
 * hands it on to the popup. The popup puts itself on the shared PopStack while open, so the tests
 * check the stack along with its visibility.
 */
using Engine.UI;
using Game.Data;
using Game.Data.Tables;
using Game.UI;
using Game.UI.Widgets;

namespace Game.Tests.UI.Widgets;

/// <summary>The zone modifier icon's appear effect and the description popup it opens.</summary>
public sealed class ZoneModifierIconTests : IDisposable
{
    private readonly UIBed _ui = new(sampleTables: true);

    public void Dispose() => _ui.Dispose();

    private SlotZoneModiferIcon Icon() => SlotZoneModiferIcon.Build(_ui.Root.Transform, "Icon", 0f, 0f, 10);

    /// <summary>
    /// Both halves of the effect must run together: the swell object is active and the particle is
    /// playing.
    /// </summary>
    private static bool Appearing(SlotZoneModiferIcon icon) => icon.anim!.ActiveSelf && icon.particle!.IsPlaying;

    [Fact]
    public void Filling_an_empty_icon_plays_the_effect_once_and_a_swap_only_changes_the_picture()
    {
        var icon = Icon();
        _ui.Step();
        Assert.False(icon.anim!.ActiveSelf);

        icon.SetData("MOD_001");
        Assert.True(Appearing(icon));
        Assert.Equal("icon_mod_001", icon.spr_icon!.SpriteName);
        _ui.Run(1.0);
        Assert.False(icon.anim.ActiveSelf); // the swell hides itself when it ends

        // The icon already holds a row, so this is a swap: the picture and row change but the
        // effect stays off.
        icon.SetData("MOD_002");
        Assert.False(icon.anim.ActiveSelf);
        Assert.Equal(("MOD_002", "icon_mod_002"), (icon.cZoneModiferDB!.modifier_id, icon.spr_icon.SpriteName));

        // This id clears the icon completely, picture included, so the next fill counts as a first
        // one and plays the effect.
        icon.SetData("~");
        Assert.Null(icon.cZoneModiferDB);
        Assert.Equal(string.Empty, icon.spr_icon.SpriteName);
        Assert.False(icon.particle!.SceneObject.ActiveSelf);

        icon.SetData("MOD_003");
        Assert.True(Appearing(icon));
        Assert.Equal("icon_mod_003", icon.spr_icon.SpriteName);
    }

    [Fact]
    public void An_unknown_id_empties_the_row_and_keeps_the_picture_so_the_next_fill_appears_again()
    {
        var icon = Icon();
        icon.SetData("MOD_001");
        _ui.Run(1.0);
        // Unlike "~", an unknown id drops the row but leaves the old picture. The effect on the
        // next fill therefore follows from the missing row, not from the picture.
        icon.SetData("MOD_999");
        Assert.Null(icon.cZoneModiferDB);
        Assert.Equal("icon_mod_001", icon.spr_icon!.SpriteName);
        Assert.False(icon.anim!.ActiveSelf);
        icon.SetData("MOD_004");
        Assert.True(Appearing(icon));
    }

    [Fact]
    public void A_click_hands_the_row_to_the_owner_and_an_empty_icon_opens_no_description()
    {
        // The expected name and description below are the English texts.
        LanguageManager.Instance.eLangType = E_LangType.ENG;
        var icon = Icon();
        var desc = ZoneModifierDesc.Build(_ui.Root.Transform);
        var heard = new List<ZoneModifierDB?>();
        icon.SetAction_OnClick(row =>
        {
            heard.Add(row);
            desc.SetData(row);
        });
        _ui.Step();

        _ui.Click(icon.spr_icon!);
        // The empty icon still reports its click, with a null row. It is the popup that refuses to
        // open for null and stays off the stack.
        Assert.Equal([null], heard);
        Assert.False(desc.SceneObject.ActiveSelf);
        Assert.True(PopStack.IsEmpty());

        icon.SetData("MOD_001");
        _ui.Step();
        _ui.Click(icon.spr_icon!);
        Assert.True(desc.SceneObject.ActiveSelf);
        Assert.Same(desc, PopStack.Peek());
        Assert.Equal(("icon_mod_001", "Iron Skin", "Monsters take 20% less damage."), (desc.spr_icon!.SpriteName, desc.lb_name!.Text, desc.lb_desc!.Text));

        _ui.Step();
        // A click on the popup's own text closes it and takes it off the stack.
        _ui.Click(desc.lb_name);
        Assert.False(desc.SceneObject.ActiveSelf);
        Assert.True(PopStack.IsEmpty());
    }
}
