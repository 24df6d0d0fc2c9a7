/*
 * Animates the lobby frame by tweening group positions and alphas, and shares one static flag,
 * PopAnimCtrl.isAnimLock, with the code that must wait for it. Init reads the stored folds,
 * ResetInterface puts the groups at their hidden start values, and the open and close calls then
 * tween between those values and the resting ones. Whole-frame calls go through OpenGroups and
 * CloseGroups, single groups through the fade and move helpers, and EndWith releases the lock in
 * both cases. Folding a side column is separate: it checks the lock without taking it, and changes
 * the resting X that later opens slide to.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;
using Game.UI;

namespace Game.Visuals;

/// <summary>
/// The lobby's heads-up frame as six groups moved and faded as one: the hero interface and the etc
/// group fade, the top and bottom bars slide vertically, the side columns horizontally. Each open or
/// close holds the popup animation lock until its last tween ends. The side columns fold to a strip
/// with their arrows; the folds are stored on the device and restored at the next start.
/// </summary>
public sealed class InterfaceAnim : Component
{
    /// <summary>
    /// Stored as 1 for folded and 0 for unfolded; a key never written also reads as unfolded.
    /// Changing a name here loses the folds already stored on devices.
    /// </summary>
    public const string HideLeftKey = "mainHideLeftBtns", HideRightKey = "mainHideRightBtns";

    public Widget? heroInterface;
    public Widget? etc;
    public Panel? guidePanel;
    public Transform? top;
    /// <summary>
    /// Off-screen local Y. The resting position of the bars, and of an unfolded column, is 0 on the
    /// moved axis.
    /// </summary>
    public float topStartPosY = 200f;
    public Transform? left;
    public Widget? widgetLeft;
    public SceneObject[] arr_left_hide_obj = [];
    public float leftStartPosX = -300f;
    public Transform? right;
    public Widget? widgetRight;
    public SceneObject[] arr_right_hide_obj = [];
    public float rightStartPosX = 300f;
    public Transform? bottom;
    public float bottomStartPosY = -200f;
    /// <summary>
    /// Length of each fade and slide. Folding splits it in two, so with 2 the column slides for 1
    /// and its arrow then turns for 1.
    /// </summary>
    public float duration = 2f;
    public Transform? trLeftArrow;
    public float leftHidePosX = -90f;
    public Transform? trRightArrow;
    public float rightHidePosX = 90f;
    /// <summary>
    /// The state last asked for, set when the tweens start and not when they end, so a finishing
    /// close can tell whether an open has followed it.
    /// </summary>
    public bool bAllOpened;
    public bool bLeftHide;
    public bool bRightHide;

    /// <summary>Restores the folds from the stored settings.</summary>
    public void Init()
    {
        // Without a settings store both folds read as 0, so the columns count as unfolded and keep
        // the layout they already have.
        var store = World.Current.Settings;
        bLeftHide = (store?.GetInt(HideLeftKey) ?? 0) != 0;
        bRightHide = (store?.GetInt(HideRightKey) ?? 0) != 0;
        if (bLeftHide)
        {
            SetX(left, leftHidePosX);
            // A folded column's arrow has X scale 1 on the left and -1 on the right; unfolding
            // flips each sign.
            SetArrow(trLeftArrow, 1f);
            SetAlpha(widgetLeft, 0f);
            ActiveLeftObjects(false);
        }

        if (bRightHide)
        {
            SetX(right, rightHidePosX);
            SetArrow(trRightArrow, -1f);
            SetAlpha(widgetRight, 0f);
            ActiveRightObjects(false);
        }
    }

    /// <summary>Everything hidden and off-screen: the six groups inactive, the faded ones clear, the moved ones at their start values.</summary>
    public InterfaceAnim ResetInterface()
    {
        // Groups go inactive here, but the objects hidden by a fold keep their own state, so a
        // folded column is still folded when it opens again.
        SetActiveAll(false);
        SetAlpha(heroInterface, 0f);
        SetAlpha(etc, 0f);
        SetY(top, topStartPosY);
        SetX(left, leftStartPosX);
        SetX(right, rightStartPosX);
        SetY(bottom, bottomStartPosY);
        return this;
    }

    public void SetActiveAll(bool active)
    {
        foreach (var group in Groups(withTop: true))
        {
            group?.SetActive(active);
        }
    }

    public void OpenAllInterface() => OpenGroups(withTop: true);

    public void CloseAllInterface() => CloseGroups(withTop: true);

    public void OpenWithoutTop() => OpenGroups(withTop: false);

    public void CloseWithoutTop() => CloseGroups(withTop: false);

    /// <summary>
    /// Resting X of the left column: -90 by default while folded, otherwise 0. Opening therefore
    /// brings back the strip and not the full column.
    /// </summary>
    private float LeftOpenX => bLeftHide ? leftHidePosX : 0f;

    private float RightOpenX => bRightHide ? rightHidePosX : 0f;

    private void OpenGroups(bool withTop)
    {
        // Groups are activated before their tweens start, since an earlier close may have left
        // them inactive.
        foreach (var group in Groups(withTop))
        {
            group?.SetActive(true);
        }

        bAllOpened = true;
        PopAnimCtrl.isAnimLock = true;
        // Fades jump to their start alpha, while the slides below continue from wherever each
        // group stands.
        FadeFrom(heroInterface, 0f, 1f);
        FadeFrom(etc, 0f, 1f);
        if (withTop)
        {
            top?.LocalMoveYTo(0f, duration);
        }

        left?.LocalMoveXTo(LeftOpenX, duration);
        right?.LocalMoveXTo(RightOpenX, duration);
        // All the tweens run for the same duration, so the end of the bottom bar's slide stands
        // for the end of the whole set.
        EndWith(bottom?.LocalMoveYTo(0f, duration), () => PopAnimCtrl.isAnimLock = false);
    }

    private void CloseGroups(bool withTop)
    {
        PopAnimCtrl.isAnimLock = true;
        bAllOpened = false;
        FadeFrom(heroInterface, 1f, 0f);
        FadeFrom(etc, 1f, 0f);
        if (withTop)
        {
            top?.LocalMoveYTo(topStartPosY, duration);
        }

        left?.LocalMoveXTo(leftStartPosX, duration);
        right?.LocalMoveXTo(rightStartPosX, duration);
        EndWith(bottom?.LocalMoveYTo(bottomStartPosY, duration), () =>
        {
            PopAnimCtrl.isAnimLock = false;
            // Skipped when an open has set bAllOpened again since this close began; otherwise the
            // groups just reopened would be switched off. The same withTop is used, so a top bar
            // left out of the close stays active.
            if (!bAllOpened)
            {
                foreach (var group in Groups(withTop))
                {
                    group?.SetActive(false);
                }
            }
        });
    }

    /// <summary>
    /// The unlock popup's flags, "/"-separated in the order top, right, bottom, left, hero interface,
    /// etc: each group whose flag is "0" closes.
    /// </summary>
    public void CloseByUnlockFlags(string? flags)
    {
        // Null or empty flags give one empty part, which closes nothing. "0/1/0" closes the top
        // and the bottom; the groups without a part are left alone, and parts past the sixth are
        // ignored.
        var parts = (flags ?? string.Empty).Split('/');
        // The order must match the order of the flags, because the index alone pairs them.
        Action[] closes = [CloseTop, CloseRight, CloseBottom, CloseLeft, CloseHeroInterface, CloseEtc];
        for (int i = 0; i < closes.Length && i < parts.Length; i++)
        {
            if (parts[i] == "0")
            {
                closes[i]();
            }
        }
    }

    public void OpenHeroInterface() => OpenFade(heroInterface);

    public void OpenEtc() => OpenFade(etc);

    public void OpenTop() => OpenMove(top, y: 0f);

    public void OpenLeft() => OpenMove(left, x: LeftOpenX);

    public void OpenRight() => OpenMove(right, x: RightOpenX);

    public void OpenBottom() => OpenMove(bottom, y: 0f);

    public void CloseHeroInterface() => CloseFade(heroInterface);

    public void CloseEtc() => CloseFade(etc);

    public void CloseTop() => CloseMove(top, y: topStartPosY);

    public void CloseLeft() => CloseMove(left, x: leftStartPosX);

    public void CloseRight() => CloseMove(right, x: rightStartPosX);

    public void CloseBottom() => CloseMove(bottom, y: bottomStartPosY);

    private void OpenFade(Widget? group)
    {
        group?.SceneObject.SetActive(true);
        PopAnimCtrl.isAnimLock = true;
        EndWith(FadeFrom(group, 0f, 1f), Unlock);
    }

    /// <summary>
    /// The group ends clear but still active; only CloseGroups deactivates groups at its end.
    /// </summary>
    private void CloseFade(Widget? group)
    {
        PopAnimCtrl.isAnimLock = true;
        EndWith(FadeFrom(group, 1f, 0f), Unlock);
    }

    private void OpenMove(Transform? group, float? x = null, float? y = null)
    {
        group?.SceneObject.SetActive(true);
        PopAnimCtrl.isAnimLock = true;
        EndWith(Move(group, x, y), Unlock);
    }

    private void CloseMove(Transform? group, float? x = null, float? y = null)
    {
        PopAnimCtrl.isAnimLock = true;
        EndWith(Move(group, x, y), Unlock);
    }

    /// <summary>
    /// Moves one axis only: X when it is given, otherwise Y. A null group gives no tween, which
    /// EndWith treats as already finished.
    /// </summary>
    private Tween? Move(Transform? group, float? x, float? y) =>
        group is null ? null : x is { } tx ? group.LocalMoveXTo(tx, duration) : group.LocalMoveYTo(y ?? 0f, duration);

    private static void Unlock() => PopAnimCtrl.isAnimLock = false;

    /// <summary>Folds or unfolds the left column; nothing while the frame animates.</summary>
    public void OnClickHideLeft()
    {
        if (PopAnimCtrl.isAnimLock)
        {
            return;
        }

        // Flipped before Fold, whose target, arrow side and direction are all read from the new
        // value.
        bLeftHide = !bLeftHide;
        Fold(left, widgetLeft, trLeftArrow, bLeftHide ? leftHidePosX : 0f, bLeftHide ? 1f : -1f, bLeftHide, ActiveLeftObjects, () => bLeftHide);
        Store(HideLeftKey, bLeftHide);
    }

    /// <summary>Folds or unfolds the right column; nothing while the frame animates.</summary>
    public void OnClickHideRight()
    {
        if (PopAnimCtrl.isAnimLock)
        {
            return;
        }

        bRightHide = !bRightHide;
        Fold(right, widgetRight, trRightArrow, bRightHide ? rightHidePosX : 0f, bRightHide ? -1f : 1f, bRightHide, ActiveRightObjects, () => bRightHide);
        Store(HideRightKey, bRightHide);
    }

    /// <summary>
    /// The arrow turns only after the column has arrived, or at once if there is no column. The
    /// hidden objects follow the widget's fade instead: active before it on unfolding, inactive
    /// after it on folding.
    /// </summary>
    private void Fold(Transform? column, Widget? widget, Transform? arrow, float x, float arrowScale, bool folding, Action<bool> hideObjects, Func<bool> stillFolded)
    {
        float half = duration / 2f;
        if (column is not null)
        {
            column.LocalMoveXTo(x, half).SetEase(Ease.OutExpo).OnComplete(() => arrow?.ScaleXTo(arrowScale, half));
        }
        else
        {
            arrow?.ScaleXTo(arrowScale, half);
        }

        if (!folding)
        {
            hideObjects(true);
            widget?.FadeTo(1f, half);
            return;
        }

        EndWith(widget?.FadeTo(0f, half), () =>
        {
            // Fold takes no lock, so a second click can unfold the column during this fade. Asking
            // for the current state, not the one at the start, keeps that unfolded column's
            // objects active.
            if (stillFolded())
            {
                hideObjects(false);
            }
        });
    }

    public void ActiveLeftObjects(bool active)
    {
        foreach (var obj in arr_left_hide_obj)
        {
            obj?.SetActive(active);
        }
    }

    public void ActiveRightObjects(bool active)
    {
        foreach (var obj in arr_right_hide_obj)
        {
            obj?.SetActive(active);
        }
    }

    public void OpenGuidePanel()
    {
        if (guidePanel is { } panel)
        {
            // Opening restarts from clear, whereas closing fades from the current alpha; neither
            // touches the animation lock.
            panel.Alpha = 0f;
            Tweening.To(() => panel.Alpha, a => panel.Alpha = a, 1f, duration, panel);
        }
    }

    public void CloseGuidePanel()
    {
        if (guidePanel is { } panel)
        {
            Tweening.To(() => panel.Alpha, a => panel.Alpha = a, 0f, duration, panel);
        }
    }

    /// <summary>
    /// Yields null for an unset group, so callers must use a null-conditional call.
    /// </summary>
    private IEnumerable<SceneObject?> Groups(bool withTop)
    {
        yield return heroInterface?.SceneObject;
        yield return etc?.SceneObject;
        if (withTop)
        {
            yield return top?.SceneObject;
        }

        yield return left?.SceneObject;
        yield return right?.SceneObject;
        yield return bottom?.SceneObject;
    }

    private Tween? FadeFrom(Widget? widget, float from, float to)
    {
        if (widget is null)
        {
            return null;
        }

        widget.Alpha = from;
        if (widget.SceneObject.GetComponent<Panel>() is not { } panel)
        {
            return widget.FadeTo(to, duration);
        }

        // A widget's own alpha does not reach the widgets under it: its panel's does.
        panel.Alpha = from;
        // Reads the widget's alpha but writes both, keeping widget and panel equal at every step.
        return Tweening.To(() => widget.Alpha, a => widget.Alpha = panel.Alpha = a, to, duration, widget);
    }

    // The end step runs at once when there is nothing to tween, so the lock never sticks.
    private static void EndWith(Tween? tween, Action end)
    {
        if (tween is null)
        {
            end();
        }
        else
        {
            tween.OnComplete(end);
        }
    }

    private static void Store(string key, bool folded)
    {
        if (World.Current.Settings is { } store)
        {
            store.SetInt(key, folded ? 1 : 0);
            // Saved on each click, so the fold does not depend on a later save.
            store.Save();
        }
    }

    private static void SetX(Transform? t, float x)
    {
        if (t is not null)
        {
            // Replaces one axis and keeps the others, so the column's height and depth survive.
            t.LocalPosition = t.LocalPosition with { X = x };
        }
    }

    private static void SetY(Transform? t, float y)
    {
        if (t is not null)
        {
            t.LocalPosition = t.LocalPosition with { Y = y };
        }
    }

    private static void SetArrow(Transform? arrow, float x)
    {
        if (arrow is not null)
        {
            arrow.LocalScale = new Vector3(x, 1f, 1f);
        }
    }

    private static void SetAlpha(Widget? w, float a)
    {
        if (w is not null)
        {
            w.Alpha = a;
            // Sets the panel too, matching FadeFrom; otherwise the widgets under it would keep
            // their old alpha.
            if (w.SceneObject.GetComponent<Panel>() is { } panel)
            {
                panel.Alpha = a;
            }
        }
    }
}
