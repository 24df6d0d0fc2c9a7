using System.Numerics;

namespace Game.Lobby.Tutorial;

/// <summary>A step's spotlight: the hole's place and size (also the next button's), the arrow's side and length, and the arrow's text key.</summary>
public sealed class TutorialSpotLightSetting
{
    public Vector3 localPos;
    public int width = 100;
    public int height = 100;
    public TutorialUIController.SpotLightArrowPos arrowPos = TutorialUIController.SpotLightArrowPos.TOP;
    public int arrowLength = 90;
    public string arrowText = string.Empty;
}
