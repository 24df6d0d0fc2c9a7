using Engine.Animation;
using Engine.Scene;
using Engine.UI;
using Game.Data;
using Game.UI;

namespace Game.Shop.Month;

public sealed partial class PopMonth
{
    public const int Depth = UITemplates.PopupDepth;

    // The monthly products' pictures under the shop's template folder, as their rows name them.
    private const string TicketVisual = GameData.ShopTemplateFolder + "monthly_ticket", OracleVisual = GameData.ShopTemplateFolder + "monthly_oracle",
        JewelVisual = GameData.ShopTemplateFolder + "monthly_jewel", GoblinVisual = GameData.ShopTemplateFolder + "monthly_goblin", SpeedVisual = GameData.ShopTemplateFolder + "monthly_speed";

    private const float W = 1160f, H = 620f;

    internal static PopBase BuildInLobby(Transform parent, PopupManager registry, IMainScene lobby) => Build(parent, lobby as IPopLobby);

    /// <summary>The hidden popup: the title and its line, one row per monthly product side by side, the claim effect and close.</summary>
    internal static PopMonth Build(Transform parent, IPopLobby? main)
    {
        var top = UiKit.Popup(UiKit.Object(parent, nameof(PopMonth)), Depth);
        var pop = top.AddComponent<PopMonth>();
        pop.main = main;
        pop.anim = top.AddComponent<PopAnimCtrl>();
        var (frame, title) = UiKit.FullFrame(top.Transform, W, H);
        pop.lb_title = title;
        UiKit.IconButton(frame, "btn_close", "btn_close", (W / 2f) - 40f, (H / 2f) - 30f, 56f, pop, nameof(OnClickClose));
        pop.lb_title_desc = UiKit.Label(frame, "lb_title_desc", 0f, 225f, W - 80f, 30f, 20f, 3, UiKit.Ink);
        var contents = UiKit.Object(frame, "contents", 0f, -35f);
        pop.contents = contents.Transform;
        int rows = GX.pd.newShopMonthIDList.Length;
        for (int i = 0; i < rows; i++)
        {
            MonthSlot.Build(contents.Transform, "slot_" + i, (i - ((rows - 1) / 2f)) * MonthSlot.Width, 1);
        }

        var particle = UiKit.Object(frame, "particle_get_month_reward").AddComponent<ParticleEmitter>();
        particle.SceneObject.SetActive(false);
        pop.particle_get_month_reward = particle;
        return pop;
    }

    /// <summary>The pictures of the passes whose reward is not a goods of the conversion table, shared with the purchase confirmation.</summary>
    internal const string TicketIcon = "icon_goods_dungeon_freeticket", JewelIcon = "icon_goods_rune_red", SpeedIcon = "icon_goods_infinity_stone", GoblinIcon = "icon_goods_gold";

    [UITemplate(TicketVisual)]
    private static void BuildTicketVisual(SceneObject top) => Visual(top, TicketIcon);

    [UITemplate(OracleVisual)]
    private static void BuildOracleVisual(SceneObject top) => Visual(top, "icon_goods_oracle");

    [UITemplate(JewelVisual)]
    private static void BuildJewelVisual(SceneObject top) => Visual(top, JewelIcon);

    [UITemplate(GoblinVisual)]
    private static void BuildGoblinVisual(SceneObject top) => Visual(top, GoblinIcon);

    [UITemplate(SpeedVisual)]
    private static void BuildSpeedVisual(SceneObject top) => Visual(top, SpeedIcon);

    private static void Visual(SceneObject top, string icon)
    {
        top.AddComponent<Widget>(); // the template's root: the picture hangs from it
        UiKit.Sprite(top.Transform, "spr_month", icon, 0f, 0f, 84f, 84f, 2, Engine.Rendering.SpriteDrawMode.Simple);
    }
}
