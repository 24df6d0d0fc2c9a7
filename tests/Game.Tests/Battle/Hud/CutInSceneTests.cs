/*
 * Triggers the moments that bring up a cut-in and follows its life from hidden through playing to
 * hidden again. Some tests invoke the hero's callbacks directly, which checks the wiring between
 * hero and effect without a real skill or hit, while the unguardable blow goes through the hero's
 * own hit handling. Effects appear a frame after their trigger, so a step comes before the look at
 * them, and their end is awaited with a time limit. The skill flash also changes the static time
 * scale, which must be running again once the flash is gone.
 */
using Engine.Animation;
using Engine.Rendering;
using Engine.Timing;
using Engine.Scene;
using Game.Battle.Attacks;
using Game.Battle.Units;
using Game.Battle.View.CutIns;
using Game.Battle.View;
using Game.Tests.Battle.Attacks;
using Game.Visuals;

namespace Game.Tests.Battle.Hud;

/// <summary>
/// The fight scene carries the skill flash, the counter flash and the speed-up banner and shows each
/// at its moment: the hero's special skill freezes the battle a moment under the flash, a broken guard
/// flashes white, and switching the game speed on sweeps the banner across.
/// </summary>
public sealed class CutInSceneTests : IDisposable
{
    private readonly HudBattle _rig = new();

    public void Dispose() => _rig.Dispose();

    private BattleCutIns CutIns => _rig.Gm.SceneObject.GetComponent<BattleCutIns>()!;

    [Fact]
    public void The_heros_special_skill_flashes_and_stops_the_battle_for_a_moment_and_other_skills_do_not()
    {
        var flash = CutIns.skillEffect!;
        Assert.False(flash.SceneObject.ActiveSelf);
        var hero = _rig.Hero;

        (hero.lastSkillSlot, hero.elapsed_skill_cool_time[HeroUnit.SlotActive]) = (HeroUnit.SlotActive, 0f); // as the hero's Skill tells of a fired slot
        // The slot is set before the callback because the callback carries no argument; the
        // listener has to read from the hero which skill was fired.
        hero.callbackActiveSkill!.Invoke();
        _rig.Step();
        Assert.False(flash.SceneObject.ActiveSelf);

        // Only the slot differs from the first call, so the flash that follows can be put down to
        // the special skill alone.
        hero.lastSkillSlot = HeroUnit.SlotSpecial;
        hero.callbackActiveSkill!.Invoke();
        _rig.Step();
        Assert.True(flash.SceneObject.ActiveInHierarchy);
        Assert.True(flash.spr_bg2!.Color.A > 0.5f);
        Assert.True(_rig.Run.RunUntil(() => Time.TimeScale == 0f, 1), "the hit-stop");
        Assert.True(_rig.Run.RunUntil(() => !flash.SceneObject.ActiveSelf, 3));
        // A time scale left at 0 would keep the battle frozen after the flash, so its return is
        // checked as well as the flash's end.
        Assert.True(Time.TimeScale > 0f);
    }

    [Fact]
    public void A_broken_guard_flashes_white_and_the_flash_fades_out()
    {
        var counter = CutIns.counterEffect!;
        _rig.Hero.callbackGuardBroken!.Invoke(); // as an unguardable hit on the guarding hero does
        _rig.Step();
        Assert.True(counter.SceneObject.ActiveInHierarchy);
        Assert.True(_rig.Run.RunUntil(() => !counter.SceneObject.ActiveSelf, 1));
    }

    [Fact]
    public void An_unguardable_blow_on_the_guarding_hero_raises_dust_and_the_broken_shield_until_the_dust_settles()
    {
        var hero = _rig.Hero;
        // This counter is a child of the hero and stands apart from the screen-wide counterEffect,
        // which is checked separately at the end.
        var counter = hero.Transform.Find(HeroUnit.ChildCounter)!.SceneObject;
        Assert.False(counter.ActiveSelf);
        // A real monster from the wave is needed, because the blow takes its owner, and with it
        // the unguardable attack type, from there.
        Assert.True(_rig.Run.RunUntil(() => _rig.Gm.monCamp!.listWaveMonster.Count > 0, 30), "no monster came");
        var mon = _rig.Gm.monCamp!.listWaveMonster[0];
        mon.attackType = E_AttackType.ATTACK_UNABLE_GUARD;
        // Guarding must truly have begun, or the blow would be a plain hit and nothing could be
        // broken.
        Assert.True(hero.SetGuard());

        // The shot is built by hand and passed to Hited directly, so the test does not depend on
        // movement or collision.
        var blow = new SceneObject(hero.SceneObject.World, "blow").AddComponent<TestShot>();
        blow.owner = mon;
        AttackRig.Add<HitOptionDamage>(blow);
        hero.Hited(blow.SceneObject);

        Assert.False(hero.isGuard);
        Assert.True(counter.ActiveInHierarchy);
        var shows = counter.GetComponent<CounterEffect>()!;
        Assert.True(shows.anm_dust!.IsPlaying("counter_dust") && shows.anm_shield!.IsPlaying("counter_shield"));
        _rig.Step();
        // The sprite names show that the clips really drive the renderers, which IsPlaying alone
        // would not prove; the step before lets them write a frame.
        Assert.StartsWith("counter_dust", shows.anm_dust.GetComponent<SpriteRenderer2D>()!.Sprite);
        Assert.StartsWith("counter_shield", shows.anm_shield.GetComponent<SpriteRenderer2D>()!.Sprite);
        Assert.True(CutIns.counterEffect!.SceneObject.ActiveInHierarchy, "the white flash comes with it");
        Assert.True(_rig.Run.RunUntil(() => !counter.ActiveSelf, 2), "the dust never settled");
    }

    [Fact]
    public void Switching_the_game_speed_on_sweeps_the_speed_up_banner_across_and_takes_it_down()
    {
        var banner = CutIns.speedUp!;
        Assert.False(banner.SceneObject.ActiveSelf);
        GX.pd.nGamespeed_ads_remain_time = 60;
        _rig.Um.cPartialUIAdsGamespeed!.OnClick_ads_gamespeed(); // the speed button, with ad seconds to run on
        _rig.Step(2);
        Assert.True(banner.SceneObject.ActiveInHierarchy);
        Assert.True(banner.bone_animation!.IsPlaying(banner.clipName));
        // The banner must take itself down, as nothing else in the test hides it.
        Assert.True(_rig.Run.RunUntil(() => !banner.SceneObject.ActiveSelf, 3));
    }
}
