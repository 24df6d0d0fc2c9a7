using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;
using Game.Data;
using Game.UI;

namespace Game.Lobby.Tutorial;

/// <summary>
/// The layer a running tutorial lays over the screen: one step at a time, a message box with a
/// portrait, a dim that never clears completely, and a spotlight (a hole over the control the step
/// is about, an arrow with its text and a next button of the hole's size). It owns the two touches
/// of a tutorial, anywhere and on the next button, and hands them to the manager. Every change is a
/// tween of one duration.
/// </summary>
public sealed partial class TutorialUIController : Component
{
    public enum MsgBoxPos
    {
        BOTTOM = 0,
        TOP = 1,
        MIDDLE = 2,
    }

    public enum SpotLightArrowPos
    {
        TOP = 0,
        LEFT = 1,
        RIGHT = 2,
        BOTTOM = 3,
    }

    public const float DefaultAnimationDuration = 0.3f;

    /// <summary>The dim's alpha when open and when closed: never fully clear, so the overlay is always felt.</summary>
    public const float DimOpenAlpha = 0.65f, DimClosedAlpha = 0.05f;

    /// <summary>The close height of a box whose position is none of the three.</summary>
    public const float OtherClosePosY = -500f;

    public float fAnimationDuration = DefaultAnimationDuration;

    public SceneObject? obj_messageBox;

    /// <summary>The message box's panel: its alpha fades the box's content.</summary>
    public Panel? panel;

    /// <summary>The back panel under the box: the dim, the touch area and the spotlight.</summary>
    public Panel? panel_back;

    public SpriteWidget? spr_portrait;

    /// <summary>The box's backing, which a narrow place narrows.</summary>
    public SpriteWidget? box_back;
    public Label? lb_name;
    public Label? lb_text;

    public float fMsgBoxBottomOpenPosY = -255f;
    public float fMsgBoxBottomClosePosY = -700f;
    public float fMsgBoxTopOpenPosY = 160f;
    public float fMsgBoxTopClosePosY = 500f;
    public float fMsgBoxMiddleOpenPosY = -45f;
    public float fMsgBoxMiddleClosePosY = -700f;

    public Tween? tweenerClosingMsgBox;
    public MsgBoxPos currPos;
    public bool isInitMsgBox;

    public SceneObject? obj_spotLight;
    public SpriteWidget? tex_spotLight;
    public SpriteWidget? spr_arrow;
    public Label? lb_arrow;

    /// <summary>The next button's touch area, sized to the spotlight; it takes touches only while enabled.</summary>
    public Widget? coll2d_nextBtn;

    public SpriteWidget? spr_dim;

    /// <summary>The dim's parts below, left and right of the spotlight's hole; the dim itself then draws only above it.</summary>
    public SpriteWidget? spr_dim_below, spr_dim_left, spr_dim_right;

    public Queue<TutorialData> showDelayQueue = new();

    public Action? onClickNextButton;
    public Action? onClickAnyWhereButton;

    private Tween? _dimTween;
    private bool _nextButtonEnabled = true;

    /// <summary>Whether the next button takes touches (else they reach the touch area anywhere).</summary>
    public bool IsNextButtonEnabled => coll2d_nextBtn?.RaycastTarget ?? false;

