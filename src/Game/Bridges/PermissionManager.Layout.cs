using Engine.Scene;
using Game.UI;

namespace Game.Bridges;

public sealed partial class PermissionManager
{
    /// <summary>The gate on an object of its own, with its three hidden panels drawn on <paramref name="top"/>: the ask, the denial and the never-ask.</summary>
    internal static PermissionManager Build(Transform top)
    {
        var gateObj = new SceneObject(top.SceneObject.World, nameof(PermissionManager));
        var gate = gateObj.AddComponent<PermissionManager>();
        gate.canvas = Panel(top, "Canvas", gate, nameof(OnClickedCavas), 0);
        gate.denyCanvas = Panel(top, "DenyCanvas", gate, nameof(OnClickedDenyCanvas), 1);
        gate.neverAskCanvas = Panel(top, "NeverAskCanvas", gate, nameof(OnClickedNeverAskCanvas), 2);
        for (int i = 0; i < gate.lb_permission_desc.Length; i++)
        {
            gate.lb_permission_desc[i] = UiKit.Line(gate.canvas.Transform, "lb_desc_" + (i + 1), 0f, 150f - (i * 34f), 22f, 12, 820f);
        }

        for (int i = 0; i < gate.lb_permission_name.Length; i++)
        {
            gate.lb_permission_name[i] = UiKit.Line(gate.denyCanvas.Transform, "lb_name_" + (i + 1), 0f, 80f - (i * 40f), 26f, 12, 820f);
        }

        return gate;
    }

    // A hidden panel with its title and its one button; the index is its row in the gate's title and OK labels.
    private static SceneObject Panel(Transform parent, string name, PermissionManager gate, string method, int index)
    {
        var panel = new SceneObject(parent.SceneObject.World, name, parent);
        UiKit.Sprite(panel.Transform, "Back", "permission_panel", 0f, 0f, 900f, 560f, 10);
        gate.lb_title[index] = UiKit.Line(panel.Transform, "lb_title", 0f, 230f, 34f, 12, 820f);
        var ok = UiKit.Button(panel.Transform, "btn_ok", "btn_ok", 0f, -220f, 240f, 80f, 11, gate, method);
        gate.lb_btnok[index] = UiKit.Line(ok.Transform, "lb_ok", 0f, 0f, 28f, 12, 820f);
        panel.SetActive(false);
        return panel;
    }
}
