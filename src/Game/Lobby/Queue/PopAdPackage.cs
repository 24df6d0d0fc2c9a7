using Game.UI;

namespace Game.Lobby;

/// <summary>
/// The advertised package offer in its plain form: opening sets the lobby's start counter back to 0;
/// it shows the first active page of the popup-ad table, and with none it opens nothing and runs the
/// after-close action at once.
/// </summary>
public sealed class PopAdPackage : PopQueueNotice
{
    public Action? afterClose;

    public void OpenUI(Action? onClose)
    {
        afterClose = onClose;
        SceneObject.World.Settings?.SetInt(MainScene.AdPackageCountKey, 0);
        var page = GX.gd.listPopupAdDB.FirstOrDefault(p => p.active_flag == 1);
        if (page is null)
        {
            RunAfterClose();
            return;
        }

        Show(UIText.Get(page.page_name));
    }

    protected override void OnClosed() => RunAfterClose();

    private void RunAfterClose()
    {
        var action = afterClose;
        afterClose = null;
        action?.Invoke();
    }
}
