using Game.UI;

namespace Game.Battle.View;

// The battle screen's ticker and push banner, as the game data looks them up in the play scenes.
public partial class UIManager : ISceneUI
{
    public PushMsg? cPushMsg;

    public SceneUIKind SceneKind => SceneUIKind.Battle;

    LineMsg? ISceneUI.cLineMsg => cLineMsg;

    PushMsg? ISceneUI.cPushMsg => cPushMsg;
}
