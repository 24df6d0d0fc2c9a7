using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.UI;
using Game;
using Game.Account;
using Game.Lobby;
using Game.Items;
using Game.Items.Vehicles;
using Game.UI;
using LocalServer.Hosting;
using TestKit;

namespace Bench;

/// <summary>
/// The alchemy and vehicle screens in a lobby signed in on an in-process peer, the account copy
/// holding 10,000 pieces of the first alchemy set's first place: the alchemy screen, the extraction
/// with its first set chosen, the vehicle screen and its total stats, each from its opening to its
/// first drawn frame and shut at once (goal under 16 ms of CPU each); the extraction's piece list
/// rebuilt over the 10,000 pieces (goal under 4 ms); and a frame stepped and drawn with the piece
/// list open (goal: nothing allocated after the first). Short run under load: alchemy opened in
/// 2.5 ms (1.7 MB: the dots walk the 10,000 pieces), the extraction 5.9 ms (5.3 MB), vehicles 236 us,
/// their total stats 42 us; the piece list rebuilt in 1.9 ms (1.7 MB); a frame with the list open
/// 44 us and 10 B, as the lobby's own frame (70 us, 10 B).
/// </summary>
[MemoryDiagnoser]
public class AlchemyVehicleBenchmarks
{
    private const int Pieces = 10_000;

    private HeadlessHost _host = null!;
    private InProcessServer _peer = null!;
    private UIRoot _root = null!;
    private MainScene _lobby = null!;
    private PopAlchemy _alchemy = null!;
    private PopAlchemyExtraction _extraction = null!;
    private PopVehicle _vehicles = null!;
    private PopVehicleStat _stats = null!;
    private readonly NullRenderer _renderer = new();

    [GlobalSetup(Targets = [nameof(OpenAlchemy), nameof(OpenExtraction), nameof(OpenVehicles), nameof(OpenVehicleStats), nameof(RebuildPieceList)])]
    public void SetupOpenings()
    {
        Setup();
        for (int i = 0; i < 3; i++)
        {
            OpenAlchemy();
            OpenExtraction();
            OpenVehicles();
            OpenVehicleStats();
        }

        OpenPieceList();
    }

    [GlobalSetup(Target = nameof(PieceListFrame))]
    public void SetupPieceList()
    {
        Setup();
        OpenPieceList();
        Settle();
    }

    [GlobalSetup(Target = nameof(LobbyFrame))]
    public void SetupLobby() => Setup();

    private void Setup()
    {
        _peer = InProcessServer.Open();
        _host = new HeadlessHost();
        InProcessLobby.Reach(_host.World, null, _peer, limit => _host.RunUntil(limit.Until, limit.Steps / 60.0), "alchemy-vehicle-bench");
        _root = _host.World.Scenes.FindObjectOfType<UIRoot>()!;
        _root.SetScreenSize(1280, 720);
        _lobby = _root.SceneObject.GetComponentInChildren<MainScene>(includeInactive: true)!;
        var pd = GX.pd;
        var set = GX.gd.dicCollectionDB.Values.First(s => s.alchemy_active == 1 && s.common_grade == GX.gd.GetAlchemyDB(1, 0)!.common_grade);
        var row = GX.gd.GetEquipDB(set.equip_id[0])!;
        for (int i = 0; i < Pieces; i++)
        {
            var piece = new EquipData { EquipId = row.equip_id, Grade = row.common_grade, EquipSetId = set.equip_setid, Level = 1, equip_uid = 200_000 + i };
            pd.equipItemList.Add(piece);
            pd.dicServerEquipList[piece.equip_uid] = piece;
        }

        pd.vehicleInvenData["VH_001"] = new VehicleData { vehicle_id = "VH_001" };
        pd.VehicleEquipSlot = "VH_001";
        _alchemy = _lobby.AlchemyPopup;
        _extraction = _alchemy.cPopAlchemyExtraction!;
        _vehicles = (PopVehicle)_lobby.pop!.cPopVehicle!;
        _stats = _vehicles.cPopVehicleStat!;
        Settle();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        _peer.Dispose();
    }

    private void Settle()
    {
        for (int i = 0; i < 60; i++)
        {
            Frame();
        }
    }

    private void Frame()
    {
        _host.Step(1f / 60f);
        _root.Render(_renderer);
    }

    private static void Shut(Engine.Scene.Component pop)
    {
        PopStack.Remove((PopStackBase)pop);
        pop.SceneObject.SetActive(false);
    }

    private void OpenPieceList()
    {
        _extraction.OpenUI(1, 0, _lobby);
        _extraction.setSlots[0].OnClickSelect();
        _extraction.PressPlace(0);
    }

    [Benchmark]
    public void OpenAlchemy()
    {
        _alchemy.OpenUI();
        Frame();
        Shut(_alchemy);
    }

    [Benchmark]
    public void OpenExtraction()
    {
        _extraction.OpenUI(1, 0, _lobby);
        _extraction.setSlots[0].OnClickSelect();
        Frame();
        Shut(_extraction);
    }

    [Benchmark]
    public void OpenVehicles()
    {
        _vehicles.SceneObject.SetActive(true);
        Frame();
        Shut(_vehicles);
    }

    [Benchmark]
    public void OpenVehicleStats()
    {
        _stats.OpenUI();
        Frame();
        Shut(_stats);
    }

    /// <summary>The pieces of the pressed place listed again from the 10,000 held.</summary>
    [Benchmark]
    public void RebuildPieceList() => _extraction.PressPlace(0);

    /// <summary>A frame of the lobby alone, what the screens' frames are measured against.</summary>
    [Benchmark(Baseline = true)]
    public void LobbyFrame() => Frame();

    /// <summary>A frame with the extraction's piece list open over the 10,000 pieces.</summary>
    [Benchmark]
    public void PieceListFrame() => Frame();
}
