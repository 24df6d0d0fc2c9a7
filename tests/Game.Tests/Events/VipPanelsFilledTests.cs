using Engine.UI;
using Game.Events.Vip;
using Game.Events;
using Game.Tests.Lobby;
using Game.UI;

namespace Game.Tests.Events;

/// <summary>The VIP screen on the sample VIP table: the gift area shows the gift its text names, and a rank without benefits says so in the benefit list.</summary>
public sealed class VipPanelsFilledTests : IDisposable
{
    private readonly LobbyBed _bed = new();

    public void Dispose() => _bed.Dispose();

    // The gift item names of the shown gift cells, left to right.
    private static List<string> Gifts(PopVip pop) =>
        [.. pop.tr_gift_area!.SceneObject.GetComponentsInChildren<BenefitVipSlot>().OrderBy(c => c.Transform.LocalPosition.X).Select(c => c.item_type)];

    [Theory]
    [InlineData(0, 0, "VIP 1", new[] { "oracle", "avatar:AV_005" })] // VIP 0: the gauge runs to VIP 1's gift
    [InlineData(2000, 0, "VIP 3", new[] { "reforge_ticket", "equip:EQ_ring_03" })] // VIP 3: to the bonus gift at 2,500
    [InlineData(2000, 1, "VIP 4", new[] { "oracle", "avatar:AV_007", "friend:FR_009" })] // a rank above: its own gift
    [InlineData(2000, -1, "VIP 2", new[] { "oracle", "equip:EQ_sword_02" })] // a rank below: its gift, received
    public void The_gift_area_shows_the_items_of_the_gift_it_names(int points, int browse, string named, string[] items)
    {
        var pop = PopVipTests.Open(_bed, points);
        for (int i = 0; i < Math.Abs(browse); i++)
        {
            if (browse > 0)
            {
                pop.OnClickBenefitRight();
            }
            else
            {
                pop.OnClickBenefitLeft();
            }
        }

        _bed.Bed.Run(0.2);
        Assert.StartsWith(named + " ", pop.lb_special_gift_desc!.Text, StringComparison.Ordinal);
        Assert.Equal(items, Gifts(pop));
        var cells = pop.tr_gift_area!.SceneObject.GetComponentsInChildren<BenefitVipSlot>();
        Assert.All(cells, c => Assert.Contains(c.SceneObject.GetComponentsInChildren<SpriteWidget>(), w => w.SceneObject.ActiveInHierarchy && w.Transform.Parent == c.Transform && !string.IsNullOrEmpty(w.SpriteName) && w.SpriteName != "slot_account"));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(2000, false)]
    public void A_rank_without_benefits_says_so_where_the_benefits_stand(int points, bool none)
    {
        var pop = PopVipTests.Open(_bed, points);
        Assert.Equal(none, pop.lb_benefit_none!.SceneObject.ActiveInHierarchy);
        if (none)
        {
            Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, UIText.Get(PopVip.BenefitNoneKey), 0), pop.lb_benefit_none.Text);
        }
        else
        {
            Assert.True(pop.GetMaxSlotsCount() > 0);
        }
    }
}
