/*
 * Fills a reward cell from a goods type and an amount: SetData stores the pair, then RefreshUI
 * looks the type up and draws it, or hides the cell when no row matches.
 */
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Pvp.Scene;

/// <summary>A reward cell: the goods' icon and the amount as given; "~" or no type hides it.</summary>
public sealed partial class PVPSlot_Reward : Component
{
    public const string NoReward = "~";

    public SpriteWidget? spr_icon;
    public Label? lb_value;
    public string? str_type;
    public string? str_value;

    public void SetData(string? type, string? value)
    {
        if (string.IsNullOrEmpty(type) || type == NoReward)
        {
            // Returns before the fields are written, so they keep the former reward; RefreshUI can
            // hide the cell but never activates it.
            SceneObject.SetActive(false);
            return;
        }

        SceneObject.SetActive(true);
        str_type = type;
        str_value = value;
        RefreshUI();
    }

    public void RefreshUI()
    {
        var gd = GX.gd;
        if (gd.GetMatInfoDB(str_type) is not { } row)
        {
            SceneObject.SetActive(false);
            return;
        }

        UiKit.SetSprite(spr_icon, gd.GetConvertNameDB_sprite_name(row.item_id));
        UIText.Set(lb_value, str_value ?? string.Empty);
    }
}
