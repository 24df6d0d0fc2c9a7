namespace Game.data;

/// <summary>The PVP scene's manager component, on the scene object named "GameManager" of "PVPScene".</summary>
public interface IPVPGameManager
{
}
