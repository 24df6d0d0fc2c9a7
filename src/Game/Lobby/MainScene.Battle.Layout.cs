/*
 * Adds the lobby's battle button and sets its caption.
 */
using Engine.Scene;
using Game.UI;

namespace Game.Lobby;

public sealed partial class MainScene
{
    private void BuildBattleButton(Transform lobby)
    {
        // The click handler is passed as this scene plus a method name.
        lb_battle = UiKit.TextButton(lobby, "btn_battle", "btn_yes", 175, -320, 280, this, nameof(OnClickBattle));
        lb_battle.Text = BattleText;
    }
}
