/*
 * Checks how the client behaves when the server refuses a zone request. Each test builds its own
 * ZoneHarness, brings the real scenes to a known point, and only then swaps one local command's
 * handler for a throwing one through Refuse, because the steps before it need working replies. It
 * then triggers the request, waits for the PopReboot popup and compares its level with the thrown
 * one. Two tests also close the popup and check where the game goes next.
 */
using Game.Lobby.Stages;
using Game.UI;
using Game.Lobby;
using Game.Net;
using Game.Startup;
using LocalServer.Hosting;

namespace Game.Tests.Battle.Run;

/// <summary>
/// A server that refuses a run's enter or report with any error, on the real scenes: the popup of the
/// error's level opens, and closing it leaves a way on: a refused clear or defeat ends the run with its
/// result screen, a restart level goes back to the start, a quitting level quits.
/// </summary>
public sealed class ZoneErrorTests
{
    /// <summary>
    /// The levels cover the three ways on that the test tells apart: 0 and 1 reach the result
    /// screen, 2 loads the Logo scene, 6 and 7 quit.
    /// </summary>
    public static TheoryData<int, int, bool> Reports => new()
    {
        // error number, level, a clear (else a defeat)
        { -31, 0, true }, { -31, 0, false }, { -31, 2, true }, { -31, 6, true }, { -31, 7, false },
        { -10260205, 0, true }, { -10050201, 1, false }, { -19030201, 0, true }, { -80000, 0, false }, { -10200253, 0, true },
    };

    /// <summary>
    /// Replaces only the handler and keeps the rest of the registered command. The path must
    /// already be registered, so a mistyped one fails here instead of leaving the request
    /// unrefused.
    /// </summary>
    private static void Refuse(ZoneHarness run, string path, int index, int level)
    {
        Assert.True(run.Peer.Commands.TryGet(path, out var served));
        run.Peer.Commands.Set(served with { Handle = _ => throw new CommandError(index, level, "refused by a hostile server") });
    }

    [Theory]
    [MemberData(nameof(Reports))]
    public void A_refused_report_opens_the_popup_of_its_level_and_closing_it_leaves_a_way_on(int index, int level, bool clear)
    {
        using var run = new ZoneHarness();
        bool quit = false;
        // Quitting goes through a static delegate, so the test can record it in a flag.
        PopReboot.Quit = () => quit = true;
        run.Enter("ZN_001");
        Assert.True(run.RunUntil(() => run.Gm?.bBossStage == true && run.Monsters().Any(), 60), string.Join("\n", run.Trace));
        Refuse(run, "BHZone/ClearZone", index, level);

        if (clear)
        {
            run.KillWave();
        }
        else
        {
            run.KillHero();
        }

        var popup = run.Gm!.um!.cPopReboot!;
        Assert.True(run.RunUntil(() => popup.SceneObject.ActiveInHierarchy, 20), string.Join("\n", run.Trace));
        Assert.Equal((BHDEFINE.EWebErrorLevel)level, popup.m_eError);
        // Exactly one failure may be recorded, and the thrown error number must arrive unchanged.
        Assert.Equal(index, Assert.Single(run.Failures).Error!.error_index);
        run.RunFor(1);
        Assert.True(popup.SceneObject.ActiveInHierarchy); // nothing takes it away before the player

        popup.OnClickClose();

        switch (level)
        {
            case 0 or 1:
                Assert.True(run.RunUntil(() => run.Result?.record.Calls.Count > 0, 10), string.Join("\n", run.Trace));
                Assert.True(run.Result!.SceneObject.ActiveInHierarchy);
                break;
            case 2:
                Assert.True(run.RunUntil(() => run.ActiveScene == GameScenes.Logo, 10), run.ActiveScene);
                break;
            // Levels 6 and 7 land here. No frame runs between the click and this check, so closing
            // has to call Quit directly.
            default:
                Assert.True(quit);
                break;
        }
    }

    [Theory]
    [InlineData(-31, 0)]
    [InlineData(-10050201, 1)]
    [InlineData(-80000, 0)]
    public void A_refused_entry_from_the_result_screen_goes_back_to_the_lobby_once_its_popup_is_closed(int index, int level)
    {
        using var run = new ZoneHarness();
        run.Enter("ZN_001");
        Assert.True(run.RunUntil(() => run.Gm?.bBossStage == true && run.Monsters().Any(), 60), string.Join("\n", run.Trace));
        run.KillWave();
        Assert.True(run.RunUntil(() => run.Result?.record.Calls.Count > 0, 20), string.Join("\n", run.Trace));
        // The first entry goes through this same command, so it can be refused only once that run
        // has reached its result.
        Refuse(run, "BHZone/EnterZone", index, level);

        run.Gm!.EnterZone(); // the result screen's retry
        var popup = run.Gm.um!.cPopReboot!;
        Assert.True(run.RunUntil(() => popup.SceneObject.ActiveInHierarchy, 10));
        Assert.Equal((BHDEFINE.EWebErrorLevel)level, popup.m_eError);
        popup.OnClickClose();

        Assert.True(run.RunUntil(() => run.ActiveScene == GameScenes.Main, 20), run.ActiveScene);
    }

    /// <summary>
    /// The level changes only the popup's m_eError here: the popup is never closed, so all rows
    /// share the other expectations.
    /// </summary>
    public static TheoryData<int, int> Enters => new()
    {
        { -31, 0 }, { -31, 6 }, { -31, 7 }, { -10260205, 0 }, { -10050201, 2 }, { -19030201, 0 }, { -80000, 0 }, { -10200253, 0 },
    };

    [Theory]
    [MemberData(nameof(Enters))]
    public void A_refused_enter_from_the_real_lobby_opens_the_popup_of_its_level_and_the_lobby_stays_usable(int index, int level)
    {
        using var run = new ZoneHarness();
        run.World.World.Scenes.LoadScene(GameScenes.Main);
        Assert.True(run.RunUntil(() => run.World.World.Scenes.FindObjectOfType<MainScene>() is { IsStarted: true }, 10));
        // Requests still under way from loading the lobby must finish first, or they could be
        // mistaken for the join's own.
        Assert.True(run.RunUntil(() => !GX.gd.IsConnecting(), 10));
        var lobby = run.World.World.Scenes.FindObjectOfType<MainScene>()!;
        var pop = Assert.IsType<PopAdventure>(lobby.pop!.cPopAdventure);
        lobby.UIBtn_Interface!.OnClickAdventure();
        run.RunFor(1.2);
        Refuse(run, "BHZone/EnterZone", index, level);

        pop.Zone!.OnClickJoin();

        Assert.True(run.RunUntil(() => run.Failures.Count > 0, 5));
        var popup = Assert.IsType<PopReboot>(NetServices.Ui.GetUIReboot());
        Assert.True(run.RunUntil(() => popup.SceneObject.ActiveInHierarchy, 5));
        Assert.Equal((BHDEFINE.EWebErrorLevel)level, popup.m_eError);
        // The connecting state has to end with the refusal, and a null Gm shows that no battle was
        // started.
        Assert.False(GX.gd.IsConnecting());
        Assert.Null(run.Gm);
    }
}
