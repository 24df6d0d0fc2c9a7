/*
 * Starts a lobby with a hero of chosen level and goods, and gives tests short ways into the
 * equipment screen, the client's account data and the peer's equipment sets. Open has to run
 * before Pop is used, because the popup is looked up in the lobby on each access. The rig owns its
 * stage and ends it on Dispose.
 */
using System.Text.Json;
using Game.Account;
using Game.Equipment;
using Game.Tests.Lobby;
using Game.UI;
using LocalServer.Account;
using LocalServer.Equipment;

namespace Game.Tests.Equipment;

/// <summary>The equipment screen in the real lobby, signed in on the local peer.</summary>
public sealed class EquipRig : IDisposable
{
    public EquipRig(int level = 1, long oracle = 0, Action<ServerHero>? hero = null)
    {
        Stage = new StageRig(h =>
        {
            // The caller's hook runs last, so it can override the level and goods set here.
            h.Level = level;
            h.AddGoods("oracle", oracle);
            hero?.Invoke(h);
        });
    }

    public StageRig Stage { get; }

    public PopEquip Pop => (PopEquip)Stage.Lobby.pop!.cPopEquip!;

    public PersistData pd => Stage.H.World.pd;

    public ServerEquipSets ServerSets => Stage.H.Character.Hero.Equip;

    public PopEquip Open()
    {
        Stage.Lobby.OpenPopup(E_PopupState.POP_EQUIP);
        Stage.RunFor(1.0);
        return Pop;
    }

    /// <summary>
    /// Takes the first match in list order and throws if the account holds no such piece.
    /// </summary>
    public EquipData Piece(string id) => pd.equipItemList.First(e => e.EquipId == id);

    /// <summary>The last equip request's set and positions as sent.</summary>
    public (int Set, int[] Positions, long[] Uids) LastEquip()
    {
        var json = Stage.H.Transport.Requests.Last(r => r.Path.EndsWith("BHItem/EquipUserItem", StringComparison.Ordinal)).Json;
        using var doc = JsonDocument.Parse(json);
        var root = doc.RootElement;
        return (root.GetProperty("equip_slot_index").GetInt32(),
            [.. root.GetProperty("equip_position").EnumerateArray().Select(e => e.GetInt32())],
            [.. root.GetProperty("equip_item_uid").EnumerateArray().Select(e => e.GetInt64())]);
    }

    /// <summary>Extra copies of a piece in the account list, as many as asked, with fresh uids.</summary>
    public void AddCopies(string id, int count)
    {
        var source = Piece(id);
        for (int i = 0; i < count; i++)
        {
            // Uids count up from 10,000, so 130 copies take 10,000 to 10,129. Call this once per
            // rig to keep them unique.
            var copy = new EquipData { EquipId = source.EquipId, Type = source.Type, Grade = source.Grade, PairType = source.PairType, equip_uid = 10_000 + i, EquipSetId = source.EquipSetId };
            // List and dictionary must both get the copy, or it could be listed but not found by
            // uid. The peer is not told of it.
            pd.equipItemList.Add(copy);
            pd.dicServerEquipList[copy.equip_uid] = copy;
        }
    }

    public void Dispose() => Stage.Dispose();
}
