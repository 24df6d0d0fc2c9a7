using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Equipment;

namespace Game.Items.Collection;

/// <summary>A part tab of the book's equipment tab: pressed, it dims every tab, reports its part and lights itself.</summary>
public sealed class PopCollectionEquipPartSlot : Component
{
    public static readonly Color Lit = Color.White;
    public static readonly Color Dimmed = Color.FromBytes(169, 169, 169);

    public E_UI_Tab_Equip eEquipPart = E_UI_Tab_Equip.ALL;
    public Action<E_UI_Tab_Equip>? action_click;
    public Action? action_RefreshUI;
    public SpriteWidget? spr_icon, spr_bg;
    public SceneObject? obj_Texture;

    public void SetAction(Action<E_UI_Tab_Equip> action) => action_click = action;

    public void SetRefreshUI(Action action) => action_RefreshUI = action;

    public void OnClick()
    {
        if (action_click is null)
        {
            return;
        }

        action_RefreshUI?.Invoke();
        action_click(eEquipPart);
        SetSelected(true);
    }

    /// <summary>The lit look (white, highlighted) or the dimmed one.</summary>
    public void SetSelected(bool selected)
    {
        var tint = selected ? Lit : Dimmed;
        if (spr_icon is not null)
        {
            spr_icon.Color = tint;
        }

        if (spr_bg is not null)
        {
            spr_bg.Color = tint;
        }

        obj_Texture?.SetActive(selected);
    }
}
