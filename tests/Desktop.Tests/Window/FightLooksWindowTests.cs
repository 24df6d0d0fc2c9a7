using System.Numerics;
using Engine.Cameras;
using Engine.Raylib;
using Engine.UI;
using Game.Battle.Flow;
using Game.Battle.Units;
using Game.Lobby;
using TestKit;
using LocalServer.Hosting;

namespace Desktop.Tests.Window;

/// <summary>
/// The first zone in a real window with the built art, as a player sees it: the hero and the two
/// starting companions each in their own outfit on the frame, the bars over their heads, the boss
/// larger than its wave, and the result on its framed plate. The frames are kept in
/// <see cref="SteppedWindow.CaptureFolder"/> ("fight-*.png") to be looked at.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class FightLooksWindowTests
{
    private const int Width = 1280;
    private const int Height = 720;

    private readonly DisplayFixture _display;

    public FightLooksWindowTests(DisplayFixture display) => _display = display;

    // The hue of a colour in degrees (0 red, 120 green, 240 blue).
    private static float Hue(float r, float g, float b)
    {
        float max = MathF.Max(r, MathF.Max(g, b)), min = MathF.Min(r, MathF.Min(g, b));
        if (max - min < 1e-6f)
        {
            return 0f;
        }

        float h = max == r ? (g - b) / (max - min) : max == g ? 2f + ((b - r) / (max - min)) : 4f + ((r - g) / (max - min));
        return ((h * 60f) + 360f) % 360f;
    }

    [WindowFact]
    public void The_party_wears_its_own_outfits_the_boss_stands_out_and_the_result_lies_on_its_plate()
    {
        Assert.False(string.IsNullOrEmpty(_display.Name));
        Directory.CreateDirectory(SteppedWindow.CaptureFolder);
        string Shot(string name) => Path.Combine(SteppedWindow.CaptureFolder, $"fight-{name}.png");
        using var peer = InProcessServer.Open();
        using var host = new DesktopHost(new DesktopHostOptions { WindowWidth = Width, WindowHeight = Height, ResourceRoot = ArtSample.ResourceFolder, Audio = false, Resizable = false, FixedStep = 1f / 60f, StepsPerFrame = 16 });
        bool Run(Func<bool> until, int steps)
        {
            long end = host.StepsRun + steps;
            while (host.StepsRun < end && !until())
            {
                host.RunFrame();
            }

            return until();
        }

        Capture Take(string name)
        {
            host.CaptureNextFrame(Shot(name));
            host.RunFrame();
            Assert.Equal(string.Empty, host.LastCaptureError);
            return Capture.Read(Shot(name));
        }

        InProcessLobby.Reach(host.World, host.Show, peer, l => Run(l.Until, l.Steps), "looks-guest");
        Assert.Null(LobbyRoad.Join(host.World.Scenes.FindObjectOfType<MainScene>()!, (until, seconds) => Run(until, (int)(seconds * 60))));
        Assert.True(Run(() => BattleTrace.Gm?.unitCamp is { friendUnitList.Count: 2 } side && side.friendUnitList.All(f => f.hpspBar is { ActiveSelf: true })
            && BattleTrace.Monsters().Any(m => m.hpBar is { ActiveSelf: true }), 6000), "a wave fought by the party");
        var gm = BattleTrace.Gm!;
        var camera = gm.cBattleMgrCamera!.SceneObject.GetComponent<OrthographicCamera>()!;
        var frame = Take("mid-wave");

        // Each of the party standing clear of the others shows its own tunic at its chest: nearer its
        // own outfit's colour than the others'.
        var party = gm.unitCamp!.friendUnitList.Append<BaseUnit>(gm.cHero!).ToList();
        var torso = party.Select(u => u.bone_animation!.FindSlot("torso")!.Attachment!).ToList();
        Assert.Equal(3, torso.Distinct().Count());
        int seen = 0;
        for (int i = 0; i < party.Count; i++)
        {
            var unit = party[i];
            float x = unit.Transform.Position.X;
            if (party.Any(o => o != unit && MathF.Abs(o.Transform.Position.X - x) < 0.7f))
            {
                continue;
            }

            // The chest beside the collar, its colour averaged over a small square (a blow or a lean moves it
            // a little) and told by its hue, which the tunic's shading leaves alone.
            var at = camera.WorldToScreen(unit.Transform.Position + new Vector3(0.1f, 0.85f, 0f));
            float r = 0, g = 0, b = 0;
            for (int dy = -4; dy <= 4; dy++)
            {
                for (int dx = -4; dx <= 4; dx++)
                {
                    var p = frame.At(at.X + dx, at.Y + dy);
                    (r, g, b) = (r + p.R, g + p.G, b + p.B);
                }
            }

            float seenHue = Hue(r, g, b);
            float Apart(string sprite)
            {
                Assert.True(ArtSample.Index.TryGet(sprite, out var art), sprite);
                float d = MathF.Abs(Hue(art.Mean.R, art.Mean.G, art.Mean.B) - seenHue) % 360f;
                return MathF.Min(d, 360f - d);
            }

            string nearest = torso.Distinct().OrderBy(Apart).First();
            Assert.True(nearest == torso[i], $"{unit.SceneObject.Name}'s chest at {at} is ({r / 81:0}, {g / 81:0}, {b / 81:0}), nearest {nearest}, not {torso[i]}");
            seen++;
        }

        Assert.True(seen >= 1, "a unit of the party standing clear of the others");

        // The boss over its wave.
        Assert.True(Run(() => BattleTrace.Monsters().Any(m => m is BossUnit { isDead: false }), 20_000), "the boss wave");
        Run(() => false, 240);
        Take("boss");
        var boss = BattleTrace.Monsters().OfType<BossUnit>().First();
        Assert.True(boss.bone_animation!.Transform.LossyScale.Y > 1.4f, $"the boss's figure at {boss.bone_animation.Transform.LossyScale.Y}");

        // The result: its framed plate draws the plate's own picture at its rim.
        Assert.True(Run(() => gm.um?.cPopZoneResult is { IsOpen: true }, 20_000), "the result");
        Run(() => false, 120);
        frame = Take("result");
        var plate = (SpriteWidget)gm.um!.cPopZoneResult!.widget_bg!;
        var rim = new Vector2(plate.ScreenRect.X + 12, plate.ScreenRect.Center.Y);
        var expected = ArtSample.At(plate, rim);
        Assert.True(expected is not null && Capture.Near(frame.At(rim.X, rim.Y), expected.Value, 24), $"the plate's rim at {rim}: {frame.At(rim.X, rim.Y)} against {expected}");
    }
}