    /// <summary>Prepares a new run: both callbacks, the sorting above the parent, everything closed, the first box to slide in.</summary>
    public void Init(Action? onClickAnyWhere, Action? onClickNext, int panelOrder)
    {
        CancelInvoke(nameof(DelayShow));
        showDelayQueue.Clear();
        tweenerClosingMsgBox?.Kill();
        tweenerClosingMsgBox = null;
        KillDimTween();
        if (panel_back is not null)
        {
            panel_back.Depth = panelOrder + 1;
        }

        if (spr_portrait is not null)
        {
            if (spr_portrait.SceneObject.GetComponent<Panel>() is { } portraitPanel)
            {
                portraitPanel.Depth = panelOrder + 3; // over the box's backing, which it stands inside
            }

            spr_portrait.Color = Color.White with { A = 0f };
        }

        if (panel is not null)
        {
            panel.Depth = panelOrder + 2;
            panel.Alpha = 0f;
        }

        if (obj_messageBox is not null)
        {
            obj_messageBox.SetActive(false);
            obj_messageBox.Transform.LocalPosition = new Vector3(0f, fMsgBoxBottomClosePosY, 0f);
        }

        obj_spotLight?.SetActive(false);
        SetDimAlpha(DimClosedAlpha);
        onClickAnyWhereButton = onClickAnyWhere;
        onClickNextButton = onClickNext;
        isInitMsgBox = false;
    }

    /// <summary>Queues a step to show after <paramref name="delayTime"/> seconds.</summary>
    public void Show(TutorialData data, float delayTime)
    {
        showDelayQueue.Enqueue(data);
        Invoke(nameof(DelayShow), delayTime);
    }

    /// <summary>Shows the oldest queued step.</summary>
    public void DelayShow()
    {
        if (!showDelayQueue.TryDequeue(out var data))
        {
            return;
        }

        if (data.openMsgBox)
        {
            var place = PlaceBox(data);
            OpenMessageBox(data.msgBoxSetting, place.Pos);
            ApplyPlace(place);
        }
        else
        {
            CloseMessageBox(false);
        }

        if (data.dim)
        {
            var fade = OpenDim();
            if (data.openSpotLight)
            {
                var setting = data.spotLightSetting;
                fade.OnComplete(() => OpenSpotLight(setting));
            }
        }
        else
        {
            CloseDim();
        }

        _nextButtonEnabled = !data.isSkipTouchAnyWhere;
        ApplyNextButton();
    }

    // The button wakes with its group and would take touches again: its state is kept apart.
    private void ApplyNextButton()
    {
        if (coll2d_nextBtn is not null)
        {
            coll2d_nextBtn.RaycastTarget = _nextButtonEnabled;
        }
    }

    public void OpenMessageBox(TutorialMessageBoxSetting setting) => OpenMessageBox(setting, setting.pos);

    private void OpenMessageBox(TutorialMessageBoxSetting setting, MsgBoxPos pos)
    {
        tweenerClosingMsgBox?.Kill();
        tweenerClosingMsgBox = null;
        if (obj_messageBox is not { } box)
        {
            return;
        }

        box.SetActive(true);
        float y = OpenPosY(pos, placePortrait: true);
        if (!isInitMsgBox)
        {
            isInitMsgBox = true;
            box.Transform.LocalMoveYTo(y, fAnimationDuration).SetEase(Ease.InExpo);
        }
        else
        {
            var p = box.Transform.LocalPosition;
            box.Transform.LocalPosition = p with { Y = y };
        }

        currPos = pos;
        UIText.SetKey(lb_name, setting.name);
        UIText.SetKey(lb_text, setting.text);
        spr_portrait?.FadeTo(1f, fAnimationDuration);
        FadePanel(1f);
    }

    /// <summary>Fades the box's content out, and slides the box out of the screen when <paramref name="moveY"/>.</summary>
    public void CloseMessageBox(bool moveY)
    {
        tweenerClosingMsgBox?.Kill();
        float y = currPos switch
        {
            MsgBoxPos.MIDDLE => fMsgBoxMiddleClosePosY,
            MsgBoxPos.TOP => fMsgBoxTopClosePosY,
            MsgBoxPos.BOTTOM => fMsgBoxBottomClosePosY,
            _ => OtherClosePosY,
        };
        var sequence = Tweening.Sequence(this);
        if (moveY && obj_messageBox is { } box)
        {
            sequence.Join(box.Transform.LocalMoveYTo(y, fAnimationDuration).SetEase(Ease.InExpo).OnComplete(() => box.SetActive(false)));
        }

        if (spr_portrait is not null)
        {
            sequence.Join(spr_portrait.FadeTo(0f, fAnimationDuration));
        }

        if (FadePanel(0f) is { } fade)
        {
            sequence.Join(fade);
        }

        tweenerClosingMsgBox = sequence;
    }

