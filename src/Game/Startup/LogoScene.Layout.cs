using Engine.Audio;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Bridges;
using Game.UI;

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
        logo.logoSound = new AudioClip("logo", 1.5f);
        gate.logoScene = logo;
        logoObj.SetActive(true);
        return logo;
    }
}
