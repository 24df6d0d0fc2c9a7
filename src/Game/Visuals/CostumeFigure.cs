using System.Numerics;
using Engine.Animation;
using Engine.Rendering;
using Game.Data.Rules;

namespace Game.Visuals;

/// <summary>
/// The hero puppet dressed in costume layers: its drawn parts take the weapon, helm, armour and body
/// materials, and six layers without a part of their own (wing, back decoration, long hair, sub,
/// muffler, head tail) show only once their material has a texture. Clips of the tables' names play
/// the puppet's motion of their family ("idle_…" the idle, "move_…" the walk, "attack_…" the blow),
/// but for the custom motions, which are poses and gaits of their own (<see cref="PuppetFigure.NamedMotion"/>).
/// </summary>
public static class CostumeFigure
{
    // Layers without a part: slot, layer, joint (art pixels from the feet, y up), size, pivot; drawn before the part named.
    private static readonly (string Slot, E_SM_TextureType Layer, Vector2 Joint, Vector2 Size, Vector2 Pivot, string Before)[] s_layers =
    [
        ("wing", E_SM_TextureType.WING, new(-14, 120), new(96, 84), new(0.7f, 0.4f), "arm_back"),
        ("back_deco", E_SM_TextureType.BACKDECO, new(-18, 112), new(44, 56), new(0.6f, 0.4f), "arm_back"),
        ("long_hair", E_SM_TextureType.LONGHAIR, new(-6, 150), new(56, 64), new(0.5f, 0.2f), "arm_back"),
        ("sub", E_SM_TextureType.SUB, new(-28, 68), new(40, 48), new(0.5f, 0.5f), "leg_back"),
        ("muffler", E_SM_TextureType.MUFFLER, new(0, 108), new(56, 20), new(0.5f, 0.5f), "head"),
        ("head_tail", E_SM_TextureType.HEADTAIL, new(-20, 160), new(30, 34), new(0.7f, 0.5f), "weapon"),
    ];

    /// <summary>Where the costume effects hang, in rig units from the feet: weapon (the hand), helm, armour, back.</summary>
    public static IReadOnlyList<(string Bone, Vector2 At)> EffectBones { get; } =
    [
        ("bone_weapon", new Vector2(0.28f, 0.5f)),
        ("bone_helm", new Vector2(0f, 1.4f)),
        ("bone_armor", new Vector2(0f, 0.8f)),
        ("bone_backdeco", new Vector2(-0.24f, 1f)),
    ];

    /// <summary>The clip names every costumed rig has besides the tables' own.</summary>
    public static IReadOnlyList<string> StandardClips { get; } =
        Enumerable.Range(0, 10).Select(i => "idle_" + (char)('a' + i)).Concat(Enumerable.Range(0, 10).Select(i => "move_" + (char)('a' + i))).Concat(["idle", "move", "attack_x"]).ToArray();

    /// <summary>
    /// The costume layer a drawn part of the puppet wears: the armour on the torso, the helm on the
    /// head, the weapon in hand, the body on the sleeved arms (the legs keep their own trousers).
    /// </summary>
    public static E_SM_TextureType? LayerOfPart(string slot) => slot switch
    {
        "torso" => E_SM_TextureType.ARMOR,
        "head" => E_SM_TextureType.HELM,
        "weapon" => E_SM_TextureType.WEAPON,
        "arm_back" or "arm_front" => E_SM_TextureType.BODY,
        _ => null,
    };

    private static Material? LayerOfPart(string slot, IReadOnlyList<Material?> layers) => LayerOfPart(slot) is { } layer ? layers[(int)layer] : null;

    /// <summary>The rig on the ten layer materials (by <see cref="E_SM_TextureType"/>) holding a weapon class of <see cref="PuppetFigure.Weapons"/>, with clips of the given names beside the standard ones.</summary>
    /// <summary>
    /// The same rig showing only what a costume puts on it: every slot shows only once its material
    /// has a texture, so laid over the hero's picture in the rest pose it adds the outfit's layers.
    /// </summary>
    public static SkeletonData LayersOnly(string name, IReadOnlyList<Material?> layers)
    {
        var full = Build(name, layers, []);
        return new SkeletonData(name, full.Animations, full.Slots.Where(s => s.Name != "shadow").Select(s => s with { TextureOnly = true }), full.Materials)
        {
            DefaultAnimation = full.DefaultAnimation,
        };
    }

    public static SkeletonData Build(string name, IReadOnlyList<Material?> layers, IEnumerable<string> clipNames, Func<SlotData, bool>? keep = null, string weapon = "sword")
    {
        var puppet = PuppetFigure.Hero(weapon);
        var slots = new List<SlotData>();
        foreach (var part in puppet.Slots)
        {
            foreach (var layer in s_layers.Where(l => l.Before == part.Name))
            {
                slots.Add(new SlotData(layer.Slot, layer.Slot, [layer.Slot], layer.Joint / PuppetFigure.PixelsPerUnit, layer.Size / PuppetFigure.PixelsPerUnit, layer.Pivot, layers[(int)layer.Layer], TextureOnly: true));
            }

            slots.Add(part with { Material = LayerOfPart(part.Name, layers) });
        }

        var clips = puppet.Animations.ToList();
        foreach (var clip in StandardClips.Concat(clipNames).Distinct(StringComparer.Ordinal))
        {
            if (string.IsNullOrEmpty(clip) || puppet.FindAnimation(clip) is not null)
            {
                continue;
            }

            if (PuppetFigure.NamedMotion(clip) is { } own)
            {
                clips.Add(own);
            }
            else if (FamilyOf(clip) is { } family && puppet.FindAnimation(family) is { } from)
            {
                clips.Add(new SkeletonClip(clip, from.Duration, from.Events, from.Motions));
            }
        }

        return new SkeletonData(name, clips, keep is null ? slots : slots.Where(keep), layers.OfType<Material>())
        {
            DefaultAnimation = "idle_a",
            DefaultMix = puppet.DefaultMix,
        };
    }

    private static string? FamilyOf(string clip) =>
        clip.StartsWith("idle", StringComparison.Ordinal) || clip.StartsWith("guard", StringComparison.Ordinal) || clip.StartsWith("wait", StringComparison.Ordinal) ? PuppetFigure.Idle
        : clip.StartsWith("move", StringComparison.Ordinal) || clip.StartsWith("run", StringComparison.Ordinal) ? PuppetFigure.Move
        : clip.StartsWith("attack", StringComparison.Ordinal) ? PuppetFigure.Attack
        : clip.StartsWith("hit", StringComparison.Ordinal) ? PuppetFigure.Hit
        : clip.StartsWith("die", StringComparison.Ordinal) || clip.StartsWith("fall", StringComparison.Ordinal) ? PuppetFigure.Die
        : null;
}
