/*
 * Tests the number labels that pop up over units and coins, taken from the shared object pool and
 * shown on the wave rig's world. A hit label starts at the unit's height plus 0.8 plus the unit's
 * stack offset, which grows by 0.3 for each label. It then pops in, rises while fading and goes
 * back to the pool. Labels come either through a unit's own call or straight from the pool, when a
 * test needs to hold the label itself.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Game.Battle.Units;
using Game.Battle.View;
using Game.Startup;
using Game.Tests.Battle.Flow;

namespace Game.Tests.Battle.View;

/// <summary>The number labels over units: their stacking, jitter, two phases at real-time length, a destroyed unit and the gold label.</summary>
public sealed class DamageLabelTests : IDisposable
{
    private readonly WaveRig _rig = new();

    public DamageLabelTests() => _rig.Bind();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Pooled labels that are not showing are left out, and the order by starting height makes an
    /// index equal to a place in the stack.
    /// </summary>
    private List<HitedLabel3> Showing() =>
        _rig.World.World.Scenes.FindObjectsOfType<HitedLabel3>().Where(l => l.isShowing).OrderBy(l => l.moveToY).ToList();

    /// <summary>
    /// Readies a label in the order its use needs: pop by the kind's name, initialise, then set
    /// parent and text. It is not visible until one of the show methods is called.
    /// </summary>
    private HitedLabel3 Take(LabelType kind = LabelType.LabelHit)
    {
        var obj = ObjectPool.Instance.PopObjectPool(ObjectPool.E_ObjectPool.IMAGELABEL, kind.ToString())!;
        var label = obj.GetComponent<HitedLabel3>()!;
        label.Init(ObjectPool.E_ObjectPool.IMAGELABEL, null);
        label.SetParent(null, "12");
        return label;
    }

    [Fact]
    public void Five_labels_within_a_second_start_a_step_apart_each_with_its_own_jitter()
    {
        var unit = _rig.Monster("m", 2f);
        for (int i = 0; i < 5; i++)
        {
            unit.CreateLabel(LabelType.LabelHit, 10 + i, false);
            _rig.World.Host.Step(0.1f);
        }

        var labels = Showing();
        Assert.Equal(5, labels.Count);
        for (int i = 0; i < 5; i++)
        {
            // The expected heights are 1.1, 1.4, 1.7, 2.0 and 2.3. The first is 0 for the unit,
            // 0.3 for the first step and 0.8 of base height.
            Assert.Equal(0.8f + (0.3f * (i + 1)), labels[i].moveToY, 4);
            // The unit stands at 2, so the jitter may move a label up to 0.3 to either side.
            Assert.InRange(labels[i].Transform.Position.X, 1.7f, 2.3f);
        }

        Assert.Equal(5, labels.Select(l => l.Transform.Position.X).Distinct().Count());
    }

    [Theory]
    [InlineData(2, 1616L)]
    [InlineData(6, 3333L)]
    public void Numbers_over_units_standing_together_each_start_clear_of_the_others(int units, long damage)
    {
        // The units stand only 0.05 apart, so six of them span 2.00 to 2.25, and stacking per unit
        // alone would put their first numbers at one height. No frame is stepped, so the labels
        // are compared where they start.
        var crowd = Enumerable.Range(0, units).Select(i => _rig.Monster("m" + i, 2f + (0.05f * i))).ToList();
        foreach (var unit in crowd)
        {
            unit.CreateLabel(LabelType.LabelHit, damage, false);
        }

        crowd[0].CreateLabel(LabelType.LabelCritical, damage, true);
        var labels = Showing();
        Assert.Equal(units + 1, labels.Count);
        // Approximates the printed area as a box centred on the label, from the number of
        // characters, the text size and the label's own width and height factors.
        static Engine.Rendering.Rect Ink(HitedLabel3 l)
        {
            var t = l.txt_num!;
            float w = t.Text.Length * t.Size * HitedLabel3.Advance, h = t.Size * HitedLabel3.InkHeight;
            var at = l.Transform.Position;
            return new Engine.Rendering.Rect(at.X - (w / 2f), at.Y - (h / 2f), w, h);
        }

        // Starting b after a compares each pair once: 3 pairs for two units, 21 for six.
        for (int a = 0; a < labels.Count; a++)
        {
            for (int b = a + 1; b < labels.Count; b++)
            {
                Assert.True(Ink(labels[a]).Intersect(Ink(labels[b])).IsEmpty, $"{labels[a].txt_num!.Text} at {labels[a].Transform.Position} prints into {labels[b].txt_num!.Text} at {labels[b].Transform.Position}");
            }
        }
    }

    [Fact]
    public void A_label_that_would_start_above_three_and_a_half_starts_at_the_units_height_and_the_stack_restarts()
    {
        var unit = _rig.Monster("m", 0f);
        // The next step would bring the offset to 2.8 and the start to 3.6, just over the limit,
        // so the label falls back to the unit's height and the offset returns to 0.
        unit.labelPos = 2.5f;
        var label = Take();

        label.ShowHitedLabel(unit, false, false); // 0 + 2.8 + 0.8 > 3.5

        Assert.Equal(0f, label.moveToY);
        Assert.Equal(0f, unit.labelPos);
        Assert.Equal(-0.5f, label.Transform.Position.Z);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    public void The_pop_in_takes_three_tenths_and_the_rise_half_a_second_of_real_time_whatever_the_battle_speed(float speed)
    {
        _rig.World.World.Clock.TimeScale = speed;
        var unit = _rig.Monster("m", 0f);
        var label = Take();
        label.ShowHitedLabel(unit, false, false);
        Assert.Equal(new Vector3(0.5f, 0.5f, 1f), label.Transform.LocalScale);

        // Six frames of 0.05 s make the 0.3 s pop-in, from half scale to full. At speed 2 the game
        // clock would cover that in three frames, so the label has to compensate for the battle
        // speed.
        for (int i = 0; i < 6; i++)
        {
            _rig.World.Host.Step(0.05f); // real seconds
        }

        Assert.Equal(Vector3.One, label.Transform.LocalScale);
        Assert.Equal(label.moveToY, label.Transform.Position.Y, 3);
        for (int i = 0; i < 10; i++) // the rise starts on the frame after the pop-in ends
        {
            _rig.World.Host.Step(0.05f);
        }

        Assert.True(label.isShowing);
        // The eleventh frame of the rise phase is the one that ends it, since the first only began
        // it.
        _rig.World.Host.Step(0.05f);
        Assert.False(label.isShowing);
        Assert.Equal(0f, label.MultiColor.A, 3);
    }

    [Fact]
    public void A_label_shown_on_a_destroyed_unit_goes_back_to_its_pool_without_showing()
    {
        var unit = _rig.Monster("m", 0f);
        SceneObject.Destroy(unit.SceneObject);
        var label = Take();

        label.ShowHitedLabel(unit, false, false);

        Assert.False(label.isShowing);
        // Popping the same kind again and getting this very object shows that it really went back
        // to the pool.
        Assert.Same(label.SceneObject, ObjectPool.Instance.PopObjectPool(ObjectPool.E_ObjectPool.IMAGELABEL, nameof(LabelType.LabelHit)));
    }

    [Fact]
    public void A_gold_label_moves_one_left_and_one_up_in_half_a_second_and_does_not_stack()
    {
        var target = new SceneObject(_rig.World.World, "coin").Transform;
        target.Position = new Vector3(3f, 1f, 0f);
        var label = Take(LabelType.LabelGold);

        // A gold label follows a transform, not a unit, so there is no stack offset to raise: (3,
        // 1) simply becomes (2, 2).
        label.ShowGoldLabel(target);
        _rig.Step(1);
        Assert.True(label.isShowing);
        _rig.Step(1);

        Assert.False(label.isShowing);
        Assert.Equal(new Vector3(2f, 2f, 0f), label.Transform.LocalPosition);
    }

    [Fact]
    public void Labels_of_one_kind_share_their_material_and_fade_through_their_own_colours()
    {
        var unit = _rig.Monster("m", 0f);
        var a = Take();
        var b = Take();
        var shared = new Material("LabelHit");
        a.meshRen!.Material = shared;
        b.meshRen!.Material = shared;

        a.ShowHitedLabel(unit, false, false);
        b.ShowHitedLabel(unit, false, false);
        // If the fade were written into the shared material, label b would turn transparent too;
        // it must stay at 1.
        a.MultiColor = new Color(1f, 1f, 1f, 0.25f);

        Assert.Same(a.meshRen.Material, b.meshRen.Material);
        Assert.Equal(0.25f, a.MultiColor.A);
        Assert.Equal(1f, b.MultiColor.A);
    }
}
