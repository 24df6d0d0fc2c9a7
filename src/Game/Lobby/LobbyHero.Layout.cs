using Engine.Animation;
using Engine.Scene;
using Engine.UI;

namespace Game.Lobby;

public sealed partial class LobbyHero
{
    /// <summary>A hero figure named <paramref name="name"/> under <paramref name="parent"/>.</summary>
    public static LobbyHero Build(Transform parent, string name, string? riding = null)
    {
        var obj = new SceneObject(parent.SceneObject.World, name, parent);
        var hero = obj.AddComponent<LobbyHero>();
        hero.riding = riding;
        hero.rig = obj.AddComponent<SkeletonAnimation>();
        hero.widget = obj.AddComponent<SkeletonWidget>();
        hero.widget.SetDimensions(120f, 180f);
        hero.widget.Pivot = WidgetPivot.Bottom;
        hero.Dress();
        return hero;
    }
}
