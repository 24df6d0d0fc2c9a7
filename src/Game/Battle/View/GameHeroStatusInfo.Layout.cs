using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Battle.View;

// The stat sheet that slides in from the battle screen's left: its captions and values, line under line.
public sealed partial class GameHeroStatusInfo
{
    /// <summary>The sheet's height and its heading's height, inside the frame's top border.</summary>
    public const float PanelHeight = 580f, TitleY = (PanelHeight / 2f) - 30f;

    /// <summary>
    /// Where the open button stands on the sheet's holder: on the screen's left edge, high, in a column
    /// the stage panel's rows leave free and above the heads of the units standing furthest left at
    /// every zoom, so it covers none of their bars. It stays there while the sheet slides beside it.
    /// </summary>
    public const float ButtonX = -426f, ButtonY = 190f;

    /// <summary>Height between two lines of the sheet: its last line stands inside the frame's bottom border.</summary>
    public const float LineStep = 16f;

    internal static GameHeroStatusInfo Build(Transform hud)
    {
        const int PanelDepth = UIManager.PanelDepth;
        var holder = UiKit.Object(hud, "statusHolder", -180f, 20f);
        var sheet = UiKit.Object(holder.Transform, nameof(GameHeroStatusInfo), ClosedX, 0f);
        var info = sheet.AddComponent<GameHeroStatusInfo>();
        // The panel's own object carries its picture (the widget that fades) and the panel over its lines.
        var back = UiKit.Sprite(sheet.Transform, "obj_panel", "pop_frame", 0f, 0f, 460f, PanelHeight, 0);
        back.Color = new Color(0.1f, 0.11f, 0.16f);
        back.RaycastTarget = true;
        var panelObj = back.SceneObject;
        var panel = panelObj.AddComponent<Panel>();
        panel.Depth = PanelDepth + 6;
        panel.Alpha = 0f;
        info.obj_panel = panelObj;
        info.widget = back;

        var p = panelObj.Transform;
        float y = TitleY - 24f;
        void Line(string caption, string value, ref Label? field)
        {
            var c = UIManager.HudLabel(p, caption, -110f, y, 200f, 15f, 1);
            info.captionLabels[caption] = c;
            field = UIManager.HudLabel(p, value, 110f, y, 200f, 15f, 1, HorizontalAlignment.Right);
            y -= LineStep;
        }

        info.captionLabels["lb_language_desc"] = UIManager.HudLabel(p, "lb_language_desc", 0f, TitleY, 420f, 16f, 1, HorizontalAlignment.Center);
        Label? none = null;
        // Each goods line: its icon, its name and its count, so gold, oracle, the abyss stone and the boxes tell apart.
        Label Goods(string name, string icon, string nameKey, float x)
        {
            UiKit.Sprite(p, "icon_" + name, icon, x - 90f, y, 20f, 20f, 1, SpriteDrawMode.Simple);
            UIText.SetKey(UIManager.HudLabel(p, "lb_language_" + name, x + 5f, y, 170f, 15f, 1), nameKey);
            return UIManager.HudLabel(p, "lb_" + name, x, y, 200f, 15f, 1, HorizontalAlignment.Right);
        }

        info.lb_gold = Goods("gold", "icon_goods_gold", "#goods_name_001", -110f);
        info.lb_oracle = Goods("oracle", "icon_goods_oracle", "#goods_name_002", 110f);
        y -= 24f;
        info.lb_abyss_stone = Goods("abyss_stone", "icon_goods_abyss_stone", "#goods_name_038", -110f);
        info.lb_box = Goods("box", "icon_box", "#convert_name_225", 110f);
        y -= 24f;
        info.lb_heroExp = UIManager.HudLabel(p, "lb_heroExp", 0f, y - 8f, 420f, 15f, 1, HorizontalAlignment.Center);
        info.lb_heroExp.SetDimensions(420f, 44f); // two lines at the sheet's size, not squeezed into one
        y -= 36f;
        Line("lb_language_heroLevel", "lb_heroLevel", ref info.lb_heroLevel);
        Line("lb_language_addAttack", "lb_addAttack", ref info.lb_addAttack);
        Line("lb_language_addHealth", "lb_addHealth", ref info.lb_addHealth);
        Line("lb_language_addDefense", "lb_addDefense", ref info.lb_addDefense);
        Line("lb_language_playInfo", "lb_playInfo_none", ref none);
        Line("lb_language_playTime", "lb_playTime", ref info.lb_playTime);
        Line("lb_language_monKill", "lb_monKill", ref info.lb_monKill);
        Line("lb_language_bossKill", "lb_bossKill", ref info.lb_bossKill);
        Line("lb_language_optionInfo", "lb_optionInfo_none", ref none);
        Line("lb_language_attack", "lb_attack", ref info.lb_attack);
        Line("lb_language_defense", "lb_defense", ref info.lb_defense);
        Line("lb_language_health", "lb_health", ref info.lb_health);
        Line("lb_language_attSpeed", "lb_attSpeed", ref info.lb_attSpeed);
        Line("lb_language_criRate", "lb_criRate", ref info.lb_criRate);
        Line("lb_language_criPoint", "lb_criPoint", ref info.lb_criPoint);
        Line("lb_language_addBossDmg", "lb_addBossDmg", ref info.lb_addBossDmg);
        Line("lb_language_avoid", "lb_avoid", ref info.lb_avoid);
        Line("lb_language_moveSpeed", "lb_moveSpeed", ref info.lb_moveSpeed);
        Line("lb_language_pierce", "lb_pierce", ref info.lb_pierce);
        Line("lb_language_coolDown", "lb_coolDown", ref info.lb_coolDown);
        Line("lb_language_nomalDmg", "lb_nomalAttackPoint", ref info.lb_nomalAttackPoint);
        Line("lb_language_skillDmg", "lb_skillDmg", ref info.lb_skillDmg);
        Line("lb_language_addGold", "lb_addGold", ref info.lb_addGold);
        Line("lb_language_addExp", "lb_addExp", ref info.lb_addExp);
        Line("lb_language_addBox", "lb_addBox", ref info.lb_addBox);
        Line("lb_language_recoveryWave", "lb_recoveryWave", ref info.lb_recoveryWave);
        Line("lb_language_recoveryAtt", "lb_recoveryAtt", ref info.lb_recoveryAtt);

        var button = UiKit.Button(holder.Transform, "trf_button", "btn_arrow_right", ButtonX, ButtonY, 44f, 88f, PanelDepth, info, nameof(OnClick_HeroStatus));
        info.trf_button = button.Transform;
        info.trf_buttonPos = button.Transform;
        info.trf_buttonArrow = UiKit.Sprite(button.Transform, "arrow", "btn_arrow_right", 0f, 0f, 30f, 30f, PanelDepth + 1, SpriteDrawMode.Simple).Transform;
        return info;
    }
}
