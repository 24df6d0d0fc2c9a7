using System.Numerics;
using Engine.Animation;
using Engine.Scene;
using Game.Account;
using Game.Data;

namespace Game.Visuals;

/// <summary>
/// The hero puppet of the lobby and its popups: its rig drawn with the shared costume materials,
/// the clip it plays again whenever it is shown, its sorting order, shadow and the costume effects on
/// its bones.
/// </summary>
public sealed partial class HeroPlay : Component
{
    public SkeletonAnimation? bone_animation;

    /// <summary>The clip played whenever the puppet is shown.</summary>
    public string? clipName = "idle_a";

    public int sort_order = 2;

    public SceneObject? spr_shadow;

    public SkinnedMeshSortingOrder? skinnedSortingOrder;

    /// <summary>The bones and the effect on each slot.</summary>
    public CostumeEffects effects = new();

    public GameData gd => GX.gd;

    public SceneObject? bone_eff_weapon => effects.bone_eff_weapon;
    public SceneObject? bone_eff_helm => effects.bone_eff_helm;
    public SceneObject? bone_eff_armor => effects.bone_eff_armor;
    public SceneObject? bone_eff_backdeco => effects.bone_eff_backdeco;

    protected override void Awake()
    {
        if (bone_animation is not null)
        {
            bone_animation.PlayAutomatically = false;
            skinnedSortingOrder ??= bone_animation.SceneObject.GetComponent<SkinnedMeshSortingOrder>();
        }

        skinnedSortingOrder?.SetOrder(sort_order);
    }

    protected override void OnEnable() => Play();

    public void Play()
    {
        if (!string.IsNullOrEmpty(clipName))
        {
            bone_animation?.Play(clipName, loop: true);
        }
    }

    public void Play(string? equipId)
    {
        if (gd.GetEquipDB(equipId) is { } row)
        {
            clipName = row.clip_name_idle;
            Play();
        }
    }

    public void PlayAvatar(string? avatarId, bool isPreview)
    {
        if (gd.GetAvatarDB(avatarId) is { } row)
        {
            bone_animation?.Play(row.idle_clip_name ?? string.Empty, loop: true);
            if (!isPreview)
            {
                clipName = row.idle_clip_name;
            }
        }
    }

    public void PlayClipName(string? clip_name, bool isPreview)
    {
        bone_animation?.Play(clip_name ?? string.Empty, loop: true);
        if (!isPreview)
        {
            clipName = clip_name;
        }
    }

    public void SetScale(float s)
    {
        if (bone_animation is not null)
        {
            bone_animation.Transform.LocalScale = new Vector3(s, s, s);
        }
    }

    public void SetSortOrder(int n)
    {
        sort_order = n;
        skinnedSortingOrder?.SetOrder(n);
        effects.Resort(n);
    }

    public void SetShadow(bool isOn) => spr_shadow?.SetActive(isOn);

    public void AttachCostumeEffect(E_EquipType type, string? effId) => effects.Attach(type, effId, sort_order);

    public void RemoveCostumeEffect(E_EquipType type) => effects.Remove(type);

    public void SetEffectLayer(int layer) => effects.SetLayer(layer);
}
