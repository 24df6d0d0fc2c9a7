/*
 * Joins one battle and checks it at three zooms in turn, comparing rectangles in window pixels:
 * the button's from its widget, the bars' from world positions put through the battle camera. Each
 * pass sets the zoom, steps the window until the far-left unit shows a bar with the sheet closed,
 * and then looks at both the captured frame and the live objects. Those agree because the world
 * does not step between the capture and the checks.
 */
using System.Numerics;
using Engine.Cameras;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game;
using Game.Battle.Flow;
using Game.Battle.Units;
using Game.Lobby;
using LocalServer.Hosting;

namespace Desktop.Tests.Window;

/// <summary>
/// The stat sheet's open button in a real fight of ZN_001: at the stored zoom, the closest and the
/// widest, the bar of the unit standing furthest left (and every other bar shown) lies clear of the
/// button, its fill seen in the frame, and the button drawn where the tree puts it.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class StatSheetButtonWindowTests
{
    private readonly DisplayFixture _display;

    public StatSheetButtonWindowTests(DisplayFixture display) => _display = display;

    [WindowFact]
    public void The_sheets_button_covers_no_units_bar_at_any_zoom()
    {
        using var peer = InProcessServer.Open();
        using var w = SteppedWindow.Open(_display, "sheet-button", stepsPerFrame: 4);
        InProcessLobby.Reach(w.World, w.Host.Show, peer, l => w.Run(l.Until, l.Steps), "sheet-button-guest");
        Assert.Null(LobbyRoad.Join(w.World.Scenes.FindObjectOfType<MainScene>()!, (until, seconds) => w.Run(until, (int)(seconds * 60))));
        // The pattern is simply false while the battle or any part of it is still null, so it can
        // be polled from the first frame. The limit of 6000 steps is 100 s of world time at 1/60 s
        // a step.
        Assert.True(w.Run(() => BattleTrace.Gm is { cHero.isDead: false, isFollowCamera: true, um: { bPlayingInterface: false, camZoomSlider.SceneObject.ActiveInHierarchy: true } }, 6000), "the hero on the field with the zoom slider shown");
        var gm = BattleTrace.Gm!;
        var um = gm.um!;
        var camera = gm.cBattleMgrCamera!.SceneObject.GetComponent<OrthographicCamera>()!;
        var sheet = um.cGameHeroStatusInfo!;
        var button = sheet.trf_button!.SceneObject.GetComponent<SpriteWidget>()!;
        var slider = um.camZoomSlider!;
        var track = slider.Background!;

        // The stored zoom has no slider share and must come first, because the clicks of the later
        // passes change the zoom.
        foreach (var (name, at) in new[] { ("stored", (float?)null), ("closest", 0.99f), ("widest", 0.01f) })
        {
            if (at is { } share)
            {
                // The share is a fraction of the track's width: on a track 200 wide starting at X
                // 100, 0.99 clicks at X 298. Any value within 0.05 of the share is accepted, so
                // the click need not land exactly.
                w.ClickUntil(
                    () => new Vector2(track.ScreenRect.X + (track.ScreenRect.Width * share), track.ScreenRect.Center.Y),
                    () => Math.Abs(slider.Value - share) < 0.05f,
                    () => $"the zoom slider at {share}: {slider.Value} at {track.ScreenRect}");
            }

            BaseUnit? left = null;
            SceneObject? bar = null;
            // The condition runs after each captured frame and sets the unit and the bar anew, so
            // both belong to the frame returned. The far-left unit may change while waiting.
            var frame = w.Frame($"{name} zoom: the far-left unit's bar shown", () =>
            {
                left = FarLeft(gm, camera);
                bar = left is null ? null : ShownBar(left);
                return bar is not null && !sheet.isShowing && !sheet.isPlayAnimation;
            }, 6000, $"sheet-button-{name}.png");

            var place = button.ScreenRect;
            // Leaves out a 6 pixel border and asks for a fifth of the rest: a 60 x 60 button gives
            // 48 x 48, so 460 matching pixels.
            var inner = new Rect(place.X + 6, place.Y + 6, place.Width - 12, place.Height - 12);
            Assert.True(ProgramWindow.ShowsIn(frame, inner, button, (int)(inner.Width * inner.Height * 0.2f)), $"{name}: the button drawn at {place}: {ProgramWindow.CountIn(frame, inner, button)} pixels");

            var farLeft = BarRect(bar!, camera);
            Assert.False(Overlap(place, farLeft), $"{name} zoom: the button at {place} covers the bar of {left!.SceneObject.Name}, the far-left unit, at {farLeft}");
            // The two kinds of bar name their fill differently, so the second name is tried when
            // the first is absent.
            var fill = bar!.Transform.Find("spr_hp_fg") ?? bar.Transform.Find("spr_fg");
            var sprite = fill!.SceneObject.GetComponent<SpriteRenderer2D>()!;
            var start = camera.WorldToScreen(fill.DrawPosition);
            var seen = frame.At(start.X + 3, start.Y);
            // Red must be more than twice green and twice blue: (200, 40, 30) passes, (200, 120,
            // 30) does not. An empty fill has nothing to see and is let through.
            Assert.True(sprite.FillAmount <= 0f || (seen.R > 2 * seen.G && seen.R > 2 * seen.B), $"{name} zoom: the far-left bar's fill at {start}: {seen}");

            foreach (var unit in Units(gm))
            {
                if (ShownBar(unit) is { } other)
                {
                    var r = BarRect(other, camera);
                    Assert.False(Overlap(place, r), $"{name} zoom: the button at {place} covers the bar of {unit.SceneObject.Name} at {r}");
                }
            }
        }
    }

    /// <summary>
    /// Yields living units only: hero, friends, then monsters. Without a camp the monsters still
    /// come.
    /// </summary>
    private static IEnumerable<BaseUnit> Units(GameManager gm)
    {
        if (gm.unitCamp is { } side)
        {
            if (side.cHero is { isDead: false } hero)
            {
                yield return hero;
            }

            foreach (var f in side.friendUnitList.Where(static f => !f.isDead))
            {
                yield return f;
            }
        }

        foreach (var m in BattleTrace.Monsters().Where(static m => !m.isDead))
        {
            yield return m;
        }
    }

    // The living unit drawn furthest left on the screen.
    private static BaseUnit? FarLeft(GameManager gm, OrthographicCamera camera) =>
        Units(gm).Where(static u => u.SceneObject.ActiveInHierarchy).MinBy(u => camera.WorldToScreen(u.Transform.DrawPosition).X);

    /// <summary>
    /// The hpspBar wins when both are active; null means that the unit shows no bar at present.
    /// </summary>
    private static SceneObject? ShownBar(BaseUnit unit) =>
        unit.hpspBar is { ActiveInHierarchy: true } sp ? sp : unit.hpBar is { ActiveInHierarchy: true } hp ? hp : null;

    // Where a bar's back is drawn: its corners through the camera.
    private static Rect BarRect(SceneObject bar, OrthographicCamera camera)
    {
        var back = bar.Transform.Find("spr_bg")!.SceneObject.GetComponent<SpriteRenderer2D>()!;
        var scale = back.Transform.LossyScale;
        // Absolute values keep the half size positive under a mirrored scale: size 2 at scale -0.5
        // gives 0.5.
        var half = new Vector3(Math.Abs(back.Size.X * scale.X) / 2f, Math.Abs(back.Size.Y * scale.Y) / 2f, 0f);
        var a = camera.WorldToScreen(back.Transform.DrawPosition - half);
        var b = camera.WorldToScreen(back.Transform.DrawPosition + half);
        // Minimum and maximum put the corners in order whichever way the screen's axes run against
        // the world's.
        return Rect.FromMinMax(Math.Min(a.X, b.X), Math.Min(a.Y, b.Y), Math.Max(a.X, b.X), Math.Max(a.Y, b.Y));
    }

    /// <summary>
    /// Strict comparisons: rectangles that only share an edge, one ending at 100 and the other
    /// starting there, do not overlap.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;
}
