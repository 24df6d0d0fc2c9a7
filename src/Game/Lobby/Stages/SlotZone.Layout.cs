using Engine.Scene;
using Engine.UI;
using Game.UI;
using Game.UI.Reuse;

namespace Game.Lobby.Stages;

public sealed partial class SlotZone
{
    public const string TemplatePath = UITemplates.Folder + nameof(SlotZone);

    public const int Width = 360, Height = 64;

    /// <summary>The zone list's row: a touch area the size of the row, so a drag on a row moves the list; it hangs from its top-left corner.</summary>
    [UITemplate(TemplatePath)]
    private static void BuildTemplate(SceneObject top)
    {
        UiKit.ListRow(top, Width, Height);
        var slot = top.AddComponent<SlotZone>();
        UiKit.Sprite(top.Transform, "bg", "slot_account", Width / 2f, -Height / 2f, Width - 8f, Height - 6f, 1);
        var highlight = UiKit.Sprite(top.Transform, "obj_highlight", "slot_select", Width / 2f, -Height / 2f, Width - 4f, Height - 2f, 2);
        highlight.SceneObject.SetActive(false);
        slot.obj_highlight = highlight.SceneObject;
        slot.lb_zoneName = UiKit.Label(top.Transform, "lb_zoneName", Width / 2f, -Height / 2f, Width - 30f, 40f, 26f, 3);
    }
}
