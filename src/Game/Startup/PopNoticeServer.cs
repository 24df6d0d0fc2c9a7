/*
 * Shows the maintenance time and text, then leaves the player to quit or open a link. Open fills
 * the labels before activating the object.
 */
using Engine.Scene;
using Engine.UI;
using Game.Platform;
using Game.UI;

namespace Game.Startup;

/// <summary>The server-maintenance notice: when and what, a link, and a button that quits.</summary>
public sealed class PopNoticeServer : Component
{
    public Label? txt_time;
    public Label? txt_desc;
    public string strLink = string.Empty;
    public SceneObject? gd;

    public void Open(string noticeTime, string noticeText, string noticeLink)
    {
        // Time and text are taken only together; if either is empty, the labels and strLink keep
        // their previous values and the popup still opens.
        if (!string.IsNullOrEmpty(noticeTime) && !string.IsNullOrEmpty(noticeText))
        {
            UIText.Set(txt_time, UIText.Get("TXT_CHECK_DATE") + noticeTime);
            UIText.Set(txt_desc, UIText.Get("TXT_CHECK_CONTENT") + noticeText);
            strLink = noticeLink;
        }

        SceneObject.SetActive(true);
    }

    public void OnClickExit() => PopReboot.Quit();

    /// <summary>
    /// Falls back to the community address when the notice brought no link.
    /// </summary>
    public void OnClickLink() => SafeUrl.OpenWeb(string.IsNullOrEmpty(strLink) ? GX.pd.COMMUNITY_URL : strLink);
}
