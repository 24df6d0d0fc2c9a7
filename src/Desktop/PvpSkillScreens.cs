using Game;
using Game.Battle.Flow;
using Game.Pvp;
using Game.UI;

namespace Desktop;

/// <summary>The PVP skill screen opened alone, by the main screen's skill button.</summary>
internal static class PvpSkillScreens
{
    public const string Skill = "PVP_SKILL";

    public static readonly IReadOnlyList<(string Name, string What)> Named = [(Skill, "the PVP skill screen from the main screen's skill button")];

    public static bool Opens(string name) => name == Skill;

    /// <summary>Opens the screen over the PVP main screen that is already shown.</summary>
    public static string? Open(Func<Func<bool>, double, bool> pump)
    {
        var ui = BattleTrace.PvpGm!.cUIManager!;
        ui.cMainUI?.cMainUI_PlayerInfo?.OnClick_Pop(E_PVP_POP.SKILL);
        return pump(() => ui.GetPopupBase(E_PVP_POP.SKILL) is { SceneObject.ActiveSelf: true } && !GX.gd.IsConnecting() && !PopAnimCtrl.isAnimLock, 10)
            ? null
            : "the PVP skill screen did not open";
    }
}
