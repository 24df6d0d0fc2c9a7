namespace Game.data;

/// <summary>The battle scene's manager component, on the scene object named "GameManager".</summary>
public interface IGameManager
{
    /// <summary>The battle screen's unlock notice, or null when the screen has none.</summary>
    IOpenNoticeGame? cOpenNoticeGame => null;
}
