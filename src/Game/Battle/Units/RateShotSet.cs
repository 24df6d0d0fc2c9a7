using Engine.Scene;

namespace Game.Battle.Units;

/// <summary>
/// One attack of a boss king: its shot, clip and kind, and a rate read as a chance in percent when
/// choosing by chance or as a period in whole seconds when choosing by cool-down. A value copied
/// within its array.
/// </summary>
public struct RateShotSet
{
    public SceneObject? prefab_shot;

    public ClipAttackType clip_name;

    public E_AttackType attack_type;

    public int rate;

    /// <summary>Seconds since the attack was last chosen (cool-down mode).</summary>
    public float coolDownFlew;

    /// <summary>
    /// The entry a draw in [0, 100) chooses, walking the rates in order: the first whose running sum
    /// is above the draw; when none is (the rates sum to less), the previous choice stands.
    /// </summary>
    public static int ChooseByRate(RateShotSet[] list, int r, int previous)
    {
        int sum = 0;
        for (int i = 0; i < list.Length; i++)
        {
            sum += list[i].rate;
            if (r < sum)
            {
                return i;
            }
        }

        return previous;
    }

    /// <summary>The first ready entry from <paramref name="start"/> on, wrapping around; -1 when none is ready.</summary>
    public static int FirstReadyFrom(RateShotSet[] list, int start)
    {
        int n = list.Length;
        for (int i = 0; i < n; i++)
        {
            int k = (start + i) % n;
            if (list[k].coolDownFlew >= list[k].rate)
            {
                return k;
            }
        }

        return -1;
    }
}
