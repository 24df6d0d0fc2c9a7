using System.Globalization;
using Engine.Cameras;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;
using Game.Data.Tables;
using Game.Net;
using Game.Net.Records;
using Game.Startup;
using Game.UI;
using Game.UI.Items;
using Game.UI.Widgets;

namespace Game.Lobby.Stages;

/// <summary>
/// The adventure popup's abyss tab: the ladder of abyss zones stepped by two arrows, the abyss
/// stones held, the hold-to-repeat run counter with Max, and the enter request, whose reply zooms
/// the view's camera onto its focus point before the battle scene loads.
/// </summary>
public sealed partial class ViewAbyss : GenericView
{
    public const int AbyssZoneType = 4;

    /// <summary>The content index of the abyss's unlock observers.</summary>
    public const int OpenIndex = 15;

    public const float ZoomSeconds = 0.5f;

    /// <summary>The orthographic size the entry zoom ends at: half the view's height in world units.</summary>
    public const float ZoomSize = 0.1f;

    /// <summary>The field of view, in degrees, a perspective camera's entry zoom ends at: as near a point as it narrows.</summary>
    public const float ZoomFieldOfView = 1f;

    public List<ZoneDB> listAbyssDB = new();
    public int currPlayingZoneIdx;
    public int abyssEnteringCount = 1;
    public float fPressTime;
    public bool isInit;

    public Label? lb_ChapterName;
    /// <summary>The goods an abyss floor may ask for its entry.</summary>
    public const string AbyssStone = "abyss_stone";

    public Label? lb_JoinPoint;
    public SpriteWidget? spr_stone;
    public Label? lb_enter_count;
    public Label? lb_caption_enter;
    public Label? lb_caption_count;

    /// <summary>The caption of the button that sets the most entries the stones pay for.</summary>
    public Label? lb_caption_max;
    public Label? lb_caption_rift;
    public Label? lb_caption_warning;
    /// <summary>The camera the entry zoom moves; the lobby's world camera when not set, none without a lobby.</summary>
    public Camera? cam;
    public Transform? tr_toFocus;
    public SceneObject? panel_block;
    public ButtonPress? btnPress_plus;
    public ButtonPress? btnPress_minus;
    public Transform? tr_background;

    public ZoneDB? ShownZone => listAbyssDB.Count == 0 ? null : listAbyssDB[Math.Clamp(currPlayingZoneIdx, 0, listAbyssDB.Count - 1)];

    public override void Init()
    {
        if (isInit)
        {
            return;
        }

        isInit = true;
        listAbyssDB = GX.gd.dicZoneDB.Values.Where(z => z.zone_type == AbyssZoneType).OrderBy(z => z.zone_id, StringComparer.Ordinal).ToList();
        btnPress_plus?.SetAction_Press(OnPressPlus);
        btnPress_minus?.SetAction_Press(OnPressMinus);
    }

    /// <summary>The abyss zone last played is shown; the first when none is stored.</summary>
    public override void InitIndex()
    {
        string? saved = GX.gd.save_zone_id_abyss;
        currPlayingZoneIdx = Math.Max(0, listAbyssDB.FindIndex(z => string.Equals(z.zone_id, saved, StringComparison.Ordinal)));
    }

    public override void OpenView()
    {
        panel_block?.SetActive(false);
        Account.OpenManager.Instance.UpdateUI(OpenIndex, 0);
        base.OpenView();
        fPressTime = 0f;
        abyssEnteringCount = 1;
        RefreshUI();
        if (tr_background is { } bg)
        {
            UtilityMethod.SetSpriteChildAlpha(bg, 0f);
            UtilityMethod.SetSpriteChildFadeIn(bg, fadingDuration, null);
        }
    }

    public override void CloseView()
    {
        base.CloseView();
        if (tr_background is { } bg)
        {
            UtilityMethod.SetSpriteChildFadeOut(bg, fadingDuration, null);
        }
    }

