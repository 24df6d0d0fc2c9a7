namespace Game.data;

/// <summary>The battle scene's manager component, on the scene object named "GameManager".</summary>
public interface IGameManager
{
}
