/*
 * Fires each gallery row's shot once in a window stepped by hand, then compares pixels of two
 * captured frames with colours worked out from the live scene. The first capture comes mid-flight,
 * the second once no shot is left. After each capture the objects' world positions go through the
 * gallery camera to find the pixels to sample, so no screen coordinates are written down here. The
 * row list in the gallery supplies both the setup and the expectations: body colour, debuff and
 * targets.
 */
using System.Numerics;
using Engine.Raylib;
using Engine.Rendering;
using Engine.Scene;
using Game.Battle.Flow.Status;
using Game;
using Game.Battle.Attacks;
using Game.Battle.Flow;
using Game.Battle.Units;
using Game.Startup;

namespace Desktop.Tests.Window;

/// <summary>
/// The attack gallery in a real window: in flight, every shot still travelling shows its body where the
/// shot is; after the last shot has ended, every target shows the look of the debuff its row's hits
/// started, and the targets no hit reached show none. Both frames are checked against the scene's own
/// objects mapped through the camera.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class AttackGalleryWindowTests
{
    private const int Width = 1280;
    private const int Height = 720;
    /// <summary>
    /// Serves as the camera's background and again as the colour expected where no look may appear,
    /// so both uses change together.
    /// </summary>
    private static readonly Color s_clear = new(0.12f, 0.14f, 0.18f);

    private readonly DisplayFixture _display;

    public AttackGalleryWindowTests(DisplayFixture display) => _display = display;

    [WindowFact]
    public void Each_flight_kind_flies_its_body_and_leaves_its_debuffs_look_on_the_targets_it_reached()
    {
        Assert.False(string.IsNullOrEmpty(_display.Name));
        Directory.CreateDirectory(SteppedWindow.CaptureFolder);
        string flightShot = Path.Combine(SteppedWindow.CaptureFolder, "attack-gallery-flight.png");
        string looksShot = Path.Combine(SteppedWindow.CaptureFolder, "attack-gallery-debuffs.png");
        // Nothing is written to this folder, so sprites find no picture in it and the expected
        // colours come from StandInColour.
        string resources = Directory.CreateTempSubdirectory("attack-gallery-").FullName;

        // One step of 1/60 s per frame ties game time to frames run, not to the machine's speed:
        // 0.7 s is about 42 frames.
        using var host = new DesktopHost(new DesktopHostOptions { WindowWidth = Width, WindowHeight = Height, ResourceRoot = resources, Audio = false, Resizable = false, FixedStep = 1f / 60f, StepsPerFrame = 1 });
        var world = host.World;
        // Build relies on the unit templates and the pool, so both are set up first.
        UnitTemplates.Register(world);
        ObjectPool.Instance.Init();
        var gallery = AttackGallery.Build(world, s_clear);
        host.RunFrame();
        gallery.FireAll();

        // In flight.
        while (world.Clock.Seconds < 0.7)
        {
            host.RunFrame();
        }

        // This only requests the capture; the next RunFrame draws it. Positions are read after
        // that frame with no further step, so they match the picture.
        host.CaptureNextFrame(flightShot);
        host.RunFrame();
        Assert.Equal(string.Empty, host.LastCaptureError);
        var frame = Capture.Read(flightShot);
        int bodies = 0;
        foreach (var shot in world.Scenes.FindObjectsOfType<AttackShot>())
        {
            // Single works because each kind has exactly one row; a second row of a kind would
            // make it throw.
            var row = AttackGallery.Rows.Single(r => r.Kind == shot.shotType);
            Assert.NotNull(shot.body);
            var sprite = shot.body!.GetComponentInChildren<SpriteRenderer2D>()!;
            var at = gallery.Camera.WorldToScreen(sprite.Transform.Position);
            var expected = StandInColour.Plain(AttackGallery.BodyTexture, AttackGallery.BodySprite, row.BodyColor);
            Assert.True(Capture.Near(frame.At(at.X, at.Y), expected, 16), $"{row.Kind}'s body at {at}: {frame.At(at.X, at.Y)}, expected {expected}");
            bodies++;
        }

        // Without this floor the loop would pass having checked no shot at all.
        Assert.True(bodies >= 5, $"{bodies} bodies in flight");

        // Every shot has ended: the looks of the debuffs they started.
        for (int i = 0; i < 3000 && world.Scenes.FindObjectsOfType<AttackShot>().Count > 0; i++)
        {
            host.RunFrame();
        }

        // The wait stops after 3000 frames, 50 s of steps, so a shot that never ends fails here
        // instead of hanging.
        Assert.Empty(world.Scenes.FindObjectsOfType<AttackShot>());
        host.CaptureNextFrame(looksShot);
        host.RunFrame();
        var after = Capture.Read(looksShot);
        foreach (var (row, _, _, targets) in gallery.RowsBuilt)
        {
            // Targets are listed nearest first, so Take(1) is the nearest. The curve's explosion
            // reaches 1 from x = -0.5, while the second target's box starts at 0.75.
            var reached = row.Kind switch
            {
                E_ShotType.ATTACK_INSTANT or E_ShotType.ATTACK_LINE or E_ShotType.ATTACK_CURVE or E_ShotType.ATTACK_FALL => targets.Take(1),
                _ => targets,
            };
            foreach (var target in targets)
            {
                var debuff = target.GetDebuff(row.Debuff);
                Assert.Equal(reached.Contains(target), debuff is not null);
                // Counting all debuffs also catches one started by another row's shot.
                Assert.Equal(debuff is null ? 0 : 1, target.array_debuff.Count(d => d is not null));
                if (debuff is null)
                {
                    var above = gallery.Camera.WorldToScreen(target.Transform.Position + new Vector3(0, 0.9f, 0));
                    Assert.True(Capture.Near(after.At(above.X, above.Y), StandInColour.ToBytes(s_clear), 6), $"nothing above {target.Name}: {after.At(above.X, above.Y)}");
                    continue;
                }

                var look = debuff.GetComponent<SpriteRenderer2D>()!;
                var at = gallery.Camera.WorldToScreen(look.Transform.Position);
                var expected = StandInColour.Plain(AttackGallery.BodyTexture, DebuffTemplates.LookSprite(row.Debuff), DebuffTemplates.LookColors[row.Debuff]);
                Assert.True(Capture.Near(after.At(at.X, at.Y), expected, 16), $"{row.Debuff} on {target.Name} at {at}: {after.At(at.X, at.Y)}, expected {expected}");
            }
        }

        Directory.Delete(resources, recursive: true);
    }

}
