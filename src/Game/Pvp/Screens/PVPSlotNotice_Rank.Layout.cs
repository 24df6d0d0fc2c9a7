using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Pvp;

// The season's leader: the place and title badge over the name at the left (the button to the
// profile), the tier in the middle, score and wins at the right.
public sealed partial class PVPSlotNotice_Rank
{
    internal static PVPSlotNotice_Rank Build(Transform parent, string name)
    {
        var obj = PVPMainUI_Notice.Page(parent, name);
        var page = obj.AddComponent<PVPSlotNotice_Rank>();
        var t = obj.Transform;
        var open = UiKit.Object(t, "BtnOpenUserInfo", -110f, 0f);
        var touch = open.AddComponent<Widget>();
        touch.SetDimensions(200f, 110f);
        touch.RaycastTarget = true;
        open.AddComponent<DragScrollView>();
        UiKit.OnClick(touch, page, nameof(OnClick_OpenUserInfo));
        PVPMainUI_Notice.Text(UiKit.Object(t, "Info", -200f, 38f).Transform, "lb_name", 90f, 0f, 180f, 24f).Color = new Color(1f, 0.9f, 0.55f);
        UiKit.Object(t, "Title", -110f, 4f);
        PVPMainUI_Notice.Text(UiKit.Object(t, "Name", -200f, -32f).Transform, "lb_name", 90f, 0f, 180f, 24f);
        var tier = UiKit.Object(t, "Tier", 10f, 8f).Transform;
        UiKit.Sprite(tier, "spr_tierIcon", string.Empty, 0f, 10f, 64f, 64f, 3, SpriteDrawMode.Simple).RaycastTarget = false;
        PVPMainUI_Notice.Text(tier, "lb_tierName", 0f, -38f, 100f, 18f, left: false);
        Stat(t, "Score", "lb_score", "TXT_PVP_CARD_SCORE", 20f);
        Stat(t, "Win", "lb_win", "TXT_PVP_CARD_WINS", -20f);
        UiKit.Object(t, "pos_hero", 0f, 0f);
        return page;
    }

    private static void Stat(Transform t, string name, string value, string caption, float y)
    {
        var row = UiKit.Object(t, name, 150f, y).Transform;
        PVPMainUI_Notice.Text(row, "lb_caption", -50f, 0f, 70f, 18f).Text = UIText.Get(caption);
        PVPMainUI_Notice.Text(row, value, 35f, 0f, 60f, 22f, left: false);
    }
}
