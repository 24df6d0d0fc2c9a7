using Engine.Scene;
using Engine.UI;
using Game.Data;
using Game.Net;
using Game.Net.Records;
using Game.Startup;
using Game.UI;

namespace Game.Lobby;

// The placeholder's way into a fight until the adventure views exist: one button entering the
// account's current field zone as the zone view does, and the load of the battle scene on the reply.
public sealed partial class MainScene
{
    public const string BattleText = "Battle";

    /// <summary>How long the closing fade runs before the battle scene loads.</summary>
    public const float LoadGameSceneDelay = 1f;

    public Label? lb_battle;

    /// <summary>The zone the button enters: the account's current field zone, else the one last played, else the table's first.</summary>
    public static string BattleZoneId()
    {
        const int fieldZone = 1;
        var gd = GX.gd;
        foreach (string? id in new[] { GX.pd.current_zone_id, gd.save_zone_id_zone })
        {
            if (!string.IsNullOrEmpty(id) && gd.GetZoneDB(id)?.zone_type == fieldZone)
            {
                return id;
            }
        }

        return gd.dicZoneDB.Values.Where(z => z.zone_type == fieldZone).Select(z => z.zone_id).Order(StringComparer.Ordinal).FirstOrDefault() ?? string.Empty;
    }

    /// <summary>
    /// The "Battle" button: nothing while a request is out or without a zone; else the zone type is the
    /// field's, the zone becomes current, a lobby refresh still in flight no longer reaches the lobby,
    /// and the enter request goes with the connecting overlay.
    /// </summary>
    public void OnClickBattle()
    {
        string zone_id = BattleZoneId();
        if (GX.gd.IsConnecting() || zone_id.Length == 0 || IsLeavingForBattle)
        {
            return;
        }

        ZoneEnter.Send(zone_id, CallbackEnterZone);
    }

    /// <summary>The enter reply: the account's zones and guild buffs, then the battle scene; the handler slot is cleared.</summary>
    public void CallbackEnterZone(T_WEB_ZONE_ENTER_ZONE reply) => ZoneEnter.Apply(reply, LoadGameScene);

    /// <summary>The closing fade, then "GameScene" through the loading scene; without the fade object, the same wait without it.</summary>
    public void LoadGameScene()
    {
        if (foregroundMgr is { } fade)
        {
            fade.CloseFadeScene(GameScenes.Game);
        }
        else
        {
            Invoke(nameof(LoadGameSceneNow), LoadGameSceneDelay);
        }
    }

    /// <summary>The way to the battle scene has started.</summary>
    public bool IsLeavingForBattle => IsInvoking(nameof(LoadGameSceneNow)) || foregroundMgr?.IsFadeShown == true;

    public void LoadGameSceneNow()
    {
        Loading.jumpSceneName = GameScenes.Game;
        SceneObject.World.Scenes.LoadScene(Loading.LoadingSceneName);
    }
}
