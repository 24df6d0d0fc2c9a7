/*
 * Follows tutorial flags from the client's call to the peer and back into GX.pd.dicTutorial. Two
 * tests go through the harness with Set, where a reply is applied only as the harness runs. The
 * restart test uses neither: it sends commands straight to two peers opened one after the other on
 * the same database file.
 */
using System.Text.Json;
using Game.Net;
using LocalServer.Hosting;
using Game.Tests.Lobby.Tutorial;

namespace Game.Tests.Server.Lobby;

/// <summary>The loopback peer's tutorial progress: the set command's row merged into the account, kept for the login's list.</summary>
public sealed class TutorialPeerTests : IDisposable
{
    private readonly ZoneHarness _h = new();

    public void Dispose() => _h.Dispose();

    /// <summary>
    /// The short run after the call lets the reply arrive and be applied; without it the assertions
    /// would read the state from before.
    /// </summary>
    private void Set(string id, int flag)
    {
        ZIRizoVozoror.Instance.BHTutorialSetUserTutorial(id, flag);
        _h.RunFor(0.1);
    }

    [Fact]
    public void A_started_then_done_tutorial_stays_done_and_the_login_list_holds_it()
    {
        Set("T_001_Adventure", 0);
        Assert.Equal(0, TutorialRig.Flag("T_001_Adventure"));

        Set("T_001_Adventure", 1);
        // Sending 0 after 1 must not undo the finished tutorial, so the flag read next is still 1.
        Set("T_001_Adventure", 0);
        Assert.Equal(1, TutorialRig.Flag("T_001_Adventure"));

        // The client's copy is emptied first, so whatever is found afterwards came from the
        // server's list.
        GX.pd.dicTutorial.Clear();
        ZIRizoVozoror.Instance.BHTutorialGetUserTutorial();
        _h.RunFor(0.1);

        Assert.Equal(["T_001_Adventure"], GX.pd.dicTutorial.Keys);
        Assert.True(GX.pd.IsClearTutorial("T_001_Adventure"));
        Assert.Empty(_h.Failures);
    }

    [Theory]
    [InlineData("T_NOWHERE", 0)]
    [InlineData("T_001_Adventure", 2)]
    public void An_unknown_tutorial_or_flag_is_refused_and_nothing_is_kept(string id, int flag)
    {
        Set(id, flag);

        Assert.Single(_h.Failures);
        Assert.Empty(GX.pd.dicTutorial);
        // A valid set after the refusal shows that the commands still work and that no refused id
        // turns up beside it.
        Set("T_001_Adventure", 1);
        Assert.Equal(["T_001_Adventure"], GX.pd.dicTutorial.Keys);
    }

    [Fact]
    public void The_progress_is_kept_in_the_peers_database_across_a_restart()
    {
        using var folder = new TempFolder();
        string path = folder.File("peer.db");
        int index;
        // This block closes the first peer before the second one opens the same file, so the rows
        // below can only come from the database.
        using (var peer = InProcessServer.Open(path))
        {
            index = SignIn(peer, create: true);
            Run(peer, "BHTutorial/SetUserTutorial", """{"tutorial_id": "T_003_EnhanceEquip", "set_flag": "0"}""");
            Run(peer, "BHTutorial/SetUserTutorial", """{"tutorial_id": "T_001_Adventure", "set_flag": "0"}""");
            Run(peer, "BHTutorial/SetUserTutorial", """{"tutorial_id": "T_001_Adventure", "set_flag": "1"}""");
        }

        using (var peer = InProcessServer.Open(path))
        {
            Assert.Equal(index, SignIn(peer, create: false));
            var rows = Run(peer, "BHTutorial/GetUserTutorial", "{}")["tbl_user_tutorial_list"]!.AsArray();

            // Rows come back in the order the tutorials were first set. The later flag for
            // T_001_Adventure changed its row and added no second one.
            Assert.Equal([("T_003_EnhanceEquip", 0), ("T_001_Adventure", 1)], rows.Select(r => ((string)r!["tutorial_id"]!, (int)r["tutorial_flag"]!)));
        }
    }

    private const string Login = "tutor";

    private static int SignIn(InProcessServer peer, bool create) => ServerRig.SignIn(peer, Login, "Tutee", create).UserIndex;

    private static System.Text.Json.Nodes.JsonNode Run(InProcessServer peer, string path, string json) => ServerRig.Run(peer, Login, path, json);
}
