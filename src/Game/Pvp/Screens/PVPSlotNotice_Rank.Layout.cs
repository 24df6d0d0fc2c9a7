using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;
using Game.Visuals;

namespace Game.Pvp.Screens;

// The season's leader: the place and title badge over the name at the left (the button to the
// profile), the tier in the middle, score and wins at the right.
public sealed partial class PVPSlotNotice_Rank
{
    public const float TitleScale = 0.75f;

    internal static PVPSlotNotice_Rank Build(Transform parent, string name)
    {
        var obj = PVPMainUI_Notice.Page(parent, name);
        var page = obj.AddComponent<PVPSlotNotice_Rank>();
        page.snd_click = GameSounds.Clip("ui_click");
        var t = obj.Transform;
        var open = UiKit.Object(t, "BtnOpenUserInfo", -110f, 0f);
        var touch = open.AddComponent<Widget>();
        touch.SetDimensions(200f, 110f);
        touch.RaycastTarget = true;
        open.AddComponent<DragScrollView>();
        UiKit.OnClick(touch, page, nameof(OnClick_OpenUserInfo));
        // Three columns that never meet: place, title chip (drawn at three quarters, the lobby's
        // chip being wider than this column) and name; the tier; score and wins clear of the frame.
        PVPMainUI_Notice.Text(UiKit.Object(t, "Info", -200f, 40f).Transform, "lb_name", 90f, 0f, 180f, 24f).Color = new Color(1f, 0.9f, 0.55f);
        UiKit.Object(t, "Title", -115f, 0f).Transform.LocalScale = new Vector3(TitleScale, TitleScale, 1f);
        PVPMainUI_Notice.Text(UiKit.Object(t, "Name", -200f, -38f).Transform, "lb_name", 90f, 0f, 180f, 24f);
        var tier = UiKit.Object(t, "Tier", 15f, 8f).Transform;
        UiKit.Sprite(tier, "spr_tierIcon", string.Empty, 0f, 10f, 64f, 64f, 3, SpriteDrawMode.Simple).RaycastTarget = false;
        PVPMainUI_Notice.Text(tier, "lb_tierName", 0f, -38f, 90f, 18f, left: false);
        Stat(t, "Score", "lb_score", "TXT_PVP_CARD_SCORE", 20f);
        Stat(t, "Win", "lb_win", "TXT_PVP_CARD_WINS", -20f);
        UiKit.Object(t, "pos_hero", 0f, 0f);
        return page;
    }

    private static void Stat(Transform t, string name, string value, string caption, float y)
    {
        var row = UiKit.Object(t, name, 135f, y).Transform;
        PVPMainUI_Notice.Text(row, "lb_caption", -45f, 0f, 60f, 18f).Text = UIText.Get(caption);
        PVPMainUI_Notice.Text(row, value, 35f, 0f, 60f, 22f, left: false);
    }
}
