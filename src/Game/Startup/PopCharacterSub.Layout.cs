using Engine.Scene;
using Game.UI;

namespace Game.Startup;

public abstract partial class PopCharacterSub
{
    /// <summary>What the creation and deletion popups share: hidden, an 800 x 560 window without a title bar, and the hero's place on its left.</summary>
    protected static (T Pop, Transform Frame) BuildFrame<T>(Transform parent)
        where T : PopCharacterSub, new()
    {
        var obj = UiKit.Object(parent, typeof(T).Name);
        obj.SetActive(false);
        var pop = obj.AddComponent<T>();
        var frame = UiKit.PlainFrame(obj.Transform, 800, 560);
        pop.cHeroPos = UiKit.Object(frame, "cHeroPos", -220, -180); // the figure's feet: it stands on the left half

        return (pop, frame);
    }
}
