/*
 * Plays skill effect records on units and at points, and inspects what appears under a layer
 * object. Playing a record puts a holder under that layer, and the holder keeps the live copy of
 * the template's piece. For a play on a unit the copy itself hangs under the unit. So the layer's
 * child count tells whether anything was played or is still running, and the holder leads to the
 * copy's position, order and scale.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Rendering;
using Engine.Scene;
using Game.Tests.Battle.Flow;
using Game.Visuals;

namespace Game.Tests.Battle.View;

/// <summary>The skill effect records: a dead unit, a point in the idle overlay, looping pieces and the two random scalings.</summary>
public sealed class EffectRecordTests : IDisposable
{
    private readonly WaveRig _rig = new();
    private readonly Transform _layer;

    public EffectRecordTests()
    {
        _rig.Bind();
        _layer = new SceneObject(_rig.World.World, "shotLayer").Transform;
    }

    public void Dispose() => _rig.Dispose();

    // A record on a template object (never live) whose effect has one piece: a clip of two frames, or a still picture.
    private EffectData Record(WrapMode? wrap, float destroyTime, Vector3? pieceScale = null)
    {
        var effect = new SceneObject(_rig.World.World, "fx");
        // The template is switched off so that only copies of it ever appear and animate.
        effect.SetActive(false);
        var piece = new SceneObject(_rig.World.World, "piece", effect.Transform);
        // The half unit of height is what turns a play at (2, 1) into a copy at (2, 1.5), showing
        // that the piece's offset is kept.
        piece.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        piece.Transform.LocalScale = pieceScale ?? Vector3.One;
        piece.AddComponent<SpriteRenderer2D>().SortingOrder = 9;
        if (wrap is { } w)
        {
            var anim = piece.AddComponent<SpriteAnimator>();
            // The clip does not start by itself, so a play has to start it. Two frames at 10 a
            // second give it 0.2 s.
            anim.PlayAutomatically = false;
            anim.Clips.Add(new SpriteClip("c", ["f0", "f1"], 10f, w));
        }

        var holder = new SceneObject(_rig.World.World, "record");
        holder.SetActive(false);
        var record = holder.AddComponent<EffectData>();
        (record.effectPrefab, record.destroyTime) = (effect, destroyTime);
        return record;
    }

    [Fact]
    public void A_play_on_a_dead_unit_shows_nothing_and_starts_no_dim()
    {
        var record = Record(WrapMode.Once, 1f);
        record.backGroundEffect = true;
        var unit = _rig.Monster("m");
        unit.isDead = true;

        record.Play(unit, _layer);

        Assert.Equal(0, _layer.ChildCount);
        // The target is recorded even though nothing is shown, so it is set before the play is
        // turned down.
        Assert.Same(unit, record.target);
    }

    [Fact]
    public void A_play_at_a_point_plays_in_the_idle_overlay_and_a_play_on_a_unit_does_not()
    {
        // In this mode a play tied to a unit is dropped, while one at a fixed point goes ahead
        // with the same record.
        _rig.pd.aloneMode = 2;
        var record = Record(WrapMode.Once, 1f);
        record.Play(_rig.Monster("m"), _layer);
        Assert.Equal(0, _layer.ChildCount);

        record.Play(new Vector3(2f, 1f, 0f), _layer);
        var holder = _layer.SceneObject.GetComponentInChildren<EffectData.Playing>()!;
        Assert.Equal(new Vector3(2f, 1.5f, 0f), holder.copy!.Transform.Position);
        // The template's piece has order 9, so a 0 here means the play sets the copy's order
        // itself.
        Assert.Equal(0, holder.copy.GetComponent<SpriteRenderer2D>()!.SortingOrder);
        _rig.Step(2); // the clip of 0.2 s ends and takes its piece, and the holder goes
        Assert.Equal(0, _layer.ChildCount);
    }

    [Theory]
    [InlineData(1f, false)] // a looping clip with a time of 1 or less is left to its template
    [InlineData(1.5f, true)]
    public void A_looping_piece_goes_after_the_records_time_only_when_that_is_above_1(float destroyTime, bool goes)
    {
        var record = Record(WrapMode.Loop, destroyTime);
        var unit = _rig.Monster("m", 3f);
        record.Play(unit, _layer);
        var piece = _layer.GetChild(0).SceneObject.GetComponent<EffectData.Playing>()!.copy!;
        // The holder stays under the layer while its piece hangs under the unit, which is why the
        // piece has to be reached through the holder.
        Assert.Same(unit.Transform, piece.Transform.Parent); // pieces follow the unit

        // The steps run past 1.5 s, so the second case must have removed its piece, while the
        // first, at exactly 1, must have kept it.
        _rig.Step(8);

        Assert.Equal(!goes, piece.IsAlive);
    }

    [Fact]
    public void Regular_scaling_gives_equal_sides_from_the_pieces_height_and_random_draws_each_side()
    {
        // The Y parts, 5 and 9, are decoys: regular scaling draws one factor from the X parts and
        // applies it to the height of 3 for both sides. Using Y would give 15 to 27.
        var regular = Record(null, 0f, new Vector3(2f, 3f, 1f));
        (regular.scaleType, regular.minScale, regular.maxScale) = (E_ScaleType.REGULAR, new Vector2(0.5f, 5f), new Vector2(1.5f, 9f));
        var random = Record(null, 0f, new Vector3(2f, 3f, 1f));
        (random.scaleType, random.minScale, random.maxScale) = (E_ScaleType.RANDOM, new Vector2(0.5f, 2f), new Vector2(1.5f, 3f));

        // The two records take turns and no frame is stepped, so the ten holders stay in order:
        // even places are regular, odd ones random.
        for (int i = 0; i < 5; i++)
        {
            regular.Play(Vector3.Zero, _layer);
            random.Play(Vector3.Zero, _layer);
        }

        var scales = _layer.Children.Select(h => h.SceneObject.GetComponent<EffectData.Playing>()).OfType<EffectData.Playing>().Select(h => h.copy!.Transform.LocalScale).ToList();
        var regulars = scales.Where((_, i) => i % 2 == 0).ToList();
        var randoms = scales.Where((_, i) => i % 2 == 1).ToList();
        Assert.All(regulars, s => Assert.Equal(s.X, s.Y));
        Assert.All(regulars, s => Assert.InRange(s.Y, 1.5f, 4.5f)); // 3 × [0.5, 1.5]
        Assert.All(randoms, s => Assert.InRange(s.X, 1f, 3f)); // 2 × [0.5, 1.5]
        Assert.All(randoms, s => Assert.InRange(s.Y, 6f, 9f)); // 3 × [2, 3]
        // Five equal draws from a continuous range are next to impossible, so this shows that a
        // new factor is drawn at each play.
        Assert.True(regulars.Distinct().Count() > 1);
    }
}
