using Engine.Rendering;
using Game.Visuals;

namespace Game.Tests.Visuals;

/// <summary>The fade every heavy scene draws between scenes (lobby, battle, PVP build the same rig), drawn headless.</summary>
public sealed class FadeRigTests : IDisposable
{
    private readonly UIBed _bed = new();

    public void Dispose() => _bed.Dispose();

    [Theory]
    // clip, seconds into it when the shutters are shut
    [InlineData(ForegroundManager.OpenClip, FadeRig.OpenShutSeconds - 0.05)]
    [InlineData(ForegroundManager.InOutClip, 0.7)]
    [InlineData(ForegroundManager.CloseClip, 0.95)]
    public void Shut_shutters_cover_the_whole_screen_in_the_dark_curtain(string clip, double seconds)
    {
        var rig = FadeRig.Build(_bed.Root.Transform, "fade", 50);
        rig.SceneObject.SetActive(true);
        rig.Play(clip);
        _bed.Run(seconds);

        var shutters = _bed.Draw().Where(c => c.Sprite is { Sprite: FadeRig.Picture }).Select(c => c.Sprite!.Value).ToList();
        Assert.Equal(2, shutters.Count);
        var covered = shutters[0].Destination.Union(shutters[1].Destination);
        Assert.True(covered.Holds(new Rect(0, 0, _bed.Root.ScreenSize.X, _bed.Root.ScreenSize.Y)), $"the shut fade leaves part of the screen open: {covered}");
        Assert.All(shutters, s => Assert.True(s.Tint.R < 0.1f && s.Tint.G < 0.1f && s.Tint.B < 0.1f && s.Tint.A >= 0.99f, $"a shutter is not the dark curtain: {s.Tint}"));
    }
}
