using System.Globalization;
using Engine.Scene;
using Engine.UI;
using Game.Data.Tables;
using Game.UI;

namespace Game.Shop.RandomBox;

/// <summary>One level of the box info popup: "3LV", its description, price and what it opens.</summary>
public sealed partial class SlotRandomboxInfo : Component
{
    public Label? lb_level, lb_desc, lb_cost, lb_open;
    public SpriteWidget? spr_cost;

    public void SetData(RandomBoxDB row)
    {
        UIText.Set(lb_level, string.Create(CultureInfo.InvariantCulture, $"{row.box_level}LV"));
        UIText.SetKey(lb_desc, row.desc);
        UiKit.SetSprite(spr_cost, GX.gd.GetConvertNameDB_sprite_name(row.cost_type[0]));
        UIText.Set(lb_cost, row.cost_value[0].ToString("n0", CultureInfo.InvariantCulture));
        UIText.SetKey(lb_open, row.open_desc);
    }
}
