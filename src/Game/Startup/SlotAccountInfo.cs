using System.Globalization;
using System.Numerics;
using Engine.Randomness;
using Engine.Scene;
using Engine.UI;
using Game.Net;
using Game.Net.Records;
using Game.UI;
using Game.Visuals;
using Game.Account;

namespace Game.Startup;

/// <summary>
/// One character slot of the character choice: name, level and portrait of a row, or the empty,
/// unnamed or pending-deletion look; it counts a pending deletion down and fetches the list once
/// when it runs out.
/// </summary>
public sealed partial class SlotAccountInfo : Component
{
    public const int AvatarEntries = 11;

    /// <summary>Where the figure's feet stand on its card, as a popup gives it back.</summary>
    public const float FigureFeetY = -97f;

    /// <summary>The portraits' base looks by sex; costumes are not yet drawn over them.</summary>
    public const string MalePortrait = "hero_portrait", FemalePortrait = "hero_portrait_f";
    private readonly SeededRandom _depth = new(24);

    public LoginSlotType type = LoginSlotType.LOGIN;
    public T_WEB_ACCOUNT_DATA? Data;
    public PopInput? cParent;
    public bool IsInit;

    /// <summary>The portrait; the creation and deletion popups borrow it while they are open.</summary>
    public SceneObject? cHeroAni;

    /// <summary>The outfit the portrait wears: the character's own copies of the costume layers, over the portrait's picture.</summary>
    public HeroAnimation? look;

    /// <summary>Where the outfit's feet stand on the portrait, and its size: the portrait's picture is the parts at 1.25 times.</summary>
    public const float LookFeetY = 24f, LookUnitsPerRigUnit = 125f;
    public Label? lb_name;
    public Label? lb_level;
    public Label? lb_Delete_Time;
    public Label? lb_btn_create_char;
    public Label? lb_btn_del_char;
    public SceneObject? tx_select;
    public SceneObject? obj_Unlock;
    public SceneObject? obj_Create;
    public SceneObject? obj_Delete;
    public SceneObject? obj_Info;
    public SceneObject? obj_btn_del;

    /// <summary>Names the character being deleted or restored.</summary>
    public readonly T_WEB_ACCOUNT_DATA cChoiceData = new();

    public string clip_name_idle { get; private set; } = string.Empty;

    public string clip_name_attack { get; private set; } = string.Empty;

    /// <summary>The clip the portrait last played.</summary>
    public string PlayingClip { get; private set; } = string.Empty;

    /// <summary>The base look the portrait wears: sex of the row.</summary>
    public string BaseSex { get; private set; } = string.Empty;

    /// <summary>The costume entries, always <see cref="AvatarEntries"/>; a short list is padded with empty entries.</summary>
    public string[] CostumeEntries { get; private set; } = [];

    public void SetData(PopInput? parent, T_WEB_ACCOUNT_DATA? rdata)
    {
        Data = rdata;
        Init();
        cParent = parent;
        SetPortraitScale(0.6f);
        if (rdata is not null && ReferenceEquals(rdata, GX.pd.ChoiceCharacters) && parent is not null)
        {
            parent.SetChoiceSlot(this);
        }

        if (rdata is null)
        {
            type = LoginSlotType.NODATA;
            obj_Unlock?.SetActive(true);
            obj_Create?.SetActive(true);
            obj_Delete?.SetActive(false);
            obj_Info?.SetActive(false);
            cHeroAni?.SetActive(false);
            tx_select?.SetActive(false);
            obj_btn_del?.SetActive(true);
            clip_name_idle = "idle_a";
            return;
        }

        if (rdata.user_delete_flag == 1)
        {
            type = LoginSlotType.DELETEWAIT;
            obj_Unlock?.SetActive(true);
            obj_Delete?.SetActive(true);
            obj_Create?.SetActive(false);
            obj_Info?.SetActive(false);
            cHeroAni?.SetActive(false);
            obj_btn_del?.SetActive(false);
            return;
        }

        type = IsNoName(rdata.hero_name) ? LoginSlotType.NONAME
            : string.IsNullOrEmpty(rdata.user_sex) || rdata.user_sex == "~" ? LoginSlotType.NOSEX
            : LoginSlotType.LOGIN;
        SetUI();
        SetCostumeHero();
    }

    public static bool IsNoName(string? heroName) => string.IsNullOrEmpty(heroName) || heroName.Contains('~', StringComparison.Ordinal);

