/*
 * Picks how far and for how many tries the next enhance series runs. Taps and held presses change
 * nTargetLevel, where 0 means no target, and nTargetCount, and then call RefreshUI to show them. A
 * held press repeats a step method by name, and fPressTime grows with the steps so that a long
 * hold moves faster until StopInvoke clears it. The handlers change nothing while Blocked is true.
 */
namespace Game.Equipment;

// The target level and count of a series, stepped by taps and held presses.
public sealed partial class PopEnhance
{
    public void OnClickButtonPlus10() => PlusTarget(10);

    /// <summary>
    /// No target: the next Enhance is one try at the level and price the panel shows. The tutorial's
    /// enhancement takes it, so its single tap never spends more than the player was shown.
    /// </summary>
    public void AimOneTry()
    {
        if (Blocked)
        {
            return;
        }

        nTargetLevel = 0;
        RefreshUI();
    }

    public void OnClickButtonPlus100() => PlusTarget(100);

    private void PlusTarget(int by)
    {
        if (Blocked || equipData is not { } item)
        {
            return;
        }

        // With no target the sum starts from the piece's own level: at level 7, +10 gives 17,
        // while a target of 8 gives 18. The maximum then caps it.
        int target = (nTargetLevel == 0 ? item.Level : nTargetLevel) + by;
        nTargetLevel = Math.Min(target, gd.GetEquipEnhanceMaxLevel(item.Grade, item.item_rarity));
        RefreshUI();
    }

    public void Action_PressPlus(bool press) => Press(press, nameof(OnClickTargetLevel_plus), RepeatSeconds);

    public void Action_PressMinuse(bool press) => Press(press, nameof(OnClickTargetLevel_minus), MinusRepeatSeconds);

    private void Press(bool press, string step, float every)
    {
        // A release is honoured even while Blocked, so a repeat cannot outlive the press that
        // began it.
        if (!press)
        {
            StopInvoke();
            return;
        }

        if (!Blocked)
        {
            InvokeRepeating(step, RepeatSeconds, every);
        }
    }

    public void StopInvoke()
    {
        CancelInvoke(nameof(OnClickTargetLevel_plus));
        CancelInvoke(nameof(OnClickTargetLevel_minus));
        fPressTime = 0f;
    }

    public void OnClickTargetLevel_plus()
    {
        if (Blocked || equipData is not { } item)
        {
            return;
        }

        int old = nTargetLevel;
        if (old == 0)
        {
            nTargetLevel = item.Level + 1;
        }
        else
        {
            nTargetLevel = old + 1;
            fPressTime += PressStep;
            if (fPressTime > 1.0f)
            {
                // The jump grows with the square of the press time: at 1.5 the square is 2.25, cut
                // to 2, so the target rises by 3.
                nTargetLevel = old + (int)(fPressTime * fPressTime) + 1;
            }
        }

        int max = gd.GetEquipEnhanceMaxLevel(item.Grade, item.item_rarity);
        if (Math.Abs(nTargetLevel) > max)
        {
            nTargetLevel = max;
        }

        RefreshUI();
    }

    public void OnClickTargetLevel_minus()
    {
        if (Blocked || equipData is not { } item)
        {
            return;
        }

        nTargetLevel--;
        fPressTime += PressStep;
        if (fPressTime > 1.0f)
        {
            nTargetLevel -= (int)(fPressTime * fPressTime);
        }

        // The floor is one level above the piece, which also turns "no target" (0, then -1) into a
        // real target.
        nTargetLevel = Math.Max(nTargetLevel, item.Level + 1);
        RefreshUI();
    }

    public void OnClickTargetCount()
    {
        if (Blocked)
        {
            return;
        }

        int step = gd.GetGlobalInt(TryCountStepRow, 1);
        // With a step of 10 and a limit of 30 the taps run 1, 10, 20, 30 and back to 1.
        nTargetCount = nTargetCount == 1 ? step : nTargetCount + step;
        if (nTargetCount > gd.GetGlobalInt(TryCountRow, 1))
        {
            nTargetCount = 1;
        }

        RefreshUI();
    }
}
