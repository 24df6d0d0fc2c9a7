using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Lobby.Tutorial;

public sealed partial class GameSceneTutorialObject
{
    /// <summary>The callouts' depth: over the HUD's panels, under its result screen.</summary>
    public const int Depth = 30;

    /// <summary>Builds the hidden object under the battle HUD: a callout at the hero's health and one beside the skills, clear of their buttons.</summary>
    internal static SceneObject Build(Transform hud)
    {
        var obj = UiKit.Object(hud, "obj_tutorial");
        obj.SetActive(false);
        obj.AddComponent<GameSceneTutorialObject>();
        Callout(obj.Transform, "health", "#tutorial_battle_001", -420f, -210f);
        Callout(obj.Transform, "skills", "#tutorial_battle_002", 190f, -210f);
        return obj;
    }

    private static void Callout(Transform parent, string name, string key, float x, float y)
    {
        // Dark ink on the light card, as the other tooltips: white text there does not read.
        var back = UiKit.Sprite(parent, name, "tooltip_bg", x, y, 360f, 64f, Depth);
        var label = UiKit.Label(back.Transform, "Label", 0f, 0f, 340f, 48f, 22f, Depth + 1);
        label.Text = key;
    }
}
