/*
 * Checks how a companion's buff-kind skill is built from a skill row and what firing it does to an
 * enemy. The first test registers a shot template, passes the row to SetShotOption_BuffShot and
 * fires the skill which that call leaves in the companion's timer list. The second fires a bare
 * skill with no template behind it, and both read the outcome from a monster's attack.
 */
using Engine.Resources;
using Game.Battle.Attacks;
using Game.Data;
using Game.Data.Tables;

namespace Game.Tests.Battle.Attacks;

/// <summary>A companion's buff-kind timed skill built from its row and fired through the buff shot.</summary>
public sealed class FriendBuffSkillTests : IDisposable
{
    private readonly SupportRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void A_debuff_row_fires_its_shot_at_the_enemies_with_the_rows_percentage()
    {
        ResourceStore.Of(_rig.World.World).RegisterTemplate(GameData.FriendSkillShotFolder + "fx_weak", root =>
        {
            var shot = root.AddComponent<BuffShot>();
            shot.shotType = E_ShotType.BUFF_STAT;
            shot.shotRange = 3f;
        });
        var row = new SkillEffectDB
        {
            skilleffect_id = "weak", skilleffect_name = "weak", apply_type = "shot_option", skill_code = "weak", buff_type = "debuff",
            add_effect = "fx_weak", option_type_1 = "attack_rate", option_value_1 = 10, option_type_2 = "~", duration = 5, cooldown = 3,
        };
        var friend = _rig.Friend(0f);
        var monster = _rig.Monster(1.5f, attack: 1000);
        _rig.gd.SetShotOption_BuffShot(row, friend, row.cooldown, -1f);
        var skill = Assert.IsType<FriendSkillBuffShot>(Assert.Single(friend.friendTimerSkillList));

        skill.Active(friend);

        // The interval is the cooldown of 3 handed to the builder, not the row's duration of 5.
        Assert.Equal(3f, skill.activeTime);
        // The debuff takes the row's 10 as a percentage: 1000 less 10 % is 900.
        Assert.Equal(900, monster.statData.AttackPoint);
        Assert.Contains(monster.statData.buffList, b => b.uid == "weak");
    }

    [Fact]
    public void Without_a_template_the_buff_skill_fires_nothing()
    {
        var friend = _rig.Friend(0f);
        var monster = _rig.Monster(1.5f, attack: 1000);

        new FriendSkillBuffShot { shotType = E_ShotType.DEBUFF_STAT }.Active(friend);

        Assert.Equal(1000, monster.statData.AttackPoint);
    }
}
