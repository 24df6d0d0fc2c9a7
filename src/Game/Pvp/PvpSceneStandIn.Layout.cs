using Engine.Scene;
using Game.UI;

namespace Game.Pvp;

// The stand-in's title and its one button over the character-select backdrop.
public sealed partial class PvpSceneStandIn
{
    internal static PvpSceneStandIn Build(Transform root)
    {
        var top = UiKit.Object(root, TopName);
        var standIn = top.AddComponent<PvpSceneStandIn>();
        UiKit.Backdrop(top.Transform, "bg", "bg_char_select", 0);
        standIn.lb_title = UiKit.Label(top.Transform, "lb_title", 0f, 80f, 600f, 50f, 36f, 1, Engine.Rendering.Color.White);
        standIn.lb_btn_lobby = UiKit.TextButton(top.Transform, "btn_lobby", "btn_yes", 0f, -60f, 280f, standIn, nameof(OnClickLobby));
        return standIn;
    }
}
