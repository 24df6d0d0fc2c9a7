using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using Game.Pvp.Scene;
using Game;
using Game.Battle.Flow;
using Game.Battle.Units;
using Game.Net;
using Game.Net.Records;
using Game.Pvp;
using Game.Startup;

namespace TestKit;

/// <summary>
/// PVP fights on the zone harness: the PVP scene opened on a signed-in character of the in-process
/// peer, the battle button pressed, the fight stepped to its result; or a recorded start reply refought
/// without the peer from any seed, the finish answered in place. Traces are the harness's lines of
/// one fight with their frames counted from the scene's load.
/// </summary>
public sealed class PvpRig : IDisposable
{
    private static readonly JsonSerializerOptions s_json = new() { IncludeFields = true, DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull };

    private int _sceneLine;

    public PvpRig(int battleSeed = BattleRandom.DefaultSeed) => Harness = new ZoneHarness(battleSeed);

    public ZoneHarness Harness { get; }

    public PVPGameManager Gm => BattleTrace.PvpGm ?? throw new InvalidOperationException("the PVP scene is not loaded");

    public PVPUIManager Ui => Gm.cUIManager!;

    /// <summary>The last start reply, as JSON, as the program records it.</summary>
    public string? RecordedReply { get; private set; }

    /// <summary>The win flags the finish would have sent in offline fights.</summary>
    public List<int> OfflineFinishes { get; } = new();

    public void Dispose() => Harness.Dispose();

    /// <summary>Loads the PVP scene with the seed (the harness's own when null); its start replies are recorded.</summary>
    public PVPGameManager Open(int? seed = null)
    {
        if (seed is { } s)
        {
            Harness.World.Context.battleRandom.Seed = s;
        }

        _sceneLine = Harness.Trace.Count;
        Harness.World.World.Scenes.LoadScene(GameScenes.PVP);
        Harness.Step(2);
        var gm = Gm;
        gm.StartReplied += reply => RecordedReply = JsonSerializer.Serialize(reply, s_json);
        return gm;
    }

    /// <summary>Loads the PVP scene and steps until its opening has ended with no request out; throws when it does not.</summary>
    public PVPUIManager OpenStarted()
    {
        Open();
        return Harness.RunUntil(() => Ui.IsStarted && !GX.gd.IsConnecting(), 10) ? Ui : throw new InvalidOperationException("The PVP scene did not start.");
    }

    /// <summary>The next fight of the open scene answers from the recorded reply, without the peer.</summary>
    public void Offline(string replyJson)
    {
        var gm = Gm;
        gm.SendStart = () => gm.CallbackPvpStartPvp(ReplyJson.Read<T_WEB_PVP_START_PVP>(replyJson)!);
        gm.SendFinish = win =>
        {
            OfflineFinishes.Add(win);
            gm.CallbackPvpFinishPvp(new T_WEB_PVP_FINISH_PVP());
        };
    }

    /// <summary>
    /// From a result, its end (the next fight of a series starts by itself); once the main screen is
    /// ready (no request out), the battle button; then steps until the fight runs.
    /// </summary>
    public bool Start()
    {
        if (!FinishResult() || !Harness.RunUntil(() => !GX.gd.IsConnecting() || Harness.Failures.Count > 0, 10))
        {
            return false;
        }

        if (Gm.e_pvp_type_battle == PVPGameManager.E_Pvp_Battle_Type.READY)
        {
            Ui.cMainUI!.OnClick_Battle();
            if (!ChooseSeries(SeriesLength))
            {
                return false;
            }
        }

        return Harness.RunUntil(() => Gm.e_pvp_type_battle == PVPGameManager.E_Pvp_Battle_Type.BATTLE || Harness.Failures.Count > 0, 10)
            && Harness.Failures.Count == 0;
    }

    /// <summary>Fights the battle button starts: the count popup's choice.</summary>
    public int SeriesLength { get; set; } = 1;

    /// <summary>
    /// Once the count popup the battle button opened is shown and settled, plus up to
    /// <paramref name="fights"/>, then its fight button; false when it did not open.
    /// </summary>
    public bool ChooseSeries(int fights)
    {
        var pop = Ui.GetPopupBase(E_PVP_POP.CONTINUEBATTLE) as PVPPopContinueBattle;
        if (pop is null || !Harness.RunUntil(() => (pop.SceneObject.ActiveSelf && !GX.gd.IsConnecting()) || Harness.Failures.Count > 0, 10) || !pop.SceneObject.ActiveSelf)
        {
            return false;
        }

        for (int i = 1; i < fights; i++)
        {
            pop.OnClick_Plus();
        }

        pop.OnClick_Battle();
        return true;
    }

    /// <summary>
    /// Steps through a shown result, tapping it once it waits for that, until it has started the next
    /// fight or returned to the main screen.
    /// </summary>
    public bool FinishResult()
    {
        bool Ended() => Gm.e_pvp_type_battle != PVPGameManager.E_Pvp_Battle_Type.RESULT || Harness.Failures.Count > 0;
        var result = Ui.cBattleUI!.cPVPResult!;
        if (!Harness.RunUntil(() => Ended() || result.isWaitTap, 10))
        {
            return false;
        }

        result.OnClick_Continue();
        return Harness.RunUntil(Ended, 10);
    }

    public bool RunToResult(double seconds = 600) =>
        Harness.RunUntil(() => Gm.e_pvp_type_battle == PVPGameManager.E_Pvp_Battle_Type.RESULT || Harness.Failures.Count > 0, seconds);

    /// <summary>A whole fight of a recorded reply from a seed; its trace from the scene's load.</summary>
    public List<string> Refight(string replyJson, int seed)
    {
        Open(seed);
        Offline(replyJson);
        if (!Start() || !RunToResult())
        {
            throw new InvalidOperationException("the refight did not end");
        }

        return SceneTrace();
    }

    /// <summary>The trace since the scene was last opened, each frame counted from the first line.</summary>
    public List<string> SceneTrace()
    {
        var lines = Harness.Trace.Skip(_sceneLine).Where(l => l.Contains(" pvp ", StringComparison.Ordinal)).ToList();
        if (lines.Count == 0)
        {
            return lines;
        }

        long first = Frame(lines[0]);
        return lines.Select(l => "f" + (Frame(l) - first).ToString(CultureInfo.InvariantCulture) + l[l.IndexOf(' ', StringComparison.Ordinal)..]).ToList();
    }

    private static long Frame(string line) => long.Parse(line.AsSpan(1, line.IndexOf(' ', StringComparison.Ordinal) - 1), CultureInfo.InvariantCulture);

    /// <summary>The units of a side's layer, living or dying.</summary>
    public static List<BaseUnit> Units(PVPCamp camp) =>
        camp.trf_this!.Children.Select(c => c.SceneObject.GetComponent<BaseUnit>()).OfType<BaseUnit>().ToList();

    /// <summary>A blow of all its health to the unit.</summary>
    public static void Kill(BaseUnit unit) => unit.SetHealthPoint(-unit.HealthPoint);
}
