using Engine.Hosting;
using Engine.UI;
using Game;
using Game.Account;
using Game.Lobby;
using Game.Screens.Equipment;
using Game.UI;
using LocalPeer;
using TestKit;

namespace Bench;

/// <summary>
/// A lobby signed in on an in-process peer whose account copy holds <paramref name="held"/> pieces
/// (copies of the starting ones at levels 1 to 30), with the equipment screen open and settled.
/// </summary>
internal static class HeldEquipLobby
{
    public static (UIRoot Root, MainScene Lobby, PopEquip Hub) Open(HeadlessHost host, InProcessPeer peer, string guest, int held)
    {
        InProcessLobby.Reach(host.World, null, peer, limit => host.RunUntil(limit.Until, limit.Steps / 60.0), guest);
        var root = host.World.Scenes.FindObjectOfType<UIRoot>()!;
        root.SetScreenSize(1280, 720);
        var lobby = root.SceneObject.GetComponentInChildren<MainScene>(includeInactive: true)!;
        var pd = GX.pd;
        pd.openEquipInvenNum = PopEquip.MostPurchasedSlots;
        var start = pd.equipItemList.ToArray();
        for (int i = pd.equipItemList.Count; i < held; i++)
        {
            var s = start[i % start.Length];
            pd.equipItemList.Add(new EquipData { EquipId = s.EquipId, Type = s.Type, Grade = s.Grade, PairType = s.PairType, EquipSetId = s.EquipSetId, Level = 1 + (i % 30), equip_uid = 100_000 + i });
        }

        lobby.OpenPopup(E_PopupState.POP_EQUIP);
        var hub = (PopEquip)lobby.pop!.cPopEquip!;
        host.RunUntil(() => hub.SceneObject.ActiveInHierarchy && !GX.gd.IsConnecting(), 10);
        return (root, lobby, hub);
    }
}
