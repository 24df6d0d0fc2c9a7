using Engine.Hosting;
using Engine.Scene;
using Engine.UI;

namespace Game.Tools.Sandbox;

/// <summary>The developer scenes behind <c>--dev</c>, registered beside the game's own.</summary>
public static class SandboxScenes
{
    /// <summary>Registers "DamageTestScene", "ZoneMakerScene" and "PluginTestScene"; the sandbox's rows go to <paramref name="clipboard"/>, its widget root to <paramref name="showRoot"/>.</summary>
    public static void Register(World world, Action<UIRoot>? showRoot, DevClipboard clipboard)
    {
        SandboxTemplates.Register(world);
        world.Scenes.Register(DamageTestScene.SceneName, _ =>
        {
            // Seeded like every fight, so one seed gives one sandbox run.
            var context = GameContext.Of(world);
            context.battleRandom.StartScene(context.gd);
            var root = new SceneObject(world, "UI Root").AddComponent<UIRoot>();
            showRoot?.Invoke(root);
            DamageTestScene.Build(world, root, clipboard);
        });
        world.Scenes.Register(Zones.ZoneMaker.SceneName, _ =>
        {
            var root = new SceneObject(world, "UI Root").AddComponent<UIRoot>();
            showRoot?.Invoke(root);
            var zm = Zones.ZoneMaker.Build(world, root);
            zm.InitSlotMap();
            zm.InitSlotWave();
        });
        world.Scenes.Register(Plugins.BHTestPluginManager.SceneName, _ =>
        {
            var root = new SceneObject(world, "UI Root").AddComponent<UIRoot>();
            showRoot?.Invoke(root);
            Plugins.BHTestPluginManager.Build(world, root);
        });
    }
}
