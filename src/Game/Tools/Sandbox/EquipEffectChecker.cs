using Engine.Rendering;
using Engine.Resources;
using Engine.Scene;
using Engine.UI;
using Game.Account;
using Game.Battle.Flow;
using Game.Data;
using Game.Data.Tables;
using Game.Visuals;

namespace Game.Tools.Sandbox;

/// <summary>
/// A developer's costume effect preview: pages through every equipment and avatar item with an effect
/// and shows it on the battle hero, its textures on the hero's layer materials and its effect on the
/// matching bone in place of the last item's.
/// </summary>
public sealed partial class EquipEffectChecker : Component
{
    public const string TextureRoot = "Textures/Equip/";

    public GameManager? gm;
    public SceneObject? obj_show;
    public Label? lb_equipName;
    public List<object> listEquipAvatarDB = new();
    public int index = -1;

    public SceneObject? bone_eff_weapon { get; set; }
    public SceneObject? bone_eff_helm { get; set; }
    public SceneObject? bone_eff_armor { get; set; }
    public SceneObject? bone_eff_backdeco { get; set; }

    public Material? mat_hero_weapon, mat_hero_helm, mat_hero_headtail, mat_hero_armor, mat_hero_body, mat_hero_backdeco;

    protected override void Start()
    {
        gm ??= GX.gd.GetGameManagerComponent() as GameManager;
        listEquipAvatarDB.Clear();
        listEquipAvatarDB.AddRange(GX.gd.dicEquipDB.Values.Where(e => e.effect_id != GameData.TableNone));
        listEquipAvatarDB.AddRange(GX.gd.dicAvatarDB.Values.Where(a => a.effect_id != GameData.TableNone));
    }

    public void OnClickShow() => obj_show?.SetActive(!obj_show.ActiveSelf);

    public void OnClickThisEffect()
    {
        if (index == -1)
        {
            index = 0;
        }
    }

    // The button named previous steps forward through the list, the one named next steps back.
    public void OnClickPrevEffect()
    {
        index = index + 1 >= listEquipAvatarDB.Count ? 0 : index + 1;
        ChangeEffect();
    }

    public void OnClickNextEffect()
    {
        index = index - 1 < 0 ? listEquipAvatarDB.Count - 1 : index - 1;
        ChangeEffect();
    }

    /// <summary>The item's textures on the hero's layer materials and its effect on its bone; the four last effects removed first.</summary>
    public void ChangeEffect()
    {
        if (index < 0 || index >= listEquipAvatarDB.Count)
        {
            return;
        }

        var (type, res, headTail, body, effect, backDeco, shaderMode, id) = listEquipAvatarDB[index] switch
        {
            EquipDB e => ((E_EquipType)e.item_type, e.res_id, e.headtail_id, e.body_id, e.effect_id, (string?)null, 1, e.equip_id),
            AvatarDB a => ((E_EquipType)a.item_type, a.res_id, a.headtail_id, a.body_id, a.effect_id, a.backdeco_id, a.backdeco_shader, a.avatar_id),
            _ => throw new InvalidOperationException("not an item record"),
        };
        if (lb_equipName is not null)
        {
            lb_equipName.Text = id;
        }

        foreach (var attached in new[] { bone_eff_weapon, bone_eff_helm, bone_eff_armor, bone_eff_backdeco })
        {
            if (attached is not null && attached.IsAlive)
            {
                SceneObject.Destroy(attached);
            }
        }

        var hero = gm?.cHero;
        var gd = GX.gd;
        switch (type)
        {
            case E_EquipType.WEAPON:
                SetTexture(mat_hero_weapon, "Weapon/" + res);
                bone_eff_weapon = gd.AttachCostumeEffect(hero?.t_bone_weapon, type, effect, 0);
                break;
            case E_EquipType.HELM:
                SetTexture(mat_hero_helm, "Helm/" + res);
                bone_eff_helm = gd.AttachCostumeEffect(hero?.t_bone_helm, type, effect, 0);
                SetTexture(mat_hero_headtail, "HeadTail/" + headTail);
                break;
            case E_EquipType.ARMOR:
                SetTexture(mat_hero_armor, "Armor/" + res);
                bone_eff_armor = gd.AttachCostumeEffect(hero?.t_bone_armor, type, effect, 0);
                SetTexture(mat_hero_body, "Body/" + body);
                break;
            case E_EquipType.WING:
                SetTexture(mat_hero_backdeco, "BackDeco/" + backDeco);
                bone_eff_backdeco = gd.AttachCostumeEffect(hero?.t_bone_backdeco, E_EquipType.WING, effect, 0);
                if (mat_hero_backdeco is not null)
                {
                    mat_hero_backdeco.Shader = shaderMode == 1 ? ConstShader.Ins.unlitTint : ConstShader.Ins.additiveVertex_addColor;
                }

                break;
        }
    }

    // A texture that does not exist leaves the material without one.
    private void SetTexture(Material? material, string path)
    {
        if (material is not null)
        {
            var store = ResourceStore.Of(SceneObject.World);
            material.Texture = store.Exists(TextureRoot + path) ? store.Load<Texture>(TextureRoot + path)?.Path : null;
        }
    }
}
