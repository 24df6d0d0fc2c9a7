/*
 * Checks unit counts, dead slots, revival, pushing, the camera target, cool-downs and delayed
 * death by changing live units and reading the result back. Each test gets its fight from Fight,
 * which starts once against the peer to record a reply, optionally rewrites the stored party in
 * it, and then starts a second fight offline from that text. The tests then call camp, manager or
 * hero methods directly, or step the harness when an effect needs frames to show. The rig carries
 * the whole fight, so each test keeps it in a using variable until its last assertion.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Game;
using Game.Battle.Attacks;
using Game.Battle.Flow;
using Game.Battle.Units;
using Game.Pvp;
using TestKit;
using Xunit;

namespace Game.Tests.Pvp;

/// <summary>The two camps and the PVP hero on fights set up from start replies of the peer, some reshaped.</summary>
public sealed class PvpCampHeroTests
{
    // A fight from the peer's reply, the player's stored party given companions in the listed slots.
    private static (PvpRig Rig, PVPGameManager Gm) Fight(params int[] slots)
    {
        // The first start exists only to obtain a real reply; with no slots listed, that reply is
        // replayed with its party unchanged.
        var rig = new PvpRig();
        var gm = rig.Open();
        Assert.True(rig.Start());
        string reply = rig.RecordedReply!;
        if (slots.Length > 0)
        {
            var root = JsonNode.Parse(reply)!;
            var mine = root["my_pvp_total_data"]!;
            var friends = new JsonArray();
            // The party is a string of six entries, each closed by a slash, with "~" for an empty
            // slot. Slots 0 and 2 give "700/~/702/~/~/~/", so an entry's position decides the
            // slot, and its uid must match one in the friend list.
            var party = new string[6];
            Array.Fill(party, "~");
            foreach (int slot in slots)
            {
                long uid = 700 + slot;
                friends.Add(new JsonObject { ["unit_uid"] = uid, ["unit_id"] = "FR_001", ["unit_level"] = 1, ["unit_rank"] = 1, ["unit_attack"] = 5000, ["unit_attack_delay"] = 5000, ["unit_defense"] = 5000, ["unit_health"] = 5000 });
                party[slot] = uid.ToString(CultureInfo.InvariantCulture);
            }

            mine["tbl_user_friend_list_other_info"] = friends;
            mine["tbl_user_option_other_info"]!["pvp_friend_list"] = string.Concat(party.Select(p => p + "/"));
            reply = root.ToJsonString();
        }

        // The recorded fight is ended and run to its result before the scene is opened again, so
        // the offline start begins from a finished fight.
        gm.PVPOver(E_PVPResultStatus.E_LOSE);
        Assert.True(rig.RunToResult(5));
        gm = rig.Open();
        rig.Offline(reply);
        Assert.True(rig.Start());
        return (rig, gm);
    }

    [Fact]
    public void Companions_in_slots_0_2_and_5_make_a_side_of_four_whose_dead_slots_are_only_those()
    {
        var (rig, gm) = Fight(0, 2, 5);
        using var _ = rig;
        var camp = gm.cPlayerCamp!;
        // Three companions plus the hero make four; the hero is counted but is not in
        // list_friend_unit.
        Assert.Equal(4, camp.idx_total_unit_count);
        Assert.Equal([0, 2, 5], camp.list_friend_unit.Select(f => f.partyIndex));
        // The loop runs over a copy because dying companions leave list_friend_unit, and removing
        // from a list while enumerating it throws.
        foreach (var friend in camp.list_friend_unit.ToList())
        {
            PvpRig.Kill(friend);
        }

        rig.Harness.Step(3);
        // The argument 1 selects the player's side. The empty slots 1, 3 and 4 must not be
        // reported as dead.
        Assert.Equal([0, 2, 5], gm.GetDeadFriendUnitIndex(1));
        Assert.Equal(1, camp.idx_total_unit_count);
        Assert.Empty(camp.list_friend_unit);
    }

    [Fact]
    public void A_summon_s_death_counts_nothing_the_hero_s_lowers_the_count_and_a_revived_companion_counts_again()
    {
        var (rig, gm) = Fight(0, 1);
        using var _ = rig;
        var camp = gm.cPlayerCamp!;
        var summon = camp.list_friend_unit[1];
        // The flag is set on an ordinary companion, so the count starts at 3 (hero and two
        // companions) and must still be 3 after UnitDead.
        summon.isSummonUnit = true;
        camp.UnitDead(summon);
        Assert.Equal(3, camp.idx_total_unit_count);

        // UnitDead is called directly, so only the bookkeeping runs: the count goes from 3 to 2
        // while both companions stay listed.
        camp.UnitDead(camp.cHero);
        Assert.Equal(2, camp.idx_total_unit_count);
        Assert.Equal(2, camp.list_friend_unit.Count);

        var first = camp.list_friend_unit[0];
        gm.RevivalFriend(1, 0, 0.5f); // alive: nothing
        Assert.Equal(2, camp.idx_total_unit_count);
        PvpRig.Kill(first);
        rig.Harness.Step(2);
        Assert.Equal(1, camp.idx_total_unit_count);
        // Slot 0 is free now, so the same call that did nothing before brings the companion back,
        // raising the count from 1 to 2. The factor 0.5 is the share of full health it returns
        // with.
        gm.RevivalFriend(1, 0, 0.5f);
        Assert.Equal(2, camp.idx_total_unit_count);
        // A revived unit is appended, so it is read from the end of the list and not from its old
        // place.
        var revived = camp.list_friend_unit[^1];
        Assert.Contains(revived, gm.GetFriendList(1)!);
        Assert.Equal(revived.MaxHealthPoint / 2, revived.HealthPoint);
    }

    [Fact]
    public void The_enemy_s_front_summon_is_pushed_out_ahead_and_units_are_kept_inside_the_map()
    {
        var (rig, gm) = Fight(0);
        using var _ = rig;
        gm.SetPause(true);
        var player = gm.cPlayerCamp!;
        var enemy = gm.cOpponentCamp!.cHero!;
        var mine = player.cHero!;
        float w = mine.coll2d!.Bounds.Size.X;
        float ew = enemy.coll2d!.Bounds.Size.X;
        // The centres are put only 0.1 apart so that the two bodies overlap. No frame is stepped
        // in this test, so from here on only the direct UpdataCamp calls move units.
        mine.Transform.Position = mine.Transform.Position with { X = 1f };
        enemy.Transform.Position = enemy.Transform.Position with { X = 1.1f };

        player.UpdataCamp(enemy); // not a summon: stays
        Assert.Equal(1.1f, enemy.Transform.Position.X, 4);
        enemy.isSummonUnit = true;
        player.UpdataCamp(enemy);
        // Compares the enemy's near edge with the hero's front edge. Were both bodies 1 wide, the
        // enemy's centre would have to reach at least 2; the small allowance absorbs float
        // rounding.
        Assert.True(enemy.Transform.Position.X - (ew / 2f) >= 1f + (w / 2f) - 1e-4f);

        mine.Transform.Position = mine.Transform.Position with { X = 40f };
        // Null stands for no enemy in front; the map limit is still applied. It holds the centre
        // half a body short of the edge, so the whole body stays inside.
        player.UpdataCamp(null);
        Assert.Equal(PVPGameManager.MapHalfWidth - (w / 2f), mine.Transform.Position.X, 4);
        mine.Transform.Position = mine.Transform.Position with { X = -40f };
        player.UpdataCamp(null);
        Assert.Equal(-PVPGameManager.MapHalfWidth + (w / 2f), mine.Transform.Position.X, 4);
    }

    [Fact]
    public void Without_its_hero_a_side_s_camera_x_is_its_furthest_child_towards_the_enemy()
    {
        var (rig, gm) = Fight(0, 1);
        using var _ = rig;
        gm.SetPause(true);
        var player = gm.cPlayerCamp!;
        var units = PvpRig.Units(player);
        for (int i = 0; i < units.Count; i++)
        {
            // Each unit's x is its index. The enemy lies towards larger x, so the last unit is the
            // furthest forward; with three units the expected camera x is 2.
            units[i].Transform.Position = units[i].Transform.Position with { X = i };
        }

        Assert.Equal(player.cHero!.Transform.Position.X, player.GetCamTargetUnitPosX());
        // Only the flag is set, with no death sequence, so the hero still has a position but no
        // longer decides the camera's.
        player.cHero.isDead = true;
        Assert.Equal(units.Count - 1, player.GetCamTargetUnitPosX());
        player.ClearCamp();
        rig.Harness.Step();
        // With no unit left to follow, the camera x falls back to 0.
        Assert.Equal(0f, player.GetCamTargetUnitPosX());
    }

    [Fact]
    public void The_anti_stall_stack_is_capped_by_the_row()
    {
        var (rig, gm) = Fight(0);
        using var _ = rig;
        // Asks for 7 and expects 5 on each unit, since the limit applies to the stack however
        // large the request is.
        gm.cPlayerCamp!.SetPvpBuff(7);
        Assert.All(PvpRig.Units(gm.cPlayerCamp), u => Assert.Equal(5, u.statData.FindStat("pvp_fury")!.stack));
    }

    [Fact]
    public void With_row_207_at_half_every_skill_of_both_heroes_is_half_way_through_its_cool_down()
    {
        var (rig, gm) = Fight();
        using var _ = rig;
        foreach (var hero in new[] { gm.cPlayerCamp!.cHero!, gm.cOpponentCamp!.cHero! })
        {
            for (int i = 0; i < HeroUnit.SkillSlotCount; i++)
            {
                // Elapsed time is compared with the slot's own cool-down, so a 10 second skill
                // must start with 5 seconds already counted.
                Assert.Equal(hero.skill_cool_time[i] * 0.5f, hero.elapsed_skill_cool_time[i], 2);
            }
        }

        Assert.Equal(0, gm.cPlayerCamp.cHero!.prefabNum);
        Assert.Equal(1, gm.cOpponentCamp.cHero!.prefabNum);
        // The heroes must hold separate armour material objects, so that changing one side's
        // material leaves the other side's alone.
        Assert.NotSame(gm.cPlayerCamp.cHero.mat_armor, gm.cOpponentCamp.cHero.mat_armor);
    }

    [Fact]
    public void A_gap_of_minus_0_3_steps_the_player_s_hero_0_4_back_out_of_its_knock_down()
    {
        var (rig, gm) = Fight();
        using var _ = rig;
        gm.SetPause(true);
        var hero = gm.cPlayerCamp!.cHero!;
        // The opponent's other units are removed so that its hero is the body the gap is measured
        // to.
        foreach (var unit in PvpRig.Units(gm.cOpponentCamp!).Where(u => u != gm.cOpponentCamp!.cHero))
        {
            Engine.Scene.SceneObject.Destroy(unit.SceneObject);
        }

        // A frame is stepped so the destroyed units are gone before positions are set; the pause
        // keeps the fight itself from going on.
        rig.Harness.Step();
        var enemy = gm.cOpponentCamp!.cHero!;
        hero.Transform.Position = hero.Transform.Position with { X = 0f };
        var (o, w) = (hero.coll2d!.Offset.X, hero.coll2d.Bounds.Size.X);
        var (eo, ew) = (enemy.coll2d!.Offset.X, enemy.coll2d.Bounds.Size.X);
        // gap = (e.x - (e.o - e.w/2)) - (hero.x + hero.o + hero.w/2) = -0.3
        enemy.Transform.Position = enemy.Transform.Position with { X = o + (w / 2f) + (eo - (ew / 2f)) - 0.3f };
        if (ShotBase.CreateDebuff(E_Debuff.KNOCK_DOWN, hero) is { } down)
        {
            down.SetDebuff(hero, new HitOptionData(E_HitOption.KNOCK_DOWN) { option_level = 1 }, hero.statData);
        }

        // From a gap of -0.3, a step back of 0.4 leaves the hero at -0.4 and the gap at 0.1, and
        // the same call ends the knock-down.
        hero.PVPStepCollsion();
        Assert.Equal(-0.4f, hero.Transform.Position.X, 3);
        Assert.False(hero.IsHaveDebuff(E_Debuff.KNOCK_DOWN));
    }

    [Fact]
    public void A_hero_falling_below_1_shows_0_lies_down_and_dies_0_7_s_of_game_time_later()
    {
        var (rig, gm) = Fight();
        using var _ = rig;
        var hero = gm.cOpponentCamp!.cHero!;
        int count = gm.cOpponentCamp.idx_total_unit_count;
        // The argument is a change in health, not a new value: at 100 health this passes -105,
        // which would reach -5 but is held at 0.
        hero.SetHealthPoint(-hero.HealthPoint - 5);
        Assert.Equal(0, hero.HealthPoint);
        Assert.Equal(0f, rig.Ui.cBattleUI!.spr_opponent_hp_fg!.FillAmount);
        Assert.True(hero.isDieKnockdown);
        // The two runs bracket the 0.7 seconds: at 0.65 the hero still counts, and at 0.75 it has
        // been taken off the count.
        rig.Harness.RunFor(0.65);
        Assert.Equal(count, gm.cOpponentCamp.idx_total_unit_count);
        rig.Harness.RunFor(0.1);
        Assert.Equal(count - 1, gm.cOpponentCamp.idx_total_unit_count);

        // With isIgnore set, a loss of 10 must leave health exactly as it was.
        hero.isIgnore = true;
        var other = gm.cPlayerCamp!.cHero!;
        other.isIgnore = true;
        long health = other.HealthPoint;
        other.SetHealthPoint(-10);
        Assert.Equal(health, other.HealthPoint);
    }
}
