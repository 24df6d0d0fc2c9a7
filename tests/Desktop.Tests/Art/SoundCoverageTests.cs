using System.Collections;
using System.Reflection;
using Engine.Audio;
using Engine.Resources;
using Engine.Scene;
using Game.Startup;

namespace Desktop.Tests.Art;

/// <summary>
/// Every sound the screens and the templates carry has a file to play: the scenes built headless
/// with a copy of every shared template and the popups the lobby makes on first use, and every
/// template under "Prefabs", each component's clips looked at (a clip field, a list or an array of
/// them, a clip by name).
/// </summary>
public sealed class SoundCoverageTests
{
    // Clip fields left empty on purpose: what a player holds while the program runs (the music on
    // before a cinema, the lobby's music under the staff roll, a source's current clip), a shot's
    // swing (a few attacks have one, most strike silently), a mount's death (it never dies alone), a
    // unit's block sound (taken from the shield it wears) and the tapped goblin's sound, which its
    // own template sets.
    private static readonly HashSet<string> s_emptyByDesign = new(StringComparer.Ordinal)
    {
        "AudioSource._clip", "IntroCinema.before_bgm", "StaffRoll.mainAudioClip",
        "AttackShot.snd_motion", "BuffShot.snd_motion", "VehicleUnit.snd_die_knockdown", "NpcUnit.snd_hited",
        "HeroUnit.snd_block", "PVPHeroUnit.snd_block", "VehicleUnit.snd_block",
    };

    [Fact]
    public void Every_clip_of_the_screens_and_the_templates_has_a_sound_file()
    {
        var (clips, empty) = Walk();

        Assert.Contains(clips.Keys, k => k.StartsWith("snd_enhance_success ", StringComparison.Ordinal));
        var silent = clips.Where(static c => c.Value.Length > 0).Select(static c => $"{c.Key}: {c.Value}").ToList();
        Assert.True(silent.Count == 0, $"{silent.Count} clips without a sound file:\n" + string.Join('\n', silent));
        var unset = empty.Where(static e => !s_emptyByDesign.Contains(e.Key)).Select(static e => $"{e.Key} ({e.Value})").ToList();
        Assert.True(unset.Count == 0, $"{unset.Count} sounds carried with no clip:\n" + string.Join('\n', unset));
    }

    // Each clip by "name (where first seen)" with why it does not sound ("" when it does), and each
    // empty clip field by "Type.field" with where it was first seen.
    private static (SortedDictionary<string, string> Clips, SortedDictionary<string, string> Empty) Walk()
    {
        var clips = new SortedDictionary<string, string>(StringComparer.Ordinal);
        var empty = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (string scene in new[] { GameScenes.Logo, GameScenes.Main, GameScenes.Loading, GameScenes.Game, GameScenes.PVP })
        {
            using var host = ArtCensus.Built(scene, before: static h => ResourceStore.Of(h.World).AddFolder(Path.Combine(AppContext.BaseDirectory, "Resources")));
            ArtCensus.BuildLazyPopups(host);
            Census(host.World.Scenes.FindObjectsOfType<Component>(includeInactive: true), scene + ": ", clips, empty);
            foreach (var template in ResourceStore.Of(host.World).LoadAll<SceneObject>("Prefabs"))
            {
                Census(template.GetComponentsInChildren<Component>(true), "Prefabs: ", clips, empty);
            }
        }

        return (clips, empty);
    }

    private static void Census(IEnumerable<Component> components, string where, SortedDictionary<string, string> clips, SortedDictionary<string, string> empty)
    {
        var named = new HashSet<string>(clips.Keys.Select(static k => k[..k.IndexOf(' ', StringComparison.Ordinal)]), StringComparer.Ordinal);
        foreach (var component in components)
        {
            for (var type = component.GetType(); type is not null && type != typeof(Component); type = type.BaseType)
            {
                foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.DeclaredOnly))
                {
                    object? value = field.GetValue(component);
                    if (field.FieldType == typeof(AudioClip) && value is null)
                    {
                        empty.TryAdd($"{component.GetType().Name}.{field.Name.Replace(">k__BackingField", "", StringComparison.Ordinal).TrimStart('<')}", where + ArtCensus.PathOf(component.Transform));
                    }

                    foreach (var clip in ClipsIn(value))
                    {
                        if (named.Add(clip.Name))
                        {
                            clips[$"{clip.Name} ({where}{ArtCensus.PathOf(component.Transform)} {component.GetType().Name}.{field.Name})"] =
                                clip.FilePath is null ? "no file" : File.Exists(clip.FilePath) ? "" : "file missing " + clip.FilePath;
                        }
                    }
                }
            }
        }
    }

    private static IEnumerable<AudioClip> ClipsIn(object? value) => value switch
    {
        AudioClip clip => [clip],
        IDictionary map => map.Values.OfType<AudioClip>(),
        IEnumerable items and not string => items.OfType<AudioClip>(),
        _ => [],
    };
}