    public void Init()
    {
        if (!IsInit)
        {
            IsInit = true;
            UIText.SetKey(lb_btn_create_char, "TXT_CHAR_ADD");
            UIText.SetKey(lb_btn_del_char, "TXT_CHAR_DEL_WAIT");
            clip_name_idle = "idle_a";
            clip_name_attack = "attack_x";
        }

        if (Data is not null)
        {
            BaseSex = Data.user_sex ?? string.Empty;
            WearBaseLook(cHeroAni, BaseSex);
            look?.Init();
            look?.SetMainTexture_base_all(BaseKingdom, BaseSex);
        }
    }

    /// <summary>The kingdom the base look is asked for; the look does not depend on it.</summary>
    public const string BaseKingdom = "griffon";

    /// <summary>The base look of a sex: the female one for "f", the male one otherwise (a sex not yet chosen included).</summary>
    public static string PortraitSprite(string? sex) => sex == "f" ? FemalePortrait : MalePortrait;

    /// <summary>Dresses a portrait in the base look of <paramref name="sex"/>.</summary>
    public static void WearBaseLook(SceneObject? portrait, string? sex)
    {
        if (portrait?.GetComponent<SpriteWidget>() is { } sprite)
        {
            sprite.SpriteName = PortraitSprite(sex);
        }
    }

    public void SetUI()
    {
        UIText.Set(lb_name, Data?.hero_name ?? string.Empty);
        UIText.Set(lb_level, (Data?.user_level ?? 0).ToString(CultureInfo.InvariantCulture));
        obj_Unlock?.SetActive(false);
        obj_Info?.SetActive(true);
        cHeroAni?.SetActive(true);
    }

    /// <summary>Reads the costume list; an avatar in the weapon entry brings its idle clip, which the row's pose replaces.</summary>
    public void SetCostumeHero()
    {
        var entries = (Data?.equip_avatar_list ?? string.Empty).Split('/');
        CostumeEntries = Enumerable.Range(0, AvatarEntries).Select(i => i < entries.Length && entries[i].Length > 0 ? entries[i] : "~").ToArray();
        string weapon = CostumeEntries[0];
        Dress();
        if (weapon != "~" && GX.gd.GetAvatarDB(weapon) is { } avatar)
        {
            if (!string.IsNullOrEmpty(avatar.idle_clip_name) && avatar.idle_clip_name != "~")
            {
                clip_name_idle = avatar.idle_clip_name;
            }

            if (!string.IsNullOrEmpty(Data?.wait_avatar_pose) && Data.wait_avatar_pose != "~")
            {
                clip_name_idle = Data.wait_avatar_pose;
            }
        }
        else if (weapon != "~" && GX.gd.GetEquipDB(weapon) is { } equip && !string.IsNullOrEmpty(equip.clip_name_idle) && equip.clip_name_idle != "~")
        {
            clip_name_idle = equip.clip_name_idle;
        }

        Play(clip_name_idle);
    }

    // The outfit of the costume list: an equipment weapon by its row, then each avatar entry on its slot.
    private void Dress()
    {
        if (look is null)
        {
            return;
        }

        var gd = GX.gd;
        string weapon = CostumeEntries[0];
        if (weapon != "~" && gd.GetAvatarDB(weapon) is null && gd.GetEquipDB(weapon) is { } equip)
        {
            look.SetMainTexture_weapon(equip.res_id, equip.effect_id);
        }

        for (int i = 0; i < AvatarEntries; i++)
        {
            if (CostumeEntries[i] == "~" || gd.GetAvatarDB(CostumeEntries[i]) is not { } a)
            {
                continue;
            }

            switch ((E_EquipType)i)
            {
                case E_EquipType.WEAPON: look.SetMainTexture_weapon(a.res_id, a.effect_id); break;
                case E_EquipType.SUB: look.SetMainTexture_sub(a.res_id, a.muffler_id); break;
                case E_EquipType.HELM: look.SetMainTexture_helm(a.res_id, a.headtail_id, a.hair_id, a.effect_id, false); break;
                case E_EquipType.ARMOR: look.SetMainTexture_armor(a.res_id, a.body_id, a.muffler_id, a.effect_id, false); break;
                case E_EquipType.WING: look.SetMainTexture_wing(a.wing_id, a.wing_shader, a.backdeco_id, a.effect_id, a.backdeco_shader); break;
            }
        }
    }

    /// <summary>Takes the portrait back from a creation or deletion popup.</summary>
    public void SetHero(SceneObject? heroplay)
    {
        if (heroplay is null)
        {
            return;
        }

        heroplay.SetActive(Data is not null);
        WearBaseLook(heroplay, BaseSex);
        heroplay.Transform.SetParent(Transform, false);
        heroplay.Transform.LocalPosition = new Vector3(0.9f, FigureFeetY, _depth.Range(0f, 100f));
        cHeroAni = heroplay;
        Play(clip_name_idle);
        if (type == LoginSlotType.NONAME)
        {
            SetPortraitScale(0.6f);
        }
    }

