using System.Numerics;
using Engine.Audio;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Bridges;
using Game.UI;

namespace Game.Startup;

/// <summary>The five scenes of the game, registered by name; "LogoScene" starts the process.</summary>
public static class GameScenes
{
    public const string Logo = "LogoScene";
    public const string Main = "MainScene";
    public const string Loading = "LoadingScene";
    public const string Game = "GameScene";
    public const string PVP = "PVPScene";

    /// <summary>Registers the scenes; <paramref name="showRoot"/> puts each scene's widget root on screen (none headless).</summary>
    public static void Register(World world, Action<UIRoot>? showRoot = null)
    {
        NetWiring.Wire();
        global::Game.Net.NetServices.Ui = new GameNetUi();
        TitleScene.OpenCharacterChoice = static title => title.cPopInput?.OpenUI(() =>
        {
            if (title.cPopInput.SceneObject.ActiveSelf)
            {
                title.obj_TitleUI?.SetActive(false);
            }
        });
        UITemplates.Register(world);
        world.Scenes.Register(Logo, _ => BuildLogo(world, showRoot));
        world.Scenes.Register(Main, _ => TitleSceneBuilder.Build(world, NewRoot(world, showRoot)));
        world.Scenes.Register(Loading, _ => LoadingScreenBuilder.Scene(world, NewRoot(world, showRoot)));
        world.Scenes.Register(Game, _ => BattleScene(world, showRoot, "GameUI"));
        world.Scenes.Register(PVP, _ => BattleScene(world, showRoot, "PVPUI"));
        world.Scenes.SceneLoaded += scene => LeaveBattle(world, scene.Name);
    }

    /// <summary>Whether the scene is a fight: normal play or PVP.</summary>
    public static bool IsBattleScene(string? name) => name is Game or PVP;

    // The fight's random source is reseeded before anything of the scene is built, so every draw of
    // the fight follows from the seed.
    private static void BattleScene(World world, Action<UIRoot>? showRoot, string top)
    {
        var context = GameContext.Of(world);
        context.battleRandom.StartScene(context.gd);
        EmptyRoot(world, showRoot, top);
    }

    private static void LeaveBattle(World world, string sceneName)
    {
        if (!IsBattleScene(sceneName))
        {
            var context = GameContext.Of(world);
            context.battleRandom.EndScene(context.gd);
        }
    }

    private static UIRoot NewRoot(World world, Action<UIRoot>? showRoot)
    {
        var root = new SceneObject(world, "UI Root").AddComponent<UIRoot>();
        showRoot?.Invoke(root);
        return root;
    }

    // Until the screens of a scene exist it holds its root and one named, empty top object.
    private static void EmptyRoot(World world, Action<UIRoot>? showRoot, string top) =>
        _ = new SceneObject(world, top, NewRoot(world, showRoot).Transform);

    private static void BuildLogo(World world, Action<UIRoot>? showRoot)
    {
        var root = NewRoot(world, showRoot);
        var top = new SceneObject(world, "Logo", root.Transform).Transform;
        var backdrop = Picture(top, "Backdrop", "logo_bg", Vector2.Zero, new Vector2(UIRoot.DesignWidth, UIRoot.DesignHeight), SpriteDrawMode.Sliced);
        backdrop.Color = new Color(0.96f, 0.96f, 0.94f);
        backdrop.Depth = -1;
        backdrop.StretchToRoot(-8f);
        Picture(top, "Mark", "logo_mark", Vector2.Zero, new Vector2(320f, 320f), SpriteDrawMode.Simple);

        // Scene components come first, so the gate finds its first scene at its start.
        var logoObj = new SceneObject(world, "LogoScene");
        logoObj.SetActive(false); // the sequence runs on activation, once its references are set
        var gateObj = new SceneObject(world, "PermissionManager");
        var gate = gateObj.AddComponent<PermissionManager>();
        gate.canvas = Panel(top, "Canvas", gate, nameof(PermissionManager.OnClickedCavas), gate.lb_title, 0, gate.lb_btnok);
        gate.denyCanvas = Panel(top, "DenyCanvas", gate, nameof(PermissionManager.OnClickedDenyCanvas), gate.lb_title, 1, gate.lb_btnok);
        gate.neverAskCanvas = Panel(top, "NeverAskCanvas", gate, nameof(PermissionManager.OnClickedNeverAskCanvas), gate.lb_title, 2, gate.lb_btnok);
        for (int i = 0; i < gate.lb_permission_desc.Length; i++)
        {
            gate.lb_permission_desc[i] = Text(gate.canvas.Transform, "lb_desc_" + (i + 1), new Vector2(0f, 150f - (i * 34f)), 22f);
        }

        for (int i = 0; i < gate.lb_permission_name.Length; i++)
        {
            gate.lb_permission_name[i] = Text(gate.denyCanvas.Transform, "lb_name_" + (i + 1), new Vector2(0f, 80f - (i * 40f)), 26f);
        }

        var au = logoObj.AddComponent<AudioSource>();
        var logo = logoObj.AddComponent<LogoScene>();
        logo.au = au;
        logo.logoSound = new AudioClip("logo", 1.5f);
        gate.logoScene = logo;
        logoObj.SetActive(true);
    }

    private static SceneObject Panel(Transform parent, string name, PermissionManager gate, string method, Label?[] titles, int index, Label?[] okLabels)
    {
        var panel = new SceneObject(parent.SceneObject.World, name, parent);
        var back = Picture(panel.Transform, "Back", "permission_panel", Vector2.Zero, new Vector2(900f, 560f), SpriteDrawMode.Sliced);
        back.Depth = 10;
        titles[index] = Text(panel.Transform, "lb_title", new Vector2(0f, 230f), 34f);
        var ok = Picture(panel.Transform, "btn_ok", "btn_ok", new Vector2(0f, -220f), new Vector2(240f, 80f), SpriteDrawMode.Sliced);
        ok.Depth = 11;
        GX.gd.Set_OnClickEvent(gate, ok.SceneObject.AddComponent<Button>(), method);
        okLabels[index] = Text(ok.Transform, "lb_ok", Vector2.Zero, 28f);
        panel.SetActive(false);
        return panel;
    }

    // The start-up screens use the title's small builders: a picture at depth 0, texts above it.
    private static SpriteWidget Picture(Transform parent, string name, string sprite, Vector2 at, Vector2 size, SpriteDrawMode mode) =>
        TitleSceneBuilder.Picture(parent, name, sprite, at, size, depth: 0, mode);

    private static Label Text(Transform parent, string name, Vector2 at, float size) =>
        TitleSceneBuilder.Text(parent, name, at, size, depth: 12, width: 820f);
}
