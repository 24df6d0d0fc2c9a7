using Game.Events.Vip;
using Game.Events;
using Game.Lobby;
using Game.UI;
using Game;
using LocalServer.Events;

namespace Desktop;

/// <summary>The VIP screen's gift strip and its two gift popups, opened alone for an account with VIP points.</summary>
internal sealed class VipScreens : IScreenRoad
{
    public const string Gifts = "VIP_GIFTS", GiftInfo = "VIP_GIFT_INFO", SpecialGift = "VIP_SPECIAL_GIFT";

    /// <summary>VIP points the fresh account is given: rank 3 reached, half way to the bonus row, so the centred strip shows whole cells.</summary>
    public const int SamplePoints = 2000;

    /// <summary>The row whose gifts the info popup shows: goods, an avatar and a companion.</summary>
    public const string SampleRow = "vip_007";

    public static readonly IReadOnlyList<(string Name, string What)> Named =
    [
        (Gifts, "the VIP screen of an account with 2,000 VIP points, its gift strip centred on the marker"),
        (GiftInfo, "the gifts of VIP 4 from their icon in the strip"),
        (SpecialGift, "the list of every VIP gift from the VIP screen's help button"),
    ];

    public IReadOnlyList<(string Name, string What)> Screens => Named;

    public string? Open(ScreenVisit visit, string name)
    {
        var (lobby, pump) = (visit.Lobby, visit.Pump);
        visit.EachHero(static h => h.AddGoods(AttendanceCommands.VipPoint, SamplePoints - h.GoodsOf(AttendanceCommands.VipPoint)));

        GX.pd.vipPoint = SamplePoints;
        lobby.UIBtn_Interface?.OnClickVip();
        if (!pump(() => lobby.pop?.cPopVip is PopVip { SceneObject.ActiveInHierarchy: true } && !PopAnimCtrl.isAnimLock, 10) || lobby.pop!.cPopVip is not PopVip vip)
        {
            return "the VIP screen did not open";
        }

        pump(static () => false, 0.2); // the strip centres a frame after the opening
        if (name == GiftInfo)
        {
            vip.OnClickSlot_Gift(GX.gd.dicVipRankDB[SampleRow]);
            return pump(() => vip.cPopVipGiftInfo is { IsOpen: true } && !PopAnimCtrl.isAnimLock, 10) ? null : "the gift contents did not open";
        }

        if (name == SpecialGift)
        {
            vip.OnClickHelp();
            return pump(() => vip.cPopVipSpecialGift is { IsOpen: true }, 10) ? null : "the gift list did not open";
        }

        return null;
    }
}
