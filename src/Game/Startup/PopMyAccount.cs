using Engine.Scene;
using Game.UI;

namespace Game.Startup;

/// <summary>The account page as a stacked popup; it uses only the lobby it was built with.</summary>
public sealed partial class PopMyAccount : AccountLinkView
{
    protected override bool IsStacked => true;

    protected override void OnEnable()
    {
        link.RefreshUI();
        base.OnEnable();
        link.RefreshUI_language();
    }
}