    /// <summary>Closes box, spotlight and dim at once; the box slides out when the tutorial ends.</summary>
    public void Hide(bool endTutorial)
    {
        CloseMessageBox(endTutorial);
        CloseSpotLight();
        CloseDim();
    }

    /// <summary>Fades the dim in; the tween is answered so a spotlight can wait for it.</summary>
    public Tween OpenDim() => FadeDim(DimOpenAlpha);

    public Tween CloseDim() => FadeDim(DimClosedAlpha);

    public void OpenSpotLight(TutorialSpotLightSetting setting) => PlaceSpotLight(setting, UIText.Get);

    private void PlaceSpotLight(TutorialSpotLightSetting setting, Func<string?, string> text)
    {
        if (obj_spotLight is not { } spot)
        {
            return;
        }

        spot.Transform.LocalPosition = setting.localPos;
        tex_spotLight?.SetDimensions(setting.width, setting.height);

        // Off and on again, so whatever animates inside the group starts over.
        spot.SetActive(false);
        spot.SetActive(true);
        ApplyNextButton();
        float? rotation = setting.arrowPos switch
        {
            SpotLightArrowPos.TOP => 0f,
            SpotLightArrowPos.LEFT => 90f,
            SpotLightArrowPos.RIGHT => -90f,
            SpotLightArrowPos.BOTTOM => 180f,
            _ => null,
        };
        if (rotation is { } z)
        {
            spot.Transform.LocalEulerAngles = new Vector3(0f, 0f, z);
            if (lb_arrow is not null)
            {
                lb_arrow.Transform.LocalEulerAngles = new Vector3(0f, 0f, -z);
            }
        }

        if (spr_arrow is not null)
        {
            spr_arrow.SetDimensions(setting.arrowLength, spr_arrow.Height);
        }

        PlaceArrow(setting);
        UIText.Set(lb_arrow, text(setting.arrowText));
        PlaceArrowText(setting);
        coll2d_nextBtn?.SetDimensions(setting.width, setting.height);
    }

    public void CloseSpotLight() => obj_spotLight?.SetActive(false);

    /// <summary>The authoring tool's preview of a box: placed at once, texts in the editing language, the portrait left as it is.</summary>
    public void OpenMessageBox_EditMode(string spriteName, string name, string text, MsgBoxPos pos)
    {
        _ = spriteName;
        if (obj_messageBox is not { } box)
        {
            return;
        }

        box.SetActive(true);
        var p = box.Transform.LocalPosition;
        box.Transform.LocalPosition = p with { Y = OpenPosY(pos, placePortrait: false) };
        currPos = pos;
        UIText.Set(lb_name, LanguageManager.Instance.GetLanguage_EditMode(name));
        UIText.Set(lb_text, LanguageManager.Instance.GetLanguage_EditMode(text));
    }

    public void CloseMessageBox_EditMode() => obj_messageBox?.SetActive(false);

    /// <summary>The authoring tool's preview of a spotlight, its arrow text in the editing language.</summary>
    public void OpenSpotLight_EditMode(float localPos_x, float localPos_y, float localPos_z, int width, int height, SpotLightArrowPos arrowPos, int arrowLength, string arrowText) =>
        PlaceSpotLight(
            new TutorialSpotLightSetting { localPos = new Vector3(localPos_x, localPos_y, localPos_z), width = width, height = height, arrowPos = arrowPos, arrowLength = arrowLength, arrowText = arrowText },
            static key => LanguageManager.Instance.GetLanguage_EditMode(key));

    public void CloseSpotLight_EditMode() => CloseSpotLight();

