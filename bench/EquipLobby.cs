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

/// <summary>A lobby signed in on an in-process peer, its guest holding as many pieces and avatars as asked, the equipment screen open.</summary>
internal sealed class EquipLobby : IDisposable
{
    public EquipLobby(string login, int pieces, int avatars)
    {
        Peer = InProcessPeer.Open();
        Host = new HeadlessHost();
        InProcessLobby.Reach(Host.World, null, Peer, limit => Host.RunUntil(limit.Until, limit.Steps / 60.0), login);
        Root = Host.World.Scenes.FindObjectOfType<UIRoot>()!;
        Root.SetScreenSize(1280, 720);
        var lobby = Root.SceneObject.GetComponentInChildren<MainScene>(includeInactive: true)!;
        var pd = GX.pd;
        pd.openEquipInvenNum = PopEquip.MostPurchasedSlots;
        var held = pd.equipItemList.ToArray();
        for (int i = pd.equipItemList.Count; i < pieces; i++)
        {
            var s = held[i % held.Length];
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
        Pop = (PopEquip)lobby.pop!.cPopEquip!;
        Host.RunUntil(() => Pop.SceneObject.ActiveInHierarchy && !GX.gd.IsConnecting(), 10);
        Host.RunFor(1.0);
    }

    public InProcessPeer Peer { get; }

    public HeadlessHost Host { get; }

    public UIRoot Root { get; }

    public PopEquip Pop { get; }

    public NullRenderer Renderer { get; } = new();

    /// <summary>One frame stepped and drawn.</summary>
    public void Frame()
    {
        Host.Step(1f / 60f);
        Root.Render(Renderer);
    }

    public void Dispose()
    {
        Host.Dispose();
        Peer.Dispose();
    }
}
