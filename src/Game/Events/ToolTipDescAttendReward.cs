using System.Numerics;
using Engine.Scene;
using Engine.UI;
using Game.UI.Items;

namespace Game.Events;

/// <summary>The attendance reward's tooltip: its cell, name, kind and description, placed on the side of the screen away from the touch.</summary>
public sealed partial class ToolTipDescAttendReward : Component
{
    public GenericItemSlot? slot;
    public Label? lbl_name, lbl_type, lbl_desc;
    public SceneObject? obj_desc;

    /// <summary>The world x of the touch that opens it: the pressed cell's.</summary>
    public float touchWorldX;

    public void Open(string? value, int count, char separator)
    {
        slot?.ResetSlot();
        if (string.IsNullOrEmpty(value) || value == "~")
        {
            return;
        }

        SceneObject.SetActive(true);
        slot?.SetSlot(value, count, separator);
        bool described = GX.gd.SetUIItemNameAndTypeAndDesc(lbl_name, lbl_type, lbl_desc, value, separator, gradeColors: true);
        obj_desc?.SetActive(described && lbl_desc is { Text.Length: > 0 });
        var at = Transform.LocalPosition;
        float x = MathF.Abs(at.X);
        Transform.LocalPosition = new Vector3(touchWorldX >= 0f ? -x : x, at.Y, at.Z);
    }

    public void Close() => SceneObject.SetActive(false);
}
