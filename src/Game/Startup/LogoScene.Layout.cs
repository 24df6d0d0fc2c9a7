using Engine.Audio;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Bridges;
using Game.UI;
using Game.Visuals;

namespace Game.Startup;

public sealed partial class LogoScene
{
    /// <summary>Builds "LogoScene": the backdrop and the mark, the permission gate's panels, and the logo's sound.</summary>
    internal static LogoScene Build(World world, UIRoot root)
    {
        var top = new SceneObject(world, "Logo", root.Transform).Transform;
        var backdrop = UiKit.Backdrop(top, "Backdrop", "logo_bg", -1, -8f);
        backdrop.Color = new Color(0.96f, 0.96f, 0.94f);
        UiKit.Sprite(top, "Mark", "logo_mark", 0f, 0f, 320f, 320f, 0, SpriteDrawMode.Simple);

        // Scene components come first, so the gate finds its first scene at its start.
        var logoObj = new SceneObject(world, "LogoScene");
        logoObj.SetActive(false); // the sequence runs on activation, once its references are set
        var gate = PermissionManager.Build(top);
        var au = logoObj.AddComponent<AudioSource>();
        var logo = logoObj.AddComponent<LogoScene>();
        logo.au = au;
        logo.logoSound = GameSounds.Clip("logo");
        gate.logoScene = logo;
        BuildNotice(top, logo);
        logoObj.SetActive(true);
        return logo;
    }

    // The start notice's hidden panel in the gate's look: a title, a few lines of text and OK.
    private static void BuildNotice(Transform top, LogoScene logo)
    {
        var panel = new SceneObject(top.SceneObject.World, "NoticePanel", top);
        UiKit.Sprite(panel.Transform, "Back", "permission_panel", 0f, 0f, 900f, 560f, 10);
        logo.lb_notice_title = UiKit.Line(panel.Transform, "lb_title", 0f, 230f, 34f, 12, 820f);
        logo.lb_notice_desc = UiKit.Label(panel.Transform, "lb_desc", 0f, 20f, 820f, 320f, 26f, 12, Color.White);
        var ok = UiKit.Button(panel.Transform, "btn_ok", "btn_ok", 0f, -220f, 240f, 80f, 11, logo, nameof(OnClickNoticeOk));
        logo.lb_notice_ok = UiKit.Line(ok.Transform, "lb_ok", 0f, 0f, 28f, 12, 820f);
        panel.SetActive(false);
        logo.noticePanel = panel;
    }
}
