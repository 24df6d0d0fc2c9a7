/*
 * Asks a yes-or-no question, with a price unless it is free. OpenUI fills the widgets, shows the
 * popup and keeps the caller's callback, which only Yes runs. Deactivation then resets the
 * battle's speed and pause through gm.
 */
using System.Globalization;
using System.Numerics;
using Engine.Scene;
using Engine.UI;
using Game.Startup;

namespace Game.UI;

/// <summary>The battle's confirmation with an optional price. It does not pause the battle when it opens; closing it sets the default battle speed.</summary>
public sealed partial class PopAskConfirm : PopEscapeKey
{
    public Label? lb_title;
    public Label? lb_money;
    public SpriteWidget? spr_money;
    public SceneObject? obj_money;
    public Label? lb_language_yes;
    public Label? lb_language_no;
    public Action? onClickYes;

    public void OpenUI(Action? onClickYes, string title, string moneyType, long moneyCost, bool isFree)
    {
        obj_money?.SetActive(!isFree);
        if (lb_title is not null)
        {
            lb_title.Transform.LocalPosition = new Vector3(0, isFree ? 31 : 61, 0);
            lb_title.Text = title ?? string.Empty;
        }

        // A free question leaves the last icon and amount in place, unseen because their row is
        // off.
        if (!isFree)
        {
            UiKit.SetSprite(spr_money, GX.gd.GetConvertNameDB_sprite_name(moneyType));
            // Grouped the same in every locale: 12500 shows as 12,500.
            UIText.Set(lb_money, moneyCost.ToString("n0", CultureInfo.InvariantCulture));
        }

        UIText.SetKey(lb_language_yes, UIText.Yes);
        UIText.SetKey(lb_language_no, UIText.No);
        SceneObject.SetActive(true);
        this.onClickYes = onClickYes;
    }

    public void OnClickYes()
    {
        // Runs while the popup is still active; if it throws, Close is not reached.
        onClickYes?.Invoke();
        Close();
    }

    protected override void OnActivated()
    {
    }

    protected override void OnDeactivated()
    {
        // Without gm there is no speed or pause to reset.
        if (gm is null)
        {
            return;
        }

        gm.SetDefaultTimeScale();
        gm.SetPause(false);
    }
}
