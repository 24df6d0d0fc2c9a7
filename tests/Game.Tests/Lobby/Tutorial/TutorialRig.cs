using Engine.Resources;
using Engine.Scene;
using Engine.UI;
using Game.Data;
using Game.Data.Tables;
using Game.Lobby.Tutorial;
using Game.Net;

namespace Game.Tests.Lobby.Tutorial;

/// <summary>
/// A signed-in character on the loopback peer with tutorial rows and sequences of a test's own (the
/// world's and the peer's tables are copies of the sample's with these rows), a UI root with the
/// layer the overlay is made under, and the attribution events recorded.
/// </summary>
internal sealed class TutorialRig : IDisposable
{
    public const int LayerDepth = 40;

    public TutorialRig(string? switchRow = "1", params TutorialDB[] rows)
    {
        var gd = GX.gd;
        if (rows.Length > 0)
        {
            var table = new OrderedDictionary<string, TutorialDB>(StringComparer.Ordinal);
            foreach (var row in rows)
            {
                table[row.tutorial_id] = row;
            }

            gd.dicTutorialDB = table;
            var peerData = new GameData();
            peerData.ShareTablesOf(TestWorld.Sample);
            peerData.dicTutorialDB = table;
            H.Peer.State.Tables.Use(peerData);
        }

        TutorialSwitch.Set(gd, switchRow);

        Root = new SceneObject("UI Root").AddComponent<UIRoot>();
        Root.SetScreenSize(UIRoot.DesignWidth, UIRoot.DesignHeight);
        var layer = new SceneObject("tr_topPanel", Root.Transform);
        layer.AddComponent<Panel>().Depth = LayerDepth;
        Layer = layer.Transform;
        ZIRizoVozoror.SendAttributionEvent = Events.Add;
        _mark = H.Transport.Requests.Count;
    }

    public ZoneHarness H { get; } = new();

    public UIRoot Root { get; }

    public Transform Layer { get; }

    public List<string> Events { get; } = [];

    public TutorialManager Tm => TutorialManager.Instance;

    public TutorialUIController? Ui => Tm.uiCtrl;

    private int _mark;

    public static TutorialDB Row(string id, string type = "MAIN", string kind1 = "start", string value1 = "~", string kind2 = "~", string value2 = "~", long skip = -1) => new()
    {
        tutorial_id = id,
        type = type,
        start_condition_type = [kind1, kind2],
        start_condition_value = [value1, value2],
        start_reward_type = "~",
        start_reward_value = "~",
        skip_playtime = skip,
    };

    /// <summary>A step with a message; a spotlight when <paramref name="spot"/>, taking touches anywhere when <paramref name="anyWhere"/>.</summary>
    public static TutorialData Step(bool anyWhere = true, bool spot = false, string start = "", string next = "", bool dim = true) => new()
    {
        openMsgBox = true,
        msgBoxSetting = new TutorialMessageBoxSetting { name = "#tutorial_name_001", text = "#tutorial_001_01" },
        openSpotLight = spot,
        spotLightSetting = new TutorialSpotLightSetting { localPos = new(100f, -50f, 0f), width = 160, height = 80 },
        isSkipTouchAnyWhere = anyWhere,
        dim = dim,
        onStartMethod = start,
        onNextMethod = next,
    };

    /// <summary>Registers a sequence as the built-in resources would hold it.</summary>
    public void Sequence(string id, params TutorialData[] steps) =>
        ResourceStore.Of(H.World.World).Register(TutorialManager.DIR_TUTORIAL_BUNDLES + id, new TutorialSequenceBundle { seqs = new TutorialSequence { id = id, data = steps } });

    public void Check(E_TutorialStartType type, float delay = 1f) => Tm.CheckStartTutorial(Layer, type, delay);

    /// <summary>The tutorial requests sent since the last call: tutorial id and flag.</summary>
    public List<(string Id, int Flag)> Sent()
    {
        var sent = new List<(string, int)>();
        for (; _mark < H.Transport.Requests.Count; _mark++)
        {
            var (_, path, json) = H.Transport.Requests[_mark];
            if (path.EndsWith("BHTutorial/SetUserTutorial", StringComparison.Ordinal))
            {
                var root = System.Text.Json.JsonDocument.Parse(json).RootElement;
                sent.Add((root.GetProperty("tutorial_id").GetString()!, int.Parse(root.GetProperty("set_flag").GetString()!, System.Globalization.CultureInfo.InvariantCulture)));
            }
        }

        return sent;
    }

    /// <summary>Runs frames of 1/60 s for this long; replies arrive a frame after their request.</summary>
    public void Run(double seconds) => H.RunFor(seconds);

    /// <summary>The flag of the account's record of a tutorial, or null without one.</summary>
    public static int? Flag(string id) => GX.pd.dicTutorial.TryGetValue(id, out var r) ? r.tutorial_flag : null;

    /// <summary>A touch at the middle of a widget, as the player gives it: down and up.</summary>
    public void Touch(Widget widget)
    {
        H.Step();
        var at = widget.ScreenRect.Center;
        Root.HandlePointer(PointerEvent.Down(at, 0));
        Root.HandlePointer(PointerEvent.Up(at, 0));
    }

    public void Dispose() => H.Dispose();
}
