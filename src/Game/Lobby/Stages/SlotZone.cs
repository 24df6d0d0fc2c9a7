using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Data;
using Game.Data.Tables;
using Game.UI.Reuse;

namespace Game.Lobby.Stages;

/// <summary>
/// A row of the zone list: the zone's name in the open or locked colours, and a highlight while the
/// row is held. The list hands it a row and it calls the view back with the row's index; a click
/// reports its zone and row.
/// </summary>
public sealed partial class SlotZone : UIReuseScrollViewCell
{
    /// <summary>Name colours of an open zone: gradient top, bottom and outline (RRGGBBAA).</summary>
    public const uint OpenTop = 0xFFDA89FF, OpenBottom = 0xF09737FF, OpenOutline = 0x813F14FF;

    /// <summary>Name colours of a locked zone.</summary>
    public const uint LockedTop = 0x6F6F6FFF, LockedBottom = 0x2B2723FF, LockedOutline = 0x2D1E15FF;

    public Label? lb_zoneName;
    public SceneObject? obj_highlight;
    public ZoneDB? zDB;
    public int index;

    /// <summary>The zone while the row is held, else none.</summary>
    public ZoneDB? pressZoneDB;

    public Action<int>? onUpdateData;
    public Action<ZoneDB, int>? onClickSlot;

    public void SetSlot(ZoneDB db, int index, bool isOpened)
    {
        zDB = db;
        this.index = index;
        if (lb_zoneName is not { } label)
        {
            return;
        }

        label.Text = GX.gd.GetUI_ZoneName(db.zone_id);
        label.Color = Color.White; // the gradient is drawn under the label's colour: white leaves it as it is
        label.Gradient = true;
        label.Effect = LabelEffect.Outline;
        label.GradientTop = GameData.ToColor(isOpened ? OpenTop : LockedTop);
        label.GradientBottom = GameData.ToColor(isOpened ? OpenBottom : LockedBottom);
        label.EffectColor = GameData.ToColor(isOpened ? OpenOutline : LockedOutline);
    }

    public void OnUpdateData(Action<int>? callback) => onUpdateData = callback;

    public void OnClickSlot(Action<ZoneDB, int>? callback) => onClickSlot = callback;

    public override void UpdateData(IReuseCellData CellData) => onUpdateData?.Invoke(CellData.Index);

    /// <summary>The toolkit's press message: the highlight shows while the row is held.</summary>
    public void OnPress(bool isPressed)
    {
        pressZoneDB = isPressed ? zDB : null;
        obj_highlight?.SetActive(isPressed);
    }

    /// <summary>The toolkit's click message.</summary>
    public void OnClick()
    {
        if (zDB is not null)
        {
            onClickSlot?.Invoke(zDB, index);
        }
    }
}
