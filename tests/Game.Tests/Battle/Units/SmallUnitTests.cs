/*
 * Exercises three small view classes through a UnitRig world: the clear-reward panel, the
 * recolouring of attached parts, and a figure that walks in a scene. Each test builds its objects
 * by hand, because these classes are not battle units and the rig's unit builder does not fit
 * them. Time passes through the rig's Run, in frames of 0.0625 s. A new rig belongs to each test
 * case and Dispose releases it.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Battle.Units;
using Game.Battle.View;
using Game.Visuals;

namespace Game.Tests.Battle.Units;

public sealed class SmallUnitTests : IDisposable
{
    private readonly UnitRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private SceneObject Obj(string name, Transform? parent = null) => new(_rig.World.World, name, parent);

    [Fact]
    public void The_clear_panel_shows_its_amounts_with_separators_and_hides_the_guild_row_for_zero()
    {
        var panel = Obj("ClearReward");
        // Closed first, so the active panel checked further down proves that OpenUI itself opens
        // it.
        panel.SetActive(false);
        var reward = panel.AddComponent<ClearReward>();
        Label L(string n, Transform? parent = null) => Obj(n, parent ?? panel.Transform).AddComponent<Label>();
        reward.txt_gold = L("gold");
        reward.txt_gold_plus = L("gold_plus");
        reward.txt_exp = L("exp");
        reward.txt_exp_plus = L("exp_plus");
        reward.txt_honor_coin = L("honor");
        var guildRow = Obj("guild_row", panel.Transform);
        reward.txt_guild_exp = L("guild", guildRow.Transform);
        // A guild amount of 0 has to switch off the label's parent row, not just the label, which
        // is why that label sits under an object of its own.
        reward.OpenUI(exp: 5000, gold: 1234567, expPlus: 250, goldPlus: 1200, honor_coin: 0, guildExp: 0);
        Assert.Equal("1,234,567", reward.txt_gold.Text);
        Assert.Equal("5,000", reward.txt_exp.Text);
        Assert.Equal("+ 1,200", reward.txt_gold_plus.Text);
        Assert.Equal("+ 250", reward.txt_exp_plus.Text);
        Assert.Equal("0", reward.txt_honor_coin.Text);
        Assert.False(guildRow.ActiveSelf);
        Assert.True(panel.ActiveSelf);

        // Opening again with an amount must bring back the row the first call hid.
        reward.OpenUI(0, 0, 0, 0, 0, guildExp: 4321);
        Assert.True(guildRow.ActiveSelf);
        Assert.Equal("4,321", reward.txt_guild_exp.Text);
    }

    [Fact]
    public void The_clear_panel_floats_up_and_hides_after_two_seconds()
    {
        var panel = Obj("ClearReward");
        panel.SetActive(false);
        var reward = panel.AddComponent<ClearReward>();
        reward.OpenUI(1, 1, 1, 1, 1, 0);
        _rig.Run(1);
        // After 16 frames the panel must have left its start height.
        Assert.InRange(panel.Transform.LocalPosition.Y, 1f, 49f);
        // 1.1 s rounds to 18 frames, so 34 frames or 2.125 s have passed in all, just beyond the
        // two seconds.
        _rig.Run(1.1);
        Assert.False(panel.ActiveSelf);
    }

    [Fact]
    public void A_part_whose_custom_colour_has_no_material_keeps_an_empty_entry_so_later_parts_get_their_own_colours_back()
    {
        var body = Obj("Body");
        var animator = body.AddComponent<SpriteAnimator>();
        var point = body.AddComponent<SpriteAttachPoint>();
        var mount = Obj("mount", body.Transform);
        point.attachPoints.Add(mount.Transform);
        var first = Obj("first", mount.Transform);
        first.AddComponent<SpriteRenderer2D>();
        first.AddComponent<CustomColor>().add = new Color(0.1f, 0.1f, 0.1f, 0f);
        var second = Obj("second", mount.Transform);
        var sprite = second.AddComponent<SpriteRenderer2D>();
        sprite.Material = new Material("part");
        var parts = body.AddComponent<PartsUnit>();
        parts.AttachParts(animator);
        // Materials and original colours are matched by index. If the first part's missing
        // material were left out of one list, the second part would be restored with the first
        // part's 0.1 grey.
        Assert.Equal(2, parts.parts_materialList.Count);
        Assert.Equal(2, parts.parts_originColorList.Count);
        parts.SetColor(1, 0, 0, 0);
        Assert.Equal(new Color(1, 0, 0, 0), sprite.Material.GetColor(ConstShader.Ins.AddColor));
        parts.SetOriginColor();
        // The second part has no CustomColor, so its original added colour is clear.
        Assert.Equal(Color.Clear, sprite.Material.GetColor(ConstShader.Ins.AddColor));
    }

    [Theory]
    // stop x, clip the figure starts with, x after a second
    [InlineData(0f, "move", 1f)]
    [InlineData(0f, "idle", 0f)]
    [InlineData(0.5f, "move", 0.5f)]
    public void A_scene_figure_walks_only_while_its_move_clip_plays_and_idles_at_its_stop(float stopX, string first, float after)
    {
        var obj = Obj("figure");
        // Stays inactive until the animator, clip name and stop are set, so the unit starts with
        // its final values.
        obj.SetActive(false);
        var animator = Obj("Body", obj.Transform).AddComponent<SpriteAnimator>();
        animator.PlayAutomatically = false;
        animator.Clips.Add(new SpriteClip("idle", ["i"], 10f, WrapMode.Loop));
        animator.Clips.Add(new SpriteClip("move", ["m"], 10f, WrapMode.Loop));
        var unit = obj.AddComponent<SceneUnit>();
        unit.animator = animator;
        unit.curClipName = first;
        unit.stop_x = stopX;
        obj.SetActive(true);
        _rig.Run(1);
        // The figure walks 1 unit a second, so the tolerance of 0.07 is just over one frame's step
        // of 0.0625.
        Assert.InRange(obj.Transform.Position.X, after - 0.07f, after + 0.07f);
        // A stop of 0 means no stop at all: the first row walks on to 1. With 0.5 the figure must
        // halt there and change to the idle clip.
        if (stopX != 0)
        {
            Assert.True(unit.IsPlay("idle"));
        }
    }
}
