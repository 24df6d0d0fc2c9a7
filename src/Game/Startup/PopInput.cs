using System.Globalization;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;
using Game.Net.Records;
using Game.UI;

namespace Game.Startup;

/// <summary>
/// The character choice: one slot per character, the most recent one preselected; it starts the
/// game with the chosen character, or opens creation, naming, the sex choice, deletion and its
/// cancel. Closing it returns the title to server selection.
/// </summary>
public sealed partial class PopInput : PopBase
{
    public TitleScene? Title;
    public readonly List<SlotAccountInfo> tr_slot = new();
    /// <summary>How tall the title bar opens, and how long it and then its title take.</summary>
    public const float TitleBarHeight = 50f;
    public const float TitleSeconds = 0.25f;
    public const float BackgroundFadeSeconds = 1f;

    public SceneObject? obj_MainPop;

    /// <summary>The background whose active child sprites fade in on every opening.</summary>
    public Transform? tr_BG;
    public SpriteWidget? spr_title_bg;
    public Label? lb_title;
    public Label? lb_btn_start;
    public Label? lb_enter_game;
    public PopAddCharacter? cPopAddCharacter;
    public PopDelCharacter? cPopDelCharacter;
    public PopCheck? cPopCheck;
    public SceneObject? obj_LoadMain;
    public SceneObject? particle_spawnEff;

    /// <summary>Set on game start; blocks creation and deletion afterwards.</summary>
    public bool IsLoading;
    public SlotAccountInfo? cChoice_slot;
    public Action? onCompleteOpen;

    /// <summary>The background sprites' alphas as the first opening found them: what every opening fades back to.</summary>
    public float[]? arrBgAlpha;

    /// <summary>The slot the spawn effect last played on; none when it did not play.</summary>
    public SlotAccountInfo? SpawnEffectSlot { get; private set; }

    public void OpenUI(Action? onComplete)
    {
        onCompleteOpen = onComplete;
        SceneObject.SetActive(true);
        GX.pd.ChoiceCharacters = GetLastLoginData();
        SetAccountSlotUI();
        SelectLastLoginData();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        closeCallBack = CloseCallback;
        UIText.SetKey(lb_title, "TXT_CHAR_SELECT");
        UIText.SetKey(lb_btn_start, "TXT_GAME_START");
        UIText.SetKey(lb_enter_game, "TXT_GAME_ENTER");
        obj_LoadMain?.SetActive(false);
        OpenAnimation();
        HideSpawnEffect();
    }

    /// <summary>
    /// The title bar grows, then its title fades in; the background's sprites fade from nothing to
    /// their own alphas, and the first fade's end reports the opening done. With no sprite to fade
    /// the opening is done at once, so the title still learns of it.
    /// </summary>
    public void OpenAnimation()
    {
        if (lb_title is { } title)
        {
            Tweening.Kill(title);
            title.Alpha = 0f;
        }

        if (spr_title_bg is { } bar)
        {
            Tweening.Kill(bar);
            bar.Height = 0f;
            var grow = Tweening.Sequence(bar).Append(Tweening.To(() => bar.Height, h => bar.Height = h, TitleBarHeight, TitleSeconds, bar).SetEase(Ease.OutExpo));
            if (lb_title is { } shown)
            {
                grow.AppendCallback(() => shown.FadeTo(1f, TitleSeconds).SetEase(Ease.OutExpo));
            }
        }
        else if (lb_title is { } plain)
        {
            plain.FadeTo(1f, TitleSeconds).SetEase(Ease.OutExpo);
        }

        if (tr_BG is not { } background || !HasActiveSprite(background))
        {
            onCompleteOpen?.Invoke();
            return;
        }

        if (arrBgAlpha is null)
        {
            arrBgAlpha = new float[background.ChildCount];
            UtilityMethod.GetSpriteChildAlpha(background, arrBgAlpha);
        }

        UtilityMethod.SetSpriteChildAlpha(background, 0f);
        UtilityMethod.SetSpriteChildFadeIn(background, BackgroundFadeSeconds, arrBgAlpha, () => onCompleteOpen?.Invoke());
    }

    private static bool HasActiveSprite(Transform background) =>
        background.Children.Any(c => c.SceneObject.ActiveInHierarchy && c.SceneObject.GetComponent<Engine.Rendering.SpriteRenderer2D>() is not null);

    /// <summary>Stores a list reply and its one-time password in the account state.</summary>
    public static void StoreList(T_WEB_ACCOUNT_GET_ACCOUNT_LIST rdata)
    {
        GX.pd.tAccount_list = rdata;
        GX.pd.account_otp = rdata.account_otp ?? string.Empty;
    }

    private static T_WEB_ACCOUNT_DATA?[] Rows => GX.pd.tAccount_list?.tbl_global_user_account_info_list ?? [];

    /// <summary>
    /// The character that logged in last: not pending deletion, the earliest row among equal seconds.
    /// A date that does not read counts as the oldest, so it never wins over a readable one.
    /// </summary>
    public static T_WEB_ACCOUNT_DATA? GetLastLoginData()
    {
        long now = MgrTime.DeviceClock?.Invoke().ToUnixTimeSeconds() ?? MgrTime.Instance.GetCurrentTime();
        T_WEB_ACCOUNT_DATA? kept = null;
        long keptElapsed = 0;
        foreach (var row in Rows)
        {
            if (row is null || row.user_delete_flag == 1)
            {
                continue;
            }

            long elapsed = ElapsedSeconds(row.last_login_date, now);
            if (kept is null || elapsed < keptElapsed)
            {
                kept = row;
                keptElapsed = elapsed;
            }
        }

        return kept;
    }

