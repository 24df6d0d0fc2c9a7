using System.Globalization;
using Engine.Scene;
using Engine.UI;
using Game.Data.Tables;
using Game.UI;

namespace Game.Shop.RandomBox;

/// <summary>
/// One event coin of the catalogue's event tab: its picture, the player's amount and the mark of
/// the coin whose boxes are listed. Its click is the catalogue's coin choice.
/// </summary>
public sealed partial class SlotEventCoIn : Component
{
    public MatInfoDB? M_DATA;
    public Action<MatInfoDB?>? action_onClick;
    public Func<MatInfoDB?, bool>? func_isSelected;

    public SpriteWidget? spr_icon, spr_select;
    public Label? lb_count;

    public void SetAction_OnClick(Action<MatInfoDB?>? action) => action_onClick = action;

    public void SetFunc_IsSelected(Func<MatInfoDB?, bool>? func) => func_isSelected = func;

    /// <summary>Binds a coin; with none the button keeps its visibility.</summary>
    public void SetData(MatInfoDB? _DATA)
    {
        M_DATA = _DATA;
        UiKit.SetActive(spr_select, func_isSelected?.Invoke(M_DATA) ?? false);
        if (M_DATA is null)
        {
            return;
        }

        SceneObject.SetActive(true);
        UiKit.SetSprite(spr_icon, GX.gd.GetConvertNameDB_sprite_name(M_DATA.item_id));
        UIText.Set(lb_count, string.Format(CultureInfo.InvariantCulture, "[c]{0:n0}[/c]", GX.pd.GetOwnMoney(M_DATA.item_id)));
    }

    public void OnClick()
    {
        if (action_onClick is { } click)
        {
            click(M_DATA);
        }
    }
}
