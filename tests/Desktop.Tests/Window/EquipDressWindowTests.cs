using Engine.Raylib;
using Game;
using Game.Account;
using Game.Data;
using Game.Data.Rules;
using Game.Lobby;
using Game.Equipment;
using Game.UI;
using LocalServer.Equipment;

namespace Desktop.Tests.Window;

/// <summary>
/// The equipment screen in a real window: a piece worn through its info popup redresses the hero
/// the screen shows, the automatic-equipping box previews its proposal on the hero and OK keeps
/// it, the free normal pieces are taken apart for gold, a jewel goes into the sword's open socket,
/// and nothing draws a stand-in.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class EquipDressWindowTests : IDisposable
{
    private readonly DisplayFixture _display;
    private readonly string _folder = Directory.CreateTempSubdirectory("equip-dress-window-").FullName;

    public EquipDressWindowTests(DisplayFixture display) => _display = display;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowFact]
    public void A_bow_worn_on_the_screen_redresses_its_hero_and_nothing_draws_a_stand_in()
    {
        Assert.False(string.IsNullOrEmpty(_display.Name));
        var (host, peer, lobby) = LobbyWindow.Open(_folder, "equip-dress-guest");
        using var _ = host;
        using var __ = peer;
        var dresser = lobby.cSetCostume!;
        GX.pd.current_ui_slot_page_equip = 0; // the base look: no weapon
        lobby.SetMainHero();
        lobby.OpenPopup(Game.UI.E_PopupState.POP_EQUIP);
        var pop = (PopEquip)lobby.pop!.cPopEquip!;
        Assert.True(LobbyWindow.Frames(host, () => pop.SceneObject.ActiveInHierarchy && !GX.gd.IsConnecting(), 600));
        LobbyWindow.Frames(host, () => false, 90);
        Assert.Null(dresser.Material(E_SM_TextureType.WEAPON)?.Texture);
        Shot(host, "equip-before.png");

        var bow = GX.pd.equipItemList.First(e => e.EquipId == "EQ_bow_01");
        pop.OnClickSlot_EquipItem(bow);
        pop.cPopEquipInfo!.OnClickEquip();
        Assert.True(LobbyWindow.Frames(host, () => GX.pd.equipped_slot_equip[0, (int)E_EquipType.WEAPON] == bow && !GX.gd.IsConnecting(), 600));
        LobbyWindow.Frames(host, () => false, 90);

        Assert.Equal(GameData.EquipTextureFolder + "Weapon/tex_bow_01", dresser.Material(E_SM_TextureType.WEAPON)?.Texture);
        Shot(host, "equip-dressed.png");

        // The automatic-equipping box: the wand class and the level sort preview a staff, OK keeps it.
        pop.OpenAutoBox();
        pop.Onclick_pairtype_wand();
        pop.Onclick_sorttype_level();
        LobbyWindow.Frames(host, () => false, 30);
        Assert.Equal(GameData.EquipTextureFolder + "Weapon/tex_staff_01", dresser.Material(E_SM_TextureType.WEAPON)?.Texture);
        Shot(host, "equip-auto.png");
        pop.OnClickAutoEquipOK();
        Assert.True(LobbyWindow.Frames(host, () => !GX.gd.IsConnecting() && GX.pd.equipped_slot_equip[0, (int)E_EquipType.WEAPON]?.EquipId == "EQ_staff_01", 600));

        // Disassembly: a piece from its info popup, then every free normal piece, taken apart for gold.
        var free = GX.pd.equipItemList.First(e => !GX.pd.IsEquipment_equipped_locked_jeweled(e));
        pop.OnClickSlot_EquipItem(free);
        pop.cPopEquipInfo!.OnClickDisassemble();
        var panel = pop.Disassemble!;
        panel.OnClickNormalAll();
        LobbyWindow.Frames(host, () => false, 30);
        Shot(host, "equip-disassembly.png");
        long gold = GX.pd.gold;
        int held = GX.pd.equipItemList.Count, deck = panel.list_disassemble_equip_uid.Count;
        panel.OnClick_Disassemble();
        Assert.True(LobbyWindow.Frames(host, () => !GX.gd.IsConnecting() && !panel.SceneObject.ActiveSelf, 600));
        LobbyWindow.Frames(host, () => false, 60);
        Assert.Equal((held - deck, gold + (deck * LocalServer.Equipment.EquipCommands.DisassembleGold(1))), (GX.pd.equipItemList.Count, GX.pd.gold));
        Assert.NotNull(lobby.lastRewardPopup);
        Shot(host, "equip-disassembled.png");
        PopStack.Close();

        // A jewel into the sword's open socket.
        var sword = GX.pd.equipItemList.First(e => e.EquipId == "EQ_sword_01");
        pop.OnClickSlot_EquipItem(sword);
        pop.SelectJewelSocket(0);
        LobbyWindow.Frames(host, () => false, 30);
        Shot(host, "equip-jewel.png");
        pop.JewelInfo!.OnClickEquip();
        Assert.True(LobbyWindow.Frames(host, () => !GX.gd.IsConnecting() && sword.JewelSlot[0] == "JW_ruby_1", 600));
    }

    private void Shot(DesktopHost host, string name)
    {
        string path = Path.Combine(_folder, name);
        host.CaptureNextFrame(path);
        host.RunFrame();
        Assert.Equal(string.Empty, host.LastCaptureError);
        Assert.Empty(host.Renderer.LastStandIns);
        Directory.CreateDirectory(SteppedWindow.CaptureFolder);
        File.Copy(path, Path.Combine(SteppedWindow.CaptureFolder, name), overwrite: true);
    }
}
