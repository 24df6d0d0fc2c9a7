using System.Numerics;
using Engine.Animation;
using Engine.Rendering;
using Engine.Resources;
using Engine.Scene;
using Engine.Tweens;
using Game.Account;
using Game.Battle.Units;
using Game.Data;
using Game.Startup;

namespace Game.Visuals;

/// <summary>
/// The hero riding the equipped vehicle on the lobby's screens: the vehicle's animated and still
/// parts and two rider rigs (front and back) drawn with the shared costume materials; it remembers
/// the vehicle's clip and the riders' clip and plays them again whenever it is shown. Effects hang on
/// the front rider only.
/// </summary>
public sealed class VehiclePlay : Component
{
    public const string UiLayer = "UI";

    /// <summary>Where the vehicle rolls to when it comes in.</summary>
    public static readonly Vector3 ArrivePosition = new(0f, -95f, 0f);

    public const float ArriveSeconds = 2f;

    public SpriteAnimator[] animator_parts = [];
    public SpriteRenderer2D[] sprites = [];

    /// <summary>Mount points: 0 front, 1 back.</summary>
    public Transform[] tr_bone_heros = [];

    public SkeletonAnimation?[]? c_bone_heros;

    public SkinnedMeshSortingOrder? skinnedSortingOrder;

    public VehicleHeroBone? heroBone;

    public CostumeEffects effects = new();

    public string? clipName = "idle";
    public string? bone_clipName = "move_a";
    public int sort_order = 2;
    public SceneObject? spr_shadow;

    public GameData gd => GX.gd;

    public SceneObject? bone_eff_weapon => effects.bone_eff_weapon;
    public SceneObject? bone_eff_helm => effects.bone_eff_helm;
    public SceneObject? bone_eff_armor => effects.bone_eff_armor;
    public SceneObject? bone_eff_backdeco => effects.bone_eff_backdeco;

    protected override void Awake() => MakeRiders();

    /// <summary>The creation steps, once: a builder runs them to reach the riders before the puppet is first shown.</summary>
    public void MakeRiders()
    {
        if (c_bone_heros is null)
        {
            Create();
        }
    }

    protected override void OnEnable() => Play();

    private void Create()
    {
        foreach (var part in animator_parts)
        {
            if (part.GetComponent<SpriteRenderer2D>() is { } sprite)
            {
                sprite.SortingOrder = sort_order;
            }
        }

        foreach (var sprite in sprites)
        {
            sprite.SortingOrder = sort_order;
        }

        c_bone_heros = new SkeletonAnimation?[tr_bone_heros.Length];
        if (tr_bone_heros.Length == 0)
        {
            return;
        }

        c_bone_heros[0] = MakeRider(VehicleUnit.FrontRig, tr_bone_heros[0]);
        if (tr_bone_heros.Length > 1)
        {
            c_bone_heros[1] = MakeRider(VehicleUnit.BackRig, tr_bone_heros[1]);
        }

        heroBone = c_bone_heros[0]?.SceneObject.GetComponent<VehicleHeroBone>();
        (effects.t_bone_weapon, effects.t_bone_helm, effects.t_bone_armor, effects.t_bone_backdeco) =
            (heroBone?.t_bone_weapon, heroBone?.t_bone_helm, heroBone?.t_bone_armor, heroBone?.t_bone_backdeco);
    }

    private SkeletonAnimation? MakeRider(string path, Transform mount)
    {
        if (Assets.Instantiate(path, mount) is not { } obj || obj.GetComponent<SkeletonAnimation>() is not { } rig)
        {
            return null;
        }

        obj.Transform.LocalPosition = Vector3.Zero;
        obj.Transform.LocalScale = Vector3.One;
        rig.PlayAutomatically = false;
        UtilityMethod.SetLayerWithAllChilds(obj.Transform, Layers.NameToLayer(UiLayer));
        skinnedSortingOrder = obj.AddComponent<SkinnedMeshSortingOrder>();
        skinnedSortingOrder.SetOrder(sort_order);
        return rig;
    }

    public IEnumerable<SkeletonAnimation> Riders => (c_bone_heros ?? []).OfType<SkeletonAnimation>();

    public void Play()
    {
        if (!string.IsNullOrEmpty(clipName))
        {
            foreach (var part in animator_parts)
            {
                if (part.GetClipByName(clipName) is null)
                {
                    if (part.DefaultClip is { } fallback)
                    {
                        part.Play(fallback);
                    }
                }
                else if (!part.PlayAutomatically)
                {
                    part.Play(clipName);
                }
            }
        }

        if (!string.IsNullOrEmpty(bone_clipName))
        {
            foreach (var rider in Riders)
            {
                if (rider.HasAnimation(bone_clipName))
                {
                    rider.Play(bone_clipName, loop: true);
                }
            }
        }
    }

    public void Play(string? equipId)
    {
        if (gd.GetEquipDB(equipId) is { } row)
        {
            bone_clipName = row.clip_name_idle;
            Play();
        }
    }

    /// <summary>A preview replays the remembered clips and shows no clip of its own.</summary>
    public void PlayAvatar(string? avatarId, bool isPreview)
    {
        if (gd.GetAvatarDB(avatarId) is { } row)
        {
            if (!isPreview)
            {
                bone_clipName = row.idle_clip_name;
            }

            Play();
        }
    }

    public void PlayClipName(string? clip_name, bool isPreview)
    {
        if (!isPreview)
        {
            bone_clipName = clip_name;
        }

        Play();
    }

    public void PlayClipName(string? clip_name, string? vehicle_clip_name)
    {
        clipName = vehicle_clip_name;
        bone_clipName = clip_name;
        Play();
    }

    public void PlayVehicleClipName(string? vehicle_clip_name)
    {
        clipName = vehicle_clip_name;
        Play();
    }

    /// <summary>Every part and rider at an order; effects attached later still take <see cref="sort_order"/>.</summary>
    public void SetOrder(int n)
    {
        MakeRiders();
        foreach (var part in animator_parts)
        {
            if (part.GetComponent<SpriteRenderer2D>() is { } sprite)
            {
                sprite.SortingOrder = n;
            }
        }

        foreach (var sprite in sprites)
        {
            sprite.SortingOrder = n;
        }

        foreach (var rider in Riders)
        {
            rider.SceneObject.GetComponent<SkinnedMeshSortingOrder>()?.SetOrder(n);
        }
    }

    public void AttachCostumeEffect(E_EquipType type, string? effId) => effects.Attach(type, effId, sort_order);

    public void RemoveCostumeEffect(E_EquipType type) => effects.Remove(type);

    // The drive-in under way; a new one replaces it, so an old one's end does not stop the new one's walk.
    private Tween? _drive;

    /// <summary>Rolls in to its place moving, then stands idle.</summary>
    public void MoveVehicle()
    {
        clipName = "move";
        Play();
        _drive?.Kill();
        _drive = Transform.LocalMoveTo(ArrivePosition, ArriveSeconds).OnComplete(() =>
        {
            clipName = "idle";
            Play();
        });
    }
}
