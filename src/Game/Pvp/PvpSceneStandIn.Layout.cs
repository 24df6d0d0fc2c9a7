using Engine.Rendering;
using Engine.Resources;
using Engine.Scene;
using Engine.UI;
using Game.Startup;
using Game.UI;

namespace Game.Pvp;

// The stand-in's title, its "Fight" and lobby buttons over the character-select backdrop, and the
// plain fight HUD: the time left, both heroes' bars, the outcome and the new score.
public sealed partial class PvpSceneStandIn
{
    public const float BarWidth = 400f;

    internal static PvpSceneStandIn Build(Transform root)
    {
        var top = UiKit.Object(root, TopName);
        var standIn = top.AddComponent<PvpSceneStandIn>();
        var t = top.Transform;
        standIn.spr_bg = UiKit.Backdrop(t, "bg", "bg_char_select", 0);
        standIn.lb_title = UiKit.Outlined(UiKit.Label(t, "lb_title", 0f, 80f, 600f, 50f, 36f, 1, Color.White));
        // The click is wired by method name on the component, so standIn has to exist first.
        // SetButtons hides the parent of the returned label, which must therefore sit directly
        // under the button's own object.
        standIn.lb_btn_fight = UiKit.TextButton(t, "btn_fight", "btn_yes", -160f, -60f, 280f, standIn, nameof(OnClickFight));
        standIn.lb_btn_lobby = UiKit.TextButton(t, "btn_lobby", "btn_no", 160f, -60f, 280f, standIn, nameof(OnClickLobby));

        var hud = UiKit.Object(t, "hud");
        var h = hud.Transform;
        standIn.obj_hud = hud;
        standIn.lb_time = UiKit.Outlined(UiKit.Label(h, "lb_time", 0f, 300f, 160f, 50f, 40f, 3, Color.White));
        (standIn.spr_player_hp, standIn.lb_player_hp) = HeroBar(h, "player", -340f, new Color(0.3f, 0.75f, 0.35f));
        (standIn.spr_opponent_hp, standIn.lb_opponent_hp) = HeroBar(h, "opponent", 340f, new Color(0.85f, 0.3f, 0.3f));
        standIn.lb_outcome = UiKit.Outlined(UiKit.Label(h, "lb_outcome", 0f, 160f, 600f, 80f, 64f, 3, new Color(1f, 0.9f, 0.55f)));
        standIn.lb_score = UiKit.Outlined(UiKit.Label(h, "lb_score", 0f, 90f, 600f, 40f, 30f, 3, Color.White));
        // LoadingBattleUI switches the hud on for a fight and EndBattle switches it off again.
        hud.SetActive(false);

        standIn.cLineMsg = ResourceStore.Of(root.SceneObject.World).Instantiate(LineMsg.TemplatePath, t)?.GetComponent<LineMsg>();
        standIn.cPopReboot = PopReboot.Build(t);
        return standIn;
    }

    private static (SpriteWidget Fill, Label Text) HeroBar(Transform hud, string side, float x, Color color)
    {
        // The backing is 8 larger than the fill both ways, so a dark rim shows around it.
        var back = UiKit.Sprite(hud, "spr_" + side + "_hp_bg", "white", x, 300f, BarWidth + 8f, 34f, 2, SpriteDrawMode.Simple);
        back.Color = new Color(0.08f, 0.08f, 0.1f, 0.85f);
        back.RaycastTarget = false;
        var fill = UiKit.Sprite(hud, "spr_" + side + "_hp", "white", x, 300f, BarWidth, 26f, 3, SpriteDrawMode.Filled);
        // SetHeroHpBar drives FillAmount from 0 to 1: 150 of 200 health gives 0.75.
        fill.FillDirection = FillMethod.Horizontal;
        fill.Color = color;
        fill.RaycastTarget = false;
        var text = UiKit.Outlined(UiKit.Label(hud, "lb_" + side + "_hp", x, 262f, BarWidth, 30f, 24f, 4, Color.White));
        return (fill, text);
    }
}
