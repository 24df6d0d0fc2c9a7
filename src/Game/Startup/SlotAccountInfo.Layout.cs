using Engine.Rendering;
using Engine.Scene;
using Game.UI;
using Game.Visuals;

namespace Game.Startup;

public sealed partial class SlotAccountInfo
{
    /// <summary>The character slot at <paramref name="index"/> of the choice's row: the hero, its creation and deletion states, its name and level.</summary>
    internal static SlotAccountInfo Build(Transform parent, int index)
    {
        var back = UiKit.Sprite(parent, "slot_" + index, "slot_account", -390 + (index * 260), 0, 240, 400, 3);
        back.RaycastTarget = true;
        var slot = back.SceneObject.AddComponent<SlotAccountInfo>();
        UiKit.OnClick(back, slot, nameof(OnClick));
        var t = back.Transform;
        // The figure stands on its feet where a popup gives it back, above the name and level.
        var figure = UiKit.Sprite(t, "cHeroAni", "hero_portrait", 0.9f, SlotAccountInfo.FigureFeetY, 180, 240, 4, SpriteDrawMode.Simple);
        figure.Pivot = Engine.UI.WidgetPivot.Bottom;
        slot.cHeroAni = figure.SceneObject;
        slot.look = BuildLook(figure.SceneObject.Transform);
        slot.tx_select = UiKit.Sprite(t, "tx_select", "slot_select", 0, 0, 250, 410, 2).SceneObject;
        var unlock = UiKit.Object(t, "obj_Unlock");
        slot.obj_Unlock = unlock;
        var create = UiKit.Object(unlock.Transform, "obj_Create");
        slot.obj_Create = create;
        slot.lb_btn_create_char = UiKit.Label(create.Transform, "lb_btn_create_char", 0, 0, 200, 36, 24, 5);
        var delete = UiKit.Object(unlock.Transform, "obj_Delete");
        slot.obj_Delete = delete;
        slot.lb_btn_del_char = UiKit.Label(delete.Transform, "lb_btn_del_char", 0, 40, 200, 32, 20, 5);
        slot.lb_Delete_Time = UiKit.Label(delete.Transform, "lb_Delete_Time", 0, -20, 220, 60, 18, 5);
        var info = UiKit.Object(t, "obj_Info", 0, -150);
        slot.obj_Info = info;
        slot.lb_name = UiKit.Label(info.Transform, "lb_name", 0, 0, 220, 32, 22, 5);
        slot.lb_level = UiKit.Label(info.Transform, "lb_level", 0, -28, 220, 28, 18, 5);
        // On the card of a character only: an empty or deleting card has nothing to delete.
        slot.obj_btn_del = UiKit.IconButton(info.Transform, "obj_btn_del", "btn_del", 95, 175 + 150, 44, slot, nameof(OnClickDelCharacter)).SceneObject;
        return slot;
    }

    // The outfit over the figure's picture: the costumed rig in the rest pose, its feet on the
    // picture's feet (24 of its 240 above its bottom) at the picture's 1.25 times the parts' size.
    private static HeroAnimation BuildLook(Transform figure)
    {
        var obj = new SceneObject(figure.SceneObject.World, "look", figure);
        obj.Transform.LocalPosition = new System.Numerics.Vector3(0f, LookFeetY, 0f);
        var rigObj = new SceneObject(obj.World, HeroAnimation.RigChild, obj.Transform);
        var rig = rigObj.AddComponent<Engine.Animation.SkeletonAnimation>();
        rig.Data = CostumeFigure.LayersOnly("hero_look", CostumeLayers.Shared(obj.World));
        rig.PlayAutomatically = false;
        var widget = rigObj.AddComponent<Engine.UI.SkeletonWidget>();
        widget.UnitsPerRigUnit = LookUnitsPerRigUnit;
        widget.SetDimensions(180f, 240f);
        widget.Pivot = Engine.UI.WidgetPivot.Bottom;
        widget.Depth = 5;
        return obj.AddComponent<HeroAnimation>();
    }
}
