using Engine.Scene;
using Engine.UI;
using Game.Startup;
using Game.UI;

namespace Game.Pvp;

/// <summary>
/// What "PVPScene" shows until the PVP fight exists: its title and one button back to the lobby,
/// through the loading scene as every fight returns, so the lobby starts again from the account copy.
/// </summary>
public sealed partial class PvpSceneStandIn : Component
{
    public const string TopName = "PVPUI";

    public Label? lb_title;
    public Label? lb_btn_lobby;

    /// <summary>True once the way back was taken; a second press does nothing.</summary>
    public bool isLeaving;

    protected override void Start()
    {
        UIText.SetKey(lb_title, "TXT_PVP_TITLE");
        UIText.SetKey(lb_btn_lobby, "#ui_common_001");
    }

    /// <summary>Back to the lobby through the loading scene.</summary>
    public void OnClickLobby()
    {
        if (isLeaving)
        {
            return;
        }

        isLeaving = true;
        Engine.Timing.Time.TimeScale = 1f;
        Loading.jumpSceneName = GameScenes.Main;
        SceneObject.World.Scenes.LoadScene(Loading.LoadingSceneName);
    }
}