    private static long ElapsedSeconds(string? date, long now) =>
        DateTimeOffset.TryParse(date, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var at)
            ? now - at.ToUnixTimeSeconds()
            : long.MaxValue;

    public void SetAccountSlotUI()
    {
        foreach (var slot in tr_slot)
        {
            slot.SetData(this, null);
        }

        var rows = Rows;
        for (int i = 0; i < tr_slot.Count && i < rows.Length; i++)
        {
            tr_slot[i].SetData(this, rows[i]);
        }
    }

    public void SelectLastLoginData()
    {
        var last = GetLastLoginData();
        var rows = Rows;
        for (int i = 0; i < tr_slot.Count && i < rows.Length; i++)
        {
            if (last is not null && ReferenceEquals(rows[i], last))
            {
                cChoice_slot = tr_slot[i];
                GX.pd.ChoiceCharacters = last;
                tr_slot[i].SetSelect();
                return;
            }
        }
    }

    public void SetChoiceSlot(SlotAccountInfo slot) => cChoice_slot = slot;

    public void SlotReset()
    {
        foreach (var slot in tr_slot)
        {
            slot.ResetSelect();
        }
    }

    public void OnClickOk()
    {
        var chosen = GX.pd.ChoiceCharacters;
        if (chosen is null)
        {
            Title?.cLineMsg?.SetMsg(UIText.Get("TXT_LOGIN_NULLHERODATA"), 1f, 0f);
            return;
        }

        if (chosen.user_delete_flag == 1)
        {
            return;
        }

        if (string.IsNullOrEmpty(chosen.user_sex) || chosen.user_sex == "~")
        {
            AccountCreateHero(LoginSlotType.NOSEX, cChoice_slot?.cHeroAni, "#ui_selecting_hero_001");
            return;
        }

        if (GX.gd.IsConnecting())
        {
            return;
        }

        obj_LoadMain?.SetActive(true);
        cChoice_slot?.PlayAttack();
        Title?.SetStep(TitleScene.E_Step.CONNECTING_LOGIN_PLATFORM);
        GX.pd.isStartSkyCameraAni = true;
        GX.gd.InitVipRank_inven();
        IsLoading = true;
    }

    /// <summary>Opens the creation popup for an empty, unnamed or sexless slot, with the slot's portrait and a description.</summary>
    public void AccountCreateHero(LoginSlotType cType, SceneObject? hero = null, string? descKey = null)
    {
        if (IsLoading || GX.gd.IsConnecting() || cPopAddCharacter is not { } add)
        {
            return;
        }

        obj_MainPop?.SetActive(false);
        HideSpawnEffect();
        add.OpenUI(this, cType);
        add.SetHero(hero);
        if (descKey is not null)
        {
            add.SetDesc(UIText.Get(descKey));
        }
    }

    public void OpenDelCharacter(SceneObject? hero)
    {
        if (IsLoading || GX.gd.IsConnecting() || cPopDelCharacter is not { } del)
        {
            return;
        }

        obj_MainPop?.SetActive(false);
        HideSpawnEffect();
        del.OpenUI(this);
        del.SetHero(hero);
    }

    /// <summary>Opens the yes/no check with a description, an optional icon and the action of its Yes.</summary>
    public void OpenCheck(string desc, string? icon, float iconWidth, float iconHeight, Action onYes)
    {
        if (cPopCheck is not { } check)
        {
            return;
        }

        check.Setdesc(desc);
        if (icon is not null)
        {
            check.SetIcon(icon);
            check.spr_icon?.SetDimensions(iconWidth, iconHeight);
        }

        check.SetFuncYes(onYes);
        check.OpenUI();
    }

    /// <summary>Plays the spawn effect on the slot showing the character; none when no slot shows it.</summary>
    public void ShowSpawnEffect(int userindex)
    {
        foreach (var slot in tr_slot)
        {
            if (slot.Data is null)
            {
                break;
            }

            if (slot.Data.user_index == userindex)
            {
                SpawnEffectSlot = slot;
                if (particle_spawnEff is { } effect)
                {
                    effect.Transform.Position = slot.Transform.Position;
                    UiKit.Replay(effect);
                }

                return;
            }
        }
    }

    public void OnClickChangeServerList() => Close();

    public void CloseCallback()
    {
        PopStack.CloseAt(this);
        Title?.obj_TitleUI?.SetActive(true);
        Title?.currentMyServerSlot?.SceneObject.SetActive(true);
        Title?.obj_login_btn?.SetActive(true);
        Title?.obj_touch_the_screen?.SetActive(true);
        Title?.SetStep(TitleScene.E_Step.SELECTING_SERVER);
    }

    /// <summary>Lets every slot's outfit copies go, when the title goes.</summary>
    public void OnDestroyMat()
    {
        foreach (var slot in tr_slot)
        {
            slot.look?.Destroymat();
        }
    }

    public void RefreshUI_language()
    {
    }

    private void HideSpawnEffect()
    {
        SpawnEffectSlot = null;
        particle_spawnEff?.SetActive(false);
    }
}
