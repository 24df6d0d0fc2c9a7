using Engine.Scene;

namespace Game.Battle.Units;

/// <summary>Keeps the unit on the same object still until another unit's health falls to a fraction.</summary>
public class UnitMoveOption : Component
{
    public const float CheckRepeat = 1f;

    public BaseUnit? myUnit;

    /// <summary>The unit whose health it watches.</summary>
    public BaseUnit? targetunit;

    /// <summary>The health fraction, 0 to 1, at which the unit may move.</summary>
    public float moveHp;

    /// <summary>The unit's move speed, put aside while it waits.</summary>
    public float orgMoveSpeed;

    protected override void Start()
    {
        myUnit = GetComponent<BaseUnit>();
        if (myUnit is not null)
        {
            orgMoveSpeed = myUnit.statData.MoveSpeed;
            myUnit.statData.MoveSpeed = 0;
        }

        InvokeRepeating(nameof(CheckHp), CheckRepeat, CheckRepeat);
    }

    public void CheckHp()
    {
        if (targetunit is null || myUnit is null)
        {
            return;
        }

        if ((float)targetunit.HealthPoint / targetunit.MaxHealthPoint <= moveHp)
        {
            myUnit.statData.MoveSpeed = orgMoveSpeed;
            CancelInvoke(nameof(CheckHp));
        }
    }
}
