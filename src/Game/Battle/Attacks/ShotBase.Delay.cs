using System.Collections;
using Engine.Scheduling;

namespace Game.Battle.Attacks;

// The impact delay every kind shares.
public partial class ShotBase
{
    /// <summary>The impact after the hit delay on a routine of the shot, or at once without one.</summary>
    protected void CompleteAfterHitDelay()
    {
        if (hitDelay > 0f)
        {
            StartRoutine(OnCompleteDelay());
        }
        else
        {
            OnComplete();
        }
    }

    /// <summary>Waits the hit delay, then the impact.</summary>
    public IEnumerator OnCompleteDelay()
    {
        yield return new WaitForSeconds(hitDelay);
        OnComplete();
    }
}
