/*
 * Builds the cinematic view's object, switched off until OpenUI, and hands it the manager, its
 * touch block and the HUD groups that its countdown hides and a tap restores.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Battle.View;
using Game.UI;

namespace Game.Battle.Flow;

// The cinematic view over the battle screen: a clear block that takes any touch.
public sealed partial class GameCineMode
{
    internal static GameCineMode Build(Transform layer, UIManager um, GameManager gm)
    {
        var obj = UiKit.Object(layer, nameof(GameCineMode));
        var cine = obj.AddComponent<GameCineMode>();
        cine.gm = gm;
        var block = UiKit.Backdrop(obj.Transform, "obj_blockBtn", "white", 0);
        block.Color = new Color(0f, 0f, 0f, 0f);
        UiKit.OnClick(block, cine, nameof(OnClickAnyWhere));
        cine.obj_blockBtn = block.SceneObject;
        cine.obj_blockBtn.SetActive(false);
        // The groups are read once here, so um needs its parts built beforehand.
        cine.arr_objs_cineHide = [um.ui_top, um.ui_right, um.ui_bottom];
        obj.SetActive(false);
        return cine;
    }
}
