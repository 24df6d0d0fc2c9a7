using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Resources;
using Engine.Scene;
using Game.Battle.Attacks;

namespace Game.Battle.Units;

/// <summary>
/// How the sample's units arrive: which monsters drop from above, jump in, rush in or come in at a
/// run, and the dust and flash looks played at the start and end of an entrance. The boss king keeps
/// its own entrance clip.
/// </summary>
public static class AppearTemplates
{
    public const string Folder = "Prefabs/Effect/Appear";
    public const string Dust = Folder + "/fx_appear_dust";
    public const string Flash = Folder + "/fx_appear_flash";

    public static readonly Color DustColor = new(0.82f, 0.7f, 0.5f);
    public static readonly Color FlashColor = new(1f, 0.95f, 0.7f);

    /// <summary>The kind of entrance of each unit template that has one.</summary>
    public static readonly IReadOnlyDictionary<string, Type> Kinds = new Dictionary<string, Type>(StringComparer.Ordinal)
    {
        ["mon_002"] = typeof(NewMoveAppear),
        ["mon_003"] = typeof(JumpApear),
        ["mon_004"] = typeof(DropApear),
        ["mon_101"] = typeof(MoveApear),
        ["mon_102"] = typeof(JumpApear),
        ["mon_201"] = typeof(DropApear),
    };

    public static void Register(World world)
    {
        var store = ResourceStore.Of(world);
        store.RegisterTemplate(Dust, root => SupportTemplates.BuildBurst(root, "fx_summon", DustColor, 1.1f));
        store.RegisterTemplate(Flash, root => SupportTemplates.BuildBurst(root, "fx_bomb", FlashColor, 1.6f));
    }

    /// <summary>Puts the unit's entrance on its template; units without one walk straight in.</summary>
    public static void Attach(SceneObject root, string id, float size)
    {
        if (!Kinds.TryGetValue(id, out var kind))
        {
            return;
        }

        var store = ResourceStore.Of(root.World);
        if (kind == typeof(DropApear))
        {
            var drop = root.AddComponent<DropApear>();
            drop.clip_name = UnitPuppet.Idle;
            drop.height = 2.5f * size;
            drop.prefab_endEffect = store.LoadTemplate(size > 1.2f ? Flash : Dust);
        }
        else if (kind == typeof(JumpApear))
        {
            var jump = root.AddComponent<JumpApear>();
            jump.clip_name = UnitPuppet.Idle;
            (jump.distance, jump.height, jump.time) = (1.2f, 0.8f, 0.5f);
            jump.prefab_startEffect = store.LoadTemplate(Dust);
            jump.prefab_endEffect = store.LoadTemplate(Dust);
        }
        else if (kind == typeof(MoveApear))
        {
            var rush = root.AddComponent<MoveApear>();
            rush.playOnStart = true;
            rush.prefab_startEffect = store.LoadTemplate(Dust);
        }
        else
        {
            var run = root.AddComponent<NewMoveAppear>();
            run.appearObject = Trail(root, size);
        }
    }

    // The streak behind a unit coming in at a run, shown while the speed-up lasts.
    private static SceneObject Trail(SceneObject root, float size)
    {
        var trail = UnitTemplates.Child(root, "appear_trail", new Vector3(-0.45f * size, 0.35f * size, 0.01f));
        var renderer = trail.AddComponent<SpriteRenderer2D>();
        renderer.Texture = "Battle";
        renderer.Sprite = "rush_trail";
        renderer.Size = new Vector2(0.9f, 0.5f) * size;
        renderer.Color = Color.White with { A = 0.6f };
        renderer.SortingOrder = -1;
        trail.SetActive(false);
        return trail;
    }
}
