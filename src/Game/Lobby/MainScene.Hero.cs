using System.Globalization;
using System.Numerics;
using Engine.Scene;
using Engine.UI;
using Game.Account;
using Game.Data;
using Game.Net;
using Game.Net.Records;
using Game.Startup;
using Game.UI;
using Game.UI.Widgets;
using Game.Visuals;

namespace Game.Lobby;

// The hero figure and its anchors, and the status widgets: name, level, portrait, title, emblem,
// chapter, equipment pages, the beginner benefit, the refund button and two badge rules.
public sealed partial class MainScene
{
    public const int PageCount = 5;
    public const string PageDotOn = "circle_1", PageDotOff = "circle_2";
    public const string PlayingZoneKeySuffix = "_currPlayingZone";

    // Anchors. The rank-info anchor is the ranked hero popup's own, set when that popup is built.
    public Transform? pos_hero_main, pos_hero_equip, pos_hero_collection, pos_hero_collectionAvatar, pos_hero_avatar,
        pos_hero_avatar_shop, pos_hero_rank_info, pos_hero_random_box, pos_hero_event, pos_vehicle;

    /// <summary>The one hero figure of the lobby and its popups.</summary>
    public LobbyHero? cHeroPlay;

    /// <summary>The vehicle figure under <see cref="pos_vehicle"/>, named after the vehicle; null on foot.</summary>
    public LobbyHero? cVehiclePlay;

    /// <summary>The lobby's costume dresser: it dresses the shared layers both figures wear.</summary>
    public UI_SetCostume? cSetCostume;

    // Labels and sprites.
    public Label? txt_name, txt_nameSmall, txt_main_adv_level, txt_main_adv_exp_per, lbl_chapterNo, lb_beginnerBenefit_remainTime;
    public SpriteWidget? spr_main_adv_exp_fg, spr_portrait;
    public Transform? trf_edge;
    public SceneObject? obj_edge;
    public SpriteWidget[] spr_circles = [];
    public SceneObject? obj_btn_refund, obj_btn_beginnerBenefit;
    public Transform? m_transTitleParent;
    public GuildEmblemController? m_objGuildEmblem;
    public GuildBuffView? objGuildBuffView;

    public bool isShowBtnBenefit = true;

    /// <summary>Anchor, local position, scale, sort order and shadow of each anchor kind.</summary>
    public static readonly IReadOnlyList<(Vector2 Local, float Scale, int Order, bool Shadow)> HeroPlaces =
    [
        (new(0, -95), 1.6f, -1, true),
        (new(0, -110), 1.8f, 5, false),
        (new(0, 0), 1.8f, 6, false),
        (new(-330, 24), 1.2f, 3, false),
        (new(-330, 24), 1.2f, 3, false),
        (new(0, 0), 1.33f, 6, false),
        (new(-172, -95), 1.4f, 8, false),
        (new(0, 0), 1.8f, 4, true),
        (new(0, -60), 1.4f, 4, false),
    ];

    public Transform? AnchorOf(E_HeroPosition kind) => kind switch
    {
        E_HeroPosition.MAIN => pos_hero_main,
        E_HeroPosition.EQUIP => pos_hero_equip,
        E_HeroPosition.AVATAR => pos_hero_avatar,
        E_HeroPosition.COLLECTION_EQUIP => pos_hero_collection,
        E_HeroPosition.COLLECTION_AVATAR => pos_hero_collectionAvatar,
        E_HeroPosition.AVATAR_SHOP => pos_hero_avatar_shop,
        E_HeroPosition.RANK_INFO => pos_hero_rank_info,
        E_HeroPosition.RANDOM_BOX => pos_hero_random_box,
        E_HeroPosition.EVENT => pos_hero_event,
        _ => null,
    };

    /// <summary>The lobby's first drawing.</summary>
    public void Make()
    {
        SetTopData();
        SetChapter();
        heroSkillHeroData.AttackPoint = 0;
        SetUIHeroLevel();
        SetUIPortraitEdge();
        SetHeroPosition(E_HeroPosition.MAIN);
        SetPage();
        SetMainHero();
        EquipScreen()?.InitEquip();
    }

