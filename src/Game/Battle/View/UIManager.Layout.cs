using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Battle.Flow;
using Game.UI;
using Game.Visuals;

namespace Game.Battle.View;

public partial class UIManager
{
    /// <summary>The depth of the HUD's own panels, under the result screen and the popups.</summary>
    public const int PanelDepth = 20;

    /// <summary>The depth of the cut-ins, over the HUD.</summary>
    public const int CutInDepth = 35;

    /// <summary>
    /// The battle screen's HUD parts: the three sliding groups (the monster panel with its gauge and the
    /// time limit at the top), the hero, stage and monster panels, the skill buttons and controls, the
    /// stat sheet, the HUD fader, the stage-start and boss-warning cut-ins, the stage fade in the battle
    /// world, and the sleep and cine panels. The pause popup comes with its own screen.
    /// </summary>
    public static void BuildParts(UIManager um, GameManager gm)
    {
        um.gm = gm;
        var hud = um.Transform;
        um.ui_top = UiKit.Object(hud, "ui_top");
        um.ui_right = UiKit.Object(hud, "ui_right");
        um.ui_bottom = UiKit.Object(hud, "ui_bottom");
        var top = um.ui_top.Transform;

        um.monHp = UiKit.Object(top, "monHp", 0f, 300f);
        var panel = um.monHp.Transform;
        var gauge = panel.SceneObject.AddComponent<UIHpGage>();
        gauge.spr_bg = Bar(panel, "spr_bg", PanelDepth);
        gauge.spr_mg = Bar(panel, "spr_mg", PanelDepth + 1);
        gauge.spr_fg = Bar(panel, "spr_fg", PanelDepth + 2);
        gauge.txt_num = UiKit.Label(panel, "txt_num", 250f, 0f, 80f, 30f, 22f, PanelDepth + 3, Color.White);
        gauge.ResetData();
        um.cHpGage = gauge;
        um.spr_mon_hp_fg = gauge.spr_fg;
        um.spr_mon_hp_mg = gauge.spr_mg;
        um.cGameMonUI = panel.SceneObject.AddComponent<GameMonUI>();
        um.cGameMonUI.lb_monName = UiKit.Label(panel, "lb_monName", 0f, 28f, 400f, 30f, 22f, PanelDepth + 3, Color.White);
        um.bufMgr_mon = BuffIconManager.BuildHud(panel, "bufMgr_mon", -180f, -36f, PanelDepth, timed: false, size: 30f);
        um.bufMgr_boss = BuffIconManager.BuildHud(panel, "bufMgr_boss", -180f, -36f, PanelDepth, timed: false, size: 30f);
        um.bufMgr_boss.SceneObject.SetActive(false);
        um.monHp.SetActive(false);

        um.obj_limitTime = UiKit.Object(top, "obj_limitTime", 0f, 250f);
        um.txt_limitTime = UiKit.Label(um.obj_limitTime.Transform, "txt_limitTime", 0f, 0f, 160f, 34f, 26f, PanelDepth, Color.White);
        um.obj_limitTime.SetActive(false);

        BuildPanels(um, gm);
        BuildSideModes(um, gm);

        var fader = um.SceneObject.AddComponent<FadeAlpha>();
        fader.playEnable = false;
        fader.isUIWidget = true;
        fader.widgetList = [.. um.ui_top.GetComponentsInChildren<Widget>(true)];
        fader.FadeAlphaComplete = um.SceneObject;
        um.cInterfaceAlpha = fader;

        um.scene_start = StartCutIn(hud, gm);
        um.scene_warning = UiKit.Object(hud, "scene_warning", 0f, 120f);
        um.scene_warning.AddComponent<Scene_Warning>();
        var warning = UiKit.Sprite(um.scene_warning.Transform, "spr_warning", "banner", 0f, 0f, 900f, 120f, CutInDepth);
        warning.Color = new Color(0.8f, 0.1f, 0.1f, 0.85f);
        um.scene_warning.SetActive(false);
        um.scene_stageClear = StageFade(gm);
    }

    private static SpriteWidget Bar(Transform panel, string name, int depth)
    {
        var bar = UiKit.Sprite(panel, name, "white", 0f, 0f, 400f, 22f, depth, SpriteDrawMode.Filled);
        bar.FillDirection = FillMethod.Horizontal;
        return bar;
    }

    private static SceneObject StartCutIn(Transform hud, GameManager gm)
    {
        var obj = UiKit.Object(hud, "scene_start");
        obj.SetActive(false);
        var cut = obj.AddComponent<Scene_Start>();
        cut.gm = gm;
        var t = obj.Transform;
        cut.spr_bg = UiKit.Sprite(t, "spr_bg", "white", 0f, 0f, 1600f, 900f, CutInDepth);
        cut.spr_bg.Color = Color.Black;
        cut.spr_top = UiKit.Sprite(t, "spr_top", "white", 0f, Scene_Start.BarY, 1600f, 140f, CutInDepth + 1);
        cut.spr_top.Color = Color.Black;
        cut.spr_bottom = UiKit.Sprite(t, "spr_bottom", "white", 0f, -Scene_Start.BarY, 1600f, 140f, CutInDepth + 1);
        cut.spr_bottom.Color = Color.Black;
        return obj;
    }

    // The stage fade is drawn in the battle world, in front of the field.
    private static SceneObject StageFade(GameManager gm)
    {
        var obj = new SceneObject(gm.SceneObject.World, "scene_stageClear", gm.Transform);
        obj.SetActive(false);
        var cut = obj.AddComponent<Scene_StageClear>();
        cut.gm = gm;
        var bg = new SceneObject(obj.World, "spr_bg2", obj.Transform).AddComponent<SpriteRenderer2D>();
        bg.Texture = "Battle";
        bg.Sprite = "white";
        bg.Size = new Vector2(80f, 20f);
        bg.Color = Color.Black;
        bg.SortingOrder = 100;
        cut.spr_bg2 = bg;
        return obj;
    }
}
