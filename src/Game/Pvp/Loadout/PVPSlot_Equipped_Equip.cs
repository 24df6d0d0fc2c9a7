using Engine.Animation;
using Engine.Scene;
using Engine.UI;
using Game.Account;
using Game.Data;
using Game.UI;
using Game.UI.Items;

namespace Game.Pvp.Loadout;

/// <summary>One of the ten equipment positions of the PVP set: its piece, the avatar-worn mark, the lock below its unlock level, the set frame and the set particle.</summary>
public sealed partial class PVPSlot_Equipped_Equip : Component
{
    public const string SetFrameFolder = "Textures/EquipSlotEffect/";

    public EquipIcon cEquipIcon = new();
    public SpriteWidget? spr_mark;
    public SceneObject? obj_avatar, obj_slot_lock, obj_equip_set_particle;
    public TextureWidget? texture_equipped_set;
    public EquipData? cEquipData;
    public int idx_slot_position;
    public Action<EquipData?, int>? action_onClick;
    public Func<int, bool>? func_slot_opened;

    public void SetData(EquipData? data)
    {
        cEquipData = data;
        RefreshUI();
    }

    public void RefreshUI()
    {
        UiKit.SetSprite(spr_mark, GameData.GetEquipTypeMark_SpriteName(idx_slot_position));
        cEquipIcon.SetData(cEquipData);
        obj_avatar?.SetActive(GX.pd.GetEquippedAvatar_current_type_page(idx_slot_position, true) is not null);
        obj_slot_lock?.SetActive(func_slot_opened is not null && !func_slot_opened(idx_slot_position));
    }

    /// <summary>"~" hides the frame; otherwise a slot whose piece carries the set shows the frame texture, the others keep theirs.</summary>
    public void SetUI_EquippedSlot_EffectForSet(string set, string texture)
    {
        if (texture_equipped_set is null)
        {
            return;
        }

        if (set == GameData.TableNone)
        {
            texture_equipped_set.SceneObject.SetActive(false);
            return;
        }

        if (cEquipData?.EquipSetId is { } own && own != GameData.TableNone && own == set)
        {
            texture_equipped_set.TexturePath = SetFrameFolder + texture;
            texture_equipped_set.SceneObject.SetActive(true);
        }
    }

    public void PlaySet_ParticleSystem(string set)
    {
        if (set == GameData.TableNone || obj_equip_set_particle is null)
        {
            return;
        }

        obj_equip_set_particle.SetActive(true);
        foreach (var emitter in obj_equip_set_particle.GetComponentsInChildren<ParticleEmitter>())
        {
            emitter.Play();
        }
    }

    public void OnClick() => action_onClick?.Invoke(cEquipData, idx_slot_position);
}
