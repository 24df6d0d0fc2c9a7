using Engine.Hosting;
using Engine.Scene;
using Engine.UI;
using Game.Data;
using Game.Platform;
using Game.UI;

namespace Game.Startup;

/// <summary>
/// The other entries of the options popup: community and social pages, notices, coupons, share,
/// the intro, rankings, achievements, the guide and the credits (the staff roll). Entries that this platform lacks are kept in
/// two hidden lists (iPhone only, and everywhere).
/// </summary>
public sealed partial class ViewEtc : Component
{
    /// <summary>The setting with the game's social-network page.</summary>
    public const string SocialPageSetting = "links.socialPage";

    /// <summary>The engine's platform name of an iPhone, where the iPhone list is hidden.</summary>
    public const string IPhonePlatform = "IPhonePlayer";

    public IMainScene? main;
    public Transform? tr_grid;

    /// <summary>Entries hidden on an iPhone.</summary>
    public readonly List<SceneObject> obj_disableList = new();

    /// <summary>Entries hidden everywhere.</summary>
    public readonly List<SceneObject> obj_Globaldisablelist = new();

    public Label? lb_CommunityCafe;
    public Label? lb_SocialPage;
    public Label? lb_Notice;
    public Label? lb_Coupon;
    public Label? lb_Boast;
    public Label? lb_Intro;
    public Label? lb_Ranking;
    public Label? lb_achv;
    public Label? lb_guide;
    public Label? lb_StaffRoll;

    /// <summary>The credits, opened by their own entry over the options.</summary>
    public StaffRoll? cStaffRoll;

    /// <summary>The engine's platform name; the desktop unless a test says otherwise.</summary>
    public string platform = EnginePlatform.Desktop;

    protected override void OnEnable()
    {
        main ??= GX.gd.GetMainSceneComponent();
        if (tr_grid is not null)
        {
            foreach (var entry in tr_grid.Children)
            {
                entry.SceneObject.SetActive(true);
            }
        }

        if (platform == IPhonePlatform || Tools.PTestManager.bIOSPlatform)
        {
            obj_disableList.ForEach(static o => o.SetActive(false));
        }

        obj_Globaldisablelist.ForEach(static o => o.SetActive(false));
        if (tr_grid?.SceneObject.GetComponent<Grid>() is { } grid)
        {
            grid.RepositionNow = true;
        }
        SetLanguage();
    }

    public void SetLanguage()
    {
        UIText.SetKey(lb_CommunityCafe, "#ui_option_014");
        UIText.SetKey(lb_SocialPage, "#ui_option_005");
        UIText.SetKey(lb_Notice, "#ui_option_002");
        UIText.SetKey(lb_Coupon, "#ui_option_006");
        UIText.SetKey(lb_Boast, "#ui_option_013");
        UIText.SetKey(lb_Intro, "#ui_option_015");
        UIText.SetKey(lb_Ranking, "#ui_dungeon_005");
        UIText.SetKey(lb_achv, "#ui_option_004");
        UIText.SetKey(lb_guide, "TXT_GAME_GUIDE");
        UIText.SetKey(lb_StaffRoll, "TXT_STAFF_ROLL");
    }

    public void OnClickCafe() => GX.gd.ShowCafeHome(false);

    public void OnClickSocialHome() =>
        SafeUrl.OpenWeb(ClientSettings.LoadDefault().TryGetString(SocialPageSetting, out string? page) ? page : null);

    /// <summary>The coupon popup, built with the lobby's options.</summary>
    public Game.Events.PopCoupon? cPopCoupon;

    /// <summary>Opens the coupon entry, its outcome going to the lobby's ticker, unless the input gate is shut.</summary>
    public void OnClickCoupon()
    {
        if (!GX.gd.IsConnecting() && cPopCoupon is { } coupon)
        {
            var ticker = (GX.gd.GetMainSceneComponent() as Game.Lobby.MainScene)?.cLineMsg;
            coupon.OpenUI(ticker is null ? null : ticker.SetMsg);
        }
    }

    /// <summary>A screenshot of the lobby without its interface, shared.</summary>
    public void OnClickShare()
    {
        if (main is Lobby.MainScene { cCapture: { } capture })
        {
            capture.ScreenshotAndShare_OffUI();
        }
    }

    /// <summary>The community page in the lobby's web view, unless the input gate is shut.</summary>
    public void OnClickShowNotice()
    {
        if (GX.gd.IsConnecting())
        {
            return;
        }

        if (main is Lobby.MainScene { cWebView: { } web })
        {
            web.OpenNotice(null);
        }
        else
        {
            SafeUrl.OpenWeb(GX.pd.COMMUNITY_URL);
        }
    }

    /// <summary>The intro again, under the lobby, with no completion action.</summary>
    public void OnClickShowIntro()
    {
        if (main is Component lobby)
        {
            GX.gd.ShowIntro(lobby.Transform, null);
        }
    }

    public void OnClickRank() => PlatformGameService(static g => g.ShowLeaderboardUI());

    public void OnClickGPG() => PlatformGameService(static g => g.ShowLeaderboardUI());

    public void OnClickAchv() => PlatformGameService(static g => g.ShowAchievementsUI());

    /// <summary>The credits over the options; they close by themselves at their end or by their close button.</summary>
    public void OnClickStaffRoll() => cStaffRoll?.SceneObject.SetActive(true);

    /// <summary>The guide opens through its own binding on the entry.</summary>
    public void OnClickOpenGuide()
    {
    }

    // Leaderboards and achievements are screens of the platform's game service: a test build also
    // says they are not available. The desktop's service shows a dialog that says it keeps none, so
    // the buttons never do nothing.
    private static void PlatformGameService(Action<Platform.IGamesService> show)
    {
        if (!GX.gd.isLive)
        {
            GX.gd.GetLineMsg()?.SetMsg(GameData.TestBuildText, 1f, 0f);
        }

        show(Platform.DesktopGamesService.Current);
    }
}