    public void RefreshUI()
    {
        UIText.SetKey(lb_caption_enter, "#ui_dungeon_012");
        UIText.SetKey(lb_caption_count, "#ui_dungeon_020");
        UIText.SetKey(lb_caption_max, "#ui_dungeon_021");
        UIText.SetKey(lb_caption_rift, "TXT_RIFT_TO_ADVENTURE");
        UIText.SetKey(lb_caption_warning, "TXT_WARNING_NO_FRIEND");
        if (ShownZone is { } zone)
        {
            UIText.Set(lb_ChapterName, GX.gd.GetUI_ZoneName(zone.zone_id));
        }

        UIText.Set(lb_JoinPoint, "x" + GX.pd.abyss_stone.ToString(CultureInfo.InvariantCulture));
        // None held of stones the floor does not ask for is nothing to count: "x0" beside a free floor
        // would read as a price the player cannot pay.
        bool stones = GX.pd.abyss_stone > 0 || ShownZone?.cost_type == AbyssStone;
        UiKit.SetActive(spr_stone, stones);
        lb_JoinPoint?.SceneObject.SetActive(stones);
        RefreshUI_Count();
    }

    public void RefreshUI_Count() => UIText.Set(lb_enter_count, abyssEnteringCount.ToString(CultureInfo.InvariantCulture));

    public void OnClickRight()
    {
        if (listAbyssDB.Count == 0)
        {
            return;
        }

        int next = currPlayingZoneIdx + 1;
        if (next > listAbyssDB.Count - 1)
        {
            currPlayingZoneIdx = listAbyssDB.Count - 1;
            GX.gd.ShowLineMsg("TXT_ZONE_MAX_ZONE");
            return;
        }

        if (!GX.pd.IsUnlockZone(listAbyssDB[next].zone_id))
        {
            GX.gd.ShowLineMsg("TXT_LACK_OPEN");
            return;
        }

        currPlayingZoneIdx = next;
        RefreshUI();
    }

    public void OnClickLeft()
    {
        if (currPlayingZoneIdx - 1 < 0)
        {
            currPlayingZoneIdx = 0;
            GX.gd.ShowLineMsg("TXT_ZONE_MIN_ZONE");
            return;
        }

        currPlayingZoneIdx--;
        RefreshUI();
    }

    public void OnPressPlus(bool isPressed) => fPressTime = StageControls.Press(this, isPressed, nameof(OnClick_CountPlus), nameof(OnClick_CountMinus), fPressTime);

    public void OnPressMinus(bool isPressed) => fPressTime = StageControls.Press(this, isPressed, nameof(OnClick_CountMinus), nameof(OnClick_CountPlus), fPressTime);

    private void StopRepeat() => StageControls.StopRepeat(this, nameof(OnClick_CountPlus), nameof(OnClick_CountMinus));

    /// <summary>One more run (more as the hold lasts); a count whose entries cannot be paid falls back to the stones held, at least 1.</summary>
    public void OnClick_CountPlus()
    {
        abyssEnteringCount = StageControls.Step(abyssEnteringCount, 1, ref fPressTime);

        if (!GX.pd.IsEnoughCostEnterZone(ShownZone?.zone_id, abyssEnteringCount))
        {
            StopRepeat();
            abyssEnteringCount = Math.Max(1, GX.pd.abyss_stone);
        }

        RefreshUI_Count();
    }

    public void OnClick_CountMinus()
    {
        abyssEnteringCount = StageControls.StepDown(this, abyssEnteringCount, ref fPressTime, nameof(OnClick_CountPlus), nameof(OnClick_CountMinus));

        RefreshUI_Count();
    }

    /// <summary>The most runs the stones held pay for; 0 when not even one.</summary>
    public void OnClick_MaxCount()
    {
        string? zone_id = ShownZone?.zone_id;
        abyssEnteringCount = GX.pd.abyss_stone;
        while (abyssEnteringCount > 0 && !GX.pd.IsEnoughCostEnterZone(zone_id, abyssEnteringCount))
        {
            abyssEnteringCount--;
        }

        RefreshUI_Count();
    }

