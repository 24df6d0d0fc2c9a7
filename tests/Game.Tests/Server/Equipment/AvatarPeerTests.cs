/*
 * Checks which avatars the local peer refuses to put on and what it keeps of avatars over a
 * restart. The refusal test sends through the client in a ZoneHarness and waits until the client's
 * request list is empty. The restart test sends raw JSON to an InProcessServer, closes it, and
 * opens a second one on the same database file with the same login. In both, an avatar needs a
 * fitting piece of equipment worn at its position first.
 */
using Game.Net;
using LocalServer.Account;
using LocalServer.Equipment;
using LocalServer.Hosting;

namespace Game.Tests.Server.Equipment;

/// <summary>The local peer's avatar command as the client sends it, and what the store keeps of avatars.</summary>
public sealed class AvatarPeerTests
{
    [Theory]
    [InlineData("AV_004", 1, 10, Refusals.Avatar.NoEquipment)]     // a wing over no armour
    [InlineData("AV_003", 1, 0, Refusals.Avatar.NoEquipment)]
    [InlineData("AV_003", 2, 0, Refusals.Avatar.ClassMismatch)]    // page 2 holds a bow
    [InlineData("AV_003", 2, 2, Refusals.Avatar.WrongPosition)]
    [InlineData("AV_005", 2, 3, Refusals.Avatar.NoSuchAvatar)]     // not held
    [InlineData("AV_003", 7, 0, Refusals.Avatar.NoSuchSet)]
    public void An_avatar_without_its_piece_of_its_class_is_refused_and_nothing_changes(string avatar, int set, int position, int error)
    {
        using var h = new ZoneHarness(hero: x => x.Level = 60);
        // Pages counts from 0, so this is set 2 on the wire, the one holding the bow.
        string before = ServerAvatarSets.Text(h.Character.Hero.AvatarSets.Pages[1]);

        Send(h, avatar, set, position);

        Assert.Equal(error, Assert.Single(h.Failures).Error!.error_index);
        Assert.Equal(before, ServerAvatarSets.Text(h.Character.Hero.AvatarSets.Pages[1]));
    }

    [Fact]
    public void The_worn_avatars_loose_options_and_magic_outlive_a_restart_and_a_worn_one_moves_within_its_set()
    {
        using var folder = new TempFolder();
        string path = folder.File("peer.db");
        int index;
        using (var peer = InProcessServer.Open(path))
        {
            index = SignIn(peer, create: true);
            // The piece must be worn in set 99, the PVP set, before the avatars, or they would be
            // refused for lack of equipment.
            Run(peer, "BHItem/EquipUserItem", """{"equip_item_uid": [1], "equip_slot_index": 99, "equip_position": [0]}""");
            Run(peer, "BHAvatar/EquipUserAvatar", """{"equip_avatar_id": "AV_003", "equip_slot_index": 99, "equip_position": 0}""");
            // It takes the position AV_003 was just given, so only AV_011 is expected there after
            // the restart.
            Run(peer, "BHAvatar/EquipUserAvatar", """{"equip_avatar_id": "AV_011", "equip_slot_index": 99, "equip_position": 0}""");
        }

        using (var peer = InProcessServer.Open(path))
        {
            // With create false the sign-in has to find the stored character, and the equal index
            // shows it is the same one.
            Assert.Equal(index, SignIn(peer, create: false));
            var hero = peer.State.Accounts.All.Single(c => c.UserIndex == index).Hero;
            Assert.Equal("AV_011/~/~/~/~/~/~/~/~/~/~/", ServerAvatarSets.Text(hero.AvatarSets.Pvp));
            // The third page still has the avatars it was created with: AV_003 losing its PVP
            // position does not touch another set.
            Assert.Equal("AV_003/~/AV_002/AV_001/~/~/~/~/~/~/~/", ServerAvatarSets.Text(hero.AvatarSets.Pages[2]));
            Assert.Equal(ServerHero.StartingAvatarOptions, hero.AvatarOptions);
            Assert.Equal(ServerHero.StartingAvatarMagic["AV_003"], hero.AvatarMagic["AV_003"]);
            var options = Run(peer, "BHAvatar/GetUserAvatarOptionList", "{}")["tbl_user_avatar_option_list"]!.AsArray();
            // The uids are compared in sequence, so the reply must also keep the order of the
            // starting options.
            Assert.Equal(ServerHero.StartingAvatarOptions.Select(o => o.Uid), options.Select(o => (long)o!["option_uid"]!));
        }
    }

    private const string Login = "costumer";

    private static int SignIn(InProcessServer peer, bool create) => ServerRig.SignIn(peer, Login, "Costumer", create).UserIndex;

    private static System.Text.Json.Nodes.JsonNode Run(InProcessServer peer, string path, string json) => ServerRig.Run(peer, Login, path, json);

    private static void Send(ZoneHarness h, string avatar, int set, int position)
    {
        ZIRizoVozoror.Instance.BHAvatarEquipUserAvatar(avatar, set, position);
        h.RunUntil(() => ZIRizoVozoror.Instance.m_listWWW.Count == 0, 5);
    }
}
