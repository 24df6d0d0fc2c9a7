using Game.UI;

namespace Game.Startup;

// The title's ticker answers the game data's search while no play scene is shown, so a line raised
// on the title (a login error's help) is seen.
public sealed partial class TitleScene : ISceneUI
{
    public SceneUIKind SceneKind => SceneUIKind.Title;

    LineMsg? ISceneUI.cLineMsg => cLineMsg;

    PushMsg? ISceneUI.cPushMsg => null;
}
