namespace Game.UI;

/// <summary>A play scene's component that holds the scene's ticker and push banner.</summary>
public interface ISceneUI
{
    SceneUIKind SceneKind { get; }

    LineMsg? cLineMsg { get; }

    PushMsg? cPushMsg { get; }
}
