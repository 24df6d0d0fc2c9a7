using Engine.Resources;
using Engine.Scene;
using Game.Battle.Units;
using Game.Battle.View.CutIns;
using Game.Battle.View;
using Game.Startup;
using Game.Visuals;

namespace Game.Tests.Battle.View;

/// <summary>
/// Every class made for how a fight or a screen looks (entrances, cut-ins, the goblin, scene and part
/// units, the background animators) sits on at least one template or scene the game registers, so no
/// look is built and tested yet never seen.
/// </summary>
public sealed class LookClassTemplateTests
{
    /// <summary>The look classes no data of the game asks for, and why.</summary>
    private static readonly Dictionary<Type, string> s_unasked = new()
    {
        // Its start, frame, play and stop do nothing: a unit carrying it arrives as one without it.
        [typeof(BurrowApear)] = "the burrow entrance shows nothing",
        // It drives the part sprites of sprite-animated bodies; every unit of the game stands on a skeleton figure.
        [typeof(PartsUnit)] = "no unit of the game has a sprite-animated body with attached parts",
        // Only its GetVector moves it, and nothing in the game calls that: placed, it would stand still.
        [typeof(CloudPositionFitter)] = "nothing moves a cloud layer by a ground position",
        // A figure walking in to a stop position outside battle: the lobby's hero stands as its own puppet
        // at its anchors, and no screen outside battle brings on any other figure.
        [typeof(SceneUnit)] = "no screen outside battle has a figure walking in to a stop position",
    };

    private static IEnumerable<Type> LookClasses()
    {
        var game = typeof(BaseApear).Assembly;
        var named = new[]
        {
            typeof(NewMoveAppear), typeof(Scene_Start), typeof(Scene_Warning), typeof(NpcUnit), typeof(SceneUnit), typeof(PartsUnit),
            typeof(CounterEffect), typeof(TimeBackground), typeof(BackgroundPlay), typeof(MovingBackground), typeof(MapEffectLighting), typeof(GageScroll), typeof(CloudPositionFitter),
        };
        return game.GetTypes().Where(t => !t.IsAbstract && (t.IsSubclassOf(typeof(BaseApear)) || t.IsSubclassOf(typeof(WorldCutIn)))).Concat(named).Distinct();
    }

    [Fact]
    public void Every_look_class_sits_on_a_template_or_scene_the_game_uses()
    {
        using var pvp = new PvpRig();
        var run = pvp.Harness;
        var world = run.World.World;
        var carried = new HashSet<Type>();
        void Collect(IEnumerable<Component> components) => carried.UnionWith(components.Select(c => c.GetType()));

        Collect(world.Scenes.FindObjectsOfType<Component>(includeInactive: true)); // what the sign-in left
        world.Scenes.LoadScene(GameScenes.Main);
        Assert.True(run.RunUntil(() => world.Scenes.FindObjectOfType<Game.Lobby.MainScene>() is { IsStarted: true }, 10));
        run.Step();
        Collect(world.Scenes.FindObjectsOfType<Component>(includeInactive: true)); // the lobby, started
        run.Enter("ZN_001");
        Assert.True(run.RunUntil(() => run.Gm?.cHero is not null, 30));
        Collect(world.Scenes.FindObjectsOfType<Component>(includeInactive: true)); // the fight
        pvp.Open();
        run.Step();
        Collect(world.Scenes.FindObjectsOfType<Component>(includeInactive: true)); // the PVP screens
        world.Scenes.LoadScene(GameScenes.Loading);
        run.Step();
        Collect(world.Scenes.FindObjectsOfType<Component>(includeInactive: true)); // the scene between two heavy ones

        var store = ResourceStore.Of(world);
        foreach (var path in store.PathsUnder("Prefabs"))
        {
            if (store.LoadTemplate(path) is { } template)
            {
                Collect(template.GetComponentsInChildren<Component>(includeInactive: true));
            }
        }

        var missing = LookClasses().Where(t => !carried.Contains(t) && !s_unasked.ContainsKey(t)).Select(t => t.Name).Order().ToList();
        Assert.True(missing.Count == 0, "look classes on no template or scene: " + string.Join(", ", missing));
        Assert.All(s_unasked.Keys, t => Assert.DoesNotContain(t, carried)); // once placed, a class leaves its list
    }
}
