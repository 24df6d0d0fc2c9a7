using System.Numerics;
using Engine.Animation;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Resources;
using Engine.Scene;
using Game.Battle.Units;
using Game.Battle.View;
using Game.Data;
using Game.Visuals;

namespace Game.Battle.Attacks;

/// <summary>
/// The sample's support and summon shots, built in code: the companions' buff, heal and debuff shots
/// under the companion skill folder (named by the skill rows' effect), a companion summon and a
/// monster summon, their impact and aura looks, and the bomb pack the object pool caches.
/// </summary>
public static class SupportTemplates
{
    public const string BuffShot = GameData.FriendSkillShotFolder + "fx_buff_01";
    public const string HealShot = GameData.FriendSkillShotFolder + "fx_heal_01";
    public const string DebuffShot = GameData.FriendSkillShotFolder + "fx_debuff_01";
    public const string SummonFriendShot = GameData.FriendSkillShotFolder + "fx_summon_01";
    public const string SummonMonsterShot = MonsterShots.Folder + "/shot_summon";

    /// <summary>The looks live beside the shots' folders, so loading a shot folder finds only shots.</summary>
    public const string LookFolder = "Prefabs/S3/FriendSkills/Looks";
    public const string BuffLook = LookFolder + "/fx_buff_hit";
    public const string BuffAura = LookFolder + "/fx_buff_aura";
    public const string HealLook = LookFolder + "/fx_heal_hit";
    public const string DebuffLook = LookFolder + "/fx_debuff_hit";
    public const string DebuffAura = LookFolder + "/fx_debuff_aura";
    public const string SummonLook = LookFolder + "/fx_summon_hit";

    public const string BombPackName = "BombPack";
    public const string BombPackPath = "Prefabs/Effect/" + BombPackName;

    /// <summary>The undead companion the summon shot calls up.</summary>
    public const string SummonedFriendId = "FR_010";

    /// <summary>The monsters the summon shot calls up together.</summary>
    public static readonly IReadOnlyList<string> SummonedMonsterIds = ["mon_001", "mon_004"];

    public static readonly Color BuffColor = new(1f, 0.82f, 0.3f);
    public static readonly Color HealColor = new(0.35f, 1f, 0.45f);
    public static readonly Color DebuffColor = new(0.65f, 0.35f, 0.95f);
    public static readonly Color SummonColor = new(0.5f, 0.9f, 0.85f);
    public static readonly Color BombColor = new(1f, 0.5f, 0.15f);

    public static void Register(World world)
    {
        var store = ResourceStore.Of(world);
        store.RegisterTemplate(BuffLook, root => BuildBurst(root, "fx_buff", BuffColor, 0.9f));
        store.RegisterTemplate(HealLook, root => BuildBurst(root, "fx_heal", HealColor, 0.9f));
        store.RegisterTemplate(DebuffLook, root => BuildBurst(root, "fx_debuff", DebuffColor, 0.9f));
        store.RegisterTemplate(SummonLook, root => BuildBurst(root, "fx_summon", SummonColor, 1.3f));
        store.RegisterTemplate(BuffAura, root => BuildAura(root, BuffColor));
        store.RegisterTemplate(DebuffAura, root => BuildAura(root, DebuffColor));
        store.RegisterTemplate(BuffShot, root => BuildSupport(root, E_ShotType.BUFF_STAT, 6f, store.LoadTemplate(BuffLook), store.LoadTemplate(BuffAura)));
        store.RegisterTemplate(HealShot, root => BuildSupport(root, E_ShotType.RECOVERY_INSTANT, 6f, store.LoadTemplate(HealLook), null));
        store.RegisterTemplate(DebuffShot, root => BuildSupport(root, E_ShotType.DEBUFF_STAT, 4f, store.LoadTemplate(DebuffLook), store.LoadTemplate(DebuffAura)));
        store.RegisterTemplate(SummonFriendShot, root => BuildSummonFriend(root, store.LoadTemplate(PartyTemplates.FriendPath(SummonedFriendId)), store.LoadTemplate(SummonLook)));
        store.RegisterTemplate(SummonMonsterShot, root => BuildSummonMonster(root, SummonedMonsterIds.Select(id => store.LoadTemplate(UnitTemplates.MonsterPath(id))).ToArray(), store.LoadTemplate(SummonLook)));
        store.RegisterTemplate(BombPackPath, BuildBombPack);
    }

