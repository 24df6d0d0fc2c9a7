/*
 * Parses a command line, applies it through Program.UseDesktopBridges and reads the modes back
 * from the platform services. The test world must exist before the call, since the services belong
 * to the current world.
 */
namespace Desktop.Tests;

/// <summary>The command line's modes reach the desktop stand-ins of the program's world.</summary>
public sealed class BridgeWiringTests
{
    [Fact]
    public void The_modes_of_the_command_line_reach_the_stand_ins_and_the_push_service_notifies()
    {
        using var world = new TestWorld();
        var options = CommandLine.Parse(["--sign-in", "silent", "--ads", "skip"], TextWriter.Null, TextWriter.Null, out _)!;
        Program.UseDesktopBridges(options);
        Assert.Equal(Game.Platform.SignInMode.Silent, ((Game.Platform.DesktopSignInService)Game.Platform.PlatformServices.SignIn).Mode);
        Assert.Equal(Game.Platform.AdMode.Skip, ((Game.Platform.DesktopRewardedVideo)Game.Platform.PlatformServices.RewardedVideo).Mode);
        Assert.NotNull(((Game.Platform.DesktopPushService)Game.Platform.PlatformServices.Push).Notify);
        // A nested world has its own services, so sign-in is Ask here although the outer world was
        // set to Silent.
        using (new TestWorld())
        {
            Assert.Equal(Game.Platform.SignInMode.Ask, ((Game.Platform.DesktopSignInService)Game.Platform.PlatformServices.SignIn).Mode);
        }
    }
}
