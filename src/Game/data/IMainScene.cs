namespace Game.data;

/// <summary>The lobby's scene component, as the game data's scene lookups find it.</summary>
public interface IMainScene
{
}
