using System.Globalization;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Scene;
using Game.Battle.Units;

namespace Game.Tools.Sandbox;

/// <summary>
/// A developer's companion skill tester on the function keys: F1 finds the companion under its point
/// and logs its timed skills, F2 and F3 change the time scale by one, F4 fires the next timed skill,
/// F5 gives the companion the test attack.
/// </summary>
public sealed class FriendSkillTeseter : Component
{
    public const string NameLine = "동료명 : ";

    public Transform? point;
    public SceneObject? testshot;
    public FriendUnit? find;
    public int indexMax;
    public int index;

    protected override void Update()
    {
        var input = InputState.Of(SceneObject.World);
        var clock = SceneObject.World.Clock;
        if (input.GetKeyDown(Key.F1))
        {
            FindAndShowCoolDownSkills();
        }

        // A scale below 0 is held at 0.
        if (input.GetKeyDown(Key.F2))
        {
            clock.TimeScale = Math.Max(0f, clock.TimeScale - 1f);
        }

        if (input.GetKeyDown(Key.F3))
        {
            clock.TimeScale += 1f;
        }

        if (input.GetKeyDown(Key.F4))
        {
            TestSkill();
        }

        if (input.GetKeyDown(Key.F5))
        {
            ChangeShot();
        }
    }

    /// <summary>The first active companion under the point (the point included), its timed skills logged.</summary>
    public void FindAndShowCoolDownSkills()
    {
        find = point?.SceneObject.GetComponentInChildren<FriendUnit>(includeInactive: false);
        if (find is null)
        {
            return;
        }

        indexMax = find.friendTimerSkillList.Count;
        index = 0;
        Log.Info(NameLine + find.statData.UnitId);
        foreach (var skill in find.friendTimerSkillList)
        {
            Log.Info(skill.GetType().Name + " : " + skill.activeTime.ToString(CultureInfo.InvariantCulture));
        }
    }

    /// <summary>Fires the next timed skill, wrapping to the first after the last.</summary>
    public void TestSkill()
    {
        if (!Exists(find))
        {
            FindAndShowCoolDownSkills();
        }

        if (!Exists(find) || indexMax == 0 || index >= find!.friendTimerSkillList.Count)
        {
            return;
        }

        find.friendTimerSkillList[index].Active(find);
        index++;
        if (index >= indexMax)
        {
            index = 0;
        }
    }

    /// <summary>The companion's attack rebuilt from the test attack template.</summary>
    public void ChangeShot()
    {
        if (!Exists(find))
        {
            FindAndShowCoolDownSkills();
        }

        if (Exists(find) && testshot is not null)
        {
            find!.prefab_shot = testshot;
            find.LoadShot();
        }
    }
}
