using Game.Startup;
using Game.Data.Tables;
using Game.Net;

namespace Game.Tests.Net.Commands;

/// <summary>
/// Sends one command through the real send manager to a recording transport and answers the JSON
/// that was enciphered; sets the account values the provided keys read to known ones, the run
/// record, and the tuning and zone rows the clear events look up, and puts all of them back.
/// </summary>
public sealed class RequestGolden : IDisposable
{
    /// <summary>The head every session command starts with, without its closing brace.</summary>
    public const string Head = "{\"version\":\"1.0.0\",\"session_id\":\"session-0001\"";

    public const string BuffTime = "1=0/2=60/3=0/4=0/5=0/6=0/7=0/8=0/9=0/10=0/11=0/12=0/13=0/14=0/15=0/16=0/";

    public RequestGolden()
    {
        Rig = new NetRig(Transport);
        (Run.play_time, Run.kill_count, Run.boss_clear_time) = (120, 37, 12.5f);
        ZIRizoVozoror.SendAttributionEvent = Events.Add;
        GX.pd.potionTime = [2f, 30.7f, 0f];
        GX.pd.mysterybox_bufftime = new int[Game.Account.PersistData.BuffTimers];
        GX.pd.mysterybox_bufftime[2] = 60;
        GX.pd.gamePlayInfo = [4, 11, 150, 9, 0, 0, 0];
        GX.pd.nGamespeed_ads_remain_time = 45;
        GX.pd.nGradeEquipFilter = 2;
        GX.pd.vehicleGameSpeedTime = 90.25f;
    }

    public RecordingTransport Transport { get; } = new();

    public NetRig Rig { get; }

    public Game.Battle.Flow.EnterZoneData Run => GX.pd.enterZoneData;

    /// <summary>The attribution events recorded.</summary>
    public List<string> Events { get; } = new();

    /// <summary>The JSON of the one request <paramref name="send"/> posted, checked to go to <paramref name="path"/>.</summary>
    public string Send(string path, Action<ZIRizoVozoror> send)
    {
        int before = Transport.Posts.Count();
        send(Rig.Send);
        var post = Assert.Single(Transport.Posts.Skip(before));
        Assert.Equal(NetRig.Server + path, post.Url);
        return BHDEFINE.Decrypt256(post.Value!, 1);
    }

    public void SetTuningRow(int row, string value)
    {
        GX.gd.specGlobalData[row] = new SPEC_GLOBALDATA { nGlobalIndex = row, GlobalValue = value };
    }

    public void AddZone(string zone_id, int zone_type, string chapter)
    {
        GX.gd.dicZoneDB.Add(zone_id, new ZoneDB { zone_id = zone_id, zone_type = zone_type, chapter = chapter });
    }

    // Everything the rig changed lives in its world's context and goes with it.
    public void Dispose() => Rig.Dispose();
}
