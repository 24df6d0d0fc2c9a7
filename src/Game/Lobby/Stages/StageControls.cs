using System.Globalization;
using Engine.Scene;
using System.Diagnostics.CodeAnalysis;
using Game.Data;
using Game.Data.Tables;
using Game.UI;
using Game.UI.Widgets;

namespace Game.Lobby.Stages;

/// <summary>The controls the stage views share in their layouts.</summary>
internal static partial class StageControls
{
    public const float RepeatSeconds = 0.1f;
    public const float PressStep = 0.05f;

    /// <summary>
    /// A count arrow pressed or released: a press starts repeating <paramref name="step"/> every
    /// <see cref="RepeatSeconds"/> (unless the input gate is shut); a release stops both steps and
    /// answers the acceleration clock reset to 0, a press the clock as it was.
    /// </summary>
    public static float Press(Component view, bool isPressed, string step, string otherStep, float fPressTime)
    {
        if (isPressed)
        {
            if (!GX.gd.IsConnecting())
            {
                view.InvokeRepeating(step, RepeatSeconds, RepeatSeconds);
            }

            return fPressTime;
        }

        StopRepeat(view, step, otherStep);
        return 0f;
    }

    public static void StopRepeat(Component view, string step, string otherStep)
    {
        view.CancelInvoke(step);
        view.CancelInvoke(otherStep);
    }

    /// <summary>One step of a held count: 1, and from an acceleration clock of 1 also the truncation of the clock squared, in the direction of <paramref name="sign"/>; the clock advances first.</summary>
    public static int Step(int count, int sign, ref float fPressTime)
    {
        fPressTime += PressStep;
        int by = 1 + (fPressTime >= 1f ? (int)(fPressTime * fPressTime) : 0);
        return count + (sign * by);
    }

    /// <summary>A minus step: below 1 the repeat stops and the count is 1.</summary>
    public static int StepDown(Component view, int count, ref float fPressTime, string plusStep, string minusStep)
    {
        count = Step(count, -1, ref fPressTime);
        if (count < 1)
        {
            StopRepeat(view, plusStep, minusStep);
            count = 1;
        }

        return count;
    }

    /// <summary>The enter buttons' first tests: nothing while the input gate is shut or without a zone; a locked zone only says so.</summary>
    public static bool IsEnterable([NotNullWhen(true)] ZoneDB? zone)
    {
        if (GX.gd.IsConnecting() || zone is null)
        {
            return false;
        }

        if (!GX.pd.IsUnlockZone(zone.zone_id))
        {
            ShowLocked(zone);
            return false;
        }

        return true;
    }

    // A zone behind a boss says which boss opens it; any other lock says only that it is locked.
    private static void ShowLocked(ZoneDB zone)
    {
        var gd = GX.gd;
        if (zone.unlock_type == "boss_clear" && gd.GetZoneDB(zone.unlock_value) is { } before)
        {
            gd.GetLineMsg()?.SetMsg(string.Format(CultureInfo.InvariantCulture, UIText.Get("TXT_LOCKED_UNTIL_BOSS"), gd.GetUI_ZoneName(before.zone_id)), 1f, 0f);
            return;
        }

        gd.ShowLineMsg("TXT_LACK_OPEN");
    }
}
