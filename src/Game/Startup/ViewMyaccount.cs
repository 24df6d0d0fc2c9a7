using Engine.Scene;
using Game.UI;

namespace Game.Startup;

/// <summary>The account page, the first page of the options popup.</summary>
public sealed partial class ViewMyaccount : AccountLinkView
{
    protected override bool IsStacked => false;

    protected override void OnEnable()
    {
        link.main ??= GX.gd.GetMainSceneComponent();
        link.RefreshUI();
        link.RefreshUI_language();
    }

    public void OnClickChangeCharacter() => link.OnClickChangeCharacter();

    public void OnClickHelp() => link.OnClickHelp();
}
