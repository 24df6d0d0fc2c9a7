using Engine.Rendering;
using System.Numerics;
using Engine.Audio;
using Engine.Resources;
using Engine.Scene;
using Engine.UI;
using Game.UI;
using Game.Visuals.Behaviours;
using Game.Visuals;

namespace Game.Startup;

public sealed partial class IntroCinema
{
    public const string TemplatePath = "Prefabs/UI/Intro/IntroCinema";
    public const string MusicPath = "Sounds/bgm_map_field_02";

    /// <summary>The stand-in scenes: a picture and a caption key each.</summary>
    public static readonly IReadOnlyList<(string Picture, string Caption)> Scenes =
    [
        ("intro_scene_01", "#intro_001"),
        ("intro_scene_02", "#intro_002"),
        ("intro_scene_03", "#intro_003"),
    ];

    /// <summary>Seconds of a piece's opening (the caption follows the picture by <see cref="CaptionDelay"/>) and closing.</summary>
    public const float OpenSeconds = 1.5f;
    public const float CloseSeconds = 1f;
    public const float CaptionDelay = 0.5f;

    /// <summary>The film over the screen: its scenes, a tap area over all of it and the skip button.</summary>
    [UITemplate(TemplatePath)]
    private static void BuildTemplate(SceneObject top)
    {
        top.AddComponent<Panel>().Depth = UITemplates.TickerDepth + 50;
        var cinema = top.AddComponent<IntroCinema>();
        var black = UiKit.Backdrop(top.Transform, "bg", "white", 0, -8f, SpriteDrawMode.Simple);
        black.Color = Engine.Rendering.Color.Black;
        black.RaycastTarget = true;
        UiKit.OnClick(black, cinema, nameof(OnClickNextScene));
        var root = UiKit.Object(top.Transform, "tr_Root").Transform;
        cinema.tr_Root = root;
        foreach (var (picture, caption) in Scenes)
        {
            var scene = UiKit.Object(root, picture).Transform;
            var art = UiKit.Sprite(scene, "picture", picture, 0f, 60f, 1000f, 500f, 1);
            Piece(art, new Vector3(0f, 60f, 0f), new Vector3(0f, 60f, 0f), 0f);
            var text = UiKit.Label(scene, caption, 0f, -260f, 1000f, 60f, 30f, 2, Engine.Rendering.Color.White);
            Piece(text, new Vector3(0f, -290f, 0f), new Vector3(0f, -260f, 0f), CaptionDelay);
        }

        var skip = UiKit.Button(top.Transform, "btn_skip", "btn_skip", 560f, 320f, 120f, 50f, 3, cinema, nameof(OnClickSkip));
        UiKit.LightCaption(UiKit.Label(skip.Transform, "lb_skip", 0f, 0f, 110f, 40f, 22f, 4)).Text = "SKIP";
        cinema.snd_bgm = Assets.Load<AudioClip>(MusicPath);
    }

    // A piece fades in while it moves to its place, and fades out where it stands.
    private static void Piece(Widget widget, Vector3 from, Vector3 to, float delay)
    {
        var tween = widget.SceneObject.AddComponent<CineTween>();
        tween.uiWidget = widget;
        tween.openTweenSetting = new CineTweenSetting
        {
            isAlpha = true, fromAlpha = 0f, toAlpha = 1f, alphaDuration = OpenSeconds,
            isLocalPosition = true, fromVector = from, toVector = to, posDuration = OpenSeconds,
            delayTime = delay,
        };
        tween.closeTweenSetting = new CineTweenSetting { isAlpha = true, fromAlpha = 1f, toAlpha = 0f, alphaDuration = CloseSeconds };
        widget.Alpha = 0f;
    }
}
