using System.Globalization;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Data;
using Game.Startup;

namespace Game.UI;

/// <summary>A confirmation with a title, an icon and up to two prices. Callers open it first and set the callbacks after.</summary>
public sealed partial class PopConfirmFunc : PopSubBase
{
    public PopAnimCtrl? anim;
    public Label? txt_title;
    public Label? txt_desc;
    public Label? txt_cost_num;
    public Label? txt_cost_num2;
    public SpriteWidget? spr_icon;
    public SpriteWidget? spr_cost_icon;
    public SpriteWidget? spr_cost_icon2;

    /// <summary>Child 0 is the first cost cell, child 1 the second.</summary>
    public Grid? tr_costgrid;
    public Action? callback_void_yes;
    public Action? callback_void_no;
    public Label? lb_language_yes;
    public Label? lb_language_no;

    public void Open()
    {
        SceneObject.SetActive(true);
        UiKit.SetActive(spr_icon, false);
        if (tr_costgrid is not null)
        {
            foreach (var child in tr_costgrid.Transform.Children)
            {
                child.SceneObject.SetActive(false);
            }
        }

        RefreshUI_language();
    }

    public void RefreshUI_language()
    {
        UIText.SetKey(lb_language_yes, UIText.Yes);
        UIText.SetKey(lb_language_no, UIText.No);
    }

    protected override void OnEnable()
    {
        PopStack.Push(this);
        if (anim is not null)
        {
            anim.Open();
            closeCallBack = CloseCallback;
        }

        callback_void_yes = null;
        callback_void_no = null;
    }

    public void SetTitle(string title) => UIText.Set(txt_title, title);

    public void SetDesc(string desc) => UIText.Set(txt_desc, desc);

    public void SetIcon(string iconName)
    {
        UiKit.SetActive(spr_icon, true);
        UiKit.SetSprite(spr_icon, iconName);
    }

    /// <summary>A short price's red, dark enough to read on the dialog's paper.</summary>
    public static readonly Color Short = GameData.ToColor(0xB71C1CFF);

    /// <summary>The first price, in <see cref="Short"/> when the account holds less of the goods than it costs.</summary>
    public void SetCost(long num, string cost_type)
    {
        ShowCost(0, spr_cost_icon, GX.gd.GetConvertNameDB_sprite_name(cost_type), txt_cost_num, num);
        GameData.SetUICost_color(txt_cost_num, cost_type, num);
        if (txt_cost_num is not null)
        {
            // The shared routine writes white or red for dark windows; this dialog stands on paper.
            txt_cost_num.Color = txt_cost_num.Color == Color.Red ? Short : UiKit.Ink;
        }
    }

    public void SetCost2(long num, string icon_name) => ShowCost(1, spr_cost_icon2, icon_name, txt_cost_num2, num);

    public void OnClickYes()
    {
        Close();
        callback_void_yes?.Invoke();
    }

    public void OnClickNo()
    {
        Close();
        callback_void_no?.Invoke();
    }

    public void CloseCallback()
    {
        anim?.Close();
        closeCallBack = null;
    }

    private void ShowCost(int cell, SpriteWidget? icon, string? sprite, Label? amount, long num)
    {
        UiKit.SetActive(icon, true);
        UiKit.SetSprite(icon, sprite);
        UiKit.SetActive(amount, true);
        UIText.Set(amount, num.ToString("n0", CultureInfo.InvariantCulture));
        if (tr_costgrid is null)
        {
            return;
        }

        if (cell < tr_costgrid.Transform.ChildCount)
        {
            tr_costgrid.Transform.GetChild(cell).SceneObject.SetActive(true);
        }

        tr_costgrid.RepositionNow = true;
    }
}
