using Game.Lobby;
using Game.Startup;
using Game.UI;
using TestKit;

namespace Game.Tests.Lobby;

/// <summary>The lobby's tree built headless on the sample tables, without a sign-in: its parts are driven by hand.</summary>
internal sealed class LobbyBed : IDisposable
{
    public LobbyBed()
    {
        Bed = new UIBed(sampleTables: true);
        UITemplates.Register(Bed.Host.World);
        Game.Battle.Units.HeroLookTemplates.Register(Bed.Host.World); // the riders of a vehicle figure
        NetWiring.Wire();
        MgrTime.Instance.Init();
        ObjectPool.Instance.Init();
        Lobby = MainScene.Build(Bed.Root.Transform, null);
        Lobby.SceneObject.SetActive(true);
    }

    public UIBed Bed { get; }

    public MainScene Lobby { get; }

    public void Dispose() => Bed.Dispose();
}
