using Game.Pvp.Scene;
using Game;
using Game.Pvp;

namespace Desktop;

/// <summary>The player's way into PVP fights from the PVP main screen: the battle button, then the count popup's fight button at the chosen count.</summary>
internal static class PvpRoad
{
    /// <summary>Null once the series of <paramref name="fights"/> is asked for, else what failed.</summary>
    public static string? StartSeries(PVPUIManager ui, int fights, Func<Func<bool>, double, bool> pump)
    {
        ui.cMainUI!.OnClick_Battle();
        if (ui.GetPopupBase(E_PVP_POP.CONTINUEBATTLE) is not PVPPopContinueBattle pop || !pump(() => pop.SceneObject.ActiveSelf && !GX.gd.IsConnecting(), 10))
        {
            return "the fight count did not open";
        }

        for (int i = 1; i < fights; i++)
        {
            pop.OnClick_Plus();
        }

        pop.OnClick_Battle();
        return null;
    }
}
