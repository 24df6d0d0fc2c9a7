using System.Numerics;
using Engine.Animation;
using Engine.Rendering;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;
using Game.Account;
using Game.Data;
using Game.Visuals;

namespace Game.Lobby;

/// <summary>
/// The lobby's hero figure: the drawn adventurer rig holding the weapon class of the page's weapon,
/// wearing the world's shared costume layers (which the lobby's costume dresser puts the page's
/// outfit on), drawn among the lobby's widgets at its sort order, with its ground shadow; a vehicle
/// figure is the same rig under the vehicle's anchor.
/// </summary>
public sealed partial class LobbyHero : Component
{
    public const float FadeInSeconds = 0.5f;

    public SkeletonAnimation? rig;
    public SkeletonWidget? widget;

    /// <summary>The vehicle's look it rides on; null on foot.</summary>
    public string? riding;

    /// <summary>The weapon class the rig holds now.</summary>
    public string weapon = "sword";

    /// <summary>The vehicle puppet the figure rides; null on foot.</summary>
    public VehiclePlay? vehicle;

    public int SortOrder
    {
        get => widget?.Depth ?? 0;
        set
        {
            if (widget is not null)
            {
                widget.Depth = value;
            }

            // The animal between its riders: the back rider behind it, the front one before it.
            if (vehicle is not null)
            {
                foreach (var part in vehicle.animator_parts)
                {
                    if (part.GetComponent<SpriteWidget>() is { } face)
                    {
                        face.Depth = value - 1;
                    }
                }

                if (vehicle.c_bone_heros is [_, { } back, ..] && back.SceneObject.GetComponent<SkeletonWidget>() is { } far)
                {
                    far.Depth = value - 2;
                }
            }
        }
    }

    public float Alpha
    {
        get => widget?.Alpha ?? 1f;
        set
        {
            if (widget is not null)
            {
                widget.Alpha = value;
            }
        }
    }

    public bool ShadowShown { get; private set; } = true;

    /// <summary>Holds the weapon class of the current page's weapon (costume first); the rig is rebuilt only when the class changes.</summary>
    public void Dress() => Hold(WeaponOfPage());

    /// <summary>Holds the weapon class of an equipment row; an unknown row changes nothing.</summary>
    public void PlayEquip(string? equipId)
    {
        if (GX.gd.GetEquipDB(equipId) is { } row)
        {
            Hold(WeaponOfPairType(row.pair_type));
        }
    }

    /// <summary>Holds the weapon class of a costume row; an unknown row changes nothing. A preview is not a look the figure keeps apart.</summary>
    public void PlayAvatar(string? avatarId, bool isPreview)
    {
        _ = isPreview;
        if (GX.gd.GetAvatarDB(avatarId) is { } row)
        {
            Hold(WeaponOfPairType(row.pair_type));
        }
    }

    /// <summary>
    /// Puts a costume effect on a slot (weapon, helm, armour, wing), replacing the slot's last one; an
    /// empty id or "~" only takes the last one off. It is drawn as a sparkle at the slot's part.
    /// </summary>
    public void AttachCostumeEffect(E_EquipType type, string? effectId)
    {
        if (effects.Remove(type, out var old) && old.IsAlive)
        {
            SceneObject.Destroy(old);
        }

        if (GameData.IsStringNullOrEmptyOrTableNone(effectId) || EffectJoint(type) is not { } at)
        {
            return;
        }

        effects[type] = BuildEffect(effectId!, at, (int)type);
    }

    /// <summary>The costume effects the figure wears, by slot.</summary>
    public readonly Dictionary<E_EquipType, SceneObject> effects = new();

    private void Hold(string next)
    {
        if (rig is null || (rig.Data is not null && next == weapon))
        {
            return;
        }

        weapon = next;
        if (vehicle is not null)
        {
            // The front rider is the near side: the far arm and leg are the back rider's, the animal casts the shadow.
            rig.Data = CostumeFigure.Build("rider_" + weapon, CostumeLayers.Shared(SceneObject.World), HeroPlay.ClipNames(GX.gd), s => s.Name is not ("arm_back" or "leg_back" or "shadow"), weapon);
            vehicle.Play();
            return;
        }

        rig.Data = CostumeFigure.Build("hero_" + weapon, CostumeLayers.Shared(SceneObject.World), HeroPlay.ClipNames(GX.gd), weapon: weapon);
        rig.Play(PuppetFigure.Idle, loop: true);
        ShowShadow(ShadowShown);
    }

    // Where each slot's effect sits on the figure, in its art pixels from the feet: the hand, the
    // head, the chest and the back.
    private static Vector2? EffectJoint(E_EquipType type) => type switch
    {
        E_EquipType.WEAPON => new Vector2(28f, 40f),
        E_EquipType.HELM => new Vector2(0f, 140f),
        E_EquipType.ARMOR => new Vector2(0f, 80f),
        E_EquipType.WING => new Vector2(-24f, 100f),
        _ => null,
    };

    private static readonly Color EffectColor = new(1f, 0.9f, 0.5f, 0.8f);

    /// <summary>Plays a clip on foot; riding, the riders take it as the vehicle puppet's remembered clip.</summary>
    public void Play(string clip)
    {
        if (vehicle is not null)
        {
            vehicle.PlayClipName(clip, false);
            return;
        }

        rig?.Play(clip, loop: true);
    }

    public void ShowShadow(bool show)
    {
        ShadowShown = show;
        rig?.SetAttachment("shadow", show ? "puppet_shadow" : null);
    }

    /// <summary>From clear to shown.</summary>
    public void FadeIn()
    {
        if (widget is { } w)
        {
            w.Alpha = 0f;
            w.FadeTo(1f, FadeInSeconds);
        }
    }

    /// <summary>The weapon class the figure holds: the class of the page's weapon; a sword without one.</summary>
    public static string WeaponOfPage()
    {
        var pd = GX.pd;
        int type = pd.GetEquippedAvatar_current_page((int)E_EquipType.WEAPON) is { } costume && GX.gd.GetAvatarDB(costume.AvatarId) is { } arow
            ? arow.pair_type
            : pd.GetEquippedEquip_current_page((int)E_EquipType.WEAPON) is { } item && GX.gd.GetEquipDB(item.EquipId) is { } erow ? erow.pair_type : 0;
        return WeaponOfPairType(type);
    }

    /// <summary>The weapon class of a pair type (1 sword, 2 bow, 3 staff); a sword for any other.</summary>
    public static string WeaponOfPairType(int type)
    {
        var weapons = PuppetFigure.Weapons;
        return type >= 1 && type <= weapons.Count ? weapons[type - 1] : weapons[0];
    }
}
