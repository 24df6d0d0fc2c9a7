using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.UI;

public sealed partial class Loading
{
    /// <summary>A hidden loading screen: an opaque backdrop over the scene and the hint line.</summary>
    internal static Loading Build(Transform parent, string name, int depth)
    {
        var obj = new SceneObject(parent.SceneObject.World, name, parent);
        obj.SetActive(false);
        var loading = obj.AddComponent<Loading>();
        UiKit.Backdrop(obj.Transform, "Back", "loading_bg", depth, -8f);
        loading.txt_desc = Hint(obj.Transform, depth + 2);
        return loading;
    }

    /// <summary>The hint line along the bottom of a loading screen.</summary>
    internal static Label Hint(Transform parent, int depth)
    {
        var hint = UiKit.Line(parent, "txt_desc", 0f, -300f, 24f, depth);
        hint.SetDimensions(1100f, 34f);
        return hint;
    }
}
