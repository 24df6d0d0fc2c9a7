/*
 * Shows what the running aircraft has earned and asks to collect it. OpenUI stores the yes
 * callback, lets RefreshUI work out the amounts and then activates the object. An amount is the
 * number of terms from PopGuildAircraft.Terms times the earning per term.
 */
using System.Globalization;
using Engine.Scene;
using Engine.UI;
using Game.Data;
using Game.Data.Tables;
using Game.UI;

namespace Game.Guild;

/// <summary>Collect before an upgrade: what the running aircraft has earned so far, collected on yes.</summary>
public sealed partial class PopUserAircraftActivation : PopGuildQuestion
{
    public Grid? grid_goods;
    public SceneObject?[] obj_goods = new SceneObject?[3];
    public SpriteWidget?[] spr_goodsIcon = new SpriteWidget?[3];
    public Label?[] label_goodsValue = new Label?[3];
    public Label? label_title;
    public Label? label_desc;
    public Label? labelg_yes;
    public Label? labelg_no;

    public void OpenUI(Action? callback_yes, AircraftDB? currAircraftDB)
    {
        action_onClickYes = callback_yes;
        RefreshUI(currAircraftDB);
        SceneObject.SetActive(true);
    }

    public void RefreshUI(AircraftDB? row)
    {
        // Title and description are blanked on each refresh, so SetTitle and SetDesc have to be
        // called after OpenUI or their texts are lost.
        UIText.Set(label_title, string.Empty);
        UIText.Set(label_desc, string.Empty);
        UIText.SetKey(labelg_yes, "#ui_common_001");
        UIText.SetKey(labelg_no, "#ui_common_002");
        // A null row leaves the goods cells as they were; OpenUI still shows the popup.
        if (row is null)
        {
            return;
        }

        var gd = GX.gd;
        // An aircraft without activation data counts 0 terms, so its goods appear with the amount
        // 0. With 3 terms and 20 coins per term the coin cell reads 60.
        long terms = GX.pd.GetActivateUserAircraftData(row.aircraft_id) is { } active ? PopGuildAircraft.Terms(active.start_reward_datetime, row.earn_term, row.max_time) : 0;
        Cell(0, gd.GetConvertNameDB_sprite_name(PopGuildAircraft.GuildCoin), row.earn_guild_coin * terms);
        for (int i = 0; i < 2; i++)
        {
            string type = row.earn_mat_type[i];
            // An unused material hides its own cell, at i + 1 because cell 0 holds the coin.
            if (string.IsNullOrEmpty(type) || type == GameData.TableNone)
            {
                obj_goods[i + 1]?.SetActive(false);
            }
            else
            {
                Cell(i + 1, gd.GetConvertNameDB_sprite_name(type), row.earn_mat_value[i] * terms);
            }
        }

        grid_goods?.Reposition();
    }

    private void Cell(int i, string sprite, long value)
    {
        obj_goods[i]?.SetActive(true);
        UiKit.SetSprite(spr_goodsIcon[i], sprite);
        UIText.Set(label_goodsValue[i], value.ToString(CultureInfo.InvariantCulture));
    }

    public void SetTitle(string text) => UIText.Set(label_title, text);

    public void SetDesc(string text) => UIText.Set(label_desc, text);
}
