using Game.Data.Tables;
using Game.Net.Records;
using Game.Items.Collection;
using Game.Tests.Lobby;
using Game.UI;
using LocalServer.Account;
using LocalServer.Items;

namespace Game.Tests.Items.Collection;

/// <summary>The collection book in the real lobby, signed in on the local peer.</summary>
public sealed class CollectionRig : IDisposable
{
    public CollectionRig(Action<ServerHero>? hero = null) => Stage = new StageRig(hero);

    public StageRig Stage { get; }

    public PopCollection Pop => (PopCollection)Stage.Lobby.pop!.cPopCollection!;

    public Game.Account.PersistData pd => Stage.H.World.pd;

    public Game.Data.GameData gd => Stage.gd;

    /// <summary>Gives this world its own collection table (the sample rows are shared).</summary>
    public void Sets(params CollectionDB[] rows) =>
        gd.dicCollectionDB = new OrderedDictionary<string, CollectionDB>(rows.Select(r => KeyValuePair.Create(r.collection_id, r)));

    /// <summary>A set of a table grade with its pieces ("~" for none) and steps (target, reward, amount).</summary>
    public static CollectionDB Set(string id, int grade, string[] pieces, params (int Target, string Type, int Amount)[] steps)
    {
        var row = new CollectionDB
        {
            collection_id = id, common_grade = grade, equip_setid = "~", data_name = "#collection_name_001", data_uniq_desc = "~", data_desc = "#collection_desc_001",
            icon_id = pieces[0], equip_id = [.. pieces, .. Enumerable.Repeat("~", 5 - pieces.Length)],
            collection_count = new int[10], reward_type = [.. Enumerable.Repeat("~", 10)], reward_count = new int[10],
        };
        if (steps.Length == 0)
        {
            steps = [(1, "gold", 100)];
        }

        for (int i = 0; i < steps.Length; i++)
        {
            (row.collection_count[i], row.reward_type[i], row.reward_count[i]) = steps[i];
        }

        return row;
    }

    /// <summary>The set's progress on the peer and, as the login chain brought it, in the account copy.</summary>
    public void Hold(string id, int[] counts, int steps = 0)
    {
        lock (Stage.H.Peer.State.Gate)
        {
            ServerCollection.Put(Stage.H.Peer.State, Stage.H.Character, id, counts, steps);
        }

        pd.SetUserCollectionList([new T_WEB_USER_COLLECTION { index_key = id, collected = ServerCollection.Text(counts), reward_flag = steps }]);
    }

    /// <summary>Opens the book through the lobby's registry and lets its opening finish.</summary>
    public PopCollection Open()
    {
        Stage.Lobby.OpenPopup(E_PopupState.POP_COLLECTION);
        Stage.RunFor(1.0);
        return Pop;
    }

    public void Dispose() => Stage.Dispose();
}
