using System.Globalization;
using Game.Data.Tables;
using Game.Startup;

namespace Game.Lobby.Tutorial;

// Which rows may start: the moment, the play time and the two start conditions.
public sealed partial class TutorialManager
{
    public const string ConditionStart = "start", ConditionNone = "~", ConditionClearTutorial = "clear_tutorial",
        ConditionClearZone = "clear_zone", ConditionLevel = "level", ConditionCustom = "custom";

    /// <summary>Every condition kind a row may name; any other kind never passes.</summary>
    public static readonly IReadOnlyList<string> ConditionKinds =
        [ConditionStart, ConditionNone, string.Empty, ConditionClearTutorial, ConditionClearZone, ConditionLevel, ConditionCustom];

    /// <summary>A row's moment, compared without letter case with the member name of the moment.</summary>
    public static bool IsEqualStartType(TutorialDB? row, int type) =>
        row is not null && Enum.IsDefined((E_TutorialStartType)type)
        && string.Equals(row.type, ((E_TutorialStartType)type).ToString(), StringComparison.OrdinalIgnoreCase);

    /// <summary>A moment name a row may give: a member of <see cref="E_TutorialStartType"/> in any letter case.</summary>
    public static bool IsKnownStartType(string? type) =>
        type is not null && Enum.GetNames<E_TutorialStartType>().Any(n => string.Equals(n, type, StringComparison.OrdinalIgnoreCase));

    /// <summary>The row is still offered at the account's play time and both its conditions hold.</summary>
    public bool IsStartTutorial(TutorialDB? row)
    {
        if (row is null || (row.skip_playtime != -1 && row.skip_playtime < GX.pd.playTime))
        {
            return false;
        }

        for (int i = 0; i < 2; i++)
        {
            string? kind = i < row.start_condition_type.Length ? row.start_condition_type[i] : null;
            string? value = i < row.start_condition_value.Length ? row.start_condition_value[i] : null;
            if (!IsCondition(kind, value, row.tutorial_id))
            {
                return false;
            }
        }

        return true;
    }

    public bool IsCondition(string? condition_type, string? condition_value, string? tutorial_id)
    {
        var pd = GX.pd;
        return condition_type switch
        {
            null => false,
            ConditionStart or ConditionNone or "" => true,
            ConditionClearTutorial => pd.IsClearTutorial(condition_value),
            ConditionClearZone => pd.IsClearZone(condition_value),
            ConditionLevel => int.TryParse(condition_value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int level) && pd.GetHeroLevel() >= level,
            ConditionCustom => IsCustomCondition(tutorial_id),
            _ => false,
        };
    }

    /// <summary>The rules of the tutorials that need more than the table says; an id without one passes.</summary>
    public bool IsCustomCondition(string? tutorial_id)
    {
        var pd = GX.pd;
        switch (tutorial_id)
        {
            case "T_003_EnhanceEquip":
                if (GX.gd.GetNewEquipEnhanceDB(1) is not { } row)
                {
                    return true;
                }

                for (int i = 0; i < row.cost_type_list.Length; i++)
                {
                    if (row.cost_type_list[i] != ConditionNone && !pd.IsEnoughMoney(row.cost_type_list[i], i < row.cost_list.Length ? row.cost_list[i] : 0))
                    {
                        return false;
                    }
                }

                return true;
            case "T_004_Avatar":
                int page = pd.current_ui_slot_page_equip;
                const int helm = 2;
                return page >= 0 && page < pd.equipped_slot_equip.GetLength(0) && pd.equipped_slot_equip[page, helm] is not null;
            case "T_005_RandomBox_Friend":
                long now = MgrTime.Instance.GetCurrentTime();
                return pd.next_reset_free_equip_randombox < now && pd.next_reset_free_friend_randombox_2 < now;
            default:
                return true;
        }
    }
}