    public void SetSelect()
    {
        SetPortraitScale(0.8f);
        tx_select?.SetActive(true);
    }

    public void ResetSelect()
    {
        SetPortraitScale(0.6f);
        tx_select?.SetActive(false);
    }

    public void PlayAttack() => Play(clip_name_attack);

    public void Play(string clip) => PlayingClip = clip;

    public void OnClick()
    {
        if (GX.gd.IsConnecting() || cParent is not { } parent)
        {
            return;
        }

        GX.pd.ChoiceCharacters = null;
        parent.SlotReset();
        parent.SetChoiceSlot(this);
        switch (type)
        {
            case LoginSlotType.NODATA:
                parent.AccountCreateHero(LoginSlotType.NODATA, cHeroAni, "TXT_NEW_ACCOUNT_CREATE");
                break;
            case LoginSlotType.NONAME:
                GX.pd.ChoiceCharacters = Data;
                parent.AccountCreateHero(LoginSlotType.NONAME, cHeroAni, "TXT_ACCOUNT_NONAME");
                break;
            case LoginSlotType.DELETEWAIT:
                cChoiceData.user_index = Data?.user_index ?? 0;
                parent.OpenCheck(UIText.Get("TXT_CHAR_DEL_CANCLE"), null, 0, 0, DelCancle);
                break;
            default:
                GX.pd.ChoiceCharacters = Data;
                SetSelect();
                break;
        }
    }

    public void OnClickDelCharacter()
    {
        if (Data is null || cParent is not { } parent)
        {
            return;
        }

        parent.SlotReset();
        parent.SetChoiceSlot(this);
        GX.pd.ChoiceCharacters = Data;
        cChoiceData.user_index = Data.user_index;
        cChoiceData.hero_name = Data.hero_name;
        parent.OpenDelCharacter(cHeroAni);
        tx_select?.SetActive(true);
    }

    public void DelCancle()
    {
        if (!IsAccountListIndex())
        {
            return;
        }

        BHRecvManager.Instance.callback_account_delete_account_cancel = CallDelCancle;
        ZIRizoVozoror.Instance.BHAccountDeleteAccountCancel(cChoiceData.user_index);
    }

    public bool IsAccountListIndex() =>
        GX.pd.tAccount_list?.tbl_global_user_account_info_list?.Any(r => r?.user_index == cChoiceData.user_index) == true;

    public void CallDelCancle(T_WEB_ACCOUNT_DELETE_ACCOUNT_CANCEL _)
    {
        PopCharacterSub.AskList(GetDeleteCancleAccountList);
    }

    public void GetDeleteCancleAccountList(T_WEB_ACCOUNT_GET_ACCOUNT_LIST rdata)
    {
        PopInput.StoreList(rdata);
        PlayAttack();
        cParent?.SetAccountSlotUI();
        cParent?.ShowSpawnEffect(cChoiceData.user_index);
    }

    public void GetDeleteAccountList(T_WEB_ACCOUNT_GET_ACCOUNT_LIST rdata)
    {
        PopInput.StoreList(rdata);
        cParent?.SetAccountSlotUI();
    }

    /// <summary>The countdown text: "days d hours h minutes m seconds s" under the label's heading.</summary>
    public static string DeleteTimeText(long remaining) =>
        UIText.Get("#ui_post_006") + string.Format(
            CultureInfo.InvariantCulture, "\n{0:n0}d {1:n0}h {2:n0}m {3:n0}s",
            remaining / 86400, remaining % 86400 / 3600, remaining % 3600 / 60, remaining % 60);

    protected override void Update()
    {
        if (Data is not { } row)
        {
            return;
        }

        if (PlayingClip.Length == 0 && type != LoginSlotType.DELETEWAIT)
        {
            Play(clip_name_idle);
        }

        if (row.user_delete_flag != 1)
        {
            return;
        }

        long remaining = row.delete_user_datetime - MgrTime.Instance.GetCurrentTime();
        if (remaining < 1)
        {
            row.user_delete_flag = -1;
            PopCharacterSub.AskList(GetDeleteAccountList);
            return;
        }

        UIText.Set(lb_Delete_Time, DeleteTimeText(remaining));
    }

    private void SetPortraitScale(float scale)
    {
        if (cHeroAni is { } hero && hero.Transform.Parent == Transform)
        {
            hero.Transform.LocalScale = new Vector3(scale, scale, scale);
        }
    }
}
