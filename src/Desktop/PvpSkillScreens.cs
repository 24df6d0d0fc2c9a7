using Game.Battle.Flow;
using Game.Pvp.Scene;
using Game.Pvp;
using Game.UI;
using Game;

namespace Desktop;

/// <summary>The PVP skill screen opened alone, by the main screen's skill button.</summary>
internal sealed class PvpSkillScreens : IScreenRoad
{
    public const string Skill = "PVP_SKILL";

    public static readonly IReadOnlyList<(string Name, string What)> Named = [(Skill, "the PVP skill screen from the main screen's skill button")];

    public IReadOnlyList<(string Name, string What)> Screens => Named;

    public ScreenStart Start => ScreenStart.PvpScene;

    /// <summary>Opens the screen over the PVP main screen that is already shown.</summary>
    public string? Open(ScreenVisit visit, string name)
    {
        var pump = visit.Pump;
        var ui = BattleTrace.PvpGm!.cUIManager!;
        ui.cMainUI?.cMainUI_PlayerInfo?.OnClick_Pop(E_PVP_POP.SKILL);
        return pump(() => ui.GetPopupBase(E_PVP_POP.SKILL) is { SceneObject.ActiveSelf: true } && !GX.gd.IsConnecting() && !PopAnimCtrl.isAnimLock, 10)
            ? null
            : "the PVP skill screen did not open";
    }
}
