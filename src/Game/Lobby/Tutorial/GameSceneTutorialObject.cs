using Engine.UI;
using Game.Data;

namespace Game.Lobby.Tutorial;

/// <summary>
/// The battle screen's tutorial object: callouts over the battle HUD. Its labels hold text keys;
/// when it wakes every label beneath it, shown or not, takes the text of its key. The battle
/// tutorial's steps show and hide it, and the battle screen's tutorial button toggles it.
/// </summary>
public sealed partial class GameSceneTutorialObject : Engine.Scene.Component
{
    protected override void Awake()
    {
        foreach (var label in SceneObject.GetComponentsInChildren<Label>(includeInactive: true))
        {
            LanguageManager.Instance.SetLabelGlobal(label);
        }
    }
}
