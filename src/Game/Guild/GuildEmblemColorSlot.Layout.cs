using Game.UI;

namespace Game.Guild;

public sealed partial class GuildEmblemColorSlot
{
    public const float Size = 76f;

    /// <summary>A colour cell: the colour's swatch with its colour cycle, the chosen mark and the lock.</summary>
    internal static GuildEmblemColorSlot Build(Engine.Scene.Transform parent, PopGuildCreate editor, int index)
    {
        var (obj, face) = GuildEmblemSlot.Cell(parent, nameof(GuildEmblemColorSlot), index, Size, 34f);
        var cell = obj.AddComponent<GuildEmblemColorSlot>();
        cell.cParent = editor;
        UiKit.OnClick(face.Frame, cell, nameof(OnClick));
        (cell.spr_emblem_color, cell.tweenColor, cell.texture_select, cell.spr_lock) = (face.Sprite, face.Cycle, face.Select, face.Lock);
        cell.spr_emblem_color.SpriteName = "white";
        return cell;
    }
}
