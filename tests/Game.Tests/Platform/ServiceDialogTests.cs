/*
 * Gives three platform services a dialog each, two under an object that is then destroyed and one
 * under an object that lives on, and checks that LetGoOfGoneDialogs clears the first two
 * references and keeps the third.
 */
using Engine.Scene;
using Game.Bridges;
using Game.Platform;
using Game.Shop;

namespace Game.Tests.Platform;

/// <summary>The dialogs scenes hand to the platform services, once their scene is gone.</summary>
public sealed class ServiceDialogTests : IDisposable
{
    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Dialogs_of_a_scene_that_is_gone_are_let_go_and_live_ones_kept()
    {
        var signIn = (DesktopSignInService)PlatformServices.SignIn;
        var videos = (DesktopRewardedVideo)PlatformServices.RewardedVideo;
        var gone = new SceneObject("left scene");
        signIn.Dialog = new SceneObject("sign-in", gone.Transform).AddComponent<SignInDialog>();
        PlatformServices.DesktopStore.Dialog = new SceneObject("store", gone.Transform).AddComponent<StorePayDialog>();
        var kept = new SceneObject("ad").AddComponent<AdDialog>();
        videos.Dialog = kept;

        // Destroying the parent takes both child dialogs with it; a frame is stepped before the
        // references are swept.
        SceneObject.Destroy(gone);
        _world.Host.Step();
        PlatformServices.LetGoOfGoneDialogs();
        // The casts give the expected tuple its interface types, as a bare null has none to infer.
        Assert.Equal(((ISignInDialog?)null, (IStoreDialog?)null, (IAdDialog?)kept), (signIn.Dialog, PlatformServices.DesktopStore.Dialog, videos.Dialog));
    }
}
