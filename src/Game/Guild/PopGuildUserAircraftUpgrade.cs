/*
 * Compares an aircraft's current level with the next one and asks whether to upgrade. OpenUI finds
 * the next level's row, stores the yes callback in the inherited action_onClickYes, writes the
 * captions, fills the lines and shows the object last. RefreshUIData hands each
 * UserAircraftUpgradeSlot a before and an after text, with icons only for goods.
 */
using System.Globalization;
using Engine.Scene;
using Engine.UI;
using Game.Data;
using Game.Data.Tables;
using Game.UI;

namespace Game.Guild;

/// <summary>The upgrade question of a personal aircraft: this level beside the next (longest time, term, what each term earns).</summary>
public sealed partial class PopGuildUserAircraftUpgrade : PopGuildQuestion
{
    public Label? lb_title;
    public Label? lb_maxEarnTime;
    public Label? lb_earnTerm;
    public Label? lb_earnMatValue;
    public Label? lb_yes;
    public Label? lb_no;
    public UserAircraftUpgradeSlot? slotMaxEarnTime;
    public UserAircraftUpgradeSlot? slotEarnTerm;
    public UserAircraftUpgradeSlot?[] slotsMat = new UserAircraftUpgradeSlot?[3];
    public Grid? gridMatSlots;

    /// <summary>
    /// Without a row for level + 1 this returns before it changes anything: an aircraft at level 4
    /// needs a row for level 5, or the callback is not stored and the popup is not shown.
    /// </summary>
    public void OpenUI(Action? yes, AircraftDB? aircraftDB)
    {
        var gd = GX.gd;
        if (aircraftDB is null || gd.GetAircraftDB(aircraftDB.aircraft_id, aircraftDB.level + 1) is not { } next)
        {
            return;
        }

        action_onClickYes = yes;
        RefreshUILanguage();
        RefreshUIData(aircraftDB, next);
        SceneObject.SetActive(true);
    }

    public void SetTitle(string text) => UIText.Set(lb_title, text);

    public void RefreshUILanguage()
    {
        UIText.SetKey(lb_maxEarnTime, "TXT_MAX_TIME");
        UIText.SetKey(lb_earnTerm, "TXT_EARN_TERM");
        UIText.SetKey(lb_earnMatValue, "TXT_MAT_EARN_VALUE");
        UIText.SetKey(lb_yes, "#ui_common_001");
        UIText.SetKey(lb_no, "#ui_common_002");
    }

    public void RefreshUIData(AircraftDB beforeDB, AircraftDB afterDB)
    {
        var gd = GX.gd;
        slotMaxEarnTime?.SetSlot(null, null, GameData.GetTimeHourMinSec(beforeDB.max_time), GameData.GetTimeHourMinSec(afterDB.max_time));
        slotEarnTerm?.SetSlot(null, null, GameData.GetTimeHourMinSec(beforeDB.earn_term), GameData.GetTimeHourMinSec(afterDB.earn_term));
        // The goods lines are hidden first because the steps below only switch lines on; otherwise
        // a line filled for an earlier aircraft would stay visible.
        foreach (var slot in slotsMat)
        {
            slot?.SceneObject.SetActive(false);
        }

        // One side above zero is enough, so a coin income that starts at the next level shows as 0
        // against the new amount.
        if ((beforeDB.earn_guild_coin > 0 || afterDB.earn_guild_coin > 0) && slotsMat[0] is { } coin)
        {
            string icon = gd.GetConvertNameDB_sprite_name(PopGuildAircraft.GuildCoin);
            coin.SceneObject.SetActive(true);
            coin.SetSlot(icon, icon, Plain(beforeDB.earn_guild_coin), Plain(afterDB.earn_guild_coin));
        }

        // Materials 0 and 1 go to slotsMat[1] and slotsMat[2], as index 0 belongs to the guild
        // coin. The next level's type decides whether a line shows.
        for (int i = 0; i < 2; i++)
        {
            if (afterDB.earn_mat_type[i] is { } type && type != GameData.TableNone && slotsMat[i + 1] is { } mat)
            {
                mat.SceneObject.SetActive(true);
                mat.SetSlot(Sprite(beforeDB.earn_mat_type[i]), gd.GetConvertNameDB_sprite_name(type), Plain(beforeDB.earn_mat_value[i]), Plain(afterDB.earn_mat_value[i]));
            }
        }

        gridMatSlots?.Reposition();
    }

    /// <summary>
    /// Null makes the slot hide that side's icon, which happens when the current level has no such
    /// material yet.
    /// </summary>
    private static string? Sprite(string? type) => type is null || type == GameData.TableNone ? null : GX.gd.GetConvertNameDB_sprite_name(type);

    private static string Plain(long value) => value.ToString(CultureInfo.InvariantCulture);
}
