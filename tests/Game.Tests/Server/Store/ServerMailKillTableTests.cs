using System.Text.Json;
using System.Text.Json.Nodes;
using LocalServer.Equipment;
using LocalServer.Events;
using LocalServer.Store;
using Xunit.Abstractions;
using LocalServer.Hosting;

namespace Game.Tests.Server.Store;

/// <summary>The kill table of a mail taken: the equipment it holds and the "obtained" message every member sees, written together.</summary>
public sealed class ServerMailKillTableTests(ITestOutputHelper output)
{
    private const long Monday = 1_767_571_200;

    // Equipment neither the starting set nor the welcome mail holds.
    private const string Mailed = "EQ_armor_ac8";

    [Fact]
    public void A_mailed_item_is_announced_once_with_its_grant()
    {
        const int Rounds = 50, Mails = (2 * Rounds) + 20;
        var uids = new List<long>();
        int next = 0;
        var report = KillRounds.Run(
            "mail taken",
            rounds: Rounds,
            seed: 108_5,
            setUp: (peer, c) =>
            {
                c.Hero.Equip.OpenSlots = ServerEquipSets.MostSlots;
                peer.State.Store.Apply([ServerStore.EquipSets(c.UserIndex, c.Hero.Equip)]);
                var now = DateTimeOffset.FromUnixTimeSeconds(Monday);
                uids.AddRange(Enumerable.Range(0, Mails).Select(_ => peer.State.Mail.Send(c, "equip:" + Mailed, 1, now).Uid));
            },
            clock: () => Monday,
            cycle: round =>
            {
                // Answered, or taken already before the server went: the player goes on to the next mail.
                if (round.Pay("BHMail/RewardMail", new JsonObject { ["mail_uid"] = uids[next] }) is { } reply
                    && (Answered(reply) || ServerSession.Refusal(reply) == Refusals.Mail.NoSuchMail))
                {
                    next++;
                }
            },
            balance: (peer, c, _) =>
            {
                // Messages are numbered on; only the last few are kept, so the newest number counts them all.
                long announced = peer.State.Store.LoadServerMessages().Select(m => m.Index).DefaultIfEmpty(0).Max();
                return announced - c.Hero.Items.Count(i => i.ItemId == Mailed);
            });
        output.WriteLine(report.ToString());
        Assert.True(next > Rounds, $"{next} mails taken");
        Assert.Equal((0, 0L, 0L), (report.Hangs, report.PaidTwice, report.Lost));
    }

    private static bool Answered(JsonElement envelope) => envelope.GetProperty("RCODE").GetInt32() == 0;
}
