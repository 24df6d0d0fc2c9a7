/*
 * Checks that the lobby's red dots agree with the account data, on a lobby settled after sign-in.
 * A list changed directly shows only after NoticeManager.RefreshNoti, whereas goods set through
 * SetUserGoodsData light their dot without that call in the test.
 */
using Game.Net.Records;
using Game.UI;

namespace Game.Tests.Lobby;

/// <summary>The real lobby's red dots after a real sign-in: each follows the check its screen makes.</summary>
public sealed class LobbyDotTests
{
    [Theory]
    [InlineData(5000, true)] // a soul stone's price
    [InlineData(999, false)] // short of every material's price
    public void The_materials_button_shows_its_dot_while_a_material_can_be_paid_for(long gold, bool shown)
    {
        // The gold is given to the server's hero, so it reaches the dot through the sign-in.
        using var rig = new LobbyRig(hero: h => h.Gold = gold);
        rig.Settle();

        Assert.Equal(shown, rig.Main.noti_material!.ActiveSelf);
        rig.Main.UIBtn_Interface!.OnClickMaterial();
        var soulStone = rig.Main.SceneObject.World.Scenes.FindObjectsOfType<Game.Items.PopMaterialItem>()
            .Single(i => i.SceneObject.ActiveInHierarchy && i.matInfoDB?.item_id == "soul_stone");
        // The popup's own row must agree with the button that leads to it.
        Assert.Equal(shown, soulStone.obj_noti!.ActiveSelf);
    }

    [Fact]
    public void The_relics_button_shows_its_dot_for_a_new_relic()
    {
        using var rig = new LobbyRig();
        rig.Settle();
        Assert.False(rig.Main.noti_relic!.ActiveSelf);

        GX.gd.newRelicList.Add(GX.gd.dicRelicDB.Keys.First());
        NoticeManager.Instance.RefreshNoti();

        Assert.True(rig.Main.noti_relic.ActiveSelf);
    }

    [Fact]
    public void A_box_won_in_the_lobby_lights_the_box_storage_dot_at_once()
    {
        using var rig = new LobbyRig();
        rig.Settle();
        GX.pd.dicServerBoxList.Clear(); // a new hero holds a few boxes
        NoticeManager.Instance.RefreshNoti();
        Assert.False(rig.Main.noti_box!.ActiveSelf);

        // No RefreshNoti follows, because the call itself has to bring the dot up to date.
        GX.pd.SetUserGoodsData(new T_WEB_GOODS_DATA { tbl_user_box_list = [new T_WEB_USER_BOX { box_uid = 9001, box_type = 1, box_level = 1 }] });

        Assert.True(rig.Main.noti_box.ActiveSelf);
    }
}
