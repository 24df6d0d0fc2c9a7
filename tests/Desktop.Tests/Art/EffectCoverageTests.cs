using System.Numerics;
using System.Reflection;
using Engine.Animation;
using Engine.Rendering;
using Engine.Resources;
using Engine.Scene;
using Engine.UI;
using Game.Startup;

namespace Desktop.Tests.Art;

/// <summary>
/// Every particle holder and particle system the screens and the templates make has something to
/// play: each system, played and run on, draws particles, and each holder (an interface particle
/// widget, a component's particle object) holds a system or a picture of its own. The scenes are built headless with a copy
/// of every shared template; the templates under "Prefabs" are copied live.
/// </summary>
public sealed class EffectCoverageTests
{
    [Fact]
    public void Every_particle_system_and_holder_of_the_screens_and_the_templates_draws_something()
    {
        var faults = new SortedSet<string>(StringComparer.Ordinal);
        int played = 0;
        foreach (string scene in new[] { GameScenes.Logo, GameScenes.Main, GameScenes.Loading, GameScenes.Game, GameScenes.PVP })
        {
            using var host = ArtCensus.Built(scene);
            ArtCensus.BuildLazyPopups(host);
            played += Census(host.World.Scenes.FindObjectsOfType<Component>(includeInactive: true), scene + ": ", faults);
            if (scene == GameScenes.Game)
            {
                foreach (var template in ResourceStore.Of(host.World).LoadAll<SceneObject>("Prefabs"))
                {
                    var copy = SceneObject.Instantiate(template);
                    if (copy.GetComponent<Game.Battle.View.ObjectEffectBase>() is not null && !HoldsALook(copy) && copy.GetComponentsInChildren<SkeletonAnimation>(includeInactive: true).Count == 0)
                    {
                        faults.Add($"Prefabs: {copy.Name}: the effect object shows nothing");
                    }

                    played += Census(copy.GetComponentsInChildren<Component>(true), "Prefabs: ", faults);
                    SceneObject.Destroy(copy);
                }
            }
        }

        Assert.True(played > 20, $"only {played} particle systems played");
        Assert.True(faults.Count == 0, $"{faults.Count} effects with nothing to show:\n" + string.Join('\n', faults));
    }

    // Plays every system found and notes each that draws nothing and each holder that holds none; answers how many played.
    private static int Census(IEnumerable<Component> components, string where, SortedSet<string> faults)
    {
        int played = 0;
        foreach (var component in components.ToList())
        {
            switch (component)
            {
                case ParticleEmitter emitter:
                    played++;
                    if (!Draws(emitter))
                    {
                        faults.Add($"{where}{ArtCensus.PathOf(emitter.Transform)}: the particle system draws nothing");
                    }

                    break;
                case ParticleWidget widget when widget.SceneObject.GetComponentsInChildren<ParticleEmitter>(includeInactive: true).Count == 0:
                    faults.Add($"{where}{ArtCensus.PathOf(widget.Transform)}: the particle widget holds no system");
                    break;
            }

            foreach (var field in component.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
            {
                if (!IsParticleHolder(field.Name))
                {
                    continue;
                }

                foreach (var holder in HoldersIn(field.GetValue(component)))
                {
                    if (!HoldsALook(holder))
                    {
                        faults.Add($"{where}{ArtCensus.PathOf(component.Transform)} {component.GetType().Name}.{field.Name} = {ArtCensus.PathOf(holder.Transform)}: holds nothing to show");
                    }
                }
            }
        }

        return played;
    }

    // A holder shows a particle system, or a picture of its own (a glow, a sparkle sprite) when it is switched on.
    private static bool HoldsALook(SceneObject holder) =>
        holder.GetComponentsInChildren<ParticleEmitter>(includeInactive: true).Count > 0
        || holder.GetComponentsInChildren<SpriteWidget>(includeInactive: true).Any(static w => w.SpriteName is { Length: > 0 })
        || holder.GetComponentsInChildren<SpriteRenderer2D>(includeInactive: true).Any(static r => r.Sprite is { Length: > 0 } || r.Texture is { Length: > 0 });

    // A field named for particles ("particle", "Paticle" as some are spelt, "obj_equipSlotSetPaticle").
    private static bool IsParticleHolder(string name) =>
        name.Contains("particle", StringComparison.OrdinalIgnoreCase) || name.Contains("paticle", StringComparison.OrdinalIgnoreCase) || name.Contains("partical", StringComparison.OrdinalIgnoreCase);

    private static IEnumerable<SceneObject> HoldersIn(object? value) => value switch
    {
        SceneObject o => [o],
        IEnumerable<SceneObject?> list => list.OfType<SceneObject>(),
        _ => [],
    };

    // Played from the start and run on in tenth-second steps for three seconds, it draws a particle at some step.
    private static bool Draws(ParticleEmitter emitter)
    {
        emitter.Play(withChildren: false);
        var recorder = new RecordingRenderer();
        for (int step = 0; step < 30; step++)
        {
            emitter.Simulate(0.1f);
            recorder.BeginFrame(200, 200, Color.Black);
            emitter.DrawParticles(recorder, static p => new Vector2(100 + (10 * p.X), 100 - (10 * p.Y)), 10, 1);
            if (recorder.Commands.Any(static c => c.Kind is DrawKind.Circle or DrawKind.Sprite))
            {
                return true;
            }
        }

        return false;
    }
}
