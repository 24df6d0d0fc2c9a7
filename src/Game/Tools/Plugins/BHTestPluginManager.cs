using Engine.Rendering;
using Engine.Scene;
using Engine.UI.Immediate;
using Game.Data;

namespace Game.Tools.Plugins;

/// <summary>
/// The plug-in test scene: one panel at a time, paged with "prev" and "next" through eleven numbers
/// (3, 4 and 6 show none). Opening it makes the run a live build of the second store's edition.
/// </summary>
public sealed partial class BHTestPluginManager : Component, IScreenGuiClient
{
    public const int MAX_COUNT = 10;
    public const string SceneName = "PluginTestScene";
    public const float PageButtonWidth = 200f;

    public int status;

    public BHTestAndroidBilling? xBilling;
    public BHTestOldPush? xOldPush;
    public BHTestGamesLogin? xGamesLogin;
    public BHTestRewardedAds? xRewardedAds;
    public BHTestAltStoreBilling? xAltStoreBilling;
    public BHTestIOSBilling? xIOSBilling;
    public BHTestPermission? xPermission;
    public BHTestPush? xPush;

    /// <summary>The panel shown now; null for the numbers without one.</summary>
    public BHTestPanel? Shown => Panel(status);

    public void OnGui(ScreenGui gui)
    {
        float x = gui.ScreenWidth - PageButtonWidth;
        if (gui.Button(new Rect(x, 0f, PageButtonWidth, 100f), "prev"))
        {
            OnClickPrev();
        }

        if (gui.Button(new Rect(x, 100f, PageButtonWidth, 100f), "next"))
        {
            OnClickNext();
        }
    }

    public void OnClickPrev()
    {
        status = status - 1 < 0 ? MAX_COUNT : status - 1;
        ShowPanel();
    }

    public void OnClickNext()
    {
        status = status + 1 > MAX_COUNT ? 0 : status + 1;
        ShowPanel();
    }

    /// <summary>Hides every panel, then shows the one of <see cref="status"/>, if any.</summary>
    public void ShowPanel()
    {
        foreach (var panel in Panels())
        {
            panel?.SceneObject.SetActive(false);
        }

        Panel(status)?.SceneObject.SetActive(true);
    }

    public BHTestPanel? Panel(int number) => number switch
    {
        0 => xBilling,
        1 => xOldPush,
        2 => xGamesLogin,
        5 => xRewardedAds,
        7 => xAltStoreBilling,
        8 => xIOSBilling,
        9 => xPermission,
        10 => xPush,
        _ => null,
    };

    protected override void Awake()
    {
        GX.gd.isLive = true;
        GX.gd.liveOverride = true;
        GX.gd.platformType = PlatformType.ONESTORE;
    }

    protected override void Start()
    {
        status = 0;
        ShowPanel();
    }

    private BHTestPanel?[] Panels() => [xBilling, xOldPush, xGamesLogin, xRewardedAds, xAltStoreBilling, xIOSBilling, xPermission, xPush];
}
