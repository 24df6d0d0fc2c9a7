using System.Text.Json;
using Game.Account;
using Game.Data.Tables;
using Game.Companions;
using Game.Tests.Lobby;
using Game.UI;
using LocalServer.Account;
using LocalServer.Companions;

namespace Game.Tests.Companions;

/// <summary>The companion screen in the real lobby, signed in on the local peer.</summary>
public sealed class FriendRig : IDisposable
{
    public FriendRig(int level = 30, long oracle = 0, Action<ServerHero>? hero = null)
    {
        Stage = new StageRig(h =>
        {
            h.Level = level;
            h.AddGoods("oracle", oracle);
            hero?.Invoke(h);
        });
    }

    public StageRig Stage { get; }

    public PopFriend Pop => (PopFriend)Stage.Lobby.pop!.cPopFriend!;

    public PersistData pd => Stage.H.World.pd;

    public ServerHero ServerHero => Stage.H.Character.Hero;

    public PopFriend Open()
    {
        Stage.Lobby.OpenPopup(E_PopupState.POP_FRIEND);
        Stage.RunFor(1.0);
        return Pop;
    }

    public FriendData Companion(string unitId) => pd.friendItemList.First(f => f.UnitId == unitId);

    /// <summary>The new hero's own companion of that unit (the first uid), whatever the list's order.</summary>
    public FriendData Target(string unitId) => pd.friendItemList.Where(f => f.UnitId == unitId).MinBy(f => f.unit_uid)!;

    /// <summary>Copies of a held companion in the account list only, with fresh uids from 1000.</summary>
    public List<FriendData> AddCopies(string unitId, int count)
    {
        var source = Companion(unitId);
        var copies = new List<FriendData>();
        for (int i = 0; i < count; i++)
        {
            var copy = new FriendData { UnitId = source.UnitId, Name = source.Name, Grade = source.Grade, Rank = source.Rank, unit_uid = 1000 + pd.friendItemList.Count + i };
            copies.Add(copy);
        }

        copies.ForEach(pd.AddFriendItem);
        return copies;
    }

    /// <summary>A companion held by the peer's character and the account alike, under a uid of the caller's.</summary>
    public FriendData Hold(long uid, string unitId, int rank = 1, bool locked = false)
    {
        ServerHero.Companions.Add(new ServerCompanion(uid, unitId) { Rank = rank, Lock = locked ? 1 : 0 });
        var source = Companion(unitId);
        var f = new FriendData { UnitId = source.UnitId, Name = source.Name, Grade = source.Grade, Rank = rank, IsLock = locked, unit_uid = uid, init_unit_attack = 5000, init_unit_attack_delay = 5000, init_unit_defense = 5000, init_unit_health = 5000, wait_reforge_value = "~" };
        Stage.gd.SetFriendDBToFriendData(f);
        pd.AddFriendItem(f);
        return f;
    }

    /// <summary>Changes a companion row in this world's own copy of the table (the sample rows are shared).</summary>
    public void ChangeFriend(string unitId, Action<FriendDB> change)
    {
        var gd = Stage.gd;
        var copy = new FriendDB();
        var row = gd.dicUnitFriendDB[unitId];
        foreach (var field in typeof(FriendDB).GetFields())
        {
            field.SetValue(copy, field.GetValue(row));
        }

        change(copy);
        gd.dicUnitFriendDB = new OrderedDictionary<string, FriendDB>(gd.dicUnitFriendDB) { [unitId] = copy };
    }

    /// <summary>The fields of the last request to a path, as sent.</summary>
    public JsonElement Last(string path)
    {
        var json = Stage.H.Transport.Requests.Last(r => r.Path.EndsWith(path, StringComparison.Ordinal)).Json;
        using var doc = JsonDocument.Parse(json);
        return doc.RootElement.Clone();
    }

    public int Sent(string path) => Stage.SentCount(path);

    /// <summary>A text in the world's language.</summary>
    public string Text(string key) => UIText.Get(key);

    public void Dispose() => Stage.Dispose();
}
