/*
 * Draws one event in a reusable list row and reports clicks on it. UpdateData passes the row and
 * its index to action_onUpdate, and SetData draws the event it is given, asking func_isSelected
 * for the tab colour. The row keeps no selection flag, so SetData must run again to recolour it.
 */
using Engine.Rendering;
using Engine.UI;
using Game.Data.Tables;
using Game.UI;
using Game.UI.Reuse;

namespace Game.Events;

/// <summary>A row of the event list: the event's name and point icon, coloured when selected.</summary>
public sealed partial class SlotEventList : UIReuseScrollViewCell
{
    public static readonly Color SelectedBg = Color.FromBytes(0x1F, 0x6F, 0xA8), IdleBg = Color.FromBytes(0x4A, 0x4C, 0x55);

    public SpriteWidget? spr_bg, spr_bgPoint, spr_pointIcon;
    public Label? lb_event_name;
    public EventManagerDB? cEventDB;
    public Action<SlotEventList, int>? action_onUpdate;
    public Action<EventManagerDB?>? action_onClick;
    public Func<EventManagerDB?, bool>? func_isSelected;

    public override void UpdateData(IReuseCellData CellData) => action_onUpdate?.Invoke(this, CellData.Index);

    public void SetData(EventManagerDB? db)
    {
        // Stored before the null check, so a hidden row drops its earlier event.
        cEventDB = db;
        if (db is null)
        {
            SceneObject.SetActive(false);
            return;
        }

        SceneObject.SetActive(true);
        UIText.Set(lb_event_name, UIText.Get(db.name));
        // Exactly two parts are needed: "a/b" gives atlas "a" and sprite "b", while null, "a" or
        // "a/b/c" hides the icon and its backing.
        string[] parts = (db.point_icon ?? string.Empty).Split('/');
        bool icon = parts.Length == 2;
        UiKit.SetActive(spr_bgPoint, icon);
        UiKit.SetActive(spr_pointIcon, icon);
        if (icon && spr_pointIcon is { } sprite)
        {
            sprite.Atlas = parts[0];
            sprite.SpriteName = parts[1];
        }

        bool selected = func_isSelected?.Invoke(db) ?? false;
        if (spr_bg is not null)
        {
            spr_bg.Color = selected ? SelectedBg : IdleBg;
        }

        if (lb_event_name is not null)
        {
            lb_event_name.Color = Color.White;
        }
    }

    public bool IsSelectedLook => spr_bg?.Color == SelectedBg;

    public void OnClick() => action_onClick?.Invoke(cEventDB);
}
