using Engine.Cameras;
using Engine.Scene;
using Engine.UI;
using Game.Battle.Flow;
using Game.Battle.View;
using Game.Data;
using TestKit;

namespace Game.Tests.Battle.View;

/// <summary>
/// A battle scene of a test's own for the HUD: the battle manager of the kind asked for with its camera
/// manager, and the HUD as the scene builds it (its parts, sliding groups and cut-ins), plus a bare pause popup
/// and result screen. Frames are 0.05 s.
/// </summary>
internal sealed class HudRig : IDisposable
{
    public const float Frame = 0.05f;

    public HudRig(E_SceneType kind = E_SceneType.GAME_PLAY, bool start = true, Action<HudRig>? before = null)
    {
        World = new TestWorld(sampleTables: true);
        var world = World.World;
        Root = new SceneObject(world, "UI Root").AddComponent<UIRoot>();
        var obj = new SceneObject(world, "GameManager");
        obj.SetActive(false);
        Gm = obj.AddComponent<GameManager>();
        Gm.sceneType = kind;
        var camObj = new SceneObject(world, "BattleMgrCamera", obj.Transform);
        camObj.AddComponent<OrthographicCamera>();
        Gm.cBattleMgrCamera = camObj.AddComponent<BattleMgrCamera>();
        var hud = new SceneObject(world, "GameUI", Root.Transform);
        hud.SetActive(false);
        Um = hud.AddComponent<UIManager>();
        Gm.um = Um;
        UIManager.BuildParts(Um, Gm);
        var pause = new SceneObject(world, "PopPause", hud.Transform);
        pause.SetActive(false);
        Um.cPopPause = pause.AddComponent<Game.Lobby.PopPause>();
        var result = new SceneObject(world, "PopZoneResult", hud.Transform);
        result.SetActive(false);
        Um.cPopZoneResult = result.AddComponent<Game.Lobby.PopZoneResult>();
        before?.Invoke(this);
        if (start)
        {
            Start();
        }
    }

    public TestWorld World { get; }

    public UIRoot Root { get; }

    public GameManager Gm { get; }

    public UIManager Um { get; }

    public Game.Account.PersistData pd => World.pd;

    public void Dispose() => World.Dispose();

    public void Start()
    {
        Um.SceneObject.SetActive(true);
        Gm.SceneObject.SetActive(true);
        Step();
    }

    /// <summary>Frames of 0.05 s of game time at the battle's speed (0.05 s of real time while it is frozen).</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            float scale = World.World.Clock.TimeScale;
            World.Host.Step(scale > 0f ? Frame / scale : Frame);
        }
    }

    public void Run(float seconds) => Step((int)MathF.Round(seconds / Frame));

    /// <summary>Frames of real time.</summary>
    public void RunReal(float seconds, float frame = 0.01f)
    {
        for (int i = 0; i < (int)MathF.Round(seconds / frame); i++)
        {
            World.Host.Step(frame);
        }
    }
}
