using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Pvp.Scene;

// The top bar: the hero's name at the left, the version at the right foot, honour coins, oracle and the tickets with
// their "+" at the right, on the lobby's bar.
public sealed partial class PVPMainUI_Top
{
    internal static PVPMainUI_Top Build(Transform parent)
    {
        var obj = UiKit.Object(parent, "Top");
        var top = obj.AddComponent<PVPMainUI_Top>();
        var t = obj.Transform;
        UiKit.Sprite(t, "bar", "top_bar", 0f, 320f, 1280f, 80f, 1).RaycastTarget = true;
        UiKit.Label(UiKit.Object(t, "Name", -480f, 330f).Transform, "lb_heroName", 0f, 0f, 300f, 34f, 26f, 3);
        // At the bar's right foot, as in the lobby: under the name stands the level there.
        UiKit.Outlined(UiKit.Line(UiKit.Object(t, "Ver", 580f, 290f).Transform, "lb_version", 0f, 0f, 14f, 4, 120f));
        var goods = UiKit.Object(t, "GoodsData", 0f, 320f).Transform;
        Counter(goods, "Honorcoin", "icon_goods_honorcoin", 130f);
        Counter(goods, "Oracle", "icon_goods_oracle", 310f);
        var ticket = Counter(goods, "Ticket", "icon_goods_pvp_ticket", 490f);
        var plus = UiKit.Button(ticket, "BtnPlus", "btn_yes", 100f, 0f, 40f, 40f, 4, top, nameof(OnClick_Ticket));
        UiKit.Label(plus.Transform, "lb_plus", 0f, 0f, 32f, 32f, 26f, 5).Text = "+";
        return top;
    }

    private static Transform Counter(Transform goods, string name, string icon, float x)
    {
        var counter = UiKit.Object(goods, name, x, 0f).Transform;
        UiKit.Sprite(counter, "bg", "counter_bg", 0f, 0f, 170f, 40f, 2);
        UiKit.Sprite(counter, "icon", icon, -70f, 0f, 32f, 32f, 3, SpriteDrawMode.Simple);
        UiKit.Label(counter, "lb_amount", 15f, 0f, 130f, 30f, 22f, 4);
        return counter;
    }
}
