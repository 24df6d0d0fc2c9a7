/*
 * Shows the battle result's choices as a row of text buttons and passes each click back to the
 * result popup. Every late update compares the popup's open state with the last one seen, and only
 * a change shows, lays out or hides the row. The captions, click methods, buttons and the popup's
 * view flags share one index, the choice type's value, so their orders must agree.
 */
using Engine.Scene;
using Engine.UI;
using Game.Battle.Flow;
using Game.Lobby;
using Game.UI;

namespace Game.Battle.View;

/// <summary>
/// The result's plain choices until the result screen draws its own: while it counts down, a row of
/// its shown choices to click. The hero, wave and goods are the battle HUD's own panels.
/// </summary>
public sealed class PlainHud : Component
{
    public const int Depth = 30;

    /// <summary>The choices' captions, by <see cref="E_ZoneResultButtonType"/>.</summary>
    public static readonly string[] ChoiceTexts = ["Next", "Again", "Previous", "Revive", "Change", "Exit"];

    public GameManager? gm;
    public SceneObject? obj_choices;

    /// <summary>The choices' buttons, by <see cref="E_ZoneResultButtonType"/>.</summary>
    public SceneObject?[] btn_choice = new SceneObject?[(int)E_ZoneResultButtonType.ENUMMAX];

    /// <summary>
    /// Open state last applied; the view flags are read only when this turns true, so they must be
    /// set before the popup reports itself open.
    /// </summary>
    private bool _choicesShown;

    internal static PlainHud Build(Transform root, GameManager gm)
    {
        var obj = UiKit.Object(root, nameof(PlainHud));
        var hud = obj.AddComponent<PlainHud>();
        hud.gm = gm;
        var choices = UiKit.Object(obj.Transform, "obj_choices", 0f, -200f);
        hud.obj_choices = choices;
        string[] methods = [nameof(OnClickNext), nameof(OnClickCurrent), nameof(OnClickPrev), nameof(OnClickRevive), nameof(OnClickChangeZoneType), nameof(OnClickExit)];
        for (int i = 0; i < methods.Length; i++)
        {
            var caption = UiKit.TextButton(choices.Transform, "btn_" + ChoiceTexts[i].ToLowerInvariant(), "btn_yes", 0f, 0f, 180f, hud, methods[i]);
            caption.Text = ChoiceTexts[i];
            // The returned caption is a child of its button, so the parent is kept to show, hide
            // and move the whole button.
            hud.btn_choice[i] = caption.Transform.Parent!.SceneObject;
        }

        // Must match the initial false of _choicesShown, or the row would stay visible until a
        // result had opened and closed.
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
        ShowChoices(gm?.um?.cPopZoneResult);
    }

    // The result's shown choices in a centred row while it counts down.
    private void ShowChoices(PopZoneResult? result)
    {
        // A missing manager or popup counts as closed.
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
        // Centres the row at 200 a step: three choices stand at -200, 0 and 200, two at -100 and
        // 100.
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
