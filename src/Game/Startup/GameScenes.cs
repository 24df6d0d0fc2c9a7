using Engine.Hosting;
using Engine.Scene;
using Engine.UI;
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
        ModelAtlas.Register(world); // before the tables load and cache the icon atlases
        global::Game.Battle.Units.UnitTemplates.Register(world); // before the object pool caches its folders
        global::Game.Battle.Flow.ZoneEntryTemplates.Register(world);
        global::Game.Battle.Flow.Drops.DropTemplates.Register(world);
        global::Game.Battle.View.MapTemplates.Register(world);
        global::Game.Pvp.PvpTemplates.Register(world);
        global::Game.Shop.AdPackage.PopAdPackage.RegisterPictures(world); // before the language pictures load
        Visuals.ButtonEffectManager.ShowOverlay = showRoot;
        world.Scenes.Register(Logo, _ => LogoScene.Build(world, NewRoot(world, showRoot)));
        world.Scenes.Register(Main, _ => TitleScene.Build(world, NewRoot(world, showRoot)));
        world.Scenes.Register(Loading, _ => LoadingScene.Build(world, NewRoot(world, showRoot)));
        world.Scenes.Register(Game, _ => BattleScene(world, () => global::Game.Battle.Flow.GameManager.Build(world, NewRoot(world, showRoot))));
        world.Scenes.Register(PVP, _ => BattleScene(world, () => global::Game.Pvp.PVPGameManager.Build(world, NewRoot(world, showRoot))));
        world.Scenes.SceneLoaded += scene =>
        {
            GameContext.Of(world).gd.ForgetGoneScenes();
            Platform.PlatformServices.LetGoOfGoneDialogs();
            GameContext.Of(world).FindSingleton<global::Game.Net.BHRecvManager>()?.ForgetGoneHandlers();
            LeaveBattle(world, scene.Name);
        };
    }

    /// <summary>Whether the scene is a fight: normal play or PVP.</summary>
    public static bool IsBattleScene(string? name) => name is Game or PVP;

    // The fight's random source is reseeded before anything of the scene is built, so every draw of
    // the fight follows from the seed.
    private static void BattleScene(World world, Action build)
    {
        var context = GameContext.Of(world);
        context.battleRandom.StartScene(context.gd);
        build();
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
}
