/*
 * Draws one selectable flag and passes a click to the nation popup, which holds the chosen id.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Companions;

/// <summary>One nation's flag in the nation popup; the chosen one is drawn white, the others greyed.</summary>
public sealed class NationSlot : Component
{
    public static readonly Color Unchosen = Color.FromBytes(158, 158, 158);

    public PopNation? cPopNation;
    public SpriteWidget? spr_icon;
    public string? nation_id;

    public void SetData(string strNation)
    {
        nation_id = strNation;
        // Only the sprite name is lowercased; the id keeps its case for the comparison below.
        UiKit.SetSprite(spr_icon, strNation.ToLowerInvariant());
        if (spr_icon is not null)
        {
            spr_icon.Color = strNation == cPopNation?.nation_id_selected ? Color.White : Unchosen;
        }
    }

    public void OnClick()
    {
        if (cPopNation is null || nation_id is null)
        {
            return;
        }

        // Stored before the redraw, since SetData picks the colour by it.
        cPopNation.nation_id_selected = nation_id;
        cPopNation.RefreshUI();
    }
}
