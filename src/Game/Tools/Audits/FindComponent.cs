using Engine.Animation;
using Engine.Diagnostics;
using Engine.Scene;

namespace Game.Tools.Audits;

/// <summary>Logs the object name of every sprite animator in the templates under "Prefabs/".</summary>
public sealed class FindComponent : Component
{
    public const string Folder = "Prefabs";

    protected override void Start() => Find();

    public void Find()
    {
        foreach (var template in ZoneEntries.Templates(SceneObject.World, Folder))
        {
            foreach (var animator in template.GetComponentsInChildren<SpriteAnimator>(includeInactive: true))
            {
                Log.Info(animator.SceneObject.Name);
            }
        }
    }
}
