/*
 * Dresses the hero from equipment rows, avatar ids or the account's page, and drives its clips and
 * its tint, fade and scale. ResetCostume takes each slot's avatar to SetCostume_avatar, or else
 * its equipment to SetCostume_equip, and both end in the SetMainTexture methods. SetCurrClipName
 * works out the idle and move names that PlayIdle and PlayMove then play. The code relies on
 * cVehiclePlay being set whenever Mirrored is true. Tint and fade share one material colour, the
 * fade changing only its alpha.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.Tweens;
using Game.Account;
using Game.Data;
using Game.Data.Tables;
using System.Numerics;

namespace Game.Visuals;

// Dressing by item and by the account's page, the clips, and the tint, fade and scale tweens.
public sealed partial class UI_SetCostume
{
    /// <summary>
    /// By slot: the weapon follows its equipment's texture, effect and idle clip; equipment of the sub,
    /// helm and armour slots always shows the base look of its layers.
    /// </summary>
    public void SetCostume_equip(E_EquipType type, EquipDB? eDB)
    {
        switch (type)
        {
            case E_EquipType.WEAPON:
                if (eDB is not null)
                {
                    SetMainTexture_weapon(eDB.res_id, eDB.effect_id);
                }
                else
                {
                    SetMainTexture_base_weapon();
                }

                // Without equipment the base weapon's id is used, so an empty slot still gets a
                // clip. Play is given an equipment id here, not a clip name.
                string clipOf = eDB?.equip_id ?? GameData.BaseWeaponId;
                cHeroPlay?.Play(clipOf);
                if (Mirrored)
                {
                    cVehiclePlay!.Play(clipOf);
                }

                break;
            case E_EquipType.SUB:
                SetMainTexture_base_sub();
                break;
            case E_EquipType.HELM:
                SetMainTexture_base_helm();
                break;
            case E_EquipType.ARMOR:
                SetMainTexture_base_armor();
                break;
        }
    }

    /// <summary>By the row's own slot, every layer from the equipment row (the neutral outfit's way).</summary>
    public void SetCostume_equip(EquipDB? eDB)
    {
        // A null row gives a null slot that matches no case, so nothing changes; this is what
        // allows eDB! inside the cases.
        switch ((E_EquipType?)eDB?.item_type)
        {
            case E_EquipType.WEAPON:
                SetMainTexture_weapon(eDB!.res_id, eDB.effect_id);
                cHeroPlay?.bone_animation?.Play(eDB.clip_name_idle ?? string.Empty, loop: true);
                break;
            case E_EquipType.SUB:
                SetMainTexture_sub(eDB!.res_id, eDB.muffler_id);
                break;
            case E_EquipType.HELM:
                SetMainTexture_helm(eDB!.res_id, eDB.headtail_id, "LONGHAIR_EMPTY", eDB.effect_id, false);
                break;
            case E_EquipType.ARMOR:
                SetMainTexture_armor(eDB!.res_id, eDB.body_id, eDB.muffler_id, eDB.effect_id, false);
                break;
        }
    }

    /// <summary>An avatar on every layer of its slot; an unknown id dresses nothing.</summary>
    public void SetCostume_avatar(string? avatarId, bool isPreview, bool applyCustomMotion)
    {
        if (gd.GetAvatarDB(avatarId) is not { } row)
        {
            return;
        }

        switch ((E_EquipType)row.item_type)
        {
            case E_EquipType.WEAPON:
                SetMainTexture_weapon(row.res_id, row.effect_id);
                // The clip stored for this pair type wins when custom motion is allowed. TableNone
                // means there is none, and the avatar's id then decides.
                string clip = pd.GetCurrentIdleClip(row.pair_type);
                if (applyCustomMotion && clip != GameData.TableNone)
                {
                    cHeroPlay?.PlayClipName(clip, false);
                    if (Mirrored)
                    {
                        cVehiclePlay!.PlayClipName(clip, false);
                    }
                }
                else
                {
                    cHeroPlay?.PlayAvatar(avatarId, isPreview);
                    if (Mirrored)
                    {
                        cVehiclePlay!.PlayAvatar(avatarId, isPreview);
                    }
                }

                break;
            case E_EquipType.SUB:
                SetMainTexture_sub(row.res_id, row.muffler_id);
                break;
            case E_EquipType.HELM:
                SetMainTexture_helm(row.res_id, row.headtail_id, row.hair_id, row.effect_id, false);
                break;
            case E_EquipType.ARMOR:
                SetMainTexture_armor(row.res_id, row.body_id, row.muffler_id, row.effect_id, false);
                break;
            case E_EquipType.WING:
                SetMainTexture_wing(row.wing_id, row.wing_shader, row.backdeco_id, row.effect_id, row.backdeco_shader);
                break;
        }
    }

    /// <summary>An owned avatar in the shape the account gave it.</summary>
    public void SetCostume_avatar(AvatarData aData, bool applyCustomMotion) =>
        SetCostume_avatar(pd.GetAvatarShapeId(aData.AvatarId) ?? aData.AvatarId, false, applyCustomMotion);

    /// <summary>
    /// The neutral outfit, the backdrop a previewed avatar set is laid on. A neutral id without an
    /// equipment row gives that slot its base look.
    /// </summary>
    public void SetCostume_fake()
    {
        cHeroPlay?.RemoveCostumeEffect(E_EquipType.WING);
        var slots = new[] { E_EquipType.WEAPON, E_EquipType.SUB, E_EquipType.HELM, E_EquipType.ARMOR };
        // The two arrays run in parallel: index 2 must be the helm in both. An id added beyond the
        // four slots would index past the end of slots if it had no row.
        for (int i = 0; i < fakeEquipID.Length; i++)
        {
            if (gd.GetEquipDB(fakeEquipID[i]) is { } row)
            {
                SetCostume_equip(row);
            }
            else
            {
                SetCostume_equip(slots[i], null);
            }
        }

        SetMainTexture_base_wing();
    }

    /// <summary>The account's own outfit of its current page, or of the PVP page.</summary>
    public void ResetCostume(bool isPvp)
    {
        foreach (var slot in new[] { E_EquipType.WEAPON, E_EquipType.SUB, E_EquipType.HELM, E_EquipType.ARMOR })
        {
            if (pd.GetEquippedAvatar_current_type_page((int)slot, isPvp) is { } avatar)
            {
                SetCostume_avatar(avatar, true);
                continue;
            }

            // The old effect comes off before the equipment goes on; the other way round, a
            // weapon's new effect would be removed with it.
            RemoveEffect(slot);
            var row = gd.GetEquipDB(pd.GetEquippedEquip_current_type_page((int)slot, isPvp)?.EquipId);
            SetCostume_equip(slot, row);
        }

        // The wing stands outside the loop because it has no equipment to fall back on, only an
        // avatar or the base wing.
        cHeroPlay?.RemoveCostumeEffect(E_EquipType.WING);
        cVehiclePlay?.RemoveCostumeEffect(E_EquipType.WING);
        if (pd.GetEquippedAvatar_current_type_page((int)E_EquipType.WING, isPvp) is { } wing)
        {
            // The flag has no influence here, as only the weapon case reads it.
            SetCostume_avatar(wing, false);
        }
        else
        {
            SetMainTexture_base_wing();
        }
    }

    /// <summary>The idle and move clips of the current page: the weapon's, the weapon avatar's idle, then the account's valid custom clips.</summary>
    public void SetCurrClipName()
    {
        string weaponId = pd.GetEquippedEquip_current_page((int)E_EquipType.WEAPON)?.EquipId is { Length: > 0 } id ? id : GameData.BaseWeaponId;
        // If the weapon has no row, both names keep the values of the previous call.
        if (gd.GetEquipDB(weaponId) is { } weapon)
        {
            currIdleClipName = weapon.clip_name_idle;
            currMoveClipName = weapon.clip_name_move;
        }

        // Without a weapon avatar the equipment's clips stand and the custom clips are not
        // consulted.
        if (pd.GetEquippedAvatar_current_page((int)E_EquipType.WEAPON) is not { } costume)
        {
            return;
        }

        string avatarId = costume.S_AvatarId is { } shape && shape != GameData.TableNone ? shape : costume.AvatarId ?? string.Empty;
        if (gd.GetAvatarDB(avatarId) is not { } row)
        {
            return;
        }

        // Only the idle name comes from the avatar; the move name stays the weapon's unless a
        // custom clip replaces it below.
        currIdleClipName = row.idle_clip_name;
        string idle = pd.GetCurrentIdleClip(), move = pd.GetCurrentMoveClip();
        // A stored clip is valid if asking with the avatar's pair type gives the same answer as
        // asking without it. Otherwise the stored choice is overwritten with TableNone, so merely
        // asking for or playing a clip can change the account's setting.
        if (idle != pd.GetCurrentIdleClip(row.pair_type))
        {
            pd.SetIdleCustomClip(GameData.TableNone);
        }

        if (move != pd.GetCurrentMoveClip(row.pair_type))
        {
            pd.SetMoveCustomClip(GameData.TableNone);
        }

        // The clip is read again because the check above may just have cleared it; the local idle
        // would still hold the rejected name.
        if (pd.GetCurrentIdleClip() is { Length: > 0 } storedIdle && storedIdle != GameData.TableNone)
        {
            currIdleClipName = storedIdle;
        }

        if (pd.GetCurrentMoveClip() is { Length: > 0 } storedMove && storedMove != GameData.TableNone)
        {
            currMoveClipName = storedMove;
        }
    }

    public string? GetCurrldleClipName()
    {
        SetCurrClipName();
        return currIdleClipName;
    }

    /// <summary>
    /// The vehicle puppet plays instead of the hero here, whereas dressing a weapon plays the clip
    /// on both.
    /// </summary>
    public void PlayIdle()
    {
        SetCurrClipName();
        if (Mirrored)
        {
            cVehiclePlay!.PlayClipName(currIdleClipName, "idle");
        }
        else
        {
            cHeroPlay?.PlayClipName(currIdleClipName, false);
        }
    }

    /// <summary>Walks facing right (1) or left (-1).</summary>
    public void PlayMove(int dir)
    {
        SetCurrClipName();
        Component? target = Mirrored ? cVehiclePlay : cHeroPlay;
        if (Mirrored)
        {
            cVehiclePlay!.PlayClipName(currMoveClipName, "move");
        }
        else
        {
            cHeroPlay?.PlayClipName(currMoveClipName, false);
        }

        if (target is not null)
        {
            var s = target.Transform.LocalScale;
            // Taking the size without its sign makes the result independent of the present facing:
            // from X = -0.8, dir 1 gives 0.8 and dir -1 gives -0.8. Any dir other than 1 or -1
            // would also change the size.
            target.Transform.LocalScale = s with { X = dir * MathF.Abs(s.X) };
        }
    }

    /// <summary>
    /// Clears only the added colour; the multiplied one, which holds tint and fade, stays.
    /// </summary>
    public void ResetUnitColor()
    {
        foreach (var material in Tinted())
        {
            material.SetColor(ConstShader.Ins.AddColor, Color.Clear);
        }
    }

    /// <summary>
    /// Alpha is written too, so a colour with full alpha also undoes a finished fade.
    /// </summary>
    public void SetHeroTintColor(Color color)
    {
        foreach (var material in Tinted())
        {
            material.SetColor(ConstShader.Ins.MultiColor, color);
        }
    }

    /// <summary>
    /// The hero is switched off when the long hair's tween completes, so that material must be
    /// among the tinted ones for the hero to be hidden.
    /// </summary>
    public void SetHeroFadeOut() => Fade(0f, () => cHeroPlay?.SceneObject.SetActive(false));

    public void SetHeroFadeIn()
    {
        // The object is shown first, since a completed fade-out leaves it inactive. Alpha then
        // rises from its present value, not from zero.
        cHeroPlay?.SceneObject.SetActive(true);
        Fade(1f, null);
    }

    private void Fade(float alpha, Action? onLongHairDone)
    {
        int id = ConstShader.Ins.MultiColor;
        foreach (var material in Tinted())
        {
            // The colour is read afresh at each step and only its alpha replaced, so a tint set
            // during the fade keeps its red, green and blue.
            var tween = Tweening.To(() => material.GetColor(id).A, a => material.SetColor(id, material.GetColor(id) with { A = a }), alpha, FadeSeconds, material);
            // One material carries the callback, so it does not run again for each of the others.
            if (material == mat_longHair && onLongHairDone is not null)
            {
                tween.OnComplete(onLongHairDone);
            }
        }
    }

    public void SetHeroViewMain(float duration) => DOScale(1f, duration, true);

    public void SetHeroViewZone(float duration) => DOScale(ZoneScale, duration, true);

    /// <summary>
    /// Tweens the model's scale, x keeping its facing. The target is the vehicle puppet while a vehicle
    /// is equipped, else the hero puppet, also when the scene has no vehicle puppet.
    /// </summary>
    public void DOScale(float scale, float duration, bool resetScaleX)
    {
        // The previous scale tween is stopped first, or both would write the same scale. This
        // happens even when no target is found.
        tweener?.Kill();
        Component? target = pd.IsEquipedVehicle() && cVehiclePlay is not null ? cVehiclePlay : cHeroPlay;
        if (target is null)
        {
            return;
        }

        var t = target.Transform;
        // A left-facing model is turned right at once, before the tween, so it does not shrink
        // through zero while turning.
        if (resetScaleX && t.LocalScale.X < 0)
        {
            t.LocalScale = t.LocalScale with { X = -t.LocalScale.X };
        }

        float a = MathF.Abs(scale);
        // The sign of x is kept and the size tweened: scale 0.5 from X = -1 ends at (-0.5, 0.5,
        // 0.5). An X of 0 counts as facing right, and a negative scale is used by its size.
        tweener = t.ScaleTo(new Vector3(MathF.Sign(t.LocalScale.X) >= 0 ? a : -a, a, a), duration);
    }

    /// <summary>
    /// Only the references are let go; the materials themselves are not destroyed here.
    /// </summary>
    protected override void OnDestroy() =>
        (mat_weapon, mat_sub, mat_helm, mat_armor, mat_body, mat_wing, mat_muffler, mat_backDeco, mat_headTail, mat_longHair) = (null, null, null, null, null, null, null, null, null, null);
}