    /// <summary>The equipment screen, whose set-up, stats and worn slots follow the page the lobby shows.</summary>
    private Game.Equipment.PopEquip? EquipScreen() => pop?.cPopEquip as Game.Equipment.PopEquip;

    public void CalcHeroSkillData() => heroSkillHeroData.AttackPoint = 0;

    /// <summary>Moves the hero figure to an anchor; a hero without name or nation stays put at MAIN with order 4.</summary>
    public void SetHeroPosition(E_HeroPosition heroPostion)
    {
        int kind = (int)heroPostion;
        if (cHeroPlay is not { } hero || kind < 0 || kind >= HeroPlaces.Count)
        {
            return;
        }

        var place = HeroPlaces[kind];
        int order = place.Order;
        bool unnamed = heroPostion == E_HeroPosition.MAIN && (pd.IsNoHeroName() || pd.IsNoNation());
        if (unnamed)
        {
            order = 4;
        }
        else if (AnchorOf(heroPostion) is { } anchor)
        {
            hero.Transform.SetParent(anchor, worldPositionStays: false);
        }

        float z = hero.Transform.LocalPosition.Z;
        hero.Transform.LocalPosition = new Vector3(place.Local, z);
        hero.Transform.LocalScale = new Vector3(place.Scale, place.Scale, 1f);
        hero.SortOrder = order;
        hero.ShowShadow(place.Shadow);
    }

    /// <summary>Shows or hides the anchor holding the figure: the vehicle's when one is equipped.</summary>
    public void ActiveHero(bool isActive)
    {
        HeroAnchor?.SceneObject.SetActive(isActive);
    }

    /// <summary>The sky over the map: day or night, its sun or moon looping.</summary>
    public Game.Visuals.TimeBackground? cLobbySky;

    private bool _mapCovered, _heroShownUncovered;

    /// <summary>
    /// A screen over the whole map hides what keeps moving under it (the figure and the sky's sun or
    /// moon), whose loops would keep a window at rest redrawing what nobody sees; uncovered, both come
    /// back as they were.
    /// </summary>
    public void CoverMap(bool covered)
    {
        if (covered == _mapCovered)
        {
            return;
        }

        _mapCovered = covered;
        if (covered)
        {
            _heroShownUncovered = IsHeroShown;
            ActiveHero(false);
        }
        else if (_heroShownUncovered)
        {
            ActiveHero(true);
        }

        cLobbySky?.SceneObject.SetActive(!covered);
    }

    /// <summary>Whether the anchor holding the figure (the vehicle's when one is equipped) is shown.</summary>
    public bool IsHeroShown => HeroAnchor?.SceneObject.ActiveSelf == true;

    private Transform? HeroAnchor => pd.IsEquipedVehicle() ? pos_vehicle : pos_hero_main;

    /// <summary>Hero or vehicle figure by the equipped vehicle; the vehicle figure is rebuilt only when the vehicle changed.</summary>
    public void SetMainHero()
    {
        if (pd.IsEquipedVehicle())
        {
            pos_hero_main?.SceneObject.SetActive(false);
            pos_vehicle?.SceneObject.SetActive(true);
            if (cVehiclePlay is not { IsAlive: true } current || current.Name != pd.VehicleEquipSlot)
            {
                RemoveVehicleHero();
                CreateVehicleHero();
            }

            cSetCostume?.ResetCostume(false);
            return;
        }

        pos_hero_main?.SceneObject.SetActive(true);
        pos_vehicle?.SceneObject.SetActive(false);
        RemoveVehicleHero();
        cHeroPlay?.Dress();
        cSetCostume?.ResetCostume(false);
    }

    public void RemoveVehicleHero()
    {
        if (cVehiclePlay is { IsAlive: true } vehicle)
        {
            SceneObject.Destroy(vehicle.SceneObject);
        }

        cVehiclePlay = null;
        if (cSetCostume is not null)
        {
            cSetCostume.cVehiclePlay = null;
        }
    }