    /// <summary>A support shot of the kind reaching the range each way, with its impact look and, for stat changes, the aura shown while they last.</summary>
    public static void BuildSupport(SceneObject root, E_ShotType kind, float range, SceneObject? hitLook, SceneObject? aura)
    {
        var shot = root.AddComponent<BuffShot>();
        shot.snd_hit = GameSounds.Clip("snd_buff");
        shot.shotType = kind;
        shot.shotRange = range;
        shot.hitEffectTargetPoint = E_HitPosition.MIDDLE;
        shot.prefab_hitEffect = hitLook;
        shot.prefab_buffEffect = aura;
        shot.hitDelay = 0.2f;
    }

    /// <summary>Two undead companions at most, a step ahead, for twenty seconds, gone at the next stage.</summary>
    public static void BuildSummonFriend(SceneObject root, SceneObject? friend, SceneObject? look)
    {
        var shot = root.AddComponent<AttackShot>();
        shot.shotType = E_ShotType.ATTACK_SUMMON_FRIEND;
        shot.snd_hit = GameSounds.Clip("snd_summon");
        shot.prefab_summon = friend;
        shot.prefab_hitEffect = look;
        shot.maxUnitNum = 2;
        shot.summonRange = 1f;
        shot.randX = 0.3f;
        shot.randY = 0.05f;
        shot.disappearTime = 20f;
        shot.destroyOnNextStage = true;
    }

    /// <summary>Two monsters at once while fewer than four summoned monsters live, a step ahead of the caller.</summary>
    public static void BuildSummonMonster(SceneObject root, SceneObject?[] monsters, SceneObject? look)
    {
        var shot = root.AddComponent<AttackShot>();
        shot.shotType = E_ShotType.ATTACK_SUMMON;
        shot.snd_hit = GameSounds.Clip("snd_summon");
        shot.prefab_summonList = monsters;
        shot.prefab_hitEffect = look;
        shot.maxUnitNum = 4;
        shot.summonRange = 1.2f;
        shot.randX = 0.4f;
        shot.randY = 0.05f;
    }

    /// <summary>Four explosion groups of two bursts each around the pack's centre.</summary>
    public static void BuildBombPack(SceneObject root)
    {
        root.AddComponent<BombPack>().snd_bomb = GameSounds.Clip("snd_bomb");
        Vector2[] groups = [new(-0.6f, 0.3f), new(0.5f, 0.8f), new(-0.2f, 1.3f), new(0.7f, 0.1f)];
        for (int g = 0; g < groups.Length; g++)
        {
            var group = new SceneObject(root.World, $"bomb_{g}", root.Transform);
            group.Transform.LocalPosition = new Vector3(groups[g].X, groups[g].Y, 0f);
            for (int k = 0; k < 2; k++)
            {
                var part = Burst(group, "fx_bomb", BombColor, 0.8f + (0.3f * k));
                part.Transform.LocalPosition = new Vector3(0.25f * k, 0.2f * k, 0f);
            }
        }
    }

    /// <summary>A pooled impact look: one burst that plays once.</summary>
    public static void BuildBurst(SceneObject root, string sprite, Color color, float size)
    {
        root.AddComponent<ObjectEffectBase>();
        Burst(root, sprite, color, size);
    }

    /// <summary>A pooled aura shown while a buff lasts: a looping ring at the unit's feet.</summary>
    public static void BuildAura(SceneObject root, Color color)
    {
        root.AddComponent<ObjectEffectBase>();
        var ring = new SceneObject(root.World, "ring", root.Transform);
        var renderer = ring.AddComponent<SpriteRenderer2D>();
        renderer.Texture = "Battle";
        renderer.Sprite = "fx_aura_0";
        renderer.Size = new Vector2(1f, 0.35f);
        renderer.Color = color with { A = 0.7f };
        renderer.SortingOrder = -1;
        var anim = ring.AddComponent<SpriteAnimator>();
        anim.Target = renderer;
        anim.Clips.Add(new SpriteClip("aura", ["fx_aura_0", "fx_aura_1", "fx_aura_2"], 6f, WrapMode.Loop));
    }

    // A child playing a four-frame burst once.
    private static SceneObject Burst(SceneObject parent, string sprite, Color color, float size)
    {
        var obj = new SceneObject(parent.World, sprite, parent.Transform);
        var renderer = obj.AddComponent<SpriteRenderer2D>();
        renderer.Texture = "Battle";
        renderer.Sprite = sprite + "_0";
        renderer.Size = new Vector2(size, size);
        renderer.Color = color;
        renderer.SortingOrder = 3;
        var anim = obj.AddComponent<SpriteAnimator>();
        anim.Target = renderer;
        anim.PlayAutomatically = false;
        anim.Clips.Add(new SpriteClip(sprite, [sprite + "_0", sprite + "_1", sprite + "_2", sprite + "_3"], 12f));
        return obj;
    }
}
