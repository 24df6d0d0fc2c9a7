using Engine.Scene;
using Engine.UI;
using Game.Account;
using Game.Data;

namespace Game.UI.Items;

/// <summary>The weapon class (sword, ranger, wizard) of a weapon or sub-weapon, found by its children's names.</summary>
public sealed class PairTypeIcon
{
    public SceneObject? obj_info;
    public SpriteWidget? spr_sword;
    public SpriteWidget? spr_ranger;
    public SpriteWidget? spr_wizard;

    /// <summary>Binds the icon under a transform; without one nothing is bound.</summary>
    public PairTypeIcon(Transform? trf)
    {
        if (trf is null)
        {
            return;
        }

        var gd = GameData.GetInstance();
        obj_info = trf.SceneObject;
        gd.Set_Link(trf, "spr_sword", out spr_sword);
        gd.Set_Link(trf, "spr_ranger", out spr_ranger);
        gd.Set_Link(trf, "spr_wizard", out spr_wizard);
    }

    /// <summary>Shows the class mark of a weapon or sub-weapon; anything else hides the icon.</summary>
    public void SetData(EquipData? data)
    {
        if (data is not { Type: E_EquipType.WEAPON or E_EquipType.SUB })
        {
            obj_info?.SetActive(false);
            return;
        }

        obj_info?.SetActive(true);
        UiKit.SetActive(spr_sword, data.PairType == 1);
        UiKit.SetActive(spr_ranger, data.PairType == 2);
        UiKit.SetActive(spr_wizard, data.PairType == 3);
    }
}
