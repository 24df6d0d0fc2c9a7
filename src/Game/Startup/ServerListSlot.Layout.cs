using Engine.Scene;
using Game.UI;

namespace Game.Startup;

public sealed partial class ServerListSlot
{
    /// <summary>
    /// A server row at <paramref name="depth"/> (its marks and texts just above); its clicks go to
    /// <paramref name="clickTarget"/>, or to the row itself when none is given.
    /// </summary>
    internal static ServerListSlot Build(Transform parent, string name, float x, float y, TitleScene? clickTarget, string method, TitleScene? owner = null, int depth = 22)
    {
        var back = UiKit.Sprite(parent, name, "server_slot", x, y, 300f, 46f, depth);
        var slot = back.SceneObject.AddComponent<ServerListSlot>();
        slot.cParent = owner;
        UiKit.OnClick(back, clickTarget is null ? slot : clickTarget, method);
        slot.spr_serverMark = UiKit.Sprite(back.Transform, "spr_serverMark", string.Empty, -130f, 0f, 30f, 30f, depth + 1);
        slot.labelServerName = UiKit.Line(back.Transform, "labelServerName", -40f, 0f, 20f, depth + 1);
        slot.labelServerState = UiKit.Line(back.Transform, "labelServerState", 80f, 0f, 16f, depth + 1);
        slot.lb_server_join = UiKit.Line(back.Transform, "lb_server_join", 0f, -30f, 14f, depth + 1);
        slot.lb_server_join.SceneObject.SetActive(clickTarget is not null); // the title's own row asks; the list's rows are the choice
        slot.objNewMark = UiKit.Sprite(back.Transform, "objNewMark", "mark_new", 130f, 14f, 30f, 18f, depth + 2).SceneObject;
        slot.labelServerName.SetDimensions(160f, 28f);
        slot.labelServerState.SetDimensions(120f, 24f);
        return slot;
    }
}
