using System.Globalization;
using Engine.Scene;
using Engine.UI;
using Game.Battle.Flow;
using Game.Lobby;
using Game.UI;

namespace Game.Battle.View;

/// <summary>
/// The battle's plain HUD until the battle screen's own: the hero's health, the wave, the account's
/// gold, and while the result screen counts down a row of its shown choices to click. It reads the
/// battle after every update and writes a text only when its value changed; the banners and the
/// ticker are the UIManager's own parts, drawn in the same root.
/// </summary>
public sealed class PlainHud : Component
{
    public const int Depth = 30;

    /// <summary>The choices' captions, by <see cref="E_ZoneResultButtonType"/>.</summary>
    public static readonly string[] ChoiceTexts = ["Next", "Again", "Previous", "Revive", "Change", "Exit"];

    public GameManager? gm;
    public Label? lb_hp;
    public Label? lb_wave;
    public Label? lb_gold;
    public SceneObject? obj_choices;

    /// <summary>The choices' buttons, by <see cref="E_ZoneResultButtonType"/>.</summary>
    public SceneObject?[] btn_choice = new SceneObject?[(int)E_ZoneResultButtonType.ENUMMAX];

    private long _hp = -1, _maxHp = -1, _gold = -1;
    private int _wave = -1;
    private bool _choicesShown;

    internal static PlainHud Build(Transform root, GameManager gm)
    {
        var obj = UiKit.Object(root, nameof(PlainHud));
        var hud = obj.AddComponent<PlainHud>();
        hud.gm = gm;
        hud.lb_hp = UiKit.Line(obj.Transform, "lb_hp", -440f, 320f, 28f, Depth, 360f);
        hud.lb_wave = UiKit.Line(obj.Transform, "lb_wave", 0f, 320f, 28f, Depth, 360f);
        hud.lb_gold = UiKit.Line(obj.Transform, "lb_gold", 440f, 320f, 28f, Depth, 360f);
        var choices = UiKit.Object(obj.Transform, "obj_choices", 0f, -200f);
        hud.obj_choices = choices;
        string[] methods = [nameof(OnClickNext), nameof(OnClickCurrent), nameof(OnClickPrev), nameof(OnClickRevive), nameof(OnClickChangeZoneType), nameof(OnClickExit)];
        for (int i = 0; i < methods.Length; i++)
        {
            var caption = UiKit.TextButton(choices.Transform, "btn_" + ChoiceTexts[i].ToLowerInvariant(), "btn_yes", 0f, 0f, 180f, hud, methods[i]);
            caption.Text = ChoiceTexts[i];
            hud.btn_choice[i] = caption.Transform.Parent!.SceneObject;
        }

        choices.SetActive(false);
        return hud;
    }

    public void OnClickNext() => Choose(E_ZoneResultButtonType.NEXT);

    public void OnClickCurrent() => Choose(E_ZoneResultButtonType.CURRENT);

    public void OnClickPrev() => Choose(E_ZoneResultButtonType.PREV);

    public void OnClickRevive() => Choose(E_ZoneResultButtonType.REVIVE);

    public void OnClickChangeZoneType() => Choose(E_ZoneResultButtonType.CHANGEZONETYPE);

    public void OnClickExit() => Choose(E_ZoneResultButtonType.EXIT);

    private void Choose(E_ZoneResultButtonType type) => gm?.um?.cPopZoneResult?.OnClick(type);

    protected override void LateUpdate()
    {
        if (gm?.cHero is { } hero && (hero.HealthPoint != _hp || hero.MaxHealthPoint != _maxHp))
        {
            (_hp, _maxHp) = (hero.HealthPoint, hero.MaxHealthPoint);
            UIText.Set(lb_hp, string.Create(CultureInfo.InvariantCulture, $"HP {Math.Max(0, _hp):n0} / {_maxHp:n0}"));
        }

        int wave = (gm?.clear_wave_count ?? 0) + 1;
        if (wave != _wave)
        {
            _wave = wave;
            UIText.Set(lb_wave, "Wave " + wave.ToString(CultureInfo.InvariantCulture));
        }

        if (GX.pd.gold != _gold)
        {
            _gold = GX.pd.gold;
            UIText.Set(lb_gold, UIText.Get(MainScene.GoldNameKey) + " " + _gold.ToString("n0", CultureInfo.InvariantCulture));
        }

        ShowChoices(gm?.um?.cPopZoneResult);
    }

    // The result's shown choices in a centred row while it counts down.
    private void ShowChoices(PopZoneResult? result)
    {
        bool open = result is { IsOpen: true };
        if (open == _choicesShown)
        {
            return;
        }

        _choicesShown = open;
        obj_choices?.SetActive(open);
        if (!open)
        {
            return;
        }

        int shown = result!.isViewButton.Count(static v => v);
        float x = -(shown - 1) * 100f;
        for (int i = 0; i < btn_choice.Length; i++)
        {
            if (btn_choice[i] is not { } button)
            {
                continue;
            }

            button.SetActive(result.isViewButton[i]);
            if (result.isViewButton[i])
            {
                button.Transform.LocalPosition = new System.Numerics.Vector3(x, 0f, 0f);
                x += 200f;
            }
        }
    }
}
