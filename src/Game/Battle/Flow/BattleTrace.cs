using System.Globalization;
using System.Text.Json;
using Engine.Hosting;
using Game.Battle.Units;
using Game.Lobby;

namespace Game.Battle.Flow;

/// <summary>
/// A readable trace of battle runs, one line per event, each led by "f" and its frame: requests,
/// scenes, runs, waves, deaths, banners, ticker texts, result screens and the account's totals.
/// <see cref="Observe"/> after every step notes what the step changed, in a fixed order, so two runs
/// of one seed give the same lines and a failing replay shows where they part. The owner says what a
/// frame number is (<see cref="Frame"/>): a harness counts every frame, the program counts the
/// battle's frames only (<see cref="BattleFrames"/>).
/// </summary>
public sealed partial class BattleTrace
{
    private readonly HashSet<BaseUnit> _seen = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<BaseUnit> _dead = new(ReferenceEqualityComparer.Instance);
    private readonly World _world;
    private readonly List<BaseUnit> _fresh = new();
    private int _resultsTraced;
    private string? _scene;
    private bool _clearShown;
    private bool _defeatShown;
    private string? _ticker;
    private int _waves;
    private int _runs;
    private WeakReference<GameManager>? _gm; // weakly: the trace must not keep a fight left behind in memory

    public BattleTrace(World world, Func<long>? frame = null)
    {
        _world = world;
        Frame = frame ?? (() => world.Clock.FrameCount);
    }

    /// <summary>The frame number each line is led by.</summary>
    public Func<long> Frame { get; }

    public List<string> Lines { get; } = new();

    /// <summary>Written for every line as it is added (a log, a file).</summary>
    public event Action<string>? LineAdded;

    /// <summary>The battle manager of the loaded battle scene; null elsewhere.</summary>
    public static GameManager? Gm => GX.gd.GetGameManagerComponent() as GameManager;

    public void Note(string text) => Add($"f{Frame()} {text}");

    /// <summary>A request as it left, at the frame it left in: its path and the keys that tell a run apart.</summary>
    public void Request(long frame, string path, string json) => Add($"f{frame} request {path}{Keys(json)}");

    /// <summary>The account's totals as the trace writes them.</summary>
    public static string Totals()
    {
        var pd = GX.pd;
        var zones = string.Join(",", pd.dicHeroZones.Values.Select(z => $"{z.zone_id}:{z.user_status}/{z.total_clear_count}"));
        return $"gold={pd.gold} level={pd.GetHeroLevel()} exp={pd.heroData.Exp} kills={pd.MonsterKilledCount} oracle={pd.oracle} zones={zones}";
    }

    public void NoteTotals() => Note("account " + Totals());

    /// <summary>The living and dying monsters under the monster camp.</summary>
    public static IEnumerable<BaseUnit> Monsters()
    {
        if (Gm?.monsterLayer is not { } layer)
        {
            yield break;
        }

        foreach (var child in layer.Children.ToArray())
        {
            if (child.SceneObject.IsAlive && child.SceneObject.GetComponent<BaseUnit>() is { } unit)
            {
                yield return unit;
            }
        }
    }

    /// <summary>Waves made so far in the current run.</summary>
    public int Waves => _waves;

    /// <summary>Monsters seen dying in the current run.</summary>
    public int Kills { get; private set; }

    /// <summary>The units the trace still holds to tell new ones and deaths (for tests).</summary>
    internal IEnumerable<BaseUnit> HeldUnits => _seen.Concat(_dead);