    /// <summary>A vehicle figure's place under its anchor when made: its template's origin, off the screen's left, whence it drives in (<see cref="VehiclePlay.MoveVehicle"/>).</summary>
    public static readonly Vector2 VehiclePlace = new(-950f, -95f);

    /// <summary>The vehicle figure of the equipped vehicle's row under <see cref="pos_vehicle"/>, the dresser's vehicle puppet; none without a row.</summary>
    public void CreateVehicleHero()
    {
        if (pos_vehicle is null || gd.GetVehicleDB(pd.VehicleEquipSlot) is not { } row)
        {
            return;
        }

        var vehicle = LobbyHero.Build(pos_vehicle, pd.VehicleEquipSlot ?? string.Empty, riding: row.res_id);
        vehicle.Transform.LocalPosition = new Vector3(VehiclePlace, 0f);
        vehicle.Transform.LocalScale = Vector3.One;
        cVehiclePlay = vehicle;
        if (cSetCostume is not null)
        {
            cSetCostume.cVehiclePlay = vehicle.vehicle;
        }

        SetVehicleEquipEffect();
        vehicle.Play(Visuals.PuppetFigure.Idle);
    }

    /// <summary>
    /// The vehicle figure drives in from its template's place to where the hero stands, moving, then
    /// stands idle; nothing on foot. The lobby runs it when its opening camera lands and when the
    /// vehicle screen, which hid the figure, closes.
    /// </summary>
    public void DriveInVehicle()
    {
        if (!pd.IsEquipedVehicle() || cSetCostume?.cVehiclePlay is not { } vehicle)
        {
            return;
        }

        vehicle.Transform.LocalPosition = new Vector3(VehiclePlace, vehicle.Transform.LocalPosition.Z);
        vehicle.MoveVehicle();
    }

    /// <summary>The slots whose effect comes from the costume, else from the equipment, on a vehicle figure.</summary>
    public static readonly IReadOnlyList<E_EquipType> VehicleEffectSlots = [E_EquipType.WEAPON, E_EquipType.HELM, E_EquipType.ARMOR];

    /// <summary>
    /// The vehicle figure wears the page's effects: on the weapon, helm and armour the worn costume's
    /// (none when its row has none), else the equipment's; on the wing the costume's only. Its weapon
    /// is the costume's look (its chosen shape first), else the equipment's.
    /// </summary>
    public void SetVehicleEquipEffect()
    {
        if (cVehiclePlay is not { } vehicle)
        {
            return;
        }

        foreach (var slot in VehicleEffectSlots)
        {
            string? effect = pd.GetEquippedAvatar_current_page((int)slot) is { } costume
                ? gd.GetAvatarDB(costume.AvatarId)?.effect_id
                : gd.GetEquipDB(pd.GetEquippedEquip_current_page((int)slot)?.EquipId)?.effect_id;
            vehicle.AttachCostumeEffect(slot, effect);
        }

        vehicle.AttachCostumeEffect(E_EquipType.WING, gd.GetAvatarDB(pd.GetEquippedAvatar_current_page((int)E_EquipType.WING)?.AvatarId)?.effect_id);
        if (pd.GetEquippedAvatar_current_page((int)E_EquipType.WEAPON) is { } weapon)
        {
            vehicle.PlayAvatar(pd.GetAvatarShapeId(weapon.AvatarId) ?? weapon.AvatarId, isPreview: false);
        }
        else if (pd.GetEquippedEquip_current_page((int)E_EquipType.WEAPON) is { } item)
        {
            vehicle.PlayEquip(item.EquipId);
        }
    }

    public void SetUIHeroName()
    {
        UIText.Set(txt_name, pd.heroName ?? string.Empty);
        UIText.Set(txt_nameSmall, pd.heroName ?? string.Empty);
    }

    /// <summary>Level, the bar's fill and the percentage cut (not rounded) at two decimals.</summary>
    public void SetUIHeroLevel()
    {
        int level = pd.GetHeroLevel();
        UIText.Set(txt_main_adv_level, level.ToString(CultureInfo.InvariantCulture));
        double scale = pd.GetHeroExpScale(level, pd.heroData.Exp);
        if (spr_main_adv_exp_fg is not null)
        {
            spr_main_adv_exp_fg.FillAmount = (float)scale;
        }

        UIText.Set(txt_main_adv_exp_per, ExpPercentText(scale));
    }

