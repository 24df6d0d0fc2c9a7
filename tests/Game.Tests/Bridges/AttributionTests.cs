/*
 * Checks how BHAttribution passes game events to the attribution service, using the desktop
 * service as the receiver. Init has to come before the senders: it starts the service on a global
 * edition and does nothing on a domestic one. The edition and client version are read from GX.gd,
 * so the tests set them first. Most tests read the service's list of events in memory, while the
 * last one gives the service a path and reads the journal it writes.
 */
using Engine.Diagnostics;
using Game.Bridges;
using Game.Data;
using Game.Net;
using Game.Platform;

namespace Game.Tests.Bridges;

/// <summary>The attribution bridge: global editions only, started once, each sender of the game reaching the service.</summary>
public sealed class AttributionTests : IDisposable
{
    private readonly TestWorld _world = new(sampleTables: true);
    /// <summary>
    /// Built without a journal path; the tests look at its Events list instead.
    /// </summary>
    private readonly DesktopAttribution _service = new(null);

    public AttributionTests()
    {
        // Has to follow the building of the test world, which the field initialisers have done by
        // now, so that this service is the one the bridge finds.
        PlatformServices.Attribution = _service;
        GX.gd.strClientVersion = "2.3.4";
    }

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(PlatformType.GOOGLE)]
    [InlineData(PlatformType.ONESTORE)]
    [InlineData(PlatformType.IOS)]
    [InlineData(PlatformType.IOS_BETA)]
    public void On_the_domestic_editions_nothing_is_started_recorded_or_written(PlatformType edition)
    {
        // On these four editions both senders drop their events silently. That differs from a
        // global edition before Init, where a dropped event is logged as an error.
        GX.gd.platformType = edition;
        using var log = new LogCapture();

        BHAttribution.Instance.Init();
        BHAttribution.Instance.SendEvent(BHAttributionEvent.LANGUAGE);
        BHAttribution.Instance.SendEvent_Purchase("af_purchase-gem", "gem");

        Assert.False(_service.Started);
        Assert.Empty(_service.Events);
        Assert.DoesNotContain(log.Lines, l => l.Level >= LogLevel.Warning);
    }

    [Fact]
    public void An_event_before_the_start_is_lost_with_an_error_line()
    {
        GX.gd.platformType = PlatformType.IOS_GLOBAL;
        using var log = new LogCapture();

        BHAttribution.Instance.SendEvent(BHAttributionEvent.LANGUAGE);
        BHAttribution.Instance.SendEvent_Purchase("af_purchase-gem", "gem");

        Assert.Empty(_service.Events);
        // One error line for each of the two senders, so neither loses its event unseen.
        Assert.Equal(2, log.Count(LogLevel.Error, BHAttribution.NotStartedLine));
    }

    [Fact]
    public void Started_once_every_event_carries_only_the_version_and_a_purchase_first_reports_its_price()
    {
        GX.gd.platformType = PlatformType.GOOGLE_GLOBAL;
        BHAttribution.Instance.Init();
        // The version changes between the two Init calls, yet the events below still carry 2.3.4.
        // The version is therefore fixed at the first Init, and the second call changes nothing.
        GX.gd.strClientVersion = "9.9.9";
        BHAttribution.Instance.Init();

        BHAttribution.Instance.SendEvent(BHAttributionEvent.GUILD_JOIN);
        BHAttribution.Instance.SendEvent_Purchase("af_purchase-gem", "gem");

        Assert.True(_service.Started);
        // One purchase call gives two events: the general af_purchase with price and currency,
        // then the named one with the version.
        Assert.Equal(["af_guild_join", "af_purchase", "af_purchase-gem"], _service.Events.Select(e => e.Name));
        Assert.Equal(["version=2.3.4"], _service.Events[0].Values.Select(v => v.Key + "=" + v.Value));
        Assert.Equal(["af_revenue=", "af_currency="], _service.Events[1].Values.Select(v => v.Key + "=" + v.Value)); // the store has no price for it
        Assert.Equal(["version=2.3.4"], _service.Events[2].Values.Select(v => v.Key + "=" + v.Value));
    }

    [Theory]
    [InlineData("af_zone_clear_012-3")]
    [InlineData("af_tutorial001_clear")]
    [InlineData("af_language")]
    public void The_games_senders_reach_the_service_through_the_start_up_managers(string name)
    {
        // The edition has to be set before the managers start, because it decides whether the
        // service starts at all.
        GX.gd.platformType = PlatformType.GOOGLE_GLOBAL;
        Game.Startup.LogoScene.Managers.InitServiceManagers();

        // The game can send through either of two entries. Both must deliver the name unchanged
        // and a single time, hence two equal names below.
        ZIRizoVozoror.SendAttributionEvent(name);
        Game.Startup.LogoScene.Managers.SendAttributionEvent(name);

        Assert.Equal([name, name], _service.Events.Select(e => e.Name));
    }

    [Fact]
    public void The_journal_holds_one_json_line_per_event_with_its_name_values_and_time()
    {
        using var folder = new TempFolder();
        string path = folder.File(DesktopAttribution.JournalName);
        // The clock is passed in and fixed, so the time in the journal can be compared exactly. It
        // is written in UTC with milliseconds.
        var journal = new DesktopAttribution(path, () => new DateTimeOffset(2026, 12, 29, 10, 0, 0, TimeSpan.Zero));

        journal.SendEvent("af_purchase", new Dictionary<string, string> { ["af_revenue"] = "1200", ["af_currency"] = "KRW" });
        // The second event must be added after the first and not replace it; the file is expected
        // to hold two lines.
        journal.SendEvent("af_pvp_start", new Dictionary<string, string> { ["version"] = "1.0" });

        Assert.Equal(
            [
                """{"name":"af_purchase","values":{"af_revenue":"1200","af_currency":"KRW"},"time":"2026-12-29T10:00:00.000Z"}""",
                """{"name":"af_pvp_start","values":{"version":"1.0"},"time":"2026-12-29T10:00:00.000Z"}""",
            ],
            File.ReadAllLines(path));
    }
}