    // The box's open height at a position; the portrait shows beside the bottom and middle boxes.
    private float OpenPosY(MsgBoxPos pos, bool placePortrait)
    {
        if (placePortrait && pos is MsgBoxPos.BOTTOM or MsgBoxPos.MIDDLE or MsgBoxPos.TOP)
        {
            SetPortraitShown(pos != MsgBoxPos.TOP);
        }

        return pos switch
        {
            MsgBoxPos.MIDDLE => fMsgBoxMiddleOpenPosY,
            MsgBoxPos.TOP => fMsgBoxTopOpenPosY,
            MsgBoxPos.BOTTOM => fMsgBoxBottomOpenPosY,
            _ => 0f,
        };
    }

    public void OnClickNextButton() => onClickNextButton?.Invoke();

    public void OnClickAnyWhereButton() => onClickAnyWhereButton?.Invoke();

    /// <summary>The dim's alpha now.</summary>
    public float DimAlpha => spr_dim?.Color.A ?? 0f;

    private Tween FadeDim(float alpha)
    {
        KillDimTween();
        _dimTween = spr_dim is { } dim
            ? dim.FadeTo(alpha, fAnimationDuration)
            : Tweening.DelayedCall(fAnimationDuration, static () => { }, this);
        return _dimTween;
    }

    // A new fade replaces the running one, whose spotlight then no longer opens.
    private void KillDimTween()
    {
        _dimTween?.Kill();
        _dimTween = null;
    }

    private void SetDimAlpha(float alpha)
    {
        if (spr_dim is not null)
        {
            spr_dim.Color = spr_dim.Color with { A = alpha };
        }
    }

    // While the spotlight shows, the dim leaves its hole clear (the control it lights is seen as it is):
    // the dim draws the part above the hole and its three edges the parts below and beside it, all in the dim's colour.
    protected override void LateUpdate()
    {
        if (spr_dim is not { } dim)
        {
            return;
        }

        var d = dim.ScreenRect;
        if (obj_spotLight is not { ActiveInHierarchy: true } || tex_spotLight is not { } hole || d.Width <= 0f || d.Height <= 0f)
        {
            dim.DrawRegion = new Vector4(0f, 0f, 1f, 1f);
            spr_dim_below?.SceneObject.SetActive(false);
            spr_dim_left?.SceneObject.SetActive(false);
            spr_dim_right?.SceneObject.SetActive(false);
            return;
        }

        var h = hole.ScreenRect;
        float left = Math.Clamp((h.X - d.X) / d.Width, 0f, 1f), right = Math.Clamp((h.Right - d.X) / d.Width, 0f, 1f);
        float top = Math.Clamp(1f - ((h.Y - d.Y) / d.Height), 0f, 1f), bottom = Math.Clamp(1f - ((h.Bottom - d.Y) / d.Height), 0f, 1f);
        dim.DrawRegion = new Vector4(0f, top, 1f, 1f);
        ShowDimEdge(spr_dim_below, new Vector4(0f, 0f, 1f, bottom), dim.Color);
        ShowDimEdge(spr_dim_left, new Vector4(0f, bottom, left, top), dim.Color);
        ShowDimEdge(spr_dim_right, new Vector4(right, bottom, 1f, top), dim.Color);
    }

    private static void ShowDimEdge(SpriteWidget? edge, Vector4 region, Color colour)
    {
        if (edge is null)
        {
            return;
        }

        edge.SceneObject.SetActive(true);
        edge.Color = colour;
        edge.DrawRegion = region;
    }

    private ValueTween<float>? FadePanel(float alpha) =>
        panel is { } p ? Tweening.To(() => p.Alpha, a => p.Alpha = a, alpha, fAnimationDuration, p) : null;

    private void SetPortraitShown(bool shown) => spr_portrait?.SceneObject.SetActive(shown);

    protected override void OnCloned(Component template)
    {
        base.OnCloned(template);
        showDelayQueue = new Queue<TutorialData>();
        tweenerClosingMsgBox = null;
        _dimTween = null;
    }
}
