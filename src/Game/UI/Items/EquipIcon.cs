using System.Globalization;
using Engine.Scene;
using Engine.UI;
using Game.Account;
using Game.Data;
using Game.Data.Tables;

namespace Game.UI.Items;

/// <summary>
/// The widgets an equipment cell shows one owned piece with: icon, grade badge, stars, jewel
/// sockets, level, main stat, equipped and lock marks and the grade's name. It keeps the piece it
/// shows (and its table row), which the cell reads back when it is clicked. Every widget is optional.
/// </summary>
public sealed class EquipIcon
{
    public SpriteWidget? spr_icon;
    public SpriteWidget? spr_icon_grade;
    public SpriteWidget[]? spr_rarity;
    public Transform? trf_jewel;
    public Label? lb_level;
    public SceneObject? obj_equipped;
    public SceneObject? obj_lock;
    public Label? lb_stat_type;
    public Label? lb_stat_value;
    public Label? lb_grade;

    /// <summary>The scene object of the whole icon.</summary>
    public SceneObject? obj_info;

    public EquipData? equipData { get; private set; }

    public EquipDB? equipDB { get; private set; }

    /// <summary>Draws the piece; none hides the icon.</summary>
    public void SetData(EquipData? data)
    {
        if (data is null)
        {
            obj_info?.SetActive(false);
            return;
        }

        var gd = GameData.GetInstance();
        equipData = data;
        equipDB = gd.GetEquipDB(data.EquipId);
        obj_info?.SetActive(true);
        if (equipDB is not null)
        {
            UiKit.SetSprite(spr_icon, equipDB.icon_id);
        }

        GameData.SetUIIconGrade(spr_icon_grade, data.Grade, 0);
        GameData.SetUIIconRarity_Equip(spr_rarity, data.Grade, data.item_rarity);
        GameData.SetUIIconJewel_equip_new(trf_jewel, data);
        UIText.Set(lb_level, LevelText(data.Level));
        SetUIStat();
        SetUILock();
        if (lb_grade is not null)
        {
            gd.SetUIGrade(lb_grade, data.Grade, 0);
            GameData.SetNameColorGrade(lb_grade, data.Grade, 0);
        }
    }

    /// <summary>The enhance levels whose "+N" texts are made once, so a list's redraw writes no new string.</summary>
    public const int CachedLevels = 100;

    private static readonly string[] s_levelTexts = [.. Enumerable.Range(0, CachedLevels).Select(n => n >= 1 ? "+" + n.ToString(CultureInfo.InvariantCulture) : string.Empty)];

    /// <summary>"+N" for a level of 1 or more, empty below.</summary>
    public static string LevelText(int level) =>
        level < 1 ? string.Empty : level < CachedLevels ? s_levelTexts[level] : "+" + level.ToString(CultureInfo.InvariantCulture);

    /// <summary>Hides the whole icon.</summary>
    public void SetSlot() => obj_info?.SetActive(false);

    /// <summary>The short name of the piece's main stat and its value.</summary>
    public void SetUIStat()
    {
        if (equipData is null)
        {
            return;
        }

        UIText.Set(lb_stat_type, GameData.GetUIStatTypeName_short(equipData));
        if (lb_stat_value is not null) // cells without the value write no text for it
        {
            lb_stat_value.Text = equipData.nExpansionValue.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>A piece worn on the current page shows the equipped mark instead of its lock.</summary>
    public void SetUILock()
    {
        if (equipData is null)
        {
            return;
        }

        bool equipped = PersistData.GetInstance().IsEquippedEquip_current_type_page(equipData, false);
        obj_equipped?.SetActive(equipped);
        obj_lock?.SetActive(!equipped && equipData.IsLock);
    }

    public void SetActiveRarity(bool active)
    {
        foreach (var star in spr_rarity ?? [])
        {
            star.SceneObject.SetActive(active);
        }
    }

    public void AllClose() => SetAll(false);

    public void AllOpen() => SetAll(true);

    private void SetAll(bool active)
    {
        UiKit.SetActive(spr_icon, active);
        UiKit.SetActive(spr_icon_grade, active);
        trf_jewel?.SceneObject.SetActive(active);
        UiKit.SetActive(lb_level, active);
        UiKit.SetActive(lb_stat_type, active);
        UiKit.SetActive(lb_stat_value, active);
        obj_equipped?.SetActive(active);
        obj_lock?.SetActive(active);
        UiKit.SetActive(lb_grade, active);
        SetActiveRarity(active);
    }
}
