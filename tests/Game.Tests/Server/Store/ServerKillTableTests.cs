using System.Text.Json;
using System.Text.Json.Nodes;
using LocalServer.Account;
using LocalServer.Events;
using LocalServer.Pvp;
using LocalServer.Store;
using LocalServer.Zones;
using Xunit.Abstractions;

namespace Game.Tests.Server.Store;

/// <summary>
/// The kill tables: each command that pays is sent round after round to the local server as a
/// child process, which is killed in every round (at each write step in turn, then at random
/// moments after the paying request) and started again on the same file, as a player's client
/// sends the request again; after every kill what the file paid must match what it marks, never
/// more (paid twice) nor less (lost).
/// </summary>
public sealed class ServerKillTableTests(ITestOutputHelper output)
{
    private const long Monday = 1_767_571_200; // 2026-01-05 00:00 UTC, the start of a ranking week

    [Fact]
    public void A_coupon_is_used_up_only_with_its_mail()
    {
        const int Codes = 60;
        const int Sent = 2 * Codes + 20; // two a round, and the rounds that stop at each step
        int next = 0;
        var report = KillRounds.Run(
            "coupon",
            rounds: Codes,
            seed: 108_1,
            setUp: (peer, _) => peer.State.Store.Apply([.. Enumerable.Range(0, Sent).Select(n => ServerStore.CouponSet(Code(n), "oracle:10"))]),
            clock: () => Monday,
            cycle: round =>
            {
                if (Answered(round.Pay("BHCoupon/CouponReward", new JsonObject { ["coupon_uid"] = Code(next) })))
                {
                    next++; // answered, used now or before: the player goes on to the next code
                }
            },
            balance: (peer, c, _) =>
            {
                long used = peer.State.Store.LoadCouponsUsed().Count(u => u.UserIndex == c.UserIndex);
                long mails = peer.State.Store.LoadMail().Mail.GetValueOrDefault(c.UserIndex, []).Count(m => m.Title == CouponCommands.Title);
                return mails - used;
            });
        Show(report);
        Assert.True(next > Codes, $"{next} codes went through");
        Assert.Equal((0, 0L, 0L), (report.Hangs, report.PaidTwice, report.Lost));
    }

    [Fact]
    public void A_pvp_fight_is_paid_once_however_often_its_finish_is_sent_again()
    {
        const long Now = Monday + 3600;
        bool open = false;
        long losses = 0;
        var report = KillRounds.Run(
            "PVP finish",
            rounds: 60,
            seed: 108_2,
            setUp: (peer, c) => peer.State.Store.Apply([ServerStore.PvpStandingSet(c.UserIndex, new ServerPvpStanding { Score = 1000, BestTier = 1, Tickets = 1000, TicketTime = Now, SeasonEnd = Now + 86_400 })]),
            clock: () => Now,
            cycle: round =>
            {
                // A player whose fight was under way when the server went finishes it again.
                if (!open)
                {
                    if (!Answered(round.Child.Ask("BHPvp/StartPvp")))
                    {
                        return;
                    }

                    open = true;
                }

                open = !Answered(round.Pay("BHPvp/FinishPvp", new JsonObject { ["win_flag"] = 0 }));
            },
            balance: (peer, c, _) =>
            {
                var standing = peer.State.Store.LoadPvpStandings()[c.UserIndex];
                (open, losses) = (standing.Opponent != 0, standing.Losses);
                return c.Hero.GoodsOf(PvpCommands.HonourGoods) - ((long)PvpCommands.HonourForLoss * standing.Losses);
            });
        Show(report);
        Assert.True(losses > 40, $"{losses} fights finished");
        Assert.Equal((0, 0L, 0L), (report.Hangs, report.PaidTwice, report.Lost));
    }

    /// <summary>A ranking clear keeps its season best, its clear count and the ad game-speed seconds it carries in one write.</summary>
    [Fact]
    public void A_ranking_clear_keeps_its_best_and_its_ad_seconds_with_its_goods()
    {
        long now = Monday + 60, clears = 0, sent = 0, adOff = 0;
        var report = KillRounds.Run(
            "ranking clear",
            rounds: 60,
            seed: 108_3,
            setUp: (peer, c) => peer.State.Accounts.UpdateProgress(c, h => h.Zones.Add(new ServerZone("ZN_005", 0, 1))),
            clock: () => now,
            cycle: round =>
            {
                if (!Answered(round.Child.Ask("BHZone/EnterRankingDungeon", new JsonObject { ["zone_id"] = "ZR_001" })))
                {
                    return;
                }

                // The clear numbered k takes Seconds(k): each is faster than the one before, a new best.
                now += Seconds(++sent);
                round.Child.Clock(now);
                round.Pay("BHZone/ClearRankingDungeon", new JsonObject { ["zone_id"] = "ZR_001", ["is_clear"] = 1, ["clear_wave_count"] = 0, ["ad_gamespeed_time"] = sent });
            },
            balance: (peer, c, _) =>
            {
                double best = peer.State.Store.LoadZoneRankings().TryGetValue(c.UserIndex, out var z) ? z.DungeonTime : Seconds(0);
                clears = c.Hero.Zones.FirstOrDefault(z => z.ZoneId == "ZR_001")?.TotalClearCount ?? 0;
                sent = clears; // the next clear is numbered after the last one kept
                adOff += Math.Abs(c.Offer.AdGameSpeedTime - clears);
                return ((Seconds(0) - (long)best) / 10) - clears; // the best's number against the clears kept
            });
        Show(report);
        Assert.True(clears > 60, $"{clears} clears");
        Assert.Equal((0, 0L, 0L, 0L), (report.Hangs, report.PaidTwice, report.Lost, adOff));

        static long Seconds(long k) => 5000 - (10 * k);
    }

    [Fact]
    public void A_hero_rename_spends_its_ticket_with_the_name()
    {
        int sent = 0;
        var report = KillRounds.Run(
            "hero rename",
            rounds: 50,
            seed: 108_4,
            setUp: (peer, c) => peer.State.Accounts.UpdateProgress(c, h => h.AddGoods(ServerHero.NameChangeGoods, 1000)),
            clock: () => Monday,
            cycle: round => round.Pay("BHAccount/HeroNameChange", new JsonObject { ["hero_name"] = Name(++sent) }),
            balance: (peer, c, _) =>
            {
                // The renames kept are numbered 1 to the current name's number; the next follows it.
                sent = c.HeroName.StartsWith("Kn", StringComparison.Ordinal) ? Number(c.HeroName) : 0;
                return sent - (1000 - c.Hero.GoodsOf(ServerHero.NameChangeGoods));
            });
        Show(report);
        Assert.True(sent > 50, $"{sent} renames");
        Assert.Equal((0, 0L, 0L), (report.Hangs, report.PaidTwice, report.Lost));
    }

    private static string Code(int n) => "KILL" + n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    // Letters only, within the name rules' length.
    private static string Name(int n) => "Kn" + (char)('a' + (n / 26 % 26)) + (char)('a' + (n % 26));

    private static int Number(string name) => ((name[2] - 'a') * 26) + (name[3] - 'a');

    private static bool Answered(JsonElement? envelope) => envelope?.GetProperty("RCODE").GetInt32() == 0;

    private void Show(KillRounds.Report report) => output.WriteLine(report.ToString());
}
