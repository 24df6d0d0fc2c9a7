using System.Diagnostics;
using Engine.Raylib;
using Engine.UI;
using Game;
using Game.Battle.Flow;
using Game.Lobby;
using Game.Net;
using Game.Startup;
using LocalServer.Account;
using LocalServer.Hosting;
using LocalServer.Store;

namespace Desktop.Tests.Window;

/// <summary>
/// The character choice after a level-up: a guest's hero clears the first zone headless on a peer
/// over a database file, then the local server over loopback on that file answers the title's cold
/// start in a real window. The hero's slot reads its new level, and each slot shows the base look of
/// its character's sex.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class CharacterChoiceWindowTests : IDisposable
{
    private const int Width = 1280;
    private const int Height = 720;
    private const string Login = "choice-guest";

    // The tunics of the two base looks, as the art step draws them.
    private static readonly (byte R, byte G, byte B) s_roseTunic = (0xA8, 0x45, 0x7A), s_blueTunic = (0x3F, 0x6F, 0xB5);

    private readonly DisplayFixture _display;
    private readonly TempFolder _folder = new();

    public CharacterChoiceWindowTests(DisplayFixture display) => _display = display;

    public void Dispose() => _folder.Dispose();

    [WindowFact]
    public void After_a_cleared_zone_the_choice_shows_the_heros_new_level_and_each_slot_the_look_of_its_sex()
    {
        string database = _folder.File(ServerStore.DefaultFileName);
        ClearTheFirstZone(database);

        using var server = LocalGameServer.Start(0, database);
        using var window = SteppedWindow.Open(_display, "character-choice-after-level-up", width: Width, height: Height);
        var (host, world, shot) = (window.Host, window.World, window.Shot);
        world.MakeCurrent();
        SampleContext.Install(world); // the start-up scene has loaded the texts by the time the title opens
        Game.Data.LanguageManager.Instance.eLangType = Game.Data.E_LangType.ENG;
        ProtocolSettings.Current = ProtocolSettings.Current.WithServer(server.BaseAddress, server.ProbeUrl);
        var settings = world.Settings!;
        settings.SetString(PopChoiceLanguage.ChosenKey, PopChoiceLanguage.ChosenKey);
        settings.SetInt(Game.Data.GameData.IntroCheckKey, 1);
        settings.SetString(TitleScene.LoginPlatformKey, "GUEST");
        settings.SetInt(TitleScene.ServerNumberKey, 1);
        NetServices.DeviceUniqueIdentifier = static () => Login;
        GX.gd.strClientVersion = "1.0.0";
        GameScenes.Register(world, host.Show);
        world.Scenes.LoadScene(GameScenes.Main);

        // The replies come over loopback, so frames run until they are in, within a minute of this
        // thread's own time (a busy machine's waits for a processor not counted).
        bool Run(Func<bool> until)
        {
            var clock = ProgramClock.OfThisThread();
            while (!until() && clock.Elapsed < TimeSpan.FromSeconds(60))
            {
                host.RunFrame();
            }

            return until();
        }

        TitleScene Title() => world.Scenes.Find(nameof(TitleScene))!.GetComponent<TitleScene>()!;
        Assert.True(Run(() => world.Scenes.Find(nameof(TitleScene)) is not null && Title().eStep == TitleScene.E_Step.SELECTING_SERVER), "the title's server row");
        Title().OnClickLogin();
        var choice = Title().cPopInput!;
        Assert.True(Run(() => choice.SceneObject.ActiveInHierarchy && Title().obj_TitleUI?.ActiveSelf == false), "the character choice");
        long opened = host.StepsRun;
        Assert.True(Run(() => host.StepsRun > opened + 90)); // the background's fade
        host.CaptureNextFrame(shot);
        host.RunFrame();
        Assert.Equal(string.Empty, host.LastCaptureError ?? string.Empty);

        var aria = choice.tr_slot[0];
        var bram = choice.tr_slot[1];
        Assert.Equal(("Aria", "2"), (aria.lb_name!.Text, aria.lb_level!.Text));
        Assert.Equal(("Bram", "1"), (bram.lb_name!.Text, bram.lb_level!.Text));
        var frame = Capture.Read(shot);
        foreach (var label in new[] { aria.lb_level, bram.lb_level })
        {
            var ink = StandInColour.ToBytes(label.Color);
            Assert.True(frame.Count(label.ScreenRect, ink, 60) > 5, $"the level \"{label.Text}\" at {label.ScreenRect}");
        }

        var ariaPortrait = Portrait(frame, aria, SlotAccountInfo.FemalePortrait);
        var bramPortrait = Portrait(frame, bram, SlotAccountInfo.MalePortrait);
        Assert.True(frame.Count(ariaPortrait, s_roseTunic, 40) > 100, $"the female base look at {ariaPortrait}");
        Assert.True(frame.Count(ariaPortrait, s_blueTunic, 30) < 20, "no male tunic on the heroine");
        Assert.True(frame.Count(bramPortrait, s_blueTunic, 40) > 100, $"the male base look at {bramPortrait}");
        Assert.True(frame.Count(bramPortrait, s_roseTunic, 30) < 20, "no female tunic on the hero");
    }

    // The slot's portrait drawn from its built art (most points of a grid show the art's own pixel); its place.
    private static Engine.Rendering.Rect Portrait(Capture frame, SlotAccountInfo slot, string sprite)
    {
        var widget = slot.cHeroAni!.GetComponent<SpriteWidget>()!;
        Assert.Equal(sprite, widget.SpriteName);
        var rect = widget.ScreenRect;
        int drawn = 0, matching = 0;
        for (float x = rect.X + 4; x < rect.Right - 4; x += 8)
        {
            for (float y = rect.Y + 4; y < rect.Bottom - 4; y += 8)
            {
                if (ArtSample.At(widget, new System.Numerics.Vector2(x, y)) is { } art)
                {
                    drawn++;
                    matching += Capture.Near(frame.At(x, y), art, 40) ? 1 : 0;
                }
            }
        }

        Assert.True(drawn > 50 && matching > drawn * 0.8, $"{sprite} at {rect}: {matching} of {drawn} points as the art");
        return rect;
    }

    // A heroine and a hero on the guest's account; the heroine, the first, clears ZN_001 and reaches level 2.
    private static void ClearTheFirstZone(string database)
    {
        using var peer = InProcessServer.Open(database);
        lock (peer.State.Gate)
        {
            var (_, characters) = peer.State.Accounts.IssueOtp(Login);
            peer.State.Accounts.Create((List<ServerCharacter>)characters, "Aria", "f");
            peer.State.Accounts.Create((List<ServerCharacter>)characters, "Bram", "m");
        }

        using var headless = new Engine.Hosting.HeadlessHost();
        InProcessLobby.Reach(headless.World, null, peer, limit => headless.RunUntil(limit.Until, limit.Steps / 60.0), Login);
        Assert.Null(LobbyRoad.Join(headless.World.Scenes.FindObjectOfType<MainScene>()!, (until, seconds) => headless.RunUntil(until, seconds)));
        Assert.True(headless.RunUntil(() => BattleTrace.Gm?.um?.cPopZoneResult is { IsOpen: true }, 600), "the zone's result");
        Assert.True(headless.RunUntil(() => !GX.gd.IsConnecting(), 10), "the clear's reply");
        lock (peer.State.Gate)
        {
            Assert.Equal(2, peer.State.Accounts.Chosen(Login)!.Hero.Level);
        }
    }
}
