/*
 * Exercises the popup showing another player's profile by feeding it edited copies of a reply
 * built by the in-process peer. The constructor opens the PvP scene and waits until it has started
 * with no request out. Each case then calls Profile, which builds the JSON of a ladder player,
 * lets the case edit it and parses it into an OtherUserInfo. The case passes that to OpenUI and
 * reads labels, active flags and the hero model back from the scene.
 */
using System.Text.Json.Nodes;
using Game.Pvp.Scene;
using Game.Pvp.Screens;
using Game;
using Game.Account;
using Game.Net;
using Game.Net.Records;
using Game.Pvp;
using LocalServer.Pvp;
using TestKit;
using Xunit;

namespace Game.Tests.Pvp;

/// <summary>Another player's profile, drawn from the peer's stored party of a ladder player with the parts each case changes.</summary>
public sealed class PvpProfileTests : IDisposable
{
    private readonly PvpRig _rig = new();

    public PvpProfileTests()
    {
        _rig.Open();
        Assert.True(_rig.Harness.RunUntil(() => _rig.Ui.IsStarted && !GX.gd.IsConnecting(), 10));
    }

    public void Dispose() => _rig.Dispose();

    private PVPPopOtherUserInfo Pop => (PVPPopOtherUserInfo)_rig.Ui.GetPopupBase(E_PVP_POP.OTHERUSERINFO)!;

    // The first ladder player's profile as the peer sends it, changed by the case.
    private OtherUserInfo Profile(Action<JsonObject>? change = null)
    {
        var state = _rig.Harness.Peer.State;
        JsonObject json;
        // Place and profile are read under one hold of the peer's gate, so both describe the same
        // state. Editing and parsing work on the JSON alone and stay outside the lock.
        lock (state.Gate)
        {
            var place = PvpRankingCommands.Places(state).First(p => p.Player is not null);
            json = PvpRankingCommands.Profile(state, place);
        }

        change?.Invoke(json);
        // The edited tree goes through text and the reply parser, so a case has to use the wire
        // names, such as guild_name.
        return new OtherUserInfo(ReplyJson.Read<T_WEB_OTHER_USER_TOTAL_INFO>(json.ToJsonString()), true);
    }

    private static JsonObject Guild(int lineColor) => new()
    {
        ["guild_name"] = "Wolves",
        ["guild_mark_front"] = 1, ["guild_mark_front_color"] = 100,
        ["guild_mark_line"] = 3, ["guild_mark_line_color"] = lineColor,
        ["guild_mark_back"] = 5, ["guild_mark_back_color"] = 100,
    };

    [Theory]
    [InlineData(0, false)]
    [InlineData(100, true)]
    [InlineData(-5, false)]
    public void The_guild_shows_only_with_three_valid_emblem_layers(int lineColor, bool shown)
    {
        // Colour 0 marks the case with no guild record at all. With -5 the record and its name are
        // there, yet one bad layer is enough to show the no-guild text.
        var info = Profile(j => j["tbl_global_guild_list_other_info"] = lineColor == 0 ? null : new JsonArray(Guild(lineColor)));
        Pop.OpenUI(info);
        Assert.Equal(shown, Pop.obj_guildIcon!.ActiveSelf);
        Assert.Equal(shown ? "Wolves" : Game.UI.UIText.Get("TXT_GUILD_NONE"), Pop.lb_guild!.Text);
    }

