using System.Globalization;
using Game.Data;
using Game.Data.Tables;
using Game.Lobby.Stages;
using Game.Lobby;
using Game.UI;

namespace Game.Tests.Lobby;

/// <summary>
/// The adventure popup on the screen bed, in front of its lobby that records what the popup asks of
/// it and holds the scene's ticker.
/// </summary>
public sealed class AdventureBed : IDisposable
{
    public AdventureBed(Action<GameData>? tables = null, Action<TestWorld>? before = null)
    {
        Screen = new ScreenBed(tables, before);
        Pop = Screen.Build(parent => PopAdventure.Build(parent, Screen.Lobby));
        Pop.Init();
    }

    public ScreenBed Screen { get; }

    public UIBed Bed => Screen.Bed;

    public RecordingLobby Lobby => Screen.Lobby;

    public PopAdventure Pop { get; }

    public ViewZone Zone => Pop.Zone!;

    public ViewPVP Pvp => Pop.Pvp!;

    /// <summary>The ticker's last text.</summary>
    public string Ticker => Screen.Ticker;

    /// <summary>Opens the popup and runs past its opening animation.</summary>
    public void Open()
    {
        Pop.SceneObject.SetActive(true);
        Bed.Run(0.6);
    }

    public void Dispose() => Screen.Dispose();

    /// <summary>
    /// Replaces the zone table with field zones of the given chapters ("1:A,B 2:C"): ids ZN_1xx in
    /// order, each on its own map spot; the zones named in <paramref name="locked"/> wait for a
    /// ranking-dungeon level nobody has, the others are open.
    /// </summary>
    public static Action<GameData> Chapters(string chapters, params string[] locked) => gd =>
    {
        var zones = new OrderedDictionary<string, ZoneDB>(StringComparer.Ordinal);
        var spots = new OrderedDictionary<string, ZoneWorldMapDB>(gd.dicZoneWorldMapDB, StringComparer.Ordinal);
        int n = 0;
        foreach (var part in chapters.Split(' '))
        {
            var (chapter, names) = (part.Split(':')[0], part.Split(':')[1].Split(','));
            foreach (var name in names)
            {
                string id = "ZN_" + (101 + n++).ToString(CultureInfo.InvariantCulture);
                bool isLocked = locked.Contains(name);
                zones[id] = new ZoneDB
                {
                    zone_id = id,
                    chapter = chapter,
                    zone_name = name,
                    zone_type = 1,
                    unlock_type = isLocked ? "max_special_dungen_clear" : "~",
                    unlock_value = isLocked ? "99" : "~",
                    worldmap_pos_id = "POS_" + name,
                    wave_pack = "~",
                };
                spots["POS_" + name] = new ZoneWorldMapDB { id = "POS_" + name, posX = n * 10f, posZ = 5f, icon_id = "icon_map_stage" };
            }
        }

        gd.dicZoneDB = zones;
        gd.dicZoneWorldMapDB = spots;
    };

    /// <summary>The name of the zone at a place of the chapter table.</summary>
    public string ZoneName(int index) => Zone.listZoneDB[index].zone_name;
}
