/*
 * Draws a scene built by hand through UiKit and GameData, then checks it twice: once as a still
 * image and once after a real pointer click. The widgets and hero values are in place before the
 * host runs, so the first five frames already show the finished look, and items.png gives both the
 * ink checks and the white count from before the click. The click then goes through the display's
 * input and the host's frame loop to ButtonEffectManager, whose overlay is drawn through the host.
 * Nothing moves unless the test runs a frame, so each wait is a bounded loop of frames.
 */
using System.Numerics;
using Engine.Raylib;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game;
using Game.Data;
using Game.UI;
using Game.Visuals;

namespace Desktop.Tests.Window;

/// <summary>
/// Item frames of every grade dressed by the shared look rules (grade-coloured names, stars, grade
/// badges) beside a filled stat panel, in a real window; a click on a button with a sparkle shows
/// the sparkle over it, drawn by the sparkle service's overlay.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ItemLooksWindowTests : IDisposable
{
    private readonly DisplayFixture _display;
    /// <summary>
    /// Serves as the host's ResourceRoot, empty when the host starts, and holds the captured images
    /// until Dispose removes it with its contents.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("item-looks-").FullName;

    public ItemLooksWindowTests(DisplayFixture display) => _display = display;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowFact]
    public void Item_frames_of_every_grade_and_a_stat_panel_show_and_a_click_sparkles()
    {
        // One step of 1/60 s per drawn frame ties frame counts to the window's clock: 60 frames
        // are one second, 120 are two.
        using var host = new DesktopHost(new DesktopHostOptions { FixedStep = 1f / 60f, StepsPerFrame = 1, WindowWidth = 1280, WindowHeight = 720, ResourceRoot = _folder, Audio = false, Resizable = false });
        var world = host.World;
        world.MakeCurrent();
        var root = new SceneObject(world, "UI Root").AddComponent<UIRoot>();
        host.Show(root);
        UiKit.Backdrop(root.Transform, "Back", "lobby_bg", 0, mode: SpriteDrawMode.Simple).Color = new Color(0.1f, 0.12f, 0.16f);

        var names = new List<Label>();
        var badges = new List<SpriteWidget>();
        for (int grade = 1; grade <= 6; grade++)
        {
            // Frames are 140 wide and 160 apart, which leaves a gap of 20: grade 1 sits at x =
            // -500, grade 2 at -340 and grade 6 at 300.
            var frame = UiKit.Sprite(root.Transform, "Item" + grade, "item_frame", -500f + ((grade - 1) * 160f), 150f, 140f, 180f, 1);
            UiKit.Sprite(frame.Transform, "Icon", "icon_sword", 0f, 20f, 80f, 80f, 2, SpriteDrawMode.Simple);
            var badge = UiKit.Sprite(frame.Transform, "Grade", "GRADE_0", 45f, 65f, 40f, 40f, 3, SpriteDrawMode.Simple);
            // Each badge starts as GRADE_0 and the shared rule then dresses or hides it, so the
            // checks below see the rule's result and not the starting sprite.
            GameData.SetUIIconGrade(badge, grade, 0);
            badges.Add(badge);
            var stars = UiKit.Object(frame.Transform, "Stars", 0f, -40f);
            for (int i = 0; i < 5; i++)
            {
                UiKit.Sprite(stars.Transform, "Star" + i, "icon_star", -40f + (i * 20f), 0f, 20f, 20f, 3, SpriteDrawMode.Simple);
            }

            // The star rule gets the parent transform, so the five stars must hang under it before
            // this call.
            GameData.SetUIIconRarity_Equip(stars.Transform, grade, grade);
            var name = UiKit.Label(frame.Transform, "Name", 0f, -70f, 136f, 30f, 22f, 3);
            name.Text = GameData.GetUIGradeName(grade);
            name.Effect = LabelEffect.Outline;
            GameData.SetNameColorGrade(name, grade, 0);
            names.Add(name);
        }

        var panel = UiKit.Sprite(root.Transform, "Stats", "popup_panel", -300f, -170f, 420f, 200f, 1).Transform;
        // The names matter: the value checked later is looked up by the path Att/txt_num.
        string[] rows = ["Att", "Hp", "ASpd", "Def"];
        for (int i = 0; i < rows.Length; i++)
        {
            var row = UiKit.Object(panel, rows[i], 0f, 70f - (i * 45f));
            UiKit.Label(row.Transform, "txt_name", -100f, 0f, 180f, 36f, 24f, 2);
            UiKit.Label(row.Transform, "txt_num", 100f, 0f, 180f, 36f, 24f, 2);
        }

        // The hero's values go in before SetUIFightPower runs, since the attack text asserted
        // later has to come from them.
        var pd = GameContext.Of(world).pd;
        pd.heroData.AttackPoint = 1234567;
        pd.heroData.MaxHealthPoint = 89000;
        pd.heroData.AttackSpeed = 1.5f;
        pd.heroData.DefensePoint = 4321;
        GameContext.Of(world).gd.SetUIFightPower(panel, isPvp: false);

        // The overlay hook is set before Init and before any click, so the service can hand its
        // overlay to this host.
        ButtonEffectManager.ShowOverlay = host.Show;
        ButtonEffectManager.Instance.Init();
        var button = UiKit.Button(root.Transform, "Buy", "btn_buy", 300f, -170f, 200f, 70f, 2, root, "Update");
        var effect = button.SceneObject.AddComponent<ButtonEffect>();
        effect.scale = new Vector2(200f, 70f);
        effect.type = ButtonEffectManager.EffectType.Rect;

        string shot = Path.Combine(_folder, "items.png");
        // The run has to end by reaching its five frames; any other ending fails here, before the
        // image is read.
        Assert.Equal(RunEnd.FramesDone, host.Run(frames: 5, captureTo: shot));
        var frame0 = Capture.Read(shot);

        // Grade 1 has no badge; the others show theirs. Every name leaves ink, in its grade's colours.
        Assert.False(badges[0].SceneObject.ActiveSelf);
        Assert.All(badges.Skip(1), b => Assert.True(b.SceneObject.ActiveSelf));
        foreach (var name in names)
        {
            // The pixel just inside the label's corner stands for the background, and ink is what
            // differs from it. This holds as long as no glyph reaches that corner.
            var back = frame0.At(name.ScreenRect.X + 1, name.ScreenRect.Y + 1);
            Assert.True(frame0.CountOther(name.ScreenRect, back, 40) > 20, $"no ink in the name '{name.Text}'");
        }

        // Legend green and hell red come through in their names' ink.
        Assert.True(frame0.Count(names[1].ScreenRect, (90, 225, 85), 60) > 5, "the legend name is not green");
        // The list starts at grade 1, so index 3 is grade 4, as index 1 above is grade 2.
        Assert.True(frame0.Count(names[3].ScreenRect, (255, 85, 60), 70) > 5, "the hell name is not red");
        var attack = panel.Find("Att/txt_num")!.SceneObject.GetComponent<Label>()!;
        Assert.Equal("1,234,567", attack.Text);
        var panelBack = frame0.At(attack.ScreenRect.X + 1, attack.ScreenRect.Y + 1);
        Assert.True(frame0.CountOther(attack.ScreenRect, panelBack, 40) > 20, "the attack value is not drawn");

        // A click on the button: white sparkles along its edge in the next frames.
        var around = Inflate(button.GetComponent<Widget>()!.ScreenRect, 30f);
        // Counted on the frame from before the click, so white already around the button is not
        // taken for sparkle.
        int before = frame0.Count(around, (255, 255, 255), 12);
        var window = Raylib_cs.Raylib.GetWindowPosition();
        var centre = button.GetComponent<Widget>()!.ScreenRect.Center;
        // The pointer moves in screen coordinates while ScreenRect is relative to the window, so
        // the window's position is added.
        _display.Input.MoveTo((int)(window.X + centre.X), (int)(window.Y + centre.Y));
        _display.Input.Button(1, down: true);
        // The release waits until the host has seen the button held; sent at once, press and
        // release could fall between two frames.
        Assert.True(RunUntil(host, () => host.Input.PointerHeld), "the press never arrived");
        _display.Input.Button(1, down: false);
        Assert.True(RunUntil(host, () => ButtonEffectManager.Instance.listUsing_OneShot.Count == 1), "the click showed no sparkle");
        // The sparkle runs along the edge in the frames after the click: they are read until one shows it, for two seconds of the window's clock.
        string sparkle = Path.Combine(_folder, "sparkle.png");
        int after = 0;
        for (int frame = 0; frame < 120 && after <= before + 30; frame++)
        {
            // The capture has to be requested before the frame it records. The highest count is
            // kept, so a later frame with less white cannot lower it.
            host.CaptureNextFrame(sparkle);
            host.RunFrame();
            after = Math.Max(after, Capture.Read(sparkle).Count(around, (255, 255, 255), 12));
        }

        Assert.True(after > before + 30, $"white pixels round the button: {before} before the click, at most {after} in the two seconds after");
    }

    /// <summary>
    /// Grows the rectangle on all four sides: by 30, one of 200 x 70 becomes 260 x 130 around the
    /// same centre.
    /// </summary>
    private static Rect Inflate(Rect r, float by) => new(r.X - by, r.Y - by, r.Width + (2 * by), r.Height + (2 * by));

    /// <summary>
    /// Runs at most 60 frames and tests the condition before each, so one that already holds costs
    /// no frame; the last test also counts a change made by the final frame.
    /// </summary>
    private static bool RunUntil(DesktopHost host, Func<bool> condition)
    {
        for (int i = 0; i < 60 && !condition(); i++)
        {
            host.RunFrame();
        }

        return condition();
    }
}
