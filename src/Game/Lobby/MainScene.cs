using System.Globalization;
using Engine.Scene;
using Engine.UI;
using Game.Data;
using Game.UI;

namespace Game.Lobby;

/// <summary>
/// The lobby's controller. Until the lobby's screens exist, <see cref="Init"/> shows a plain lobby
/// from the account copy: hero name, level, gold and the first zone's name.
/// </summary>
public sealed partial class MainScene : Component, IMainScene
{
    /// <summary>The goods name of gold: a bare number would not say what it counts.</summary>
    public const string GoldNameKey = "#goods_name_001";

    public SceneObject? title;
    public Label? lb_heroName;
    public Label? lb_level;
    public Label? lb_gold;
    public Label? lb_zone;

    /// <summary>True once <see cref="Init"/> ran.</summary>
    public bool IsStarted { get; private set; }

    /// <summary>Shows the lobby over the hidden title; the title calls it when the account is complete.</summary>
    public void Init()
    {
        SceneObject.SetActive(true);
        title?.SetActive(false);
        PopStack.Init();
        UIText.Set(lb_heroName, GX.pd.heroName ?? string.Empty);
        UIText.Set(lb_level, "Lv. " + GX.pd.GetHeroLevel().ToString(CultureInfo.InvariantCulture));
        UIText.Set(lb_gold, UIText.Get(GoldNameKey) + " " + GX.pd.gold.ToString("n0", CultureInfo.InvariantCulture));
        UIText.Set(lb_zone, FirstZoneName());
        IsStarted = true;
    }

    /// <summary>
    /// The name of the account's first field zone by id; a new hero holds none yet and starts in the
    /// table's first field zone. Empty without zone tables.
    /// </summary>
    public static string FirstZoneName()
    {
        const int fieldZone = 1;
        string? first = GX.pd.dicHeroZones.Keys.Where(id => GX.gd.GetZoneDB(id)?.zone_type == fieldZone).Order(StringComparer.Ordinal).FirstOrDefault()
            ?? GX.gd.dicZoneDB.Values.Where(z => z.zone_type == fieldZone).Select(z => z.zone_id).Order(StringComparer.Ordinal).FirstOrDefault();
        return first is null ? string.Empty : UIText.Get(GX.gd.GetZoneDB(first)?.zone_name ?? first);
    }
}