    /// <summary>"12.34%" for 0.12345: truncated at two decimals.</summary>
    public static string ExpPercentText(double scale) =>
        string.Format(CultureInfo.InvariantCulture, "{0:N2}%", Math.Truncate(scale * 10000d) / 100d);

    public void SetUIPortraitEdge() => SetUIPortraitEdge(pd.user_portrait, pd.portrait_edge);

    /// <summary>The top bar's portrait and edge as given: the profile shows a choice there at once, before it goes out on closing.</summary>
    public void SetUIPortraitEdge(string? portrait, string? edge)
    {
        gd.SetUIPortrait_AtlasAndSpriteName(spr_portrait, portrait);
        obj_edge = gd.CreatePortraitEdge(edge, trf_edge, Vector3.One, obj_edge);
    }

    /// <summary>The equipped title's plate; nothing while the game has no plate for it.</summary>
    public void RefreshUI_UserTitle()
    {
        if (gd.GetTitleDB(pd.user_title) is { } row && Engine.Resources.ResourceStore.Of(SceneObject.World).Exists(GameData.TitleTemplateFolder + row.title_res))
        {
            gd.RefreshUI_UserTitle(m_transTitleParent, pd.user_title);
        }
    }

    /// <summary>The own guild's emblem; hidden without a guild.</summary>
    public void SetLobbyGuildEmblem() => m_objGuildEmblem?.InitGuildEmblem(pd.GetMyGuildInfoData());

    /// <summary>The own guild's aircraft buff: its icon and time left while it has not expired.</summary>
    public void SetGuildBuffView() => objGuildBuffView?.ResetData();

    /// <summary>"Chapter N" of the saved playing zone; a zone whose boss condition is not met resets the saved zone to the first.</summary>
    public void SetChapter()
    {
        var store = SceneObject.World.Settings;
        string key = pd.user_index.ToString(CultureInfo.InvariantCulture) + PlayingZoneKeySuffix;
        string zoneId = store?.GetString(key, GameData.FirstZoneId) ?? GameData.FirstZoneId;
        if (gd.GetZoneDB(zoneId) is not { } row)
        {
            UIText.Set(lbl_chapterNo, string.Empty);
            return;
        }

        string chapter = row.chapter;
        if (row.unlock_type == "boss_clear" && !pd.IsZoneClear(row.unlock_value))
        {
            store?.SetString(key, GameData.FirstZoneId);
            store?.Save();
            chapter = "1";
        }

        UIText.Set(lbl_chapterNo, string.Format(CultureInfo.InvariantCulture, "{0} {1}", gd.GetConvertNameDB_name("chapter"), chapter));
    }

    public void SetPage()
    {
        for (int i = 0; i < spr_circles.Length; i++)
        {
            UiKit.SetSprite(spr_circles[i], i == pd.current_ui_slot_page_equip ? PageDotOn : PageDotOff);
        }
    }

    public void SetEquipSlotIndex_prev() => pd.current_ui_slot_page_equip = pd.current_ui_slot_page_equip - 1 < 0 ? PageCount - 1 : pd.current_ui_slot_page_equip - 1;

    public void SetEquipSlotIndex_next() => pd.current_ui_slot_page_equip = pd.current_ui_slot_page_equip + 1 > PageCount - 1 ? 0 : pd.current_ui_slot_page_equip + 1;

    /// <summary>Sends the page (1..5 on the wire); the account already shows it, and keeps it when the request fails.</summary>
    public void SetEquipSlotIndex()
    {
        SetPage();
        BHRecvManager.Instance.callback_user_option_set_user_option = CallbackSetEquipSlotIndex;
        ZIRizoVozoror.Instance.BHUserOptionSetUserOption("current_equip_slot_index", (pd.current_ui_slot_page_equip + 1).ToString(CultureInfo.InvariantCulture));
    }