    [Fact]
    public void Gear_shows_its_level_from_one_and_companions_only_in_their_slots()
    {
        var info = Profile(j =>
        {
            var items = (JsonArray)j["tbl_user_item_list_other_info"]!;
            items[0]!["item_level"] = 0;
            items[1]!["item_level"] = 12;
            var friends = (JsonArray)j["tbl_user_friend_list_other_info"]!;
            string uid(int i) => friends[i]!["unit_uid"]!.ToString();
            // Slots are parted by slashes and "~" is an empty one, so the two ids land in slots 0
            // and 3. With a single companion its id fills both, which keeps the expected slots the
            // same.
            j["tbl_user_option_other_info"]!["pvp_friend_list"] = uid(0) + "/~/~/" + (friends.Count > 1 ? uid(1) : uid(0)) + "/~/~/";
        });
        Pop.OpenUI(info);
        var stat = info.statInfo!;
        var worn = Enumerable.Range(0, 10).Where(s => stat.GetEquippedEquip(s) is not null).ToArray();
        Assert.Equal(string.Empty, Pop.cEquipIcon[worn.First(s => stat.GetEquippedEquip(s)!.Level == 0)]!.lb_level!.Text);
        Assert.Equal("+12", Pop.cEquipIcon[worn.First(s => stat.GetEquippedEquip(s)!.Level == 12)]!.lb_level!.Text);
        // All ten slots are checked, so an empty slot that still shows gear details fails as well.
        Assert.All(Enumerable.Range(0, 10), s => Assert.Equal(worn.Contains(s), Pop.cEquipIcon[s]!.obj_info!.ActiveSelf));
        var shown = Enumerable.Range(0, Pop.trf_friends!.ChildCount).Where(i => Pop.trf_friends.GetChild(i).SceneObject.ActiveSelf);
        Assert.Equal([0, 3], shown);
    }

    [Theory]
    [InlineData("~", "~", "idle_01")]
    [InlineData("~", "idle_bow", "idle_bow")]
    [InlineData("AV_008", "~", null)]
    public void A_weapon_avatar_dresses_by_its_shape_or_its_id_and_plays_a_set_waiting_pose(string shape, string pose, string? clip)
    {
        var info = Profile(j =>
        {
            j["tbl_user_option_other_info"]!["pvp_avatar_list"] = "AV_003/~/~/~/~/~/~/~/~/~/~/";
            j["tbl_user_avatar_list_other_info"] = new JsonArray(new JsonObject { ["avatar_id"] = "AV_003", ["s_avatar_id"] = shape, ["avatar_option_list"] = "~" });
            j["tbl_global_user_other_info"]!["wait_avatar_pose"] = pose;
        });
        var avatar = info.statInfo!.GetEquippedAvatar(0)!;
        // A shape of "~" falls back to the avatar's own id, AV_003; otherwise the shape's row,
        // AV_008, is used.
        Assert.Equal(shape == "~" ? "AV_003" : shape, Game.Visuals.UI_SetCostume.AvatarRow(avatar)!.avatar_id);
        Pop.OpenUI(info);
        var hero = _rig.Ui.ui_set_costume!.cHeroPlay!;
        Assert.Same(Pop.pos_hero, hero.Transform.Parent);
        // A null clip means the row tests the shape only and leaves the pose unchecked.
        if (clip is not null)
        {
            Assert.Equal(clip, hero.bone_animation!.Current?.Name);
        }

        Pop.OnClick_Close();
        // The hero belongs to the scene's costume set and is only parented to the popup while it
        // is open, so closing has to move it elsewhere.
        Assert.NotSame(Pop.pos_hero, hero.Transform.Parent);
        Assert.False(Pop.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Stats_are_grouped_and_no_record_opens_nothing()
    {
        _rig.Ui.OpenPop(E_PVP_POP.OTHERUSERINFO, null);
        Assert.False(Pop.SceneObject.ActiveSelf);
        var info = Profile();
        Pop.OpenUI(info);
        Assert.True(Pop.SceneObject.ActiveSelf);
        Assert.Same(Pop, PVPPopStack.xStack[^1]);
        Assert.Equal(info.baseInfo!.user_level.ToString(System.Globalization.CultureInfo.InvariantCulture), Pop.lb_level!.Text);
        // The "n0" format groups digits in threes, so 12345 reads 12,345.
        Assert.Equal(info.statInfo!.heroData.HealthPoint.ToString("n0", System.Globalization.CultureInfo.InvariantCulture), Pop.lb_health!.Text);
        Assert.Equal(info.baseInfo.hero_name, Pop.lb_name!.Text);
    }
}