    public void SetMinAbyssEnteringCount()
    {
        if (abyssEnteringCount < 1)
        {
            abyssEnteringCount = 1;
        }
    }

    /// <summary>Back to the adventure popup's zone tab.</summary>
    public void OnClickToAdventure()
    {
        if (!GX.gd.IsConnecting() && SceneObject.GetComponentInParent<PopAdventure>() is { } pop)
        {
            pop.SetView(PopAdventure.E_AdventureType.ZONE);
        }
    }

    public void OnClickJoin()
    {
        var gd = GX.gd;
        var pd = GX.pd;
        var zone = ShownZone;
        if (!StageControls.IsEnterable(zone))
        {
            return;
        }

        if (!pd.IsEnoughCostEnterZone(zone.zone_id, 1))
        {
            gd.ShowLineMsg("TXT_LACK_MONEY");
            return;
        }

        pd.current_zone_id = zone.zone_id;
        gd.zoneContinueEnteringCount_Abyss = abyssEnteringCount;
        var recv = BHRecvManager.Instance;
        recv.callback_account_refresh_lobby = null;
        recv.callback_zone_enter_abyss = CallbackZoneEnterAbyss;
        ZIRizoVozoror.Instance.BHZoneEnterAbyss(zone.zone_id);
    }

    /// <summary>The enter reply: the account takes the zones, goods and buffs; then the zoom onto the focus (when there is a camera) and the battle scene.</summary>
    public void CallbackZoneEnterAbyss(T_WEB_ZONE_ENTER_ABYSS reply)
    {
        ViewDungeon.Apply(reply.tbl_user_zone_list, reply.goods_data, reply.guild_buff_list, loadScene: false);
        var camera = cam ?? (GX.gd.GetMainSceneComponent() as MainScene)?.backgroundMgr?.camBg;
        if (camera is not (OrthographicCamera or PerspectiveCamera))
        {
            ViewDungeon.LoadGameScene();
            BHRecvManager.Instance.callback_zone_enter_abyss = null;
            return;
        }

        PopAnimCtrl.isAnimLock = true;
        panel_block?.SetActive(true);
        var ct = camera.Transform;
        float focusY = tr_toFocus?.Position.Y ?? ct.Position.Y;
        Tweening.To(() => ct.Position.Y, y => ct.Position = ct.Position with { Y = y }, focusY, ZoomSeconds, this).SetEase(Ease.OutQuint);
        Zoom(camera).SetEase(Ease.OutQuint).OnComplete(() =>
        {
            ViewDungeon.LoadGameScene();
            PopAnimCtrl.isAnimLock = false;
            panel_block?.SetActive(false);
            BHRecvManager.Instance.callback_zone_enter_abyss = null;
        });
    }

    // An orthographic camera narrows to the zoom size; a perspective one, which has no size, narrows its field of view.
    private ValueTween<float> Zoom(Camera camera)
    {
        if (camera is PerspectiveCamera perspective)
        {
            return Tweening.To(() => perspective.FieldOfView, f => perspective.FieldOfView = f, ZoomFieldOfView, ZoomSeconds, this);
        }

        var ortho = (OrthographicCamera)camera;
        float startSize = OrthographicSize(ortho);
        return Tweening.To(() => startSize, size => ortho.ViewHeight = 2f * size, ZoomSize, ZoomSeconds, this);
    }

    /// <summary>Half the camera's view height in world units, as the zoom tweens it.</summary>
    public static float OrthographicSize(OrthographicCamera camera) =>
        (camera.ViewHeight > 0f ? camera.ViewHeight : camera.ScreenSize.Y / Math.Max(camera.PixelsPerUnit, 1e-6f)) / 2f;
}