    public void CallbackSetEquipSlotIndex(T_WEB_USER_OPTION_SET_USER_OPTION rdata)
    {
        pd.SetUserOption(rdata.tbl_user_option);
        EquipScreen()?.InitEquip();
        SetMainHero();
        BHRecvManager.Instance.callback_account_set_avatar_pose = SetAvatarPose;
        ZIRizoVozoror.Instance.BHAccountSetAvatarPose(pd.GetCurrentIdleClip());
        SetPage();
    }

    public void SetAvatarPose(T_WEB_ACCOUNT_SET_AVATAR_POSE rdata)
    {
        if (pd.ChoiceCharacters is not { } chosen)
        {
            return;
        }

        foreach (var row in rdata.tbl_global_user_account_info_list ?? [])
        {
            if (row is not null && row.user_index == chosen.user_index)
            {
                chosen.wait_avatar_pose = row.wait_avatar_pose;
            }
        }
    }

    private static long Now => MgrTime.Instance.GetCurrentTime();

    public void RefreshUI_BtnBeginnerBenefit()
    {
        isShowBtnBenefit = Now < pd.gift_event_end_datetime;
        obj_btn_beginnerBenefit?.SetActive(isShowBtnBenefit);
    }

    /// <summary>The benefit countdown: "00:00:00" at the end second, hidden one second later.</summary>
    public void RefreshUI_BenefitRemainTime()
    {
        if (!isShowBtnBenefit)
        {
            return;
        }

        long now = Now;
        if (pd.gift_event_end_datetime < now)
        {
            RefreshUI_BtnBeginnerBenefit();
            return;
        }

        // Every frame asks, but the text changes at most once a second: it is formatted only then.
        long left = pd.gift_event_end_datetime - now;
        if (left != _benefitLeftShown)
        {
            _benefitLeftShown = left;
            UIText.Set(lb_beginnerBenefit_remainTime, MgrTime.Instance.GetUIRemainTime_hour_minute(left));
        }
    }

    private long _benefitLeftShown = long.MinValue;

    /// <summary>Fetches the refund list while none is held; the button shows when it has rows.</summary>
    public void SetRefund()
    {
        if (pd.refund_info is { } held)
        {
            obj_btn_refund?.SetActive(held.refund_list is { Length: > 0 });
            return;
        }

        obj_btn_refund?.SetActive(false);
        BHRecvManager.Instance.callback_account_mygoods_refund = CallbackAccountMygoodsRefund;
        ZIRizoVozoror.Instance.BHAccountMyRefundList();
    }

    public void CallbackAccountMygoodsRefund(T_WEB_ACCOUNT_MYREFUNDLIST rdata)
    {
        // Asked once a sign-in: the reply is held, and a handler left set would keep this lobby in memory after it is gone.
        BHRecvManager.Instance.callback_account_mygoods_refund = null;
        pd.refund_info = rdata;
        obj_btn_refund?.SetActive(rdata.refund_list is { Length: > 0 });
    }

    /// <summary>A free random box is due on any tab.</summary>
    public bool IsFreeRandomBoxTiime()
    {
        long now = Now;
        bool equip = pd.next_reset_free_equip_randombox - now < 0 || pd.next_reset_free_equip_randombox_2 - now < 0;
        bool friend = pd.next_reset_free_friend_randombox_2 - now < 0;
        bool avatar = pd.next_reset_free_avatar_randombox - now < 0;
        if (pop?.cPopRandomBox is Shop.RandomBox.PopRandomBox catalogue)
        {
            catalogue.SetNotiOnOff(0, equip);
            catalogue.SetNotiOnOff(1, friend);
            catalogue.SetNotiOnOff(2, avatar);
        }

        return equip || friend || avatar;
    }

    public bool SetGuildAttendNoti() => noti_guild is not null && pd.GetMyGuildMemberData() is { is_attend: 1 };

    private void HideHeroUntilFall()
    {
        if (cHeroPlay is { } hero)
        {
            hero.Alpha = 0f;
        }
    }

    private void SetHeroFadeIn() => cHeroPlay?.FadeIn();
}
