using Engine.Rendering;
using Engine.Audio;
using Engine.Resources;
using Engine.Scene;
using Engine.UI;
using Game.Data;
using Game.UI;
using Game.UI.Widgets;

namespace Game.Startup;

public sealed partial class StaffRoll
{
    public const string MusicPath = "Sounds/bgm_map_dungeon_02";

    /// <summary>The credits, a heading and its names each: the team, and the open works the game is made with.</summary>
    public static readonly IReadOnlyList<(string Heading, IReadOnlyList<string> Names)> Credits =
    [
        ("Direction", ["The team"]),
        ("Programming", ["The client team", "The server team"]),
        ("Art", ["The art team"]),
        ("Icons", ["Game Icons by Lorc, Delapouite", "and the authors of game-icons.net (CC BY 3.0)"]),
        ("Font", ["DejaVu Sans"]),
        ("Window and drawing", ["raylib"]),
        ("Sound", ["The sound team"]),
        ("Thanks", ["Every player"]),
    ];

    /// <summary>Contents' local heights of the first and last lines: the first just inside the view's lower edge when the roll starts, the last just inside its upper edge when it ends.</summary>
    public const float FirstLineY = -StartY - (ViewHeight / 2f) + 60f, LastLineY = -EndY + (ViewHeight / 2f) - 60f;

    public const float ViewHeight = 640f;

    /// <summary>The hidden staff roll over the lobby: the clipped scrolling list, the fast button and the close button.</summary>
    internal static StaffRoll Build(Transform parent, IMainScene? main)
    {
        var top = UiKit.Object(parent, nameof(StaffRoll));
        UiKit.Popup(top, UITemplates.PopupDepth + 30);
        var roll = top.AddComponent<StaffRoll>();
        roll.main = main;
        var back = UiKit.Backdrop(top.Transform, "bg", "white", 1, -8f, SpriteDrawMode.Simple);
        back.Color = new Engine.Rendering.Color(0.04f, 0.05f, 0.1f, 0.94f); // the credits on a night of their own, whatever is open below
        var view = UiKit.Object(top.Transform, "view");
        var panel = view.AddComponent<Panel>();
        panel.Depth = UITemplates.PopupDepth + 31;
        panel.Clipping = PanelClipping.SoftClip;
        panel.ClipRegion = new System.Numerics.Vector4(0f, 0f, 900f, ViewHeight);
        var contents = UiKit.Object(view.Transform, "contents", 0f, StartY).Transform;

        // The lines spread over the whole climb, so the view is never long empty: half a pitch more before each heading.
        int lines = Credits.Sum(static c => 1 + c.Names.Count);
        float pitch = (FirstLineY - LastLineY) / (lines - 1 + ((Credits.Count - 1) * 0.5f));
        float y = FirstLineY;
        foreach (var (heading, names) in Credits)
        {
            UiKit.Label(contents, heading, 0f, y, 800f, 50f, 30f, 1, Engine.Rendering.Color.White).Text = heading;
            y -= pitch;
            foreach (string name in names)
            {
                UiKit.Label(contents, name, 0f, y, 800f, 40f, 24f, 1, Engine.Rendering.Color.White).Text = name;
                y -= pitch;
            }

            y -= pitch * 0.5f;
        }

        roll.contents = contents;
        var fade = UiKit.Backdrop(top.Transform, "objTween", "white", 2, -8f, SpriteDrawMode.Simple);
        fade.Color = Engine.Rendering.Color.Black;
        roll.objTween = fade.SceneObject.AddComponent<TweenAlpha>();
        (roll.objTween.From, roll.objTween.To, roll.objTween.Duration) = (1f, 0f, 1f);

        var fast = UiKit.Sprite(top.Transform, "btn_fast", "btn_fast", 540f, -300f, 140f, 60f, 3);
        fast.RaycastTarget = true;
        fast.SceneObject.AddComponent<ButtonPress>().SetAction_Press(press =>
        {
            if (press)
            {
                roll.OnPressedFast();
            }
            else
            {
                roll.OnReleasedFast();
            }
        });
        UiKit.Label(fast.Transform, "Label", 0f, 0f, 120f, 40f, 22f, 4).Text = ">>";
        UiKit.IconButton(top.Transform, "btn_close", "btn_close", 560f, 310f, 56f, roll, nameof(OnClickClose));
        roll.audioClip = Assets.Load<AudioClip>(MusicPath);
        return roll;
    }
}
