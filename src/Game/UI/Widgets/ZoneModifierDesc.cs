using Engine.UI;
using Game.Data;
using Game.Data.Tables;

namespace Game.UI.Widgets;

/// <summary>The small popup with one zone modifier's icon, name and description; a click anywhere on it closes it.</summary>
public sealed partial class ZoneModifierDesc : PopSubBase
{
    public SpriteWidget? spr_icon;
    public Label? lb_name;
    public Label? lb_desc;

    /// <summary>Fills the popup from the row and shows it, which puts it on the popup stack; nothing for none.</summary>
    public void SetData(ZoneModifierDB? zmDB)
    {
        if (zmDB is null)
        {
            return;
        }

        UiKit.SetSprite(spr_icon, zmDB.icon);
        UIText.SetKey(lb_name, zmDB.modifier_name);
        UIText.Set(lb_desc, GameData.GetUI_ZoneModifierDBDesc(zmDB));
        SceneObject.SetActive(true);
    }

    /// <summary>Bound to the popup's click: closes the top of the popup stack, which is this popup.</summary>
    public void OnClick() => PopStack.Close();
}
