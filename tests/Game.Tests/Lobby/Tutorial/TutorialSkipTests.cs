using Engine.Diagnostics;
using Engine.Resources;
using Engine.Scene;
using Engine.UI;
using Game.Lobby;
using Game.Lobby.Tutorial;
using Game.Startup;
using Game.UI;
using LocalServer.Account;
using LocalServer.Zones;
using static Game.Tests.Lobby.Tutorial.TutorialRig;

namespace Game.Tests.Lobby.Tutorial;

/// <summary>
/// No step leaves the player without a way on: the sample tutorials over the real lobby skip the
/// steps about screens the game does not have yet and the steps nothing would lead on from, and a
/// tutorial left with no step to show is reported done, so it does not come back.
/// </summary>
public sealed class TutorialSkipTests
{
    private const string Enhance = TutorialManager.TutorialEnhanceEquip;

    private static TutorialManager Tm => TutorialManager.Instance;

    private static void LoadSequences(Engine.Hosting.World world)
    {
        ResourceStore.Of(world).AddFolder(Path.Combine(AppContext.BaseDirectory, "Resources"));
        Tm.Init();
    }

    // What the enhance tutorial asks for: the third zone cleared and the price of an enhancement to level 1.
    private static void ReadyToEnhance(ServerHero h)
    {
        h.Zones.Add(new ServerZone("ZN_002", 0, 1));
        h.Zones.Add(new ServerZone("ZN_003", 0, 1));
        h.Gold = 5000;
        h.AddGoods("piece_equip", 10);
    }

    // The server's record of a tutorial, set as the game sets it, before the lobby loads.
    private static void Told(LobbyRig rig, string id, int flag)
    {
        Game.Net.ZIRizoVozoror.Instance.BHTutorialSetUserTutorial(id, flag);
        rig.Run.RunFor(0.1);
    }

    private static LobbyRig EnhanceLobby(bool startedBefore, Action<LobbyRig>? more = null) => new(ReadyToEnhance, tutorials: true, before: r =>
    {
        LoadSequences(r.Run.World.World);
        Told(r, "T_001_Adventure", TutorialManager.FlagDone);
        if (startedBefore)
        {
            Told(r, Enhance, TutorialManager.FlagStarted);
        }

        more?.Invoke(r);
    });

    // The lobby as a build without the equipment screen has it: nothing registered for the state.
    private static void WithoutEquipment(LobbyRig rig)
    {
        if (rig.Lobby?.pop is { } pop)
        {
            pop.cPopEquip = null;
        }
    }

    private static List<int> SentFlags(LobbyRig rig, int from) =>
        rig.Run.Transport.Requests.Skip(from).Where(r => r.Path.EndsWith("BHTutorial/SetUserTutorial", StringComparison.Ordinal))
            .Select(r => int.Parse(System.Text.Json.JsonDocument.Parse(r.Json).RootElement.GetProperty("set_flag").GetString()!, System.Globalization.CultureInfo.InvariantCulture)).ToList();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_enhance_tutorial_in_a_lobby_without_the_equipment_screen_is_skipped_logged_once_and_kept_done(bool startedBefore)
    {
        using var log = new LogCapture();
        using var rig = EnhanceLobby(startedBefore);
        WithoutEquipment(rig);
        int mark = rig.Sent;
        rig.Settle();
        Assert.True(rig.Run.RunUntil(() => TutorialRig.Flag(Enhance) == TutorialManager.FlagDone, 10), $"the enhance tutorial's flag: {TutorialRig.Flag(Enhance)}");

        Assert.False(GX.gd.isTutor);
        Assert.Null(Tm.currSequence);
        Assert.False(Component.Exists(Tm.uiCtrl) && Tm.uiCtrl!.SceneObject.ActiveInHierarchy, "the overlay still lies over the lobby");
        Assert.Equal([TutorialManager.FlagDone], SentFlags(rig, mark)); // no start after the end
        int steps = Tm.dicTutorialSeqs[Enhance].data.Length;
        Assert.Equal(steps, log.Count(LogLevel.Info, $"Tutorial {Enhance} skips step"));
        Assert.Equal(1, log.Count(LogLevel.Info, $"Tutorial {Enhance} skips step 1: the POP_EQUIP screen is not in the game yet."));

        // The next lobby start finds it done: nothing resumes, nothing is logged again.
        rig.Run.World.World.Scenes.LoadScene(GameScenes.Main);
        WithoutEquipment(rig);
        rig.Settle();
        rig.Run.RunFor(3);
        Assert.False(GX.gd.isTutor);
        Assert.Equal(steps, log.Count(LogLevel.Info, $"Tutorial {Enhance} skips step"));
        Assert.Empty(rig.Run.Failures);
    }

    [Fact]
    public void With_an_equipment_screen_but_no_enhance_screen_the_step_that_waits_for_the_enhancement_is_skipped_and_touches_lead_to_the_end()
    {
        // A stand-in equipment popup without its enhance screen: the steps about it show, the enhancement cannot run.
        using var rig = EnhanceLobby(startedBefore: false);
        var pop = rig.Main.pop!;
        var equip = new SceneObject("PopEquip", rig.Main.Transform);
        equip.SetActive(false);
        pop.cPopEquip = equip.AddComponent<PopBase>();
        rig.Settle();
        Assert.True(rig.Run.RunUntil(() => Tm.currSequence?.id == Enhance, 10));
        var root = rig.Main.SceneObject.GetComponentInParent<UIRoot>()!;
        var steps = Tm.dicTutorialSeqs[Enhance].data;
        var ui = Tm.uiCtrl!;

        var shown = new List<int>();
        for (int touches = 0; touches < steps.Length && GX.gd.isTutor; touches++)
        {
            rig.Run.RunFor(2);
            shown.Add(Tm.indexSequence);
            var step = steps[Tm.indexSequence];
            Assert.True(TutorialManager.OffersWayOn(step), $"step {Tm.indexSequence + 1} offers no way on");
            var at = step.isSkipTouchAnyWhere ? root.ScreenSize / 2f : ui.coll2d_nextBtn!.ScreenRect.Center;
            rig.Run.Step();
            root.HandlePointer(PointerEvent.Down(at, 0));
            root.HandlePointer(PointerEvent.Up(at, 0));
        }

        rig.Run.RunFor(0.5);
        Assert.DoesNotContain(4, shown); // the fifth step waits for the enhancement's end, which never comes
        Assert.Equal([0, 1, 2, 3, 5], shown); // the last, which shows nothing, goes on by itself after the sixth's touch
        Assert.False(GX.gd.isTutor);
        Assert.Equal(TutorialManager.FlagDone, TutorialRig.Flag(Enhance));
    }

    [Fact]
    public void A_step_nothing_leads_on_from_is_skipped_unless_an_action_armed_the_way_on()
    {
        using var rig = new TutorialRig("1", Row("T_W"));
        var waiting = Step(anyWhere: false, spot: false);
        rig.Sequence("T_W", Step(), waiting, Step());
        rig.Tm.Init();
        rig.Check(E_TutorialStartType.MAIN);
        rig.Run(2);

        rig.Tm.OnClickAnyWhereMoveNext();

        Assert.Equal(2, rig.Tm.indexSequence);
        Assert.False(TutorialManager.OffersWayOn(waiting));
        Assert.True(TutorialManager.OffersWayOn(Step(anyWhere: false, spot: true)));
        Assert.False(TutorialManager.OffersWayOn(Step(anyWhere: false, spot: true, dim: false)));
    }
}
