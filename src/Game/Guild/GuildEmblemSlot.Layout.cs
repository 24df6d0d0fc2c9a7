using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;
using Game.UI.Widgets;

namespace Game.Guild;

public sealed partial class GuildEmblemSlot
{
    public const float Size = 96f;

    /// <summary>A mark cell: frame, the mark with its colour cycle, the chosen mark and the lock.</summary>
    internal static GuildEmblemSlot Build(Transform parent, PopGuildCreate editor, int index)
    {
        var (obj, face) = Cell(parent, nameof(GuildEmblemSlot), index, Size, 40f);
        var cell = obj.AddComponent<GuildEmblemSlot>();
        cell.cParent = editor;
        UiKit.OnClick(face.Frame, cell, nameof(OnClick));
        (cell.spr_emblem, cell.tween_emblem, cell.texture_select, cell.spr_lock) = (face.Sprite, face.Cycle, face.Select, face.Lock);
        return cell;
    }

    /// <summary>An editor cell of <paramref name="size"/>: its frame, a coloured sprite with its colour cycle, the chosen mark and the lock, both hidden.</summary>
    internal static (SceneObject Obj, (SpriteWidget Frame, SpriteWidget Sprite, TweenColor Cycle, SceneObject Select, SceneObject Lock) Face) Cell(Transform parent, string name, int index, float size, float lockSize)
    {
        var obj = UiKit.Object(parent, name + "_" + index.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var frame = UiKit.Sprite(obj.Transform, "bg", "slot_account", 0f, 0f, size, size, 5);
        var (sprite, cycle) = GuildEmblemController.Mark(frame.Transform, "spr_emblem", size - 20f, 6);
        var select = UiKit.Sprite(frame.Transform, "texture_select", "slot_select", 0f, 0f, size + 4f, size + 4f, 7).SceneObject;
        var locked = UiKit.Sprite(frame.Transform, "spr_lock", "icon_lock", 0f, 0f, lockSize, lockSize, 8, SpriteDrawMode.Simple).SceneObject;
        select.SetActive(false);
        return (obj, (frame, sprite, cycle, select, locked));
    }
}
