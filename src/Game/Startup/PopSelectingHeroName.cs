/*
 * Offers the current hero name against the stored guest one. OpenUI shows the popup and fills its
 * texts, and activation puts it on the popup stack through OnEnable. Keeping the current name
 * deletes the stored guest name and login id and closes the popup; picking the previous one hands
 * the stored login id to the account switch.
 */
using Engine.UI;
using Game.Net;
using Game.UI;

namespace Game.Startup;

/// <summary>A choice between the current hero name and the name of a previous guest account; only its two buttons act.</summary>
public sealed partial class PopSelectingHeroName : PopSubBase
{
    public PopInput? cPopInput;
    public Label? lb_currentHeroName;
    public Label? lb_previousHeroName;
    public Label? lb_language_title;
    public Label? lb_language_desc;
    public Label? lb_language_current_hero_name;
    public Label? lb_language_previous_hero_name;
    public Label? lb_language_current_hero_button;
    public Label? lb_language_previous_hero_button;

    protected override void OnEnable()
    {
        PopStack.Push(this);
        closeCallBack = OnClickClose;
    }

    public void OpenUI()
    {
        SceneObject.SetActive(true);
        UIText.Set(lb_currentHeroName, GX.pd.heroName ?? string.Empty);
        UIText.Set(lb_previousHeroName, GX.pd.GetGuestHeroName());
        Label?[] labels =
        [
            lb_language_title, lb_language_desc, lb_language_current_hero_name, lb_language_previous_hero_name,
            lb_language_current_hero_button, lb_language_previous_hero_button,
        ];
        // Label i takes text 7 + i, padded to three digits: the title gets #ui_selecting_hero_007
        // and the previous-hero button, at i = 5, gets 012, so the array's order must match the
        // numbering of the texts.
        for (int i = 0; i < labels.Length; i++)
        {
            UIText.Set(labels[i], UIText.Get("#ui_selecting_hero_" + (7 + i).ToString("D3", System.Globalization.CultureInfo.InvariantCulture)));
        }
    }

    /// <summary>The back key lands here and does nothing.</summary>
    public void OnClickClose()
    {
    }

    public void OnClickCurrent()
    {
        GX.pd.DeleteGuestHeroName();
        GX.pd.DeleteGuestLoginID();
        PopStack.CloseAt(this);
    }

    public void OnClickPrevious() => ZIRizoVozoror.Instance.BHServerAccountSwitching(GX.pd.GetGuestLoginID());
}
