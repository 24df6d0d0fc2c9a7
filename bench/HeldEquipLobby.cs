/*
 * Brings a lobby to a state with many held items for benchmarks to measure. Open signs a guest in,
 * pads the equipment and avatar lists in GX.pd up to the requested sizes, and only then opens the
 * equipment screen, so its first fill meets the full lists. The padding is done on the client's
 * data alone; the peer is not told of it.
 */
using Engine.Hosting;
using Engine.UI;
using Game;
using Game.Account;
using Game.Lobby;
using Game.Equipment;
using Game.UI;
using LocalServer.Hosting;
using TestKit;

namespace Bench;

/// <summary>
/// A lobby signed in on an in-process peer whose account copy holds <paramref name="held"/> pieces
/// (copies of the starting ones at levels 1 to 30) and <paramref name="avatars"/> avatars, with the
/// equipment screen open and settled.
/// </summary>
internal static class HeldEquipLobby
{
    public static (UIRoot Root, MainScene Lobby, PopEquip Hub) Open(HeadlessHost host, InProcessServer peer, string guest, int held, int avatars = 0)
    {
        // The limit counts steps, while RunUntil takes seconds, hence the division by 60.
        InProcessLobby.Reach(host.World, null, peer, limit => host.RunUntil(limit.Until, limit.Steps / 60.0), guest);
        var root = host.World.Scenes.FindObjectOfType<UIRoot>()!;
        root.SetScreenSize(1280, 720);
        var lobby = root.SceneObject.GetComponentInChildren<MainScene>(includeInactive: true)!;
        var pd = GX.pd;
        pd.openEquipInvenNum = PopEquip.MostPurchasedSlots;
        // A snapshot, since the loop adds to the list it copies from. It must not be empty if
        // pieces are to be added, because i % start.Length would divide by zero.
        var start = pd.equipItemList.ToArray();
        for (int i = pd.equipItemList.Count; i < held; i++)
        {
            var s = start[i % start.Length];
            // At i = 31 the copy gets level 2 and uid 100,031.
            var copy = new EquipData { EquipId = s.EquipId, Type = s.Type, Grade = s.Grade, PairType = s.PairType, EquipSetId = s.EquipSetId, Level = 1 + (i % 30), equip_uid = 100_000 + i };
            pd.equipItemList.Add(copy);
            pd.dicServerEquipList[copy.equip_uid] = copy;
        }

        var costumes = pd.avatarItemList.ToArray();
        for (int i = pd.avatarItemList.Count; i < avatars; i++)
        {
            var s = costumes[i % costumes.Length];
            pd.avatarItemList.Add(new AvatarData { AvatarId = s.AvatarId, S_AvatarId = s.S_AvatarId, Type = s.Type, PairType = s.PairType, Name = s.Name, OptionIdx = s.OptionIdx, OptionValue = s.OptionValue });
        }

        lobby.OpenPopup(E_PopupState.POP_EQUIP);
        var hub = (PopEquip)lobby.pop!.cPopEquip!;
        // Waits until the screen is showing and no request is open, for at most 10 seconds of host
        // time.
        host.RunUntil(() => hub.SceneObject.ActiveInHierarchy && !GX.gd.IsConnecting(), 10);
        return (root, lobby, hub);
    }
}
