using Engine.Scene;
using Engine.UI;

namespace Game.Pvp.Loadout;

/// <summary>
/// One slot-type button of the PVP skill screen, found by its children's names: the empty part and
/// its icon, the chosen skill's part and its icon, the selection mark and a lock mark. Missing
/// children stay unbound; made without a transform it binds nothing.
/// </summary>
public sealed class SkillIconRadioButton
{
    public Transform? trThis;
    public SceneObject? obj_empty, obj_skill, obj_select, obj_lock;
    public SpriteWidget? spr_empty, spr_skill;

    public SkillIconRadioButton(Transform? trf)
    {
        if (trf is null)
        {
            return;
        }

        trThis = trf;
        obj_empty = trf.Find("obj_empty")?.SceneObject;
        spr_empty = trf.Find("obj_empty/spr_icon")?.SceneObject.GetComponent<SpriteWidget>();
        obj_skill = trf.Find("obj_skill")?.SceneObject;
        spr_skill = trf.Find("obj_skill/spr_icon")?.SceneObject.GetComponent<SpriteWidget>();
        obj_select = trf.Find("Selected")?.SceneObject;
        obj_lock = trf.Find("Lock")?.SceneObject;
    }

    /// <summary>Binds the click of the button at <paramref name="path"/> under the target to its method with one argument.</summary>
    public SkillIconRadioButton AddOnClickEvent(Component target, string path, string method, object? value, Type type)
    {
        GX.gd.Set_OnClickEvent(target, path, method, value, type);
        return this;
    }
}