    /// <summary>Notes what changed in the last step.</summary>
    public void Observe()
    {
        string scene = _world.Scenes.ActiveScene.Name;
        if (scene != _scene)
        {
            _scene = scene;
            Note("scene " + scene);
            LetGoOfGoneUnits();
        }

        if (PvpGm is { } pvp)
        {
            ObservePvp(pvp);
            return;
        }

        var gm = Gm;
        if (gm is null)
        {
            return;
        }

        if (_gm is null || !_gm.TryGetTarget(out var last) || !ReferenceEquals(gm, last))
        {
            (_gm, _runs) = (new WeakReference<GameManager>(gm), 0);
        }

        if (gm.gc_count != _runs)
        {
            _runs = gm.gc_count;
            _waves = 0;
            Kills = 0;
            Note("run " + _runs.ToString(CultureInfo.InvariantCulture));
        }

        _fresh.Clear();
        foreach (var unit in Monsters())
        {
            if (_seen.Add(unit))
            {
                _fresh.Add(unit);
            }
        }

        if (_fresh.Count > 0)
        {
            _waves++;
            Note($"wave {_waves}{(gm.bBossStage ? " boss" : string.Empty)}: {string.Join(" ", _fresh.Select(u => u.statData.UnitId))}");
        }

        foreach (var unit in _seen.Where(u => u.isDead && _dead.Add(u)).ToList())
        {
            Kills++;
            Note("death " + unit.statData.UnitId);
        }

        LetGoOfGoneUnits();

        if (gm.cHero is { } hero && hero.isDead && _dead.Add(hero))
        {
            Note("death hero");
        }
        else if (gm.cHero is { isDead: false } standing && _dead.Remove(standing))
        {
            Note("hero stands");
        }

        Banner(gm.um?.scene_clear?.ActiveSelf == true, ref _clearShown, "clear banner");
        Banner(gm.um?.scene_defeat?.ActiveSelf == true, ref _defeatShown, "defeat banner");
        string? ticker = gm.um?.cLineMsg?.txt_msg?.Text;
        if (gm.um?.cLineMsg?.bStart == true && ticker != _ticker)
        {
            _ticker = ticker;
            Note("ticker " + ticker);
        }

        if (gm.um?.cPopZoneResult is { } result)
        {
            for (; _resultsTraced < result.record.Calls.Count; _resultsTraced++)
            {
                Note("result " + result.record.Calls[_resultsTraced]);
            }
        }
    }

    /// <summary>
    /// A frame count of the battle only: it starts at the first battle scene, and stands still outside
    /// it and while a request is out, so the time a reply takes on the wire leaves the numbers alone.
    /// Call <see cref="BattleFrameCounter.Step"/> after every step.
    /// </summary>
    public sealed class BattleFrameCounter
    {
        public long Frames { get; private set; }

        public void Step()
        {
            if ((Gm is not null || PvpGm is not null) && Net.ZIRizoVozoror.Instance.m_listWWW.Count == 0)
            {
                Frames++;
            }
        }
    }

    /// <summary>A counter of battle frames to lead the lines with.</summary>
    public static BattleTrace BattleFrames(World world, out BattleFrameCounter counter)
    {
        var c = new BattleFrameCounter();
        counter = c;
        return new BattleTrace(world, () => c.Frames);
    }

    // Units destroyed with their wave or their fight are never seen again: held, each would keep its figure in memory, fight after fight.
    private void LetGoOfGoneUnits()
    {
        _seen.RemoveWhere(static u => !u.IsAlive);
        _dead.RemoveWhere(static u => !u.IsAlive);
    }

    private void Add(string line)
    {
        Lines.Add(line);
        LineAdded?.Invoke(line);
    }

    private void Banner(bool shown, ref bool was, string name)
    {
        if (shown != was)
        {
            was = shown;
            Note(name + (shown ? " on" : " off"));
        }
    }

    // The keys of a request that tell a run apart; the head and the account's timers are left out.
    private static string Keys(string json)
    {
        using var document = JsonDocument.Parse(json);
        var parts = new List<string>();
        foreach (string key in new[] { "zone_id", "is_free", "is_clear", "clear_wave_count", "add_kill_count", "add_play_time", "win_flag" })
        {
            if (document.RootElement.TryGetProperty(key, out var value))
            {
                parts.Add(key + "=" + value);
            }
        }

        return parts.Count == 0 ? string.Empty : " " + string.Join(" ", parts);
    }
}
