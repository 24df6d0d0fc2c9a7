/*
 * Checks the puppet rigs built in code: their clips and parts, the poses of those clips at chosen
 * times, and what a rig plays and draws. Some tests read the SkeletonData directly with PoseOf and
 * need no frames. The others put the data on a SkeletonAnimation through Rig, start a clip and let
 * the host run at 60 frames a second before looking at events, poses or recorded draw commands.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Cameras;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scene;
using Game.Visuals;

namespace Game.Tests.Visuals;

public sealed class PuppetFigureTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private SkeletonAnimation Rig(SkeletonData data)
    {
        var rig = new SceneObject("unit").AddComponent<SkeletonAnimation>();
        rig.Data = data;
        return rig;
    }

    [Fact]
    public void Heroes_and_monsters_have_the_five_clips_and_show_only_puppet_parts()
    {
        var rigs = PuppetFigure.Weapons.Select(w => PuppetFigure.Hero(w)).Concat(PuppetFigure.MonsterIds.Select(PuppetFigure.Monster)).ToList();
        var parts = PuppetFigure.PartNames.ToHashSet();
        foreach (var data in rigs)
        {
            // Filters the expected names down to those the rig has and compares with the full
            // list, so a failure shows which clip is missing.
            Assert.Equal(PuppetFigure.ClipNames, PuppetFigure.ClipNames.Where(c => data.FindAnimation(c) is not null));
            Assert.All(data.Slots, s => Assert.Contains(s.DefaultAttachment!, parts));
        }
    }

    [Fact]
    public void The_weapon_rides_the_front_hand_through_the_attack()
    {
        var data = PuppetFigure.Hero();
        var clip = data.FindAnimation(PuppetFigure.Attack)!;
        var arm = data.Slots.Single(s => s.Name == "arm_front");
        var weapon = data.Slots.Single(s => s.Name == "weapon");
        // The distance at rest is the measure for the whole swing. Arm and weapon are posed
        // separately, so sampling every 0.025 s also catches a weapon that drifts from the hand
        // between keys, not only at them.
        float restReach = Vector2.Distance(arm.Offset, weapon.Offset);
        var angles = new List<float>();
        for (float t = 0; t <= clip.Duration; t += 0.025f)
        {
            var a = clip.PoseOf("arm_front", t);
            var w = clip.PoseOf("weapon", t);
            Assert.Equal(restReach, Vector2.Distance(arm.Offset + a.Offset, weapon.Offset + w.Offset), 2);
            Assert.Equal(a.Rotation, w.Rotation, 3);
            angles.Add(a.Rotation);
        }

        Assert.True(angles.Max() > 120 && angles.Min() < -60, "winds up behind and strikes forward");
    }

    [Fact]
    public void The_attack_lands_its_hit_event_and_die_holds_the_fallen_pose()
    {
        var rig = Rig(PuppetFigure.Hero());
        var events = new List<string>();
        rig.UserEvent += (_, e) => events.Add(e.Name);
        rig.Play(PuppetFigure.Attack);
        // Long enough for the blow to land, and the list must hold exactly one event: a second hit
        // in this time would fail as surely as none.
        _host.RunFor(0.6, 1f / 60f);
        Assert.Equal([PuppetFigure.HitEvent], events);

        rig.Play(PuppetFigure.Die);
        _host.RunFor(2, 1f / 60f);
        var torso = rig.Slots.Single(s => s.Name == "torso");
        Assert.Equal(85f, rig.PoseOf(torso).Rotation, 1);
        var head = rig.Slots.Single(s => s.Name == "head");
        Assert.True(head.Data.Offset.Y + rig.PoseOf(head).Offset.Y < 0.2f, "the head lies near the ground");
    }

    [Fact]
    public void Monsters_squash_landing_and_stretch_in_the_air()
    {
        var clip = PuppetFigure.Monster("mon_001").FindAnimation(PuppetFigure.Move)!;
        var landing = clip.PoseOf("body", 0f);
        var rising = clip.PoseOf("body", 0.15f);
        Assert.True(landing.Scale.X > 1.1f && landing.Scale.Y < 0.9f);
        Assert.True(rising.Scale.Y > 1.05f && rising.Offset.Y > 0);
        // Asks for the pose at 10 s to see that the body stays flattened long after the fall and
        // does not return to its standing shape.
        var dead = PuppetFigure.Monster("mon_001").FindAnimation(PuppetFigure.Die)!.PoseOf("body", 10f);
        Assert.True(dead.Scale.Y < 0.2f);
    }

    [Fact]
    public void A_rig_draws_each_part_at_its_joint_turned_by_its_clip()
    {
        var rig = Rig(PuppetFigure.Hero());
        rig.Play(PuppetFigure.Attack);
        _host.RunFor(0.15, 1f / 60f);
        var camera = new SceneObject("camera").AddComponent<OrthographicCamera>();
        var recorder = new RecordingRenderer();
        recorder.BeginFrame(1280, 720, Color.Black);
        rig.Draw(recorder, camera);
        var sprites = recorder.Commands.Where(c => c.Kind == DrawKind.Sprite).Select(c => c.Sprite!.Value).ToList();
        // One sprite for each slot, so a part that is skipped or drawn twice fails here. The
        // default hero carries the sword, which is found below by its sprite name.
        Assert.Equal(rig.Slots.Count, sprites.Count);
        Assert.All(sprites, s => Assert.StartsWith("puppet_", s.Sprite));
        var weapon = sprites.Single(s => s.Sprite == "puppet_weapon_sword");
        Assert.True(MathF.Abs(weapon.Rotation) > 100, "the raised sword is turned");
    }
}
