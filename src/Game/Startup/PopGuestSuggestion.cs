using Engine.Scene;
using Game.UI;

namespace Game.Startup;

/// <summary>
/// The guest-account suggestion: the lobby's queue shows it once per run to a guest, with the
/// account page's link buttons and the same sign-in, confirmation and switch.
/// </summary>
public sealed partial class PopGuestSuggestion : AccountLinkView
{
    public Engine.UI.Label? lb_title;
    public Engine.UI.Label? lb_desc;

    // The OK button's caption, in the language of the moment.
    private Engine.UI.Label? _okCaption;

    protected override bool IsStacked => true;

    protected override void OnEnable()
    {
        link.RefreshUI();
        base.OnEnable();
        Game.UI.UIText.Set(lb_title, Game.UI.UIText.Get("#ui_equip_043") + "!");
        Game.UI.UIText.SetKey(lb_desc, "#ui_GuestSuggestion_001");
        Game.UI.UIText.SetKey(_okCaption, "TXT_OK");
        link.RefreshUI_language(); // the confirmation's yes and no
    }
}
