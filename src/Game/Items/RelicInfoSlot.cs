/*
 * Fills one row from a relic's table row: SetData picks a level by the relic's kind, then uses
 * that number for picture, label, name and effect.
 */
using System.Globalization;
using Engine.Scene;
using Engine.UI;
using Game.Data.Tables;
using Game.UI;

namespace Game.Items;

/// <summary>One active relic of the effects list: its picture, level, "name, Lv.n" and its effect at the committed level.</summary>
public sealed partial class RelicInfoSlot : Component
{
    public RelicDB? cRelicDB;
    public SpriteWidget? spr_icon;
    public Label? lb_level;
    public Label? lb_name;
    public Label? lb_desc;

    public void SetData(RelicDB? row)
    {
        cRelicDB = row;
        SceneObject.SetActive(row is not null);
        // A null row has already hidden the slot, so the old texts can stay.
        if (row is null)
        {
            return;
        }

        var gd = GX.gd;
        var pd = GX.pd;
        long level = Game.Data.GameData.IsRelicTypeUpgrade(row) ? pd.GetRelicLevel(row.relic_id) : pd.GetCurrentRelicConditionCount(row.relic_id);
        gd.SetUIRelic_AtlasAndSpriteName(spr_icon, row.relic_id, (int)level);
        UIText.Set(lb_level, level.ToString(CultureInfo.InvariantCulture));
        // The name lookup gets at least 1 while the text prints the real level: level 0 looks up
        // level 1 but shows "Lv.0".
        UIText.Set(lb_name, string.Format(CultureInfo.InvariantCulture, "{0}, Lv.{1}", gd.GetRelicDataName(row.relic_id, (int)Math.Max(level, 1)), level));
        gd.SetUIRelic_RelicInfoDataDesc(lb_desc, row, level);
    }
}
